/*
 * Plays the village's story scenes in the running game and checks what each leaves behind:
 * unlocks, residents, fog, arrows and screen state. Each test shapes a save inside the start
 * callback, clearing with Unsee the flags of the scenes that should be due, and then lets an
 * obedient player tap along. UntilCalmAfter waits for a scene's flag and a quiet spell, and Listen
 * notes the spoken lines in _heard as it polls, so Heard can only answer for lines shown while a
 * wait was listening. Save edits must come before the game starts, since scenes are chosen from
 * the flags they find.
 */
namespace Tidehaven.Tests;

public sealed class HubStoryTests : HubTest
{
    /// <summary>
    /// Collected by reflection from the public fields of CutsceneProgression, so a new flag whose
    /// name starts with CutsceneHub is cleared in the first test without a change here.
    /// </summary>
    private static readonly string[] HubFlags =
        [.. typeof(CutsceneProgression).GetFields().Select(flag => flag.Name).Where(name => name.StartsWith("CutsceneHub"))];

    /// <summary>
    /// Filled by Listen and never emptied; xUnit builds a new instance for each test case, so lines
    /// do not leak from one case to another.
    /// </summary>
    private readonly HashSet<string> _heard = [];

    [Fact]
    public void The_village_is_rebuilt_from_the_first_landing_to_the_fourth_island()
    {
        UseIsland("01.03");
        StartGame(profile =>
        {
            Reach(profile, 1, 2);
            Recruit(profile, Cast.Lily);
            profile.Crew.Crewmates.GetOrAddRow(Cast.Nate);
            profile.CurrentLevel = Levels.Hub;
            profile.TutorialProgression = new();
            // The two island flags are named one by one because the CutsceneHub prefix leaves them
            // out of HubFlags.
            Unsee(profile, [.. HubFlags, "Cutscene0103Start", "Cutscene0103LeaveIsland"]);
        });
        UntilCalmAfter<CutsceneHubStart>();
        Assert.Contains(Cast.Billy, Crew.Crewmates);
        Assert.False(Site(HubBuildings.Laboratory).Enabled);

        PayFor(HubBuildings.TownHall);
        UntilCalmAfter<CutsceneHubTownHall>();
        Assert.True(MainQuests.NewHome.HasBegun);
        Assert.Equal(3, Game.Hub.OrderBoard.Order.ItemsToCollect.Count);

        // Being near the site is enough to set off the scene; nothing is paid for or pressed here.
        Body.Navigator.WarpTo(Site(HubBuildings.Shop).Transform.Position + 3f * Vector3.Back, Quaternion.Identity, true);
        UntilCalmAfter<CutsceneHubBuildNateShop>();
        Assert.True(Level("01.03").IsUnlocked);
        Assert.True(Site(HubBuildings.Shop).CanBuild);

        Use(Entity.FindObject<DockInteractable>()!, "Map");
        PlayAlongUntil(() => Game.CurrentLevel == Level("01.03"));
        AwaitLevel("01.03");
        Assert.True(Profile.TutorialProgression.UIWorldMap01);
        (Flags.Cutscene0103Start, Flags.Cutscene0103LeaveIsland) = (true, true);
        Clock.Offset += TimeSpan.FromMinutes(5);
        // The voyage's two flags were set by hand above, so the island's own scenes need not be
        // played before the trip home leads to the shop scene.
        TravelTo("Hub");

        UntilCalmAfter<CutsceneHubShop>();
        Assert.True(Cast.Mark.IsResident);
        Assert.Equal(3, Housing.ResidentRoomCount);

        PayFor(HubBuildings.Laboratory);
        UntilCalmAfter<CutsceneHubLaboratory>();
        Assert.Equal((2, 2), (Tools.Pickaxe.UpgradeRank, IslandBuildings.Storages.UpgradeRank));
        Assert.True(MainQuests.NewHome.IsCompleted);

        Body.Navigator.WarpTo(Entity.FindObject<DockInteractable>()!.Transform, true);
        UntilCalmAfter<CutsceneHubDock>();
        Assert.True(Level("01.04").IsUnlocked);
        Assert.True(UI.WorldMapButton.Object.ActiveInHierarchy);
    }

    [Fact]
    public void Nate_pitches_his_shop_to_a_player_who_walks_up_to_him()
    {
        StartOnHub(profile =>
        {
            // This row gives Nate a body in the village to walk up to; the next test leaves it out
            // and finds his InstantiatedCharacter null.
            profile.Crew.Crewmates.GetOrAddRow(Cast.Nate);
            Unsee(profile, nameof(CutsceneHubBuildNateShop), nameof(CutsceneHubShop), "Cutscene0103Start", "Cutscene0103LeaveIsland");
        }, inRuins: HubBuildings.Shop);
        Body.Navigator.WarpTo(Cast.Nate.InstantiatedCharacter!.Transform.Position + 2f * Vector3.Back, Quaternion.Identity, true);

        UntilCalmAfter<CutsceneHubBuildNateShop>();

        Assert.True(Site(HubBuildings.Shop).CanBuild);
        // These words belong to the variant in which Nate has to be fetched, which the next test
        // expects to hear.
        Assert.False(Heard("Have you come"));
    }

    [Fact]
    public void Nate_away_from_the_village_is_fetched_to_his_site_by_a_player_who_walks_onto_it()
    {
        StartOnHub(profile =>
            Unsee(profile, nameof(CutsceneHubBuildNateShop), nameof(CutsceneHubShop), "Cutscene0103Start", "Cutscene0103LeaveIsland"),
            inRuins: HubBuildings.Shop);
        Assert.Null(Cast.Nate.InstantiatedCharacter);
        Body.Navigator.WarpTo(Site(HubBuildings.Shop).Transform.Position + 4f * Vector3.Back, Quaternion.Identity, true);

        UntilCalmAfter<CutsceneHubBuildNateShop>();

        Assert.True(Heard("Have you come"));
        Assert.True(Site(HubBuildings.Shop).CanBuild && Level("01.03").IsUnlocked);
        Assert.True(Entity.FindObject<DockInteractable>()!.ContextualButtonsInteractable.Object.ActiveSelf);
        // The body brought in for the scene must be gone again, as Nate still does not live in the
        // village.
        Assert.Null(Cast.Nate.InstantiatedCharacter);
    }

    /// <summary>
    /// The rows cover the order of precedence. With the shop in ruins and its items gathered, the
    /// arrow goes to the dock whether or not the first voyage was seen; without the items it stays
    /// on the shop. In the last row the town hall is in ruins, yet a seen dock scene leaves no
    /// target at all.
    /// </summary>
    [Theory]
    [InlineData("Townhall", false, true, true, false, "town hall")]
    [InlineData("Shop", false, false, true, false, "shop")]
    [InlineData("Shop", true, false, true, false, "dock")]
    [InlineData("Shop", true, true, true, false, "dock")]
    [InlineData("Laboratory", false, true, false, false, "laboratory")]
    [InlineData(null, false, true, true, false, "dock")]
    [InlineData("Townhall", false, true, true, true, null)]
    public void The_village_arrow_points_where_the_story_goes_next(
        string? ruin, bool shopGathered, bool sawFirstVoyage, bool sawLaboratory, bool sawDock, string? next)
    {
        // A null ruin matches no building, so SingleOrDefault gives null and StartOnHub rebuilds
        // everything.
        StartOnHub(profile =>
        {
            var flags = profile.CutsceneProgression;
            (flags.Cutscene0103Start, flags.CutsceneHubLaboratory, flags.CutsceneHubDock) = (sawFirstVoyage, sawLaboratory, sawDock);
        }, inRuins: HubBuildings.Specials.SingleOrDefault(kind => kind.Name == ruin));
        var (guide, shop, arrow) = (Entity.FindObject<TutorialHub>()!, Site(HubBuildings.Shop), Game.AidArrow);
        if (shopGathered)
        {
            // Fills the step's counters directly, so the shop counts as paid without the player
            // carrying or handing over items.
            for (var i = 0; i < shop.CurrentCountItemsNeeded.Count; i++)
                shop.CurrentCountItemsNeeded[i] = shop.CurrentBuildStep.ItemsNeeded[i].Count;
        }

        // Waits out whatever the finished shop sets going on screen.
        Advance(1.2f);
        // The pause before this wait gives a scene time to begin; without it the condition could
        // hold at once, before cinematic mode has come on.
        AdvanceUntil(() => !UI.InCinematicMode, 30f);
        Advance(1.2f);

        var places = new Dictionary<string, Transform>
        {
            ["town hall"] = guide._townHall.Transform, ["shop"] = shop.Transform, ["dock"] = guide._dock, ["laboratory"] = guide._laboratory,
        };
        Assert.Equal(next is null ? null : places[next], arrow.CurrentTarget);
        // Buildings lift the arrow by 1.75, while the dock and an absent target leave it at 0. The
        // guide switches itself off once the dock scene is seen.
        Assert.Equal((next is null or "dock" ? 0f : 1.75f, "", !sawDock), (arrow.YOffsetPosition, arrow.TutorialText, guide.Enabled));
        // The && binds first: a shop in ruins gets built only with its items gathered and the
        // first voyage seen, so the third row keeps full counters on an unbuilt shop.
        Assert.Equal(ruin != "Shop" || shopGathered && sawFirstVoyage, shop.IsBuilt);
    }

    [Fact]
    public void The_professor_is_kept_when_the_game_is_closed_during_her_last_fade()
    {
        StartOnHub(profile => Unsee(profile, nameof(CutsceneHubLaboratory)));
        // Stops at the moment the flag is set instead of waiting for calm, so that the restart
        // falls while the scene is still ending.
        PlayAlongUntil(() => Flags.CutsceneHubLaboratory);

        Restart();

        Assert.Contains(Cast.Professor, Crew.Crewmates);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Andy_admires_the_upgraded_town_hall_before_or_after_the_first_night(bool afterTheNight)
    {
        StartOnHub(profile =>
        {
            // The indexer needs an existing row, which StartOnHub has made by rebuilding the town
            // hall before it runs this edit.
            profile.Hub.UnlockedSpecialHubBuildingDatas[HubBuildings.TownHall].UpgradeRank = 2;
            profile.CutsceneProgression.CutsceneHubTownHallLvl2 = false;
            profile.CutsceneProgression.CutsceneHubSteleActivation01 = afterTheNight;
        });

        UntilCalmAfter<CutsceneHubTownHallLvl2>();

        Assert.True(Cast.Andy.InstantiatedCharacter == null);
    }

    [Theory]
    [InlineData(1, 5, 1)]
    [InlineData(1, 5, 2)]
    [InlineData(2, 5, 1)]
    [InlineData(3, 7, 1)]
    public void The_night_at_the_stele_opens_the_next_chapter(int chapter, int lastIsland, int townHallRank)
    {
        // Pads the chapter to two digits, so chapter 1 gives CutsceneHubSteleActivation01.
        var flag = $"CutsceneHubSteleActivation{chapter:D2}";
        StartOnHub(profile =>
        {
            Recruit(profile, Cast.Troy);
            profile.Crew.Crewmates.GetOrAddRow(Cast.Professor);
            profile.Crew.Crewmates.GetOrAddRow(Cast.Andy);
            profile.Hub.UnlockedSpecialHubBuildingDatas[HubBuildings.TownHall].UpgradeRank = townHallRank;
            Complete(profile, chapter, lastIsland);
            Unsee(profile, flag);
        });
        // Seeing the night fog first proves that it fell; the check at the end only shows that the
        // daytime fog came back.
        AdvanceUntil(() => RenderSettings.FogColor == Biomes.Night.Haze);

        // Listen comes first in the condition so that it runs at every poll, even while the map is
        // closed.
        PlayAlongUntil(() => Listen() && UI.WorldMap.Enabled);

        Assert.True(Flags.GetIsDone(flag));
        // Only the first row, chapter 1 with a town hall of rank 1, should hear this hint.
        Assert.Equal(chapter == 1 && townHallRank == 1, Heard("upgrade the town hall"));
        Assert.True(Level($"{chapter + 1:D2}.01").IsUnlocked);
        Assert.True(Village.Stele.GetLightByChapter(chapter)!.IsEmitting);
        Assert.Equal(Biomes.Meadow.Haze, RenderSettings.FogColor);
    }

    [Fact]
    public void The_third_night_waits_for_the_end_of_the_storm()
    {
        StartOnHub(profile =>
        {
            // Island 5 is not the last of chapter 3, which the rows above end at island 7, so the
            // night must not be due yet.
            Complete(profile, 3, 5);
            Unsee(profile, nameof(CutsceneHubSteleActivation03));
        });

        Advance(2f);

        // Confirms that the save took effect; otherwise the silence checked next could come from
        // an island that was never completed.
        Assert.True(Level("03.05").IsCompleted(false));
        Assert.False(HasLogged("Cutscene start"));
    }

    [Fact]
    public void The_oracles_map_only_shows_the_way()
    {
        StartOnHub(profile =>
        {
            Complete(profile, 1, 5);
            profile.UnlockedPrestigeLevels = [5, 1];
            Unsee(profile, nameof(CutsceneHubPrestigeChapter01));
        });
        PlayAlongUntil(() => UI.WorldMap.Enabled);

        // Pressing an island during the scene must not set sail: the player has to be on the hub
        // still when it ends, with travel allowed again.
        Tap(UI.WorldMap.GetUIWorldMapIsland(1, 2)!.Button);
        PlayAlongUntil(() => Flags.CutsceneHubPrestigeChapter01 && UI.WorldMap.Enabled);

        Assert.NotNull(HubLevel.Current);
        Assert.False(UI.InCinematicMode || UI.WorldMap.ForbidTravel);
    }

    [Fact]
    public void The_oracle_greets_a_player_home_from_the_first_memory_and_opens_the_second()
    {
        StartOnHub(profile =>
        {
            profile.UnlockedExpeditionLevels = [5, 1];
            (profile.CurrentLevel, profile.GameLevelMode) = (Levels.Island(1, 5), GameLevelMode.Prestige);
            // Holds one entry, for chapter 1. The scene must append the second, giving the [5, 1]
            // checked below.
            profile.UnlockedPrestigeLevels = [5];
            profile.PrestigeQuest.ObjectivesCompletion = [true, true, true];
            Unsee(profile, nameof(CutsceneHubPrestigeChapter01));
        });
        Assert.True(Game.PrestigeMode && Level("01.05").IsCompleted(true));

        TravelTo("Hub");
        PlayAlongUntil(() => Flags.CutsceneHubPrestigeChapter01 && UI.WorldMap.Enabled);

        Assert.Equal([5, 1], Profile.UnlockedPrestigeLevels);
        Assert.False(UI.InCinematicMode);
        Assert.Equal(Biomes.Meadow.Haze, RenderSettings.FogColor);
        // The true includes inactive objects, so a speaker that was merely hidden would fail here
        // too.
        Assert.DoesNotContain(Game.GetComponentsInChildren<Character>(true), body => body.Name == "SteleSpeaker(Clone)");
        Assert.True(Cast.Lily.InstantiatedCharacter!.FX.IsVisible);
    }

    [Fact]
    public void The_first_landing_plays_on_for_a_save_that_has_lost_its_crewmates()
    {
        StartGame(profile =>
        {
            Reach(profile, 1, 2);
            // Replaces the crew that Reach may have set up, so Billy can only be there at the end
            // if the scene copes with an empty crew and adds him.
            profile.Crew = new();
            profile.CurrentLevel = Levels.Hub;
            Unsee(profile, "CutsceneHubStart");
        });

        UntilCalmAfter<CutsceneHubStart>();

        Assert.Contains(Cast.Billy, Crew.Crewmates);
        Assert.Equal(0f, UI.FadeScreenColor.A);
    }

    private static void Unsee(GameProfile profile, params string[] scenes) =>
        Array.ForEach(scenes, scene => profile.CutsceneProgression.SetIsDone(scene, false));

    /// <summary>
    /// Overwrites the unlocked list with one number per chapter: chapter 3, island 5 gives the full
    /// counts of chapters 1 and 2 followed by 5, and chapter 1 gives just the island. Only the
    /// named island gets a row with its three objectives met.
    /// </summary>
    private static void Complete(GameProfile profile, int chapter, int island)
    {
        profile.UnlockedExpeditionLevels = [.. Levels.IslandsPerChapter.Take(chapter - 1), island];
        profile.ExpeditionLevels.Add(
            new() { GameLevelData = Levels.Island(chapter, island), GameLevelQuest = { ObjectivesIsCompleted = [true, true, true] } });
    }

    /// <summary>
    /// Hands over exactly what the current step costs, then walks to a spot 1.2 south of the site's
    /// edge; a depth of 4 gives 2 + 1.2 = 3.2 from the centre. The site must still have a step to
    /// pay for.
    /// </summary>
    private void PayFor(SpecialHubBuildingData kind)
    {
        var site = Site(kind);
        Give([.. site.CurrentBuildStep.ItemsNeeded]);
        StepOnto(site.Transform.Position + (kind.Size.Y / 2f + 1.2f) * Vector3.Back);
        Tap("Build");
    }

    /// <summary>Notes the lines on screen; always true.</summary>
    private bool Listen()
    {
        // Reads only enabled bubbles, at the moment of the poll, so a line that comes and goes
        // between two polls is missed. The set keeps a line that stays up from piling up.
        _heard.UnionWith(Entity.FindObjects<UICrewmateMessage>().Where(bubble => bubble.Enabled)
            .Select(bubble => bubble._messageText.GetComponent<Label>()!.Text));
        return true;
    }

    private bool Heard(string words) => _heard.Any(line => line.Contains(words));

    /// <summary>
    /// The scene's class and its flag must share a name, because the flag is looked up by the name
    /// of T.
    /// </summary>
    private void UntilCalmAfter<T>() where T : Cutscene
    {
        // Infinity stands for not calm yet: the time since then is negative infinity, which can
        // never exceed 3.
        var calmSince = float.PositiveInfinity;
        PlayAlongUntil(() =>
        {
            Listen();
            // Min keeps the first calm moment, and any interruption starts the count afresh. Calm
            // from 10 s ends the wait just after 13 s, but a scene that starts at 12 s resets it,
            // so follow-up scenes are played out as well.
            calmSince = Flags.GetIsDone(typeof(T).Name) && Cutscene.CanStart() ? MathF.Min(calmSince, Time.Now) : float.PositiveInfinity;
            return Time.Now - calmSince > 3f;
        });
    }
}

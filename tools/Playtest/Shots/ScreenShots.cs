using Tidehaven.Desktop;

namespace Tidehaven.Playtest;

/// <summary>Photographs every screen and popup in a game that is well under way, in a short and a tall window.</summary>
internal static partial class ScreenShots
{
    private const float SettleSeconds = 1.2f;
    private const float PatienceSeconds = 20f;

    private static readonly (string Name, Vector2Int Size)[] Windows = [("9x16", new(540, 960)), ("9x21", new(540, 1260))];

    private static Sitting _sitting = null!;

    private static Game Game => Game.Instance;
    private static GameUI UI => GameUI.Instance;

    /// <summary>With a window, writes two pictures per screen. Returns what went wrong: errors, and texts that do not fit.</summary>
    public static List<string> Take(GameWindow? window, string folder, Func<string, bool>? wanted = null)
    {
        var problems = new List<string>();
        foreach (var stage in Stages.Where(stage => wanted?.Invoke(stage.Name) ?? true))
        {
            using var sitting = _sitting = new Sitting(window: window) { IsDevelopmentBuild = stage.IsDevelopmentBuild };
            try
            {
                StartGame(stage);
                stage.Open();
                Pass(SettleSeconds);
                problems.AddRange(Photograph(window, Path.Combine(folder, $"screen-{stage.Name}")));
            }
            catch (PlaytestFailure failure)
            {
                problems.Add($"{stage.Name}: {failure.Message}");
            }
        }

        return [.. problems.Distinct()];
    }

    private static IEnumerable<string> Photograph(GameWindow? window, string path)
    {
        foreach (var (name, size) in Windows)
        {
            _sitting.World.ScreenSize = size;
            Pass(0.1f);
            window?.SaveScreenshot($"{path}-{name}.png");
            foreach (var label in UI.GetComponentsInChildren<Label>().Where(label => IsSeen(label) && label.Overflows))
                yield return $"\"{label.Text}\" does not fit {label.Object.Path}";
        }
    }

    private static void StartGame(Stage stage)
    {
        _sitting.Open(gameScene: () =>
        {
            var profile = SeasonedProfile();
            profile.CurrentLevel = Levels.Named(stage.Level);
            stage.Prepare?.Invoke(profile);
            return GameScene.Build(profile);
        });

        // The quests catch up with a story that was never played, and announce it.
        var calmSince = Time.Now;
        PassUntil(() =>
        {
            UI.Quests.Hide();
            UI.QuestProgressionPopup.Continue = true;
            calmSince = UI.IsHUDHidden ? Time.Now : calmSince;
            return Time.Now - calmSince > SettleSeconds;
        });
        FillPockets();
    }

    /// <summary>A player in the second chapter: a village rebuilt, a crew of eight, full pockets and an offer running.</summary>
    private static GameProfile SeasonedProfile()
    {
        var profile = NewGame.Profile();
        profile.SaveDate.SaveNow();
        foreach (var flags in (GameProfileProgression[])[profile.CutsceneProgression, profile.TutorialProgression])
            Array.ForEach(flags.GetType().GetFields(), flag => flag.SetValue(flags, true));
        (profile.UnlockedExpeditionLevels, profile.DeepestCaveFloorsReached) = ([5, 2], [7]);
        (profile.SurveyDone, profile.FacebookPopupShown) = (true, true);

        CrewmateData[] crew = [Cast.Hero, Cast.Lily, Cast.Andy, Cast.Troy, Cast.Mark, Cast.John, Cast.Juno, Cast.Barnacle];
        foreach (var (i, crewmate) in crew.Index())
        {
            profile.Crew.Crewmates.GetOrAddRow(crewmate).IsResident = true;
            if (i < 4)
                profile.Crew.PartyCrewmates.Add(crewmate);
            if (i < 3)
                profile.Crew.CavePartyCrewmates.Add(crewmate);
        }

        // A house for every resident, and one room to spare for the next visitor: seven more in two rows south of the first two.
        var houses = profile.Hub.Housing.HousingBuildings.Single(row => row.Data == HubBuildings.House);
        for (var plot = 0; plot < 7; plot++)
            houses.RegisterBuildingInfo(HubBuildings.House, new(-37 + plot % 4 * 5, 23 + plot / 4 * 5, Housing.RotationDegrees.ZeroDegree));
        houses.CountBought = houses.TotalCountPlaced = houses.Count;
        houses.Save();

        foreach (var kind in HubBuildings.Specials)
        {
            profile.Hub.Buildings.Add(new() { EGuid = UniqueEGuid.FromKey($"Hub/{kind.Name}"), BuildTimeLeft = 0f });
            profile.Hub.UnlockedSpecialHubBuildingDatas.GetOrAddRow(kind).UpgradeRank = 1;
        }

        (profile.Player.Gold, profile.Player.Gem) = (12450, 37);
        return profile;
    }

    /// <summary>In play, so that the statistics behind the achievements and the daily offers count it all.</summary>
    private static void FillPockets()
    {
        DataCount<ItemData>[] pockets =
        [
            Items.Wood * 320, Items.Rock * 148, Items.Leaves * 61, Items.Tool * 24, Items.Plank * 45, Items.Rope * 9, Items.Berry * 18,
            Items.Coconut * 6, Items.Coal * 12, Items.CopperOre * 7, Items.Amethyst * 3, Items.Pinewood * 96, Items.Crowbar * 2,
        ];
        foreach (var item in pockets)
            Game.Player.Inventory.AddItems(item.Data, item.Count);
        Game.IAPPacks.Register(Packs.All[1]);
        UI.CurrentPacks.Refresh();
        Pass(3f);
    }

    private static bool IsSeen(Label label)
    {
        for (var node = label.Transform; node != null; node = node.Parent)
        {
            if (node.GetComponent<CanvasGroup>() is { Alpha: 0f })
                return false;
        }

        return label.Enabled;
    }

    private static void Pass(float seconds) => _sitting.Wait(seconds);

    private static void PassUntil(Func<bool> condition)
    {
        if (!_sitting.WaitUntil(condition, PatienceSeconds))
            _sitting.Fail("the screen never came up");
    }

    /// <summary>One picture: where it is taken, and how its screen is brought up.</summary>
    private sealed record Stage(string Name, Action Open, string Level = "Hub", Action<GameProfile>? Prepare = null)
    {
        public bool IsDevelopmentBuild { get; init; }
    }
}

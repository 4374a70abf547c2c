/*
 * Tests the shared workings of cutscenes on small made-up islands, apart from any story. A private
 * scene with a test-controlled requirement and ending shows how actors are borrowed, control is
 * swapped and both are given back. Further tests cover the zone trigger, floating props and the
 * crew's welcome after a long absence. The welcome is the most delicate, since it has to wait
 * while something else holds the screen and lapse if the player sails off.
 */
namespace Tidehaven.Tests;

public sealed class CutsceneTests : GameTest
{
    /// <summary>Borrows a real scene's name, and with it its flag.</summary>
    private sealed class Cutscene0101Start : Cutscene
    {
        public Func<bool> Requirement = () => true;
        /// <summary>
        /// Holds the scene open until the test sets it, so the borrowed state can be inspected in
        /// the middle.
        /// </summary>
        public bool IsOver;

        protected override bool MeetRequirements() => Requirement();

        protected override IEnumerator<Wait> OnCinematic()
        {
            // Lily and Billy must be claimed before the two calls below, because those go by who
            // is unused. With Lily taken, the player's body passes to the hero, and Troy, who has
            // no part, is hidden.
            GetOrSpawnCharacter(Cast.Lily);
            InstantWarpOrSpawnCharacter(Cast.Billy, new Vector3(3f, 0f, 3f), Quaternion.Identity);
            yield return SwapControlledCharacterToUnused();
            HideUnusedCharacters();
            yield return Wait.Until(() => IsOver);
        }
    }

    private static Cutscene0101Start Scene => Entity.FindObject<Cutscene0101Start>()!;

    [Fact]
    public void Every_scene_has_a_flag_of_its_own_name()
    {
        var scenes = typeof(Cutscene).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Cutscene)) && !type.IsAbstract);

        // Flags are found by the scene's class name, so a scene without a field of that name would
        // have nowhere to record that it was played.
        Assert.All(scenes, scene => Assert.NotNull(typeof(CutsceneProgression).GetField(scene.Name)));
    }

    [Fact]
    public void A_scene_borrows_its_actors_gives_them_back_and_never_plays_again()
    {
        UseIsland("01.01", island => island.Story<Cutscene0101Start>(scene =>
        {
            scene.Requirement = () => Inventory.Gold > 0;
            scene._questsToStart = [MainQuests.NewHome];
        }));
        StartGame(profile =>
        {
            Recruit(profile, Cast.Lily, Cast.Troy);
            profile.Crew.ControlledCharacter = Cast.Lily;
            profile.CutsceneProgression.Cutscene0101Start = false;
        });
        // The gold meets the requirement while the HUD is hidden, which shows that a met
        // requirement alone does not start a scene.
        UI.IsHUDHidden = true;
        Inventory.AddGold(1, true, 0f);
        Advance(1f);
        Assert.False(UI.InCinematicMode);

        UI.IsHUDHidden = false;
        Advance(2f);
        Assert.Same(Cast.Hero, Body.Data);
        Assert.False(Cast.Lily.InstantiatedCharacter!.AI.Enabled || Cast.Troy.InstantiatedCharacter!.Object.ActiveSelf);

        Scene.IsOver = true;
        Advance(2f);
        Assert.Same(Cast.Lily, Body.Data);
        Assert.True(Cast.Troy.InstantiatedCharacter!.AI.IsActiveAndEnabled);
        // Billy was spawned for the scene and must be gone, while the quest listed in
        // _questsToStart must have begun.
        Assert.True(Cast.Billy.InstantiatedCharacter == null && MainQuests.NewHome.HasBegun);

        Restart();
        Advance(1f);
        // The log spans the restart, so a second start of the scene would make this two entries.
        Assert.Single(Logged, entry => entry.Message.Contains("Cutscene start"));
    }

    [Fact]
    public void A_crewmate_who_walks_out_of_a_zone_leaves_the_player_in_it()
    {
        UseIsland("01.01", island => island.Zone((0f, 0f), 12f, 12f));
        StartGame(profile => Recruit(profile, Cast.Lily));
        var zone = Entity.FindObject<CutsceneTrigger>()!;
        var lily = Cast.Lily.InstantiatedCharacter!;
        // With her AI on she could walk back to the player by herself and spoil the positions set
        // below.
        lily.AI.Enabled = false;
        lily.Navigator.WarpTo(new Vector3(3f, 0f, 3f), Quaternion.Identity, false);
        Advance(0.2f);

        lily.Navigator.WarpTo(new Vector3(15f, 0f, 15f), Quaternion.Identity, false);
        Advance(0.2f);
        // Lily went from (3, 3) inside the zone to (15, 15) outside it, but the player has not
        // moved. Her exit must not be taken for his.
        Assert.True(zone.IsInteracting);

        WalkTo(new(-10f, 0f, 0f));
        Assert.False(zone.IsInteracting);
    }

    [Fact]
    public void A_floating_prop_bobs_around_its_pose_and_is_put_back()
    {
        var prop = Scenery.Place("Prop", Vector3.One).Transform;
        var floating = new CutsceneFloatingObject { _object = prop, _newTR = Scenery.Place("Pose", new(5f, 10f, 0f)).Transform };

        floating.StartFloating(minY: -1f, maxY: 2f, loopDuration: 1f);
        // Heights are relative to the pose at Y 10, so -1 and 2 give a range of 9 to 12, and the
        // motion begins at the top.
        Assert.Equal(new(5f, 12f, 0f), prop.Position);
        AdvanceUntil(() => prop.Position.Y < 9.05f);
        // From the bottom the prop must be up again within 1.1 seconds, just over one loop of 1
        // second.
        AdvanceUntil(() => prop.Position.Y > 11.95f, 1.1f);

        floating.StopFloting();
        Step(5);
        Assert.Equal(Vector3.One, prop.Position);
    }

    /// <summary>
    /// Half a day is 12 x 3600 = 43200 seconds: one second less brings no welcome, and neither does
    /// an empty crew.
    /// </summary>
    [Theory]
    [InlineData(43199, true, "", false)]
    [InlineData(43200, false, "", false)]
    [InlineData(43200, true, "", true)]
    [InlineData(43200, true, "holding the screen", true)]
    [InlineData(43200, true, "sailing away", false)]
    [InlineData(43200, true, "sailing home", false)]
    public void The_crew_welcomes_the_player_back_after_half_a_day_once_the_screen_is_free(
        int away, bool hasCrew, string scene, bool welcomes)
    {
        UseIsland("01.01");
        StartGame(profile => Recruit(profile, hasCrew ? [Cast.Lily] : []));
        if (scene != "")
            UI.SetCinematicMode(true, true);

        // The result depends on time and crew alone. With the screen taken it is still true, and
        // the welcome itself is put off.
        Assert.Equal(hasCrew && away >= 43200, ExpeditionLevelFastForwardCutscene.TryStart(away));
        if (scene != "")
        {
            Advance(5f);
            // A welcome that had not waited would have begun to darken the screen by now.
            Assert.Equal(0f, UI.FadeScreenColor.A);
            if (scene.StartsWith("sailing"))
                TravelTo(scene == "sailing home" ? "Hub" : "01.02");
            UI.SetCinematicMode(false, true);
            UI.FadeScreen(false, 0f);
        }

        // Kept across the loop because a greeting can be over before its end. A crew member with
        // the AI switched off is the sign of it, and the 60 rounds of 0.3 seconds give it 18
        // seconds.
        var greeted = false;
        for (var i = 0; i < 60; i++)
        {
            Advance(0.3f);
            greeted |= Crew.CrewmateAIs.Any(ai => !ai.Enabled);
            Input.Tap(Vector2.One);
        }

        Assert.Equal(welcomes, greeted);
        Assert.False(UI.InCinematicMode);
        Assert.Equal(0f, UI.FadeScreenColor.A);
        Assert.All(Crew.CrewmateAIs, ai => Assert.True(ai.Enabled));
    }
}

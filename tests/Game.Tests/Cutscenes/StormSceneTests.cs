/*
 * Follows the storm from the first beacon, which raises it, to the second, which ends it, with the
 * feeding of the penguins in between. Light brings an island to the point where its beacon scene
 * can run, and CanWalkTo tells whether a way is open. Scene objects are looked up again after a
 * restart, so the checks read the new state. Several tests restart in the middle to prove that
 * weather and characters are restored.
 */
namespace Tidehaven.Tests;

/// <summary>Islands 3-5 to 3-7: the storm between the twin beacons, and the penguins in its way.</summary>
public class StormSceneTests() : StoryTest(chapter: 3)
{
    private static readonly Vector3 Rookery = new(50f, 0f, 25f);

    /// <summary>
    /// Looked up at each call, so it also holds after a restart has replaced the island.
    /// </summary>
    private static bool IsStormy => Find<CutsceneEnvironmentTrigger>()._environmentTrigger.Enabled;
    private static Cutscene0306FeedPenguins Feeding => Find<Cutscene0306FeedPenguins>();

    /// <summary>
    /// Null while no button reads "Feed", which the tests use as the sign that the scene is not
    /// waiting for a tap.
    /// </summary>
    private static UIContextualButton? FeedButton =>
        UI.GetComponentsInChildren<UIContextualButton>().FirstOrDefault(button => button.LabelText.Text == "Feed");

    /// <summary>
    /// Each row names a point beyond an island's first obstacle. Island 7 is tried twice, the
    /// second time with the tile at (0, 10) opened and a goal farther on.
    /// </summary>
    [Theory]
    [InlineData(5, false, 0f, 21f)]
    [InlineData(5, false, -25f, 35f)]
    [InlineData(5, false, 10f, 52f)]
    [InlineData(6, false, 0f, 25f)]
    [InlineData(6, false, 50f, 25f)]
    [InlineData(7, false, 0f, 17f)]
    [InlineData(7, true, 0f, 35f)]
    public void No_beach_leads_around_the_first_obstacle(int island, bool isBridged, float x, float z)
    {
        Land(island, island == 6 ? ["FeedPenguins"] : []);
        if (isBridged)
            OpenTilesAt((0, 10));
        Advance(3f);

        // The goal needs a height near the ground there: 3 for the bridged row and for Z 52,
        // otherwise 0.
        Assert.False(CanWalkTo(new Vector3(x, isBridged || z > 50f ? 3f : 0f, z)));
    }

    [Fact]
    public void First_twin_raises_a_storm_that_outlasts_the_visit()
    {
        // The second twin belongs to another island and would count as seen, so its flag is
        // cleared by hand. Its scene is the one that ends the storm.
        Land(5, ["TwinBeacon"], profile => profile.CutsceneProgression.Cutscene0307TwinBeacon = false);
        Assert.False(IsStormy);
        var scene = Find<Cutscene0305TwinBeacon>();
        Light(scene._beaconLandmark);

        TapUntil(() => Heard("noticed it"));
        // Single also proves that just one penguin has come. The reference is kept to check later
        // that it was removed.
        var penguin = Game.GetComponentsInChildren<Character>().Single(body => body.Name.StartsWith("Penguin"));
        Assert.True(Vector3.Distance(penguin.Transform.Position, Body.Transform.Position) < 3f);
        PlayOut<Cutscene0305TwinBeacon>();

        Assert.True(IsStormy && penguin.IsDestroyed && scene._beacon.BuildSteps[^1].EndWipStep!.ActiveSelf);
        Restart();
        Assert.True(IsStormy);
    }

    [Fact]
    public void Second_helping_clears_the_causeway_and_the_missed_meeting_never_starts()
    {
        Land(6, ["FindPenguins", "FeedPenguins"]);
        OpenTilesAt((-5, 10), (-5, 15));
        Advance(3f);
        // The tiles are open, so what blocks the way now is the penguins themselves.
        Assert.False(CanWalkTo(Rookery));
        Give([.. Feeding._landmarkPenguins.ItemsNeeded]);
        Feeding._landmarkPenguins.Activate();

        foreach (var reaction in new[] { "Nobody budged", "would applaud" })
        {
            TapUntil(() => FeedButton is not null);
            // Five seconds of waiting show that nobody is fed without a tap, and that the
            // left-hand penguins are still there before the second helping too.
            Advance(5f);
            Assert.DoesNotContain(Feeding._leftPenguins, penguin => penguin.IsDestroyed);
            Tap(FeedButton!.Button);
            Advance(0.5f);
            // Each helping puts three fish on show, which must not be pickable or the player could
            // collect them again.
            Assert.Equal(3, Entity.FindObjects<ItemObject>().Count(item => item.Data == Items.Fish && !item.IsPickable));
            TapUntil(() => Heard(reaction));
        }

        PlayOut<Cutscene0306FeedPenguins>();
        // This meeting was never played. Once the penguins are fed, stepping into its trigger must
        // start nothing.
        PutPlayerAt(Find<Cutscene0306FindPenguins>()._trigger);
        Advance(2f);

        Assert.False(UI.InCinematicMode);
        Assert.True(CanWalkTo(Rookery) && Feeding._rightPenguins.TrueForAll(penguin => penguin.IsDestroyed));
        Assert.Equal(0, Held(Items.Fish));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Fed_penguins_and_their_guide_stay_away(bool isCompleted)
    {
        Land(6, [], isCompleted: isCompleted);
        if (!isCompleted)
            OpenTilesAt((-5, 10), (-5, 15));
        Advance(3f);

        Assert.True(Feeding._penguinCharacter.IsDestroyed && CanWalkTo(Rookery));
        Assert.DoesNotContain(Logged, entry => entry.Level >= LogLevel.Error);
    }

    [Fact]
    public void Guide_waits_at_the_causeway_after_a_restart()
    {
        Land(6, ["FindPenguins", "FeedPenguins"]);
        Advance(1f);

        var meeting = Find<Cutscene0306FindPenguins>();
        // After landing with both scenes unseen, the guide must stand at her warp point and not
        // where the scene file first put her.
        Assert.True(Vector3.Distance(meeting._penguinCharacter.Transform.Position, meeting._penguinWarp.Position) < 0.5f);
    }

    [Fact]
    public void Second_twin_ends_the_storm_even_when_the_game_was_closed_during_the_vision()
    {
        Land(7, ["TwinBeacon"]);
        Light(Find<Cutscene0307TwinBeacon>()._beaconLandmark);
        // Saved between the lighting and the end of the scene, so the restart below finds a lit
        // beacon whose vision is still unseen.
        Game.SaveProfile();
        TapUntil(() => Heard("brother"));
        Assert.True(IsStormy);

        Restart();
        var stone = Find<Cutscene0307TwinBeacon>()._cutsceneObjects[0]._object;
        // Noted before the stone starts to float, as the measure for its rise of more than 2 units
        // and for its exact return.
        var rest = stone.Position;
        TapUntil(() => stone.Position.Y > rest.Y + 2f);
        PlayOut<Cutscene0307TwinBeacon>();

        Assert.True(Heard("finish our work") && !IsStormy);
        Assert.Equal(rest, stone.Position);
        Assert.True(Vector3.Distance(Body.Transform.Position, Find<Cutscene0307TwinBeacon>()._playerPosition01.Position) < 1f);
        // Inactive characters are searched too, so a statue that was merely hidden would fail the
        // test.
        Assert.DoesNotContain(Game.GetComponentsInChildren<Character>(true), body => body.Name.Contains("Statue"));
    }

    [Fact]
    public void Whoever_the_player_drives_wonders_at_the_tremor_without_a_name_or_an_arrow()
    {
        Land(7, ["TwinBeacon"], profile => profile.Crew.ControlledCharacter = new(Cast.Lily));
        Light(Find<Cutscene0307TwinBeacon>()._beaconLandmark);

        // Held from before the remark, so the name and arrow are checked on the bubble of the very
        // character who speaks.
        var bubble = Body.UIMessage;
        TapUntil(() => bubble.Enabled && Words(bubble).Contains('?'));

        Assert.Equal(Cast.Lily, Body.Data);
        Assert.False(bubble._nameBackground.Object.ActiveSelf || bubble._arrowBackground.Object.ActiveSelf);
    }

    [Fact]
    public void Second_twin_lit_on_a_finished_island_sends_them_straight_home()
    {
        Land(7, ["TwinBeacon"]);
        var scene = Find<Cutscene0307TwinBeacon>();
        Light(scene._beaconLandmark);
        // Completed after the lighting but before the scene plays out, so the scene has to choose
        // its ending by the island's state at that time.
        Island.SetComplete();

        PlayOut<Cutscene0307TwinBeacon>();

        Assert.True(Heard("back to the village"));
        Assert.False(Heard("finish our work") || IsStormy);
    }

    private static bool CanWalkTo(Vector3 goal)
    {
        // Measured from the origin and not from the player, so the answer does not depend on where
        // a scene has left him. The status must be Complete as well, since a path that stops short
        // of the goal does not count.
        var path = new NavPath();
        return Navigation.Instance.CalculatePath(Vector3.Zero, goal, path, NavigatorSize.Small, false)
            && path.Status == NavPathStatus.Complete;
    }

    private void Light(BeaconInteractable beacon)
    {
        // The order matters: tiles come first so that there is ground to build on, then the
        // buildings, then the items the beacon asks for, and the activation last. Tile rewards are
        // switched off to keep them out of the inventory.
        foreach (var tile in Island.Tiles)
            tile.PlayUnlock(instant: false, giveReward: false);
        BuildEverything();
        Give([.. beacon.ItemsNeeded]);
        beacon.Activate();
    }
}

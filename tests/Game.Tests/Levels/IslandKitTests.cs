/*
 * Checks the kit that turns a short layout into an island, both for what it refuses and for how
 * the result plays. The mistake test calls IslandBuilder directly and reads the logged error. Most
 * of the others describe an island with UseIsland, some with a text map whose '@' is the player's
 * start, then start the game and move the player about to see where he can and cannot get.
 * Prestige mode is checked by loading the same level twice and comparing the two.
 */
namespace Tidehaven.Tests;

public sealed class IslandKitTests : IslandTest
{
    private static BuildCost Cheap => Cost(1, Items.Wood * 1);

    [Theory]
    [InlineData("overlap", "'chest' (x 1.3..4.8, z 6.3..9.8) is too close to 'hut'")]
    [InlineData("key", "the key 'hut' is used twice")]
    [InlineData("sea", "'chest' is not on level land")]
    [InlineData("grove", "has room for 0 of 3")]
    [InlineData("price", "'chest' lists an item twice")]
    public void Mistake_in_a_layout_is_reported_with_island_and_object(string mistake, string report)
    {
        // A mistake is logged rather than thrown, so Build returns and the message is collected
        // afterwards. Each case must break a single rule, because the test accepts exactly one
        // error.
        IslandBuilder.Build("01.01", objectives: 0, needsCamp: false, lay: island =>
        {
            island.Terrain(Lawn, Biomes.Meadow);
            island.Building("hut", "Hut", BuildingModels.Hut, at: (0, 8), Cheap);
            if (mistake == "grove")
                island.Grove(Supplies.Oak, at: (40, 0), count: 3);
            // The key, price and grove cases put the chest on open land at (10, -10), where its
            // position adds no error of its own.
            Place at = mistake switch { "overlap" => (3, 8), "sea" => (26, 0), _ => (10, -10) };
            island.Chest(mistake == "key" ? "hut" : "chest", at, [Items.Wood * 1, (mistake == "price" ? Items.Wood : Items.Rock) * 1]);
        });

        var error = Assert.Single(TakeErrors()).Message;
        Assert.StartsWith("Island 01.01: ", error);
        Assert.Contains(report, error);
    }

    [Fact]
    public void Prestige_mode_has_the_same_island_without_its_story()
    {
        StartGame(profile => profile.CutsceneProgression.Cutscene0101MeetLily = false);
        // The positions are copied into a list now, because loading the level again replaces the
        // island they are read from.
        var normal = Island.SupplyInteractables.Select(supply => supply.Transform.Position).ToList();

        Game.LoadLevel(Level("01.01"), new GameLevelStartInfo(GameLevelMode.Prestige, null));
        AdvanceUntil(() => Game.PrestigeMode && Island != null && Island.Tutorial is null);
        AwaitLevel();

        Assert.Equal(normal, Island.SupplyInteractables.Select(supply => supply.Transform.Position));
        Assert.Empty(Island.CrewmateCharacters);
        // Passing true includes inactive objects, so a cutscene that is merely switched off would
        // fail the test too.
        Assert.Empty(Island.GetComponentsInChildren<Cutscene>(true));
        Assert.Empty(Island.GetComponentsInChildren<TutorialStep>(true));
    }

    [Fact]
    public void Long_prop_is_solid_along_its_whole_length()
    {
        var (at, yaw, footprint) = (new Vector3(0f, 0f, 8f), 65f, new Vector2(2.3f, 4.8f));
        UseIsland("01.01", island => island.Prop(PropModels.Wreck, at: (at.X, at.Z), yaw, footprint: footprint));
        StartGame();

        // He comes at the prop from twelve sides, 30 degrees apart, each time from five metres out
        // towards the centre.
        for (var side = 0f; side < 360f; side += 30f)
        {
            var outward = Quaternion.Euler(0f, side, 0f) * Vector3.Forward;
            Push(at + outward * 5f);
            Push(at);
            // Turning the offset back by the yaw lines it up with the prop, so the footprint
            // becomes a plain box: less than 1.15 across and 2.4 along means he is inside.
            var local = Quaternion.Euler(0f, -yaw, 0f) * (Body.Transform.Position - at).Flat;
            Assert.False(MathF.Abs(local.X) < footprint.X / 2f && MathF.Abs(local.Z) < footprint.Y / 2f,
                $"The player stands inside the prop at {Body.Transform.Position}, come from {side} degrees");
            LetGo();
        }
    }

    [Fact]
    public void Line_of_tiles_from_sea_to_sea_cannot_be_waded_around()
    {
        UseIsland("01.01", island => island.Tiles('A', 1, 1), """
            ~ggg~
            ~ggg~
            ~AAA~
            ~ggg~
            ~g@g~
            """);
        StartGame();

        // He tries twice to pass the unpaid row along its right-hand end, at x 9.5 and 11, and
        // must be stopped short of z 8 both times.
        foreach (var side in new[] { 9.5f, 11f })
        {
            WalkTo(side, 4f);
            Steer(Vector3.Forward);
            Advance(3f);
            LetGo();
            Assert.True(Body.Transform.Position.Z < 8f, $"He got to {Body.Transform.Position}");
            WalkTo(0f, 0f);
        }
    }

    [Fact]
    public void Elevator_runs_once_its_winch_is_built_and_lifts_the_player()
    {
        UseIsland("01.01", island =>
            island.Elevator((0, 9), (0, 15.5f), after: island.Building("winch", "Winch", BuildingModels.Winch, (-8, 5), Cheap)), """
            ~11111~
            ~11111~
            ~ggggg~
            ~ggggg~
            ~gg@gg~
            """);
        StartGame();
        Assert.False(Find<Elevator>().IsActiveAndEnabled);
        BuildEverything();

        WalkTo(0f, 9f);
        AdvanceUntil(() => Body.Transform.Position.Y > 2.95f);
        WalkTo(0f, 17f);

        // Ground marked '1' lies at height 3. Checking again at z 17 shows that he stepped off
        // onto it and was not just riding the platform.
        Assert.InRange(Body.Transform.Position.Y, 2.9f, 3.1f);
    }

    [Fact]
    public void Current_carries_a_swimmer_who_keeps_still()
    {
        UseIsland("01.01", island => island.Current(at: (0, -9), width: 40, depth: 8, velocity: (4, 0)), "ggggg\ngg@gg");
        // He needs the fins to swim at all in this water, so they are given in the profile before
        // the game starts.
        StartGame(profile => profile.Player.Tools.GetOrAddRow(Tools.SwimFins).UpgradeRank = 1);

        WalkTo(0f, -9f);
        Advance(2f);

        // At 4 metres a second, two seconds could carry him 8 metres. Half of that is enough to
        // show the drift.
        Assert.True(Body.Transform.Position.X > 4f, $"He is at {Body.Transform.Position}");
    }
}

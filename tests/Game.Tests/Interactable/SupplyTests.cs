/*
 * Checks gathering from supplies such as rocks and trees, and from a bird's nest. The player is
 * walked into reach and left standing, after which the work starts by itself; the tests then watch
 * the pack, the body's current action and the static events of SupplyInteractable. Many supplies
 * are altered copies of the stock ones: a huge health keeps a tree standing for the whole test,
 * while small numbers make the sums easy to follow. The longest test sweeps a grid of stops over a
 * grove and uses InSwing to tell where work ought to begin.
 */
namespace Tidehaven.Tests;

public sealed class SupplyTests : IslandTest
{
    private static SupplyInteractable Supply => Island.SupplyInteractables[0];

    [Fact]
    public void Rock_gives_its_drop_and_refills_only_after_the_player_steps_away()
    {
        UseIsland("01.01", island => island.Supply(Supplies.Rock with { RefillSeconds = 3f }, at: (0, 5)));
        StartGame();

        WalkTo(0f, 3.9f);
        AdvanceUntil(() => Supply.IsDepleted);
        // Well past the 3 second refill, so it is the player's nearness that keeps the rock
        // depleted; once he has walked away, it must return within 4 seconds.
        Advance(8f);
        Assert.True(Supply.IsDepleted);
        Assert.Equal(Supplies.Rock.Drop, Held(Items.Rock));

        WalkTo(0f, 0f);
        AdvanceUntil(() => !Supply.IsDepleted, 4f);
    }

    [Theory]
    [InlineData(1, 3, 6)]
    [InlineData(2, 4, 12)]
    [InlineData(3, 7, 30)]
    public void Higher_tiers_drop_more_and_take_more_hits(int tier, int drop, int hits)
    {
        UseIsland("01.01", island => island.Supply(Supplies.Oak with { Drop = 3 }, at: (0, 6), tier));
        StartGame();
        Body.CurrentAction = CrewmateCharacter.Action.WoodCutting;
        Body.ActualWoodCuttingPower = 1.001f;
        var (landed, dropped) = (0, 0);
        SupplyInteractable.Hit += (_, _, count) => (landed, dropped) = (landed + 1, dropped + count);

        // 40 blows are more than the toughest case takes, so the surplus must raise no further
        // Hit. On tier 2, 12 blows land and yield 4 items in all, and the other 28 count for
        // nothing.
        for (var i = 0; i < 40; i++)
            Supply.ApplyHit(Body);

        Assert.Equal((hits, drop), (landed, dropped));
    }

    [Fact]
    public void Player_joins_in_at_a_tree_that_a_crewmate_is_working()
    {
        UseIsland("01.01", island =>
        {
            island.Supply(Supplies.Oak with { Health = 500 }, at: (6, 5));
            island.Storage("store", at: (-10, 10), [Items.Wood], Cost(1, Items.Wood * 1));
        });
        StartGame(profile => Recruit(profile, Cast.Lily));
        var ended = 0;
        SupplyInteractable.CollectEnded += (_, _, _) => ended++;
        BuildEverything();
        AdvanceUntil(() => Cast.Lily.InstantiatedCharacter!.CurrentAction == CrewmateCharacter.Action.WoodCutting, 30f);

        // Goes round by the east, so that he ends 0.9 units from the trunk on that side while the
        // crewmate is already at work.
        WalkTo(9f, 1f);
        WalkTo(9f, 5f);
        WalkTo(6.9f, 5f);
        AdvanceUntil(() => Body.CurrentAction == CrewmateCharacter.Action.WoodCutting, 2f);
        WalkTo(11f, 5f);
        // Walking off ends the player's stretch, which must be the only one reported.
        Assert.Equal(1, ended);
    }

    [Fact]
    public void Work_at_a_tree_is_reported_once_for_each_stretch_and_not_at_all_for_walking_past()
    {
        UseIsland("01.01", island => island.Supply(Supplies.Oak with { Health = 500 }, at: (0, 5)));
        StartGame();
        List<(CrewmateCharacter.Action, float)> ended = [];
        SupplyInteractable.CollectEnded += (_, action, seconds) => ended.Add((action, seconds));

        // Passes the tree 1.4 units from its centre without stopping, which is close enough to
        // reach it but must not count as work.
        WalkTo(-4f, 3.6f);
        WalkTo(4f, 3.6f);
        Assert.Empty(ended);

        WalkTo(0.8f, 3.7f);
        AdvanceUntil(() => Body.CurrentAction == CrewmateCharacter.Action.WoodCutting, 2f);
        Advance(2f);
        WalkTo(0f, 0f);

        var (action, seconds) = Assert.Single(ended);
        Assert.Equal(CrewmateCharacter.Action.WoodCutting, action);
        // The 2 seconds waited, plus a little for the moment before the player has walked out of
        // reach.
        Assert.InRange(seconds, 2f, 2.2f);
    }

    [Fact]
    public void Restart_in_the_middle_of_gathering_keeps_what_was_picked_up_and_makes_the_supply_whole()
    {
        UseIsland("01.01", island => island.Supply(Supplies.Rock with { Health = 10, Drop = 10 }, at: (0, 5)));
        StartGame();
        WalkTo(0f, 3.9f);
        AdvanceUntil(() => Held(Items.Rock) >= 2);
        var pickedUp = Held(Items.Rock);

        Restart();
        Assert.Equal(pickedUp, Held(Items.Rock));
        WalkTo(0f, 3.9f);
        AdvanceUntil(() => Supply.IsDepleted, 20f);
        Advance(3f);

        // The supply starts again with its full 10, and the earlier gain is kept: with 2 picked up
        // before the restart, 12 are held at the end.
        Assert.Equal(pickedUp + 10, Held(Items.Rock));
    }

    [Fact]
    public void Player_who_stops_wherever_his_swing_reaches_a_tree_sets_to_work()
    {
        UseIsland("01.01", island => island.Grove(Supplies.Oak with { Health = 100000, Drop = 1 }, at: (0, 6), count: 5));
        StartGame();
        var trees = Island.SupplyInteractables;
        List<string> idle = [];

        // Stops on a grid over the grove, each reached from another side, so that every distance and facing comes up.
        for (var (x, i) = (-5f, 0); x <= 6f; x += 0.55f)
        {
            // The counter also advances for stops that are skipped. Steps of 67.5 degrees give 16
            // different approaches before they repeat, and a column has 20 stops, so the next
            // column begins 4 steps on and meets the same depth from another side.
            for (var z = 1f; z <= 11.5f; z += 0.55f, i++)
            {
                var stop = new Vector3(x, 0f, z);
                if (!trees.Any(tree => (tree.Transform.Position - stop).Flat.Length() < 3.5f))
                    continue;
                // Starts 2.5 units out in the chosen direction, so that the second push fixes the
                // side and the facing. Trunks may block either push, which is why the check uses
                // where the body really ended up.
                Push(stop + Quaternion.Euler(0f, 67.5f * i, 0f) * Vector3.Forward * 2.5f);
                Push(stop);
                LetGo();
                Advance(1f);
                // Failures are collected rather than asserted at once, so that one run lists every
                // bad spot and facing.
                if (trees.Any(InSwing) && Body.CurrentAction != CrewmateCharacter.Action.WoodCutting)
                    idle.Add($"{Body.Transform.Position} facing {Body.Transform.Forward}");
            }
        }

        Assert.Empty(idle);
    }

    [Fact]
    public void Full_player_stands_idle_at_a_supply()
    {
        UseIsland("01.01", island => island.Supply(Supplies.Oak, at: (0, 5)));
        StartGame();
        Give(Items.Wood * Items.Wood.ActualMaxCount);

        WalkTo(0f, 4.1f);
        // Long enough to work at the oak if he were going to; with no room for wood he must leave
        // it alone.
        Advance(7f);

        Assert.False(Supply.IsDepleted);
    }

    [Fact]
    public void Nest_gives_its_eggs_once_the_bird_is_scared_off_and_is_restocked_when_it_returns()
    {
        UseIsland("01.01", island => island.Nest(at: (0, 10), eggs: 3, refillSeconds: 2f));
        StartGame();
        // The bird has to be at home first, or there would be none to scare off and the wait below
        // could pass too early.
        AdvanceUntil(() => Find<BirdNestInteractable>().IsBirdInNest);

        WalkTo(0f, 8.8f);
        WalkTo(0f, 0f);
        AdvanceUntil(() => Find<BirdNestInteractable>().IsBirdInNest);

        Assert.Equal(3, Held(Items.Egg));
    }

    /// <summary>Whether the body's swing overlaps the tree's target, by the shapes themselves rather than by the contacts.</summary>
    private static bool InSwing(SupplyInteractable tree)
    {
        var (swing, target) = (Body.ActionRange!.GetComponent<SphereCollider>()!.Bounds, tree._actionRangeTarget.GetComponent<SphereCollider>()!.Bounds);
        // A sphere's bounds are as wide as its diameter, so half the summed widths is the distance
        // at which the two touch. Widths of 2 and 1 touch at 1.5 and count below 1.45; the margin
        // leaves out grazing cases that the physics contacts might decide either way.
        return Vector3.Distance(swing.Center, target.Center) < (swing.Size.X + target.Size.X) / 2f - 0.05f;
    }
}

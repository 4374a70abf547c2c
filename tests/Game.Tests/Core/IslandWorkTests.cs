/*
 * Checks which storage and supply the island picks for a crewmate, and whose work reaches the
 * statistics. The constructor lays out two wood storages, two oaks and a rock before either test
 * starts its game, and both tests rely on that order when they index storages and supplies. Lily
 * is switched off while the test needs the island to itself, and BuildEverything finishes the
 * storages before any work is measured.
 */
namespace Tidehaven.Tests;

/// <summary>What the island offers the crew, and what the statistics learn from the work done on it.</summary>
public class IslandWorkTests : IslandTest
{
    public IslandWorkTests() => UseIsland("01.01", island =>
    {
        island.Storage("first", (-14, -14), [Items.Wood], Cost(1, Items.Wood * 1));
        island.Storage("second", (14, -14), [Items.Wood], Cost(1, Items.Wood * 1));
        island.Supply(Supplies.Oak, (0, 8));
        island.Supply(Supplies.Oak, (16, 16));
        island.Supply(Supplies.Rock, (-6, 0));
    });

    [Fact]
    public void The_crew_mostly_takes_the_nearest_supply_and_gathers_for_full_storages_until_its_own_bag_is_full()
    {
        StartGame(profile => Recruit(profile, Cast.Lily));
        var lily = Crew.CrewmateAIs[0];
        lily.Enabled = false;
        BuildEverything();
        var (first, second) = (Island.Storages[0], Island.Storages[1]);
        first.AddItem(Items.Wood, first.CurrentCapacity);
        // With the first storage full, a request without a crewmate gets the one with room, while
        // the same request for Lily gets the full one.
        Assert.Equal((second, first), (Island.GetStorage(Items.Wood, null), Island.GetStorage(Items.Wood, lily)));

        second.AddItem(Items.Wood, second.CurrentCapacity);
        var picks = Enumerable.Range(0, 1000).Select(_ => Island.GetSupplyToCollect(Vector3.Zero, lily.Character)).ToList();
        // The rock is nearer, 6 units against 8 for the closest oak, but the storages take only
        // wood and so it is never picked.
        Assert.All(picks, supply => Assert.Same(Items.Wood, supply!.ItemData));
        // The choice is random: the nearest oak should win about 85 percent of the time, and the
        // range allows 4 points either way over 1000 picks.
        Assert.InRange(picks.Count(supply => supply == Island.SupplyInteractables[0]), 810, 890);

        // Full storages did not stop the gathering above, but 25 wood in her own bag does.
        lily.Character.Inventory.AddItems(Items.Wood, 25);
        Assert.Null(Island.GetSupplyToCollect(Vector3.Zero, lily.Character));
    }

    [Fact]
    public void The_statistics_count_the_players_own_felling_but_not_the_crews()
    {
        StartGame(profile => Recruit(profile, Cast.Lily));
        Crew.CrewmateAIs[0].Enabled = false;
        BuildEverything();
        var stats = Game.GameStats;

        WalkTo(0f, 7.1f);
        AdvanceUntil(() => Island.SupplyInteractables[0].IsDepleted, 30f);
        Advance(3f);
        // With Lily still switched off, the wood held must match the wood counted as collected.
        // Rock time stays at zero because only an oak was felled.
        Assert.Equal(Held(Items.Wood), stats.ItemsCollected.GetDataCount(Items.Wood));
        Assert.True(Held(Items.Wood) > 0 && Game.Levels[0].ExpeditionLevelStats is { CollectingWoodTime: > 0f, CollectingRockTime: 0f });

        Crew.CrewmateAIs[0].Enabled = true;
        AdvanceUntil(() => Island.SupplyInteractables[1].IsDepleted, 120f);
        // Two oaks are gone by now, but the one felled by the crew leaves the count at 1.
        Assert.Equal((1, 0), (stats.TreesDepleted, stats.MineralsDepleted));
        // The two storages count as expedition buildings and not as village ones.
        Assert.Equal((2, 0), (stats.ExpeditionBuildingBuiltCount, stats.HubBuildingBuiltCount));
    }
}

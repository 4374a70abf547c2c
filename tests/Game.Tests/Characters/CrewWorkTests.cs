/*
 * Lets crewmates find and do their own work on small islands and checks that they start it, reach
 * it, finish it and give up their places. The tests lay out an island, recruit a crew, open jobs
 * by paying, building or loading a tile's state, and then let time run while watching each
 * crewmate's state, action or the goods delivered. The half-hour test covers the jobs together,
 * and the others isolate one rule each, such as reservations, ways up a cliff or a river in
 * between.
 */
using Job = Tidehaven.Scripts.CrewmateAIExpedition.StateType;

namespace Tidehaven.Tests;

public sealed class CrewWorkTests : IslandTest
{
    /// <summary>
    /// The player starts at the @, which is the origin, and north is up. A cell is five units wide,
    /// so the raised rows marked 1 begin with the one centred on z = 15.
    /// </summary>
    private const string Cliff = """
        ~11111~
        ~11111~
        ~11111~
        ~ggggg~
        ~ggggg~
        ~gg@gg~
        ~ggggg~
        ~~~~~~~
        """;

    private static CrewmateData[] Hands => [Cast.Lily, Cast.Billy, Cast.Mark, Cast.Professor, Cast.Marvin];

    [Fact]
    public void Five_crewmates_left_alone_for_half_an_hour_do_every_job_and_nobody_stalls()
    {
        UseIsland("01.01", island =>
        {
            // Two minutes of tile work, and as much on the hut below, leave time for several hands
            // to be seen at them.
            island.Tiles('A', tools: 1, seconds: 120);
            island.Building("hut", "Hut", BuildingModels.Hut, at: (-12, 2), Cost(120, Items.Wood * 1));
            island.Storage("store", at: (10, 3), [Items.Wood], Cost(1, Items.Wood * 1));
            island.Workshop(at: (10, -5), Cost(1, Items.Wood * 1));
            island.Kitchen(at: (-11, -6), Cost(1, Items.Wood * 1));
            island.Camp(at: (-10, -13));
            island.Grove(Supplies.Oak, at: (3, -12), count: 8);
        }, Nook);
        StartGame(profile => Recruit(profile, Hands));
        // The one tool pays for the tile, which the crew can work on once the player has stood
        // beside it.
        Give(Items.Tool * 1);
        WalkTo(0f, 6.9f);
        AdvanceUntil(() => Tile.CanTerraform);
        WalkTo(-4f, 4f);
        Pay(Site);
        // The first building is skipped and stays as work for the crew. The others have to be
        // usable from the start, or storing, crafting and eating could not happen.
        foreach (var building in Island.BuildingInteractables.Skip(1))
            building.InstantBuild();
        Advance(1f);
        // Without food on the table the Eating state would not be seen.
        Island.CookingPotInteractable!.AddToTable(Meals.Toast, 12);

        var jobsSeen = new HashSet<Job>();
        // The null sign equals no real one, so the first second counts as a change for everybody.
        var lastChange = Hands.ToDictionary(hand => hand, _ => (Sign: (object?)null, Second: 0));
        for (var second = 0; second < 1800; second++)
        {
            Advance(1f);
            foreach (var hand in Hands)
            {
                var (body, job) = (hand.InstantiatedCharacter!, Mind(hand).State);
                jobsSeen.Add(job);
                // Boxed as an object, the tuple is still compared by value. Rounding the position
                // keeps a slight jitter on the spot from passing as progress.
                object sign = (job, Vector3Int.Round(body.Transform.Position), body.Inventory.Items.TotalDataCount);
                // Working, resting and eating may rightly keep a crewmate in one place for long,
                // so they restart the count as well.
                var isBusy = body.CurrentAction != CrewmateCharacter.Action.None || job is Job.Resting or Job.Eating;
                if (isBusy || !sign.Equals(lastChange[hand].Sign))
                    lastChange[hand] = (sign, second);
                // A last change at second 100 still passes at 119 and fails at 120.
                Assert.True(second - lastChange[hand].Second < 20, $"{hand.Name} stalled at second {second}: {sign}");
            }
        }

        // Other states may turn up as well; these seven have to.
        Assert.Superset(new HashSet<Job> { Job.Collecting, Job.Storing, Job.Crafting, Job.Building, Job.Terraforming, Job.Eating,
            Job.Resting }, jobsSeen);
        // Half an hour is enough to use up the work, which is why everybody has to be sitting at
        // the end.
        Assert.True(Site.IsBuilt && Tile.IsUnlocked && Island.Storages[0].IsCompletelyFull && Island.Factories[0].OutFull);
        Assert.All(Hands, hand =>
            Assert.True(hand.InstantiatedCharacter!.CharacterAnimation.Animator.GetBool(CharacterAnimatorHash.IsSitting), hand.Name));
    }

    [Theory]
    [InlineData("building")]
    [InlineData("tile")]
    [InlineData("supply")]
    [InlineData("workshop")]
    public void Crewmate_who_already_stands_at_a_job_starts_it_when_he_is_allowed_to(string job)
    {
        UseIsland("01.01", island =>
        {
            island.Tiles('A', tools: 1, seconds: 30);
            island.Storage("store", at: (10, 0), [Items.Wood], Cost(30, Items.Wood * 1));
            island.Supply(Supplies.Oak, at: (-10, 0));
            island.Workshop(at: (10, -8), Cost(1, Items.Wood * 1));
        }, Nook);
        StartGame(profile => Recruit(profile, Cast.Lily));
        var lily = Cast.Lily.InstantiatedCharacter!;
        var workshop = Island.Factories[0];
        // The supply case falls to the default, a spot one unit from the oak at x = -10.
        var spot = job switch
        {
            "building" => Site.NavPositionGroup.NavPositions[0].Pos,
            "tile" => Tile.NavPosGroup.NavPositions[0].Pos,
            "workshop" => workshop.CrewmatePosTarget.Position,
            _ => new(-9f, 0f, 0f),
        };
        // She is put in place before the job opens, so it has to be noticed without a walk that
        // would start the search.
        lily.Navigator.WarpTo(spot, Quaternion.Identity, true);
        // With nowhere to store it, what she carries can only go into a craft of her own.
        if (job == "workshop")
            lily.Inventory.AddItems(Items.Wood, 10, false);
        // This second lets her settle with nothing to do, so the job below really opens while she
        // is idle.
        Advance(1f);

        // Each branch removes the one obstacle to its job. The supply needs a finished store,
        // because wood is not worth gathering with nowhere to put it.
        if (job == "building")
            Pay(Site);
        else if (job == "tile")
            Tile.LoadProfile([TerraformableInteractable.Pack(0, 30f)], 0);
        else if (job == "workshop")
            workshop.LinkedBuildingInteractable!.InstantBuild();
        else
            Site.InstantBuild();

        AdvanceUntil(() => lily.CurrentAction != CrewmateCharacter.Action.None, 6f);
    }

    [Fact]
    public void Switching_a_crewmate_off_frees_the_spot_he_had_only_reserved()
    {
        // With a limit of one, a single reservation fills the site, so IsFull shows whether it is
        // held.
        UseIsland("01.01", island =>
            island.Building("hut", "Hut", BuildingModels.Hut, (0, 10), Cost(30, Items.Wood * 1)).NavPositionGroup._maxNavigator = 1);
        StartGame(profile => Recruit(profile, Cast.Lily));
        Pay(Site);
        // Called directly and with no time passing afterwards, so the place is reserved but she
        // has not reached it.
        Assert.True(Mind(Cast.Lily).CheckAndSetBuilding() && Site.IsFull);

        Cast.Lily.InstantiatedCharacter!.AI.Enabled = false;

        Assert.False(Site.IsFull);
    }

    [Theory]
    [InlineData("elevator")]
    [InlineData("geyser")]
    public void Crew_takes_the_way_up_to_its_work_and_back_down(string way)
    {
        UseIsland("01.01", island =>
        {
            if (way == "elevator")
                island.Elevator(foot: (0, 9), top: (0, 15.5f));
            else
                island.Geyser(foot: (0, 9.5f), top: (0, 15.5f));
            // The store lies at the foot and the only oak on top, so wood in the store proves the
            // way up and the way down.
            island.Storage("store", at: (8, 0), [Items.Wood], Cost(1, Items.Wood * 1));
            island.Supply(Supplies.Oak, at: (5, 21));
        }, Cliff);
        StartGame(profile => Recruit(profile, Cast.Lily));
        BuildEverything();

        AdvanceUntil(() => Island.Storages[0].TotalDataCount > 0, 90f);
    }

    [Theory]
    [InlineData("tile")]
    [InlineData("footbridge")]
    public void River_is_crossed_only_once_it_is_bridged(string way)
    {
        // Raised ground becomes flat, and the second row above the @ becomes river, centred on z =
        // 10 where the crossing is laid.
        UseIsland("01.01", island =>
        {
            if (way == "tile")
                island.Bridge(at: (0, 10), tools: 1, seconds: 1);
            else
                island.Footbridge("bridge", (0, 10), Facing.North, Cost(1, Items.Wood * 1));
            island.LostCrewmate(Cast.Lily, at: (5, 20));
        }, Cliff.Replace('1', 'g').Replace("~ggggg~\n~ggggg~\n~gg@", "rrrrrrr\n~ggggg~\n~gg@"));
        StartGame();
        Give(Items.Tool * 1, Items.Wood * 1);
        Advance(1f);
        // Lily waits on the far bank and must not join while the river still parts them.
        Assert.False(Crew.IsGuest(Cast.Lily));

        // The two crossings are opened from different spots on the near bank. The player stays
        // there until Lily has joined, and then crosses himself.
        WalkTo(0f, way == "tile" ? 6.9f : 4.2f);
        AdvanceUntil(() => Crew.IsGuest(Cast.Lily), 12f);
        WalkTo(0f, 18f);
    }

    [Fact]
    public void On_a_hub_without_anywhere_to_stroll_a_crewmate_stands_still_and_keeps_his_speed()
    {
        UseIsland("01.01");
        StartGame(profile => Recruit(profile, Cast.Lily));
        var lily = Cast.Lily.InstantiatedCharacter!;
        // Read before the hub controller takes over, so that a speed it changed and did not give
        // back would show.
        var speed = lily.MoveSpeed;

        lily.AI.Controller = new CrewmateAIHub(lily.AI);
        Advance(10f);
        lily.AI.Enabled = false;

        Assert.False(lily.Navigator.IsMoving);
        Assert.Equal(speed, lily.MoveSpeed);
    }
}

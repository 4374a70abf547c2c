/*
 * Follows whole cave runs: mining, falling through the hole, resting on safe floors, leaving,
 * collapsing from exhaustion and resuming after a restart. Most tests set the small Quarry map
 * with UseFloors, enter with StartInCave and then steer the hero by walking, mining and tapping
 * buttons. Because floors and levels load over time, AwaitFloor, AwaitLevel or AdvanceUntil must
 * come before anything on the new floor is read. The last test checks the spawn rates of a stage
 * without entering the cave.
 */
namespace Tidehaven.Tests;

public class CaveRunTests : CaveTest
{
    /// <summary>
    /// Cells are 3 units wide with '@' at the origin, so the 'o' on its row lies at (-6, 0).
    /// </summary>
    private const string Quarry = """
        .O..f.
        ......
        o.@...
        ......
        """;

    [Fact]
    public void A_floor_is_the_same_after_a_restart_and_thinned_of_monsters_once_passed()
    {
        StartInCave(chapter: 2, floor: 16);
        Cave.GoToNextFloor();
        AwaitFloor(17);
        var (before, picks, monsters) = (Survey(), Profile.CaveLevelInProgress.SelectedFloorIndexes.ToArray(), Monsters());
        Assert.All(picks.Zip(picks[1..]), pair => Assert.NotEqual(pair.First, pair.Second));
        Assert.All(Floor.GetComponentsInChildren<BattleEnemy>(), enemy => Assert.Equal(2, enemy.Tier));

        Restart();
        AdvanceUntil(HasControl);
        Assert.Equal((17, monsters), (Cave.CurrentFloorLevel, Monsters()));
        Assert.Equal(before, Survey());

        // Floor 17 now counts as passed, since 18 has been reached. The forced save is what
        // carries this over the restart, after which the supplies are unchanged and one monster is
        // left.
        Game.SetDeepestCaveFloorReached(2, 18);
        Game.SaveProfile(force: true);
        Restart();
        AdvanceUntil(HasControl);
        Assert.Equal(before, Survey());
        Assert.Equal(1, Monsters());

        static int Monsters() => Floor.GetComponentsInChildren<BattleEnemy>().Length;

        // Names the floor and lists each supply with its position to one decimal, so comparing two
        // surveys covers content, place and order.
        static string[] Survey() =>
            [Floor.Name, .. Floor.GetComponentsInChildren<SupplyInteractable>()
                .Select(supply => $"{supply.ItemData.Name} {supply.Transform.Position:F1}")];
    }

    [Fact]
    public void The_party_mines_open_the_hole_drops_to_the_safe_floor_and_goes_on_for_a_ticket()
    {
        UseFloors(Quarry);
        StartInCave(floor: 4, followers: [Cast.Lily, Cast.Mark]);
        var (hole, hits) = (Hole, new List<CrewmateCharacter>());
        // The event belongs to the type, so it reports blows on every rock and by every miner,
        // followers included.
        SupplyInteractable.Hit += (_, miner, _) => hits.Add(miner);

        Mine(At(-6f, 0f));
        Assert.False(hole.Object.ActiveSelf);
        Mine(hole.Transform.Position);
        Assert.True(hole.Object.ActiveSelf);
        Assert.Contains(hits, miner => miner != Body);
        // Only the hero's own blows cost energy, 0.004 each: 25 of them would leave 0.9.
        Assert.Equal(1f - 0.004f * hits.Count(miner => miner == Body), Crew.CaveEnergy, 0.0001f);
        // The rocks reach the pack some time after the blows, so the count is waited for.
        AdvanceUntil(() => Held(Items.Rock) == 12);

        WalkTo(hole.Transform.Position, within: 0.7f);
        AwaitFloor(5);
        Assert.All(Crew.CrewmateAIs, follower =>
            Assert.InRange(Vector3.Distance(follower.Transform.Position, Body.Transform.Position), 0.5f, 4f));

        OpenChest();
        // Opening the chest already records floor 6 as reached, while the party still stands on
        // floor 5.
        Assert.Equal((77, 6), (Inventory.Gold, Game.GetDeepestCaveFloorReached(1)));
        Assert.False(UI.CaveEntrance.CloseButton.Object.ActiveSelf);
        Tap(UI.CaveEntrance._playButton);
        AwaitFloor(6);
        // Going on spends the ticket and fills the energy up again.
        Assert.Equal((0, 1f), (Inventory.CaveTicketCount, Crew.CaveEnergy));

        void Mine(Vector3 spot)
        {
            var rock = Floor.GetComponentsInChildren<SupplyInteractable>()
                .MinBy(supply => Vector3.Distance(supply.Transform.Position, spot))!;
            StandAt(rock);
            AdvanceUntil(() => rock.IsDepleted);
        }
    }

    [Fact]
    public void A_full_pack_still_digs_the_hole_open_and_stepping_off_it_at_once_cancels_the_fall()
    {
        UseFloors(Quarry);
        StartInCave();
        // A full pack can take no more rock, yet the rock over the hole must still wear down.
        Inventory.AddItems(Items.Rock, Items.Rock.ActualMaxCount);
        // The covering rock is found by its position, which equals that of the hole exactly.
        var (hole, cover) =
            (Hole, Floor.GetComponentsInChildren<SupplyInteractable>().First(rock => rock.Transform.Position == Hole.Transform.Position));
        StandAt(cover);
        AdvanceUntil(() => cover.IsDepleted);

        WarpTo(hole.Transform.Position, Vector3.Zero);
        // The hero stands on the open hole for 1.1 seconds, less than the fall needs, and steps
        // off. Three more seconds show that it was cancelled and not merely delayed.
        Advance(1.1f);
        WarpTo(Vector3.Zero, Vector3.Forward);
        Advance(3f);

        Assert.Equal(1, Cave.CurrentFloorLevel);
        Assert.True(HasControl());
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void Leaving_by_the_entrance_ends_the_run_at_the_cave_mouth_with_only_a_glider_he_owns(int gliderRank, bool glides)
    {
        UseFloors(Quarry);
        StartInCave(floor: 2, edit: profile => profile.Player.Tools.GetOrAddRow(Tools.Paraglider).UpgradeRank = gliderRank);
        Assert.False(Body.ParagliderCharacter.Enabled);

        WalkTo(At(0f, -3f));
        // Single also asserts that the exit is offered exactly once.
        Tap(UI.ContextualButtons._uiContextualButtons.Single(offer => offer.LabelText.Text == "Exit Cave").Button);
        Tap(UI.CaveEntrance._exitButton);
        AwaitLevel("01.04");

        Assert.Equal(glides, Body.ParagliderCharacter.Enabled);
        Assert.True(Profile.CaveLevelInProgress.IsEmpty);
        Assert.InRange(Vector3.Distance(Body.Transform.Position,
            Island.GetComponentInChildren<CaveEntranceInteractable>()!.Transform.Position), 0f, 3f);
    }

    [Fact]
    public void Exhaustion_fells_the_party_leaves_only_the_exit_and_is_forgotten_outside()
    {
        UseFloors(Quarry);
        StartInCave(followers: [Cast.Lily, Cast.Mark]);
        // Less than the 0.004 that one blow costs, so the first swing brings energy to zero, and
        // it must stop there and not go below.
        Crew.CaveEnergy = 0.003f;
        StandAt(Floor.GetComponentInChildren<SupplyInteractable>()!);
        AdvanceUntil(() => Crew.CaveEnergy == 0f);

        Advance(4f);
        Assert.All(Crew.CavePartyCrewmates, member => Assert.True(member.InstantiatedCharacter!.BattleCharacter.IsStunned));
        Assert.False(UI.CaveEntrance.Enabled);
        // With the 4 seconds before it, this pins the panel's appearance to between 4 and 4.4
        // seconds after the collapse.
        AdvanceUntil(() => UI.CaveEntrance.Enabled, 0.4f);
        Assert.False(UI.CaveEntrance.CloseButton.Object.ActiveSelf || UI.CaveEntrance._playButton.Object.ActiveSelf);

        Tap(UI.CaveEntrance._exitButton);
        AwaitLevel("01.04");
        AdvanceUntil(HasControl);
        Assert.True(Island.GetComponentInChildren<UICaveEntranceTimer>()!._closedEtaDuration.Enabled);
        Assert.Equal(2, Crew.CrewmateAIs.Count(follower => follower.Enabled && !follower.Character.BattleCharacter.IsStunned));
        // Walking to the origin shows that the hero, too, is back on his feet.
        WalkTo(Vector3.Zero);
    }

    /// <summary>
    /// From safe floor 5 the skip leads on to 10 and not to 5 again. At 15 it has nowhere further
    /// to go and stays, while an ordinary step from 15 leads back to 11.
    /// </summary>
    [Theory]
    [InlineData(3, true, 5)]
    [InlineData(5, true, 10)]
    [InlineData(15, true, 15)]
    [InlineData(15, false, 11)]
    public void Skipping_ahead_stays_within_the_cave(int from, bool toSafeFloor, int expected)
    {
        UseFloors(Quarry);
        StartInCave(floor: from);

        _ = toSafeFloor ? Cave.GoToNextSaveFloor() : Cave.GoToNextFloor();

        AwaitFloor(expected);
    }

    [Fact]
    public void A_stage_drops_empty_rates_and_scales_down_only_the_type_that_exceeds_one()
    {
        (ItemData? Item, float Rate)[] rates =
            [(Items.Coal, 1.5f), (null, 1f), (Items.Sulphur, 0.5f), (Items.IronOre, 0.4f), (Items.Wood, 3f)];
        var stage = new CaveLevel.Stage { SupplySpawnRates = [.. rates.Select(row =>
            new CaveLevel.SupplySpawnRate { Supply = row.Item, SpawnRate = row.Rate })] };

        // Coal and Sulphur share a type and add up to 2, so both are halved to 0.75 and 0.25.
        // IronOre at 0.4 and Wood at 3 keep their rates, and the row without an item is dropped.
        Assert.True(stage.CheckAndFixIntegrity());
        Assert.Equal([0.75f, 0.25f, 0.4f, 3f], stage.SupplySpawnRates.Select(rate => rate.SpawnRate));
        // The result says whether anything was changed, so a second pass over the repaired stage
        // must return false.
        Assert.False(stage.CheckAndFixIntegrity());
    }
}

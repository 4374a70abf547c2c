/*
 * Checks the cave entrance screen: which ways on it offers at a given floor, ticket count and
 * state of the party, and what taking one of them does. Each test puts the player into a bare cave
 * through Descend, which swaps the real level for the one built by BareCave, starts the game on
 * the wanted floor and waits until a cutscene could start. The screen is opened after that, and
 * its buttons are read or tapped directly.
 */
namespace Tidehaven.Tests;

/// <summary>The cave entrance screen as it shows inside a cave of ten bare floors.</summary>
public sealed class CheckpointTests : ScreenTest
{
    private static UICaveEntrance Panel => UI.CaveEntrance;

    /// <summary>
    /// Floors 5 and 10 are checkpoints here and floor 7 is not. A stunned party keeps nothing but
    /// Leave, and so does the last floor of the ten, which has nowhere further down. With no
    /// ticket, the video takes the place of Continue.
    /// </summary>
    [Theory]
    [InlineData(7, 1, false, "Leave Close")]
    [InlineData(7, 1, true, "Leave")]
    [InlineData(5, 1, false, "Leave Continue")]
    [InlineData(5, 0, false, "Leave Video")]
    [InlineData(5, 1, true, "Leave")]
    [InlineData(10, 1, false, "Leave")]
    public void Way_on_opens_only_at_a_checkpoint_and_for_a_party_still_on_its_feet(int floor, int tickets, bool isStunned, string ways)
    {
        Descend(floor, tickets);
        Body.BattleCharacter.IsStunned = isStunned;
        Open(Panel);

        (string Name, Component Button)[] all =
        [
            ("Leave", Panel._exitButton), ("Close", Panel.CloseButton), ("Continue", Panel._playButton),
            ("Video", Panel._refillTicketButton),
        ];
        // The names come out in the order of the array, so the expected strings must list them in
        // that order too.
        Assert.Equal(ways, string.Join(" ", all.Where(way => way.Button.Object.ActiveSelf).Select(way => way.Name)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Continuing_goes_one_floor_down_with_full_energy_and_a_video_spares_the_ticket(bool byVideo)
    {
        Descend(floor: 5, tickets: byVideo ? 0 : 1);
        Crew.CaveEnergy = 0.2f;
        Open(Panel);
        // The extra ticket makes both cases end on one: playing goes from 1 to 2 and spends one,
        // while the video goes from 0 to 1 and spends none. It comes after the opening, so the
        // video case still opens without a ticket.
        Give(Items.CaveTicket * 1);

        DoubleTap(byVideo ? Panel._refillTicketButton.GetComponent<Button>()! : Panel._playButton);
        Advance(6f);
        Assert.Equal((6, 1, 1f), (CaveLevel.Current!.CurrentFloorLevel, Held(Items.CaveTicket), Crew.CaveEnergy));
        AssertPlayerHasControl();
    }

    /// <summary>
    /// Floors are counted from one but stored as an index from zero, so floor 5 is saved as 4.
    /// Emptying the items first makes the ticket count exact.
    /// </summary>
    private void Descend(int floor, int tickets)
    {
        UseLevel("01.Cave", BareCave)._floorLevelCount = 10;
        StartGame(profile =>
        {
            (profile.CurrentLevel, profile.CaveLevelInProgress.CurrentFloorLevelIndex) = (Levels.Cave(1), floor - 1);
            profile.Player.Items.Clear();
        });
        Give(Items.CaveTicket * tickets);
        AdvanceUntil(Cutscene.CanStart);
    }

    /// <summary>
    /// Builds one floor with just the parts its components are given, then hands it to the level as
    /// the single template.
    /// </summary>
    private static SceneObject BareCave()
    {
        var floor = new SceneObject("Floor");
        var ground = floor.AddChild("Ground");
        ground.Add(new Terrain(Lawn, Biomes.Meadow).Build());
        var combiner = new SceneObject("Combined").AddComponent<MeshCombiner>();
        floor.AddComponent<MapBuilder>(map => (map._staticTransform, map._meshCombiner) = (ground.Transform, combiner));
        var entrance = floor.AddChild("Entrance");
        entrance.AddTrigger(0.1f);
        entrance.AddComponent<CaveFloorEntrance>(way => (way._elevator, way._rope) = (entrance.AddChild("Lift"), entrance.AddChild("Rope")));
        var template = floor.AddComponent<CaveFloor>(bare => bare._level = new(1, 10));

        var cave = new SceneObject("01.Cave");
        cave.AddComponent<CaveLevel>(level => (level._floors, level._stages) = ([template], [new()]));
        return cave;
    }
}

/*
 * Checks how crewmates and the player get from the ground to a ledge 6 metres up, by geyser or by
 * elevator. The constructor builds the ledge, then the navigation over it, and moves the hero out
 * of the way. Each test places a geyser or an elevator in the shaft beside the ledge, both built
 * on a navigation link from Link, then sends bodies across and advances time. The ledge must exist
 * before BuildNavigation runs, or the navigation would not include its top.
 */
using static Tidehaven.Testing.Scenery;

namespace Tidehaven.Tests;

public sealed class CrossingTests : DeviceTest
{
    private static readonly Vector3 Shaft = new(8, 0, 0), Below = new(-3, 0, 0), Above = new(18, 6, 0);

    public CrossingTests()
    {
        // The block spans x 10 to 22 and has its top at y 6, so Above lies on it and the shaft at
        // x 8 stands two metres off its edge.
        Block(new Vector3(16, 3, 0), new Vector3(12, 6, 12), Level);
        BuildNavigation();
        Hero.Navigator.Position = new Vector3(-12, 0, -12);
    }

    /// <summary>
    /// The geyser rests for 3 seconds and then runs for 6. At 4 seconds it has 5 left to run, and
    /// at 9.5 it is resting again until 12. An offset of 3 delays the whole timetable, so the first
    /// rest has 6 seconds to go.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, false, 1f)]
    [InlineData(0f, 4f, true, 5f)]
    [InlineData(0f, 9.5f, false, 2.5f)]
    [InlineData(3f, 0f, false, 6f)]
    public void A_geyser_keeps_its_timetable_whether_it_ran_all_along_or_is_enabled_late(float offset, float clock, bool active, float left)
    {
        Geyser running = PlaceGeyser(offset), late = PlaceGeyser(offset);
        late.Enabled = false;
        Advance(clock);
        late.Enabled = true;

        Assert.All([running, late], geyser => Assert.Equal((active, left), (geyser.Active, MathF.Round(geyser.TimeLeft, 1))));
    }

    [Theory]
    [InlineData(true, 60)]
    [InlineData(true, 300)]
    [InlineData(false, 60)]
    [InlineData(false, 300)]
    public void A_crew_goes_up_and_comes_down_again(bool byGeyser, int frameRate)
    {
        FrameTime = 1f / frameRate;
        if (byGeyser) PlaceGeyser();
        else PlaceElevator(spots: 2);
        // Three crewmates share an elevator with two spots, so it has to make more than one trip
        // each way.
        var crew = Enumerable.Range(0, 3).Select(i => Crewmate(Below.WithZ(2 * i - 2))).ToList();
        Step(5);

        foreach (var goal in new[] { Above, Below })
        {
            for (var i = 0; i < crew.Count; i++) crew[i].AI.MoveToDestination(goal.WithZ(2 * i - 2));
            AdvanceUntil(() => crew.TrueForAll(body =>
                Vector3.Distance(body.Transform.Position, body.AI.LatestDestinationPosition) < 0.2f), 40);
            // Layer and carving must be back to normal after each crossing, or a crewmate would
            // carry his queueing state into ordinary walking.
            Assert.All(crew, body => Assert.Equal((Layer.CharacterPhysicDefault, true), (body.Object.Layer, body.Navigator.Carve)));
        }
    }

    [Fact]
    public void Crewmates_lost_while_queueing_do_not_hold_up_the_geyser()
    {
        var geyser = PlaceGeyser();
        (geyser._activeDuration, geyser._inactiveDuration) = (2.5f, 30);
        // The durations were replaced after the geyser was placed, and switching it off and on
        // runs its enabling again with the new ones.
        geyser.Enabled = false;
        geyser.Enabled = true;
        Step(5);
        var crew = Enumerable.Range(0, 7).Select(i => Crewmate(Below.WithZ(i - 3))).ToList();
        foreach (var body in crew)
        {
            body.AI.MoveToDestination(Above);
            // The change of layer shows that he has joined the queue. Waiting for it before
            // sending the next one fixes the order.
            AdvanceUntil(() => body.Object.Layer == Layer.CharacterPhysicPassCharacter);
        }

        foreach (var body in crew[..3]) Entity.Destroy(body.Object);
        foreach (var body in crew[3..6]) body.Navigator.MoveTo(Below, usesPathfinding: true);
        // Three ahead of him are destroyed and three walk away, which leaves the last in line. The
        // limit of 35 covers one rest of 30 and one run of 2.5, but not a second rest.
        AdvanceUntil(() => Vector3.Distance(crew[^1].Transform.Position, Above) < 0.2f, 35);
    }

    [Fact]
    public void An_elevator_comes_for_the_player_carries_him_up_and_takes_him_back_if_he_stays()
    {
        var platform = PlaceElevator(spots: 1);
        platform.Position = Shaft.WithY(6);
        AdvanceUntil(() => platform.Position.Y == 0, 3.3f);
        Step();

        Hero.Navigator.Position = Shaft.WithY(0.02f);
        // The platform waits a moment after he steps on. It is still down at 0.45 seconds, up by
        // 1.85, still up at 3.55 and down again with him by 5.05.
        Advance(0.45f);
        Assert.Equal(0, platform.Position.Y);
        Advance(1.4f);
        AssertNear(Shaft.WithY(6), Hero.Transform.Position, 0.05f);
        Advance(1.7f);
        Assert.Equal(6, platform.Position.Y);
        Advance(1.5f);
        AssertNear(Shaft, Hero.Transform.Position, 0.05f);
    }

    private static Geyser PlaceGeyser(float offset = 0)
    {
        // The column reaches from y 0 to 9, three metres above the ledge, so a body is lifted
        // clear of the edge.
        var column = Zone(Shaft.WithY(4.5f), new Vector3(2, 9, 2)).Object.AddComponent<BuoyancyArea>(area =>
            (area._buoyancy, area._upwardMaxSpeed) = (BuoyancyArea.BuoyancyType.WaterStream, 20));
        var root = Link(enabled: false);
        var geyser = root.AddComponent<Geyser>(geyser => (geyser._buoyantAreaObject, geyser._timelineOffset) = (column.Object, offset));
        root.AddComponent<GeyserNavigation>(link => link._geyser = geyser);
        return geyser;
    }

    private static Transform PlaceElevator(int spots)
    {
        var root = Link(enabled: true);
        var platform = Place("Platform", Shaft, Ground, root.Transform);
        // The deck's top is at -0.18 + 0.2 = 0.02, the height at which the elevator test sets the
        // hero down.
        platform.AddComponent<BoxCollider>(deck => (deck.Center, deck.Size) = (new Vector3(0, -0.18f, 0), new Vector3(4, 0.4f, 4)));
        platform.AddComponent<PlatformGround>();
        root.AddComponent<Elevator>(elevator =>
        {
            (elevator._waypointA, elevator._waypointB) = (Place("A", Shaft).Transform, Place("B", Shaft.WithY(6)).Transform);
            // The spots are children of the platform, one metre apart, so they travel with it.
            for (var i = 0; i < spots; i++) elevator._crewmateSpots.Add(new(platform.AddChild("Spot", Vector3.Forward * i).Transform));
        });
        return platform.Transform;
    }

    /// <summary>
    /// The link starts on the ground three metres before the shaft and ends on the ledge three
    /// metres past it. A geyser's link begins disabled, an elevator's enabled.
    /// </summary>
    private static SceneObject Link(bool enabled) => Place("Link", Shaft).AddComponent<NavLink>(link =>
    {
        link.Enabled = enabled;
        link.StartPoint = Zone(new Vector3(5, 0, 0), new Vector3(2)).Transform;
        link.EndPoint = Zone(new Vector3(11, 6, 0), new Vector3(2)).Transform;
    }).Object;
}

/*
 * Tests the navigation service and what is built on it: sampling, groups of standing spots, queues
 * and agents. The constructor lays a floor 40 wide under Level, and a test adds its blocks and
 * then calls BuildNavigation, so what is in place at that moment shapes the mesh. Some tests act
 * before the build on purpose, to show what waits for it. Group and SpotOf keep the spot tests
 * short by naming a spot by its X.
 */
using static Tidehaven.Library.NavigationPositionGroup;
using static Tidehaven.Testing.Scenery;

namespace Tidehaven.Library.Tests;

public class NavigationServiceTests : WalkerTest
{
    public NavigationServiceTests() => Floor(40, Level);

    [Fact]
    public void Obstacles_and_marked_objects_are_left_out_of_the_build()
    {
        Vector3 ignored = new(-8, 0, 0), rock = new(0, 0, 0), baked = new(8, 0, 0);
        Block(ignored, new Vector3(4), Level).Object.AddComponent<NavigationNavMeshIgnore>();
        var obstacle = Block(rock, new Vector3(4), Level).Object.AddComponent<NavObstacle>();
        var wall = Block(baked, new Vector3(4), Level);
        BuildNavigation();
        Assert.Equal((true, false, false), (IsOnMesh(ignored), IsOnMesh(rock), IsOnMesh(baked)));

        obstacle.SetActive(false);
        wall.SetActive(false);
        // An obstacle cuts the mesh while it is active, so switching it off opens the floor again.
        // The wall was part of the build, and its hole stays after it is gone.
        Assert.Equal((true, false), (IsOnMesh(rock), IsOnMesh(baked)));

        // The reach of 0.4 is far less than the 2 units from a block's centre to its edge, so a
        // hole cannot be bridged by mesh beside it.
        static bool IsOnMesh(Vector3 point) => Navigation.Instance.SamplePosition(point, out _, NavigatorSize.Small, false, 0.4f);
    }

    [Fact]
    public void Requests_wait_for_a_build_and_sampling_falls_back_to_the_asked_position()
    {
        var navigation = Navigation.Instance;
        var walker = Walker(Vector3.Zero);
        var paths = 0;
        walker.PathChanged += _ => paths++;
        walker.MoveTo(new Vector3(15, 0, 0), usesPathfinding: true);
        Advance(0.3f);
        // Without a mesh no path is reported, and sampling returns the position it was given, so a
        // caller cannot tell from that result alone that nothing was found.
        Assert.Equal((0, Vector3.Up), (paths, navigation.SamplePosition(Vector3.Up, walker)));

        BuildNavigation();
        Step(2);
        Assert.Equal(2, paths);
        AssertNear(Vector3.Zero, navigation.SamplePosition(Vector3.Up, walker));
        // Flying navigators have a mesh of their own 15 above the floor, within the search
        // distance of 20.
        Assert.Equal(Vector3.Up * 15, navigation.SamplePosition(Vector3.Zero, NavigatorSize.Small, isFlying: true, 20));
        Assert.Throws<ArgumentOutOfRangeException>("agentRadiusType", () => navigation.GetQueryFilter((NavigatorSize)3, false));
    }

    [Fact]
    public void A_group_hands_out_only_spots_that_were_found_reachable()
    {
        // The wall is as long as the floor is wide and cuts it in two. The spot at 5 lies inside
        // it and the one at 9 behind it.
        Block(new Vector3(5, 1, 0), new Vector3(1, 2, 40), Level);
        BuildNavigation();
        var group = Group(DistributionType.Closest, -9, -3, 5, 9);
        // Until a refresh has tested them, spots do not count as reachable, so a new group reports
        // itself full.
        Assert.True(group.IsFull && !group.IsAccessible);

        Assert.Equal(2, group.RefreshAccessiblePositions(Vector3.Zero, new NavPath()));
        Assert.Equal([-3f, -9f, null], Enumerable.Range(0, 3).Select(i => SpotOf(group, Walker(new Vector3(0, 0, i)))));
        // Reachability depends on where the refresh starts: from X 12 the spot at 9 is the one
        // found.
        Assert.Equal(1, group.RefreshAccessiblePositions(new Vector3(12, 0, 0), new NavPath()));
    }

    [Fact]
    public void A_freed_spot_stops_its_holder_and_goes_to_the_next_who_asks()
    {
        var group = Group(DistributionType.Ordered, 9, 3, 6);
        (group._checkPositionsAccessibility, group._maxNavigator) = (false, 2);
        Navigator first = Walker(Vector3.Zero), second = Walker(Vector3.Forward), third = Walker(Vector3.Back);
        // Ordered follows the list, not the distance. A walker who asks again gets the spot he
        // holds, and the third is refused although 6 is free, because the limit is two navigators.
        Assert.Equal([9f, 3f, 9f, null], new[] { first, second, first, third }.Select(walker => SpotOf(group, walker)));

        group.Add(first, out var held);
        // The handle is stored with the spot so that Remove can stop the holder's errand together
        // with his walk. The 9 seconds ensure that it is still running at that point.
        var errand = held!.MovementCoroutineHandle = Routines.After(9, () => { });
        first.MoveTo(held.Waypoint.Pos, usesPathfinding: false);
        Assert.True(group.Remove(first) && !group.Remove(third));
        Assert.False(first.IsMoving || errand.IsRunning);
        Assert.Equal(9, SpotOf(group, third));

        group.RemoveAll();
        Assert.All(group.NavPositions, spot => Assert.True(spot.IsAvailable));
    }

    [Fact]
    public void A_queue_fills_closes_up_faces_its_head_and_keeps_stragglers_at_its_tail()
    {
        BuildNavigation();
        Transform head = Place("Head", new Vector3(5, 0, 0)).Transform, tail = Place("Tail", new Vector3(7.5f, 0, 0)).Transform;
        var queue = Level.Object.AddComponent<NavigationQueue>(line => line._waypoints = [head, tail]);
        var people = Enumerable.Range(0, 4).Select(i => Walker(new Vector3(5 + i, 0, 3))).ToList();
        // The queue takes nobody until a frame has passed since it was added.
        Assert.False(queue.AddNavigator(people[0]));
        Step();

        // The line is 2.5 long with places 1 apart, at X 5, 6 and 7, so the fourth person does not
        // fit.
        Assert.Equal([true, true, true, false], people.Select(queue.AddNavigator));
        Advance(2);
        Assert.True(queue.RemoveNavigator(people[0]));
        people[0].Position = Vector3.Zero;
        Advance(2);
        AssertNear(new Vector3(6, 0, 0), people[2].Position, 0.11f);
        AssertNear(Vector3.Left, people[2].Forward);

        // The line is now 0.9 long and has room at its head alone, so the second person is sent to
        // the tail. With a single waypoint there is no length, and that point serves as the head.
        tail.Position = new Vector3(5, 0, 0.9f);
        queue.RefreshPath();
        Assert.Equal(tail.Position, people[2].TargetPosition);
        queue._waypoints = [tail];
        queue.RefreshPath();
        Assert.Equal(tail.Position, people[1].TargetPosition);
    }

    [Fact]
    public void An_agent_navigator_waits_for_the_mesh_follows_its_target_and_survives_stopped_time()
    {
        Block(Vector3.Up, new Vector3(1, 2, 8), Level);
        var agent = Place("Agent", new Vector3(-5, 0, 0)).AddComponent<NavAgent>().Object.AddComponent<NavMeshAgentNavigator>();
        Step(2);
        // The navigator switches itself off while there is no mesh to stand on, and the build
        // brings it back.
        Assert.False(agent.Enabled);
        BuildNavigation();
        Step(2);

        var target = Place("Target", new Vector3(5, 0, 0)).Transform;
        agent.MoveTo(target, usesPathfinding: true);
        Advance(1);
        Assert.True(MathF.Abs(agent.Position.Z) > 2);
        Time.Scale = 0;
        Step(2);
        // No time passes, so speed cannot be measured as distance over time. The last measured
        // value has to stay.
        Assert.Equal(3.5f, agent.ActualSpeed, 0.01f);

        Time.Scale = 1;
        target.Position += Vector3.Right * 2;
        AdvanceUntil(() => !agent.IsMoving);
        AssertNear(target.Position, agent.Position);

        agent.MoveTo(new Vector3(-5, 0, 0), usesPathfinding: false);
        Advance(2);
        agent.Stop();
        Step(5);
        // From X 7, two seconds at 3.5 cover 7 units and end at 0, in the middle of the block.
        // Without pathfinding the agent goes straight through, and stopping leaves it there.
        AssertNear(Vector3.Zero, agent.Position, 0.1f);
    }

    private NavigationPositionGroup Group(DistributionType distribution, params float[] xs) =>
        Level.Object.AddComponent<NavigationPositionGroup>(group =>
            (group._distribution, group._navPositions) =
                (distribution, [.. xs.Select(x => new AccessibleTransform(Place("Spot", Vector3.Right * x).Transform))]));

    /// <summary>
    /// Asking also claims: a successful call leaves the walker holding the spot, so the order of
    /// calls affects later results. Null means that the group refused him.
    /// </summary>
    private static float? SpotOf(NavigationPositionGroup group, Navigator walker) =>
        group.Add(walker, out var info) ? info.Waypoint.Pos.X : null;
}

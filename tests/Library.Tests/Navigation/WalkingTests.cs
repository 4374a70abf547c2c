/*
 * Walks characters through small levels frame by frame and checks where they stop, how fast they
 * move, when they report being stuck and what they allocate. Tests that need paths lay scenery
 * under Level, build the mesh, then place walkers and give orders. That order matters: a block
 * added after the build stops bodies but stays unknown to the pathfinder, which two tests rely on.
 * OnHills and Clutter shape the crowd test's wood from a seeded stream.
 */
using static Tidehaven.Testing.Scenery;

namespace Tidehaven.Library.Tests;

public class WalkingTests : WalkerTest
{
    [Theory]
    [InlineData(60, 1)]
    [InlineData(300, 1)]
    [InlineData(60, 8)]
    public void A_crew_finds_its_way_through_a_cluttered_hilly_wood_without_snagging(int frameRate, float timeScale)
    {
        (FrameTime, Time.Scale) = (1f / frameRate, timeScale);
        // Both cases at 60 frames get the same wood and differ only in time scale. At scale 8 a
        // frame spans 8/60 of a second, about 0.8 units at speed 6.
        var random = new RandomStream(frameRate);
        Sheet(41, 41, (i, j) => OnHills(new Vector2(i, j) * 1.5f - new Vector2(30)), Level);
        for (var i = 0; i < 110; i++) Clutter(i, OnHills(random.InsideUnitCircle * 28), random);
        BuildNavigation();

        // The corner is about 39.6 from the middle, well outside the clutter's circle of 28, so
        // the crew starts on open ground.
        var home = Navigation.Instance.SamplePosition(OnHills(new Vector2(28)), NavigatorSize.Small, false, 5);
        var crew = Enumerable.Range(0, 6).Select(i => Walker(OnHills(new Vector2(28 - i, 28)))).ToList();
        foreach (var walker in crew) (walker.Carve, walker.CheckStuck, walker.MoveSpeed) = (true, true, 6);
        var snags = new List<Vector3>();
        foreach (var walker in crew) walker.Stuck += stuck => snags.Add(stuck.Position);

        for (var round = 0; round < 8; round++)
        {
            var goals = crew.ConvertAll(_ => ReachableSpot());
            for (var i = 0; i < crew.Count; i++) crew[i].MoveTo(goals[i], usesPathfinding: true);
            // The limit is in unscaled seconds: 3.125 at scale 8, which still gives the crew 25
            // seconds of game time.
            AdvanceUntil(() => crew.TrueForAll(walker => !walker.IsMoving), 25 / timeScale);
            for (var i = 0; i < crew.Count; i++) Assert.InRange((crew[i].Position - goals[i]).Flat.Length(), 0, 0.11f);
        }

        Assert.Empty(snags);

        Vector3 ReachableSpot()
        {
            // Ends only on a complete path, so a point that cannot be reached from home costs
            // another draw. The path's last corner is returned instead of the drawn point, because
            // the walker has to come within 0.11 of it.
            for (var path = new NavPath(); ;)
            {
                Navigation.Instance.CalculatePath(home, OnHills(random.InsideUnitCircle * 27), path, NavigatorSize.Small, false);
                if (path.Status == NavPathStatus.Complete) return path.Corners[^1];
            }
        }
    }

    [Theory]
    [InlineData(60)]
    [InlineData(300)]
    public void Two_files_of_walkers_get_past_each_other_in_a_gateway(int frameRate)
    {
        FrameTime = 1f / frameRate;
        Floor(30, Level);
        // Each wall is 14 deep and centred 8.1 out, so it begins 1.1 from the middle and leaves a
        // gateway 2.2 wide.
        foreach (var side in new[] { -1, 1 }) Block(new Vector3(0, 1, 8.1f * side), new Vector3(3, 2, 14), Level);
        BuildNavigation();
        var crew = Enumerable.Range(0, 6).Select(i => Walker(new Vector3(i % 2 * 12 - 6, 0, i / 2 * 3 - 3))).ToList();
        // Start columns -6 and 6 become goals at 9 and -9, so both files need the gateway at about
        // the same time.
        var goals = crew.ConvertAll(walker => walker.Position * new Vector3(-1.5f, 0, 1));

        for (var i = 0; i < crew.Count; i++) crew[i].MoveTo(goals[i], usesPathfinding: true);
        AdvanceUntil(() => crew.TrueForAll(walker => !walker.IsMoving), 15);
        for (var i = 0; i < crew.Count; i++) AssertNear(goals[i], crew[i].Position, 0.11f);
    }

    [Fact]
    public void Walkers_who_share_a_goal_all_stop_around_it()
    {
        Floor(30, Level);
        BuildNavigation();
        var crew = Enumerable.Range(0, 6).Select(i => Walker(new Vector3(6 + i, 0, i % 2))).ToList();
        foreach (var walker in crew)
        {
            walker.Carve = true;
            walker.MoveTo(Vector3.Zero, usesPathfinding: true);
        }

        AdvanceUntil(() => crew.TrueForAll(walker => !walker.IsMoving), 8);
        Assert.All(crew, walker => Assert.InRange(walker.Position.Length(), 0, 2));
    }

    [Fact]
    public void A_walled_in_walker_reports_being_stuck_every_one_and_a_half_seconds()
    {
        Floor(30, Level);
        BuildNavigation();
        // Added after the build, so the path leads straight through them. Their inner faces lie 1
        // - 0.6 = 0.4 from the middle, which pens the walker into a space 0.8 wide.
        foreach (var side in new[] { Vector3.Left, Vector3.Right, Vector3.Forward, Vector3.Back })
        {
            Block(side + Vector3.Up, new Vector3(1.2f, 2, 1.2f));
        }
        var walker = Walker(Vector3.Zero);
        var reports = new List<float>();
        walker.Stuck += _ => reports.Add(Time.Now);
        walker.CheckStuck = true;

        walker.MoveTo(new Vector3(0, 0, 9), usesPathfinding: true);
        Advance(4);
        // The first report comes after half a second and the others 1.5 apart; a fourth would fall
        // at 5, beyond the 4 seconds run.
        Assert.Equal([0.5f, 2f, 3.5f], reports, (a, b) => MathF.Abs(a - b) < 0.1f);
        // Being stuck is only reported; the order stays in force.
        Assert.True(walker.IsMoving);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(33f)]
    public void A_walk_to_a_goal_behind_a_wall_ends_at_the_wall(float yaw)
    {
        Floor(30, Level);
        // The floor's diagonal is about 42, so a wall 60 long cuts it in two at either angle.
        Block(new Vector3(0, 1, 0), new Vector3(1, 2, 60), Level, yaw);
        BuildNavigation();
        var walker = Walker(new Vector3(-8, 0, 0));

        walker.MoveTo(new Vector3(8, 0, 0), usesPathfinding: true);
        AdvanceUntil(() => !walker.IsMoving, 7);
        Assert.Equal(NavPathStatus.Partial, walker.PathStatus);
        // Projecting onto the wall's normal measures from its middle plane. The near face is at
        // -0.5, so the walker's centre must rest 0.39 to 1 in front of it.
        Assert.InRange(Vector3.Dot(walker.Position, Quaternion.Euler(0, yaw, 0) * Vector3.Right), -1.5f, -0.89f);
    }

    [Fact]
    public void A_walker_sent_behind_itself_speeds_up_as_it_turns_round()
    {
        Floor(30);
        var walker = Walker(Vector3.Zero);
        walker.MoveTo(new Vector3(0, 0, -9), usesPathfinding: false);

        // The half turn takes three frames and the motion grows with it: about -0.028, -0.056,
        // then -0.083, which is speed 5 at 60 frames a second.
        foreach (var share in new[] { 1 / 3f, 2 / 3f, 1 })
        {
            Step();
            Assert.Equal(-5 * share / 60, walker.ActualMotion.Z, 1e-4f);
        }

        AssertNear(Vector3.Back, walker.Transform.Forward);
    }

    [Fact]
    public void Orders_that_ask_for_nothing_are_ignored_and_a_look_order_only_turns()
    {
        Floor(30);
        var walker = Walker(Vector3.Zero);
        // Height does not count as distance to walk: along the ground this goal is only 0.01 away.
        walker.MoveTo(new Vector3(0.01f, 3, 0), usesPathfinding: false);
        walker.LookAt(new Vector3(0.01f, 0, 5), autoStop: true);
        Assert.Null(walker.Target);

        var bird = Place("Bird", new Vector3(5, 0, 0)).Transform;
        // Without autoStop the order outlasts the first turn, so the walker keeps following when
        // the bird changes sides.
        walker.LookAt(bird, autoStop: false);
        Step(5);
        bird.Position = new Vector3(-5, 0, 0);
        Step(5);
        Assert.False(walker.IsMoving);
        AssertNear(Vector3.Left, walker.Forward);
        AssertNear(Vector3.Zero, walker.Position);
    }

    [Fact]
    public void A_body_carves_only_while_it_stands_and_still_does_after_time_was_stopped()
    {
        Floor(30, Level);
        BuildNavigation();
        var walker = Walker(Vector3.Zero);
        walker.Carve = true;
        Assert.True(IsCarved());

        walker.MoveTo(new Vector3(5, 0, 0), usesPathfinding: true);
        Step(20);
        // If frames without motion were taken for standing still, the walker would carve here and
        // lose its measured speed.
        Time.Scale = 0;
        Step(3);
        Assert.Equal(5, walker.ActualSpeed, 0.01f);
        Assert.False(IsCarved());
        // Speed 5 for 0.4 seconds gives the 2 units ahead.
        AssertNear(walker.Position + Vector3.Right * 2, walker.GetPredictedPosition(0.4f));

        Time.Scale = 1;
        Advance(1.5f);
        Assert.True(IsCarved());

        bool IsCarved() => !Navigation.Instance.SamplePosition(walker.Position, out _, NavigatorSize.Small, false, 0.4f);
    }

    [Theory]
    [InlineData("controller")]
    [InlineData("agent")]
    public void Frames_while_time_is_stopped_leave_the_measured_speed_as_it_was(string kind)
    {
        Floor(30, Level);
        BuildNavigation();
        Navigator walker = kind == "agent"
            ? Place("Agent", new Vector3(-8, 0, 0)).AddComponent<NavAgent>().Object.AddComponent<NavMeshAgentNavigator>()
            : Walker(new Vector3(-8, 0, 0));
        Step();
        walker.MoveTo(new Vector3(8, 0, 0), usesPathfinding: true);
        Advance(1);
        var speed = walker.ActualSpeed;
        Assert.Equal(walker.MoveSpeed, speed, 0.05f);

        Time.Scale = 0;
        Step(3);
        Assert.Equal(speed, walker.ActualSpeed);
        Time.Scale = 1;
        Step(2);
        Assert.Equal(walker.MoveSpeed, walker.ActualSpeed, 0.05f);
    }

    [Fact]
    public void A_warp_lands_at_the_next_step_and_a_fall_is_capped_and_waits_for_the_simulation()
    {
        var walker = Walker(Vector3.Zero);
        // No mesh is built here, so the given position stands even with sampling on. The pitch of
        // 20 degrees is dropped, or forward would not come out level.
        walker.WarpTo(new Vector3(3, 100, 0), Quaternion.Euler(20, 90, 0), samplePosition: true);
        Assert.Equal(0, walker.Position.X);
        Step();
        Assert.Equal(3, walker.Position.X);
        AssertNear(Vector3.Right, walker.Forward);

        Advance(0.5f);
        // Reaching 9.81 in half a second means gaining about 19.6 a second; one more second would
        // give 29.4 without the cap of 20.
        Assert.Equal(9.81f, walker.ActualSpeed, 0.5f);
        Physics.IsSimulating = false;
        var held = walker.Position;
        Advance(1);
        Assert.Equal(held, walker.Position);
        Physics.IsSimulating = true;
        Advance(1);
        Assert.Equal(20, walker.ActualSpeed, 0.01f);
    }

    [Fact]
    public void A_body_off_the_mesh_glides_back_onto_it_from_the_next_physics_step()
    {
        Floor(10, Level);
        BuildNavigation();
        // Built too late for the mesh, this block spans x = 7 to 13 with its top at height 0, so
        // the walker has footing where the mesh has none.
        Block(new Vector3(10, -0.5f, 0), new Vector3(6, 1, 6));
        var walker = Walker(new Vector3(9, 0, 0));
        Step();
        var goal = Navigation.Instance.SamplePosition(walker.Position, walker);
        Assert.InRange(goal.X, 4, 5);

        walker.DepenetrateCharacter();
        Assert.Equal(9, walker.Position.X);
        Step();
        // The lower bound rules out a jump straight to the goal, the upper one a body that has not
        // set off.
        Assert.InRange(walker.Position.X, goal.X + 0.5f, 8.9f);
        Advance(1);
        Assert.Equal(goal.X, walker.Position.X, 1e-4f);
    }

    [Fact]
    public void Walking_and_replanning_allocate_nothing()
    {
        Floor(60, Level);
        // The detour round this wall is about 30 units, some 6 seconds at speed 5, so each leg
        // ends within its 8 seconds.
        Block(Vector3.Up, new Vector3(2, 2, 20), Level);
        BuildNavigation();
        var walker = Walker(new Vector3(-10, 0, 0));
        walker.Carve = true;

        // The first pass sets out facing another way; from the second on, every pass repeats the one before to the bit.
        ThereAndBack();
        ThereAndBack();
        var counted = new long[3];
        for (var pass = 0; pass < counted.Length; pass++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            ThereAndBack();
            counted[pass] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.True(counted.All(bytes => bytes == 0), $"Bytes allocated in each pass: {string.Join(", ", counted)}");

        // Setting out from a stop asks for a path at once. Walking on into the next order would wait for the next replanning,
        // which falls a few frames later in each pass, so each pass would open on a walk of its own and could grow a list
        // that no pass before had needed.
        void ThereAndBack()
        {
            walker.Stop();
            for (var x = 10; x >= -10; x -= 20)
            {
                walker.MoveTo(new Vector3(x, 0, 0), usesPathfinding: true);
                Advance(8);
            }
        }
    }

    /// <summary>
    /// Heights stay between -0.7 and 4.7; the origin, for example, gets 2 + 0 + 1.5 = 3.5.
    /// </summary>
    private static Vector3 OnHills(Vector2 at) => at.OnGround(2 + MathF.Sin(at.X * 0.3f) * 1.2f + MathF.Cos(at.Y * 0.23f) * 1.5f);

    // Baked crates, fences and boulders, low things to step over, and trees and rocks that carve.
    private void Clutter(int kind, Vector3 position, RandomStream random)
    {
        // Drawn even for kinds that ignore it. An extra draw anywhere in this method shifts the
        // rest of the wood for the same seed.
        var yaw = random.Range(0f, 180f);
        switch (kind % 6)
        {
            case 0: Block(position, new Vector3(random.Range(1f, 4f), 4, random.Range(1f, 3f)), Level, yaw); break;
            case 1: Block(position, new Vector3(0.1f, 4, 5), Level, yaw); break;
            case 2: Block(position, new Vector3(1.5f, 0.5f, 1.5f), Level, yaw); break;
            case 3: Place("Boulder", position, Ground, Level).AddComponent<SphereCollider>().Radius = random.Range(0.2f, 1.5f); break;
            case 4: Block(position, new Vector3(1.6f, 3, 1.2f), Level, yaw).Object.AddComponent<NavObstacle>(); break;
            default:
                // Raised by 1, a trunk 4 high reaches from 1 below the ground to 3 above it.
                var tree = Place("Tree", position + Vector3.Up, Ground, Level);
                tree.AddComponent<CapsuleCollider>(trunk => trunk.Height = 4);
                tree.AddComponent<NavObstacle>(obstacle => obstacle.Shape = NavObstacleShape.Capsule);
                break;
        }
    }
}

/*
 * Checks path finding on meshes baked from small scenes of floors, blocks and profiles. A test
 * places its ground geometry first, bakes it with Build, then asks for routes through Path, which
 * leaves its answer in the shared _path. Each query overwrites that object, so status and corners
 * have to be read before the next one. Obstacles and links may change after the bake and must take
 * effect without another. PointsOnPath samples the legs between corners for tests that care where
 * a route runs, not only where it ends.
 */
using static Tidehaven.Testing.Scenery;

namespace Tidehaven.Host.Tests;

public class NavMeshTests : WorldTest
{
    private static readonly NavFilter Small = new(0);
    private readonly NavPath _path = new();

    /// <summary>
    /// The flood fill is an independent oracle: it works on whole tiles and knows nothing of the
    /// mesh, so agreement over many random layouts checks both reachability and the end of partial
    /// paths.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Paths_agree_with_a_flood_fill_while_random_tiles_lock_and_unlock(int seed)
    {
        const int Side = 14;
        const float Tile = 5f;
        var random = new RandomStream(seed);
        Floor(Side * Tile);
        var locks = new NavObstacle[Side * Side];
        for (var i = 0; i < locks.Length; i++) locks[i] = Obstacle(CenterOf(i), new Vector3(Tile, 2, Tile));
        Build();

        for (var round = 0; round < 12; round++)
        {
            // Round 0 settles every tile, and later rounds redraw about a tenth of them, so most
            // locks carry over and the mesh has to cope with small changes. A redrawn tile is
            // locked with a chance of 0.4.
            foreach (var tileLock in locks.Where(_ => round == 0 || random.Chance(0.1f))) tileLock.Enabled = random.Chance(0.4f);
            var open = Enumerable.Range(0, locks.Length).Where(i => !locks[i].Enabled).ToList();
            var start = random.Pick(open);
            var reached = Flood(start);
            foreach (var goal in open)
            {
                var expected = reached.Contains(goal) ? NavPathStatus.Complete : NavPathStatus.Partial;
                Assert.Equal(expected, Path(CenterOf(start), CenterOf(goal)));
                // Sampling the legs catches a route that cuts across a locked tile between two
                // corners that are themselves fine.
                Assert.All(PointsOnPath(), point => Assert.Contains(TileAt(point), reached));
                // For a reachable goal the nearest tile is the goal itself, so the path must end
                // within 0.01 of it. Otherwise it must end at least as close as the best reachable
                // tile centre.
                var nearest = reached.Min(tile => Vector3.Distance(CenterOf(tile), CenterOf(goal)));
                Assert.True(Vector3.Distance(_path.Corners[^1], CenterOf(goal)) <= nearest + 0.01f);
            }
        }

        static Vector3 CenterOf(int tile) => new Vector3(tile % Side + 0.5f - Side / 2, 0, tile / Side + 0.5f - Side / 2) * Tile;
        // Inverts CenterOf. Tile 16 is column 2, row 1, centred at (-22.5, 0, -27.5); dividing by
        // 5 and adding 7 gives 2.5 and 1.5, which floor to 2 + 1 * 14 = 16.
        static int TileAt(Vector3 point) =>
            Maths.FloorToInt(point.X / Tile + Side / 2) + Maths.FloorToInt(point.Z / Tile + Side / 2) * Side;

        HashSet<int> Flood(int start)
        {
            HashSet<int> reached = [start];
            for (var frontier = new Queue<int>(reached); frontier.TryDequeue(out var tile);)
            {
                // A tile at the end of a row has no neighbour beyond it, hence the -1: without the
                // test, tile 13 would lead to 14, the start of the next row. Rows off the grid
                // fall to the range check below.
                int[] around = [tile % Side > 0 ? tile - 1 : -1, tile % Side < Side - 1 ? tile + 1 : -1, tile - Side, tile + Side];
                // Add comes last in the condition, so only an open tile is marked, and its result
                // lets a tile into the queue once.
                foreach (var next in around.Where(i => i >= 0 && i < locks.Length && !locks[i].Enabled && reached.Add(i)))
                {
                    frontier.Enqueue(next);
                }
            }

            return reached;
        }
    }

    [Fact]
    public void A_path_is_straight_in_the_open_and_pulled_tight_round_a_wall()
    {
        Floor(60);
        var wall = Block(new Vector3(0, 1, -10), new Vector3(0.05f, 2, 30));
        Build();

        // At x = 0 this line passes z = 17.8, well clear of the wall's end at z = 5, so only start
        // and goal remain as corners.
        Assert.Equal(NavPathStatus.Complete, Path(new Vector3(-27, 0, 9), new Vector3(25, 0, 26)));
        Assert.Equal(2, _path.Corners.Count);

        Path(new Vector3(-10, 0, -5), new Vector3(10, 0, -5));
        Assert.InRange(_path.Corners.Count, 3, 4);
        // Touching the wall's end at (0, 0, 5) would take 2 * 14.14 = 28.28. Keeping clear of it
        // costs a little more, while the upper limit rules out a slack detour.
        Assert.InRange(_path.Corners.Zip(_path.Corners.Skip(1), Vector3.Distance).Sum(), 28.3f, 30f);
        Assert.All(PointsOnPath(), point => Assert.True(Vector3.Distance(point, wall.ClosestPoint(point)) >= 0.4f));
    }

    /// <summary>
    /// The limits lie between the cases: a step of 0.4 passes and 0.5 does not, and a ramp of 3
    /// over 3.2 is about 43 degrees while 3 over 2.6 is about 49. A run of zero makes the rise
    /// vertical.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0f, NavPathStatus.Complete)]
    [InlineData(0.5f, 0f, NavPathStatus.Partial)]
    [InlineData(3f, 3.2f, NavPathStatus.Complete)]
    [InlineData(3f, 2.6f, NavPathStatus.Partial)]
    public void A_plateau_is_reached_only_by_a_low_step_or_a_gentle_ramp(float height, float run, NavPathStatus expected)
    {
        Profile(new(-8, 0), new(0, 0), new(run, height), new(12, height));
        Build();
        Assert.Equal(expected, Path(new Vector3(-5, 0, 0), new Vector3(8, height, 0)));
    }

    [Fact]
    public void The_mesh_lies_on_the_ground_and_ends_at_the_waterline()
    {
        Profile(new(-8, -4), new(8, 4));
        Build();

        Assert.True(NavMesh.SamplePosition(new Vector3(3.03f, 1.515f, 1), out var hit, 0.02f, Small));
        // The ground here follows y = x / 2 and the mesh stops at (-1.5, -0.75), about 2.8 away. A
        // radius of 2 therefore finds nothing and must give an infinite position, while 20 finds
        // that edge.
        Assert.False(NavMesh.SamplePosition(new Vector3(-4, -2, 1), out hit, 2, Small));
        Assert.True(float.IsInfinity(hit.Position.X));
        Assert.True(NavMesh.SamplePosition(new Vector3(-4, -2, 1), out hit, 20, Small));
        AssertNear(new Vector3(-1.5f, -0.75f, 1), hit.Position);
    }

    /// <summary>
    /// The third case sinks the block through the floor, so the ground beneath it is solid rather
    /// than merely low. The top can be stood on in each case, yet no path from the floor gets
    /// there.
    /// </summary>
    [Theory]
    [InlineData(2.1f, 2.6f, true)]
    [InlineData(1.8f, 2.6f, false)]
    [InlineData(-0.2f, 4f, false)]
    public void There_is_floor_under_a_deck_only_with_head_room_and_always_on_top(float underside, float top, bool hasFloorBelow)
    {
        Floor(30);
        Block(new Vector3(0, (underside + top) / 2, 0), new Vector3(6, top - underside, 6), yaw: 20);
        Build();

        Assert.Equal(hasFloorBelow, NavMesh.SamplePosition(Vector3.Zero, out _, 0.4f, Small));
        Assert.True(NavMesh.SamplePosition(new Vector3(0, top, 0), out _, 0.05f, Small));
        Assert.Equal(NavPathStatus.Partial, Path(new Vector3(10, 0, 0), new Vector3(0, top, 0)));
    }

    [Fact]
    public void A_large_agent_does_not_fit_where_a_small_one_does_and_nothing_flies()
    {
        // The static block ends at z = 1 and the obstacle at z = -1, leaving a gap of 2 between a
        // baked edge and a carved one. The last query allows only the flight area, which this mesh
        // lacks, so it is invalid rather than partial.
        Floor(20);
        Block(new Vector3(0, 1, 6), new Vector3(1, 2, 10));
        Obstacle(new Vector3(0, 1, -6), new Vector3(1, 2, 10));
        Build();
        Vector3 from = new(-5, 0, 0), to = new(5, 0, 0);

        Assert.Equal(NavPathStatus.Complete, Path(from, to));
        Assert.Equal(NavPathStatus.Partial, Path(from, to, new NavFilter(2)));
        Assert.Equal(NavPathStatus.Invalid, Path(from, to, new NavFilter(0, 1 << NavSettings.AreaFromName("Flight"))));
        Assert.Empty(_path.Corners);
    }

    [Fact]
    public void A_body_standing_in_a_passage_closes_it_for_others_but_can_leave_either_way()
    {
        Block(new Vector3(0, -0.5f, 0), new Vector3(20, 1, 2));
        var hole = Place("Hole", Vector3.Up).AddComponent<NavObstacle>(obstacle => obstacle.Shape = NavObstacleShape.Capsule);
        Build();
        Vector3 west = new(-8, 0, 0), east = new(8, 0, 0);

        // The capsule stands in the middle of a strip only 2 wide. It blocks routes that cross it,
        // but a route that starts inside it may leave on either side.
        Assert.Equal(NavPathStatus.Partial, Path(west, east));
        Assert.Equal(NavPathStatus.Complete, Path(Vector3.Zero, west));
        Assert.Equal(NavPathStatus.Complete, Path(Vector3.Zero, east));

        Path(west, east);
        // The first partial path already ends as near to the goal as it can, so asking again from
        // there must give that one point and not wander.
        Assert.Equal(NavPathStatus.Partial, Path(_path.Corners[^1], east));
        Assert.Single(_path.Corners);

        NavMesh.Clear();
        Assert.Equal(NavPathStatus.Invalid, Path(west, east));
        Build();
        Assert.Equal(NavPathStatus.Partial, Path(west, east));
        // Three units sideways takes the obstacle off the strip, and the way opens without a
        // rebuild.
        hole.Transform.Position += Vector3.Forward * 3;
        Assert.Equal(NavPathStatus.Complete, Path(west, east));
    }

    [Fact]
    public void A_link_enabled_after_the_build_joins_two_islands_both_ways()
    {
        Floor(10);
        Block(new Vector3(20, 2, 0), new Vector3(10, 6, 10));
        Vector3 foot = new(4, 0, 3), head = new(16, 5, -3), below = new(-3, 0, 0), above = new(22, 5, 0);
        // The link starts disabled so that the bake happens without it; enabling it later has to
        // be enough to join the islands.
        var link = Place("Link", foot).AddComponent<NavLink>(link =>
            (link.Enabled, link.StartPoint, link.EndPoint) = (false, Place("Foot", foot).Transform, Place("Head", head).Transform));
        Build();
        Assert.Equal(NavPathStatus.Partial, Path(below, above));

        link.Enabled = true;
        Assert.Equal(NavPathStatus.Complete, Path(below, above));
        // With start and goal cut off, what remains must be exactly the two link ends, in the
        // order of travel.
        Assert.Equal([foot, head], _path.Corners.Skip(1).SkipLast(1));
        Path(above, below);
        Assert.Equal([head, foot], _path.Corners.Skip(1).SkipLast(1));

        // The far end now hangs at y = 9, four above the island's top at 5, so once the link has
        // taken up its new positions it no longer reaches the mesh.
        link.EndPoint!.Position += Vector3.Up * 4;
        link.UpdatePositions();
        Assert.Equal(NavPathStatus.Partial, Path(below, above));
    }

    [Fact]
    public void Costly_ground_is_walked_round_and_copies_of_a_filter_share_the_costs()
    {
        var slow = NavSettings.AreaFromName("GroundSlow");
        // Sources are listed by hand because Build gives all it collects area 0, and this test
        // needs a second area.
        NavSource[] sources = [new(Floor(30), 0), new(Block(Vector3.Zero, new Vector3(8, 0.1f, 8)), slow)];
        NavMesh.Build(sources, new Bounds(Vector3.Zero, new Vector3(100)));
        var filter = new NavFilter(0);
        filter.SetAreaCost(slow, 1);
        var copy = filter;

        Path(new Vector3(-10, 0, 0), new Vector3(10, 0, 0), copy);
        Assert.Equal(2, _path.Corners.Count);
        // Straight across costs about 12 + 8 * 5 = 52, while going round the square is about 22.4
        // long, so the detour wins. The cost is set on filter but the query uses copy, which must
        // see it.
        filter.SetAreaCost(slow, 5);
        Path(new Vector3(-10, 0, 0), new Vector3(10, 0, 0), copy);
        Assert.All(PointsOnPath(), point => Assert.True(MathF.Max(MathF.Abs(point.X), MathF.Abs(point.Z)) > 3.9f));
    }

    [Fact]
    public void A_path_keeps_nothing_of_the_mesh_that_it_was_found_on_once_that_mesh_is_gone()
    {
        // The mesh is made in a separate method that is not inlined, so no local of this frame can
        // keep it alive. The field _path does live on, and the test proves that it holds no
        // reference.
        var mesh = MeshAfterAPath();
        NavMesh.Clear();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second collection takes what the finalizers have just let go.
        GC.Collect();

        Assert.False(mesh.TryGetTarget(out _), "The mesh of a level that has been left is still held");
    }

    /// <summary>Finds a path on a fresh mesh round a wall, with most of the mesh still open to search, and gives the mesh weakly.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private WeakReference<NavSurface> MeshAfterAPath()
    {
        Floor(60);
        Block(new Vector3(0, 1, 0), new Vector3(0.5f, 2, 20));
        Build();
        Assert.Equal(NavPathStatus.Complete, Path(new Vector3(-20, 0, -5), new Vector3(20, 0, 5)));
        Assert.True(_path.Corners.Count > 2);
        return new WeakReference<NavSurface>(NavSystem.Current.Surface(0)!);
    }

    private void Build()
    {
        List<NavSource> sources = [];
        // Only the ground layer under each root is collected, so bodies and obstacles on other
        // layers don't become part of the baked surface.
        foreach (var root in World.Roots) NavMesh.CollectSources(root.Transform, 1 << Ground, 0, new HashSet<Transform>(), sources);
        NavMesh.Build(sources, Bounds.FromMinMax(new Vector3(-100, -1, -100), new Vector3(100)));
    }

    private NavPathStatus Path(Vector3 from, Vector3 to, NavFilter? filter = null)
    {
        // The returned flag must agree with the status for each query made here: true for a
        // partial path too, false only for an invalid one.
        Assert.Equal(NavMesh.CalculatePath(from, to, filter ?? Small, _path), _path.Status != NavPathStatus.Invalid);
        return _path.Status;
    }

    /// <summary>
    /// Gives 21 points per leg, both ends included. A path with a single corner has no legs and
    /// yields nothing.
    /// </summary>
    private IEnumerable<Vector3> PointsOnPath() =>
        _path.Corners.Zip(_path.Corners.Skip(1)).SelectMany(leg =>
            Enumerable.Range(0, 21).Select(i => Vector3.Lerp(leg.First, leg.Second, i / 20f)));
}

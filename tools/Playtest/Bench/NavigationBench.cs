using System.Diagnostics;
using System.Runtime;

namespace Tidehaven.Playtest;

/// <summary>Measures navigation and walking on a hilly map of 150 by 150 units with 300 carving obstacles, in a world of its own.</summary>
internal sealed class NavigationBench
{
    private const float Reach = 75f;
    private const int Obstacles = 300;
    private const int Samples = 2000;
    private const int Walkers = 6;

    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(1);

    /// <summary>How long the runtime must have compiled nothing for the warm-up to end; it pauses 0.1 s before counting calls.</summary>
    private static readonly TimeSpan CompilingDone = TimeSpan.FromSeconds(0.25);

    /// <summary>A warm-up that the runtime's compiling never lets end gives up here.</summary>
    private static readonly TimeSpan LongestWarmUp = TimeSpan.FromSeconds(10);

    /// <summary>
    /// More calls than the runtime's two rounds of 30, after each of which it recompiles a method: first to profile it, then with
    /// full optimisation.
    /// </summary>
    private const int WarmUpCalls = 70;

    // A moat of locked ground around this corner makes the goals inside it unreachable.
    private static readonly Vector2 Keep = new(Reach - 8);

    private readonly RandomStream _random = new(1);
    private readonly SceneObject _level = SceneObject.Create("Level");
    private readonly NavPath _path = new();

    /// <summary>No other world may be running.</summary>
    public static void Measure(BenchTable table)
    {
        var folder = Directory.CreateTempSubdirectory("tidehaven-bench-");
        try
        {
            using var world = new World(new WorldOptions { DataFolder = folder.FullName });
            new NavigationBench().Measure(world, table);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private void Measure(World world, BenchTable table)
    {
        LayOutMap();
        var build = Median(5, () => Navigation.Instance.Build(_level, IGroundBehaviour.Mask, null, -1));
        var reachable = Median(Samples, () => FindPath(RandomPlace(), RandomPlace()));
        var unreachable = Median(Samples, () => FindPath(RandomPlace(), OnHills(Keep + _random.InsideUnitCircle * 4)));

        // Carving is worked in by the next query, so one is part of the cost.
        var hole = SceneObject.Create("Hole").AddComponent<NavObstacle>(obstacle => obstacle.Shape = NavObstacleShape.Capsule);
        var carving = Median(Samples, () =>
        {
            hole.Enabled = !hole.Enabled;
            if (hole.Enabled) hole.Transform.Position = RandomPlace();
            Navigation.Instance.SamplePosition(hole.Transform.Position, out _, NavigatorSize.Small, false, 2);
        });

        var (frame, allocated) = Walk(world);
        table.AtMost("Navigation build", build, "ms", 300);
        table.AtMost("Path query, reachable", reachable, "ms", 0.2);
        table.AtMost("Path query, unreachable", unreachable, "ms", 0.2);
        table.AtMost("Carving change", carving, "ms", 0.2);
        table.AtMost("Frame with six walkers", frame, "ms", 0.25);
        table.AtMost("Allocation in a steady frame of walking", allocated, "bytes", 0);
    }

    /// <summary>The mean time and the median allocation of a frame in which a crew roams the map.</summary>
    private (double Milliseconds, double Bytes) Walk(World world)
    {
        var crew = new List<Navigator>();
        for (var i = 0; i < Walkers; i++)
        {
            var body = SceneObject.Create("Walker");
            body.Layer = Layers.NameToLayer("CharacterPhysic.Default");
            body.Transform.Position = Navigation.Instance.SamplePosition(RandomPlace(), NavigatorSize.Small, false, 5);
            body.AddComponent<CharacterController>();
            crew.Add(body.AddComponent<CharacterControllerNavigator>(walker => walker.Carve = true));
            body.AddComponent<GroundBehaviourDetector>();
        }

        // Walked untimed first, like the other figures, so that the frame is timed in the code that play runs after its first seconds.
        Warm(() => Stride(crew, world));

        var bytes = new long[Samples * 5];
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < bytes.Length; i++) bytes[i] = Stride(crew, world);

        var elapsed = Stopwatch.GetElapsedTime(start);
        Array.Sort(bytes);
        return (elapsed.TotalMilliseconds / bytes.Length, bytes[bytes.Length / 2]);
    }

    /// <summary>One frame, with every walker that has arrived sent on to a new goal; it returns the frame's allocation.</summary>
    private long Stride(List<Navigator> crew, World world)
    {
        foreach (var walker in crew)
        {
            if (!walker.IsMoving) walker.MoveTo(Navigation.Instance.SamplePosition(RandomPlace(), walker), usesPathfinding: true);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Step();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>
    /// Runs the work untimed until the runtime has swapped in its optimised code: it recompiles a method only after some calls and
    /// a pause in compiling, and with profile-guided optimisation twice, each in the background, so work that takes tens of
    /// milliseconds, such as a build, needs more than a second. The warm-up lasts at least a second and the calls, and ends once
    /// nothing has been compiled for a while.
    /// </summary>
    private static void Warm(Action work)
    {
        var (warming, quiet) = (Stopwatch.StartNew(), Stopwatch.StartNew());
        var compiled = JitInfo.GetCompiledMethodCount();
        for (var calls = 0; calls < WarmUpCalls || warming.Elapsed < WarmUp || quiet.Elapsed < CompilingDone; calls++)
        {
            if (warming.Elapsed > LongestWarmUp) return;
            work();
            if (JitInfo.GetCompiledMethodCount() is var now && now != compiled)
            {
                compiled = now;
                quiet.Restart();
            }
        }
    }

    private void LayOutMap()
    {
        const int Side = 76;
        var vertices = Enumerable.Range(0, Side * Side).Select(i => OnHills(new Vector2(i % Side, i / Side) * 2 - new Vector2(Reach)));
        var indices = Enumerable.Range(0, Side * (Side - 1)).Where(i => i % Side < Side - 1)
            .SelectMany(i => new[] { i, i + Side, i + 1, i + 1, i + Side, i + Side + 1 });
        var hills = new Mesh("Hills", new MeshData { Vertices = [.. vertices], Indices = [.. indices] });
        _level.Layer = Layers.NameToLayer("Terrain.Ground");
        _level.AddComponent<MeshRenderer>(renderer => renderer.Mesh = hills);
        _level.AddComponent<MeshCollider>(collider => collider.Mesh = hills);

        AddObstacle(new Vector2(Keep.X - 10, Keep.Y), NavObstacleShape.Box, new Vector3(2, 20, 22));
        AddObstacle(new Vector2(Keep.X, Keep.Y - 10), NavObstacleShape.Box, new Vector3(22, 20, 2));
        for (var i = 2; i < Obstacles; i++)
        {
            var size = new Vector3(_random.Range(1f, 5f), 4, _random.Range(1f, 5f));
            AddObstacle(RandomPlace().XZ, i % 2 == 0 ? NavObstacleShape.Box : NavObstacleShape.Capsule, size);
        }
    }

    private void AddObstacle(Vector2 at, NavObstacleShape shape, Vector3 size) =>
        _level.AddChild("Obstacle", OnHills(at)).AddComponent<NavObstacle>(obstacle =>
            (obstacle.Shape, obstacle.Size, obstacle.Radius, obstacle.Height) = (shape, size, size.X / 4, size.Y));

    private void FindPath(Vector3 from, Vector3 to) => Navigation.Instance.CalculatePath(from, to, _path, NavigatorSize.Small, false);
    private Vector3 RandomPlace() => OnHills(new Vector2(_random.Range(-Reach, Reach), _random.Range(-Reach, Reach)));

    private static Vector3 OnHills(Vector2 at) => at.OnGround(3 + MathF.Sin(at.X * 0.1f) * 2 + MathF.Cos(at.Y * 0.13f));

    /// <summary>The median time of the work, once it has been warmed up.</summary>
    private static double Median(int runs, Action work)
    {
        Warm(work);
        var times = new double[runs];
        for (var i = 0; i < runs; i++)
        {
            var start = Stopwatch.GetTimestamp();
            work();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        Array.Sort(times);
        return times[runs / 2];
    }
}

namespace Tidehaven.Host.Tests;

public sealed class SightTreeTests
{
    /// <summary>
    /// Over a heap of triangles large enough to be split many times, with ties on every axis, the tree finds the same nearest
    /// crossing as trying every triangle, whether a ray hits, misses or is cut short.
    /// </summary>
    [Theory]
    [InlineData(1, 2000, false)]
    [InlineData(2, 600, true)]
    public void The_nearest_crossing_is_the_one_that_trying_every_triangle_finds(int seed, int triangles, bool onAGrid)
    {
        var random = new RandomStream(seed);
        var vertices = new List<Vector3>();
        for (var i = 0; i < triangles; i++)
        {
            // A grid puts many centres at the same coordinate, which is where halving a run goes wrong most easily.
            var centre = onAGrid
                ? new Vector3(random.Range(0, 8), random.Range(0, 3), random.Range(0, 8)) * 2f
                : new Vector3(random.Range(-20f, 20f), random.Range(-5f, 5f), random.Range(-20f, 20f));
            for (var corner = 0; corner < 3; corner++)
                vertices.Add(centre + random.InsideUnitSphere * 1.5f);
        }
        var data = new MeshData { Vertices = [.. vertices], Indices = [.. Enumerable.Range(0, vertices.Count)] };
        var tree = new SightTree(data);

        var (hits, misses) = (0, 0);
        for (var ray = 0; ray < 400; ray++)
        {
            // Aimed near a triangle, most rays hit something; a wide aim lets some miss everything.
            var origin = random.OnUnitSphere * 40f;
            var aim = vertices[3 * random.Range(0, triangles)] + random.InsideUnitSphere * (ray % 3 == 0 ? 30f : 2f);
            var direction = Vector3.Normalize(aim - origin);
            var reach = ray % 4 == 0 ? random.Range(5f, 40f) : 100f;

            var found = tree.Raycast(origin, direction, reach, out var distance);
            var nearest = Enumerable.Range(0, triangles).Select(t => Crossing(data.Vertices, t, origin, direction))
                .Where(along => along >= 0f && along < reach).DefaultIfEmpty(float.NaN).Min();

            Assert.Equal(!float.IsNaN(nearest), found);
            if (found)
                Assert.Equal(nearest, distance, 1e-4f);
            (hits, misses) = found ? (hits + 1, misses) : (hits, misses + 1);
        }
        Assert.True(hits > 50 && misses > 20, $"{hits} hits and {misses} misses");
    }

    [Fact]
    public void A_tree_is_built_with_little_more_than_it_keeps()
    {
        const int Triangles = 20000;
        var random = new RandomStream(3);
        var vertices = new Vector3[3 * Triangles];
        for (var i = 0; i < vertices.Length; i++)
            vertices[i] = new Vector3(random.Range(-20f, 20f), random.Range(-5f, 5f), random.Range(-20f, 20f));
        var data = new MeshData { Vertices = vertices, Indices = [.. Enumerable.Range(0, vertices.Length)] };

        var before = GC.GetAllocatedBytesForCurrentThread();
        var tree = new SightTree(data);

        // It keeps an order and a node for every few triangles, about 20 bytes a triangle; building needs a centre and a key more.
        Assert.InRange((GC.GetAllocatedBytesForCurrentThread() - before) / (double)Triangles, 0, 40);
        GC.KeepAlive(tree);
    }

    /// <summary>Halving a run puts the lower keys first, keeps each item with its key, and copes with ties and sorted runs.</summary>
    [Theory]
    [InlineData("5 1 4 2 3", 2)]
    [InlineData("1 2 3 4 5 6 7 8 9", 4)]
    [InlineData("9 8 7 6 5 4 3 2 1", 4)]
    [InlineData("2 2 2 2 2 2", 3)]
    [InlineData("3 1 3 1 3 1 3 1", 4)]
    [InlineData("0 5 0 5 0 5 0 5 0", 0)]
    [InlineData("0 5 0 5 0 5 0 5 0", 8)]
    [InlineData("7", 0)]
    public void Selecting_splits_a_run_at_its_nth_key(string run, int nth)
    {
        float[] keys = [.. run.Split(' ').Select(float.Parse)];
        int[] items = [.. Enumerable.Range(0, keys.Length)];
        var pairs = keys.Select((key, item) => (key, item)).ToHashSet();

        SightTree.Select(keys, items, nth);

        Assert.Equal(pairs, keys.Zip(items).ToHashSet());
        Assert.All(keys[..nth], key => Assert.True(key <= keys[nth]));
        Assert.All(keys[(nth + 1)..], key => Assert.True(key >= keys[nth]));
        Assert.Equal(keys.Order().ElementAt(nth), keys[nth]);
    }

    private static float Crossing(Vector3[] vertices, int triangle, Vector3 origin, Vector3 direction)
    {
        var (a, b, c) = (vertices[3 * triangle], vertices[3 * triangle + 1], vertices[3 * triangle + 2]);
        var normal = Vector3.Cross(b - a, c - a);
        var facing = Vector3.Dot(normal, direction);
        if (MathF.Abs(facing) < 1e-9f)
            return -1f;
        var along = Vector3.Dot(normal, a - origin) / facing;
        var point = origin + direction * along;
        bool Inside(Vector3 from, Vector3 to) => Vector3.Dot(Vector3.Cross(to - from, point - from), normal) >= 0f;
        return Inside(a, b) && Inside(b, c) && Inside(c, a) ? along : -1f;
    }
}

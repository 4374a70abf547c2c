namespace Tidehaven.Content;

public sealed partial class MeshBuilder
{
    /// <summary>A lumpy ball around its centre: foliage, rocks, clouds. Detail 0, 1 and 2 have 20, 80 and 320 triangles.</summary>
    public void Blob(Xyz at, Xyz radius, Paint paint, float jitter = 0.12f, int detail = 1, Xyz turn = default)
    {
        using var _ = At(at, turn, radius);
        var (points, triangles) = Icosphere.Of(detail);
        var spin = Random.Rotation;
        Part(points.Select(point => spin * point * Vary(1f, jitter)), triangles, paint);
    }

    /// <summary>A smooth ellipsoid around its centre: heads, fruit, eyes.</summary>
    public void Ball(Xyz at, Xyz radius, Paint paint, int sides = 10, Xyz turn = default)
    {
        using var _ = At(at, turn, radius);
        Revolve(Arc(-90f, 90f, Math.Max(3, sides * 2 / 3)), sides, paint, smooth: true);
    }

    /// <summary>The upper half of an ellipsoid, standing on its flat side.</summary>
    public void Dome(Xyz at, Xyz radius, Paint paint, int sides = 10, Xyz turn = default)
    {
        using var _ = At(at, turn, radius);
        Revolve(Arc(0f, 90f, Math.Max(2, sides / 3)), sides, paint);
        Disc(0f, 1f, paint.Foot, sides, (180f, 0f, 0f));
    }

    /// <summary>Stands on <paramref name="at"/>. A top radius of 0 makes a cone; the cap is the colour of both ends.</summary>
    public void Cylinder(Xyz at, float radius, float height, Paint paint, float? top = null, int sides = 8, Xyz turn = default, Paint? cap = null)
    {
        using var _ = At(at, turn);
        Revolve([(radius, 0f), (top ?? radius, height)], sides, paint);
        Disc(0f, radius, cap?.Top ?? paint.Foot, sides, (180f, 180f, 0f));
        if (top != 0f) Disc((0f, height, 0f), top ?? radius, (cap ?? paint).Top, sides);
    }

    public void Cone(Xyz at, float radius, float height, Paint paint, int sides = 8, Xyz turn = default) =>
        Cylinder(at, radius, height, paint, 0f, sides, turn);

    /// <summary>A cylinder between two points: logs, posts, handles, ropes.</summary>
    public void Rod(Xyz from, Xyz to, float radius, Paint paint, float? endRadius = null, int sides = 6, Paint? cap = null)
    {
        using var _ = Along(from, to);
        Cylinder(0f, radius, Vector3.Distance(from, to), paint, endRadius, sides, cap: cap);
    }

    /// <summary>A smooth rod with round ends: limbs and bodies.</summary>
    public void Capsule(Xyz from, Xyz to, float radius, Paint paint, float? endRadius = null, int sides = 8)
    {
        using var _ = Along(from, to);
        float length = Vector3.Distance(from, to), end = endRadius ?? radius;
        int steps = Math.Max(2, sides / 4);
        var foot = Arc(-90f, 0f, steps).Select(p => (p.Radius * radius, p.Y * radius));
        Revolve([.. foot, .. Arc(0f, 90f, steps).Select(p => (p.Radius * end, length + p.Y * end))], sides, paint, smooth: true);
    }

    /// <summary>Turns a profile, given from the bottom up, about y. Radius 0 closes an end; going back down makes an inside.</summary>
    public void Lathe(Xyz at, (float Radius, float Y)[] profile, Paint paint, int sides = 10, Xyz turn = default, float jitter = 0f)
    {
        using var _ = At(at, turn);
        Revolve(profile, sides, paint, jitter: jitter);
    }

    /// <summary>A ring lying flat around its centre: hoops, rims, coils.</summary>
    public void Torus(Xyz at, float radius, float thickness, Paint paint, int sides = 12, Xyz turn = default) =>
        Lathe(at, [.. Arc(-180f, 180f, 5).Select(p => (radius + p.Radius * thickness, p.Y * thickness))], paint, sides, turn);

    /// <summary>A flat circle facing up.</summary>
    public void Disc(Xyz at, float radius, Color color, int sides = 10, Xyz turn = default)
    {
        using var _ = At(at, turn);
        var fan = Enumerable.Range(1, sides - 2).SelectMany(i => new[] { 0, i, i + 1 });
        Part(Enumerable.Range(0, sides).Select(i => Spoke(i, sides) * radius), fan, Paint.Flat(color), smooth: false);
    }

    /// <summary>A closed pipe through the points, tapering from one radius to the other: trunks, vines, tails, bananas.</summary>
    public void Tube(Xyz[] path, float radius, Paint paint, float? endRadius = null, int sides = 6)
    {
        List<Vector3> points = [.. Enumerable.Repeat<Vector3>(path[0], sides)];
        var frame = Quaternion.Identity;
        for (int i = 0; i < path.Length; i++)
        {
            var heading = path[Math.Min(i + 1, path.Length - 1)].Value - path[Math.Max(i - 1, 0)];
            frame = Quaternion.FromToRotation(frame * Vector3.Up, heading) * frame;
            float size = Maths.Lerp(radius, endRadius ?? radius, i / (path.Length - 1f));
            for (int side = 0; side < sides; side++) points.Add(path[i] + frame * Spoke(side, sides) * size);
        }

        points.AddRange(Enumerable.Repeat<Vector3>(path[^1], sides));
        Part(points, Grid(sides, path.Length + 2, wraps: true), paint);
    }

    private Scope Along(Vector3 from, Vector3 to) => At(from, Quaternion.FromToRotation(Vector3.Up, to - from));

    private void Revolve((float Radius, float Y)[] profile, int sides, Paint paint, bool? smooth = null, float jitter = 0f)
    {
        var points = profile.SelectMany(ring =>
            Enumerable.Range(0, sides).Select(i => (Spoke(i, sides) * Vary(ring.Radius, jitter)).WithY(ring.Y)));

        // A closed end is one shared point, so that it shades round and wastes no triangles.
        var welded = Grid(sides, profile.Length, wraps: true).Select(i => MathF.Abs(profile[i / sides].Radius) < 1e-4f ? i / sides * sides : i);
        Part(points, welded.Chunk(3).Where(t => t.Distinct().Count() == 3).SelectMany(t => t), paint, smooth);
    }

    private static Vector3 Spoke(int index, int count) => Quaternion.Euler(0f, 360f * (index + 0.5f) / count, 0f) * Vector3.Forward;

    private static (float Radius, float Y)[] Arc(float from, float to, int steps) =>
    [
        .. Enumerable.Range(0, steps + 1).Select(i => Maths.Lerp(from, to, (float)i / steps) * Maths.Deg2Rad).Select(a => (MathF.Cos(a), MathF.Sin(a))),
    ];

    private static IEnumerable<int> Grid(int columns, int rows, bool wraps = false) =>
        from row in Enumerable.Range(0, rows - 1)
        from column in Enumerable.Range(0, wraps ? columns : columns - 1)
        let a = row * columns + column
        let b = row * columns + (column + 1) % columns
        from index in new[] { a, b, b + columns, a, b + columns, a + columns }
        select index;
}

/// <summary>Unit spheres of evenly sized triangles.</summary>
internal static class Icosphere
{
    private static readonly Lazy<(Vector3[] Points, int[] Triangles)>[] Levels = [new(Icosahedron), new(() => Split(Of(0))), new(() => Split(Of(1)))];

    public static (Vector3[] Points, int[] Triangles) Of(int detail) => Levels[detail].Value;

    private static (Vector3[], int[]) Icosahedron()
    {
        // Two poles and two staggered rings of five.
        var rings = Enumerable.Range(0, 10).Select(i => Quaternion.Euler(i % 2 == 0 ? -26.565f : 26.565f, 36f * i, 0f) * Vector3.Forward);
        var triangles = Enumerable.Range(0, 10).SelectMany(i => i % 2 == 0
            ? new[] { i, (i + 1) % 10, (i + 2) % 10, i, (i + 2) % 10, 10 }
            : [i, (i + 2) % 10, (i + 1) % 10, i, 11, (i + 2) % 10]);
        return ([.. rings, Vector3.Up, Vector3.Down], [.. triangles]);
    }

    private static (Vector3[], int[]) Split((Vector3[] Points, int[] Triangles) coarse)
    {
        List<Vector3> points = [.. coarse.Points];
        List<int> triangles = [];
        Dictionary<(int, int), int> middles = [];
        foreach (int[] t in coarse.Triangles.Chunk(3))
        {
            int ab = Middle(t[0], t[1]), bc = Middle(t[1], t[2]), ca = Middle(t[2], t[0]);
            triangles.AddRange(t[0], ab, ca, t[1], bc, ab, t[2], ca, bc, ab, bc, ca);
        }

        return ([.. points], [.. triangles]);

        int Middle(int a, int b)
        {
            var edge = (Math.Min(a, b), Math.Max(a, b));
            if (middles.TryAdd(edge, points.Count)) points.Add((points[a] + points[b]).Normalized);
            return middles[edge];
        }
    }
}

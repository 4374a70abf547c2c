namespace Tidehaven.Content;

public sealed partial class MeshBuilder
{
    /// <summary>A box around its centre with its edges taken off: 44 triangles, or 12 with a bevel of 0.</summary>
    public void Box(Xyz at, Xyz size, Paint paint, float bevel = 0.05f, Xyz turn = default)
    {
        using var _ = At(at, turn);
        var half = size.Value / 2f;
        var inner = half - new Vector3(MathF.Min(bevel, 0.7f * MathF.Min(half.X, MathF.Min(half.Y, half.Z))));

        // Each corner is cut into three points, one on the face of each axis.
        Vector3[] points =
        [
            .. from corner in Enumerable.Range(0, 8)
            let sign = new Vector3(corner & 1, corner >> 1 & 1, corner >> 2) * 2f - Vector3.One
            from axis in Enumerable.Range(0, 3)
            select sign * inner.WithElement(axis, half[axis]),
        ];

        List<int> triangles = [];
        for (int corner = 0; corner < 8; corner++)
        {
            Face(corner * 3, corner * 3 + 1, corner * 3 + 2);
            for (int axis = 0; axis < 3; axis++)
            {
                int u = (axis + 1) % 3, v = (axis + 2) % 3, across = corner | 1 << axis;
                if (across != corner) Face(corner * 3 + u, corner * 3 + v, across * 3 + v, across * 3 + u);
                if ((corner & ~(1 << axis)) == 0) Face([.. new[] { 0, 1 << u, 1 << u | 1 << v, 1 << v }.Select(step => (corner | step) * 3 + axis)]);
            }
        }

        Part(points, triangles, paint);

        void Face(params int[] ring)
        {
            var normal = Vector3.Cross(points[ring[1]] - points[ring[0]], points[ring[2]] - points[ring[0]]);
            if (Vector3.Dot(normal, points[ring[0]]) < 0f) Array.Reverse(ring);
            for (int i = 2; i < ring.Length; i++) triangles.AddRange(ring[0], ring[i - 1], ring[i]);
        }
    }

    /// <summary>A plain board around its centre, a little askew and of its own shade.</summary>
    public void Plank(Xyz at, Xyz size, Paint paint, Xyz turn = default) =>
        Box(at, size, paint.Shaded(Vary(1f, 0.07f)), 0f, turn + new Vector3(Spread(1f), Spread(1.5f), Spread(1f)));

    /// <summary>A squared timber between two points.</summary>
    public void Beam(Xyz from, Xyz to, float width, Paint paint, float? thickness = null)
    {
        using var _ = At(Vector3.Lerp(from, to, 0.5f), Quaternion.LookRotation(to.Value - from));
        Box(0f, (width, thickness ?? width, Vector3.Distance(from, to)), paint, 0f);
    }

    /// <summary>An outline in x and y, which may be concave, given a depth along z: gables, blades, stars, signs.</summary>
    public void Prism(Xyz at, (float X, float Y)[] outline, float depth, Paint paint, Xyz turn = default)
    {
        using var _ = At(at, turn);
        Vector2[] ring = [.. outline.Select(point => new Vector2(point.X, point.Y))];
        if (ring.Select((point, i) => Vector2.Cross(point, ring[(i + 1) % ring.Length])).Sum() < 0f) Array.Reverse(ring);

        int[] face = [.. Triangulate(ring)];
        Part(
            [.. ring.Select(point => new Vector3(point, -depth / 2f)), .. ring.Select(point => new Vector3(point, depth / 2f))],
            [.. Grid(ring.Length, 2, wraps: true), .. face.Reverse(), .. face.Select(index => index + ring.Length)],
            paint, smooth: false);
    }

    /// <summary>A two-sided surface whose points are given for u and v in 0..1: sails, flags, awnings, hulls.</summary>
    public void Sheet(Func<float, float, Xyz> surface, int columns, int rows, Paint paint)
    {
        Vector3[] points =
        [
            .. from v in Enumerable.Range(0, rows + 1) from u in Enumerable.Range(0, columns + 1) select surface((float)u / columns, (float)v / rows).Value,
        ];
        Part(points, Grid(columns + 1, rows + 1), paint);
        Part(points, Grid(columns + 1, rows + 1).Reverse(), paint);
    }

    /// <summary>A folded, pointed leaf that leaves <paramref name="at"/> toward the yaw, rising at an angle and bending down.</summary>
    public void Leaf(Xyz at, float yaw, float length, float width, Paint paint, float rise = 30f, float bend = 70f, int segments = 4)
    {
        using var _ = At(at, (0f, yaw, 0f));
        var spine = new Vector3[segments + 1];
        for (int i = 0; i < segments; i++) spine[i + 1] = spine[i] + Quaternion.Euler(bend * i / segments - rise, 0f, 0f) * Vector3.Forward * (length / segments);

        Sheet((u, v) =>
        {
            float half = width / 2f * MathF.Sin(MathF.PI * Maths.Lerp(0.1f, 1f, v)), side = u * 2f - 1f;
            return spine[Maths.RoundToInt(v * segments)] + new Vector3(side * half, -MathF.Abs(side) * half * 0.35f, 0f);
        }, 2, segments, paint);
    }

    /// <summary>Ear clipping of an anticlockwise outline.</summary>
    private static IEnumerable<int> Triangulate(Vector2[] outline)
    {
        List<int> left = [.. Enumerable.Range(0, outline.Length)];
        while (left.Count > 2)
        {
            int ear = Enumerable.Range(0, left.Count).FirstOrDefault(at => IsEar(Corner(at)));
            foreach (int index in Corner(ear)) yield return index;
            left.RemoveAt((ear + 1) % left.Count);
        }

        int[] Corner(int at) => [left[at], left[(at + 1) % left.Count], left[(at + 2) % left.Count]];
        float Side(int from, int to, int point) => Vector2.Cross(outline[to] - outline[from], outline[point] - outline[from]);

        bool IsEar(int[] t) =>
            Side(t[0], t[1], t[2]) > 0f && !left.Except(t).Any(p => Side(t[0], t[1], p) >= 0f && Side(t[1], t[2], p) >= 0f && Side(t[2], t[0], p) >= 0f);
    }
}

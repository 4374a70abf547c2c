namespace Tidehaven.Host;

/// <summary>The box arithmetic that culling needs.</summary>
public static class BoundsMaths
{
    public static Bounds Between(Vector3 min, Vector3 max) => new((min + max) * 0.5f, max - min);

    public static Bounds Union(in Bounds a, in Bounds b) => Between(Vector3.Min(a.Min, b.Min), Vector3.Max(a.Max, b.Max));

    /// <summary>The box around some points, grown by a margin on every side.</summary>
    public static Bounds Around(ReadOnlySpan<Vector3> points, float margin = 0f)
    {
        if (points.IsEmpty)
            return default;
        var (min, max) = (points[0], points[0]);
        foreach (var point in points)
            (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
        return Between(min - new Vector3(margin), max + new Vector3(margin));
    }

    /// <summary>The axis-aligned box around a transformed box.</summary>
    public static Bounds Transform(in Bounds box, in Matrix4x4 matrix)
    {
        var size = Vector3.Abs(new Vector3(matrix.M11, matrix.M12, matrix.M13)) * box.Size.X
            + Vector3.Abs(new Vector3(matrix.M21, matrix.M22, matrix.M23)) * box.Size.Y
            + Vector3.Abs(new Vector3(matrix.M31, matrix.M32, matrix.M33)) * box.Size.Z;
        return new Bounds(Vector3.Transform(box.Center, matrix), size);
    }
}

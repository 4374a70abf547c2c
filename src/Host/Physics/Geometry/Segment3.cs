namespace Tidehaven.Host;

/// <summary>A straight piece of line: the core of a capsule, or the edge of a triangle.</summary>
internal readonly record struct Segment3(Vector3 A, Vector3 B)
{
    private const float Tiny = 1e-12f;

    public Extent Extent => Extent.Of(A, B);

    public Vector3 Nearest(Vector3 point)
    {
        var along = B - A;
        var lengthSquared = along.LengthSquared();
        return lengthSquared < Tiny ? A : A + along * Math.Clamp(Vector3.Dot(point - A, along) / lengthSquared, 0f, 1f);
    }

    /// <summary>The closest pair of points of two segments.</summary>
    public (Vector3 Mine, Vector3 Theirs) Nearest(in Segment3 other)
    {
        Vector3 mine = B - A, theirs = other.B - other.A, offset = A - other.A;
        float a = mine.LengthSquared(), b = Vector3.Dot(mine, theirs), e = theirs.LengthSquared();
        var determinant = a * e - b * b;
        var share = determinant > a * e * 1e-6f
            ? Math.Clamp((b * Vector3.Dot(theirs, offset) - e * Vector3.Dot(mine, offset)) / determinant, 0f, 1f)
            : 0f;
        var onTheirs = other.Nearest(A + mine * share);
        return (Nearest(onTheirs), onTheirs);
    }
}

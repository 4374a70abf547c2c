/*
 * Holds one triangle with its normal and bounds worked out at construction, and answers distance,
 * ray and support queries. Nearest and Raycast measure heights over the plane with HeightOf, then
 * let Covers decide whether the point found lies within the three edges. SupportMap and GetCenter
 * let the Jitter narrow phase use it as a convex shape.
 */
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Tidehaven.Host;

/// <summary>A two-sided triangle in world space. One without area has a zero normal.</summary>
internal readonly struct Triangle(Vector3 a, Vector3 b, Vector3 c) : ISupportMappable
{
    public readonly Vector3 A = a, B = b, C = c;
    public readonly Vector3 Normal =
        Vector3.Cross(b - a, c - a) is var cross && cross.Length() > 1e-9f ? Vector3.Normalize(cross) : default;
    public readonly Extent Extent = new(Vector3.MinNative(a, Vector3.MinNative(b, c)), Vector3.MaxNative(a, Vector3.MaxNative(b, c)));

    /// <summary>
    /// Without area the zero normal turns every height and side into 0, so Covers would accept any
    /// point; Collect and Clearance skip such triangles.
    /// </summary>
    public bool HasArea => Normal != Vector3.Zero;

    public float HeightOf(Vector3 point) => Vector3.Dot(point - A, Normal);
    /// <summary>
    /// Swapping B and C reverses the winding and so the normal; a point on the plane changes
    /// nothing.
    /// </summary>
    public Triangle FacingAwayFrom(Vector3 point) => HeightOf(point) > 0 ? new Triangle(A, C, B) : this;

    public Vector3 Nearest(Vector3 point) => Nearest(new Segment3(point, point)).OnTriangle;

    /// <summary>The closest pair of points of a segment and this triangle; they coincide where the segment pierces it.</summary>
    public (Vector3 OnSegment, Vector3 OnTriangle) Nearest(in Segment3 segment)
    {
        float heightA = HeightOf(segment.A), heightB = HeightOf(segment.B);
        if (heightA * heightB < 0)
        {
            // Heights of 3 and -1 put the crossing 3 / 4 of the way from A to B.
            var crossing = segment.A + (segment.B - segment.A) * (heightA / (heightA - heightB));
            if (Covers(crossing)) return (crossing, crossing);
        }
        else
        {
            var (end, height) = MathF.Abs(heightA) <= MathF.Abs(heightB) ? (segment.A, heightA) : (segment.B, heightB);
            if (Covers(end)) return (end, end - Normal * height);
        }

        // No point over the face qualified, so the closest pair involves an edge.
        return Closer(Closer(segment.Nearest(new Segment3(A, B)), segment.Nearest(new Segment3(B, C))),
            segment.Nearest(new Segment3(C, A)));
    }

    public bool Raycast(Vector3 origin, Vector3 direction, out float distance)
    {
        // A ray parallel to the plane divides by zero; the infinity or NaN is rejected below.
        distance = -HeightOf(origin) / Vector3.Dot(direction, Normal);
        return distance >= 0 && float.IsFinite(distance) && Covers(origin + direction * distance);
    }

    public void SupportMap(in JVector direction, out JVector result)
    {
        float a = Vector3.Dot(A, direction), b = Vector3.Dot(B, direction), c = Vector3.Dot(C, direction);
        result = a >= b && a >= c ? A : b >= c ? B : C;
    }

    public void GetCenter(out JVector point) => point = (A + B + C) / 3f;

    // The tolerance keeps a ray from slipping through the seam between two triangles.
    private bool Covers(Vector3 point) => Side(A, B, point) >= -1e-5f && Side(B, C, point) >= -1e-5f && Side(C, A, point) >= -1e-5f;

    /// <summary>
    /// Positive on the inner side, and scaled by edge length: along an edge 10 long, the tolerance
    /// of 1e-5 reaches 1e-6 outward.
    /// </summary>
    private float Side(Vector3 from, Vector3 to, Vector3 point) => Vector3.Dot(Vector3.Cross(to - from, point - from), Normal);

    private static (Vector3, Vector3) Closer((Vector3, Vector3) x, (Vector3, Vector3) y) =>
        Vector3.DistanceSquared(x.Item1, x.Item2) <= Vector3.DistanceSquared(y.Item1, y.Item2) ? x : y;
}

/*
 * Gathers stateless helpers for measuring between points, drawing random positions and reading the
 * time. The XZ methods drop the height, and the squared distances avoid a root, which is enough
 * for comparing.
 */
namespace Tidehaven.Library;

/// <summary>Distances and angles, most of them on the ground plane.</summary>
public static class Vector3Utils
{
    public static float SqrDistance(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b);
    public static float SqrDistanceXZ(Vector3 a, Vector3 b) => Vector2.DistanceSquared(a.XZ, b.XZ);
    public static float DistanceXZ(Vector3 a, Vector3 b) => Vector2.Distance(a.XZ, b.XZ);

    /// <summary>Weighs the height difference against the distance on the ground.</summary>
    public static float SqrDistanceXZ2(Vector3 a, Vector3 b, float yCoefficient) => SqrDistanceXZ(a, b) + yCoefficient * (a.Y - b.Y) * (a.Y - b.Y);
    /// <summary>
    /// The Y part of the cross product: 0 for parallel directions, and its sign flips when a and b
    /// are swapped.
    /// </summary>
    public static float CrossY(Vector3 a, Vector3 b) => a.Z * b.X - a.X * b.Z;
    public static float DotXZ(Vector3 a, Vector3 b) => a.X * b.X + a.Z * b.Z;
    /// <summary>
    /// Moves negative angles up a full turn, so -90 becomes 270.
    /// </summary>
    public static float Angle360(Vector3 from, Vector3 to, Vector3 axis) => Vector3.SignedAngle(from, to, axis) is var angle && angle < 0f ? angle + 360f : angle;

    /// <summary>The length of the line through the first points, or through all when the length is negative.</summary>
    public static float Distance(IReadOnlyList<Vector3> points, int length = -1) => Sum(points, length, Vector3.Distance);
    /// <summary>
    /// Squares each step before adding: steps of 3 and 4 give 25.
    /// </summary>
    public static float SqrDistance(IReadOnlyList<Vector3> points, int length = -1) => Sum(points, length, Vector3.DistanceSquared);

    /// <summary>
    /// The length counts points, not steps: 3 measures two steps, and 0 or 1 gives 0. It must not
    /// exceed the number of points.
    /// </summary>
    private static float Sum(IReadOnlyList<Vector3> points, int length, Func<Vector3, Vector3, float> measure)
    {
        float sum = 0f;
        for (int i = 1; i < (length < 0 ? points.Count : length); i++) sum += measure(points[i - 1], points[i]);
        return sum;
    }
}

public static class RandomUtils
{
    /// <summary>
    /// Drawing the squared radius spreads points evenly over the area. With radii 0 and 10, a draw
    /// of 25 gives radius 5, which encloses a quarter of the disc.
    /// </summary>
    public static Vector3 InRingXZ(Vector3 center, float minRadius, float maxRadius) =>
        center + Quaternion.Euler(0f, Rng.Range(0f, 360f), 0f) * Vector3.Forward * MathF.Sqrt(Rng.Range(minRadius * minRadius, maxRadius * maxRadius));

    public static Vector3 InBox(Bounds box) => new(Rng.Range(box.Min.X, box.Max.X), Rng.Range(box.Min.Y, box.Max.Y), Rng.Range(box.Min.Z, box.Max.Z));
    public static Vector3 InBoxXZ(Bounds box) => new(Rng.Range(box.Min.X, box.Max.X), box.Center.Y, Rng.Range(box.Min.Z, box.Max.Z));
}

public static class TimeUtils
{
    public static DateTime Epoch => DateTime.UnixEpoch;
    public static double CurrentTimestamp => (Clock.UtcNow - Epoch).TotalSeconds;
}

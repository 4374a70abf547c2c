/*
 * Collects the scalar helpers that the vector, colour and curve code builds on. The angle
 * functions use DeltaAngle to restate the target as the equivalent angle nearest the current one,
 * then hand over to their plain counterparts. SmoothDamp borrows the Vector3 version, which reads
 * the frame time when no step is given. Noise draws its gradients from StableHash and so keeps no
 * table or seed.
 */
namespace Tidehaven.Host;

/// <summary>Single-precision scalar maths. Angles are in degrees and rounding is half to even.</summary>
public static class Maths
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    /// <summary>
    /// NaN fails both comparisons and comes out unchanged.
    /// </summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;
    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;
    public static float Clamp01(float value) => Clamp(value, 0f, 1f);
    public static float Lerp(float a, float b, float t) => LerpUnclamped(a, b, Clamp01(t));
    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;
    /// <summary>
    /// Equal ends would divide by zero, so they give 0. Descending ends work: from 10 to 0, the
    /// value 7 gives 0.3.
    /// </summary>
    public static float InverseLerp(float a, float b, float value) => a == b ? 0f : Clamp01((value - a) / (b - a));
    /// <summary>
    /// Halves go to the even neighbour: 0.5 gives 0, 1.5 and 2.5 both give 2.
    /// </summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);
    public static int FloorToInt(float value) => (int)MathF.Floor(value);
    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);

    /// <summary>1 for zero and above, else -1.</summary>
    public static float Sign(float value) => value >= 0f ? 1f : -1f;

    /// <summary>
    /// The tolerance is relative, so 1e-7 does not count as equal to 0. The tiny floor is what lets
    /// two zeros pass the strict comparison.
    /// </summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 1e-30f);

    /// <summary>Wraps the value into 0..length.</summary>
    public static float Repeat(float value, float length) => Clamp(value - MathF.Floor(value / length) * length, 0f, length);

    /// <summary>
    /// Rises to length, then falls back: with length 3, the value 4 gives 3 - |4 - 3| = 2.
    /// </summary>
    public static float PingPong(float value, float length) => length - MathF.Abs(Repeat(value, length * 2f) - length);

    /// <summary>The shortest signed turn from one angle to the other.</summary>
    public static float DeltaAngle(float from, float to) => Repeat(to - from, 360f) is var turn && turn > 180f ? turn - 360f : turn;

    /// <summary>
    /// The result is not wrapped: going from 350 to 10 ends at 370.
    /// </summary>
    public static float LerpAngle(float a, float b, float t) => a + DeltaAngle(a, b) * Clamp01(t);

    /// <summary>
    /// Returns the target itself once it is within reach, so callers can test for arrival with ==.
    /// A negative step moves away.
    /// </summary>
    public static float MoveTowards(float current, float target, float maxStep) =>
        MathF.Abs(target - current) <= maxStep ? target : current + Sign(target - current) * maxStep;

    public static float MoveTowardsAngle(float current, float target, float maxStep) =>
        MoveTowards(current, current + DeltaAngle(current, target), maxStep);

    /// <summary>Goes from one value to the other, easing in and out.</summary>
    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        return LerpUnclamped(from, to, t * t * (3f - 2f * t));
    }

    /// <summary>Critically damped smoothing; the time step defaults to the frame time.</summary>
    public static float SmoothDamp(
        float current, float target, ref float velocity, float smoothTime, float maxSpeed = float.PositiveInfinity, float? deltaTime = null)
    {
        // The scalar travels as the x of a vector. Callers must keep velocity between calls, since
        // it carries the motion over.
        var speed = new Vector3(velocity, 0f, 0f);
        var result = Vector3.SmoothDamp(new(current, 0f, 0f), new(target, 0f, 0f), ref speed, smoothTime, maxSpeed, deltaTime);
        velocity = speed.X;
        return result.X;
    }

    public static float SmoothDampAngle(
        float current, float target, ref float velocity, float smoothTime, float maxSpeed = float.PositiveInfinity, float? deltaTime = null) =>
        SmoothDamp(current, current + DeltaAngle(current, target), ref velocity, smoothTime, maxSpeed, deltaTime);

    /// <summary>Smooth gradient noise in 0..1, with features about one unit apart.</summary>
    public static float Noise(float x, float y)
    {
        // The four corners of the cell each contribute a slope, blended by the position within the
        // cell. At whole coordinates the result is 0.5.
        int cellX = FloorToInt(x), cellY = FloorToInt(y);
        float u = x - cellX, v = y - cellY;
        float near = LerpUnclamped(Corner(0, 0), Corner(1, 0), Fade(u));
        float far = LerpUnclamped(Corner(0, 1), Corner(1, 1), Fade(u));
        return Clamp01(0.5f + 0.5f * LerpUnclamped(near, far, Fade(v)));

        // First and second derivatives vanish at 0 and 1, so no seams show between cells.
        static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

        float Corner(int dx, int dy)
        {
            // The hash depends only on the absolute corner, so neighbouring cells agree on shared
            // corners and the noise is continuous. Mixing y first keeps (1, 2) and (2, 1) apart.
            uint hash = StableHash.Mix((uint)(cellX + dx) * 0x9E3779B1u ^ StableHash.Mix((uint)(cellY + dy)));
            // Two bytes of the hash become a gradient with parts in -1..1, multiplied by the
            // offset from the corner.
            return ((hash & 255) / 127.5f - 1f) * (u - dx) + ((hash >> 8 & 255) / 127.5f - 1f) * (v - dy);
        }
    }
}

/*
 * Collects stateless helpers for number ranges, quaternion logarithms and splines, easing, and
 * intersection or nearest-point tests. The ray tests return null for a miss, and several methods
 * let floating-point infinity or NaN arise and rely on a later comparison or clamp to deal with
 * it.
 */
namespace Tidehaven.Library;

/// <summary>Less common maths: ranges, rounding, rotation splines and ray tests.</summary>
public static class MathfUtils
{
    public const int KMaxDecimals = 15;
    public const float Sqrt2 = 1.4142135f, Sqrt3 = 1.7320508f;

    /// <summary>
    /// Infinity passes through, while a finite value too large for a float stops at the limit:
    /// 1e300 gives float.MaxValue.
    /// </summary>
    public static float ClampToFloat(double value) => double.IsInfinity(value) ? (float)value : (float)value.Range(float.MinValue, float.MaxValue);
    public static int ClampToInt(long value) => int.CreateSaturating(value);
    public static float RoundToMultipleOf(float value, float step) => step == 0f ? value : value.Round(step);
    /// <summary>
    /// Rounds the exponent, not the value: 30 has a logarithm of 1.48 and gives 10, 40 has 1.60 and
    /// gives 100. Zero and negatives give 1.
    /// </summary>
    public static float GetClosestPowerOfTen(float value) => value <= 0f ? 1f : MathF.Pow(10f, MathF.Round(MathF.Log10(value)));

    /// <summary>
    /// A difference of 0.02 has a logarithm of -1.7, floored to -2, and gives 2 decimals; 25 gives
    /// 0. Zero leads to infinity, which the range cuts to 15.
    /// </summary>
    public static int GetNumberOfDecimalsForMinimumDifference(float minDifference) =>
        (int)(-MathF.Floor(MathF.Log10(MathF.Abs(minDifference)))).Range(0f, KMaxDecimals);

    public static float GetQuatLength(Quaternion q) => q.Length();
    public static Quaternion GetQuatConjugate(Quaternion q) => Quaternion.Conjugate(q);
    public static Quaternion QuaternionNormalize(Quaternion q) => Quaternion.Normalize(q);
    public static Quaternion Slerp(Quaternion from, Quaternion to, float t) => Quaternion.Slerp(from, to, t);
    public static Quaternion QuaternionFromMatrix(Matrix4x4 matrix) => Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(matrix));
    /// <summary>
    /// Expects a unit quaternion and returns its axis times half the turn's angle. The clamp keeps
    /// a W of slightly over 1 from making the arc cosine NaN.
    /// </summary>
    public static Quaternion GetQuatLog(Quaternion q) => new(Imaginary(q).Normalized * MathF.Acos(q.W.Range(-1f, 1f)), 0f);
    /// <summary>
    /// Undoes GetQuatLog: the length of the imaginary part is read as the half angle.
    /// </summary>
    public static Quaternion GetQuatExp(Quaternion q) => new(Imaginary(q).Normalized * MathF.Sin(Imaginary(q).Length()), MathF.Cos(Imaginary(q).Length()));

    /// <summary>A smooth turn from the first rotation to the second, shaped by a control rotation for each.</summary>
    public static Quaternion GetQuatSquad(float t, Quaternion from, Quaternion to, Quaternion fromControl, Quaternion toControl) =>
        Slerp(Slerp(from, to, t), Slerp(fromControl, toControl, t), 2f * t * (1f - t));

    /// <summary>Makes the axes perpendicular and of length 1, keeping the direction of z.</summary>
    public static Matrix4x4 OrthogonalizeMatrix(Matrix4x4 matrix) =>
        Matrix4x4.CreateFromQuaternion(Quaternion.LookRotation(matrix.Z.AsVector3(), matrix.Y.AsVector3())) with { Translation = matrix.Translation };

    /// <summary>Speeds up along a sine until <paramref name="easeInEnd"/>, runs evenly, and slows down from <paramref name="easeOutStart"/>.</summary>
    public static float Ease(float t, float easeInEnd, float easeOutStart)
    {
        const float Quarter = MathF.PI / 2f;
        // These are the distances covered in the three phases at a full speed of 1. Ends at 0.3
        // and 0.7 give about 0.19, 0.4 and 0.19.
        float rise = easeInEnd / Quarter, even = easeOutStart - easeInEnd, fall = (1f - easeOutStart) / Quarter;
        // For t from 0 to 1, an easeInEnd of 0 or an easeOutStart of 1 skips its branch, so
        // neither divides by zero.
        float covered = t < easeInEnd ? rise * (1f - MathF.Cos(t / rise))
            : t <= easeOutStart ? rise + t - easeInEnd
            : rise + even + fall * MathF.Sin((t - easeOutStart) / fall);
        // Dividing by the total distance makes the curve end at 1.
        return covered / (rise + even + fall);
    }

    /// <summary>The distance along the ray to the triangle, or null.</summary>
    public static float? IntersectRayTriangle(Ray ray, Vector3 a, Vector3 b, Vector3 c, bool bidirectional = true)
    {
        var normal = Vector3.Cross(b - a, c - a);
        // A parallel ray or a flat triangle makes facing 0; the float division does not throw, and
        // the next line rejects the result.
        float facing = Vector3.Dot(ray.Direction, normal), distance = Vector3.Dot(a - ray.Origin, normal) / facing;
        // A positive facing means the ray meets the triangle from behind.
        if (facing == 0f || facing > 0f && !bidirectional || distance < 0f) return null;

        var point = ray.GetPoint(distance);
        return IsInside(a, b) && IsInside(b, c) && IsInside(c, a) ? distance : null;

        // The point must lie on the inner side of the edge; a point exactly on it counts as a hit.
        bool IsInside(Vector3 from, Vector3 to) => Vector3.Dot(Vector3.Cross(to - from, point - from), normal) >= 0f;
    }

    /// <summary>The distance along the ray to the sphere, 0 from inside it, or null.</summary>
    public static float? IntersectRaySphere(Ray ray, Vector3 center, float radius)
    {
        float nearest = Vector3.Dot(center - ray.Origin, ray.Direction);
        // A ray that misses gives the root of a negative number, NaN, which fails the comparison
        // below and so returns null.
        float halfChord = MathF.Sqrt(radius * radius - Vector3.DistanceSquared(center, ray.GetPoint(nearest)));
        // A centre 10 ahead with radius 3 gives 7; a centre 1 ahead gives -2, raised to 0 because
        // the origin is inside.
        return nearest + halfChord >= 0f ? MathF.Max(nearest - halfChord, 0f) : null;
    }

    /// <summary>
    /// Finds the segment's point nearest to the ray's whole line, then the ray's point nearest to
    /// that, held at the origin or beyond, and finally projects that point back onto the segment.
    /// </summary>
    public static (Vector3 OnSegment, Vector3 OnRay) ClosestPtSegmentRay(Vector3 start, Vector3 end, Ray ray)
    {
        Vector3 span = end - start, across = Vector3.ProjectOnPlane(span, ray.Direction);
        var onSegment = Along(Vector3.Dot(ray.Origin - start, across), across);
        var onRay = ray.GetPoint(MathF.Max(Vector3.Dot(onSegment - ray.Origin, ray.Direction), 0f));
        return (Along(Vector3.Dot(onRay - start, span), span), onRay);

        // An axis without length, from a parallel ray or an empty segment, yields the start point
        // instead of a division by zero.
        Vector3 Along(float projection, Vector3 axis) => axis.Normalized == default ? start : start + span * Maths.Clamp01(projection / axis.LengthSquared());
    }

    private static Vector3 Imaginary(Quaternion q) => new(q.X, q.Y, q.Z);
}

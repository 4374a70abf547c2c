/*
 * Supplies the bounds arithmetic for the volumes and the mesh tree: boxes are merged, grown and
 * swept into larger ones, then tested against each other or against a line. The comparisons are
 * inclusive, so boxes that only share a face touch.
 */
using Jitter2.LinearMath;

namespace Tidehaven.Host;

/// <summary>An axis-aligned box kept as its two corners, which is the form that overlap tests want.</summary>
internal readonly record struct Extent(Vector3 Min, Vector3 Max)
{
    /// <summary>
    /// Inside out, so that merging it with any box gives that box. It is the start value for a
    /// union.
    /// </summary>
    public static readonly Extent Empty = new(new Vector3(float.PositiveInfinity), new Vector3(float.NegativeInfinity));

    public Vector3 Center => (Min + Max) * 0.5f;
    public Vector3 Size => Max - Min;

    public static Extent Of(Vector3 a, Vector3 b) => new(Vector3.Min(a, b), Vector3.Max(a, b));
    public static Extent Around(Vector3 center, float reach) => new Extent(center, center).Grown(reach);

    public Extent Grown(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));
    public Extent With(in Extent other) => new(Vector3.MinNative(Min, other.Min), Vector3.MaxNative(Max, other.Max));
    public Extent Swept(Vector3 motion) => With(new Extent(Min + motion, Max + motion));
    public JBoundingBox ToJitter() => new(Min, Max);

    public bool Touches(in Extent other) => Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);
    public bool Encloses(in Extent other) => Vector3.LessThanOrEqualAll(Min, other.Min) && Vector3.LessThanOrEqualAll(other.Max, Max);

    /// <summary>The stretch of a line that lies inside, and the axis through whose face the line enters.</summary>
    public bool Clip(Vector3 origin, Vector3 direction, out float enter, out float leave, out int enterAxis)
    {
        (enter, leave, enterAxis) = (float.NegativeInfinity, float.PositiveInfinity, 0);
        // Each axis narrows the stretch between its two faces. For a box from -1 to 1, a line from
        // x = -3 along +x enters at 2 and leaves at 4.
        for (var axis = 0; axis < 3; axis++)
        {
            float low = Min[axis] - origin[axis], high = Max[axis] - origin[axis], speed = direction[axis];
            // A line parallel to these faces never crosses them, so it is either between them
            // throughout or misses the box.
            if (MathF.Abs(speed) < 1e-9f)
            {
                if (low > 0 || high < 0) return false;
                continue;
            }

            var (near, far) = speed > 0 ? (low / speed, high / speed) : (high / speed, low / speed);
            if (near > enter) (enter, enterAxis) = (near, axis);
            if (far < leave) leave = far;
        }

        // Both distances may be negative when the box lies behind the origin; callers must check
        // that.
        return enter <= leave;
    }
}

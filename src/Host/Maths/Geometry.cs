/*
 * Provides integer vectors, a ray, a flat rectangle and a box as small value types. Integer
 * vectors turn into float ones implicitly, while the way back needs an explicit Round. Rect leaves
 * out its upper edges, whereas Bounds includes all its faces. Bounds stores centre and full size
 * and derives its corners, so merging goes through FromMinMax. Encapsulate and Expand change the
 * box in place and must be called on a variable, not on a copy.
 */
namespace Tidehaven.Host;

/// <summary>
/// Equality is by value, so a cell can serve as a dictionary key.
/// </summary>
public record struct Vector2Int([field: Saved] int X, [field: Saved] int Y)
{
    public static Vector2Int Zero => default;
    public static Vector2Int One => new(1, 1);
    public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.X + b.X, a.Y + b.Y);
    public static Vector2Int operator -(Vector2Int a, Vector2Int b) => new(a.X - b.X, a.Y - b.Y);
    public static Vector2Int operator *(Vector2Int a, int factor) => new(a.X * factor, a.Y * factor);
    public static implicit operator Vector2(Vector2Int cell) => new(cell.X, cell.Y);
    public static Vector2Int Round(Vector2 point) => new(Maths.RoundToInt(point.X), Maths.RoundToInt(point.Y));
}

public record struct Vector3Int([field: Saved] int X, [field: Saved] int Y, [field: Saved] int Z)
{
    public static Vector3Int Zero => default;
    public static Vector3Int operator +(Vector3Int a, Vector3Int b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);
    public static Vector3Int operator -(Vector3Int a, Vector3Int b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);
    public static implicit operator Vector3(Vector3Int cell) => new(cell.X, cell.Y, cell.Z);
    public static Vector3Int Round(Vector3 point) => new(Maths.RoundToInt(point.X), Maths.RoundToInt(point.Y), Maths.RoundToInt(point.Z));
}

/// <summary>
/// The direction is normalised, so distances along the ray are in world units. A zero direction
/// stays zero, and GetPoint then returns the origin.
/// </summary>
public readonly struct Ray(Vector3 origin, Vector3 direction)
{
    public Vector3 Origin { get; } = origin;
    public Vector3 Direction { get; } = direction.Normalized;
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}

/// <summary>A rectangle given by its lower left corner and its size.</summary>
public record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size) : this(min.X, min.Y, size.X, size.Y) { }

    public readonly Vector2 Min => new(X, Y);
    public readonly Vector2 Max => new(XMax, YMax);
    public readonly Vector2 Size => new(Width, Height);
    public readonly Vector2 Center => Min + Size / 2f;
    public readonly float XMax => X + Width;
    public readonly float YMax => Y + Height;

    /// <summary>
    /// The corners are not sorted: swapped ones give a negative size, and Contains is then false
    /// for every point.
    /// </summary>
    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min, max - min);
    /// <summary>
    /// Half-open, so a point on the edge shared by two adjoining rectangles belongs to one of them
    /// only.
    /// </summary>
    public readonly bool Contains(Vector2 point) => point.X >= X && point.X < XMax && point.Y >= Y && point.Y < YMax;
    /// <summary>
    /// The comparisons are strict, so rectangles that merely touch do not overlap.
    /// </summary>
    public readonly bool Overlaps(Rect other) => other.XMax > X && other.X < XMax && other.YMax > Y && other.Y < YMax;
}

/// <summary>An axis-aligned box.</summary>
public record struct Bounds(Vector3 Center, Vector3 Size)
{
    public readonly Vector3 Extents => Size / 2f;
    public readonly Vector3 Min => Center - Extents;
    public readonly Vector3 Max => Center + Extents;

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) / 2f, max - min);
    /// <summary>
    /// A default box is a point at the origin, so starting a union from one pulls the origin in.
    /// Start from a real box instead.
    /// </summary>
    public static Bounds Union(Bounds a, Bounds b) => FromMinMax(Vector3.Min(a.Min, b.Min), Vector3.Max(a.Max, b.Max));

    /// <summary>The box around some points, grown by a margin on every side.</summary>
    public static Bounds Around(ReadOnlySpan<Vector3> points, float margin = 0f)
    {
        // Without points the margin is ignored and the result is an empty box at the origin.
        if (points.IsEmpty) return default;
        var (min, max) = (points[0], points[0]);
        foreach (var point in points) (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
        return FromMinMax(min - new Vector3(margin), max + new Vector3(margin));
    }

    public void Encapsulate(Vector3 point) => this = FromMinMax(Vector3.Min(Min, point), Vector3.Max(Max, point));
    public void Encapsulate(Bounds other) => this = Union(this, other);
    /// <summary>
    /// The amount is added to the whole size, so each face moves by half of it: Expand(2) moves
    /// every face by 1, while a margin of 2 in Around moves it by 2.
    /// </summary>
    public void Expand(float amount) => Size += new Vector3(amount);
    public readonly Vector3 ClosestPoint(Vector3 point) => Vector3.Min(Vector3.Max(point, Min), Max);
    /// <summary>
    /// Clamping leaves a point unchanged exactly when it is inside or on a face.
    /// </summary>
    public readonly bool Contains(Vector3 point) => ClosestPoint(point) == point;
    /// <summary>
    /// Boxes meet when their centres are, on every axis, no further apart than the sum of the half
    /// sizes. Touching counts, unlike in Rect.Overlaps.
    /// </summary>
    public readonly bool Intersects(Bounds other) => Vector3.LessThanOrEqualAll(Vector3.Abs(Center - other.Center), Extents + other.Extents);

    /// <summary>The box around this one after a transformation.</summary>
    public readonly Bounds Transformed(in Matrix4x4 m) => new(
        Vector3.Transform(Center, m),
        Vector3.Abs(new(m.M11, m.M12, m.M13)) * Size.X + Vector3.Abs(new(m.M21, m.M22, m.M23)) * Size.Y + Vector3.Abs(new(m.M31, m.M32, m.M33)) * Size.Z);
}

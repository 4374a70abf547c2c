/*
 * Adds copy-and-change setters, rounding, ground-plane conversions and random picks to the float
 * and integer vectors. Setters and roundings return a new value and leave the receiver as it was,
 * so a caller has to keep the result. The integer XZ conversions pair the 2D Y with the 3D Z,
 * because the ground lies in X and Z and Y is the height.
 */
namespace Tidehaven.Library;

public static class Vector2Extender
{
    public static Vector2 X(this Vector2 v, float x) => v with { X = x };
    public static Vector2 Y(this Vector2 v, float y) => v with { Y = y };
    public static Vector3 ToVector3XZ(this Vector2 v, float y = 0f) => v.OnGround(y);
    public static Vector2 Round(this Vector2 v, float precision = 1f) => new(v.X.Round(precision), v.Y.Round(precision));

    /// <summary>From x to y, both included.</summary>
    public static float GetRandom(this Vector2 v) => Rng.Range(v.X, v.Y);
}

public static class Vector3Extender
{
    public static Vector3 X(this Vector3 v, float x) => v with { X = x };
    public static Vector3 Y(this Vector3 v, float y) => v with { Y = y };
    public static Vector3 Z(this Vector3 v, float z) => v with { Z = z };
    public static Vector2 ToVector2XZ(this Vector3 v) => v.XZ;
    public static Vector3 Round(this Vector3 v, float precision = 1f) => new(v.X.Round(precision), v.Y.Round(precision), v.Z.Round(precision));
    /// <summary>
    /// Lets a caller write var (x, y, z) = v.
    /// </summary>
    public static void Deconstruct(this Vector3 v, out float x, out float y, out float z) => (x, y, z) = (v.X, v.Y, v.Z);
}

public static class Vector2IntExtender
{
    public static Vector2Int X(this Vector2Int v, int x) => v with { X = x };
    public static Vector2Int Y(this Vector2Int v, int y) => v with { Y = y };
    /// <summary>
    /// The parameter fills the height: (3, 5) with y = 1 gives (3, 1, 5).
    /// </summary>
    public static Vector3Int ToVector3XZ(this Vector2Int v, int y = 0) => new(v.X, y, v.Y);

    /// <summary>From x up to, but without, y.</summary>
    public static int GetRandom(this Vector2Int v) => Rng.Range(v.X, v.Y);
}

public static class Vector3IntExtender
{
    public static Vector3Int X(this Vector3Int v, int x) => v with { X = x };
    public static Vector3Int Y(this Vector3Int v, int y) => v with { Y = y };
    public static Vector3Int Z(this Vector3Int v, int z) => v with { Z = z };
    /// <summary>
    /// Drops the height, so (3, 1, 5) gives (3, 5).
    /// </summary>
    public static Vector2Int ToVector2XZ(this Vector3Int v) => new(v.X, v.Z);
}

/*
 * Keeps a box in world space and answers ray, distance and overlap queries by turning the query
 * into the box's own frame, where the box is axis-aligned, and turning the normals back. Place has
 * to run before any query. It sets the bounds at once but only marks the triangles stale, and they
 * are rebuilt when next read.
 */
namespace Tidehaven.Host;

/// <summary>A box at any rotation.</summary>
internal sealed class BoxVolume : FacetedVolume
{
    // Corners are numbered by bits: 1 is +x, 2 is +y, 4 is +z.
    private static ReadOnlySpan<byte> FaceCorners => [0, 2, 6, 4, 1, 3, 7, 5, 0, 1, 5, 4, 2, 3, 7, 6, 0, 1, 3, 2, 4, 5, 7, 6];

    /// <summary>
    /// Reused by each rebuild, so a span taken from Triangles is overwritten once the box has moved
    /// and is read again.
    /// </summary>
    private Triangle[]? _triangles;
    private bool _trianglesAreCurrent;

    public Vector3 Center { get; private set; }
    public Vector3 Half { get; private set; }
    public Quaternion Rotation { get; private set; }

    public override ReadOnlySpan<Triangle> Triangles => _trianglesAreCurrent ? _triangles : Triangulate();

    public BoxVolume Place(Vector3 center, Vector3 half, Quaternion rotation)
    {
        (Center, Half, Rotation) = (center, Vector3.Abs(half), rotation);
        var reach = Reach(half, rotation);
        Extent = new Extent(center - reach, center + reach);
        _trianglesAreCurrent = false;
        return this;
    }

    /// <summary>Half the size of the axis-aligned box around a turned one.</summary>
    public static Vector3 Reach(Vector3 half, Quaternion rotation) =>
        Vector3.Abs(rotation * (Vector3.UnitX * half)) + Vector3.Abs(rotation * (Vector3.UnitY * half))
        + Vector3.Abs(rotation * (Vector3.UnitZ * half));

    /// <summary>One of the eight corners, pulled inward along each axis.</summary>
    public Vector3 Corner(int index, float inset = 0) =>
        Center + Turn((Half - new Vector3(inset)) * new Vector3((index & 1) * 2 - 1, (index & 2) - 1, (index & 4) / 2 - 1));

    public override bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        var heading = Unturn(direction);
        var crosses = new Extent(-Half, Half).Clip(Unturn(origin - Center), heading, out distance, out _, out var axis);
        // The face that is entered looks against the ray, hence the minus sign.
        normal = FaceNormal(axis, -heading[axis]);
        // A ray that starts inside has a negative entry distance and so does not hit.
        return crosses && distance >= 0 && distance <= maxDistance;
    }

    public override float Separation(Vector3 point, float range, out Vector3 normal)
    {
        var local = Unturn(point - Center);
        var outside = Outside(local);
        if (outside.Length() is > 1e-6f and var distance)
        {
            normal = Turn(outside / distance);
            return distance;
        }

        // Inside, each component is minus the depth below a face, and the largest belongs to the
        // nearest face. With half sizes of 1, the point (0.2, 0.9, 0) gives (-0.8, -0.1, -1), so
        // the result is -0.1 along +y.
        var beyond = Vector3.Abs(local) - Half;
        var axis = beyond.Y >= beyond.X && beyond.Y >= beyond.Z ? 1 : beyond.X >= beyond.Z ? 0 : 2;
        normal = FaceNormal(axis, local[axis]);
        return beyond[axis];
    }

    public override bool Touches(RoundVolume round)
    {
        const int Halvings = 12;
        Vector3 a = Unturn(round.Core.A - Center), b = Unturn(round.Core.B - Center);
        // The box is convex, so the distance along the core has a single valley and its slope at
        // the middle tells which half to keep. The last middle lies within 1/4096 of the core's
        // length of the valley.
        for (var i = 0; i < Halvings; i++)
        {
            // Keep the half of the core toward which the distance to the box falls.
            var middle = (a + b) * 0.5f;
            var outside = Outside(middle);
            if (outside.LengthSquared() <= round.Radius * round.Radius) return true;
            if (Vector3.Dot(outside, b - a) > 0) b = middle;
            else a = middle;
        }

        return false;
    }

    /// <summary>
    /// The corner whose signs match the direction reaches farthest along it.
    /// </summary>
    protected override Vector3 Farthest(Vector3 direction) => Center + Turn(Vector3.CopySign(Half, Unturn(direction)));

    private Vector3 Turn(Vector3 local) => Vector3.Transform(local, Rotation);
    private Vector3 Unturn(Vector3 world) => Vector3.Transform(world, Quaternion.Conjugate(Rotation));
    private Vector3 Outside(Vector3 local) => local - Vector3.ClampNative(local, -Half, Half);
    private Vector3 FaceNormal(int axis, float side) => Turn(Vector3.Zero.WithElement(axis, side < 0 ? -1f : 1f));

    private Triangle[] Triangulate()
    {
        _triangles ??= new Triangle[12];
        for (var face = 0; face < 6; face++)
        {
            var quad = FaceCorners.Slice(face * 4, 4);
            // The four corners run around the rim of the face, so both triangles share the
            // diagonal from the first to the third.
            _triangles[face * 2] = new Triangle(Corner(quad[0]), Corner(quad[1]), Corner(quad[2])).FacingAwayFrom(Center);
            _triangles[face * 2 + 1] = new Triangle(Corner(quad[0]), Corner(quad[2]), Corner(quad[3])).FacingAwayFrom(Center);
        }

        _trianglesAreCurrent = true;
        return _triangles;
    }
}

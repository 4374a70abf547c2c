/*
 * Builds a wedge-shaped mesh from the angle, radius and height and gives it to the mesh collider
 * on its object, adding one if needed. Awake builds it first; later changes of angle or radius go
 * through Change or Set to Rebuild, which replaces the whole mesh. Vertices and Indices get the
 * same arcPoints and must agree on the vertex order.
 */
namespace Tidehaven.Library;

/// <summary>A trigger in the shape of a slice of cake that opens forward.</summary>
public sealed class ConeCollider : Component
{
    private const float DegreesPerArcPoint = 12.5f;
    private const float SameValue = 1e-6f;

    /// <summary>
    /// A direct write to this or the other internal settings shows only after the next Rebuild.
    /// </summary>
    internal Vector3 _center;
    internal float _angle = 30f;
    internal float _radius = 2f;
    internal float _height = 1f;

    /// <summary>The axis of the slice's thickness.</summary>
    internal Direction _direction = Direction.YAxis;

    internal MeshCollider? _meshCollider;

    public enum Direction { XAxis, YAxis, ZAxis }

    public float Angle { get => _angle; set => Change(ref _angle, value); }
    public float Radius { get => _radius; set => Change(ref _radius, value); }
    public bool IsTrigger { get => MeshCollider.IsTrigger; set => MeshCollider.IsTrigger = value; }

    private MeshCollider MeshCollider => _meshCollider ??= GetOrAddComponent<MeshCollider>();

    protected override void Awake() => Rebuild();

    /// <summary>
    /// Changes both settings with a single rebuild, where the two properties would make a mesh
    /// each.
    /// </summary>
    public void Set(float angle, float radius)
    {
        if (Maths.Approximately(angle, _angle) && Maths.Approximately(radius, _radius)) return;
        (_angle, _radius) = (angle, radius);
        Rebuild();
    }

    private void Change(ref float setting, float value)
    {
        if (MathF.Abs(value - setting) < SameValue) return;
        setting = value;
        Rebuild();
    }

    private void Rebuild()
    {
        // Two points, the ends of the arc, are the least that keeps Vertices from dividing by zero
        // at arcPoints - 1. An angle of 30 gives 30 / 12.5 = 2.4, so 3 points, at -15, 0 and 15
        // degrees.
        var arcPoints = Math.Max(Maths.CeilToInt(_angle / DegreesPerArcPoint), 2);
        var data = new MeshData { Vertices = Vertices(arcPoints), Indices = Indices(arcPoints) };
        data.RecalculateNormals();
        MeshCollider.Mesh = new Mesh("Cone", data);
        MeshCollider.Convex = true;
        MeshCollider.IsTrigger = true;
    }

    // The top face and then the bottom one, each as its centre followed by its arc.
    private Vector3[] Vertices(int arcPoints)
    {
        var orientation = Quaternion.Euler(_direction == Direction.ZAxis ? 90 : 0, 0, _direction == Direction.XAxis ? 90 : 0);
        var face = arcPoints + 1;
        var vertices = new Vector3[2 * face];
        for (var k = 0; k < face; k++)
        {
            var rim =
                k == 0 ? Vector3.Zero : Quaternion.Euler(0, _angle / (arcPoints - 1) * (k - 1) - _angle / 2, 0) * Vector3.Forward * _radius;
            // The centre is added after the rotation, so the direction does not turn it.
            vertices[k] = orientation * rim.WithY(_height / 2) + _center;
            vertices[face + k] = orientation * rim.WithY(-_height / 2) + _center;
        }

        return vertices;
    }

    private static int[] Indices(int arcPoints)
    {
        var face = arcPoints + 1;
        List<int> indices = [];
        for (var k = 2; k < face; k++) indices.AddRange(k, k - 1, 0);
        // The bottom triangles run the other way round from the top ones, so that they face
        // outward too.
        for (var k = 2; k < face; k++) indices.AddRange(face + k, face, face + k - 1);
        // The remainder closes the outline: with 3 arc points face is 4, and the edges are 0-1,
        // 1-2, 2-3 and 3-0, the first and last being the straight sides.
        for (var a = 0; a < face; a++) indices.AddRange(a, (a + 1) % face, face + (a + 1) % face);
        for (var a = 0; a < face; a++) indices.AddRange(a, face + (a + 1) % face, face + a);
        return [.. indices];
    }
}

/*
 * Builds a flat grid mesh once in Awake and moves its vertices in each Update. A vertex starts
 * from its flat grid point, takes its height from scrolling noise and the sum of the height
 * modifiers, and is written back in local space. Awake and Update both rely on GridPoint, so the
 * vertex order is the same in both.
 */
namespace Tidehaven.Scripts;

/// <summary>A sheet of fog that rolls in waves of noise, on the mesh renderer of its object.</summary>
public sealed class DynamicFog : Component
{
    public const int SubdivisionsX = 30;
    public const int SubdivisionsZ = 30;
    public const float PlaneSizeX = 48f;
    public const float PlaneSizeZ = 48f;

    private const int Columns = SubdivisionsX + 1;

    /// <summary>X and Z are the frequency of the noise; Y is the height of the waves.</summary>
    internal Vector3 _waveAmplitude = new(0.05f, 1f, 0.05f);
    internal Vector2 _waveSpeed = Vector2.One;
    internal List<DynamicFogHeightModifier> _heightModifiers = [];

    private Mesh _mesh = null!;

    protected override void Awake()
    {
        // The last column starts no cell, so its vertices are skipped: cell 29 starts at vertex
        // 29, but cell 30 at vertex 31.
        var corners =
            Enumerable.Range(0, SubdivisionsX * SubdivisionsZ).Select(cell => cell / SubdivisionsX * Columns + cell % SubdivisionsX);
        var vertices = Enumerable.Range(0, Columns * (SubdivisionsZ + 1)).Select(GridPoint).ToArray();
        GetComponent<MeshRenderer>()!.Mesh = _mesh = new Mesh(Name, new MeshData
        {
            Vertices = vertices,
            Normals = Array.ConvertAll(vertices, _ => Vector3.Up),
            Indices = [.. corners.SelectMany(v => new[] { v, v + Columns, v + 1, v + 1, v + Columns, v + Columns + 1 })],
        });
    }

    protected override void Update()
    {
        var (vertices, toWorld) = (_mesh.Vertices, Transform.LocalToWorld);
        // A transform without an inverse, such as one scaled to zero, leaves the mesh as it was.
        if (!Matrix4x4.Invert(toWorld, out var toLocal))
            return;
        var (scroll, lift) = (_waveSpeed * Time.Now, Vector3.Up * Transform.Position.Y);
        for (var i = 0; i < vertices.Length; i++)
        {
            // Starting from the flat grid keeps the waves from piling up frame after frame.
            var point = Vector3.Transform(GridPoint(i), toWorld);
            point.Y = Maths.Noise(scroll.X + _waveAmplitude.X * point.X, scroll.Y + _waveAmplitude.Z * point.Z) * _waveAmplitude.Y;
            foreach (var modifier in _heightModifiers)
                point.Y += modifier.Evaluate(point);
            // The height was computed around world zero, so the lift puts it back on the object:
            // at height 2, a wave of 0.5 becomes -1.5 locally, then 0.5 again.
            vertices[i] = Vector3.Transform(point, toLocal) + lift;
        }
        _mesh.MarkChanged();
    }

    private static Vector3 GridPoint(int index) =>
        new(index % Columns * (PlaneSizeX / SubdivisionsX) - PlaneSizeX / 2f, 0f,
            index / Columns * (PlaneSizeZ / SubdivisionsZ) - PlaneSizeZ / 2f);
}

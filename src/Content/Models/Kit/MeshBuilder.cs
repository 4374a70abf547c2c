using System.Runtime.InteropServices;

namespace Tidehaven.Content;

/// <summary>
/// Composes a vertex-coloured model from parts under a transform stack. Each part shades from its own foot to its own top.
/// Models stand on y = 0 and face +z; turns are Euler angles in degrees.
/// </summary>
public sealed partial class MeshBuilder(int seed)
{
    private readonly List<Vector3> _vertices = [], _normals = [];
    private readonly List<Color> _colors = [];
    private readonly List<int> _indices = [];
    private readonly List<byte> _bones = [];
    private Matrix4x4 _transform = Matrix4x4.Identity;

    /// <summary>Seeded by the model's name, so that it is the same in every run.</summary>
    public RandomStream Random { get; } = new(seed);

    /// <summary>Whether the parts that follow are shaded round, as characters and fruit are, instead of faceted.</summary>
    public bool Smooth { get; set; }

    /// <summary>The bone that carries the parts that follow.</summary>
    public int Bone { get; set; }

    /// <summary>A mesh that is built when it is first needed.</summary>
    public static Mesh Model(string name, Action<MeshBuilder> build) => new(name, () =>
    {
        var builder = new MeshBuilder(StableHash.Of(name));
        build(builder);
        return builder.ToData();
    });

    /// <summary>Moves, turns and scales everything that is added until the result is disposed.</summary>
    public Scope At(Xyz position, Xyz turn = default, Xyz? scale = null) => At(position, Quaternion.Euler(turn), scale);

    public Scope At(Xyz position, Quaternion rotation, Xyz? scale = null)
    {
        var scope = new Scope(this, _transform);
        _transform = Matrix4x4.CreateScale(scale?.Value ?? Vector3.One) * Matrix4x4.CreateFromQuaternion(rotation)
            * Matrix4x4.CreateTranslation(position) * _transform;
        return scope;
    }

    /// <summary>Builds twice: as written, and mirrored in x.</summary>
    public void Mirrored(Action build)
    {
        build();
        using (At(0f, scale: (-1f, 1f, 1f))) build();
    }

    /// <summary>Builds once for each of the evenly spaced turns about y.</summary>
    public void Around(int count, Action<int> build)
    {
        for (int i = 0; i < count; i++)
        {
            using (At(0f, (0f, 360f * i / count, 0f))) build(i);
        }
    }

    /// <summary>The value, give or take a share of it.</summary>
    public float Vary(float value, float share = 0.1f) => value * (1f + Spread(share));

    /// <summary>Anything from -amount to amount.</summary>
    public float Spread(float amount) => Random.Range(-amount, amount);

    /// <summary>Adds a finished mesh with its own colours.</summary>
    public void Add(Mesh mesh, Xyz at = default, Xyz turn = default, Xyz? scale = null)
    {
        using var _ = At(at, turn, scale);
        var data = mesh.Data;
        Matrix4x4.Invert(_transform, out var inverse);
        var normalTransform = Matrix4x4.Transpose(inverse);
        int first = _vertices.Count;
        for (int i = 0; i < data.VertexCount; i++)
            AddVertex(Vector3.Transform(data.Vertices[i], _transform), Vector3.TransformNormal(data.NormalAt(i), normalTransform).Normalized, data.ColorAt(i));
        _indices.AddRange(Wound(data.Indices).Select(index => first + index));
    }

    /// <summary>Adds any triangles as one part. A triangle (a, b, c) faces the way cross(b - a, c - a) points.</summary>
    public void Part(IEnumerable<Vector3> points, IEnumerable<int> triangles, Paint paint, bool? smooth = null)
    {
        var part = new MeshData { Vertices = [.. points.Select(point => Vector3.Transform(point, _transform))], Indices = Wound(triangles) };
        float foot = part.Vertices.Min(point => point.Y), height = part.Vertices.Max(point => point.Y) - foot;

        if (smooth ?? Smooth)
        {
            part.RecalculateNormals();
            _indices.AddRange(part.Indices.Select(index => _vertices.Count + index));
            for (int i = 0; i < part.VertexCount; i++) AddVertex(part.Vertices[i], part.Normals[i], ColorAt(part.Vertices[i]));
            return;
        }

        for (int i = 0; i < part.Indices.Length; i += 3)
        {
            var (a, b, c) = (part.Vertices[part.Indices[i]], part.Vertices[part.Indices[i + 1]], part.Vertices[part.Indices[i + 2]]);
            Facet(a, b, c, ColorAt(a), ColorAt(b), ColorAt(c));
        }

        Color ColorAt(Vector3 point) => paint.At(height < 1e-4f ? 1f : (point.Y - foot) / height);
    }

    /// <summary>One triangle in model space with a colour per corner, flat unless a normal is given.</summary>
    public void Facet(Vector3 a, Vector3 b, Vector3 c, Color colorA, Color colorB, Color colorC, Vector3? normal = null)
    {
        var cross = Vector3.Cross(b - a, c - a);
        if (cross.LengthSquared() < 1e-14f) return;

        var facing = normal ?? Vector3.Normalize(cross);
        _indices.AddRange(_vertices.Count, _vertices.Count + 1, _vertices.Count + 2);
        AddVertex(a, facing, colorA);
        AddVertex(b, facing, colorB);
        AddVertex(c, facing, colorC);
    }

    public MeshData ToData() => new()
    {
        Vertices = [.. _vertices],
        Normals = [.. _normals],
        Colors = [.. _colors],
        Indices = [.. _indices],
        Bones = CollectionsMarshal.AsSpan(_bones).ContainsAnyExcept((byte)0) ? [.. _bones] : null,
    };

    private void AddVertex(Vector3 position, Vector3 normal, Color color)
    {
        _vertices.Add(position);
        _normals.Add(normal);
        _colors.Add(color);
        _bones.Add((byte)Bone);
    }

    /// <summary>A mirroring transform turns triangles inside out, so their order is reversed to match.</summary>
    private int[] Wound(IEnumerable<int> triangles) => [.. _transform.GetDeterminant() < 0f ? triangles.Reverse() : triangles];

    public readonly struct Scope(MeshBuilder builder, Matrix4x4 outer) : IDisposable
    {
        public void Dispose() => builder._transform = outer;
    }
}

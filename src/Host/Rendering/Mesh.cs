namespace Tidehaven.Host;

/// <summary>A shared triangle mesh, built on first use.</summary>
public sealed class Mesh : Asset
{
    private readonly Lazy<MeshData> _data;
    private Bounds? _bounds;
    private SightTree? _sightTree;

    /// <summary>A mesh whose <paramref name="bounds"/> are given can be placed and culled without ever being built.</summary>
    public Mesh(string name, Func<MeshData> build, Bounds? bounds = null)
    {
        Name = name;
        _data = new Lazy<MeshData>(build);
        _bounds = bounds;
    }

    public Mesh(string name, MeshData data) : this(name, () => data) { }

    public MeshData Data => _data.Value;
    public Vector3[] Vertices => Data.Vertices;
    public Vector3[] Normals => Data.Normals;
    public Color[] Colors => Data.Colors;
    public int[] Indices => Data.Indices;
    public Vector2[]? UVs => Data.UVs;
    public byte[]? Bones => Data.Bones;
    public Bounds Bounds => _bounds ??= Bounds.Around(Vertices.AsSpan(0, Data.VertexCount));

    /// <summary>The triangles in a bounding tree, for sight lines. Built on first use, and not kept up with rewrites.</summary>
    internal SightTree SightTree => _sightTree ??= new SightTree(Data);

    /// <summary>Counts the calls of <see cref="MarkChanged"/>.</summary>
    public int Version { get; private set; }

    /// <summary>Call after rewriting <see cref="Data"/> in place.</summary>
    public void MarkChanged()
    {
        _bounds = null;
        Version++;
    }
}

namespace Tidehaven.Host;

/// <summary>
/// A shared triangle mesh, built on first use or ahead on a worker, with the tree of its triangles that sight lines are tested
/// against.
/// </summary>
public sealed class Mesh : Asset
{
    private readonly Lazy<MeshData> _data;
    private Bounds? _bounds;
    private readonly Lock _sightTreeLock = new();
    private SightTree? _sightTree;

    /// <summary>A mesh whose <paramref name="bounds"/> are given can be placed and culled without ever being built.</summary>
    public Mesh(string name, Func<MeshData> build, Bounds? bounds = null)
    {
        Name = name;
        _data = new Lazy<MeshData>(build);
        _bounds = bounds;
    }

    public Mesh(string name, MeshData data) : this(name, () => data) { }

    /// <summary>
    /// Whether the level that holds this mesh starts building it on a worker thread as soon as the level is made, since it is
    /// sure to be drawn in the first picture. Its build must read nothing that changes once the level is made.
    /// </summary>
    public bool IsBuiltAhead { get; init; }

    /// <summary>Whether its <see cref="SightTree"/> is built ahead too, for a mesh that the first sight line is sure to cross.</summary>
    public bool IsSightBuiltAhead { get; init; }

    public MeshData Data => _data.Value;

    /// <summary>Whether <see cref="Data"/> has been built, which reading anything of it but the given bounds does.</summary>
    public bool IsBuilt => _data.IsValueCreated;
    public Vector3[] Vertices => Data.Vertices;
    public Vector3[] Normals => Data.Normals;
    public Color[] Colors => Data.Colors;
    public int[] Indices => Data.Indices;
    public Vector2[]? UVs => Data.UVs;
    public byte[]? Bones => Data.Bones;
    public Bounds Bounds => _bounds ??= Bounds.Around(Vertices.AsSpan(0, Data.VertexCount));

    /// <summary>
    /// The triangles in a bounding tree, for sight lines. Built once, on first use, and not kept up with rewrites: a reader during
    /// the build waits for it.
    /// </summary>
    internal SightTree SightTree => Volatile.Read(ref _sightTree) ?? BuildSightTree();

    /// <summary>
    /// Starts the build on a worker thread, unless it has run. Whoever asks for <see cref="Data"/> meanwhile waits for that
    /// build instead of running another, so the mesh is the same whichever thread makes it.
    /// </summary>
    public void BuildAhead()
    {
        if (!_data.IsValueCreated || (IsSightBuiltAhead && _sightTree is null))
            ThreadPool.UnsafeQueueUserWorkItem(static mesh => mesh.Build(), this, preferLocal: false);
    }

    private void Build()
    {
        // A build that fails keeps its error, which reaches whoever asks for the data as it would have without this. The tree reads
        // the data, so its build builds both.
        try
        {
            if (IsSightBuiltAhead)
                _ = SightTree;
            else
                _ = _data.Value;
        }
        catch (Exception)
        {
        }
    }

    private SightTree BuildSightTree()
    {
        lock (_sightTreeLock)
        {
            if (_sightTree is null)
                Volatile.Write(ref _sightTree, new SightTree(Data));
            return _sightTree;
        }
    }

    /// <summary>Counts the calls of <see cref="MarkChanged"/>.</summary>
    public int Version { get; private set; }

    /// <summary>Call after rewriting <see cref="Data"/> in place.</summary>
    public void MarkChanged()
    {
        _bounds = null;
        Version++;
    }
}

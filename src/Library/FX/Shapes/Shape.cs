/*
 * Leaves the geometry to subclasses: Draw fills shared buffers with vertices, texture coordinates,
 * indices and borders, and Redraw copies the used part into the mesh and the line renderers. The
 * length members tell how much is used and have to agree with what Draw writes. Awake sets up the
 * renderers and draws first; later changes go through SetAndRedraw or Redraw. As the buffers are
 * static, two shapes must not draw at the same time.
 */
namespace Tidehaven.Library;

/// <summary>A flat ground marker that generates its own fill mesh and outlines.</summary>
public abstract class Shape : Component
{
    public const int MaxVertices = 1024;
    /// <summary>
    /// The room in one border; subclasses limit their point counts by it.
    /// </summary>
    public const int MaxBorderPoints = 256;
    public const float AltitudeShift = 0.01f;
    public const string DirectionLine = "DirectionLine";
    public const float VerticesMaxDistance = 0.2f;

    private const int MaxIndices = 4096;
    private const int MaxBorders = 16;
    /// <summary>
    /// Smaller changes of a setting count as none.
    /// </summary>
    private const float Tolerance = 1e-6f;

    // Every shape draws into the same buffers and copies its part out at once.
    private static readonly Vector3[] Vertices = new Vector3[MaxVertices];
    private static readonly Vector2[] UVs = new Vector2[MaxVertices];
    private static readonly int[] Indices = new int[MaxIndices];
    private static readonly Vector3[][] Borders = [.. Enumerable.Range(0, MaxBorders).Select(_ => new Vector3[MaxBorderPoints])];

    internal float _outlineWidth = 0.15f;
    internal MeshRenderer? _meshRenderer;
    internal List<LineRenderer> _lineRenderers = [];

    /// <summary>
    /// Created at the first redraw with a mesh renderer and refilled from then on.
    /// </summary>
    private Mesh? _mesh;

    public abstract int VerticesLength { get; }
    public abstract int IndicesLength { get; }
    public virtual int BordersLengthCount => 1;

    public Color? FillColor
    {
        get => _meshRenderer?.SharedMaterial.Color;
        set
        {
            if (value is { } color && _meshRenderer != null)
                _meshRenderer.Material.Color = color;
        }
    }

    public Color? OutlineColor
    {
        get => _lineRenderers.Count > 0 ? _lineRenderers[0].SharedMaterial.Color : null;
        set
        {
            if (value is not { } color)
                return;
            foreach (var line in _lineRenderers)
                line.StartColor = line.EndColor = color;
        }
    }

    public float OutlineWidth
    {
        get => _outlineWidth;
        set
        {
            _outlineWidth = value;
            foreach (var line in _lineRenderers)
                line.Width = value;
        }
    }

    /// <summary>
    /// Undoes the turn of the outlines, so that points computed on the ground can be handed to
    /// them: (1, 0, 2) becomes (1, 2, 0). The first line speaks for all, as Awake turns them alike.
    /// </summary>
    public Quaternion OutlineInverseRotation =>
        _lineRenderers.Count > 0 ? Quaternion.Inverse(_lineRenderers[0].Transform.LocalRotation) : Quaternion.Identity;

    protected override void Awake()
    {
        if (_meshRenderer != null)
            _meshRenderer.CastsShadows = _meshRenderer.ReceivesShadows = false;
        foreach (var line in _lineRenderers)
        {
            // Lays the line flat on the ground. This has to precede Redraw, because Draw reads the
            // rotation through OutlineInverseRotation.
            line.Transform.LocalRotation = Quaternion.Euler(90f, 0f, 0f);
            // Lifts the outline a little, so that it does not lie in one plane with the fill.
            line.Transform.LocalPosition = Vector3.Up * AltitudeShift;
            line.Loop = true;
            line.UseWorldSpace = line.CastsShadows = line.ReceivesShadows = false;
            line.Alignment = LineAlignment.TransformZ;
            line.Width = _outlineWidth;
        }
        Redraw();
    }

    /// <summary>
    /// By default the outline passes through all vertices; a shape with other borders overrides
    /// this.
    /// </summary>
    public virtual int GetBordersLength(int index) => VerticesLength;

    public void Redraw()
    {
        Draw(Vertices, Borders, UVs, Indices);
        if (_meshRenderer != null)
            _meshRenderer.Mesh = RefillMesh();
        // A shape may have fewer line renderers than borders, or more; the surplus on either side
        // is skipped.
        for (var i = 0; i < Math.Min(_lineRenderers.Count, BordersLengthCount); i++)
            _lineRenderers[i].SetPoints(Borders[i].AsSpan(0, GetBordersLength(i)));
    }

    protected abstract void Draw(Vector3[] vertices, Vector3[][] borders, Vector2[] uvs, int[] indices);

    /// <summary>
    /// False when either value is NaN.
    /// </summary>
    protected static bool Differs(float a, float b) => MathF.Abs(a - b) >= Tolerance;

    /// <summary>Points along an arc. A long arc gets wider spacing rather than more points than the buffers hold.</summary>
    protected static int ArcPoints(float arcLength, int min, int max) =>
        Math.Clamp((int)MathF.Ceiling(arcLength / VerticesMaxDistance), min, max);

    /// <summary>
    /// Takes whole turns, so 0.25 is a quarter circle and gives (0, 0, 1).
    /// </summary>
    protected static Vector3 OnCircle(float turns) => new(MathF.Cos(MathF.Tau * turns), 0f, MathF.Sin(MathF.Tau * turns));

    /// <summary>
    /// Maps a unit direction from -1..1 to 0..1: (1, 0, 0) gives (1, 0.5).
    /// </summary>
    protected static Vector2 DiscUV(Vector3 direction) => new Vector2(0.5f) + 0.5f * direction.XZ;

    protected static void SetTriangle(int[] indices, int triangle, int a, int b, int c) =>
        (indices[3 * triangle], indices[3 * triangle + 1], indices[3 * triangle + 2]) = (a, b, c);

    /// <summary>
    /// Takes the field by reference, so that a setter can compare, store and redraw in one call. A
    /// NaN value is ignored.
    /// </summary>
    protected void SetAndRedraw(ref float setting, float value)
    {
        if (!Differs(setting, value))
            return;
        setting = value;
        Redraw();
    }

    /// <summary>Makes an outline of all the vertices, in order.</summary>
    protected void OutlineVertices(Vector3[] vertices, Vector3[] border)
    {
        var rotation = OutlineInverseRotation;
        for (var i = 0; i < VerticesLength; i++)
            border[i] = rotation * vertices[i];
    }

    private Mesh RefillMesh()
    {
        // The arrays get their full size once, so later redraws only change the counts and
        // allocate no new ones.
        _mesh ??= new Mesh(
            Name, new MeshData { Vertices = new Vector3[MaxVertices], UVs = new Vector2[MaxVertices], Indices = new int[MaxIndices] });
        var data = _mesh.Data;
        (data.VertexCount, data.IndexCount) = (VerticesLength, IndicesLength);
        Array.Copy(Vertices, data.Vertices, data.VertexCount);
        Array.Copy(UVs, data.UVs!, data.VertexCount);
        Array.Copy(Indices, data.Indices, data.IndexCount);
        // Needs the new vertices and indices, so it follows the copying.
        data.RecalculateNormals();
        _mesh.MarkChanged();
        return _mesh;
    }
}

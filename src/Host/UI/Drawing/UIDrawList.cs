using System.Runtime.InteropServices;

namespace Tidehaven.Host;

/// <summary>
/// Describes the UI for the window to draw: quads in clip space, back to front, to be blended with premultiplied alpha and without a depth
/// test. Keep one list for the window's life, since it owns the atlas.
/// </summary>
public sealed class UIDrawList
{
    private readonly List<UIVertex> _vertices = [];
    private readonly List<UIBatch> _batches = [];
    private readonly List<int> _partStarts = [];
    private readonly List<Canvas> _seen = [];
    private readonly UIPainter _painter;
    private readonly Comparison<Canvas> _backToFront;
    private Vector3 _viewDirection;

    public UIDrawList()
    {
        _painter = new UIPainter(this);
        _backToFront = (a, b) => (a.SortKey, -Depth(a)).CompareTo((b.SortKey, -Depth(b)));
    }

    /// <summary>Four for each quad, going round it: draw the triangles 0, 1, 2 and 0, 2, 3, of either facing.</summary>
    public ReadOnlySpan<UIVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public ReadOnlySpan<UIBatch> Batches => CollectionsMarshal.AsSpan(_batches);

    /// <summary>How many times canvases were added since the list was cleared: each time makes a part, drawn on its own.</summary>
    public int Parts => _partStarts.Count;

    /// <summary>
    /// The batches that the <paramref name="index"/>th adding made, which never join another's, since the window draws other
    /// pictures between them.
    /// </summary>
    public ReadOnlySpan<UIBatch> Part(int index) =>
        Batches[_partStarts[index]..(index + 1 < _partStarts.Count ? _partStarts[index + 1] : _batches.Count)];

    internal UIAtlas Atlas { get; } = new();

    /// <summary>The atlas's pages, which the batches draw from; a new one is added when a picture fits in none of them.</summary>
    public IReadOnlyList<UIAtlasPage> Pages => Atlas.Pages;

    /// <summary>
    /// Whether what is not painted yet is painted on workers, and drawn without until it is, so that no frame waits for a picture.
    /// A window sets it; without one, pictures are painted where they are drawn.
    /// </summary>
    public bool PaintsAside { get => Atlas.PaintsAside; set => Atlas.PaintsAside = value; }

    /// <summary>How many glyphs and pictures are being painted on workers or wait to be placed.</summary>
    public int PicturesOnTheirWay => Atlas.OnTheirWay;

    /// <summary>How many glyphs and pictures frames have drawn without since this was last called.</summary>
    public int TakeMissedPictures() => Atlas.TakeMissed();

    /// <summary>Call before the frame's first canvas: it places the pictures that workers have finished.</summary>
    public void BeginFrame() => Atlas.BeginFrame();

    /// <summary>Paints the fonts' common letters on a worker. A window calls it after its first picture.</summary>
    public void PaintLettersAhead() => Atlas.PaintLettersAhead();

    public void Clear()
    {
        _vertices.Clear();
        _batches.Clear();
        _partStarts.Clear();
    }

    /// <summary>Adds what lies over everything else.</summary>
    public void AddScreenCanvases()
    {
        _partStarts.Add(_batches.Count);
        foreach (var canvas in UISystem.Current.SortedCanvases)
            if (canvas.Root.Mode == CanvasMode.Screen) PaintFlat(canvas);
    }

    /// <summary>
    /// Adds the full-window canvases of <paramref name="camera"/> and the world canvases on its layers, by sorting order and then by
    /// distance. They lie behind that camera's 3D objects.
    /// </summary>
    public void AddCanvases(Camera camera)
    {
        _partStarts.Add(_batches.Count);
        var view = camera.View;
        _viewDirection = view.Forward;
        _seen.Clear();
        foreach (var canvas in UISystem.Current.SortedCanvases)
        {
            if (canvas.RectTransform.Group is { Alpha: <= 0 }) continue;
            var root = canvas.Root;
            var isSeen = root.Mode == CanvasMode.World
                ? camera.Draws(root.Object.Layer) && view.Sees(ReachOf(root))
                : root.Mode == CanvasMode.Camera && root.WorldCamera == camera;
            if (isSeen) _seen.Add(canvas);
        }
        _seen.Sort(_backToFront);

        foreach (var canvas in _seen)
        {
            if (canvas.Root.Mode == CanvasMode.World) PaintInWorld(canvas, camera, view);
            else PaintFlat(canvas);
        }
    }

    /// <summary>Makes room for one quad. Without a page it joins whichever batch is open.</summary>
    internal Span<UIVertex> AddQuad(UIAtlasPage? page, bool blurs)
    {
        var isJoining = _batches is [.., var open] && _batches.Count > (_partStarts is [.., var start] ? start : 0)
            && open.Blurs == blurs && (page == null || page == open.Page);
        if (!isJoining) _batches.Add(new(page ?? Atlas.FirstPage, _vertices.Count / 4, 0, blurs));
        CollectionsMarshal.AsSpan(_batches)[^1].QuadCount++;
        CollectionsMarshal.SetCount(_vertices, _vertices.Count + 4);
        return CollectionsMarshal.AsSpan(_vertices)[^4..];
    }

    private float Depth(Canvas canvas) =>
        canvas.Root.Mode == CanvasMode.World ? Vector3.Dot(canvas.Transform.Position, _viewDirection) : float.NegativeInfinity;

    /// <summary>Generous, because a panel's children may well lie outside its own rectangle.</summary>
    private static Bounds ReachOf(Canvas root) => new(root.Transform.Position, new Vector3(2000 * Math.Abs(root.Transform.LossyScale.Y)));

    private void PaintFlat(Canvas canvas)
    {
        var root = canvas.Root.Transform;
        var pixelsToClip = Matrix4x4.CreateScale(2f / Screen.Width, 2f / Screen.Height, 0) * Matrix4x4.CreateTranslation(-1, -1, 0);
        _painter.Paint(canvas, root.LocalToWorld * pixelsToClip, root.LossyScale.Y);
    }

    private void PaintInWorld(Canvas canvas, Camera camera, in CameraView view)
    {
        // A panel sinks with the bent world as a whole, so that its text stays straight.
        var root = canvas.Root.Transform;
        var sinking = Matrix4x4.CreateTranslation(view.Bend.Apply(root.Position) - root.Position);
        var distance = Math.Max(Vector3.Dot(root.Position - view.Position, view.Forward), camera.NearClip);
        var pixelsPerUnit = root.LossyScale.Y * Screen.Height / (2 * camera.HalfSizeAt(distance).Y);
        _painter.Paint(canvas, root.LocalToWorld * sinking * view.ViewProjection, pixelsPerUnit);
    }
}

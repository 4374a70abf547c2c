namespace Tidehaven.Desktop;

/// <summary>Draws the quads of the UI's draw list.</summary>
internal sealed unsafe class CanvasPainter
{
    private const int IndicesPerQuad = 6;

    private static readonly int[] QuadCorners = [0, 1, 2, 0, 2, 3];

    private readonly FrameStatistics _statistics;
    private readonly uint _array = Gl.Create(Gl.GenVertexArrays);
    private readonly uint _vertices = Gl.Create(Gl.GenBuffers);
    private readonly uint _indices = Gl.Create(Gl.GenBuffers);
    private readonly GlProgram _plain = new("ui.vert", "ui.frag", [], "uAtlas");
    private readonly GlProgram _blur = new("ui.vert", "ui_blur.frag", [], "uScene");
    private readonly Dictionary<UIAtlasPage, uint> _pages = [];
    private int _quadCapacity;

    public CanvasPainter(FrameStatistics statistics)
    {
        _statistics = statistics;
        Gl.BindVertexArray(_array);
        Gl.BindBuffer(Gl.ArrayBuffer, _vertices);
        for (var i = 0; i < UIVertex.VectorCount; i++)
            Gl.Attribute(i, 4, Gl.Float, UIVertex.Stride, i * sizeof(Vector4));
        for (var i = 0; i < UIVertex.ColorCount; i++)
            Gl.Attribute(
                UIVertex.VectorCount + i, 4, Gl.UnsignedByte, UIVertex.Stride, UIVertex.VectorCount * sizeof(Vector4) + i * sizeof(uint));
    }

    /// <summary>The atlas pages uploaded.</summary>
    public int Pages => _pages.Count;

    /// <summary>What the atlas pages uploaded take on the card.</summary>
    public long PageBytes => _pages.Keys.Sum(page => page.Bytes);

    /// <summary>Fill this with the whole frame's canvases, then call <see cref="Upload"/>, then <see cref="Draw"/> for each part.</summary>
    public UIDrawList List { get; } = new() { PaintsAside = true };

    /// <summary>
    /// Sends the list's quads, and what was written to the atlas pages since the last frame, before any of it is drawn: a page
    /// changed after a draw from it in the same frame has the driver finish that draw first, which a software renderer takes
    /// milliseconds over. Every page is sent, drawn from or not: the atlas adds a page a frame before it puts pictures there, so
    /// that its texture is made in a frame that draws nothing from it.
    /// </summary>
    public void Upload()
    {
        foreach (var page in List.Pages)
            Refresh(page);
        if (List.Batches.IsEmpty)
            return;
        Gl.BindVertexArray(_array);
        Gl.Upload(Gl.ArrayBuffer, _vertices, List.Vertices, Gl.StreamDraw);
        Reserve(List.Vertices.Length / 4);
    }

    /// <summary>Draws a part of the uploaded list. Blurring graphics show <paramref name="scene"/>.</summary>
    public void Draw(int part, Destination destination, RenderTarget scene)
    {
        var batches = List.Part(part);
        if (batches.IsEmpty)
            return;
        destination.Bind();
        Gl.DrawFlat(blends: true);
        Gl.BindVertexArray(_array);
        foreach (var batch in batches)
        {
            (batch.Blurs ? _blur : _plain).Use();
            Gl.Bind(0, batch.Blurs ? scene.Texture : _pages[batch.Page]);
            Gl.DrawElementsInstanced(
                Gl.Triangles, batch.QuadCount * IndicesPerQuad, Gl.UnsignedInt, batch.FirstQuad * IndicesPerQuad * sizeof(int), 1);
            _statistics.Count(2 * batch.QuadCount);
        }
    }

    /// <summary>Draws a quad of no size with the blur, which has the driver build it before a graphic first blurs.</summary>
    public void ReadyBlur(Destination destination, RenderTarget scene)
    {
        destination.Bind();
        Gl.DrawFlat(blends: true);
        Gl.BindVertexArray(_array);
        Gl.Upload(Gl.ArrayBuffer, _vertices, new UIVertex[4], Gl.StreamDraw);
        Reserve(1);
        _blur.Use();
        Gl.Bind(0, scene.Texture);
        using var _ = FrameCosts.Time(FrameCost.Compiling);
        Gl.DrawElementsInstanced(Gl.Triangles, IndicesPerQuad, Gl.UnsignedInt, 0, 1);
    }

    private void Reserve(int quads)
    {
        if (quads <= _quadCapacity)
            return;
        _quadCapacity = 2 * quads;
        var indices = new int[_quadCapacity * IndicesPerQuad];
        for (var i = 0; i < indices.Length; i++)
            indices[i] = i / IndicesPerQuad * 4 + QuadCorners[i % IndicesPerQuad];
        Gl.Upload<int>(Gl.ElementBuffer, _indices, indices, Gl.StaticDraw);
    }

    /// <summary>
    /// Uploads what was written to the page since the last frame, each changed rectangle on its own; the atlas places no more in a
    /// frame than a frame may upload, so everything drawn is on the card. A new page starts empty there rather than being sent whole.
    /// </summary>
    private void Refresh(UIAtlasPage page)
    {
        using var _ = FrameCosts.Time(FrameCost.Uploading);
        if (!_pages.TryGetValue(page, out var texture))
            _pages[page] = texture = Gl.CreateTexture(page.Width, page.Height);
        if (!page.TakeChanged(out var changed))
            return;
        Gl.Bind(0, texture);
        do
        {
            fixed (byte* pixels = changed.Pixels)
                Gl.TexSubImage2D(Gl.Texture2D, 0, changed.Left, changed.Top, changed.Width, changed.Height, Gl.Rgba, Gl.UnsignedByte, pixels);
        } while (page.TakeChanged(out changed));
    }
}

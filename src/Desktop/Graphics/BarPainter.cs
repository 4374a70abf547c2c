namespace Tidehaven.Desktop;

/// <summary>
/// Fills the bars beside a letterboxed picture with the picture itself, blurred, dimmed and stretched to cover the window, so that
/// a window of another shape than the game's shows the island all over. The picture's own area is left as it is.
/// </summary>
internal sealed unsafe class BarPainter(FrameStatistics statistics)
{
    /// <summary>How many times smaller than the picture the copy that is blurred is: a wide blur costs little at that size.</summary>
    private const int Shrink = 4;

    /// <summary>How bright the bars are beside the picture itself.</summary>
    private const float Dim = 0.45f;

    private readonly uint _emptyArray = Gl.Create(Gl.GenVertexArrays);
    private readonly GlProgram _blur = new("picture.vert", "bars_blur.frag", [], "uPicture");
    private readonly GlProgram _fill = new("picture.vert", "bars.frag", [], "uPicture");
    private readonly RenderTarget _small = new();
    private readonly RenderTarget _across = new();

    /// <summary>The textures made so far, and their bytes.</summary>
    public (int Count, long Bytes) Holding =>
        (_small.Holding.Count + _across.Holding.Count, _small.Holding.Bytes + _across.Holding.Bytes);

    /// <summary>Fills what lies outside <paramref name="picture"/> in the window, once the picture has been drawn there.</summary>
    /// <param name="picture">The picture's area in the window, in pixels from the bottom left.</param>
    public void Draw(Rect picture, Vector2Int window)
    {
        if (picture.Size == (Vector2)window)
            return;

        // A copy a few times smaller, through the bilinear filter, blurred across and then up.
        var size = new Vector2Int(Math.Max((int)picture.Width / Shrink, 1), Math.Max((int)picture.Height / Shrink, 1));
        var small = _small.Sized(size);
        Gl.BindFramebuffer(Gl.ReadFramebuffer, 0);
        Gl.BindFramebuffer(Gl.DrawFramebuffer, small.Framebuffer);
        Gl.BlitFramebuffer((int)picture.X, (int)picture.Y, (int)picture.XMax, (int)picture.YMax, 0, 0, size.X, size.Y, Gl.ColorBit, Gl.Linear);
        Gl.DrawFlat(blends: false);
        Gl.BindVertexArray(_emptyArray);
        _blur.Use();
        Blur(_small, _across.Sized(size), new Vector2(1f / size.X, 0f));
        Blur(_across, small, new Vector2(0f, 1f / size.Y));

        // The picture stretched until it covers the window, about the picture's own middle, which is the window's.
        var scale = MathF.Max(window.X / picture.Width, window.Y / picture.Height);
        var cover = new Rect(picture.Center - picture.Size * scale / 2f, picture.Size * scale);
        _fill.Use();
        _fill.Set("uDim", new Vector4(Dim, Dim, Dim, 1f));
        Gl.Bind(0, _small.Texture);
        Fill(new Rect(0f, 0f, picture.X, window.Y), cover);
        Fill(new Rect(picture.XMax, 0f, window.X - picture.XMax, window.Y), cover);
        Fill(new Rect(picture.X, 0f, picture.Width, picture.Y), cover);
        Fill(new Rect(picture.X, picture.YMax, picture.Width, window.Y - picture.YMax), cover);
    }

    private void Blur(RenderTarget from, Destination to, Vector2 texel)
    {
        to.Bind();
        _blur.Set("uTexel", new Vector4(texel, 0f, 0f));
        Gl.Bind(0, from.Texture);
        Gl.DrawArrays(Gl.Triangles, 0, 3);
        statistics.Count(1);
    }

    private void Fill(Rect bar, Rect cover)
    {
        if (bar.Width < 1f || bar.Height < 1f)
            return;
        new Destination(0, bar).Bind();
        _fill.Set("uPlace", new Vector4((bar.Min - cover.Min) / cover.Size, bar.Width / cover.Width, bar.Height / cover.Height));
        Gl.DrawArrays(Gl.TriangleStrip, 0, 4);
        statistics.Count(2);
    }
}

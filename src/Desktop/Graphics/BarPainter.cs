namespace Tidehaven.Desktop;

/// <summary>
/// Fills the bars beside a letterboxed picture with the picture itself, blurred, dimmed and stretched to cover the window, so that
/// a window of another shape than the game's shows the island all over. The picture's own area is left as it is.
/// </summary>
/// <remarks>
/// The picture is copied sixteen times smaller, in two small passes, every other frame, and the bars are a coarse grid whose corners
/// read that copy, blurred, and whose cells blend their corners' colours: the bars' many pixels read no texture, and their corners
/// are few, which keeps a software renderer drawing them about as fast as it clears them. A blur that follows the picture at half
/// its rate is not told from one that follows every frame.
/// </remarks>
internal sealed unsafe class BarPainter(FrameStatistics statistics)
{
    /// <summary>How many times smaller each of the two copies is than what it copies.</summary>
    private const int Shrink = 4;

    /// <summary>
    /// How wide a cell of the grid is, in the tiny copy's texels as stretched over the window: less than the blur's reach, so the
    /// cells' straight blends show no edges. Each corner costs a software renderer nine reads on the main thread.
    /// </summary>
    private const float TexelsPerCell = 2f;

    /// <summary>The narrowest cell, in window pixels, for a picture stretched little.</summary>
    private const float SmallestCell = 32f;

    /// <summary>The picture is copied in one frame of this many.</summary>
    private const int CopyEvery = 2;

    /// <summary>How bright the bars are beside the picture itself.</summary>
    private const float Dim = 0.45f;

    private readonly uint _emptyArray = Gl.Create(Gl.GenVertexArrays);
    private readonly GlProgram _shrink = new("picture.vert", "bars_shrink.frag", [], "uPicture");
    private readonly GlProgram _fill = new("bars.vert", "bars.frag", [], "uPicture");
    private readonly RenderTarget _quarter = new();
    private readonly RenderTarget _tiny = new();
    private int _frames;

    // Where the last copy was taken from; a copy of another place, or one from before a time without bars, is out of date.
    private (Rect Picture, Vector2Int Window)? _copied;

    /// <summary>The textures made so far, and their bytes.</summary>
    public (int Count, long Bytes) Holding =>
        (_quarter.Holding.Count + _tiny.Holding.Count, _quarter.Holding.Bytes + _tiny.Holding.Bytes);

    /// <summary>
    /// Fills what lies outside <paramref name="picture"/> in the window with the last copy of the picture, before the picture is
    /// drawn, so that the bars and the picture are drawn together in one pass over the window. Without a copy yet, it does nothing.
    /// </summary>
    /// <param name="picture">The picture's area in the window, in pixels from the bottom left.</param>
    public void Fill(Rect picture, Vector2Int window)
    {
        if (_copied is null)
            return;

        // The picture stretched until it covers the window, about the picture's own middle, which is the window's.
        var scale = MathF.Max(window.X / picture.Width, window.Y / picture.Height);
        var cover = new Rect(picture.Center - picture.Size * scale / 2f, picture.Size * scale);
        var cellSize = MathF.Max(TexelsPerCell * Shrink * Shrink * scale, SmallestCell);
        new Destination(0, new Rect(Vector2.Zero, window)).Bind();
        Gl.DrawFlat(blends: false);
        Gl.BindVertexArray(_emptyArray);
        _fill.Use();
        _fill.Set("uDim", new Vector4(Dim, Dim, Dim, 1f));
        _fill.Set("uCover", new Vector4(cover.Min, cover.Width, cover.Height));
        _fill.Set("uWindow", new Vector4(window.X, window.Y, 1f / _tiny.Size.X, 1f / _tiny.Size.Y));
        Gl.Bind(0, _tiny.Texture);
        FillBar(new Rect(0f, 0f, picture.X, window.Y), cellSize);
        FillBar(new Rect(picture.XMax, 0f, window.X - picture.XMax, window.Y), cellSize);
        FillBar(new Rect(picture.X, 0f, picture.Width, picture.Y), cellSize);
        FillBar(new Rect(picture.X, picture.YMax, picture.Width, window.Y - picture.YMax), cellSize);
    }

    /// <summary>
    /// Copies the finished picture for the next frames' bars, in every other frame, and at once when the picture or the window has
    /// changed its place or size. The window is read at the end of the frame, where showing it waits for its drawing anyway. A first
    /// copy, after a time without bars, fills them at once, over the frame that had nothing to fill them with.
    /// </summary>
    public void Copy(Rect picture, Vector2Int window)
    {
        var isFirst = _copied is null;
        if (!isFirst && _copied == (picture, window) && ++_frames % CopyEvery != 0)
            return;
        _copied = (picture, window);

        // A copy four times smaller through the bilinear filter, then four times smaller again, averaging all it covers.
        var quarterSize = Smaller(new Vector2Int((int)picture.Width, (int)picture.Height));
        var quarter = _quarter.Sized(quarterSize);
        Gl.BindFramebuffer(Gl.ReadFramebuffer, 0);
        Gl.BindFramebuffer(Gl.DrawFramebuffer, quarter.Framebuffer);
        Gl.BlitFramebuffer(
            (int)picture.X, (int)picture.Y, (int)picture.XMax, (int)picture.YMax, 0, 0, quarterSize.X, quarterSize.Y, Gl.ColorBit, Gl.Linear);
        var tinySize = Smaller(quarterSize);
        _tiny.Sized(tinySize).Bind();
        Gl.DrawFlat(blends: false);
        Gl.BindVertexArray(_emptyArray);
        _shrink.Use();
        _shrink.Set("uTexel", new Vector4(0.25f / tinySize.X, 0.25f / tinySize.Y, 0f, 0f));
        Gl.Bind(0, _quarter.Texture);
        Gl.DrawArrays(Gl.Triangles, 0, 3);
        statistics.Count(1);
        if (isFirst)
            Fill(picture, window);
    }

    /// <summary>Lets go of the copy in a frame without bars, so that bars that come back never show a picture of long ago.</summary>
    public void Forget() => _copied = null;

    private static Vector2Int Smaller(Vector2Int size) => new(Math.Max(size.X / Shrink, 1), Math.Max(size.Y / Shrink, 1));

    private void FillBar(Rect bar, float cellSize)
    {
        if (bar.Width < 1f || bar.Height < 1f)
            return;
        var cells = new Vector2Int(Math.Max((int)MathF.Round(bar.Width / cellSize), 1), Math.Max((int)MathF.Round(bar.Height / cellSize), 1));
        _fill.Set("uBar", new Vector4(bar.Min, bar.Width, bar.Height));
        _fill.Set("uCells", new Vector4(cells.X, cells.Y, 0f, 0f));
        Gl.DrawArrays(Gl.TriangleStrip, 0, cells.Y * (2 * cells.X + 4));
        statistics.Count(2 * cells.X * cells.Y);
    }
}

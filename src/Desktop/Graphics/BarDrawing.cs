namespace Tidehaven.Desktop;

/// <summary>
/// The bars' drawing in OpenGL: a quarter-sized copy read back from the window, three tiny blurred copies of it, and the bars as
/// coarse grids whose corners read two of them and whose cells blend their corners' colours, so that the bars' many pixels read
/// no texture.
/// </summary>
internal sealed unsafe class BarDrawing(FrameStatistics statistics) : IBarDrawing
{
    /// <summary>How many times smaller each of the two copies is than what it copies.</summary>
    private const int Shrink = 4;

    /// <summary>
    /// How wide a cell of the grid is, in the tiny copy's texels as stretched over the window: about the blur's reach, so that the
    /// cells' straight blends show no edges, and few corners to read.
    /// </summary>
    private const float TexelsPerCell = 3f;

    /// <summary>The narrowest cell, in window pixels, for a picture stretched little.</summary>
    private const float SmallestCell = 32f;

    /// <summary>How bright the bars are beside the picture itself.</summary>
    private const float Dim = 0.45f;

    private readonly uint _emptyArray = Gl.Create(Gl.GenVertexArrays);
    private readonly GlProgram _shrink = new("picture.vert", "bars_shrink.frag", [], "uPicture");
    private readonly GlProgram _fill = new("bars.vert", "bars.frag", [], "uOlder", "uNewer");
    private readonly RenderTarget _quarter = new();
    private readonly RenderTarget[] _copies = [new(), new(), new()];

    public (int Count, long Bytes) Holding
    {
        get
        {
            var (count, bytes) = _quarter.Holding;
            foreach (var copy in _copies)
                (count, bytes) = (count + copy.Holding.Count, bytes + copy.Holding.Bytes);
            return (count, bytes);
        }
    }

    public void DrawBars(Rect picture, Vector2Int window, int older, int newer, float blend)
    {
        // The picture stretched until it covers the window, about the picture's own middle, which is the window's.
        var scale = MathF.Max(window.X / picture.Width, window.Y / picture.Height);
        var cover = new Rect(picture.Center - picture.Size * scale / 2f, picture.Size * scale);
        var cellSize = MathF.Max(TexelsPerCell * Shrink * Shrink * scale, SmallestCell);
        BindWindow(window);
        Gl.DrawFlat(blends: false);
        Gl.BindVertexArray(_emptyArray);
        _fill.Use();
        _fill.Set("uDim", new Vector4(Dim, Dim, Dim, blend));
        _fill.Set("uCover", new Vector4(cover.Min, cover.Width, cover.Height));
        _fill.Set("uWindow", new Vector4(window.X, window.Y, 0f, 0f));
        Gl.Bind(0, _copies[older].Texture);
        Gl.Bind(1, _copies[newer].Texture);
        FillBar(new Rect(0f, 0f, picture.X, window.Y), cellSize);
        FillBar(new Rect(picture.XMax, 0f, window.X - picture.XMax, window.Y), cellSize);
        FillBar(new Rect(picture.X, 0f, picture.Width, picture.Y), cellSize);
        FillBar(new Rect(picture.X, picture.YMax, picture.Width, window.Y - picture.YMax), cellSize);
        Gl.ActiveTexture(Gl.Texture0);
    }

    public void CopyPicture(Rect picture)
    {
        // A copy four times smaller through the bilinear filter, which the blur then makes four times smaller again.
        var quarterSize = Smaller(new Vector2Int((int)picture.Width, (int)picture.Height));
        var quarter = _quarter.Sized(quarterSize);
        Gl.BindFramebuffer(Gl.ReadFramebuffer, 0);
        Gl.BindFramebuffer(Gl.DrawFramebuffer, quarter.Framebuffer);
        Gl.BlitFramebuffer(
            (int)picture.X, (int)picture.Y, (int)picture.XMax, (int)picture.YMax, 0, 0, quarterSize.X, quarterSize.Y, Gl.ColorBit, Gl.Linear);
    }

    public void Blur(int into)
    {
        var tinySize = Smaller(_quarter.Size);
        _copies[into].Sized(tinySize).Bind();
        Gl.DrawFlat(blends: false);
        Gl.BindVertexArray(_emptyArray);
        _shrink.Use();
        _shrink.Set("uTexel", new Vector4(1f / tinySize.X, 1f / tinySize.Y, 0f, 0f));
        Gl.Bind(0, _quarter.Texture);
        Gl.DrawArrays(Gl.Triangles, 0, 3);
        statistics.Count(1);
    }

    public void BindWindow(Vector2Int window) => new Destination(0, new Rect(Vector2.Zero, window)).Bind();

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

namespace Tidehaven.Desktop;

/// <summary>
/// Fills the bars beside a letterboxed picture with the picture itself, blurred, dimmed and stretched to cover the window, so that
/// a window of another shape than the game's shows the island all over. The picture's own area is left as it is.
/// </summary>
/// <remarks>
/// Reading the finished window back is what costs: a software renderer finishes the frame for it and copies on the main thread.
/// So the picture is copied only every few frames, sixteen times smaller and blurred, and the bars blend the last two copies, from
/// the older to the newer over the frames until the next copy: they follow the picture smoothly, a few frames behind, which a
/// blur beside the picture does not show. The blur of a copy is made in the frame after its copy, among the frame's first work,
/// rather than between the frame's drawing and its showing, which would wait for it; a copy after a change of size is blurred at
/// once. The bars are a coarse grid whose corners read the blurred copies and whose cells blend their corners' colours: the
/// bars' many pixels read no texture.
/// </remarks>
internal sealed unsafe class BarPainter(FrameStatistics statistics)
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
    private readonly BarCopies _schedule = new();

    // Where the last copy was taken from; a copy of another place, or one from before a time without bars, is out of date.
    private (Rect Picture, Vector2Int Window)? _copied;

    /// <summary>The textures made so far, and their bytes.</summary>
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

    /// <summary>
    /// Fills what lies outside <paramref name="picture"/> in the window with the last copies of the picture, before the picture is
    /// drawn, so that the bars and the picture are drawn together in one pass over the window; then blurs a copy taken in the last
    /// frame. Without a copy yet, it does nothing.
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
        var whole = new Destination(0, new Rect(Vector2.Zero, window));
        whole.Bind();
        Gl.DrawFlat(blends: false);
        Gl.BindVertexArray(_emptyArray);
        _fill.Use();
        _fill.Set("uDim", new Vector4(Dim, Dim, Dim, _schedule.Fill()));
        _fill.Set("uCover", new Vector4(cover.Min, cover.Width, cover.Height));
        _fill.Set("uWindow", new Vector4(window.X, window.Y, 0f, 0f));
        Gl.Bind(0, _copies[_schedule.Older].Texture);
        Gl.Bind(1, _copies[_schedule.Newer].Texture);
        FillBar(new Rect(0f, 0f, picture.X, window.Y), cellSize);
        FillBar(new Rect(picture.XMax, 0f, window.X - picture.XMax, window.Y), cellSize);
        FillBar(new Rect(picture.X, 0f, picture.Width, picture.Y), cellSize);
        FillBar(new Rect(picture.X, picture.YMax, picture.Width, window.Y - picture.YMax), cellSize);
        Gl.ActiveTexture(Gl.Texture0);
        if (_schedule.IsBlurDue)
        {
            Blur(isAlone: false);
            whole.Bind();
        }
    }

    /// <summary>
    /// Copies the finished picture for the next frames' bars, in one frame of <see cref="BarCopies.Every"/>, and at once when the
    /// picture or the window has changed its place or size, when the bars show the new copy alone, blurred at once. The window is
    /// read at the end of the frame, where showing it waits for its drawing anyway. A first copy, after a time without bars, fills
    /// them at once, over the frame that had nothing to fill them with.
    /// </summary>
    public void Copy(Rect picture, Vector2Int window)
    {
        var isFirst = _copied is null;
        var isMoved = _copied != (picture, window);
        if (!_schedule.TakesCopy(isMoved))
            return;
        _copied = (picture, window);

        // A copy four times smaller through the bilinear filter, which the blur then makes four times smaller again.
        var quarterSize = Smaller(new Vector2Int((int)picture.Width, (int)picture.Height));
        var quarter = _quarter.Sized(quarterSize);
        Gl.BindFramebuffer(Gl.ReadFramebuffer, 0);
        Gl.BindFramebuffer(Gl.DrawFramebuffer, quarter.Framebuffer);
        Gl.BlitFramebuffer(
            (int)picture.X, (int)picture.Y, (int)picture.XMax, (int)picture.YMax, 0, 0, quarterSize.X, quarterSize.Y, Gl.ColorBit, Gl.Linear);
        if (!isMoved)
            return;
        Blur(isAlone: true);
        if (isFirst)
            Fill(picture, window);
    }

    /// <summary>Lets go of the copy in a frame without bars, so that bars that come back never show a picture of long ago.</summary>
    public void Forget() => _copied = null;

    private static Vector2Int Smaller(Vector2Int size) => new(Math.Max(size.X / Shrink, 1), Math.Max(size.Y / Shrink, 1));

    /// <summary>Shrinks the quarter copy four times again and blurs it, into a copy that the frame's bars do not read.</summary>
    private void Blur(bool isAlone)
    {
        var tinySize = Smaller(_quarter.Size);
        _copies[_schedule.Next].Sized(tinySize).Bind();
        Gl.DrawFlat(blends: false);
        Gl.BindVertexArray(_emptyArray);
        _shrink.Use();
        _shrink.Set("uTexel", new Vector4(1f / tinySize.X, 1f / tinySize.Y, 0f, 0f));
        Gl.Bind(0, _quarter.Texture);
        Gl.DrawArrays(Gl.Triangles, 0, 3);
        statistics.Count(1);
        _schedule.Blurred(isAlone);
    }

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

/// <summary>
/// When the bars' picture is copied and blurred, which of three blurred copies the bars blend, and how far: a copy is only ever
/// blurred into one that the frame's bars have not read.
/// </summary>
internal sealed class BarCopies
{
    /// <summary>The picture is copied in one frame of this many.</summary>
    public const int Every = 6;

    private int _framesSinceCopy, _fillsSinceBlur;

    // The copies that the bars read last.
    private (int Older, int Newer) _read = (0, 1);

    /// <summary>The older of the two copies that the bars blend, and the newer.</summary>
    public int Older { get; private set; }

    /// <inheritdoc cref="Older"/>
    public int Newer { get; private set; } = 1;

    /// <summary>The copy that the next blur makes: neither of the two that the bars read last.</summary>
    public int Next => _read.Older == _read.Newer ? (_read.Newer + 1) % 3 : 3 - _read.Older - _read.Newer;

    /// <summary>Whether a copy taken at the end of the last frame waits for its blur.</summary>
    public bool IsBlurDue { get; private set; }

    /// <summary>
    /// Called at the end of each frame with bars: whether the picture is copied now. A moved picture is copied at once; otherwise
    /// a copy is taken in one frame of <see cref="Every"/>, and its blur waits for the next frame's bars.
    /// </summary>
    public bool TakesCopy(bool isMoved)
    {
        if (!isMoved && ++_framesSinceCopy < Every)
            return false;
        _framesSinceCopy = 0;
        IsBlurDue = !isMoved;
        return true;
    }

    /// <summary>
    /// Called for each filling of the bars, before they are drawn: how far they are from the older copy to the newer. It reaches the
    /// newer in the frame that blurs the next copy, so that the bars go on from there without a jump.
    /// </summary>
    public float Fill()
    {
        _read = (Older, Newer);
        return MathF.Min(++_fillsSinceBlur / (float)Every, 1f);
    }

    /// <summary>The blur of <see cref="Next"/> is made: it becomes the newer copy, or the only one when it shows alone.</summary>
    public void Blurred(bool isAlone)
    {
        var next = Next;
        (Older, Newer) = (isAlone ? next : Newer, next);
        (_fillsSinceBlur, IsBlurDue) = (0, false);
    }

}

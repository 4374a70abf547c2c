namespace Tidehaven.Desktop;

/// <summary>
/// Fills the bars beside a letterboxed picture with the picture itself, blurred, dimmed and stretched to cover the window, so that
/// a window of another shape than the game's shows the island all over. Reading the window back is what costs, so the picture is
/// copied only every few frames and blurred in the next, and the bars blend the last two copies: they follow the picture a few
/// frames behind. A moved picture, or bars that come back, are copied and blurred at once.
/// </summary>
internal sealed class BarPainter(IBarDrawing drawing)
{
    private readonly BarCopies _copies = new();

    // Where the last copy was taken from; a copy of another place, or one from before a time without bars, is out of date.
    private (Rect Picture, Vector2Int Window)? _copied;

    public BarPainter(FrameStatistics statistics)
        : this(new BarDrawing(statistics))
    {
    }

    /// <summary>The textures made so far, and their bytes.</summary>
    public (int Count, long Bytes) Holding => drawing.Holding;

    /// <summary>
    /// Fills what lies outside <paramref name="picture"/> in the window with the last copies of the picture, before the picture is
    /// drawn, so that the bars and the picture are drawn together in one pass over the window; then blurs a copy taken in the last
    /// frame, rather than between the frame's drawing and its showing, which would wait for it. Without a copy yet, it does nothing.
    /// </summary>
    /// <param name="picture">The picture's area in the window, in pixels from the bottom left.</param>
    public void Fill(Rect picture, Vector2Int window)
    {
        if (_copied is null)
            return;
        _copies.Read();
        drawing.DrawBars(picture, window, _copies.Older, _copies.Newer, _copies.Blend);
        if (_copies.IsBlurDue)
        {
            Blur(isAlone: false);
            drawing.BindWindow(window);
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
        if (!_copies.TakesCopy(isMoved))
            return;
        _copied = (picture, window);
        drawing.CopyPicture(picture);
        if (!isMoved)
            return;
        Blur(isAlone: true);
        if (isFirst)
            Fill(picture, window);
    }

    /// <summary>Lets go of the copy in a frame without bars, so that bars that come back never show a picture of long ago.</summary>
    public void Forget() => _copied = null;

    private void Blur(bool isAlone)
    {
        drawing.Blur(_copies.Next);
        _copies.Blurred(isAlone);
    }
}

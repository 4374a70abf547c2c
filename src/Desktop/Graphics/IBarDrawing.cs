namespace Tidehaven.Desktop;

/// <summary>
/// The drawing that the bars ask of the graphics driver, step by step: the copies of the picture are numbered 0 to 2, and
/// <see cref="BarPainter"/> chooses which to read and which to blur into.
/// </summary>
internal interface IBarDrawing
{
    /// <summary>The textures made so far, and their bytes.</summary>
    (int Count, long Bytes) Holding { get; }

    /// <summary>
    /// Fills what lies outside <paramref name="picture"/> in the window with copy <paramref name="older"/> blended
    /// <paramref name="blend"/> of the way to copy <paramref name="newer"/>, and leaves the window bound for drawing.
    /// </summary>
    /// <param name="picture">The picture's area in the window, in pixels from the bottom left.</param>
    void DrawBars(Rect picture, Vector2Int window, int older, int newer, float blend);

    /// <summary>Reads the finished <paramref name="picture"/> back from the window, four times smaller, for the next blur.</summary>
    void CopyPicture(Rect picture);

    /// <summary>Shrinks the last picture read back four times again and blurs it, into copy <paramref name="into"/>.</summary>
    void Blur(int into);

    /// <summary>Binds the whole window for drawing again, after a blur.</summary>
    void BindWindow(Vector2Int window);
}

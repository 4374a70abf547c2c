namespace Tidehaven.Desktop;

/// <summary>Fits the game, which is between 9:16 and 9:21, into a window of any shape.</summary>
public static class Letterbox
{
    private const float Squattest = 16f / 9f;
    private const float Tallest = 21f / 9f;

    /// <summary>The game's area in the middle of the window, in whole pixels.</summary>
    public static Rect Fit(Vector2Int window)
    {
        var width = Math.Max(Math.Min(window.X, Maths.RoundToInt(window.Y / Squattest)), 1);
        var height = Math.Max(Math.Min(window.Y, Maths.RoundToInt(width * Tallest)), 1);
        return new Rect((window.X - width) / 2, (window.Y - height) / 2, width, height);
    }
}

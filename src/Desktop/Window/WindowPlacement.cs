using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tidehaven.Desktop;

/// <summary>
/// Where the window stands when it is neither full screen nor maximised, in the desktop's units with y down, and whether it is
/// either. It is kept in the preferences, and the window opens where it was at the last launch.
/// </summary>
internal readonly record struct WindowPlacement(Vector2Int Position, Vector2Int Size, bool IsFullScreen = false, bool IsMaximised = false)
{
    public const string XKey = "WindowX";
    public const string YKey = "WindowY";
    public const string WidthKey = "WindowWidth";
    public const string HeightKey = "WindowHeight";
    public const string FullScreenKey = "WindowFullScreen";
    public const string MaximisedKey = "WindowMaximised";

    /// <summary>The room left for title bars and task bars on a small screen.</summary>
    private const float UsableScreenShare = 0.92f;

    private Vector2 Centre => Position + (Vector2)Size / 2f;

    /// <summary>
    /// The placement kept in a preferences file's text, or none where there is no file or the place is not all there. A missing or
    /// damaged full-screen or maximised flag only reads as a plain window.
    /// </summary>
    public static WindowPlacement? Read(string? preferences)
    {
        JsonObject values;
        try
        {
            var options = new JsonDocumentOptions { AllowDuplicateProperties = false };
            if (preferences is null || JsonNode.Parse(preferences, documentOptions: options) is not JsonObject read)
                return null;
            values = read;
        }
        catch (JsonException)
        {
            return null;
        }

        int? Get(string key) => values[key] is JsonValue stored && stored.TryGetValue(out int value) ? value : null;
        if ((Get(XKey), Get(YKey), Get(WidthKey), Get(HeightKey)) is not (int x, int y, int width and > 0, int height and > 0))
            return null;
        return new WindowPlacement(new(x, y), new(width, height), Get(FullScreenKey) is 1, Get(MaximisedKey) is 1);
    }

    /// <summary>
    /// Where the window opens: where it was kept, if that is on a monitor and fits it, or else as at a first launch, at the size that
    /// a first launch asks for, fitted to and centred on the monitor that the window was kept on, or else the current one. Full
    /// screen and maximised, it is so on that monitor.
    /// </summary>
    /// <param name="monitors">The monitors' areas, in the desktop's units with y down.</param>
    /// <param name="firstSize">The size that a first launch asks for, in the desktop's units.</param>
    public static WindowPlacement Fit(WindowPlacement? kept, IReadOnlyList<Rect> monitors, int current, Vector2 firstSize)
    {
        // A place on no monitor now, as after one has been unplugged, is given up for a first launch's; so is a size that a
        // smaller monitor than the one it was kept on cannot hold.
        var keptOn = kept is { } place ? IndexOf(monitors, place.Centre) : -1;
        var (isFullScreen, isMaximised) = (kept?.IsFullScreen ?? false, kept?.IsMaximised ?? false);
        if (keptOn >= 0 && kept!.Value.Size.X <= monitors[keptOn].Width && kept.Value.Size.Y <= monitors[keptOn].Height)
            return kept.Value;

        var on = keptOn >= 0 ? keptOn : current;
        if (on < 0 || on >= monitors.Count || monitors[on].Width <= 0 || monitors[on].Height <= 0)
            return new WindowPlacement(Vector2Int.Zero, Vector2Int.Round(firstSize), isFullScreen, isMaximised);
        var screen = monitors[on];
        var wanted = firstSize;
        if (wanted.X > screen.Width || wanted.Y > screen.Height)
            wanted *= UsableScreenShare * MathF.Min(screen.Width / wanted.X, screen.Height / wanted.Y);
        var size = Vector2Int.Round(wanted);
        return new WindowPlacement(Vector2Int.Round(screen.Min + (screen.Size - size) / 2f), size, isFullScreen, isMaximised);
    }

    private static int IndexOf(IReadOnlyList<Rect> monitors, Vector2 point)
    {
        for (var i = 0; i < monitors.Count; i++)
        {
            if (monitors[i].Contains(point))
                return i;
        }
        return -1;
    }
}

using System.Diagnostics;
using Raylib = Raylib_cs.Raylib;

namespace Tidehaven.Desktop;

/// <summary>
/// Follows where the player puts the window, switches it to full screen and back, and keeps its placement in the running world's
/// preferences: a move or a resize once the window has stood still for a moment, so that a drag is written once, and a switch at
/// once.
/// </summary>
internal sealed class PlacementKeeper(WindowPlacement? kept, WindowPlacement opened)
{
    private static readonly TimeSpan SettleTime = TimeSpan.FromSeconds(0.5);

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private WindowPlacement? _kept = kept;
    private WindowPlacement _current = opened;
    private WindowPlacement _before = opened;
    private TimeSpan _changedAt;

    /// <summary>
    /// The placement kept in a preferences file, or none where there is no file or it cannot be read. Only the window reads the
    /// file itself, since it opens before any world does; a running world's own copy is then the one to write through.
    /// </summary>
    public static WindowPlacement? Read(string? path)
    {
        try
        {
            return WindowPlacement.Read(path is not null && File.Exists(path) ? File.ReadAllText(path) : null);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Notes where the window stands now. Call it after each poll of the window's events.</summary>
    public void Follow()
    {
        // A minimised window stands nowhere, and a full-screen or maximised one still belongs where it stood before.
        if (Raylib.IsWindowMinimized())
            return;
        var now = NativeWindow.IsFullScreen ? _current with { IsFullScreen = true }
            : NativeWindow.IsMaximised ? Maximised()
            : NativeWindow.Windowed;
        if (now == _current)
            return;
        (_before, _changedAt, _current) = (_current, _clock.Elapsed, now);
    }

    /// <summary>
    /// The window maximised, over the place where it stood. The window manager may tell the new size a poll before it says that the
    /// window is maximised, and that size, just taken for a move, is then given up for the place before it.
    /// </summary>
    private WindowPlacement Maximised()
    {
        var plain = !_current.IsMaximised && !_current.IsFullScreen && _clock.Elapsed - _changedAt < SettleTime
            && NativeWindow.Windowed == _current ? _before : _current;
        return plain with { IsFullScreen = false, IsMaximised = true };
    }

    /// <summary>Switches the window between full screen and where it stood before, and says so at the next keeping.</summary>
    public void ToggleFullScreen()
    {
        if (NativeWindow.IsFullScreen)
            NativeWindow.LeaveFullScreen();
        else
            NativeWindow.EnterFullScreen();

        // Leaving, the library reports its old size for a poll or two, and the window's true place is the one given here.
        _current = _current with { IsFullScreen = NativeWindow.IsFullScreen };
        _changedAt = -SettleTime;
    }

    /// <summary>
    /// Writes the placement through the running world's preferences, if they do not hold it yet, and if it has settled or
    /// <paramref name="isFinal"/>.
    /// </summary>
    public void Keep(bool isFinal)
    {
        if (_current == _kept || (!isFinal && _clock.Elapsed - _changedAt < SettleTime))
            return;
        Preferences.SetInt(WindowPlacement.XKey, _current.Position.X);
        Preferences.SetInt(WindowPlacement.YKey, _current.Position.Y);
        Preferences.SetInt(WindowPlacement.WidthKey, _current.Size.X);
        Preferences.SetInt(WindowPlacement.HeightKey, _current.Size.Y);
        Preferences.SetInt(WindowPlacement.FullScreenKey, _current.IsFullScreen ? 1 : 0);
        Preferences.SetInt(WindowPlacement.MaximisedKey, _current.IsMaximised ? 1 : 0);
        Preferences.Save();
        _kept = _current;
    }
}

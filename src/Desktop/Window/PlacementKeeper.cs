using System.Diagnostics;

namespace Tidehaven.Desktop;

/// <summary>
/// Follows where the player puts the window, switches it to full screen and back, and keeps its placement in the running world's
/// preferences: a move or a resize once the window has stood still for a moment, so that a drag is written once, and a switch at
/// once.
/// </summary>
/// <param name="clock">The time since the window opened; a stopwatch started now where none is given.</param>
internal sealed class PlacementKeeper(WindowPlacement? kept, WindowPlacement opened, Func<TimeSpan>? clock = null)
{
    private static readonly TimeSpan SettleTime = TimeSpan.FromSeconds(0.5);

    private readonly Func<TimeSpan> _clock = clock ?? StartStopwatch();
    private WindowPlacement? _kept = kept;
    private WindowPlacement _current = opened;
    private TimeSpan _changedAt;

    // The window as it last stood plain, the place before that, and when it came there; and when it was last maximised.
    private WindowPlacement _plain = opened with { IsFullScreen = false, IsMaximised = false };
    private WindowPlacement _plainBefore = opened with { IsFullScreen = false, IsMaximised = false };
    private TimeSpan _plainAt;
    private TimeSpan _maximisedAt;
    private bool _wasMaximised;
    private bool _isSizeEarly;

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
    public void Follow() => Follow(NativeWindow.State);

    /// <summary>Notes where the window stands, as <paramref name="seen"/> at a poll of its events.</summary>
    public void Follow(WindowState seen)
    {
        // A minimised window stands nowhere, and a full-screen or maximised one still belongs where it stood plain before.
        if (seen.IsMinimised)
            return;
        var (isFullScreen, isMaximised, now) = (seen.IsFullScreen, seen.IsMaximised, _clock());
        if (!isFullScreen && !isMaximised && seen.Windowed != _plain)
            (_plainBefore, _plain, _plainAt) = (_plain, seen.Windowed, now);
        if (isMaximised && !_wasMaximised)
            _maximisedAt = now;
        _wasMaximised = isMaximised;

        // The window manager may tell the maximised size a poll before it says that the window is maximised. That size, taken for
        // a move just before, is the one that the window still has once maximised, and it is given up for the place before it.
        // Told the other way round, the window still has its plain size for a poll or two once maximised. The judgement is made
        // in the moment after the window is maximised, and holds however the maximised window is sized later.
        if (isMaximised && !isFullScreen && now - _maximisedAt < SettleTime)
            _isSizeEarly = seen.Windowed == _plain && _maximisedAt - _plainAt < SettleTime;
        var placement = (isMaximised && _isSizeEarly ? _plainBefore : _plain) with { IsFullScreen = isFullScreen, IsMaximised = isMaximised };
        if (placement == _current)
            return;
        (_changedAt, _current) = (now, placement);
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
        if (_current == _kept || (!isFinal && _clock() - _changedAt < SettleTime))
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

    private static Func<TimeSpan> StartStopwatch()
    {
        var watch = Stopwatch.StartNew();
        return () => watch.Elapsed;
    }
}

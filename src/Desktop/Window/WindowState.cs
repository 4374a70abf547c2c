namespace Tidehaven.Desktop;

/// <summary>
/// What the window system says of the window after a poll of its events: whether it is minimised, full screen or maximised, and
/// where it stands and how large it is, which is its plain place only while it is none of these.
/// </summary>
internal readonly record struct WindowState(bool IsMinimised, bool IsFullScreen, bool IsMaximised, WindowPlacement Windowed);

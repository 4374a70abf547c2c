using System.Runtime.InteropServices;

namespace Tidehaven.Desktop;

/// <summary>
/// Reads the left button's events from the X queue without taking them. The window library only keeps the button's latest state,
/// which loses a touchpad tap that begins and ends within one frame.
/// </summary>
internal sealed unsafe class X11Buttons
{
    private const int ButtonPress = 4;
    private const int ButtonRelease = 5;
    private const int LeftButton = 1;

    private static readonly List<(bool IsDown, Vector2 Position)> Changes = [];

    private readonly nint _display;

    private X11Buttons(nint display) => _display = display;

    public static X11Buttons? TryAttach() =>
        OperatingSystem.IsLinux() && Environment.Is64BitProcess && glXGetCurrentDisplay() is not 0 and var display
            ? new X11Buttons(display)
            : null;

    /// <summary>The presses and releases that are waiting, in order, with their window positions.</summary>
    public ReadOnlySpan<(bool IsDown, Vector2 Position)> Peek()
    {
        Changes.Clear();
        ButtonEvent unused;
        XCheckIfEvent(_display, &unused, &Note, 0);
        return CollectionsMarshal.AsSpan(Changes);
    }

    // Matching no event makes X show every one of them and remove none.
    [UnmanagedCallersOnly]
    private static int Note(nint display, ButtonEvent* queued, nint argument)
    {
        if (*queued is { Type: ButtonPress or ButtonRelease, Button: LeftButton } button)
            Changes.Add((button.Type == ButtonPress, new Vector2(button.X, button.Y)));
        return 0;
    }

    [DllImport("libGL.so.1")]
    private static extern nint glXGetCurrentDisplay();

    [DllImport("libX11.so.6")]
    private static extern int XCheckIfEvent(
        nint display, ButtonEvent* match, delegate* unmanaged<nint, ButtonEvent*, nint, int> test, nint argument);

    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct ButtonEvent
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(64)] public int X;
        [FieldOffset(68)] public int Y;
        [FieldOffset(84)] public int Button;
    }
}

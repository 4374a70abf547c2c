using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib = Raylib_cs.Raylib;
using WindowFlags = Raylib_cs.ConfigFlags;

namespace Tidehaven.Desktop;

/// <summary>
/// The window library's one window. Opens it where the preferences kept it, if that still fits the desktop, failing plainly where
/// there can be no window rather than letting the library crash, and says where it stands and in what state; takes in its events,
/// keeping a request to close; enters and leaves full screen; and, on Linux, hands its drawing context from the thread that
/// opened it to the one that draws. Opening it also sets the C heap up for the renderer, and has the painting thread hand that
/// heap's free pages back once it has painted ahead.
/// </summary>
internal static unsafe class NativeWindow
{
    private static bool _isOpening;
    private static volatile bool _isCloseAsked;

    /// <summary>
    /// Whether the window has been asked to close, by its close button or by the desktop, since it opened. The window library
    /// remembers a request only until its next poll, so it is kept here from the poll that took it in, on whichever thread.
    /// </summary>
    public static bool IsCloseAsked => _isCloseAsked;

    public static Vector2Int PixelSize => new(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    /// <summary>Whether the window covers its monitor, without a border.</summary>
    public static bool IsFullScreen => Raylib.IsWindowState(WindowFlags.BorderlessWindowMode);

    /// <summary>Whether the window manager has the window maximised, which full screen leaves as it is.</summary>
    public static bool IsMaximised => Raylib.IsWindowMaximized();

    /// <summary>Where the window stands, as long as it is neither full screen, maximised nor minimised.</summary>
    public static WindowPlacement Windowed =>
        new WindowPlacement(Vector2Int.Round(Raylib.GetWindowPosition()), new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));

    /// <summary>What the window system says of the window since the last poll.</summary>
    public static WindowState State => new(Raylib.IsWindowMinimized(), IsFullScreen, IsMaximised, Windowed);

    /// <summary>
    /// Opens the window where <paramref name="kept"/> says, if it still fits the desktop, and otherwise at <paramref name="size"/>
    /// in the middle of the screen, and says where it stands when it is not full screen.
    /// </summary>
    public static WindowPlacement Open(string title, Vector2Int size, WindowPlacement? kept)
    {
        try
        {
            Raylib.SetTraceLogCallback(&OnLog);
        }
        catch (DllNotFoundException)
        {
            Fail("the window library could not be loaded; it needs the system's OpenGL and X11 libraries");
        }

        NativeHeap.KeepFreed();
        // The C library would otherwise keep what a level's painting ahead freed until the level is left.
        PaintingThread.AfterPaintingAhead = NativeHeap.GiveBack;

        // Only macOS measures windows in other units than pixels.
        var density = OperatingSystem.IsMacOS() ? WindowFlags.HighDpiWindow : 0;
        Raylib.SetConfigFlags(WindowFlags.ResizableWindow | WindowFlags.VSyncHint | WindowFlags.AlwaysRunWindow | density);
        _isOpening = true;
        _isCloseAsked = false;
        Raylib.InitWindow(size.X, size.Y, title);
        _isOpening = false;
        Raylib.SetExitKey(Raylib_cs.KeyboardKey.Null);
        Raylib.SetWindowMinSize(size.X / 4, size.Y / 4);
        return Place(size, kept);
    }

    /// <summary>
    /// Makes the window cover its monitor without a border, at the monitor's own resolution, which the window manager leaves to
    /// other windows as it does any other. The library's own full screen would change the monitor's resolution instead.
    /// </summary>
    public static void EnterFullScreen()
    {
        if (IsFullScreen)
            return;
        Raylib.ToggleBorderlessWindowed();
        Raylib.ClearWindowState(WindowFlags.TopmostWindow);
    }

    /// <summary>Gives the window its border back, and puts it where it stood before it went full screen.</summary>
    public static void LeaveFullScreen()
    {
        if (IsFullScreen)
            Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>Takes in the window system's events, and keeps a request to close among them.</summary>
    public static void TakeInEvents()
    {
        // The one poll of the window library, so that no request to close goes by unkept.
#pragma warning disable RS0030
        Raylib.PollInputEvents();
        if (Raylib.WindowShouldClose())
            _isCloseAsked = true;
#pragma warning restore RS0030
    }

    private static WindowPlacement Place(Vector2Int size, WindowPlacement? kept)
    {
        var monitors = new Rect[Raylib.GetMonitorCount()];
        for (var i = 0; i < monitors.Length; i++)
            monitors[i] = new Rect(Raylib.GetMonitorPosition(i), new Vector2(Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        var firstSize = (Vector2)size * (OperatingSystem.IsMacOS() ? 1f : MathF.Max(Raylib.GetWindowScaleDPI().Y, 1f));
        var placement = WindowPlacement.Fit(kept, monitors, Raylib.GetCurrentMonitor(), firstSize);

        // Before the window's first picture, so that it is never seen elsewhere.
        if (placement.Size != size)
            Raylib.SetWindowSize(placement.Size.X, placement.Size.Y);
        Raylib.SetWindowPosition(placement.Position.X, placement.Position.Y);

        // Maximised where it stands, on its monitor, the window manager keeps that place to give back when it is unmaximised.
        if (placement.IsMaximised)
            Raylib.MaximizeWindow();
        if (placement.IsFullScreen)
            EnterFullScreen();
        return placement;
    }

    // When it cannot make a window, the library logs why and then runs on into a segmentation fault. Its log is the only way out.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLog(int level, sbyte* format, sbyte* arguments)
    {
        var message = new string(format);
        if (message.StartsWith("DISPLAY: Device initialized", StringComparison.Ordinal))
            _isOpening = false;
        else if (_isOpening && level >= (int)Raylib_cs.TraceLogLevel.Warning && message.StartsWith("GLFW:", StringComparison.Ordinal))
            Fail("there is no display, or it does not support OpenGL 3.3");
    }

    /// <summary>
    /// Lets go of the window's drawing context on the thread that opened it, so that another thread can take it up. This is done
    /// only with X11's OpenGL, which the window library uses on Linux: there a window's events may be read on another thread than
    /// the one that opened it, as long as one thread at a time uses the display. Elsewhere the window opens on the thread that
    /// draws it.
    /// </summary>
    public static HeldContext LetGo()
    {
        var held = new HeldContext(glXGetCurrentDisplay(), glXGetCurrentDrawable(), glXGetCurrentContext());
        if (held.Context == 0 || glXMakeCurrent(held.Display, 0, 0) == 0)
            Fail("its drawing context cannot be handed to the game's thread");
        return held;
    }

    /// <summary>Makes the window's drawing context, let go by <see cref="LetGo"/>, the calling thread's.</summary>
    public static void TakeUp(HeldContext held)
    {
        if (glXMakeCurrent(held.Display, held.Drawable, held.Context) == 0)
            Fail("its drawing context cannot be handed to the game's thread");
    }

    /// <summary>Lets go of the calling thread's drawing context, if it has one.</summary>
    public static void Release()
    {
        if (glXGetCurrentDisplay() is not 0 and var display)
            glXMakeCurrent(display, 0, 0);
    }

    // On Linux this can run on the thread that opens the window, while a world runs its first frames: the process ends before
    // the quit hooks, which loses nothing, since saves replace their files whole.
    private static void Fail(string reason)
    {
        Console.Error.WriteLine($"{Application.ProductName} cannot open its window: {reason}.");
        Environment.Exit(ExitCodes.NoWindow);
    }

    [DllImport("libGL.so.1")]
    private static extern nint glXGetCurrentDisplay();

    [DllImport("libGL.so.1")]
    private static extern nint glXGetCurrentDrawable();

    [DllImport("libGL.so.1")]
    private static extern nint glXGetCurrentContext();

    [DllImport("libGL.so.1")]
    private static extern int glXMakeCurrent(nint display, nint drawable, nint context);
}

/// <summary>A window's drawing context that no thread holds.</summary>
internal readonly record struct HeldContext(nint Display, nint Drawable, nint Context);

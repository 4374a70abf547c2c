using System.Diagnostics;
using System.Reflection;
using System.Runtime.InteropServices;
using Tidehaven.Content;
using Raylib = Raylib_cs.Raylib;

namespace Tidehaven.Desktop;

/// <summary>The window: it draws and sounds whichever world is running, and feeds it the mouse. A process has at most one.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const int FallbackRefreshRate = 60;

    /// <summary>The red, green and blue bytes of a pixel read back as RGBA: the screen shows no alpha.</summary>
    private const uint OpaqueBits = 0x00FFFFFF;

    private static readonly Vector2Int StartSize = new(540, 960);
    private static readonly TimeSpan MinimisedPollTime = TimeSpan.FromMilliseconds(50);

    /// <summary>How often, and how long each time, a screenshot waits for pictures still being painted.</summary>
    private const int ScreenshotAttempts = 20;
    private static readonly TimeSpan ScreenshotPatience = TimeSpan.FromSeconds(5);

    private readonly RenderTarget _snapshot = new();
    private readonly PosixSignalRegistration[] _signals;
    private readonly Action _draw;
    private readonly bool _withSound;
    private readonly Task _drawingCodeLoading;
    private readonly WindowIcon _icon;
    private readonly Keyboard _keyboard = new();
    private readonly string? _preferences;
    private PlacementKeeper _placement = null!;
    private FramePainter _painter = null!;
    private Mouse _mouse = null!;
    private Speaker? _speaker;
    private WindowOpening? _opening;
    private World? _running;
    private volatile bool _isSignalled;
    private bool _hasShownPicture;

    /// <summary>
    /// Opens the window. Where none can be had, it says so on standard error and ends the process. On Linux the window opens on
    /// another thread, which takes a tenth of a second, and is handed over at its first use; meanwhile a world can run its first
    /// frames, and a picture is drawn once there is a window to draw it in.
    /// </summary>
    /// <param name="dataFolder">
    /// The data folder whose preferences keep the window's place and size, and whether it is full screen, from one launch to the
    /// next. It is the running world's, which writes them. Without one, the window opens where a first launch does.
    /// </param>
    public GameWindow(bool withSound = true, string? dataFolder = null)
    {
        _withSound = withSound;
        _preferences = dataFolder is null ? null : Path.Combine(dataFolder, Preferences.FileName);
        _signals =
            [.. new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT }.Select(signal => PosixSignalRegistration.Create(signal, OnSignal))];

        // Other threads load what comes next, the game's types for its world and the vector drawing code for its icons, and
        // build the hero's model ahead. The types and the model are done before this returns, which is what makes it safe to fill
        // the game's lazy statics there. The drawing code touches no game state, and loads on while the first frames run, until
        // the window is taken up.
        var program = Assembly.GetEntryAssembly() ?? typeof(GameWindow).Assembly;
        var typesAndHero = Task.WhenAll(RunAhead(() => World.LoadTypes(program)), RunAhead(Boot.BuildHeroAhead));
        _drawingCodeLoading = RunAhead(SvgSprites.LoadDrawingCode);
        _icon = new WindowIcon(_drawingCodeLoading);
        if (OpensAside)
        {
            _opening = new WindowOpening(sized => Open(withSound, sized));
        }
        else
        {
            Open(withSound, _ => { });
            _mouse = new Mouse();
        }
        typesAndHero.Wait();

        // A model or sound that fails to build is logged like any failing hook, and must not cost the player the save at quit.
        Action draw = Draw;
        _draw = () => Log.Guard(draw);
    }

    /// <summary>
    /// The size of the game's area, in pixels. While the window opens on another thread, this waits until it has its size, which
    /// is a while before it can be drawn in; pass <c>() => window.ScreenSize</c> as a world's size to come to wait only when read.
    /// </summary>
    public Vector2Int ScreenSize => _opening?.Size ?? Vector2Int.Round(Area.Size);

    /// <summary>
    /// Set once the player or the desktop has asked the window to close, even while it was opening, or the process has been asked
    /// to end.
    /// </summary>
    public bool IsClosing => _isSignalled || NativeWindow.IsCloseAsked;

    public FrameStatistics Statistics => Opened()._painter.Statistics;

    /// <summary>What the renderer holds in video memory, counted as it makes and frees it.</summary>
    public GpuMemory GpuMemory => Opened()._painter.Memory(_snapshot);

    /// <summary>Raised when a picture has been drawn in the window and is about to be shown.</summary>
    public event Action? Drawn;

    private static Rect Area => Letterbox.Fit(NativeWindow.PixelSize);

    /// <summary>Whether the window opens on a thread of its own, and its drawing context is handed to the thread that draws.</summary>
    private static bool OpensAside => OperatingSystem.IsLinux();

    /// <summary>Whether there is a window to draw in. One that has opened on another thread is taken up here on being asked.</summary>
    private bool IsOpen
    {
        get
        {
            if (_opening?.IsDone == true)
                Opened();
            return _opening is null;
        }
    }

    /// <summary>
    /// Plays a world in real time until it quits, the window closes or <paramref name="until"/> holds after a frame, then ends it
    /// and returns its exit code.
    /// </summary>
    public int Run(World world, Func<bool>? until = null)
    {
        Present(world);
        world.System<RenderScene>().AwaitsFirstPicture = !_hasShownPicture;
        _running = world;

        // The sounds of the frames before the window opens are kept for its speaker, which opens with it.
        if (_opening is not null && _withSound)
            world.System<AudioOutput>().IsConnected = true;

        // Whatever ends the play, a window that failed to open among it, the world still quits, with its hooks and its save.
        try
        {
            Play(world, until);
            return world.ExitCode ?? 0;
        }
        finally
        {
            // A window closed before it was taken up has not been moved, and is left to its opening thread.
            if (_preferences is not null && _opening is null)
                Log.Guard(() => _placement.Keep(isFinal: true));
            _running = null;
            world.Quit();
        }
    }

    private void Play(World world, Func<bool>? until)
    {
        var clock = Stopwatch.StartNew();
        var frameStart = TimeSpan.Zero;
        while (!IsClosing && world.ExitCode is null && until?.Invoke() != true)
        {
            // A frame that began without a window goes undrawn, even if the window opens while it runs.
            var isOpen = IsOpen;
            if (isOpen)
                PumpInput(world);
            var (wasPaused, elapsed) = (world.IsPaused, clock.Elapsed - frameStart);
            frameStart += elapsed;
            if (wasPaused)
                world.PassTime(elapsed);
            world.SetPaused(isOpen && Raylib.IsWindowMinimized());
            if (!world.IsPaused)
                world.Advance(wasPaused ? 0f : (float)elapsed.TotalSeconds, isOpen ? _draw : null);

            // Frames without a window keep the pace of a display's, but the window that opens meanwhile is not kept waiting.
            var rest = frameStart + (world.IsPaused ? MinimisedPollTime : isOpen ? ShortestFrame() : FallbackFrame) - clock.Elapsed;
            if (rest <= TimeSpan.Zero)
                continue;
            if (_opening is { } opening)
                opening.Wait(rest);
            else
                Thread.Sleep(rest);
        }
    }

    /// <summary>
    /// Switches the window to full screen or back, as F11 does, and takes in its events until its new size is known, or a second
    /// has gone by.
    /// </summary>
    public void ToggleFullScreen()
    {
        Opened();
        var (size, clock) = (NativeWindow.PixelSize, Stopwatch.StartNew());
        _placement.ToggleFullScreen();
        while (NativeWindow.PixelSize == size && clock.Elapsed < TimeSpan.FromSeconds(1))
        {
            Thread.Sleep(10);
            NativeWindow.TakeInEvents();
        }
    }

    /// <summary>Tells a world that it is on show, which sets its particles moving. Drawing does so too.</summary>
    public static void Present(World world) => world.System<RenderScene>().IsPresented = true;

    /// <summary>
    /// Handles the window's events: the mouse and the keys go to the world, F11 and Alt+Enter switch to full screen and back,
    /// the world's screen follows the window's size, and its preferences where the window stands.
    /// </summary>
    public void PumpInput(World world)
    {
        Opened()._mouse.Poll(Area);
        var isMinimised = Raylib.IsWindowMinimized();
        _keyboard.Poll(hasFocus: !isMinimised && Raylib.IsWindowFocused());
        _placement.Follow();
        if (_keyboard.IsFullScreenAsked)
            _placement.ToggleFullScreen();
        if (_preferences is not null)
            _placement.Keep(isFinal: false);
        if (!isMinimised)
            world.ScreenSize = ScreenSize;
    }

    /// <summary>
    /// Shows the running world as it stands, and tops up its sound. Pass it to <see cref="World.Step"/>, or call it between frames.
    /// </summary>
    public void Draw()
    {
        Opened();
        Present(World.Current);
        var area = Area;
        _painter.Draw(new Destination(0, area), NativeWindow.PixelSize);
        _speaker?.Feed(AudioOutput.Current);
        Drawn?.Invoke();
        Raylib.SwapScreenBuffer();
        _icon.SetWhenPainted();

        // Painting ahead and readying wait for the first picture, so as not to delay it.
        RenderScene.Current.AwaitsFirstPicture = false;
        if (!_hasShownPicture)
            _painter.Canvases.PaintLettersAhead();
        _hasShownPicture = true;
    }

    /// <summary>
    /// How many different colours the picture being shown has, bars included, counted up to <paramref name="enough"/>. Call it
    /// from <see cref="Drawn"/>.
    /// </summary>
    public int CountColours(int enough)
    {
        Opened();
        var size = NativeWindow.PixelSize;
        var pixels = new uint[size.X * size.Y];
        Gl.BindFramebuffer(Gl.Framebuffer, 0);
        fixed (uint* start = pixels)
            Gl.ReadPixels(0, 0, size.X, size.Y, Gl.Rgba, Gl.UnsignedByte, start);
        var colours = new HashSet<uint>();
        foreach (var pixel in pixels)
        {
            if (colours.Add(pixel & OpaqueBits) && colours.Count >= enough)
                break;
        }
        return colours.Count;
    }

    /// <summary>Draws the running world off screen, at its own screen size however large, and writes the picture as a PNG.</summary>
    public void SaveScreenshot(string path)
    {
        Opened();
        Present(World.Current);
        var size = World.Current.ScreenSize;
        _painter.Canvases.TakeMissedPictures();
        _painter.Draw(_snapshot.Sized(size), size);

        // A picture is whole: what was still being painted is waited for, and drawn again.
        for (var attempt = 0; attempt < ScreenshotAttempts && _painter.Canvases.TakeMissedPictures() > 0; attempt++)
        {
            SpinWait.SpinUntil(() => _painter.Canvases.PicturesOnTheirWay == 0, ScreenshotPatience);
            _painter.Draw(_snapshot.Sized(size), size);
        }
        var rows = _snapshot.ReadPixels().Chunk(size.X * Texture.BytesPerPixel);
        new Texture("Screenshot", size.X, size.Y, () => [.. rows.Reverse().SelectMany(row => row)]).SavePng(path);
    }

    public void Dispose()
    {
        // A window that failed to open is left as it is. Its failure is thrown where the window is first used, or logged here.
        if (_opening?.Settle() != false)
        {
            Opened();
            _speaker?.Dispose();

            // The window library closes its window's context only where it made it current itself, so a handed-over context is
            // let go of first. The library's own clearing up then draws on no context, which OpenGL ignores, and what it would
            // have freed goes with the context.
            if (OpensAside)
                NativeWindow.Release();
            Raylib.CloseWindow();
        }
        foreach (var signal in _signals)
            signal.Dispose();
    }

    /// <summary>
    /// The window library's window, opened on this thread or another, with its renderer and speaker. Its first events are taken in
    /// for its size, and a request to close among them is kept for the thread that plays.
    /// </summary>
    private void Open(bool withSound, Action<Vector2Int> sized)
    {
        var kept = PlacementKeeper.Read(_preferences);
        _placement = new PlacementKeeper(kept, NativeWindow.Open(Application.ProductName, StartSize, kept));
        NativeWindow.TakeInEvents();
        sized(Vector2Int.Round(Area.Size));
        _painter = new FramePainter();

        // The window shows black, as the game begins, until the world's first picture.
        Gl.BindFramebuffer(Gl.Framebuffer, 0);
        Gl.ClearTo(Color.Black);
        Raylib.SwapScreenBuffer();
        _speaker = withSound ? Speaker.TryOpen() : null;
        _icon.SetWhenPainted();
    }

    /// <summary>Waits for the window to open, if it is opening elsewhere, and takes up its drawing here.</summary>
    private GameWindow Opened()
    {
        if (_opening is { } opening)
        {
            opening.TakeUp();
            _mouse = new Mouse();
            _opening = null;
            _drawingCodeLoading.Wait();

            // The sounds kept for a speaker that did not open are let go.
            if (_running is { } world && _withSound && _speaker is null)
                world.System<AudioOutput>().IsConnected = false;
        }
        return this;
    }

    private static TimeSpan FallbackFrame => TimeSpan.FromSeconds(1d / Math.Clamp(Application.TargetFrameRate, 1, FallbackRefreshRate));

    private static TimeSpan ShortestFrame()
    {
        var display = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor()) is > 0 and var rate ? rate : FallbackRefreshRate;
        return TimeSpan.FromSeconds(1d / Math.Clamp(Application.TargetFrameRate, 1, display));
    }

    /// <summary>Work run ahead only saves time: whatever fails here fails again where it is used, and is reported there.</summary>
    private static Task RunAhead(Action work) => Task.Run(() =>
    {
        try
        {
            work();
        }
        catch (Exception)
        {
        }
    });

    private void OnSignal(PosixSignalContext context) => context.Cancel = _isSignalled = true;
}

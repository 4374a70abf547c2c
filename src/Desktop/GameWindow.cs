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

    private readonly FramePainter _painter;
    private readonly RenderTarget _snapshot = new();
    private readonly Mouse _mouse;
    private readonly Speaker? _speaker;
    private readonly PosixSignalRegistration[] _signals;
    private readonly Action _draw;
    private volatile bool _isSignalled;

    /// <summary>Opens the window. Where none can be had, it says so on standard error and ends the process.</summary>
    public GameWindow(bool withSound = true)
    {
        _signals =
            [.. new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT }.Select(signal => PosixSignalRegistration.Create(signal, OnSignal))];

        // The window takes a tenth of a second to open, in which other threads ready what comes next: the game's types for its
        // world, the vector drawing code for its icons and the hero's model. Nothing else runs until they are done, which is what
        // makes it safe to fill the game's lazy statics there.
        var program = Assembly.GetEntryAssembly() ?? typeof(GameWindow).Assembly;
        var warming = Task.WhenAll(ReadyAhead(() => World.Prepare(program)), ReadyAhead(SvgSprites.Warm), ReadyAhead(Boot.Prepare));
        NativeWindow.Open(Application.ProductName, StartSize);
        warming.Wait();
        Raylib.PollInputEvents();
        _painter = new FramePainter();
        _mouse = new Mouse();
        _speaker = withSound ? Speaker.TryOpen() : null;

        // A model or sound that fails to build is logged like any failing hook, and must not cost the player the save at quit.
        Action draw = Draw;
        _draw = () => Log.Guard(draw);
    }

    /// <summary>The size of the game's area, in pixels.</summary>
    public Vector2Int ScreenSize => Vector2Int.Round(Area.Size);

    /// <summary>Set once the player has closed the window, or the process has been asked to end.</summary>
    public bool IsClosing => _isSignalled || Raylib.WindowShouldClose();

    public FrameStatistics Statistics => _painter.Statistics;

    /// <summary>What the renderer holds in video memory, counted as it makes and frees it.</summary>
    public GpuMemory GpuMemory => _painter.Memory(_snapshot);

    /// <summary>Raised when a picture has been drawn in the window and is about to be shown.</summary>
    public event Action? Drawn;

    private static Rect Area => Letterbox.Fit(NativeWindow.PixelSize);

    /// <summary>
    /// Plays a world in real time until it quits, the window closes or <paramref name="until"/> holds after a frame, then ends it
    /// and returns its exit code.
    /// </summary>
    public int Run(World world, Func<bool>? until = null)
    {
        Present(world);
        var clock = Stopwatch.StartNew();
        var frameStart = TimeSpan.Zero;
        while (!IsClosing && world.ExitCode is null && until?.Invoke() != true)
        {
            PumpInput(world);
            var (wasPaused, elapsed) = (world.IsPaused, clock.Elapsed - frameStart);
            frameStart += elapsed;
            if (wasPaused)
                world.PassTime(elapsed);
            world.SetPaused(Raylib.IsWindowMinimized());
            if (!world.IsPaused)
                world.Advance(wasPaused ? 0f : (float)elapsed.TotalSeconds, _draw);

            var rest = frameStart + (world.IsPaused ? MinimisedPollTime : ShortestFrame()) - clock.Elapsed;
            if (rest > TimeSpan.Zero)
                Thread.Sleep(rest);
        }
        var exitCode = world.ExitCode ?? 0;
        world.Quit();
        return exitCode;
    }

    /// <summary>Tells a world that it is on show, which sets its particles moving. Drawing does so too.</summary>
    public static void Present(World world) => world.System<RenderScene>().IsPresented = true;

    /// <summary>Handles the window's events: the mouse goes to the world, and the world's screen follows the window's size.</summary>
    public void PumpInput(World world)
    {
        _mouse.Poll(Area);
        if (!Raylib.IsWindowMinimized())
            world.ScreenSize = ScreenSize;
    }

    /// <summary>
    /// Shows the running world as it stands, and tops up its sound. Pass it to <see cref="World.Step"/>, or call it between frames.
    /// </summary>
    public void Draw()
    {
        Present(World.Current);
        _painter.Draw(new Destination(0, Area));
        _speaker?.Feed(AudioOutput.Current);
        Drawn?.Invoke();
        Raylib.SwapScreenBuffer();
    }

    /// <summary>
    /// How many different colours the picture being shown has, bars included, counted up to <paramref name="enough"/>. Call it
    /// from <see cref="Drawn"/>.
    /// </summary>
    public int CountColours(int enough)
    {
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
        Present(World.Current);
        var size = World.Current.ScreenSize;
        _painter.Draw(_snapshot.Sized(size));
        var rows = _snapshot.ReadPixels().Chunk(size.X * Texture.BytesPerPixel);
        new Texture("Screenshot", size.X, size.Y, () => [.. rows.Reverse().SelectMany(row => row)]).SavePng(path);
    }

    public void Dispose()
    {
        _speaker?.Dispose();
        Raylib.CloseWindow();
        foreach (var signal in _signals)
            signal.Dispose();
    }

    private static TimeSpan ShortestFrame()
    {
        var display = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor()) is > 0 and var rate ? rate : FallbackRefreshRate;
        return TimeSpan.FromSeconds(1d / Math.Clamp(Application.TargetFrameRate, 1, display));
    }

    /// <summary>Getting ready only saves time: whatever fails here fails again where it is used, and is reported there.</summary>
    private static Task ReadyAhead(Action work) => Task.Run(() =>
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

using System.Diagnostics;
using SkiaSharp;
using Tidehaven.Content;

namespace Tidehaven.Desktop.Tests;

public sealed class WindowTests : IDisposable
{
    private readonly TestDesktop _desktop = new();

    private string Picture => _desktop.Picture;
    private string Preferences => Path.Combine(_desktop.Folder, Host.Preferences.FileName);

    public void Dispose() => _desktop.Dispose();

    [Fact]
    public async Task A_click_shorter_than_a_frame_reaches_a_button_and_the_picture_changes()
    {
        var scene = await OpenSample("540x960");

        // The lawn's vertices and both sets of its triangles, for colours and for depth, the square's, the box's and the skinned
        // squares', whose posed vertices are a copy of their own, at 40 bytes a vertex.
        Assert.Equal(
            $"ready 540x960, 4 meshes of {64 * 64 * (4 * 40 + 2 * 12 * 4) + 4 * 40 + 2 * 12 * 4 + 24 * 40 + 2 * 36 * 4 + 2 * 8 * 40 + 2 * 24 * 4} bytes", await scene.ReadLine());
        var (lit, far, shaded, button) = (Pixel(400, 200), Pixel(400, 750), Pixel(270, 480), Pixel(100, 860));
        Assert.True(lit is { Red: 0, Green: > 245 } && far == lit
            && shaded is { Red: 0, Green: > 170 and < 190 }, $"The lawn is {lit} and {far}, and {shaded} in the shade");
        Assert.Equal(SKColors.Blue, button);
        var (slab, hidden) = (Pixel(144, 450), Pixel(144, 480));
        Assert.True(slab is { Red: > 245, Blue: > 245 } && hidden is { Red: < 200 } && hidden.Blue > hidden.Red,
            $"The slab is {slab}, and {hidden} over the marker under it");

        await Start("xdotool", "mousemove", "100", "860", "click", "--delay", "0", "1").Finish();

        Assert.StartsWith("clicked", await scene.ReadLine());
        Assert.True(Pixel(400, 200) is { Red: > 245, Green: 0 });
    }

    [Fact]
    public async Task A_run_can_stop_at_the_first_frame_shown_and_the_colours_counted_are_those_on_screen()
    {
        var scene = await OpenSample("540x960", "count");
        Assert.StartsWith("ready 540x960,", await scene.ReadLine());

        // The quit hooks run as the run ends, before the count is reported.
        Assert.Equal("quit", await scene.ReadLine());
        using var picture = SKBitmap.Decode(Picture);
        var drawn = picture.Pixels.Select(pixel => pixel.WithAlpha(255)).Distinct().Count();
        Assert.True(drawn > 10, $"The sample shows only {drawn} colours");
        Assert.Equal($"colours {drawn}", await scene.ReadLine());
        Assert.Equal(0, (await scene.Finish()).ExitCode);
    }

    [Theory]
    [InlineData("-TERM")]
    [InlineData("-INT")]
    public async Task The_window_fits_a_small_screen_and_a_signal_quits_as_closing_it_does(string signal)
    {
        var scene = await OpenSample("800x600");
        Assert.StartsWith("ready 310x552,", await scene.ReadLine());

        await Start("sh", "-c", $"kill {signal} {scene.Id}").Finish();

        Assert.Equal("quit", await scene.ReadLine());
        Assert.Equal(0, (await scene.Finish()).ExitCode);
    }

    [Theory]
    [InlineData("as it is mapped")]
    [InlineData("on its black frames")]
    [InlineData("after its first picture")]
    public async Task Closing_the_window_ends_the_game_whenever_it_comes(string moment)
    {
        const int PictureColours = 50;
        var patience = TimeSpan.FromSeconds(30);
        // On a white screen, the game's window shows white until the game clears it to black.
        await _desktop.OpenScreen("540x960", "-wr");
        using var desktop = new WindowCloser(_desktop.Display);
        var game = StartGame();

        var window = desktop.WaitForMap(patience);
        if (moment == "on its black frames")
        {
            Assert.True(SpinWait.SpinUntil(() => desktop.Pixel(270, 480) == 0, patience), "The window never showed black");
            Assert.True(desktop.CountColours(PictureColours + 1) <= PictureColours, "The game showed its picture before the close");
        }
        else if (moment == "after its first picture")
        {
            desktop.WaitForPicture(PictureColours, patience);
        }
        desktop.Close(window);

        // A lost close leaves the game playing on.
        var (exitCode, errors) = await game.Finish(TimeSpan.FromSeconds(15));
        Assert.Equal((0, ""), (exitCode, errors));
        if (moment == "after its first picture")
            Assert.Contains("Application quit", File.ReadAllText(Path.Combine(_desktop.Folder, Application.ProductName, "Player.log")));
    }

    [Fact]
    public async Task The_window_shows_the_games_icon_at_every_size_to_a_task_bar_without_a_window_manager()
    {
        var patience = TimeSpan.FromSeconds(30);
        await _desktop.OpenScreen("540x960");
        using var desktop = new WindowCloser(_desktop.Display);
        StartGame();
        var window = desktop.WaitForMap(patience);
        desktop.WaitForPicture(50, patience);

        // The icon comes with a picture drawn once it is painted, which may be a few frames after the first.
        var icons = desktop.Icons(window);
        await Until(() => (icons = desktop.Icons(window)).Count > 0, "The window shows no icon");

        Assert.Equal(AppIcon.Sizes.Select(size => (size, size)), icons.Select(icon => (icon.Width, icon.Height)));
        foreach (var (size, shown) in icons.Select(icon => (icon.Width, icon.Pixels)))
        {
            var drawn = AppIcon.At(size).Pixels;
            var worst = Enumerable.Range(0, size * size).Max(i => Enumerable.Range(0, 4).Max(channel =>
                Math.Abs(drawn[4 * i + channel] - (int)(shown[i] >> (channel == 3 ? 24 : 16 - 8 * channel) & 0xFF))));
            Assert.True(worst <= 2, $"The window's icon of {size} pixels is off the drawing by up to {worst} in a channel");
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Without_a_display_or_its_OpenGL_the_game_says_so_in_one_line(bool hasDisplay)
    {
        if (hasDisplay)
            await _desktop.OpenScreen("540x960", "-extension", "GLX");

        var (exitCode, errors) = await StartGame().Finish();

        Assert.Equal(ExitCodes.NoWindow, exitCode);
        Assert.Contains("OpenGL 3.3", Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    [Fact]
    public async Task A_second_launch_while_one_runs_leaves_the_data_folder_alone()
    {
        var dataFolder = Path.Combine(_desktop.Folder, Application.ProductName);
        using var first = InstanceLock.TryTake(dataFolder);

        var (exitCode, errors) = await StartGame().Finish();

        Assert.Equal(ExitCodes.AlreadyRunning, exitCode);
        Assert.Contains("already running", errors);
        Assert.Equal(["lock"], Directory.GetFiles(dataFolder).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("closed")]
    [InlineData("killed")]
    [InlineData("closed under a window manager")]
    public async Task The_window_opens_again_where_it_was_moved_and_sized_when_it_was_closed_or_killed(string end)
    {
        var isManaged = end.EndsWith("window manager", StringComparison.Ordinal);
        var (scene, window) = await OpenSampleOnDesktop(isManaged);
        using var desktop = new WindowCloser(_desktop.Display);

        // As a window manager does, or as a player does through one, while the game plays on. A manager moves the window's
        // frame, and its inside comes to stand below the title bar.
        await Start("xdotool", "windowsize", window, "500", "900", "windowmove", window, "123", "45").Finish();
        var moved = ("123,45", "500x900");
        if (isManaged)
            await Until(async () => (moved = await Geometry(window)) is ({ } place, "500x900") && place != "123,45", "The window did not move");
        if (end.StartsWith("closed", StringComparison.Ordinal))
        {
            desktop.Close(nuint.Parse(window));
            Assert.Equal("quit", await scene.ReadLine());
            Assert.Equal(0, (await scene.Finish()).ExitCode);
        }
        else
        {
            // A move is written once the window has stood still for a moment.
            await Until(() => File.Exists(Preferences) && File.ReadAllText(Preferences).Contains("\"WindowX\":123"), "The move was not kept");
            await Start("kill", "-KILL", scene.Id.ToString()).Finish();
            await scene.Finish();
        }

        var again = _desktop.StartSample();
        window = await FindWindow();
        Assert.StartsWith("ready 500x900,", await again.ReadLine());
        Assert.Equal(moved, await Geometry(window));
    }

    [Fact]
    public async Task F11_fills_the_monitor_with_the_letterboxed_picture_and_the_window_comes_back_to_its_place_even_after_a_relaunch()
    {
        const uint Green = 0x00FF00, Red = 0xFF0000;
        var (scene, window) = await OpenSampleOnDesktop(isManaged: true);
        using var desktop = new WindowCloser(_desktop.Display);
        var windowed = await Geometry(window);
        Assert.NotEqual(("0,0", "1920x1080"), windowed);

        await Start("xdotool", "key", "F11").Finish();
        await Until(async () => await Geometry(window) == ("0,0", "1920x1080"), "F11 did not fill the monitor");

        // Over its monitor, it lets the window manager put other windows over it.
        await Until(() => !desktop.States(nuint.Parse(window)).Contains("_NET_WM_STATE_ABOVE"), "Full screen stays above other windows");

        // The game's 608 by 1080 in the middle, with bars either side; its button sits 100 pixels in from the corner of the game.
        await Until(() => desktop.Pixel(960, 200) == Green, "The game is not in the middle");
        await Start("xdotool", "mousemove", "756", "980", "click", "1").Finish();
        Assert.StartsWith("clicked 608x1080,", await scene.ReadLine());
        await Until(() => desktop.Pixel(960, 200) == Red, "The click did not paint the lawn");

        // Closed full screen, it opens full screen, and still knows its place.
        desktop.Close(nuint.Parse(window));
        Assert.Equal("quit", await scene.ReadLine());
        Assert.Equal(0, (await scene.Finish()).ExitCode);
        scene = _desktop.StartSample();
        window = await FindWindow();
        Assert.StartsWith("ready 608x1080,", await scene.ReadLine());
        Assert.Equal(("0,0", "1920x1080"), await Geometry(window));

        // Typed as a quick chord, which often goes down and up between two frames.
        await Start("xdotool", "key", "--delay", "0", "alt+Return").Finish();
        await Until(async () => await Geometry(window) == windowed, "Alt+Enter did not give the window its place back");
        var corner = windowed.Position.Split(',').Select(int.Parse).ToArray();
        await Until(() => desktop.Pixel(corner[0] + 20, corner[1] + 100) == Green, "The game does not fill its window again");
        await Start("xdotool", "mousemove", $"{corner[0] + 100}", $"{corner[1] + 860}", "click", "1").Finish();

        // The chord's Enter was the window's alone: the game heard no press of it before the click.
        Assert.StartsWith("clicked 540x960,", await scene.ReadLine());
    }

    [Fact]
    public async Task A_window_closed_maximised_opens_maximised_and_unmaximises_to_where_it_last_stood()
    {
        var (scene, window) = await OpenSampleOnDesktop(isManaged: true);
        using var desktop = new WindowCloser(_desktop.Display);
        await Start("xdotool", "windowsize", window, "500", "900", "windowmove", window, "123", "45").Finish();
        var plain = (Position: "123,45", Size: "500x900");
        await Until(async () => (plain = await Geometry(window)) is ({ } place, "500x900") && place != "123,45", "The window did not move");

        // Maximised a while later, once the game has seen where the window went.
        await Until(() => File.Exists(Preferences) && File.ReadAllText(Preferences).Contains("\"WindowWidth\":500"), "The move was not kept");
        await Start("wmctrl", "-i", "-r", window, "-b", "add,maximized_vert,maximized_horz").Finish();
        var maximised = plain;
        await Until(async () => IsMaximised(desktop, window) && (maximised = await Geometry(window)).Size.StartsWith("1920x"), "It did not maximise");
        desktop.Close(nuint.Parse(window));
        Assert.Equal("quit", await scene.ReadLine());
        Assert.Equal(0, (await scene.Finish()).ExitCode);

        // Maximised again over its monitor, where the window manager put it, and it knows its place beneath.
        scene = _desktop.StartSample();
        window = await FindWindow();
        Assert.StartsWith("ready ", await scene.ReadLine());
        await Until(async () => IsMaximised(desktop, window) && await Geometry(window) == maximised, "It did not open maximised");
        await Start("wmctrl", "-i", "-r", window, "-b", "remove,maximized_vert,maximized_horz").Finish();
        await Until(async () => !IsMaximised(desktop, window) && await Geometry(window) == plain, "It did not go back to its place");
    }

    [Fact]
    public async Task Full_screen_shows_the_picture_blurred_and_dimmed_in_the_bars_and_leaves_the_picture_itself_as_it_is()
    {
        const int Left = 656, Width = 608, Height = 1080;
        await _desktop.OpenScreen("1920x1080");
        await StartWindowManager();
        File.WriteAllText(Preferences, """{"WindowX":690,"WindowY":60,"WindowWidth":540,"WindowHeight":960,"WindowFullScreen":1}""");
        var scene = _desktop.StartSample();
        var window = await FindWindow();
        using var desktop = new WindowCloser(_desktop.Display);
        Assert.StartsWith($"ready {Width}x{Height},", await scene.ReadLine());
        await Until(async () => await Geometry(window) == ("0,0", "1920x1080"), "It did not open full screen");
        await Until(() => !desktop.States(nuint.Parse(window)).Contains("_NET_WM_STATE_ABOVE"), "Full screen stays above other windows");

        // The picture on screen is the one that the game took of itself, to the pixel, once the screen shows it: on a busy machine
        // the screen can still hold an earlier picture when the window has its full size.
        using var photograph = SKBitmap.Decode(Picture);
        var differing = Differing();
        for (var patience = Stopwatch.StartNew(); differing > 0 && patience.Elapsed < TimeSpan.FromSeconds(5); differing = Differing())
            await Task.Delay(50);
        Assert.True(differing == 0, $"{differing} pixels of the picture differ from the game's own photograph");

        // Either side, the lawn that fills the picture, dimmed; to the left, the slab and its marker too, blurred into a glow.
        var rows = new[] { (0, Left), (Left + Width, 1920) }.Select(bar =>
            desktop.Pixels(bar.Item1, Height / 2, bar.Item2 - bar.Item1, 1).Select(pixel => new SKColor(pixel | 0xFF000000)).ToArray()).ToArray();
        foreach (var row in rows)
        {
            Assert.True(IsDimmedLawn(row[0]) && IsDimmedLawn(row[^1]), $"The bar's ends show {row[0]} and {row[^1]}, not the lawn dimmed");
            var step = row.Zip(row.Skip(1), (a, b) => new[] { a.Red - b.Red, a.Green - b.Green, a.Blue - b.Blue }.Max(Math.Abs)).Max();
            Assert.True(step <= 3, $"A bar changes by {step} from one pixel to the next, as an edge does");
        }
        Assert.True(rows[0].Any(pixel => pixel is { Red: > 50, Blue: > 50 }), "The slab does not show in the bar");

        int Differing()
        {
            var shown = desktop.Pixels(Left, 0, Width, Height);
            return Enumerable.Range(0, shown.Length).Count(i => (uint)photograph.GetPixel(i % Width, i / Width) << 8 >> 8 != shown[i]);
        }

        static bool IsDimmedLawn(SKColor pixel) => pixel.Green is > 40 and < 200 && pixel.Green > 2 * Math.Max(pixel.Red, pixel.Blue);
    }

    [Theory]
    [InlineData("to another window")]
    [InlineData("by minimising")]
    public async Task A_key_held_as_the_window_loses_the_keyboard_is_let_go_and_counts_again_only_once_pressed_again(string loss)
    {
        var (scene, window) = await OpenSampleOnDesktop(isManaged: true);
        using var desktop = new WindowCloser(_desktop.Display);
        await Start("xdotool", "windowactivate", "--sync", window).Finish();

        await Start("xdotool", "keydown", "w").Finish();
        Assert.Equal("keys W", await scene.ReadLine());
        var released = scene.ReadLine();
        if (loss == "to another window")
        {
            desktop.OpenWindow("Elsewhere");
            await Start("xdotool", "windowactivate", "--sync", await FindWindow("Elsewhere")).Finish();
            Assert.Equal("keys none", await released);
        }
        else
        {
            await Start("xdotool", "windowminimize", "--sync", window).Finish();
        }

        // A minimised world stands still, and sees the key go only once it is shown again.
        await Start("xdotool", "windowactivate", "--sync", window).Finish();
        Assert.Equal("keys none", await released);

        // W is still down, and repeats after a little over half a second, which the window must not take for a press.
        await Start("xdotool", "sleep", "1", "keydown", "a").Finish();
        Assert.Equal("keys A", await scene.ReadLine());
        await Start("xdotool", "keyup", "w", "keyup", "a").Finish();
        Assert.Equal("keys none", await scene.ReadLine());
        await Start("xdotool", "keydown", "w").Finish();
        Assert.Equal("keys W", await scene.ReadLine());
    }

    [Fact]
    public async Task Enter_and_the_keypad_Enter_are_one_key_held_while_either_is_down()
    {
        var (scene, window) = await OpenSampleOnDesktop(isManaged: true);
        await Start("xdotool", "windowactivate", "--sync", window).Finish();

        await Start("xdotool", "keydown", "Return").Finish();
        Assert.Equal(("pressed Enter", "keys Enter"), (await scene.ReadLine(), await scene.ReadLine()));
        await Start("xdotool", "keydown", "KP_Enter", "sleep", "0.2", "keyup", "Return", "sleep", "0.2", "keydown", "w").Finish();
        Assert.Equal("keys W Enter", await scene.ReadLine());
        await Start("xdotool", "keyup", "w", "sleep", "0.2", "keyup", "KP_Enter").Finish();
        Assert.Equal(("keys Enter", "keys none"), (await scene.ReadLine(), await scene.ReadLine()));
    }

    [Theory]
    [InlineData(540, 1100, 0, 0, 540, 1100)]
    [InlineData(1920, 1080, 656, 0, 608, 1080)]
    [InlineData(360, 1000, 0, 80, 360, 840)]
    public void Only_shapes_outside_9_16_to_9_21_get_bars(int windowWidth, int windowHeight, int x, int y, int width, int height) =>
        Assert.Equal(new Rect(x, y, width, height), Letterbox.Fit(new Vector2Int(windowWidth, windowHeight)));

    private ChildProcess Start(string program, params string[] arguments) => _desktop.Start(program, arguments);

    /// <summary>
    /// Starts the game as it is built, from its own folder beside these tests' own, where a Release build keeps the runtime that
    /// it carries.
    /// </summary>
    private ChildProcess StartGame()
    {
        var tests = new DirectoryInfo(Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory));
        var folder = Path.Combine(tests.Parent!.Parent!.FullName, "Desktop", tests.Name);
        return Start(Path.Combine(folder, Path.GetFileNameWithoutExtension(typeof(GameWindow).Assembly.Location) + (OperatingSystem.IsWindows() ? ".exe" : "")));
    }

    private async Task<ChildProcess> OpenSample(string screenSize, params string[] options)
    {
        await _desktop.OpenScreen(screenSize);
        return _desktop.StartSample(options);
    }

    /// <summary>The sample in a window on a desktop of 1920 x 1080, with or without a window manager, once it has shown itself.</summary>
    private async Task<(ChildProcess Scene, string Window)> OpenSampleOnDesktop(bool isManaged)
    {
        await _desktop.OpenScreen("1920x1080");
        if (isManaged)
            await StartWindowManager();
        var scene = _desktop.StartSample();
        var window = await FindWindow();
        Assert.StartsWith("ready 540x960,", await scene.ReadLine());
        return (scene, window);
    }

    private async Task StartWindowManager()
    {
        // Started again should it end before it has taken the screen, as it now and then does on a loaded machine.
        var manager = Start("openbox");
        await Until(async () =>
        {
            if (manager.HasExited)
                manager = Start("openbox");
            return (await Start("wmctrl", "-m").Finish()).ExitCode == 0;
        }, "The window manager did not start");
    }

    private static bool IsMaximised(WindowCloser desktop, string window) =>
        desktop.States(nuint.Parse(window)) is var states && states.Contains("_NET_WM_STATE_MAXIMIZED_VERT") && states.Contains("_NET_WM_STATE_MAXIMIZED_HORZ");

    /// <summary>A window by its title, the game's own unless another is named, as soon as it is shown.</summary>
    private async Task<string> FindWindow(string title = Application.ProductName) =>
        await Start("xdotool", "search", "--sync", "--onlyvisible", "--name", $"^{title}$").ReadLine();

    /// <summary>Where the window's inside stands on the screen, and its size, as the window system has them.</summary>
    private async Task<(string Position, string Size)> Geometry(string window)
    {
        var lines = (await Start("xdotool", "getwindowgeometry", window).ReadToEnd()).Split('\n', StringSplitOptions.TrimEntries);
        return (lines[1].Split(' ')[1], lines[2].Split(' ')[1]);
    }

    private static Task Until(Func<bool> isDone, string failure) => Until(() => Task.FromResult(isDone()), failure);

    private static async Task Until(Func<Task<bool>> isDone, string failure)
    {
        var patience = Stopwatch.StartNew();
        while (!await isDone())
        {
            if (patience.Elapsed > TimeSpan.FromSeconds(20))
                throw new TimeoutException(failure);
            await Task.Delay(50);
        }
    }

    private SKColor Pixel(int x, int y)
    {
        using var picture = SKBitmap.Decode(Picture);
        return picture.GetPixel(x, y);
    }
}

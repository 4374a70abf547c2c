/*
 * Checks, without opening a window, where the game's window is to open, given the text of the
 * preferences file and the monitors present. Each case sends its JSON through
 * WindowPlacement.Read, and Fit then sets the result against one of the named desktops. The cases
 * pin two rules: a place is kept whole or dropped whole for the first-launch one, and the
 * full-screen and maximised flags outlive a dropped place.
 */
namespace Tidehaven.Desktop.Tests;

public sealed class WindowPlacementTests
{
    /// <summary>
    /// Attribute arguments must be constants, so the cases name a desktop by its key here. Each
    /// rectangle is a monitor as x, y, width and height; in "two" the second begins at x 1920,
    /// where the first ends.
    /// </summary>
    private static readonly Dictionary<string, Rect[]> Desktops = new()
    {
        ["one"] = [new(0, 0, 1920, 1080)],
        ["two"] = [new(0, 0, 1920, 1080), new(1920, 0, 1280, 1024)],
        ["small"] = [new(0, 0, 800, 600)],
    };

    /// <summary>
    /// A first-launch window is centred: on 1920 x 1080, x is (1920 - 540) / 2 = 690 and y is (1080
    /// - 960) / 2 = 60. A place too large for the second monitor still picks that monitor, giving x
    /// 1920 + (1280 - 540) / 2 = 2290 and y 32. A window partly off the screen stays put: at x -200
    /// and 600 wide, 400 of its pixels still show. A damaged flag counts as unset and leaves the
    /// place alone.
    /// </summary>
    [Theory]
    [InlineData("no preferences file", null, "two", 690, 60, 540, 960, "plain")]
    [InlineData("no place kept", """{"UseSounds":0}""", "two", 690, 60, 540, 960, "plain")]
    [InlineData("a first launch on a small screen", null, "small", 245, 24, 310, 552, "plain")]
    [InlineData("kept on screen", """{"UseSounds":0,"WindowX":100,"WindowY":50,"WindowWidth":600,"WindowHeight":900}""", "two", 100, 50, 600, 900, "plain")]
    [InlineData("kept half off the screen", """{"WindowX":-200,"WindowY":100,"WindowWidth":600,"WindowHeight":900}""", "one", -200, 100, 600, 900, "plain")]
    [InlineData("kept on the second monitor", """{"WindowX":2000,"WindowY":40,"WindowWidth":600,"WindowHeight":900}""", "two", 2000, 40, 600, 900, "plain")]
    [InlineData("kept on a monitor since unplugged", """{"WindowX":2000,"WindowY":40,"WindowWidth":600,"WindowHeight":900}""", "one", 690, 60, 540, 960, "plain")]
    [InlineData("kept off every monitor", """{"WindowX":-5000,"WindowY":40,"WindowWidth":600,"WindowHeight":900}""", "two", 690, 60, 540, 960, "plain")]
    [InlineData("kept larger than its screen", """{"WindowX":1950,"WindowY":0,"WindowWidth":1200,"WindowHeight":1500}""", "two", 2290, 32, 540, 960, "plain")]
    [InlineData("kept larger than a small screen", """{"WindowX":10,"WindowY":10,"WindowWidth":700,"WindowHeight":1000}""", "small", 245, 24, 310, 552, "plain")]
    [InlineData("a damaged value", """{"WindowX":100,"WindowY":50,"WindowWidth":"wide","WindowHeight":900}""", "two", 690, 60, 540, 960, "plain")]
    [InlineData("a missing value", """{"WindowX":100,"WindowWidth":600,"WindowHeight":900}""", "two", 690, 60, 540, 960, "plain")]
    [InlineData("no size", """{"WindowX":100,"WindowY":50,"WindowWidth":0,"WindowHeight":900}""", "two", 690, 60, 540, 960, "plain")]
    [InlineData("no height", """{"WindowX":100,"WindowY":50,"WindowWidth":600,"WindowHeight":0}""", "two", 690, 60, 540, 960, "plain")]
    [InlineData("a height below 0", """{"WindowX":100,"WindowY":1000,"WindowWidth":600,"WindowHeight":-900}""", "two", 690, 60, 540, 960, "plain")]
    [InlineData("a damaged file", """{"WindowX":100,"WindowY":50,"WindowWid""", "two", 690, 60, 540, 960, "plain")]
    [InlineData("kept full screen", """{"WindowX":100,"WindowY":50,"WindowWidth":600,"WindowHeight":900,"WindowFullScreen":1}""", "two", 100, 50, 600, 900, "full screen")]
    [InlineData("a damaged full-screen flag", """{"WindowX":100,"WindowY":50,"WindowWidth":600,"WindowHeight":900,"WindowFullScreen":"yes"}""", "two", 100, 50, 600, 900, "plain")]
    [InlineData("kept maximised", """{"WindowX":2000,"WindowY":40,"WindowWidth":600,"WindowHeight":900,"WindowMaximised":1}""", "two", 2000, 40, 600, 900, "maximised")]
    [InlineData("a damaged maximised flag", """{"WindowX":100,"WindowY":50,"WindowWidth":600,"WindowHeight":900,"WindowMaximised":[1]}""", "two", 100, 50, 600, 900, "plain")]
    [InlineData("full screen over maximised", """{"WindowX":100,"WindowY":50,"WindowWidth":600,"WindowHeight":900,"WindowFullScreen":1,"WindowMaximised":1}""", "one", 100, 50, 600, 900, "full screen, maximised")]
    [InlineData("maximised, kept on a monitor since unplugged", """{"WindowX":2000,"WindowY":40,"WindowWidth":600,"WindowHeight":900,"WindowMaximised":1}""", "one", 690, 60, 540, 960, "maximised")]
    [InlineData("full screen, kept off every monitor", """{"WindowX":5000,"WindowY":50,"WindowWidth":600,"WindowHeight":900,"WindowFullScreen":1}""", "one", 690, 60, 540, 960, "full screen")]
    public void The_window_opens_where_it_was_kept_if_that_fits_the_monitors_and_else_as_at_a_first_launch(
        string story, string? preferences, string desktop, int x, int y, int width, int height, string shown)
    {
        // With current fixed at 0, a case that lands on the second monitor does so because of its
        // kept place alone.
        var opens = WindowPlacement.Fit(WindowPlacement.Read(preferences), Desktops[desktop], current: 0, firstSize: new Vector2(540, 960));

        // "full screen, maximised" passes both tests and sets both flags, while "plain" passes
        // neither.
        var (isFullScreen, isMaximised) = (shown.StartsWith("full screen", StringComparison.Ordinal), shown.EndsWith("maximised", StringComparison.Ordinal));
        // Compares position, size and both flags at once; the story serves only to name the
        // failing case.
        Assert.True(opens == new WindowPlacement(new(x, y), new(width, height), isFullScreen, isMaximised), $"With {story}, it opens at {opens}");
    }
}

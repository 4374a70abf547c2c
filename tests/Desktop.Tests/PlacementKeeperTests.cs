namespace Tidehaven.Desktop.Tests;

/// <summary>
/// The window's placement as the keeper follows it from one poll to the next, on a clock that the test sets, and as it is then
/// written to the preferences and read back for the next launch.
/// </summary>
public sealed class PlacementKeeperTests : IDisposable
{
    private static readonly WindowPlacement Opened = new(new(690, 60), new(540, 960));
    private static readonly WindowPlacement Moved = new(new(123, 45), new(500, 900));
    private static readonly WindowPlacement Filling = new(new(0, 0), new(1920, 1050));

    private readonly string _folder = Directory.CreateTempSubdirectory("tidehaven-").FullName;
    private readonly World _world;
    private readonly PlacementKeeper _keeper;
    private TimeSpan _now;

    public PlacementKeeperTests()
    {
        _world = new World(new WorldOptions { DataFolder = _folder });
        _keeper = new PlacementKeeper(kept: null, Opened, () => _now);
    }

    public void Dispose()
    {
        _world.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    // Moved, then maximised a while later or just after: the window manager tells the new size and the new state in one poll, or
    // either a poll before the other, and later grows the maximised window as a task bar hides. Then a window closed maximised
    // opens maximised, and knows its plain place beneath.
    [Theory]
    [InlineData("together", 1.0)]
    [InlineData("the state first", 1.0)]
    [InlineData("the size first", 1.0)]
    [InlineData("the state first", 0.2)]
    [InlineData("the size first", 0.2)]
    public void A_window_maximised_keeps_its_plain_place_and_size_whichever_the_window_manager_tells_first(string order, double afterMove)
    {
        var maximisedAt = 2.0 + afterMove;
        Poll(0.1, Opened);
        Poll(2.0, Moved);
        if (order == "the state first")
            Poll(maximisedAt, Moved, isMaximised: true);
        else if (order == "the size first")
            Poll(maximisedAt, Filling);
        for (var poll = 1; poll <= 10; poll++)
            Poll(maximisedAt + poll * 0.02, Filling, isMaximised: true);
        Poll(maximisedAt + 1.0, Filling with { Size = new(1920, 1080) }, isMaximised: true);

        Assert.Equal(Moved with { IsMaximised = true }, Kept(isFinal: true));
        Poll(maximisedAt + 2.0, Moved);
        Assert.Equal(Moved, Kept(isFinal: true));
    }

    [Fact]
    public void A_move_is_kept_once_the_window_has_stood_still_for_half_a_second_and_a_minimised_window_stands_nowhere()
    {
        Poll(1.0, Moved);
        Poll(1.4, Moved);
        Assert.Null(Kept(isFinal: false));
        Poll(1.6, Moved);
        Assert.Equal(Moved, Kept(isFinal: false));

        _keeper.Follow(new WindowState(IsMinimised: true, false, false, new(new(0, 1000), new(160, 30))));
        Assert.Equal(Moved, Kept(isFinal: true));
    }

    private void Poll(double seconds, WindowPlacement windowed, bool isMaximised = false)
    {
        _now = TimeSpan.FromSeconds(seconds);
        _keeper.Follow(new WindowState(IsMinimised: false, IsFullScreen: false, isMaximised, windowed));
    }

    /// <summary>What the preferences hold once the keeper has kept the placement, as the next launch reads them.</summary>
    private WindowPlacement? Kept(bool isFinal)
    {
        _keeper.Keep(isFinal);
        return PlacementKeeper.Read(Path.Combine(_folder, Preferences.FileName));
    }
}

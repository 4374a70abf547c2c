/*
 * Exercises the route between islands, the unlock tables and the switch from one level to another,
 * including a switch that must first download its content. The constructor registers three islands
 * before a game starts; each test then starts a game and drives it through the load, travel or
 * unlock calls. Where a level changes, the test advances the game until the new one is in place,
 * since loading takes several steps. The download test swaps in FlakyServer, whose operations it
 * ends by hand to hold the game at each stage.
 */
namespace Tidehaven.Tests;

public class LevelSwitchTests : GameTest
{
    public LevelSwitchTests()
    {
        foreach (var name in (string[])["01.01", "01.02", "02.01"])
            UseIsland(name);
    }

    [Fact]
    public void The_route_calls_at_the_village_and_ends_there()
    {
        StartGame();
        string After(string level, bool prestige = false) => GameLevel.GetNextLevel(Level(level), prestige)!.Name;

        Assert.Equal([5, 5, 7, 3], GameResources.Instance.ExpeditionLevelCounts);
        // Inputs and results pair up by position. 01.05 is the last of the five islands in chapter
        // 1 and leads to the Hub, while 02.05, also a last island, goes straight on to 03.01.
        Assert.Equal(
            ["01.02", "Hub", "Hub", "01.05", "Hub", "03.01", "03.07", "Hub", "01.03", "01.03"],
            ((string[])["01.01", "01.02", "01.03", "01.04", "01.05", "02.05", "03.06", "04.03", "Hub", "02.Cave"])
                .Select(level => After(level)));
        Assert.Equal(("01.03", "02.01"), (After("01.02", prestige: true), After("01.05", prestige: true)));
        // At the end of the expedition the method returns the level it was given, not null.
        Assert.Same(Level("04.03"), GameLevel.GetNextExpeditionLevel(Level("04.03")));
    }

    [Fact]
    public void Unlocks_only_grow_and_complete_everything_before_them()
    {
        StartGame();

        Game.SetExpeditionLevelUnlocked(3, 2, false);
        // Slot chapter - 1 holds the highest island unlocked. Asking for 3.1 after 3.2 leaves the
        // 2 in place, and the skipped chapter 2 is filled with 0.
        Game.SetExpeditionLevelUnlocked(3, 1, false);
        Assert.Equal([1, 0, 2], Game.UnlockedExpeditionLevels);
        // Completion goes by position before the furthest unlock, so 02.05 is completed although
        // chapter 2 holds 0. IsUnlocked differs: 02.01 stays locked below.
        Assert.Equal([true, true, false, false], ((string[])["02.05", "03.01", "03.02", "03.03"])
            .Select(name => Level(name).IsCompleted(false)));
        Assert.Equal([false, true, false], ((string[])["02.01", "03.02", "04.01"]).Select(name => Level(name).IsUnlocked));

        // Both numbers are clamped: chapter 9 becomes 4, the last one, and island 12 becomes 3,
        // the size of that chapter.
        Game.SetExpeditionLevelUnlocked(9, 12, true);
        Assert.Equal([1, 0, 0, 3], Game.UnlockedPrestigeLevels);
    }

    [Fact]
    public void The_old_level_is_saved_and_gone_before_the_new_one_loads_at_the_spot_asked_for()
    {
        StartGame(profile => profile.UnlockedExpeditionLevels = [2]);
        List<string> events = [];
        GameLevel.Unloaded += level => events.Add("unloaded " + level.Name);
        GameLevel.Loading += level => events.Add("loading " + level.Name);
        GameLevel.Loaded += level => events.Add("loaded " + level.Name);

        Game.LoadLevel(Level("01.01"));
        Game.LoadLevel(Level("01.02"), new(GameLevelMode.Prestige, () => (new Vector3(7f, 0f, 3f), Quaternion.Identity)));
        AwaitLevel("01.02");

        // The request for 01.01, the island already in play, leaves no events of its own; the
        // single unload and load belong to the second request.
        Assert.Equal(["unloaded 01.01", "loading 01.02", "loaded 01.02"], events);
        Assert.True(Game.Levels[Level("01.01")].SaveDate.IsSet);
        // Prestige was asked for, but 01.02 still opens in normal mode.
        Assert.False(Game.PrestigeMode);
        Assert.InRange(Vector3.Distance(Body.Transform.Position, new(7f, 0f, 3f)), 0f, 0.2f);
    }

    [Fact]
    public void The_same_island_reloads_in_prestige_mode_with_a_record_of_its_own()
    {
        StartGame();
        var normal = Island;

        Game.LoadLevel(Level("01.01"), new(GameLevelMode.Prestige));
        // The old and new islands are the same level, so a wait for the level alone could be met
        // by the old one.
        AdvanceUntil(() => normal.IsDestroyed);
        AwaitLevel();

        Assert.Equal((true, "Prestige"), (Game.PrestigeMode, Island.SelectedModeInfo.Name));
        // Assert.Single returns the only element, so this proves one record in each list and that
        // the two are different objects.
        Assert.NotSame(Assert.Single(Profile.ExpeditionLevels), Assert.Single(Profile.PrestigeLevels));
    }

    [Fact]
    public void A_chapter_is_dated_by_the_first_visit_to_its_first_island()
    {
        StartGame();
        Clock.Offset += TimeSpan.FromDays(2.5);
        Game.SetExpeditionLevelUnlocked(2, 1, false);
        TravelTo("02.01");
        Clock.Offset += TimeSpan.FromDays(1);
        // Starting chapter 2 again a day later must not move its date.
        Game.GameStats.StartChapter(2);

        // Chapter 1 began 3.5 days ago and gives 3, as only whole days count; chapter 2 gives 1.
        // Chapters 0 and 3 have no start date and give -1.
        Assert.Equal([-1, 3, 1, -1], Enumerable.Range(0, 4).Select(Game.GameStats.GetDaysInChapter));
    }

    [Fact]
    public void Entering_a_cave_forgets_an_abandoned_run()
    {
        StartGame(profile => profile.CaveLevelInProgress = new() { CaveWasAlreadyCompleted = true, SelectedFloorIndexes = [2, 1] });

        Game.LoadCaveLevel(1, stageIndex: 1);

        // Comparing the serialized text covers the saved fields together, so a leftover completion
        // flag or floor list from the old run would show up.
        Assert.Equal(
            SaveJson.Serialize(new CaveLevel.GameProfile { CurrentFloorLevelIndex = 5 }), SaveJson.Serialize(Profile.CaveLevelInProgress));
    }

    [Fact]
    public void A_remote_level_is_downloaded_through_every_failure_before_it_loads()
    {
        var server = new FlakyServer();
        ContentService.Current = server;
        StartGame(profile => profile.UnlockedExpeditionLevels = [5, 1]);
        Assert.Equal(0, server.SizeQueries);

        Game.LoadLevel(Level("02.01"));
        Retry("Internet is required for this step.\nPlease check your internet connection.");
        Tap(UI.AssetDownloadPopup._acceptButton);
        AdvanceUntil(() => server.Running is not null);
        server.Running!.Progress = 0.4f;
        Step(2);
        Assert.Equal((0.4f, 5_000_000L), (UI.LoadingBar.Percent, UI.LoadingBar.MaxValue));

        server.Running.Status = DownloadStatus.Failed;
        Retry("Failed to download game data.\nPlease check your internet connection.");
        // The failed operation counts as done, so this waits until the retry has called Download
        // again and replaced Running.
        AdvanceUntil(() => !server.Running.IsDone);
        Assert.Null(GameLevel.Current);
        server.Running.Status = DownloadStatus.Succeeded;
        AwaitLevel("02.01");

        Assert.Equal(["Failed to get download size", "Failed to download dependencies"], TakeErrors().Select(entry => entry.Message));
        // Splitting on the event prefix gives two parts only for messages that hold it; the first
        // word of the second part is the event. Started comes twice because the retry starts a new
        // download.
        Assert.Equal(
            ["Shown", "Started", "Started", "Completed"],
            Logged.Select(entry => entry.Message.Split("PUBLISHER ► design CDN:Download"))
                .Where(parts => parts.Length == 2).Select(parts => parts[1].Split(' ')[0]));
        Assert.False(UI.LoadingBar.Enabled);

        void Retry(string message)
        {
            AdvanceUntil(() => UI.ErrorPopup.Enabled);
            Assert.Equal((message, "Retry"), (UI.ErrorPopup._message.Text, UI.ErrorPopup._buttonText.Text));
            Tap(UI.ErrorPopup._mainButton);
        }
    }

    /// <summary>Fails the first size query, and leaves each download for the test to end.</summary>
    private sealed class FlakyServer : InstalledContent
    {
        public int SizeQueries { get; private set; }
        public ContentOperation? Running { get; private set; }

        /// <summary>
        /// The counter is compared before it goes up, so only the call that sees 0 fails and the
        /// retry succeeds.
        /// </summary>
        public override ContentOperation<long> GetDownloadSize(string label) =>
            new() { Status = SizeQueries++ == 0 ? DownloadStatus.Failed : DownloadStatus.Succeeded, Result = 5_000_000 };

        /// <summary>
        /// Keeps the same object that the game receives, so the test can set its progress and
        /// status while the game waits on it.
        /// </summary>
        public override ContentOperation Download(string label) => Running = new();
    }
}

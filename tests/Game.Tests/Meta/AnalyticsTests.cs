/*
 * Checks the text of the events that ZelvoAnalytics passes to the publisher, and when it sends
 * them. StartAnalytics subscribes _sent to the publisher's Tracked event and then creates the
 * component, so a test calls it first, drives the component or the clock, and compares the
 * collected lines. Values kept in Preferences must be written before that call. The last test uses
 * the adapter that only logs.
 */
using ZelvoTrundim = ZelvoGames.ZelvoTrundim.ZelvoTrundim;

namespace Tidehaven.Tests;

public class AnalyticsTests : WorldTest
{
    private readonly List<string> _sent = [];

    [Fact]
    public void The_innermost_origin_names_a_change_of_currency()
    {
        var analytics = StartAnalytics();

        // Origins nest: the gem change takes ToolUpgrade, the coin change falls back to ChestLevel
        // once the inner scope is disposed, and after both the origin is Unknown. A negative
        // amount becomes a Sink with its sign dropped, while zero counts as a Source.
        using (Analytics.SetResourceOrigin(ResourceOrigin.ChestLevel))
        {
            using (Analytics.SetResourceOrigin(ResourceOrigin.ToolUpgrade))
                analytics.ResourceChanged("Gem", -30, "Hub");
            analytics.ResourceChanged("Coin", 50, "01.02");
        }
        analytics.ResourceChanged("Coin", 0, "Hub");

        Assert.Equal(
            ["resource Sink 30 Gem Upgrade ToolUpgrade:Hub", "resource Source 50 Coin Level ChestLevel:01.02",
                "resource Source 0 Coin Unknown Unknown:Hub"],
            _sent);
    }

    [Fact]
    public void Events_reach_the_publisher_under_their_agreed_names()
    {
        SceneObject.Create("Registry").AddComponent<GameResources>(resources => resources._gameLevelDatas = [.. Levels.All]);
        var analytics = StartAnalytics();
        // The clock moves after the start, so these 42 seconds come back as the value of the
        // checkpoint event.
        Clock.Offset += TimeSpan.FromSeconds(42);

        analytics.LevelStarted(3, 2);
        // This pair has no level number, which is reported as -1.
        analytics.LevelStarted(6, 2);
        analytics.CheckpointReached("IslandCompleted", 4, 2, 7);
        analytics.QuestCompleted("Main", "DailyQuest");
        analytics.QuestCompleted("A", "Achievement", 3);
        analytics.ToolUpgraded("TOOL.Axe", 2, 3);

        Assert.Equal(
            [
                "level started 8", "level started -1", "design Checkpoint:IslandCompleted:Chapter_2:4:Day_7 = 42",
                "design QuestCompleted:DailyQuest:Main", "design QuestCompleted:Achievement:A:3", "design ToolUpgraded:TOOL.Axe:2 = 3",
            ],
            _sent);
    }

    [Fact]
    public void A_video_on_offer_is_reported_once_in_ten_minutes_per_placement()
    {
        var analytics = StartAnalytics();

        // The calls fall at 0, 598, 598 and 601 seconds. The second is held back and does not
        // restart the ten minutes, so A is due again at 601.
        foreach (var (wait, placement) in (ReadOnlySpan<(float, string)>)[(0f, "A"), (598f, "A"), (0f, "B"), (3f, "A")])
        {
            Advance(wait);
            analytics.TryAdRewardedSuggested(placement);
        }

        Assert.Equal(
            ["suggested A Default", "suggested B Default", "suggested A Default"], _sent.Where(line => line.StartsWith("suggested")));
    }

    [Theory]
    [InlineData("100", "60", 20, "design PlaytimeReached:120")]
    [InlineData("soon", "1e9", 60, "design PlaytimeReached:60")]
    public void A_milestone_follows_each_minute_played_whatever_was_stored(string played, string sent, int seconds, string milestone)
    {
        Preferences.SetString("CurrentGameplayTime", played);
        Preferences.SetString("SentPlayTime", sent);
        StartAnalytics();

        // With 100 seconds stored, 19 more make 119 and send nothing; another 59 make 178, which
        // passes 120 but not 180. Unreadable stored time counts from zero, so 59 and then 118 pass
        // only 60.
        Advance(seconds - 1f);
        Assert.Empty(_sent);
        Advance(59f);

        Assert.Equal([milestone], _sent);
    }

    [Fact]
    public void Time_spent_paused_is_not_counted_even_when_the_game_is_closed_from_there()
    {
        StartAnalytics();
        // The second round stays paused, so the world is closed from a pause. The two stretches
        // make 20.4 seconds, read back as 20; either hour on the clock would show up plainly.
        foreach (var resumes in (bool[])[true, false])
        {
            Advance(10.2f);
            World.SetPaused(true);
            Clock.Offset += TimeSpan.FromHours(1);
            World.SetPaused(!resumes);
        }

        RestartWorld();

        Assert.Equal(20, StartAnalytics().GetTotalGameplayTime());
    }

    [Fact]
    public void The_development_adapter_only_logs()
    {
        var analytics = SceneObject.Create("Analytics").AddComponent<DummyAnalytics>();

        analytics.ExpeditionLevelStat("01.02", new Dictionary<string, object> { ["RespawnCount"] = 2 });

        Assert.Equal("ANALYTICS ► Fake ExpeditionLevelStat(01.02, (RespawnCount: 2))", Logged[^1].Message);
    }

    private ZelvoAnalytics StartAnalytics()
    {
        // Subscribing before the component exists catches whatever it sends while starting.
        ZelvoTrundim.Instance.Tracked += _sent.Add;
        var analytics = SceneObject.Create("Analytics").AddComponent<ZelvoAnalytics>();
        Step();
        return analytics;
    }
}

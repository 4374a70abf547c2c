namespace Tidehaven.Tests;

/// <summary>
/// Plays seeded sequences of play, saves, minimised spells (some while a scene holds the screen), closes, kills and trips to the
/// village and back, and keeps a ledger. Every spell away lasts ten seconds or more, so every second since the start must reach
/// the cave ticket's clock once, and every second that the island was not played must reach its crew once.
/// </summary>
public sealed class TimeAwaySequenceTests : GameTest
{
    private const int Steps = 16;

    private static readonly BuildCost Cheap = new(1, [Items.Wood * 1]);

    private readonly List<string> _done = [];
    private DateTime _opened;
    private double _ticket;

    /// <summary>Each load and each resume may gain or lose a fraction of a second as the seconds away are counted whole.</summary>
    private int _hops;

    private static bool OnIsland => ExpeditionLevel.Current != null;
    private double Slack => 1.5 + _hops;
    private double SinceStart => (Clock.UtcNow - _opened).TotalSeconds;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(11)]
    [InlineData(12)]
    public void Every_second_away_reaches_the_ticket_and_the_crew_once(int seed)
    {
        UseIsland("01.01", island =>
        {
            island.Storage("storage", (12, 12), [Items.Wood], Cheap);
            island.Supply(Supplies.Oak, (-18, -18));
        });
        StartGame(profile =>
        {
            Recruit(profile, Cast.Lily);
            profile.Player.Items.Clear();
            profile.Player.CaveTicketRefillTimeLeft = 1e7;
        });
        Game.SaveProfile();
        (_opened, _ticket) = (Clock.UtcNow, Inventory.CaveTicketRefillTimeLeft);

        var random = new RandomStream(seed);
        for (var step = 0; step < Steps; step++)
        {
            var underScene = random.Range(0, 2) == 0;
            var away = TimeSpan.FromSeconds(random.Range(10, 7200));
            switch (random.Range(0, 8))
            {
                case 0:
                    Do("play", () => Advance(random.Range(2, 40)));
                    break;
                case 1:
                    Do("save", () => Game.SaveProfile());
                    break;
                case 2:
                    Minimise(underScene, away, "resume", () => World.SetPaused(false));
                    break;
                case 3:
                    Do("close", () => Restart(random.Range(0, 2) == 0 ? default : away));
                    break;
                case 4:
                    Minimise(underScene, away, "close", () => Restart());
                    break;
                case 5:
                    Do("kill", () => Restart(away, kill: true));
                    break;
                case 6:
                    Minimise(underScene, away, "kill", () => Restart(kill: true));
                    break;
                default:
                    Do(OnIsland ? "sail home" : "sail out", () => Travel(OnIsland ? "Hub" : "01.01"));
                    break;
            }
        }
        if (!OnIsland)
            Do("sail out", () => Travel("01.01"));

        var stats = Game.Levels[0].ExpeditionLevelStats;
        var played = stats.OnlineActiveTime + stats.OnlineAwayTime;
        Assert.True(Math.Abs(stats.IdleTime + played - SinceStart) <= Slack,
            $"The crew worked {stats.IdleTime:F1} s away and the island was played {played:F1} s, in {SinceStart:F1} s, after: {Sequence}");
    }

    private string Sequence => string.Join(", ", _done);

    /// <summary>Does one thing, lets the crew work whatever time away it brought, and checks the ticket's clock.</summary>
    private void Do(string what, Action act)
    {
        _done.Add(what);
        act();
        if (what != "play" && what != "save")
            _hops++;
        if (OnIsland)
            AdvanceUntil(() => !Island.IsWaitingToWorkTimeAway, 5f, "the crew to work its time away");
        Step();

        var used = _ticket - Inventory.CaveTicketRefillTimeLeft;
        Assert.True(Math.Abs(used - SinceStart) <= Slack, $"The ticket's clock ran {used:F1} s in {SinceStart:F1} s, after: {Sequence}");
    }

    /// <summary>Minimises the game, under a scene or not, for a while, and ends the spell as told.</summary>
    private void Minimise(bool underScene, TimeSpan away, string end, Action ending) =>
        Do($"minimise{(underScene ? " under a scene" : "")} {away.TotalSeconds} s, {end}", () =>
        {
            UI.SetCinematicMode(underScene, true);
            World.SetPaused(true);
            Clock.Offset += away;
            ending();
            UI.SetCinematicMode(false, true);
        });

    private void Travel(string name)
    {
        Game.LoadLevel(Level(name));
        AwaitLevel(name);
    }
}

/*
 * Drives one sitting with random input and time jumps until enough game time has passed, checking
 * the player's counts after each move. A preset, if named, is installed before the sitting opens.
 * The moves draw from one seeded stream, so adding or reordering a draw changes what follows for
 * the same seed. The autopilot phase runs only on request, once the random moves have ended.
 */
namespace Tidehaven.Playtest;

/// <summary>Plays at random, as no sensible player would. With "--finish" the autopilot must then still get off the island.</summary>
internal static class MonkeyCommand
{
    private const int RunawayCount = 1_000_000;

    public static string Run(Arguments arguments)
    {
        int seed = arguments.Number("seed", 1), minutes = arguments.Number("minutes", 5), moves = 0;
        using var sitting = new Sitting(seed);
        if (arguments.Text("from") is { } preset) sitting.Install(preset);
        sitting.Open();

        var (dice, thumb) = (new RandomStream(seed), new Thumb(sitting));
        // Time is checked between moves, so the last one can carry the run past the limit.
        for (; sitting.Seconds < minutes * 60; moves++)
        {
            Misbehave(sitting, dice, thumb);
            CheckCounts(sitting);
        }

        if (arguments.Has("finish")) Finish(sitting, arguments.Has("verbose"));
        return $"{moves} random moves in {minutes} game minutes, ending {sitting.Place}";
    }

    private static void Misbehave(Sitting sitting, RandomStream dice, Thumb thumb)
    {
        // The bounds are cumulative: a roll of 397 shifts the clock, and 398 or more reopens the
        // game.
        switch (dice.Range(0, 400))
        {
            case < 130:
                var heading = dice.InsideUnitCircle.OnGround();
                for (int frames = dice.Range(5, 120); frames > 0; frames--, sitting.Frame()) thumb.Steer(heading);
                thumb.Lift();
                break;
            case < 250:
                var target = AnyControl();
                for (int taps = dice.Chance(0.3f) ? 2 : 1; taps > 0; taps--, sitting.Frame()) Input.Tap(target);
                break;
            case < 300:
                thumb.Tap(Anywhere(), held: dice.Chance(0.1f) ? 1.2f : 0.03f);
                break;
            case < 335:
                thumb.Drag(dice.Chance(0.5f) ? AnyControl() : Anywhere(), Anywhere(), dice.Range(0.05f, 0.6f));
                break;
            case < 394:
                sitting.Wait(dice.Range(0.1f, 2.5f));
                break;
            case < 397:
                sitting.World.SetPaused(true);
                sitting.World.PassTime(AnyWhile());
                sitting.World.SetPaused(false);
                break;
            case < 398:
                Clock.Offset += AnyWhile() * (dice.Chance(0.5f) ? 1 : -1);
                break;
            default:
                sitting.Reopen(AnyWhile() * (dice.Chance(0.8f) ? 1 : -1));
                break;
        }

        sitting.Wait(dice.Range(0f, 0.3f));

        Vector2 Anywhere() => new Vector2(dice.Value, dice.Value) * Screen.Size;
        // An exponent drawn evenly favours short spells yet reaches days: 0 gives one second, 3
        // gives 1,000 seconds, and 5.5 about 316,000 seconds, or 3.7 days.
        TimeSpan AnyWhile() => TimeSpan.FromSeconds(MathF.Pow(10f, dice.Range(0f, 5.5f)));
        Vector2 AnyControl() => Entity.FindObjects<Control>().Where(Thumb.CanPress).ToArray() is { Length: > 0 } controls ? dice.Pick(controls).RectTransform.WorldCenter.XY : Anywhere();
    }

    private static void CheckCounts(Sitting sitting)
    {
        var inventory = Game.Instance.Player.Inventory;
        (string Name, int Count)[] counts =
            [("gold", inventory.Gold), ("gems", inventory.Gem), .. Items.All.Select(item => (item.Name, inventory.Items.GetDataCount(item)))];
        // Catches negative counts as well as runaway ones, such as -1 gold.
        foreach (var (name, count) in counts.Where(held => !held.Count.InRange(0, RunawayCount))) sitting.Fail($"the player holds {count} {name}");
    }

    private static void Finish(Sitting sitting, bool verbose)
    {
        sitting.Reopen();
        // Looked up once, after reopening, so the goal stays put if the autopilot unlocks further
        // levels.
        var island = ExpeditionLevel.GetLatestUnlockedLevel(false)!;
        new Autopilot(sitting) { IsVerbose = verbose }.PlayUntil(() => island.IsCompleted(false));
    }
}

/*
 * Plays in stretches of random length within a single sitting, reopening the game after each until
 * the goal is reached. Reaching the goal is the only normal way out of the loop, and it is tested
 * before the check for being stuck.
 */
namespace Tidehaven.Playtest;

/// <summary>Lets the autopilot play, but closes and reopens the game at random moments: in scenes, voyages, caves and rewards alike.</summary>
internal static class RestartsCommand
{
    public static string Run(Arguments arguments)
    {
        int seed = arguments.Number("seed", 1), every = arguments.Number("every", 120), restarts = 0;
        string? goal = arguments.Text("until");
        var dice = new RandomStream(seed);
        using var sitting = new Sitting(seed);
        if (arguments.Text("from") is { } preset) sitting.Install(preset);
        using var diary = new Diary(sitting);

        for (sitting.Open(); ; sitting.Reopen(TimeSpan.FromSeconds(dice.Range(0, 90))), restarts++)
        {
            // With the default of 120 a stretch lasts 1 to 240 game seconds, about 120 on average.
            double quitAt = sitting.Seconds + dice.Range(1f, 2f * every);
            var autopilot = new Autopilot(sitting) { IsVerbose = arguments.Has("verbose") };
            autopilot.PlayUntil(() => autopilot.HasReached(goal) || sitting.Seconds >= quitAt);
            if (autopilot.HasReached(goal)) return $"reached {goal ?? "the end"} after {restarts} restarts and {sitting.Seconds / 60:F1} game minutes";
            if (arguments.Has("verbose")) Console.WriteLine($"  closing the game, {sitting.Place}");
            // The diary's time runs on across restarts while the level's name stays the same, so
            // short stretches add up.
            if (diary.MinutesHere > 90) sitting.Fail($"no way on after {restarts} restarts, {autopilot.Errand}");
        }
    }
}

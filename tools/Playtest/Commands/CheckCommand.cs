/*
 * Runs the checks that the arguments include and gathers their findings in one Problems object.
 * Each check gets a callback that prints a finding under its subject, and Result turns the
 * gathered lines into a success message or a failure. An expedition level is opened three times,
 * once for each state of the profile.
 */
namespace Tidehaven.Playtest;

/// <summary>Loads every level, cave floor and screen, and lists each rule of content that is broken.</summary>
internal static class CheckCommand
{
    public static string Run(Arguments arguments)
    {
        var problems = new Problems();
        if (arguments.Includes("assets")) problems.Of("assets", AssetChecks.Run);
        if (arguments.Includes("screens")) problems.Of("screens", report => ScreenShots.Take(null, "").ForEach(report));

        var levels = Levels.All.Where(level => arguments.Includes(level.Name)).ToArray();
        foreach (var level in levels)
        {
            if (level.Type == GameLevelType.Expedition)
            {
                problems.Of(level.Name, report => IslandChecks.Run(level, report));
                problems.Of($"{level.Name} completed", report => IslandChecks.RunCompleted(level, report));
                problems.Of($"{level.Name} prestige", report => IslandChecks.RunPrestige(level, report));
            }
            else
            {
                // A level that is neither an expedition nor the hub is checked as a cave.
                problems.Of(level.Name, report => (level.Type == GameLevelType.Hub ? LevelChecks.RunHub : (Action<GameLevelData, Action<string>>)LevelChecks.RunCave)(level, report));
            }
        }

        return problems.Result($"{levels.Length} levels keep the rules");
    }
}

/// <summary>Prints problems as they are found, each under the name of what was being looked at.</summary>
internal sealed class Problems
{
    private readonly HashSet<string> _lines = [];

    public void Of(string subject, Action<Action<string>> look)
    {
        // A PlaytestFailure ends only this look and becomes one of its problems; other exceptions
        // end the whole command.
        try
        {
            look(Report);
        }
        catch (PlaytestFailure failure)
        {
            Report(failure.Message);
        }

        void Report(string problem)
        {
            // A repeated line is neither printed nor counted again, but the same problem under
            // another subject is.
            if (_lines.Add($"{subject}: {problem}")) Console.WriteLine($"{subject}: {problem}");
        }
    }

    public string Result(string success) => _lines.Count == 0 ? success : throw new PlaytestFailure($"{_lines.Count} problems");
}

using Tidehaven.Desktop;

namespace Tidehaven.Playtest;

/// <summary>Lets the autopilot play, and reports each level's minutes and story scenes.</summary>
internal static class PlayCommand
{
    public static string Run(Arguments arguments)
    {
        bool sounds = arguments.Has("sound");
        using var window = arguments.Has("window") || arguments.Has("film") || sounds ? new GameWindow(withSound: sounds) : null;
        using var sitting = new Sitting(arguments.Number("seed", 1), arguments.Text("data"), window)
        {
            IsWatched = arguments.Has("window") || sounds, IsInRealTime = sounds,
        };
        if (arguments.Text("from") is { } preset) sitting.Install(preset);

        using var diary = new Diary(sitting);
        var film = arguments.Text("film") is { } folder ? new Film(sitting, folder) : null;
        if (arguments.Text("record") is { } presets) _ = new PresetRecorder(sitting, presets);
        var autopilot = new Autopilot(sitting) { IsVerbose = arguments.Has("verbose") };
        var (goal, seconds) = (arguments.Text("until"), arguments.Number("seconds", int.MaxValue));
        sitting.Open();
        try
        {
            autopilot.PlayUntil(() => autopilot.HasReached(goal) || sitting.Seconds >= seconds);
        }
        catch (PlaytestFailure)
        {
            if (World.Exists) film?.Take("failure");
            throw;
        }

        string result = $"reached {(autopilot.HasReached(goal) ? goal ?? "the end" : sitting.Place)} after {sitting.Seconds / 60:F1} game minutes";
        if (goal is null && autopilot.HasReached(goal) && StoryEndChecks.Lacking().ToList() is [_, ..] lacking)
            throw new PlaytestFailure($"the story ended without {string.Join(", ", lacking)}");
        sitting.World.Quit();
        return result;
    }
}

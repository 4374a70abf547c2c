/*
 * Runs one autopilot in one sitting until a named goal or a limit of game seconds is reached. The
 * diary and the film subscribe to the sitting before it opens, so they follow it from the first
 * step. Play then alternates with opening the screens that are due, if these were asked for. A
 * playtest failure is photographed when filming, then passed on.
 */
using Tidehaven.Desktop;

namespace Tidehaven.Playtest;

/// <summary>Lets the autopilot play, and reports each level's minutes and story scenes.</summary>
internal static class PlayCommand
{
    public static string Run(Arguments arguments)
    {
        bool sounds = arguments.Has("sound"), realTime = sounds || arguments.Has("realtime"), isFullScreen = arguments.Has("full-screen");
        // A film needs a window for its screenshots but does not by itself make the sitting a
        // watched one; sound forces real time.
        using var window = arguments.Has("window") || arguments.Has("film") || realTime || isFullScreen ? new GameWindow(withSound: sounds) : null;
        using var sitting = new Sitting(arguments.Number("seed", 1), arguments.Text("data"), window)
        {
            IsWatched = arguments.Has("window") || realTime || isFullScreen, IsInRealTime = realTime,
        };
        if (arguments.Text("from") is { } preset) sitting.Install(preset);

        using var diary = new Diary(sitting);
        using var frames = arguments.Text("frames") is { } table ? new FrameRecorder(sitting, table) : null;
        var film = arguments.Text("film") is { } folder ? new Film(sitting, folder) : null;
        if (arguments.Text("record") is { } presets) _ = new PresetRecorder(sitting, presets);
        var autopilot = new Autopilot(sitting) { IsVerbose = arguments.Has("verbose") };
        var (goal, seconds) = (arguments.Text("until"), arguments.Number("seconds", int.MaxValue));
        sitting.Open();
        if (isFullScreen)
            window!.ToggleFullScreen();
        var screens = arguments.Has("screens") ? new HudScreens(sitting) : null;
        try
        {
            bool IsOver() => autopilot.HasReached(goal) || sitting.Seconds >= seconds;
            bool Pauses() => IsOver() || screens?.IsDue == true;
            // Play pauses for the end or for a due screen, so a pause that is not the end means
            // that screens is set.
            for (autopilot.PlayUntil(Pauses); !IsOver(); autopilot.PlayUntil(Pauses)) screens!.OpenNext();
        }
        catch (PlaytestFailure)
        {
            if (World.Exists) film?.Take("failure");
            throw;
        }

        string result = $"reached {(autopilot.HasReached(goal) ? goal ?? "the end" : sitting.Place)} after {sitting.Seconds / 60:F1} game minutes";
        // Only a run without a goal that got to the end is held to the story checks; one stopped
        // by the time limit is not.
        if (goal is null && autopilot.HasReached(goal) && StoryEndChecks.Lacking().ToList() is [_, ..] lacking)
            throw new PlaytestFailure($"the story ended without {string.Join(", ", lacking)}");
        sitting.World.Quit();
        return result;
    }
}

using System.Diagnostics;

namespace Tidehaven.Playtest;

/// <summary>
/// Frames as a player has them: presets played in real time from their starts, each in a process of its own, so that their
/// first-time moments are timed too: the 2-1 scene, the village's first visit, a cave's first floor, and every HUD screen's first
/// opening.
/// </summary>
internal static class RealTimeBench
{
    private static readonly (string Name, string Preset)[] Plays = [("island 2-1", "0201"), ("village", "Hub01"), ("cave", "01Cave")];

    private const int Seconds = 90;
    private const double MedianLimit = 25, Percentile99Limit = 50, LongestOpenPlayLimit = 3;
    private const int OverTwiceMedianLimit = 3;

    /// <param name="keptFolder">Where the plays' frame tables are kept; without one, they are thrown away once read.</param>
    public static void Measure(BenchTable table, string? keptFolder)
    {
        var folder = keptFolder is null ? Directory.CreateTempSubdirectory("tidehaven-frames-") : Directory.CreateDirectory(keptFolder);
        foreach (var (name, preset) in Plays)
        {
            var frames = Path.Combine(folder.FullName, $"{preset}.tsv");
            PlayAside(preset, frames);
            var figures = FrameFigures.Of(frames);
            table.AtMost($"{name}: median frame in real time", figures.Median, "ms", MedianLimit);
            table.AtMost($"{name}: 99th percentile frame", figures.Percentile99, "ms", Percentile99Limit);
            table.AtMost($"{name}: longest open-play frame, in medians", figures.LongestOpenPlayMultiple, "", LongestOpenPlayLimit);
            table.AtMost($"{name}: open-play frames over twice the median", figures.OpenPlayOverTwiceMedian, "", OverTwiceMedianLimit);
        }

        if (keptFolder is null) folder.Delete(recursive: true);
    }

    /// <summary>The autopilot plays a preset in real time in another process, opening each HUD screen once, and writes its frames.</summary>
    private static void PlayAside(string preset, string frames)
    {
        string[] command =
        [
            typeof(RealTimeBench).Assembly.Location, "play", "--from", preset, "--realtime", "--screens", "--seconds", $"{Seconds}", "--frames", frames,
        ];
        using var play = Process.Start(new ProcessStartInfo("dotnet", command) { RedirectStandardOutput = true })!;
        var output = play.StandardOutput.ReadToEnd();
        play.WaitForExit();
        if (play.ExitCode != 0) throw new PlaytestFailure($"playing {preset} in real time failed: {output.TrimEnd().Split('\n')[^1]}");
    }
}

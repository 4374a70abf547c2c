using System.Globalization;

namespace Tidehaven.Playtest;

/// <summary>The figures of a run's frames that tell a steady game from one that freezes.</summary>
internal readonly record struct FrameFigures(double Median, double Percentile99, double LongestOpenPlay, int OpenPlayOverTwiceMedian)
{
    /// <summary>The longest frame of open play as a multiple of the median.</summary>
    public double LongestOpenPlayMultiple => LongestOpenPlay / Median;

    /// <summary>The median and the percentile are of the frames in a level; the rest of those in open play.</summary>
    public static FrameFigures Of(IEnumerable<(double Milliseconds, bool IsInLevel, bool IsOpenPlay)> frames)
    {
        var inLevel = frames.Where(frame => frame.IsInLevel).ToArray();
        var sorted = inLevel.Select(frame => frame.Milliseconds).Order().ToArray();
        if (sorted.Length == 0) throw new PlaytestFailure("no frame was shown in a level");

        var median = Percentile(sorted, 0.5);
        var open = inLevel.Where(frame => frame.IsOpenPlay).Select(frame => frame.Milliseconds).ToArray();
        return new(median, Percentile(sorted, 0.99), open.DefaultIfEmpty(0).Max(), open.Count(frame => frame > 2 * median));
    }

    /// <summary>Reads the frames back from a recorder's table.</summary>
    public static FrameFigures Of(string path)
    {
        var lines = File.ReadAllLines(path);
        var header = lines[0].Split('\t');
        int Column(string name) => Array.IndexOf(header, name) is >= 0 and var at ? at : throw new PlaytestFailure($"{path} has no {name} column");
        var (frame, level, open) = (Column(FrameRecorder.FrameColumn), Column(FrameRecorder.LevelColumn), Column(FrameRecorder.OpenPlayColumn));
        return Of(lines.Skip(1).Select(line => line.Split('\t')).Select(cells =>
            (double.Parse(cells[frame], CultureInfo.InvariantCulture), cells[level].Length > 0, cells[open] == "1")));
    }

    /// <summary>The value that this share of the sorted values is below; the median is the upper one of an even count.</summary>
    public static double Percentile(double[] sorted, double share) => sorted[Math.Min(sorted.Length - 1, (int)(share * sorted.Length))];
}

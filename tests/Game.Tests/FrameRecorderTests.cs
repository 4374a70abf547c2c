using System.Diagnostics;
using System.Globalization;
using Tidehaven.Playtest;

namespace Tidehaven.Tests;

public sealed class FrameRecorderTests
{
    /// <summary>Frames of open play, of a scene in a level, and outside any level, and the figures that they make.</summary>
    [Theory]
    [InlineData(new double[] { 10, 20, 30, 40 }, new double[0], new double[0], 30, 40, 40 / 30.0, 0)]
    [InlineData(new double[] { 10, 10, 10, 25 }, new double[] { 100 }, new double[] { 1000 }, 10, 100, 2.5, 1)]
    [InlineData(new double[] { 16, 16, 16, 16, 16, 16, 16, 16, 80, 33 }, new double[] { 200, 200 }, new double[0], 16, 200, 5, 2)]
    public void The_figures_take_the_median_and_percentile_in_levels_and_the_longest_frames_in_open_play(
        double[] open, double[] scene, double[] outside, double median, double percentile99, double multiple, int overTwiceMedian)
    {
        var frames = open.Select(ms => (ms, true, true)).Concat(scene.Select(ms => (ms, true, false))).Concat(outside.Select(ms => (ms, false, false)));

        var figures = FrameFigures.Of(frames.Reverse());

        Assert.Equal((median, percentile99, overTwiceMedian), (figures.Median, figures.Percentile99, figures.OpenPlayOverTwiceMedian));
        Assert.Equal(multiple, figures.LongestOpenPlayMultiple, 6);
    }

    /// <summary>Steady frames and a few long ones: the longest is the percentile only until more than a hundred frames are shown.</summary>
    [Theory]
    [InlineData(98, new double[] { 40, 300 }, 300)]
    [InlineData(100, new double[] { 200 }, 16)]
    [InlineData(197, new double[] { 40, 50, 300 }, 50)]
    public void The_99th_percentile_is_the_frame_after_the_shortest_ninety_nine_hundredths(int steady, double[] longer, double percentile99)
    {
        var frames = Enumerable.Repeat(16.0, steady).Concat(longer).Select(ms => (ms, true, true));

        var figures = FrameFigures.Of(frames.Reverse());

        Assert.Equal((percentile99, longer.Max()), (figures.Percentile99, figures.LongestOpenPlay));
    }

    /// <summary>
    /// The recorder and the frame costs time by a clock that stands still until the test moves it on, and the recorder counts the
    /// runtime's compiling by a count that the test moves on too.
    /// </summary>
    [Fact]
    public void A_recorded_run_writes_every_frame_with_its_work_its_collections_and_what_was_on()
    {
        var (table, now, jitted) = (Path.GetTempFileName(), Stopwatch.GetTimestamp(), TimeSpan.Zero);
        var thirtyMilliseconds = Stopwatch.Frequency * 30 / 1000;
        using (FrameCosts.TimeBy(() => now))
        using (var sitting = new Sitting())
        using (new FrameRecorder(sitting, table, () => now, () => jitted))
        {
            sitting.Open();
            Tour.Settle(sitting);
            sitting.Wait(0.5f);

            // Work between frames counts in the frame that shows it.
            _ = new Texture("Slow", 4, 4, () =>
            {
                now += thirtyMilliseconds;
                return new byte[4 * 4 * Texture.BytesPerPixel];
            }).Pixels;
            GC.Collect(1);
            sitting.Frame();
            GameUI.Instance.Quests.Show();
            sitting.Wait(0.5f);

            // A driver's work between frames counts in the frame after, but not as the game's compiling; the game's does.
            now += thirtyMilliseconds;
            jitted += TimeSpan.FromMilliseconds(7);
            sitting.Frame();
            GameUI.Instance.Object.AddComponent<FirstUpdate>(update => update.Work = () => jitted += TimeSpan.FromMilliseconds(5));
            sitting.Frame();
        }

        var lines = File.ReadAllLines(table);
        File.Delete(table);
        var header = lines[0].Split('\t');
        var rows = lines[1..].Select(line => header.Zip(line.Split('\t')).ToDictionary(cell => cell.First, cell => cell.Second)).ToArray();
        double Number(Dictionary<string, string> row, string column) => double.Parse(row[column], CultureInfo.InvariantCulture);

        Assert.Equal(FrameRecorder.Columns, header);
        var (driven, compiled) = (rows[^2], rows[^1]);
        Assert.Equal((30, 0), (Number(driven, "driver_ms"), Number(driven, "jit_ms")));
        Assert.Equal(5, Number(compiled, "jit_ms"));
        Assert.All(rows[^31..^2], row => Assert.Equal(0, Number(row, "driver_ms")));
        rows = rows[..^2];
        Assert.Contains(rows, row => row["scene"] == "Cutscene0101Start" && row["open_play"] == "0");
        var slow = rows[^31];
        Assert.Equal(30, Number(slow, "painting_ms"));
        Assert.Equal(("0", "1", "0", "01.01", "1"), (slow["gen0"], slow["gen1"], slow["gen2"], slow["level"], slow["open_play"]));
        Assert.All(rows[^29..], row => Assert.Equal(("UIQuests", "1"), (row["screens"], row["open_play"])));
        Assert.All(rows[^61..^31].Concat(rows[^30..]), row => Assert.Equal("0.00", row["painting_ms"]));
    }

    /// <summary>Does its work in its first update, as the game's first-time work is done.</summary>
    private sealed class FirstUpdate : Component
    {
        public Action? Work;

        protected override void Update()
        {
            Work?.Invoke();
            Work = null;
        }
    }
}

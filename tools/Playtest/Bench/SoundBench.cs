namespace Tidehaven.Playtest;

/// <summary>
/// How loud the game is: a minute of play by the autopilot, mixed in step with the game as the speaker would have it, and measured
/// on the samples that the speaker would get.
/// </summary>
internal static class SoundBench
{
    private const int Seconds = 60;

    /// <summary>
    /// What players expect: the loudest common sounds peak a few decibels under full scale, and a bed sits around -30 dB, which busy
    /// work raises a little.
    /// </summary>
    private static readonly (double Low, double High) Peak = (-6, -1), Rms = (-34, -24);

    /// <summary>No other world may be running.</summary>
    public static void Measure(BenchTable table)
    {
        foreach (var (place, preset) in new[] { ("01.01", (string?)null), ("hub", "Hub01") })
        {
            var meter = Listen(preset);
            table.Within($"{place}: sound peak", meter.PeakDecibels, "dBFS", Peak.Low, Peak.High);
            table.Within($"{place}: sound RMS", meter.RmsDecibels, "dBFS", Rms.Low, Rms.High);
            table.Within($"{place}: time on the limiter", meter.LimitedShare * 100, "%", 0, 0.1);
        }
    }

    /// <summary>A minute of a new game, or of a preset's.</summary>
    private static Meter Listen(string? preset)
    {
        using var sitting = new Sitting();
        if (preset is not null) sitting.Install(preset);
        var meter = new Meter();
        sitting.Stepped += () =>
        {
            var output = AudioOutput.Current;
            output.IsConnected = true;
            output.Mix(meter.Buffer);
            meter.Take();
        };
        sitting.Open();
        new Autopilot(sitting).PlayUntil(() => sitting.Seconds >= Seconds);
        return meter;
    }

    /// <summary>Takes in one frame's samples at a time.</summary>
    internal sealed class Meter
    {
        private double _squares, _peak;
        private long _count, _limited;

        /// <summary>Both channels of one frame at sixty frames a second.</summary>
        public float[] Buffer { get; } = new float[2 * AudioClip.SampleRate / 60];

        public double PeakDecibels => 20 * Math.Log10(_peak);
        public double RmsDecibels => 10 * Math.Log10(_squares / _count);
        public double LimitedShare => (double)_limited / _count;

        public void Take()
        {
            foreach (var sample in Buffer)
            {
                (_squares, _peak, _count) = (_squares + sample * sample, Math.Max(_peak, Math.Abs(sample)), _count + 1);
                _limited += Math.Abs(sample) > AudioOutput.LimiterKnee ? 1 : 0;
            }
        }
    }
}

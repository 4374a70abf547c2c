using System.Diagnostics;

namespace Tidehaven.Desktop;

/// <summary>When work that can wait stops for the frame, to go on in the next. The default one never comes.</summary>
internal readonly struct Deadline
{
    private readonly long _timestamp;

    private Deadline(long timestamp) => _timestamp = timestamp;

    public static Deadline In(TimeSpan time) => new(Stopwatch.GetTimestamp() + (long)(time.TotalSeconds * Stopwatch.Frequency));

    public bool IsPast => _timestamp != 0 && Stopwatch.GetTimestamp() > _timestamp;
}

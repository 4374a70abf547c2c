namespace Tidehaven.Desktop;

/// <summary>When work that can wait stops for the frame, to go on in the next, by a given clock. The default one never comes.</summary>
internal readonly struct Deadline
{
    private readonly TimeProvider? _clock;
    private readonly long _timestamp;

    private Deadline(TimeProvider clock, long timestamp) => (_clock, _timestamp) = (clock, timestamp);

    public static Deadline In(TimeSpan time, TimeProvider clock) =>
        new(clock, clock.GetTimestamp() + (long)(time.TotalSeconds * clock.TimestampFrequency));

    public bool IsPast => _clock is not null && _clock.GetTimestamp() > _timestamp;
}

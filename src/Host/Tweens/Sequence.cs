/*
 * Plays its tweens by seeking each to the sequence's own time less the tween's start. The building
 * methods place entries and stretch Duration; Tween.Show then drives Render, which resets entries
 * that time has gone back past and seeks the reached ones in order. Being nested, entries are not
 * killed when they complete, so they can be rewound until the sequence itself is killed.
 */
namespace Tidehaven.Host;

/// <summary>Tweens and callbacks laid out on one timeline.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Time, Tween Tween)> _entries = [];
    private float _lastAppend;

    internal Sequence() : base(0f) { }

    /// <summary>
    /// The start is taken before Insert stretches Duration: after 2 seconds of entries the tween
    /// starts at 2, and a Join that follows starts at 2 as well.
    /// </summary>
    public Sequence Append(Tween tween) => Insert(_lastAppend = Duration, tween);

    /// <summary>Starts together with the tween appended last.</summary>
    public Sequence Join(Tween tween) => Insert(_lastAppend, tween);
    public Sequence AppendCallback(Action callback) => Append(Callback(callback));
    public Sequence InsertCallback(float time, Action callback) => Insert(time, Callback(callback));

    public Sequence AppendInterval(float seconds)
    {
        _lastAppend = Duration;
        Duration += seconds;
        return this;
    }

    public Sequence Insert(float time, Tween tween)
    {
        tween.IsNested = true;
        // Keeps entries ordered by start plus delay, equal ones in the order added. Delay and
        // total time are read now, so set them before inserting.
        _entries.Insert(_entries.FindLastIndex(entry => entry.Time + entry.Tween.Delay <= time + tween.Delay) + 1, (time, tween));
        Duration = MathF.Max(Duration, time + tween.TotalTime);
        return this;
    }

    internal override void Reset()
    {
        base.Reset();
        ResetEntries();
    }

    private protected override void OnLooped()
    {
        // Finishes what the last frame did not reach, callbacks included, before the entries start
        // over.
        Render(1f);
        ResetEntries();
    }

    private protected override void OnKilled()
    {
        foreach (var entry in _entries) entry.Tween.Kill();
    }

    private protected override void Render(float progress)
    {
        float time = (Shape?.Invoke(progress) ?? progress) * Duration;

        // Going backwards, the latest entries are undone first, so that the earliest start value is what remains.
        for (int i = _entries.Count - 1; i >= 0; i--)
        {
            var (start, tween) = _entries[i];
            // A callback without a delay still has Elapsed at 0 after firing, so IsComplete is
            // checked too.
            if (time < start && (tween.Elapsed > 0f || tween.IsComplete) && tween.IsActive) tween.Reset();
        }

        // Nothing is sought at the very start, so a reset does not fire callbacks placed at 0. A
        // callback may also kill the sequence midway, which ends the loop.
        for (int i = 0; i < _entries.Count && IsActive && (progress > 0f || Elapsed > 0f || IsComplete); i++)
        {
            var (start, tween) = _entries[i];
            // At the end, infinity finishes an entry whatever the rounding; an endless one has no
            // end and gets its real time.
            if (time >= start) tween.Seek(time >= Duration && tween.Loops >= 0 ? float.PositiveInfinity : time - start);
        }
    }

    private void ResetEntries()
    {
        for (int i = _entries.Count - 1; i >= 0; i--) _entries[i].Tween.Reset();
    }

    /// <summary>
    /// An empty sequence has no length, so its first seek completes it and fires the callback.
    /// </summary>
    private static Sequence Callback(Action callback) => new Sequence().OnComplete(callback);
}

namespace Tidehaven.Scripts;

/// <summary>
/// Space and Enter, for whatever a tap anywhere moves on: a bubble that waits, and the <see cref="UIReadOnCatcher"/> of a reveal or a
/// quest's tick. They are no pointer: each reader asks here, alongside its own tap. A press reads a reader on once, however long it
/// is held, and a press made before the reader began to listen never does.
/// </summary>
public struct UIReadOn
{
    private long _heard;

    /// <summary>The number of the latest press of either key, held or not.</summary>
    private static long LatestPress => Math.Max(Input.LastKeyPress(Key.Space), Input.LastKeyPress(Key.Enter));

    /// <summary>Starts listening: the presses made so far are not for this reader.</summary>
    public void Listen() => _heard = LatestPress;

    /// <summary>Whether a press has come since the reader began to listen or last read on, which it takes.</summary>
    public bool TryRead()
    {
        var latest = LatestPress;
        if (latest <= _heard)
            return false;
        _heard = latest;
        return true;
    }
}

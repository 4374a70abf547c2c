/*
 * Drives an iterator of Wait values as a routine. Resume takes steps while nothing is left to wait
 * for; Step turns each yielded Wait into a due frame, due time, condition, nested iterator or
 * awaited object, which IsDue and Resume check later. Finishing, failing and being killed lead to
 * CleanUp, which raises Ended for the waiters.
 */
namespace Tidehaven.Host;

/// <summary>Something that a routine can wait for the end of.</summary>
internal interface IAwaited
{
    bool IsOver { get; }
    event Action? Ended;
}

internal sealed class Routine(RoutineScheduler scheduler, IEnumerator<Wait> steps, SceneObject? owner, Segment segment) : IBound, IAwaited
{
    private readonly Stack<IEnumerator<Wait>> _calls = new([steps]);
    private Func<bool>? _condition;
    private double _dueTime;
    private int _dueFrame, _awaited;
    private bool _usesRealTime, _isStepping;

    public event Action? Ended;

    public bool IsRunning { get; private set; } = true;
    public bool IsOver => !IsRunning;
    public bool WaitsForEndOfFrame { get; set; }

    /// <summary>
    /// Adds a wait on top of whatever the routine yields. When the last one ends, the routine is
    /// queued with the scheduler, not stepped here. Awaiting itself would never end, so that is
    /// ignored.
    /// </summary>
    public void Await(IAwaited other)
    {
        if (other.IsOver || other == this) return;
        _awaited++;
        other.Ended += () =>
        {
            if (--_awaited == 0) scheduler.Free(this);
        };
    }

    /// <summary>Takes the next step if every wait is over.</summary>
    public void Resume()
    {
        if (_isStepping || !IsDue) return;

        // A step may start another routine, so the outer one is restored afterwards.
        var outer = scheduler.Stepping;
        (scheduler.Stepping, _isStepping) = (this, true);
        try
        {
            while (IsDue && (_condition?.Invoke() ?? true)) Step();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, owner);
            IsRunning = false;
        }

        (scheduler.Stepping, _isStepping) = (outer, false);
        if (!IsRunning) CleanUp();
    }

    public void End()
    {
        if (!IsRunning) return;
        IsRunning = false;

        // An iterator cannot be disposed in the middle of a step; that one is cleaned up when it yields.
        if (!_isStepping) CleanUp();
    }

    private bool IsDue =>
        IsRunning && _awaited == 0 && !WaitsForEndOfFrame && scheduler.World.Frame >= _dueFrame && Now >= _dueTime - 1e-6;

    private double Now => _usesRealTime ? scheduler.World.UnscaledSeconds : scheduler.World.GameSeconds;

    private void Step()
    {
        (_condition, _dueTime) = (null, 0);
        var current = _calls.Peek();
        if (!current.MoveNext())
        {
            // The loop in Resume goes on with the calling iterator at once, so the return from
            // nested steps costs no frame.
            _calls.Pop().Dispose();
            if (_calls.Count == 0) IsRunning = false;
            return;
        }

        var wait = current.Current;
        switch (wait.Kind)
        {
            case Wait.Kinds.Frames:
                // The default Wait has amount 0 and still lasts one frame: yielded in frame 10 it
                // is due in 11, Frames(3) in 13.
                _dueFrame = scheduler.World.Frame + Math.Max(1, (int)wait.Amount);
                break;
            case Wait.Kinds.Seconds or Wait.Kinds.RealSeconds:
                // Must be set before Now is read below, as it picks the clock.
                _usesRealTime = wait.Kind == Wait.Kinds.RealSeconds || segment == Segment.RealTime;
                _dueFrame = scheduler.World.Frame + 1;
                _dueTime = Now + (wait.Amount > 0f ? wait.Amount : 0f);
                break;
            case Wait.Kinds.EndOfFrame:
                scheduler.WaitForEndOfFrame(this);
                break;
            case Wait.Kinds.Condition:
                _condition = (Func<bool>)wait.Subject!;
                break;
            case Wait.Kinds.Steps:
                _calls.Push((IEnumerator<Wait>)wait.Subject!);
                break;
            // A null subject, as from an empty handle, matches no case, so the routine goes on at
            // once.
            case Wait.Kinds.Completion when wait.Subject is IAwaited other:
                Await(other);
                break;
        }
    }

    private void CleanUp()
    {
        owner?.Bound?.Remove(this);
        while (_calls.TryPop(out var call)) Log.Guard(call.Dispose, owner);
        foreach (var callback in Delegate.EnumerateInvocationList(Ended)) Log.Guard(callback, owner);
        Ended = null;
    }
}

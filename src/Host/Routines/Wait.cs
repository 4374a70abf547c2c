namespace Tidehaven.Host;

/// <summary>The part of the frame in which a routine's steps run.</summary>
public enum Segment
{
    Update,
    LateUpdate,
    FixedUpdate,

    /// <summary>Seven ticks a second.</summary>
    SlowUpdate,

    /// <summary>Waits in seconds ignore the time scale.</summary>
    RealTime,
}

/// <summary>What a routine waits for before its next step. The default is one frame.</summary>
public readonly struct Wait
{
    internal enum Kinds { Frames, Seconds, RealSeconds, EndOfFrame, Condition, Steps, Completion }

    private Wait(Kinds kind, float amount = 0f, object? subject = null) => (Kind, Amount, Subject) = (kind, amount, subject);

    public static Wait Frame => default;
    public static Wait EndOfFrame => new(Kinds.EndOfFrame);

    internal Kinds Kind { get; }
    internal float Amount { get; }
    internal object? Subject { get; }

    public static Wait Frames(int count) => new(Kinds.Frames, count);

    /// <summary>Lasts at least one frame.</summary>
    public static Wait Seconds(float seconds) => new(Kinds.Seconds, seconds);
    public static Wait RealSeconds(float seconds) => new(Kinds.RealSeconds, seconds);

    /// <summary>Ends at once when the condition already holds.</summary>
    public static Wait Until(Func<bool> condition) => new(Kinds.Condition, subject: condition);
    public static Wait While(Func<bool> condition) => Until(() => !condition());

    /// <summary>Runs the steps as part of the waiting routine, so that they end with it.</summary>
    public static Wait For(IEnumerator<Wait>? steps) => new(steps is null ? Kinds.Completion : Kinds.Steps, subject: steps);
    public static Wait For(RoutineHandle handle) => new(Kinds.Completion, subject: handle.Routine);
    public static Wait For(Tween? tween) => new(Kinds.Completion, subject: tween);
    public static Wait For(Task task) => Until(() => task.IsCompleted);

    public static implicit operator Wait(RoutineHandle handle) => For(handle);
    public static implicit operator Wait(Tween? tween) => For(tween);
}

/// <summary>Refers to a started routine. An empty, finished or killed handle is not running and is safe to use.</summary>
public readonly record struct RoutineHandle
{
    internal RoutineHandle(Routine routine) => Routine = routine;

    public bool IsRunning => Routine is { IsRunning: true };

    internal Routine? Routine { get; }

    public void Kill() => Routine?.End();

    /// <summary>Calls back however the routine ends; at once if it already has.</summary>
    public RoutineHandle OnEnd(Action callback)
    {
        if (IsRunning) Routine!.Ended += callback;
        else callback();
        return this;
    }
}

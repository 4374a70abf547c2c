namespace Tidehaven.Host;

/// <summary>Starts and kills resumable routines.</summary>
public static class Routines
{
    public const float SlowInterval = 1f / 7f;

    private static RoutineScheduler Scheduler => World.Current.System<RoutineScheduler>();

    /// <summary>The routine whose step is running now.</summary>
    public static RoutineHandle Current => Scheduler.Stepping is { } routine ? new(routine) : default;

    /// <summary>Runs the first step at once. With an owner, the routine ends when the owner's object is deactivated or destroyed.</summary>
    public static RoutineHandle Run(IEnumerator<Wait> steps, SceneEntity? owner = null, Segment segment = Segment.Update) =>
        Scheduler.Start(steps, owner?.Object, segment);

    public static RoutineHandle After(float seconds, Action action, SceneEntity? owner = null, Segment segment = Segment.Update) =>
        After(Wait.Seconds(seconds), action, owner, segment);

    public static RoutineHandle After(Wait wait, Action action, SceneEntity? owner = null, Segment segment = Segment.Update)
    {
        return Run(Steps(), owner, segment);

        IEnumerator<Wait> Steps()
        {
            yield return wait;
            action();
        }
    }

    /// <summary>Keeps the running routine from its next step until the other has ended, whatever else it yields.</summary>
    public static void Hold(RoutineHandle handle)
    {
        if (handle.IsRunning) Scheduler.Stepping?.Await(handle.Routine!);
    }

    /// <summary>Kills every routine bound to the owner's object.</summary>
    public static void Kill(SceneEntity owner)
    {
        foreach (var routine in owner.Object.Bound?.OfType<Routine>().ToArray() ?? []) routine.End();
    }
}

namespace Tidehaven.Library;

public static class RoutineExtender
{
    /// <summary>Holds the calling routine until the other has ended, even when the result is not yielded.</summary>
    public static Wait WaitUntilDone(this RoutineHandle handle)
    {
        Routines.Hold(handle);
        return handle;
    }
}

public static class TweenExtender
{
    public static Wait WaitForCompletion(this Tween tween) => tween;
}

public static class TaskExtender
{
    /// <summary>Logs the failure of a task that nobody awaits.</summary>
    public static Task ManageExceptions(this Task task) => task.ContinueWith(
        static failed => Log.Exception(failed.Exception!.GetBaseException()),
        TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously);
}

/// <summary>Waits that give up after some game time.</summary>
public static class TimedWaitExtender
{
    public sealed class TimedWait(Func<bool> isOver, float timeout)
    {
        private readonly float _start = Time.Now;

        public bool HasTimedOut { get; private set; }

        public static implicit operator Wait(TimedWait wait) => Wait.Until(wait.Check);

        private bool Check() => (HasTimedOut = Time.Now - _start >= timeout) || isOver();
    }

    public static TimedWait WaitUntil(this Component _, Func<bool> predicate, float timeout) => new(predicate, timeout);
    public static TimedWait WaitWhile(this Component _, Func<bool> predicate, float timeout) => new(() => !predicate(), timeout);
    public static TimedWait WaitEnd(this Component _, RoutineHandle routine, float timeout) => new(() => !routine.IsRunning, timeout);

    // Debugging aids for an object picked in an editor; the game has no editor, so they do nothing here.
    public static void LogSelected(this Component _, string message) { }
    public static void LogSelected(this Component _, Func<string> message) { }
    public static void BreakSelected(this Component _) { }
}

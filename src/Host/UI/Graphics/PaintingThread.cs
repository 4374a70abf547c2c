namespace Tidehaven.Host;

/// <summary>
/// The one thread that paints pictures off the main thread: those that a frame asks for first, those painted ahead after. One
/// thread keeps the native memory that painting leaves behind in one place, rather than spread over the pool's threads, and
/// leaves the other cores to the game; once it has painted ahead and runs out of work, it runs <see cref="AfterPaintingAhead"/>,
/// so that the window can hand that memory back.
/// </summary>
public static class PaintingThread
{
    private static readonly Queue<Action> Urgent = [], Ahead = [];
    private static readonly object Gate = new();
    private static Thread? s_thread;

    /// <summary>
    /// Run on the painting thread whenever it runs out of work after painting ahead, a burst that leaves megabytes of freed native
    /// memory behind; a picture painted because it was asked for, a few at a time in play, does not run it.
    /// </summary>
    public static Action? AfterPaintingAhead { get; set; }

    /// <summary>Queues work, before all that is painted ahead when it is <paramref name="isUrgent"/>; the task ends with it.</summary>
    public static Task Run(Action work, bool isUrgent)
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (Gate)
        {
            (isUrgent ? Urgent : Ahead).Enqueue(() =>
            {
                try
                {
                    work();
                    done.SetResult();
                }
                catch (Exception failure)
                {
                    done.SetException(failure);
                }
            });
            s_thread ??= Start();
            Monitor.Pulse(Gate);
        }
        return done.Task;
    }

    private static Thread Start()
    {
        var thread = new Thread(Work) { Name = "Painting", IsBackground = true, Priority = ThreadPriority.BelowNormal };
        thread.Start();
        return thread;
    }

    private static void Work()
    {
        var hasPaintedAhead = false;
        while (true)
        {
            Action? next = null;
            lock (Gate)
            {
                while (Urgent.Count == 0 && Ahead.Count == 0 && !hasPaintedAhead) Monitor.Wait(Gate);
                if (Urgent.Count > 0)
                    next = Urgent.Dequeue();
                else if (Ahead.Count > 0)
                    (next, hasPaintedAhead) = (Ahead.Dequeue(), true);
            }
            if (next is not null)
            {
                next();
                continue;
            }
            hasPaintedAhead = false;
            // A failure is logged, and the thread paints on.
            Log.Guard(AfterPaintingAhead);
        }
    }
}

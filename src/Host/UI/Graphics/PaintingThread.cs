namespace Tidehaven.Host;

/// <summary>
/// The one thread that paints pictures off the main thread, pictures being drawn first and those painted ahead after. One thread
/// keeps the native memory that painting leaves behind in one place, rather than spread over the pool's threads, and leaves the
/// other cores to the game.
/// </summary>
public static class PaintingThread
{
    private static readonly Queue<Action> Urgent = [], Ahead = [];
    private static readonly object Gate = new();
    private static Thread? s_thread;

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
        while (true)
        {
            Action next;
            lock (Gate)
            {
                while (Urgent.Count == 0 && Ahead.Count == 0) Monitor.Wait(Gate);
                next = Urgent.Count > 0 ? Urgent.Dequeue() : Ahead.Dequeue();
            }
            next();
        }
    }
}

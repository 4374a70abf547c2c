using System.Runtime.CompilerServices;

namespace Tidehaven.Host;

/// <summary>Waits for async methods. They resume on the main thread, inside a frame.</summary>
public static class Tasks
{
    public static FrameAwaiter NextFrame() => new(Wait.Frame);

    /// <summary>In real time.</summary>
    public static FrameAwaiter Delay(float seconds) => new(Wait.RealSeconds(seconds));

    /// <summary>Lets a task run unobserved, logging its failure.</summary>
    public static void Forget(this Task task) => task.ContinueWith(
        static failed => Log.Exception(failed.Exception!.GetBaseException()),
        TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously);
}

public readonly struct FrameAwaiter(Wait wait) : INotifyCompletion
{
    public bool IsCompleted => false;
    public FrameAwaiter GetAwaiter() => this;
    public void OnCompleted(Action continuation) => Routines.After(wait, continuation);
    public void GetResult() { }
}

/// <summary>Brings continuations and log entries from any thread back to the frame.</summary>
internal sealed class MainThread : WorldSystem
{
    private readonly System.Collections.Concurrent.ConcurrentQueue<Action> _posted = new();
    private readonly int _threadId = Environment.CurrentManagedThreadId;

    public bool IsCurrent => Environment.CurrentManagedThreadId == _threadId;
    public SynchronizationContext Context => field ??= new FrameContext(this);

    public void Post(Action action) => _posted.Enqueue(action);

    protected internal override void BeginFrame()
    {
        for (int count = _posted.Count; count > 0 && _posted.TryDequeue(out var action); count--) Log.Guard(action);
    }

    private sealed class FrameContext(MainThread thread) : SynchronizationContext
    {
        public override void Post(SendOrPostCallback callback, object? state) => thread.Post(() => callback(state));
    }
}

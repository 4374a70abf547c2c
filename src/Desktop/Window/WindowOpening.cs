namespace Tidehaven.Desktop;

/// <summary>
/// A window opening on a thread of its own, which takes about a tenth of a second with a software renderer, while the game's first
/// frames run undrawn. Once open, the window lets go of its drawing context, and the thread that draws takes it up at its first use.
/// </summary>
internal sealed class WindowOpening
{
    private readonly TaskCompletionSource<Vector2Int> _sized = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Task<HeldContext> _opened;
    private bool _isFailureThrown;

    /// <param name="open">Opens the window on the opening thread, and tells the size of its game area as soon as it is known.</param>
    public WindowOpening(Action<Action<Vector2Int>> open) => _opened = Task.Factory.StartNew(() =>
    {
        try
        {
            open(size => _sized.TrySetResult(size));
        }
        catch (Exception failure)
        {
            _sized.TrySetException(failure);
            throw;
        }
        return NativeWindow.LetGo();
    }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    /// <summary>Whether the window is ready to be taken up, or has failed to open.</summary>
    public bool IsDone => _opened.IsCompleted;

    /// <summary>The size of the game's area, waited for: the window knows it a while before it can be drawn in.</summary>
    public Vector2Int Size => _sized.Task.GetAwaiter().GetResult();

    /// <summary>Waits at most <paramref name="time"/> for the window to be done, and no longer once it is.</summary>
    public void Wait(TimeSpan time) => ((IAsyncResult)_opened).AsyncWaitHandle.WaitOne(time);

    /// <summary>Waits for the window and makes its drawing context the calling thread's. A failure to open is thrown here.</summary>
    public void TakeUp()
    {
        HeldContext held;
        try
        {
            held = _opened.GetAwaiter().GetResult();
        }
        catch (Exception)
        {
            _isFailureThrown = true;
            throw;
        }
        NativeWindow.TakeUp(held);
    }

    /// <summary>
    /// Waits for the opening to end, and says whether it opened a window. A failure that was never thrown where the window was
    /// used is logged here.
    /// </summary>
    public bool Settle()
    {
        ((Task)_opened).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
        if (!_opened.IsFaulted)
            return true;
        if (!_isFailureThrown)
            Log.Exception(_opened.Exception!.GetBaseException());
        return false;
    }
}

/*
 * Waits in a coroutine and then raises the signal, starting by itself on enable when AutoPlay is
 * set. IsRunning is tested inside the coroutine, so a surplus start ends there without waiting.
 */
namespace Tidehaven.Library;

/// <summary>Raises a signal after a delay.</summary>
public sealed class DelayAction : Component
{
    public bool AutoPlay = true;
    public float Delay = 1f;

    public Signal Action { get; } = new();
    public bool IsRunning { get; private set; }

    protected override void OnEnable()
    {
        if (AutoPlay)
            StartDelay();
    }

    protected override void OnDisable() => IsRunning = false;

    public void StartDelay() => StartDelay(Delay);

    /// <summary>Starts the delay, unless one is already pending.</summary>
    public void StartDelay(float delay) => Run(InvokeAfter(delay));

    private IEnumerator<Wait> InvokeAfter(float delay)
    {
        if (IsRunning)
            yield break;
        IsRunning = true;
        yield return Wait.Seconds(delay);
        Action.Invoke();
        // Cleared after the signal, so handlers run while the component still counts as running.
        IsRunning = false;
    }
}

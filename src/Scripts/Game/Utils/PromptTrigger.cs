namespace Tidehaven.Scripts;

/// <summary>A volume that brings up a one-time prompt when the player walks in, then switches itself off.</summary>
public abstract class PromptTrigger : Component
{
    private RoutineHandle _showing;

    protected abstract bool IsSpent { get; }

    protected override void Start()
    {
        if (IsSpent)
            SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (GamePlayer.IsPlayer(other) && !_showing.IsRunning)
            _showing = Run(ShowWhenReady());
    }

    protected abstract IEnumerator<Wait> RightMoment();
    protected abstract void Show();

    private IEnumerator<Wait> ShowWhenReady()
    {
        yield return Wait.For(RightMoment());
        Show();
        SetActive(false);
    }
}

namespace Tidehaven.Library;

/// <summary>An animation that plays over a period from the moment it is enabled, once or in a loop.</summary>
public abstract class PeriodicAnimation : Component
{
    public float Duration = 5f;
    public bool Loop = true;

    private float _startTime;

    protected abstract float Now { get; }

    protected override void OnEnable() => _startTime = Now;

    protected override void Update()
    {
        if (Now - _startTime > Duration)
        {
            if (!Loop)
            {
                Enabled = false;
                return;
            }
            _startTime += Duration * MathF.Floor((Now - _startTime) / Duration);
        }
        Show((Now - _startTime) / Duration);
    }

    protected abstract void Show(float progress);
}

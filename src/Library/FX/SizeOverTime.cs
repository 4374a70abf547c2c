namespace Tidehaven.Library;

/// <summary>Scales its object by a curve, in game time.</summary>
public sealed class SizeOverTime : PeriodicAnimation
{
    public Curve Size = Curve.Linear(0f, 1f, 1f, 1f);

    private Vector3 _originalSize;

    protected override float Now => Time.Now;

    protected override void Awake() => _originalSize = Transform.LocalScale;

    protected override void Show(float progress) => Transform.LocalScale = _originalSize * Size.Evaluate(progress);
}

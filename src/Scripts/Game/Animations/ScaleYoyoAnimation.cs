namespace Tidehaven.Scripts;

/// <summary>Pulses an object's scale in step with the game clock.</summary>
public sealed class ScaleYoyoAnimation : Component
{
    internal float _minScale = 1f;
    internal float _maxScale = 1.2f;
    internal float _loopDuration = 1f;

    private Vector3 _startScale;

    protected override void Awake() => _startScale = Transform.LocalScale;

    protected override void LateUpdate() =>
        Transform.LocalScale = _startScale * Maths.Lerp(_minScale, _maxScale, Maths.PingPong(Time.Now / _loopDuration, 1f));
}

namespace Tidehaven.Scripts;

/// <summary>Sweeps a glint across a surface. It runs on past the end, which makes the pause between sweeps.</summary>
public sealed class ReflectionAnimation : Component
{
    internal Vector3 _endPosition;
    internal float _duration;

    /// <summary>The time from one sweep to the next, in sweeps.</summary>
    internal float _delay;

    private Vector3 _startPosition;

    protected override void Awake() => _startPosition = Transform.LocalPosition;

    protected override void LateUpdate() =>
        Transform.LocalPosition = Vector3.Lerp(_startPosition, _endPosition, Maths.Repeat(Time.Now / _duration, _delay));
}

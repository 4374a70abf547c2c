/*
 * Enabling starts a new endless tween at _startPosition, and disabling kills it, so changed fields
 * take effect at the next enabling.
 */
namespace Tidehaven.Scripts;

/// <summary>Moves an object back and forth between two points.</summary>
public sealed class MoveYoyoAnimation : Component
{
    internal Vector3 _startPosition;
    internal Vector3 _endPosition;
    /// <summary>
    /// Whether both points are relative to the parent.
    /// </summary>
    internal bool _isLocal;
    internal float _duration;

    private Tween? _tween;

    protected override void OnEnable() =>
        _tween = (_isLocal ? Transform.TweenLocalPosition(_endPosition, _duration) : Transform.TweenPosition(_endPosition, _duration))
            .From(_startPosition).Eased(Ease.InOutQuad).Looped(-1, LoopType.Yoyo).LinkedTo(Object);

    protected override void OnDisable() => _tween?.Kill(false);
}

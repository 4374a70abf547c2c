/*
 * Starts an endless tween on enabling and kills it on disabling, so each enabling begins again at
 * _maxY.
 */
namespace Tidehaven.Scripts;

/// <summary>Bobs an object between two absolute heights.</summary>
public sealed class FloatingAnimation : Component
{
    internal float _minY = -0.15f;
    internal float _maxY;
    /// <summary>
    /// Seconds for one way: at 3, down and back takes 6.
    /// </summary>
    internal float _loopDuration = 3f;
    internal bool _isLocal = true;

    private Tween? _tween;

    protected override void OnEnable() =>
        _tween = (_isLocal ? Transform.TweenLocalPositionY(_minY, _loopDuration) : Transform.TweenPositionY(_minY, _loopDuration))
            .From(_maxY).Eased(Ease.InOutSine).Looped(-1, LoopType.Yoyo).LinkedTo(Object);

    protected override void OnDisable() => _tween?.Kill(false);
}

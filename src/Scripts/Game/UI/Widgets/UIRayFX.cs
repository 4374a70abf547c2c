namespace Tidehaven.Scripts;

/// <summary>A ray of light that sweeps across its parent every few seconds.</summary>
public sealed class UIRayFX : Component
{
    private const float Reach = 400f;

    protected override void OnEnable() =>
        Tweens.Sequence()
            .AppendInterval(3f)
            .Append(RectTransform.TweenAnchoredPositionX(Reach, 0.75f).From(-Reach).Eased(Ease.Linear))
            .Looped(-1, LoopType.Restart)
            .Targeting(RectTransform)
            .Seek(1f);

    protected override void OnDisable() => RectTransform.KillTweens();
}

/*
 * Each enabling puts the rotation back to zero and starts an endless linear turn in real time,
 * whose handle is kept so that disabling can kill it. The image fades separately, over 1 second in
 * and half a second out.
 */
namespace Tidehaven.Scripts;

/// <summary>Turns while the screen is black.</summary>
public sealed class UILoadingSpinner : Component
{
    private const float SecondsPerTurn = 2f;

    private Image? _image;
    private Tween? _rotation;

    protected override void Awake() => _image = GetComponent<Image>();

    protected override void OnEnable()
    {
        Transform.LocalRotation = Quaternion.Identity;
        _rotation = Tweens.Value(0f, 360f, SecondsPerTurn, angle => Transform.LocalRotation = Quaternion.Euler(0f, 0f, angle))
            .Eased(Ease.Linear).Looped(-1, LoopType.Restart).RealTime().LinkedTo(Object);
        FadeTo(1f, 1f);
    }

    protected override void OnDisable()
    {
        _rotation?.Kill();
        FadeTo(0f, 0.5f);
    }

    private void FadeTo(float alpha, float seconds)
    {
        // The image is optional: without one the object still turns and only the fade is skipped.
        if (_image == null)
            return;
        _image.KillTweens();
        _image.TweenAlpha(alpha, seconds).RealTime().LinkedTo(Object);
    }
}

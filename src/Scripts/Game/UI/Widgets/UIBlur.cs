/*
 * Fades a blur image in and out by tweening a material's intensity, and keeps the image enabled
 * only while there is blur to draw.
 */
namespace Tidehaven.Scripts;

/// <summary>The blur behind popups.</summary>
public sealed class UIBlur : Component
{
    private Image _image = null!;
    private Material _material = null!;
    private float _tweenLerpValue;
    private Tween? _tween;

    public bool Active { get; set; }

    protected override void Awake()
    {
        _image = GetComponent<Image>()!;
        // The authored material is shared between runs, so the intensity is written to a copy.
        _image.Material = _material = new Material(_image.Material!);
    }

    public void SetActive(bool value, float duration)
    {
        if (value == Active)
            return;

        Active = value;
        // Enabled before the fade-in so that it can be seen; on the way out the image goes off
        // only when the tween completes.
        if (value)
            _image.Enabled = true;
        _tween?.Kill();
        // Starts from the last intensity written, so a blur turned off at 0.6 fades from 0.6 to 0
        // without a jump.
        _tween = Tweens.Value(_tweenLerpValue, value ? 1f : 0f, duration, SetIntensity).Eased(Ease.OutQuint).RealTime()
            .OnComplete(() => _image.Enabled = value);
    }

    private void SetIntensity(float intensity)
    {
        _tweenLerpValue = intensity;
        _material.SetFloat(ShaderHash.Intensity, intensity);
    }
}

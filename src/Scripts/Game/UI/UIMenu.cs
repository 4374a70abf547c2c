/*
 * Adds fades, a popup scale effect and bookkeeping in GameUI to the show and hide cycle of
 * UICanvas. On enabling and disabling, the base class starts the transition first, then this class
 * registers the change, sets the HUD flag and raises its event. The transitions start their tweens
 * through Play, whose target lets UICanvas drop them when the menu turns round halfway.
 */
namespace Tidehaven.Scripts;

/// <summary>A full screen, overlay or popup: it fades in and out, and hides the HUD while it is open.</summary>
public class UIMenu : UICanvas
{
    private const float BackdropFadeDuration = 0.2f;
    private static readonly Vector3 ClosedPopupScale = new(0.5f);

    public event Action? Shown;

    /// <summary>Raised when the closing transition starts, not when it ends.</summary>
    public event Action? Hidden;

    public virtual bool DisableMainCamera => !UsePopupAnimation;
    /// <summary>
    /// A negative value in an override skips both the fade and the wait, so the transition runs
    /// through without pausing.
    /// </summary>
    public virtual float FadeDuration => UsePopupAnimation ? 0.15f : 0.1f;
    public virtual bool UsePopupAnimation => false;

    protected override void OnEnable()
    {
        base.OnEnable();
        Shown?.Invoke();
        GameUI.Instance.RegisterMenuActive(this, true);
        GameUI.Instance.IsHUDHidden = true;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (!GameUI.HasInstance)
            return;

        GameUI.Instance.RegisterMenuActive(this, false);
        GameUI.Instance.IsHUDHidden = false;
        Hidden?.Invoke();
    }

    protected override IEnumerator<Wait>? OnShow()
    {
        Fade(0f, 1f);
        if (UsePopupAnimation)
        {
            GameUI.Instance.FadeBackground(true, BackdropFadeDuration);
            Transform.KillTweens();
            Transform.LocalScale = ClosedPopupScale;
            Play(Transform.TweenScale(Vector3.One, 0.3f).Eased(Ease.OutElastic, 0.075f, 0.2f));
        }

        // The wait covers the fade alone: a popup's transition ends after 0.15 seconds while its
        // scale tween runs on to 0.3, so IsChanging is already false during the last of the
        // spring.
        if (FadeDuration >= 0f)
            yield return Wait.Seconds(FadeDuration);
        // Switched off only after the wait, since the scene still shows through a half-faded menu;
        // OnHide switches it on before fading out for the same reason.
        if (DisableMainCamera)
            TargetCamera.Instance.MainCamera.Enabled = false;
    }

    protected override IEnumerator<Wait>? OnHide()
    {
        if (DisableMainCamera)
            TargetCamera.Instance.MainCamera.Enabled = true;
        Fade(1f, 0f);
        if (UsePopupAnimation)
        {
            GameUI.Instance.FadeBackground(false, BackdropFadeDuration);
            Transform.KillTweens();
            Play(Transform.TweenScale(ClosedPopupScale, FadeDuration).Eased(Ease.InQuad));
        }

        if (FadeDuration >= 0f)
            yield return Wait.Seconds(FadeDuration);
    }

    private void Fade(float from, float to)
    {
        if (FadeDuration < 0f)
            return;
        CanvasGroup.Alpha = from;
        Play(CanvasGroup.TweenAlpha(to, FadeDuration));
    }

    private void Play(Tween tween) => tween.RealTime().Targeting(Transition).LinkedTo(Object);
}

/*
 * Plays the panel's entrance when the component is enabled and its exit when it is disabled.
 * OnEnable takes control of the HUD and movement, and control comes back at the end of Exit, or in
 * OnDestroy if the exit was cut short. Both animations start through Play, so one replaces the
 * other.
 */
namespace Tidehaven.Scripts;

/// <summary>An animated pack panel. It holds the HUD and the player's movement from its entrance to the end of its exit.</summary>
public sealed class UIPack : Component
{
    internal CanvasGroup _fade = null!;
    internal RectTransform _pack = null!;
    internal SceneObject _cross = null!;
    internal SceneObject _starsVFXGameobject = null!;

    private RoutineHandle _animation;
    private bool _holdsControl;

    protected override void OnEnable()
    {
        HoldControl(true);
        _starsVFXGameobject.SetActive(false);
        _cross.SetActive(false);
        _fade.Alpha = 0f;
        _pack.LocalScale = Vector3.Zero;
        Play(Enter());
    }

    protected override void OnDisable()
    {
        _cross.SetActive(false);
        Play(Exit());
    }

    protected override void OnDestroy()
    {
        // Closing the popup destroys the panel before its exit has played.
        if (_holdsControl && Game.IsPlaying && Game.HasInstance && GameUI.HasInstance)
            HoldControl(false);
    }

    private void HoldControl(bool hold)
    {
        _holdsControl = hold;
        Game.Instance.Player.DisableMoveInput = hold;
        GameUI.Instance.IsHUDHidden = hold;
    }

    /// <summary>
    /// Stops the running routine and the scale tween first, so that entrance and exit never pull
    /// the panel's scale in opposite directions.
    /// </summary>
    private void Play(IEnumerator<Wait> animation)
    {
        _animation.Kill();
        _pack.KillTweens();
        _animation = Run(animation);
    }

    /// <summary>
    /// The fade takes 0.5 s, then the scaling starts without being waited for. The cross and stars
    /// appear 0.3 s into it, 0.8 s after opening.
    /// </summary>
    private IEnumerator<Wait> Enter()
    {
        yield return _fade.TweenAlpha(1f, 0.5f).LinkedTo(this);
        _pack.TweenScale(Vector3.One, 0.5f).LinkedTo(this);
        yield return Wait.Seconds(0.3f);
        _cross.SetActive(true);
        _starsVFXGameobject.SetActive(true);
    }

    private IEnumerator<Wait> Exit()
    {
        yield return _pack.TweenScale(Vector3.Zero, 0.5f).LinkedTo(this);
        _fade.Alpha = 0f;
        SetActive(false);
        HoldControl(false);
    }
}

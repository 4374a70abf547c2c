/*
 * Moves a panel through Hidden, Showing, Shown, Hiding and back to Hidden. Show and Hide start a
 * tween sequence and set the passing state at once; the sequence sets the final state when it
 * completes. The DisplayState setter runs the matching hook for subclasses, and the wait methods
 * poll that state once a frame. Whether a call is accepted depends on the content being active in
 * the hierarchy, not on the state, so Show does nothing while the popup is still hiding.
 */
namespace Tidehaven.Library;

/// <summary>A panel whose content fades and shrinks into view, in real time, with a state that callers can wait on.</summary>
public class UIPopup : Component
{
    private const float Duration = 1f / 6f;
    /// <summary>
    /// Showing shrinks the content from 110% to its full size, and hiding grows it back.
    /// </summary>
    private const float HiddenScale = 1.1f;

    public enum DisplayStateType { Hidden, Showing, Shown, Hiding }

    internal SceneObject _content = null!;
    internal bool _forceFullscreen;

    private DisplayStateType _displayState;

    public DisplayStateType DisplayState
    {
        get => _displayState;
        internal set
        {
            // Setting the current state again runs no hook.
            if (_displayState == value) return;
            _displayState = value;
            switch (value)
            {
                case DisplayStateType.Hidden:
                    // Switched off before the hook, so OnHidden finds the content inactive and
                    // CanShow, unless overridden, true.
                    _content.SetActive(false);
                    OnHidden();
                    break;
                case DisplayStateType.Showing:
                    // Stretches before the hook, so an OnShowing override sees the final size.
                    if (_forceFullscreen) StretchToRootCanvas();
                    OnShowing();
                    break;
                case DisplayStateType.Shown: OnShown(); break;
                case DisplayStateType.Hiding: OnHiding(); break;
            }
        }
    }

    public virtual bool CanShow => !_content.ActiveInHierarchy;
    public virtual bool CanHide => _content.ActiveInHierarchy;

    private CanvasGroup Group => _content.GetComponentInChildren<CanvasGroup>()!;

    protected virtual void OnShowing() { }
    protected virtual void OnShown() { }
    protected virtual void OnHiding() { }
    protected virtual void OnHidden() { }

    protected override void Awake() => LookHidden();

    protected override void OnDestroy() => this.KillTweens();

    public void Show()
    {
        if (!CanShow) return;
        _content.SetActive(true);
        // The popup itself may be inactive too; it is activated before the tweens are made, so
        // that they run on an active object.
        SetActive(true);
        Animate(alpha: 1, scale: 1, DisplayStateType.Shown);
        DisplayState = DisplayStateType.Showing;
    }

    public void Hide()
    {
        if (!CanHide) return;
        Animate(alpha: 0, HiddenScale, DisplayStateType.Hidden);
        DisplayState = DisplayStateType.Hiding;
    }

    public void HideInstant()
    {
        if (!CanHide) return;
        // Going through Hide gives subclasses OnHiding before OnHidden, as in a normal hide.
        Hide();

        // A sequence left running would change the state of a popup that has been shown again meanwhile.
        this.KillTweens();
        LookHidden();
        DisplayState = DisplayStateType.Hidden;
    }

    public IEnumerator<Wait> WaitForShownCoroutine()
    {
        while (DisplayState != DisplayStateType.Shown) yield return Wait.Frame;
    }

    public async Task WaitForShownAsync()
    {
        while (DisplayState != DisplayStateType.Shown) await Tasks.NextFrame();
    }

    /// <summary>
    /// Returns at once when the popup is already Hiding or Hidden.
    /// </summary>
    public IEnumerator<Wait> WaitForHidingCoroutine()
    {
        while (DisplayState is DisplayStateType.Showing or DisplayStateType.Shown) yield return Wait.Frame;
    }

    public async Task WaitForHidingAsync()
    {
        while (DisplayState is DisplayStateType.Showing or DisplayStateType.Shown) await Tasks.NextFrame();
    }

    public IEnumerator<Wait> WaitForHiddenCoroutine()
    {
        while (DisplayState != DisplayStateType.Hidden) yield return Wait.Frame;
    }

    /// <summary>
    /// Both tweens are inserted at time 0 and run side by side, so the change takes a sixth of a
    /// second. Naming this popup as the target lets KillTweens find the sequence.
    /// </summary>
    private void Animate(float alpha, float scale, DisplayStateType endState) => Tweens.Sequence()
        .Insert(0, Group.TweenAlpha(alpha, Duration))
        .Insert(0, _content.Transform.TweenScale(scale, Duration))
        .RealTime()
        .Targeting(this)
        .OnComplete(() => DisplayState = endState);

    private void LookHidden()
    {
        Group.Alpha = 0;
        _content.Transform.LocalScale = new(HiddenScale);
    }

    /// <summary>
    /// Stretches at scale 1 and then restores the popup's own scale.
    /// </summary>
    private void StretchToRootCanvas()
    {
        var scale = Transform.LocalScale;
        Transform.LocalScale = Vector3.One;
        ExpandFullscreen.Stretch(RectTransform);
        Transform.LocalScale = scale;
    }
}

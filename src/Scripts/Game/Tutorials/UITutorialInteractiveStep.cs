/*
 * The parent walk calls Show and Hide; in between, Update lays this highlight over the target each
 * frame. Show hooks the target's button or toggle and starts FadeIn, and either the control or the
 * optional delay calls Complete, which raises StepCompleted so that the parent moves on. With
 * auto-completion off, Complete has to be called from elsewhere.
 */
namespace Tidehaven.Scripts;

/// <summary>One step of a screen tutorial: a highlight that follows a control until it is used, or a delay has passed.</summary>
public sealed class UITutorialInteractiveStep : Component
{
    internal RectTransform? _target;
    internal float _showDelay;
    internal bool _useAutoCompletion = true;
    internal float _autoCompleteDelay;
    internal Signal _onShow = new();
    internal Signal _onHide = new();

    private Button? _targetButton;
    private Toggle? _targetToggle;

    public event Action? StepCompleted;

    public Signal OnShow => _onShow;
    public Signal OnHide => _onHide;
    public bool IsSkipped { get; set; }

    public RectTransform? Target
    {
        get => _target;
        set => _target = value;
    }

    private UITutorialInteractive Tutorial => field ??= GetComponentInParent<UITutorialInteractive>(includeInactive: true)!;

    protected override void Update()
    {
        // Losing the target closes the entire walk; Close leaves IsDone untouched.
        if (_target == null)
        {
            Tutorial.Close();
            return;
        }

        RectTransform.Position = _target.TransformPoint(_target.Rect.Center.ToVector3(0f));
        RectTransform.SizeDelta = _target.Size;
    }

    /// <summary>
    /// Runs however the step gets switched off, so its listeners do not pile up on the control with
    /// the next Show.
    /// </summary>
    protected override void OnDisable() => StopListening();

    public void Show()
    {
        if (Object.ActiveSelf)
            return;

        SetActive(true);
        if (_useAutoCompletion && _target != null)
        {
            _targetButton = _target.GetComponentInChildren<Button>();
            // A toggle is looked for when there is no button, so at most one control completes the
            // step.
            _targetToggle = _targetButton is null ? _target.GetComponentInChildren<Toggle>() : null;
            _targetButton?.Clicked.Add(Complete);
            _targetToggle?.Changed.Add(OnToggleChanged);
        }

        Run(FadeIn(), Tutorial.Segment);
        _onShow.Invoke();
    }

    public void Hide()
    {
        if (!Object.ActiveSelf)
            return;
        SetActive(false);
        _onHide.Invoke();
    }

    public void Complete()
    {
        // A hidden step stays silent, so a late call cannot move the walk on.
        if (Object.ActiveInHierarchy)
            StepCompleted?.Invoke();
    }

    private void OnToggleChanged(bool isOn)
    {
        if (isOn)
            Complete();
    }

    private void StopListening()
    {
        _targetButton?.Clicked.Remove(Complete);
        _targetToggle?.Changed.Remove(OnToggleChanged);
    }

    /// <summary>
    /// With a show delay of 0.5 and an auto-complete delay of 2, the step completes 0.5 + 0.3 + 2 =
    /// 2.8 seconds after Show. An auto-complete delay of 0 means no timeout: the step waits for its
    /// control.
    /// </summary>
    private IEnumerator<Wait> FadeIn()
    {
        var group = GetComponent<CanvasGroup>()!;
        group.Alpha = 0f;
        if (_showDelay > 0f)
            yield return Wait.Seconds(_showDelay);

        var fade = group.TweenAlpha(1f, 0.3f).LinkedTo(Object);
        yield return Tutorial.PauseTime ? fade.RealTime() : fade;
        if (!_useAutoCompletion || _autoCompleteDelay <= 0f)
            yield break;

        yield return Wait.Seconds(_autoCompleteDelay);
        Complete();
    }
}

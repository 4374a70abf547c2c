/*
 * Enabling the object stops time if asked to, hides the steps and starts at index 0. SetStepIndex
 * drives the walk: it passes over skipped steps, hides the current one and, after a blocked pause,
 * shows the next; a step's StepCompleted event calls it again with the following index. Past the
 * last step the walk is marked done and closed. Player input stays off from the first step until
 * Close, and OnDisable restores the time scale.
 */
namespace Tidehaven.Scripts;

/// <summary>A guided walk through a screen, one highlighted control at a time. Its object's name is its saved flag.</summary>
public sealed class UITutorialInteractive : Component
{
    private const float PauseBetweenSteps = 1f;

    internal bool _pauseTime;

    private readonly List<UITutorialInteractiveStep> _steps = [];
    private bool _isInitialized;
    private float? _initialTimeScale;
    private int _stepIndex = -1;
    private RoutineHandle _stepRoutine;
    private SceneObject? _uiBlocker;

    public bool PauseTime => _pauseTime;

    /// <summary>The segment that the tutorial's routines must use to keep going while it stops time.</summary>
    public Segment Segment => _pauseTime ? Segment.RealTime : Segment.Update;

    public bool IsDone
    {
        get => Game.Instance.TutorialProgression.GetIsDone(Object.Name);
        set => Game.Instance.TutorialProgression.SetIsDone(Object.Name, value);
    }

    public IReadOnlyList<UITutorialInteractiveStep> Steps
    {
        get
        {
            // The list is filled on first use, so the steps can be read, or marked as skipped,
            // before this object is enabled.
            TryInitialize();
            return _steps;
        }
    }

    protected override void OnEnable()
    {
        if (_pauseTime)
            SetTimePaused(true);
        // Switched off directly rather than through Hide, so that OnHide does not fire for steps
        // this walk has not shown yet.
        foreach (var step in Steps)
            step.SetActive(false);
        _uiBlocker ??= UIUtils.CreateBlocker(this);
        SetStepIndex(0);
    }

    protected override void OnDisable()
    {
        SetActive(false);
        SetTimePaused(false);
        _uiBlocker.OrNull()?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (_uiBlocker != null)
            Destroy(_uiBlocker);
    }

    public void TryInitialize()
    {
        if (_isInitialized)
            return;

        _isInitialized = true;
        _steps.AddRange(GetComponentsInChildren<UITutorialInteractiveStep>(includeInactive: true));
        // Each handler captures its own i, so completing step 2 leads to 3 whatever _stepIndex
        // holds.
        foreach (var (i, step) in _steps.Index())
            step.StepCompleted += () => SetStepIndex(i + 1);
        foreach (var animator in GetComponentsInChildren<Animator>(includeInactive: true))
            animator.UpdateMode = _pauseTime ? AnimatorUpdateMode.UnscaledTime : AnimatorUpdateMode.Normal;
    }

    public void GoToNextStep() => SetStepIndex(_stepIndex + 1);

    public void SetStepIndex(int step)
    {
        // With step 1 skipped, completing step 0 asks for 1 and lands on 2. If the rest are all
        // skipped, the index reaches the count and the walk ends.
        for (; step < Steps.Count && _steps[step].IsSkipped; step++)
            Log.Info($"{_steps[step].Object.Name} skipped");

        _stepIndex = step;
        // A pause still running for an earlier index would otherwise end by showing its step in
        // place of this one.
        _stepRoutine.Kill();
        RefreshSteps(-1);
        if (step >= _steps.Count)
        {
            IsDone = true;
            Close();
            return;
        }

        _uiBlocker?.SetActive(true);
        GameUI.Instance.PlayerInput.Enabled = false;
        _stepRoutine = Run(ShowStepAfterPause(step), Segment);
    }

    /// <summary>Shows one step and hides the others; -1 hides them all.</summary>
    public void RefreshSteps(int activeStepIndex)
    {
        for (var i = 0; i < Steps.Count; i++)
        {
            if (i == activeStepIndex)
                _steps[i].Show();
            else
                _steps[i].Hide();
        }
    }

    public void SetTimePaused(bool paused)
    {
        if (paused)
        {
            // Kept from the first pause: a second one in a row would otherwise record 0 as the
            // scale to go back to.
            _initialTimeScale ??= Time.Scale;
            Time.Scale = 0f;
        }
        else if (_initialTimeScale is { } scale)
        {
            Time.Scale = scale;
            _initialTimeScale = null;
        }
    }

    /// <summary>Ends the walk where it stands, finished or not, and gives the joystick back.</summary>
    public void Close()
    {
        RefreshSteps(-1);
        GameUI.Instance.PlayerInput.Enabled = true;
        SetActive(false);
    }

    private IEnumerator<Wait> ShowStepAfterPause(int step)
    {
        yield return Wait.Seconds(PauseBetweenSteps);
        _uiBlocker?.SetActive(false);
        RefreshSteps(step);
    }
}

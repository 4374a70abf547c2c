/*
 * Ties what a screen shows to this component's enabled flag. Enabling it stops any running
 * transition, switches the screen's parts on and starts OnShow; disabling it runs OnHide first and
 * switches the parts off after that. Both directions end in SetEnableComponents, which works on
 * lists that CollectParts fills two frames after Awake. Until then it reaches just the canvas
 * group, the raycaster and the billboard. Subclasses supply their transitions by overriding OnShow
 * and OnHide.
 */
namespace Tidehaven.Scripts;

/// <summary>A piece of UI that is visible exactly while this component is enabled. Hidden, it stays active but draws nothing.</summary>
public class UICanvas : Component
{
    private readonly List<Component> _switchedParts = [];
    private readonly List<ParticleSystem> _particleSystems = [];
    private readonly List<VibrationHaptic> _vibrationHaptics = [];
    private readonly List<AudioSource> _audioSources = [];
    private RoutineHandle _onShowHandle;
    private RoutineHandle _onHideHandle;

    public CanvasGroup CanvasGroup => field ??= GetComponent<CanvasGroup>()!;
    public Raycaster? GraphicRaycaster => field ??= GetComponent<Raycaster>();

    /// <summary>True until the closing transition has ended.</summary>
    public bool IsShown => Enabled || _onHideHandle.IsRunning;

    /// <summary>Whether the opening or closing transition is running.</summary>
    public bool IsChanging => _onShowHandle.IsRunning || _onHideHandle.IsRunning;

    public virtual bool AutoEnableColorOverTimes => true;

    /// <summary>Tweens that target this object are dropped when the canvas turns round in mid-transition.</summary>
    protected object Transition { get; } = new();

    protected override void Awake()
    {
        this.UseUICamera();
        if (TryGetComponent<CanvasScaler>(out var scaler) && scaler.MatchMode == ScreenMatchMode.WidthOrHeight)
        {
            // With a reference of 1080 x 1920 (ratio 1.78), a 1080 x 2400 screen has 2.22 and gets
            // Match 0, while a 1080 x 1440 screen has 1.33 and gets 1.
            var isTaller = (float)Screen.Height / Screen.Width > scaler.ReferenceResolution.Y / scaler.ReferenceResolution.X;
            scaler.Match = isTaller ? 0f : 1f;
        }

        // The audio list is still empty here, so sources are silenced directly; CollectParts later
        // unmutes them if the canvas is enabled by then.
        foreach (var source in GetComponentsInChildren<AudioSource>(includeInactive: true))
            source.Mute = true;
        Run(CollectParts());
    }

    protected override void OnEnable()
    {
        // Must come first: reopening in mid-close has to kill SwitchOffAfter, or its last step
        // would switch off a canvas that is open again.
        StopTransition();
        SetEnableComponents(true);
        if (OnShow() is { } transition)
            _onShowHandle = Run(transition, Segment.RealTime);
    }

    protected override void OnDisable()
    {
        if (!GameUI.HasInstance || !Game.IsPlaying)
            return;

        StopTransition();
        // The parts stay on while the closing transition plays, so that it can be seen; with no
        // transition they go off at once.
        if (OnHide() is { } transition)
            _onHideHandle = Run(SwitchOffAfter(transition), Segment.RealTime);
        else
            SetEnableComponents(false);
    }

    public virtual void Show() => Enabled = true;

    public virtual void Hide() => Enabled = false;

    protected virtual IEnumerator<Wait>? OnShow() => null;

    protected virtual IEnumerator<Wait>? OnHide() => null;

    private void StopTransition()
    {
        _onShowHandle.Kill();
        _onHideHandle.Kill();
        // Killing the routines does not cover tweens they have already started, so a subclass must
        // give its tweens this target to have them dropped here.
        Tweens.Kill(Transition);
    }

    private IEnumerator<Wait> SwitchOffAfter(IEnumerator<Wait> transition)
    {
        // Steps the transition by hand and passes on its waits, so the parts go off only if it
        // runs to its end without being killed.
        while (transition.MoveNext())
            yield return transition.Current;
        SetEnableComponents(false);
    }

    private IEnumerator<Wait> CollectParts()
    {
        // Screens build some of their contents in their own creation and start hooks.
        yield return Wait.Frames(2);

        _switchedParts.AddRange(Below<RectMask>());
        if (AutoEnableColorOverTimes)
            _switchedParts.AddRange(Below<ColorOverTime>());
        _switchedParts.AddRange([.. Below<UIDelayButton>(), .. Below<UIRayFX>(), .. Below<UICameraViewport>()]);
        _particleSystems.AddRange(Below<ParticleSystem>());
        _vibrationHaptics.AddRange(Below<VibrationHaptic>());
        _audioSources.AddRange(Below<AudioSource>());
        // Brings the newly collected parts in line with the present state, as earlier calls found
        // the lists empty. Parts created after this point are not tracked.
        SetEnableComponents(Enabled);
    }

    private IEnumerable<T> Below<T>() where T : Component => GetComponentsInChildren<T>(includeInactive: true);

    private void SetEnableComponents(bool value)
    {
        // Rows that were here at collection time may have been destroyed since.
        foreach (var part in _switchedParts.Where(part => part != null))
            part.Enabled = value;
        // Particle objects are only switched off here. When value is true the filter lets none
        // through, so whatever plays an effect has to activate it again after the canvas is shown.
        foreach (var particles in _particleSystems.Where(particles => !value && particles != null))
            particles.SetActive(false);
        foreach (var haptic in _vibrationHaptics)
            haptic.Disable = !value;
        foreach (var source in _audioSources)
            source.Mute = !value;

        // OnEnable calls this before it starts OnShow, so a fade-in can set Alpha back to its
        // starting value afterwards.
        CanvasGroup.Alpha = value ? 1f : 0f;
        CanvasGroup.BlocksRaycasts = value;
        GraphicRaycaster?.Enabled = value;
        GetComponent<Billboard>()?.Enabled = value;
    }
}

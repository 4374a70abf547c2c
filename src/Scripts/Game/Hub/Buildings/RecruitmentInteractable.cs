namespace Tidehaven.Scripts;

/// <summary>The spot where a new visitor waits each day to be hired as a resident.</summary>
public sealed class RecruitmentInteractable : DelegatePlayerHoldInteractable
{
    public sealed class GameProfile
    {
        public DataIdReference<CrewmateData> CurrentVisitorData;
        public float TimeLeft;
    }

    private const float VisitorInterval = 86399f;
    private const float WaitingAnimationInterval = 5f;
    private const float Blend = 0.3f;

    internal Transform _crewmatePosition = null!;
    internal AnimationClip _loopingAnim = null!;
    internal Label _timerText = null!;
    internal UIWorldspacePopup _popup = null!;
    internal EventTriggerListener _eventTriggerListener = null!;
    internal SceneObject _groundMarking = null!;
    internal AnimationClip _recruitAnimation = null!;

    private GameProfile _profile = new();
    private float _timer;
    private bool _isInitialized;
    private FrameTimeBank _elapsed;
    private int _shownMinutes = -1;
    private Hire? _hire;

    public CrewmateData? CurrentVisitorData => _profile.CurrentVisitorData.Data;

    private static bool IsOpen => Game.Instance.CutsceneProgression.CutsceneHubShop;

    protected override void Awake()
    {
        base.Awake();
        _eventTriggerListener.Enter += other => ShowPopupFor(other, IsOpen);
        _eventTriggerListener.Exit += other => ShowPopupFor(other, false);
        Set((_, interactor) => GamePlayer.IsPlayer(interactor) && _groundMarking.ActiveSelf && CurrentVisitorData is not null,
            (_, _) => OpenScreen(), null);
        ConfirmDuration = 0.5f;
        _groundMarking.SetActive(false);
    }

    protected override void Start()
    {
        base.Start();
        Run(StartUp());
    }

    /// <summary>Going away ends the hire's sequence, so the record takes whatever of it is still owed.</summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        SettleHire();
        Game.Saving -= SettleHire;
    }

    protected override void Update()
    {
        base.Update();
        if (!_isInitialized || !IsOpen)
            return;

        if (CurrentVisitorData is { } visitor)
            TendTo(visitor);
        // The next visitor waits for a hire under way, which the post would otherwise see off with its crewmate.
        if (_profile.TimeLeft <= 0f && _hire is null)
            SpawnNewVisitor();
        if (_popup.Enabled && _profile.TimeLeft > 0f)
            ShowTimeLeft();
        _profile.TimeLeft -= _elapsed.Withdraw();
    }

    public void LoadProfile(GameProfile profile) => _profile = profile;

    public void FastForward(int elapsedTime) => _profile.TimeLeft -= elapsedTime;

    public void SpawnNewVisitor()
    {
        if (!Game.Instance.Crew.TryGetNewVisitorData(out var candidate))
        {
            _timerText.Text = "Find new crewmates";
            return;
        }

        var previous = CurrentVisitorData;
        if (previous != candidate && previous?.InstantiatedCharacter != null)
            previous.UnspawnCharacter(out _);

        _profile.CurrentVisitorData = candidate;
        _profile.TimeLeft = VisitorInterval;
        if (previous != candidate || candidate.InstantiatedCharacter == null)
            SpawnCurrentVisitor();

        var body = candidate.InstantiatedCharacter!;
        GameCamera.Instance.AddPanStep(body.Transform, () => Greet(body), false);
    }

    public void SpawnCurrentVisitor()
    {
        var visitor = CurrentVisitorData!;
        visitor.InstantUnspawnCharacter();
        var body = visitor.InstantSpawnCharacter(_crewmatePosition.Position, _crewmatePosition.Rotation, Transform);
        body.AI.Enabled = false;
        body.CanBePushed = false;
        _groundMarking.SetActive(true);
        LaunchAnim();
    }

    public void LaunchAnim()
    {
        CurrentVisitorData?.InstantiatedCharacter.OrNull()?.CharacterAnimation.CrossFade(_loopingAnim, Blend, 1f);
        _timer = Time.Now;
    }

    /// <summary>Makes the crewmate a resident. Only the recruitment screen charges: a crewmate won as a reward is free.</summary>
    public RoutineHandle Unlock(CrewmateData crewmateData, bool chargeCost = false)
    {
        if (_hire?.Crewmate != crewmateData)
            Book(crewmateData, chargeCost);
        return Run(Recruit(crewmateData));
    }

    /// <summary>
    /// Promises the crewmate the hire ahead of the sequence that shows it: the first save from now on, or else the end of that
    /// sequence, makes it so. The record never holds the visitor gone and the crewmate not hired.
    /// </summary>
    public void Book(CrewmateData crewmateData, bool chargeCost = false)
    {
        SettleHire();
        _hire = new(crewmateData, chargeCost);
        Game.Saving += SettleHire;
    }

    private IEnumerator<Wait> StartUp()
    {
        yield return Wait.Seconds(2f);
        while (!Cutscene.CanStart())
            yield return Wait.Seconds(0.2f);

        _isInitialized = true;
        var visitor = CurrentVisitorData;
        if (visitor is { IsResident: true })
            yield break;

        if (visitor is not null && _profile.TimeLeft > 0f)
            SpawnCurrentVisitor();
        else if (_profile.TimeLeft <= 0f && (visitor is not null || IsOpen))
            SpawnNewVisitor();
    }

    private IEnumerator<Wait> Greet(CrewmateCharacter body)
    {
        yield return body.CharacterAnimation.CrossFade(_loopingAnim, Blend, 1f);
        yield return Wait.Seconds(1f);
    }

    private IEnumerator<Wait> Recruit(CrewmateData crewmate)
    {
        // A reward can grant the visitor before the start-up check has placed a body.
        var body = crewmate.InstantiatedCharacter.OrNull()
            ?? crewmate.InstantSpawnCharacter(_crewmatePosition.Position, _crewmatePosition.Rotation, Transform);
        GameCamera.Instance.To(0.4f, body.Transform.Position, float.NaN, float.NaN, 30f, float.NaN);
        ClearVisitor();
        yield return Wait.Seconds(0.5f);
        yield return body.CharacterAnimation.CrossFade(_recruitAnimation, Blend, 1f);
        yield return Wait.Seconds(1f);

        if (_hire?.Crewmate == crewmate)
        {
            SettleHire();
            _hire = null;
        }
        body.AI.Enabled = true;
        GameUI.Instance.UIRecruitment.Hide();
        GameCamera.Instance.ResetPlayerTracking(0.5f);
    }

    /// <summary>Pays the price and makes the crewmate a resident, once, whichever comes first: a save or the sequence's end.</summary>
    private void SettleHire()
    {
        if (_hire is not { IsSettled: false } hire || !Game.IsPlaying)
            return;
        Game.Saving -= SettleHire;
        hire.IsSettled = true;
        using var origin = Analytics.SetResourceOrigin(ResourceOrigin.Recruitment);
        if (hire.ChargesCost)
            Game.Instance.Player.Inventory.RemoveGold(hire.Crewmate.Cost);
        Game.Instance.Crew.AddHasResident(hire.Crewmate);
    }

    private void TendTo(CrewmateData visitor)
    {
        if (Time.Now - _timer > WaitingAnimationInterval)
            LaunchAnim();

        // A visitor booked by a reward and settled by a save still waits for her own sequence.
        if (!visitor.IsResident || visitor == _hire?.Crewmate)
            return;

        ClearVisitor();
        GameUI.Instance.UIRecruitment.Hide();
        visitor.InstantiatedCharacter.OrNull()?.AI.Enabled = true;
    }

    private void ClearVisitor()
    {
        _groundMarking.SetActive(false);
        _profile.CurrentVisitorData = default;
    }

    private void ShowTimeLeft()
    {
        var minutes = (int)(_profile.TimeLeft / 60f);
        if (minutes != _shownMinutes)
            _timerText.Text = $"Next: {minutes / 60}h {minutes % 60}min";
        _shownMinutes = minutes;
    }

    private void ShowPopupFor(Collider other, bool shown)
    {
        if (GamePlayer.IsPlayer(other))
            _popup.Enabled = shown;
    }

    private void OpenScreen()
    {
        var screen = GameUI.Instance.UIRecruitment;
        screen.Show();
        screen.Refresh(CurrentVisitorData!);
    }

    /// <summary>A hire between its booking and the end of its sequence.</summary>
    private sealed class Hire(CrewmateData crewmate, bool chargesCost)
    {
        public CrewmateData Crewmate { get; } = crewmate;
        public bool ChargesCost { get; } = chargesCost;
        public bool IsSettled;
    }
}

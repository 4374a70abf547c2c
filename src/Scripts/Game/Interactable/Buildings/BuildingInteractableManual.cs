/*
 * Takes an island building's step from the last delivered item to the finished model. Once the
 * items have landed, the player and crewmates join through AddBuilder, which subscribes to their
 * hammer hits; each hit adds HammerPower seconds through AddBuildTime. DirectBuilders keeps them
 * working as long as the list of builders is not empty. OnBuildStepFinished releases them all,
 * prepares the deliveries of the next step and shows the new model. RemoveBuilder must undo each
 * AddBuilder, or hits would go on counting.
 */
namespace Tidehaven.Scripts;

/// <summary>An island building: the player delivers its items by standing still, then he and the crew hammer it up.</summary>
public partial class BuildingInteractableManual : BuildingInteractable
{
    public const float MinDistanceToPlayCutscene = 10f;

    internal ExpeditionBuildingData? _buildingData;
    internal AudioClip[] _spendingSounds = [];
    internal AudioClip[] _buildingHitSounds = [];
    internal AudioClip[] _buildStepSounds = [];
    internal AudioSourcePlus _audioSourcePlusCollect = null!;
    internal AudioSourcePlus _audioSourcePlusHit = null!;
    internal AudioSourcePlus _audioSourcePlusBuildStep = null!;
    internal ToolData _hammerData = null!;

    private readonly List<CrewmateCharacter> _builders = [];
    private readonly ButtonSlot _uiRVButton = new();
    private float _timeSpentToBuild;
    private float _etaBuildingTime;

    /// <summary>The player stopped hammering, after that many seconds.</summary>
    public static event Library.EventHandler<BuildingInteractable, float>? PlayerBuildStopped;

    public ExpeditionBuildingData? BuildingData => _buildingData;

    /// <summary>Seconds of build time per hit, whoever strikes.</summary>
    public float HammerPower => WorkRules.SecondsPerHit(_hammerData);

    protected override void Awake()
    {
        base.Awake();
        Game.Instance.Crew.PartyChanged += RefreshETAAndUIBuilding;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Starts the settling time anew each time the building is enabled; IsSettling measures
        // from here.
        _timeEnabled = Time.Now;
    }

    protected override void Start()
    {
        base.Start();
        RefreshETAAndUIBuilding();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The game can be gone before the building is. After OnBuildFinished has already
        // unsubscribed, this removal does nothing.
        if (Game.HasInstance)
            Game.Instance.Crew.PartyChanged -= RefreshETAAndUIBuilding;
    }

    /// <summary>
    /// Crewmates are let in only once the step is paid; the player also comes in to deliver.
    /// </summary>
    public override bool CanInteract(IInteractor interactor) =>
        base.CanInteract(interactor) && (CanBuild || GamePlayer.IsPlayer(interactor));

    public override void OnBeginInteract(IInteractor interactor)
    {
        base.OnBeginInteract(interactor);
        if (!CanBuild || !interactor.TryGetComponent<CrewmateCharacter>(out var body))
            return;
        AddBuilder(body);
        if (!GamePlayer.IsPlayer(body))
            return;
        UIBuilding.SetScaleUp(true);
        TrySetRVButton();
        RearmHints();
    }

    public override void OnEndInteract(IInteractor interactor)
    {
        // Kept from before the base call, which can change PlayerIn; the test below needs both
        // values to tell that it was the player who left.
        var wasPlayerIn = PlayerIn;
        base.OnEndInteract(interactor);
        if (interactor is CrewmateCharacter body)
            RemoveBuilder(body);
        // A crewmate who walks off must not take the player's offer or cut his delivery short.
        if (!wasPlayerIn || PlayerIn)
            return;
        _uiRVButton.Withdraw();
        UIBuilding.SetScaleUp(false);
        if (!CanBuild)
            EndDeliveries();
    }

    public override float AddBuildTime(float seconds, bool flash)
    {
        if (BuildTimeLeft < WorkRules.MinSecondsForVideo)
            _uiRVButton.Withdraw();
        var spent = base.AddBuildTime(seconds, flash);
        RefreshUIBuilding();
        return spent;
    }

    public float EstimateCurrentStepBuildingTime() =>
        WorkRules.Estimate(CurrentBuildStep.Duration, HammerPower, Player.ControlledCharacter.ActualBuildingAverageSpeed);

    public void RefreshETAAndUIBuilding()
    {
        // The estimate is stored because each hit redraws the progress with it. It depends on the
        // step and the player's building speed, so a new step or a changed party has to come
        // through here.
        _etaBuildingTime = EstimateCurrentStepBuildingTime();
        RefreshUIBuilding();
    }

    public void RefreshUIBuilding() =>
        WorkRules.ShowProgress(UIBuilding, _etaBuildingTime, CurrentBuildStep.Duration, BuildTimeLeft, HammerPower, flash: false);

    public void OnAdSuccessRVButton()
    {
        // The video can outlast the building, hence the check before the step is skipped.
        _uiRVButton.Withdraw();
        if (!IsDestroyed)
            SkipStep();
    }

    protected override void LoadBuilding() => ResetDeliveries();

    protected override void OnCollectFinished()
    {
        _collectCoroutine.Kill();
        // The base call is put off to OnLastItemLanded, one flight time (1 second) later, so
        // hammering does not begin while the last item is still in the air.
        Routines.After(ItemJumpToDuration, OnLastItemLanded, Object);
    }

    protected override void OnBuildStepFinished(bool instant)
    {
        // Kept because the base call below can move on to the next step, while the choice of show
        // depends on the length of the one just finished.
        var finished = CurrentBuildStep;
        // RemoveBuilder takes the entry out of the list, which is what ends this loop.
        while (_builders.Count > 0)
            RemoveBuilder(_builders[0]);
        if (Object.ActiveInHierarchy)
            _audioSourcePlusBuildStep.PlayAny(_buildStepSounds);

        base.OnBuildStepFinished(instant);
        if (!IsBuilt)
        {
            ResetDeliveries();
            // Crewmates who stay must let go of the building, or they would never take it up again.
            NotifyCanInteractChanged();
        }
        RefreshETAAndUIBuilding();
        _uiRVButton.Withdraw();
        if (instant || !IsInitialized)
            return;

        var distance = Vector3.Distance(Player.ControlledCharacter.Transform.Position, Transform.Position);
        // Only a long step finished at a distance gets the camera: at exactly 10 away it pans, at
        // 9 the model is just wiped in.
        if (finished.Duration >= WorkRules.PanDuration && distance >= MinDistanceToPlayCutscene)
            ShowByCameraPan();
        else
            Wipe(PreviousModel, CurrentModel);
    }

    protected override void OnBuildFinished()
    {
        if (PlayerIn)
            Haptics.Medium();
        base.OnBuildFinished();
        if (_buildingData != null)
            Player.Inventory.AddExpeditionBuilding(_buildingData, 1);
        _uiRVButton.Withdraw();
        Game.Instance.Crew.PartyChanged -= RefreshETAAndUIBuilding;
    }

    protected override void CharacterActionAnimationHit(CrewmateCharacter sender)
    {
        base.CharacterActionAnimationHit(sender);
        _audioSourcePlusHit.PlayAny(_buildingHitSounds);
        // Hits move the build forward, not the frames counted in DirectBuilders.
        AddBuildTime(HammerPower, true);
    }

    private void OnLastItemLanded()
    {
        // The step can be over already, and the next one has not been paid.
        if (!CanBuild)
            return;
        base.OnCollectFinished();
        RefreshUIBuilding();
        // A player who stayed inside began his interaction before the step could be built, so
        // OnBeginInteract did not add him. Crewmates were refused until now and are told to ask
        // again below.
        if (PlayerIn)
        {
            AddBuilder(Player.ControlledCharacter);
            TrySetRVButton();
        }
        NotifyCanInteractChanged();
    }

    private void AddBuilder(CrewmateCharacter body)
    {
        // The player can arrive here from OnBeginInteract and from OnLastItemLanded; a second
        // subscription would count each of his hits twice.
        if (_builders.Contains(body))
            return;
        _builders.Add(body);
        if (GamePlayer.IsPlayer(body))
            _timeSpentToBuild = 0f;
        // Only the first builder starts the routine, and he must be in the list by then, as
        // DirectBuilders ends on an empty one.
        if (_builders.Count == 1)
            BuildCoroutineHandle = Run(DirectBuilders(), Segment.LateUpdate);
        body.ActionAnimationHit += CharacterActionAnimationHit;
        body.CurrentAction = CrewmateCharacter.Action.Build;
    }

    private void RemoveBuilder(CrewmateCharacter body)
    {
        // Someone who is not building is ignored, so callers need not check first.
        if (!_builders.Remove(body))
            return;
        if (GamePlayer.IsPlayer(body))
            PlayerBuildStopped?.Invoke(this, _timeSpentToBuild);
        if (_builders.Count == 0)
            BuildCoroutineHandle.Kill();
        body.ActionAnimationHit -= CharacterActionAnimationHit;
        body.StopWork();
    }

    private IEnumerator<Wait> DirectBuilders()
    {
        while (_builders.Count > 0)
        {
            for (var i = 0; i < _builders.Count; i++)
            {
                var body = _builders[i];
                // WorkUnlessMoving has to stand first: it directs the body, and with the operands
                // swapped crewmates would get no direction. The player's seconds count only while
                // it returns true.
                if (body.WorkUnlessMoving(CrewmateCharacter.Action.Build, Transform) && GamePlayer.IsPlayer(body))
                    _timeSpentToBuild += Time.Delta;
            }
            yield return Wait.Frame;
        }
    }

    private void TrySetRVButton()
    {
        if (WorkRules.OffersVideoSkip(CurrentBuildStep.Duration, BuildTimeLeft, _hammerData))
            _uiRVButton.ShowVideo(GemIcon, $"RV.BUILDING.{GameLevel.Current!.Object.Name}.{EGuid}", OnAdSuccessRVButton);
    }
}

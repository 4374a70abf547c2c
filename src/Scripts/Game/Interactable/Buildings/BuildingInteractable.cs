/*
 * Takes a building through its steps, keeping the delivered items, the time left and the step
 * index in a bound GameProfile. LoadProfile must run before Start, because it sizes the delivered
 * counts that the panel reads. AddItems fills a step until OnCollectFinished opens it for
 * building, and AddBuildTime then spends time and swaps models through RefreshBuildProgress. A
 * full step goes to OnBuildStepFinished, which either begins the next step or completes the
 * building. Subclasses hook into the virtual methods, so their order matters.
 */
namespace Tidehaven.Scripts;

/// <summary>A building raised in steps: each asks for items, then for build time. The two kinds decide how those arrive.</summary>
public partial class BuildingInteractable : EGuidInteractable
{
    public class BuildStep
    {
        internal float _duration = 10f;
        internal List<DataCount<ItemData>> _itemsNeeded = [];
        internal List<SceneObject> _wipSteps = [];
        /// <summary>
        /// Optional, except on the last step, where Awake relies on it.
        /// </summary>
        internal SceneObject? _endWipStep;

        /// <summary>The build time, which on islands doubles with every chapter.</summary>
        public float Duration => _duration * WorkRules.ChapterScale;

        public IReadOnlyList<DataCount<ItemData>> ItemsNeeded => _itemsNeeded;
        public IReadOnlyList<SceneObject> WipSteps => _wipSteps;
        public SceneObject? EndWipStep => _endWipStep;
        /// <summary>
        /// Not part of the saved record; it is set when the step finishes during play.
        /// </summary>
        public bool IsBuilt { get; set; }

        internal void HideModels()
        {
            // No model has the index -1, so this hides the whole list.
            _wipSteps.ShowOnly(-1);
            _endWipStep?.SetActive(false);
        }
    }

    public class GameProfile : EGuidObject
    {
        /// <summary>The counts already delivered for the current step, despite the name.</summary>
        public List<int> CurrentCountItemsNeeded = [];
        /// <summary>
        /// Marks a record that was never bound. The real time depends on the step and the chapter,
        /// so LoadProfile fills it in.
        /// </summary>
        public float BuildTimeLeft = TimeNotSet;
        public int CurrentBuildStepIndex;
    }

    public const float AnimationDuration = 0.5f;
    private const float TimeNotSet = -999f;

    internal string _name = "";
    internal UIBuildTerraform _uiBuilding = null!;
    internal EventTriggerListener _eventTriggerListener = null!;
    internal List<BuildStep> _buildSteps = [];
    internal NavigationPositionGroup _navPositionGroup = null!;
    internal HiddenByTerraformable _hiddenByTerraformable = null!;
    internal List<SceneObject> _objectsToHideOnBuildStart = [];
    internal Sprite _gemIcon = null!;

    private GameProfile _profile = new();
    /// <summary>
    /// The total of items the current step asks for, kept by SetDelivered and therefore valid only
    /// for the step it was last called on.
    /// </summary>
    private int _buildStepItemsCount;
    /// <summary>
    /// True only while InstantBuild runs without events; it holds back both Built and StepDone.
    /// </summary>
    private bool _isSilent;

    public static event Library.EventHandler<BuildingInteractable, GameLevelType>? Built;

    /// <summary>Raised after every step, the last one included.</summary>
    public static event Library.EventHandler<BuildingInteractable, GameLevelType>? StepDone;

    public bool IsBuilt { get; private set; }

    /// <summary>Set once the record is bound; a building that loads finished completes before, without a sound.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>
    /// -1 when no model has been chosen yet, and the number of models once the step's time is used
    /// up; ShownModel is null for both.
    /// </summary>
    public int CurrentWipStepIndex { get; private set; } = -1;
    protected RoutineHandle BuildCoroutineHandle { get; set; }

    /// <summary>The model that the next wipe hides.</summary>
    protected SceneObject? PreviousModel { get; private set; }

    /// <summary>The model that the next wipe reveals.</summary>
    protected SceneObject? CurrentModel { get; set; }

    protected static GamePlayer Player => Game.Instance.Player;

    public IReadOnlyList<BuildStep> BuildSteps => _buildSteps;
    public NavigationPositionGroup NavPositionGroup => _navPositionGroup;
    public UIBuildTerraform UIBuilding => _uiBuilding;
    public Sprite GemIcon => _gemIcon;
    public int CurrentBuildStepIndex => _profile.CurrentBuildStepIndex;
    public BuildStep CurrentBuildStep => _buildSteps[CurrentBuildStepIndex];
    public bool IsLastBuildStep => CurrentBuildStepIndex == _buildSteps.Count - 1;
    public bool NoItemNeededInCurrentBuildStep => CurrentBuildStep.ItemsNeeded.Count == 0;
    public List<int> CurrentCountItemsNeeded => _profile.CurrentCountItemsNeeded;
    public float BuildTimeLeft => _profile.BuildTimeLeft;

    /// <summary>
    /// A float, so that the division in CollectPercentage keeps its fraction.
    /// </summary>
    public float CurrentCountItems
    {
        get
        {
            var sum = 0;
            foreach (var count in CurrentCountItemsNeeded)
                sum += count;
            return sum;
        }
    }

    /// <summary>Not a number for a step without items, which therefore never counts as delivered.</summary>
    public float CollectPercentage => CurrentCountItems / _buildStepItemsCount;

    /// <summary>
    /// For a step without items the share is 0 divided by 0, and comparing that with 1 is false.
    /// Such a step is never buildable by this property.
    /// </summary>
    public bool CanBuild => !IsBuilt && CollectPercentage >= 1f;
    /// <summary>
    /// The time already spent, not the full length: with a duration of 40 and 30 left it is 10,
    /// which makes BuildPercentage 0.25.
    /// </summary>
    public float CurrentBuildDuration => CurrentBuildStep.Duration - BuildTimeLeft;
    public float BuildPercentage => CurrentBuildDuration / CurrentBuildStep.Duration;
    public bool IsDone => IsBuilt || CurrentBuildStep.IsBuilt;
    public bool IsAccessible => _navPositionGroup.IsAccessible;
    public bool IsFull => _navPositionGroup.IsFull;
    public bool IsHidden => _hiddenByTerraformable.IsHidden;
    public virtual int GemsNeeded => WorkRules.GemsToSkip(BuildTimeLeft);

    /// <summary>The work-in-progress model on show, if any.</summary>
    protected SceneObject? ShownModel =>
        CurrentWipStepIndex >= 0 && CurrentWipStepIndex < CurrentBuildStep.WipSteps.Count
            ? CurrentBuildStep.WipSteps[CurrentWipStepIndex] : null;

    /// <summary>
    /// With three models, 40% gives 1.2 and so index 1, while 100% gives 3, one past the last
    /// model. The test for more than zero also catches a saved time longer than the present
    /// duration, which would give a negative index.
    /// </summary>
    private int DueModelIndex => BuildPercentage > 0f ? Maths.FloorToInt(BuildPercentage * CurrentBuildStep.WipSteps.Count) : 0;

    private static GameLevelType LevelType => GameLevel.Current is { } level ? level.Data.Type : GameLevelType.Undefined;

    protected override void Awake()
    {
        base.Awake();
        _uiBuilding ??= GetComponentInChildren<UIBuildTerraform>(true)!;
        _uiBuilding.Title = _name;
        _eventTriggerListener.Enter += UIEventTriggerListenerEnter;
        _eventTriggerListener.Exit += UIEventTriggerListenerExit;
        // The finished look must not show before the building is done; LoadProfile brings it back
        // for a finished one.
        _buildSteps[^1].EndWipStep!.SetActive(false);
    }

    protected override void Start()
    {
        // A building that loaded finished has no progress or items to show.
        if (IsBuilt)
            return;
        _uiBuilding.MaxProgressValue = CurrentBuildStep.Duration;
        _uiBuilding.SetProgress(BuildTimeLeft, false);
        if (!CanBuild)
            RefreshUIItems();
        _uiBuilding.ShowProgress = CanBuild;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _uiBuilding.SetActive(true);
        if (IsInitialized)
            _uiBuilding.Enabled = _playerInTriggerUI;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _uiBuilding.SetActive(false);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _eventTriggerListener.Enter -= UIEventTriggerListenerEnter;
        _eventTriggerListener.Exit -= UIEventTriggerListenerExit;
        // The player may have been working here when the building went away, so his action and
        // speed are put back to normal. At shutdown the game or his character may already be
        // missing.
        if (Game.HasInstance && Player.HasControlledCharacter)
        {
            Player.ControlledCharacter.CurrentAction = CrewmateCharacter.Action.None;
            Player.ControlledCharacter.MoveSpeedMultiplier = 1f;
        }
        _uiGemButton.Withdraw();
    }

    public void LoadProfile(GameProfile profile)
    {
        _profile = profile;
        // Comes first, because the lines below read CurrentBuildStep through this index, and a
        // saved index may exceed the present number of steps.
        profile.CurrentBuildStepIndex = Math.Clamp(profile.CurrentBuildStepIndex, 0, _buildSteps.Count - 1);
        // Fits the saved counts to the step's present list: a saved list of one count, 4, for a
        // step that needs three items becomes 4, 0, 0, and surplus entries are dropped.
        SetDelivered(i => profile.CurrentCountItemsNeeded.ElementAtOrDefault(i));
        if (profile.BuildTimeLeft == TimeNotSet)
            profile.BuildTimeLeft = CurrentBuildStep.Duration;

        _buildSteps.ForEach(step => step.HideModels());
        // Runs while IsInitialized is still false, so OnBuildFinished sets the final look without
        // raising Built again for a building finished earlier.
        if (IsLastBuildStep && BuildPercentage >= 1f)
        {
            OnBuildFinished();
        }
        else
        {
            CurrentWipStepIndex = DueModelIndex;
            CurrentBuildStep._wipSteps.ShowOnly(CurrentWipStepIndex);
        }
        IsInitialized = true;
        LoadBuilding();
    }

    /// <summary>Completes the building at once. Without <paramref name="raiseEvents"/>, no quest or statistic is credited.</summary>
    public void InstantBuild(bool raiseEvents = true)
    {
        if (IsBuilt)
            return;
        // Must happen before the index jumps to the last step, or the models of the present step
        // would stay visible.
        CurrentBuildStep.HideModels();
        _profile.CurrentBuildStepIndex = _buildSteps.Count - 1;
        // The record is written as complete, with no time left and all items in, so the building
        // also loads finished next time.
        _profile.BuildTimeLeft = 0f;
        MarkAllDelivered();
        _isSilent = !raiseEvents;
        // The steps jumped over are not finished one by one, so StepDone is raised once at most,
        // for the last step.
        OnBuildStepFinished(instant: true);
        _isSilent = false;
    }

    /// <summary>Returns how many work spots were newly found reachable.</summary>
    public int UpdateAccessiblePositions(NavPath path) =>
        _navPositionGroup.RefreshAccessiblePositions(ExpeditionLevel.Current!.SpawnTR.Position, path);

    /// <summary>How many of the item the current step still lacks.</summary>
    public int GetItemCount(ItemData item)
    {
        // Only the first entry for the item is looked at; an item the step does not ask for gives
        // 0.
        var index = CurrentBuildStep._itemsNeeded.FindIndex(pair => pair.Data == item);
        return index < 0 ? 0 : Missing(index);
    }

    /// <summary>
    /// The index is the position in ItemsNeeded. Pass no more than Missing allows: nothing is
    /// capped here, and delivery is judged by the total, so with needs of 10 and 5, a delivery of
    /// 15 to the first entry alone would complete the step.
    /// </summary>
    public void AddItems(int index, int count)
    {
        CurrentCountItemsNeeded[index] += count;
        if (CollectPercentage >= 1f)
            OnCollectFinished();
    }

    /// <summary>Spends build time on the current step and returns how much it took.</summary>
    public virtual float AddBuildTime(float seconds, bool flash)
    {
        // Time beyond the end of the step is cut off and not carried over: 8 seconds offered with
        // 5 left takes 5 and returns 5.
        seconds = MathF.Min(seconds, BuildTimeLeft);
        if (seconds <= 0f)
            return 0f;
        if (PlayerIn)
            _uiGemButton.Button?.RefreshCount(GemsNeeded);
        _profile.BuildTimeLeft -= seconds;
        _uiBuilding.SetProgress(BuildTimeLeft, flash);
        // Comes after the time is deducted, which it reads. It may finish the step and begin the
        // next, so BuildTimeLeft can be a full new duration when this call returns.
        RefreshBuildProgress();
        return seconds;
    }

    /// <summary>The completion show that a camera pan comes to watch.</summary>
    public virtual IEnumerator<Wait> PlayWipStepShow()
    {
        if (GameResources.HasInstance)
            AudioSourcePlus.DefaultAudioSource?.PlayOneShot(GameResources.Instance.BuiltSFX);
        // The two models are read when the show plays, not when the pan was queued, so they must
        // still be the right pair by then.
        yield return Wipe(PreviousModel, CurrentModel);
    }

    /// <summary>Lets a kind pick its work up again once the record is bound.</summary>
    protected virtual void LoadBuilding() { }

    protected virtual void OnCollectFinished()
    {
        // A player already standing here gets no new OnBeginInteract, so the button has to be
        // offered now.
        if (PlayerIn)
            TrySetGemButton();
        _uiBuilding.MaxProgressValue = CurrentBuildStep.Duration;
        _uiBuilding.SetProgress(CurrentBuildStep.Duration, false);
        _uiBuilding.ShowProgress = true;
        _uiBuilding.Enabled = true;
        foreach (var model in _objectsToHideOnBuildStart)
        {
            // Only objects still visible are wiped away, so later steps do not repeat the effect
            // on those already gone.
            if (model.ActiveSelf)
                Wipe(model, null);
        }
    }

    protected virtual void OnBuildStepFinished(bool instant)
    {
        BuildCoroutineHandle.Kill();
        CurrentBuildStep.IsBuilt = true;
        CurrentBuildStep.HideModels();
        // Has to be taken before BeginNextStep changes CurrentBuildStep. It also means that a step
        // needs at least one work-in-progress model.
        PreviousModel = CurrentBuildStep.WipSteps[^1];
        if (IsLastBuildStep)
            OnBuildFinished();
        else
            BeginNextStep();
        // Raised after the move to the next step, so listeners find CurrentBuildStep already
        // pointing at the new one. On the last step, Built comes first.
        if (!_isSilent)
            StepDone?.Invoke(this, LevelType);
    }

    protected virtual void OnBuildFinished()
    {
        if (IsBuilt)
            return;
        // Falls back to the last work-in-progress model when there is no separate final one; it is
        // switched on again because HideModels may have hidden it.
        CurrentModel = CurrentBuildStep.EndWipStep ?? CurrentBuildStep.WipSteps[^1];
        CurrentModel.SetActive(true);
        IsBuilt = true;
        CurrentWipStepIndex = CurrentBuildStep.WipSteps.Count;
        if (IsInitialized)
        {
            if (!_isSilent)
                Built?.Invoke(this, LevelType);
            _uiGemButton.Withdraw();
            // Reachability is worked out again only after the half second of AnimationDuration,
            // and only on an expedition level.
            Routines.After(AnimationDuration, () => ExpeditionLevel.Current?.UpdateAccessibleInteractables(), Object);
        }
        Enabled = false;
    }

    protected virtual void CharacterActionAnimationHit(CrewmateCharacter sender)
    {
        var position = sender.Transform.Position + sender.Transform.Forward * 1.5f;
        Pool.Instance.Spawn(GameResources.Instance.BuildingFX, position, Quaternion.Identity, Game.Instance.Transform);
        if (GamePlayer.IsPlayer(sender))
            Haptics.Light();
    }

    protected virtual void RefreshBuildProgress()
    {
        // Taken before ChooseModel moves the index. With four models and a duration of 40, going
        // from 9 to 11 seconds spent moves the index from 0 to 1, so model 0 is wiped into model
        // 1.
        var previous = ShownModel;
        ChooseModel();
        // Kept in a variable because OnBuildStepFinished may begin the next step, after which
        // BuildPercentage is back at zero.
        var stepIsOver = BuildPercentage >= 1f;
        if (stepIsOver)
            OnBuildStepFinished(instant: false);
        CurrentModel = ShownModel ?? CurrentBuildStep.EndWipStep;
        // The change at the end of a step is not wiped here; ShowByCameraPan can replay it from
        // PreviousModel and CurrentModel.
        if (IsInitialized && !stepIsOver && previous != null && previous != CurrentModel)
            Wipe(previous, CurrentModel);
    }

    protected virtual void RefreshUIItems()
    {
        _uiBuilding.ClearItems();
        for (var i = 0; i < CurrentBuildStep.ItemsNeeded.Count; i++)
            _uiBuilding.AddItem(CurrentBuildStep.ItemsNeeded[i].Data.Icon, Missing(i));
    }

    /// <summary>
    /// Never below zero: 25 delivered of 20 needed gives 0.
    /// </summary>
    protected int Missing(int index) => Math.Max(CurrentBuildStep.ItemsNeeded[index].Count - CurrentCountItemsNeeded[index], 0);

    protected void MarkAllDelivered() => SetDelivered(i => CurrentBuildStep.ItemsNeeded[i].Count);

    protected RoutineHandle Wipe(SceneObject? from, SceneObject? to) => GameFX.PlayWipStepShow(Object, from, to);

    /// <summary>Shows the work-in-progress model that goes with the time spent.</summary>
    protected void ChooseModel()
    {
        var index = DueModelIndex;
        // Leaving early keeps PreviousModel as it was; otherwise it would turn into the model
        // still on show.
        if (index == CurrentWipStepIndex)
            return;
        CurrentBuildStep._wipSteps.ShowOnly(index);
        // Must come before the index changes, since ShownModel reads it. At the start of a step
        // nothing is shown, and the model of the finished step is kept.
        PreviousModel = ShownModel ?? PreviousModel;
        CurrentWipStepIndex = index;
    }

    /// <summary>Puts the old look back and has the camera come and see it change.</summary>
    protected void ShowByCameraPan()
    {
        // The new look is already in place by now, so it is turned back for the camera to find the
        // old one; PlayWipStepShow then makes the change again.
        PreviousModel?.SetActive(true);
        CurrentModel?.SetActive(false);
        GameCamera.Instance.AddPanStep(Transform, PlayWipStepShow, false);
    }

    private void BeginNextStep()
    {
        // The old index belongs to the finished step's models and would pick a wrong one from the
        // next step's list. With -1, ChooseModel also sees index 0 as a change and shows the first
        // model.
        CurrentWipStepIndex = -1;
        // The lines below read the duration, the needs and the models of the new step, so the
        // index must move before them.
        _profile.CurrentBuildStepIndex++;
        _uiGemButton.Withdraw();
        _profile.BuildTimeLeft = CurrentBuildStep.Duration;
        // Gives the counts the length of the new step's list, which RefreshUIItems relies on.
        SetDelivered(_ => 0);
        RefreshUIItems();
        _uiBuilding.ShowProgress = false;
        _uiBuilding.SetProgress(MathF.Round(BuildTimeLeft), false);
        RefreshBuildProgress();
    }

    private void SetDelivered(Func<int, int> countOfEntry)
    {
        var needed = CurrentBuildStep.ItemsNeeded;
        // The new list is built in full before it replaces the old one, so LoadProfile can pass a
        // function that reads the old counts.
        _profile.CurrentCountItemsNeeded = [.. Enumerable.Range(0, needed.Count).Select(countOfEntry)];
        _buildStepItemsCount = needed.Sum(pair => pair.Count);
    }
}

/*
 * Start picks the first unfinished step and BeginTeaching gives it its first target; from then on
 * Update moves to the next step when the current one reports done. Hints are tried before that,
 * and while one holds, _arrowUsed blocks both the change of step and, through CanSetTarget, the
 * steps' own targeting. When the hint lets go, RunHints hands the arrow back with TryRetarget,
 * which the scene and reachability events call as well. After the last step the hints go on
 * running.
 */
namespace Tidehaven.Scripts;

/// <summary>
/// Leads the player through an island with the aid arrow, step by step, and overrides the steps with recurring hints.
/// Nothing is saved: whether a step is done is read from its object.
/// </summary>
public sealed class Tutorial : Component
{
    private const float HintInterval = 1f;

    internal bool _checkEnergy;
    internal bool _checkStoragesFull;
    internal bool _checkFactoriesFull;
    internal bool _checkLeaveIsland;
    internal List<TutorialStep> _tutorialSteps = [];

    private ExpeditionLevel _expeditionLevel = null!;
    private Transform? _target;
    private int _currentStepIndex = -1;
    private bool _arrowUsed;
    private float _timer;

    public bool IsDone { get; private set; }
    /// <summary>
    /// Null before Start has chosen a step, after the last one, and when Start has turned the
    /// tutorial off, so callers need no index check of their own.
    /// </summary>
    public TutorialStep? CurrentStep => IsDone || _currentStepIndex < 0 ? null : _tutorialSteps[_currentStepIndex];
    /// <summary>
    /// SetStepTarget clears a step's cues before it asks this, so a refused step hears nothing
    /// until it is called again; that is why each scene and hint is followed by TryRetarget.
    /// </summary>
    public bool CanSetTarget => GameUI.HasInstance && !GameUI.Instance.InCinematicMode && !_arrowUsed;

    public Transform? Target
    {
        get => _target;
        set => Arrow.CurrentTarget = _target = value;
    }

    private static AidArrow Arrow => Game.Instance.AidArrow;

    protected override void Start()
    {
        _expeditionLevel = ExpeditionLevel.Current!;
        // Returning here leaves the index at -1 and the events unsubscribed; the removals in
        // OnDestroy then have no effect.
        if (Game.Instance.PrestigeMode || _expeditionLevel.IsCompleted)
        {
            Enabled = false;
            return;
        }

        // Steps set no target during a story scene or a camera pan, so they are asked again after each.
        Cutscene.Done += OnCutsceneDone;
        GameUI.InCinematicModeChanged += OnCinematicModeChanged;

        // Supplies count only once they are known to be reachable, which takes several frames after loading or clearing a tile.
        ExpeditionLevel.AccessiblesUpdated += OnAccessiblesUpdated;

        // Steps that are done, done and open give 2. An empty list, or one with nothing left to
        // do, gives -1 and ends the teaching at once.
        _currentStepIndex = _tutorialSteps.FindIndex(step => !step.IsDone);
        IsDone = _currentStepIndex < 0;
        if (!IsDone)
            Run(BeginTeaching());
    }

    protected override void Update()
    {
        RunHints();
        if (_arrowUsed || CurrentStep is not { IsDone: true } finished)
            return;

        finished.UnregisterAllEvents();
        // Usable objects are switched on before the next step is targeted, because that step may
        // switch them off again. If the next step is already done, it sets no target and the
        // following frame moves past it.
        EnableAllInteractables();
        if (_currentStepIndex < _tutorialSteps.Count - 1)
            _tutorialSteps[++_currentStepIndex].SetStepTarget();
        else
        {
            Target = null;
            IsDone = true;
        }
    }

    protected override void OnDestroy()
    {
        Cutscene.Done -= OnCutsceneDone;
        GameUI.InCinematicModeChanged -= OnCinematicModeChanged;
        ExpeditionLevel.AccessiblesUpdated -= OnAccessiblesUpdated;
    }

    /// <summary>Points the arrow with a word; without a height it keeps the one it has for this target.</summary>
    public void PointAt(Transform target, string text, float? height)
    {
        Target = target;
        Arrow.TutorialText = text;
        Arrow.YOffsetPosition = height ?? Arrow.YOffsetPosition;
    }

    public void ResetArrow()
    {
        Target = null;
        Arrow.TutorialText = "";
    }

    public void DisableAllInteractables()
    {
        var island = ExpeditionLevel.Current!;
        foreach (var interactable in (Component[])[.. island.Tiles, .. island.BuildingInteractables, .. island.Factories])
            interactable.Enabled = false;
    }

    public void EnableAllInteractables()
    {
        var island = ExpeditionLevel.Current!;
        Component[] usable =
        [
            .. island.Tiles.Where(tile => !tile.IsUnlocked),
            .. island.BuildingInteractables.Where(building => !building.IsBuilt && !building.IsHidden),
            .. island.Factories.Where(factory => factory.LinkedBuildingInteractable is null or { IsBuilt: true, IsHidden: false }),
        ];
        foreach (var interactable in usable)
            interactable.Enabled = true;
    }

    private IEnumerator<Wait> BeginTeaching()
    {
        yield return Wait.Frames(2);
        // A target set during a scene would be refused, so the first one waits until the scene is
        // over.
        while (GameUI.Instance.InCinematicMode)
            yield return Wait.Frame;
        TryRetarget();
    }

    private void OnCutsceneDone(Cutscene cutscene) => TryRetarget();

    private void OnAccessiblesUpdated(ExpeditionLevel level) => TryRetarget();

    private void OnCinematicModeChanged(GameUI ui)
    {
        if (!ui.InCinematicMode)
            TryRetarget();
    }

    /// <summary>
    /// False means that no step could take the arrow: a hint has it, the teaching is over, or the
    /// current step is done. RunHints then clears the arrow.
    /// </summary>
    private bool TryRetarget()
    {
        if (_arrowUsed || CurrentStep is not { IsDone: false } step)
            return false;
        step.SetStepTarget();
        return true;
    }

    private void RunHints()
    {
        // While a hint holds, the timer stays at or below zero and each frame gets through; once
        // no hint applies, the next try is a second away.
        if ((_timer -= Time.Delta) > 0f)
            return;

        var hintHadArrow = _arrowUsed;
        // The order is the priority: || stops at the first hint that applies, and that hint has
        // already pointed the arrow. The result has to be stored before TryRetarget runs, which
        // refuses while _arrowUsed is set.
        _arrowUsed = (_checkLeaveIsland && HintLeaveIsland())
            || (_checkEnergy && HintHunger())
            || (_checkStoragesFull && HintFullStorage())
            || (_checkFactoriesFull && HintFullFactory());

        // A hint that holds is tried again every frame, so that it lets go the moment it has been followed.
        if (_arrowUsed)
            return;
        _timer = HintInterval;
        if (hintHadArrow && !TryRetarget())
            ResetArrow();
    }

    private bool HintLeaveIsland()
    {
        var leaveStep = CurrentStep as TutorialLeaveIslandStep;
        var ship = leaveStep?.Ship ?? _expeditionLevel.ShipInteractable;
        // On the leave step the ship need not be activated for the hint to show; at other times it
        // must be.
        return ship != null && !ship.IsLeaving && (leaveStep is not null || ship.IsActivated) && Hint(ship.Transform, "LEAVE ISLAND", 1f);
    }

    private bool HintHunger()
    {
        var pot = _expeditionLevel.CookingPotInteractable!;
        return Game.Instance.Crew.FoodEnergy <= 0f && pot.MealsCount <= 0 && IsReachable(pot.LinkedBuildingInteractable)
            && Hint(pot.PotTransform is { Object.ActiveInHierarchy: true } ? pot.PotTransform : pot.Transform, "", 1f);
    }

    private bool HintFullStorage()
    {
        // The first full storage in list order wins, not the nearest, and the player must have
        // room for its first accepted item.
        for (var i = 0; i < _expeditionLevel.Storages.Count; i++)
        {
            var storage = _expeditionLevel.Storages[i];
            if (IsReachable(storage.LinkedBuildingInteractable) && storage.Object.ActiveInHierarchy && storage.IsCompletelyFull
                && HasRoomFor(storage.AcceptedItems[0]))
                return Hint(storage.Transform, "Collect", 1f);
        }

        return false;
    }

    private bool HintFullFactory()
    {
        for (var i = 0; i < _expeditionLevel.Factories.Count; i++)
        {
            var factory = _expeditionLevel.Factories[i];
            if (IsReachable(factory.LinkedBuildingInteractable) && factory.Object.ActiveInHierarchy && factory.OutFull
                && HasRoomFor(factory.FactoryProduct))
                return Hint(factory.Transform, "Collect", height: null);
        }

        return false;
    }

    private bool Hint(Transform target, string text, float? height)
    {
        PointAt(target, text, height);
        return true;
    }

    private static bool IsReachable(BuildingInteractable? linkedBuilding) => linkedBuilding == null || linkedBuilding.IsAccessible;

    private static bool HasRoomFor(ItemData item) => Game.Instance.Player.Inventory.CanCollect(item, out _);
}

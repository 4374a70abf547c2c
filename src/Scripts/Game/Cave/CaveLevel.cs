/*
 * Runs a chapter's cave from a saved record of picked templates, floor index and seed. LoadProfile
 * starts or resumes the run, builds its floor and keeps the screen black until that is done.
 * GoToNextFloor and GoToNextSaveFloor move the index and hand over to LoadNextFloor, which draws a
 * seed, saves and runs ChangeFloor behind a fade. ExitCave shows the exit screen, while
 * ConfirmExit clears the run and loads the island. The saved index counts from 0, but floor levels
 * count from 1.
 */
namespace Tidehaven.Scripts;

/// <summary>A chapter's cave, played as a run of floors that are each rebuilt from a saved seed.</summary>
public sealed partial class CaveLevel : GameLevel
{
    private const int EntranceIsland = 4;
    private const int PreloadedOrbs = 10;
    private const float FloorFadeSeconds = 0.3f;

    internal List<CaveFloor> _floors = [];
    internal List<Stage> _stages = [];
    internal int _floorPerStage = 5;

    private GameProfile _profile = new();
    private bool _holdBlackScreen = true;

    public static event Library.EventHandler<CaveLevel>? FloorChanged;

    public static new CaveLevel? Current { get; private set; }

    public CaveFloor? CurrentFloor { get; private set; }
    public IReadOnlyList<CaveFloor> Floors => _floors;
    public IReadOnlyList<Stage> Stages => _stages;
    public int FloorPerStage => _floorPerStage;
    public int CurrentFloorLevel => _profile.CurrentFloorLevelIndex + 1;
    public Stage CurrentStage => _stages[StageIndexOf(CurrentFloorLevel)];
    public bool IsRunInProgress => !_profile.IsEmpty;
    public bool CaveWasAlreadyCompleted => _profile.CaveWasAlreadyCompleted;
    public override bool HoldBlackScreen => _holdBlackScreen;

    /// <summary>Loading leaves the player where he is: the floor drops him in itself.</summary>
    public override (Vector3 Position, Quaternion Rotation) SpawnTR => (Leader.Transform.Position, Leader.Transform.Rotation);

    private static CrewmateCharacter Leader => Game.Instance.Player.ControlledCharacter;

    protected override void Awake()
    {
        base.Awake();
        // A level that did not become the current one must not take over the camera or subscribe
        // to hits.
        if (GameLevel.Current != this)
            return;

        Current = this;
        ValidateStages();
        // Id 0 is the cave's own claim on the shot, released in OnDestroy; mountain volumes use
        // another id, so neither ends the other's.
        GameCamera.Instance.SetHighAngleShot(true, 0f, 0);
        SupplyInteractable.Hit += SupplyInteractableHit;
        Pool.Instance.Preload(GameResources.Instance.EnergyOrb, PreloadedOrbs, false, PreloadedOrbs);
    }

    protected override void Start()
    {
        base.Start();
        GameUI.Instance.CaveEnergyBar.Value = Game.Instance.Crew.CaveEnergy;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (ReferenceEquals(Current, this))
            Current = null;
        // The event is static and would otherwise keep calling a destroyed level.
        SupplyInteractable.Hit -= SupplyInteractableHit;

        if (GameUI.HasInstance)
        {
            GameUI.Instance.CaveEnergyBar.SetActive(false);
            GameUI.Instance.CaveFloorText.SetActive(false);
        }

        if (GameCamera.HasInstance)
            GameCamera.Instance.SetHighAngleShot(false, 0f, 0);
        if (!Game.HasInstance || !Game.Instance.Player.HasControlledCharacter)
            return;

        // Restarting the animator drops whatever pose the cave left the player in.
        Leader.CharacterAnimation.SetActive(false);
        Leader.CharacterAnimation.SetActive(true);
        SetPlayerInControl(true);
    }

    /// <summary>Gives or takes both the joystick and the controlled body's interactions.</summary>
    internal static void SetPlayerInControl(bool inControl)
    {
        Game.Instance.Player.DisableMoveInput = !inControl;
        Leader.DisableInteractions = !inControl;
    }

    public override void LoadProfile(Scripts.GameProfile profile)
    {
        var crew = Game.Instance.Crew;
        Game.Log("Ensure controlled character...");
        // Must come first, because Leader and SpawnTR below read the controlled character.
        crew.EnsureControlledCharacter(true);

        _profile = profile.CaveLevelInProgress;
        // An unfinished run keeps its templates, floor and seed, so loading returns to the same
        // floor.
        if (_profile.IsEmpty)
            StartRun();

        if (Transform.ChildCount > 0 && Transform.GetChild(0).TryGetComponent<CaveFloor>(out var authored))
        {
            Log.Warning($"Using cave floor '{authored.Name}' already instantiated in CaveLevel. Should happen only in editor.");
            CurrentFloor = authored;
        }
        else
        {
            InstantiateCurrentFloor();
        }

        crew.SpawnCaveCrewmateAIs(SpawnTR.Position, SpawnTR.Rotation * Vector3.Forward);
        Leader.ParagliderCharacter.Enabled = false;
        // Needs CurrentFloor, so it is started after the floor has been found or made.
        Run(HoldBlackScreenUntilBuilt());
        GameUI.Instance.CurrentPacks.Refresh();
        base.LoadProfile(profile);
    }

    public override bool ShouldCrewmateBeInstantiated(CrewmateData data) => Game.Instance.Crew.GetIsInCaveParty(data);

    public (int First, int Last) GetMinMaxFloorIndexes(int floorLevel)
    {
        bool Covers(CaveFloor floor) => floor.Level.Min <= floorLevel && floorLevel <= floor.Level.Max;

        // Gives the first and last matching template, or -1 for both if none matches. Callers take
        // everything between as matching, so templates for the same levels must stand together:
        // ranges 1-5, 1-5 and 6-10 give (0, 1) for level 3.
        return (_floors.FindIndex(Covers), _floors.FindLastIndex(Covers));
    }

    public int GetDeepestFloorLevel() => _floors.Select(floor => floor.Level.Max).DefaultIfEmpty().Max();

    public void InstantiateCurrentFloor()
    {
        // The rotation below and the state that CaveFloor takes in its Awake both follow from this
        // seed. A draw added between here and Instantiate would change what saved seeds produce.
        Rng.Seed(_profile.CurrentFloorSeed);
        // With 5 floors per stage, floors 5, 10 and 15 use their stage's safe floor; a stage
        // without one falls back to the template picked for that floor.
        var template = CurrentFloorLevel % _floorPerStage == 0 && CurrentStage.SafeFloor is { } safeFloor
            ? safeFloor
            : _floors[_profile.SelectedFloorIndexes[_profile.CurrentFloorLevelIndex]];
        CurrentFloor = Instantiate(template, Vector3.Zero, Quaternion.Euler(0f, 90f * Rng.Range(0, 4), 0f), Transform);

        // A floor is made after its level, whose own building ahead did not reach it; the window uploads these ahead before the
        // fade lifts.
        BuildMeshesAhead(CurrentFloor.Object);
        GameUI.Instance.CaveFloorText.Text = "Floor: " + CurrentFloorLevel;

        // Read before the new record is written, since progress is reported only for floors deeper
        // than the old one.
        var previousDeepest = Game.Instance.GetDeepestCaveFloorReached(Data.ChapterNumber);
        Game.Instance.SetDeepestCaveFloorReached(Data.ChapterNumber, CurrentFloorLevel);
        FloorChanged?.Invoke(this);
        Game.Log($"Entering Cave Floor: '{template.Name}'; Level:{CurrentFloorLevel}; Old deepest level:{previousDeepest}...");
        if (CurrentFloorLevel > previousDeepest)
            ReportProgress(previousDeepest);
    }

    /// <summary>Past the last floor the run loops through the last stage.</summary>
    public bool GoToNextFloor()
    {
        // With 20 floors and 5 per stage, index 19 drops to 14 and then rises to 15, so floor 20
        // leads to floor 16 and the index stays within the picked templates.
        if (CurrentFloorLevel >= Data.FloorLevelCount)
            _profile.CurrentFloorLevelIndex -= Data.FloorPerStage;
        _profile.CurrentFloorLevelIndex++;
        LoadNextFloor();
        return true;
    }

    public bool GoToNextSaveFloor()
    {
        // Floors 5 to 9 lead to 10. A result past the chapter's last floor is replaced by the
        // deepest level that a template covers, and the final subtraction turns the level into an
        // index.
        var floor = (CurrentFloorLevel / Data.FloorPerStage + 1) * Data.FloorPerStage;
        _profile.CurrentFloorLevelIndex = (floor > Data.FloorLevelCount ? GetDeepestFloorLevel() : floor) - 1;
        LoadNextFloor();
        return true;
    }

    public void LoadNextFloor()
    {
        // Callers have already moved the index, so the save holds both the new floor and its seed,
        // and quitting during the fade resumes on that floor.
        _profile.CurrentFloorSeed = DrawSeed();
        Game.Instance.SaveProfile(force: true);
        Run(ChangeFloor());
    }

    public void ExitCave()
    {
        var screen = GameUI.Instance.CaveEntrance;
        // A party without energy cannot dismiss the screen and go on.
        if (Game.Instance.Crew.CaveEnergy <= 0f)
            screen.CloseButton.SetActive(false);
        screen.Show();
    }

    public void ConfirmExit()
    {
        // Emptying the record is what makes the next visit start a new run instead of resuming
        // this one.
        _profile.Clear();
        var island = GameResources.Instance.GetExpeditionLevel(Data.ChapterNumber, EntranceIsland);
        Game.Instance.LoadLevel(island, new GameLevelStartInfo(GameLevelMode.Normal, CaveEntranceInteractable.GetSpawnTR));
        // Undoes the switch-off in LoadProfile, but only for a paraglider with a rank above 0.
        Leader.ParagliderCharacter.Enabled = Leader._paragliderToolData.UpgradeRank > 0;
    }

    private static int DrawSeed() => Rng.Range(int.MinValue, int.MaxValue);

    /// <summary>
    /// With 5 floors per stage, floor 5 gives 0 and floor 6 gives 1; floors beyond the last stage
    /// stay in it. ValidateStages makes sure there is at least one stage, without which the result
    /// would be -1.
    /// </summary>
    private int StageIndexOf(int floorLevel) => Math.Min((floorLevel - 1) / _floorPerStage, _stages.Count - 1);

    private void ValidateStages()
    {
        if (_stages.Count == 0)
        {
            Log.Warning("No stages defined in CaveLevel, creating an empty one to avoid errors.");
            _stages.Add(new Stage());
        }

        for (var i = 0; i < _stages.Count; i++)
        {
            if (_stages[i].CheckAndFixIntegrity())
                Log.Warning($"Issue found in stage '{i}'");
        }
    }

    private void StartRun()
    {
        // No template has index -1, so the first floor may take any candidate.
        var previous = -1;
        for (var floorLevel = 1; floorLevel <= Data.FloorLevelCount; floorLevel++)
        {
            var (first, last) = GetMinMaxFloorIndexes(floorLevel);
            var candidates = Enumerable.Range(first, last - first + 1).ToList();
            // Avoids the same template twice in a row, unless it is the sole candidate: with only
            // 3 on offer after a 3, the second choice returns 3 again.
            previous = candidates.TryGetRandom(index => index != previous, out var pick) ? pick : candidates.GetRandom();
            _profile.SelectedFloorIndexes.Add(previous);
        }

        _profile.CurrentFloorSeed = DrawSeed();
        _profile.CaveWasAlreadyCompleted = Game.Instance.GetDeepestCaveFloorReached(Data.ChapterNumber) > Data.FloorLevelCount;
        Game.Instance.SaveProfile(force: true);
    }

    private void ReportProgress(int previousDeepest)
    {
        var chapter = Data.ChapterNumber;
        var days = Game.Instance.GameStats.GetDaysInChapter(chapter);
        // Reaching floor 4 means that floor 3 is completed; reaching floor 1 completes nothing.
        if (CurrentFloorLevel > 1)
            Analytics.Instance.CheckpointReached("CaveFloorCompleted", CurrentFloorLevel - 1, chapter, days);

        var stage = StageIndexOf(CurrentFloorLevel);
        // With 5 floors per stage, going from a record of 5 to floor 6 reports stage 1, and floor
        // 7 reports nothing more. A record of 0 also gives index 0, because integer division
        // rounds towards zero.
        if (stage >= 1 && stage > StageIndexOf(previousDeepest))
            Analytics.Instance.CheckpointReached("CaveStageCompleted", stage, chapter, days);
    }

    private IEnumerator<Wait> HoldBlackScreenUntilBuilt()
    {
        var builder = CurrentFloor!.GetComponent<MapBuilder>()!;
        // Waits a frame before the first check, as the new floor's builder may not have started
        // yet.
        do
            yield return Wait.Frame;
        while (builder.IsBuilding);
        _holdBlackScreen = false;
    }

    private IEnumerator<Wait> ChangeFloor()
    {
        var ui = GameUI.Instance;
        yield return ui.FadeScreen(true, FloorFadeSeconds);

        // Destroyed at once and not later, so that the old floor's OnDestroy clears the energy
        // orbs before the new floor exists.
        DestroyNow(CurrentFloor!.Object);
        CurrentFloor = null;
        // The crew outlives the floor, so actions begun on the old one are dropped; members
        // without a body are skipped.
        foreach (var crewmate in Game.Instance.Crew.CavePartyCrewmates)
            crewmate.InstantiatedCharacter.OrNull()?.CurrentAction = CrewmateCharacter.Action.None;
        InstantiateCurrentFloor();

        // The build stops game time while it works, but whatever restarts time meanwhile must not bring the fade in over a floor
        // half built. The second after it lets the party drop in behind black.
        var builder = CurrentFloor!.GetComponent<MapBuilder>()!;
        yield return Wait.While(() => builder.IsBuilding);
        yield return Wait.Seconds(1f);
        ReadyDrawingAndGiveBackMemoryWhileCovered();

        ui.UpdateButtonsVisibility();
        // Ends the state that CaveHole set when the player stepped in.
        Game.Instance.Settings.SetChangingLevelSounds(true);
        yield return ui.FadeScreen(false, FloorFadeSeconds);
    }
}

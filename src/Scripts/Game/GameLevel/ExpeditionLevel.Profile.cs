namespace Tidehaven.Scripts;

public sealed partial class ExpeditionLevel
{
    private const float SurveyDelay = 5f;

    private GameProfile? _profile;
    private PrestigeQuest? _prestigeQuest;
    private RoutineHandle _spawningCrew;
    private RoutineHandle _workingTimeAway;

    /// <summary>Seconds away that the crew has yet to work, once it knows what is in reach.</summary>
    private int _secondsAwayToWork;

    /// <summary>Raised with the seconds away, just before the crew's work in that time is applied.</summary>
    public static event Library.EventHandler<ExpeditionLevel, float>? DataFastForwarded;

    public GameLevelQuest GameLevelQuest { get; private set; } = null!;

    /// <summary>The crew has time away still to work, once the island knows what is in reach.</summary>
    internal bool IsWaitingToWorkTimeAway => _workingTimeAway.IsRunning;
    public override bool HoldBlackScreen => IsSpawningCrew;
    public override bool IsSpawningCrew => _spawningCrew.IsRunning;

    public override void LoadProfile(Scripts.GameProfile profile)
    {
        var game = Game.Instance;
        var isPrestige = game.PrestigeMode;
        Game.Log("Ensure controlled character...");
        game.Crew.EnsureControlledCharacter(false);
        var record = _profile = FetchRecord(isPrestige ? profile.PrestigeLevels : profile.ExpeditionLevels);

        Game.Log("Loading ExpeditionLevelGameStats...");
        ExpeditionLevelGameStats.LoadProfile(record.ExpeditionLevelStats);
        Game.Log("Loading GameLevelQuest...");
        GameLevelQuest = new();
        GameLevelQuest.LoadProfile(record.GameLevelQuest);
        if (isPrestige)
        {
            _prestigeQuest = new();
            _prestigeQuest.LoadProfile(profile.PrestigeQuest);
        }

        Game.Log($"Loading GameLevel '{Name}' content...");
        if (Data.IsCompleted(isPrestige))
            ShowFinished(record);
        else
            ResumeExpedition(record);
        record.Landmarks = Bind("Landmarks", _landmarkInteractables, record.Landmarks, (landmark, saved) => landmark.LoadProfile(saved));

        RemoveRescuedCrewmates();
        GameUI.Instance.CurrentPacks.Refresh();
        FastForwardData();
        base.LoadProfile(profile);
    }

    public override void SaveProfile()
    {
        if (!Game.IsPlaying || _profile is null)
            return;
        StampSaveDate();
        if (IsCompleted)
        {
            _profile.OnMapCleared();
            return;
        }
        CookingPotInteractable?.SaveProfile();
        foreach (var tile in _terraformableInteractables2D)
            tile?.SaveProfile();
    }

    /// <summary>Time away still waiting for the crew stays in the record: the island is dated back by as much.</summary>
    public override void StampSaveDate() => _profile?.SaveDate.SaveNow(secondsEarlier: _secondsAwayToWork);

    public override void FastForwardData()
    {
        if (_profile is not { SaveDate.ElapsedSeconds: > 0 and var elapsed })
            return;

        // A save made while time away waited dated the island back by it, so the seconds away hold it again.
        var waiting = _secondsAwayToWork;
        _secondsAwayToWork = Math.Max(waiting, elapsed);
        if (!_workingTimeAway.IsRunning)
            _workingTimeAway = Run(WorkTimeAwayWhenReachable());
        ExpeditionLevelFastForwardCutscene.TryStart(elapsed - waiting);
        _profile.SaveDate.Clear();
    }

    /// <summary>Turns the seconds away and the crew's food into building, terraforming, gathering and crafting.</summary>
    public void FastForwardCrewmates(int elapsedSeconds)
    {
        if (Game.Instance.Crew.CrewmateAIs.Count > 0)
            Game.Log(new CrewWorkAway(this, Game.Instance.Crew, elapsedSeconds).Apply());
    }

    private static List<TRecord> Bind<TObject, TRecord>(string kind, List<TObject> objects, List<TRecord> records,
        Action<TObject, TRecord> load)
        where TObject : Component, IEGuidProvider where TRecord : EGuidObject, new()
    {
        Game.Log($"Loading GameLevel {kind}...");
        return EGuid.LoadProfile(objects, records, load);
    }

    private GameProfile FetchRecord(DataTable<GameLevelData, GameProfile> islands)
    {
        Game.Log($"Fetching GameLevel '{Name}' profile...");
        if (islands.TryGetRow(Data, out var record))
            return record;

        Game.Log("Profile not found, creating a new one...");
        islands.Add(record = new GameProfile { GameLevelData = Data });
        return record;
    }

    /// <summary>The expedition has packed up: only the buildings it raised and the chests remain.</summary>
    private void ShowFinished(GameProfile record)
    {
        Game.Log("GameLevel is completed");
        Analytics.Instance.LevelReturned(Name);

        RemoveWithBuilding(CookingPotInteractable);
        RemoveWithBuilding(ShipInteractable);
        foreach (var landmark in _landmarkInteractables.Where(landmark => landmark != null))
            DestroyNow(landmark.Object);
        _storages.ForEach(RemoveWithBuilding);
        _factories.ForEach(RemoveWithBuilding);
        (CookingPotInteractable, ShipInteractable, _workshop) = (null, null, null);
        _landmarkInteractables.Clear();
        _storages.Clear();
        _factories.Clear();
        _buildingInteractables.RemoveAll(building => building == null);

        foreach (var building in _buildingInteractables)
        {
            building.LoadProfile(new());
            building.InstantBuild(raiseEvents: false);
        }
        foreach (var tile in _terraformableInteractables)
        {
            tile.LoadProfile([0L], 0);
            tile.PlayUnlock(instant: true, giveReward: false);
        }
        record.Chests = Bind("Chests", _chestInteractables, record.Chests, (chest, saved) => chest.LoadProfile(saved));
        RemoveCrates();
    }

    private static void RemoveWithBuilding(Component? part)
    {
        if (part != null)
            DestroyNow((part.GetComponentInParent<BuildingInteractable>(true) ?? part).Object);
    }

    private void ResumeExpedition(GameProfile record)
    {
        if (record.SaveDate.IsSet)
            Game.Instance.IAPPacks.UpdateRegisteredPacks(false);
        else
            OnFirstVisit(Game.Instance);

        Game.Log("Loading GameLevel Tiles...");
        LoadTiles(record);
        record.Buildings = Bind("Buildings", _buildingInteractables, record.Buildings, (building, saved) => building.LoadProfile(saved));
        record.Storages = Bind("Storages", _storages, record.Storages, (storage, saved) => storage.LoadProfile(saved));
        record.Chests = Bind("Chests", _chestInteractables, record.Chests, (chest, saved) => chest.LoadProfile(saved));
        record.Crates = Bind("Crates", _crateInteractables, record.Crates, (crate, saved) => crate.LoadProfile(saved));
        record.Factories = Bind("Factories", _factories, record.Factories, (factory, saved) => factory.LoadProfile(saved));
        if (CookingPotInteractable != null)
        {
            Game.Log("Loading GameLevel Cooking Pot...");
            CookingPotInteractable.LoadProfile(record.CookingPot);
        }

        var (position, rotation) = SpawnTR;
        _spawningCrew = Game.Instance.Crew.SpawnExpeditionCrewmateAIs(position, rotation * Vector3.Forward);
    }

    private void OnFirstVisit(Game game)
    {
        if (!game.PrestigeMode && game.CutsceneProgression.CutsceneHubDock)
            UINotificationBadge.Show(UINotificationBadge.GetQuestGameLevelKeyPath(Data.GameLevelQuestInfos), NotificationBadgeType.Dot);
        if (Data.ChapterLevelNumber == 1)
            game.GameStats.StartChapter(Data.ChapterNumber);
        if (GameUI.Instance.SurveyPopup.GameLevelName == Name)
            Routines.After(SurveyDelay, game.TryShowSurveyPopup, Object);
        Analytics.Instance.LevelStarted(Data.ChapterLevelNumber, Data.ChapterNumber);
        game.IAPPacks.UpdateRegisteredPacks(true);
        if (Data is { ChapterNumber: 1, ChapterLevelNumber: 3 })
            game.TryShowAppRatingRequest();
    }

    private void RemoveRescuedCrewmates()
    {
        foreach (var crewmate in _crewmateCharacters.FindAll(crewmate => Game.Instance.Crew.Crewmates.Contains(crewmate.Data)))
        {
            _crewmateCharacters.Remove(crewmate);
            Destroy(crewmate.Object);
        }
    }

    private IEnumerator<Wait> WorkTimeAwayWhenReachable()
    {
        // A finished island has no pass to wait for, nor crew to work.
        while (!_accessibleInteractablesUpdated && !Data.IsCompleted(Game.Instance.PrestigeMode))
            yield return Wait.Frame;

        var seconds = _secondsAwayToWork;
        _secondsAwayToWork = 0;

        // A save in the wait dated the record back by these seconds; worked now, they leave it.
        _profile!.SaveDate.MoveLater(seconds);
        DataFastForwarded?.Invoke(this, seconds);
        Game.Log("Fast forwarding Crewmates...");
        FastForwardCrewmates(seconds);
    }

    /// <summary>One island's progress in one mode. It only carries the records of the island's objects.</summary>
    public sealed class GameProfile : IDataTableRow<GameLevelData>
    {
        public DataIdReference<GameLevelData> GameLevelData;

        /// <summary>
        /// Unset before the first visit, and again once the time away has been read. A save made before the crew has worked
        /// that time dates the island back by the seconds still to work.
        /// </summary>
        public SaveDate SaveDate;

        public Vector2Int CoordinateMin;
        public Vector2Int CoordinateSize;

        /// <summary>One packed tile state per grid cell, row after row.</summary>
        public long[] RequiredToolLefts = [];

        public ExpeditionLevelGameStats.GameProfile ExpeditionLevelStats = new();
        public GameLevelQuest.GameProfile GameLevelQuest = new();
        public List<BuildingInteractable.GameProfile> Buildings = [];
        public List<Storage.GameProfile> Storages = [];
        public List<ChestInteractable.GameProfile> Chests = [];
        public List<CrateInteractable.GameProfile> Crates = [];
        public List<Factory.GameProfile> Factories = [];
        public List<LandmarkInteractable.GameProfile> Landmarks = [];
        public CookingPotInteractable.GameProfile CookingPot = new();

        public GameLevelData Data => GameLevelData.Data!;

        /// <summary>Drops what a finished island no longer needs.</summary>
        public void OnMapCleared() => (RequiredToolLefts, Buildings, Storages, Factories, CookingPot) = ([], [], [], [], new());

        public override string ToString() => GameLevelData.Id.Replace("LEVEL.", "");
    }
}

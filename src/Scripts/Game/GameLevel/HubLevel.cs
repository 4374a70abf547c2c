/*
 * Runs the hub: finds its buildings, factories and chests, ties them to the hub's record and
 * applies the time that passed while the player was away. Awake gathers the objects, then
 * LoadProfile binds them, starts spawning the crew, fast-forwards and lets the base place the
 * player. The record is kept in _profile, and until LoadProfile sets it, saving, stamping and
 * fast-forwarding do nothing.
 */
namespace Tidehaven.Scripts;

/// <summary>The hub island. Its state lives in the hub's record, which outlasts the level.</summary>
public sealed class HubLevel : GameLevel
{
    private const float EnoughToFinishTheShop = 1000000f;

    internal Stele _stele = null!;
    internal CrewmateData _nateData = null!;
    internal Transform? _spawnTransform;
    internal BuildingInteractableAutomatic _shopBuilding = null!;

    private readonly List<BuildingInteractable> _buildingInteractables = [];
    private readonly List<FactoryHub> _hubFactories = [];
    private readonly List<ChestInteractable> _chestInteractables = [];
    private readonly List<NavigationArea> _navigationAreas = [];
    private Hub.GameProfile? _profile;
    private RoutineHandle _spawningCrew;

    public static new HubLevel? Current { get; private set; }

    public TownHallUpgrader TownHallUpgrader { get; private set; } = null!;
    public Housing Housing { get; private set; } = null!;
    public RecruitmentInteractable RecruitmentInteractable { get; private set; } = null!;
    public Stele Stele => _stele;
    public override bool IsSpawningCrew => _spawningCrew.IsRunning;
    public IReadOnlyList<BuildingInteractable> BuildingInteractables => _buildingInteractables;
    public IReadOnlyList<FactoryHub> HubFactories => _hubFactories;
    public int MaxBuildSameTimeHub => 1;
    /// <summary>
    /// Counts the automatic buildings in progress, plus one while the town hall is being upgraded,
    /// so an upgrade takes up a building slot as well.
    /// </summary>
    public int CurrentBuildingConstructionCount =>
        BuildingInteractableAutomatic.BuildInProgressCount + (TownHallUpgrader.UpgradeInProgress ? 1 : 0);
    public override (Vector3 Position, Quaternion Rotation) SpawnTR => PoseOf(_spawnTransform.OrNull() ?? Transform);

    protected override void Awake()
    {
        base.Awake();
        // The base returns normally for a second level too, so this check keeps it from replacing
        // the live hub.
        if (!IsCurrent)
            return;

        Current = this;
        GetComponentsInChildren(_buildingInteractables, true);
        GetComponentsInChildren(_hubFactories, true);
        GetComponentsInChildren(_chestInteractables, false);
        GetComponentsInChildren(_navigationAreas, true);
        TownHallUpgrader = GetComponentInChildren<TownHallUpgrader>(true)!;
        RecruitmentInteractable = GetComponentInChildren<RecruitmentInteractable>(true)!;
        Housing = GetComponent<Housing>()!;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (ReferenceEquals(Current, this))
            Current = null;
    }

    public override void LoadProfile(GameProfile profile)
    {
        var game = Game.Instance;
        Game.Log("Ensure controlled character...");
        // The base's LoadProfile starts a routine that warps the controlled character, so that
        // character has to exist by then.
        game.Crew.EnsureControlledCharacter(false);
        _profile = profile.Hub;
        game.Hub.Unlock();

        BindRecords(_profile);
        _spawningCrew = game.Crew.SpawnHubCrewmateAIs();
        GameUI.Instance.CurrentPacks.Refresh();
        // Comes after BindRecords, because the elapsed time is added to the state that the records
        // have just restored.
        FastForwardData();

        // SpawnTR reads this field, so it is swapped just for the base call, whose routine reads
        // the spawn point before its first wait, and is then put back. If no factory matches the
        // building, the field is null and the player appears at the hub's own transform.
        var usualSpawn = _spawnTransform;
        if (game.Hub.PlayerSpawnSpecialBuildingData is { } building)
            _spawnTransform = _hubFactories.FindLast(factory => factory.Data == building)?.PlayerSpawnPos;
        base.LoadProfile(profile);
        _spawnTransform = usualSpawn;
    }

    public override void SaveProfile()
    {
        // The hub can be destroyed before its profile was loaded, and then there is nothing to
        // write.
        if (_profile is null)
            return;
        StampSaveDate();
        Housing.SaveProfile();
    }

    public override void StampSaveDate() => _profile?.SaveDate.SaveNow();

    public override void FastForwardData()
    {
        // Stops when no record is bound or no time has passed; otherwise takes the seconds since
        // the last save.
        if (_profile is not { SaveDate.ElapsedSeconds: > 0 and var elapsed })
            return;

        Game.Log("Fast forwarding Townhall Upgrader...");
        TownHallUpgrader.FastForwardData(elapsed);
        // After this cutscene the shop gets a fixed, very large build time instead of the elapsed
        // seconds, so it does not depend on how long the player was away.
        if (Game.Instance.CutsceneProgression.Cutscene0103LeaveIsland)
            _shopBuilding.AddBuildTime(EnoughToFinishTheShop, false);
        RecruitmentInteractable.FastForward(elapsed);
        // The time has now been used, so the date is cleared to keep a second call from adding it
        // again; StampSaveDate sets a new one.
        _profile.SaveDate.Clear();
    }

    public override bool ShouldCrewmateBeInstantiated(CrewmateData crewmateData)
    {
        // True from the beacon cutscene until the cave has been left. It is tested first, so
        // during that stretch this crewmate is refused even if controlled or resident.
        var isNateAway = Game.Instance.CutsceneProgression is { Cutscene0105Beacon: true, Cutscene0204CaveLeave: false };
        if (crewmateData == _nateData && isNateAway)
            return false;
        return crewmateData.IsControlled() || crewmateData.IsResident || crewmateData.UnlockType == CrewmateData.Unlock.Never;
    }

    /// <summary>Somewhere for the crew to stroll.</summary>
    public NavigationArea? GetRandomNavigationArea()
    {
        // A single area is returned even if it is inactive. With several, only active ones are
        // drawn from, and the result is null when there are none.
        if (_navigationAreas is [var onlyArea])
            return onlyArea;
        var active = _navigationAreas.FindAll(area => area.Object.ActiveSelf);
        return active.Count == 0 ? null : active[Rng.Range(0, active.Count)];
    }

    private void BindRecords(Hub.GameProfile record)
    {
        Game.Log($"Loading GameLevel '{Name}' content...");
        Game.Log("Loading Housing...");
        Housing.LoadProfile(record.Housing);
        Game.Log("Loading Recruitment");
        RecruitmentInteractable.LoadProfile(record.Recruitment);
        Game.Log("Loading GameLevel Buildings...");
        // The rows that come back replace the old ones in the record, so later changes to the
        // buildings are saved with it.
        record.Buildings = EGuid.LoadProfile(_buildingInteractables, record.Buildings, (building, saved) => building.LoadProfile(saved));

        Game.Log("Loading GameLevel HubFactories...");
        foreach (var factory in _hubFactories)
        {
            // A factory with no row yet, as on a first visit, gets a new one that is added to the
            // record before loading, so that its progress is kept.
            if (!record.Factories.TryGetRow(factory.Data, out var row))
                record.Factories.Add(row = new FactoryHub.GameProfile { DataIdReference = factory.Data });
            factory.LoadProfile(row);
        }

        Game.Log("Loading GameLevel Chests...");
        record.Chests = EGuid.LoadProfile(_chestInteractables, record.Chests, (chest, saved) => chest.LoadProfile(saved));
        Game.Log("Loading GameLevel TownHallUpgrader...");
        TownHallUpgrader.LoadProfile(record.TownHallUpgrader);
    }
}

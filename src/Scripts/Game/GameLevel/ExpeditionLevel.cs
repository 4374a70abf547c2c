/*
 * Runs one expedition island from waking to completion. Awake keeps the objects of the mode being
 * played, destroys the other mode's root and fills the lists that the rest of the class works
 * from; Start follows up two frames later with the first food and accessibility update.
 * SetComplete begins the ending, a routine that waits out cinematics, sends the crew's AIs away
 * and then opens the whole island through UnlockAll. The static Current is set in Awake and
 * cleared in OnDestroy, so it is null whenever the loaded level is not an island.
 */
namespace Tidehaven.Scripts;

/// <summary>An expedition island: knows its objects, binds them to their records and finishes the island when its quest is done.</summary>
public sealed partial class ExpeditionLevel : GameLevel
{
    /// <summary>
    /// Seconds of work by the whole crew that lower FoodEnergy by 1; SpendWorkEnergy splits this
    /// rate between the crewmates.
    /// </summary>
    public const float TimeToEmptyEnergyStage = 180f;

    internal ExpeditionLevelModeInfo _normalLevelModeInfo = null!;
    internal ExpeditionLevelModeInfo _prestigeLevelModeInfo = null!;

    private readonly List<CrewmateCharacter> _crewmateCharacters = [];
    private readonly List<SupplyInteractable> _supplyInteractables = [];
    private readonly List<BuildingInteractable> _buildingInteractables = [];
    private readonly List<LandmarkInteractable> _landmarkInteractables = [];
    private readonly List<Storage> _storages = [];
    private readonly List<ChestInteractable> _chestInteractables = [];
    private readonly List<CrateInteractable> _crateInteractables = [];
    private readonly List<Factory> _factories = [];
    private readonly List<IItemDataProvider> _itemDataProviders = [];
    /// <summary>
    /// The factory whose product is the tool item, or null on an island without one.
    /// </summary>
    private Factory? _workshop;

    public static new ExpeditionLevel? Current { get; private set; }

    /// <summary>
    /// Chosen in Awake. RestingCamps and SpawnTR read through it, so neither can be used earlier.
    /// </summary>
    public ExpeditionLevelModeInfo SelectedModeInfo { get; private set; } = null!;
    public ExpeditionLevelGameStats ExpeditionLevelGameStats { get; private set; } = null!;
    public CookingPotInteractable? CookingPotInteractable { get; private set; }
    public ShipInteractable? ShipInteractable { get; private set; }
    public BeaconInteractable? BeaconInteractable { get; private set; }
    public Tutorial? Tutorial { get; private set; }

    /// <summary>The lost crewmates still waiting to be rescued.</summary>
    public IReadOnlyList<CrewmateCharacter> CrewmateCharacters => _crewmateCharacters;

    public IReadOnlyList<SupplyInteractable> SupplyInteractables => _supplyInteractables;
    public IReadOnlyList<BuildingInteractable> BuildingInteractables => _buildingInteractables;
    public IReadOnlyList<LandmarkInteractable> LandmarkInteractables => _landmarkInteractables;
    public IReadOnlyList<Storage> Storages => _storages;
    public IReadOnlyList<ChestInteractable> ChestInteractables => _chestInteractables;
    public IReadOnlyList<Factory> Factories => _factories;
    public IReadOnlyList<IItemDataProvider> ItemDataProviders => _itemDataProviders;
    public IReadOnlyList<RestingCamp> RestingCamps => SelectedModeInfo.RestingCamps;
    public override (Vector3 Position, Quaternion Rotation) SpawnTR => PoseOf(SelectedModeInfo.SpawnTransform.OrNull() ?? Transform);

    protected override void Awake()
    {
        base.Awake();
        // For a second level the base only asks for its destruction and returns, so this method
        // still runs on and must stop here before it takes over Current.
        if (!IsCurrent)
            return;

        Current = this;
        var isPrestige = Game.Instance.PrestigeMode;
        SelectedModeInfo = isPrestige ? _prestigeLevelModeInfo : _normalLevelModeInfo;
        // Has to come before FindIslandObjects, which searches for the pot, the ship and the
        // beacon from the level's own root and could otherwise pick up those of the unused mode.
        DestroyNow((isPrestige ? _normalLevelModeInfo : _prestigeLevelModeInfo).Object);

        FindIslandObjects(SelectedModeInfo);
        CookingPotInteractable?.Initialize();
        InitializeTiles();
        foreach (var crewmate in _crewmateCharacters)
            crewmate.Object.Layer = Layer.CharacterPhysicPassCharacter;
    }

    protected override void Start()
    {
        base.Start();
        Routines.Run(RunFirstPass());
    }

    protected override void OnDestroy()
    {
        // The base goes first because it saves the profile, which should happen while this island
        // is still Current.
        base.OnDestroy();
        // A second level that removed itself never became Current and must not clear the live
        // island's reference or hide its food bar.
        if (!ReferenceEquals(Current, this))
            return;
        if (GameUI.HasInstance)
            GameUI.Instance.FoodEnergyBar.OrNull()?.SetActive(false);
        Current = null;
    }

    /// <summary>
    /// Finds the furthest island the player has reached, or null if no chapter is open. Both
    /// numbers are capped by the islands that exist: with unlocked counts of 5 and 9 against island
    /// counts of 5 and 6, the chapter is 2 and the island is min(9, 6) = 6.
    /// </summary>
    public static GameLevelData? GetLatestUnlockedLevel(bool prestigeMode)
    {
        var unlocked = prestigeMode ? Game.Instance.UnlockedPrestigeLevels : Game.Instance.UnlockedExpeditionLevels;
        var islandCounts = GameResources.Instance.ExpeditionLevelCounts;
        var chapter = Math.Min(unlocked.Count, islandCounts.Count);
        if (chapter < 1)
            return null;
        return GameResources.Instance.GetExpeditionLevel(chapter, Math.Min(unlocked[chapter - 1], islandCounts[chapter - 1]));
    }

    /// <summary>
    /// The controlled crewmate passes in every case. Party members pass only until the island is
    /// completed, so none of them is brought back after the ending has sent them away.
    /// </summary>
    public override bool ShouldCrewmateBeInstantiated(CrewmateData crewmateData) =>
        crewmateData.IsControlled() || (!IsCompleted && Game.Instance.Crew.GetIsInParty(crewmateData, Game.Instance.PrestigeMode));

    public void RemoveCrewmate(CrewmateCharacter crewmate) => _crewmateCharacters.Remove(crewmate);

    /// <summary>One crewmate's share of the food that the whole crew's work uses up.</summary>
    public void SpendWorkEnergy(float deltaTime)
    {
        var crew = Game.Instance.Crew;
        // Dividing by the negative time makes this a loss. With 3 crewmates each calling it over
        // 180 seconds, each takes 1/3 and the crew loses 1 in total. The crew must have at least
        // one AI, since their count is a divisor.
        crew.FoodEnergy += deltaTime / -TimeToEmptyEnergyStage / crew.CrewmateAIs.Count;
    }

    public void SetComplete()
    {
        // Set at once rather than at the end of the routine, so that ShouldCrewmateBeInstantiated
        // already turns the party away while the ending waits.
        IsCompleted = true;
        Run(SendCrewHomeAndUnlock());
    }

    /// <summary>Removes the crates, clears every tile and builds every building.</summary>
    public IEnumerator<Wait> UnlockAll(bool instant)
    {
        RemoveCrates();
        yield return Wait.Frame;

        // Tiles already unlocked are skipped, so running this on a partly cleared island is fine,
        // and the tiles opened here pay no reward.
        foreach (var tile in _terraformableInteractables.Where(tile => !tile.IsUnlocked))
            tile.PlayUnlock(instant, giveReward: false);
        // The instant flag reaches only the tiles; buildings are finished at once either way.
        foreach (var building in _buildingInteractables.Where(building => !building.IsBuilt))
            building.InstantBuild();
    }

    /// <summary>
    /// Fills the lists from the chosen mode's root. The flag says whether inactive objects count:
    /// crewmates, storages, factories, landmarks and item providers are found even when switched
    /// off, while supplies, buildings, chests and crates must be active.
    /// </summary>
    private void FindIslandObjects(Component mode)
    {
        Tutorial = mode.GetComponentInChildren<Tutorial>();
        mode.GetComponentsInChildren(_crewmateCharacters, true);
        mode.GetComponentsInChildren(_supplyInteractables, false);
        mode.GetComponentsInChildren(_storages, true);
        mode.GetComponentsInChildren(_buildingInteractables, false);
        mode.GetComponentsInChildren(_chestInteractables, false);
        mode.GetComponentsInChildren(_crateInteractables, false);
        mode.GetComponentsInChildren(_factories, true);
        mode.GetComponentsInChildren(_landmarkInteractables, true);
        mode.GetComponentsInChildren(_itemDataProviders, true);

        // These belong to the level itself and not to a mode, so the search starts from the
        // level's root.
        ExpeditionLevelGameStats = GetComponent<ExpeditionLevelGameStats>()!;
        CookingPotInteractable = GetComponentInChildren<CookingPotInteractable>(true);
        ShipInteractable = GetComponentInChildren<ShipInteractable>(true);
        BeaconInteractable = GetComponentInChildren<BeaconInteractable>(true);
        _workshop = _factories.FindLast(factory => factory.FactoryProduct == GameResources.Instance.ToolData);
    }

    private void RemoveCrates()
    {
        // A crate may have been destroyed during play while its entry stayed in the list, hence
        // the null check.
        foreach (var crate in _crateInteractables.Where(crate => crate != null))
            Destroy(crate.Object);
        _crateInteractables.Clear();
    }

    private IEnumerator<Wait> RunFirstPass()
    {
        yield return Wait.Frames(2);
        // The level may have been replaced during the two frames, and its interactables must not
        // be touched then.
        if (IsDestroyed)
            yield break;
        Game.Instance.Crew.UpdateUIFoodEnergyStage();
        UpdateAccessibleInteractables();
    }

    private IEnumerator<Wait> SendCrewHomeAndUnlock()
    {
        // The three frames come before the cinematic check so that a cinematic starting just after
        // completion is waited out too.
        yield return Wait.Frames(3);
        while (GameUI.Instance.InCinematicMode)
            yield return Wait.Frame;
        Game.Instance.Crew.UnspawnCrewmateAIs();
        yield return Wait.Seconds(0.1f);
        Run(UnlockAll(false));
    }
}

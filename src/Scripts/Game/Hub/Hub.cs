/*
 * Keeps the hub's saved record and moves its order board, quests, shop and factory timers forward.
 * LoadProfile must come first: it binds the record and creates the three managers, and until then
 * Start and Update return early while the building lookups would meet a null record. After that,
 * Update passes time during play and FastForwardData accounts for time spent away. The building
 * methods share the two tables of unlocked buildings, where a special building's rank tells
 * whether it is merely unlocked or really built.
 */
namespace Tidehaven.Scripts;

/// <summary>
/// The hub's game-wide state. It outlives the hub level, so orders, quests, the shop and the craft queues run everywhere.
/// </summary>
public sealed class Hub : Component
{
    /// <summary>
    /// The saved record. LoadProfile hands its nested profiles to their managers, and the shop
    /// writes straight into its own, so replacing a nested object after loading would cut the shop
    /// off from what is saved.
    /// </summary>
    public sealed class GameProfile
    {
        public bool IsUnlocked;
        public OrderBoard.GameProfile OrderBoardProfile = new();
        public Quests.GameProfile Quests = new();
        public Shop.GameProfile Shop = new();
        public Housing.GameProfile Housing = new();
        public RecruitmentInteractable.GameProfile Recruitment = new();
        public SaveDate SaveDate = new();
        public DataTable<HubBuildingData, HubBuildingData.GameProfile> UnlockedHousingBuildingDatas = new();
        public DataTable<SpecialHubBuildingData, SpecialHubBuildingData.GameProfile> UnlockedSpecialHubBuildingDatas = new();
        public List<BuildingInteractable.GameProfile> Buildings = [];
        public DataTable<HubBuildingData, FactoryHub.GameProfile> Factories = new();
        public List<ChestInteractable.GameProfile> Chests = [];
        public TownHallUpgrader.GameProfile TownHallUpgrader = new();

        public GameLevelData Data => GameResources.Instance.HubLevelData;
    }

    /// <summary>
    /// The rank reported for a building without a row, and the mark on a new row that has not yet
    /// received its first rank. Rank 0 also counts as not built, but it is a rank already given.
    /// </summary>
    private const int NotBuilt = -1;

    internal List<RawItemData> _defaultCollectDatas = [];
    internal List<MadeItemData> _defaultCraftDatas = [];
    internal List<MealData> _defaultCookDatas = [];

    private GameProfile _profile = null!;

    public OrderBoard OrderBoard { get; private set; } = null!;
    public Quests Quests { get; private set; } = null!;
    public Shop Shop { get; private set; } = null!;

    /// <summary>When set, the player arrives on the hub in front of this factory.</summary>
    public SpecialHubBuildingData? PlayerSpawnSpecialBuildingData { get; set; }

    public IReadOnlyList<RawItemData> DefaultCollectDatas => _defaultCollectDatas;
    public IReadOnlyList<MadeItemData> DefaultCrafttDatas => _defaultCraftDatas;
    public IReadOnlyList<MealData> DefaultCookDatas => _defaultCookDatas;
    public bool IsUnlocked => _profile.IsUnlocked;
    public bool TownHallIsBuilt => SpecialBuildingIsBuilt(GameResources.Instance.TownHallBuildingData);
    /// <summary>
    /// Counted afresh from the crew at each read, so it needs no update when a crewmate moves in or
    /// out.
    /// </summary>
    public int ResidentCount => Game.Instance.Crew.Crewmates.Count(crewmate => crewmate.IsResident);
    public IDataTable<HubBuildingData, HubBuildingData.GameProfile> UnlockedHousingBuildingDatas => _profile.UnlockedHousingBuildingDatas;

    public IDataTable<SpecialHubBuildingData, SpecialHubBuildingData.GameProfile> UnlockedSpecialHubBuildingDatas =>
        _profile.UnlockedSpecialHubBuildingDatas;

    protected override void Start()
    {
        // The skins depend on the loaded ranks, so there is nothing to refresh without a record.
        if (_profile is null)
            return;

        foreach (var building in GameResources.Instance.SpecialHubBuilding)
            building.UpdateUnlockedSkins();
    }

    protected override void Update()
    {
        // LoadProfile creates the shop last, so a shop that exists means the order board and the
        // quests exist too.
        if (Shop is null)
            return;

        OrderBoard.OnUpdate();
        Quests.OnUpdate();
        Shop.OnUpdate();
        for (var i = 0; i < _profile.Factories.Count; i++)
            _profile.Factories[i].RemoveTimeLeft(Time.Delta);
    }

    /// <summary>
    /// Loading the shop can draw new offers at once, which reads Game.Instance.GameStats and the
    /// shop screen, so both must be ready before this call.
    /// </summary>
    public void LoadProfile(GameProfile profile)
    {
        _profile = profile;
        // The tables are cleaned before the managers load and before Update or FastForwardData
        // walks the factories.
        profile.Factories.DropUnknownRows();
        profile.UnlockedHousingBuildingDatas.DropUnknownRows();
        profile.UnlockedSpecialHubBuildingDatas.DropUnknownRows();

        Game.Log("Loading OrderBoard...");
        OrderBoard = new OrderBoard();
        OrderBoard.LoadProfile(profile.OrderBoardProfile);

        Game.Log("Loading Quests...");
        Quests = new Quests();
        Quests.LoadProfile(profile.Quests);

        Game.Log("Loading Shop...");
        Shop = new Shop();
        Shop.LoadProfile(profile.Shop);
    }

    /// <summary>
    /// Call it after LoadProfile. Only the order board and the factories take the elapsed seconds;
    /// the shop compares its saved reset times with the clock instead.
    /// </summary>
    public void FastForwardData(float elapsedSeconds)
    {
        Game.Log("Fast forwarding OrderBoard");
        OrderBoard.FastForwardData(elapsedSeconds);

        Game.Log("Fast forwarding Quests...");
        Quests.FastForwardData();

        Game.Log("Fast forwarding Shop...");
        Shop.TryReset();

        Game.Log("Fast forwarding Hub Factories...");
        foreach (var factory in _profile.Factories)
            factory.FastForward(elapsedSeconds);
    }

    public void Unlock() => _profile.IsUnlocked = true;

    public void ResetOrderBoard() => OrderBoard.Reset();

    public void ResetDailyShop() => Shop.ResetDailyShop();

    /// <summary>
    /// Can be repeated without harm: a building that already has a row gets that same row back, and
    /// no second one is added.
    /// </summary>
    public HubBuildingData.GameProfile AddHousingBuilding(HubBuildingData building)
    {
        if (!_profile.UnlockedHousingBuildingDatas.TryGetRow(building, out var row))
            _profile.UnlockedHousingBuildingDatas.Add(row = new HubBuildingData.GameProfile { DataIdReference = building });
        return row;
    }

    /// <summary>
    /// The default rank goes only to a row still at NotBuilt. With a default of 1, a new building
    /// goes from -1 to 1, while one at rank 3 stays at 3. A row first added with 0 also keeps 0 on
    /// a later call with 1.
    /// </summary>
    public SpecialHubBuildingData.GameProfile AddSpecialHubBuilding(SpecialHubBuildingData building, int defaultUpgradeRank)
    {
        var rows = _profile.UnlockedSpecialHubBuildingDatas;
        if (!rows.TryGetRow(building, out var row))
            rows.Add(row = new SpecialHubBuildingData.GameProfile { DataIdReference = building, UpgradeRank = NotBuilt });
        if (row.UpgradeRank == NotBuilt)
            row.UpgradeRank = defaultUpgradeRank;
        return row;
    }

    public void UpgradeSpecialHubBuilding(SpecialHubBuildingData building)
    {
        if (!SpecialBuildingIsBuilt(building))
            return;

        // The check above proves that a row with a positive rank exists, so this call only fetches
        // it and the default of 1 has no effect. The rank must rise before the skins are
        // refreshed.
        AddSpecialHubBuilding(building, 1).UpgradeRank++;
        building.UpdateUnlockedSkins();
        building.HubBuildingSkinInstantiator.OrNull()?.UpdateSkin(false);
    }

    public int GetSpecialHubBuildingRank(SpecialHubBuildingData building) =>
        _profile.UnlockedSpecialHubBuildingDatas.TryGetRow(building, out var row) ? row.UpgradeRank : NotBuilt;

    /// <summary>
    /// Strictly above zero, so neither a missing row (-1) nor an unlocked building at rank 0
    /// counts.
    /// </summary>
    public bool SpecialBuildingIsBuilt(SpecialHubBuildingData building) => GetSpecialHubBuildingRank(building) > 0;
}

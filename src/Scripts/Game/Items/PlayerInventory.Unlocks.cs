/*
 * Records which tools, expedition buildings and meals the player has unlocked, and raises tools
 * and buildings in rank for gold and items. Tools and buildings are rows in the player's profile,
 * and a row may exist at rank -1 just to hold skins, so ownership is read from the rank and not
 * from the row's presence. An upgrade checks, pays, raises the rank and then announces it, in that
 * order, because the price is worked out from the rank still stored. Skins go through the same Add
 * methods, which leave the rank of an owned tool or building alone.
 */
namespace Tidehaven.Scripts;

public sealed partial class PlayerInventory
{
    /// <summary>The rank of something not owned. A row of this rank only holds skins.</summary>
    private const int NotOwned = -1;

    /// <summary>
    /// ReportToolCheckpoint appends the rank minus one. The counts are stored under this text, so
    /// changing it would make earlier reports be forgotten.
    /// </summary>
    private const string ToolCheckpointKey = "Checkpoint.ToolsUpgradeCount.Chapter_";

    /// <summary>
    /// These events are static, so a subscriber stays referenced until it unsubscribes. They are
    /// raised after the rank has gone up, so handlers read the new one.
    /// </summary>
    public static event Library.EventHandler<ExpeditionBuildingData>? BuildingUpgraded;
    public static event Library.EventHandler<ToolData>? ToolUpgraded;

    public IDataTable<ToolData, ToolData.GameProfile> Tools => _playerProfile.Tools;
    public IDataTable<ExpeditionBuildingData, ExpeditionBuildingData.GameProfile> ExpeditionBuildings => _playerProfile.ExpeditionBuildings;
    public IDataTable<MealData, MealData.GameProfile> Meals => _playerProfile.Meals;

    private static ReadOnlySpan<int> ToolUpgradeGoldRequirements => [300, 400, 500];
    private static ReadOnlySpan<int> BuildingUpgradeGoldRequirements => [50, 100, 300];
    private static int Chapter => Game.Instance.CurrentChapter;

    /// <summary>
    /// A missing row and a row that only holds skins both give -1, so callers need not tell them
    /// apart.
    /// </summary>
    public int GetToolRank(ToolData toolData) => Tools.TryGetRow(toolData, out var row) ? row.UpgradeRank : NotOwned;

    public int GetExpeditionBuildingRank(ExpeditionBuildingData buildingData) =>
        ExpeditionBuildings.TryGetRow(buildingData, out var row) ? row.UpgradeRank : NotOwned;

    public ToolData.GameProfile AddTool(ToolData toolData, int defaultUpgradeRank = 1)
    {
        // Read before GetOrAddRow, since afterwards a missing row could no longer be told from an
        // existing one.
        var previousRank = GetToolRank(toolData);
        var row = _playerProfile.Tools.GetOrAddRow(toolData);
        if (previousRank == NotOwned)
            row.UpgradeRank = defaultUpgradeRank;
        // Announces a tool gained at rank 1, also when a row for its skins was there before.
        // Adding one for a skin, at rank -1, stays silent, and so does adding a tool already
        // owned.
        if (defaultUpgradeRank == 1 && previousRank < 0)
        {
            RefreshParty();
            Analytics.Instance.ToolUpgraded(toolData.Id, 1, Chapter);
            ShowDot(UINotificationBadge.GetToolKeyPath(toolData));
        }

        return row;
    }

    public ExpeditionBuildingData.GameProfile AddExpeditionBuilding(ExpeditionBuildingData buildingData, int defaultUpgradeRank = 1)
    {
        var isNew = !ExpeditionBuildings.ContainsData(buildingData);
        var row = _playerProfile.ExpeditionBuildings.GetOrAddRow(buildingData);
        // A row that was only holding skins takes the given rank, while an owned building keeps
        // its own. A fresh row is tested separately, so the rank it starts with does not matter.
        if (isNew || row.UpgradeRank == NotOwned)
            row.UpgradeRank = defaultUpgradeRank;
        if (isNew)
            ShowDot(UINotificationBadge.GetBuildingKeyPath(buildingData));
        return row;
    }

    public void AddMeal(MealData mealData)
    {
        // A meal has no rank, so having a row means knowing it; a repeated call reports nothing.
        if (Meals.ContainsData(mealData))
            return;
        _playerProfile.Meals.GetOrAddRow(mealData);
        Analytics.Instance.MealAdded(mealData.Id, Chapter);
        ShowDot(UINotificationBadge.GetMealKeyPath(mealData));
    }

    /// <summary>Unlocks a tool's or a building's skin and tells whether it is new. It can be selected either way.</summary>
    public bool TryAddSkin(SkinData? skinData, bool setToSelectedSkin = false)
    {
        switch (skinData)
        {
            case ExpeditionBuildingSkinData skin:
                // Passing NotOwned makes a row for the skin if there is none, without granting the
                // building. Its rank of -1 then fails the check in CanUpgrade.
                var building = AddExpeditionBuilding(skin.SkinnableData, NotOwned);
                return Unlock(skin, building.UnlockedSkins, ref building.SelectedSkin);
            case HubBuildingSkinData skin:
                var hubBuilding = Game.Instance.Hub.AddSpecialHubBuilding(skin.SkinnableData, NotOwned);
                return Unlock(skin, hubBuilding.UnlockedSkins, ref hubBuilding.SelectedSkin);
            case ToolSkinData skin:
                var tool = AddTool(skin.SkinnableData, NotOwned);
                return Unlock(skin, tool.UnlockedSkins, ref tool.SelectedSkin);
            default:
                return false;
        }

        bool Unlock<T>(T skin, DataTable<T> unlocked, ref DataIdReference<T> selected) where T : SkinData
        {
            // The selection is written through the ref into the row itself, before Add tells
            // whether the skin was new.
            if (setToSelectedSkin)
                selected = skin;
            return unlocked.Add(skin);
        }
    }

    public int GetToolUpgradeGoldCost(ToolData toolData) => CostAtRank(ToolUpgradeGoldRequirements, GetToolRank(toolData));

    public int GetBuildingUpgradeGoldCost(ExpeditionBuildingData buildingData) =>
        CostAtRank(BuildingUpgradeGoldRequirements, GetExpeditionBuildingRank(buildingData));

    public int GetLaboratoryItemUpgradeGoldCost(IUpgradableData? data) => data switch
    {
        ToolData tool => GetToolUpgradeGoldCost(tool),
        ExpeditionBuildingData building => GetBuildingUpgradeGoldCost(building),
        _ => 0,
    };

    public bool CanUpgradeTool(ToolData toolData) => CanUpgrade(toolData, GetToolRank(toolData));

    public bool CanUpgradeExpeditionBuilding(ExpeditionBuildingData buildingData) =>
        CanUpgrade(buildingData, GetExpeditionBuildingRank(buildingData));

    public bool CanUpgradeLaboratoryItem(IUpgradableData? data) => data switch
    {
        ToolData tool => CanUpgradeTool(tool),
        ExpeditionBuildingData building => CanUpgradeExpeditionBuilding(building),
        _ => false,
    };

    public bool UpgradeExpeditionBuilding(ExpeditionBuildingData buildingData)
    {
        using var origin = Analytics.SetResourceOrigin(ResourceOrigin.BuildingUpgrade);
        if (!CanUpgradeExpeditionBuilding(buildingData))
            return false;

        var row = ExpeditionBuildings[buildingData];
        // Must come before the rank goes up, because the gold cost is looked up from the stored
        // rank: a building at rank 1 pays 50, but would pay 100 if raised first.
        PayForUpgrade(buildingData, row.UpgradeRank);
        row.UpgradeRank++;
        BuildingUpgraded?.Invoke(buildingData);
        Analytics.Instance.BuildingUpgraded(buildingData.Id, row.UpgradeRank, Chapter);
        return true;
    }

    public bool UpgradeTool(ToolData toolData)
    {
        using var origin = Analytics.SetResourceOrigin(ResourceOrigin.ToolUpgrade);
        if (!CanUpgradeTool(toolData))
            return false;

        var row = Tools[toolData];
        PayForUpgrade(toolData, row.UpgradeRank);
        // The postfix increment keeps the rank just left for the checkpoint, while the row already
        // holds the new one.
        var rankLeft = row.UpgradeRank++;
        ToolUpgraded?.Invoke(toolData);
        Analytics.Instance.ToolUpgraded(toolData.Id, row.UpgradeRank, Chapter);
        ReportToolCheckpoint(rankLeft);
        RefreshParty();
        return true;
    }

    /// <summary>
    /// Entry 0 is the price of leaving rank 1. For tools, rank 1 costs 300 and rank 3 costs 500;
    /// rank 5 is clamped to 500 and rank -1 to 300, so a price is no sign that an upgrade is
    /// possible.
    /// </summary>
    private static int CostAtRank(ReadOnlySpan<int> costs, int rank) => costs[Math.Clamp(rank - 1, 0, costs.Length - 1)];

    /// <summary>
    /// The order matters: rank &gt; 0 comes before the lookup, since rank -1 would index
    /// ItemsToUpgrade at -2. The list needs an entry for each rank from 1 to RankMax - 1. A count
    /// below 1 means that no items are needed, and the stock is then not asked.
    /// </summary>
    private bool CanUpgrade(ILaboratoryUpgradableData data, int rank) =>
        rank > 0 && rank < data.RankMax && Gold >= GetLaboratoryItemUpgradeGoldCost(data)
        && data.ItemsToUpgrade[rank - 1] is var (item, count) && (count < 1 || Items.GetDataCount(item) >= count);

    /// <summary>
    /// Expects CanUpgrade to have passed with the same rank. RemoveItems returns the count as asked
    /// even when less is held, so a shortage would not show here.
    /// </summary>
    private void PayForUpgrade(ILaboratoryUpgradableData data, int rank)
    {
        RemoveGold(GetLaboratoryItemUpgradeGoldCost(data));
        if (data.ItemsToUpgrade[rank - 1] is (var item, > 0 and var count))
            RemoveItems(item, count);
    }

    // Each number of tools that have got as far as a rank is reported once per installation.
    private void ReportToolCheckpoint(int rank)
    {
        var (index, tools) = (rank - 1, Tools.Count(row => row.UpgradeRank >= rank));
        // The stored number is the highest reported for this index: with 2 stored, a count of 3 is
        // sent and stored, while a later 3 or 2 is not.
        if (Preferences.GetInt(ToolCheckpointKey + index, 0) >= tools)
            return;
        Preferences.SetInt(ToolCheckpointKey + index, tools);
        Analytics.Instance.CheckpointReached("ToolsUpgraded", tools, index, Game.Instance.GameStats.GetDaysInChapter(index));
    }

    private static void RefreshParty()
    {
        // Party members without a live character are skipped.
        foreach (var crewmate in Game.Instance.Crew.PartyCrewmates)
            crewmate.InstantiatedCharacter.OrNull()?.UpdateStats();
    }

    private static void ShowDot(string keyPath) => UINotificationBadge.Show(keyPath, NotificationBadgeType.Dot);
}

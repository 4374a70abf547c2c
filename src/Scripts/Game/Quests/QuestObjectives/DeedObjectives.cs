/*
 * Counts the player's deeds by listening to static game events. The base class calls OnStarted and
 * OnStopped, where each kind adds and removes its handler. In between, the handler raises
 * CurrentCount in the record, and Completion compares it with the target. The constructors' zero
 * defaults serve objectives that LoadProfile will bind to a saved record.
 */
namespace Tidehaven.Scripts;

/// <summary>Break rocks or fell trees with the player's own hands.</summary>
public sealed class QuestDepleteSupplyObjective : QuestObjective
{
    public enum SupplyType { None, Rock, Wood }

    /// <summary>
    /// The base constructor runs first and creates the record, so the supply type can be written
    /// into it here.
    /// </summary>
    public QuestDepleteSupplyObjective(SupplyType type = SupplyType.None, int count = 0) : base(count) => Profile.SupplyType = type;

    public override Type ObjectiveType => Type.Deplete;
    public SupplyType DepleteType => Profile.SupplyType;
    /// <summary>
    /// The record keeps targets as double for all kinds; the constructor takes an int, so the cast
    /// loses nothing.
    /// </summary>
    public int CountToDeplete => (int)Profile.ObjectiveCount;

    protected override void OnStarted() => SupplyInteractable.Depleted += OnDepleted;

    protected override void OnStopped() => SupplyInteractable.Depleted -= OnDepleted;

    private void OnDepleted(SupplyInteractable supply, CrewmateCharacter worker, CrewmateCharacter.Action action)
    {
        // Action and wanted supply must agree: mining counts for Rock only, woodcutting for Wood
        // only, and None matches nothing.
        var matches = (action, DepleteType) is (CrewmateCharacter.Action.Mining, SupplyType.Rock)
            or (CrewmateCharacter.Action.WoodCutting, SupplyType.Wood);
        // Crewmates raise the same event, but their work does not count.
        if (matches && worker.IsPlayer())
            Profile.CurrentCount++;
    }
}

/// <summary>Finish buildings, on the islands or on the hub.</summary>
public sealed class QuestBuildObjective(int count = 0) : QuestObjective(count)
{
    public override Type ObjectiveType => Type.Build;
    public int Count => (int)Profile.ObjectiveCount;

    protected override void OnStarted() => BuildingInteractable.Built += OnBuilt;

    protected override void OnStopped() => BuildingInteractable.Built -= OnBuilt;

    /// <summary>
    /// Each event adds one, whatever the building or level type.
    /// </summary>
    private void OnBuilt(BuildingInteractable building, GameLevelType levelType) => Profile.CurrentCount++;
}

/// <summary>Clear tiles; those that open by themselves do not count.</summary>
public sealed class QuestTerraformObjective(int count = 0) : QuestObjective(count)
{
    public override Type ObjectiveType => Type.Terraform;
    public int ObjectiveCount => (int)Profile.ObjectiveCount;

    protected override void OnStarted() => TerraformableInteractable.TileUnlocked += OnTileUnlocked;

    protected override void OnStopped() => TerraformableInteractable.TileUnlocked -= OnTileUnlocked;

    private void OnTileUnlocked(TerraformableInteractable tile, bool rewarded)
    {
        if (rewarded)
            Profile.CurrentCount++;
    }
}

/// <summary>Spend gold.</summary>
public sealed class QuestSpendGoldObjective(int gold = 0) : QuestObjective(gold)
{
    public override Type ObjectiveType => Type.Spend;
    public int ObjectiveCount => (int)Profile.ObjectiveCount;

    protected override void OnStarted() => PlayerInventory.GoldSpent += OnSpent;

    protected override void OnStopped() => PlayerInventory.GoldSpent -= OnSpent;

    /// <summary>
    /// The whole amount counts, even past the target: spending 60 and then 100 towards 150 gives
    /// 160, a completion of about 1.07.
    /// </summary>
    private void OnSpent(int amount) => Profile.CurrentCount += amount;
}

/// <summary>Deliver orders.</summary>
public sealed class QuestOrderObjective(int count = 0) : QuestObjective(count)
{
    public override Type ObjectiveType => Type.Order;
    public int Count => (int)Profile.ObjectiveCount;

    protected override void OnStarted() => Order.OrderClaimed += OnClaimed;

    protected override void OnStopped() => Order.OrderClaimed -= OnClaimed;

    /// <summary>
    /// Order.Claim raises this only after its checks have passed, so refused claims add nothing.
    /// </summary>
    private void OnClaimed(Order order) => Profile.CurrentCount++;
}

/// <summary>Open the shop's free chest.</summary>
public sealed class QuestFreeChestObjective : QuestObjective
{
    public override Type ObjectiveType => Type.FreeChest;
    /// <summary>
    /// No target is stored for this kind, so the base division would be by zero; the count of 0 or
    /// 1 is the completion itself.
    /// </summary>
    public override float Completion => (float)Profile.CurrentCount;

    protected override void OnStarted() => UIShopNateItem.ChestOpened += OnChestOpened;

    protected override void OnStopped() => UIShopNateItem.ChestOpened -= OnChestOpened;

    private void OnChestOpened(bool isFreeChest)
    {
        // Set rather than added to, so further free chests leave the completion at 1.
        if (isFreeChest)
            Profile.CurrentCount = 1;
    }
}

/// <summary>Visit the game's community page.</summary>
public sealed class QuestFacebookObjective(int visits = 0) : QuestObjective(visits)
{
    /// <summary>
    /// This kind is left out of both the daily draw and GetNewObjectiveByType, so it has to be
    /// constructed directly.
    /// </summary>
    public override Type ObjectiveType => Type.Facebook;
    public int ObjectiveCount => (int)Profile.ObjectiveCount;

    /// <summary>The lifetime number of visits.</summary>
    public int CurrentCount => Stats.FacebookPageVisited;

    protected override void OnStarted() => UIFacebookLink.Visited += OnVisited;

    protected override void OnStopped() => UIFacebookLink.Visited -= OnVisited;

    /// <summary>
    /// Completion follows this count, which grows only while the objective runs, and not the
    /// lifetime number that CurrentCount returns.
    /// </summary>
    private void OnVisited() => Profile.CurrentCount++;
}

namespace Tidehaven.Scripts;

public enum ChestType
{
    NoChest = 0,
    SmallChest = 10,
    Chest = 11,
    LargeChest = 12,
}

/// <summary>Everything that is handed out in one go. Gold and gems travel as items; any list may be missing.</summary>
public readonly struct Rewards(
    ChestType type,
    IReadOnlyList<CrewmateData>? crewmates = null,
    IReadOnlyList<DataCount<ItemData>>? items = null,
    IReadOnlyList<MealData>? meals = null,
    IReadOnlyList<ToolData>? tools = null,
    IReadOnlyList<SkinData>? skins = null)
{
    public ChestType Type { get; } = type;
    public IReadOnlyList<CrewmateData>? Crewmates { get; } = crewmates;
    public IReadOnlyList<DataCount<ItemData>>? Items { get; } = items;
    public IReadOnlyList<MealData>? Meals { get; } = meals;
    public IReadOnlyList<ToolData>? Tools { get; } = tools;
    public IReadOnlyList<SkinData>? Skins { get; } = skins;

    /// <summary>Fills a chest at random from the materials that the player has met so far, and opens it.</summary>
    public static RoutineHandle BeginOpenLootbox(ChestType type) => new Lootbox(type).BeginOpen();

    internal static List<DataCount<ItemData>> RollChest(ChestType type, IDataCountTable<ItemData> collected)
    {
        var resources = GameResources.Instance;
        var (raw, made) = (Candidates(ItemType.RawMaterial), Candidates(ItemType.MadeMaterial));
        List<DataCount<ItemData>> rows = [];
        if (type is ChestType.SmallChest or ChestType.Chest)
        {
            AddEach(raw.GetRandom(2), 40, 61, step: 10);
            if (made.Count > 0)
                Add(made.GetRandom(), 10, 21, step: 5);
        }

        if (type == ChestType.Chest)
        {
            Add(resources.GoldCoinItemData, 40, 60);
            Add(resources.GemItemData, 2, 6);
        }
        else if (type == ChestType.LargeChest)
        {
            AddEach(raw.GetRandom(3), 1000, 1500, step: 50);
            AddEach(made.GetRandom(3), 300, 601, step: 10);
            Add(resources.CrowbarItemData, 2, 6);
            Add(resources.CaveTicketItemData, 2, 6);
            Add(resources.GemItemData, 20, 40);
        }

        return rows;

        List<ItemData> Candidates(ItemType kind) =>
            [.. collected.Select(row => row.Data).Where(item => item.Type == kind && item != resources.LeaveData)];

        void Add(ItemData item, int low, int high, int step = 1) => rows.Add(item * Rng.Range(low, high).RoundToNearest(step));

        void AddEach(IEnumerable<ItemData> picks, int low, int high, int step)
        {
            foreach (var item in picks)
                Add(item, low, high, step);
        }
    }
}

/// <summary>
/// A chest that is owed before it opens. Paying it, as a save that comes first must, draws it and hands its contents over; the
/// opening then only shows them.
/// </summary>
public sealed class Lootbox(ChestType type)
{
    private List<DataCount<ItemData>>? _contents;
    private bool _isPaid;

    private List<DataCount<ItemData>> Contents => _contents ??= Rewards.RollChest(type, Game.Instance.GameStats.ItemsCollected);

    public void Pay()
    {
        if (_isPaid)
            return;
        _isPaid = true;
        foreach (var (item, count) in Contents)
            Game.Instance.Player.Inventory.AddItems(item, count, force: true);
    }

    public RoutineHandle BeginOpen() => GameUI.Instance.Rewards.BeginOpen(new Rewards(type, items: Contents), itemsPaid: _isPaid);
}

namespace Tidehaven.Scripts;

/// <summary>Anything counted in inventories, storages, recipes and rewards.</summary>
public abstract class ItemData : DataAsset
{
    private const int PerMille = 1000;

    internal Sprite _icon = null!;
    internal string _displayedName = "";
    internal int _baseMaxCount = 1000;
    internal SceneObject _model = null!;

    /// <summary>Scales every carrying cap, in thousandths.</summary>
    public static int RemoteBaseMaxCount { get; internal set; } = PerMille;

    public override string Id => field ??= "ITEM." + IdName;
    public abstract ItemType Type { get; }
    public abstract int CoinValue { get; }
    public Sprite Icon => _icon;
    public string DisplayedName => _displayedName;
    public int BaseMaxCount => _baseMaxCount;
    public SceneObject Model => _model;

    /// <summary>How many the player may carry now; 0 means no cap.</summary>
    public int ActualMaxCount
    {
        get
        {
            var cap = Maths.RoundToInt(_baseMaxCount * RemoteBaseMaxCount / (float)PerMille);
            return GameResources.Instance.RucksackData.UpgradeRank switch
            {
                2 => (int)(cap * 1.2f),
                3 => (int)(cap * 1.4f),
                4 => (int)(cap * 1.6f),
                _ => cap,
            };
        }
    }

    public float InventoryFillPercentage =>
        _baseMaxCount == 0 ? 1f : Game.Instance.Player.Inventory.Items.GetDataCount(this) / (float)ActualMaxCount;

    /// <summary>Lets costs and rewards read as <c>wood * 10</c>.</summary>
    public static DataCount<ItemData> operator *(ItemData item, int count) => new(item, count);
}

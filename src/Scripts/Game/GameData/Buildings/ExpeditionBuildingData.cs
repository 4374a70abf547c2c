/*
 * Describes an island building as an upgradable card whose look follows its rank. The asset holds
 * what is the same for every player, while the current rank is looked up in the player's inventory
 * on each read, so icons and unlocked skins follow an upgrade without being refreshed here.
 */
namespace Tidehaven.Scripts;

/// <summary>What an island building has in common on every island. Its build steps belong to the building in the level.</summary>
public sealed class ExpeditionBuildingData : BuildingData, ICard, ILaboratoryUpgradableData, ISkinnableData<ExpeditionBuildingSkinData>
{
    internal List<DataCount<ItemData>> _itemsToUpgrade = [];
    internal List<ExpeditionBuildingSkinData> _rankSkins = [];
    internal List<Sprite> _rankIcons = [];
    internal int _rankMax;
    internal string _upgradeDescription = "";
    internal Rarity _rarity;

    private readonly List<ExpeditionBuildingSkinData> _unlockedSkinsBuffer = [];

    public override string Id => GetIdFromName(IdName);
    public int UpgradeRank => Game.Instance.Player.Inventory.GetExpeditionBuildingRank(this);
    public int RankMax => _rankMax;
    public override Sprite Icon => _rankIcons.AtRank(UpgradeRank);
    /// <summary>
    /// Asks for one rank above the current one even at RankMax, so the result there rests on how
    /// AtRank treats a rank past the list.
    /// </summary>
    public Sprite NextRankIcon => _rankIcons.AtRank(UpgradeRank + 1);
    public string UpgradeDescription => _upgradeDescription;
    public IReadOnlyList<DataCount<ItemData>> ItemsToUpgrade => _itemsToUpgrade;
    public IReadOnlyList<ExpeditionBuildingSkinData> RankSkins => _rankSkins;
    public Rarity Rarity => _rarity;
    public CardCategory Category => CardCategory.Building;

    public static string GetIdFromName(string name) => "EXPEDITIONBUILDING." + name;

    /// <summary>
    /// One buffer per asset serves every call, so don't rely on an earlier result staying
    /// unchanged.
    /// </summary>
    public IReadOnlyList<ExpeditionBuildingSkinData> UpdateUnlockedSkins() => _rankSkins.UnlockUpTo(UpgradeRank, _unlockedSkinsBuffer);

    /// <summary>The player's rank and skins of one island building.</summary>
    public sealed class GameProfile : DataRow<ExpeditionBuildingData>
    {
        public DataTable<ExpeditionBuildingSkinData> UnlockedSkins = new();
        public DataIdReference<ExpeditionBuildingSkinData> SelectedSkin;
        public int UpgradeRank;
    }
}

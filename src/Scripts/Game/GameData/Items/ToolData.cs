/*
 * Describes a tool whose icon, name and skins follow the player's current rank. UpgradeRank asks
 * the inventory on each read, and the members that depend on it pick their entry through RankList,
 * which clamps the rank to the list. A tool that is not owned, at rank -1, therefore shows its
 * first entry. The nested GameProfile holds the player's side: rank, unlocked skins and the
 * selected one.
 */
namespace Tidehaven.Scripts;

/// <summary>A piece of the player's upgradable equipment, with a name, an icon and a skin per rank.</summary>
public sealed class ToolData : DataAsset, ICard, ILaboratoryUpgradableData, ISkinnableData<ToolSkinData>
{
    internal List<ToolSkinData> _rankSkins = [];
    internal List<Sprite> _rankIcons = [];
    internal string[] _displayName = [];
    internal string _description = "";
    internal string _upgradeDescription = "";
    internal List<DataCount<ItemData>> _itemsToUpgrade = [];
    internal int _rankMax;
    internal Rarity _rarity;

    /// <summary>
    /// Cleared and refilled by each UpdateUnlockedSkins call, so a caller that wants to keep the
    /// result must copy it.
    /// </summary>
    private readonly List<ToolSkinData> _unlockedSkinsBuffer = [];

    public override string Id => GetIdFromName(IdName);
    public int UpgradeRank => Game.Instance.Player.Inventory.GetToolRank(this);
    public int RankMax => _rankMax;
    public Sprite Icon => _rankIcons.AtRank(UpgradeRank);
    /// <summary>
    /// At the top rank this repeats the current icon: with three icons, rank 3 asks for entry 3 and
    /// is clamped to entry 2.
    /// </summary>
    public Sprite NextRankIcon => _rankIcons.AtRank(UpgradeRank + 1);
    public IReadOnlyList<Sprite> Previews => _rankIcons;
    public string DisplayedName => _displayName.AtRank(UpgradeRank);
    public IReadOnlyList<string> DisplayName => _displayName;
    public string Description => _description;
    public string UpgradeDescription => _upgradeDescription;
    public IReadOnlyList<DataCount<ItemData>> ItemsToUpgrade => _itemsToUpgrade;
    public IReadOnlyList<ToolSkinData> RankSkins => _rankSkins;
    public Rarity Rarity => _rarity;
    public CardCategory Category => CardCategory.Tool;

    /// <summary>
    /// SkinData builds its ids here too, so changing the prefix changes the skins' ids as well.
    /// </summary>
    public static string GetIdFromName(string name) => "TOOL." + name;

    public IReadOnlyList<ToolSkinData> UpdateUnlockedSkins() => _rankSkins.UnlockUpTo(UpgradeRank, _unlockedSkinsBuffer);

    /// <summary>The player's rank and skins of one tool.</summary>
    public sealed class GameProfile : DataRow<ToolData>
    {
        public DataTable<ToolSkinData> UnlockedSkins = new();
        public DataIdReference<ToolSkinData> SelectedSkin;
        public int UpgradeRank;
    }
}

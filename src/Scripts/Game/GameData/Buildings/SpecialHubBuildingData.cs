/*
 * Describes a unique hub building that is upgraded by rank and carries no gold price. The rank
 * lives in Hub and is read afresh each time, and the icons and unlocked skins are chosen from it.
 * The nested saved row hides the simpler one inherited from HubBuildingData, so the name
 * GameProfile means a different type here.
 */
namespace Tidehaven.Scripts;

/// <summary>One of the hub's one-of-a-kind buildings, such as the town hall.</summary>
public sealed class SpecialHubBuildingData : HubBuildingData, ICard, IUpgradableData, ISkinnableData<HubBuildingSkinData>
{
    internal MovementRotation _movementRotationType;
    internal List<HubBuildingSkinData> _rankSkins = [];
    internal List<Sprite> _rankIcons = [];
    internal int _rankMax;
    internal string _upgradeDescription = "";
    internal Rarity _rarity;

    private readonly List<HubBuildingSkinData> _unlockedSkinsBuffer = [];

    /// <summary>What shows this building's skin while the hub is loaded.</summary>
    public HubBuildingSkinInstantiator? HubBuildingSkinInstantiator { get; set; }

    public override string Id => GetIdFromName(IdName);
    public override MovementRotation MovementRotationType => _movementRotationType;
    public override int Cost => 0;
    public int UpgradeRank => Game.Instance.Hub.GetSpecialHubBuildingRank(this);
    public int RankMax => _rankMax;
    public override Sprite Icon => _rankIcons.AtRank(UpgradeRank);
    public Sprite NextRankIcon => _rankIcons.AtRank(UpgradeRank + 1);
    public string UpgradeDescription => _upgradeDescription;
    public IReadOnlyList<HubBuildingSkinData> RankSkins => _rankSkins;
    public Rarity Rarity => _rarity;
    /// <summary>
    /// Implemented explicitly because the inherited Category already returns a BuildingCategory;
    /// the card category is reached through ICard.
    /// </summary>
    CardCategory ICard.Category => CardCategory.Building;

    public static string GetIdFromName(string name) => "SPECIALHUBBUILDING." + name;

    /// <summary>
    /// Unlocks by the rank at the moment of the call, so call it again after an upgrade. The buffer
    /// is shared between calls.
    /// </summary>
    public IReadOnlyList<HubBuildingSkinData> UpdateUnlockedSkins() => _rankSkins.UnlockUpTo(UpgradeRank, _unlockedSkinsBuffer);

    /// <summary>The rank and skins of one special building.</summary>
    public new sealed class GameProfile : DataRow<SpecialHubBuildingData>
    {
        public DataIdReference<HubBuildingSkinData> SelectedSkin;
        public DataTable<HubBuildingSkinData> UnlockedSkins = new();
        public int UpgradeRank;
    }
}

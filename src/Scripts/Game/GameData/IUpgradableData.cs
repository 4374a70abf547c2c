namespace Tidehaven.Scripts;

/// <summary>A tool or building that rises through ranks. Ranks start at 1; -1 means not owned.</summary>
public interface IUpgradableData
{
    string DisplayedName { get; }
    Sprite Icon { get; }
    Sprite NextRankIcon { get; }
    int UpgradeRank { get; }
    int RankMax { get; }
    string UpgradeDescription { get; }
}

/// <summary>Something the laboratory upgrades.</summary>
public interface ILaboratoryUpgradableData : IUpgradableData
{
    /// <summary>Entry r - 1 is what it takes to leave rank r; a count below 1 means no item.</summary>
    IReadOnlyList<DataCount<ItemData>> ItemsToUpgrade { get; }
}

/*
 * Connects island buildings to the skin flow of SkinInstantiator through their saved row in the
 * inventory. While no row exists, reads give null and setting the selection does nothing.
 */
namespace Tidehaven.Scripts;

/// <summary>Shows the skin of an island building.</summary>
public sealed class ExpeditionBuildingSkinInstantiator : SkinInstantiator<ExpeditionBuildingData, ExpeditionBuildingSkinData>
{
    internal ExpeditionBuildingData _expeditionBuildingData = null!;

    public override ExpeditionBuildingData Data => _expeditionBuildingData;
    public override IDataTable<ExpeditionBuildingSkinData>? UnlockedSkins => Row?.UnlockedSkins;

    /// <summary>
    /// Rank 3 gives 2, while ranks 0 and 1 both give 0.
    /// </summary>
    protected override int UpgradeRankIndex => Math.Max(Data.UpgradeRank - 1, 0);

    protected override ExpeditionBuildingSkinData? SelectedSkin
    {
        get => Row?.SelectedSkin.Data;
        set => Row?.SelectedSkin = value;
    }

    private ExpeditionBuildingData.GameProfile? Row => PlayerInventory.ExpeditionBuildings.TryGetRow(Data, out var row) ? row : null;

    protected override bool HasDataInProfile() => Row is not null;
}

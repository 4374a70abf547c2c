/*
 * Connects tools to the skin flow of SkinInstantiator through their saved row in the inventory. A
 * tool without a row has no selection, and SetSkin leaves its look alone.
 */
namespace Tidehaven.Scripts;

/// <summary>Shows the skin of a hand tool or the glider.</summary>
public sealed class ToolSkinInstantiator : SkinInstantiator<ToolData, ToolSkinData>
{
    internal ToolData _toolData = null!;

    public override ToolData Data => _toolData;
    public override IDataTable<ToolSkinData>? UnlockedSkins => Row?.UnlockedSkins;

    /// <summary>
    /// Rank 0 is treated like rank 1, so the index never goes negative.
    /// </summary>
    protected override int UpgradeRankIndex => Math.Max(Data.UpgradeRank - 1, 0);

    protected override ToolSkinData? SelectedSkin
    {
        get => Row?.SelectedSkin.Data;
        set => Row?.SelectedSkin = value;
    }

    private ToolData.GameProfile? Row => PlayerInventory.Tools.TryGetRow(Data, out var row) ? row : null;

    protected override bool HasDataInProfile() => Row is not null;
}

/*
 * On start, the popup copies each stack of the crate into a cell through AddItems, which can also
 * be called for further items.
 */
namespace Tidehaven.Scripts;

/// <summary>What a closed crate holds.</summary>
public sealed class UICratePopup : UIWorldspacePopup
{
    internal CrateInteractable _crateInteractable = null!;
    internal UICratePopupItem[] _uiCratePopupItems = [];

    protected override void Start()
    {
        for (var i = 0; i < _crateInteractable.ItemsCount; i++)
        {
            var item = _crateInteractable.GetItem(i);
            AddItems(item.Data, item.Count);
        }
    }

    public void AddItems(ItemData data, int count)
    {
        // An inactive cell counts as free. When none is left the first is cloned, so the array
        // needs at least one entry.
        var cell = Array.Find(_uiCratePopupItems, candidate => !candidate.Object.ActiveSelf) ?? _uiCratePopupItems[0].CloneBeside();
        cell.Initialize(data.Icon, count);
    }
}

/*
 * Fills one report row with a factory's icon and name and a count for each item it made, reusing
 * the item widgets between calls.
 */
namespace Tidehaven.Scripts;

/// <summary>One factory's row of the craft report.</summary>
public sealed class UICraftReportItem : Component
{
    internal Image _icon = null!;
    internal Label _name = null!;
    internal UIItemCount _itemTemplate = null!;

    private readonly List<UIItemCount> _items = [];

    protected override void Awake() => _itemTemplate.SetActive(false);

    public void Refresh(CraftReportItem craftReportItem)
    {
        var factory = craftReportItem.FactoryData.Data!;
        _icon.Sprite = factory.Icon;
        _name.Text = factory.DisplayedName;

        var shown = 0;
        // Three items take widgets 0 to 2, and HideRowsFrom(3) then hides any left from a longer
        // earlier list.
        foreach (var made in craftReportItem.MadeItemDatas)
        {
            var widget = _items.TakeRow(shown++, _itemTemplate);
            widget.ItemIcon.Sprite = made.Data.Icon;
            widget.CountText.Text = made.Count.ToShortString();
        }

        _items.HideRowsFrom(shown);
    }
}

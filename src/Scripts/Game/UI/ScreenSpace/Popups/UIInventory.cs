/*
 * Redraws the player's inventory on opening and again on each Update, so changes appear while it
 * is open. Refresh fills cells in inventory order, pads them with empty ones and hides the
 * surplus. Cells are reused between redraws.
 */
namespace Tidehaven.Scripts;

/// <summary>The grid of everything the player carries, padded with empty cells to whole rows.</summary>
public sealed class UIInventory : UIMenu
{
    internal UIInventoryItem _itemTemplate = null!;
    internal Vector2Int _gridLayout;
    internal Button _closeButton = null!;
    internal Button _backgroundButton = null!;

    private readonly List<UIInventoryItem> _items = [];

    public override bool UsePopupAnimation => true;
    public Button CloseButton => _closeButton;
    public Button BackgroundButton => _backgroundButton;

    protected override void Awake()
    {
        base.Awake();
        // The template itself serves as cell 0, so it is never hidden as a mere pattern.
        _items.Add(_itemTemplate);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Refresh();
    }

    protected override void Update() => Refresh();

    private void Refresh()
    {
        var filled = 0;
        foreach (var row in Game.Instance.Player.Inventory.Items)
        {
            var cell = _items.TakeRow(filled++, _itemTemplate);
            cell.IsActive = true;
            // The HUD counter's number, so that both count up together.
            cell.Show(row.Data, GameUI.Instance.Items.Get(row.Data)?.DisplayedCount ?? row.Count);
        }

        var columns = _gridLayout.X;
        // With 4 columns and 3 rows, at least 12 cells show. 13 items give (13 / 4 + 1) * 4 = 16,
        // and exactly 12 also give 16, a whole empty row. The column count must not be zero.
        var shown = Math.Max(columns * _gridLayout.Y, (filled / columns + 1) * columns);
        for (var i = filled; i < shown; i++)
            _items.TakeRow(i, _itemTemplate).IsActive = false;
        _items.HideRowsFrom(shown);
    }
}

/*
 * Builds the backpack popup with a single cell as the template for its grid. Cell is public so
 * that other screens can make the same cell at another size; its inner measures scale with that
 * size.
 */
namespace Tidehaven.Content;

/// <summary>Everything in the hero's backpack.</summary>
public static class InventoryScreen
{
    private const float CellSize = 188;

    private static readonly Vector2Int Grid = new(4, 5);

    public static UIInventory Build(Transform parent)
    {
        var frame = parent.AddPopup<UIInventory>("Backpack", 900, 1200, Tone.Wood);
        var inventory = frame.Screen;
        // Takes the first Image found under the screen as the backdrop, so no other Image may come
        // before it.
        inventory._backgroundButton = inventory.GetComponentInChildren<Image>()!.Attach<Button>()
            .OnClick(inventory, static popup => popup.Hide());
        inventory._itemTemplate = Cell(frame.Body.AddScroll().Content.AsGrid(Grid.X, new(CellSize), 18, new Insets(0, 10)));
        (inventory._gridLayout, inventory._closeButton) = (Grid, frame.Close);
        return inventory;
    }

    /// <summary>A cell that is either an empty recess or an item with its count or name.</summary>
    public static UIInventoryItem Cell(Transform parent, float size = CellSize)
    {
        var cell = parent.AddNode("Cell").Sized(size).Attach<UIInventoryItem>();
        cell._inactiveUI = cell.AddWell().Fill(4).Hidden().Object;
        var card = cell.AddCard().Fill();
        cell._activeUI = card.Object;
        // Made before the icon so that it is drawn behind. At size 188 it sits about 11 above the
        // centre and the icon about 19, which leaves the shadow some 8 lower.
        cell._iconShadow = card.AddIcon(null, size * 0.66f, Tone.Cream.Lip.WithAlpha(0.6f)).Named("Shadow")
            .Pinned(Edge.Center, 0, size * 0.06f);
        cell._iconShadow.Material = UIMaterials.FlatTint;
        cell._icon = card.AddIcon(null, size * 0.66f).Pinned(Edge.Center, 0, size * 0.1f);
        cell._labelText = card.AddText("", TextLook.Outlined.Sized(Math.Max(size * 0.23f, Theme.MinTextSize)))
            .Band(Edge.Bottom, size * 0.3f, 12, 6);
        return cell;
    }
}

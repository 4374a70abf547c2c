namespace Tidehaven.Content;

/// <summary>The HUD's gauges and counters. Screens that list items borrow the two item widgets.</summary>
public static class HudCounters
{
    private const float EnergyBarWidth = 216;

    private static readonly FontMaterial FullFont = Theme.Outlined("Full", Color.Hex(0x7A2E12));

    /// <summary>An item's picture and its count, on smoked glass.</summary>
    public static UIItem Item(Transform parent)
    {
        var item = parent.AddPill(null, out var icon, out var text, 200, 66).Named("Item").Attach<UIItem>();
        (item._icon, item._countText, item._canvasGroup, item._fullCountFontMaterial) = (icon, text, item.Grouped(), FullFont);
        return item;
    }

    /// <summary>An item's picture and its count, in a slot.</summary>
    public static UIItemCount ItemCount(Transform parent, float size = 140) => parent.AddSlot(size, out var icon, out var text)
        .Attach<UIItemCount>(item => (item._itemIcon, item._countText) = (icon, text));

    /// <summary>A backpack, and under it the counters of whatever is being gathered or spent. A tap opens the inventory.</summary>
    public static UIItems Items(Transform parent)
    {
        var column = parent.AddCatcher().Named("Items").Sized(210, 0).AsColumn(22, default, Edge.TopLeft, stretch: false).Fitted();
        column.AddPlate(Tone.Night, 30, 9).Named("Backpack").Sized(100).AddIcon(Symbols.Backpack, 72).Pinned(Edge.Center, 0, 4);
        return column.Attach<UIItems>(items => (items._inventoryButton, items._itemTemplate) = (column.AsButton(), Item(column.Transform)));
    }

    public static UIEnergyBar EnergyBar(Transform parent, string name, Sprite symbol)
    {
        var bar = parent.AddNode(name).Sized(EnergyBarWidth, 60).Attach<UIEnergyBar>();
        bar._bar = bar.AddBar(Tone.Go, out var fill).Fill().RectTransform;
        bar._fillImage = (ShapeGraphic)fill;
        bar._separatorTemplate = bar._bar.AddShape(Theme.Ink).Named("Separator").Sized(6, 52).Pinned(Edge.Left).RectTransform;
        bar._glowImage = bar.AddIcon(Symbols.Glow, 300, Color.White.WithAlpha(0)).Named("Glow").Pinned(Edge.Left, -24);
        bar._glowCircleImage = bar.AddPlate(WorldPopups.Shading, Theme.Round, 0).Named("Disc").Sized(100).Pinned(Edge.Left, -24);
        bar._glowCircleImage.AddShape(Tone.Paper.Top).Fill(13).AddIcon(symbol, 70);
        (bar._lowGradient, bar._stage1Gradient) = (new(Color.Hex(0xF2622E), Color.Hex(0xFFB03D)), Tone.Go.Gradient);
        (bar._stage2Gradient, bar._stage3Gradient) = (Tone.Teal.Gradient, Tone.Navigate.Gradient);
        return bar;
    }

    /// <summary>A counter of gold or gems that opens the shop when tapped.</summary>
    public static UICurrency Currency(Transform parent, UICurrency.CurrencyType type)
    {
        var counter = parent.AddCurrency(type, 228);
        counter.GetComponent<Graphic>()!.AsButton().OnClick(counter, static target => target.Shop());
        return counter;
    }
}

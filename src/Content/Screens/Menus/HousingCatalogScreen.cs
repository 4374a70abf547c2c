/*
 * Builds the housing drawer and hands UIHousingCatalog its tab template, item grid, icons and two
 * tutorials. A hidden category tab and one item card inside a hidden grid are the patterns for the
 * rest. The look-around view lies behind it all and takes the drags that the drawer and buttons do
 * not.
 */
namespace Tidehaven.Content;

/// <summary>A drawer of houses and decorations under the village, which the player can drag around.</summary>
internal static class HousingCatalogScreen
{
    public static UIHousingCatalog Build(Transform parent)
    {
        var screen = parent.AddScreen<UIHousingCatalog>();
        // This has to be added first so that the widgets after it lie above it and get the pointer
        // before it.
        screen._eventTrigger = screen.AddLookAround();
        screen.AddWallet(UICurrency.CurrencyType.Gold);
        // Kept in a local because the second tutorial points at this button.
        var close = screen.AddCornerClose().OnClick(screen, static target => target.Exit());

        var drawer = screen.AddDrawer(600);
        drawer.AddTag("Hold a building to move it", Tone.Night, out _).Pinned(Edge.Top, 0, 52);
        screen._returnButton = drawer.AddIconButton(Symbols.Back, Tone.Navigate, 96).Pinned(Edge.TopLeft, 72, 62);
        screen._category = drawer.AddNode("Catalog").Fill(20, 30, 20, 80);
        screen._categoryBuildingTemplate = AddCategory(screen._category.AddNode("Categories").Band(Edge.Top, 112).AsRow(14));

        // The grid starts 124 down, 12 below the 112 high tabs. It is hidden as a whole, and
        // AddItem returns nothing, so the screen reaches the item card through the grid.
        screen._uiHousingItemsGrid = screen._category.AddNode("Grid").Band(Edge.Top, 420, -124).AsRow(18).Hidden();
        AddItem(screen._uiHousingItemsGrid);

        (screen._crewmateHouseIcon, screen._fenceIcon, screen._chairIcon) = (Symbols.House, Symbols.Fence, Symbols.Chair);
        (screen._tableIcon, screen._lampIcon) = (Symbols.Table, Symbols.Lamp);
        (screen._fountainIcon, screen._ornamentIcon) = (Symbols.Fountain, Symbols.Ornament);

        screen._tutorialInteractive = screen.AddTutorial("UIHousingCatalog01");
        screen._tutorialInteractive.AddStep(null, "Every resident needs a house.\nNate is paying for this one!");
        screen._tutorialInteractive.AddStep(null, "Tap your new house to place it.");
        screen._tutorialInteractive2 = screen.AddTutorial("UIHousingCatalog02");
        screen._tutorialInteractive2.AddStep(close, "Home sweet home!\nNow close the catalog.");
        return screen;
    }

    private static UIHousingCategory AddCategory(Transform bar)
    {
        var tab = bar.AddPlate(Tone.Sand, Theme.CardRadius, 10).Named("Category").Sized(132, 112).Hidden();
        var category = tab.Attach<UIHousingCategory>();
        // _highlight is the animation that Pulsing returns, not the plate, and it pulses while
        // enabled. The icon is added later so that it lies on top.
        category._highlight = tab.AddPlate(Tone.Navigate, Theme.CardRadius, 10).Fill().Pulsing(Color.White, Color.Hex(0xD5ECFF));
        category._icon = tab.AddIcon(null, 84).Pinned(Edge.Center, 0, 5);
        category._button = tab.AsButton();
        return category;
    }

    private static void AddItem(Transform grid)
    {
        var card = grid.AddCard().Named("Item").Sized(322, 410);
        var item = card.Attach<UIHousingItem>();
        var picture = card.AddWell(22).Band(Edge.Top, 256, -16, 16);
        item._icon = picture.AddIcon(null, 230);
        picture.AddTag("X0", Tone.Navigate, out item._numberText).At(Edge.BottomRight, -6, 6);
        // Picture and price are separate buttons, so one can be locked without the other, and
        // KeepingColour leaves the picture readable when its button is locked.
        item._button = picture.AsButton().KeepingColour();
        item._buyButton = card.AddButton("0", Tone.Go, Symbols.Coin, 290, 104).At(Edge.Bottom, 0, 22);
        item._costText = item._buyButton.Caption;
    }
}

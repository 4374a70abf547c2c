/*
 * Builds the album's node tree and stores the parts that UICardDeck drives in its fields. Build
 * lays a scrolling grid with one hidden template card over a band of tabs, then AddFocus adds the
 * sheet for the enlarged card. The sheet comes last so that it lies over the grid and the tabs.
 */
namespace Tidehaven.Content;

/// <summary>The album: a grid of cards over four tabs, and the panel that shows one card large.</summary>
public static class CardDeckScreen
{
    private const float TabsHeight = 140;

    public static UICardDeck Build(Transform parent)
    {
        var frame = parent.AddFullScreen<UICardDeck>("Characters", Tone.Teal);
        var deck = frame.Screen;
        deck._titleText = frame.Title;
        deck._titleIcon = deck.AddIcon(Symbols.Crew, 124).Pinned(Edge.TopLeft, 100, -76);

        // The bottom inset is the tabs' 140 plus the theme's gap, so the page ends above the tab
        // row.
        var page = frame.Body.AddPanel().Fill(0, 0, 0, TabsHeight + Theme.Gap);
        deck._scrollRect = page.AddScroll().Fill(8, 8, 8, 22);
        var grid = deck._scrollRect.Content.AsGrid(3, new(Cards.Width, Cards.Height), 24, new Insets(16, 28));
        deck._template = Cards.Build(grid).Hidden();
        deck._template._background.AsButton();
        deck._template.AddBadge();

        var tabs = frame.Body.AddNode("Tabs").Band(Edge.Bottom, TabsHeight).AsRow(16);
        deck._tabs =
        [
            Tab(tabs, UICardDeck.TabType.Crewmate, Symbols.Crew), Tab(tabs, UICardDeck.TabType.Tool, Symbols.Axe),
            Tab(tabs, UICardDeck.TabType.Building, Symbols.House), Tab(tabs, UICardDeck.TabType.Meal, Symbols.Pot),
        ];
        AddFocus(deck);
        return deck;
    }

    private static UICardDeck.Tab Tab(RectTransform tabs, UICardDeck.TabType type, Sprite icon)
    {
        var tab = tabs.AddTab("", icon, type == UICardDeck.TabType.Crewmate, 240, TabsHeight).Named($"{type} tab");
        // The badge key follows the enum name, for example CardDeck/Tool, so renaming a TabType
        // member changes the key.
        tab.AddBadge($"CardDeck/{type}");
        return new(type, tab, icon);
    }

    private static void AddFocus(UICardDeck deck)
    {
        // The sheet is hidden and its canvas group starts at 0, so showing the panel takes both a
        // switch and a fade.
        var focus = deck.AddSheet(Theme.Backdrop.WithAlpha(0.78f)).Named("Focus").Hidden();
        focus.Catching().Attach<Button>().OnClick(deck, static target => target.HideFocus(isFade: true));
        (deck._focusedCardUI, deck._focusedCanvasGroup) = (focus.Object, focus.Grouped(0));

        var panel = focus.AddPanel().Sized(940, 0).AsColumn(30, new Insets(40, 56, 40, 60), stretch: false).Fitted(width: false);
        panel.AddCloseButton().Loose().OnClick(deck, static target => target.HideFocus(isFade: true)).BacksOut(oneStep: true);
        // At 450 wide this card comes out 600 high; the crewmate card's 860 fills the 940 panel
        // less its two insets of 40. Both stand in the same column, for the deck to pick between.
        deck._focusedCard = Cards.Build(panel, 450);
        deck._focusedCrewmateCard = Cards.BuildCrewmate(panel);
        deck._cardDescriptionText = panel.AddParagraph("");

        var recipe = panel.AddNode("Recipe").AsRow().Fitted();
        deck._mealCardRecipeUI = recipe.Object;
        deck._ingredientSlots = [.. Enumerable.Range(0, 4).Select(_ => Ingredient(recipe))];
    }

    private static UIDeckRecipeIngredientSlot Ingredient(RectTransform recipe)
    {
        var well = recipe.AddWell().Sized(170);
        var slot = well.Attach<UIDeckRecipeIngredientSlot>();
        well.AddShadowedIcon(126, out slot.ingredientImage, out slot.shadowImage).Pinned(Edge.Center, 0, 8);
        slot.ingredientCountText = well.AddText("1", TextLook.Outlined, TextAlign.Right).Band(Edge.Bottom, 60, 2, 16);
        return slot;
    }
}

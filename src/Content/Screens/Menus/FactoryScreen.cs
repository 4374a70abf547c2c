/*
 * Builds the factory screen and hands UIFactory its live parts. The drawer holds the queue, with
 * the running craft on the left and waiting ones on the right, over a scrolling grid of recipes.
 * AddQueueSlot makes both kinds of slot, and AddRecipe makes a hidden recipe card with a hidden
 * ingredient inside it, as templates.
 */
namespace Tidehaven.Content;

/// <summary>A hub factory's sign, and a drawer with its queue over its recipes.</summary>
internal static class FactoryScreen
{
    public static UIFactory Build(Transform parent)
    {
        var screen = parent.AddScreen<UIFactory>();
        screen._labelFactory = screen.AddSign("Factory", out screen._label).RectTransform;
        screen.AddWallet(UICurrency.CurrencyType.Gem);
        screen._closeButton = screen.AddCornerClose();
        screen._uiMenuPopupUIFactory = SmallPopups.CraftCancel();

        var drawer = screen.AddDrawer(1130);
        var queue = drawer.AddWell().Named("Queue").Band(Edge.Top, 290, -32, 28);
        // The running slot alone gets _skipButton and _valueGemText; the waiting template is built
        // without them.
        var running = screen._uiSelectedFactoryItem = AddQueueSlot(queue, 230, Tone.Gold).At(Edge.Left, 28, 10);
        running._skipButton = queue.AddButton("1", Tone.Gem, Symbols.Gem, 220, 92).At(Edge.BottomLeft, 290, 18).Hidden();
        running._valueGemText = running._skipButton.Caption;
        queue.AddText("Tap a craft to cancel it", TextLook.Small, TextAlign.Right).Sized(440, 44).At(Edge.BottomRight, -28, 40);
        var waiting = queue.AddNode("Waiting").Sized(690, 150).At(Edge.TopRight, -24, -16).AsRow(22);
        screen._uiQueuedFactoryItem = AddQueueSlot(waiting, 146, Tone.Sand).Hidden();

        // The queue ends at 32 + 290 = 322, so 340 leaves a gap of 18. The drawer runs 70 below
        // the screen's edge, so the 84 at the bottom leaves 14 in view.
        var recipes = drawer.AddScroll().Fill(20, 340, 20, 84);
        screen._uiFactoryItem = AddRecipe(recipes.Content.AsGrid(3, new(322, 372), 18, new Insets(0, 10)));
        return screen;
    }

    private static UIQueuedFactoryItem AddQueueSlot(Component parent, float size, Tone tone)
    {
        var card = parent.AddCard(tone).Named("Slot").Sized(size);
        var slot = card.Attach<UIQueuedFactoryItem>();
        card.AddShadowedIcon(size * 0.7f, out slot._icon, out slot._iconShadow).Pinned(Edge.Center, 0, size * 0.08f);

        // The floors keep small slots legible: at 146 the bar would be 35 high and its text 23, so
        // 44 and 28 apply, while at 230 they come to about 55 and 37.
        var timer = card.AddBar(Tone.Go, out slot._fillImage).Sized(size + 8, Math.Max(size * 0.24f, 44)).Pinned(Edge.Bottom, 0, 12);
        slot._timerText = timer.AddText("", TextLook.OutlinedSmall.Sized(Math.Max(size * 0.16f, 28))).Fill(6, 0, 6, 0);
        slot._interactionButton = card.AsButton().KeepingColour();
        return slot;
    }

    private static UIFactoryItem AddRecipe(Transform grid)
    {
        // No size is set here because the grid's cells of 322 by 372 give it.
        var card = grid.AddCard().Named("Recipe").Hidden();
        var recipe = card.Attach<UIFactoryItem>();
        recipe._labelText = card.AddText("", TextLook.Heading.Sized(36)).Band(Edge.Top, 52, -12, 14);
        card.AddShadowedIcon(150, out recipe._icon, out recipe._iconShadow).At(Edge.Top, 0, -58);
        card.AddAmount(Symbols.Clock, out _, out recipe._durationText, TextLook.Small).At(Edge.Top, 0, -212);

        var needs = card.AddWell(22).Band(Edge.Bottom, 84, 24, 16).AsRow(18);
        var need = needs.AddAmount(null, out var icon, out var count, TextLook.Heading.Sized(44)).Hidden();
        recipe._uiItem = need.Attach<UIItem>(item =>
            (item._icon, item._countText, item._canvasGroup, item._fullCountFontMaterial) = (icon, count, need.Grouped(), Theme.HeavyFont));

        // The badge lies over the picture. Just the number is kept in a field, since the word
        // before it does not change.
        var badge = card.AddPlate(Tone.Night, Theme.Round, 0, 5).Named("Lock").Sized(250, 72).At(Edge.Top, 0, -100).AsRow(8).Hidden();
        badge.AddIcon(Symbols.Lock, 52);
        badge.AddText("Rank", TextLook.OutlinedSmall);
        recipe._levelText = badge.AddText("2", TextLook.OutlinedSmall);
        recipe._button = card.AsButton();
        return recipe;
    }
}

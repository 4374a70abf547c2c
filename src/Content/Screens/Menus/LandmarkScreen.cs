/*
 * Builds the landmark screen out of a story panel at the top and a drawer below it, and hands the
 * parts that change to the UILandmark component. AddNeed makes the card for one required item,
 * with its own UILandmarkItem, and Build stores it as the single need to begin with.
 */
namespace Tidehaven.Content;

/// <summary>A landmark's story at the top, and what it needs at the bottom.</summary>
internal static class LandmarkScreen
{
    public static UILandmark Build(Transform parent)
    {
        var screen = parent.AddScreen<UILandmark>();

        // The height of 0 is only a start: the panel is fitted to its column, so a longer
        // description makes it taller while the width stays at 940.
        var story = screen.AddPanel().Sized(940, 0).At(Edge.Top, 0, -200).AsColumn(0, new Insets(48, 90, 48, 52)).Fitted(width: false);
        screen._upContent = story.RectTransform;
        screen._title = story.AddRibbon("Landmark", 680, Tone.Teal);
        screen._description = story.AddParagraph("");
        screen.AddCornerClose().OnClick(screen, static target => target.Hide());

        // A landmark that needs nothing keeps only its button, on a drawer that shrinks to fit.
        var drawer = screen.AddDrawer(600).AsColumn(34, new Insets(0, 36, 0, 111), stretch: false).Fitted(width: false);
        screen._botContentCanvasGroup = drawer.Grouped();
        screen._itemsHint = drawer.AddText("Tap an item to see where it is found", TextLook.Small.Sized(34)).Sized(980, 50);
        screen._content = drawer.AddNode("Needs").Sized(1000, 270).AsRow(24);
        screen._uiLandmarkItem = AddNeed(screen._content);

        var use = drawer.AddButton("Activate", Tone.Go, width: 560, height: 144);
        (screen._useText, screen._useButton) = (use.Caption, use.Plus());
        return screen;
    }

    private static UILandmarkItem AddNeed(Transform row)
    {
        // The card starts hidden, so its placeholder "0/0" isn't seen before a real need is filled
        // in.
        var card = row.AddCard(Tone.Sand).Sized(230, 260).Hidden();
        var need = card.Attach<UILandmarkItem>();
        card.AddShadowedIcon(160, out need._itemIcon, out need._itemIconShadow).At(Edge.Top, 0, -14);
        need._resourcesText = card.AddText("0/0", TextLook.Outlined.In(Tone.Go.Top)).Band(Edge.Bottom, 62, 18, 10);
        need._preview = card.AddIcon(Symbols.Spyglass, 78).Pinned(Edge.TopRight, -16, -14);
        // The whole card takes the tap, and the spyglass is just a picture on its corner.
        need._button = card.AsButton();
        return need;
    }
}

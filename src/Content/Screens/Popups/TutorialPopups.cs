/*
 * Puts together tutorial popups, each with a title and two pages of words and pictures. The public
 * methods supply the content; Build makes the canvas, pager, dots and button, and calls AddPage
 * for each page in turn. The pager, the button and its caption are stored on UITutorialPopup, so
 * that component can turn the pages and change the word on the button.
 */
namespace Tidehaven.Content;

/// <summary>
/// The paged explanations. Each call gives a fresh, inactive popup with a canvas of its own, to be hung anywhere in a level.
/// </summary>
public static class TutorialPopups
{
    /// <summary>
    /// The pictures are shown from left to right with arrows between them, so their order has to
    /// tell the steps in sequence.
    /// </summary>
    private sealed record Page(string Text, params Sprite[] Pictures);

    /// <summary>
    /// The nameof ties the canvas name to the TutorialProgression member, so renaming one through
    /// the compiler keeps the other in step. Build uses the string for nothing else.
    /// </summary>
    public static UITutorialPopup Hunger() => Build(nameof(TutorialProgression.HungerTutorialPopup), "Hungry crew",
        new("Work uses up <color=red>food energy</color>.\nWhen the bar runs empty,\nthe crew downs tools.", Symbols.Axe, Symbols.Apple,
            Symbols.Alert),
        new("Gather ingredients and <color=red>cook meals</color> at the pot. The crew will come and eat.", Symbols.Basket, Symbols.Pot,
            Symbols.Crew));

    public static UITutorialPopup CookingPot() => Build(nameof(TutorialProgression.CookingPotTutorialPopup), "Cooking",
        new("<color=red>Tap</color> when the marker is over the <color=green>green</color> to cook a meal.", Symbols.Hand, Symbols.Check,
            Symbols.Pot),
        new("Yellow does no harm, but a tap on <color=red>red</color> burns the ingredients. Take your time!", Symbols.Hand,
            Symbols.Alert));

    public static UITutorialPopup LongBuild() => Build(nameof(TutorialProgression.LongBuildTutorialPopup), "A big job",
        new("Some work takes a while. The crew <color=red>keeps building</color> even when you close the game.", Symbols.Hammer,
            Symbols.Clock, Symbols.Ship),
        new("Leave them <color=red>plenty of meals</color>, then come back later. Or hurry them along with gems!", Symbols.Pot,
            Symbols.Crew, Symbols.Gem));

    public static UITutorialPopup CaveEnergy() => Build(nameof(TutorialProgression.CaveEnergyTutorialPopup), "Cave energy",
        new("Every swing and every bite from a monster costs <color=red>energy</color>. At zero, it's time to go home.", Symbols.Pickaxe,
            Symbols.Bolt, Symbols.Exit),
        new("Pick up <color=red>glowing orbs</color> to last longer. Every fifth floor is a safe place to start again.", Symbols.Bolt,
            Symbols.Cave, Symbols.Flag));

    private static UITutorialPopup Build(string flag, string title, params Page[] pages)
    {
        var root = GameUITemplate.NewCanvas(flag, GameUITemplate.TutorialPopupOrder).Hidden();
        // Added before the panel so that it lies behind it, dimming the level and catching taps
        // that miss the panel.
        root.AddSheet(Theme.Backdrop.WithAlpha(0.72f)).Catching();
        var panel = root.AddPanel().Sized(900, 940);
        panel.AddRibbon(title);

        var popup = root.Attach<UITutorialPopup>();
        popup._scrollView = panel.AddPager().Fill(8, Frames.PopupHeader, 8, 250);
        foreach (var page in pages) AddPage(popup._scrollView.Content, page);
        panel.AddPageDots(popup._scrollView).At(Edge.Bottom, 0, 204);
        popup._button = panel.AddButton("Next").At(Edge.Bottom, 0, 52).BacksOut();
        popup._buttonText = popup._button.Caption;
        return popup;
    }

    private static void AddPage(RectTransform pages, Page page)
    {
        var sheet = pages.AddNode("Page").Fill();
        var strip = sheet.AddPlate(Tone.Navigate, Theme.CardRadius, 0, 5).Band(Edge.Top, 320, 0, 36).AsRow(14);
        foreach (var picture in page.Pictures)
        {
            // An arrow goes before each picture but the first. Three pictures take 3 x 190 + 2 x
            // 64 + 4 x 14 = 754, which fits the page width of 900 - 16 = 884; a fourth would bring
            // it to 1036 and no longer fit.
            if (strip.Transform.ChildCount > 0) strip.AddIcon(Symbols.Next, 64);
            strip.AddIcon(picture, 190);
        }
        sheet.AddParagraph(page.Text, TextLook.Body.Sized(42)).Fill(48, 340, 48, 10);
    }
}

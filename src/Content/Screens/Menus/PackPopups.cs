/*
 * Builds two popups in code. Build lays out an offer pack with its picture, timer and contents,
 * and returns the popup's scene object. Confirmation returns a component whose title, portrait,
 * text and gain are left for its caller to fill in. Contents turns a pack's rewards into pairs of
 * picture and text, which Build draws as a grid of slots.
 */
namespace Tidehaven.Content;

/// <summary>The templates that present an offer pack, and explain a crewmate who was already on board.</summary>
public static class PackPopups
{
    /// <summary>Needs the pack's name, icon and contents. It is authored enabled, so that a copy shows at once.</summary>
    public static SceneObject Build(IAPPackData pack)
    {
        // The frame is told not to bind its close button. The button goes to the popup's own
        // _closeButton instead, so what closing does is up to that component.
        var frame = Frames.NewScreen<UIPackPopup>().AsPopup(pack.PackName, 920, 0, Tone.Gem, bindClose: false).Stacked(28);
        var popup = frame.Screen;
        (popup._packData, popup._closeButton, popup.Enabled) = (pack, frame.Close, true);

        var stage = frame.Body.AddCard(Tone.Night).Named("Stage").Sized(840, 460);
        stage.AddNode("Light").Fill(5, 5, 5, 15).Masked().AddRays(900);
        stage.AddIcon(pack.Icon, 360).Moving(UIMotion.Kind.Bob, 8, 2.4f);
        stage.AddSparkles(640, 340);
        // A bonus of 0 gets no tag, and one of 20 reads "+20% bonus".
        if (pack.Bonus > 0)
            stage.AddTag($"+{pack.Bonus}% bonus", Tone.Danger, out _).Pinned(Edge.TopLeft, 150, -56).Turned(8);
        stage.AddTimer(out popup._timer, 250).At(Edge.BottomRight, -22, 30);

        // The list is made once, because the number of entries is needed for the columns before
        // the loop reads the entries themselves.
        var contents = Contents(pack).ToList();
        // There are as many columns as entries, from 1 to 4: two entries give two columns, and six
        // give four with two left for a second row. An empty pack still gets one column. Four
        // slots of 190 with three gaps of 18 take 814 of the 840 available.
        var grid = frame.Body.AddNode("Contents").Sized(840, 0).AsGrid(Math.Clamp(contents.Count, 1, 4), new(190), 18).Fitted(width: false);
        foreach (var (picture, text) in contents)
        {
            grid.AddSlot(190, out var icon, out var label);
            (icon.Sprite, label.Text) = (picture, text);
        }

        frame.Body.AddButton("Claim", icon: Symbols.Gift, width: 460, height: 140).Delayed().OnClick(popup, static target => target.Claim());
        return popup.Object;
    }

    public static UIMenuPopupPackConfirmation Confirmation()
    {
        var frame = Frames.NewScreen<UIMenuPopupPackConfirmation>().AsPopup("", 880, 0, Tone.Gem).Stacked();
        var popup = frame.Screen;
        popup._title = frame.Title;
        popup._portrait = frame.Body.AddCard(Tone.Navigate).Sized(260).AddIcon(null).Fill(14, 10, 14, 18);
        popup._text = frame.Body.AddParagraph("");
        frame.Body.AddAmount(Symbols.Coins, out _, out popup._gain, TextLook.Heading.Sized(80));
        frame.Body.AddButton("Thanks!").Delayed().OnClick(popup, static target => target.Hide());
        return popup;
    }

    /// <summary>
    /// Yields the entries in the order in which the grid shows them: crewmates, items, skins, then
    /// the chest. A list that is null counts as empty.
    /// </summary>
    private static IEnumerable<(Sprite Picture, string Text)> Contents(IAPPackData pack)
    {
        foreach (var crewmate in pack.Rewards.Crewmates ?? [])
            yield return (crewmate.Portrait, crewmate.DisplayedName);
        foreach (var item in pack.Rewards.Items ?? [])
            yield return (item.Data.Icon, item.Count.ToShortString());
        foreach (var skin in pack.Rewards.Skins ?? [])
            yield return (skin.Icon, "Skin");
        // A pack holds at most one chest, so its count is the fixed text "1".
        if (pack.Chest != ChestType.NoChest)
            yield return (ShopGoods.Picture(pack.Chest), "1");
    }
}

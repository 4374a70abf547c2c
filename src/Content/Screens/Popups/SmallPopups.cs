/*
 * Builds small popups and stores their widgets on the component that runs each one. Most go
 * through Notice, which makes a frame with an emblem and a message; the caller then adds the
 * buttons. Where the words are known only later, the text starts blank and its label is stored on
 * the screen. CraftReport and CraftCancel lay out their own frames, the first with templates for a
 * list. Some buttons get their click here, while others are just stored for the screen to use.
 */
namespace Tidehaven.Content;

/// <summary>The popups that are little more than a picture, a few words and a button.</summary>
public static class SmallPopups
{
    private const float Width = 860;
    /// <summary>
    /// The room for text inside the frame: the margin off both sides and 20 more. Messages and the
    /// button row share it, so they line up and follow a change of Width.
    /// </summary>
    private const float TextWidth = Width - 2 * Frames.PopupMargin - 20;

    public static UIAppRatingRequestPopup Rating(Transform parent)
    {
        var frame = Notice<UIAppRatingRequestPopup>(parent, "Having fun?", Symbols.Heart,
            "If the crew has made you smile, a kind rating would be wind in our sails.", out _);
        frame.Body.AddStars(5, 104, out _);
        var buttons = AddButtonRow(frame.Body);
        buttons.AddButton("Later", Tone.Slate, width: 300).Delayed().OnClick(frame.Screen, static popup => popup.Hide());
        // Later does no more than hide the popup, so it is wired on the spot; this button is
        // stored on the screen instead.
        frame.Screen._yesButton = buttons.AddButton("Rate it!").Delayed();
        return frame.Screen;
    }

    public static UISurveyPopup Survey(Transform parent)
    {
        var frame = Notice<UISurveyPopup>(parent, "A word, Captain?", Symbols.Clipboard,
            "We'd love to hear how your voyage is going. It only takes a few minutes.", out _);
        // The click hides the popup, and the button is stored as well, so the screen can hang its
        // own work on the same click.
        frame.Screen._openSurveyButton = frame.Body.AddButton("Take the survey", width: 520).Delayed()
            .OnClick(frame.Screen, static popup => popup.Hide());
        return frame.Screen;
    }

    public static UIFacebookPopup Community(Transform parent)
    {
        var frame = Notice<UIFacebookPopup>(parent, "Join the crew!", Symbols.Chat,
            "Swap tips and tall tales with other captains on our community page.", out _);
        frame.Body.AddButton("Visit", Tone.Navigate).Delayed().OnClick(frame.Screen, static popup =>
        {
            UIFacebookLink.Open();
            popup.Hide();
        });
        return frame.Screen;
    }

    public static UIGameCompletedPopup GameCompleted(Transform parent)
    {
        var frame = Notice<UIGameCompletedPopup>(parent, "Well sailed!", Symbols.Trophy,
            "You have reached the last island on the chart. Thank you for playing!\nThe village and the caves are still yours to enjoy.",
            out _, Tone.Gold);
        frame.Body.AddButton("Hooray!").Delayed().OnClick(frame.Screen, static popup => popup.Hide());
        return frame.Screen;
    }

    // The download and error popups come up on a trip between levels, right after the tap that started it, or by themselves when
    // the network fails; having no close button, a stray tap answers them. Their lock counts game time, which runs on while they
    // show: nothing that stops the clock lasts through a trip, and the building of the next map holds it for a moment at most.
    public static UIAssetDownloadPopup Download(Transform parent)
    {
        var frame = Notice<UIAssetDownloadPopup>(parent, "New waters", Symbols.Download, "", out var message);
        // Notice makes a close button in any case; hiding it leaves Download as the one button to
        // answer with.
        frame.Close.Hidden();
        (frame.Screen._message, frame.Screen._acceptButton) = (message, frame.Body.AddButton("Download").Delayed());
        return frame.Screen;
    }

    public static UIErrorPopup Error(Transform parent)
    {
        var frame = Notice<UIErrorPopup>(parent, "Rough seas", Symbols.Alert, "", out var message, Tone.Danger);
        // The caption is stored along with the button, so the words on it can change with the
        // error.
        var button = frame.Body.AddButton("OK", Tone.Navigate).Delayed();
        frame.Close.Hidden();
        (frame.Screen._message, frame.Screen._mainButton, frame.Screen._buttonText) = (message, button, button.Caption);
        return frame.Screen;
    }

    public static UITeleportConfirmationPopup Teleport(Transform parent)
    {
        // With bindClose false the close button is handed to the screen unbound, next to the
        // confirm button, so both answers are the screen's to handle.
        var frame = Notice<UITeleportConfirmationPopup>(parent, "Travel", Symbols.Ship, "", out var text, bindClose: false);
        (frame.Screen._text, frame.Screen._closeButton, frame.Screen._confirmButton) = (text, frame.Close,
            frame.Body.AddButton("Let's go!").Delayed());
        return frame.Screen;
    }

    /// <summary>A question with one answer, whose caller supplies the words.</summary>
    public static UIConfirmationPopup Confirmation(Transform? parent)
    {
        var frame = Notice<UIConfirmationPopup>(parent, "", Symbols.Question, "", out var text);
        // The sheet is added after the frame, so it has to become the first sibling; left last, it
        // would cover the panel and its button.
        frame.Screen.AddSheet(Theme.Backdrop).Transform.SetAsFirstSibling();
        var button = frame.Body.AddButton("Confirm").OnClick(frame.Screen, static popup => popup.Hide());
        (frame.Screen._headerText, frame.Screen._description, frame.Screen._button) = (frame.Title, text, button);
        return frame.Screen;
    }

    public static UICraftReportPopup CraftReport(Transform parent)
    {
        var frame = parent.AddPopup<UICraftReportPopup>("Workshop report", 920, 1160, bindClose: false);
        frame.Body.AddText("While you were away, the village made:").Band(Edge.Top, 60);
        // The insets keep the list clear of its neighbours: 76 for the 60 high heading and a gap
        // of 16, and 156 for the button below. The popup has a fixed height, so a long list
        // scrolls instead of stretching it.
        var list = frame.Body.AddWell().Fill(0, 76, 0, 156).AddScroll().Fill(4).Content.AsColumn(16, 16);
        frame.Body.AddButton("Great!").At(Edge.Bottom).Delayed().OnClick(frame.Screen, static popup => popup.Hide());

        // One blank row, stored as the screen's template. It carries an item count that is a
        // template in its turn, so copying works on two levels: rows in the list and items in a
        // row.
        var row = list.AddCard().Sized(800, 236).Attach<UICraftReportItem>();
        row._icon = row.AddIcon(null, 190).At(Edge.Left, 20, 4);
        row._name = row.AddText("", TextLook.Heading, TextAlign.Left).Sized(540, 56).At(Edge.TopLeft, 230, -14);
        row._itemTemplate = HudCounters.ItemCount(row.AddNode("Items").Fill(230, 76, 20, 26).AsRow(12, default, Edge.Left), 128);
        (frame.Screen._itemTemplate, frame.Screen._closeButton) = (row, frame.Close);
        return frame.Screen;
    }

    /// <summary>A picture in a disc of slowly turning light.</summary>
    public static RectTransform AddEmblem(this SceneEntity parent, Sprite picture, float size = 250)
    {
        // The rays are larger than the node and spill past it: at 250 they measure 362.5, and the
        // icon 200. The node's own size stays 250, so the glow takes no extra room in a stack.
        var emblem = parent.AddNode("Emblem").Sized(size);
        emblem.AddRays(size * 1.45f, Tone.Gold.Bottom.WithAlpha(0.75f));
        emblem.AddIcon(picture, size * 0.8f).Moving(UIMotion.Kind.Pulse, 0.03f, 2);
        return emblem;
    }

    /// <summary>A template, copied for each craft that the player wants to cancel.</summary>
    public static UIMenuPopupUIFactory CraftCancel()
    {
        // Made without a parent, as it is a template; header and message start blank and are
        // stored for each copy to fill.
        var frame = Frames.NewScreen<UIMenuPopupUIFactory>().AsPopup("", Width, 0, Tone.Danger).Stacked();
        var popup = frame.Screen;
        (popup._header, popup._closeButton, popup._text) = (frame.Title, frame.Close, AddMessage(frame.Body, ""));
        popup._uiItem = HudCounters.Item(frame.Body.AddWell().Sized(TextWidth, 140).AsRow(44).Transform);
        popup._confirmButton = frame.Body.AddButton("Cancel craft", Tone.Danger, width: 460).Delayed();
        return popup;
    }

    /// <summary>
    /// Every popup made here has the same order: emblem, message, then whatever the caller adds.
    /// The height is passed as 0 because the contents are stacked and the message brings its own
    /// height. Callers with fixed words discard the message label; the others store it.
    /// </summary>
    private static Frame<T> Notice<T>(
        Transform? parent, string title, Sprite picture, string text, out Label message, Tone? ribbon = null, bool bindClose = true)
        where T : UICanvas, new()
    {
        var frame = Frames.NewScreen<T>(parent).AsPopup(title, Width, 0, ribbon, bindClose).Stacked();
        frame.Body.AddEmblem(picture);
        message = AddMessage(frame.Body, text);
        return frame;
    }

    /// <summary>
    /// The width is fixed and just the height is fitted, so long text wraps and takes more lines.
    /// </summary>
    private static Label AddMessage(RectTransform body, string text) =>
        body.AddParagraph(text, TextLook.Body.Sized(40)).Sized(TextWidth, 0).Fitted(width: false);

    private static RectTransform AddButtonRow(RectTransform body) => body.AddNode("Buttons").Sized(TextWidth, 128).AsRow(28);
}

/*
 * Lays out the heads-up display under one HUD node and stores its widgets in the GameUI that is
 * passed in. Build places the joystick, gauges, objective banner and action stack, partly through
 * the other templates, and calls AddShortcuts, AddNotifications and AddOffer for the groups of
 * buttons. Click handlers are static and receive their target, and those aimed at GameUI look
 * their screen up when tapped, not when the HUD is built. HudSides is filled last, from fields
 * that the earlier steps have set.
 */
namespace Tidehaven.Content;

/// <summary>The HUD: gauges along the top, what the hero carries on the left, shortcuts on the right, actions under the thumb.</summary>
public static class HudTemplate
{
    private const float TopRow = -38;
    private const float SecondRow = -140;
    /// <summary>
    /// The second-row buttons hang at -148 and are 100 high, ending at -248, so the columns start
    /// 42 below them.
    /// </summary>
    private const float ColumnsTop = -290;
    private const float SmallButton = 100;

    public static void Build(GameUI ui, Transform parent, UISettings settings)
    {
        var hud = parent.AddNode("HUD").Fill();
        hud.Grouped();
        hud.Attach<Raycaster>();
        ui._hud = hud.Attach<UIHUD>();
        // Built first, so the buttons added after it lie over the touch area and get their taps
        // before it does.
        ui._playerInput = JoystickTemplate.Build(hud);

        // Both bars take the same place and start hidden; show one at a time, or they overlap.
        ui._foodEnergyBar = HudCounters.EnergyBar(hud, "Food energy", Symbols.Apple).At(Edge.TopLeft, 100, TopRow - 4).Hidden();
        ui._caveEnergyBar = HudCounters.EnergyBar(hud, "Cave energy", Symbols.Bolt).At(Edge.TopLeft, 100, TopRow - 4).Hidden();
        ui._currency = hud.AddNode("Currencies").Sized(500, 68).At(Edge.TopRight, -Theme.Margin, TopRow).AsRow(40, default, Edge.Right);
        ui._goldCoin = HudCounters.Currency(ui._currency, UICurrency.CurrencyType.Gold);
        ui._gem = HudCounters.Currency(ui._currency, UICurrency.CurrencyType.Gem);

        var gear = hud.AddIconButton(Symbols.Gear, Tone.Night, SmallButton).Named("Settings")
            .At(Edge.TopLeft, Theme.Margin + 16, SecondRow - 8).OnClick(settings, static screen => screen.Show());
        ui._observationModeButton = hud.AddIconButton(Symbols.Spyglass, Tone.Night, SmallButton).Named("Look around")
            .At(Edge.TopRight, -Theme.Margin - 16, SecondRow - 8).OnClick(ui, static root => root.ObservationMode.Show());
        ui._currentObjective = AddObjective(hud).Pinned(Edge.Top, 0, SecondRow - 60);
        ui._caveFloorText = hud.AddText("", TextLook.Title).Named("Floor").Pinned(Edge.Top, 0, SecondRow - 56).Hidden();

        ui._items = HudCounters.Items(hud).At(Edge.TopLeft, Theme.Margin + 16, ColumnsTop);
        AddShortcuts(ui, hud);
        // The corner shortcut starts at 150 and is 170 high, ending at 320, so the news column at
        // 370 clears it by 50 and grows upwards.
        var news = hud.AddNode("News").Sized(170, 900).At(Edge.BottomLeft, Theme.Margin, 370)
            .AsColumn(30, default, Edge.Bottom, stretch: false);
        ui._gameNotification = AddNotifications(news);
        ui._currentPacks = news.Attach<UICurrentPacks>(packs =>
            (packs._currentPack1, packs._currentPack2) = (AddOffer(news), AddOffer(news)));

        var remarks = hud.AddNode("Remarks").Sized(0).At(Edge.Top, 20, -540).AddSpeechBubble(out _);
        remarks._arrowBackground.Hidden();
        remarks._messageText.Fitted(maxWidth: 520);
        ui._emote = ui.Attach<UIEmote>(emote => emote._crewmateMessage = remarks);
        ui._contextualButtons = ContextualButtonsTemplate.Build(hud);
        // Has to come after AddShortcuts, which sets the shortcut fields; a field still null would
        // throw when its RectTransform is read below. A new edge button must be added here for
        // panels to keep clear of it, even if it starts hidden.
        Component[] sides = [gear, ui._observationModeButton, ui._items, ui._questsButton, ui._albumButton, ui._crewButton, ui._shopButton,
            ui._housingButton, ui._worldMapButton, ui._exitCaveButton];
        hud.Attach<HudSides>(hudSides => hudSides._buttons = [.. sides.Select(static side => side.RectTransform)]);
    }

    private static void AddShortcuts(GameUI ui, RectTransform hud)
    {
        var shortcuts = hud.AddNode("Shortcuts").Fill();
        // One group over the column and the corner lets the shortcuts fade together, apart from
        // the rest of the HUD.
        ui._commandButtonsCanvasGroup = shortcuts.Grouped();
        var column = shortcuts.AddNode("Column").Sized(132, 900).At(Edge.TopRight, -Theme.Margin, ColumnsTop).AsColumn(30, stretch: false);
        ui._questsButton = AddShortcut(column, "Quests", Symbols.Quests, "Quests").OnClick(ui, static root => root.Quests.Show());
        ui._albumButton = AddShortcut(column, "Album", Symbols.Album, "CardDeck").OnClick(ui, static root => root.CardDeck.Show());
        ui._crewButton = AddShortcut(column, "Crew", Symbols.Crew, "Crew");
        ui._shopButton = AddShortcut(column, "Shop", Symbols.Shop).OnClick(ui, static root => root.Shop.Show());
        ui._housingButton = AddShortcut(column, "Build", Symbols.House, "Housing").OnClick(ui, static root => root.UIHousingCatalog.Show());

        // Map and Leave are both 160 wide in this one corner, with no layout to separate them, so
        // only one should be visible at a time.
        var corner = shortcuts.AddNode("Corner").Sized(170).At(Edge.BottomLeft, Theme.Margin, 150);
        ui._worldMapButton = AddShortcut(corner, "Map", Symbols.Map, tone: Tone.Teal, size: 160)
            .OnClick(ui, static root => root.WorldMap.Show());
        // Outside a cave the cast gives null and the tap does nothing.
        ui._exitCaveButton = AddShortcut(corner, "Leave", Symbols.Exit, tone: Tone.Danger, size: 160)
            .OnClick(ui, static _ => (GameLevel.Current as CaveLevel)?.ExitCave());
    }

    private static Button AddShortcut(
        Component parent, string name, Sprite symbol, string? badge = null, Tone? tone = null, float size = 132)
    {
        var button = parent.AddIconButton(symbol, tone, size).Named(name).Hidden();
        // Raises the picture by 8% of the button's size to make room for the name below: 10.56
        // units at 132, 12.8 at 160.
        button.Picture.Pinned(Edge.Center, 0, size * 0.08f);
        button.AddText(name, TextLook.OutlinedSmall.Sized(30)).Sized(180, 40).Pinned(Edge.Bottom, 0, 10);
        // The badge key is separate from the label: Album uses CardDeck and Build uses Housing.
        // Null means no badge, as for Shop.
        if (badge != null) button.AddBadge(badge);
        return button;
    }

    private static UICurrentObjective AddObjective(RectTransform hud)
    {
        var holder = hud.AddNode("Objective").Sized(730, 116);
        holder.Grouped(0);
        var glow = holder.AddShape(Theme.Highlight.WithAlpha(0), 80).Named("Glow").Fill(-40);
        glow.Softness = 44;
        var plate = holder.AddPlate(Tone.Cream, 36, 10).Fill();
        plate.AddIcon(Symbols.Flag, 68).At(Edge.Left, 26, 5);

        var banner = holder.Attach<UICurrentObjective>();
        banner._text = plate.AddParagraph("", TextLook.Heading.Sized(42)).Fill(100, 8, 30, 18);
        banner._glow = glow.Attach<ColorOverTime>(pulse =>
            (pulse.Gradient, pulse.PingPong, pulse.Duration) = (new(glow.Color, Theme.Highlight), true, 1f));
        plate.AsButton().OnClick(banner, static target => target.ShowTarget());
        return banner;
    }

    private static UICurrentPack AddOffer(RectTransform column)
    {
        var button = column.AddIconButton(Symbols.Gift, Tone.Gem, 140).Named("Offer").Hidden();
        var timer = button.AddText("", TextLook.OutlinedSmall.Sized(30)).Sized(180, 40).Pinned(Edge.Bottom, 0, 8);
        var icon = button.Picture.Sized(116).Moving(UIMotion.Kind.Rock, 6, 1.6f);
        return button.Attach<UICurrentPack>(offer => (offer._button, offer._icon, offer._timer) = (button, icon, timer));
    }

    private static UIGameNotification AddNotifications(RectTransform news)
    {
        // The width is fixed at 170 and only the height follows the content, so the column grows
        // with its messages.
        var column = news.AddNode("Notifications").Sized(170, 0).AsColumn(24, stretch: false).Fitted(width: false);
        var message = column.AddNode("Message").Sized(140).Attach<UIGameNotificationMessage>();
        message._canvasGroup = message.Grouped();
        message._iconButton = message.AddIconButton(Symbols.Clipboard, Tone.Gold, 140);
        message._icon = message._iconButton.Picture;
        message._closeButton = message.AddCloseButton(62).Pinned(Edge.TopRight, -4, -4);
        return column.Attach<UIGameNotification>(notifications => notifications._messageTemplate = message);
    }
}

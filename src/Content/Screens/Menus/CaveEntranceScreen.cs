/*
 * Builds the cave popup and hands UICaveEntrance the parts it updates: supply cells, party
 * portraits, ticket counter and buttons. The blocks are added from top to bottom because the popup
 * stacks its children in call order. AddDepth also wires a UIProgressBar to its track, its two
 * fills and the mark it takes as a template.
 */
namespace Tidehaven.Content;

/// <summary>The cave's door: how deep the crew has been, what lies below, who goes down and what it costs.</summary>
public static class CaveEntranceScreen
{
    private const float Width = 860;

    public static UICaveEntrance Build(Transform parent)
    {
        // bindClose is false because the close button gets its own handler below, which sends it
        // through CloseUI.
        var frame = parent.AddPopup<UICaveEntrance>("", 940, 0, Tone.Night, bindClose: false).Stacked(18);
        var (screen, body) = (frame.Screen, frame.Body);
        screen._titleCaveText = frame.Title;
        screen._closeButton = frame.Close.OnClick(screen, static target => target.CloseUI());
        AddDepth(screen, body);

        body.AddHeading(Symbols.Pickaxe, "Found below", width: Width);
        var supplies = body.AddNode("Supplies").Sized(Width, 196).AsRow(14);
        // Four cells of 204 with three gaps of 14 take 858 of the 860 width, so a fifth would not
        // fit.
        screen._uiCaveEntranceItems = [.. Enumerable.Range(0, 4).Select(_ => SupplyCell(supplies))];

        body.AddHeading(Symbols.Crew, "Cave party", width: Width);
        var party = body.AddWell().Named("Party").Sized(Width, 216).AsRow(18, new Insets(24, 0));
        screen._uiCrewCrewmates = [.. Enumerable.Range(0, 3).Select(_ => CrewScreen.AddPortrait(party))];
        // An empty flexible node takes up the slack and pushes the Change button to the right end.
        party.AddNode("Room").Flex();
        party.AddButton("Change", Tone.Navigate, width: 270, height: 112).OnClick(screen, static target => target.ChangeCrew());

        var tickets = body.AddHeading(Items.CaveTicket.Icon, "Tickets", width: Width);
        screen._refillTimer = tickets.AddTimer(out screen._refillTimerText, 290).Object;
        screen._ticketNumberText = tickets.AddShape(Theme.Glass).Sized(110, 64).AddText("0", TextLook.Outlined.Sized(42)).Fill();

        var buttons = body.AddNode("Buttons").Sized(Width, 140).AsRow();
        // Leave and Enter take 800 of the 860 width, Leave and the free button 830. The three
        // together need 1270, so Enter and the free button have to take turns.
        screen._exitButton = buttons.AddButton("Leave", Tone.Danger, Symbols.Exit, 360, 136);
        screen._playButton = buttons.AddButton("Enter", Tone.Go, Items.CaveTicket.Icon, 440, 136);
        screen._playButtonText = screen._playButton.Caption;
        screen._refillTicketButton = buttons.AddVideoButton("Go for free", width: 470, height: 136);
        return screen;
    }

    private static void AddDepth(UICaveEntrance screen, RectTransform body)
    {
        var banner = body.AddCard(Tone.Night).Named("Depth").Sized(Width, 0).AsColumn(6, new Insets(30, 22, 30, 44), stretch: false)
            .Fitted(width: false);
        var mouth = banner.AddNode("Mouth").Sized(400, 200);
        mouth.AddIcon(Symbols.Glow, 380, Theme.Highlight.WithAlpha(0.45f));
        mouth.AddIcon(Symbols.Cave, 200);
        mouth.AddSparkles(560, 130);
        screen._labelCaveText = banner.AddText("Dig down to a checkpoint every 5 floors.", TextLook.OutlinedSmall).Object;

        var track = banner.AddNode("Stages").Sized(780, 96).AddBar(Tone.Gold, out var fill).Sized(730, 44).Pinned(Edge.Center, -16, -8);
        var next = track.AddShape(Tone.Gold.Top.WithAlpha(0.45f)).Named("Next stage").Fill(5);
        // Moves the pale fill behind the gold one, so it shows just where it runs past the
        // progress already made.
        next.Transform.SiblingIndex = 0;

        var disc = track.AddShape(Tone.Slate.Lip, outline: 5).Named("Mark").Sized(76).Pinned(Edge.Left).Hidden();
        var mark = disc.Attach<UIProgressMark>();
        // The gold plate covers the slate disc when shown; the number is added after it so that it
        // lies on top.
        mark._uiProgressMarkFilled = disc.AddPlate(Tone.Gold, Theme.Round, 0, 5).Fill();
        mark._text = disc.AddText("5", TextLook.OutlinedSmall).Fill(0, 0, 0, 3);

        var bar = screen._uiProgressBar = track.Attach<UIProgressBar>();
        (bar._progressBar, bar._progressMarkTemplate) = (track.RectTransform, mark);
        (bar._progressFillImage, bar._progressNextStepFillImage) = (fill, next);
    }

    private static UIInventoryItem SupplyCell(RectTransform row)
    {
        var cell = row.AddNode("Supply").Sized(204, 196).Attach<UIInventoryItem>();
        // The empty well and the card fill the same cell, so the item can show one or the other
        // through _inactiveUI and _activeUI.
        cell._inactiveUI = cell.AddWell().Fill().Object;
        var card = cell.AddCard().Fill();
        cell._activeUI = card.Object;
        card.AddShadowedIcon(120, out cell._icon, out cell._iconShadow).Pinned(Edge.Center, 0, 26);
        cell._labelText = card.AddText("", TextLook.Heading.Sized(32)).Band(Edge.Bottom, 46, 16, 8);
        return cell;
    }
}

/*
 * Builds the order board popup and hands its changing parts to the UIOrderBoard component. The
 * board holds two views that share the same space: the order, with its notes and reward, and a
 * "Delivered!" card that starts hidden. Below the board come the timer and two buttons. AddNote
 * makes one note and its UIOrderBoardItem, and Build calls it three times.
 */
namespace Tidehaven.Content;

/// <summary>Three notes pinned to a board, with the reward under them.</summary>
internal static class OrderBoardScreen
{
    public static UIOrderBoard Build(Transform parent)
    {
        var (screen, _, body, _, _) = parent.AddPopup<UIOrderBoard>("Order Board", 960, 1060, Tone.Wood);

        var board = body.AddPlate(Tone.Wood, Theme.CardRadius).Named("Board").Band(Edge.Top, 610);
        var order = board.AddNode("Order").Fill();
        // Notes are 252 wide and 280 apart, which leaves 28 between them before they are tilted.
        // The small, differing angles use up part of that gap.
        screen._uiOrderRequests = [AddNote(order, -280, 3), AddNote(order, 0, -2), AddNote(order, 280, 2)];

        var reward = order.AddCard(Tone.Cream).Named("Reward").Sized(560, 140).At(Edge.Bottom, 0, 52).AsRow(24, new Insets(0, 0, 0, 8));
        reward.AddText("Reward", TextLook.Heading);
        reward.AddAmount(Symbols.Coin, out screen._rewardIcon, out screen._rewardCountTxt, TextLook.Heading.Sized(60));
        screen._rewardIconTransform = screen._rewardIcon.Transform;

        // Added to the board after the order, so it lies over the notes once it is shown. It is
        // stored as _noOrderView below.
        var thanks = board.AddCard().Named("Delivered").Sized(620, 440).Turned(-2).Hidden();
        thanks.AddIcon(Symbols.Check, 190).At(Edge.Top, 0, -36);
        thanks.AddText("Delivered!", TextLook.Heading.Sized(58)).Band(Edge.Bottom, 80, 120, 20);
        thanks.AddText("Come back for the next one.").Band(Edge.Bottom, 56, 56, 20);
        screen._noOrderView = thanks.Object;

        // The board is 610 high and the timer starts at 636, so 26 stay free between them. Change
        // the two numbers together.
        var timer = body.AddNode("Timer").Band(Edge.Top, 70, -636).AsRow(16);
        timer.AddText("Next order in");
        timer.AddAmount(Symbols.Clock, out _, out screen._timerOrderBoard);

        screen._refreshButton = body.AddVideoButton("New order", "RV.ORDER_BOARD_REFRESH", 430, 140).At(Edge.BottomLeft, 0, 12);
        screen._deliverButton = body.AddButton("Deliver", Tone.Go, Symbols.Crate, 430, 140).At(Edge.BottomRight, 0, 12).Plus();
        return screen;
    }

    private static UIOrderBoardItem AddNote(Transform order, float x, float tilt)
    {
        var note = order.AddPlate(Tone.Paper, 14, 8, 5).Named("Note").Sized(252, 320).Pinned(Edge.Top, x, -215).Turned(tilt);
        var request = note.Attach<UIOrderBoardItem>();
        note.AddPlate(Tone.Danger, Theme.Round, 4, 4).Named("Tack").Sized(40).Pinned(Edge.Top, 0, -6);
        note.AddShadowedIcon(180, out request._icon, out request._iconShadow).At(Edge.Top, 0, -40);
        request._text = note.AddText("0/0", TextLook.Heading).Band(Edge.Bottom, 64, 24, 12);
        return request;
    }
}

/*
 * Builds the screen for hiring a visitor: the wallet and close button at the top, and a card at
 * the bottom with the name, the rooms and the Recruit button. Build hands the parts that change to
 * the UIRecruitment component and returns it.
 */
namespace Tidehaven.Content;

/// <summary>A card under the visitor, with the rooms taken and the price of hiring.</summary>
internal static class RecruitmentScreen
{
    public static UIRecruitment Build(Transform parent)
    {
        var screen = parent.AddScreen<UIRecruitment>();
        var content = screen.AddNode("Content").Fill();
        screen._content = content.Object;
        screen._coinCurrency = content.AddCurrency(UICurrency.CurrencyType.Gold).At(Edge.TopLeft, 56, -42);
        screen._closeButton = content.AddCornerClose();

        // The card stands 110 above the bottom edge and is fitted to its content, so it grows
        // upwards when the hidden line about rooms is shown.
        var card = content.AddPanel().Sized(860, 0).At(Edge.Bottom, 0, 110)
            .AsColumn(22, new Insets(40, 96, 40, 56), stretch: false).Fitted(width: false);
        screen._nameText = card.AddRibbon("Visitor", 560, Tone.Teal);
        card.AddText("would love to settle here!").Sized(760, 56);

        var rooms = card.AddNode("Rooms").Sized(760, 90).AsRow(44);
        rooms.AddText("Rooms taken", TextLook.Heading);
        rooms.AddAmount(Symbols.Bed, out _, out screen._placeText, TextLook.Title);
        screen._notHousesText = card.AddText("No room is free. Build another house!", TextLook.Body.In(Theme.Bad)).Sized(780, 56).Hidden();

        var buy = screen._buyButton = card.AddButton("Recruit", Tone.Go, width: 600, height: 144);
        // The price goes into the caption's parent, so it is laid out beside the word "Recruit"
        // inside the button.
        buy.Caption.Transform.Parent!.AddAmount(Symbols.Coin, out _, out screen._priceText, TextLook.Outlined.Sized(54));
        return screen;
    }
}

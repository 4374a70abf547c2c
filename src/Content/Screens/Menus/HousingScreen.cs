/*
 * Builds the controls for placing a building and hands them to UIHousing. Closing calls Exit,
 * while the arrow goes back to the catalog and the brush opens the customization. The action
 * buttons come from one hidden template, which UIHousing can dress with the four icons stored
 * beside it.
 */
namespace Tidehaven.Content;

/// <summary>The row of actions shown while a building is being placed.</summary>
internal static class HousingScreen
{
    public static UIHousing Build(Transform parent)
    {
        var screen = parent.AddScreen<UIHousing>();
        screen._eventTrigger = screen.AddLookAround();
        screen.AddTag("Drag to choose a spot", Tone.Night, out _).At(Edge.Top, 0, -48);
        screen._closeButton = screen.AddCornerClose().OnClick(screen, static target => target.Exit());
        screen._returnButton = screen.AddIconButton(Symbols.Back, Tone.Navigate, 112).Pinned(Edge.TopLeft, 88, -76)
            .OnClick(screen, static target => target.ReturnToHousingCatalog()).BacksOut(oneStep: true);
        screen._customizationButton = screen.AddIconButton(Symbols.Brush, Tone.Navigate, 112).Pinned(Edge.TopLeft, 88, -212)
            .OnClick(screen, static target => target.ShowHousingCustomization());

        var button = screen.AddNode("Actions").Band(Edge.Bottom, 220, 110).AsRow(44).AddIconButton(null, Tone.Cream, 190).Hidden();
        // The label is wider than its 190 button: with gaps of 44 the buttons stand 234 apart, so
        // 226 leaves 8 between neighbouring labels.
        var label = button.AddText("", TextLook.Outlined.Sized(40)).Sized(226, 56).Pinned(Edge.Bottom, 0, -30);
        screen._uiHousingButtonTemplate = button.Attach<UIHousingButton>(action =>
            (action._button, action._icon, action._label) = (button, button.Picture, label));
        (screen._cancelIcon, screen._rotateIcon) = (Symbols.Close, Symbols.Rotate);
        (screen._validateIcon, screen._deleteIcon) = (Symbols.Check, Symbols.Crate);

        screen._tutorial = screen.AddTutorial("UIHousingPlaceHouse");
        screen._tutorial.AddStep(null, "What a view!\nLet's build it right here.");
        return screen;
    }
}

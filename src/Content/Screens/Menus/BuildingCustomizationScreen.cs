/*
 * Builds the skin picker once and hands its live parts to the UIBuildingCustomization component,
 * with one hidden button as the template for the looks.
 */
namespace Tidehaven.Content;

/// <summary>The skin picker: the building's name above, its looks in a drawer below.</summary>
internal static class BuildingCustomizationScreen
{
    public static UIBuildingCustomization Build(Transform parent)
    {
        var screen = parent.AddScreen<UIBuildingCustomization>();
        screen.AddSign("Town Hall", out screen._nameText);
        screen.AddCornerClose().OnClick(screen, static target => target.Hide());

        // AddDrawer adds 70 to the height and sinks the band by 70, so 470 units are built and 400
        // show.
        var drawer = screen.AddDrawer(400);
        drawer.AddRibbon("Pick a look", 520);
        var button = drawer.AddNode("Looks").Band(Edge.Top, 240, -110).AsRow(20).AddIconButton(null, Tone.Paper, 236);
        button.Picture.Sized(200);
        screen._buildingCustomizationItemTemplate = button.Hidden()
            .Attach<UIBuildingCustomizationItem>(item => (item._button, item._icon) = (button, button.Picture));
        return screen;
    }
}

/*
 * Builds the look-around screen, whose drag area feeds an ObservationMode component and whose Back
 * button hides it again.
 */
namespace Tidehaven.Content;

/// <summary>The bird's-eye view: nothing but a drag area and the way back.</summary>
public static class ObservationScreen
{
    public static UIObservationMode Build(Transform parent)
    {
        var screen = parent.AddScreen<UIObservationMode>();
        var area = screen.AddCatcher().Attach<PointerListener>();
        // Attached switched off, so building the screen does not start the mode. The area is made
        // first because the mode needs its listener.
        screen.Attach<ObservationMode>(mode => (mode._eventTrigger, mode.Enabled) = (area, false));
        screen.AddPill(Symbols.Spyglass, out _, out var hint, 620, 92).At(Edge.Top, 14, -70);
        (hint.Text, hint.FontSize) = ("Drag to look around", 44);
        screen.AddButton("Back", Tone.Navigate, Symbols.Back).Named("Close").At(Edge.Bottom, 0, 130)
            .OnClick(screen, static target => target.Hide()).BacksOut();
        return screen;
    }
}

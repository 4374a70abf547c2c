/*
 * Adds a frame-rate label and a hidden page of commands under the given parent, and returns the
 * UIGameDebug that holds the page, the presets and the template for its command buttons.
 */
namespace Tidehaven.Content;

/// <summary>The page of test commands and the frame-rate label. Both remove themselves outside development builds.</summary>
public static class DebugScreen
{
    public static UIGameDebug Build(Transform parent, ProfilePresetSource presets)
    {
        parent.AddText("", TextLook.OutlinedSmall, TextAlign.Left).Named("Frame rate").Sized(200, 40).At(Edge.BottomLeft, 20, 12)
            .Attach<UIFPS>();

        var debug = parent.AddNode("Commands").Fill().Attach<UIGameDebug>();
        var page = debug.AddSheet(Theme.Backdrop.WithAlpha(0.72f)).Named("Page").Catching().Hidden();
        var panel = page.AddPanel().Fill(40, 130, 40, 70);
        panel.AddRibbon("Debug", tone: Tone.Night);
        panel.AddCloseButton().OnClick(debug, static target => target.Hide());
        // Two 462-wide columns and a gap of 16 take 940 units. The button template below repeats
        // the cell size, so change both together.
        var grid = panel.AddScroll().Fill(20, Frames.PopupHeader, 20, Frames.PopupFooter).Content.AsGrid(2, new(462, 100), 16);
        (debug._panel, debug._presets) = (page.Object, presets);
        debug._debugButtonTemplate = grid.AddButton("", Tone.Navigate, width: 462, height: 100);
        return debug;
    }
}

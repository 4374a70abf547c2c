/*
 * Builds the settings popup as a stack of cards from AddRow, each with a symbol and a name, to
 * which Build adds switches or tabs. The controls are stored on UISettings, and no click is wired
 * here.
 */
namespace Tidehaven.Content;

/// <summary>Sound, vibration, picture quality and the small print.</summary>
public static class SettingsScreen
{
    private const float RowWidth = 780;

    public static UISettings Build(Transform parent)
    {
        var (settings, _, body, _, _) = parent.AddPopup<UISettings>("Settings", 860).Stacked(22);
        settings._audioToggle = AddRow(body, Symbols.Sound, "Sound").AddSwitch().At(Edge.Right, -34, 4);
        settings._hapticsToggle = AddRow(body, Symbols.Vibration, "Vibration").AddSwitch().At(Edge.Right, -34, 4);

        // Taller than the other rows because the symbol and name take the top 24 + 88 = 112, and
        // the 104 high tabs go below them.
        var qualities = AddRow(body, Symbols.Picture, "Graphics", height: 270).AddNode("Qualities").Band(Edge.Bottom, 104, 32).AsRow(14);
        // The array runs from Low to High, so an index into it is also a quality step; keep that
        // order.
        settings._graphicsToggles =
            [.. ((string[])["Low", "Medium", "High"]).Select(name => qualities.AddTab(name, width: 232).Named(name))];

        // Two buttons of 382 and the gap of 16 fill RowWidth exactly: 780.
        var links = body.AddNode("Links").Sized(RowWidth, 110).AsRow(16, default, Edge.Bottom);
        settings._termsOfServiceText = links.AddButton("Terms of service", Tone.Slate, width: 382, height: 92);
        settings._privacyPolicyText = links.AddButton("Privacy policy", Tone.Slate, width: 382, height: 92);
        settings._versionText = body.AddText("", TextLook.Small);
        return settings;
    }

    private static ShapeGraphic AddRow(RectTransform body, Sprite symbol, string name, float height = 144)
    {
        var row = body.AddCard().Named(name).Sized(RowWidth, height);
        row.AddIcon(symbol, 88).At(Edge.TopLeft, 28, -24);
        row.AddText(name, TextLook.Heading, TextAlign.Left).Sized(380, 88).At(Edge.TopLeft, 136, -24);
        return row;
    }
}

namespace Tidehaven.Content;

/// <summary>A screen and the parts of its frame. The screen's own things go under <c>Body</c>.</summary>
public sealed record Frame<T>(T Screen, ShapeGraphic Panel, RectTransform Body, Label Title, Button Close);

/// <summary>
/// The three kinds of screen, authored as the screen base expects: active, with the component disabled, unseen and untouchable.
/// </summary>
public static class Frames
{
    /// <summary>How much of a popup's height its title and lip take from the body.</summary>
    public const float PopupHeader = 104, PopupFooter = 48;

    public const float PopupMargin = 40;
    public const float FullScreenHeader = 170;

    extension(SceneEntity parent)
    {
        /// <summary>A bare screen over the whole canvas, which lets presses through wherever it has nothing.</summary>
        public T AddScreen<T>(string? name = null) where T : UICanvas, new() => NewScreen<T>(parent.Transform, name);

        /// <summary>A cream panel with a title ribbon. Its close button hides it, unless the class binds that button itself.</summary>
        public Frame<T> AddPopup<T>(string title, float width = 920, float height = 1100, Tone? ribbon = null, bool bindClose = true)
            where T : UICanvas, new() => parent.AddScreen<T>().AsPopup(title, width, height, ribbon, bindClose);

        /// <summary>A backdrop that hides the world, under a header with the title and the close button.</summary>
        public Frame<T> AddFullScreen<T>(string title, Tone? backdrop = null, bool bindClose = true) where T : UICanvas, new()
        {
            var screen = parent.AddScreen<T>();
            var panel = screen.AddPlate(backdrop ?? Tone.Navigate, 0, 0, 0).Named("Backdrop").Fill(-4).Catching();
            panel.Gloss = 0;
            panel.AddIcon(Symbols.Waves, 1, Color.White.WithAlpha(0.1f)).Sized(1080, 2560);
            var body = screen.AddNode("Body").Fill(Theme.Margin, FullScreenHeader + Theme.Gap, Theme.Margin, Theme.Margin);
            var header = screen.AddPlate(Tone.Wood, Theme.PanelRadius, 16).Named("Header").Band(Edge.Top, FullScreenHeader + 60, 60, -60);
            var label = header.AddText(title, TextLook.Title.Sized(70)).Fill(230, 60, 230, 16);
            return Framed(screen, panel, body, label, screen.AddCloseButton(112).Pinned(Edge.TopRight, -88, -76), bindClose);
        }

        /// <summary>A title on a coloured plate, straddling the parent's top edge.</summary>
        public Label AddRibbon(string title, float width = 620, Tone? tone = null) => parent
            .AddPlate(tone ?? Tone.Navigate, 44).Named("Ribbon").Sized(width, 132).Pinned(Edge.Top, 0, 2).Loose()
            .AddText(title, TextLook.Title).Fill(32, 4, 32, Theme.Lip + 2);
    }

    /// <summary>A bare screen; without a parent it is a template, to be copied under the UI root.</summary>
    public static T NewScreen<T>(Transform? parent = null, string? name = null) where T : UICanvas, new()
    {
        var root = RectTransform.Create(name ?? typeof(T).Name, parent).Fill();
        root.Grouped(0).BlocksRaycasts = false;
        root.Attach<Raycaster>();
        return root.Attach<T>(screen => screen.Enabled = false);
    }

    /// <summary>Gives a bare screen the popup frame.</summary>
    public static Frame<T> AsPopup<T>(this T screen, string title, float width, float height, Tone? ribbon = null, bool bindClose = true)
        where T : UICanvas
    {
        // Twice the canvas, because a popup opens from half its size.
        screen.AddCatcher().Scaled(2);
        var panel = screen.AddPanel().Sized(width, height);
        var body = panel.AddNode("Body").Fill(PopupMargin, PopupHeader, PopupMargin, PopupFooter);
        return Framed(
            screen, panel, body, panel.AddRibbon(title, Math.Min(width - 260, 660), ribbon), panel.AddCloseButton().Loose(), bindClose);
    }

    /// <summary>Makes the popup's body a column, and the popup exactly as tall as what is put in it.</summary>
    public static Frame<T> Stacked<T>(this Frame<T> frame, float spacing = 32)
    {
        frame.Panel.AsColumn(0, new Insets(PopupMargin, PopupHeader, PopupMargin, PopupFooter + 8)).Fitted(width: false);
        frame.Body.AsColumn(spacing, stretch: false).Fitted(width: false);
        return frame;
    }

    private static Frame<T> Framed<T>(T screen, ShapeGraphic panel, RectTransform body, Label title, Button close, bool bindClose)
        where T : UICanvas
    {
        if (bindClose) close.OnClick<UICanvas>(screen, static target => target.Hide());
        return new(screen, panel, body, title, close);
    }
}

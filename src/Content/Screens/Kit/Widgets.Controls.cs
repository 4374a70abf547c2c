namespace Tidehaven.Content;

public static partial class Widgets
{
    private const float PressDepth = 7;

    extension(SceneEntity parent)
    {
        /// <summary>A raised button with a caption and an optional picture before it. It turns grey while it is locked.</summary>
        public Button AddButton(string caption, Tone? tone = null, Sprite? icon = null, float width = 380, float height = 128)
        {
            var plate = parent.AddPlate(tone ?? Tone.Go, Math.Min(Theme.ButtonRadius, height * 0.32f)).Named("Button").Sized(width, height);
            var face = plate.AddNode("Face").Fill(18, 4, 18, Theme.Lip + 2).AsRow(10);
            if (icon != null) face.AddIcon(icon, height * 0.56f);
            face.AddText(caption, TextLook.Outlined.Sized(Math.Clamp(height * 0.39f, 30, 54)))
                .Fitted(height: false, maxWidth: width - 44 - (icon != null ? height * 0.56f + 10 : 0));
            return plate.AsButton();
        }

        /// <summary>A square button that shows only a picture.</summary>
        public Button AddIconButton(Sprite? icon, Tone? tone = null, float size = 132)
        {
            var plate = parent.AddPlate(tone ?? Tone.Navigate, size * 0.3f, size * 0.09f).Named("Button").Sized(size);
            plate.AddIcon(icon, size * 0.7f).Pinned(Edge.Center, 0, size * 0.04f);
            return plate.AsButton();
        }

        /// <summary>The round red cross, on the parent's top right corner. The back key presses it too.</summary>
        public Button AddCloseButton(float size = 104)
        {
            var plate = parent.AddPlate(Tone.Danger, Theme.Round, size * 0.09f).Named("Close").Sized(size).Pinned(Edge.TopRight, -30, -22);
            plate.AddIcon(Symbols.Close, size * 0.56f).Pinned(Edge.Center, 0, size * 0.04f);
            return plate.AsButton().BacksOut();
        }

        /// <summary>A button that plays a rewarded video, with the notice that says when none is at hand.</summary>
        public UIAdButton AddVideoButton(string caption, string placementId = "", float width = 380, float height = 128) =>
            parent.AddButton(caption, Tone.Video, Symbols.Video, width, height).AsVideoButton(placementId);

        /// <summary>One of a set of tabs; the parent, usually a row, holds their group.</summary>
        public Toggle AddTab(string caption, Sprite? icon = null, bool isOn = false, float width = 300, float height = 104)
        {
            var tab = parent.AddPlate(Tone.Sand, Theme.CardRadius, 10).Named("Tab").Sized(width, height);
            var lit = tab.AddPlate(Tone.Navigate, Theme.CardRadius, 10).Named("On").Fill();
            var face = tab.AddNode("Face").Fill(12, 4, 12, 12).AsRow(8);
            if (icon != null) face.AddIcon(icon, height * (caption == "" ? 0.72f : 0.58f));
            if (caption != "") face.AddText(caption, TextLook.Outlined.Sized(38));
            return tab.AsToggle(lit, isOn, parent.GetOrAddComponent<ToggleGroup>());
        }

        /// <summary>An on and off switch.</summary>
        public Toggle AddSwitch(bool isOn = false)
        {
            var track = parent.AddShape(Tone.Slate.Bottom, Theme.Round, Theme.Outline).Named("Switch").Sized(168, 84);
            var off = track.AddPlate(Tone.Paper, Theme.Round, 8).Sized(92).Pinned(Edge.Left, 42);
            var on = track.AddPlate(Tone.Go, Theme.Round, 0).Named("On").Fill();
            on.AddPlate(Tone.Paper, Theme.Round, 8).Sized(92).Pinned(Edge.Right, -42);
            var toggle = track.AsToggle(on, isOn);
            toggle.OffLook = off.Object;
            return toggle;
        }

        /// <summary>A row with the first page dot of <paramref name="pager"/>; the screen copies it for further pages.</summary>
        public RectTransform AddPageDots(SnapPager pager)
        {
            var row = parent.AddNode("Dots").AsRow(16).Sized(600, 40);
            var dot = row.AddShape(Tone.Sand.Bottom, Theme.Round, 4).Named("Dot").Sized(32);
            dot.AsToggle(dot.AddPlate(Tone.Navigate, Theme.Round, 0, 5).Fill(-4), isOn: true, row.Attach<ToggleGroup>());
            pager.Pagination = row;
            return row;
        }

        /// <summary>The "something new" mark, on the parent's top right corner.</summary>
        public UINotificationBadge AddBadge(string keyPath = "")
        {
            var badge = parent.AddNode("Badge").Sized(48).Pinned(Edge.TopRight, -12, -10).Loose().Attach<UINotificationBadge>();
            badge._keyPath = keyPath;
            badge._dotUI = badge.AddPlate(Tone.Danger, Theme.Round, 0, 5).Named("Dot").Fill().Object;
            badge._upgradeUI = badge.AddIcon(Symbols.Upgrade, 66).Named("Upgrade").Hidden().Object;
            return badge;
        }

        /// <summary>A counter of gold or gems.</summary>
        public UICurrency AddCurrency(UICurrency.CurrencyType type, float width = 250)
        {
            var sprite = type == UICurrency.CurrencyType.Gold ? Symbols.Coin : Symbols.Gem;
            var counter = parent.AddPill(sprite, out var icon, out var text, width).Named(type.ToString()).Attach<UICurrency>();
            (counter._currencyType, counter._countText, counter._currencyIconTransform) = (type, text, icon.Transform);
            return counter;
        }
    }

    extension(Control control)
    {
        /// <summary>The first text on the control.</summary>
        public Label Caption => control.GetComponentInChildren<Label>(includeInactive: true)!;

        /// <summary>The first picture on the control.</summary>
        public Image Picture => control.GetComponentsInChildren<Image>(includeInactive: true).First(image => image.PreservesAspect);
    }

    extension(Button button)
    {
        /// <summary>Gives the button the designed disabled look that screens switch through.</summary>
        public ButtonPlus Plus() => button.Attach<ButtonPlus>(plus => plus._graphicDisabledColors =
            [.. button.GetComponentsInChildren<Label>()
                .Select(label => new ControlLook.GraphicDisabledColor(label, label.Color.Shaded(0.9f)))]);

        /// <summary>
        /// Locks the button for a moment each time its screen opens, so that a tap meant for what was there before cannot land on it.
        /// A veil drains off it meanwhile.
        /// </summary>
        public Button Delayed(float seconds = 1)
        {
            var veil = button.AddShape(Color.White.WithAlpha(0.5f), button.GetComponent<ShapeGraphic>()!.Radius).Named("Wait").Fill();
            veil.FillMode = FillMode.Horizontal;
            button.Attach<UIDelayButton>(wait => (wait._delay, wait._fillImage) = (seconds, veil));
            button.Attach<UIButton>(look => look._objectsHiddenWhenInteractable = [veil.Object]);
            return button;
        }

        public UIAdButton AsVideoButton(string placementId = "")
        {
            var notice = button.AddTag("Loading...", Tone.Night, out var text).Pinned(Edge.Top, 0, 6).Hidden();
            return button.Attach<UIAdButton>(ad => (ad._id, ad._errorUI, ad._errorText) = (placementId, notice.Object, text));
        }

        /// <summary>
        /// Lets the back key press the button, which leaves its screen or, with <paramref name="oneStep"/>, goes one step back in
        /// it: out of a panel opened inside the screen, or back to where the player came from. A step back goes first.
        /// </summary>
        public Button BacksOut(bool oneStep = false)
        {
            button.GetOrAddComponent<UIBackButton>()._stepsBack = oneStep;
            return button;
        }

        /// <summary>An authored click. The action must be static: in a copy of the screen only the target is remapped.</summary>
        public Button OnClick<TTarget>(TTarget target, Action<TTarget> action) where TTarget : Entity
        {
            button.Clicked.Bind(target, action);
            return button;
        }
    }

    /// <summary>Turns any graphic into a button that sinks when pressed.</summary>
    public static Button AsButton(this Graphic graphic) => Pressable<Button>(graphic);

    /// <summary>Turns any graphic into a toggle; <paramref name="onLook"/> is shown while it is on.</summary>
    public static Toggle AsToggle(this Graphic graphic, Component? onLook = null, bool isOn = false, ToggleGroup? group = null)
    {
        var toggle = Pressable<Toggle>(graphic);
        (toggle.OnLook, toggle.Group) = (onLook?.Object, group);
        toggle.SetSilently(isOn);
        return toggle;
    }

    private static T Pressable<T>(Graphic graphic) where T : Control, new()
    {
        graphic.Catching().Attach<PressFeedback>();
        return graphic.Attach<T>(control => (control.Sink, control.GreysOut) = (PressDepth, true));
    }
}

namespace Tidehaven.Content;

/// <summary>Pieces that the screens of the hub's buildings share.</summary>
internal static class HubWidgets
{
    extension(SceneEntity parent)
    {
        /// <summary>A cream board that rises from the bottom edge, leaving the village in view above it.</summary>
        public ShapeGraphic AddDrawer(float height) => parent.AddPanel().Named("Drawer").Band(Edge.Bottom, height + 70, -70, 12);

        /// <summary>A title on a wooden sign that hangs over the 3D view.</summary>
        public ShapeGraphic AddSign(string title, out Label label)
        {
            var sign = parent.AddPlate(Tone.Wood, 44).Named("Sign").Sized(720, 140).At(Edge.Top, 0, -150);
            label = sign.AddText(title, TextLook.Title).Fill(36, 4, 36, Theme.Lip + 2);
            return sign;
        }

        public Button AddCornerClose() => parent.AddCloseButton(112).Pinned(Edge.TopRight, -88, -76);

        /// <summary>The player's gold or gems, for screens that hide the HUD's own counters.</summary>
        public UICurrency AddWallet(UICurrency.CurrencyType type)
        {
            var counter = parent.AddCurrency(type).At(Edge.TopLeft, 56, -42);
            counter.Attach<WalletCounter>();
            return counter;
        }

        /// <summary>An item's picture over its own drop shadow.</summary>
        public RectTransform AddShadowedIcon(float size, out Image icon, out Image shadow)
        {
            var node = parent.AddNode("Picture").Sized(size);
            shadow = node.AddIcon(null, size, Theme.Ink.WithAlpha(0.22f)).Pinned(Edge.Center, 0, -size * 0.06f);
            shadow.Material = UIMaterials.FlatTint;
            icon = node.AddIcon(null, size);
            return node;
        }
    }

    /// <summary>Makes a graphic breathe between two colours while the returned animation is enabled.</summary>
    public static ColorOverTime Pulsing(this Graphic graphic, Color from, Color to) =>
        graphic.Attach<ColorOverTime>(pulse => (pulse.Gradient, pulse.Duration, pulse.PingPong) = (new(from, to), 1.4f, true));

    /// <summary>Lets the player look around the village by dragging wherever the screen has nothing else.</summary>
    public static PointerListener AddLookAround(this UICanvas screen)
    {
        var view = screen.AddCatcher().Named("View").Attach<PointerListener>();
        screen.Attach<ObservationMode>(mode => (mode._eventTrigger, mode.Enabled) = (view, false));
        return view;
    }

    /// <summary>For a button whose picture must stay readable while it is locked.</summary>
    public static Button KeepingColour(this Button button)
    {
        button.GreysOut = false;
        return button;
    }
}

/// <summary>Keeps a gold or gem counter at the player's balance.</summary>
public sealed class WalletCounter : Component
{
    private UICurrency _counter = null!;
    private int _shown = -1;

    protected override void Awake() => _counter = GetComponent<UICurrency>()!;

    protected override void Update()
    {
        if (!Game.HasInstance || !Game.Instance.IsInitialized)
            return;

        var inventory = Game.Instance.Player.Inventory;
        var balance = _counter._currencyType == UICurrency.CurrencyType.Gold ? inventory.Gold : inventory.Gem;
        if (balance != _shown)
            _counter.Refresh(_shown = balance, instant: true);
    }
}

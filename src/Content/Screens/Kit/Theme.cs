namespace Tidehaven.Content;

/// <summary>The colours of a raised shape: its gradient and the darker lip under it.</summary>
public sealed record Tone(Color Top, Color Bottom, Color Lip)
{
    private Tone(int top, int bottom, int lip) : this(Color.Hex(top), Color.Hex(bottom), Color.Hex(lip)) { }

    public static Tone Cream { get; } = new(0xFFFAEC, 0xFFEFCF, 0xD9B583);
    public static Tone Paper { get; } = new(0xFFFFFF, 0xFFFAEE, 0xE9D2A8);
    public static Tone Sand { get; } = new(0xF6DFB0, 0xEBCB92, 0xC39C64);
    public static Tone Wood { get; } = new(0xD9A566, 0xB57C45, 0x7A4B2E);
    public static Tone Go { get; } = new(0x9BE85A, 0x52BC3A, 0x348A2E);
    public static Tone Navigate { get; } = new(0x6FD0FF, 0x3A9CEB, 0x2670BD);
    public static Tone Gem { get; } = new(0xE68AFF, 0xC24BE6, 0x8A2FB0);
    public static Tone Video { get; } = new(0xFFD65A, 0xFFA91F, 0xCF7414);
    public static Tone Gold { get; } = new(0xFFE36B, 0xFFB627, 0xD98A1B);
    public static Tone Danger { get; } = new(0xFF8A73, 0xEE4B42, 0xB02F38);
    public static Tone Teal { get; } = new(0x6FE8D2, 0x2BB5B0, 0x1B8088);
    public static Tone Slate { get; } = new(0xC3CCDA, 0x939FB5, 0x66718C);
    public static Tone Night { get; } = new(0x5B4E80, 0x43385F, 0x312848);

    public Gradient Gradient { get; } = new(Bottom, Top);
}

/// <summary>A size, a colour and a font material for text.</summary>
public sealed record TextLook(float Size, Color Color, FontMaterial Font)
{
    /// <summary>White with an ink outline, for text on colour or over the world.</summary>
    public static TextLook Title { get; } = new(62, Color.White, Theme.OutlinedFont);
    public static TextLook Outlined { get; } = new(46, Color.White, Theme.OutlinedFont);
    public static TextLook OutlinedSmall { get; } = new(32, Color.White, Theme.OutlinedFont);

    /// <summary>Brown, for text on cream.</summary>
    public static TextLook Heading { get; } = new(46, Theme.Text, Theme.HeavyFont);
    public static TextLook Body { get; } = new(38, Theme.Text, Theme.PlainFont);
    public static TextLook Small { get; } = new(30, Theme.MutedText, Theme.PlainFont);

    public TextLook Sized(float size) => this with { Size = size };

    public TextLook In(Color color) => this with { Color = color };
}

/// <summary>The colours, measures and fonts that every screen shares, on a 1080 x 1920 canvas.</summary>
public static class Theme
{
    public const float Outline = 6;
    public const float Lip = 12;
    public const float PanelRadius = 52;
    public const float CardRadius = 32;
    public const float ButtonRadius = 40;
    public const float Round = 10000;
    public const float Gap = 20;
    public const float Margin = 28;
    public const float MinTextSize = 28;

    public static readonly Vector2 ReferenceSize = new(1080, 1920);

    public static readonly Color Ink = Color.Hex(0x2B2140);
    public static readonly Color Text = Color.Hex(0x5A3D2B);
    public static readonly Color MutedText = Color.Hex(0x94704F);
    public static readonly Color Good = Color.Hex(0x2F9A35);
    public static readonly Color Bad = Color.Hex(0xE5412F);
    public static readonly Color Highlight = Color.Hex(0xFFD84A);

    /// <summary>A recess in a cream panel.</summary>
    public static readonly Color Well = Color.Hex(0xEFD9AE);

    /// <summary>The smoked glass behind numbers that float over the world.</summary>
    public static readonly Color Glass = Ink.WithAlpha(0.72f);

    public static readonly Color Backdrop = Color.Hex(0x1B1838);

    public static readonly FontMaterial PlainFont = new("Plain");
    public static readonly FontMaterial HeavyFont = new("Heavy") { Face = Typeface.ExtraBold };
    public static readonly FontMaterial OutlinedFont = Outlined("Outlined", Ink);

    /// <summary>Heavy letters with an outline and a matching drop shadow.</summary>
    public static FontMaterial Outlined(string name, Color outline) => new(name)
    {
        Face = Typeface.ExtraBold,
        OutlineColor = outline,
        OutlineWidth = 0.115f,
        ShadowColor = outline,
        ShadowOffset = new(0, -0.06f),
    };
}

namespace Tidehaven.Host;

/// <summary>Marked-up text in a rectangle; see <see cref="RichText"/> for the tags.</summary>
public class Label : Graphic, ILayoutSource
{
    private const float ShrinkStep = 0.95f;
    private const float Tolerance = 0.5f;

    private TextLayout? _shown;
    private TextLayout? _measured;
    private (TextRequest Request, float Height, float MinFontSize) _fitted;

    public string Text { get; set => SetAffectingLayout(ref field, value ?? ""); } = "";
    public float FontSize { get; set => SetAffectingLayout(ref field, value); } = 40;
    public FontMaterial FontMaterial { get; set => SetAffectingLayout(ref field, value); } = FontMaterial.Default;
    public bool Wraps { get; set => SetAffectingLayout(ref field, value); }

    /// <summary>When above 0, a text too large for its rectangle shrinks, but not below this size.</summary>
    public float MinFontSize { get; set; }

    public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>Where the lines sit in the rectangle: 0 at the bottom, 1 at the top.</summary>
    public float VerticalAlign { get; set; } = 0.5f;

    /// <summary>The pictures that sprite tags refer to, by name or by index.</summary>
    public List<Sprite> Sprites { get; set; } = [];

    /// <summary>Letters past this count keep their place but are not drawn.</summary>
    public int VisibleLetters { get; set; } = int.MaxValue;

    /// <summary>The number of letters, tags not counted.</summary>
    public int LetterCount => Measure(0, wraps: false).Letters.Length;

    /// <summary>The width without wrapping, and the height at the current width.</summary>
    public Vector2 PreferredSize => new(Preferred(Axis.X), Preferred(Axis.Y));

    /// <summary>Whether the text, shrunk as far as it may be, still spills out of its rectangle.</summary>
    public bool Overflows => !Fits(Layout.Size);

    /// <summary>The letters as they are shown.</summary>
    public TextLayout Layout
    {
        get
        {
            _shown ??= new();
            var request = new TextRequest(Text, FontMaterial.Face, FontSize, 1, RectTransform.Width, Wraps, Align);
            if (_fitted == (request, RectTransform.Height, MinFontSize)) return _shown;
            _fitted = (request, RectTransform.Height, MinFontSize);

            var smallest = MinFontSize > 0 ? MinFontSize / FontSize : 1;
            while (!Fits(_shown.Update(request).Size) && request.Scale > smallest)
                request = request with { Scale = Math.Max(request.Scale * ShrinkStep, smallest) };
            return _shown;
        }
    }

    public float Preferred(Axis axis) => axis == Axis.X ? Measure(0, wraps: false).Size.X : Measure(RectTransform.Width, Wraps).Size.Y;

    internal Sprite? FindSprite(string key)
    {
        if (int.TryParse(key, out var index)) return index >= 0 && index < Sprites.Count ? Sprites[index] : null;
        foreach (var sprite in Sprites)
            if (sprite.Name == key) return sprite;
        return null;
    }

    internal override void Paint(UIPainter painter) => painter.Text(this);

    private bool Fits(Vector2 size) => size.X <= RectTransform.Width + Tolerance && size.Y <= RectTransform.Height + Tolerance;

    private TextLayout Measure(float width, bool wraps) =>
        (_measured ??= new()).Update(new(Text, FontMaterial.Face, FontSize, 1, wraps ? width : 0, wraps, TextAlign.Left));
}

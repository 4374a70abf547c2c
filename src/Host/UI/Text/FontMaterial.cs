namespace Tidehaven.Host;

/// <summary>How letters look, shared between labels: weight, outline and drop shadow. Widths and offsets are in ems.</summary>
public sealed class FontMaterial : Asset
{
    /// <summary>The widest outline that the glyph atlas leaves room for.</summary>
    public const float MaxOutline = 0.2f;

    public FontMaterial(string name) => Name = name;

    public static FontMaterial Default { get; } = new("Default");

    public Typeface Face { get; init; } = Typeface.Bold;
    public Color OutlineColor { get; init; }
    public float OutlineWidth { get; init => field = Math.Min(value, MaxOutline); }
    public Color ShadowColor { get; init; }
    public Vector2 ShadowOffset { get; init; }
}

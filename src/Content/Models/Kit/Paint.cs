namespace Tidehaven.Content;

/// <summary>How a part is coloured, from its foot to its top. A single colour gets a darker, cooler foot by itself.</summary>
public readonly record struct Paint(Color Foot, Color Top)
{
    public Paint(int foot, int top) : this(Color.Hex(foot), Color.Hex(top)) { }

    /// <summary>Shines at full colour whatever the light.</summary>
    public Paint Glowing => new(Foot.WithAlpha(0f), Top.WithAlpha(0f));
    public Color Middle => At(0.5f);

    public static implicit operator Paint(Color top) => new(top * new Color(0.72f, 0.72f, 0.8f), top);
    public static implicit operator Paint(int top) => Color.Hex(top);

    public static Paint Flat(Color color) => new(color, color);
    public static Paint Flat(int color) => new(color, color);
    public Color At(float height) => Color.Lerp(Foot, Top, height);
    public Paint Shaded(float factor) => new(Foot.Shaded(factor), Top.Shaded(factor));
}

/// <summary>The colours that the whole world shares.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.Hex(0x2B2140);

    public static readonly Paint Grass = new(0x86CB4A, 0x9BDB58), Sand = new(0xDDB878, 0xF8E3A6), Cliff = new(0x8F5F3E, 0xD8A974);
    public static readonly Paint Leaves = new(0x2A8040, 0x8ADB55), Thicket = new(0x1F6540, 0x58B54C);
    public static readonly Paint Wood = new(0x7A4B2E, 0xD9A566), DarkWood = new(0x54321F, 0x96613A), Bark = new(0x623B26, 0xA06C40);
    public static readonly Paint CutWood = Paint.Flat(0xF0CC8C), Rope = new(0xB08A52, 0xEAD09A), Straw = new(0xC4923A, 0xF6D874);
    public static readonly Paint Rock = new(0x6C7890, 0xC3CCDA), Iron = new(0x4E5870, 0xAEB9CC), Steel = new(0x8C9AB5, 0xEEF3FA);
    public static readonly Paint Gold = new(0xD98A1C, 0xFFDD55), Roof = new(0xB5402F, 0xF06A48), Wall = new(0xDDBB8A, 0xFFF0CE);
    public static readonly Paint Cloth = new(0xD9CBB8, 0xFFFAF0), Glass = new(0x3A9CEB, 0xA8E4FF);
    public static readonly Paint Snow = new(0xB4CBEE, 0xFAFDFF), Ice = new(0x58A8E0, 0xC4F0FF);
    public static readonly Paint Flame = new Paint(0xFF6A2A, 0xFFE45C).Glowing;
}

/// <summary>A vector that model code can write as <c>(x, y, z)</c>, or as one number for all three.</summary>
public readonly record struct Xyz(Vector3 Value)
{
    public static implicit operator Xyz((float X, float Y, float Z) v) => new(new(v.X, v.Y, v.Z));
    public static implicit operator Xyz(float all) => new(new(all));
    public static implicit operator Xyz(Vector3 value) => new(value);
    public static implicit operator Vector3(Xyz v) => v.Value;
}

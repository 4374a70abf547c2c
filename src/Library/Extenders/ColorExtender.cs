/*
 * Makes changed copies of colours, converts between RGB and HSV, and writes hex text. The R, G, B
 * and A setters replace one channel directly, while H, S and V go through ToHSV and back through
 * FromHSV. Alpha passes through both conversions untouched.
 */
namespace Tidehaven.Library;

/// <summary>The channel setters are named like the channels, so they are called through the class: <c>ColorExtender.A(color, 0)</c>.</summary>
public static class ColorExtender
{
    public static Color R(this Color color, float value) => color with { R = value };
    public static Color G(this Color color, float value) => color with { G = value };
    public static Color B(this Color color, float value) => color with { B = value };
    public static Color A(this Color color, float value) => color with { A = value };
    public static Color H(this Color color, float value) => color.ToHSV() is var (_, s, v, a) ? FromHSV(value, s, v, a) : color;
    public static Color S(this Color color, float value) => color.ToHSV() is var (h, _, v, a) ? FromHSV(h, value, v, a) : color;
    public static Color V(this Color color, float value) => color.ToHSV() is var (h, s, _, a) ? FromHSV(h, s, value, a) : color;

    /// <summary>The hue runs from 0 to 1.</summary>
    public static (float H, float S, float V, float A) ToHSV(this Color color)
    {
        var (r, g, b, a) = color;
        float max = MathF.Max(r, MathF.Max(g, b)), spread = max - MathF.Min(r, MathF.Min(g, b));
        // Greys have no hue, and leaving here avoids dividing by a zero spread, or by a zero max
        // for black.
        if (spread == 0f) return (0f, 0f, max, a);

        float sixths = max == r ? (g - b) / spread : max == g ? 2f + (b - r) / spread : 4f + (r - g) / spread;
        // Reds leaning to blue give a negative value that has to wrap: (1, 0, 0.5) gives -0.5
        // sixths, so a hue of about 0.917.
        return (Maths.Repeat(sixths / 6f, 1f), spread / max, max, a);
    }

    public static Color FromHSV(float h, float s, float v, float a = 1f)
    {
        return new(Channel(5f), Channel(3f), Channel(1f), a);

        // Starts from v and takes away up to v * s, depending on the distance around the colour
        // wheel. For h = 1/3 with s = v = 1, the offsets 5, 3 and 1 give 0, 1 and 0, which is
        // green.
        float Channel(float offset) => v - v * s * Maths.Clamp01(2f - MathF.Abs(Maths.Repeat(offset + h * 6f, 6f) - 2f));
    }

    /// <summary>"#RRGGBBAA", truncating each channel.</summary>
    public static string ToHex(this Color color, bool includeHash = true) =>
        $"{(includeHash ? "#" : "")}{(uint)(color.R * 255f):X2}{(uint)(color.G * 255f):X2}{(uint)(color.B * 255f):X2}{(uint)(color.A * 255f):X2}";
}

/*
 * Holds a colour as four floats and does its arithmetic through Vector4, so alpha is added, scaled
 * and blended like the other channels. Nothing is clamped on the way, and values above 1 survive
 * until ToString, where Byte clamps and rounds them. Hex and TryParse build colours from packed
 * digits.
 */
using System.Globalization;

namespace Tidehaven.Host;

/// <summary>A colour with straight alpha; channels normally lie in 0..1.</summary>
public record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White => new(1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f);
    public static Color Grey => new(0.5f, 0.5f, 0.5f);
    public static Color Red => new(1f, 0f, 0f);
    public static Color Green => new(0f, 1f, 0f);
    public static Color Blue => new(0f, 0f, 1f);
    public static Color Yellow => new(1f, 1f, 0f);
    /// <summary>
    /// The default value zeroes alpha as well; the constructor's default of 1 does not apply to it.
    /// </summary>
    public static Color Clear => default;

    public readonly Vector3 Rgb => new(R, G, B);
    public readonly Vector4 Rgba => new(R, G, B, A);

    public static Color Hex(int rgb, float alpha = 1f) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, alpha);
    public static Color From(Vector4 rgba) => new(rgba.X, rgba.Y, rgba.Z, rgba.W);
    public static Color Lerp(Color a, Color b, float t) => LerpUnclamped(a, b, Maths.Clamp01(t));
    public static Color LerpUnclamped(Color a, Color b, float t) => From(a.Rgba + (b.Rgba - a.Rgba) * t);
    public static Color operator +(Color a, Color b) => From(a.Rgba + b.Rgba);
    public static Color operator -(Color a, Color b) => From(a.Rgba - b.Rgba);
    public static Color operator *(Color a, Color b) => From(a.Rgba * b.Rgba);
    /// <summary>
    /// Alpha is scaled too; Shaded leaves it alone.
    /// </summary>
    public static Color operator *(Color a, float factor) => From(a.Rgba * factor);

    public readonly Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Brighter above 1, darker below, with the same alpha.</summary>
    public readonly Color Shaded(float factor) => new(R * factor, G * factor, B * factor, A);

    /// <summary>"RRGGBBAA".</summary>
    public override readonly string ToString() => $"{Byte(R):X2}{Byte(G):X2}{Byte(B):X2}{Byte(A):X2}";

    /// <summary>Reads "RRGGBB" or "RRGGBBAA", with or without a leading "#".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        text = text.TrimStart('#');
        // The length test is needed because the parser alone would accept "FFF". It counts digits
        // after the trim.
        bool valid = uint.TryParse(text, NumberStyles.AllowHexSpecifier, null, out uint value) && text.Length is 6 or 8;
        // With eight digits the low byte is alpha: "FF000080" gives red with alpha 128/255.
        color = !valid ? default : text.Length == 6 ? Hex((int)value) : Hex((int)(value >> 8), (value & 255) / 255f);
        return valid;
    }

    private static int Byte(float channel) => Maths.RoundToInt(Maths.Clamp01(channel) * 255f);
}

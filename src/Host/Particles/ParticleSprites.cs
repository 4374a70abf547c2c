/*
 * Each shape is painted once, when the class is first used, by a function that gives the opacity
 * for a point measured from the centre.
 */
namespace Tidehaven.Host;

/// <summary>Plain white shapes for particles and markers, one unit across.</summary>
public static class ParticleSprites
{
    private const int Size = 64;

    /// <summary>How sharply an outline fades: about a pixel and a half.</summary>
    private const float Crisp = Size / 3f;

    /// <summary>
    /// The value passes 1 at a distance of about 0.90 and reaches 0 at 0.95, inside the texture's
    /// edge.
    /// </summary>
    public static readonly Sprite Disc = Paint(nameof(Disc), point => (0.95f - point.Length()) * Crisp);
    /// <summary>
    /// Without the lower limit, the corners would raise a negative number to a fractional power and
    /// get NaN.
    /// </summary>
    public static readonly Sprite Glow = Paint(nameof(Glow), point => MathF.Pow(MathF.Max(1f - point.Length(), 0f), 1.6f));
    public static readonly Sprite Ring = Paint(nameof(Ring), point => (0.09f - MathF.Abs(point.Length() - 0.86f)) * Crisp);
    public static readonly Sprite Square =
        Paint(nameof(Square), point => (0.95f - MathF.Max(MathF.Abs(point.X), MathF.Abs(point.Y))) * Crisp);

    public static readonly Sprite Sparkle =
        Paint(nameof(Sparkle), point => (1f - MathF.Pow(MathF.Abs(point.X), 0.6f) - MathF.Pow(MathF.Abs(point.Y), 0.6f)) * Crisp * 0.5f);

    private static Sprite Paint(string name, Func<Vector2, float> alphaAt) =>
        new(Texture.Paint(name, Size, point => Color.White.WithAlpha(alphaAt(point)))) { PixelsPerUnit = Size };
}

using System.Collections.Concurrent;
using SkiaSharp;

namespace Tidehaven.Host;

/// <summary>One weight of the game's font. All its measures are in ems.</summary>
public sealed class Typeface
{
    /// <summary>Distance from the top of a line to its baseline, which centres capitals in the line.</summary>
    public const float Ascent = 0.96f;
    public const float LineHeight = 1.2f;

    /// <summary>The size, in pixels, at which outlines are read from the font.</summary>
    internal const float Em = 64f;

    private const float DrawnAdvance = 0.85f;

    // Signs that the font lacks, as paths on the baseline of a 64 pixel em.
    private static readonly Dictionary<char, string> Drawn = new()
    {
        ['►'] = "M8 -46L50 -23L8 0Z",
        ['◄'] = "M46 -46L4 -23L46 0Z",
        ['★'] = "M27 -50L35 -33L53 -30L40 -17L43 1L27 -8L11 1L14 -17L1 -30L19 -33Z",
    };

    private readonly Lazy<SKFont> _font;
    private readonly ConcurrentDictionary<char, float> _advances = new();

    private Typeface(string resource) => _font = new(() =>
    {
        using var stream = typeof(Typeface).Assembly.GetManifestResourceStream(resource)!;
        return new SKFont(
            SKTypeface.FromData(SKData.Create(stream)), Em) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
    });

    public static Typeface Bold { get; } = new("Fonts.Bold");
    public static Typeface ExtraBold { get; } = new("Fonts.ExtraBold");

    public static IReadOnlyList<Typeface> All { get; } = [Bold, ExtraBold];

    public float Advance(char letter) => _advances.GetOrAdd(letter, static (c, face) => face.Measure(c), this);

    internal SKPath? Outline(char letter) =>
        Drawn.TryGetValue(letter, out var path) ? SKPath.ParseSvgPathData(path) : _font.Value.GetGlyphPath(_font.Value.GetGlyph(letter));

    private float Measure(char letter) => Drawn.ContainsKey(letter) ? DrawnAdvance : _font.Value.MeasureText([letter]) / Em;
}

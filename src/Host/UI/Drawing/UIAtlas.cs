using SkiaSharp;

namespace Tidehaven.Host;

/// <summary>A picture in the atlas; the texture coordinates are those of its bottom left and top right corners.</summary>
internal readonly record struct AtlasEntry(UIAtlasPage Page, Vector2 UVMin, Vector2 UVMax);

/// <summary>A letter's distance field, and the box that it covers in ems from the pen.</summary>
internal readonly record struct AtlasGlyph(AtlasEntry Entry, Vector2 Min, Vector2 Max);

/// <summary>Gathers glyphs and sprites into a few large pages as they are first drawn.</summary>
internal sealed class UIAtlas
{
    /// <summary>How far a glyph's distance field reaches on either side of its edge, in ems.</summary>
    public const float GlyphSpread = GlyphPadding / Typeface.Em;

    private const int GlyphPadding = 15;
    private const int LargestSprite = UIAtlasPage.Size - 2;

    private readonly List<UIAtlasPage> _pages = [new()];
    private readonly Dictionary<(Typeface, char), AtlasGlyph?> _glyphs = [];
    private readonly Dictionary<(Sprite, int), AtlasEntry> _sprites = [];

    public UIAtlasPage FirstPage => _pages[0];

    /// <summary>None for a letter that draws nothing.</summary>
    public AtlasGlyph? Glyph(Typeface face, char letter)
    {
        if (!_glyphs.TryGetValue((face, letter), out var glyph)) _glyphs[(face, letter)] = glyph = PaintGlyph(face, letter);
        return glyph;
    }

    /// <summary>
    /// The sprite, halved as often as it can be without getting smaller than it is shown, which keeps small icons smooth.
    /// </summary>
    public AtlasEntry Picture(Sprite sprite, float shownPixels)
    {
        var (longest, shrink) = (Math.Max(sprite.Width, sprite.Height), 1);
        while (longest / shrink > LargestSprite || longest / (shrink * 2) >= Math.Max(shownPixels, 16)) shrink *= 2;
        if (!_sprites.TryGetValue((sprite, shrink), out var entry)) _sprites[(sprite, shrink)] = entry = CopySprite(sprite, shrink);
        return entry;
    }

    private AtlasGlyph? PaintGlyph(Typeface face, char letter)
    {
        using var _ = FrameCosts.Time(FrameCost.Painting);
        using var path = char.IsWhiteSpace(letter) ? null : face.Outline(letter);
        if (path == null || path.IsEmpty) return null;
        var box = SKRectI.Inflate(SKRectI.Ceiling(path.Bounds, outwards: true), GlyphPadding, GlyphPadding);

        using var bitmap = new SKBitmap(new SKImageInfo(box.Width, box.Height, SKColorType.Alpha8), box.Width);
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { IsAntialias = true })
        {
            canvas.Clear();
            canvas.Translate(-box.Left, -box.Top);
            canvas.DrawPath(path, paint);
        }
        var field = bitmap.Bytes;
        DistanceField.Convert(field, box.Width, box.Height, GlyphPadding);

        var (entry, left, top) = Reserve(box.Width, box.Height);
        for (var i = 0; i < field.Length; i++) entry.Page.Pixel(left + i % box.Width, top + i / box.Width).Fill(field[i]);
        return new(entry, new Vector2(box.Left, -box.Bottom) / Typeface.Em, new Vector2(box.Right, -box.Top) / Typeface.Em);
    }

    private AtlasEntry CopySprite(Sprite sprite, int shrink)
    {
        using var _ = FrameCosts.Time(FrameCost.Copying);
        var (width, height) = (Math.Max(sprite.Width / shrink, 1), Math.Max(sprite.Height / shrink, 1));
        var (entry, left, top) = Reserve(width, height);

        // The rim repeats the edge pixels, so that filtering never reaches a neighbour.
        for (var y = -1; y <= height; y++)
        for (var x = -1; x <= width; x++)
            Average(sprite, Math.Clamp(x, 0, width - 1), Math.Clamp(y, 0, height - 1), shrink, entry.Page.Pixel(left + x, top + y));
        return entry;
    }

    private static void Average(Sprite sprite, int blockX, int blockY, int shrink, Span<byte> result)
    {
        var (pixels, rowLength, sum) = (sprite.Texture.Pixels, sprite.Texture.Width, Vector4.Zero);
        var (left, top, right, bottom) = ((int)sprite.Region.X, (int)sprite.Region.Y, sprite.Width - 1, sprite.Height - 1);
        for (var dy = 0; dy < shrink; dy++)
        {
            var row = (top + Math.Min(blockY * shrink + dy, bottom)) * rowLength + left;
            for (var dx = 0; dx < shrink; dx++)
            {
                var at = (row + Math.Min(blockX * shrink + dx, right)) * Texture.BytesPerPixel;
                sum += new Vector4(pixels[at], pixels[at + 1], pixels[at + 2], 255) * (pixels[at + 3] / 255f);
            }
        }
        for (var channel = 0; channel < result.Length; channel++) result[channel] = (byte)(sum[channel] / (shrink * shrink) + 0.5f);
    }

    private (AtlasEntry Entry, int Left, int Top) Reserve(int width, int height)
    {
        for (var i = 0; ; i++)
        {
            if (i == _pages.Count) _pages.Add(new());
            if (_pages[i].Reserve(width + 2, height + 2) is not var (x, y)) continue;
            var (bottomLeft, topRight) = (new Vector2(x + 1, y + 1 + height), new Vector2(x + 1 + width, y + 1));
            return (new(_pages[i], bottomLeft / UIAtlasPage.Size, topRight / UIAtlasPage.Size), x + 1, y + 1);
        }
    }
}

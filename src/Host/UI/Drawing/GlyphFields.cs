using SkiaSharp;

namespace Tidehaven.Host;

/// <summary>Paints a letter's distance field as atlas pixels, the distance in every channel.</summary>
internal static class GlyphFields
{
    /// <summary>How far the field reaches on either side of a letter's edge, in pixels of its painting.</summary>
    public const int Padding = 15;

    /// <summary>
    /// The letter's box in pixels from the pen, y down, and its field inside a clear rim of one pixel, as the field's outside;
    /// no pixels for a letter that draws nothing.
    /// </summary>
    public static (SKRectI Box, byte[]? Rimmed) Paint(Typeface face, char letter)
    {
        using var _ = FrameCosts.Time(FrameCost.Painting);
        using var path = char.IsWhiteSpace(letter) ? null : face.Outline(letter);
        if (path == null || path.IsEmpty) return (default, null);
        var box = SKRectI.Inflate(SKRectI.Ceiling(path.Bounds, outwards: true), Padding, Padding);

        using var bitmap = new SKBitmap(new SKImageInfo(box.Width, box.Height, SKColorType.Alpha8), box.Width);
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { IsAntialias = true })
        {
            canvas.Clear();
            canvas.Translate(-box.Left, -box.Top);
            canvas.DrawPath(path, paint);
        }
        var field = bitmap.Bytes;
        DistanceField.Convert(field, box.Width, box.Height, Padding);

        var (rimmedWidth, rimmed) = (box.Width + 2, new byte[(box.Width + 2) * (box.Height + 2) * Texture.BytesPerPixel]);
        for (var row = 0; row < box.Height; row++)
        {
            var line = rimmed.AsSpan(((row + 1) * rimmedWidth + 1) * Texture.BytesPerPixel);
            for (var x = 0; x < box.Width; x++) line.Slice(x * Texture.BytesPerPixel, Texture.BytesPerPixel).Fill(field[row * box.Width + x]);
        }
        return (box, rimmed);
    }
}

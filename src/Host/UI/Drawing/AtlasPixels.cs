namespace Tidehaven.Host;

/// <summary>
/// Turns a sprite's straight pixels into the atlas's: shrunk by a whole factor, premultiplied, and inside a rim that repeats the
/// edge pixels, so that filtering never reaches a neighbour.
/// </summary>
internal static class AtlasPixels
{
    /// <summary>The sprite at its shrunk size, with its rim, of a painted texture.</summary>
    public static (int Width, int Height, byte[] Rimmed) Shrunk(Sprite sprite, int shrink)
    {
        using var copying = FrameCosts.Time(FrameCost.Copying);
        var (width, height) = (Math.Max(sprite.Width / shrink, 1), Math.Max(sprite.Height / shrink, 1));
        var (rimmedWidth, pixels) = (width + 2, new byte[(width + 2) * (height + 2) * Texture.BytesPerPixel]);
        for (var y = -1; y <= height; y++)
        {
            var line = pixels.AsSpan((y + 1) * rimmedWidth * Texture.BytesPerPixel, rimmedWidth * Texture.BytesPerPixel);
            if (shrink == 1)
                Premultiply(sprite, Math.Clamp(y, 0, height - 1), line);
            else
            {
                for (var x = -1; x <= width; x++)
                {
                    var at = (x + 1) * Texture.BytesPerPixel;
                    Average(sprite, Math.Clamp(x, 0, width - 1), Math.Clamp(y, 0, height - 1), shrink, line.Slice(at, Texture.BytesPerPixel));
                }
            }
        }
        return (width, height, pixels);
    }

    /// <summary>
    /// A row of the picture at its own size, premultiplied, with the edge pixels repeated at both ends: what <see cref="Average"/>
    /// gives for a block of one pixel, rounded alike, in the few steps that a picture copied in the frame that shows it can afford.
    /// </summary>
    private static void Premultiply(Sprite sprite, int row, Span<byte> line)
    {
        var (source, width) = (sprite.Texture.Pixels, sprite.Width);
        var from = ((int)sprite.Region.Y + row) * sprite.Texture.Width + (int)sprite.Region.X;
        var pixels = source.AsSpan(from * Texture.BytesPerPixel, width * Texture.BytesPerPixel);
        for (var x = 0; x < width; x++)
        {
            var (at, to) = (x * Texture.BytesPerPixel, (x + 1) * Texture.BytesPerPixel);
            int alpha = pixels[at + 3];
            line[to] = (byte)((pixels[at] * alpha + 127) / 255);
            line[to + 1] = (byte)((pixels[at + 1] * alpha + 127) / 255);
            line[to + 2] = (byte)((pixels[at + 2] * alpha + 127) / 255);
            line[to + 3] = (byte)alpha;
        }
        line.Slice(Texture.BytesPerPixel, Texture.BytesPerPixel).CopyTo(line);
        line.Slice(width * Texture.BytesPerPixel, Texture.BytesPerPixel).CopyTo(line[^Texture.BytesPerPixel..]);
    }

    /// <summary>The premultiplied average of a block of the picture, its pixels past the edge clamped to it.</summary>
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
}

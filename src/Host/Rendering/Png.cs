/*
 * Encodes a texture's pixels, taken as RGBA bytes with unpremultiplied alpha, as PNG and writes
 * them to a path, creating its folder first.
 */
using SkiaSharp;

namespace Tidehaven.Host;

public static class Png
{
    public static void SavePng(this Texture texture, string path)
    {
        using var image =
            SKImage.FromPixelCopy(new(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul), texture.Pixels);
        using var encoded = image.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, encoded.ToArray());
    }
}

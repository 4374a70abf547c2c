using SkiaSharp;
using Svg.Skia;

namespace Tidehaven.Host;

/// <summary>Sprites from vector drawings.</summary>
public static class SvgSprites
{
    extension(Sprite)
    {
        /// <summary>A sprite painted from SVG text on first use, stretched to the given pixels (square unless a height is given).</summary>
        public static Sprite FromSvg(string name, string svg, int width = 256, int height = 0)
        {
            height = height > 0 ? height : width;
            return new Sprite(name, width, height, () => Rasterize(name, svg, width, height));
        }
    }

    private static byte[] Rasterize(string name, string text, int width, int height)
    {
        using var svg = new SKSvg();
        var picture = svg.FromSvg(text) ?? throw new FormatException($"The drawing \"{name}\" is not valid SVG");
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Scale(width / picture.CullRect.Width, height / picture.CullRect.Height);
        surface.Canvas.DrawPicture(picture);

        using var straight = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        surface.ReadPixels(straight.Info, straight.GetPixels(), straight.RowBytes, 0, 0);
        return straight.Bytes;
    }
}

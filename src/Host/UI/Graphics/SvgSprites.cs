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

    /// <summary>
    /// Paints a small drawing and throws it away, so that the drawing code, whose loading and setting up make a process's first
    /// drawing slow, is loaded on another thread while the program waits for something else.
    /// </summary>
    public static void LoadDrawingCode() => Rasterize("First drawing", FirstDrawing, 16, 16);

    private const string FirstDrawing = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 16 16">
          <defs><linearGradient id="g" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#FFF"/><stop offset="1" stop-color="#000"/></linearGradient></defs>
          <rect x="1" y="1" width="14" height="14" rx="3" fill="url(#g)" stroke="#123" stroke-width="1"/>
          <path d="M4 8L8 4L12 8Z" fill="#F80" opacity="0.5"/>
          <circle cx="8" cy="11" r="2" fill="none" stroke="#0F0" stroke-linecap="round"/>
        </svg>
        """;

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

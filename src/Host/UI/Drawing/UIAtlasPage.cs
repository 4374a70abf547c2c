namespace Tidehaven.Host;

/// <summary>
/// A rectangle of RGBA pixels with premultiplied alpha, top row first, filled shelf by shelf. Sample it bilinearly, without
/// mipmaps. It keeps no copy of its pixels: each rectangle written waits with its own pixels for the window to upload it, and is
/// let go once taken, so that the pictures are held once, on the card, rather than a second time in memory.
/// </summary>
public sealed class UIAtlasPage(int width = UIAtlasPage.LargestSize, int height = UIAtlasPage.LargestSize)
{
    /// <summary>The side of the first page, and the most that any page measures.</summary>
    public const int LargestSize = 2048;

    /// <summary>
    /// The side of a page added later, bar one for a picture larger than that, which is the picture's own size: the smaller a page,
    /// the shorter the frame that makes its texture.
    /// </summary>
    public const int SmallerSize = 1024;

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>What the page's pixels take on the card.</summary>
    public long Bytes => (long)Width * Height * Texture.BytesPerPixel;

    private readonly List<(int Top, int Height, int Used)> _shelves = [];
    private readonly Queue<AtlasChange> _changes = [];
    private int _freeTop;

    /// <summary>
    /// Takes the next of the rectangles written since they were last taken, in the order written, which the window must upload
    /// before it draws; false when none is left.
    /// </summary>
    public bool TakeChanged(out AtlasChange change) => _changes.TryDequeue(out change);

    internal (int X, int Y)? Reserve(int width, int height)
    {
        // Shelves take pictures of about their own height, so that little room is lost above them.
        var index = _shelves.FindIndex(shelf => shelf.Height >= height && shelf.Height <= height * 3 / 2 && shelf.Used + width <= Width);
        if (index < 0)
        {
            if (_freeTop + height > Height || width > Width) return null;
            index = _shelves.Count;
            _shelves.Add((_freeTop, height, 0));
            _freeTop += height;
        }
        var (top, shelfHeight, left) = _shelves[index];
        _shelves[index] = (top, shelfHeight, left + width);
        return (left, top);
    }

    /// <summary>Fills a reserved rectangle with <paramref name="pixels"/>, rows of its width top first, which it keeps until taken.</summary>
    internal void Write(int left, int top, int width, int height, byte[] pixels)
    {
        if (pixels.Length != width * height * Texture.BytesPerPixel)
            throw new ArgumentException($"{pixels.Length} bytes do not fill {width} x {height} pixels", nameof(pixels));
        _changes.Enqueue(new(left, top, width, height, pixels));
    }
}

/// <summary>A rectangle of a page, and its pixels, rows of its width top first.</summary>
public readonly record struct AtlasChange(int Left, int Top, int Width, int Height, byte[] Pixels)
{
    /// <summary>The pixel at a place on the page, which must lie inside the rectangle.</summary>
    internal ReadOnlySpan<byte> Pixel(int x, int y) =>
        Pixels.AsSpan(((y - Top) * Width + x - Left) * Texture.BytesPerPixel, Texture.BytesPerPixel);
}

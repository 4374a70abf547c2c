namespace Tidehaven.Host;

/// <summary>
/// A square of RGBA pixels with premultiplied alpha, top row first, filled shelf by shelf. Sample it bilinearly, without mipmaps.
/// </summary>
public sealed class UIAtlasPage
{
    public const int Size = 2048;
    public const int RowBytes = Size * Texture.BytesPerPixel;

    private readonly List<(int Top, int Height, int Used)> _shelves = [];
    private int _freeTop;
    private (int Left, int Top, int Right, int Bottom) _changed = (Size, Size, 0, 0);

    public byte[] Pixels { get; } = new byte[Size * RowBytes];

    /// <summary>
    /// The rectangle written since the last call, which the window must upload before it draws; empty when nothing was. Only a
    /// few pictures arrive in a frame, so it stays a small part of the page.
    /// </summary>
    public (int Left, int Top, int Width, int Height) TakeChanged()
    {
        var (left, top, right, bottom) = _changed;
        _changed = (Size, Size, 0, 0);
        return right <= left || bottom <= top ? default : (left, top, right - left, bottom - top);
    }

    internal (int X, int Y)? Reserve(int width, int height)
    {
        // Shelves take pictures of about their own height, so that little room is lost above them.
        var index = _shelves.FindIndex(shelf => shelf.Height >= height && shelf.Height <= height * 3 / 2 && shelf.Used + width <= Size);
        if (index < 0)
        {
            if (_freeTop + height > Size) return null;
            index = _shelves.Count;
            _shelves.Add((_freeTop, height, 0));
            _freeTop += height;
        }
        var (top, shelfHeight, left) = _shelves[index];
        _shelves[index] = (top, shelfHeight, left + width);
        _changed = (Math.Min(_changed.Left, left), Math.Min(_changed.Top, top),
            Math.Max(_changed.Right, left + width), Math.Max(_changed.Bottom, top + height));
        return (left, top);
    }

    internal Span<byte> Pixel(int x, int y) => Pixels.AsSpan(y * RowBytes + x * Texture.BytesPerPixel, Texture.BytesPerPixel);
}

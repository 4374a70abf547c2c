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
    private int _changedTop = Size;
    private int _changedBottom;

    public byte[] Pixels { get; } = new byte[Size * RowBytes];

    /// <summary>The rows written since the last call, which the window must upload before it draws.</summary>
    public (int Top, int Count) TakeChangedRows()
    {
        var rows = (_changedTop, Math.Max(_changedBottom - _changedTop, 0));
        (_changedTop, _changedBottom) = (Size, 0);
        return rows;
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
        (_changedTop, _changedBottom) = (Math.Min(_changedTop, top), Math.Max(_changedBottom, top + height));
        return (left, top);
    }

    internal Span<byte> Pixel(int x, int y) => Pixels.AsSpan(y * RowBytes + x * Texture.BytesPerPixel, Texture.BytesPerPixel);
}

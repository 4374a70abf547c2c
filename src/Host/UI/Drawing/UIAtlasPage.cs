namespace Tidehaven.Host;

/// <summary>
/// A square of RGBA pixels with premultiplied alpha, top row first, filled shelf by shelf. Sample it bilinearly, without mipmaps.
/// </summary>
public sealed class UIAtlasPage
{
    public const int Size = 2048;
    public const int RowBytes = Size * Texture.BytesPerPixel;

    /// <summary>
    /// How many separate rectangles are kept for upload; beyond it the new one joins the one that grows least, so a burst of
    /// glyphs costs no more than a few shelves' worth.
    /// </summary>
    internal const int MostChanges = 32;

    private readonly List<(int Top, int Height, int Used)> _shelves = [];
    private readonly Box[] _changes = new Box[MostChanges];
    private int _changeCount;
    private int _freeTop;

    public byte[] Pixels { get; } = new byte[Size * RowBytes];

    /// <summary>
    /// Takes one of the rectangles written since they were last taken, which the window must upload before it draws; false
    /// when none is left. They are apart, so a frame sends what it placed rather than the box around it.
    /// </summary>
    public bool TakeChanged(out (int Left, int Top, int Width, int Height) rectangle)
    {
        if (_changeCount == 0)
        {
            rectangle = default;
            return false;
        }
        var (left, top, right, bottom) = _changes[--_changeCount];
        rectangle = (left, top, right - left, bottom - top);
        return true;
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
        Changed(new(left, top, left + width, top + height));
        return (left, top);
    }

    private void Changed(Box box)
    {
        // Neighbours on a shelf, or a picture and the shelf below it, join when the union is at most half again as large as the
        // two; a grown one may then meet another, so the search starts again.
        for (var i = 0; i < _changeCount; i++)
        {
            var union = Box.Union(_changes[i], box);
            if (union.Area > (_changes[i].Area + box.Area) * 3 / 2) continue;
            box = union;
            _changes[i] = _changes[--_changeCount];
            i = -1;
        }
        if (_changeCount == MostChanges)
        {
            var least = 0;
            for (var i = 1; i < _changeCount; i++)
                if (Growth(i, box) < Growth(least, box)) least = i;
            box = Box.Union(_changes[least], box);
            _changes[least] = _changes[--_changeCount];
        }
        _changes[_changeCount++] = box;
    }

    private int Growth(int change, Box box) => Box.Union(_changes[change], box).Area - _changes[change].Area;

    private readonly record struct Box(int Left, int Top, int Right, int Bottom)
    {
        public int Area => (Right - Left) * (Bottom - Top);

        public static Box Union(Box a, Box b) =>
            new(Math.Min(a.Left, b.Left), Math.Min(a.Top, b.Top), Math.Max(a.Right, b.Right), Math.Max(a.Bottom, b.Bottom));
    }

    internal Span<byte> Pixel(int x, int y) => Pixels.AsSpan(y * RowBytes + x * Texture.BytesPerPixel, Texture.BytesPerPixel);
}

namespace Tidehaven.Host;

/// <summary>
/// A picture of RGBA bytes with straight alpha, top row first, painted by its first reader or ahead on the painting thread, but
/// only once: a read while it is being painted waits for the pixels. Texture V is 0 at the top row.
/// </summary>
public sealed class Texture : Asset
{
    public const int BytesPerPixel = 4;

    private readonly Func<byte[]>? _paint;
    private readonly Lock _gate = new();
    private volatile Lazy<byte[]> _pixels;
    // Parked pixels, or once parked and taken back since, until they are let go of: either way the texture reads as painted.
    private volatile ParkedPixels? _parked;
    private bool _isRead;

    /// <summary>
    /// Without <paramref name="paint"/> the texture starts transparent. The painting may run on any thread, so it must read
    /// nothing that the game changes, and no random stream of the run.
    /// </summary>
    public Texture(string name, int width, int height, Func<byte[]>? paint = null)
    {
        Name = name;
        Width = width;
        Height = height;
        _paint = paint;
        _pixels = Painting(paint ?? (() => new byte[width * height * BytesPerPixel]));
    }

    public static Texture White { get; } = new("White", 1, 1, () => [255, 255, 255, 255]);

    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels
    {
        get
        {
            // Read often, by several threads at once: written once, the field stays shared among their caches.
            if (!_isRead) _isRead = true;
            return _pixels.Value;
        }
    }

    /// <summary>The bytes of all pictures parked by <see cref="PaintAhead"/> and not yet taken back or let go of.</summary>
    public static long ParkedBytes => ParkedPixels.HeldBytes;

    /// <summary>Whether the pixels are there to be read without painting, parked ones among them.</summary>
    public bool IsPainted => _pixels.IsValueCreated || _parked is not null;

    /// <summary>
    /// The pixels for a read that need not keep them, as an upload ahead of the first draw. Pixels not painted yet are painted for
    /// this read alone, even while another thread paints them, so that a texture that is never drawn does not hold its pixels for
    /// good. Pixels already painted or parked are read as <see cref="Pixels"/> reads them, parked ones taken back and kept; so are
    /// a texture's without a painting, made transparent.
    /// </summary>
    public byte[] PixelsWithoutKeeping => IsPainted || _paint is null ? Pixels : Painting(_paint).Value;

    /// <summary>The pixels parked by <see cref="PaintAhead"/>, freed once taken back or let go of.</summary>
    internal ParkedPixels? Parked => _parked;

    /// <summary>Counts the calls of <see cref="MarkChanged"/>.</summary>
    public int Version { get; private set; }

    /// <summary>A texture painted by a function of the position, which runs from (-1, -1) at the bottom left to (1, 1).</summary>
    public static Texture Paint(string name, int size, Func<Vector2, Color> colorAt) => new(name, size, size, () =>
    {
        var pixels = new byte[size * size * BytesPerPixel];
        for (var i = 0; i < size * size; i++)
        {
            var point = new Vector2(i % size + 0.5f, size - i / size - 0.5f) * (2f / size) - Vector2.One;
            BitConverter.TryWriteBytes(pixels.AsSpan(i * BytesPerPixel), MeshVertex.Pack(colorAt(point)));
        }
        return pixels;
    });

    /// <summary>Call after rewriting <see cref="Pixels"/> in place.</summary>
    public void MarkChanged() => Version++;

    /// <summary>
    /// Paints the pixels ahead of their first showing and, unless they have been read meanwhile, parks them outside the collected
    /// heap until they are: the collection that compacts the heap behind a level's cover would otherwise move the megabytes of
    /// pictures that a level may show, on every level. The first read takes them back, a copy far quicker than the painting. Only
    /// for pictures that are never rewritten in place.
    /// </summary>
    public void PaintAhead()
    {
        if (_parked is not null)
            return;
        var painting = _pixels;
        var pixels = painting.Value;
        if (_isRead || _paint is null || Version != 0)
            return;
        // Copied before the gate, so that a let-go on the main thread never waits behind the copy.
        var parked = new ParkedPixels(pixels);
        lock (_gate)
        {
            if (_isRead || Version != 0 || _parked is not null || _pixels != painting)
            {
                parked.Dispose();
                return;
            }
            (_parked, _pixels) = (parked, new(() => Unpark(parked), LazyThreadSafetyMode.ExecutionAndPublication));
        }
    }

    /// <summary>
    /// Drops the pixels of a texture painted by its function and never changed in place, to be painted again if read again. A
    /// reader that has them keeps them; one that reads next paints them anew, the same.
    /// </summary>
    public void LetGo()
    {
        lock (_gate)
        {
            if (_paint is null || Version != 0 || !IsPainted)
                return;
            _parked?.Dispose();
            (_parked, _pixels, _isRead) = (null, Painting(_paint), false);
        }
    }

    // The parked pixels stay named after they are taken back, so that the texture reads as painted throughout.
    private byte[] Unpark(ParkedPixels parked)
    {
        lock (_gate)
        {
            if (!parked.IsFreed)
            {
                using var _ = FrameCosts.Time(FrameCost.Copying);
                return parked.Take();
            }
        }
        // Let go of since this reader came: it shares the painting that took their place.
        return Pixels;
    }

    private static Lazy<byte[]> Painting(Func<byte[]> paint) => new(() =>
    {
        using var _ = FrameCosts.Time(FrameCost.Painting);
        return paint();
    }, LazyThreadSafetyMode.ExecutionAndPublication);
}

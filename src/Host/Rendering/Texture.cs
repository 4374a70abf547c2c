namespace Tidehaven.Host;

/// <summary>
/// A picture of RGBA bytes with straight alpha, top row first, painted on first use or ahead on a worker thread, but only
/// once: a read while it is being painted waits for the pixels. Texture V is 0 at the top row.
/// </summary>
public sealed class Texture : Asset
{
    public const int BytesPerPixel = 4;

    private readonly Func<byte[]>? _paint;
    private volatile Lazy<byte[]> _pixels;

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
    public byte[] Pixels => _pixels.Value;
    public bool IsPainted => _pixels.IsValueCreated;

    /// <summary>
    /// The pixels for one read, as an upload ahead of the first draw: if nothing has read them yet they are painted for it alone and
    /// not kept, so a texture that is never drawn does not hold its pixels for good.
    /// </summary>
    public byte[] PixelsOnce => IsPainted || _paint is null ? Pixels : Painting(_paint).Value;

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
    /// Drops the pixels of a texture painted by its function and never changed in place, to be painted again if read again. A
    /// reader that has them keeps them; one that reads next paints them anew, the same.
    /// </summary>
    public void LetGo()
    {
        if (_paint is not null && Version == 0 && _pixels.IsValueCreated)
            _pixels = Painting(_paint);
    }

    private static Lazy<byte[]> Painting(Func<byte[]> paint) => new(() =>
    {
        using var _ = FrameCosts.Time(FrameCost.Painting);
        return paint();
    }, LazyThreadSafetyMode.ExecutionAndPublication);
}

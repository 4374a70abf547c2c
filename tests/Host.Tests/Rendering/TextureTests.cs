/*
 * Follows a texture's pixels through painting ahead, parking outside the collected heap, reading
 * back and letting go. Picture builds a texture whose painter counts its runs and leaves a weak
 * reference to the bytes, which tell the tests whether pixels were painted again or merely moved.
 */
namespace Tidehaven.Host.Tests;

public sealed class TextureTests
{
    private const int Size = 512, Bytes = Size * Size * Texture.BytesPerPixel;

    private int _paintings;
    /// <summary>
    /// Weak, so that the test does not itself keep alive the array whose collection it checks.
    /// </summary>
    private WeakReference<byte[]>? _painting;

    [Fact]
    public void Pixels_painted_ahead_wait_outside_the_collected_heap_and_come_back_the_same_at_their_first_read()
    {
        var texture = Picture();

        texture.PaintAhead();
        Assert.True(texture.IsPainted);
        Assert.False(IsPaintingAlive());

        var pixels = texture.Pixels;
        Assert.True(IsPicture(pixels));
        Assert.Same(pixels, texture.Pixels);
        Assert.Equal(1, _paintings);
    }

    [Fact]
    public void Taking_parked_pixels_back_counts_as_copying_not_painting()
    {
        var texture = Picture();
        texture.PaintAhead();
        // Cleared after the painting, so that only the cost of the read is counted.
        FrameCosts.Clear();

        _ = texture.Pixels;

        Assert.Equal((1, 0), (FrameCosts.Count(FrameCost.Copying), FrameCosts.Count(FrameCost.Painting)));
    }

    [Fact]
    public void Pixels_read_before_they_are_painted_ahead_stay_where_their_reader_has_them()
    {
        var texture = Picture();
        var pixels = texture.Pixels;

        texture.PaintAhead();

        Assert.Same(pixels, texture.Pixels);
        Assert.Equal(1, _paintings);
    }

    [Fact]
    public void Parked_pixels_let_go_of_are_painted_anew_at_the_next_read_and_parked_again_when_painted_ahead_again()
    {
        var texture = Picture();
        texture.PaintAhead();

        texture.LetGo();
        Assert.False(texture.IsPainted);
        // This read paints for the second time, as nothing is parked any more. The third painting
        // comes from PaintAhead below, and the last read takes that one back, leaving the count at
        // 3.
        Assert.True(IsPicture(texture.Pixels));
        Assert.Equal(2, _paintings);

        texture.LetGo();
        texture.PaintAhead();
        Assert.False(IsPaintingAlive());
        Assert.True(IsPicture(texture.Pixels));
        Assert.Equal(3, _paintings);
    }

    /// <summary>Parked memory is freed the moment its pixels are taken back or let go of, not left for the finalizer.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Parked_pixels_are_freed_at_once_when_read_or_let_go_of(bool isLetGo)
    {
        var texture = Picture();
        texture.PaintAhead();
        // Held in a local so that the block can still be asked after the texture has given it up.
        var parked = texture.Parked!;
        Assert.False(parked.IsFreed);

        if (isLetGo) texture.LetGo();
        else _ = texture.Pixels;

        Assert.True(parked.IsFreed);
    }

    private Texture Picture() => new("Picture", Size, Size, () =>
    {
        Interlocked.Increment(ref _paintings);
        var pixels = Painted();
        _painting = new(pixels);
        return pixels;
    });

    private static byte[] Painted()
    {
        var pixels = new byte[Bytes];
        for (var i = 0; i < pixels.Length; i++) pixels[i] = Pixel(i);
        return pixels;
    }

    /// <summary>
    /// The values run from 0 to 250 and repeat every 251 bytes, a prime, so bytes shifted by a
    /// whole row of pixels do not match: byte 100 is 700 % 251 = 198.
    /// </summary>
    private static byte Pixel(int i) => (byte)(i * 7 % 251);

    private static bool IsPicture(byte[] pixels)
    {
        for (var i = 0; i < pixels.Length; i++)
        {
            if (pixels[i] != Pixel(i)) return false;
        }
        return pixels.Length == Bytes;
    }

    /// <summary>Whether the collected heap still holds the pixels that were painted last.</summary>
    private bool IsPaintingAlive()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return _painting!.TryGetTarget(out _);
    }
}

/*
 * Reserves rectangles in a UIAtlasPage, writes pixels to them and drains the resulting changes
 * through TakeChanged. The page's memory is checked as well: what it allocates when made, and
 * whether it lets go of pixels once they are taken.
 */
using System.Runtime.CompilerServices;

namespace Tidehaven.Host.Tests;

/// <summary>What a page asks the window to upload: each rectangle written, with its own pixels, held only until taken.</summary>
public sealed class AtlasPageTests
{
    [Fact]
    public void Each_rectangle_written_is_taken_once_in_order_with_its_pixels_and_the_page_keeps_none()
    {
        var page = new UIAtlasPage();
        (int Width, int Height)[] pictures = [(1500, 64), (10, 1000), (400, 64), (3, 2)];
        List<AtlasChange> written = [];
        foreach (var (width, height) in pictures)
        {
            var (x, y) = page.Reserve(width, height) ?? throw new InvalidOperationException("no room");
            // Adding the width makes the byte pattern differ between the pictures, so swapped
            // pixels would be noticed.
            var pixels = Enumerable.Range(0, width * height * Texture.BytesPerPixel).Select(i => (byte)(i + width)).ToArray();
            page.Write(x, y, width, height, pixels);
            written.Add(new(x, y, width, height, pixels));
        }

        var taken = Taken(page);
        Assert.Equal(written, taken);
        // The last picture is 3 wide, so byte 4, the first of its second pixel, holds 4 + 3 = 7.
        Assert.Equal(4 + 3, taken[^1].Pixel(taken[^1].Left + 1, taken[^1].Top)[0]);
        Assert.Empty(Taken(page));

        var handedOver = WrittenAndTaken(page);
        GC.Collect();
        Assert.False(handedOver.IsAlive, "The page kept the pixels it had handed over");
        // Keeps the page itself reachable during the collection; otherwise the pixels could die
        // along with it and prove nothing.
        GC.KeepAlive(page);
    }

    /// <summary>
    /// Kept out of line so that no local or temporary in the calling test still refers to the pixel
    /// array when the collector runs.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference WrittenAndTaken(UIAtlasPage page)
    {
        var (x, y) = page.Reserve(64, 64)!.Value;
        page.Write(x, y, 64, 64, new byte[64 * 64 * Texture.BytesPerPixel]);
        Assert.True(page.TakeChanged(out var change));
        return new(change.Pixels);
    }

    [Fact]
    public void A_page_costs_little_memory_until_written_and_refuses_pixels_that_do_not_fill_their_rectangle()
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        var page = new UIAtlasPage();
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 4096);

        var (x, y) = page.Reserve(4, 4)!.Value;
        // Three rows of pixels for a rectangle of four are refused, and the failed write must
        // leave no change behind.
        Assert.Throws<ArgumentException>(() => page.Write(x, y, 4, 4, new byte[4 * 3 * Texture.BytesPerPixel]));
        Assert.Empty(Taken(page));
    }

    [Theory]
    [InlineData(1024, 1024, 1025, 10, false)]
    [InlineData(1024, 1024, 10, 1025, false)]
    [InlineData(542, 1282, 600, 10, false)]
    [InlineData(542, 1282, 542, 1282, true)]
    public void A_page_takes_no_rectangle_wider_or_taller_than_itself(int pageWidth, int pageHeight, int width, int height, bool fits)
    {
        var page = new UIAtlasPage(pageWidth, pageHeight);
        // A rectangle of exactly the page's size fits at (0, 0), so Reserve adds no margin of its
        // own.
        Assert.Equal(fits ? (0, 0) : null, page.Reserve(width, height));
    }

    /// <summary>
    /// Empties the page's queue, so a second call returns only what was written in between.
    /// </summary>
    private static List<AtlasChange> Taken(UIAtlasPage page)
    {
        List<AtlasChange> changes = [];
        while (page.TakeChanged(out var change)) changes.Add(change);
        return changes;
    }
}

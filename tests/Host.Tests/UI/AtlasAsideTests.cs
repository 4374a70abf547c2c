using System.Diagnostics;

namespace Tidehaven.Host.Tests;

/// <summary>A window's atlas: nothing is painted where it is drawn, and what arrives from the painting thread shows at once.</summary>
public sealed class AtlasAsideTests : UITest
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly UIDrawList _list = new() { PaintsAside = true };

    [Fact]
    public void A_picture_not_painted_yet_is_drawn_without_and_shown_in_the_first_frame_after_it_is_painted()
    {
        using var release = new ManualResetEventSlim();
        var slow = Held(release);
        Node().Object.AddComponent<Image>().Sprite = slow;
        FrameCosts.Clear();

        Assert.Equal([0, 0], [Frame(), Frame()]);
        release.Set();
        Assert.True(SpinWait.SpinUntil(() => _list.Atlas.WaitingToBePlaced == 1, Patience));
        Assert.Equal(1, Frame());
        Assert.Equal(0, FrameCosts.Count(FrameCost.Painting));
    }

    /// <summary>
    /// A frame copies a painted picture into the atlas itself only while it has pixels and time for it, a shrunk one costing each
    /// pixel twice; otherwise a worker of the thread pool copies it and it shows in the first frame after.
    /// </summary>
    [Theory]
    [InlineData(256, 256, 1.0, true)]
    [InlineData(128, 64, 1.0, true)]
    [InlineData(256, 128, 1.0, false)]
    [InlineData(64, 64, 0.0, false)]
    public void A_painted_picture_is_copied_in_the_frame_that_shows_it_only_within_its_budget(int side, int shown, double milliseconds, bool isInFirstFrame)
    {
        var picture = new Sprite("Painted", side, side, () => new byte[side * side * Texture.BytesPerPixel]);
        _ = picture.Texture.Pixels;
        _list.Atlas.CopyTimePerFrame = TimeSpan.FromMilliseconds(milliseconds);
        Node(width: 2 * shown, height: 2 * shown).Object.AddComponent<Image>().Sprite = picture;

        Assert.Equal(isInFirstFrame ? 1 : 0, Frame());
        if (isInFirstFrame) return;
        Assert.True(SpinWait.SpinUntil(() => _list.Atlas.WaitingToBePlaced == 1, Patience));
        Assert.Equal(1, Frame());
    }

    [Fact]
    public void A_painted_picture_to_be_copied_aside_does_not_wait_behind_one_being_painted()
    {
        using var release = new ManualResetEventSlim();
        var slow = Held(release);
        var painted = new Sprite("Painted", 256, 256, () => new byte[256 * 256 * Texture.BytesPerPixel]);
        _ = painted.Texture.Pixels;
        Node().Object.AddComponent<Image>().Sprite = slow;
        Node(width: 256, height: 256, x: 300).Object.AddComponent<Image>().Sprite = painted;
        try
        {
            Assert.Equal(0, Frame());
            Assert.True(SpinWait.SpinUntil(() => _list.Atlas.WaitingToBePlaced == 1, Patience));
            Assert.Equal(1, Frame());
        }
        finally
        {
            release.Set();
        }
    }

    [Fact]
    public void A_picture_drawn_now_is_painted_before_all_that_waits_to_be_painted_ahead()
    {
        using var release = new ManualResetEventSlim();
        var (paintedAhead, paintedBefore) = (0, -1);
        var drawn = new Sprite("Drawn", 8, 8, () =>
        {
            paintedBefore = Volatile.Read(ref paintedAhead);
            return new byte[8 * 8 * Texture.BytesPerPixel];
        });
        PaintingThread.Run(() => release.Wait(Patience), isUrgent: false);
        for (var i = 0; i < 3; i++) PaintingThread.Run(() => Interlocked.Increment(ref paintedAhead), isUrgent: false);
        Node().Object.AddComponent<Image>().Sprite = drawn;
        try
        {
            Assert.Equal(0, Frame());
        }
        finally
        {
            release.Set();
        }

        Assert.True(SpinWait.SpinUntil(() => _list.Atlas.WaitingToBePlaced == 1, Patience));
        Assert.Equal(0, paintedBefore);
        Assert.Equal(1, Frame());
    }

    [Fact]
    public void Common_letters_painted_ahead_after_the_first_picture_are_drawn_in_their_first_frame()
    {
        _list.PaintLettersAhead();
        Assert.True(SpinWait.SpinUntil(() =>
        {
            Frame();
            return _list.PicturesOnTheirWay == 0;
        }, Patience));
        Node(width: 1000).Object.AddComponent<Label>().Text = "Tide, 42!";
        FrameCosts.Clear();

        Assert.Equal(8, Frame());
        Assert.Equal((0, 0), (FrameCosts.Count(FrameCost.Painting), _list.TakeMissedPictures()));
    }

    [Fact]
    public void Pictures_that_arrive_together_are_placed_a_few_in_a_frame_each_uploaded_in_the_frame_that_draws_it()
    {
        const int Count = 8, Side = 512;
        foreach (var i in Enumerable.Range(0, Count))
        {
            var picture = new Sprite($"Poster {i}", Side, Side, () => new byte[Side * Side * Texture.BytesPerPixel]);
            _ = picture.Texture.Pixels;
            Node(width: 2 * Side, height: 2 * Side, x: i).Object.AddComponent<Image>().Sprite = picture;
        }
        Assert.Equal(0, Frame());
        Assert.True(SpinWait.SpinUntil(() => _list.Atlas.WaitingToBePlaced == Count, Patience));

        List<AtlasChange> uploaded = [];
        List<int> shown = [];
        while (shown.Count == 0 || shown[^1] < Count)
        {
            shown.Add(Frame());
            var (page, uploadedBefore) = (_list.Batches[0].Page, uploaded.Count);
            while (page.TakeChanged(out var changed)) uploaded.Add(changed);
            Assert.InRange(uploaded[uploadedBefore..].Sum(changed => changed.Width * changed.Height), 0, UIAtlas.PlacedPixelsPerFrame);
            foreach (var vertex in _list.Vertices)
            {
                var (x, y) = (vertex.Coordinates.X * page.Width, vertex.Coordinates.Y * page.Height);
                Assert.Contains(uploaded, changed =>
                    x >= changed.Left && x <= changed.Left + changed.Width && y >= changed.Top && y <= changed.Top + changed.Height);
            }
        }
        Assert.True(shown.Count >= 2, $"All {Count} were placed in one frame");
    }

    /// <summary>
    /// Posters that overflow the first page: the page added for them is made a frame before it is drawn from, and is of the smaller
    /// size unless a poster does not fit one, when it is the poster's own size with its rim.
    /// </summary>
    [Theory]
    [InlineData(700, 700, 5, 1024, 1024)]
    [InlineData(1022, 1022, 5, 1024, 1024)]
    [InlineData(1023, 1023, 2, 1025, 1025)]
    [InlineData(540, 1280, 4, 542, 1282)]
    [InlineData(1500, 1500, 2, 1502, 1502)]
    public void A_page_is_added_a_frame_before_anything_is_drawn_from_it(int width, int height, int count, int addedWidth, int addedHeight)
    {
        foreach (var i in Enumerable.Range(0, count))
        {
            var poster = new Sprite($"Poster {i}", width, height, () => new byte[width * height * Texture.BytesPerPixel]);
            _ = poster.Texture.Pixels;
            Node(width: 2 * width, height: 2 * height, x: i).Object.AddComponent<Image>().Sprite = poster;
        }

        // Each frame draws only from pages that the window had at the end of the one before, and so has made textures for.
        var waiting = Stopwatch.StartNew();
        for (var shown = 0; shown < count;)
        {
            Assert.True(waiting.Elapsed < Patience, "The posters never showed");
            var known = _list.Pages.ToHashSet();
            shown = Frame();
            Assert.All(_list.Batches.ToArray(), batch => Assert.Contains(batch.Page, known));
        }
        Assert.Equal([(2048, 2048), (addedWidth, addedHeight)], _list.Pages.Select(page => (page.Width, page.Height)));

        // Every corner is inside what was written to its own page, measured in that page's pixels.
        var written = _list.Pages.ToDictionary(page => page, page => new List<AtlasChange>());
        foreach (var (page, changes) in written)
            while (page.TakeChanged(out var change)) changes.Add(change);
        foreach (var batch in _list.Batches)
        {
            var page = batch.Page;
            foreach (var vertex in _list.Vertices.Slice(batch.FirstQuad * 4, batch.QuadCount * 4))
            {
                var (x, y) = (vertex.Coordinates.X * page.Width, vertex.Coordinates.Y * page.Height);
                Assert.Contains(written[page], change =>
                    x > change.Left + 0.99f && x < change.Left + change.Width - 0.99f && y > change.Top + 0.99f && y < change.Top + change.Height - 0.99f);
            }
        }
    }

    /// <summary>A picture whose painting waits for <paramref name="release"/>.</summary>
    private static Sprite Held(ManualResetEventSlim release) => new("Slow", 8, 8, () =>
    {
        release.Wait(Patience);
        return new byte[8 * 8 * Texture.BytesPerPixel];
    });

    /// <summary>Draws a frame and counts its quads.</summary>
    private int Frame()
    {
        _list.Clear();
        _list.BeginFrame();
        _list.AddScreenCanvases();
        var quads = 0;
        foreach (var batch in _list.Batches) quads += batch.QuadCount;
        return quads;
    }
}

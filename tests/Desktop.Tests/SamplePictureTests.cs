using SkiaSharp;

namespace Tidehaven.Desktop.Tests;

/// <summary>The sample scene's first picture, taken once for all these tests, each of which looks at some of its pixels.</summary>
public sealed class SamplePictureTests(SamplePictureTests.Shown sample) : IClassFixture<SamplePictureTests.Shown>
{
    /// <summary>
    /// Seen from 78 up with the sample's sun at 45 degrees, a square 3 up stands over the lawn's pixel row 348 or 612 and shades
    /// the lawn 3 to the east, 90 pixels to the right. The box cut open stands over pixel 141, 674; the squares drawn above their
    /// cuts over 138, 282 (kept) and 270, 216 (lost).
    /// </summary>
    [Fact]
    public void A_model_cut_away_keeps_what_lies_under_its_cut_and_its_shadow_loses_the_rest_and_shows_its_inside_darker()
    {
        Assert.StartsWith("ready 540x960,", sample.Ready);

        var (lit, shaded) = (Pixel(400, 200), Pixel(270, 480));
        var (under, shadowUnder, above, shadowAbove) = (Pixel(402, 348), Pixel(490, 353), Pixel(402, 612), Pixel(490, 612));
        Assert.True(under is { Red: > 245, Green: 0 } && shadowUnder == shaded && above == lit && shadowAbove == lit,
            $"The square under its cut is {under} and shades {shadowUnder}; the lawn shows {above} and {shadowAbove} at the one above");
        var (keptAbove, lostAbove) = (Pixel(138, 282), Pixel(270, 216));
        Assert.True(keptAbove is { Red: > 245, Green: 0 } && lostAbove == lit,
            $"Drawn above their cuts, the square over its cut is {keptAbove} and the one under it leaves {lostAbove}");
        var inside = Pixel(141, 674);
        Assert.True(
            inside is { Red: > 100 and < 200, Green: < 10, Blue: < 10 }, $"The inside of the box cut open is {inside}, not darker red");
    }

    /// <summary>The sample's three yellow instances of one square, drawn together, stand over pixels 336, 402 and 468 of row 810.</summary>
    [Fact]
    public void Instances_of_a_mesh_drawn_together_each_stand_in_their_own_place()
    {
        Assert.StartsWith("ready 540x960,", sample.Ready);

        var (instances, between) = ((int[])[336, 402, 468], (int[])[303, 369, 435, 501]);
        var shown = instances.Select(x => Pixel(x, 810)).ToArray();
        Assert.True(shown.All(pixel => pixel is { Red: > 200, Green: > 200, Blue: < 60 }), $"The instances show {string.Join(", ", shown)}");
        var lawn = between.Select(x => Pixel(x, 810)).ToArray();
        Assert.True(lawn.All(pixel => pixel is { Red: 0, Green: > 170 }), $"Between the instances the lawn shows {string.Join(", ", lawn)}");
    }

    /// <summary>
    /// The sample's skinned squares: the body, magenta, over pixel 468 of row 909, and the arm, cyan, over 270, having been drawn
    /// over 369 a frame before.
    /// </summary>
    [Fact]
    public void A_skinned_mesh_shows_each_vertex_where_its_bone_stands_now()
    {
        Assert.StartsWith("ready 540x960,", sample.Ready);

        var (body, arm, before, between) = (Pixel(468, 909), Pixel(270, 909), Pixel(369, 909), Pixel(420, 909));
        Assert.True(body is { Red: > 200, Green: < 60, Blue: > 200 } && arm is { Red: < 60, Green: > 200, Blue: > 200 },
            $"The body shows {body} and the arm {arm}");
        Assert.True(before is { Red: 0, Green: > 170 } && between is { Red: 0, Green: > 170 },
            $"Where the arm stood a frame before the lawn shows {before}, and {between} beside the body");
    }

    private SKColor Pixel(int x, int y) => sample.Pixel(x, y);

    /// <summary>The sample on a screen of 540 x 960, once it has photographed itself.</summary>
    public sealed class Shown : IAsyncLifetime
    {
        private readonly TestDesktop _desktop = new();
        private SKBitmap _picture = null!;

        /// <summary>What the sample reported as it photographed itself.</summary>
        public string Ready { get; private set; } = "";

        public SKColor Pixel(int x, int y) => _picture.GetPixel(x, y);

        public async Task InitializeAsync()
        {
            await _desktop.OpenScreen("540x960");
            Ready = await _desktop.StartSample().ReadLine();
            _picture = SKBitmap.Decode(_desktop.Picture);
        }

        public Task DisposeAsync()
        {
            _picture?.Dispose();
            _desktop.Dispose();
            return Task.CompletedTask;
        }
    }
}

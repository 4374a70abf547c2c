using System.Text.RegularExpressions;
using SkiaSharp;

namespace Tidehaven.Desktop.Tests;

/// <summary>
/// The <see cref="ReadiedScene"/> played to its end once for all these tests, with its level readied behind its cover and, on a
/// screen of its own, as the first level is, before the window's first picture; each test checks what one run reported.
/// </summary>
public sealed class ReadiedLevelTests(ReadiedLevelTests.Runs runs) : IClassFixture<ReadiedLevelTests.Runs>
{
    /// <summary>
    /// Water, sway, shadows at each setting, lamps, a cut wall, a hut and a swaying plant cut away in play, which cast shadows cut
    /// as the wall's is and as none is yet, a silhouette, sparks, a template and every grading.
    /// </summary>
    [Fact]
    public void A_level_readied_behind_its_cover_builds_no_shader_variant_in_play()
    {
        var run = runs.Behind;
        Assert.Matches("^readied: [1-9][0-9]* variants, ", run.Lines[0]);
        Assert.StartsWith("in play: 0 variants, 0 programs,", run.Lines[1]);
        Assert.Equal(0, run.ExitCode);
    }

    [Fact]
    public void The_first_level_is_readied_a_little_in_each_frame_once_the_window_shows_and_builds_nothing_in_play()
    {
        var run = runs.AtStart;
        var spread = Regex.Match(run.Lines[0], "^readied over ([0-9]+) frames, building in ([0-9]+)$").Groups;
        var (readying, building) = (int.Parse(spread[1].Value), int.Parse(spread[2].Value));
        Assert.True(building > 1, $"Readied over {readying} frames, building in {building}");
        Assert.Matches("^readied: [1-9][0-9]* variants, ", run.Lines[1]);
        Assert.StartsWith("in play: 0 variants, 0 programs,", run.Lines[2]);
        Assert.Equal(0, run.ExitCode);
    }

    // The level's meshes, and the sparks' texture, which is first drawn when they start in play.
    [Theory]
    [InlineData("meshes")]
    [InlineData("textures")]
    public void A_level_readied_behind_its_cover_uploads_its_meshes_and_textures_ahead_of_their_first_draw(string uploaded)
    {
        var run = runs.Behind;
        Assert.Matches($", [1-9][0-9]* {uploaded}, ", run.Lines[0]);
        Assert.Contains($", 0 {uploaded}, ", run.Lines[1]);
        Assert.Equal(0, run.ExitCode);
    }

    /// <summary>
    /// Seen from 80 up, the level's first fountain shows its tiles, fine black and white drawn small, over pixels 100 to 130 of
    /// rows 660 to 690, and its sparks fly white over the white ground above the picture's middle. Without their mipmaps the tiles
    /// show their black and white unevenly, or, sampled as their filter asks for mipmaps, both draw black.
    /// </summary>
    [Fact]
    public void Textures_uploaded_ahead_for_a_level_draw_from_their_mipmaps_in_play()
    {
        const int Margin = 40;
        var run = runs.Behind;
        Assert.Equal(0, run.ExitCode);

        using var picture = SKBitmap.Decode(run.Picture);
        var tiles = Pixels(100, 660, 31, 31);
        var (darkest, lightest) = (tiles.Min(pixel => pixel.Red), tiles.Max(pixel => pixel.Red));
        Assert.True(darkest > 100 && lightest < 160 && lightest - darkest <= 8 && tiles.All(pixel => pixel.Green == pixel.Red && pixel.Blue == pixel.Red),
            $"The tiles show greys from {darkest} to {lightest}");
        // Clear of the corners, which the vignette darkens.
        var dark = Pixels(Margin, Margin, picture.Width - 2 * Margin, picture.Height / 2 - Margin)
            .Count(pixel => Math.Max(pixel.Red, Math.Max(pixel.Green, pixel.Blue)) < 100);
        Assert.True(dark == 0, $"{dark} pixels of the sparks are dark");

        SKColor[] Pixels(int left, int top, int width, int height) =>
            [.. Enumerable.Range(left, width).SelectMany(x => Enumerable.Range(top, height).Select(y => picture.GetPixel(x, y)))];
    }

    [Fact]
    public void Each_mesh_and_texture_uploaded_while_a_level_is_readied_is_timed_as_an_upload()
    {
        var run = runs.Behind;
        var uploaded = Regex.Match(run.Lines[0], ", ([0-9]+) meshes, ([0-9]+) textures, ([0-9]+) uploads timed$").Groups;
        var (meshes, textures, timed) = (int.Parse(uploaded[1].Value), int.Parse(uploaded[2].Value), int.Parse(uploaded[3].Value));
        Assert.True(meshes > 0 && textures > 0, $"Only {meshes} meshes and {textures} textures were uploaded");
        Assert.Equal(meshes + textures, timed);
        Assert.Equal(0, run.ExitCode);
    }

    [Fact]
    public void A_texture_uploaded_ahead_for_a_level_and_never_drawn_is_given_back_when_the_next_level_is_readied()
    {
        var run = runs.Behind;
        Assert.Equal("left: 1 textures given back", run.Lines[2]);
        Assert.Equal(0, run.ExitCode);
    }

    /// <summary>What one run of the scene printed, line by line, how it ended, and the picture that it left.</summary>
    public sealed record Run(string[] Lines, int ExitCode, string Picture);

    /// <summary>
    /// The scene's two runs, one after the other, each on a screen and in a data folder of its own; readied from the start, each
    /// frame spends a millisecond on readying by the scene's clock, on which each variant built takes one: a few variants a frame.
    /// </summary>
    public sealed class Runs : IAsyncLifetime
    {
        private readonly TestDesktop _behind = new(), _atStart = new();

        /// <summary>Readied behind the level's cover.</summary>
        public Run Behind { get; private set; } = null!;

        /// <summary>Readied as the first level is, from before the window's first picture.</summary>
        public Run AtStart { get; private set; } = null!;

        public async Task InitializeAsync() =>
            (Behind, AtStart) = (await Play(_behind, "readied"), await Play(_atStart, "readied-at-start", "1"));

        public Task DisposeAsync()
        {
            _behind.Dispose();
            _atStart.Dispose();
            return Task.CompletedTask;
        }

        private static async Task<Run> Play(TestDesktop desktop, params string[] options)
        {
            await desktop.OpenScreen("540x960");
            var scene = desktop.StartSample(options);
            var output = await scene.ReadToEnd();
            var (exitCode, errors) = await scene.Finish();
            var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            return lines.Length >= 3 ? new Run(lines, exitCode, desktop.Picture) : throw new InvalidOperationException($"It ended early: {errors}");
        }
    }
}

namespace Tidehaven.Tests;

public sealed class AppIconTests
{
    public static TheoryData<int> Sizes => [.. AppIcon.Sizes];

    /// <summary>
    /// Each size is a round badge, clear outside and solid inside, in which the sun, the sea, the sand and the palm's green each
    /// still cover a share that the eye picks out: a small size that blurred them together, or lost one, fails.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sizes))]
    public void Each_size_is_a_round_badge_in_which_the_sun_the_sea_the_sand_and_the_palm_stand_out(int size)
    {
        var icon = AppIcon.At(size);
        Assert.Equal((size, size, size * size * Texture.BytesPerPixel), (icon.Width, icon.Height, icon.Pixels.Length));

        var (corners, clearCorners, inside, holes) = (0, 0, 0, 0);
        var shares = new Dictionary<string, int>();
        for (var i = 0; i < size * size; i++)
        {
            var pixel = icon.Pixels.AsSpan(i * 4, 4);
            var distance = Vector2.Distance(new(i % size + 0.5f, i / size + 0.5f), new(size / 2f)) / (size / 2f);
            if (distance > 1.2f)
                (corners, clearCorners) = (corners + 1, clearCorners + (pixel[3] == 0 ? 1 : 0));
            if (distance > 0.8f)
                continue;
            inside++;
            if (pixel[3] != 255)
                holes++;
            if (Part(pixel) is { } part)
                shares[part] = shares.GetValueOrDefault(part) + 1;
        }

        Assert.Equal((corners, 0), (clearCorners, holes));
        string[] parts = ["sun", "sea", "sand", "leaves"];
        var thin = parts.Where(part => shares.GetValueOrDefault(part) < inside * 0.04f).ToArray();
        var seen = string.Join(", ", shares.Select(share => $"{share.Key} {100 * share.Value / inside}%"));
        Assert.True(thin.Length == 0, $"At {size} pixels, too little shows of {string.Join(", ", thin)}: {seen}");
    }

    /// <summary>What a colour of the badge belongs to, told by its hue, its saturation and its value.</summary>
    private static string? Part(ReadOnlySpan<byte> pixel)
    {
        var (red, green, blue) = (pixel[0] / 255f, pixel[1] / 255f, pixel[2] / 255f);
        var (max, min) = (MathF.Max(red, MathF.Max(green, blue)), MathF.Min(red, MathF.Min(green, blue)));
        var saturation = max == 0f ? 0f : (max - min) / max;
        if (saturation < 0.3f)
            return null;
        var hue = max == red ? 60f * (((green - blue) / (max - min) + 6f) % 6f)
            : max == green ? 60f * ((blue - red) / (max - min) + 2f)
            : 60f * ((red - green) / (max - min) + 4f);
        return hue switch
        {
            >= 35f and < 60f => saturation > 0.6f ? "sun" : "sand",
            >= 70f and < 160f => "leaves",
            >= 180f and < 230f when max < 0.9f => "sea",
            _ => null,
        };
    }
}

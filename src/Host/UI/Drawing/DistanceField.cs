namespace Tidehaven.Host;

/// <summary>
/// Turns a coverage mask into a signed distance field, from which a shader draws a crisp edge and an outline at any scale.
/// </summary>
internal static class DistanceField
{
    private const float Far = 1e10f;

    /// <summary>
    /// Rewrites <paramref name="mask"/> so that 128 is the edge, and 0 and 255 lie <paramref name="spread"/> pixels out and in.
    /// </summary>
    public static void Convert(Span<byte> mask, int width, int height, float spread)
    {
        var (outside, inside) = (new float[mask.Length], new float[mask.Length]);
        for (var i = 0; i < mask.Length; i++)
        {
            // A partly covered pixel tells how far the edge lies from its centre.
            var depth = mask[i] / 255f - 0.5f;
            outside[i] = mask[i] == 0 ? Far : depth < 0 ? depth * depth : 0;
            inside[i] = mask[i] == 255 ? Far : depth > 0 ? depth * depth : 0;
        }
        Spread(outside, width, height);
        Spread(inside, width, height);
        for (var i = 0; i < mask.Length; i++)
            mask[i] = (byte)Math.Clamp(128 + 127.5f * (MathF.Sqrt(inside[i]) - MathF.Sqrt(outside[i])) / spread, 0, 255);
    }

    private static void Spread(float[] squares, int width, int height)
    {
        for (var x = 0; x < width; x++) SpreadLine(squares, x, width, height);
        for (var y = 0; y < height; y++) SpreadLine(squares, y * width, 1, width);
    }

    /// <summary>Replaces each squared distance of a row or column by the lower envelope of the parabolas rooted at all of them.</summary>
    private static void SpreadLine(float[] squares, int start, int stride, int count)
    {
        Span<float> roots = stackalloc float[count];
        Span<int> owners = stackalloc int[count];
        Span<float> borders = stackalloc float[count + 1];
        for (var i = 0; i < count; i++) roots[i] = squares[start + i * stride];

        (owners[0], borders[0], borders[1]) = (0, float.NegativeInfinity, float.PositiveInfinity);
        for (int i = 1, last = 0; i < count; i++)
        {
            float crossing;
            do
            {
                var owner = owners[last];
                crossing = (roots[i] - roots[owner] + i * i - owner * owner) / (2 * (i - owner));
            }
            while (crossing <= borders[last] && --last >= 0);
            last++;
            (owners[last], borders[last], borders[last + 1]) = (i, crossing, float.PositiveInfinity);
        }

        for (int i = 0, piece = 0; i < count; i++)
        {
            while (borders[piece + 1] < i) piece++;
            squares[start + i * stride] = roots[owners[piece]] + (i - owners[piece]) * (i - owners[piece]);
        }
    }
}

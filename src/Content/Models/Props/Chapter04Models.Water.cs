using static Tidehaven.Content.MeshBuilder;

namespace Tidehaven.Content;

// Brooks, falls and rapids. Everything flows toward -z.
public static partial class Chapter04Models
{
    /// <summary>How fast water leaves a brink and how hard it is pulled down, for the sheet and its streaks alike.</summary>
    public const float LeapSpeed = 1.1f, FallGravity = 14f;

    public static Material RunningWater => field ??=
        Materials.WaterOf(Color.Hex(0x0F8FB0), Color.Hex(0x1CC2C4), Color.Hex(0x62E4D6), flow: new(0f, -3f));

    /// <summary>A wet rock that trails a wake.</summary>
    public static Mesh RapidsRock => field ??= Model("Rapids rock", m =>
    {
        m.Mound(0f, 0.75f, 0.8f, Basalt, 0.2f);
        m.Dome((0f, 0f, 0.15f), (1.05f, 0.22f, 1.1f), Froth, sides: 8);
        m.Mirrored(() => m.Ball((0.75f, 0f, -1.1f), (0.22f, 0.1f, 1.2f), Froth, sides: 6, turn: (0f, -14f, 0f)));
    });

    /// <summary>An upright arc of radius 1 that fades toward its feet.</summary>
    public static Mesh Rainbow => field ??= Model("Rainbow", m =>
    {
        const int Steps = 20;
        int[] hues = [0xA070FF, 0x4AA8FF, 0x5CE870, 0xFFE84A, 0xFF9A3A, 0xFF4A5A];
        foreach (var (band, hue) in hues.Index())
        {
            for (var step = 0; step < Steps; step++)
            {
                var (near, far) = (Tint(step), Tint(step + 1));
                m.Facet(Point(step, band), Point(step, band + 1), Point(step + 1, band + 1), near, near, far);
                m.Facet(Point(step, band), Point(step + 1, band + 1), Point(step + 1, band), near, far, far);
            }

            Color Tint(int step) => Color.Hex(hue).WithAlpha(0.5f * MathF.Abs(MathF.Sin(MathF.PI * step / Steps)));
        }

        static Vector3 Point(int step, int band) => Quaternion.Euler(0f, 0f, 180f * step / Steps) * Vector3.Right * (0.82f + 0.03f * band);
    });

    /// <summary>How far from the cliff the water lands.</summary>
    public static float ThrowOf(float height) => LeapSpeed * MathF.Sqrt(2f * height / FallGravity);

    /// <summary>A strip of water around its middle, with gently uneven banks.</summary>
    public static Mesh Brook(float width, float length) => new("Brook", () =>
    {
        var rows = Maths.CeilToInt(length);
        (int Side, float Z)[] grid = [.. from row in Enumerable.Range(0, rows + 1)
                                         from side in Enumerable.Range(-1, 3)
                                         select (side, length * row / rows)];
        return new MeshData
        {
            Vertices = [.. grid.Select(at => new Vector3(at.Side * (width / 2f + 0.2f * MathF.Sin(at.Z * (0.9f + 0.2f * at.Side))), 0f,
                at.Z - length / 2f))],
            UVs = [.. grid.Select(at => new Vector2(at.Side == 0 ? 3.4f : 0.1f, 0f))],
            Indices = [.. from row in Enumerable.Range(0, rows)
                          from first in new[] { 3 * row, 3 * row + 1 }
                          from corner in new[] { 0, 3, 4, 0, 4, 1 }
                          select first + corner],
        };
    });

    /// <summary>A sheet of water hanging from the middle of its brink, between two rocks, with froth at its foot.</summary>
    public static Mesh Waterfall(float width, float height) => Model("Waterfall", m =>
    {
        var strands = Maths.RoundToInt(width / 0.45f);
        for (var strand = 0; strand < strands; strand++)
        {
            var (left, inset) = (width * ((float)strand / strands - 0.5f), m.Random.Range(0f, 0.12f));
            var water = new Paint(Color.Hex(0xDFFFFA), Color.Lerp(Color.Hex(0x22BCD0), Color.Hex(0x86F0E6), m.Random.Value)).Glowing;
            m.Sheet((u, v) => ((left + u * width / strands) * (1f + 0.12f * v), 0.07f - height * v * v, (inset - ThrowOf(height)) * v),
                1, 7, water);
        }

        for (var x = -width / 2f; x <= width / 2f + 0.1f; x += width / strands)
        {
            m.Ball((x, 0.04f, 0.05f), (0.32f, 0.1f, m.Vary(0.25f, 0.4f)), Froth, sides: 6);
            m.Blob((x * 1.15f, -height, m.Spread(0.3f) - ThrowOf(height)), m.Vary(0.35f + 0.04f * height, 0.3f), Froth, detail: 0);
        }
        m.Mirrored(() => m.Blob((width / 2f + 0.45f, -0.1f, 0.7f), (0.7f, 0.75f, 0.95f), Basalt));
    });
}

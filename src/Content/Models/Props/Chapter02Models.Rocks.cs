/*
 * Builds the rock scenery of the chapter: boulders, an arch, hot pools, tufts of flowers and whole
 * mountains. Properties create their mesh on first read and then hand out the same one, while
 * Mountain and CatMountain make a new mesh at each call, so the caller has to keep it. Range lays
 * the stepped ledges of a mountain and then calls Peak for the horns on top; Butte is a single
 * Peak used alone. Sizes and placings draw on the builder's random source, so the numbers here are
 * centres of a spread more often than exact measures.
 */
using static Tidehaven.Content.MeshBuilder;

namespace Tidehaven.Content;

// Mountains, and the rock that stands in, on and around them.
public static partial class Chapter02Models
{
    /// <summary>
    /// Strata colours the arch, ledges, peaks and cat's head alike, and Travertine both the hot
    /// spring and the cat's muzzle, so a change to either shows in several models.
    /// </summary>
    private static readonly Paint Strata = new(0xA85A38, 0xE89C5C), Travertine = new(0xD8B48C, 0xFFF4DC);

    private static Mesh[] Outcrops => field ??= [NatureModels.WindPine, NatureModels.Boulder(Strata), .. Biomes.Crags.Shrubs];

    /// <summary>A banded pillar 7 tall, for the sea and the skyline.</summary>
    public static Mesh Butte => field ??= Model("Butte", m => Peak(m, (0f, -1f, 0f), 2.6f, 8f, taper: 0.55f));

    /// <summary>One boulder that fills a cell.</summary>
    public static Mesh BigRock => field ??= Model("Big rock", m =>
    {
        m.Blob((0f, 1.4f, 0f), (2.8f, 2.5f, 2.7f), Palette.Rock, 0.1f);
        m.Around(6, _ => m.Blob((0f, 0.3f, 2.3f), m.Vary(0.7f, 0.3f), Palette.Rock, detail: 0));
    });

    /// <summary>A natural arch over a way along z, 5 wide.</summary>
    public static Mesh Arch => field ??= Model("Arch", m =>
    {
        // Nine blobs follow a half ellipse from x = 3.7 over y = 4.6 to x = -3.7. Neighbouring
        // centres lie about 1.45 to 1.65 apart, less than two of the smallest radii (1.1 before
        // Vary), so they merge into one band.
        for (var i = 0; i <= 8; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.PI * i / 8f);
            m.Blob((3.7f * cos, 0.4f + 4.2f * sin, 0f), m.Vary(1.45f - 0.35f * sin), Strata.Shaded(0.92f + 0.08f * (i % 2)));
        }
    });

    public static Mesh Geode => field ??= Model("Geode", m =>
    {
        var ruby = new Paint(0xC81E58, 0xFF9AB4).Glowing;
        m.Mound(0f, 1.3f, 0.6f, Palette.Iron);
        m.Crystal(0f, 0.5f, 2.6f, ruby);
        m.Around(5, _ => m.Crystal((0f, 0.1f, 0.5f), 0.32f, m.Vary(1.5f, 0.3f), ruby, (m.Vary(32f, 0.3f), 0f, 0f)));
    });

    /// <summary>Three stepped pools of hot water, 7 across.</summary>
    public static Mesh HotSpring => field ??= Model("Hot spring", m =>
    {
        // The pools rise as they shrink, from radius 2.5 at height 0.4 to radius 1.6 at height
        // 1.6, so each higher one stands clear of the water below.
        foreach (var (at, radius, height) in new (Vector3, float, float)[]
            { (new(0.5f, 0f, -1f), 2.5f, 0.4f), (new(-1.2f, 0f, 0.6f), 2.1f, 0.95f), (new(0.9f, 0f, 1.4f), 1.6f, 1.6f) })
        {
            m.Lathe(at, [(radius * 0.85f, -0.1f), (radius, height), (radius - 0.25f, height), (radius - 0.4f, height - 0.2f)],
                Travertine, 12, jitter: 0.04f);
            // At this height the basin's inner wall is at radius - 0.325, so a disc of radius -
            // 0.2 tucks its edge into the stone and leaves no gap.
            m.Disc(at.WithY(height - 0.1f), radius - 0.2f, Color.Hex(0x6FE6DA), 12);
            // The deeper colour lies 0.02 above the first disc, because two discs at one height
            // would flicker through each other.
            m.Disc(at.WithY(height - 0.08f), radius * 0.55f, Color.Hex(0x2FBFD8), 10);
        }
    });

    public static Mesh Heather => field ??= Tussock("Heather", new(0x56704A, 0x7C8C58), new(0x8A4CC8, 0xD8A0F8));
    public static Mesh Gorse => field ??= Tussock("Gorse", new(0x3E7040, 0x78A84C), new(0xE8A018, 0xFFE45C));
    public static Mesh Poppies => field ??= Tussock("Poppies", new(0x4F8E38, 0x8CC450), new(0xD02C2C, 0xFF6A50));

    public static Mesh Scree => field ??= Model("Scree", m => m.Around(3, i =>
        m.Blob((0f, 0.12f, 0.45f), m.Vary(0.55f - 0.13f * i), i == 1 ? Palette.Rock : Strata, 0.18f, 0)));

    /// <summary>Cut stone waiting for the airship.</summary>
    public static Mesh Blocks => field ??= Model("Blocks", m =>
    {
        // Three blocks 0.8 tall are centred at 0.4 and so stand on the ground; the fourth, at 1.2,
        // rests on their tops.
        foreach (var at in (Vector3[])[new(-0.65f, 0.4f, 0f), new(0.65f, 0.4f, 0.1f), new(0f, 0.4f, -1f), new(0.05f, 1.2f, 0f)])
            m.Box(at, (1.2f, 0.8f, 0.9f), NatureModels.Ochre.Shaded(m.Vary(1f)), 0.08f, (0f, m.Spread(9f), 0f));
    });

    public static Mesh Menhir => field ??= Model("Menhir", m =>
    {
        m.Lathe(0f, [(0.6f, -0.1f), (0.66f, 1.2f), (0.45f, 2.4f), (0f, 2.7f)], Palette.Rock, 5, jitter: 0.08f);
        m.Torus((0f, 1.5f, 0f), 0.6f, 0.07f, Saffron.Glowing, 5);
    });

    /// <summary>The lid of a cavern: a stepped crag.</summary>
    public static Mesh Mountain(float width, float depth, float height) => Model("Mountain", m => Range(m, width, depth, height));

    /// <summary>A mountain whose south face is a cat's. Its mouth is the cavern's, <paramref name="mouthX"/> off centre.</summary>
    public static Mesh CatMountain(float width, float depth, float mouthX) => Model("Cat mountain", m =>
    {
        // Range has to run before the face frame opens, or the whole mountain would shift with the
        // face.
        Range(m, width, depth, 10f);
        // The frame starts 2 inside the south edge, so the nose at local z = -3.7 comes out 1.7 in
        // front of the nominal outline.
        using var face = m.At((mouthX, 0f, -depth / 2f + 2f));
        m.Blob((0f, 2.6f, 0.8f), (6.2f, 4.2f, 4.2f), Strata, 0.04f, 2);
        m.Blob((0f, 1.9f, -3.7f), (0.75f, 0.55f, 0.6f), new(0xB8505C, 0xF09A9A), detail: 0);
        m.Mirrored(() =>
        {
            m.Cone((3.3f, 5f, 0.3f), 2.1f, 4.2f, Strata, 5, (0f, 0f, -18f));
            m.Cone((3.4f, 5.5f, -0.75f), 1.15f, 2.8f, new(0x7A3440, 0xD88078), 4, (8f, 0f, -18f));
            m.Blob((1.3f, 0.9f, -3f), (1.6f, 1.1f, 1.2f), Travertine, 0.06f);
            m.Ball((2.4f, 3.7f, -2.75f), (1.15f, 0.8f, 0.45f), new Paint(0xFFB627, 0xFFF27A).Glowing, 10, (20f, -15f, 14f));
            // The pupil sits 0.35 nearer the viewer than the eye, which would otherwise swallow
            // it.
            m.Ball((2.4f, 3.8f, -3.1f), (0.22f, 0.66f, 0.2f), Paint.Flat(Palette.Ink), 8, (20f, 0f, 0f));
            m.Cone((1.6f, 0.3f, -3.3f), 0.42f, 1.2f, Palette.Cloth, 5, (180f, 0f, 0f));
            // Whisker roots are 0.2 apart and their tips 0.9, so the three fan out from the
            // muzzle.
            for (var i = -1; i <= 1; i++)
                m.Rod((2.4f, 1.1f + 0.2f * i, -3.4f), (6f, 1.3f + 0.9f * i, -3.6f), 0.09f, Palette.DarkWood, 0.03f, 4);
        });
    });

    private static Mesh Tussock(string name, Paint leaves, Paint bloom) => Model(name, m =>
    {
        m.Mound(0f, 0.7f, 0.4f, leaves);
        // Even blooms stand high near the middle (0.5 up, 0.2 out), odd ones lower and wider (0.36
        // up, 0.5 out).
        m.Around(6, i => m.Blob((0f, m.Vary(0.5f - 0.14f * (i % 2), 0.2f), 0.2f + 0.3f * (i % 2)), (0.17f, 0.2f, 0.17f), bloom, detail: 0));
    });

    /// <summary>Ledges that step inward from a rounded outline, with horns of rock on top.</summary>
    private static void Range(MeshBuilder m, float width, float depth, float height)
    {
        const int Sides = 30, Ledges = 3;
        // The ledges fill three quarters of the height: for 10, each rises 2.5 and the last ends
        // at 7.5.
        var rise = height / (Ledges + 1);
        for (var ledge = 0; ledge < Ledges; ledge++)
        {
            var (inset, floor) = (ledge * 0.145f * depth, ledge * rise);
            // ToArray fixes the random reach of each corner once, so all four rings follow the
            // same outline. The top ledge has an x half-extent of width / 2 - 0.377 * depth, so
            // width must stay above about 0.75 * depth.
            var outline = Enumerable.Range(0, Sides).Select(i => OnOutline(i, width / 2f - 1.3f * inset, depth / 2f - inset)).ToArray();
            Vector3[][] rings = [Ring(0f, -0.3f), Ring(0.25f, 0.5f * rise), Ring(0.1f, 0.6f * rise), Ring(0.7f, rise)];
            for (var i = 0; i < Sides; i++)
            {
                var next = (i + 1) % Sides;
                for (var band = 0; band < rings.Length - 1; band++)
                {
                    // Three bands run 0.1 to 0.5, 0.35 to 0.75 and 0.6 to 1, so the paint steps
                    // back at each seam and reads as layers. Another ring would push past 1.
                    var (low, high) = (Strata.At(0.1f + 0.25f * band), Strata.At(0.5f + 0.25f * band));
                    m.Facet(rings[band][i], rings[band][next], rings[band + 1][next], low, low, high);
                    m.Facet(rings[band][i], rings[band + 1][next], rings[band + 1][i], low, high, high);
                }
                var (rim, turf) = (Biomes.Crags.Turf.At(m.Random.Value), Biomes.Crags.Turf.Foot);
                m.Facet(rings[^1][i], rings[^1][next], Vector3.Up * (floor + rise + 0.5f), rim, rim, turf);
                // The corners go in the opposite order to the cap above, so this face looks down.
                m.Facet(rings[0][next], rings[0][i], Vector3.Up * floor, Strata.Foot, Strata.Foot, Strata.Foot);
                if (m.Random.Value < 0.4f)
                    m.Add(m.Random.Pick(Outcrops), rings[^1][i] - outline[i].Normalized * 0.8f, scale: m.Vary(0.75f, 0.25f));
            }

            Vector3[] Ring(float inward, float y) =>
                [.. outline.Select(at => (at - at.Normalized * (inward + m.Spread(0.2f))).WithY(floor + y + m.Spread(0.18f)))];
        }
        // The horns start on the floor of the top ledge, not its turf, so their feet are buried.
        // With height 10 they start at 5 and end at 12, 15 and 10.5, well above the height passed
        // in.
        foreach (var (x, radius, share) in new[] { (-0.15f, 3.4f, 0.7f), (0f, 4.4f, 1f), (0.15f, 3.2f, 0.55f) })
            Peak(m, (x * width, 2f * rise, m.Spread(1.5f)), radius, share * height, taper: 0.25f);

        Vector3 OnOutline(int corner, float x, float z)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * corner / Sides);
            // This is a fourth-power superellipse: 1 along the axes and 1.19 on the diagonals, so
            // a corner at 45 degrees reaches 0.84 of each half-extent where an ellipse reaches
            // 0.71.
            var squared = MathF.Pow(MathF.Pow(sin, 4f) + MathF.Pow(cos, 4f), -0.25f);
            var reach = m.Random.Range(0f, 1.1f);
            return new Vector3(sin * (x + reach), 0f, cos * (z + reach)) * squared;
        }
    }

    private static void Peak(MeshBuilder m, Xyz at, float radius, float height, float taper)
    {
        // A band is about 1.5 tall, so height 8 gives 5. The floor of 1 keeps a height under 0.75
        // from yielding no bands and a division by zero in Radius.
        var bands = Math.Max(Maths.RoundToInt(height / 1.5f), 1);
        using var _ = m.At(at, (0f, m.Spread(180f), 0f));
        for (var i = 0; i < bands; i++)
        {
            // The top is taken at 0.8 of the band, so it ends a little wider than the next foot
            // and leaves a lip: for Butte, 2.41 against 2.37.
            var (foot, top) = (Radius(i), Radius(i + 0.8f));
            m.Lathe((0f, height * i / bands, 0f), [(0f, -0.1f), (foot, -0.1f), (top, height / bands), (0f, height / bands)],
                Strata.Shaded(i % 2 == 0 ? 0.92f : 1.06f), 7, (0f, m.Spread(14f), 0f), 0.05f);
        }
        // The crown profile subtracts 0.1 from this, so radius * taper must stay above 0.1.
        var crown = Radius(bands);
        m.Lathe((0f, height, 0f), [(crown, -0.15f), (crown + 0.25f, 0.1f), (crown - 0.1f, 0.35f), (0f, 0.45f)],
            Biomes.Crags.Turf, 7, jitter: 0.05f);
        if (m.Random.Value < 0.4f)
            m.Add(NatureModels.WindPine, (m.Spread(0.4f), height + 0.3f, 0f), scale: 0.65f);

        float Radius(float band) => radius * Maths.Lerp(1f, taper, band / bands);
    }
}

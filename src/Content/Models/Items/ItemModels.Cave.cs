/*
 * Models what the caves yield: fuels, ores, gems and ingots. The meshes are static readonly
 * fields, so they are all made when the type is initialised, not on first use. Kinds that differ
 * only in colour share a shape through Lumps, Ore or Ingot, while the ember and the gems have
 * recipes of their own.
 */
namespace Tidehaven.Content;

public static partial class ItemModels
{
    /// <summary>
    /// Static fields are set in textual order, so these paints must stay above the ores and ingots
    /// that read them.
    /// </summary>
    private static readonly Paint Copper = new(0xB2501F, 0xFFA45E), BlackIron = new(0x474F66, 0x98A3B8), Silver = new(0xA5B8DA, 0xFFFFFF);

    public static readonly Mesh Coal = Model(m => Lumps(m, new(0x211E2E, 0x57536B)));

    public static readonly Mesh Sulphur = Model(m => Lumps(m, new(0xC79A14, 0xFFF24F)));

    public static readonly Mesh BlueEmber = Model(m =>
    {
        m.Blob((0f, 0.16f, 0f), (0.38f, 0.19f, 0.34f), new(0x1E2550, 0x45508F), detail: 0);
        var flame = new Paint(0x2573F0, 0xA6F4FF).Glowing;
        (float, float)[] tongue = [(0f, 0f), (0.2f, 0.08f), (0.22f, 0.22f), (0.1f, 0.44f), (0f, 0.64f)];
        m.Lathe((0f, 0.18f, 0f), tongue, flame, 7);
        // The same outline at 0.6 scale, leaning outwards, makes a smaller flame on both sides of
        // the main one.
        m.Mirrored(() =>
        {
            using var _ = m.At((0.13f, 0.2f, 0.08f), (10f, 0f, -22f), 0.6f);
            m.Lathe(0f, tongue, flame, 6);
        });
    });

    public static readonly Mesh CopperOre = Model(m => Ore(m, new(0x4F6E70, 0x8FB0A8), Copper));

    public static readonly Mesh IronOre = Model(m => Ore(m, new(0x7A3D2C, 0xBF7550), BlackIron));

    public static readonly Mesh SilverOre = Model(m => Ore(m, new(0x343E6B, 0x6675AD), Silver));

    public static readonly Mesh Amethyst = Model(m =>
    {
        var violet = new Paint(0x5630B0, 0xBFA0FF);
        m.Blob((0f, 0.1f, 0f), (0.36f, 0.14f, 0.3f), Palette.Rock, detail: 0);
        Crystal(m, (0f, 0.05f, 0f), 0.17f, 0.72f, violet, 0f);
        m.Around(4, _ => Crystal(m, (0f, 0.06f, 0.12f), 0.115f, m.Vary(0.46f, 0.2f), violet, (32f, 0f, 0f)));
    });

    public static readonly Mesh Ruby = Model(m =>
    {
        using var _ = m.At((0f, 0.36f, 0f), (48f, 0f, 0f), (0.85f, 1.25f, 1.05f));
        // The outline is a cut stone: flat faces of radius 0.24 above and below a girdle of 0.4.
        // The frame's tilt turns the upper face towards the viewer.
        m.Lathe(0f, [(0f, -0.16f), (0.24f, -0.16f), (0.4f, 0f), (0.24f, 0.16f), (0f, 0.16f)], new(0xA80E38, 0xFF8A92), 8);
    });

    public static readonly Mesh Moonstone = Model(m =>
    {
        m.Blob((0f, 0.36f, 0f), 0.36f, new(0x58C4D8, 0xF0FFFC), jitter: 0.02f);
        (float, float)[] crescent = [(0.05f, 0.19f), (-0.12f, 0.15f), (-0.19f, 0f), (-0.12f, -0.15f), (0.05f, -0.19f), (0.16f, -0.1f),
            (0f, -0.09f), (-0.06f, 0.04f)];
        // The crescent is 0.73 thick and the ball 0.72 across, so its ends just break the surface
        // and show as an inlay.
        m.Prism((0f, 0.4f, 0f), crescent, 0.73f, new Paint(0x3A66D6, 0x6C9CFF).Glowing, (-15f, -25f, 0f));
    });

    public static readonly Mesh CopperIngot = Model(m => Ingot(m, 0f, Copper));

    /// <summary>
    /// A bar is about 0.4 wide, so an offset of 0.21 lays the mirrored pair side by side with a
    /// sliver between them.
    /// </summary>
    public static readonly Mesh IronIngot = Model(m => m.Mirrored(() => Ingot(m, (0.21f, 0f, 0f), BlackIron)));

    public static readonly Mesh SilverIngot = Model(m =>
    {
        m.Mirrored(() => Ingot(m, (0.21f, 0f, 0f), Silver));
        // The third bar starts at 0.24, the height of an ingot, and so rests on the pair.
        Ingot(m, (0f, 0.24f, 0f), Silver);
    });

    private static void Lumps(MeshBuilder m, Paint paint)
    {
        m.Around(3, _ => m.Blob((0f, 0.18f, 0.2f), m.Vary(0.24f), paint, detail: 0));
        m.Blob((0f, 0.42f, 0f), 0.23f, paint, detail: 0);
    }

    private static void Ore(MeshBuilder m, Paint stone, Paint metal)
    {
        m.Blob((0f, 0.27f, 0f), (0.4f, 0.31f, 0.38f), stone, jitter: 0.08f, detail: 0);
        // Odd nuggets sit 0.13 higher and 0.05 closer in than even ones, which follows the curve
        // of the stone and keeps them from forming a plain ring.
        m.Around(5, i => m.Box((0f, 0.24f + i % 2 * 0.13f, 0.28f - i % 2 * 0.05f), m.Vary(0.2f), metal, 0.035f, (m.Spread(40f), 30f, 25f)));
        m.Box((0f, 0.53f, 0f), 0.22f, metal, 0.035f, (25f, 20f, 35f));
    }

    private static void Ingot(MeshBuilder m, Xyz at, Paint metal)
    {
        // Four sides make a square block; halving x turns it into a bar about 0.4 by 0.85, while
        // the height stays 0.24 for stacking.
        using var _ = m.At(at, scale: (0.5f, 1f, 1.05f));
        m.Lathe(0f, [(0f, 0f), (0.57f, 0f), (0.47f, 0.21f), (0.41f, 0.24f), (0f, 0.24f)], metal, sides: 4);
    }
}

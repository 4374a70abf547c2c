/*
 * Builds the hermit's cabin, his keep-out sign and his five belongings as meshes. A property hands
 * Model a name and a recipe, and the recipe adds painted shapes to the builder m. HermitHouse,
 * KeepOutSign and Belongings keep what the first read builds, so later reads return the same
 * object. The recipes behind Belongings keep nothing themselves and rely on that array to hold
 * their meshes. Scarlet and Carrot are shared with the other snow models, so recolouring them
 * there changes these too.
 */
using static Tidehaven.Content.MeshBuilder;

namespace Tidehaven.Content;

// The hermit's house, and what the storm blew out of it.
public static partial class SnowModels
{
    private static readonly Paint Lamplight = new Paint(0xFF9A3A, 0xFFE88A).Glowing;

    /// <summary>A log cabin, 6 by 4.4, under a roof far too tall for it. The chimney ends at (1.9, 6.6, 0.6).</summary>
    public static Mesh HermitHouse => field ??= Model("Hermit's house", m =>
    {
        m.Box((0f, 0.2f, 0f), (6f, 0.5f, 4.4f), Palette.Rock, 0.12f);
        // The profile is the front wall: 5 wide, with eaves 2 up and the peak 5 up. From a base at
        // 0.4 the peak stands at y 5.4, and the roof slabs are placed to meet just over it.
        m.Prism((0f, 0.4f, 0f), [(-2.5f, 0f), (2.5f, 0f), (2.5f, 2f), (0f, 5f), (-2.5f, 2f)], 3.6f, new(0x8C2F34, 0xE0604A));
        m.Box((0f, 1.3f, -1.95f), (1.5f, 1.9f, 0.4f), Palette.Cloth);
        m.Box((0f, 1.25f, -2.1f), (1.15f, 1.7f, 0.2f), 0x3C7FB8);
        m.Ball((0.35f, 1.2f, -2.24f), 0.09f, Palette.Gold, 6);
        m.Box((0f, 0.12f, -2.5f), (1.8f, 0.25f, 0.7f), Palette.Rock);
        m.Torus((0f, 3.5f, -1.85f), 0.52f, 0.11f, Palette.Cloth, turn: (90f, 0f, 0f));
        m.Ball((0f, 3.5f, -1.8f), (0.5f, 0.5f, 0.08f), Lamplight);
        // The stack is 3.6 high around y 4.6, so it ends near 6.4, where the snow cap sits.
        // Leaning 3 degrees carries its top about 1.8 * sin 3 = 0.09 along x, which is why the cap
        // is at x 2.
        m.Box((1.9f, 4.6f, 0.6f), (0.85f, 3.6f, 0.85f), Palette.Rock, 0.1f, (0f, 8f, -3f));
        m.Box((2f, 6.4f, 0.6f), (1.1f, 0.3f, 1.1f), Palette.Snow, 0.12f);
        m.Mirrored(() =>
        {
            for (var i = 0; i < 5; i++)
            {
                // Logs 0.46 thick rise by only 0.42, so they overlap and leave no slits. They stop
                // at x 0.7, just behind the door frame's edge at 0.75, which keeps the doorway
                // free.
                m.Rod((0.7f, 0.62f + 0.42f * i, -1.8f), (2.85f, 0.62f + 0.42f * i, -1.8f), 0.23f, Palette.Wood, cap: Palette.CutWood);
                m.Rod((2.5f, 0.8f + 0.4f * i, -2.15f), (2.5f, 0.8f + 0.4f * i, 2.1f), 0.23f, Palette.Wood, cap: Palette.CutWood);
                // Each icicle hangs 0.55 further out and 0.66 lower than the last, a slope of
                // about 50 degrees. That matches the turn of the roof below, so the two must
                // change together.
                m.Cone((0.7f + 0.55f * i, 4.65f - 0.66f * i, -2.2f), 0.11f, m.Vary(0.65f, 0.4f), Palette.Ice, 4, (180f, 0f, 0f));
            }

            m.Box((1.65f, 1.55f, -2f), (0.95f, 0.95f, 0.2f), Palette.Cloth);
            m.Box((1.65f, 1.55f, -2.06f), (0.7f, 0.7f, 0.15f), Lamplight);
            // The frame lasts to the end of this block, so upright pieces must be added before it.
            // Half of the 5.1 slab reaches 2.55 up the slope, to about x 0, y 5.65, where it meets
            // its mirrored twin.
            using var _ = m.At((1.6f, 3.7f, 0f), (0f, 0f, -50f));
            m.Box(0f, (5.1f, 0.28f, 4.7f), new(0x1F5C66, 0x3FA0A0));
            // Being shifted toward the ridge, the snow ends 1.2 down the slope while the slab runs
            // on to 2.55, so bare roof shows at the eaves.
            m.Box((-0.75f, 0.28f, 0.05f), (3.9f, 0.42f, 4.5f), Palette.Snow, 0.2f);
        });
    });

    public static Mesh KeepOutSign => field ??= Model("Keep-out sign", m =>
    {
        m.Rod(0f, (0.08f, 1.7f, 0f), 0.09f, Palette.DarkWood);
        using var _ = m.At((0.06f, 1.3f, -0.1f), (12f, 0f, -7f));
        m.Box(0f, (1.25f, 0.95f, 0.12f), Palette.Wall);
        m.Box((0f, 0.52f, 0f), (1.3f, 0.18f, 0.26f), Palette.Snow, 0.08f);
        // One stroke turned by 40 degrees and its mirror image cross to make an X. Their centre
        // lies just in front of the board's face at z -0.06, or they would be buried in it.
        m.Mirrored(() => m.Box((0f, 0f, -0.07f), (0.9f, 0.17f, 0.04f), Scarlet, 0f, (0f, 0f, 40f)));
    });

    /// <summary>Each is under 2 across.</summary>
    public static Mesh[] Belongings => field ??= [RockingChair, Longcase, Bathtub, Gramophone, Teapot];

    private static Mesh RockingChair => Model("Rocking chair", m =>
    {
        m.Box((0f, 0.7f, 0f), (1.1f, 0.25f, 1f), Scarlet, 0.1f);
        m.Box((0f, 1.4f, 0.55f), (1f, 1.3f, 0.2f), Scarlet, 0.1f, (12f, 0f, 0f));
        m.Ball((0.1f, 1.02f, -0.1f), 0.24f, 0xFFD84A);
        m.Mirrored(() =>
        {
            // The runner's lowest stretch is at y 0.08 with a radius of 0.08, so the chair touches
            // the ground at y 0.
            m.Tube([(0.55f, 0.3f, -0.9f), (0.55f, 0.08f, -0.3f), (0.55f, 0.08f, 0.3f), (0.55f, 0.3f, 0.95f)], 0.08f, Palette.Wood);
            m.Tube([(0.55f, 0.1f, -0.4f), (0.55f, 1.1f, -0.4f), (0.55f, 1.15f, 0.5f)], 0.08f, Palette.Wood);
            m.Rod((0.55f, 0.1f, 0.35f), (0.55f, 2.15f, 0.72f), 0.08f, Palette.Wood);
        });
    });

    private static Mesh Longcase => Model("Longcase clock", m =>
    {
        using var _ = m.At(0f, (6f, 0f, 9f));
        m.Box((0f, 0.9f, 0f), (0.8f, 2f, 0.6f), Palette.DarkWood);
        m.Prism((0f, 1.8f, 0f), [(-0.55f, 0f), (0.55f, 0f), (0.55f, 0.85f), (0f, 1.25f), (-0.55f, 0.85f)], 0.75f, Palette.Wood);
        m.Ball((0f, 2.3f, -0.38f), (0.4f, 0.4f, 0.05f), Palette.Cloth);
        // The hands lie at z -0.45 because the dial bulges forward to -0.38 - 0.05 = -0.43.
        m.Tube([(0f, 2.6f, -0.45f), (0f, 2.3f, -0.45f), (0.2f, 2.2f, -0.45f)], 0.035f, Palette.Ink, sides: 4);
        m.Rod((0f, 1.7f, -0.33f), (0.1f, 0.9f, -0.33f), 0.04f, Palette.Gold);
        m.Ball((0.1f, 0.8f, -0.33f), (0.2f, 0.2f, 0.05f), Palette.Gold);
    });

    private static Mesh Bathtub => Model("Bathtub", m =>
    {
        // These two balls, the cone and the tap come before the frame below, so its 1.6 stretch
        // along x leaves them alone.
        m.Ball((0.3f, 0.88f, 0f), (0.26f, 0.18f, 0.2f), 0xFFD84A);
        m.Ball((0.14f, 1.12f, -0.05f), 0.15f, 0xFFD84A);
        m.Cone((0.03f, 1.1f, -0.08f), 0.06f, 0.16f, Carrot, 5, (0f, 0f, 90f));
        m.Tube([(-1f, 0.7f, 0f), (-1f, 1.5f, 0f), (-0.7f, 1.55f, 0f), (-0.62f, 1.3f, 0f)], 0.07f, Palette.Gold);
        using var _ = m.At(0f, scale: (1.6f, 1f, 1f));
        // The profile climbs the outside, turns over the rim at 0.95 and comes back down inside,
        // which gives the tub a wall with thickness.
        m.Lathe(0f, [(0f, 0.2f), (0.5f, 0.22f), (0.62f, 0.85f), (0.72f, 0.95f), (0.56f, 0.92f), (0.52f, 0.7f)], new(0xD8669A, 0xFFC9DC));
        // At this height the inner wall is about 0.53 from the axis and the outer one 0.60, so a
        // radius of 0.54 hides the water's edge inside the wall.
        m.Disc((0f, 0.75f, 0f), 0.54f, Palette.Ice.Middle);
        m.Around(4, _ => m.Ball((0.3f, 0.12f, 0.3f), (0.1f, 0.16f, 0.1f), Palette.Gold, 6));
    });

    private static Mesh Gramophone => Model("Gramophone", m =>
    {
        m.Box((0f, 0.35f, 0f), (1.2f, 0.7f, 1.2f), Palette.DarkWood);
        m.Cylinder((0f, 0.7f, 0f), 0.5f, 0.05f, Palette.Ink, sides: 12);
        m.Disc((0f, 0.76f, 0f), 0.16f, Scarlet.Top);
        m.Tube([(0.3f, 0.7f, 0.5f), (0.3f, 1.3f, 0.65f), (0.2f, 1.6f, 0.4f)], 0.09f, Palette.Gold);
        // The profile runs out to the bell's lip at 0.8 and then back to the axis, so the horn
        // also has an inner surface.
        m.Lathe((0.2f, 1.55f, 0.45f), [(0.1f, 0f), (0.28f, 0.6f), (0.8f, 1.05f), (0.2f, 0.66f), (0f, 0.4f)], Palette.Gold,
            turn: (-58f, 10f, 0f));
    });

    private static Mesh Teapot => Model("Teapot", m =>
    {
        Paint glaze = new(0x1F8A80, 0x6FE0C4);
        m.Ball((0f, 0.65f, 0f), (0.8f, 0.68f, 0.8f), glaze);
        m.Studs((0f, 0.6f, 0f), (0.74f, 0.62f, 0.74f), 9, 0.12f, Palette.Cloth);
        m.Dome((0f, 1.22f, 0f), (0.42f, 0.25f, 0.42f), Palette.Cloth);
        m.Ball((0f, 1.55f, 0f), 0.13f, Scarlet, 6);
        m.Tube([(0.65f, 0.5f, 0f), (1.05f, 0.8f, 0f), (1.25f, 1.3f, 0f)], 0.2f, glaze, 0.1f);
        m.Torus((-0.85f, 0.75f, 0f), 0.35f, 0.08f, glaze, turn: (90f, 0f, 0f));
    });
}

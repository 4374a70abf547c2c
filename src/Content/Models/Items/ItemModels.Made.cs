/*
 * Builds the meshes of crafted materials as static fields, from boxes, rods and a few computed
 * surfaces. The three board items share Boards and add at most one detail on top of it, so a
 * change to its height of 0.24 moves the surface those details rest on. Loops derive position from
 * the index, which keeps layers and bands touching. Shapes laid on a surface stand slightly proud
 * of it, because faces in the same plane would compete for the same pixels.
 */
namespace Tidehaven.Content;

public static partial class ItemModels
{
    public static readonly Mesh Tool = Model(m =>
    {
        using var _ = m.At((0f, 0.4f, 0f), (0f, 0f, 38f));
        m.Rod((0f, -0.48f, 0f), (0f, 0.1f, 0f), 0.06f, Palette.Wood);
        m.Rod((-0.14f, -0.46f, 0f), (0.14f, -0.46f, 0f), 0.06f, Palette.Roof);
        m.Prism(0f, [(-0.21f, 0.02f), (0.21f, 0.02f), (0.22f, 0.3f), (0f, 0.54f), (-0.22f, 0.3f)], 0.07f, Palette.Steel);
        m.Rod((0f, -0.06f, 0f), (0f, 0.24f, 0f), 0.08f, Palette.Iron, endRadius: 0.045f);
    });

    public static readonly Mesh Plank = Model(m => Boards(m, new(0xB57C42, 0xF0C080)));

    public static readonly Mesh PineBoard = Model(m =>
    {
        Boards(m, new(0x9E452A, 0xE58650));
        m.Cylinder((0.03f, 0.24f, 0.18f), 0.06f, 0.012f, 0x7A3320);
    });

    public static readonly Mesh FrostBoard = Model(m =>
    {
        Boards(m, new(0x7C92BD, 0xC9D9F0));
        m.Ball((0f, 0.25f, -0.2f), (0.14f, 0.06f, 0.22f), Palette.Snow, sides: 8);
    });

    public static readonly Mesh BambooPanel = Model(m =>
    {
        using var _ = m.At((0f, 0.36f, 0f), (-20f, 0f, 0f));
        // Canes sit 0.15 apart with a radius of 0.075, so neighbours just touch. Only the upper
        // end goes through Vary; the feet stay level.
        for (var i = -2; i <= 2; i++)
            Cane(m, new(i * 0.15f, -0.38f, 0f), new(i * 0.15f, m.Vary(0.38f), 0f), 0.075f);
        foreach (var y in (ReadOnlySpan<float>)[-0.2f, 0.2f])
            m.Box((0f, y, 0f), (0.82f, 0.08f, 0.21f), Palette.Wood, 0.03f);
    });

    public static readonly Mesh Beam = Model(m =>
    {
        m.Box((0f, 0.19f, 0f), (0.36f, 0.36f, 1f), Palette.Wood, 0.04f);
        foreach (var z in (ReadOnlySpan<float>)[-0.28f, 0.28f])
        {
            // Bands are 0.4 wide against the beam's 0.36, so they stand out 0.02 per side. Their
            // top is 0.19 + 0.2 = 0.39, where the rivets sit.
            m.Box((0f, 0.19f, z), (0.4f, 0.4f, 0.12f), Palette.Iron, 0.04f);
            m.Dome((0f, 0.39f, z), 0.045f, Palette.Steel, sides: 6);
        }
    });

    public static readonly Mesh StoneBlock = Model(m =>
    {
        m.Box((0f, 0.24f, 0f), (0.52f, 0.48f, 0.74f), Palette.Rock, 0.07f);
        m.Box((0f, 0.47f, 0f), (0.3f, 0.05f, 0.52f), Palette.Rock.Shaded(1.1f), 0.02f);
    });

    public static readonly Mesh Brick = Model(m =>
    {
        var clay = new Paint(0xB84A2A, 0xF08A52);
        // The box spans x from 0.015 to 0.345, so the mirrored pair leaves a joint 0.03 wide. Both
        // end at y = 0.24, where the crossing brick begins.
        m.Mirrored(() => m.Box((0.18f, 0.12f, 0f), (0.33f, 0.24f, 0.68f), clay, 0.03f));
        m.Box((0f, 0.36f, 0f), (0.68f, 0.24f, 0.33f), clay.Shaded(1.08f), 0.03f, (0f, 8f, 0f));
    });

    public static readonly Mesh IceBlock = Model(m =>
    {
        m.Box((0f, 0.29f, 0f), 0.58f, Palette.Ice, 0.08f);
        m.Around(4, _ =>
        {
            m.Box((0.07f, 0.36f, 0.29f), (0.05f, 0.26f, 0.02f), Paint.Flat(0xFFFFFF), 0f, (0f, 0f, 35f));
            m.Box((-0.06f, 0.27f, 0.29f), (0.03f, 0.18f, 0.02f), Paint.Flat(0xFFFFFF), 0f, (0f, 0f, 35f));
        });
    });

    public static readonly Mesh BasaltTile = Model(m =>
    {
        m.Cylinder(0f, 0.44f, 0.12f, new(0x33304A, 0x57527A), sides: 6);
        m.Cylinder((0f, 0.12f, 0f), 0.44f, 0.12f, new(0x403C5E, 0x716B99), top: 0.41f, sides: 6, turn: (0f, 14f, 0f));
        // Shares the 14 degree turn of the upper slab so that its six sides run parallel to the
        // slab's edges; change both together.
        m.Torus((0f, 0.24f, 0f), 0.24f, 0.035f, 0x4FE0C0, sides: 6, turn: (0f, 14f, 0f));
        m.Cylinder((0f, 0.24f, 0f), 0.08f, 0.03f, 0x4FE0C0, sides: 6);
    });

    public static readonly Mesh Rope = Model(m =>
    {
        for (var i = 0; i < 3; i++)
            m.Torus((m.Spread(0.02f), 0.08f + i * 0.13f, 0f), 0.3f - i * 0.02f, 0.085f, Palette.Rope);
        // The loose end starts inside the top coil, at y = 0.34, so its cut face does not show.
        m.Tube([(0f, 0.36f, 0.22f), (0.08f, 0.32f, 0.4f), (0.16f, 0.1f, 0.47f), (0.36f, 0.06f, 0.46f)], 0.07f, Palette.Rope);
    });

    public static readonly Mesh Canvas = Model(m =>
    {
        m.Rod((0f, 0.2f, -0.42f), (0f, 0.2f, 0.42f), 0.2f, Palette.Cloth, sides: 10);
        m.Rod((0f, 0.2f, -0.48f), (0f, 0.2f, 0.48f), 0.06f, Palette.Wood);
        m.Box((-0.22f, 0.025f, 0f), (0.5f, 0.05f, 0.84f), Palette.Cloth, 0.01f);
        foreach (var z in (ReadOnlySpan<float>)[-0.28f, 0.18f])
        {
            // The ring on the roll and the strip on the flap cover the same z range, so they read
            // as one stripe. The list holds starting edges: -0.28 to -0.18 and 0.18 to 0.28 are
            // symmetric.
            m.Rod((0f, 0.2f, z), (0f, 0.2f, z + 0.1f), 0.207f, 0x4A86E0, sides: 10);
            m.Box((-0.22f, 0.03f, z + 0.05f), (0.51f, 0.05f, 0.1f), 0x4A86E0, 0f);
        }
    });

    public static readonly Mesh Felt = Model(m =>
    {
        Paint[] folds = [0xD94A6A, 0xFFF0E0, 0xF0688A];
        for (var i = 0; i < folds.Length; i++)
            m.Box((0f, 0.075f + i * 0.14f, 0f), (0.62f, 0.15f, 0.72f), folds[i], 0.06f, (0f, m.Spread(7f), 0f));
        // Rests on the third fold, whose top is 0.075 + 2 * 0.14 + 0.075 = 0.43. The height is
        // fixed, so another fold would bury the star.
        m.Prism((0f, 0.43f, 0f), Star(0.2f, 0.09f), 0.03f, Paint.Flat(0xFFFAF0), (-90f, 0f, 0f));
    });

    public static readonly Mesh Net = Model(m =>
    {
        using var _ = m.At((0f, 0.38f, 0f), (-25f, 0f, 0f));
        // A float counter is exact here because halves have exact binary values, so the loop runs
        // for -1.5, -0.5, 0.5 and 1.5 and does include its upper bound.
        for (var i = -1.5f; i <= 1.5f; i++)
        {
            m.Rod((i * 0.2f, -0.38f, 0f), (i * 0.2f, 0.36f, 0f), 0.035f, new(0x2C8A58, 0x7ED070), sides: 4);
            m.Rod((-0.4f, i * 0.2f, 0f), (0.4f, i * 0.2f, 0f), 0.035f, new(0x2C8A58, 0x7ED070), sides: 4);
        }
        m.Mirrored(() => m.Ball((0.3f, 0.32f, 0f), (0.12f, 0.1f, 0.1f), 0xFF8A3A, sides: 8));
    });

    public static readonly Mesh Sail = Model(m =>
    {
        m.Rod((0.32f, 0f, 0f), (0.32f, 0.92f, 0f), 0.045f, Palette.Wood);
        m.Rod((0.38f, 0.1f, 0f), (-0.45f, 0.1f, 0f), 0.04f, Palette.Wood);
        for (var band = 0; band < 4; band++)
        {
            // Declared inside the loop so that each lambda captures its own value. Band 2 covers v
            // from 0.5 to 0.75, and a band ends exactly where the next begins.
            var foot = band / 4f;
            m.Sheet((u, v) => Billow(u, foot + v / 4f), 3, 1, band % 2 == 0 ? Paint.Flat(0xFFFAF0) : Paint.Flat(0xF0604A));
        }

        // The width shrinks with 1 - v * v and reaches zero at v = 1, closing the sail to a point
        // at the mast. The bulge is zero at both side edges and fades toward the top.
        static Xyz Billow(float u, float v) =>
            (0.28f - u * 0.72f * (1f - v * v), 0.14f + v * 0.75f, 0.12f * MathF.Sin(u * MathF.PI) * (1f - v));
    });

    private static void Boards(MeshBuilder m, Paint paint)
    {
        m.Box((0f, 0.06f, 0f), (0.4f, 0.12f, 0.95f), paint.Shaded(0.92f), 0.02f, (0f, -12f, 0f));
        m.Box((0f, 0.18f, 0f), (0.4f, 0.12f, 0.95f), paint, 0.02f, (0f, 6f, 0f));
        // The grain lines repeat the upper board's 6 degree yaw and lie on its top at 0.24,
        // standing out by 0.004. Turn or raise that board and they must follow.
        m.Box((0.08f, 0.24f, -0.1f), (0.025f, 0.008f, 0.5f), Paint.Flat(paint.Middle), 0f, (0f, 6f, 0f));
        m.Box((-0.07f, 0.24f, 0.14f), (0.025f, 0.008f, 0.42f), Paint.Flat(paint.Middle), 0f, (0f, 6f, 0f));
    }
}

/*
 * Supplies the meshes for cave furnishings, each built on first use and shared from then on.
 * Models of fixed colour are properties that keep their mesh in their own backing field. Those
 * that take a paint go through In, which stores one mesh per name and paint in Painted. The builds
 * place one piece and repeat it around the centre with Around or across it with Mirrored, using
 * the index where copies should differ. As callers receive the same mesh, a change to it shows
 * wherever it is used.
 */
using System.Collections.Concurrent;
using static Tidehaven.Content.MeshBuilder;

namespace Tidehaven.Content;

/// <summary>What furnishes the caves. Floors are turned at random, so nothing here has a back.</summary>
public static class CaveModels
{
    /// <summary>
    /// The key is name and paint only, so each shape needs a name of its own; two that shared one
    /// would both get whichever mesh was stored first.
    /// </summary>
    private static readonly ConcurrentDictionary<(string, Paint), Mesh> Painted = [];
    /// <summary>
    /// The ropes of the lift and the ladder shade into this colour toward the top, and it fills the
    /// Hole.
    /// </summary>
    private static readonly Color Abyss = Color.Hex(0x07040E).WithAlpha(0f);
    private static readonly Paint Bone = new(0xC8A880, 0xFFF4D8);

    public static Mesh Lift => field ??= Model("Cave lift", m =>
    {
        for (var i = -2; i <= 2; i++)
            m.Plank((0.46f * i, 0.04f, 0f), (0.42f, 0.1f, 2.2f), Palette.Wood);
        m.Around(4, side =>
        {
            m.Beam((1.1f, 0f, 1.1f), (1.1f, 2.9f, 1.1f), 0.16f, Palette.DarkWood);
            m.Beam((-1.1f, 2.85f, 1.1f), (1.1f, 2.85f, 1.1f), 0.14f, Palette.Wood);
            m.Rod((1.1f, 2.9f, 1.1f), (0f, 4.2f, 0f), 0.04f, Palette.Rope, sides: 4);
            // Side 0 gets no handrail, which leaves the way in open.
            if (side > 0)
                m.Beam((-1.1f, 0.85f, 1.1f), (1.1f, 0.85f, 1.1f), 0.11f, Palette.Wood);
        });
        m.Torus((0f, 4.25f, 0f), 0.2f, 0.06f, Palette.Iron, 8, (90f, 0f, 0f));
        m.Rod((0f, 4.3f, 0f), (0f, 11f, 0f), 0.07f, new(Palette.Rope.Top, Abyss), 0.02f, 5);
        m.Box((1.1f, 2.45f, 1.35f), (0.26f, 0.34f, 0.26f), Palette.Flame);
    });

    public static Mesh Ladder => field ??= Model("Rope ladder", m =>
    {
        m.Mirrored(() =>
        {
            m.Rod((0.4f, 0.1f, 0f), (0.4f, 4f, 0f), 0.06f, Palette.Rope, sides: 5);
            m.Rod((0.4f, 4f, 0f), (0.4f, 9f, 0f), 0.06f, new(Palette.Rope.Top, Abyss), 0.015f, 5);
        });
        // Rungs darken with height, from a factor of 1.04 at the first to about 0.44 near 6.6, in
        // step with the ropes that fade above 4.
        for (var y = 0.6f; y < 7f; y += 0.6f)
            m.Rod((-0.5f, y, 0f), (0.5f, y + m.Spread(0.05f), 0f), 0.07f, Palette.Wood.Shaded(1.1f - 0.1f * y), sides: 5);
        m.Torus((0.5f, 0.08f, 0.35f), 0.38f, 0.08f, Palette.Rope);
        m.Torus((0.52f, 0.2f, 0.33f), 0.3f, 0.08f, Palette.Rope);
    });

    public static Mesh Torch => field ??= Model("Standing torch", m =>
    {
        // Each leg leans past the centre, so the three cross at a height of about 1.26 and spread
        // again inside the bowl.
        m.Around(3, _ => m.Rod((0f, 0f, 0.45f), (0f, 1.6f, -0.12f), 0.07f, Palette.Wood, sides: 5));
        m.Lathe(0f, [(0f, 1.45f), (0.3f, 1.55f), (0.42f, 1.85f), (0.34f, 1.85f)], Palette.Iron, 7);
        m.Blob((0f, 1.85f, 0f), (0.3f, 0.24f, 0.3f), Palette.Flame, detail: 0);
    });

    public static Mesh Camp => field ??= Model("Miners' camp", m =>
    {
        m.Around(8, _ => m.Blob((0f, 0.1f, 0.72f), 0.24f, Palette.Rock, detail: 0));
        m.Around(4, _ => m.Rod((0f, 0.05f, 0.5f), (0f, 0.55f, 0f), 0.1f, Palette.Bark, cap: Palette.CutWood));
        m.Blob((0f, 0.3f, 0f), 0.32f, Palette.Flame, detail: 0);
        m.Around(2, i =>
        {
            m.Box((0f, 0.06f, 1.8f), (1.7f, 0.12f, 0.8f), i == 0 ? 0xD8503C : 0x3C8CD8);
            m.Capsule((0.7f, 0.2f, 1.55f), (0.7f, 0.2f, 2.05f), 0.17f, Palette.Cloth);
        });
    });

    public static Mesh Rails => field ??= Model("Rails", m =>
    {
        // Four sleepers, from -1.125 to 1.125. The outer ones lie half a spacing from the ends of
        // the rails, so pieces laid end to end keep the distance of 0.75.
        for (var z = -1.125f; z < 1.5f; z += 0.75f)
            m.Plank((0f, 0.04f, z), (1.5f, 0.08f, 0.28f), Palette.DarkWood.Shaded(1.2f));
        m.Mirrored(() => m.Box((0.48f, 0.11f, 0f), (0.1f, 0.1f, 3f), Palette.Iron, 0f));
    });

    public static Mesh Dais => field ??= Model("Dais", m =>
    {
        m.Cylinder(0f, 2f, 0.06f, Palette.Rock.Shaded(0.8f), 1.9f, 8);
        m.Around(8, _ => m.Box((0f, 0.07f, 1.55f), (0.4f, 0.03f, 0.16f), Palette.Gold.Glowing, 0f));
    });

    public static Mesh GiantToadstool => field ??= Model("Giant toadstool", m =>
    {
        var cap = new Paint(0x1C9C8C, 0x8CFFC8).Glowing;
        m.Mound(0f, 1.2f, 0.35f, new(0x2A5A48, 0x4C9468));
        m.Toadstool(0f, 3f, cap);
        m.Around(4, i => m.Toadstool((0f, 0f, 1.05f), 0.7f + 0.2f * i, cap));
    });

    /// <summary>An ancient shell, caught in a block of amber.</summary>
    public static Mesh Fossil => field ??= Model("Fossil", m =>
    {
        m.Blob((0f, 0.5f, 0f), (1.25f, 0.9f, 1.25f), new Paint(0xC85A14, 0xFFC04A).Glowing, 0.1f);
        // Each blob is 0.92 the size of the last and 32 degrees further round, and it lies closer
        // in because the distance is 2.1 times the size. Over 22 blobs the size falls from 0.42 to
        // about 0.07 in nearly two turns.
        for (var i = 0; i < 22; i++)
        {
            var size = 0.42f * MathF.Pow(0.92f, i);
            m.Blob(new Vector3(0f, 1.3f + 0.025f * i, 0f) + Quaternion.Euler(0f, 32f * i, 0f) * Vector3.Forward * size * 2.1f, size, Bone,
                0.05f);
        }
        m.Around(5, _ => m.Tube([(0f, 0f, 1.4f), (0f, 0.9f, 1.7f), (0f, 1.7f, 1.45f)], 0.16f, Bone, 0.04f, 5));
    });

    public static Mesh FrozenFountain => field ??= Model("Frozen fountain", m =>
    {
        var ice = new Paint(0x3C8CE8, 0xD8FAFF).Glowing;
        m.Mound(0f, 1.35f, 0.45f, Palette.Snow);
        m.Lathe(0f, [(0.7f, 0f), (0.3f, 1.2f), (0.45f, 2.1f), (1.2f, 2.4f), (0.9f, 2.65f), (0f, 2.8f)], Palette.Ice, 8, jitter: 0.1f);
        // Turned by 180 degrees, the cones hang point down from the rim of the bowl.
        m.Around(9, _ => m.Cone((0f, 2.42f, 1.05f), 0.17f, m.Vary(1.1f, 0.5f), ice, 5, (180f, 0f, 0f)));
        m.Crystal((0f, 2.7f, 0f), 0.28f, 1f, ice);
    });

    public static Mesh Crystals(Paint glow) => In(glow, "Cave crystals", m =>
    {
        m.Mound(0f, 0.8f, 0.3f, Palette.Iron.Shaded(0.5f));
        // Later crystals stand further out, shorter and more tilted: the first is 1.6 tall at 6
        // degrees, the fourth 0.79 at 39.
        m.Around(4, i => m.Crystal((0f, 0f, 0.15f + 0.08f * i), 0.22f - 0.03f * i, 1.6f - 0.27f * i, glow, (6f + 11f * i, 0f, 0f)));
    });

    public static Mesh Boulders(Paint stone) => In(stone, "Boulders", m =>
    {
        m.Mound(0f, 1.2f, 1f, stone.Shaded(0.8f), 0.2f);
        m.Around(2, i => m.Mound((0.3f, 0f, 1.1f), 0.7f - 0.2f * i, 0.6f, stone.Shaded(0.7f), 0.2f));
    });

    /// <summary>
    /// Spires shrink with i, and the third is 1.1 high. A fourth would have its tip at 0.5, below
    /// its own waist at 0.8.
    /// </summary>
    public static Mesh Spires(Paint stone) => In(stone, "Spires", m => m.Around(3, i =>
        m.Lathe((0f, 0f, 0.55f), [(0.7f - 0.12f * i, 0f), (0.36f - 0.07f * i, 0.8f), (0f, 2.3f - 0.6f * i)], stone, 5, jitter: 0.15f)));

    public static Mesh Glints(Paint glow) => In(glow, "Glints", m => m.Around(3, _ =>
        m.Crystal((m.Spread(0.4f), 0f, 0.5f), 0.1f, m.Vary(0.4f, 0.4f), glow.Shaded(0.55f).Glowing, (25f, 0f, 0f))));

    public static Mesh Puddle(Paint glow) => Water(glow, "Puddle", 1.35f);

    public static Mesh Lake(Paint glow) => Water(glow, "Lake", 4.6f);

    public static Mesh Cart(Paint load) => In(load, "Mine cart", m =>
    {
        m.Box((0f, 0.75f, 0f), (1.15f, 0.75f, 1.6f), Palette.Wood, 0.1f);
        m.Box((0f, 1.1f, 0f), (1.3f, 0.14f, 1.75f), Palette.Iron);
        // Two turns times two mirror images give the four wheels.
        m.Around(2, _ =>
            m.Mirrored(() => m.Rod((0.45f, 0.4f, 0.5f), (0.68f, 0.4f, 0.5f), 0.27f, Palette.Iron, sides: 8, cap: Palette.Steel)));
        m.Mound((0f, 1.15f, 0f), 0.55f, 0.4f, Palette.Iron.Shaded(0.6f));
        m.Studs((0f, 1.2f, 0f), (0.42f, 0.35f, 0.6f), 6, 0.18f, load);
    });

    public static Mesh Hole(Paint stone) => In(stone, "Hole", m =>
    {
        m.Disc((0f, 0.07f, 0f), 1.15f, Abyss, 12);
        // The lip ends at the height of the disc and at radius 1, inside the disc's 1.15, so no
        // gap opens between them.
        m.Lathe(0f, [(1.45f, 0f), (1.25f, 0.2f), (1f, 0.07f)], stone.Shaded(1.3f), 12, jitter: 0.06f);
        m.Around(7, _ => m.Blob((m.Spread(0.3f), 0.12f, 1.3f), m.Vary(0.24f, 0.3f), stone.Shaded(1.4f), detail: 0));
    });

    public static Mesh Cracks(Paint stone) => In(stone, "Cracks", m => m.Around(6, _ =>
        m.Prism((0f, 0.03f, 0f), [(-0.16f, 0.6f), (0.14f, 0.6f), (0.3f, 1.35f), (m.Spread(0.1f), m.Vary(2f, 0.15f)), (0.12f, 1.35f)], 0.02f,
            Paint.Flat(stone.Foot.Shaded(0.6f)), (90f, 0f, 0f))));

    /// <summary>Ankle-deep, and brighter toward its middle.</summary>
    private static Mesh Water(Paint glow, string name, float radius) => In(glow, name, m =>
    {
        // A wider pool gets more sides, so that its edge still looks round: 10 for the puddle, 17
        // for the lake.
        var sides = 8 + (int)(2f * radius);
        for (var ring = 0; ring < 3; ring++)
        {
            // The rings reach 1, 0.73 and 0.46 of the radius, each 0.012 above the last; at one
            // height they would lie in the same plane and flicker.
            var (reach, height) = (radius * (1f - 0.27f * ring), 0.03f + 0.012f * ring);
            var color = glow.At(0.22f * ring).Shaded(0.62f + 0.14f * ring);
            m.Lathe(0f, [(reach, height), (0f, height)], Paint.Flat(color).Glowing, sides, jitter: 0.1f);
        }
        m.Around(sides / 2, _ => m.Blob((m.Spread(0.5f), 0.05f, radius), m.Vary(0.22f, 0.4f), Palette.Rock.Shaded(0.7f), detail: 0));
    });

    /// <summary>
    /// The build runs only when the key is missing, so it may depend on nothing but the paint and
    /// what the name stands for. Under concurrent calls GetOrAdd can build twice, yet it hands out
    /// the one stored mesh.
    /// </summary>
    private static Mesh In(Paint paint, string name, Action<MeshBuilder> build) => Painted.GetOrAdd((name, paint), _ => Model(name, build));
}

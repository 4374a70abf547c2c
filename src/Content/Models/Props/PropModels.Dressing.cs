/*
 * Builds small dressing for beaches, farms and streets, using the same scheme as the other props:
 * a property's first read runs its recipe on a builder, and the mesh is then kept for later reads.
 * Most recipes combine ready-made pieces such as crates, planks and sacks with solids shaped on
 * the spot. Row and Around spread the repeats, and random values drawn during the build keep them
 * from looking identical.
 */
using static Tidehaven.Content.Carpentry;
using static Tidehaven.Content.MeshBuilder;
using static Tidehaven.Content.Palette;

namespace Tidehaven.Content;

// Signs of life for shores, fields and streets.
public static partial class PropModels
{
    public static Mesh Cargo => field ??= Model("Cargo", m =>
    {
        m.Crate((-0.4f, 0f, 0.2f), 0.95f, 8f);
        // Its base is at 0.95 because that is the size of the crate below; change the two
        // together.
        m.Crate((-0.35f, 0.95f, 0.2f), 0.65f, 35f);
        m.Cask((0.6f, 0f, 0.3f), 0.9f, Blue);
        m.Sack((0.25f, 0f, -0.55f));
    });

    /// <summary>Washed-up boards, flat enough to walk over.</summary>
    public static Mesh Flotsam => field ??= Model("Flotsam", m =>
    {
        m.Plank((0f, 0.05f, 0f), (1.6f, 0.1f, 0.34f), Blue, (0f, 15f, 0f));
        m.Plank((0.3f, 0.13f, 0.1f), (1.3f, 0.1f, 0.3f), Timber, (0f, -50f, 4f));
        // Laid flat by a quarter turn about x. The frame covers this one statement.
        using (m.At((-0.8f, 0.08f, -0.7f), (90f, 0f, 0f))) m.Lifebuoy(0f);
    });

    /// <summary>Rests on the ground; lower it by 0.3 to float it.</summary>
    public static Mesh Rowboat => field ??= Model("Rowboat", m =>
    {
        // The boat is laid out at 3 by 6 and shrunk to about 1.65 by 3.3, with a slight list. The
        // frame lasts to the end of the recipe, so the thwarts and oars shrink and lean with the
        // hull.
        using var _ = m.At((0f, 0.5f, 0f), (0f, 0f, 5f), 0.55f);
        new Hull(3f, 6f, 1f, Cloth, Roof).Build(m, Phase.Finished);
        m.Row(2, 4f, (_, z) => m.Plank((0f, 0.3f, z - 0.5f), (2.7f, 0.16f, 0.6f), Timber));
        m.Mirrored(() =>
        {
            m.Rod((0.3f, 0.6f, 0.6f), (1.9f, 0.45f, -1.6f), 0.09f, Wood);
            m.Beam((1.8f, 0.46f, -1.45f), (2.4f, 0.38f, -2.3f), 0.45f, Yellow, 0.08f);
        });
    });

    public static Mesh FishRack => field ??= Model("Fish rack", m =>
    {
        // The feet stand at z 0.4 and -0.4 and the tops cross over to the other side by 0.1. The
        // legs of a pair therefore meet at a height of about 1.52, forming the fork that carries
        // the rail at 1.6.
        m.Mirrored(() => m.Row(2, 1.6f, (_, z) => m.Log((1.1f, 0f, z), (1.1f, 1.9f, -z * 0.25f), 0.07f)));
        m.Log((-1.35f, 1.6f, 0f), (1.35f, 1.6f, 0f), 0.07f, Wood);
        m.Row(4, 1.9f, (i, x) => m.Prism(
            (x, 1.55f, -0.03f),
                [(-0.16f, 0f), (0.16f, 0f), (0.04f, -0.2f), (0.19f, -0.55f), (0f, -0.92f), (-0.19f, -0.55f), (-0.04f, -0.2f)], 0.1f,
            i == 2 ? Pink : Glass, (0f, m.Spread(20f), m.Spread(6f))));
    });

    public static Mesh Sandcastle => field ??= Model("Sandcastle", m =>
    {
        var damp = new Paint(0xC49452, 0xECC880);
        m.Block(0f, (1f, 0.35f, 1f), damp);
        m.Corners(0.5f, 0.5f, (x, z) => m.Cylinder((x, 0f, z), 0.27f, 0.55f, damp, 0.2f, 6));
        m.Cylinder(0f, 0.35f, 0.9f, damp, 0.24f, 6);
        m.Flag((0f, 0.9f, 0f), 0.55f, Roof, 0.5f);
        m.Cylinder((1.15f, 0f, -0.3f), 0.17f, 0.35f, Blue, 0.24f, cap: Sand);
    });

    public static Mesh VegetablePatch => field ??= Model("Vegetable patch", m => m.Row(3, 2.7f, (row, z) =>
    {
        m.Block((0f, -0.1f, z), (3.4f, 0.28f, 0.78f), DarkWood, 0.12f);
        m.Row(4, 3.1f, (_, x) =>
        {
            // The middle row gets larger, copper heads, and the stalk below: it starts at 0.5,
            // inside the blob, and shows just above its top at 0.6.
            m.Blob((x, 0.32f, z), row == 1 ? (0.36f, 0.28f, 0.36f) : (0.3f, 0.26f, 0.3f), row switch { 0 => Leaves, 1 => Copper, _ =>
                Plum }, detail: 0);
            if (row == 1) m.Block((x, 0.5f, z), (0.07f, 0.16f, 0.07f), Green);
        });
    }));

    public static Mesh Haystack => field ??= Model("Haystack", m =>
    {
        m.Lathe(0f, [(0.95f, 0f), (1f, 0.5f), (0.8f, 1f)], Straw, 8, jitter: 0.06f);
        // Starts at the axis so that the overhanging cap has an underside. It also covers the open
        // top of the lower part, which ends at radius 0.8.
        m.Lathe(0f, [(0f, 0.9f), (1f, 0.85f), (0.6f, 1.45f), (0f, 1.8f)], Straw, 9, jitter: 0.1f);
        m.Log((0f, 1.6f, 0f), (0.05f, 2.15f, 0f), 0.06f);
    });

    /// <summary>Pennants between two poles that stand 2.6 to either side, high enough to walk under.</summary>
    public static Mesh Garland => field ??= Model("Garland", m =>
    {
        // Row splits the span into equal cells and passes the centre of each, so two poles in 10.4
        // stand at -2.6 and 2.6, not at the ends of the span. The bunting below repeats those two
        // positions.
        m.Row(2, 10.4f, (_, x) =>
        {
            m.Log((x, 0f, 0f), (x, 3.6f, 0f), 0.1f, Wood);
            m.Blob((x, 3.7f, 0f), 0.17f, Gold, 0f, 0);
        });
        m.Bunting((-2.6f, 3.5f, 0f), (2.6f, 3.5f, 0f), 0.4f);
    });

    /// <summary>Rings of flagstones from a radius of 2.6 to 6, more of them missing toward the rim.</summary>
    public static Mesh Paving => field ??= Model("Paving", m =>
    {
        const int Rings = 4;
        for (int ring = 0; ring < Rings; ring++)
        {
            // Radii run 2.9, 3.82, 4.74 and 5.66, and the chance of a gap grows with the square of
            // the ring: 0, 0.04, 0.16 and 0.36.
            float radius = 2.9f + 0.92f * ring, missing = 0.04f * ring * ring;
            var stone = ring == 1 ? new Paint(0xC48868, 0xD8A07C) : new Paint(0xB8B0A8, 0xD8D0C0);
            // Ties the count to the radius so that stones keep their spacing: 15 in the inner ring
            // and 30 in the outer.
            m.Around((int)(radius * 5.4f), _ =>
            {
                // Leaves the callback, which skips this one stone and not the rest of the ring.
                if (m.Random.Range(0f, 1f) < missing) return;

                float x = m.Vary(0.5f, 0.06f), z = m.Vary(0.4f, 0.06f);
                // An outline with unevenly clipped corners, where x and z are half sizes. It is
                // drawn upright, and the 90 degree turn lays it on the ground.
                m.Prism(
                    (0f, 0.02f, radius), [(0.1f - x, -z), (x - 0.1f, -z), (x, 0.1f - z), (x + 0.03f, z - 0.1f), (x - 0.1f, z), (-x, z),
                        (-x, 0.15f - z)], 0.07f,
                    stone.At(m.Random.Range(0f, 1f)), (90f, m.Spread(4f), 0f));
            });
        }
    });
}

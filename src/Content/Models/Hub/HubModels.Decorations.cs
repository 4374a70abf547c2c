/*
 * Builds the meshes of the decorations, each made by Model on the first read of its property and
 * kept for later reads. A callback adds simple solids to a MeshBuilder, with y 0 as the ground;
 * Row, Around and Mirrored repeat a part along a line, round the y axis or on both sides. Pieces
 * with a clear front, such as the bench, the deck chair and the crab's plinth, turn it toward -z.
 * Pond, Basin and Jet are shared by the water pieces, and ParasolTable reuses the Stool mesh.
 */
using static Tidehaven.Content.Carpentry;
using static Tidehaven.Content.MeshBuilder;
using static Tidehaven.Content.Palette;

namespace Tidehaven.Content;

// What the player buys and places on the housing grid.
public static partial class HubModels
{
    public static Mesh PicketFence => field ??= Model("Picket fence", m =>
    {
        // Row splits the 2 units into five cells and passes their centres, -0.8 to 0.8. Pickets
        // 0.26 wide leave gaps of 0.14 and half a gap at either end, so fences set side by side
        // keep the rhythm.
        m.Row(5, 2f, (_, x) => m.Prism((x, 0f, 0f), [(-0.13f, 0f), (0.13f, 0f), (0.13f, 0.85f), (0f, 1.05f), (-0.13f, 0.85f)], 0.09f,
            Cloth, (0f, 0f, m.Spread(3f))));
        m.Row(2, 0.8f, (_, y) => m.Box((0f, 0.48f + y, 0.08f), (2f, 0.13f, 0.08f), Cloth, 0f));
    });

    public static Mesh StoneWall => field ??= Model("Stone wall", m =>
    {
        m.Row(3, 2f, (_, x) => m.Block((x, 0f, 0f), (0.66f, 0.42f, m.Vary(0.66f)), Rock, 0.09f));
        // Two wide stones over three narrow ones put the upper joint at x 0, away from the lower
        // ones near -0.33 and 0.33. Starting at 0.4 sinks them slightly into the 0.42 course.
        m.Row(2, 2f, (_, x) => m.Block((x, 0.4f, 0f), (0.98f, m.Vary(0.36f), 0.56f), Masonry, 0.09f, m.Spread(4f)));
        m.Blob((-0.55f, 0.72f, -0.1f), (0.36f, 0.16f, 0.3f), Leaves, detail: 0);
    });

    public static Mesh Hedge => field ??= Model("Hedge", m =>
    {
        m.Block(0f, (1.95f, 0.9f, 0.75f), Thicket, 0.16f);
        m.Row(4, 1.9f, (_, x) => m.Blob((x, 0.78f, m.Spread(0.05f)), (0.42f, 0.36f, 0.46f), Leaves, detail: 0));
        m.Studs((0f, 0.62f, 0f), (0.9f, 0.52f, 0.46f), 7, 0.08f, Cloth);
    });

    public static Mesh Stool => field ??= Model("Stool", m =>
    {
        // The legs lean inward and end at 0.5, inside the seat, which spans 0.46 to 0.59.
        m.Around(3, _ => m.Rod((0f, 0f, 0.34f), (0f, 0.5f, 0.2f), 0.07f, Timber));
        m.Cylinder((0f, 0.46f, 0f), 0.42f, 0.13f, Wood, sides: 10);
        m.Dome((0f, 0.59f, 0f), (0.35f, 0.13f, 0.35f), Roof);
    });

    public static Mesh Bench => field ??= Model("Bench", m =>
    {
        m.Deck((0f, 0.52f, -0.05f), 1.95f, 0.66f, board: 0.3f);
        // The slats sit at y offsets of -0.14 and 0.14, and the 0.2 factor sets the upper one
        // farther back. That slope is about 11 degrees, close to the 12 by which each slat is
        // tilted.
        m.Row(2, 0.56f, (_, y) => m.Plank((0f, 0.88f + y, 0.33f + y * 0.2f), (1.9f, 0.22f, 0.08f), Boards, (12f, 0f, 0f)));
        m.Mirrored(() =>
        {
            m.Block((0.85f, 0f, -0.3f), (0.13f, 0.72f, 0.13f), Teal);
            m.Beam((0.85f, 0f, 0.3f), (0.85f, 1.15f, 0.44f), 0.13f, Teal);
            m.Box((0.85f, 0.75f, 0f), (0.16f, 0.09f, 0.8f), Teal, 0f);
        });
    });

    public static Mesh DeckChair => field ??= Model("Deck chair", m =>
    {
        // Five strips of 0.15 fill the 0.75 width. Along v the cloth starts at height 0.42, sags
        // to about 0.33 at v 0.25 and climbs to 1.12 at z 0.8, exactly where the rod below holds
        // it. Change the curve's end and the rod must move too.
        m.Row(5, 0.75f, (i, x) => m.Sheet((u, v) =>
            (x + (u - 0.5f) * 0.15f, 0.42f - 0.7f * v + 1.4f * v * v, v * 1.6f - 0.8f), 1, 4, (i % 2 == 0 ? Blue : Cloth).Top));
        m.Rod((-0.45f, 1.12f, 0.8f), (0.45f, 1.12f, 0.8f), 0.08f, Yellow);
        m.Mirrored(() =>
        {
            m.Beam((0.42f, 0f, -0.5f), (0.42f, 1.12f, 0.8f), 0.09f, Wood);
            m.Beam((0.42f, 0.44f, -0.82f), (0.42f, 0f, 0.8f), 0.09f, Wood);
            m.Beam((0.42f, 0f, 0.75f), (0.42f, 0.85f, 0.5f), 0.08f, Wood);
        });
    });

    public static Mesh BarrelTable => field ??= Model("Barrel table", m =>
    {
        m.Cask(0f, 0.75f);
        m.Cylinder((0f, 0.8f, 0f), 0.5f, 0.1f, Boards, sides: 10);
        m.Row(2, 0.8f, (i, x) => m.Cylinder((x, 0.9f, x * 0.5f), 0.11f, 0.24f, i == 0 ? Blue : Roof, sides: 6, cap: Cloth));
    });

    public static Mesh PicnicTable => field ??= Model("Picnic table", m =>
    {
        m.Table(0f, 1.9f, 1f);
        m.Row(2, 3.1f, (_, z) => m.Plank((0f, 0.42f, z), (1.9f, 0.12f, 0.36f), Boards));
        // The struts are 1.8 long, so they reach z 0.9 and pass under the seats centred at 0.775.
        // Their tops at 0.36 meet the planks' undersides.
        m.Mirrored(() => m.Block((0.7f, 0f, 0f), (0.14f, 0.36f, 1.8f), Timber));
        // Lays a three by three cloth: i % 3 is the column and i / 3, in whole numbers, the row.
        // With an odd row length, the parity of i alone gives a chequer. Square 5 is column 2, row
        // 1, so it lies at x 0.32, z 0 in Cloth.
        for (int i = 0; i < 9; i++)
            m.Block((i % 3 * 0.32f - 0.32f, 0.8f, i / 3 * 0.32f - 0.32f), (0.32f, 0.02f, 0.32f), i % 2 == 0 ? Roof : Cloth);
        m.Cylinder((0.1f, 0.82f, 0f), 0.17f, 0.14f, Straw, 0.26f, 6);
        m.Blob((0.1f, 1f, 0f), 0.17f, Green, 0f, 0);
    });

    public static Mesh ParasolTable => field ??= Model("Parasol table", m =>
    {
        m.Rod(0f, (0f, 2.6f, 0f), 0.05f, Wood);
        // One profile makes foot, stem and table top; ending at radius 0 closes the top at 0.8.
        m.Lathe(0f, [(0.35f, 0f), (0.08f, 0.15f), (0.08f, 0.68f), (0.6f, 0.7f), (0.6f, 0.8f), (0f, 0.8f)], Cloth);
        // Eight panels of 45 degrees close the circle. The radius grows as 1.5v and stops at 1
        // when v is 2/3, after which only the height falls, making the hanging edge. Three steps
        // along v put a vertex right on that bend; the rim ends at 2.5 - 0.65 = 1.85.
        m.Around(8, i => m.Sheet((u, v) =>
            (Quaternion.Euler(0f, 45f * u, 0f) * Vector3.Forward * MathF.Min(v * 1.5f, 1f)).WithY(2.5f - 0.65f * MathF.Pow(v, 1.3f)),
            1, 3, (i % 2 == 0 ? Roof : Cloth).Top));
        m.Mirrored(() => m.Add(Stool, (0.72f, 0f, -0.4f), scale: 0.65f));
        m.Cylinder((0.2f, 0.8f, -0.3f), 0.07f, 0.22f, Yellow, 0.1f, 5);
    });

    public static Mesh Torch => field ??= Model("Torch", m =>
    {
        m.Rubble(0f, 0.17f, 3, Rock, 0.2f);
        m.Log(0f, (0f, 1.3f, 0f), 0.08f, Wood);
        m.Cylinder((0f, 1.15f, 0f), 0.12f, 0.35f, Straw, 0.26f, 6, cap: Soot);
        m.Fire((0f, 1.45f, 0f), 0.7f);
    });

    public static Mesh StreetLamp => field ??= Model("Street lamp", m =>
    {
        m.Lathe(0f, [(0.32f, 0f), (0.3f, 0.15f), (0.15f, 0.3f), (0.13f, 0.75f), (0.08f, 0.85f), (0.07f, 1.9f), (0.17f, 2f), (0f, 2f)],
            Slate, 6);
        m.Cylinder((0f, 0.75f, 0f), 0.15f, 0.1f, Gold, sides: 6);
        m.Lamp((0f, 2.35f, 0f), 1.5f);
        m.Blob((0f, 2.95f, 0f), 0.09f, Gold, 0f, 0);
    });

    public static Mesh PaperLanterns => field ??= Model("Paper lanterns", m =>
    {
        Paint[] papers = [Roof, Yellow, Pink];
        m.Mirrored(() => m.Log((0.92f, 0f, 0f), (0.92f, 2.2f, 0f), 0.08f, Wood));
        m.Tube([(-0.92f, 2.1f, 0f), (-0.5f, 1.95f, 0f), (0f, 1.88f, 0f), (0.5f, 1.95f, 0f), (0.92f, 2.1f, 0f)], 0.03f, Rope, sides: 3);
        m.Row(3, 1.62f, (i, x) =>
        {
            // Hangs the outer lanterns higher to follow the sagging rope: 1.58 at x 0 and about
            // 1.66 at x 0.54. The cylinder below runs through the lantern to y + 0.29, close to
            // the rope.
            float y = 1.58f + 0.14f * MathF.Abs(x);
            m.Ball((x, y, 0f), (0.25f, 0.23f, 0.25f), papers[i].Glowing, 7);
            m.Cylinder((x, y - 0.28f, 0f), 0.09f, 0.57f, Timber, sides: 5);
        });
    });

    public static Mesh BirdBath => field ??= Model("Bird bath", m =>
    {
        m.Lathe(0f, [(0.34f, 0f), (0.3f, 0.12f), (0.12f, 0.22f), (0.14f, 0.55f)], Masonry, 8);
        Basin(m, 0.55f, 0.5f, 0.28f);
        m.Ball((0.3f, 0.95f, 0.15f), (0.19f, 0.14f, 0.13f), Roof, 6);
        m.Ball((0.18f, 1.1f, 0.15f), 0.11f, Roof, 6);
        m.Cone((0.1f, 1.1f, 0.15f), 0.045f, 0.12f, Yellow, 4, (0f, 0f, 90f));
    });

    public static Mesh StoneFountain => field ??= Model("Stone fountain", m =>
    {
        Pond(m);
        m.Lathe(0f, [(0.45f, 0.2f), (0.22f, 0.7f), (0.2f, 1.2f), (0.12f, 1.9f)], Masonry, 8);
        Basin(m, 1.05f, 0.8f, 0.35f);
        Basin(m, 1.8f, 0.42f, 0.22f);
        m.Lathe(0f, [(0.06f, 1.9f), (0.16f, 2.4f), (0f, 2.55f)], Ice, 5);
        // Each jet leaves the lower basin's rim, at height 1.4, and lands at z 0.7 + 0.4 = 1.1 and
        // height 0.38, just above the pond's water at 0.33.
        m.Around(5, _ => Jet(m, (0f, 1.38f, 0.7f), 0.4f, 1f));
    });

    public static Mesh WhaleFountain => field ??= Model("Whale fountain", m =>
    {
        Pond(m);
        m.Ball((-0.15f, 0.95f, 0f), (0.9f, 0.68f, 0.68f), Blue);
        m.Ball((-0.22f, 0.72f, 0f), (0.84f, 0.45f, 0.66f), Cloth, 8);
        m.Tube([(0.4f, 0.9f, 0f), (0.9f, 1f, 0f), (1.08f, 1.55f, 0f)], 0.42f, Blue, 0.12f);
        m.Prism((1.08f, 1.45f, 0f), [(0f, 0f), (0.38f, 0.2f), (0.45f, 0.58f), (0f, 0.35f), (-0.45f, 0.58f), (-0.38f, 0.2f)], 0.14f, Blue,
            (0f, 30f, 0f));
        m.Row(2, 2.3f, (_, z) =>
        {
            m.Blob((-0.55f, 1.1f, z), 0.09f, Soot, 0f, 0);
            m.Blob((0.05f, 0.75f, z * 1.25f), (0.3f, 0.1f, 0.3f), Blue, 0f, 0);
        });
        // From here to the callback's end, positions count from the blowhole, so parts of the
        // whale itself belong above this line.
        using var spout = m.At((-0.3f, 1.55f, 0f));
        m.Cylinder(0f, 0.07f, 0.7f, Ice, 0.12f, 5);
        m.Around(5, _ => Jet(m, (0f, 0.65f, 0f), 0.5f, 0.25f));
    });

    public static Mesh FlowerBed => field ??= Model("Flower bed", m =>
    {
        Paint[] petals = [Pink, Yellow, Cloth, Roof, Plum];
        m.Block(0f, (1.8f, 0.24f, 0.75f), DarkWood);
        // The extra 0.1 makes the boards overlap at the corners.
        m.Sides(1.82f, 0.8f, (_, length) => m.Block(0f, (length + 0.1f, 0.3f, 0.11f), Boards));
        // The petals array is indexed by i, so it needs at least as many entries as the row has
        // plants.
        m.Row(5, 1.7f, (i, x) =>
        {
            // Alternates between -0.15 and 0.15, which staggers the plants in a zigzag.
            float z = i % 2 * 0.3f - 0.15f;
            m.Blob((x, 0.36f, z), 0.29f, Leaves, detail: 0);
            // The frame is released at the end of each pass, so one flower's tilt doesn't carry
            // over to the next.
            using var bloom = m.At((x, 0.68f, z - 0.05f), (62f, m.Spread(25f), 0f));
            m.Star(0f, 0.23f, petals[i].Top, 5, 0.68f, 0.05f);
            m.Disc((0f, 0f, -0.035f), 0.08f, Yellow.Middle, 5, (-90f, 0f, 0f));
        });
    });

    public static Mesh Anchor => field ??= Model("Anchor", m =>
    {
        m.Cylinder(0f, 0.5f, 0.2f, Masonry, 0.44f);
        m.Anchor((0f, 0.2f, 0f), Slate, (6f, 0f, -7f));
        m.Tube([(0.15f, 1.4f, 0.05f), (-0.12f, 1f, -0.08f), (0.2f, 0.7f, -0.1f), (0.05f, 0.5f, 0.2f), (-0.35f, 0.25f, 0.2f)], 0.05f, Rope,
            sides: 4);
    });

    public static Mesh CrabStatue => field ??= Model("Crab statue", m =>
    {
        m.Block(0f, (1.9f, 0.25f, 1.7f), Rock, 0.07f);
        m.Block((0f, 0.25f, 0f), (1.5f, 0.35f, 1.3f), Masonry, 0.07f);
        m.Box((0f, 0.42f, -0.66f), (0.6f, 0.2f, 0.04f), Gold, 0f);
        m.Ball((0f, 1.05f, 0f), (0.62f, 0.36f, 0.48f), Roof);
        m.Star((0f, 1.62f, 0.1f), 0.26f, Gold);
        m.Mirrored(() =>
        {
            // The legs fan out through the factors on z, 1.4 and then 1.7, and end at y 0.6, the
            // top of the plinth (0.25 + 0.35).
            m.Row(3, 0.75f, (_, z) => m.Tube([(0.45f, 0.95f, z), (0.78f, 0.95f, z * 1.4f), (0.7f, 0.6f, z * 1.7f)], 0.08f, Roof, 0.04f, 4));
            m.Tube([(0.45f, 1.1f, -0.15f), (0.78f, 1.25f, -0.25f), (0.75f, 1.55f, -0.25f)], 0.09f, Roof, sides: 4);
            m.Prism((0.72f, 1.45f, -0.25f), [(0f, 0f), (0.27f, 0.2f), (0.2f, 0.62f), (0.02f, 0.3f), (-0.18f, 0.55f), (-0.25f, 0.2f)],
                0.24f, Roof);
            m.Ball((0.2f, 1.38f, -0.32f), 0.15f, Cloth, 6);
            m.Blob((0.2f, 1.42f, -0.43f), 0.075f, Soot, 0f, 0);
        });
    });

    private static void Pond(MeshBuilder m)
    {
        m.Ring(0f, 1.42f, 0.2f, 0.4f, Rock);
        // Ten planks round a radius of 1.27 need about 0.83 each to meet, so 0.86 makes them
        // overlap a little along the middle. They also hide the edge of the water, which reaches
        // 1.3.
        m.Around(10, _ => m.Plank((0f, 0.46f, 1.27f), (0.86f, 0.15f, 0.34f), Sand));
        m.Disc((0f, 0.33f, 0f), 1.3f, Spring.Middle);
    }

    /// <summary>
    /// Foot is the height of the bowl's underside. The profile climbs the outside, crosses the rim
    /// and goes a little way down inside, and the water hides where it stops. At 0.85 of the depth
    /// the inner wall is at about 0.76 of the radius, so a disc of 0.82 runs into the stone without
    /// a gap.
    /// </summary>
    private static void Basin(MeshBuilder m, float foot, float radius, float depth)
    {
        m.Lathe((0f, foot, 0f),
            [(0f, 0f), (radius * 0.7f, depth * 0.3f), (radius, depth), (radius * 0.8f, depth), (radius * 0.7f, depth * 0.6f)], Masonry, 8);
        m.Disc((0f, foot + depth * 0.85f, 0f), radius * 0.82f, Spring.Top, 8);
    }

    /// <summary>An arc of water toward +z.</summary>
    private static void Jet(MeshBuilder m, Xyz from, float reach, float fall)
    {
        // Makes the path relative to the starting point, and inside Around it turns with each
        // copy. The water rises 0.14 whatever the fall, then drops mostly in the last fifth of its
        // reach: with reach 0.4 and fall 1 it is at -0.1 by z 0.32 and at -1 by z 0.4.
        using var _ = m.At(from);
        m.Tube([0f, (0f, 0.14f, reach * 0.4f), (0f, -0.1f * fall, reach * 0.8f), (0f, -fall, reach)], 0.05f, Ice, 0.09f, 4);
    }
}

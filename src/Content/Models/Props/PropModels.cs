/*
 * Builds the common furniture of the islands, from chests, crates and camp gear to decks and a
 * wreck. Each property runs its recipe on a builder at first read and keeps the mesh. Recipes
 * place pieces in local frames: Sides works round the walls of a box, Row spaces repeats evenly
 * about zero, and At holds a shifted or turned frame until it is disposed. Parts that move apart,
 * such as a chest and its lid, are separate meshes whose origins have to agree with the way they
 * are joined.
 */
using static Tidehaven.Content.Carpentry;
using static Tidehaven.Content.MeshBuilder;
using static Tidehaven.Content.Palette;

namespace Tidehaven.Content;

/// <summary>The islands' furniture. Fronts face -z.</summary>
public static partial class PropModels
{
    private static readonly Paint ChestWood = new(0x8A3A26, 0xD8703C);

    public static Mesh ChestBase => field ??= Model("Chest", m =>
    {
        // Row gives -0.15 and 0.15, so the two boards, each 0.3 high, meet at 0.32 and fill the
        // wall from 0.02 to 0.62.
        m.Row(2, 0.6f, (_, y) => m.Box((0f, 0.32f + y, 0f), (1.42f, 0.3f, 0.92f), ChestWood, 0f));
        // A dark slab on top of the solid body passes for the inside of the chest once the lid is
        // up, so nothing needs hollowing out.
        m.Block((0f, 0.62f, 0f), (1.25f, 0.02f, 0.75f), Soot);
        m.Sides(1.42f, 0.92f, (_, length) =>
        {
            m.Block((0f, 0.58f, 0.02f), (length + 0.08f, 0.12f, 0.12f), Gold);
            // Placed at one end of the wall. Going round the four walls gives each corner a single
            // post, with none doubled.
            m.Block((length / 2f - 0.05f, 0f, 0.05f), (0.2f, 0.6f, 0.2f), Gold);
        });
        m.Box((0f, 0.48f, -0.5f), (0.34f, 0.38f, 0.12f), Gold);
        m.Box((0f, 0.46f, -0.56f), (0.08f, 0.16f, 0.03f), Soot, 0f);
    });

    /// <summary>Its origin is the hinge.</summary>
    public static Mesh ChestLid => field ??= Model("Chest lid", m =>
    {
        (float, float)[] vault = [(-0.48f, 0f), (0.48f, 0f), (0.44f, 0.2f), (0.27f, 0.38f), (0f, 0.45f), (-0.27f, 0.38f), (-0.44f, 0.2f)];
        // The quarter turn runs the vault's length along x. Its section then spans z -0.98 to
        // -0.02, wholly in front of the origin, so turning the mesh about x swings it open like a
        // lid.
        using var lid = m.At((0f, 0f, -0.5f), (0f, 90f, 0f));
        m.Prism(0f, vault, 1.44f, ChestWood);
        // Nested in the lid's frame. The bands reuse the vault outline, made slightly wider and
        // taller so that they stand proud of the wood.
        using var bands = m.At((0f, -0.005f, 0f), scale: (1.08f, 1.12f, 1f));
        // Bands lie at -0.66, 0 and 0.66. The outer ones, 0.2 wide, reach 0.76 and so wrap the
        // lid's ends at 0.72.
        m.Row(3, 1.98f, (i, z) => m.Prism((0f, 0f, z), vault, i == 1 ? 0.16f : 0.2f, Gold));
    });

    public static Mesh CrateBase => field ??= Model("Crate", m =>
    {
        // Sits just behind the boards and shows as dark lines through the gaps between them:
        // boards 0.36 high are spaced 0.4 apart.
        m.Block(0f, (1.3f, 1.1f, 1.3f), DarkWood);
        m.Sides(1.36f, 1.36f, (_, length) =>
        {
            m.Row(3, 1.2f, (_, y) => m.Plank((0f, 0.6f + y, 0f), (length, 0.36f, 0.06f), Boards));
            m.Block((0.65f, 0f, 0.03f), (0.2f, 1.2f, 0.2f), Timber);
            m.Box((0f, 0.6f, -0.03f), (1.5f, 0.18f, 0.07f), Timber, 0f, (0f, 0f, 40f));
        });
    });

    public static Mesh CrateLid => field ??= Model("Crate lid", m =>
    {
        m.Deck((0f, 0.06f, 0f), 1.6f, 1.6f, board: 0.4f);
        m.Mirrored(() => m.Box((0.55f, 0.06f, 0f), (0.18f, 0.08f, 1.6f), Blue, 0f));
    });

    public static Mesh Pallet => field ??= Model("Pallet", m =>
    {
        m.Row(3, 2.2f, (_, x) => m.Block((x, 0f, 0f), (0.22f, 0.1f, 1.8f), Timber));
        m.Deck((0f, 0.2f, 0f), 1.8f, 1.8f, board: 0.45f);
    });

    public static Mesh Campfire => field ??= Model("Campfire", m =>
    {
        m.Hearth(0f, 0.66f);
        // Each log starts a little to one side and stops 0.08 short of the middle, so the four
        // lean together without running through one point.
        m.Around(4, _ => m.Log((0.1f, 0.1f, 0.52f), (0f, 0.45f, 0.08f), 0.1f));
        m.Fire((0f, 0.15f, 0f), 1.15f);
    });

    public static Mesh SeatMat => field ??= Model("Seat mat", m =>
    {
        m.Cylinder(0f, 0.45f, 0.05f, Roof, sides: 10);
        m.Ring((0f, 0.05f, 0f), 0.33f, 0.12f, 0.01f, Cloth);
    });

    public static Mesh WorkMat => field ??= Model("Work mat", m =>
    {
        m.Cylinder(0f, 0.86f, 0.04f, Straw, sides: 16);
        m.Ring(0f, 0.9f, 0.13f, 0.06f, Cloth, 16);
        m.Mirrored(() =>
        {
            // Stretches the round discs into ovals along z and turns the foot slightly; Mirrored
            // supplies the other foot. The larger disc is the front of the sole, so the prints
            // face +z.
            using var foot = m.At((0.22f, 0.05f, 0f), (0f, 10f, 0f), (1f, 1f, 1.45f));
            m.Disc((0f, 0f, 0.1f), 0.16f, Straw.Foot, 8);
            m.Disc((0f, 0f, -0.19f), 0.11f, Straw.Foot, 8);
        });
    });

    public static Mesh Nest => field ??= Model("Nest", m =>
    {
        m.Stump(0.4f, Bark);
        // Climbs the outside to the rim, then comes back down to a floor at 0.16, leaving a hollow
        // to hold something.
        m.Lathe((0f, 0.4f, 0f), [(0.3f, 0f), (0.68f, 0.18f), (0.62f, 0.36f), (0.46f, 0.32f), (0.36f, 0.18f), (0f, 0.16f)], Straw, 9,
            jitter: 0.06f);
        m.Around(8, _ => m.Beam((-0.35f, 0.62f + m.Spread(0.08f), 0.62f), (0.35f, 0.76f, 0.55f), 0.06f, Wood));
    });

    public static Mesh Jetty => field ??= Model("Jetty", m =>
    {
        // Centred 2.5 out, so the deck runs from z 0 to 5 and the origin is the middle of its near
        // edge. Gangplank is laid out the same way.
        m.Deck((0f, 0f, 2.5f), 3f, 5f);
        m.Mirrored(() =>
        {
            m.Box((1.15f, -0.27f, 2.5f), (0.24f, 0.26f, 4.95f), Timber, 0f);
            m.Row(2, 5f, (_, z) => m.Pile(1.5f, z + 2.9f));
        });
    });

    public static Mesh Gangplank => field ??= Model("Gangplank", m =>
    {
        m.Deck((0f, 0.02f, 0.75f), 3.3f, 1.5f, board: 0.38f);
        m.Mirrored(() => m.Box((1.6f, 0f, 0.75f), (0.2f, 0.2f, 1.5f), Timber, 0f));
    });

    public static Mesh BridgeTile => field ??= Model("Bridge", m =>
    {
        m.Deck(0f, 5f, 5f);
        // As long as the tile, so the beams of tiles set 5 apart along z join without a break.
        m.Mirrored(() => m.Box((2.1f, -0.29f, 0f), (0.3f, 0.3f, 5f), Timber, 0f));
        m.Corners(2.3f, 2.3f, (x, z) => m.Pile(x, z, 0.4f));
    });

    public static Mesh ElevatorPlatform => field ??= Model("Elevator platform", m =>
    {
        m.Deck(0f, 3.9f, 3.7f);
        m.Block((0f, -0.35f, 0f), (3.9f, 0.2f, 3.9f), Timber);
        // Eight cells in a span of 4 are 0.5 wide, the same as a block, which makes the striped
        // edge continuous. The inner row gives z -1.9 and 1.9, the two ends that have no railing.
        m.Row(8, 4f, (i, x) => m.Row(2, 7.6f, (_, z) => m.Block((x, -0.2f, z), (0.5f, 0.21f, 0.2f), i % 2 == 0 ? Yellow : Slate)));
        m.Mirrored(() => m.Railing((1.88f, 0f, -1.6f), (1.88f, 0f, 1.6f), 3, 0.6f));
    });

    public static Mesh ElevatorPost => field ??= Model("Elevator post", m =>
    {
        m.Block(0f, (0.36f, 1f, 0.36f), Timber);
        // Bands fall at 0.125, 0.375, 0.625 and 0.875. The half step at both ends keeps the
        // spacing at 0.25 when one post stands on another.
        m.Row(4, 1f, (_, y) => m.Box((0f, 0.5f + y, 0f), (0.42f, 0.025f, 0.42f), Iron, 0f));
    });

    public static Mesh GeyserVent => field ??= Model("Geyser vent", m =>
    {
        m.Lathe(0f, [(1.6f, 0f), (1.3f, 0.13f), (1f, 0.12f), (0.85f, 0.03f)], new(0xD89A48, 0xF8E8B8), 12, jitter: 0.05f);
        // At height 0.06 the water's edge at radius 1 is tucked under the rim, which is 0.12 high
        // there, and it fills the open middle of the ring. The next disc is 0.01 higher so the two
        // surfaces don't flicker.
        m.Disc((0f, 0.06f, 0f), 1f, Spring.Top, 12);
        m.Disc((0f, 0.07f, 0f), 0.55f, Blue.Middle, 9);
        m.Around(9, _ => m.Blob((0f, 0.04f, m.Vary(1.38f, 0.05f)), (0.34f, 0.15f, 0.24f), Rock, detail: 0));
    });

    public static Mesh Signpost => field ??= Model("Signpost", m =>
    {
        (float, float)[] arrow = [(-0.45f, -0.17f), (0.45f, -0.17f), (0.7f, 0f), (0.45f, 0.17f), (-0.45f, 0.17f)];
        m.Log(0f, (0f, 1.8f, 0f), 0.11f);
        m.Prism((0f, 1.48f, -0.12f), arrow, 0.08f, Boards, (0f, 0f, 6f));
        // The same outline turned half round, so this board points the opposite way to the one
        // above.
        m.Prism((0f, 1.04f, -0.12f), arrow, 0.08f, Roof, (0f, 180f, 5f));
        // Gives y as 0.22 and -0.22, that is heights 1.48 and 1.04, the centres of the two boards.
        // The sign picks the colour, and 25 times y tilts the stripes by 5.5 degrees either way,
        // close to the slant of the boards as seen from the front.
        m.Row(2, 0.88f, (_, y) => m.Box((0f, 1.26f + y, -0.165f), (0.6f, 0.06f, 0.02f), y > 0f ? Timber : Cloth, 0f, (0f, 0f, y * 25f)));
        m.Rubble(0f, 0.2f, 3, Rock, 0.17f);
    });

    public static Mesh Barrel => field ??= Model("Barrel", m => m.Cask(0f));

    public static Mesh Lantern => field ??= Model("Lantern", m =>
    {
        m.Log(0f, (0f, 2.1f, 0f), 0.1f);
        m.Beam((-0.15f, 1.95f, 0f), (0.62f, 2f, 0f), 0.1f, Timber);
        m.Lamp((0.48f, 1.5f, 0f), 1.2f);
        m.Rubble(0f, 0.16f, 3, Rock, 0.17f);
    });

    public static Mesh Tent => field ??= Model("Tent", m =>
    {
        // Five slices 0.5 deep fill the length of 2.5 exactly, and the odd count makes both end
        // slices the same colour.
        m.Row(5, 2.5f, (i, z) =>
            m.Prism((0f, 0f, z), [(-1.3f, 0f), (1.3f, 0f), (0.6f, 0.85f), (0f, 1.9f), (-0.6f, 0.85f)], 0.5f, i % 2 == 0 ? Cloth : Teal));
        // A dark triangle just in front of the end wall stands for the opening. The flaps lie
        // slightly further forward again, so they overlap it.
        m.Prism((0f, 0f, -1.25f), [(-0.55f, 0f), (0.55f, 0f), (0f, 1.45f)], 0.04f, Soot);
        m.Log((0f, 1.9f, -1.5f), (0f, 1.9f, 1.5f), 0.07f, Wood);
        m.Mirrored(() =>
        {
            m.Prism((0f, 0f, -1.29f), [(0.55f, 0f), (0.8f, 0.45f), (0f, 1.5f)], 0.05f, Teal);
            // Leans past the middle: it is about 1.92 high at x 0, so it and its mirror image
            // cross at the ridge pole.
            m.Log((1.35f, 0f, -1.33f), (-0.2f, 2.2f, -1.33f), 0.06f, Wood);
        });
    });

    public static Mesh Fence => field ??= Model("Fence", m =>
    {
        // Posts stand at -0.85 and 0.85 while the rails run from -1 to 1, so the overhangs of
        // fences set 2 apart meet between posts.
        m.Row(2, 3.4f, (_, x) => m.Log((x, 0f, 0f), (x + m.Spread(0.05f), m.Vary(1f), 0f), 0.12f));
        m.Row(2, 0.76f, (_, y) => m.Plank((0f, 0.55f + y, -0.1f), (2f, 0.2f, 0.08f), Boards, (0f, 0f, m.Spread(3f))));
    });

    public static Mesh Driftwood => field ??= Model("Driftwood", m =>
    {
        var bleached = new Paint(0x94785E, 0xE0CCAC);
        m.Tube([(-0.9f, 0.14f, 0f), (-0.3f, 0.16f, 0.12f), (0.3f, 0.12f, -0.05f), (0.95f, 0.25f, 0.1f)], 0.2f, bleached, 0.09f);
        // Begins inside the trunk, which hides the joint of the side branch.
        m.Tube([(-0.1f, 0.15f, 0.05f), (0.2f, 0.35f, 0.35f), (0.5f, 0.42f, 0.45f)], 0.1f, bleached, 0.04f, 5);
        m.Add(ScatterModels.Starfish, (-0.3f, 0f, -0.42f));
    });

    /// <summary>What the wreck's hull covers on the ground, across and along.</summary>
    public static readonly Vector2 WreckFootprint = new(2.3f, 4.8f);

    public static Mesh Wreck => field ??= Model("Wreck", m =>
    {
        // Kept in a local because the planks below take their points from this same hull. Its size
        // is written out separately from WreckFootprint, so change both together.
        var hull = new Hull(2.4f, 4.8f, 0.9f, Blue, Cloth);
        using (m.At((0f, 0.78f, 0f), (-5f, 0f, -14f)))
        {
            hull.Build(m, Phase.Site);
            for (int i = 2; i < 5; i++)
            {
                // The bow has kept its painted planks, each broken off at its own length.
                m.Mirrored(() =>
                {
                    // Where the plank begins along the hull, from 0 to 1. The lowest starts within
                    // 0 to 0.15, the next within 0.22 to 0.37 and the top one within 0.44 to 0.59,
                    // so the damage reaches further forward the higher it goes.
                    float broken = 0.22f * (i - 2) + m.Random.Range(0f, 0.15f);
                    // Treats the side as five strips and fills the upper three, from 0.4 to 1 of
                    // its height. The Lerp stretches each sheet from its broken end to the bow.
                    m.Sheet((u, v) => hull.Point(Maths.Lerp(broken, 1f, u), (i + v) / 5f), 6, 1, i == 4 ? Cloth.Top : Blue.At(0.3f * i));
                });
            }

            m.Deck((0f, 0f, 0.75f), 1.9f, 1.1f);
            m.Log((0f, -0.7f, 0.3f), (0f, 2f, 0.1f), 0.14f, Wood);
            m.Log((-0.9f, 1.5f, 0f), (1f, 1.85f, 0f), 0.07f, Wood);
            // The top edge slopes with the yard above it; the lower points are uneven to look
            // torn.
            m.Prism((0f, 1.65f, -0.06f), [(-0.8f, -0.15f), (0.9f, 0.17f), (0.85f, -0.6f), (0.55f, -0.35f), (0.3f, -1.1f), (0f, -0.65f),
                (-0.35f, -0.95f), (-0.5f, -0.5f), (-0.8f, -0.7f)], 0.04f, Cloth);
        }

        // Placed after the tilted frame has closed, so this plank lies level on the ground beside
        // the wreck.
        m.Plank((1.3f, 0.08f, -1.2f), (0.32f, 0.1f, 1.4f), Blue, (0f, 25f, 0f));
        m.Lifebuoy((0.3f, 0.45f, -2.5f));
    });
}

/*
 * Builds the jungle set pieces from simple solids, one static property per prop. The first read of
 * a property passes a recipe to Model, which hands it a builder `m`; the resulting mesh is kept in
 * the property's backing field, so later reads return that same mesh with its random variation
 * already settled. Within a recipe, At moves the builder's frame until its result is disposed,
 * while Around and Mirrored repeat a piece about the current frame. The paints at the top are
 * shared between recipes, and the feast also takes in finished meshes from ItemModels.
 */
using static Tidehaven.Content.MeshBuilder;

namespace Tidehaven.Content;

/// <summary>The set pieces and story props of the jungle chapter. Fronts face -z.</summary>
public static partial class Chapter04Models
{
    /// <summary>
    /// Height of the torch's rim. Torch derives its parts from it: the shaft stops at 1.8, inside a
    /// cup that starts at 1.7 and is 0.4 tall, which brings the rim to 2.1.
    /// </summary>
    public const float TorchHeight = 2.1f;

    private static readonly Paint Basalt = new(0x3C4450, 0x84909A), Ruin = new(0x6E7C6A, 0xCFD2AC), Moss = new(0x2F8A3E, 0x7FD650);
    private static readonly Paint Cane = new(0x9A9A3A, 0xE8DC7C), Tomato = new(0xC42A2A, 0xFF6450), Soil = new(0x4A2E20, 0x7A5034);
    private static readonly Paint Froth = new Paint(0xC8F4F4, 0xFFFFFF).Glowing;
    /// <summary>
    /// Static fields are set in the order they are written, so this must stay below Tomato. Kapok
    /// and Feast pick the last colour by its index, 4, so reordering or shortening the list affects
    /// them as well as the pennants.
    /// </summary>
    private static readonly Paint[] Festive = [Tomato, Palette.Gold, Palette.Glass, Palette.Cloth, new(0xC8307A, 0xFF7CB8)];

    /// <summary>A giant of the forest on buttress roots, hung with lianas.</summary>
    public static Mesh Kapok => field ??= Model("Kapok", m =>
    {
        m.Cylinder(0f, 0.6f, 4.8f, Palette.Bark, top: 0.35f, sides: 7);
        m.Around(5, i =>
        {
            m.Prism(0f, [(0.2f, 0f), (m.Vary(1.4f), 0f), (0.65f, 0.6f), (0.3f, 2f)], 0.25f, Palette.Bark);
            // Held in a local because Vary gives a new value per call: the branch, its leaves and
            // the liana must agree on where the bough ends.
            var bough = new Vector3(0f, m.Vary(4.9f), m.Vary(1.7f));
            m.Rod((0f, 3.6f, 0f), bough, 0.18f, Palette.Bark);
            m.Blob(bough, (1.45f, 0.7f, 1.45f), NatureModels.JungleLeaves.Shaded(m.Vary(0.92f)));
            var liana = bough + new Vector3(0.5f, -m.Vary(2.2f, 0.35f), 0.8f);
            // Starts at the bough's height but with the liana's own x and z, so that it hangs
            // plumb instead of slanting back to the bough.
            m.Rod(liana.WithY(bough.Y), liana, 0.05f, Moss, sides: 4);
            m.Blob(liana, 0.18f, i % 2 == 0 ? Festive[4] : Moss, detail: 0);
        });
        m.Blob((0f, 5.7f, 0f), (1.7f, 0.85f, 1.7f), NatureModels.JungleLeaves.Shaded(1.08f));
    });

    public static Mesh ElephantEars => field ??= Model("Elephant ears", m => m.Around(5, _ =>
    {
        // Drawn once and shared, so the leaf sits exactly on the end of its stalk.
        var tip = new Vector3(0f, m.Vary(0.8f, 0.35f), 0.3f);
        m.Rod(0f, tip, 0.04f, Moss, sides: 4);
        m.Leaf(tip, 0f, m.Vary(1.15f), 0.95f, new(0x0F5E48, 0x3FBF6A), rise: 15f, bend: 55f, segments: 3);
    }));

    public static Mesh TorchGinger => field ??= Model("Torch ginger", m =>
    {
        m.Fronds(0f, 6, 1.2f, 0.4f, NatureModels.JungleLeaves, 60f, 60f, 3);
        m.Around(3, i =>
        {
            // The three stems climb by 0.2 a turn, with their buds at 0.9, 1.1 and 1.3.
            var bud = new Vector3(0f, 0.9f + 0.2f * i, 0.35f);
            m.Rod(0f, bud, 0.035f, Moss, sides: 4);
            m.Lathe(bud, [(0f, 0f), (0.17f, 0.14f), (0f, 0.55f)], new(0xE8283C, 0xFFB43A), sides: 5);
        });
    });

    /// <summary>A macaw on a dead branch.</summary>
    public static Mesh Macaw => field ??= Model("Macaw", m =>
    {
        // Passes under the bird at about 1.75 high where x is 0.2; the body's lowest point is 2.2
        // - 0.42 = 1.78, so the branch's thickness closes the gap.
        m.Tube([(-0.5f, 0f, 0f), (-0.6f, 1.2f, 0f), (-0.3f, 1.7f, 0f), (0.7f, 1.8f, 0f)], 0.14f, Palette.Bark, 0.06f);
        m.Ball((0.2f, 2.2f, 0f), (0.27f, 0.42f, 0.27f), Tomato);
        m.Ball((0.2f, 2.7f, -0.06f), 0.24f, Tomato);
        // A cone points up until turned. Tipping it by -125 degrees takes it past level, so the
        // beak points to -z and a little down.
        m.Cone((0.2f, 2.7f, -0.24f), 0.11f, 0.3f, Palette.Cloth, sides: 5, turn: (-125f, 0f, 0f));
        m.Rod((0.2f, 1.95f, 0.15f), (0.2f, 1.05f, 0.4f), 0.13f, Palette.Glass, 0.03f);
        // Moves the mirror plane to the bird's own middle at x 0.2. Without it the second wing and
        // eye would be reflected about the middle of the model, away from the body.
        using var bird = m.At((0.2f, 0f, 0f));
        m.Mirrored(() =>
        {
            m.Ball((0.25f, 2.15f, 0.05f), (0.09f, 0.36f, 0.2f), new(0x2A6CE8, 0xFFD84A), sides: 6);
            m.Ball((0.16f, 2.77f, -0.22f), 0.04f, Palette.Ink, sides: 5);
        });
    });

    public static Mesh Torch => field ??= Model("Torch", m =>
    {
        m.Rod(0f, (0f, TorchHeight - 0.3f, 0f), 0.08f, Cane);
        m.Cylinder((0f, TorchHeight - 0.4f, 0f), 0.12f, 0.4f, Palette.DarkWood, top: 0.26f, sides: 6);
    });

    /// <summary>The cook's travelling kitchen, 3.6 by 1.6, under a striped awning.</summary>
    public static Mesh Stall => field ??= Model("Stall", m =>
    {
        const int Stripes = 7;
        // Eleven canes, from -1.6 to 1.6. The limit lies a little beyond the last one so that
        // rounding in the repeated additions can't drop it.
        for (var x = -1.6f; x < 1.7f; x += 0.32f)
            m.Rod((x, 0f, -0.6f), (x, 0.95f, -0.6f), 0.16f, Cane.Shaded(m.Vary(0.95f)));
        // The top of the counter is 1 + 0.08 = 1.08, the height from which the pot and basket
        // below are built.
        m.Box((0f, 1f, 0f), (3.7f, 0.16f, 1.6f), Palette.Wood);
        m.Mirrored(() => m.Rod((1.7f, 0f, 0.7f), (1.7f, 3.2f, 0.7f), 0.1f, Cane));
        for (var i = 0; i < Stripes; i++)
        {
            var left = 4f * i / Stripes - 2f;
            // Each strip is 4/7 wide, and together they span -2 to 2. Going from back to front, v
            // squared makes the cloth drop slowly and then faster, from 3.2 to 2.6, which is why
            // it needs three divisions that way and one across. The odd number of strips puts red
            // on both outer edges.
            m.Sheet((u, v) => (left + 4f * u / Stripes, 3.2f - 0.6f * v * v, 0.9f - 1.4f * v), 1, 3, i % 2 == 0 ? Tomato : Palette.Cloth);
        }

        // The outline turns back inward after the rim at 0.55 and ends in the middle at 0.45,
        // which closes the pot with a surface sunk below its rim.
        m.Lathe((-1.1f, 1.08f, -0.1f), [(0.3f, 0f), (0.45f, 0.25f), (0.4f, 0.55f), (0.34f, 0.5f), (0f, 0.45f)], new(0xA8502A, 0xFFAE6A));
        m.Box((0.1f, 1.12f, -0.3f), (0.9f, 0.08f, 0.55f), Palette.CutWood);
        m.Cylinder((1.15f, 1.08f, -0.2f), 0.3f, 0.25f, Palette.Straw, top: 0.45f);
        m.Studs((1.15f, 1.3f, -0.2f), (0.25f, 0.12f, 0.25f), 6, 0.15f, Tomato);
    });

    /// <summary>A stump, 0.8 high, on which the cook inspects what he is brought, with his cleaver in it and a carrot half chopped.</summary>
    public static Mesh ChoppingBlock => field ??= Model("Chopping block", m =>
    {
        m.Trunk(0.55f, 0.8f, Palette.Bark);
        // The three discs lie 0.01 apart in height so that no two share a plane and flicker. The
        // darker middle one shows as a ring between 0.18 and 0.22.
        m.Disc((0f, 0.79f, 0f), 0.4f, Palette.CutWood.Top, 9);
        m.Disc((0f, 0.8f, 0f), 0.22f, Palette.Wood.Middle, 9);
        m.Disc((0f, 0.81f, 0f), 0.18f, Palette.CutWood.Top, 9);
        // Tilts and enlarges the cleaver as one piece. The frame ends with the block, so the
        // carrot that follows is placed in the stump's own coordinates.
        using (m.At((0.08f, 0.8f, -0.05f), (0f, 25f, 12f), 1.3f))
        {
            m.Box((0f, 0.12f, 0f), (0.04f, 0.3f, 0.38f), Palette.Steel, 0.015f);
            m.Rod((0f, 0.22f, 0.18f), (0f, 0.25f, 0.46f), 0.045f, Palette.DarkWood);
        }

        m.Cone((-0.22f, 0.86f, 0.12f), 0.07f, 0.24f, new(0xE0601C, 0xFF9A3C), 6, (0f, 0f, 90f));
        for (var i = 0; i < 3; i++) m.Cylinder((-0.04f + 0.06f * i, 0.82f, 0.18f), 0.055f, 0.03f, new(0xE0601C, 0xFF9A3C), sides: 6);
        m.Rod((-0.36f, 0.86f, 0.12f), (-0.48f, 0.98f, 0.16f), 0.03f, Moss, sides: 4);
        m.Mirrored(() => m.Ball((0.42f, 0.02f, 0.36f), (0.1f, 0.04f, 0.06f), Palette.CutWood, 5, (0f, 30f, 0f)));
    });

    /// <summary>Beds of cabbages, tomatoes and pumpkins under a scarecrow, fenced 8 by 8 with a gate in the east.</summary>
    public static Mesh Garden => field ??= Model("Garden", m =>
    {
        for (var row = 0; row < 4; row++)
        {
            // Bed centres fall at -2.6, -0.85, 0.9 and 2.65. With beds 1.15 deep this leaves paths
            // 0.6 wide, and the scarecrow at the origin stands in the middle one.
            var z = 1.75f * row - 2.6f;
            m.Box((-0.3f, 0.05f, z), (6.2f, 0.3f, 1.15f), Soil, 0.14f);
            for (var x = -2.7f; x < 2.4f; x += 1.2f)
            {
                // Disposed at the end of each pass, so a plant's place, turn and size don't carry
                // over to the next.
                using var plant = m.At((x, 0.2f, z), (0f, m.Spread(180f), 0f), m.Vary(1f));
                m.Fronds(0f, 5, 0.62f, 0.45f, Moss, 35f, 60f, 2);
                if (row == 3)
                {
                    m.Blob((0f, 0.75f, 0f), (0.35f, 0.7f, 0.35f), Palette.Leaves, detail: 0);
                    m.Studs((0f, 0.6f, 0f), (0.36f, 0.6f, 0.36f), 5, 0.15f, Tomato);
                }
                else
                {
                    // Holds one paint for each of rows 0 to 2; row 3 grows staked tomatoes in the
                    // other branch. A fifth row would index past the end unless it got a paint or
                    // a branch of its own.
                    Paint[] crops = [new(0x6AB858, 0xD4F5A0), new(0xD8601A, 0xFFA83A), new(0x5A2A7C, 0xB06CD8)];
                    m.Ball((0f, 0.27f, 0f), (0.38f, 0.3f, 0.38f), crops[row], sides: 7);
                }
            }
        }

        m.Around(4, side =>
        {
            // Stops at 3.5, since the corner post at 4 is the first post of the next side after
            // the quarter turn. The last rope still runs on to that corner.
            for (var x = -4f; x < 3.9f; x += 0.5f)
            {
                // Leaves out the posts from -1.5 to 1 to make the gate. The limits are uneven
                // because a rope runs forward from its post: the one at -2 reaches -1.5 and the
                // next post is at 1.5, so the clear gap is 3 wide and centred.
                if (side == 1 && x is > -1.6f and < 1.4f)
                    continue;
                m.Rod((x, 0f, 4f), (x, m.Vary(0.95f), 4f), 0.09f, Cane, sides: 5);
                m.Rod((x, 0.6f, 4f), (x + 0.5f, 0.6f, 4f), 0.05f, Palette.Rope, sides: 4);
            }
        });

        m.Rod(0f, (0f, 2f, 0f), 0.07f, Palette.Wood);
        m.Rod((-0.9f, 1.6f, 0f), (0.9f, 1.65f, 0f), 0.12f, Palette.Straw);
        m.Cylinder((0f, 0.9f, 0f), 0.42f, 0.9f, Palette.Glass, top: 0.25f);
        m.Ball((0f, 2.1f, 0f), 0.33f, Palette.Straw);
        m.Cylinder((0f, 2.25f, 0f), 0.38f, 0.35f, Palette.Steel);
        m.Rod((0.3f, 2.3f, 0f), (0.95f, 2.4f, 0f), 0.06f, Palette.Iron);
    });

    public static Mesh Pillar => field ??= Model("Pillar", m =>
    {
        m.Box((0f, 0.2f, 0f), (1.4f, 0.4f, 1.4f), Ruin, 0.1f);
        // Drum centres are 0.8 apart but the drums are 0.78 high, which leaves a thin joint. The
        // small random shift and turn make the stack look settled by age.
        for (var drum = 0; drum < 3; drum++)
            m.Box((m.Spread(0.05f), 0.8f + 0.8f * drum, 0f), (0.95f, 0.78f, 0.95f), Ruin, 0.12f, (0f, m.Spread(10f), 0f));
        m.Blob((0.1f, 2.8f, 0f), (0.65f, 0.25f, 0.65f), Moss, detail: 0);
        // Keeps z between -0.5 and -0.6, just outside the drums' front face at -0.475, so the
        // creeper isn't buried in the stone.
        m.Tube([(0.3f, 2.8f, -0.5f), (-0.2f, 2f, -0.55f), (0.25f, 1.2f, -0.55f), (-0.1f, 0.5f, -0.6f)], 0.07f, Moss, sides: 4);
    });

    /// <summary>An overgrown stone gateway, 12 wide between its legs, which stand in a river.</summary>
    public static Mesh RiverGate => field ??= Model("River gate", m =>
    {
        const int Stones = 11;
        for (var i = 0; i < Stones; i++)
        {
            // The half step centres each stone in its share of the half circle. For i = 5 it gives
            // 180 * 5.5 / 11 = 90 degrees, the crown; an even count would have no stone there.
            var angle = 180f * (i + 0.5f) / Stones;
            var at = Quaternion.Euler(0f, 0f, angle) * Vector3.Right * 5.6f + Vector3.Up * 2.2f;
            // Turned by the same angle, so the box's x runs along the radius. The gold keystone is
            // longer that way and stands out above and below its neighbours. The length of 1.65
            // slightly exceeds the spacing of about 1.6 along the arc, which closes the joints.
            m.Box(at, (i == Stones / 2 ? 1.9f : 1.2f, 1.65f, 1.5f), i == Stones / 2 ? Palette.Gold : Ruin, 0.15f, (0f, 0f, angle));
            if (i % 3 == 1)
            {
                m.Blob(at + Vector3.Up * 0.6f, (0.9f, 0.4f, 0.9f), Moss, detail: 0);
                // Both ends are 0.8 in front of the stone's centre, so the vine hangs straight
                // down clear of the face at 0.75.
                m.Rod(at + Vector3.Back * 0.8f, at + new Vector3(0f, -m.Vary(2f, 0.3f), -0.8f), 0.07f, Moss, sides: 4);
            }
        }
        m.Mirrored(() => m.Box((5.6f, 1f, 0f), (1.6f, 2.6f, 1.9f), Ruin, 0.15f));
    });

    /// <summary>The golden pineapple on its stepped plinth, 6 across and 9 high.</summary>
    public static Mesh Idol => field ??= Model("Idol", m =>
    {
        for (var step = 0; step < 3; step++)
            m.Box((0f, 0.25f + 0.5f * step, 0f), (6f - 1.2f * step, 0.5f, 6f - 1.2f * step), Ruin, 0.1f);
        // Its lowest point is 3.6 - 2.3 = 1.3, so the fruit is sunk 0.2 into the plinth, whose top
        // is at 1.5.
        m.Ball((0f, 3.6f, 0f), (1.75f, 2.3f, 1.75f), new(0xB86A14, 0xF0B030));
        for (var ring = -3; ring <= 3; ring++)
        {
            // Follows the ellipsoid of the body: radius shrinks with the square of the distance
            // from the middle. Ring 3 is at height 5.34 with a radius of about 1.11. The divisor
            // must stay above 9, the largest square, or the root has no real value.
            var (y, radius) = (3.6f + 0.58f * ring, 1.72f * MathF.Sqrt(1f - ring * ring / 15.5f));
            // Twelve spikes are 30 degrees apart, so 15 degrees a ring sets each row over the gaps
            // of the one below, like scales.
            using var staggered = m.At(0f, (0f, 15f * ring, 0f));
            m.Around(12, _ => m.Cone((0f, y, radius - 0.1f), 0.27f * radius, 0.38f, Palette.Gold, sides: 4, turn: (90f - 14f * ring, 0f, 0f)));
        }

        Paint jade = new(0x128A64, 0x6CF0A8);
        m.Fronds((0f, 5.6f, 0f), 8, 2.4f, 0.8f, jade, 45f, 60f);
        m.Fronds((0f, 5.7f, 0f), 6, 3.1f, 0.7f, jade, 75f, 35f);
    });

    /// <summary>A table 7 long, laid with the cook's masterpiece, under strings of pennants.</summary>
    public static Mesh Feast => field ??= Model("Feast", m =>
    {
        m.Box((0f, 0.85f, 0f), (7f, 0.35f, 1.9f), Palette.Cloth, 0.1f);
        // Its top is at 1.04, just proud of the cloth at 1.025, and that is the height at which
        // the cake and fruit are set down.
        m.Box((0f, 1.02f, 0f), (7.04f, 0.04f, 0.7f), Tomato, 0f);
        m.Mirrored(() =>
        {
            m.Box((2.8f, 0.35f, 0f), (0.35f, 0.7f, 1.5f), Palette.DarkWood);
            m.Rod((3.9f, 0f, 1.2f), (3.9f, 4f, 1.2f), 0.1f, Cane);
            m.Add(ItemModels.Pineapple, (1.4f, 1.04f, 0.3f));
            m.Add(ItemModels.Watermelon, (2.9f, 1.04f, 0.35f));
            m.Add(ItemModels.Banana, (2.1f, 1.04f, -0.45f));
        });
        for (var tier = 0; tier < 4; tier++)
        {
            m.Cylinder((0f, 1.04f + 0.42f * tier, 0f), 0.85f - 0.17f * tier, 0.34f, Palette.Wall, sides: 12);
            // Starts 0.02 inside its tier and ends at 1.46 for the first one, exactly where the
            // next tier begins. Changing the 0.42 step or either height opens gaps in the cake.
            m.Cylinder((0f, 1.36f + 0.42f * tier, 0f), 0.9f - 0.17f * tier, 0.1f, tier % 2 == 0 ? Festive[4] : Palette.Gold, sides: 12);
        }
        m.Add(ItemModels.Pineapple, (0f, 2.7f, 0f), scale: 0.8f);

        for (var i = 0; i < 12; i++)
        {
            m.Rod(Line(i), Line(i + 1), 0.025f, Palette.Rope, sides: 4);
            m.Prism(Line(i + 0.5f), [(-0.27f, 0f), (0f, -0.6f), (0.27f, 0f)], 0.03f, Festive[i % Festive.Length]);
        }

        // The rope as a parabola. From 0 to 12 it runs from x -3.9 to 3.9, where the poles stand;
        // it is 3.3 high at 6 and about 3.95 at the ends, just below the pole tops at 4.
        // Neighbouring rope pieces share a point, and pennants hang at the halves.
        static Vector3 Line(float at) => new(0.65f * at - 3.9f, 3.3f + (at - 6f) * (at - 6f) / 55f, 1.2f);
    });

    public static Mesh DinnerBell => field ??= Model("Dinner bell", m =>
    {
        m.Mirrored(() => m.Rod((0.8f, 0f, 0f), (0.7f, 2.5f, 0f), 0.11f, Cane));
        m.Rod((-1f, 2.4f, 0f), (1f, 2.4f, 0f), 0.12f, Tomato);
        // Set after the canes and bar are in, so that just the bell and its clapper are built with
        // it on.
        m.Smooth = true;
        m.Lathe((0f, 1.35f, 0f), [(0f, 0.1f), (0.56f, 0f), (0.38f, 0.3f), (0.3f, 0.75f), (0f, 0.98f)], Palette.Gold);
        m.Ball((0f, 1.3f, 0f), 0.13f, Palette.Iron);
    });
}

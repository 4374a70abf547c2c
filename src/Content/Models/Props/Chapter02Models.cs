/*
 * Builds the chapter's man-made set pieces, from the balloon and its mooring to wind machines,
 * stall, cat things and quarry gear. Public properties create their result on first read and then
 * return the same one. The balloon is put together from Basket, Rigging and Canopy, which Balloon,
 * the crashed model and the Mending stages reuse with other placings and fullness. Frames opened
 * with At last until disposed and move whatever is added meanwhile, so the order of statements
 * inside a model matters.
 */
using static Tidehaven.Content.MeshBuilder;

namespace Tidehaven.Content;

/// <summary>The set pieces of the rocky islands: Kaya's balloon, the things that live on wind, a cat's lair and a quarry.</summary>
public static partial class Chapter02Models
{
    /// <summary>
    /// Canopy uses this both for the turns around the axis and for the angle of one gore, 30
    /// degrees. Keep it even, or two gores of the same colour meet at the last seam.
    /// </summary>
    private const int Gores = 12;

    private static readonly Paint Magenta = new(0xB02878, 0xF56FB4), Teal = new(0x159C96, 0x4FDCCB), Saffron = new(0xE08A12, 0xFFD04A);
    /// <summary>
    /// Static fields initialise in textual order, so this must stay below the three paints it
    /// reads. Kite indexes entries 1 to 4 directly, so there must be at least five.
    /// </summary>
    private static readonly Paint[] Pennants = [Magenta, Saffron, Teal, Palette.Cloth, Palette.Roof];

    /// <summary>The envelope's radius at each height above its mouth.</summary>
    private static readonly (float Radius, float Y)[] Envelope =
        [(0.55f, 0f), (1.3f, 0.8f), (2.15f, 1.9f), (2.5f, 3f), (2.3f, 4f), (1.45f, 4.8f), (0.01f, 5.15f)];

    public static Mesh Balloon => field ??= Model("Kaya's balloon", m =>
    {
        Basket(m);
        // Rigging and Canopy have to get the same mouth height. The flame below has its own
        // number, 2.05, set just above the burner that Rigging hangs at 2.7 - 0.9 = 1.8, and must
        // be moved along with them.
        Rigging(m, 2.7f);
        Canopy(m, (0f, 2.7f, 0f));
        m.Cone((0f, 2.05f, 0f), 0.2f, 0.6f, Palette.Flame, 6);
    });

    public static Mesh Mooring => field ??= Model("Mooring", m =>
    {
        // Seven planks shorten with the square of their distance from the middle, 3.9, 3.8, 3.5
        // and 3, which rounds the deck. A pitch of 0.52 for a width of 0.48 leaves gaps of 0.04.
        for (var i = -3; i <= 3; i++)
            m.Plank((0f, 0.1f, i * 0.52f), (3.9f - 0.1f * i * i, 0.2f, 0.48f), Palette.Wood);
        // Opened after the planks, so just the posts turn 45 degrees, onto the diagonals of the
        // deck.
        using var _ = m.At(0f, (0f, 45f, 0f));
        m.Around(4, _ =>
        {
            m.Rod((0f, 0f, 2.3f), (0f, 0.8f, 2.45f), 0.13f, Palette.DarkWood, cap: Palette.CutWood);
            // The rope ends at height 1.25 and 0.85 from the centre, where the rim of a basket
            // standing on this deck would be.
            m.Tube([(0f, 0.6f, 2.4f), (0f, 0.65f, 1.6f), (0f, 1.25f, 0.85f)], 0.04f, Palette.Rope, sides: 4);
        });
    });

    /// <summary>The balloon as it came down, set upright, patched and half filled, and ready to fly.</summary>
    public static BuildingLook CrashedBalloon => field ??= new(new(4.6f, 4.6f),
    [
        Model("Crashed balloon", m =>
        {
            // The block form closes the tilted frame right after the basket; the canopy, rope and
            // planks below are placed from the model's own origin.
            using (m.At((1.3f, 0.75f, -0.9f), (10f, 30f, 78f)))
                Basket(m);
            Canopy(m, (0.3f, 0.3f, -0.4f), (-4f, -40f, 0f), (0.85f, 0.22f, 0.75f), lying: true);
            m.Tube([(0.4f, 0.9f, -0.6f), (0.2f, 0.2f, -1.4f), (-0.6f, 0.1f, -1.9f), (-1.5f, 0.1f, -1.6f)], 0.05f, Palette.Rope);
            m.Around(3, _ => m.Plank((0f, 0.1f, 2f), (1.1f, 0.1f, 0.3f), Palette.Wood, (0f, m.Spread(90f), 0f)));
        }),
        Mending(0.25f),
        Mending(0.5f),
        Mending(0.8f),
    ], [Mooring]);

    public static Mesh Sandbags => field ??= Model("Sandbags", m =>
    {
        m.Smooth = true;
        m.Around(3, _ => m.Ball((0f, 0.2f, 0.38f), (0.42f, 0.24f, 0.32f), Palette.Rope, 7));
        m.Ball((0f, 0.52f, 0f), (0.42f, 0.22f, 0.32f), Palette.Rope, 7);
    });

    /// <summary>A pine that the balloon flew through.</summary>
    public static Mesh SnaggedPine => field ??= Model("Snagged pine", m =>
    {
        m.Add(NatureModels.WindPine, turn: (0f, 0f, -14f), scale: 1.2f);
        // The cloth's upper edge falls from 3.3 to 2.4 as u grows, and its drop shrinks from 1 to
        // 0.3, so it trails off in a narrow end. The sine ripples it in z by 0.25 each way.
        m.Sheet((u, v) => (0.6f + 2.2f * u, 3.3f - 0.9f * u - (1f - 0.7f * u) * v, -0.6f + 0.25f * MathF.Sin(7f * u)), 6, 1, Magenta);
    });

    /// <summary>Seven units of flags between two poles, along x.</summary>
    public static Mesh Bunting => field ??= Model("Bunting", m =>
    {
        const int Flags = 9;
        m.Mirrored(() => m.Rod((3.5f, 0f, 0f), (3.5f, 3.7f, 0f), 0.1f, Palette.DarkWood, cap: Palette.CutWood));
        // Eleven points cover the nine flags and both poles, so i = 0 and i = 10 are the tied ends
        // and the flags use 1 to 9.
        m.Tube([.. Enumerable.Range(0, Flags + 2).Select(i => (Xyz)Line(i))], 0.03f, Palette.Rope, sides: 3);
        for (var i = 1; i <= Flags; i++)
            m.Prism(Line(i), [(-0.27f, 0f), (0f, -0.65f), (0.27f, 0f)], 0.03f, Pennants[i % Pennants.Length], (m.Vary(25f, 0.6f), 0f, 0f));

        // Rope and flags share this curve, so the flags stay on the rope. It runs from 3.55 at the
        // poles down to 3 in the middle, at i = 5.
        static Vector3 Line(int i) => new(-3.5f + 7f * i / (Flags + 1), 3.55f - 0.55f * MathF.Sin(MathF.PI * i / (Flags + 1)), 0f);
    });

    public static Mesh Windsock => field ??= Model("Windsock", m =>
    {
        m.Mound(0f, 0.45f, 0.4f, Palette.Rock);
        m.Rod(0f, (0f, 3f, 0f), 0.07f, Palette.Wood);
        // Each piece ends at the point and radius where the next begins, tapering from 0.3 to 0.1
        // overall. The drop grows with the square of i, so the sock droops from 2.8 to 2.32.
        for (var i = 0; i < 4; i++)
        {
            m.Rod((0.4f * i, 2.8f - 0.03f * i * i, 0f), (0.4f * (i + 1), 2.8f - 0.03f * (i + 1) * (i + 1), 0f), 0.3f - 0.05f * i,
                i % 2 == 0 ? Palette.Roof : Palette.Cloth, 0.25f - 0.05f * i, 7);
        }
    });

    /// <summary>A trestle whose wheel turns at <see cref="WheelHub"/>.</summary>
    public static Mesh WheelTower => field ??= Model("Wheel tower", m =>
    {
        m.Around(3, _ =>
        {
            m.Beam((0f, 0f, 0.8f), (0f, 4f, 0.1f), 0.16f, Palette.Wood);
            // The brace joins neighbouring legs: at height 1.3 a leg is about 0.58 out, and (0.5,
            // -0.29) is that same point turned by 120 degrees.
            m.Beam((0f, 1.3f, 0.58f), (0.5f, 1.3f, -0.29f), 0.1f, Palette.DarkWood);
        });
        // The axle runs from the hub back through the top of the legs to the vane behind.
        m.Rod(WheelHub, (0f, 4f, 1.3f), 0.1f, Palette.DarkWood);
        m.Prism((0f, 4f, 1.3f), [(-0.5f, 0f), (0.4f, -0.45f), (0.4f, 0.45f)], 0.05f, Palette.Roof, (0f, -90f, 0f));
    });

    /// <summary>
    /// The axle starts here, while the legs and vane have fixed places at height 4, so a new hub
    /// height would need those changed too.
    /// </summary>
    public static Vector3 WheelHub => new(0f, 4f, -0.55f);

    /// <summary>Canvas blades that turn about z.</summary>
    public static Mesh WindWheel => field ??= Model("Wind wheel", m =>
    {
        m.Ball(0f, 0.22f, Palette.Gold, 6);
        for (var i = 0; i < 8; i++)
        {
            // The frame is disposed at the end of each pass, so every blade turns from zero and
            // not from the blade before.
            using var _ = m.At(0f, (0f, 0f, 45f * i));
            m.Beam(0f, (0f, 1.5f, 0f), 0.06f, Palette.DarkWood);
            // The 20 degree turn pitches the blade out of the wheel's plane.
            m.Prism(0f, [(0f, 0.35f), (0.62f, 1.3f), (0f, 1.5f)], 0.03f, i % 2 == 0 ? Palette.Cloth : Teal, (0f, 20f, 0f));
        }
    });

    /// <summary>The arm that holds the great fan five units out toward +x, over a drop.</summary>
    public static Mesh FanBoom => field ??= Model("Fan boom", m =>
    {
        // Both pairs of beams narrow from the cliff to 0.2 either side of the axis at the tip,
        // where the iron hub sits.
        foreach (var side in new[] { -1f, 1f })
        {
            m.Beam((-1f, -0.5f, 1.6f * side), (5f, -1.2f, 0.2f * side), 0.3f, Palette.Wood);
            m.Beam((-0.5f, -5f, 1.2f * side), (4.6f, -1.3f, 0.2f * side), 0.26f, Palette.DarkWood);
        }
        m.Cylinder((5f, -1.6f, 0f), 0.5f, 1f, Palette.Iron);
        // The ring around the fan reaches from x = 2.55 to 7.45, so what turns inside it needs a
        // radius under about 2.3.
        m.Torus((5f, -0.6f, 0f), 2.45f, 0.11f, Palette.Wood, 16);
    });

    /// <summary>A kite on its line, which is tied at the origin.</summary>
    public static Mesh Kite => field ??= Model("Kite", m =>
    {
        m.Tube([0f, (0.9f, 1.4f, 0.2f), (1.6f, 3.1f, 0.4f), (2f, 4.8f, 0.5f)], 0.025f, Palette.Cloth, sides: 3);
        // The line is drawn before this frame opens, so it stays tied at the origin while the kite
        // and its tail tilt together at its upper end.
        using var _ = m.At((2f, 4.9f, 0.5f), (30f, 0f, 25f));
        // The two halves share the spine from (0, -1.1) to (0, 0.8), and both list their corners
        // counter-clockwise. Keep that order when reshaping them.
        m.Prism(0f, [(-0.7f, 0.2f), (0f, -1.1f), (0f, 0.8f)], 0.04f, Saffron);
        m.Prism(0f, [(0f, -1.1f), (0.7f, 0.2f), (0f, 0.8f)], 0.04f, Palette.Roof);
        for (var i = 1; i <= 4; i++)
            m.Box((0.2f * MathF.Sin(2f * i), -1.1f - 0.38f * i, 0f), (0.36f, 0.14f, 0.04f), Pennants[i], 0f, (0f, 0f, m.Spread(40f)));
    });

    /// <summary>What Nate left of his pitch: a crate for a counter, and a sign.</summary>
    public static Mesh AbandonedStall => field ??= Model("Abandoned stall", m =>
    {
        m.Box((0f, 0.45f, 0f), (1.9f, 0.9f, 0.9f), Palette.Wood, 0.08f);
        m.Mirrored(() => m.Rod((0.95f, 0f, 0.4f), (0.95f, 2.2f, 0.4f), 0.06f, Palette.DarkWood));
        // The slats are as wide as their pitch, 0.42, so the five join into one striped awning 2.1
        // across.
        for (var i = -2; i <= 2; i++)
            m.Box((0.42f * i, 2.1f, 0.1f), (0.42f, 0.06f, 1f), i % 2 == 0 ? Palette.Glass : Palette.Cloth, 0f, (-18f, 0f, 0f));
        for (var i = -1; i <= 1; i++)
            m.Blob((0.55f * i, 1.05f, -0.15f), 0.2f, Palette.Rock, detail: 0);
        m.Cylinder((0f, 0.45f, -0.44f), 0.26f, 0.06f, Palette.Gold, sides: 10, turn: (-90f, 0f, 0f));
    });

    public static Mesh CatBasket => field ??= Model("Cat basket", m =>
    {
        m.Lathe(0f, [(1.05f, 0f), (1.3f, 0.5f), (1.15f, 0.5f), (1f, 0.15f)], Palette.Straw, 12);
        // The rope ring covers the basket's flat rim, which runs from 1.15 to 1.3.
        m.Torus((0f, 0.5f, 0f), 1.22f, 0.13f, Palette.Rope);
        m.Ball((0f, 0.2f, 0f), (1f, 0.22f, 1f), Magenta);
    });

    public static Mesh Yarn => field ??= Model("Yarn", m =>
    {
        m.Ball((0f, 0.55f, 0f), 0.55f, Palette.Roof);
        // A ring of radius 0.54 and thickness 0.05 on a ball of 0.55 stands out by 0.04, enough to
        // show as a strand.
        for (var i = 0; i < 5; i++)
            m.Torus((0f, 0.55f, 0f), 0.54f, 0.05f, Palette.Roof.Shaded(1.12f), 10, (m.Spread(90f), 0f, m.Spread(90f)));
        m.Tube([(0.3f, 0.1f, 0f), (1.1f, 0.05f, -0.5f), (1.6f, 0.05f, 0.3f), (2.5f, 0.05f, -0.3f)], 0.05f, Palette.Roof, sides: 4);
    });

    public static Mesh FishBones => field ??= Model("Fish bones", m =>
    {
        // The bones are drawn upright in x and y, and this frame lays them flat just above the
        // ground.
        using var _ = m.At((0f, 0.08f, 0f), (90f, 0f, 0f));
        m.Prism(0f, [(0.45f, -0.3f), (0.95f, 0f), (0.45f, 0.3f)], 0.1f, Palette.Cloth);
        m.Prism(0f, [(-0.95f, -0.3f), (-0.6f, 0f), (-0.95f, 0.3f)], 0.08f, Palette.Cloth);
        m.Box(0f, (1.3f, 0.08f, 0.08f), Palette.Cloth, 0f);
        // The ribs grow toward the head at +x: 0.42, 0.5, 0.58.
        for (var i = -1; i <= 1; i++)
            m.Box((0.27f * i - 0.05f, 0f, 0f), (0.08f, 0.5f + 0.08f * i, 0.08f), Palette.Cloth, 0f);
    });

    /// <summary>Five units of mine track along z.</summary>
    public static Mesh Rails => field ??= Model("Rails", m =>
    {
        m.Mirrored(() => m.Box((0.5f, 0.12f, 0f), (0.1f, 0.1f, 5f), Palette.Iron, 0f));
        // Counting in halves gives six sleepers, at 0.415, 1.245 and 2.075 on either side of the
        // middle. Steps of 1 from -2.5 are exact in floating point, so the last one is not lost.
        // Six pitches of 0.83 make 4.98, so the spacing carries on almost evenly into another
        // length of track.
        for (var i = -2.5f; i <= 2.5f; i++)
            m.Plank((0f, 0.04f, i * 0.83f), (1.5f, 0.08f, 0.3f), Palette.DarkWood);
    });

    public static Mesh MineCart => field ??= Model("Mine cart", m =>
    {
        m.Box((0f, 0.8f, 0f), (1.2f, 0.8f, 1.7f), Palette.Iron, 0.14f);
        m.Box((0f, 1.15f, 0f), (1.36f, 0.14f, 1.86f), Palette.Roof);
        for (var i = 0; i < 5; i++)
            m.Blob((m.Spread(0.3f), 1.3f, 0.3f * (i - 2)), 0.36f, i % 2 == 0 ? Palette.Gold : NatureModels.Ochre, detail: 0);
        // The wheels start at x = 0.5 on both sides, the line on which Rails centres its rails, so
        // the two gauges have to change together.
        m.Mirrored(() =>
        {
            m.Rod((0.5f, 0.38f, 0.5f), (0.68f, 0.38f, 0.5f), 0.27f, Palette.DarkWood, sides: 8);
            m.Rod((0.5f, 0.38f, -0.5f), (0.68f, 0.38f, -0.5f), 0.27f, Palette.DarkWood, sides: 8);
        });
    });

    /// <summary>A quarry crane, with a block hanging from its jib toward -z.</summary>
    public static Mesh Derrick => field ??= Model("Derrick", m =>
    {
        m.Beam(0f, (0f, 5.5f, 0f), 0.4f, Palette.Wood);
        m.Mirrored(() => m.Beam((1.4f, 0f, 1.2f), (0f, 4f, 0f), 0.26f, Palette.DarkWood));
        // The jib's tip, (0, 4.8, -3.6), is repeated for both ropes and the pulley, and the block
        // hangs at the same z. Moving the tip means changing them all.
        m.Beam((0f, 1f, 0f), (0f, 4.8f, -3.6f), 0.3f, Palette.Wood);
        m.Rod((0f, 5.4f, 0f), (0f, 4.8f, -3.6f), 0.05f, Palette.Rope);
        m.Rod((0f, 4.8f, -3.6f), (0f, 2.4f, -3.6f), 0.05f, Palette.Rope);
        m.Torus((0f, 4.8f, -3.6f), 0.32f, 0.09f, Palette.Roof, 8, (0f, 0f, 90f));
        // The block's top is at 1.9 + 0.5 = 2.4, exactly where the hoisting rope ends.
        m.Box((0f, 1.9f, -3.6f), (1.3f, 1f, 1f), NatureModels.Ochre, 0.1f, (0f, 25f, 0f));
    });

    /// <summary>
    /// Makes one repair stage from a fullness between 0 and 1. As it grows, the mouth rises, the
    /// canopy swings upright and swells: 0.25 gives mouth 1.8, a lean of 37.5 degrees and a height
    /// scale of 0.35, while 0.8 gives 2.46, 10 degrees and 0.9. At 1 the mouth would be at 2.7, as
    /// on Balloon.
    /// </summary>
    private static Mesh Mending(float fullness) => Model("Balloon under repair", m =>
    {
        var mouth = 1.5f + 1.2f * fullness;
        m.Add(Mooring);
        Basket(m);
        Rigging(m, mouth);
        Canopy(m, (0f, mouth, 0f), (50f * (1f - fullness), 0f, 0f), (0.4f + 0.5f * fullness, fullness + 0.1f, 0.4f + 0.5f * fullness));
    });

    private static void Basket(MeshBuilder m)
    {
        // The profile starts and ends on the axis, so it closes the basket below and inside: up
        // the outer wall, over the rim at 1.2, then down to a floor at 0.5.
        m.Lathe(0f, [(0f, 0.2f), (0.75f, 0.2f), (0.95f, 1.2f), (0.8f, 1.2f), (0.7f, 0.5f), (0f, 0.5f)], Palette.Straw, 8);
        m.Torus((0f, 1.2f, 0f), 0.9f, 0.12f, Palette.DarkWood, 8);
        m.Around(4, _ => m.Ball((0f, 0.75f, 1.02f), (0.2f, 0.28f, 0.18f), Palette.Rope, 6));
    }

    private static void Rigging(MeshBuilder m, float mouth)
    {
        m.Around(6, _ => m.Rod((0f, 1.2f, 0.85f), (0f, mouth + 0.1f, 0.55f), 0.035f, Palette.Rope, sides: 4));
        // The burner hangs a fixed 0.9 below the mouth. The lowest mouth in use, 1.8, puts it at
        // 0.9, still above the basket's floor.
        m.Cylinder((0f, mouth - 0.9f, 0f), 0.24f, 0.28f, Palette.Iron);
    }

    private static void Canopy(MeshBuilder m, Xyz mouth, Xyz turn = default, Xyz? scale = null, bool lying = false)
    {
        using var placed = m.At(mouth, turn, scale);
        // The tipping happens inside the placed frame, so the scale acts on the envelope once it
        // lies down: a y scale of 0.22 flattens the fallen canopy instead of shortening it.
        using var tipped = m.At(0f, (lying ? 90f : 0f, 0f, 0f));
        m.Torus(0f, 0.58f, 0.1f, Saffron);
        m.Around(Gores, gore => m.Sheet((u, v) =>
        {
            // The sheet has as many steps in v as Envelope has intervals, six, so v lands on each
            // entry in turn; rounding absorbs float error. A different step count would skip or
            // repeat entries.
            var (radius, y) = Envelope[Maths.RoundToInt(v * (Envelope.Length - 1))];
            var (sin, cos) = MathF.SinCos(u * MathF.Tau / Gores);
            // The bulge is 1.05 in the middle of a gore and 1 at its edges, so neighbouring gores
            // still meet at the seams.
            var bulge = 1f + 0.05f * MathF.Sin(u * MathF.PI);
            return (radius * bulge * sin, y, radius * bulge * cos);
        }, 2, Envelope.Length - 1, gore % 2 == 0 ? Magenta : Palette.Cloth));
    }
}

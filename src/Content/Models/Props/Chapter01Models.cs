/*
 * Builds larger set pieces such as a wreck, carved rocks and a crane, together with small props
 * and trees. The properties keep their mesh after the first read; Birch and Maple get theirs from
 * Slender, which keeps nothing itself. Where two sides match, one is drawn at positive x inside
 * Mirrored. Curved shapes take their points from a local function such as Hull or Along, so that
 * neighbouring pieces meet. StoneHead adds the finished Gull mesh, so a change to the bird shows
 * there too.
 */
using static Tidehaven.Content.MeshBuilder;

namespace Tidehaven.Content;

/// <summary>The set pieces and story props of the first chapter. Fronts face -z.</summary>
public static class Chapter01Models
{
    private static readonly Paint Teal = new(0x1F7A8C, 0x4CC4C9), Moss = new(0x4F9636, 0x9BDB58), Beak = new(0xE8862A, 0xFFC845);
    private static readonly Paint Chalk = new(0xA9B4CC, 0xFFFFFF), Plum = new(0x6A3A8C, 0xB878DC);

    /// <summary>A merchant ship, 12 long, that the storm has left lying on her side.</summary>
    public static Mesh Galleon => field ??= Model("Galleon", m =>
    {
        const int Strakes = 6, Frames = 8;
        // The ship is drawn upright, and this scope, open until the recipe ends, tips all of it
        // over. A part drawn before this line would not heel with the rest.
        using var heel = m.At((0f, -0.2f, 0f), (-5f, 0f, 13f));
        m.Mirrored(() =>
        {
            for (var strake = 0; strake < Strakes; strake++)
            {
                var paint = strake == 4 ? Teal : strake == 5 ? Palette.DarkWood : Palette.Wood.Shaded(m.Vary(0.95f));
                for (var frame = 0; frame < Frames; frame++)
                {
                    // && binds before ||, so the hole is strakes 1 to 3 at frame 4 and strake 2
                    // alone at frame 5. The dark box drawn after the hull is what shows through
                    // it.
                    var isStoveIn = frame == 4 && strake is > 0 and < 4 || frame == 5 && strake == 2;
                    if (!isStoveIn)
                        m.Beam(Hull(frame, strake), Hull(frame + 1, strake), 0.3f, paint, thickness: 0.56f);
                }
            }

            for (var frame = 0; frame < Frames; frame++)
                m.Rod(Hull(frame, 5), Hull(frame, 6.2f), 0.09f, Palette.DarkWood);
        });
        m.Box((0f, 1.1f, -0.8f), (2.3f, 2f, 8.6f), Paint.Flat(0x3A2418));
        // Frames are 12 / 8 = 1.5 apart, so a step of 0.4 is 0.6 along the ship and the 0.56
        // planks leave gaps of 0.04. Hull gives half the beam, hence the doubled width.
        for (var along = 0.2f; along < Frames - 0.4f; along += 0.4f)
            m.Plank(Hull(along, 4.8f).WithX(0f), (2f * Hull(along, 4.8f).X, 0.12f, 0.56f), Palette.Wood);

        m.Box((0f, 2.4f, -4.8f), (3.1f, 3.8f, 2.5f), Palette.Wood, 0.15f);
        m.Box((0f, 4.35f, -4.8f), (3.5f, 0.25f, 2.9f), Teal, 0.1f);
        m.Mirrored(() => m.Box((1.55f, 3.6f, -4.8f), (0.12f, 0.6f, 1.3f), Palette.Glass));
        m.Box((0f, 3.6f, -6.05f), (2f, 0.6f, 0.12f), Palette.Glass);
        m.Rod((0f, 3f, 5.5f), (0f, 4.2f, 8f), 0.16f, Palette.DarkWood, 0.08f);
        m.Rod((0f, 2.5f, 3f), (0f, 4f, 3f), 0.2f, Palette.DarkWood, cap: Palette.CutWood);
        m.Rod((0f, 2.5f, -0.8f), (0f, 8.4f, -0.8f), 0.22f, Palette.DarkWood, 0.13f);
        m.Cylinder((0f, 7.3f, -0.8f), 0.45f, 0.5f, Palette.Wood, top: 0.6f);
        m.Rod((-0.3f, 7.1f, -3f), (-0.3f, 6.7f, 1.5f), 0.11f, Palette.DarkWood);
        for (var strip = 0; strip < 6; strip++)
        {
            // Strips are 0.72 wide and 0.72 apart, so they join. Their tops drop by 0.065 a strip
            // to follow the yard, which falls 0.4 over a length of 4.5. The varied drop makes the
            // hem ragged.
            var (z, top, drop) = (-2.9f + 0.72f * strip, 7.05f - 0.065f * strip, m.Vary(2.3f, 0.35f));
            // The sine bellies the cloth out to x = -0.85 at about v = 0.6, then brings the hem
            // back to about -0.61.
            m.Sheet((u, v) => (-0.35f - 0.5f * MathF.Sin(v * 2.6f), top - v * drop, z + u * 0.72f), 1, 4, Stripe(strip));
        }

        // Both arguments may be fractions, as the deck at strake 4.8 and the rail at 6.2 show.
        // Frame 0 is at z = -6 and frame 8 at z = 6. strake must not be negative, since its root
        // is taken.
        static Vector3 Hull(float frame, float strake)
        {
            var along = frame / Frames;
            // At the last frame the angle is pi, whose sine can come out just below zero in float;
            // Max keeps the root from giving NaN there. Starting at 0.2 leaves the other end blunt
            // instead of pointed.
            var beam = MathF.Sqrt(MathF.Max(MathF.Sin((0.2f + 0.8f * along) * MathF.PI), 0f));
            var sheer = 1.6f * (along - 0.5f) * (along - 0.5f);
            return new(beam * (0.9f + 0.52f * MathF.Sqrt(strake)), 0.25f + 0.5f * strake + sheer, 12f * along - 6f);
        }
    });

    /// <summary>A part of what Nate travels with.</summary>
    public static Mesh Luggage => field ??= Model("Luggage", m =>
    {
        // The heights are stacked by hand. A trunk is 0.56 * size tall, so the lower two end at
        // 0.784 and 0.728 and the third stands at 0.78; that one ends at 1.452 and the fourth
        // stands at 1.46. A new size means moving those above it.
        Trunk((-0.75f, 0f, 0f), 1.4f, 4f, Teal);
        Trunk((0.75f, 0f, 0.1f), 1.3f, -10f, Palette.Roof);
        Trunk((0f, 0.78f, 0.05f), 1.2f, 14f, Plum);
        Trunk((0.1f, 1.46f, 0.05f), 0.8f, -20f, Palette.Straw);

        void Trunk(Xyz at, float size, float yaw, Paint paint)
        {
            using var placed = m.At(at, (0f, yaw, 0f), size);
            m.Box((0f, 0.28f, 0f), (1f, 0.56f, 0.66f), paint, 0.07f);
            m.Mirrored(() => m.Box((0.3f, 0.28f, 0f), (0.1f, 0.59f, 0.69f), Palette.DarkWood, 0.03f));
            m.Box((0f, 0.34f, -0.34f), (0.14f, 0.16f, 0.05f), Palette.Gold, 0.02f);
        }
    });

    /// <summary>Pebbles on the ground that spell a call for help.</summary>
    public static Mesh PebbleSign => field ??= Model("Pebble sign", m =>
    {
        // Keep the rows 11 wide and 5 in number: the 5 and the 2 subtracted below are the middle
        // column and row, which centre the sign.
        string[] rows = ["### ### ###", "#   # # #  ", "### # # ###", "  # # #   #", "### ### ###"];
        foreach (var (z, row) in rows.Index())
        {
            foreach (var (x, _) in row.Index().Where(cell => cell.Item == '#'))
                m.Blob(((x - 5) * 0.36f, 0.05f, (2 - z) * 0.42f), (0.21f, 0.14f, 0.23f), Chalk, detail: 0);
        }
    });

    public static Mesh Gull => field ??= Model("Gull", m =>
    {
        m.Smooth = true;
        m.Ball((0f, 0.45f, 0f), (0.25f, 0.25f, 0.42f), Chalk, 8);
        m.Ball((0f, 0.8f, -0.27f), 0.19f, Chalk, 8);
        m.Rod((0f, 0.78f, -0.4f), (0f, 0.74f, -0.7f), 0.07f, Beak, 0.01f);
        m.Mirrored(() =>
        {
            m.Ball((0.2f, 0.5f, 0.16f), (0.09f, 0.17f, 0.44f), Palette.Rock, 6);
            m.Ball((0.14f, 0.86f, -0.37f), 0.035f, Palette.Ink, 5);
            m.Rod((0.09f, 0f, 0f), (0.09f, 0.3f, 0f), 0.03f, Beak);
        });
    });

    /// <summary>A chalk crag that the weather has carved into a sitting gull.</summary>
    public static Mesh GullRock => field ??= Model("Gull rock", m =>
    {
        m.Around(7, _ => m.Blob((0f, 0.2f, 2f), (1.1f, m.Vary(0.7f, 0.3f), 1f), Palette.Rock, detail: 0));
        m.Blob((0f, 1.9f, 0f), (1.9f, 1.8f, 2.7f), Chalk, 0.07f);
        m.Blob((0f, 4.1f, -1.4f), (1.25f, 1.4f, 1.3f), Chalk, 0.06f);
        m.Rod((0f, 4.1f, -2.3f), (0f, 3.7f, -4.3f), 0.52f, Beak, 0.08f, 5);
        m.Rod((0f, 2f, 1.8f), (0f, 3.1f, 4.2f), 1f, Palette.Iron, 0.2f, 5);
        m.Blob((0f, 5.3f, -1.2f), (0.8f, 0.3f, 0.8f), Moss, detail: 0);
        m.Mirrored(() =>
        {
            m.Blob((1.6f, 2.2f, 0.7f), (0.6f, 1.15f, 2.3f), Palette.Rock, 0.08f);
            m.Blob((0.95f, 4.55f, -2.05f), 0.2f, Palette.Ink, detail: 0);
        });
    });

    /// <summary>Plugs the cave's mouth; it covers one tile.</summary>
    public static Mesh BigRock => field ??= Model("Big rock", m =>
    {
        m.Blob((0f, 2.3f, 0f), (2.8f, 3.1f, 2.6f), Palette.Rock, 0.1f);
        m.Blob((0.2f, 5.05f, 0f), (1.4f, 0.4f, 1.3f), Moss);
        m.Around(6, _ => m.Blob((0f, 0.3f, 2.1f), m.Vary(0.7f, 0.3f), Palette.Rock, detail: 0));
        m.Around(4, _ => m.Crystal((0.4f, m.Vary(2.4f, 0.4f), 2.2f), 0.28f, 1f, Plum, (60f, 0f, 0f)));
    });

    /// <summary>A giant's head that the quarrymen never finished.</summary>
    public static Mesh StoneHead => field ??= Model("Stone head", m =>
    {
        m.Box((0f, 0.5f, 0f), (4.4f, 1f, 3.8f), Palette.Rock, 0.25f);
        m.Box((0f, 3f, 0f), (3.3f, 4.4f, 2.9f), Palette.Rock, 0.55f);
        m.Box((0f, 4.1f, -1.45f), (2.8f, 0.45f, 0.6f), Palette.Rock, 0.15f);
        m.Box((0f, 3f, -1.6f), (0.75f, 1.4f, 0.8f), Palette.Rock, 0.2f, (14f, 0f, 0f));
        m.Box((0f, 1.75f, -1.45f), (1.3f, 0.16f, 0.15f), Palette.Iron.Shaded(0.6f));
        m.Mirrored(() =>
        {
            m.Box((0.85f, 3.45f, -1.45f), (0.65f, 0.16f, 0.15f), Palette.Iron.Shaded(0.6f));
            m.Box((1.75f, 3.1f, 0f), (0.5f, 1.5f, 0.8f), Palette.Rock, 0.2f);
        });
        m.Blob((-0.3f, 5.2f, 0.1f), (1.5f, 0.45f, 1.3f), Moss);
        // The gull's legs start at height 0 in its own mesh, so 5.45 sets its feet just inside the
        // moss. Reading the property builds the gull first if nothing has yet.
        m.Add(Gull, (0.4f, 5.45f, -0.3f), (0f, 30f, 0f));
        foreach (var x in new[] { 1.2f, 2.9f })
            m.Rod((x, 0f, -2.3f), (x, 3.4f, -2.3f), 0.1f, Palette.DarkWood);
        m.Plank((2.05f, 2.4f, -2.2f), (2.2f, 0.12f, 0.8f), Palette.Wood);
        m.Beam((1.2f, 0.3f, -2.3f), (2.9f, 2.3f, -2.3f), 0.12f, Palette.Wood);
    });

    public static Mesh Crane => field ??= Model("Crane", m =>
    {
        m.Around(3, _ => m.Beam((0f, 0f, 1.2f), (0f, 2.2f, 0f), 0.22f, Palette.DarkWood));
        m.Beam(0f, (0f, 4.8f, 0f), 0.34f, Palette.Wood);
        m.Beam((1.2f, 3.6f, 0f), (-3f, 5f, 0f), 0.26f, Palette.Wood);
        m.Rod((0f, 4.8f, 0f), (-3f, 5.1f, 0f), 0.04f, Palette.Rope);
        // The jib is about 4.93 high at x = -2.8 and the block's top is at 2.925, so the rope ends
        // inside both. Moving either means moving the rope.
        m.Rod((-2.8f, 4.9f, 0f), (-2.8f, 2.9f, 0f), 0.05f, Palette.Rope);
        m.Box((-2.8f, 2.5f, 0f), (1.2f, 0.85f, 0.9f), Palette.Rock, 0.1f, (0f, 25f, 0f));
        m.Box((1.2f, 3.2f, 0f), 0.7f, Palette.Iron, 0.1f);
    });

    public static Mesh CutBlocks => field ??= Model("Cut blocks", m =>
    {
        // The block at 1.05 is one block height of 0.7 above the others and rests across the first
        // two.
        foreach (var at in (Xyz[])[(-0.6f, 0.35f, 0f), (0.6f, 0.35f, 0.1f), (0f, 1.05f, 0f), (0.2f, 0.35f, -0.95f)])
            m.Box(at, (1.1f, 0.7f, 0.8f), Palette.Rock.Shaded(m.Vary(1.05f)), 0.08f, (0f, m.Spread(14f), 0f));
    });

    /// <summary>It blows toward -x, the way Marvin takes off.</summary>
    public static Mesh Windsock => field ??= Model("Windsock", m =>
    {
        m.Blob(0f, (0.45f, 0.3f, 0.45f), Palette.Rock, detail: 0);
        m.Rod(0f, (0f, 3.6f, 0f), 0.08f, Palette.Cloth);
        // A band ends with the radius the next one begins with, 0.33 after the first, so the sock
        // tapers without steps from 0.38 to 0.13.
        for (var band = 0; band < 5; band++)
            m.Rod(Along(band), Along(band + 1), 0.38f - 0.05f * band, Stripe(band), 0.33f - 0.05f * band, 8);

        // The drop grows with the square of the band, so the sock sags toward its end: 0.02 after
        // one band, 0.5 after five.
        static Vector3 Along(int band) => new(-0.1f - 0.4f * band, 3.3f - 0.02f * band * band, 0f);
    });

    /// <summary>The oldest tree of the woods. Somebody small once lived in it.</summary>
    public static Mesh ElderTree => field ??= Model("Elder tree", m =>
    {
        m.Lathe(0f, [(2.3f, 0f), (1.6f, 0.9f), (1.35f, 3f), (1.5f, 5f), (2f, 6.2f)], Palette.Bark, 9, jitter: 0.06f);
        m.Around(5, _ => m.Tube([(0f, 1.2f, 1.1f), (0.2f, 0.4f, 2.3f), (0.6f, -0.1f, 3.4f)], 0.6f, Palette.Bark, 0.2f));
        m.Blob((0f, 8.4f, 0f), (3.4f, 2.2f, 3.4f), Palette.Leaves);
        m.Around(6, _ =>
        {
            m.Rod((0f, 4.6f, 0.8f), (0f, 6.4f, 3f), 0.45f, Palette.Bark, 0.25f);
            m.Blob((0f, m.Vary(7.1f, 0.07f), 3.1f), (2f, 1.4f, 2f), Palette.Leaves.Shaded(m.Vary(0.95f)));
            m.Rod((0.6f, 6f, 3.9f), (0.6f, 4.9f, 3.9f), 0.03f, Palette.Rope);
            m.Ball((0.6f, 4.7f, 3.9f), (0.24f, 0.3f, 0.24f), Palette.Flame, 6);
        });
        // The door is 0.7 deep around z = -1.85, which puts its front at -2.2; the knob at -2.22
        // is placed to stand out from it.
        m.Prism((0f, 0f, -1.85f), [(-0.55f, 0f), (0.55f, 0f), (0.55f, 1.2f), (0f, 1.7f), (-0.55f, 1.2f)], 0.7f, Teal);
        m.Ball((0.3f, 0.75f, -2.22f), 0.09f, Palette.Gold, 6);
        m.Ball((0.2f, 2.8f, -1.3f), (0.36f, 0.36f, 0.16f), Palette.Flame, 8);
    });

    public static Mesh Birch => field ??= Slender("Birch", Chalk, new(0xC09A2A, 0xFFE468));
    public static Mesh Maple => field ??= Slender("Maple", Palette.Bark, new(0xB03A34, 0xFF9448));

    public static Mesh StandingStone => field ??= Model("Standing stone", m =>
    {
        m.Cylinder((0f, -0.1f, 0f), 0.7f, 2.5f, Palette.Rock, top: 0.45f, sides: 5, turn: (3f, 0f, -3f), cap: Moss);
        m.Torus((0f, 1.5f, -0.46f), 0.22f, 0.05f, Palette.Glass.Glowing, 8, (90f, 0f, 0f));
        m.Blob((0.5f, 0.1f, -0.3f), 0.35f, Moss, detail: 0);
    });

    private static Paint Stripe(int index) => index % 2 == 0 ? Palette.Roof : Palette.Cloth;

    private static Mesh Slender(string name, Paint bark, Paint leaves) => Model(name, m =>
    {
        // The crown reaches down to about 1.9, below the trunk's top at 2.2, so the two join. A
        // much shorter trunk would leave the crown hanging.
        m.Trunk(0.18f, 2.2f, bark);
        m.Blob((0f, 3.2f, 0f), (1.05f, 1.3f, 1.05f), leaves);
        m.Around(3, _ => m.Blob((0f, m.Vary(2.3f), 0.7f), 0.65f, leaves, detail: 0));
    });
}

/*
 * Builds food meshes as static fields, made once when the class is initialized. A lambda places
 * primitives on a MeshBuilder, sinking some into others to hide the seams. Where a shape must lean
 * or lie down, At opens a frame held by a using variable, so it applies to the shapes after that
 * line until the scope closes. WholeFish and BentFruit draw around their own origin and leave the
 * placing to the caller.
 */
namespace Tidehaven.Content;

public static partial class ItemModels
{
    public static readonly Mesh Berry = Model(m =>
    {
        var red = new Paint(0xB81848, 0xFF5A72);
        m.Around(3, _ => m.Ball((0f, 0.2f, 0.19f), 0.2f, red));
        m.Ball((0f, 0.43f, 0f), 0.19f, red);
        m.Around(2, _ => m.Leaf((0f, 0.59f, 0f), 70f, 0.34f, 0.22f, Palette.Leaves, rise: 45f, segments: 3));
    });

    public static readonly Mesh Cloudberry = Model(m =>
    {
        var amber = new Paint(0xF07A1C, 0xFFC85A);
        m.Around(5, _ => m.Leaf((0f, 0.1f, 0f), 0f, 0.48f, 0.3f, Palette.Leaves, rise: 10f, bend: 25f, segments: 3));
        m.Around(6, _ => m.Ball((0f, 0.24f, 0.19f), 0.13f, amber, sides: 8));
        m.Around(4, _ => m.Ball((0.04f, 0.42f, 0.12f), 0.13f, amber, sides: 8));
        m.Ball((0f, 0.53f, 0f), 0.11f, amber, sides: 8);
    });

    public static readonly Mesh Coconut = Model(m =>
    {
        m.Blob((0f, 0.35f, 0f), (0.35f, 0.35f, 0.38f), Palette.Bark, jitter: 0.03f);
        // The frame opens after the husk and turns about its centre, so only the eyes tilt and
        // they stay half sunk at any angle.
        using var _ = m.At((0f, 0.35f, 0f), (50f, -15f, 0f));
        m.Around(3, _ => m.Ball((0f, 0.335f, 0.1f), (0.055f, 0.03f, 0.055f), Paint.Flat(0x38200F), sides: 6));
    });

    public static readonly Mesh Apple = Model(m =>
    {
        m.Smooth = true;
        // Points are (radius, height) from base to top. The last one drops from the 0.62 rim to
        // 0.53 to form the dimple, and the stem starts at 0.52 so its end is hidden.
        m.Lathe(0f, [(0f, 0.04f), (0.15f, 0f), (0.29f, 0.14f), (0.36f, 0.38f), (0.3f, 0.56f), (0.16f, 0.62f), (0f, 0.53f)],
            new(0xC4202C, 0xFF6248), 12);
        m.Rod((0f, 0.52f, 0f), (0.04f, 0.76f, 0f), 0.03f, Palette.Bark);
        m.Leaf((0.02f, 0.67f, 0f), -110f, 0.34f, 0.22f, Palette.Leaves, rise: 45f, segments: 3);
    });

    public static readonly Mesh Egg = Model(m =>
    {
        m.Smooth = true;
        m.Lathe(0f, [(0f, 0f), (0.15f, 0.04f), (0.25f, 0.15f), (0.28f, 0.29f), (0.24f, 0.48f), (0.14f, 0.64f), (0.06f, 0.69f), (0f, 0.7f)],
            new(0xE5CBA6, 0xFFFBEE), 12);
        // i % 3 / 2 is an integer division, 1 only when i % 3 is 2. Heights cycle through 0.2,
        // 0.32, 0.44 and depths through 0.255, 0.255, 0.24, following the egg as it narrows.
        m.Around(7, i => m.Ball((0f, 0.2f + i % 3 * 0.12f, 0.255f - i % 3 / 2 * 0.015f), (0.04f, 0.04f, 0.02f), 0xC9955E, sides: 6));
    });

    public static readonly Mesh Mushroom = Model(m =>
    {
        m.Smooth = true;
        m.Capsule((0f, 0.15f, 0f), (0f, 0.4f, 0f), 0.16f, Palette.Wall, endRadius: 0.12f);
        m.Dome((0f, 0.36f, 0f), (0.4f, 0.33f, 0.4f), new(0xA8482A, 0xE88A48), sides: 12);
        m.Around(5, i =>
            m.Ball((0f, 0.52f + i % 2 * 0.09f, 0.32f - i % 2 * 0.1f), (0.075f, 0.03f, 0.075f), 0xFFF6E0, 6, (55f - i % 2 * 22f, 0f, 0f)));
    });

    public static readonly Mesh Carrot = Model(m =>
    {
        using var _ = m.At((0.3f, 0.08f, 0f), (0f, 0f, 48f));
        m.Capsule(0f, (0f, 0.55f, 0f), 0.04f, new(0xE85F14, 0xFFA23A), endRadius: 0.18f);
        m.Around(5, _ => m.Leaf((0f, 0.68f, 0f), 0f, 0.38f, 0.17f, Palette.Leaves, rise: 78f, bend: 40f, segments: 3));
    });

    public static readonly Mesh Fish = Model(m =>
    {
        using var _ = m.At((0f, 0.26f, 0f));
        WholeFish(m, new(0xE0F2FA, 0x2F84D6), 0x2A6FC0);
    });

    public static readonly Mesh Banana = Model(m =>
    {
        m.Smooth = true;
        foreach (var yaw in (ReadOnlySpan<float>)[-24f, 0f, 24f])
        {
            // Disposed at the end of each pass, so the yaws do not add up.
            using var _ = m.At((0.35f, 0.6f, 0f), (0f, yaw, 0f));
            BentFruit(m, new(0xE8AE1C, 0xFFEC5C));
        }
        m.Rod((0.35f, 0.56f, 0f), (0.39f, 0.72f, 0f), 0.06f, 0x7A9A30);
    });

    public static readonly Mesh Watermelon = Model(m =>
    {
        using var _ = m.At((0f, 0.34f, 0f), (0f, 0f, 90f));
        m.Ball(0f, (0.34f, 0.44f, 0.34f), new(0x4AA83A, 0xA4E062), sides: 14);
        // Each stripe is a thin ellipsoid slightly larger than the melon, so it shows on two
        // opposite sides. Five copies therefore give ten stripes, 36 degrees apart; an even number
        // would overlap in pairs and show only half as many.
        m.Around(5, _ => m.Ball(0f, (0.11f, 0.448f, 0.352f), new(0x14582E, 0x2C8A3E), sides: 12));
        m.Tube([(0f, 0.42f, 0f), (0.03f, 0.52f, 0f), (0.11f, 0.55f, 0f)], 0.03f, Palette.Bark);
    });

    public static readonly Mesh Pineapple = Model(m =>
    {
        var rind = new Paint(0xD9821A, 0xFFD23F);
        m.Ball((0f, 0.3f, 0f), (0.25f, 0.31f, 0.25f), rind.Shaded(0.8f), sides: 8);
        for (var row = 0; row < 4; row++)
        {
            // Eight cones stand 45 degrees apart, so 22.5 degrees per row sets each row over the
            // gaps of the one below.
            using var _ = m.At((0f, 0.1f + row * 0.13f, 0f), (0f, row * 22.5f, 0f));
            var reach = row is 0 or 3 ? 0.17f : 0.22f;
            m.Around(8, _ => m.Cone((0f, 0f, reach), 0.1f, 0.07f, rind, 4, (90f, 0f, 0f)));
        }
        m.Around(6, i =>
            m.Leaf((0f, 0.56f, 0f), 0f, 0.34f + i % 2 * 0.12f, 0.16f, Palette.Leaves, rise: 62f + i % 2 * 24f, bend: 45f, segments: 3));
    });

    /// <summary>Around its centre, swimming toward +x.</summary>
    internal static void WholeFish(MeshBuilder m, Paint body, Paint fins)
    {
        m.Ball((0.08f, 0f, 0f), (0.38f, 0.22f, 0.13f), body);
        m.Prism(0f, [(-0.24f, 0f), (-0.5f, 0.22f), (-0.43f, 0f), (-0.5f, -0.22f)], 0.05f, fins);
        m.Prism(0f, [(0.2f, 0.17f), (-0.02f, 0.33f), (-0.12f, 0.14f)], 0.04f, fins);
        // One ball makes both eyes by passing through the head. The body is about 0.10 deep on
        // each side here, the white reaches 0.115 and the pupil 0.128, so that order of sizes must
        // hold.
        m.Ball((0.3f, 0.05f, 0f), (0.055f, 0.055f, 0.115f), Paint.Flat(0xFFFFFF), sides: 8);
        m.Ball((0.305f, 0.05f, 0f), (0.032f, 0.032f, 0.128f), Paint.Flat(Palette.Ink), sides: 6);
    }

    /// <summary>One banana, hanging from the origin and curving toward -x.</summary>
    private static void BentFruit(MeshBuilder m, Paint paint)
    {
        m.Tube([0f, (-0.04f, -0.2f, 0f), (-0.17f, -0.38f, 0f), (-0.36f, -0.47f, 0f)], 0.05f, paint, 0.125f);
        // Starts inside the end of the first tube with the same 0.125 radius, which hides the
        // joint.
        m.Tube([(-0.3f, -0.45f, 0f), (-0.54f, -0.48f, 0f), (-0.76f, -0.38f, 0f)], 0.125f, paint, 0.045f);
        m.Ball((-0.77f, -0.375f, 0f), 0.045f, Palette.Bark, sides: 6);
    }
}

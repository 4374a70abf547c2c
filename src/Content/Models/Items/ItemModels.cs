/*
 * Builds meshes for currencies and gathered materials, and holds the helpers that other models of
 * the class also draw with, such as Cane and Star. A static field hands its lambda to Model, which
 * forwards it with the field's name to MeshBuilder.Model during class initialization. No
 * initializer here reads another mesh, so their order is free. Helpers add to the builder they are
 * given, in whatever frame the caller has open, and return nothing; Star and Coil instead compute
 * points for the caller to pass on.
 */
using System.Runtime.CompilerServices;

namespace Tidehaven.Content;

/// <summary>One model per item, about 0.9 long and standing on y = 0. This file holds the currencies and what is gathered.</summary>
public static partial class ItemModels
{
    public static readonly Mesh Gold = Model(m =>
    {
        // Turning 90 degrees about x stands the coin on edge, its axis along z. The offset of
        // -0.07 is half the 0.14 thickness, so the coin is centred on z = 0.
        using var _ = m.At((0f, 0.4f, -0.07f), (90f, 0f, 0f));
        m.Cylinder(0f, 0.36f, 0.14f, Palette.Gold, sides: 16, cap: Paint.Flat(0xF5B229));
        m.Torus((0f, 0.07f, 0f), 0.34f, 0.1f, Palette.Gold, sides: 16);
        // Centred in the coin and 0.21 deep, so it comes out of both faces and past the rim. Its
        // outer radius of 0.21 fits inside the rim's inner edge at 0.24.
        m.Prism((0f, 0.07f, 0f), Star(0.21f, 0.1f), 0.21f, new(0xFFD84A, 0xFFF3A6), (-90f, 0f, 0f));
    });

    public static readonly Mesh Gem = Model(m => Brilliant(m, new(0x8E2BD0, 0xF09CFF), sides: 6));

    public static readonly Mesh Crowbar = Model(m =>
    {
        using var _ = m.At((0f, 0.3f, 0f), (0f, 0f, 50f));
        UprightCrowbar(m);
    });

    public static readonly Mesh CaveTicket = Model(m =>
    {
        using var _ = m.At((0f, 0.33f, 0f), (-15f, 0f, -12f));
        (float, float)[] half = [(0.46f, -0.28f), (0.46f, -0.1f), (0.38f, -0.06f), (0.38f, 0.06f), (0.46f, 0.1f), (0.46f, 0.28f)];
        // Negating both coordinates is a half turn, not a mirror image, so the second half carries
        // on around the outline: (0.46, 0.28) is followed by (-0.46, 0.28). Mirroring x alone
        // would make the outline cross itself. The layers that follow are each 0.02 deeper than
        // the last, which makes them visible from both sides.
        m.Prism(0f, [.. half, .. half.Select(point => (-point.Item1, -point.Item2))], 0.05f, new(0xF07F24, 0xFFC04D));
        m.Box(0f, (0.6f, 0.42f, 0.07f), Palette.Wall, 0.02f);
        m.Prism(0f, [(-0.24f, -0.15f), (-0.14f, 0.08f), (0f, 0.17f), (0.16f, 0.06f), (0.24f, -0.15f)], 0.09f, Palette.Rock.Shaded(0.85f));
        m.Prism(0f, [(-0.09f, -0.15f), (-0.07f, -0.01f), (0f, 0.04f), (0.07f, -0.01f), (0.09f, -0.15f)], 0.11f, Paint.Flat(Palette.Ink));
    });

    public static readonly Mesh Wood = Model(m =>
    {
        Log(m, Palette.Bark, Palette.CutWood);
        m.Rod((0f, 0.36f, -0.05f), (0.12f, 0.58f, -0.14f), 0.07f, Palette.Bark, endRadius: 0.055f, cap: Palette.CutWood);
    });

    public static readonly Mesh Pinewood = Model(m =>
    {
        Log(m, new(0x6E2C20, 0xBD5F38), Paint.Flat(0xFFC78A));
        // Tiers rise by 0.1 but are 0.18 high, so each cone's tip is hidden in the next. Radii are
        // 0.19, 0.145 and 0.1.
        for (var tier = 0; tier < 3; tier++)
            m.Cone((0f, 0.42f + tier * 0.1f, -0.12f), 0.19f - tier * 0.045f, 0.18f, new(0x1C6B4A, 0x4DB872), sides: 6);
    });

    public static readonly Mesh Frostwood = Model(m =>
    {
        Log(m, new(0x566A94, 0x9DB2D6), Paint.Flat(0xEADFCB));
        m.Ball((0f, 0.4f, -0.04f), (0.19f, 0.11f, 0.38f), Palette.Snow);
        m.Ball((0.09f, 0.36f, 0.1f), (0.13f, 0.1f, 0.16f), Palette.Snow);
    });

    public static readonly Mesh Bamboo = Model(m =>
    {
        // Two canes lie side by side and the third rests in the groove between them. Only the far
        // end is varied, leaving the near ends flush.
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(-0.125f, 0.12f), (0.125f, 0.12f), (0f, 0.33f)])
            Cane(m, new(x, y, -0.45f), new(x, y, m.Vary(0.45f)), 0.115f);
        m.Leaf((0f, 0.42f, -0.1f), 110f, 0.42f, 0.16f, Palette.Leaves, rise: 55f);
        m.Leaf((0f, 0.42f, -0.1f), 230f, 0.36f, 0.15f, Palette.Leaves, rise: 60f);
    });

    public static readonly Mesh Rock = Model(m =>
    {
        m.Blob((0f, 0.28f, 0f), (0.42f, 0.33f, 0.37f), Palette.Rock, jitter: 0.14f, detail: 0);
        m.Blob((-0.3f, 0.12f, 0.2f), (0.18f, 0.14f, 0.16f), Palette.Rock, detail: 0);
    });

    public static readonly Mesh Sandstone = Model(m =>
    {
        Paint[] strata = [new(0xB5622F, 0xDB8A45), new(0xE2B070, 0xF8D795), new(0xCF7C3C, 0xF0AE5E)];
        for (var i = 0; i < strata.Length; i++)
        {
            var radius = 0.44f - i * 0.07f;
            // Each layer is 0.19 high but the step is 0.18, so it sinks 0.01 into the one above
            // and no gap opens despite the shift and turn.
            m.Lathe((i * 0.03f, i * 0.18f, 0f), [(0f, 0f), (radius, 0f), (radius, 0.14f), (radius * 0.85f, 0.19f), (0f, 0.19f)], strata[i],
                6, (0f, i * 25f, 0f), 0.07f);
        }
    });

    public static readonly Mesh Ice = Model(m =>
    {
        Crystal(m, 0f, 0.22f, 0.75f, Palette.Ice, (0f, 0f, 6f), sides: 5);
        // The roll has the opposite sign to x, which leans the side crystals away from the middle
        // one.
        Crystal(m, (0.16f, 0f, 0.05f), 0.16f, 0.52f, Palette.Ice, (10f, 0f, -28f), sides: 5);
        Crystal(m, (-0.16f, 0f, 0.1f), 0.14f, 0.42f, Palette.Ice, (15f, 0f, 32f), sides: 5);
    });

    public static readonly Mesh Basalt = Model(m =>
    {
        foreach (var (x, z, height) in new[] { (0f, -0.14f, 0.66f), (0.21f, 0.14f, 0.44f), (-0.18f, 0.17f, 0.3f) })
            m.Cylinder((x, 0f, z), 0.21f, height, new(0x33304A, 0x625D80), sides: 6, cap: Paint.Flat(0x8782A6));
    });

    public static readonly Mesh Leaves = Model(m =>
    {
        using var _ = m.At((0f, 0.08f, 0.35f));
        m.Rod(0f, (0f, 0f, 0.16f), 0.04f, Palette.Bark);
        // The exact comparison with 180 is sound because yaw comes straight from this list. It
        // makes the middle, longest leaf stand steeper than the outer two.
        foreach (var (yaw, length) in (ReadOnlySpan<(float, float)>)[(140f, 0.68f), (220f, 0.68f), (180f, 0.85f)])
            m.Leaf(0f, yaw, length, 0.4f, Palette.Leaves.Shaded(m.Vary(1.05f)), rise: yaw == 180f ? 58f : 42f, bend: 35f);
    });

    public static readonly Mesh Flax = Model(m =>
    {
        m.Around(7, i =>
        {
            // Kept in a variable because stalk and flower must share it; a second call to Vary
            // could part the flower from its stalk.
            var tip = new Vector3(0f, m.Vary(0.72f), 0.26f);
            m.Tube([(0f, 0f, 0.15f), (0f, 0.28f, 0.06f), tip], 0.05f, new(0x9CA83A, 0xE2DE7A), 0.03f, sides: 4);
            m.Blob(tip, (0.1f, 0.075f, 0.1f), new(0x4A6BE0, 0x9CBCFF), detail: 0);
        });
        m.Torus((0f, 0.28f, 0f), 0.11f, 0.045f, Palette.Bark, sides: 8);
    });

    public static readonly Mesh SnowCotton = Model(m =>
    {
        m.Rod(0f, (0f, 0.3f, 0f), 0.04f, Palette.Bark);
        m.Around(5, _ =>
        {
            // A yaw of 36 degrees is half the 72 degree step between copies, so the leaves show in
            // the gaps between the cotton balls.
            m.Leaf((0f, 0.2f, 0f), 36f, 0.42f, 0.22f, Palette.DarkWood, rise: 10f, bend: -20f, segments: 2);
            m.Ball((0f, 0.42f, 0.19f), 0.18f, Palette.Snow, sides: 8);
        });
        m.Ball((0f, 0.56f, 0f), 0.2f, Palette.Snow, sides: 8);
    });

    public static readonly Mesh Vine = Model(m =>
    {
        m.Tube(Coil(turns: 2.3f, radius: 0.32f, height: 0.3f), 0.07f, new(0x1F7A48, 0x5FC452), 0.045f);
        m.Around(4, i => m.Leaf((0f, 0.22f + i * 0.04f, 0.32f), 30f, 0.3f, 0.24f, Palette.Leaves, rise: 45f, segments: 3));
        m.Blob((0.2f, 0.43f, 0.22f), 0.09f, 0xFF7BB0, detail: 0);
    });

    /// <summary>Around its centre, with the claw toward -x.</summary>
    internal static void UprightCrowbar(MeshBuilder m)
    {
        // The steel claw and foot start just inside the two ends of this bar. Move an end point
        // and the matching rod below must move too. The held crowbar uses this shape as well.
        m.Tube([(0.07f, -0.5f, 0f), (0f, -0.38f, 0f), (0f, 0.3f, 0f), (-0.05f, 0.44f, 0f), (-0.17f, 0.49f, 0f), (-0.28f, 0.41f, 0f)],
            0.065f, 0xF0483C);
        m.Rod((-0.27f, 0.43f, 0f), (-0.33f, 0.24f, 0f), 0.07f, Palette.Steel, endRadius: 0.02f, sides: 4);
        m.Rod((0.06f, -0.48f, 0f), (0.17f, -0.62f, 0f), 0.07f, Palette.Steel, endRadius: 0.025f, sides: 4);
    }

    /// <summary>
    /// In a field initializer CallerMemberName yields the field's name, so renaming a field changes
    /// the name passed on. Leave the argument out; a call from a helper method would pass the
    /// helper's name.
    /// </summary>
    private static Mesh Model(Action<MeshBuilder> build, [CallerMemberName] string name = "") => MeshBuilder.Model(name, build);

    /// <summary>
    /// Ten points 36 degrees apart, alternating between the two radii and starting at the top:
    /// Star(0.2, 0.09) begins with (0, 0.2), then about (0.053, 0.073).
    /// </summary>
    private static (float, float)[] Star(float outer, float inner) =>
    [
        .. Enumerable.Range(0, 10).Select(i => (Angle: i * MathF.PI / 5f, Radius: i % 2 == 0 ? outer : inner))
            .Select(point => (MathF.Sin(point.Angle) * point.Radius, MathF.Cos(point.Angle) * point.Radius)),
    ];

    /// <summary>
    /// Ten steps per turn of 36 degrees each, plus the starting point. For 2.3 turns that is 23
    /// steps, with y rising evenly from 0.08 to 0.08 + height. A turns value of zero would divide
    /// zero by zero, so it must be positive.
    /// </summary>
    private static Xyz[] Coil(float turns, float radius, float height) =>
    [
        .. Enumerable.Range(0, (int)(turns * 10f) + 1).Select(i =>
            (Xyz)(Quaternion.Euler(0f, i * 36f, 0f) * Vector3.Forward * radius).WithY(0.08f + height * i / (turns * 10f))),
    ];

    /// <summary>
    /// Three nested rods, each narrower and 0.01 longer at both ends than the one before, so the
    /// cut faces show as stepped rings: bark, wood, then a darker core.
    /// </summary>
    private static void Log(MeshBuilder m, Paint bark, Paint cutEnd)
    {
        m.Rod((0f, 0.22f, -0.45f), (0f, 0.22f, 0.45f), 0.23f, bark, sides: 8);
        m.Rod((0f, 0.22f, -0.46f), (0f, 0.22f, 0.46f), 0.185f, cutEnd, sides: 8, cap: cutEnd);
        m.Rod((0f, 0.22f, -0.47f), (0f, 0.22f, 0.47f), 0.08f, cutEnd, sides: 8, cap: cutEnd.Shaded(0.82f));
    }

    /// <summary>
    /// The joints are placed by fraction of the length, at 28 and 68 percent, so they follow any
    /// direction or length. They are 14 percent thicker than the cane to stand out from it.
    /// </summary>
    private static void Cane(MeshBuilder m, Vector3 from, Vector3 to, float radius)
    {
        m.Rod(from, to, radius, new(0x5E9E2E, 0xBFE05A), sides: 7, cap: Paint.Flat(0xF1F0B0));
        foreach (var at in (ReadOnlySpan<float>)[0.28f, 0.68f])
            m.Rod(Vector3.Lerp(from, to, at), Vector3.Lerp(from, to, at + 0.05f), radius * 1.14f, new(0x4C8028, 0x8DB83E), sides: 7);
    }

    /// <summary>
    /// The foot has three quarters of the radius, and the widest point lies at 68 percent of the
    /// height. For a height of 0.75 that is y = 0.51, above which the sides close to a tip.
    /// </summary>
    private static void Crystal(MeshBuilder m, Xyz at, float radius, float height, Paint paint, Xyz turn, int sides = 6) =>
        m.Lathe(at, [(0f, 0f), (radius * 0.75f, 0f), (radius, height * 0.68f), (0f, height)], paint, sides, turn);

    private static void Brilliant(MeshBuilder m, Paint paint, int sides) =>
        m.Lathe(0f, [(0f, 0f), (0.42f, 0.45f), (0.26f, 0.66f), (0f, 0.66f)], paint, sides);
}

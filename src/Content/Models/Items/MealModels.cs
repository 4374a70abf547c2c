/*
 * Builds one mesh per dish as static fields, by the same route as the items: a lambda goes to
 * Model, then to MeshBuilder.Model under the field's name. Most dishes begin with Plate, Bowl or
 * PieCase, and their toppings are placed at heights fixed by those helpers: 0.05 on a plate, 0.28
 * on a soup and 0.19 on a pie. Changing a helper's profile therefore means checking the dishes
 * that call it. Some dishes reuse item shapes, so ItemModels is initialized when they are built.
 */
using System.Runtime.CompilerServices;

namespace Tidehaven.Content;

/// <summary>One dish per meal, about 0.8 across and standing on y = 0.</summary>
public static class MealModels
{
    /// <summary>
    /// Static initializers run in textual order, so these paints must stay above the meshes that
    /// use them; below, they would still hold default values when read.
    /// </summary>
    private static readonly Paint Crust = new(0xBF7530, 0xF5BF6A), Cream = new(0xF0DCC4, 0xFFFDF5), Red = new(0xB81848, 0xFF5A72);
    private static readonly Paint Orange = new(0xE85F14, 0xFFA23A), Yellow = new(0xF0B428, 0xFFE866);

    public static readonly Mesh Toast = Model(m =>
    {
        Plate(m);
        (float, float)[] slice = [(-0.21f, -0.24f), (0.21f, -0.24f), (0.21f, 0.08f), (0.27f, 0.16f), (0.19f, 0.27f), (-0.19f, 0.27f),
            (-0.27f, 0.16f), (-0.21f, 0.08f)];
        // Opened after the plate, which stays level. The turn brings the slice's +z face nearly
        // upward, which is why the butter sits at positive z.
        using var _ = m.At((0f, 0.16f, 0f), (-75f, 10f, 0f));
        m.Prism(0f, slice, 0.12f, Crust.Shaded(0.85f));
        // The crumb is the same outline made smaller but 0.02 thicker, so it shows on both faces
        // inside a border of crust.
        m.Prism(0f, [.. slice.Select(point => (point.Item1 * 0.8f, point.Item2 * 0.82f))], 0.14f, Paint.Flat(0xFBE0A0));
        m.Box((0f, 0f, 0.08f), (0.17f, 0.15f, 0.06f), Cream, 0.02f, (0f, 0f, 20f));
    });

    public static readonly Mesh BerryPie = Model(m =>
    {
        PieCase(m, 0xC4204E);
        m.Around(6, _ => m.Ball((0f, 0.22f, 0.18f), 0.075f, Red, sides: 8));
        m.Cone((0f, 0.19f, 0f), 0.11f, 0.2f, Cream);
    });

    public static readonly Mesh Pie = Model(m =>
    {
        PieCase(m, 0xC9D44A);
        // Bars in one direction lie 0.015 lower than those in the other, so their tops do not
        // coincide where they cross. The outer bars are shorter because the round case is narrower
        // 0.16 from its centre.
        m.Around(2, _ => m.Box((0.16f, 0.21f, 0f), (0.07f, 0.04f, 0.6f), Crust, 0.015f));
        m.Around(2, _ => m.Box((0f, 0.225f, 0.16f), (0.6f, 0.04f, 0.07f), Crust, 0.015f));
        m.Box((0f, 0.21f, 0f), (0.07f, 0.04f, 0.68f), Crust, 0.015f);
        m.Box((0f, 0.225f, 0f), (0.68f, 0.04f, 0.07f), Crust, 0.015f);
    });

    public static readonly Mesh LayerCake = Model(m =>
    {
        Plate(m);
        Paint[] layers = [Crust, Cream, 0xF0688A, Crust, Cream];
        // i % 3 == 1 picks layers 1 and 4, the cream ones, and makes them bulge. Reordering the
        // layers breaks that match. The stack ends at 0.05 + 5 * 0.075 = 0.425, just under the
        // toppings.
        for (var i = 0; i < layers.Length; i++)
            m.Cylinder((0f, 0.05f + i * 0.075f, 0f), i % 3 == 1 ? 0.3f : 0.285f, 0.075f, layers[i], sides: 14);
        m.Around(7, _ => m.Ball((0f, 0.44f, 0.22f), 0.055f, 0xFF9CB8, sides: 6));
        m.Ball((0f, 0.5f, 0f), 0.09f, Red, sides: 8);
    });

    public static readonly Mesh Omelette = Model(m =>
    {
        Plate(m);
        m.Ball((0f, 0.12f, 0f), (0.33f, 0.13f, 0.21f), Yellow);
        m.Tube([(-0.18f, 0.21f, 0.07f), (-0.09f, 0.25f, -0.06f), (0f, 0.25f, 0.08f), (0.09f, 0.25f, -0.06f), (0.18f, 0.21f, 0.07f)], 0.025f,
            0xE8382C);
        m.Around(3, _ => m.Leaf((0f, 0.07f, 0.25f), 40f, 0.16f, 0.12f, Palette.Leaves, segments: 2));
    });

    public static readonly Mesh MushroomSoup = Model(m =>
    {
        Bowl(m, Palette.Wood, 0xEBCB96);
        // Adds the finished item mesh at 0.3 scale. Starting at y = 0.2 puts the lower stems under
        // the soup, whose surface is at 0.28.
        m.Around(3, _ => m.Add(ItemModels.Mushroom, (0f, 0.2f, 0.14f), (15f, 0f, 0f), 0.3f));
    });

    public static readonly Mesh CarrotStew = Model(m =>
    {
        Bowl(m, Palette.Iron, 0x9E4A22);
        m.Mirrored(() => m.Torus((0.41f, 0.25f, 0f), 0.08f, 0.025f, Palette.Iron, sides: 8));
        // Odd slices lie 0.2 from the centre and even ones 0.1. Spread is asked again each time
        // the lambda runs.
        m.Around(5, i => m.Cylinder((0f, 0.27f, 0.1f + i % 2 * 0.1f), 0.08f, 0.06f, Orange, turn: (m.Spread(25f), 0f, m.Spread(25f))));
        m.Around(3, _ => m.Leaf((0f, 0.33f, 0f), 0f, 0.17f, 0.11f, Palette.Leaves, rise: 55f, segments: 2));
    });

    public static readonly Mesh Chowder = Model(m =>
    {
        Bowl(m, 0x4A9CF0, 0xFFF4DC);
        m.Around(4, _ => m.Ball((0f, 0.29f, 0.2f), 0.05f, Orange, sides: 6));
        m.Prism((0f, 0.25f, 0f), [(-0.07f, 0f), (0.07f, 0f), (0.04f, 0.14f), (0.18f, 0.34f), (0f, 0.27f), (-0.18f, 0.34f), (-0.04f, 0.14f)],
            0.06f, 0x2F84D6);
    });

    public static readonly Mesh GrilledFish = Model(m =>
    {
        Plate(m);
        m.Cylinder((0.1f, 0.06f, 0.24f), 0.09f, 0.04f, Yellow);
        // Opened after the lemon so that only the fish tips over. The turn brings its +z side
        // upward, and the grill marks are drawn on that side alone.
        using var _ = m.At((0f, 0.17f, -0.02f), (-55f, 0f, 0f), 0.85f);
        ItemModels.WholeFish(m, new(0xB5622A, 0xF0B060), 0x8F4A22);
        for (var i = -1; i <= 1; i++)
            m.Box((0.04f + i * 0.11f, 0f, 0.115f), (0.035f, 0.22f, 0.04f), Paint.Flat(0x5E3018), 0f, (0f, 0f, 15f));
    });

    public static readonly Mesh Sorbet = Model(m =>
    {
        m.Lathe(0f, [(0f, 0f), (0.18f, 0f), (0.05f, 0.06f), (0.05f, 0.16f), (0.25f, 0.26f), (0.3f, 0.38f), (0f, 0.38f)], Palette.Ice);
        m.Around(3, _ => m.Ball((0f, 0.43f, 0.12f), 0.15f, 0xFFB04A));
        m.Ball((0f, 0.58f, 0f), 0.14f, 0xFFCB70);
        m.Rod((0.08f, 0.55f, 0f), (0.24f, 0.8f, 0f), 0.03f, Crust);
    });

    public static readonly Mesh BananaSplit = Model(m =>
    {
        // A using block rather than a using variable: the stretch must end with the plate, or the
        // bananas and scoops would be scaled too.
        using (m.At(0f, scale: (1.1f, 1f, 0.75f)))
            Plate(m);
        foreach (var z in (ReadOnlySpan<float>)[-0.13f, 0.13f])
            m.Tube([(-0.42f, 0.22f, z * 0.5f), (-0.22f, 0.11f, z), (0.22f, 0.11f, z), (0.42f, 0.22f, z * 0.5f)], 0.06f, Yellow);
        Paint[] scoops = [0xFF9CB8, Cream, 0x8F5230];
        for (var i = 0; i < scoops.Length; i++)
            m.Ball(((i - 1) * 0.2f, 0.22f, 0f), 0.13f, scoops[i]);
        m.Ball((0f, 0.39f, 0f), 0.055f, Red, sides: 8);
    });

    public static readonly Mesh MelonPunch = Model(m =>
    {
        Bowl(m, new(0x1F7038, 0x7ACB4E), 0xFF5468);
        m.Around(6, _ => m.Ball((0f, 0.285f, 0.2f), (0.018f, 0.01f, 0.035f), Paint.Flat(Palette.Ink), sides: 5));
        m.Tube([(-0.08f, 0.25f, 0f), (-0.16f, 0.58f, 0f), (-0.32f, 0.64f, 0f)], 0.025f, Cream);
        m.Rod((0.1f, 0.25f, 0f), (0.18f, 0.55f, 0f), 0.012f, Palette.Wood);
        // The 15 degree tilt matches the stick, which moves 0.08 sideways over a rise of 0.3. Its
        // end at 0.55 is hidden inside the cone.
        m.Cone((0.17f, 0.52f, 0f), 0.19f, 0.1f, Yellow, turn: (0f, 0f, -15f));
    });

    public static readonly Mesh SunriseTart = Model(m =>
    {
        PieCase(m, 0xFF8A2E);
        m.Torus((0f, 0.22f, 0f), 0.12f, 0.055f, Yellow);
        m.Around(9, _ => m.Ball((0f, 0.21f, 0.25f), (0.04f, 0.03f, 0.08f), Yellow, sides: 6));
        m.Around(5, _ => m.Leaf((0f, 0.22f, 0f), 0f, 0.3f, 0.12f, Palette.Leaves, rise: 80f, bend: 50f, segments: 3));
    });

    private static Mesh Model(Action<MeshBuilder> build, [CallerMemberName] string name = "") => MeshBuilder.Model(name, build);

    /// <summary>
    /// The profile goes up the outside to the rim, then back down to a flat floor at y = 0.05,
    /// where food rests.
    /// </summary>
    private static void Plate(MeshBuilder m) =>
        m.Lathe(0f, [(0f, 0f), (0.3f, 0f), (0.42f, 0.07f), (0.4f, 0.085f), (0.3f, 0.05f), (0f, 0.05f)], new(0xC4D4EE, 0xFFFFFF), 16);

    /// <summary>
    /// The profile stops at the inner wall instead of returning to the axis, so the soup disc
    /// closes the bowl. At y = 0.28 the inner wall is at about 0.327 and the outer at 0.377; the
    /// disc's radius of 0.335 hides its edge between them. Both use 14 sides so their corners can
    /// line up.
    /// </summary>
    private static void Bowl(MeshBuilder m, Paint bowl, int soup)
    {
        m.Lathe(0f, [(0f, 0f), (0.18f, 0f), (0.33f, 0.13f), (0.39f, 0.32f), (0.34f, 0.32f), (0.32f, 0.26f)], bowl, 14);
        m.Disc((0f, 0.28f, 0f), 0.335f, Color.Hex(soup), 14);
    }

    /// <summary>
    /// The case widens from 0.29 to 0.37, and its cap is the filling. Fourteen crimps, one per
    /// side, cover the edge between them.
    /// </summary>
    private static void PieCase(MeshBuilder m, int filling)
    {
        m.Cylinder(0f, 0.29f, 0.19f, Crust, top: 0.37f, sides: 14, cap: Paint.Flat(filling));
        m.Around(14, _ => m.Ball((0f, 0.19f, 0.35f), (0.085f, 0.055f, 0.06f), Crust, sides: 6));
    }
}

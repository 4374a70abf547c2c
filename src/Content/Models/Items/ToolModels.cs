/*
 * Builds equipment meshes from a rank of 1 to 4, which picks colours from the arrays and adds or
 * enlarges parts. Axe, Pickaxe, Hammer and Shovel go through HandTool, which draws the shaft and
 * then calls back for the head in a frame at the shaft's top; the others place everything
 * themselves. These methods call MeshBuilder.Model whenever they are called, while Crowbar is
 * built once. A rank outside the range fails on an array index.
 */
namespace Tidehaven.Content;

/// <summary>
/// The tools by rank: stone, iron, steel, gold. A hand tool is gripped at the origin, its shaft along +y and its edge toward +z.
/// </summary>
public static class ToolModels
{
    /// <summary>
    /// These four arrays are parallel and read at rank - 1, so a new rank needs an entry in each.
    /// The length of Heads also decides which rank gets the jewel.
    /// </summary>
    private static readonly Paint[] Heads = [Palette.Rock, new(0x454E66, 0x8F9BB3), new(0x7FB4E0, 0xF2FBFF), Palette.Gold];
    private static readonly Paint[] Shafts = [Palette.Wood, Palette.Wood, Palette.DarkWood, new(0x3B2A66, 0x7A58B8)];
    private static readonly Paint[] Trims = [Palette.Rope, 0xE8503C, 0x3A9CEB, 0xFFDD55];
    private static readonly Paint[] Fabrics = [0x62C24A, 0xF0604A, 0x3A9CEB, 0x9A5CE8];

    /// <summary>
    /// The yaw of 90 degrees brings the claw from -x to +z, the side where the hand tools have
    /// their edge. The name differs from the item mesh's, which is passed as Crowbar.
    /// </summary>
    public static Mesh Crowbar { get; } = MeshBuilder.Model("HeldCrowbar", m =>
    {
        using var _ = m.At((0f, 0.35f, 0f), (0f, 90f, 0f), 1.2f);
        ItemModels.UprightCrowbar(m);
    });

    public static Mesh Axe(int rank) => HandTool("Axe", rank, 0.95f, (m, head) =>
    {
        (float, float)[] blade =
            [(0.05f, -0.1f), (0.22f, -0.13f), (0.42f, -0.27f), (0.5f, -0.08f), (0.5f, 0.1f), (0.42f, 0.26f), (0.22f, 0.13f), (0.05f, 0.1f)];
        m.Prism(0f, blade, 0.09f, head, (0f, -90f, 0f));
        m.Box(0f, (0.19f, 0.27f, 0.26f), head.Shaded(0.85f), 0.04f);
        // Adds a second blade at the back, scaled by (rank - 1) / 3: two thirds at rank 3 and full
        // size at rank 4. Multiplying by the float coordinate first avoids an integer division.
        if (rank >= 3)
            m.Prism(0f, [.. blade.Select(point => (point.Item1 * (rank - 1) / 3f, point.Item2 * (rank - 1) / 3f))], 0.09f, head,
                (0f, 90f, 0f));
    });

    public static Mesh Pickaxe(int rank) => HandTool("Pickaxe", rank, 0.95f, (m, head) =>
    {
        // Grows from 0.54 to 0.66. The points along the arm are fractions of it, so the curve
        // stretches with rank while its drop stays at 0.2.
        var reach = 0.5f + rank * 0.04f;
        m.Around(2, _ => m.Tube(
            [(0f, 0.04f, 0f), (0f, 0.01f, reach * 0.45f), (0f, -0.07f, reach * 0.78f), (0f, -0.2f, reach)], 0.125f, head, 0.015f, 4));
        m.Box((0f, 0.02f, 0f), (0.21f, 0.27f, 0.21f), Trims[rank - 1], 0.04f);
    });

    public static Mesh Hammer(int rank) => HandTool("Hammer", rank, 0.85f, (m, head) =>
    {
        m.Box(0f, (0.32f, 0.32f, 0.52f), head, 0.06f);
        if (rank >= 2)
            m.Around(2, _ => m.Box((0f, 0f, 0.27f), (0.37f, 0.37f, 0.12f), head.Shaded(1.1f), 0.05f));
        m.Box(0f, (0.35f, 0.35f, 0.12f), Trims[rank - 1], 0.06f);
    });

    public static Mesh Shovel(int rank) => HandTool("Shovel", rank, 0.95f, (m, head) =>
    {
        m.Prism(0f, [(-0.24f, -0.06f), (0.24f, -0.06f), (0.25f, 0.28f), (0.14f, 0.46f), (0f, 0.53f), (-0.14f, 0.46f), (-0.25f, 0.28f)],
            0.06f, head);
        m.Rod((0f, -0.16f, 0f), (0f, 0.22f, 0f), 0.085f, head.Shaded(0.85f), endRadius: 0.04f);
        // Coordinates start at the shaft's top, so -1.2 with a reach of 0.95 is y = -0.25, where
        // the ring's tube meets the shaft's lower end at -0.18. A new reach needs a new value
        // here.
        m.Torus((0f, -1.2f, 0f), 0.11f, 0.04f, Trims[rank - 1], 8, (90f, 0f, 0f));
    });

    public static Mesh Sword(int rank) => MeshBuilder.Model($"Sword{rank}", m =>
    {
        var length = 0.85f + rank * 0.1f;
        m.Rod((0f, -0.16f, 0f), (0f, 0.2f, 0f), 0.06f, Shafts[rank - 1]);
        m.Ball((0f, -0.19f, 0f), 0.09f, Trims[rank - 1], sides: 8);
        m.Box((0f, 0.2f, 0f), (0.15f, 0.11f, 0.42f + rank * 0.04f), Trims[rank - 1], 0.04f);
        Jewel(m, rank, 0.2f);
        // Opened last so that only the blade is flattened to 0.4 of its width, not the grip, guard
        // or jewel. The blade's open base at 0.24 is hidden in the guard, which reaches 0.255.
        using var _ = m.At((0f, 0.24f, 0f), scale: (0.4f, 1f, 1f));
        m.Lathe(0f, [(0.13f, 0f), (0.17f, length * 0.78f), (0f, length)], Heads[rank - 1], 4, (0f, 45f, 0f));
    });

    public static Mesh SwimFins(int rank) => MeshBuilder.Model($"SwimFins{rank}", m => m.Mirrored(() =>
    {
        using var _ = m.At((0.2f, 0.06f, 0f), (0f, 10f, 0f));
        var tip = 0.55f + rank * 0.06f;
        // Drawn upright and then turned 90 degrees about x, so the outline's y becomes forward
        // length. The side ribs end at tip - 0.03 to stay within it.
        m.Prism(0f, [(-0.11f, 0f), (0.11f, 0f), (0.22f, tip), (0.08f, tip - 0.07f), (0f, tip), (-0.08f, tip - 0.07f), (-0.22f, tip)], 0.05f,
            Fabrics[rank - 1], (90f, 0f, 0f));
        m.Ball((0f, 0.05f, 0f), (0.13f, 0.11f, 0.24f), Fabrics[rank - 1].Shaded(0.8f));
        m.Torus((0f, 0.14f, -0.08f), 0.075f, 0.03f, Palette.Cloth, sides: 8);
        if (rank >= 2)
            m.Mirrored(() => m.Rod((0.1f, 0.03f, 0.1f), (0.2f, 0.03f, tip - 0.03f), 0.028f, rank == 4 ? Palette.Gold : Palette.Cloth));
    }));

    /// <summary>The origin is at the pilot's shoulders.</summary>
    public static Mesh Paraglider(int rank) => MeshBuilder.Model($"Paraglider{rank}", m =>
    {
        // Integer division gives 5, 7, 7 and 9 cells for ranks 1 to 4. The count stays odd, so
        // stripes alternate evenly and both wing tips get the same colour.
        var cells = 5 + rank / 2 * 2;
        for (var cell = 0; cell < cells; cell++)
        {
            // A for loop has one variable shared by its lambdas, so each lambda captures this copy
            // instead.
            var from = cell;
            var stripe = cell % 2 == 0 ? Fabrics[rank - 1] : rank == 4 ? Palette.Gold : Palette.Cloth;
            m.Sheet((u, v) => Canopy((from + u) / cells, v), 2, 4, stripe);
        }
        m.Tube([.. Enumerable.Range(0, 11).Select(i => Canopy(i / 10f, 1f))], 0.05f, Shafts[rank - 1]);
        m.Mirrored(() =>
        {
            m.Rod((0.6f, 0.35f, -0.14f), (0.6f, 0.35f, 0.14f), 0.055f, Shafts[rank - 1]);
            // The lines end at points taken from Canopy, so they stay attached if the wing's shape
            // changes.
            foreach (var (u, v) in (ReadOnlySpan<(float, float)>)[(1f, 0.1f), (1f, 0.9f), (0.75f, 0.9f)])
                m.Rod((0.6f, 0.35f, 0f), Canopy(u, v), 0.018f, Palette.Rope, sides: 3);
        });

        // Maps u across the span and v from back to front. The angle runs from -1.05 to 1.05
        // radians, so the wing arches over about 2.95, and its depth shrinks from 1.4 in the
        // middle to about 1.0 at the tips. The sine of v adds the bulge and is zero at both edges.
        static Xyz Canopy(float u, float v)
        {
            var angle = (u - 0.5f) * 2.1f;
            return (MathF.Sin(angle) * 1.7f, 0.5f + MathF.Cos(angle) * 1.15f + 0.16f * MathF.Sin(v * MathF.PI),
                (v - 0.5f) * (0.6f + 0.8f * MathF.Cos(angle)));
        }
    });

    public static Mesh Rucksack(int rank) => MeshBuilder.Model($"Rucksack{rank}", m =>
    {
        var fabric = rank == 1 ? Palette.Wood : Fabrics[rank - 1];
        m.Box((0f, 0.4f, 0f), (0.66f, 0.8f, 0.42f), fabric, 0.13f);
        m.Box((0f, 0.68f, 0.03f), (0.7f, 0.3f, 0.48f), fabric.Shaded(0.8f), 0.1f);
        m.Box((0f, 0.24f, 0.24f), (0.42f, 0.28f, 0.14f), fabric.Shaded(1.12f), 0.05f);
        m.Mirrored(() =>
        {
            m.Box((0.17f, 0.6f, 0.27f), (0.08f, 0.3f, 0.03f), Palette.DarkWood, 0f);
            m.Box((0.17f, 0.52f, 0.28f), (0.12f, 0.1f, 0.04f), Palette.Gold, 0.015f);
            if (rank >= 2)
                m.Box((0.38f, 0.28f, 0f), (0.16f, 0.34f, 0.28f), fabric.Shaded(0.85f), 0.05f);
        });
        // The roll's underside is at 0.95 - 0.15 = 0.8, the top of the pack. Lower ranks get a
        // carrying loop there instead.
        if (rank >= 3)
            m.Rod((-0.45f, 0.95f, 0f), (0.45f, 0.95f, 0f), 0.15f, rank == 4 ? Palette.Gold : Palette.Cloth, sides: 10);
        else
            m.Torus((0f, 0.84f, 0f), 0.11f, 0.03f, Palette.DarkWood, 8, (90f, 0f, 0f));
    });

    /// <summary>
    /// The head callback must use coordinates relative to the shaft's top. The jewel is drawn
    /// before that frame opens because its height is measured from the grip. The shaft runs 0.05
    /// past the top, into the head.
    /// </summary>
    private static Mesh HandTool(string name, int rank, float reach, Action<MeshBuilder, Paint> head) => MeshBuilder.Model(name + rank, m =>
    {
        m.Rod((0f, -0.18f, 0f), (0f, reach + 0.05f, 0f), 0.065f, Shafts[rank - 1]);
        m.Rod((0f, -0.1f, 0f), (0f, 0.2f, 0f), 0.08f, Trims[rank - 1]);
        Jewel(m, rank, reach);
        using var _ = m.At((0f, reach, 0f));
        head(m, Heads[rank - 1]);
    });

    private static void Jewel(MeshBuilder m, int rank, float height)
    {
        // Only the highest rank passes. The half width of 0.2 exceeds that of the heads and the
        // sword guard, so the gem shows on both sides.
        if (rank == Heads.Length)
            m.Ball((0f, height, 0f), (0.2f, 0.085f, 0.085f), new Paint(0xD01848, 0xFF7088).Glowing, sides: 6);
    }
}

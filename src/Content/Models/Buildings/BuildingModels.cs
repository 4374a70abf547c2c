/*
 * Draws the stores, the factories and the kitchen from bare site to Roofing and then at four
 * ranks, and supplies the factories' moving parts. One lambda draws stages and ranks alike, so a
 * test such as phase >= Rank2 adds trim to that rank and those above it. The stores share Bin. A
 * factory's look holds only the fixed Bearing post: the wheel or blade is a separate mesh that
 * MoverOf returns with its pivot, and the caller has to place and spin it. Both sides use
 * MoverPivot, which keeps post and mover together.
 */
using static Tidehaven.Content.Carpentry;
using static Tidehaven.Content.MeshBuilder;
using static Tidehaven.Content.Palette;

namespace Tidehaven.Content;

/// <summary>The buildings of the islands. Fronts face -z. Here: the stores, factories and kitchen, which have four ranks.</summary>
public static partial class BuildingModels
{
    /// <summary>
    /// Measured from the factory's own origin and shared by all of them. Bearing ends its post 0.15
    /// above this y, at 1.35, and sets it 0.28 behind. The logs and blocks on the benches are
    /// placed by hand to suit it.
    /// </summary>
    private static readonly Vector3 MoverPivot = new(0.95f, 1.2f, -1.15f);

    public static BuildingLook Storage => field ??= BuildingLook.Of("Storage", 4f, 3f, (m, phase) =>
    {
        Bin(m, phase, Blue);
        if (phase < Phase.Roofing) return;

        // The slope is half covered at Roofing and whole afterwards. Straw gives way to blue at
        // Rank2, so this part is replaced and not added to.
        using (m.At((0f, 2.75f, 1.45f), (0f, 90f, 0f)))
            m.Slope(26f, 1.15f, 4f, phase >= Phase.Rank2 ? Blue : Straw, phase < Phase.Rank2, phase == Phase.Roofing ? 0.5f : 1f);
        if (phase < Phase.Finished) return;

        m.Log((-2f, 2.86f, 1.38f), (2f, 2.86f, 1.38f), 0.14f);
        m.Crate((-1.2f, 0.3f, 0.9f), 0.8f, 8f);
        m.Cask((1.25f, 0.3f, 0.9f), 0.85f);
        m.Sack((0.45f, 0.3f, 0.9f));
        if (phase >= Phase.Rank2) m.Crate((-0.35f, 0.3f, 0.9f), 0.6f, -12f);
        if (phase >= Phase.Rank3) m.Mirrored(() => m.Lamp((1.8f, 1.25f, -1.3f)));
        // Honours is called at Finished as well, and what each rank shows is left to it.
        m.Honours(phase, (-1.8f, 2.7f, 1.3f), (0f, 3.3f, 1.3f));
    }, ranks: 4);

    public static BuildingLook Pantry => field ??= BuildingLook.Of("Pantry", 4f, 3f, (m, phase) =>
    {
        Bin(m, phase, Green);
        if (phase >= Phase.Roofing) m.Awning((0f, 2.85f, 1.45f), 4f, 1f, Green);
        if (phase < Phase.Finished) return;

        m.Table((0f, 0.3f, 0.9f), 3.2f, 0.7f, 0.7f);
        // One paint for each bowl: the row below indexes this array, so its count must not exceed
        // the array's length.
        Paint[] fruit = [Roof, Yellow, Plum];
        m.Row(3, 3f, (i, x) =>
        {
            m.Cylinder((x, 1f, 0.85f), 0.3f, 0.25f, Straw, 0.42f);
            // Moving the origin into the bowl makes Around set the fruit about the bowl's middle
            // and not about the building's.
            using (m.At((x, 1.32f, 0.85f))) m.Around(3, _ => m.Blob((0f, 0f, 0.17f), 0.19f, fruit[i], 0f, 0));
        });
        if (phase >= Phase.Rank2) m.Mirrored(() => m.Bunting((1.8f, 2.2f, 1.3f), (1.8f, 1.05f, -1.3f), 0.1f));
        m.Honours(phase, (-1.8f, 2.7f, 1.3f), (0f, 3.25f, 1.3f));
    }, ranks: 4);

    public static BuildingLook Workshop => field ??= BuildingLook.Of("Workshop", 3.6f, 3f, (m, phase) =>
    {
        m.Plot(3.6f, 3f, phase);
        m.House((0f, 0f, 0.45f), new(2.9f, 1.6f, 2f, 1.2f, Roof), phase);
        if (phase >= Phase.Walls) m.Table((0.3f, 0f, -1.05f), 2.4f, 0.85f, 0.75f);
        if (phase < Phase.Finished) return;

        // The house front is at 0.45 - 1.6 / 2 = -0.35, and the door and window sit 0.02 before
        // it.
        m.Door((-0.65f, Sill, -0.37f), Teal);
        m.Window((0.65f, 1.35f, -0.37f), Teal);
        // The sign is layered toward the front: disc, handle, then hammer head. Handle and head
        // share the turn of -35 degrees so that they stay square to each other.
        using (m.At((0f, 2.4f, -0.5f)))
        {
            m.Roundel(0f, 0.46f, 0.1f, Teal);
            m.Box((0f, -0.04f, -0.04f), (0.1f, 0.62f, 0.08f), CutWood, 0f, (0f, 0f, -35f));
            m.Box((0.11f, 0.12f, -0.06f), (0.44f, 0.2f, 0.12f), Steel, 0f, (0f, 0f, -35f));
        }

        // The foot must equal the bench's height, here the 0.75 of the table. The post is then 1.2
        // + 0.15 - 0.75 = 0.6 tall.
        Bearing(m, 0.75f);
        m.Plank((-0.15f, 0.8f, -1.1f), (0.9f, 0.1f, 0.28f), CutWood, (0f, 15f, 0f));
        m.Box((-0.55f, 0.87f, -0.9f), (0.45f, 0.25f, 0.28f), Roof);
        m.Anvil((-1.35f, 0f, -1.1f));
        if (phase >= Phase.Rank2) m.Chimney((0.85f, 2.3f, 0.7f), 1f, Bricks);
        if (phase >= Phase.Rank3) m.Lamp((-1.45f, 1.5f, -0.65f));
        m.Honours(phase, (0f, 3.2f, 1.1f), (0f, 3.65f, -0.6f));
    }, ranks: 4);

    public static BuildingLook Sawmill => field ??= BuildingLook.Of("Sawmill", 3.6f, 3f, (m, phase) =>
    {
        m.Plot(3.6f, 3f, phase);
        m.House((0f, 0f, 0.55f), new(2.9f, 1.4f, 2.3f, 0.8f, Green, Cladding.Open) { SideOn = true }, phase);
        if (phase >= Phase.Walls) m.Table((0f, 0f, -1.05f), 3.4f, 0.85f, 0.8f);
        if (phase < Phase.Finished) return;

        Bearing(m, 0.8f);
        // The log stops at x = 0.35. The blade reaches from 0.95 back to 0.39, so it turns freely
        // just beyond the cut end.
        m.Rod((-1.6f, 1.08f, -1.12f), (0.35f, 1.08f, -1.12f), 0.3f, Bark, sides: 8, cap: CutWood);
        m.Logs((-0.6f, 0.3f, 0.4f), 1.3f, 0.29f);
        m.Dome((1.1f, 0f, -1.1f), (0.6f, 0.35f, 0.4f), CutWood, 6);
        // Planks 0.11 thick are stacked 0.14 apart, three high and six from Rank2 on. Each gets
        // its own small random turn.
        for (int i = 0; i < (phase >= Phase.Rank2 ? 6 : 3); i++)
            m.Plank((0.75f, 0.38f + 0.14f * i, 0.4f), (0.8f, 0.11f, 1.2f), CutWood, (0f, m.Spread(8f), 0f));
        if (phase >= Phase.Rank2) m.Star((-0.8f, 3.05f, 0.05f), 0.45f, Steel, 10, 0.75f);
        m.Honours(phase, (0.9f, 3.1f, 0.55f), (0.15f, 3.6f, 0.5f));
    }, ranks: 4);

    public static BuildingLook StoneCutter => field ??= BuildingLook.Of("Stone cutter", 3.6f, 3f, (m, phase) =>
    {
        m.Plot(3.6f, 3f, phase);
        m.House((-0.55f, 0f, 0.45f), new(1.9f, 1.6f, 2f, 1.1f, Slate, Cladding.Stone), phase);
        if (phase >= Phase.Walls) m.Block((0.4f, 0f, -1.05f), (2.3f, 0.65f, 0.85f), Rock, 0.1f);
        if (phase < Phase.Finished) return;

        m.Door((-0.55f, Sill, -0.37f), Yellow);
        m.Porthole((-0.55f, 2.35f, -0.42f), 0.26f);
        m.Crane((1.35f, 0f, 1f), 3f, 1.1f, 95f);
        Bearing(m, 0.65f);
        // The block rests on the bench top at 0.65, and its right side is near x = 0.35, just
        // short of the grindstone.
        m.Block((-0.05f, 0.65f, -1.1f), (0.8f, 0.55f, 0.55f), Masonry, 0.06f, 8f);
        m.Blob((-1.3f, 0.3f, -1.05f), 0.48f, Rock, detail: 0);
        if (phase >= Phase.Rank2) m.Chimney((-1.1f, 2.2f, 0.8f), 1f);
        m.Honours(phase, (-0.55f, 3.1f, 1.1f), (-0.55f, 3.55f, -0.6f));
    }, ranks: 4);

    public static BuildingLook Loom => field ??= BuildingLook.Of("Loom", 3.6f, 3f, (m, phase) =>
    {
        m.Plot(3.6f, 3f, phase);
        if (phase == Phase.Site) return;

        m.Deck((0f, 0.15f, 0f), 3.5f, 2.9f, phase == Phase.Footing ? 0.6f : 1f);
        if (phase >= Phase.Frame) m.Mirrored(() => m.Beam((1f, 0.1f, -1f), (1f, 1.9f, -0.5f), 0.18f, Timber));
        // The round wall is 0.8 high at Frame and 2 from Walls on, when it ends at 2.15 under the
        // roof.
        if (phase >= Phase.Frame) m.Cylinder((0f, 0.15f, 0.45f), 1f, phase == Phase.Frame ? 0.8f : 2f, Wall);
        if (phase >= Phase.Roofing) m.Spire((0f, 2.2f, 0.35f), 1.3f, 1.3f, Plum);
        if (phase < Phase.Walls) return;

        m.Log((-1.25f, 1.8f, -0.6f), (1.25f, 1.8f, -0.6f), 0.13f, Wood);
        m.Log((-1.25f, 0.5f, -1.2f), (0.5f, 0.5f, -1.2f), 0.2f, Pink);
        if (phase < Phase.Finished) return;

        // The row of five threads takes one colour each, so the count and this array must change
        // together.
        Paint[] yarns = [Pink, Cloth, Teal, Yellow, Plum];
        m.Row(5, 1.35f, (i, x) => m.Beam((x - 0.25f, 1.9f, -0.68f), (x - 0.25f, 0.6f, -1.3f), 0.27f, yarns[i].Top, 0.05f));
        Bearing(m, 0.15f);
        // The index steps by two and wraps: teal at Finished, then plum and cloth as well from
        // Rank2.
        for (int i = 0; i < (phase >= Phase.Rank2 ? 3 : 1); i++) m.Ball((-1.4f, 0.42f, 0.75f * i - 0.5f), 0.3f, yarns[(2 + 2 * i) % 5], 7);
        if (phase >= Phase.Rank2) m.Lamp((-1.2f, 2.15f, -0.6f));
        m.Honours(phase, (0f, 3.3f, 0.35f), (0f, 2.65f, -0.75f));
    }, ranks: 4);

    public static BuildingLook Kitchen => field ??= BuildingLook.Of("Kitchen", 5f, 2.6f, (m, phase) =>
    {
        m.Plot(5f, 2.6f, phase);
        if (phase >= Phase.Footing) m.Hearth((-1.5f, 0f, 0f), 0.8f);
        if (phase >= Phase.Frame) m.Row(2, 9.2f, (_, x) => m.Log((x, 0f, 1.15f), (x, 2.7f, 1.15f), 0.13f, Timber));
        if (phase >= Phase.Walls) m.Table((1.05f, 0f, 0f), 2.75f, 1.85f);
        if (phase < Phase.Roofing) return;

        // The pot is the one sign of rank that changes colour twice: slate up to Rank2, copper at
        // Rank3, gold at Rank4.
        var pot = phase switch { Phase.Rank4 => Gold, Phase.Rank3 => Copper, _ => Slate };
        // The profile goes up the outside, over the rim at 0.9 and down inside to 0.7. With the
        // pot standing at 0.3, the soup at 1.08 covers that open inner edge.
        m.Lathe((-1.5f, 0.3f, 0f), [(0f, 0f), (0.45f, 0.05f), (0.72f, 0.4f), (0.62f, 0.75f), (0.74f, 0.82f), (0.72f, 0.9f), (0.58f, 0.9f),
            (0.55f, 0.7f)], pot, 12);
        m.Log((-2.45f, 2.1f, 1.15f), (2.45f, 2.1f, 1.15f), 0.08f, Wood);
        if (phase < Phase.Finished) return;

        // The origin moves to the hearth so that Around sets the food and the flames about the
        // pot.
        using (m.At((-1.5f, 0f, 0f)))
        {
            m.Disc((0f, 1.08f, 0f), 0.6f, Color.Hex(0xFFA83C), 12);
            m.Around(3, i => m.Blob((0f, 1.08f, 0.3f), 0.11f, i == 0 ? Roof : Green, detail: 0));
            m.Around(4, _ => m.Fire((0.38f, 0.05f, 0.42f), 0.55f));
            m.Rod((0.2f, 1f, 0.2f), (0.6f, 1.8f, 0.5f), 0.05f, Boards, sides: 4);
        }

        // Four things hang from the rail: pans at the even places, and between them cones turned
        // over so that they point down.
        m.Row(4, 3.6f, (i, x) =>
        {
            m.Line((x, 2.1f, 1.15f), (x, 1.7f, 1.15f));
            if (i % 2 == 0) m.Roundel((x, 1.55f, 1.1f), 0.27f, 0.08f, i == 0 ? Copper : Iron, 8);
            else m.Cone((x, 1.85f, 1.15f), 0.18f, 0.6f, i == 1 ? Green : Yellow, 5, (180f, 0f, 0f));
        });
        // The awning takes the place of the bunting from Rank2 on, since both would fill the same
        // space above the front of the posts.
        if (phase >= Phase.Rank2) m.Awning((0f, 2.85f, 1.3f), 5f, 0.6f, Yellow, 0.25f);
        else m.Bunting((-2.3f, 2.65f, 1.1f), (2.3f, 2.65f, 1.1f), 0.12f);
        m.Honours(phase, (-2.3f, 2.7f, 1.15f), (0f, 3.2f, 1.15f));
    }, ranks: 4);

    /// <summary>
    /// Movers are modelled about the origin, because they spin about z there before being set on
    /// the pivot. Each mesh is made on first use and kept.
    /// </summary>
    private static Mesh Cog => field ??= Model("Cog", m => Toothed(m, Gold, 8, 0.72f, 0.18f));
    private static Mesh SawBlade => field ??= Model("Saw blade", m => Toothed(m, Steel, 12, 0.78f, 0.06f));
    private static Mesh Grindstone => field ??= Model("Grindstone", m => Toothed(m, Sand, 6, 0.94f, 0.3f));
    private static Mesh SpinningWheel => field ??= Model("Spinning wheel", m => m.Wheel(0f, 0.55f, Plum));

    /// <summary>The part of a factory that spins about z while it works, and where it sits.</summary>
    public static (Mesh Mesh, Vector3 Pivot) MoverOf(Factory.Type type) => (type switch
    {
        Factory.Type.Sawmill => SawBlade,
        Factory.Type.StoneCutter => Grindstone,
        Factory.Type.Loom => SpinningWheel,
        _ => Cog,
    }, MoverPivot);

    /// <summary>
    /// The outer radius is 0.56 for every toothed mover, and the benches are laid out to clear it.
    /// A smaller inner radius cuts deeper teeth.
    /// </summary>
    private static void Toothed(MeshBuilder m, Paint paint, int teeth, float inner, float depth)
    {
        m.Star(0f, 0.56f, Paint.Flat(paint.At(0.8f)), teeth, inner, depth);
        // The hub is 0.12 deeper than the disc so that it shows on its faces.
        m.Box(0f, (0.22f, 0.22f, depth + 0.12f), Roof, 0f);
    }

    /// <summary>The post that carries a factory's mover, from the height of its bench.</summary>
    private static void Bearing(MeshBuilder m, float foot) =>
        m.Block((MoverPivot.X, foot, MoverPivot.Z + 0.28f), (0.26f, MoverPivot.Y + 0.15f - foot, 0.22f), Timber);

    /// <summary>A low-sided floor for piles of goods, with a tall back.</summary>
    private static void Bin(MeshBuilder m, Phase phase, Paint sides)
    {
        // Both stores have this body and differ only in the paint of the low sides. The roof and
        // the goods are up to the caller, and goods rest on the deck at 0.3.
        m.Plot(4f, 3f, phase);
        if (phase == Phase.Site) return;

        m.Block(0f, (3.7f, 0.16f, 2.7f), Timber);
        m.Deck((0f, 0.3f, 0f), 3.8f, 2.8f, phase == Phase.Footing ? 0.6f : 1f);
        // Back posts, where z is above 0, are 2.7 tall to carry a roof. The front ones stop at 1
        // so that the goods stay in view.
        if (phase >= Phase.Frame) m.Corners(1.8f, 1.3f, (x, z) => m.Log((x, 0f, z), (x, z > 0f ? 2.7f : 1f, z), 0.17f, Timber));
        if (phase < Phase.Walls) return;

        // Five boards over 2.1 are 0.42 apart and 0.38 high, which leaves gaps of 0.04.
        m.Row(5, 2.1f, (_, y) => m.Plank((0f, 1.4f + y, 1.35f), (3.6f, 0.38f, 0.1f), Boards));
        m.Mirrored(() => m.Row(2, 0.6f, (_, y) => m.Plank((1.8f, 0.62f + y, 0f), (0.1f, 0.24f, 2.6f), sides)));
        m.Plank((0f, 0.36f, -1.38f), (3.5f, 0.24f, 0.1f), sides);
    }
}

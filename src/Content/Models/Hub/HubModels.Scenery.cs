/*
 * Builds the village's homes and monuments, each behind a static property. The first read runs the
 * recipe through Model and keeps the mesh in the backing field, so later readers share that one. A
 * recipe adds pieces to the builder m in local units, with y up and the front towards -z. An At
 * scope moves the frame for what is drawn until it is disposed, so the place of a using decides
 * which pieces it carries along.
 */
using static Tidehaven.Content.Carpentry;
using static Tidehaven.Content.MeshBuilder;
using static Tidehaven.Content.Palette;

namespace Tidehaven.Content;

// Homes and monuments.
public static partial class HubModels
{
    public static Mesh House => field ??= Model("House", m =>
    {
        // The front wall lies at the house's z minus half its depth, 0.15 - 2.9 / 2 = -1.3, so the
        // door and window at -1.32 sit just proud of it. Move or deepen the house and they must
        // follow.
        m.House((0f, 0f, 0.15f), new(3.1f, 2.9f, 2f, 1.35f, Roof), Phase.Finished);
        m.Door((-0.7f, Sill, -1.32f), Blue);
        m.Window((0.65f, 1.3f, -1.32f), Blue, flowers: true);
        m.Porthole((0f, 2.45f, -1.36f));
        m.Chimney((0.85f, 2.3f, 0.7f), 1.1f);
        m.Block((-0.7f, 0f, -1.65f), (1.1f, 0.14f, 0.5f), Masonry, 0.05f);
        m.Blob((-1.6f, 0.3f, -1.55f), 0.42f, Leaves, detail: 0);
    });

    public static Mesh Restaurant => field ??= Model("Restaurant", m =>
    {
        m.Deck((0f, 0.14f, -1.7f), 5.6f, 1.5f);
        m.House((0f, 0f, 0.6f), new(5f, 3.1f, 2.7f, 1.35f, Plum) { SideOn = true }, Phase.Finished);
        m.Door((0f, Sill, -0.98f), Roof, 1.1f);
        m.Chimney((1.6f, 3.3f, 1.1f), 1.3f, Bricks, 0.7f);
        m.Mirrored(() =>
        {
            m.Window((1.55f, 1.25f, -0.98f), scale: 1.2f);
            m.Awning((1.6f, 2.3f, -1.05f), 1.8f, 0.65f, Pink, 0.25f);
            m.Table((1.8f, 0.14f, -1.95f), 1.2f, 0.8f, 0.6f);
            m.Cylinder((1.8f, 0.74f, -1.95f), 0.15f, 0.14f, Cloth, 0.28f, cap: Yellow);
        });

        // This scope lasts to the end of the recipe, so what follows is tilted and placed from the
        // sign's centre; pieces of the house itself belong above it.
        using var sign = m.At((0f, 3.75f, -0.75f), (20f, 0f, 0f));
        m.Roundel(0f, 0.8f, 0.15f, Gold, 12);
        m.Disc((0f, 0f, -0.02f), 0.66f, Lamplight.Top, 12, (-90f, 0f, 0f));
        // Row hands out the centres of equal cells: two across 1 give x = ±0.25, the offsets that
        // also place the crosspiece on the left handle and the round head on the right one.
        m.Row(2, 1f, (_, x) => m.Block((x, -0.48f, -0.05f), (0.11f, 0.6f, 0.06f), Roof));
        m.Box((-0.25f, 0.1f, -0.05f), (0.36f, 0.12f, 0.06f), Roof, 0f);
        m.Row(3, 0.42f, (_, x) => m.Block((x - 0.25f, 0.1f, -0.05f), (0.08f, 0.36f, 0.06f), Roof));
        m.Roundel((0.25f, 0.24f, -0.08f), 0.21f, 0.06f, Roof, 8);
    });

    public static Mesh HarborOffice => field ??= Model("Harbor office", m =>
    {
        m.House(0f, new(2.3f, 2.2f, 2.1f, 1.1f, Teal, Cladding.Boards) { Wall = Cloth }, Phase.Finished);
        m.Door((-0.5f, Sill, -1.12f), Roof, 0.95f);
        m.Box((0.58f, 1.25f, -1.16f), (0.95f, 0.85f, 0.1f), Timber, 0f);
        m.Box((0.58f, 1.25f, -1.18f), (0.8f, 0.7f, 0.1f), Spring, 0f);
        m.Row(2, 0.7f, (_, x) => m.Roundel((0.58f + x, 1.25f + x * 0.7f, -1.25f), 0.17f, 0.04f, Grass, 5));
        m.Wheel((0f, 2.5f, -1.25f), 0.32f, Gold, 0.14f);
        m.Flag((0f, 3.3f, 0.7f), 1.3f, Blue, 1.2f);
        m.Coil((1f, 0f, -1.45f));
    });

    public static Mesh Lighthouse => field ??= Model("Lighthouse", m =>
    {
        m.Cylinder(0f, 1.5f, 0.5f, Rock, 1.42f, 12);
        // A tier's top radius is the next one's foot: 1.3 to 1.21, then 1.21 to 1.12. Five tiers
        // of 1.15 on the 0.5 base end at 6.25, hidden inside the gallery that spans 6 to 6.5.
        for (int i = 0; i < 5; i++)
            m.Cylinder((0f, 0.5f + 1.15f * i, 0f), 1.3f - 0.09f * i, 1.15f, i % 2 == 0 ? Cloth : Roof, 1.21f - 0.09f * i, 12);
        m.Door((0f, 0.4f, -1.22f), Blue, 0.85f);
        m.Row(2, 3.4f, (i, y) => m.Porthole((0f, 4.2f + y, -1.04f + 0.14f * i), 0.26f, rim: Slate));
        m.Lathe((0f, 6f, 0f), [(0.85f, 0f), (1.35f, 0.35f), (1.35f, 0.5f), (0f, 0.5f)], Slate, 12);
        m.Ring((0f, 6.95f, 0f), 1.32f, 0.09f, 0.09f, Cloth, 12);
        // The lantern stands on the gallery at 6.5 and ends at 7.9, where the spire starts, so
        // these heights change together.
        m.Cylinder((0f, 6.5f, 0f), 0.72f, 1.4f, Lamplight, sides: 6);
        m.Around(6, _ =>
        {
            m.Block((0f, 6.5f, 1.23f), (0.08f, 0.5f, 0.08f), Cloth);
            m.Block((0.72f, 6.5f, 0f), (0.1f, 1.4f, 0.1f), Slate);
        });
        m.Spire((0f, 7.9f, 0f), 1.05f, 0.95f, Roof, 12);
        m.Blob((0f, 8.9f, 0f), 0.18f, Gold, 0f, 0);
    });

    public static Mesh Stele => field ??= Model("Stele", m =>
    {
        var (stone, runes) = (new Paint(0x4C5A88, 0xA8B8DC), new Paint(0x38C8FF, 0xC0FAFF).Glowing);
        for (int i = 0; i < 3; i++)
            m.Block((0f, 0.28f * i, 0f), (3.95f - 0.95f * i, 0.28f, 3.95f - 0.95f * i), i == 1 ? Sand : Rock, 0.08f);
        m.Lathe((0f, 0.84f, 0f), [(1.15f, 0f), (1.15f, 0.3f), (1f, 0.4f), (0.72f, 3.5f)], stone, 4);
        m.Lathe((0f, 4.3f, 0f), [(0f, 0f), (0.85f, 0f), (0.85f, 0.15f), (0f, 0.9f)], Gold, 4);
        m.Around(4, _ =>
        {
            m.Block((1.5f, 0.28f, 1.5f), (0.5f, 0.65f, 0.5f), stone, 0.06f);
            m.Lathe((1.5f, 0.9f, 1.5f), [(0.18f, 0f), (0.45f, 0.25f), (0.45f, 0.36f), (0.34f, 0.36f), (0f, 0.2f)], Gold, 8);
            // With four sides, a radius of 1 at the corners leaves the middle of a face 0.71 from
            // the axis. The face leans in by 0.28 × 0.71 = 0.2 over a rise of 3.1, about 3.7
            // degrees, so this frame lies flat on the stone and the runes follow its slope.
            using var face = m.At((0f, 1.25f, -0.71f), (3.7f, 0f, 0f));
            m.Star((0f, 2.4f, 0f), 0.38f, runes, 4, 0.35f, 0.06f);
            m.Ring((0f, 1.55f, -0.03f), 0.28f, 0.1f, 0.06f, runes, 8, (90f, 0f, 0f));
            m.Row(2, 0.7f, (_, y) => m.Prism((0f, 0.65f + y, 0f), [(-0.4f, 0f), (-0.2f, 0.14f), (0f, 0f), (0.2f, 0.14f), (0.4f, 0f),
                (0.4f, -0.13f), (0.2f, 0.01f), (0f, -0.13f), (-0.2f, 0.01f), (-0.4f, -0.13f)], 0.06f, runes));
        });
    });

    public static Mesh OrderBoard => field ??= Model("Order board", m =>
    {
        m.Mirrored(() => m.Log((1.05f, 0f, 0f), (1.05f, 2.2f, 0f), 0.12f, Timber));
        // Four cells of 0.35 hold planks 0.34 high, which leaves a hairline joint.
        m.Row(4, 1.4f, (_, y) => m.Plank((0f, 1.3f + y, 0f), (2.1f, 0.34f, 0.1f), Boards));
        using (m.At((0f, 2.35f, 0.25f), (0f, 90f, 0f))) m.Slope(25f, 0.6f, 2.5f, Roof);
        m.Row(3, 1.85f, (i, x) =>
        {
            using var paper = m.At((x, 1.2f + i % 2 * 0.14f, -0.08f), (0f, 0f, m.Spread(9f)));
            m.Box(0f, (0.5f, 0.68f, 0.03f), Paint.Flat(i == 1 ? 0xFFE890 : 0xFFFAF0), 0f);
            m.Box((0f, 0.28f, -0.03f), 0.09f, i == 1 ? Blue : Roof, 0f);
            m.Row(3, 0.4f, (_, y) => m.Box((0f, y - 0.06f, -0.02f), (0.32f, 0.04f, 0.01f), Slate, 0f));
        });
    });

    public static Mesh VisitorPad => field ??= Model("Visitor pad", m =>
    {
        m.Cylinder(0f, 1.05f, 0.05f, Blue, sides: 12);
        m.Around(12, i => m.Block((0f, 0f, 1.13f), (0.56f, 0.09f, 0.32f), i % 2 == 0 ? Masonry : Sand));
        using (m.At((0f, 0.06f, 0f), (90f, 0f, 0f))) m.Star(0f, 0.85f, Gold, 8, 0.45f, 0.03f);
    });

    public static Mesh IceFloe => field ??= Model("Drifting ice", m =>
    {
        m.Lathe(0f, [(0f, -1f), (1.7f, -0.7f), (2f, 0.3f), (0f, 0.3f)], Ice, 8, jitter: 0.08f);
        // At radius 2.02 the snow reaches past the ice's 2, and it starts 0.05 below the ice's
        // top, which hides the edge between them.
        m.Lathe(0f, [(2.02f, 0.25f), (1.8f, 0.5f), (0f, 0.55f)], Snow, 8, jitter: 0.05f);
        m.Box((0f, 1.35f, 0.1f), (1.8f, 2.1f, 1.6f), Ice, 0.3f, (4f, 20f, -5f));
        m.Blob((0.08f, 2.35f, 0.15f), (1f, 0.28f, 0.9f), Snow);
        m.Around(3, i => m.Crystal((0.9f, 0.4f, 0.8f), 0.35f, 0.9f + 0.3f * i, Ice, (14f, 0f, -14f)));
    });

    public static Mesh Well => field ??= Model("Well", m =>
    {
        for (int course = 0; course < 2; course++)
        {
            // The upper course turns by 22.5 degrees, half of the 360 / 8 between stones, so its
            // joints fall over the middle of the stones below.
            using (m.At(0f, (0f, 22.5f * course, 0f)))
                m.Around(8, _ => m.Plank((0f, 0.19f + 0.36f * course, 0.76f), (0.66f, 0.35f, 0.32f), Masonry.At(0.4f + 0.4f * course)));
        }

        m.Disc((0f, 0.45f, 0f), 0.75f, Blue.Middle, 8);
        m.Log((-1f, 1.55f, 0f), (1f, 1.55f, 0f), 0.09f, Wood);
        m.Line((0f, 1.55f, -0.1f), (0f, 1.1f, -0.1f));
        m.Cylinder((0f, 0.85f, -0.1f), 0.17f, 0.3f, Wood, 0.22f, 6, cap: Spring);
        m.Mirrored(() => m.Block((0.8f, 0.6f, 0f), (0.17f, 1.9f, 0.17f), Timber));
        // The quarter turn holds for the rest of the recipe: the ridge log runs along z here but
        // across the well outside. The height of 2.5 is where the posts end, 0.6 + 1.9.
        using var roof = m.At((0f, 2.5f, 0f), (0f, 90f, 0f));
        m.Mirrored(() => m.Slope(38f, 0.85f, 2f, Roof));
        m.Log((0f, 0.14f, -1.05f), (0f, 0.14f, 1.05f), 0.12f);
    });
}

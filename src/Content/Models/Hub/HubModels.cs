/*
 * Draws the village buildings at the stages of their rebuilding. BuildingLook.Of hands a recipe
 * the phase, and the recipe adds or swaps pieces by comparing it, which relies on Phase being
 * ordered from Site through Finished up to Rank4. The town hall has a recipe of its own; the other
 * buildings go through Rebuilt, which draws house, annex, fittings and ruin and leaves them only
 * the fittings to describe. Looks are made on first read and then shared. Fittings are placed in
 * the building's frame, not the shell's, so moving a shell means moving them too.
 */
using static Tidehaven.Content.Carpentry;
using static Tidehaven.Content.Palette;

namespace Tidehaven.Content;

/// <summary>The village's buildings, monuments and decorations. Fronts face -z. Here: what is rebuilt from ruins.</summary>
public static partial class HubModels
{
    public static BuildingLook TownHall => field ??= BuildingLook.Of("Town hall", 8f, 6f, (m, phase) =>
    {
        var hall = new Shell(6.8f, 3.6f, 2.8f, 1.5f, phase >= Phase.Rank3 ? Blue : Roof) { SideOn = true };
        m.Block((0f, 0f, -2.45f), (2.8f, 0.14f, 1f), Masonry, 0.05f);
        if (phase == Phase.Site)
        {
            // One deeper ruin stands in for both hall and porch: it spans z -1.9 to 2.5, where the
            // finished hall reaches from -1 to 2.6 and the porch comes forward to about -2. The
            // return below keeps the walls and the belfry off the site.
            m.Ruin((0f, 0f, 0.3f), hall with { Depth = 4.4f });
            Bell(m, (2.1f, 0.85f, -2.4f), Teal, (20f, 0f, 55f));
            m.Tower((-2.7f, 0f, 1.7f), 0.9f, 0.8f, 3.6f, Masonry);
            m.Blob((-2.8f, 3.6f, 1.6f), (0.8f, 0.45f, 0.8f), Leaves);
            return;
        }

        m.House((0f, 0f, 0.8f), hall, phase);
        // The porch runs back to z = -0.175, well behind the hall's front at -1, so the two bodies
        // and their roofs join without a gap.
        m.House((0f, 0f, -1.1f), new(2.6f, 1.85f, 2.8f, 1.25f, hall.Roof, phase >= Phase.Rank2 ? Cladding.Stone : Cladding.Plaster), phase);
        if (phase < Phase.Finished) return;

        m.Door((0f, Sill, -2.06f), Roof, 1.3f);
        // A return inside this callback ends only the callback. Below the second rank the windows
        // and lamps still get their mirrored twins, and the recipe goes on to the gable and the
        // belfry.
        m.Mirrored(() =>
        {
            m.Window((2.35f, 1.55f, -1.03f), Teal, flowers: true, scale: 1.15f);
            m.Lamp((1.05f, 1.8f, -2.25f));
            if (phase < Phase.Rank2) return;

            // The plinth reaches 0.175 beyond the hall's side, front and back: its outer edge is
            // at 2.4 + 1.175 = 3.575 against the wall's 3.4.
            m.Block((2.4f, 0f, 0.8f), (2.35f, 0.8f, 3.95f), Masonry, 0.06f);
            m.Chimney((2.5f, 3.6f, 1.3f), 1.2f, Bricks);
            m.Cylinder((1.9f, 0f, -2.3f), 0.3f, 0.45f, Bricks, 0.4f, 6);
            m.Blob((1.9f, 0.9f, -2.3f), (0.48f, 0.6f, 0.48f), Leaves, 0.05f, 0);
        });
        if (phase == Phase.Rank4) m.Star((0f, 3.15f, -2.18f), 0.55f, Gold);
        else m.Porthole((0f, 3.2f, -2.1f), 0.36f, rim: Gold);
        Belfry(m, phase);
        if (phase < Phase.Rank4) return;

        // Two cells across 13.2 put the turrets at x = ±3.3, and with a radius of 0.62 they just
        // stay inside the 8-wide footprint. The sign of x leads each bunting to the porch edge on
        // its own side, at ±1.3.
        m.Row(2, 13.2f, (_, x) =>
        {
            m.Cylinder((x, 0f, -1.3f), 0.62f, 3.6f, Masonry, 0.55f);
            m.Porthole((x, 2.7f, -1.83f), 0.24f, rim: Gold);
            m.Spire((x, 3.6f, -1.3f), 0.8f, 1.4f, Gold, 6);
            m.Flag((x, 4.8f, -1.3f), 1f, Roof, 0.8f);
            m.Bunting((x, 3.4f, -1.85f), (MathF.Sign(x) * 1.3f, 2.7f, -2.2f), 0.15f);
        });
    }, ranks: 4);

    public static BuildingLook Shop => field ??= Rebuilt(
        "Shop", 6f, 4f, (0f, 0f, 0.55f), new(5.1f, 2.3f, 2.9f, 1.1f, Yellow) { SideOn = true }, (m, _) =>
    {
        m.Door((-1.6f, Sill, -0.63f), Teal, 1.1f);
        m.Block((0.95f, 0.9f, -0.6f), (2.7f, 1.3f, 0.1f), Lamplight);
        m.Awning((0.95f, 2.55f, -0.7f), 3.5f, 0.8f, Roof, 0.3f);
        m.Block((1.05f, 0f, -1.45f), (3.1f, 0.75f, 0.8f), Teal);
        m.Deck((1.05f, 0.88f, -1.45f), 3.4f, 1f);
        m.Add(PropModels.ChestBase, (2f, 0.88f, -1.5f), scale: 0.55f);
        m.Add(PropModels.ChestLid, (2f, 1.26f, -1.22f), scale: 0.55f);
        m.Row(2, 1.9f, (i, x) =>
        {
            using var basket = m.At((0.45f + x, 0.88f, -1.55f));
            m.Cylinder(0f, 0.3f, 0.2f, Straw, 0.4f, 6);
            m.Around(3, _ => m.Blob((0f, 0.28f, 0.16f), 0.19f, i == 0 ? Roof : Green, 0f, 0));
        });
        m.Cask((-2.55f, 0f, -1.4f), 0.85f);
        m.Sack((-0.8f, 0f, -1.6f));

        // From here on pieces are placed from the sign's centre, and each layer lies further
        // towards -z so that the one behind doesn't cover it.
        using var sign = m.At((-1.2f, 4.15f, -0.2f), (15f, 0f, 0f));
        m.Roundel(0f, 0.8f, 0.2f, Roof, 12);
        m.Roundel((0f, 0f, -0.06f), 0.62f, 0.1f, Gold, 12);
        m.Star((0f, 0f, -0.08f), 0.42f, Lamplight);
    });

    public static BuildingLook Laboratory => field ??= Rebuilt(
        "Laboratory", 6f, 5f, (-1.1f, 0f, -0.1f), new(3f, 3.4f, 2.3f, 1.3f, Teal), (m, _) =>
    {
        var potion = new Paint(0x38D86A, 0xC8FF78).Glowing;
        m.Door((-0.6f, Sill, -1.83f), Plum, 1.1f);
        m.Porthole((-1.85f, 1.4f, -1.85f), 0.42f, rim: Copper);
        m.Star((-1.1f, 2.75f, -1.92f), 0.42f, Copper, 8, 0.72f);
        // Ring and dome crown the annex tower, so they share its x and z, and the ring at 3.85
        // overlaps the tower's top at 3.9. They are fittings, so the tower stays open until the
        // building is finished.
        m.Ring((1.45f, 3.85f, 0.6f), 1.45f, 0.4f, 0.25f, Copper, 12);
        m.Dome((1.45f, 4.05f, 0.6f), 1.32f, Teal, 12);
        m.Rod((1.45f, 4.5f, 0.4f), (2.2f, 5.5f, -0.6f), 0.25f, Gold, 0.33f, 8);
        // This piece starts a little before the first rod ends and keeps its direction, 0.3, 0.4,
        // -0.4 against 0.75, 1, -1, so the two read as one barrel.
        m.Rod((2.15f, 5.43f, -0.53f), (2.45f, 5.83f, -0.93f), 0.44f, Copper, sides: 8, cap: Glass);
        m.Porthole((1.45f, 2.9f, -0.66f), 0.38f, rim: Copper);
        // The pipe begins inside the neck of the large flask below, whose mouth is at 1.08 × 1.5 =
        // 1.62; resize or move that flask and this end must follow.
        m.Tube([(1.7f, 1.6f, -1.55f), (1.7f, 2.1f, -1.55f), (1.3f, 2.3f, -1.4f), (0.7f, 2f, -1.2f), (0.3f, 2f, -1.2f)], 0.11f, Copper);
        m.Tube([(-1.9f, 2.6f, 0.7f), (-1.9f, 3.6f, 0.7f), (-2.25f, 3.9f, 0.7f), (-2.25f, 4.4f, 0.7f)], 0.16f, Copper, 0.24f);
        Flask(m, (1.7f, 0f, -1.55f), 1.5f, potion);
        Flask(m, (2.6f, 0f, -2f), 0.7f, Pink.Glowing);
        Flask(m, (0.7f, 0f, -2.1f), 0.6f, Glass.Glowing);
    }, annex: (m, phase) => m.Tower((1.45f, 0f, 0.6f), 1.42f, 1.25f, 3.9f, Masonry, phase));

    public static BuildingLook Joinery => field ??= Rebuilt(
        "Joinery", 5f, 4f, (-0.65f, 0f, 0.35f), new(3f, 2.7f, 2.3f, 1.5f, Green, Cladding.Boards), (m, phase) =>
    {
        m.Door((-1.1f, Sill, -1.03f), Roof, 1.15f);
        m.Window((0.15f, 1.4f, -1.03f));
        m.Star((-0.65f, 2.8f, -1.12f), 0.52f, Steel, 12, 0.78f);
        m.Roundel((-0.65f, 2.8f, -1.22f), 0.14f, 0.1f, Roof, 6);
        m.Logs((1.7f, 0f, 0.3f), 2.4f, 0.32f);
        m.Row(2, 2f, (_, x) => m.Prism((1.3f + x, 0f, -1.55f),
            [(-0.38f, 0f), (-0.22f, 0f), (0f, 0.4f), (0.22f, 0f), (0.38f, 0f), (0f, 0.75f)], 0.14f, Timber, (0f, 90f, 0f)));
        m.Plank((1.3f, 0.78f, -1.55f), (2f, 0.22f, 0.36f), CutWood);
        m.Prism((1.5f, 0.85f, -1.55f), [(0f, 0f), (0.2f, 0f), (0.55f, 0.6f), (0.25f, 0.75f)], 0.05f, Steel);
        if (phase >= Phase.Rank2)
        {
            m.Row(2, 4.4f, (_, z) => m.Block((2.3f, 0f, z + 0.35f), (0.2f, 1.65f, 0.2f), Timber));
            using (m.At((0.95f, 2.05f, 0.35f))) m.Slope(18f, 1.6f, 2.8f, Yellow);
        }

        if (phase >= Phase.Rank3) m.Chimney((-1.45f, 2.7f, 0.9f), 1.2f, Bricks);
        m.Honours(phase, (-0.65f, 3.9f, 1.5f), (-0.65f, 4.35f, -1.2f));
    }, ranks: 4);

    public static BuildingLook SailLoft => field ??= Rebuilt(
        "Sail loft", 5f, 4f, (-0.8f, 0f, 0.35f), new(2.7f, 2.7f, 3.2f, 1.5f, Blue, Cladding.Boards) { Wall = Cloth }, (m, phase) =>
    {
        m.Door((-0.8f, Sill, -1.03f), Blue, 1.1f);
        m.Window((-0.8f, 2.55f, -1.03f), Blue);
        m.Lifebuoy((-0.8f, 3.65f, -1.12f));
        m.Log((1.65f, 0f, 0f), (1.65f, 4.2f, 0f), 0.12f, Wood);
        using (m.At((1.6f, 3.6f, -0.05f), (0f, 200f, 0f))) BuildingModels.SquareSail(m, 1.5f, 2.3f, Roof);
        m.Coil((1.9f, 0f, -1.4f), 0.5f);
        m.Coil((-2f, 0f, -1.55f), 0.4f);
        // One roll lies here at first and three from the second rank. The outer two rest on the
        // ground at x = 0.5 and 0.94, and the middle one, at 0.72, is raised to 0.56 to lie in the
        // notch between them.
        for (int i = 0; i < (phase >= Phase.Rank2 ? 3 : 1); i++)
            m.Rod((0.5f + 0.22f * i, i == 1 ? 0.56f : 0.22f, -1.9f), (0.5f + 0.22f * i, i == 1 ? 0.56f : 0.22f, -1f), 0.23f,
                i == 0 ? Pink : i == 1 ? Yellow : Teal, cap: Cloth);
        if (phase >= Phase.Rank2) m.Awning((-0.8f, 2.15f, -1.05f), 2.5f, 0.55f, Blue, 0.2f);
        if (phase >= Phase.Rank3) m.Bunting((1.65f, 4.15f, 0f), (-0.8f, 4.9f, -1.2f), 0.1f);
        m.Honours(phase, (1.65f, 4.1f, 0f), (-0.8f, 5.25f, -1.2f));
    }, ranks: 4);

    public static BuildingLook Foundry => field ??= Rebuilt(
        "Foundry", 5f, 4f, (-0.8f, 0f, 0.35f), new(2.7f, 2.7f, 2.2f, 1.2f, Slate, Cladding.Stone) { Wall = Bricks }, (m, phase) =>
    {
        float stack = phase >= Phase.Rank2 ? 3.2f : 2.3f;
        m.Door((-1.2f, Sill, -1.03f), Slate, 1.05f);
        m.Porthole((-0.8f, 2.55f, -1.08f), rim: Iron);
        m.Lamp((-0.1f, 1.6f, -1.22f));
        // The outline climbs to a collar, then turns inward and back down to stack, which leaves a
        // hollow mouth 0.25 deep. The glowing disc sits 0.12 above its floor: with stack at 2.3
        // the floor is at 3.8, the disc at 3.92 and the rim at 4.05. Everything is measured from
        // stack, so the taller chimney keeps its glow.
        m.Lathe((1.4f, 1.5f, 0f), [(1.1f, 0f), (0.55f, 0.8f), (0.42f, stack), (0.58f, stack), (0.58f, stack + 0.25f),
            (0.35f, stack + 0.25f), (0.35f, stack)], Bricks, 8);
        m.Disc((1.4f, stack + 1.62f, 0f), 0.38f, Flame.Foot, 8);
        m.Cylinder((1.4f, 2.7f, 0f), 0.56f, 0.18f, Iron);
        m.Prism((1.4f, 0.1f, -0.95f), Arch(0.68f, 1.35f), 0.4f, Slate);
        m.Prism((1.4f, 0.25f, -0.98f), Arch(0.48f, 1.02f), 0.4f, new(Flame.Top, Flame.Foot));
        m.Block((1.4f, 0f, -1.5f), (1.5f, 0.25f, 0.8f), Slate);
        m.Row(3, 1.3f, (_, x) => m.Block((1.4f + x, 0.25f, -1.55f), (0.28f, 0.14f, 0.52f), Flame));
        m.Anvil((0f, 0f, -1.6f));
        if (phase >= Phase.Rank2) m.Rubble((-2.05f, 0f, -1.6f), 0.25f, 5, Soot);
        if (phase >= Phase.Rank3) m.Chimney((-1.5f, 2.5f, 0.8f), 1.5f, Bricks);
        m.Honours(phase, (-0.8f, 3.5f, 1.5f), (-0.8f, 3.95f, -1.2f));
    }, annex: (m, phase) => m.Tower((1.4f, 0f, 0f), 1.1f, 1.08f, 1.5f, Masonry, phase), ranks: 4);

    /// <summary>A house that is a ruin at first and gets its fittings when it is finished; the annex rises beside it all along.</summary>
    private static BuildingLook Rebuilt(
        string name, float width, float depth, Xyz at, Shell shell, Action<MeshBuilder, Phase> fit,
        Action<MeshBuilder, Phase>? annex = null, int ranks = 1) =>
        BuildingLook.Of(name, width, depth, (m, phase) =>
        {
            // House and annex are called in the site phase too, with the ruin added on top, so an
            // annex callback has to handle every phase. The fittings callback runs from Finished
            // on and needs to check only for ranks.
            m.House(at, shell, phase);
            annex?.Invoke(m, phase);
            if (phase >= Phase.Finished) fit(m, phase);
            if (phase > Phase.Site) return;

            m.Ruin(at, shell);
            // Cask and rubble are measured from the footprint's right and front edges, so they
            // keep to that corner in any size: a 6 by 4 plot puts the cask at x = 1.8, z = -1.5.
            m.Cask((width / 2f - 1.2f, 0.38f, 0.5f - depth / 2f), 0.85f, Weathered, (90f, 65f, 0f));
            m.Rubble((width / 2f - 0.9f, 0f, 0f), 0.5f, 4, Rock, 0.38f);
        }, ranks);

    /// <summary>A bell under a little roof on the ridge, raised on a clock tower from the third rank.</summary>
    private static void Belfry(MeshBuilder m, Phase phase)
    {
        // Everything below hangs on these two values. The shaft starts at 3.4, inside the hall's
        // roof, and grows from 1.1 to 2.5 high at the third rank.
        float floor = phase >= Phase.Rank3 ? 5.9f : 4.5f, half = phase >= Phase.Rank3 ? 0.85f : 0.6f;
        using var _ = m.At((0f, 0f, 0.6f));
        m.Block((0f, 3.4f, 0f), (2f * half, floor - 3.4f, 2f * half), Wall);
        m.Block((0f, floor, 0f), (2f * half + 0.3f, 0.15f, 2f * half + 0.3f), Timber);
        // The posts start at 3.4 and are floor - 2 long, so they end at floor + 1.4, exactly where
        // the spire begins.
        m.Corners(half - 0.05f, half - 0.05f, (x, z) => m.Block((x, 3.4f, z), (0.17f, floor - 2f, 0.17f), Timber));
        Bell(m, (0f, floor + 0.95f, -0.15f), Gold);
        m.Spire((0f, floor + 1.4f, 0f), half * 1.5f + 0.15f, half * 1.4f, phase == Phase.Rank4 ? Gold : Teal, 4);
        if (phase >= Phase.Rank2) m.Flag((0f, floor + 1.3f + half * 1.3f, 0f), 0.9f, Roof);
        if (phase < Phase.Rank3) return;

        // This frame nests in the one above, just in front of the shaft's face. The dial covers
        // 4.47 to 5.83, which fits only the tall shaft ending at 5.9; the low one stops at 4.5.
        using var clock = m.At((0f, 5.15f, -half - 0.12f));
        m.Roundel(0f, 0.68f, 0.15f, Gold, 12);
        m.Disc((0f, 0f, -0.02f), 0.54f, Lamplight.Top, 12, (-90f, 0f, 0f));
        // A single bent outline makes both hands, one arm 0.33 long and the other 0.45, so they
        // turn together.
        m.Prism((0f, 0f, -0.04f), [(-0.05f, -0.05f), (0.33f, -0.05f), (0.33f, 0.05f), (0.05f, 0.05f), (0.05f, 0.45f), (-0.05f, 0.45f)],
            0.04f, Soot, (0f, 0f, 15f));
    }

    /// <summary>
    /// The crown is the point the bell hangs from: the outline runs down from it to a rim at -0.72,
    /// so a caller must leave that much room below.
    /// </summary>
    private static void Bell(MeshBuilder m, Xyz crown, Paint paint, Xyz turn = default) =>
        m.Lathe(crown, [(0f, -0.6f), (0.45f, -0.72f), (0.3f, -0.5f), (0.24f, -0.12f), (0f, 0f)], paint, 8, turn);

    private static void Flask(MeshBuilder m, Xyz at, float size, Paint potion)
    {
        using var _ = m.At(at, scale: size);
        m.Lathe(0f, [(0f, 0f), (0.3f, 0f), (0.45f, 0.28f), (0.38f, 0.56f)], potion, 8);
        // The glass starts at the very point where the potion ends, 0.38 wide at 0.56; change both
        // outlines together or a gap opens.
        m.Lathe(0f, [(0.38f, 0.56f), (0.14f, 0.76f), (0.14f, 1f), (0.2f, 1.08f), (0f, 1.08f)], Ice, 8);
    }
}

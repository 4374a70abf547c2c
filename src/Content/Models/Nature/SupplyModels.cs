/*
 * Builds, for each supply, one mesh for a damage of 0, 1 and 2, one for when it is used up, and a
 * radius. The properties keep their look after the first read. They go through a recipe such as
 * Broadleaf, Stone or Patch, or pass a drawing of their own to Fruiting, and all of it ends in
 * Look, which makes the four meshes. Fruiting turns damage into shares left, 3, 2 and 1, and uses
 * the same drawing with 0 for the end; trees and stones have a separate end, a stump or rubble.
 */
using static Tidehaven.Content.MeshBuilder;

namespace Tidehaven.Content;

/// <summary>A supply from whole to nearly spent, what is left of it, and the radius that a body cannot enter.</summary>
public sealed record SupplyLook(Mesh[] Stages, Mesh End, float Radius);

/// <summary>Everything that can be chopped, mined, shaken or picked. Each is drawn for a damage of 0, 1 and 2.</summary>
public static class SupplyModels
{
    /// <summary>
    /// Raising this takes more than a new number, because the drawings count on at most 3 shares.
    /// Bamboo has 6 canes at 2 a share and Stalks 12 stems at 4 a share, so a fourth share would
    /// add nothing; in Patch it would land on the first crop.
    /// </summary>
    private const int StageCount = 3;

    private static readonly Paint Soil = new(0x5E3E2A, 0x8E6440), Frosted = new(0x2F6A70, 0xE8F4FF), Dry = new(0x6A7A30, 0xC8CC5C);

    public static SupplyLook Oak => field ??= Broadleaf("Oak", Palette.Leaves);
    public static SupplyLook AutumnOak => field ??= Broadleaf("Autumn oak", new(0xB8482A, 0xFFBE48));
    public static SupplyLook SnowyOak => field ??= Broadleaf("Snowy oak", Frosted);
    public static SupplyLook JungleTree => field ??= Broadleaf("Jungle tree", NatureModels.JungleLeaves, flat: 0.68f);
    public static SupplyLook Pine => field ??= Conifer("Pine", NatureModels.Needles, new(0x7A3C26, 0xC06A3C), null);
    public static SupplyLook FrostPine => field ??= Conifer("Frost pine", new(0x235A7A, 0x4FA0B4), new(0x6C7FA8, 0xB8CBE8), Palette.Snow);

    public static SupplyLook Rock => field ??= Stone("Rock", Palette.Rock);
    /// <summary>
    /// top is the rock's peak, 1.48 high when whole. The mound starts at 74% of that, about 1.1,
    /// and ends near 1.58, so it just covers the peak; being derived from top, it shrinks with the
    /// rock.
    /// </summary>
    public static SupplyLook SnowyRock => field ??= Stone("Snowy rock", new(0x55627E, 0x98A6C0), (m, top) => m.Mound(top * 0.74f, top.Y * 0.5f, top.Y * 0.33f, Palette.Snow));
    public static SupplyLook MossyRock => field ??= Stone("Mossy rock", Palette.Rock, (m, top) => m.Mound(top * 0.76f, top.Y * 0.48f, top.Y * 0.3f, Palette.Leaves));

    public static SupplyLook LeafBush => field ??= Leafy("Leaf bush", new(0x2F9A44, 0xA8EC5C));
    public static SupplyLook DryBush => field ??= Leafy("Dry bush", Dry);
    public static SupplyLook FrostBush => field ??= Leafy("Frost bush", new(0x2A7A68, 0xBDF0DC));
    public static SupplyLook BerryBush => field ??= Berries("Berry bush", Palette.Thicket.Shaded(1.1f), new(0xC81E48, 0xFF5468));
    public static SupplyLook Cloudberries => field ??= Berries("Cloudberries", new(0x265F60, 0x7FBFB0), new(0xE87A1E, 0xFFC85A));
    public static SupplyLook Flax => field ??= Stalks("Flax", new(0x5A8F3C, 0xC4DC78), new(0x4A6CE8, 0x9AB8FF), 0.16f);
    public static SupplyLook SnowCotton => field ??= Stalks("Snow cotton", new(0x5E4A3C, 0xA88A62), new(0xF0C8E0, 0xFFFFFF), 0.25f);

    public static SupplyLook AppleTree => field ??= Fruiting("Apple tree", 0.45f, (m, left) =>
    {
        m.Trunk(0.24f, 1.8f, Palette.Bark);
        m.Blob((0f, 2.5f, 0f), (1.45f, 1.2f, 1.45f), new(0x3C9440, 0xA6E460), 0.07f);
        m.Studs((0f, 2.3f, 0f), (1.45f, 1.35f, 1.45f), 4 * left, 0.22f, new(0xC8202E, 0xFF5A48));
    });

    public static SupplyLook CoconutPalm => field ??= Fruiting("Coconut palm", 0.4f, (m, left) =>
    {
        var crown = m.PalmStem(3.5f, 0.45f, Palette.Wood);
        m.Fronds(crown, 8, 1.9f, 0.72f, new(0x2A9040, 0x7FDC55), 48f);
        // Sign adds one nut while any share is left, so the counts run 4, 3, 2 and then 0, not 1.
        // Four nuts at 90 degrees just close the circle.
        for (int i = 0; i < left + Math.Sign(left); i++)
            m.Ball(crown + Quaternion.Euler(42f, 180f + 90f * i, 0f) * Vector3.Forward * 0.55f, 0.3f, Palette.DarkWood, 6);
    });

    public static SupplyLook BananaPlant => field ??= Fruiting("Banana plant", 0.4f, (m, left) =>
    {
        var crown = m.PalmStem(2.7f, 0.1f, new(0x5E8A34, 0xB4C860), 0.3f);
        m.Fronds(crown, 6, 2f, 1f, new(0x2A9444, 0x96E45A), 58f, 90f);
        for (int i = 0; i < 4 * left; i++)
        {
            // i / 6 is whole division: fruits 0 to 5 form the upper tier and 6 to 11 the lower
            // one, which hangs 0.5 further down and is turned by 30 degrees to fall between those
            // above.
            using var _ = m.At(crown + Vector3.Down * (0.3f + i / 6 * 0.5f), (0f, 60f * i + i / 6 * 30f, 0f));
            m.Tube([(0f, 0f, 0.2f), (0f, -0.25f, 0.58f), (0f, -0.68f, 0.66f)], 0.15f, new(0xE8B41E, 0xFFE85A), 0.09f, 4);
        }
    });

    public static SupplyLook Watermelons => field ??= Patch("Watermelons", (m, at) =>
    {
        m.Ball(at.WithY(0.48f), (0.52f, 0.42f, 0.42f), new(0x3C9A3C, 0x9CE06A), 8);
        // The stripes are thin balls slightly larger than the melon, 0.535 against 0.52, so only
        // their rims break through its skin. Turning them about x, the long axis, brings them
        // together at the ends.
        for (int i = 0; i < 3; i++) m.Ball(at.WithY(0.48f), (0.535f, 0.44f, 0.12f), 0x1F6A34, 8, (60f * i, 0f, 0f));
    });

    public static SupplyLook Pineapples => field ??= Patch("Pineapples", (m, at) =>
    {
        m.Blob(at.WithY(0.6f), (0.34f, 0.46f, 0.34f), new(0xD0801E, 0xFFD648), 0.08f);
        m.Fronds(at.WithY(1f), 5, 0.6f, 0.2f, Palette.Leaves, 68f, 40f, 2);
    });

    public static SupplyLook Carrots => field ??= Patch("Carrots", (m, at) =>
    {
        m.Lathe(at, [(0.18f, 0f), (0.27f, 0.42f), (0f, 0.54f)], new(0xE0601A, 0xFF9C38), 6);
        m.Fronds(at.WithY(0.5f), 4, 0.75f, 0.28f, Palette.Leaves, 70f, 55f, 2);
    });

    public static SupplyLook Mushrooms => field ??= Fruiting("Mushrooms", 0.7f, (m, left) =>
    {
        m.Mound(0f, 0.9f, 0.2f, Soil);
        // The highest i is picked first, and a picked mushroom shrinks to 0.3 instead of
        // vanishing. With 2 left the sizes are 1.35, 1.15 and 0.3.
        m.Around(3, i => m.Toadstool((0f, 0f, 0.5f), i < left ? 1.35f - 0.2f * i : 0.3f, new(0xB02A2E, 0xFF6A4A)));
    });

    public static SupplyLook FishingHole => field ??= Fruiting("Fishing hole", 0.9f, (m, left) =>
    {
        m.Lathe(0f, [(1.15f, -0.1f), (1f, 0.26f), (0.78f, 0.26f), (0.7f, 0.05f)], Palette.Ice, 9, jitter: 0.07f);
        // The water is wider than the hole at this height, which is about 0.72, so its edge stays
        // hidden in the ice.
        m.Disc((0f, 0.1f, 0f), 0.8f, Color.Hex(0x1B4C8C), 9);
        m.Tube([(1f, 0f, 0.5f), (0.7f, 1.2f, 0.3f), (0.1f, 1.8f, 0f)], 0.06f, Palette.Wood, 0.03f, 4);
        // The line starts at the point where the rod ends, so the two have to move together.
        m.Rod((0.1f, 1.8f, 0f), (0.1f, 0.1f, 0f), 0.015f, Palette.Cloth, sides: 3);
        for (int i = 0; i < left; i++)
        {
            using var _ = m.At(Quaternion.Euler(0f, 120f * i, 0f) * new Vector3(0f, 0.42f, 0.35f), (0f, 120f * i, 25f));
            m.Ball(0f, (0.18f, 0.36f, 0.11f), new(0xE8683C, 0xFFB088), 6);
            m.Prism((0f, 0.28f, 0f), [(0f, 0f), (0.22f, 0.3f), (-0.22f, 0.3f)], 0.05f, 0xFF8A5C);
        }
    });

    public static SupplyLook Vines => field ??= Fruiting("Vines", 0.6f, (m, left) =>
    {
        m.Trunk(0.36f, 2.4f, Palette.DarkWood);
        m.Mound((0f, 2.3f, 0f), 1f, 0.6f, NatureModels.JungleLeaves);
        for (int i = 0; i < 2 * left; i++)
        {
            using var _ = m.At(0f, (0f, 137f * i, 0f));
            m.Tube([(0f, 2.5f, 0.7f), (0.1f, 1.9f, 1.05f), (-0.1f, 1.2f, 0.9f), (0.1f, 0.5f, 1f)], 0.08f, new(0x4FA83C, 0xB4E858), sides: 4);
            m.Leaf((0f, m.Vary(1.4f, 0.4f), 0.95f), 0f, 0.55f, 0.4f, 0x9CE456, 0f, segments: 2);
        }
    });

    public static SupplyLook Bamboo => field ??= Fruiting("Bamboo", 0.6f, (m, left) => m.Around(6, i =>
    {
        using var _ = m.At((0f, 0f, 0.4f), (6f, 0f, 0f));
        // Two canes stand for each share left, with 4 or 5 joints by turns. A cut cane keeps a
        // single joint, and the test below then gives it no leaves.
        int joints = i < 2 * left ? 4 + i % 2 : 1;
        for (int joint = 0; joint < joints; joint++) m.Lathe((0f, joint * 0.8f, 0f), [(0.12f, 0f), (0.16f, 0.78f), (0f, 0.8f)], new(0x5E9E2E, 0xC8E468), 5);
        if (joints > 1) m.Fronds((0f, joints * 0.8f - 0.1f, 0f), 3, 0.95f, 0.3f, Palette.Leaves.Shaded(1.1f), 25f, 50f, 2);
    }));

    public static SupplyLook Sandstone => field ??= Fruiting("Sandstone", 1f, (m, left) =>
    {
        // The <= draws one layer more than there are shares, 4 down to 1, so a slab remains when
        // nothing is left. That last slab has a radius of 0.7 rather than 1.1, which sets it apart
        // from a stage.
        for (int i = 0; i <= left; i++)
        {
            float radius = left == 0 ? 0.7f : 1.1f - 0.14f * i;
            m.Lathe((m.Spread(0.1f), 0.42f * i - 0.15f, 0f), [(radius * 0.85f, 0f), (radius, 0.2f), (radius * 0.92f, 0.45f), (0f, 0.47f)],
                i % 2 == 0 ? new(0xC9683C, 0xF09C60) : new(0xE0A868, 0xFFDCA0), 6, (0f, 25f * i, 0f), 0.1f);
        }
    });

    public static SupplyLook Basalt => field ??= Fruiting("Basalt", 1f, (m, left) =>
    {
        Paint basalt = new(0x2C2A40, 0x6E6C8C);
        // The core is 1.9, 1.35, 0.8 and finally 0.25 high. The ring follows with about 1.05 down
        // to 0.15, so low stumps remain at the end.
        m.Cylinder(0f, 0.44f, 0.25f + 0.55f * left, basalt, sides: 6);
        m.Around(6, _ => m.Cylinder((0f, 0f, 0.72f), 0.4f, m.Vary(0.15f + 0.3f * left, 0.4f), basalt, sides: 6, turn: (0f, 30f, 0f)));
    });

    public static SupplyLook Ice => field ??= Crystals("Ice", Palette.Ice, Palette.Snow, 0.5f);

    public static SupplyLook Coal => field ??= Ore("Coal", new(0x14121C, 0x3E3A4C));
    public static SupplyLook Sulphur => field ??= Ore("Sulphur", new Paint(0xD8C020, 0xFFF468).Glowing);
    public static SupplyLook BlueEmber => field ??= Ore("Blue ember", new Paint(0x2A6CFF, 0x8AE4FF).Glowing);
    public static SupplyLook CopperOre => field ??= Ore("Copper ore", new Paint(0xD0602A, 0xFFAE6A).Glowing);
    public static SupplyLook IronOre => field ??= Ore("Iron ore", new Paint(0x9A5A54, 0xE8B4A4).Glowing);
    public static SupplyLook SilverOre => field ??= Ore("Silver ore", Palette.Steel.Glowing);
    public static SupplyLook Amethyst => field ??= Crystals("Amethyst", new Paint(0x7A34D0, 0xE0A4FF).Glowing, Palette.Iron, 0.32f);
    public static SupplyLook Ruby => field ??= Crystals("Ruby", new Paint(0xB81238, 0xFF7C8C).Glowing, Palette.Iron, 0.32f);
    public static SupplyLook Moonstone => field ??= Crystals("Moonstone", new Paint(0x7C9CF0, 0xF0FFFF).Glowing, Palette.Iron, 0.32f);

    /// <summary>
    /// The array is filled at once, so the first read of a look builds all four of its meshes,
    /// under one name. damage is the lambda's own parameter, so each stage keeps its own value.
    /// </summary>
    private static SupplyLook Look(string name, float radius, Action<MeshBuilder, int> stage, Action<MeshBuilder> end) =>
        new([.. Enumerable.Range(0, StageCount).Select(damage => Model(name, m => stage(m, damage)))], Model(name, end), radius);

    /// <summary>Something that stays where it is while it is picked bare; it is told how many of its three shares are left.</summary>
    private static SupplyLook Fruiting(string name, float radius, Action<MeshBuilder, int> draw) =>
        Look(name, radius, (m, damage) => draw(m, StageCount - damage), m => draw(m, 0));

    private static SupplyLook Broadleaf(string name, Paint leaves, float flat = 0.9f) => Look(name, 0.45f, (m, damage) =>
    {
        float size = 1f - 0.17f * damage;
        m.Trunk(0.27f, 2.2f, Palette.Bark);
        m.Blob((0f, 2.75f, 0f), new Vector3(1.25f, 1.25f * flat, 1.25f) * size, leaves);
        m.Around(3, i =>
        {
            m.Rod((0f, 1.3f, 0f), (0f, 2f, 0.7f), 0.11f, Palette.Bark, sides: 4, cap: Palette.CutWood);
            // Side crowns go from i = 0 up, leaving 3, 2 and then 1. The branch is drawn
            // regardless, so its cut end shows where a crown is gone.
            if (i >= damage) m.Blob((0f, m.Vary(2.2f), 0.85f), new Vector3(0.8f, 0.8f * flat, 0.8f) * size, leaves.Shaded(0.94f));
        });
        if (damage == 0) m.Blob((0.15f, 2.75f + flat, 0f), (0.7f, 0.6f * flat, 0.7f), leaves.Shaded(1.06f) with { Foot = leaves.Middle }, detail: 0);
    }, m => m.Stump(0.3f, Palette.Bark));

    private static SupplyLook Conifer(string name, Paint needles, Paint bark, Paint? snow) => Look(name, 0.45f, (m, damage) =>
    {
        m.Trunk(0.25f, 2.8f, bark);
        // Asking for 4 tiers at any damage keeps the remaining ones in their places; damage only
        // takes 0, 1 or 2 away from the bottom.
        m.Boughs(0.9f, 1.45f, 4, needles, snow, fallen: damage);
    }, m => m.Stump(0.28f, bark));

    private static SupplyLook Stone(string name, Paint stone, Action<MeshBuilder, Vector3>? dress = null) => Look(name, 0.95f, (m, damage) =>
    {
        float size = 1f - 0.2f * damage;
        m.Lathe(0f, [(0.85f * size, -0.1f), (1.02f * size, 0.45f * size), (0.8f * size, 1.05f * size), (0.42f * size, 1.42f * size), (0f, 1.48f * size)],
            stone, 6, (6f, 0f, -5f), 0.16f);
        m.Around(2, i => m.Blob((0.3f, 0.2f, 0.8f), 0.5f - 0.14f * i, stone, 0.15f, 0));
        // This has to match the height in the last pair of the profile, or snow, moss and ore
        // would float or sink. It is 1.48, 1.184 and 0.888 as damage grows.
        dress?.Invoke(m, Vector3.Up * 1.48f * size);
    }, m => Rubble(m, stone));

    private static SupplyLook Ore(string name, Paint vein) =>
        Stone(name, new(0x463F56, 0x8C849C), (m, top) => m.Studs(top / 3f, top.Y * 0.62f, 7, top.Y * 0.19f, vein));

    private static SupplyLook Crystals(string name, Paint crystal, Paint bed, float width) => Fruiting(name, 0.9f, (m, left) =>
    {
        m.Mound(0f, 0.95f, left == 0 ? 0.25f : 0.45f, bed);
        if (left > 0) m.Crystal(0f, width * 1.15f, 0.8f + 0.45f * left, crystal, (5f, 0f, 4f));
        // Gives 5, 3 and 1 small crystals; with nothing left the limit is -1 and the loop does not
        // run.
        for (int i = 0; i < 2 * left - 1; i++)
            m.Crystal(Quaternion.Euler(0f, 137f * i, 0f) * new Vector3(0f, 0.1f, 0.45f), width * 0.75f, m.Vary(1.15f, 0.2f), crystal, (28f, 137f * i, 0f));
    });

    private static SupplyLook Leafy(string name, Paint leaves) => Fruiting(name, 0.55f, (m, left) =>
    {
        m.Mound(0f, 0.4f, 0.3f, leaves.Shaded(0.7f));
        // There are 6, 5 or 4 full fronds while shares are left, then three stubs of 0.5.
        m.Fronds((0f, 0.15f, 0f), 3 + left, left == 0 ? 0.5f : 1.3f, left == 0 ? 0.3f : 0.8f, leaves, 48f, 85f, 3);
        if (left > 1) m.Fronds((0f, 0.25f, 0f), left + 1, 1.45f, 0.7f, leaves.Shaded(1.08f), 74f, 70f, 3);
    });

    private static SupplyLook Berries(string name, Paint leaves, Paint berry) => Fruiting(name, 0.75f, (m, left) =>
    {
        m.Blob((0f, 0.5f, 0f), (0.92f, 0.78f, 0.92f), leaves, 0.08f);
        m.Studs((0f, 0.5f, 0f), (0.92f, 0.8f, 0.92f), 4 * left, 0.18f, berry);
    });

    private static SupplyLook Stalks(string name, Paint stem, Paint head, float headSize) => Fruiting(name, 0.55f, (m, left) =>
    {
        m.Mound(0f, 0.7f, 0.16f, Soil);
        for (int i = 0; i < 12; i++)
        {
            // The square root spreads the stalks evenly over a round bed; without it they would
            // crowd the middle. Stalk 0 is in the centre and stalk 3 halfway out.
            var outward = Quaternion.Euler(0f, 137.5f * i, 0f) * Vector3.Forward * MathF.Sqrt(i / 12f);
            // As i grows outward, the outer stalks are cut first: 12, 8 and 4 stand, then none. A
            // cut one stays as a low stub without a head.
            bool standing = i < 4 * left;
            var tip = outward * (standing ? 0.85f : 0.55f) + Vector3.Up * m.Vary(standing ? 1.35f : 0.35f, 0.2f);
            m.Rod(outward * 0.45f, tip, 0.07f, stem, 0.04f, 3);
            if (standing) m.Blob(tip, headSize, head, 0.1f, 0);
        }
    });

    private static SupplyLook Patch(string name, Action<MeshBuilder, Vector3> crop) => Fruiting(name, 0.85f, (m, left) =>
    {
        m.Mound(0f, 1.15f, 0.22f, Soil);
        m.Fronds((0f, 0.15f, 0f), 5, 0.8f, 0.42f, Palette.Leaves, 22f, 40f, 2);
        // Only the position is turned, to 180, 300 and 60 degrees, not the crop itself. It comes
        // with a height of 0.05, which a crop that calls WithY replaces rather than adds to.
        for (int i = 0; i < left; i++) crop(m, Quaternion.Euler(0f, 180f + 120f * i, 0f) * new Vector3(0f, 0.05f, 0.58f));
    });

    private static void Rubble(MeshBuilder m, Paint stone) => m.Around(4, _ => m.Blob((0f, 0.06f, m.Vary(0.45f, 0.4f)), m.Vary(0.24f, 0.3f), stone, detail: 0));
}

/*
 * Builds the small islands, caves and village shown on the world map. Chapters count from 1 to 4
 * and index the colour tables at chapter - 1, while Tree picks its shape from the same number.
 * Ground lays the base first, and the rest is set at about 0.7, a little below its top, so that it
 * looks rooted.
 */
namespace Tidehaven.Content;

/// <summary>The little dioramas that stand for places on the world map.</summary>
internal static class MapModels
{
    /// <summary>
    /// The four tables run in parallel, one entry to a chapter. A chapter outside 1 to 4 throws on
    /// the index, and a new one needs an entry in each.
    /// </summary>
    private static readonly Paint[] Shores = [Palette.Sand, new(0xB9793F, 0xEBC07C), Palette.Ice, Palette.Sand];
    private static readonly Paint[] Lands = [Palette.Grass, new(0xA8A544, 0xD3C664), Palette.Snow, new(0x2F9A45, 0x5FC955)];
    private static readonly Paint[] Crags = [Palette.Cliff, new(0x9C4F2E, 0xE8A05C), new(0x6F9CCB, 0xCFE6FA), new(0x3F4658, 0x7E8AA0)];
    private static readonly int[] Crystals = [0xC77DFF, 0xFF5C6C, 0x8EF0FF, 0x7FFFB0];

    public static Shot Aerial { get; } = new(320, 180, 34) { Outline = 0.016f };

    public static Mesh Hub => field ??= MeshBuilder.Model("Map.Hub", m =>
    {
        Ground(m, 1);
        // Ranks counts from 0, so this is the second entry. Reading it also builds the town hall's
        // look if nothing has asked for it yet.
        m.Add(HubModels.TownHall.Ranks[1], (0, 0.7f, 0.6f), (0, 20, 0), 0.45f);
        m.Add(HubModels.House, (-2.3f, 0.7f, -1.2f), (0, -15, 0), 0.36f);
        m.Add(HubModels.House, (2.2f, 0.7f, -1.4f), (0, 40, 0), 0.36f);
    });

    public static Mesh Island(int chapter, int number) => MeshBuilder.Model($"Map.{chapter}.{number}", m =>
    {
        Ground(m, chapter);
        var side = number % 2 == 0 ? 1f : -1f;
        // Later islands stand taller and the crag changes sides. Number 3 gives 1.4 on the left:
        // the crag ends at 2, its cap at 2.25, and the summit at 2.15 lies just under that
        // surface.
        var height = 0.5f + 0.3f * number;
        m.Cylinder((side * 1.1f, 0.6f, 1f), 1.7f, height, Crags[chapter - 1], top: 1.4f, sides: 7);
        m.Blob((side * 1.1f, 0.6f + height, 1f), (1.55f, 0.25f, 1.55f), Lands[chapter - 1], 0.05f);

        Vector3 summit = new(side * 1.1f, 0.75f + height, 1f);
        // Only the chapter's last island carries the beacon, so the count in Levels decides where
        // it appears.
        if (number == Levels.IslandsPerChapter[chapter - 1])
            Beacon(m, summit);
        else
            Tree(m, chapter, summit);

        Tree(m, chapter, new(-side * 1.9f, 0.7f, m.Spread(0.8f) + 0.4f));
        if (number > 1)
            Tree(m, chapter, new(-side * 0.6f, 0.7f, -1.5f));
        m.Blob((side * 2f, 0.8f, -1.3f), (0.6f, 0.5f, 0.5f), Palette.Rock, detail: 0);
    });

    public static Mesh Cave(int chapter) => MeshBuilder.Model($"Map.Cave.{chapter}", m =>
    {
        m.Blob((0, 0, 0), (2.9f, 0.3f, 2.3f), Shores[chapter - 1], 0.06f);
        m.Dome((0, 0.1f, 0.3f), (2.2f, 2.6f, 1.6f), Palette.Rock, 7);
        // The dark dome reaches z = -1.5, past the rock's -1.3, so it shows as an opening without
        // a hole being cut.
        m.Dome((0, 0.15f, -0.85f), (0.95f, 1.55f, 0.65f), Paint.Flat(Palette.Ink));
        m.Mirrored(() => m.Cone((1.7f, 0.2f, -1f), 0.35f, 1.3f, ((Paint)Crystals[chapter - 1]).Glowing, 5, (0, 0, -18)));
    });

    private static void Ground(MeshBuilder m, int chapter)
    {
        m.Blob((0, 0, 0), (4.3f, 0.45f, 3.5f), Shores[chapter - 1], 0.07f, 2);
        m.Blob((0, 0.4f, 0.1f), (3.5f, 0.42f, 2.8f), Lands[chapter - 1], 0.06f, 2);
    }

    private static void Tree(MeshBuilder m, int chapter, Vector3 at)
    {
        using var _ = m.At(at, scale: m.Vary(1f, 0.15f));
        // In chapter 4 the trunk is 1.7 high because the leaves fan out from that height; the
        // other crowns start lower and swallow the short trunk's top.
        m.Cylinder(0f, 0.18f, chapter == 4 ? 1.7f : 0.8f, Palette.Bark, top: 0.13f, sides: 5);
        if (chapter == 1)
        {
            m.Blob((0, 1.3f, 0), (0.9f, 0.8f, 0.9f), Palette.Leaves);
        }
        else if (chapter == 4)
        {
            m.Around(6, _ => m.Leaf((0, 1.7f, 0), 0, 1.4f, 0.6f, Palette.Leaves));
        }
        else
        {
            m.Cone((0, 0.5f, 0), 0.85f, 1.2f, Palette.Thicket, 6);
            m.Cone((0, 1.2f, 0), 0.6f, 1f, chapter == 3 ? Palette.Snow : Palette.Thicket, 6);
        }
    }

    private static void Beacon(MeshBuilder m, Vector3 at)
    {
        using var _ = m.At(at);
        m.Cylinder(0f, 0.6f, 1.5f, Palette.Wall, top: 0.42f);
        // The ball spans 1.35 to 2.15, so it sinks into both the tower's top at 1.5 and the cap's
        // base at 2.
        m.Ball((0, 1.75f, 0), 0.4f, Palette.Flame);
        m.Cone((0, 2f, 0), 0.62f, 0.55f, Palette.Roof);
    }
}

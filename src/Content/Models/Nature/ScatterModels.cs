/*
 * Builds the small meshes for ground litter from a few low-sided discs, blobs, rods and lathes.
 * The properties keep their mesh after the first read, while the methods that take a colour build
 * a new one when called. The pointed shapes go through Spike, which turns a three-sided cone to
 * run from a foot to a tip.
 */
using static Tidehaven.Content.MeshBuilder;

namespace Tidehaven.Content;

/// <summary>The small things strewn over the ground. There are hundreds on an island, so each has only a few triangles.</summary>
public static class ScatterModels
{
    public static Mesh Clover => field ??= Model("Clover", m => m.Around(3, _ => m.Disc((0f, 0.08f, 0.17f), 0.16f, Color.Hex(0x62B744), 5, (-15f, 0f, 0f))));
    public static Mesh SnowLump => field ??= Model("Snow lump", m => m.Blob(0f, (0.45f, 0.2f, 0.35f), Palette.Snow, detail: 0));

    public static Mesh Shell => field ??= Model("Shell", m =>
        m.Prism((0f, 0.07f, 0f), [(0f, -0.2f), (0.22f, 0.05f), (0.12f, 0.2f), (-0.12f, 0.2f), (-0.22f, 0.05f)], 0.08f, 0xFFD9D0, (75f, 0f, 0f)));

    public static Mesh Starfish => field ??= Model("Starfish", m => m.Around(5, _ => Spike(m, (0f, 0.06f, 0f), (0f, 0.02f, 0.32f), 0.11f, 0xFF8A5C)));

    /// <summary>A bleached stick washed up on the sand.</summary>
    public static Mesh Twig => field ??= Model("Twig", m =>
    {
        m.Rod((-0.34f, 0.05f, -0.05f), (0.36f, 0.05f, 0.06f), 0.05f, new(0xA8927A, 0xE8DCC4), sides: 4, cap: Palette.CutWood);
        m.Rod((0.05f, 0.05f, 0f), (0.2f, 0.06f, 0.18f), 0.03f, new(0xA8927A, 0xE8DCC4), sides: 3);
    });

    /// <summary>Half a coconut, tipped on its side.</summary>
    public static Mesh Husk => field ??= Model("Husk", m =>
    {
        m.Blob((0f, 0.1f, 0f), (0.2f, 0.14f, 0.2f), new(0x5A3A22, 0x9A6A40), detail: 0);
        m.Disc((0f, 0.14f, 0.16f), 0.15f, Color.Hex(0xFFF4DC), 6, (-70f, 0f, 0f));
    });

    public static Mesh Tuft(Paint paint) => Model("Tuft", m =>
        m.Around(3, _ => Spike(m, (0f, 0f, 0.07f), (m.Spread(0.08f), m.Vary(0.42f, 0.3f), 0.22f), 0.08f, paint)));

    /// <summary>
    /// The colour goes into the name as hex, so flowers of different colours get different names;
    /// the other methods here pass a fixed one.
    /// </summary>
    public static Mesh Flowers(int petals) => Model($"Flowers {petals:X}", m => m.Around(2, i =>
    {
        var head = new Vector3(0f, 0.24f + 0.1f * i, 0.24f);
        Spike(m, head.Flat, head, 0.05f, Palette.Leaves);
        m.Disc(head, 0.15f, Color.Hex(petals), 5);
        // Raised by 0.02 so that the eye does not share a plane with the petals, where the two
        // would flicker.
        m.Disc(head + Vector3.Up * 0.02f, 0.06f, Color.Hex(0xFFB627), 4);
    }));

    public static Mesh Pebbles(Paint paint) => Model("Pebbles", m => m.Around(2, i =>
        m.Lathe((0f, 0f, 0.2f), [(0.22f - 0.08f * i, 0f), (0.13f - 0.05f * i, 0.12f), (0f, 0.15f)], paint, 5, jitter: 0.2f)));

    public static Mesh Shards(Paint paint) => Model("Shards", m => m.Around(3, _ => Spike(m, (0f, 0f, 0.1f), (0f, m.Vary(0.4f, 0.4f), 0.22f), 0.13f, paint)));

    /// <summary>
    /// The cone is drawn straight up and At turns that axis onto the line from foot to tip, so its
    /// height has to be the full distance: about 0.322 for a starfish arm. The two points must
    /// differ, since equal ones give no direction.
    /// </summary>
    private static void Spike(MeshBuilder m, Xyz foot, Xyz tip, float radius, Paint paint)
    {
        using var _ = m.At(foot, Quaternion.FromToRotation(Vector3.Up, tip.Value - foot));
        m.Lathe(0f, [(radius, 0f), (0f, Vector3.Distance(foot, tip))], paint, 3);
    }
}

/*
 * Builds the camps, carvings and ice found between the twin beacons as meshes. Each property gives
 * Model a recipe for the builder m and keeps the finished mesh, so it is built once and then
 * shared by its readers. Rings of stones, poles and slabs come from m.Around, which repeats a
 * shape placed off the axis, and paired parts from m.Mirrored. Overlays such as bands, eyes and
 * runes are set a few hundredths outside the surface they lie on, so moving a surface means moving
 * its overlays too.
 */
using static Tidehaven.Content.MeshBuilder;

namespace Tidehaven.Content;

/// <summary>What Otzi's people and the penguins left along the way between the twin beacons. Fronts face -z.</summary>
public static class TwinBeaconModels
{
    /// <summary>
    /// Ivory holds the same two colours as Bone in SnowModels, but as a separate private copy, so a
    /// change to one does not reach the other.
    /// </summary>
    private static readonly Paint Hide = new(0x8A5634, 0xE0AE70), Ivory = new(0xC9B088, 0xFFF6DC), Ochre = Paint.Flat(0xC8452E);
    private static readonly Paint Slate = new(0x46557E, 0xA0B2D6), Rune = new Paint(0x38C8FF, 0xB0F8FF).Glowing;
    private static readonly Paint DeepIce = new(0x2F74C8, 0xA8E6FC);

    public static Mesh HideTent => field ??= Model("Hide tent", m =>
    {
        m.Mound(0f, 2f, 0.35f, Palette.Snow);
        m.Cylinder(0f, 1.7f, 2.9f, Hide, top: 0.25f);
        // The tent narrows by 0.5 for each unit of height, so its radius is 0.95 at y 1.5 and 0.80
        // at y 1.8. The band is 0.04 wider at both ends, and the snow above it follows the same
        // slope.
        m.Cylinder((0f, 1.5f, 0f), 0.99f, 0.3f, Ochre, top: 0.84f);
        m.Cylinder((0f, 2.2f, 0f), 0.68f, 0.75f, Palette.Snow, top: 0.27f);
        // Each pole goes from z 0.25 to -0.5 and so crosses the axis a third of the way up, near y
        // 2.9, where the tent ends. That makes the poles fan out of the top.
        m.Around(5, _ => m.Rod((0f, 2.5f, 0.25f), (0f, m.Vary(3.7f), -0.5f), 0.06f, Palette.DarkWood, sides: 4));
        // The doorway leans back by 26 degrees to lie along the tent's side, whose slope is atan
        // 0.5, or about 26.6.
        m.Prism((0f, 0.1f, -1.66f), [(-0.55f, 0f), (0.55f, 0f), (0f, 1.45f)], 0.12f, Palette.Ink, (26f, 0f, 0f));
        m.Mirrored(() => m.Tube([(0.9f, 0f, -1.8f), (1.05f, 0.7f, -1.9f), (0.8f, 1.4f, -1.75f), (0.3f, 1.8f, -1.4f)], 0.14f, Ivory, 0.03f));
    });

    /// <summary>Otzi's family, hand in hand, in ochre on a slab.</summary>
    public static Mesh PaintedStone => field ??= Model("Painted stone", m =>
    {
        using var _ = m.At(0f, (12f, 0f, 0f));
        m.Box((0f, 1.2f, 0f), (3.8f, 2.8f, 0.9f), new(0x9A8F94, 0xE2D6C8), 0.35f);
        m.Blob((0f, 2.6f, 0.1f), (1.8f, 0.28f, 0.55f), Palette.Snow);
        m.Ball((1.2f, 2f, -0.45f), (0.22f, 0.22f, 0.03f), Paint.Flat(0xF0A030));
        // Position and size go together so that the hands meet. The second figure's hand is at
        // -0.3 + 0.42 = 0.12, and the third's at 0.4 - 0.42 * 0.7 = 0.11.
        foreach (var (x, size) in new[] { (-1.1f, 1.15f), (-0.3f, 1f), (0.4f, 0.7f), (1f, 0.5f) })
        {
            // This frame lies inside the slab's, so the figures tilt with the stone. The z scale
            // of 0.4 flattens them against its face at -0.45.
            using var person = m.At((x, 0.5f, -0.46f), scale: (size, size, 0.4f));
            m.Ball((0f, 1.2f, 0f), 0.18f, Ochre, 8);
            m.Rod((0f, 0.45f, 0f), (0f, 1.1f, 0f), 0.08f, Ochre);
            m.Mirrored(() => m.Rod((0f, 0.5f, 0f), (0.22f, 0f, 0f), 0.06f, Ochre));
            m.Mirrored(() => m.Rod((0f, 0.92f, 0f), (0.42f, 0.62f, 0f), 0.06f, Ochre));
        }
    });

    public static Mesh ColdHearth => field ??= Model("Cold hearth", m =>
    {
        m.Around(8, _ => m.Blob((0f, 0.12f, 0.85f), m.Vary(0.28f), Palette.Rock, detail: 0));
        m.Mound(0f, 0.7f, 0.25f, Palette.Snow);
        // The sticks lean inward past the axis and cross at about y 0.96, like a tripod.
        m.Around(3, _ => m.Rod((0f, 0f, 0.6f), (0f, 1.2f, -0.15f), 0.06f, Palette.DarkWood, sides: 4));
    });

    /// <summary>Three owls, one on top of the other.</summary>
    public static Mesh Totem => field ??= Model("Totem", m =>
    {
        Paint[] coats = [Hide, new(0x2A6C80, 0x58B8C0), new(0xA03428, 0xF06A48)];
        foreach (var (i, coat) in coats.Index())
        {
            // Each owl is one unit high and centred at 0.5 + i, so they stack without gaps. The
            // turn is drawn once for the whole frame, which keeps beak and eyes on their own
            // block.
            using var _ = m.At((0f, 0.5f + i, 0f), (0f, m.Spread(12f), 0f));
            m.Box(0f, (0.95f, 1f, 0.85f), coat, 0.16f);
            m.Cone((0f, -0.05f, -0.4f), 0.13f, 0.3f, Palette.Gold, 4, (-115f, 0f, 0f));
            m.Mirrored(() => m.Ball((0.22f, 0.15f, -0.42f), (0.17f, 0.17f, 0.05f), Ivory, 8));
            m.Mirrored(() => m.Ball((0.22f, 0.15f, -0.47f), (0.08f, 0.08f, 0.03f), Palette.Ink, 6));
        }

        // The wings belong to the top owl but are added outside its frame, so they do not follow
        // its turn.
        m.Mirrored(() => m.Prism((0.4f, 2.3f, 0f), [(0f, 0f), (0.6f, 0.1f), (0.95f, 0.65f), (0f, 0.5f)], 0.14f, Ivory));
        m.Mound((0f, 2.95f, 0f), 0.52f, 0.25f, Palette.Snow);
    });

    /// <summary>A wave that froze as it broke, curling toward -z.</summary>
    public static Mesh FrozenWave => field ??= Model("Frozen wave", m =>
    {
        for (var i = -2; i <= 2; i++)
        {
            // The scale falls from 1 in the middle to 0.85 and 0.7 at the sides, so the crest
            // drops from 5.5 to about 3.85 at both ends.
            using var _ = m.At((i * 1.25f, 0f, m.Spread(0.3f)), scale: 1f - 0.15f * Math.Abs(i));
            m.Tube([(0f, -0.5f, 0.6f), (0f, 2f, 1.2f), (0f, 4.2f, 0.8f), (0f, 5.5f, -0.4f), (0f, 5.5f, -1.7f)], 1.5f, DeepIce, 0.5f);
            m.Blob((0f, 5.6f, -1.5f), (0.95f, 0.55f, 0.9f), Palette.Snow);
            m.Blob((0f, 0f, -0.8f), (1f, 0.5f, 0.8f), Palette.Snow);
            m.Mirrored(() => m.Cone((0.35f, 5.3f, -1.9f), 0.2f, m.Vary(1.2f, 0.35f), Palette.Ice, 5, (180f, 0f, 0f)));
        }
    });

    /// <summary>A ridge of pack ice, 5 long in z.</summary>
    public static Mesh PackIce => field ??= Model("Pack ice", m =>
    {
        // The float counter is exact here, since it holds only whole numbers, so the loop makes
        // five lumps. Each is 1.4 deep at a spacing of 1, and they overlap into a ridge.
        for (var z = -2f; z <= 2f; z++)
            m.Blob((m.Spread(0.5f), 0.1f, z), (m.Vary(1.1f), m.Vary(1f, 0.4f), 0.7f), Palette.Snow, 0.2f, 0, (m.Spread(35f), 0f, 0f));
    });

    public static Mesh PebbleNest => field ??= Model("Pebble nest", m =>
    {
        m.Around(9, _ => m.Blob((0f, 0.1f, 0.5f), m.Vary(0.2f), Slate, detail: 0));
        m.Ball((0f, 0.28f, 0f), (0.24f, 0.32f, 0.24f), new(0xE8D4B0, 0xFFFAEC));
    });

    /// <summary>Centred on its middle, so that it can lie, lean or float.</summary>
    public static Mesh RuneStone => field ??= Model("Rune stone", m =>
    {
        // The stone reaches from y -1.05 to 1.05, so to stand on the ground it has to be raised by
        // 1.05. The runes are centred on its front face at z -0.35, half sunk in it.
        m.Box(0f, (1.1f, 2.1f, 0.7f), Slate, 0.22f);
        m.Torus((0f, 0.42f, -0.35f), 0.24f, 0.055f, Rune, 8, (90f, 0f, 0f));
        m.Box((0f, -0.25f, -0.35f), (0.11f, 0.9f, 0.08f), Rune, 0f);
        m.Mirrored(() => m.Box((0.15f, -0.3f, -0.35f), (0.1f, 0.45f, 0.08f), Rune, 0f, (0f, 0f, -45f)));
    });

    /// <summary>The flagstones around a twin, 12 across and flat enough to walk on.</summary>
    public static Mesh Sanctum => field ??= Model("Sanctum", m =>
    {
        // The light and dark slabs alternate right round the ring only because 16 is even.
        m.Around(16, i => m.Box((0f, 0f, 3.9f), (1.35f, 0.1f, 1.2f), Paint.Flat(Slate.At(i % 2 == 0 ? 0.8f : 0.6f)), 0.03f));
        m.Around(24, _ => m.Box((0f, 0f, 5.5f), (1.25f, 0.1f, 0.9f), Paint.Flat(Slate.At(m.Vary(0.7f, 0.25f))), 0.03f));
        // The rune tiles fill the gap between the rings, from 4.5 to 5.05. Turned by 45 degrees, a
        // tile 0.3 wide spans about 0.42 of it.
        m.Around(12, _ => m.Box((0f, 0f, 4.77f), (0.3f, 0.1f, 0.3f), Rune, 0f, (0f, 45f, 0f)));
    });
}

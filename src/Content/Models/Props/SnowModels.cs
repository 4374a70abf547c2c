/*
 * Builds the scenery, creatures and landmarks of the frozen islands as meshes. Each public
 * property passes Model a recipe that adds painted shapes to the builder m, and keeps the mesh, so
 * the recipe runs on the first read and later reads share the result. Shapes in a Mirrored block
 * appear on both sides of x 0, so paired parts are written once, for positive x. A frame opened
 * with m.At places what is added until its using scope ends, which makes the order of the steps
 * matter. Vary supplies the uneven sizes, and where two shapes must agree its result is stored
 * first.
 */
using static Tidehaven.Content.MeshBuilder;

namespace Tidehaven.Content;

/// <summary>The sights of the frozen islands. Fronts face -z.</summary>
public static partial class SnowModels
{
    /// <summary>
    /// Each paint here is a pair of colours, the darker one first. Scarlet and Carrot also colour
    /// the hermit's things, so a change here reaches those models.
    /// </summary>
    private static readonly Paint Bone = new(0xC9B088, 0xFFF6DC), Scarlet = new(0xB8323A, 0xF5584C), Carrot = new(0xE06A1C, 0xFFA23E);
    private static readonly Paint DeepIce = new(0x2F74C8, 0x8FDCFA), Hollow = new(0x141A3C, 0x26346A);

    public static Mesh Fir => field ??= Model("Fir", m =>
    {
        m.Trunk(0.18f, 0.9f, Palette.DarkWood);
        m.Boughs(0.55f, 1.05f, 3, new(0x1B4A58, 0x2F7F78), Palette.Snow);
    });

    public static Mesh Igloo => field ??= Model("Igloo", m =>
    {
        const float Radius = 2.2f;
        // The dark dome has a radius of 2.12 and the blocks span 1.9 to 2.3 from the centre, so it
        // shows only as dark ice in the joints between them.
        m.Dome(0f, Radius - 0.08f, DeepIce);
        for (var course = 0; course < 4; course++)
        {
            // The division of course by 2 is a whole-number one, so the four courses get 13, 10, 8
            // and 5 blocks at pitches of 9, 29, 49 and 69 degrees. Fewer blocks higher up keep
            // them all about 1 to 1.2 wide.
            var (pitch, blocks) = (9f + 20f * course, 13 - 3 * course + course / 2);
            // A course's ring shrinks with the cosine of its pitch. For the lowest one, 2π * 2.2 *
            // cos 9 / 13 gives about 1.05 a block.
            var width = MathF.Tau * Radius * MathF.Cos(pitch * Maths.Deg2Rad) / blocks;
            for (var i = 0; i < blocks; i++)
            {
                // Each course starts half a block further round than the one below, counted in its
                // own blocks, so that the joints do not line up. The frame must close with each
                // pass, or the turns would pile up.
                using var _ = m.At(0f, (-pitch, 360f * (i + 0.5f * course) / blocks, 0f));
                // Using 95% of the width leaves the joint that the dark dome shows through.
                m.Box((0f, 0f, Radius - 0.1f), (width * 0.95f, 0.7f, 0.4f), Palette.Snow.Shaded(m.Vary(0.97f, 0.03f)), 0.08f);
            }
        }

        // The top course stops short of the crown, and this mound closes the gap.
        m.Mound((0f, 2f, 0f), 0.6f, 0.35f, Palette.Snow);
        m.Cylinder((0f, 0.25f, -1.6f), 1.1f, 1.3f, Palette.Snow, turn: (-90f, 0f, 0f), cap: Palette.Ice);
        // The tunnel starts at z -1.6 and is 1.3 long, so it ends at -2.9. The dark disc sits 0.02
        // in front of that end, so that the two faces do not coincide.
        m.Disc((0f, 0.25f, -2.92f), 0.78f, Hollow.Foot, turn: (-90f, 0f, 0f));
        m.Rod((0.2f, 2.1f, 0f), (0.3f, 3.5f, 0f), 0.05f, Palette.DarkWood);
        m.Prism((0.3f, 3.2f, 0f),
            [(0f, 0f), (0.35f, -0.25f), (0.8f, -0.05f), (1.1f, -0.25f), (1.1f, 0.25f), (0.8f, 0.05f), (0.35f, 0.25f)], 0.06f, Carrot);
    });

    public static Mesh Snowman => field ??= Model("Snowman", m =>
    {
        m.Ball((0f, 0.55f, 0f), 0.72f, Palette.Snow);
        m.Ball((0f, 1.5f, 0f), 0.5f, Palette.Snow);
        m.Torus((0f, 1.15f, 0f), 0.42f, 0.13f, Scarlet);
        // A turn of -90 about x lays the cone along -z, toward the front. Its base is 0.08 inside
        // the head, which has a radius of 0.5, so no gap shows.
        m.Cone((0f, 1.5f, -0.42f), 0.1f, 0.5f, Carrot, 6, (-90f, 0f, 0f));
        m.Cylinder((0.05f, 1.85f, 0f), 0.36f, 0.45f, Palette.Iron, top: 0.27f, turn: (0f, 0f, -12f));
        m.Mirrored(() =>
        {
            m.Ball((0.18f, 1.66f, -0.43f), 0.06f, Palette.Ink, 6);
            m.Rod((0.55f, 0.85f, 0f), (1.25f, 1.35f, 0f), 0.05f, Palette.DarkWood, sides: 4);
        });
    });

    /// <summary>A penguin's idea of a snowman.</summary>
    public static Mesh SnowPenguin => field ??= Model("Snow penguin", m =>
    {
        m.Cylinder(0f, 0.85f, 0.4f, DeepIce, top: 0.75f, sides: 6);
        m.Capsule((0f, 1f, 0f), (0f, 1.7f, 0f), 0.62f, Palette.Ice, 0.45f);
        // The belly reaches forward to z -0.67, a little past the body's radius of 0.62, so the
        // white patch stands out from the ice.
        m.Ball((0f, 1.05f, -0.25f), (0.45f, 0.55f, 0.42f), Palette.Snow);
        m.Cone((0f, 1.72f, -0.4f), 0.14f, 0.4f, Carrot, 6, (-90f, 0f, 0f));
        m.Mirrored(() =>
        {
            m.Ball((0.2f, 1.88f, -0.37f), 0.06f, Palette.Ink, 6);
            m.Ball((0.68f, 1.15f, 0f), (0.12f, 0.48f, 0.25f), Palette.Ice, 6, (0f, 0f, 30f));
        });
    });

    /// <summary>A pair of whale ribs, 4.6 apart, to walk between.</summary>
    public static Mesh RibArch => field ??= Model("Rib arch", m => m.Mirrored(() =>
    {
        m.Mound((2.3f, 0f, 0f), 0.55f, 0.4f, Palette.Snow);
        // The rib's tip stops at x 0.35 with a radius of 0.1, so the mirrored pair leaves 0.5 open
        // at the top instead of closing into a hoop.
        m.Tube([(2.3f, 0f, 0f), (2.5f, 1.4f, 0f), (2.15f, 2.8f, 0.1f), (1.3f, 3.8f, 0.2f), (0.35f, 4.2f, 0.3f)], 0.27f, Bone, 0.1f);
    }));

    /// <summary>A waterfall stopped in mid-fall, to stand against a cliff one level high.</summary>
    public static Mesh FrozenFall => field ??= Model("Frozen fall", m =>
    {
        // The seven streams stand 0.6 apart and are at least 0.72 thick, so they merge into one
        // sheet.
        for (var i = -3; i <= 3; i++)
        {
            // The bulge is drawn once for each stream, because both the tube and the snow at its
            // foot use it. Two separate draws would part them.
            var (x, bulge) = (i * 0.6f, m.Vary(0.7f, 0.4f));
            // The tube starts at z 1.6, behind the edge, so that its upper end lies over the cliff
            // top.
            m.Tube([(x, 2.9f, 1.6f), (x, 3f, 0.3f), (x, 2.3f, 0.3f - bulge), (x * 1.15f, 0f, -bulge)], 0.36f,
                i % 2 == 0 ? Palette.Ice : DeepIce, 0.5f);
            m.Mound((x * 1.25f, 0f, -0.5f - bulge), m.Vary(0.55f, 0.3f), 0.6f, Palette.Snow);
        }
    });

    public static Mesh Sled => field ??= Model("Sled", m =>
    {
        m.Mirrored(() =>
            m.Tube([(0.45f, 0.08f, 1f), (0.45f, 0.08f, -0.8f), (0.45f, 0.3f, -1.15f), (0.45f, 0.65f, -1.05f)], 0.08f, Scarlet));
        // Planks 0.34 deep are set 0.42 apart, which leaves slits of 0.08.
        for (var i = 0; i < 4; i++)
            m.Plank((0f, 0.3f, -0.55f + 0.42f * i), (1.15f, 0.12f, 0.34f), Palette.Wood);
        m.Box((0f, 0.65f, 0.3f), (0.8f, 0.6f, 0.9f), 0x3FA08C, 0.15f);
        // The rope is 0.04 wider than the load and ends 0.02 above it, so it shows on the top and
        // sides without being wrapped round.
        m.Box((0f, 0.66f, 0.3f), (0.84f, 0.62f, 0.12f), Palette.Rope);
    });

    /// <summary>A pole that shows the way when the path is snowed over.</summary>
    public static Mesh TrailFlag => field ??= Model("Trail flag", m =>
    {
        m.Mound(0f, 0.35f, 0.3f, Palette.Rock);
        m.Rod(0f, (0.08f, 2.1f, 0f), 0.06f, Palette.Wood);
        m.Prism((0.08f, 1.45f, 0f), [(0f, 0f), (0.9f, 0.25f), (0f, 0.6f)], 0.05f, Scarlet);
    });

    /// <summary>Its water line is at y 0, and it swims toward -z.</summary>
    public static Mesh Narwhal => field ??= Model("Narwhal", m =>
    {
        Paint hide = new(0x5F7FC0, 0xC2CFF2);
        m.Smooth = true;
        m.Capsule((0f, 0.2f, -0.6f), (0f, -0.05f, 1f), 0.85f, hide, 0.55f, 10);
        // The tail starts at the very point where the body's capsule ends, and is slightly thinner
        // there, 0.5 against 0.55, so the join is hidden inside the body.
        m.Tube([(0f, -0.05f, 1f), (0f, 0.1f, 1.8f), (0f, 0.75f, 2.3f)], 0.5f, hide, 0.16f);
        m.Rod((0f, 0.6f, -1.25f), (0f, 1.55f, -2.9f), 0.13f, Bone, 0.02f);
        m.Studs((0f, 0.2f, -0.3f), (0.72f, 0.76f, 0.9f), 7, 0.11f, 0x5A70B0);
        m.Mirrored(() =>
        {
            m.Ball((0.38f, 0.9f, 2.4f), (0.48f, 0.09f, 0.26f), hide, 8, (-30f, -25f, 15f));
            m.Ball((0.98f, 0.12f, -0.2f), (0.45f, 0.09f, 0.22f), hide, 8, (0f, -25f, 20f));
            m.Ball((0.5f, 0.52f, -1.2f), 0.1f, Palette.Ink, 6);
        });
    });

    /// <summary>The ice around the frozen man, open at the front so that he shows.</summary>
    public static Mesh IcePrison => field ??= Model("Ice prison", m =>
    {
        m.Mound(0f, 1.6f, 0.55f, Palette.Ice);
        for (var i = 0; i < 11; i++)
        {
            using var _ = m.At(0f, (0f, 360f * i / 11f, 0f));
            // Runs from 1 at the back, where i is 0, to about 0.02 beside the front. It drives
            // both size and height: the back crystal is 0.65 thick with a height drawn around 4,
            // the front ones about 0.31 and 0.87, which leaves the view open.
            var backness = (1f + MathF.Cos(MathF.Tau * i / 11f)) / 2f;
            m.Crystal((0f, 0f, 1.05f), 0.3f + 0.35f * backness, m.Vary(0.8f + 3.2f * backness), i % 2 == 0 ? Palette.Ice : DeepIce,
                (10f, 0f, 0f));
        }
    });

    /// <summary>A mammoth that has been looking out of the glacier for as long as the frozen man.</summary>
    public static Mesh FrozenMammoth => field ??= Model("Frozen mammoth", m =>
    {
        Paint fur = new(0x5A4258, 0xB08468);
        m.Blob((0f, 2.3f, 1.5f), (1.9f, 1.9f, 2f), fur);
        m.Blob((0f, 3f, -0.4f), (1.2f, 1.35f, 1.15f), fur);
        m.Mound((0f, 4f, -0.3f), 0.85f, 0.55f, Palette.Snow);
        m.Tube([(0f, 2.8f, -1.2f), (0f, 1.9f, -1.8f), (0f, 1f, -1.8f), (0f, 0.7f, -2.4f)], 0.48f, fur, 0.2f);
        m.Mirrored(() =>
        {
            m.Blob((1.35f, 3.1f, -0.1f), (0.6f, 0.8f, 0.2f), fur, detail: 0);
            m.Ball((0.55f, 3.3f, -1.38f), 0.13f, Palette.Ink, 6);
            m.Tube([(0.6f, 2.4f, -1f), (1.1f, 1.6f, -1.9f), (1.4f, 1.8f, -2.8f), (1f, 2.7f, -3.2f)], 0.22f, Bone, 0.05f);
            m.Cylinder((0.95f, 0f, 0.1f), 0.6f, 1.8f, fur);
            // The crystals grow thicker and taller toward the back, and each stands further from
            // the middle and leans outward, so they frame the beast without covering its face.
            for (var i = 0; i < 4; i++)
                m.Crystal((1.3f + 0.35f * i, 0f, -0.7f + i), 0.5f + 0.12f * i, m.Vary(1.4f + i), i % 2 == 0 ? Palette.Ice : DeepIce,
                    (0f, 0f, -10f));
        });
    });

    /// <summary>A beast's head of rock and icicles, 11 wide, with room for a cave entrance between its jaws.</summary>
    public static Mesh IceJaws => field ??= Model("Ice jaws", m =>
    {
        Paint stone = new(0x35487C, 0x7FA6DA);
        m.Blob((0f, 2.5f, 2.6f), (4.4f, 3.6f, 1.4f), Hollow);
        m.Blob((0f, 6.2f, 2f), (4.7f, 1.9f, 3f), stone, 0.08f);
        m.Blob((0f, 7.4f, 2.7f), (3.6f, 1f, 2.3f), Palette.Snow, 0.08f);
        m.Blob((0f, 6f, -0.9f), (0.9f, 0.6f, 0.6f), Hollow, detail: 0);
        m.Mirrored(() =>
        {
            m.Blob((4.2f, 2.2f, 1.4f), (1.5f, 3.6f, 2.2f), stone);
            m.Ball((2f, 6.9f, -0.25f), (0.6f, 0.45f, 0.35f), new Paint(0xFF9A2A, 0xFFF08A).Glowing);
            // The eye reaches forward to z -0.6 and the pupil to -0.65. Any further back, the
            // glowing ball would swallow it.
            m.Ball((1.95f, 6.95f, -0.55f), (0.13f, 0.3f, 0.1f), Palette.Ink, 6);
            m.Box((2f, 7.45f, -0.1f), (1.9f, 0.4f, 0.9f), Palette.Snow, 0.15f, (0f, -12f, 16f));
            m.Tube([(3.6f, 6.8f, 2f), (5.2f, 7.6f, 1.8f), (5.3f, 9.4f, 1.8f)], 0.7f, Palette.Ice, 0.08f);
            m.Crystal((3.7f, 0f, -1.3f), 0.5f, 2.6f, Palette.Snow, (-8f, 0f, 6f));
            // The squared term sets each tooth back a little more than the last, by 0, 0.07, 0.28
            // and 0.63, to round the muzzle. The third is the fang: it hangs from y 5.5 to 3.1,
            // while the others end at 4.2, so it limits the headroom of the entrance.
            for (var i = 0; i < 4; i++)
                m.Cone((0.5f + 0.85f * i, 5.5f, -0.7f + 0.07f * i * i), 0.38f, i == 2 ? 2.4f : 1.3f, Paint.Flat(0xF4FAFF), 5,
                    (180f, 0f, 0f));
        });
    });
}

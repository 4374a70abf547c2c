/*
 * Builds the visitors' figures on demand: the first read of a property makes the figure through
 * Person and keeps it, and later reads return that same object. Person turns the girth into a
 * Skeleton and passes on the dress callback, which chains body, head, hair and headgear onto a
 * FigureBuilder. OnBoth takes points measured from the ground in the standing pose, where the
 * head's centre is at y 1.5, while Hat takes heights from the hat's band. Skin and hair paints are
 * shared with the villagers.
 */
namespace Tidehaven.Content;

// The visitors who turn up at the village looking for a berth.
internal static partial class Figures
{
    public static Figure Pip => field ??= Person("Pip", girth: 0.95f, scale: 0.88f, dress: f => f
        .Body(Tanned, 0xFFE9A8, 0x6DBE45, 0xFFCB2E).Dungarees(0x6DBE45)
        .Head(Tanned, Chestnut, 0.85f).Hair(Chestnut, side: -10f, volume: 1.06f).Fringe(Chestnut, 0f)
        .Hat(m =>
        {
            m.Pipe(0xD9703E, 0.48f, 0.33f, 0.44f);
            m.Band(0xE8844C, thickness: 0.075f);
            // The stalk starts at 0.4, below the pipe's closed top at 0.45, so that its foot is
            // buried and no gap shows.
            m.Rod((0f, 0.4f, 0f), (0f, 0.68f, 0f), 0.03f, Palette.Leaves);
            m.Mirrored(() => m.Ball((0.17f, 0.73f, 0f), (0.18f, 0.04f, 0.11f), 0x8ADB55, 8, (0f, 0f, 24f)));
        }, tilt: 8f));

    public static Figure Bruno => field ??= Person("Bruno", girth: 1.35f, dress: f => f
        .Body(Fair, 0x2C4A9A, White, trousers: true).Stripes(White).Scarf(0xE8403A)
        .Head(Fair, Raven, 1.5f, 1.8f).Hair(Raven, 44f, -10f, volume: 1.06f)
        .Hat(m =>
        {
            // Lifts the whole hat by 0.13. The offset lasts until the callback ends, so the
            // heights below count from the raised band.
            using var _ = m.At((0f, 0.13f, 0f));
            m.Pipe(0x2C4A9A, 0.39f, 0.39f, 0.16f);
            m.Ball((0f, 0.2f, 0f), (0.52f, 0.12f, 0.52f), White, 14);
            m.Ball((0f, 0.36f, 0f), 0.11f, 0xE8403A);
        }, tilt: -12f));

    public static Figure Juno => field ??= Person("Juno", girth: 0.92f, dress: f =>
    {
        Paint pink = new(0xE0458E, 0xFFA3CF);
        f.Body(Brown, 0xFFF0CE, 0x7B5BE0, White, trousers: true).Dungarees(0x7B5BE0)
            .Head(Brown, pink.Shaded(0.8f), 0.85f, lashes: true).Hair(pink, side: -16f).Fringe(pink, 0f, 5)
            .OnBoth(Bones.Head, m =>
            {
                // The head's top is at 1.5 + 0.46 = 1.96, so a ball centred at 1.98 stands clear
                // of it as a bun.
                m.Ball((0.42f, 1.98f, -0.06f), 0.23f, pink, 12);
                m.Torus((0.34f, 1.87f, -0.05f), 0.17f, 0.045f, 0x6FE0C8, 10, (0f, 0f, -38f));
            });
    });

    public static Figure Finn => field ??= Person("Finn", girth: 1.1f, dress: f => f
        .Body(Fair, 0xFFB627, 0x24607A, 0x24607A, sleeves: true).Skirt(0xFFB627, 0.26f).Buttons(0x24607A)
        .Head(Fair, Silver, 1.6f, 1.8f).Hair(Silver, volume: 1.05f).Beard(Silver)
        .Hat(m =>
        {
            m.Crown(0x1F8FA8);
            // The braceless using shifts the brim alone 0.12 toward the back, since the face looks
            // along +z. The fish below stays centred.
            using (m.At((0f, 0f, -0.12f)))
                m.Brim(0x1F8FA8, 0.72f, -0.09f);
            m.Ball((0.06f, 0.47f, 0f), (0.24f, 0.11f, 0.07f), 0xFF8A5C);
            // Turned by -90 degrees, the cone points along +x: its tip reaches -0.34 + 0.22 =
            // -0.12, inside the fish's body, and its wide end makes the tail.
            m.Cone((-0.34f, 0.47f, 0f), 0.12f, 0.22f, 0xFF6A3C, 4, (0f, 0f, -90f));
        }));

    public static Figure Saffron => field ??= Person("Saffron", f => f
        .Body(Dark, 0xFF9F1C, 0x9C2F6E).Skirt(0x9C2F6E, 0.18f, Palette.Gold).Belt(0x25BDB0)
        .Head(Dark, Raven, lashes: true).Hair(Raven, volume: 1.05f)
        .OnBoth(Bones.Head, m => m.Torus((0.52f, 1.28f, 0.02f), 0.09f, 0.022f, Palette.Gold, 10, (90f, 0f, 0f)))
        .Hat(m =>
        {
            // This ring and the next lean opposite ways, 7 and -9 degrees, so that the two wraps
            // cross instead of lying parallel.
            m.Torus((0f, 0.08f, 0f), 0.42f, 0.14f, 0xFF9F1C, 14, (0f, 0f, 7f));
            m.Torus((0f, 0.26f, 0f), 0.36f, 0.15f, 0x9C2F6E, 14, (0f, 0f, -9f));
            m.Ball((0f, 0.42f, 0f), (0.34f, 0.22f, 0.34f), 0xFF9F1C, 12);
            m.Ball((0f, 0.16f, 0.54f), (0.09f, 0.12f, 0.06f), 0x25E0D0);
        }));

    public static Figure Wren => field ??= Person("Wren", girth: 0.92f, scale: 0.96f, dress: f =>
    {
        Paint mint = new(0x2FA88C, 0x9CF5D0), night = 0x4B3FB0;
        f.Body(Fair, night, night, sleeves: true).Skirt(night, 0.16f, Palette.Gold).Scarf(Palette.Gold)
            .Head(Fair, mint.Shaded(0.7f), 0.85f, lashes: true).Hair(mint, side: -38f, back: -58f, volume: 1.11f).Fringe(mint, 30f)
            .Hat(m =>
            {
                m.Brim(night, 0.8f, 0.05f);
                // The path bends toward +x as the tube narrows from 0.47 to 0.02, which gives the
                // hat its drooping tip. The ball at x 0.44 hangs there and has to move with the
                // last point.
                m.Tube([(0f, 0f, 0f), (0f, 0.3f, 0f), (0.03f, 0.58f, -0.02f), (0.16f, 0.82f, -0.05f), (0.4f, 0.9f, -0.08f)], 0.47f, night,
                    0.02f, 12);
                m.Band(Palette.Gold, 0.42f, y: 0.11f);
                m.Ball((0.44f, 0.84f, -0.08f), 0.08f, Palette.Flame);
            });
    });

    public static Figure Barnacle => field ??= Person("Barnacle", girth: 1.28f, scale: 1.05f, dress: f => f
        .Body(Fair, Palette.Steel, Palette.Iron, Palette.Iron, true, true, Palette.Iron).Front(0x2F62D8, 0.2f).Skirt(0x2F62D8, 0.38f).Belt()
        .OnBoth(Bones.RightArm, m => m.Ball((0.4f, 0.99f, 0f), (0.18f, 0.13f, 0.17f), Palette.Gold))
        .Head(Fair, Ginger, 1.3f, 1.5f).Hair(Palette.Steel, 32f, -40f, -55f, 1.12f).Moustache(Ginger, 20f)
        .OnHead(m =>
        {
            m.Ball((0f, 0.36f, 0.26f), (0.44f, 0.11f, 0.3f), Palette.Gold, 12, (-14f, 0f, 0f));
            m.Plume((0f, 0.5f, 0.02f), 0xE8403A);
            m.Ball((0f, 0.58f, -0.46f), (0.09f, 0.22f, 0.13f), 0xE8403A, 8, (25f, 0f, 0f));
        }));

    public static Figure Coral => field ??= Person("Coral", scale: 1.05f, dress: f =>
    {
        Paint curls = new(0xB02A30, 0xF2604A), felt = 0x35305A;
        f.Body(Tanned, 0xB81F45, White, felt, true, true).Skirt(0xB81F45, 0.26f, Palette.Gold).Front(White, 0.11f).Belt()
            .OnBoth(Bones.RightArm, m => m.Ball((0.33f, 1.04f, 0f), (0.15f, 0.06f, 0.13f), Palette.Gold))
            .Head(Tanned, curls.Shaded(0.8f), lashes: true).Hair(curls, side: -20f)
            .OnBoth(Bones.Head, m =>
            {
                m.Ball((0.44f, 1.26f, -0.16f), 0.19f, curls);
                m.Ball((0.18f, 1.18f, -0.36f), 0.23f, curls);
            })
            .Hat(m =>
            {
                m.Crown(felt);
                m.Band(felt, thickness: 0.07f, y: 0.02f);
                m.Ball((0f, 0.17f, 0.3f), (0.8f, 0.35f, 0.15f), Palette.Gold, 16);
                // Slightly smaller in outline than the gold shape but deeper, 0.2 against 0.15, so
                // it covers the gold's front and leaves a thin gold edge showing.
                m.Ball((0f, 0.16f, 0.3f), (0.76f, 0.32f, 0.2f), felt, 16);
                m.Blossom((0f, 0.22f, 0.5f), (85f, 0f, 0f), White);
                m.Plume((-0.36f, 0.34f, 0.1f), 0x6FE0C8, 25f);
            })
            .Patch(-Skeleton.EyeYaw, Skeleton.EyePitch, (0.115f, 0.115f, 0.05f), felt, 1.02f);
    });
}

/*
 * Models a penguin, a slime that thinks it is a cat, and a bird on the skeleton that people use.
 * Each property builds its Figure on the first read and returns that same one afterwards. The
 * dressing callback adds parts in order, and a part follows whichever bone was named last, so
 * reordering lines can hang a part on the wrong bone. Parts placed through f.Skeleton follow its
 * measures, while those given as plain numbers must be moved by hand.
 */
namespace Tidehaven.Content;

// Animals borrow the people's bones: a flipper is an arm, and a slime is all head.
internal static partial class Figures
{
    private static readonly Paint Beak = new(0xF07A1C, 0xFFB83C);

    public static Figure Penguin => field ??= new("Penguin",
        new(new(0.17f, 0.18f, 0f), 0.85f, new(0.37f, 0.82f, 0f), 0.2f, new(0f, 1.08f, 0.02f), new(0.39f, 0.36f, 0.37f)), f =>
    {
        Paint coat = new(0x27304F, 0x4A5A8C), down = new(0xD4DEF2, 0xFFFFFF);
        var m = f.On(Bones.Torso);
        m.Lathe(0f, [(0f, 0.07f), (0.3f, 0.12f), (0.45f, 0.3f), (0.47f, 0.52f), (0.4f, 0.8f), (0.28f, 1f), (0f, 1.05f)], coat, 16);
        // The ball reaches forward to z 0.24 + 0.31 = 0.55, past the coat's widest radius of 0.47,
        // so the belly shows only in front.
        m.Ball((0f, 0.5f, 0.24f), (0.36f, 0.39f, 0.31f), down, 16);
        m.Cone((0f, 0.26f, -0.34f), 0.16f, 0.3f, coat, 6, (-105f, 0f, 0f));
        f.On(Bones.Head).Ball(f.Skeleton.HeadCentre, f.Skeleton.HeadRadius, down, 16);
        f.Hair(coat, 36f, -34f, -70f, 1.08f).Eyes(0.9f).Cheeks(Paint.Flat(0xFFB0B8))
            .OnBoth(Bones.RightBrow, brow =>
                brow.Capsule(f.Skeleton.OnHead(34f, 36f, 1.1f), f.Skeleton.OnHead(72f, 18f, 1.36f), 0.045f, Palette.Gold, 0.02f))
            .OnBoth(Bones.RightArm, wing => wing.Ball((0.44f, 0.6f, 0f), (0.065f, 0.29f, 0.15f), coat, 10, (0f, 0f, 10f)))
            .OnBoth(Bones.RightLeg, foot => foot.Ball((0.19f, 0.05f, 0.2f), (0.13f, 0.055f, 0.2f), Beak, 8, (0f, 15f, 0f)));
        // The chain above ends on the left leg and Patch names no bone, so without this line the
        // peak on the brow would follow a foot.
        f.On(Bones.Head);
        f.Patch(0f, 30f, (0.075f, 0.13f, 0.04f), coat);
        f.On(Bones.Head).Ball(f.Skeleton.OnHead(0f, -13f, 1.1f), (0.105f, 0.055f, 0.15f), Beak, 8);
        // The lower half of the beak is on the mouth's bone and the upper half on the head's, so
        // the beak can open.
        f.On(Bones.Mouth).Ball(f.Skeleton.OnHead(0f, -23f, 1.04f), (0.075f, 0.022f, 0.1f), Beak.Shaded(0.8f), 8);
    }) { Animation = CharacterAnimators.Penguin };

    /// <summary>A slime who is sure that he is a cat.</summary>
    public static Figure Meow => field ??= new("Meow",
        new(new(0.2f, 0.1f, 0f), 0.2f, new(0.6f, 0.46f, 0.1f), 0.07f, new(0f, 0.54f, 0f), new(0.64f, 0.54f, 0.6f)), f =>
    {
        Paint jelly = new(0x22B573, 0x9DF7A8), pink = Paint.Flat(0xFF9FB8);
        f.On(Bones.Hips).Ball((0f, 0.14f, 0f), (0.7f, 0.16f, 0.66f), Paint.Flat(jelly.At(0.15f)), 16);
        f.On(Bones.Hips)
            .Tube([(0f, 0.2f, -0.5f), (0.1f, 0.25f, -0.82f), (0.18f, 0.55f, -0.95f), (0.1f, 0.85f, -0.85f)], 0.13f, jelly, 0.07f, 8);
        f.On(Bones.Head).Ball(f.Skeleton.HeadCentre, f.Skeleton.HeadRadius, jelly, 18);
        f.Patch(-35f, 48f, (0.12f, 0.06f, 0.02f), Paint.Flat(0xF2FFF0).Glowing);
        f.Patch(0f, -9f, (0.05f, 0.035f, 0.035f), pink);
        f.Eyes(1.35f).Mouth().Cheeks(pink)
            .OnBoth(Bones.RightHand, paw => paw.Ball(f.Skeleton.Hand, 0.13f, Paint.Flat(jelly.Middle)))
            .OnBoth(Bones.Head, m =>
            {
                m.Capsule((0.33f, 0.9f, 0f), (0.47f, 1.27f, 0.02f), 0.21f, Paint.Flat(jelly.Top), 0.035f, 10);
                m.Capsule((0.35f, 0.98f, 0.11f), (0.45f, 1.21f, 0.06f), 0.11f, pink, 0.02f);
                // Pitches -22, -13 and -4 give three whiskers a side, fanning out from one point
                // on the cheek.
                for (var pitch = -22f; pitch < 0f; pitch += 9f)
                    m.Rod(f.Skeleton.OnHead(50f, -13f), f.Skeleton.OnHead(66f, pitch, 1.36f), 0.014f, Paint.Flat(0xFFFFFF), sides: 4);
            });
    }) { Animation = CharacterAnimators.Slime };

    /// <summary>
    /// No Animation is set here, so the figure falls back to CharacterAnimators.Person.
    /// </summary>
    public static Figure Bird => field ??= new("Bird",
        new(new(0.1f, 0.12f, 0f), 0.45f, new(0.27f, 0.46f, 0f), 0.12f, new(0f, 0.66f, 0.16f), new(0.25f, 0.24f, 0.25f)), f =>
    {
        Paint feathers = new(0x2C74D8, 0x7CD0FF);
        var m = f.On(Bones.Torso);
        m.Ball((0f, 0.33f, 0f), (0.31f, 0.28f, 0.38f), feathers, 12);
        m.Ball((0f, 0.3f, 0.21f), (0.23f, 0.21f, 0.22f), 0xFFE9C8, 12);
        for (var yaw = -24f; yaw <= 24f; yaw += 24f)
            m.Ball((-yaw / 200f, 0.47f, -0.45f), (0.07f, 0.035f, 0.22f), feathers.Shaded(0.8f), 8, (28f, yaw, 0f));
        f.On(Bones.Head).Ball(f.Skeleton.HeadCentre, f.Skeleton.HeadRadius, feathers, 12);
        // m is the same mesh builder that f.On returns, so although it was fetched for the torso,
        // the beak and crest now follow the head.
        m.Cone(f.Skeleton.OnHead(0f, -12f, 0.9f), 0.08f, 0.2f, Beak, 6, (95f, 0f, 0f));
        m.Ball(f.Skeleton.OnHead(0f, 85f, 1.2f), (0.04f, 0.11f, 0.09f), 0xF04E3E, 8, (-25f, 0f, 0f));
        f.Eyes(0.7f)
            .OnBoth(Bones.RightArm, wing => wing.Ball((0.3f, 0.28f, -0.05f), (0.05f, 0.24f, 0.22f), feathers.Shaded(0.8f), 8))
            .OnBoth(Bones.RightLeg, foot => foot.Ball((0.1f, 0.04f, 0.1f), (0.06f, 0.04f, 0.1f), Beak, 6));
    });
}

/*
 * Models the monsters of the caves, each built on the first read of its property and kept from
 * then on. Round and Brute supply skeletons that several monsters use, and Bat makes both of the
 * winged ones. Every dressing callback adds the creature's own parts first and ends with Scowl,
 * which gives it a face and leaves the mouth's bone selected. Moves then turns a few clips into
 * the full set that the animator needs.
 */
namespace Tidehaven.Content;

// The monsters of the caves, more cross than frightening. Their eyes shine, so that they are seen coming out of the dark.
internal static partial class Figures
{
    private static readonly Paint Tooth = Paint.Flat(0xFFFBEA).Glowing;

    /// <summary>A dollop of jelly that wears a pebble for a hat.</summary>
    public static Figure Gloop => field ??= new("Gloop", Round(0.55f, new(0.7f, 0.55f, 0.66f)), f =>
    {
        Paint jelly = new(0xB0307C, 0xFF8CC0);
        f.On(Bones.Hips).Ball((0f, 0.13f, 0f), (0.8f, 0.16f, 0.76f), Paint.Flat(jelly.At(0.15f)), 14);
        f.On(Bones.Head).Ball(f.Skeleton.HeadCentre, f.Skeleton.HeadRadius, jelly, 16);
        f.OnHead(m =>
        {
            // OnHead measures from the head's centre, so the crown is at y 0.55. The pebble spans
            // about 0.41 to 0.75, which sinks its underside into the jelly, and the toadstool is
            // rooted inside the pebble at 0.68.
            m.Blob((0.1f, 0.58f, -0.1f), (0.3f, 0.17f, 0.27f), Palette.Rock, detail: 0);
            m.Toadstool((0.12f, 0.68f, -0.1f), 0.4f, new Paint(0x1C9C8C, 0x8CFFC8).Glowing);
        });
        Scowl(f, 0xFFF6C8, 0x6A1848, 1.25f);
    }) { Animation = Moves("Gloop", Clips.SlimeIdle, Clips.SlimeHop, Clips.BellyFlop, 0.55f) };

    public static Figure Flitter => field ??= Bat("Flitter", new(0x4A3A9C, 0xA48CF5), new(0x7A3C9C, 0xE08CD8));
    public static Figure Scorcher => field ??= Bat("Scorcher", new(0x3A2A3C, 0x7C5C6C), new Paint(0xE0401C, 0xFFB040).Glowing);

    /// <summary>A crab that has moved into a geode.</summary>
    public static Figure Nipper => field ??= new("Nipper",
        new(new(0.4f, 0.3f, 0f), 0.3f, new(0.55f, 0.45f, 0.25f), 0.22f, new(0f, 0.52f, 0.1f), new(0.6f, 0.38f, 0.52f)), f =>
    {
        Paint shell = new(0x167C94, 0x5CE0D8);
        f.On(Bones.Head).Ball(f.Skeleton.HeadCentre, f.Skeleton.HeadRadius, shell, 14);
        f.OnHead(m =>
        {
            // This gives the geode hard facets. It needs no resetting, because the next call to
            // On, made by OnBoth below, turns smoothing back on.
            m.Smooth = false;
            m.Blob((0f, 0.28f, -0.35f), (0.55f, 0.42f, 0.5f), Palette.Iron);
            // The square of i makes the middle crystal the longest, with lengths of 0.45, 0.6 and
            // 0.45, while its sign leans the outer two apart.
            for (var i = -1; i <= 1; i++)
                m.Crystal((0.22f * i, 0.55f, -0.4f), 0.14f, 0.6f - 0.15f * i * i, new Paint(0xB81238, 0xFF7C8C).Glowing,
                    (-15f, 0f, -28f * i));
        });
        f.OnBoth(Bones.RightLeg, m =>
        {
            // z takes the values -0.3, -0.02 and 0.26, which makes three legs a side, splayed by
            // the growing factors on z. All three follow one leg bone, so they step together.
            for (var z = -0.3f; z < 0.4f; z += 0.28f)
                m.Tube([(0.4f, 0.35f, z), (0.8f, 0.42f, z * 1.4f), (0.95f, 0f, z * 1.7f)], 0.08f, shell.Shaded(0.8f), 0.04f, 5);
        });
        f.OnBoth(Bones.RightArm, m => m.Capsule(f.Skeleton.Shoulder, f.Skeleton.Elbow, 0.09f, shell)).OnBoth(Bones.RightForearm, m =>
        {
            // The claw is placed at the hand but belongs to the forearm's bone. Nothing here is on
            // the hand's bone, so a clip that turns only the hand leaves the claw still.
            m.Ball(f.Skeleton.Hand, (0.22f, 0.25f, 0.19f), shell.Top);
            m.Cone(f.Skeleton.Hand + new Vector3(0.1f, -0.12f, 0f), 0.13f, 0.42f, Palette.Cloth, 6, (0f, 0f, 172f));
            m.Cone(f.Skeleton.Hand + new Vector3(-0.12f, -0.12f, 0f), 0.09f, 0.3f, Palette.Cloth, 6, (0f, 0f, 168f));
        });
        Scowl(f, 0xFFF6C8, 0x0C3C54, 1.1f);
    }) { Animation = Moves("Nipper", Clips.Snip, Clips.Scuttle, Clips.Pinch, 1.1f) };

    /// <summary>A toadstool that has pulled up its roots.</summary>
    public static Figure Puffcap => field ??= new("Puffcap",
        new(new(0.2f, 0.25f, 0f), 0.35f, new(0.42f, 0.55f, 0f), 0.13f, new(0f, 0.62f, 0f), new(0.45f, 0.48f, 0.43f)), f =>
    {
        Paint stalk = new(0x7CB86C, 0xDCF8B0);
        f.On(Bones.Head).Ball(f.Skeleton.HeadCentre, f.Skeleton.HeadRadius, stalk, 14);
        f.OnHead(m =>
        {
            // The tilt is applied on top of the head's centre and lasts to the end of this
            // callback, so the cap and the spots under its rim lean back together. The spots sit
            // at radius 0.66, just inside the rim's 0.7.
            using var _ = m.At((0f, 0.36f, -0.14f), (-26f, 0f, 0f));
            m.Lathe(0f, [(0f, 0.05f), (0.7f, -0.04f), (0.5f, 0.2f), (0.3f, 0.62f), (0.1f, 0.95f), (0f, 1f)], new(0x5A2CB0, 0xB47CFF), 14);
            m.Around(9, _ => m.Ball((0f, -0.1f, 0.66f), (0.06f, 0.11f, 0.06f), Paint.Flat(0xFFF468).Glowing, 6));
        });
        // One capsule runs from shoulder to hand on the upper arm's bone, so these arms swing but
        // do not bend at the elbow.
        f.OnBoth(Bones.RightArm, m => m.Capsule(f.Skeleton.Shoulder, f.Skeleton.Hand, 0.08f, stalk, 0.11f))
            .OnBoth(Bones.RightLeg, m => m.Capsule((0.2f, 0.3f, 0f), (0.32f, 0.04f, 0.15f), 0.15f, Paint.Flat(stalk.Foot), 0.06f));
        Scowl(f, 0xFFFBEA, 0x3A2070, 0.95f);
    }) { Animation = Moves("Puffcap", Clips.SlimeIdle, Clips.PenguinWalk, Clips.Headbutt, 0.9f) };

    /// <summary>A cold draught with a face.</summary>
    public static Figure Shiver => field ??= new("Shiver", Round(0.55f, new(0.5f, 0.48f, 0.48f)), f =>
    {
        var mist = new Paint(0x8C6CF0, 0xF0E4FF).Glowing;
        f.On(Bones.Head).Ball(f.Skeleton.HeadCentre, f.Skeleton.HeadRadius, mist, 14);
        // The tail dips to y -0.2, below the model's origin, which suits a creature that uses
        // Hover both at rest and on the move.
        f.On(Bones.Hips).Tube([(0f, 0.45f, -0.05f), (0f, 0.05f, -0.2f), (0.08f, -0.2f, -0.5f), (0f, -0.15f, -0.9f)], 0.42f,
            Paint.Flat(mist.Foot), 0.03f, 10);
        f.OnHead(m => m.Around(5, _ => m.Crystal((0f, 0.4f, 0.2f), 0.08f, 0.38f, Palette.Ice, (22f, 0f, 0f))))
            .OnBoth(Bones.RightArm, m => m.Capsule(f.Skeleton.Shoulder, f.Skeleton.Hand, 0.13f, Paint.Flat(mist.Middle), 0.07f));
        Scowl(f, 0x7FE8FF, 0x3A2A8C, 1.05f);
    }) { Animation = Moves("Shiver", Clips.Hover, Clips.Hover, Clips.Swoop, 0.3f) };

    /// <summary>A heap of frozen stones that objects to being mined.</summary>
    public static Figure Rubble => field ??= new("Rubble", Brute, f =>
    {
        Paint stone = new(0x3A3454, 0x8C86B0), ember = new Paint(0xFF7A2A, 0xFFD060).Glowing;
        f.On(Bones.Torso).Blob((0f, 0.8f, -0.05f), (0.6f, 0.5f, 0.45f), stone);
        // The ember's centre lies at z 0.38, close to the front of the body at about 0.4, so
        // roughly half of it stands out of the stone.
        f.On(Bones.Torso).Blob((0f, 0.72f, 0.38f), 0.14f, ember, detail: 0);
        f.On(Bones.Head).Ball(Brute.HeadCentre, Brute.HeadRadius, stone, 8);
        f.OnHead(m => m.Blob((0f, 0.3f, -0.05f), (0.38f, 0.16f, 0.36f), Palette.Snow))
            .OnBoth(Bones.RightArm, m => m.Crystal(Brute.Shoulder, 0.18f, 0.6f, Palette.Ice.Glowing, (0f, 0f, -25f)))
            .OnBoth(Bones.RightArm, m => m.Blob(Brute.Shoulder + Vector3.Down * 0.12f, 0.25f, stone))
            .OnBoth(Bones.RightForearm, m => m.Blob(Brute.Hand + Vector3.Up * 0.08f, (0.27f, 0.33f, 0.27f), stone))
            .OnBoth(Bones.RightLeg, m => m.Blob((0.28f, 0.2f, 0.03f), 0.25f, stone));
        Scowl(f, 0xFFB040, 0xE8F4FF, 0.9f);
    }) { Animation = Moves("Rubble", Clips.Loom, Clips.Lumber, Clips.Slam, 0.7f) };

    /// <summary>The shaggy owner of the deepest cave, who sleeps on its moonstones.</summary>
    public static Figure Grumbler => field ??= new("Old Grumbler", Brute, f =>
    {
        Paint fur = new(0xA8B4E0, 0xFFFFFF), hide = new(0x3C58A8, 0x7C9CE8), horn = new(0xC8862C, 0xFFDC8C);
        // Everything drawn through m as far as the spikes follows the torso; the next call to On
        // moves the same builder to the head.
        var m = f.On(Bones.Torso);
        m.Ball((0f, 0.78f, -0.05f), (0.62f, 0.55f, 0.52f), fur, 14);
        m.Ball((0f, 0.66f, 0.24f), (0.38f, 0.34f, 0.28f), hide, 12);
        m.Around(11, _ => m.Cone((0f, 0.62f, 0.47f), 0.16f, 0.36f, fur, 5, (165f, 0f, 0f)));
        for (var i = -1; i <= 1; i++)
            m.Crystal((0.26f * i, 1.05f, -0.35f), 0.12f, 0.6f - 0.15f * i * i, new Paint(0x7C9CF0, 0xF0FFFF).Glowing, (-38f, 0f, -24f * i));
        f.On(Bones.Head).Ball(Brute.HeadCentre, Brute.HeadRadius, hide, 14);
        // The hairline stays at 38 degrees across the front, clear of the eyes that Scowl puts at
        // pitch 8. The hair stands out to 1.16 of the head's radius, so a much lower front would
        // cover them.
        f.Hair(fur, 38f, -50f, -70f, 1.16f).Tufts(fur, 0.2f, (0f, 70f), (50f, 60f), (-50f, 60f), (180f, 55f))
            .OnBoth(Bones.Head, head =>
                head.Tube([(0.32f, 1.45f, 0.15f), (0.62f, 1.52f, 0.15f), (0.72f, 1.78f, 0.22f), (0.6f, 2f, 0.3f)], 0.12f, horn, 0.02f))
            .OnBoth(Bones.RightArm, arm => arm.Capsule(Brute.Shoulder, Brute.Elbow, 0.23f, fur))
            .OnBoth(Bones.RightForearm, arm => arm.Capsule(Brute.Elbow, Brute.Hand + Vector3.Up * 0.12f, 0.21f, fur, 0.25f))
            .OnBoth(Bones.RightHand, hand => hand.Ball(Brute.Hand + Vector3.Down * 0.08f, 0.21f, hide))
            .OnBoth(Bones.RightLeg, leg => leg.Capsule((0.28f, 0.22f, 0f), Brute.Hip, 0.21f, fur))
            .OnBoth(Bones.RightLeg, leg => leg.Ball((0.29f, 0.08f, 0.15f), (0.2f, 0.1f, 0.27f), hide));
        // Build applies Scale to the whole model, so every measure above stays in the skeleton's
        // own units, the same as Rubble's.
        Scowl(f, 0xFFD84A, 0xFFFFFF, 0.9f);
    }) { Scale = 2.2f, Animation = Moves("Old Grumbler", Clips.Loom, Clips.Lumber, Clips.Slam, 0.35f) };

    /// <summary>
    /// Rubble and Grumbler share this skeleton and read it directly, so a change alters both. Their
    /// trunks and several leg parts use plain numbers and would not follow it.
    /// </summary>
    private static Skeleton Brute { get; } =
        new(new(0.28f, 0.42f, 0f), 1.05f, new(0.64f, 1.02f, 0f), 0.3f, new(0f, 1.3f, 0.2f), new(0.42f, 0.36f, 0.38f));

    /// <summary>A creature that is all head.</summary>
    private static Skeleton Round(float height, Vector3 radius) =>
        new(new(0.15f, 0.15f, 0f), 0.2f, new(radius.X * 0.9f, height, 0f), 0.16f, new(0f, height, 0f), radius);

    /// <summary>
    /// The name labels both the mesh and the animation set. Each wing is a single flat piece on the
    /// arm's bone, so it flaps without folding.
    /// </summary>
    private static Figure Bat(string name, Paint fur, Paint wing) => new(name, Round(0.5f, new(0.46f, 0.43f, 0.42f)), f =>
    {
        f.On(Bones.Head).Ball(f.Skeleton.HeadCentre, f.Skeleton.HeadRadius, fur, 14);
        f.OnBoth(Bones.Head, m =>
            {
                m.Capsule((0.24f, 0.8f, 0f), (0.42f, 1.28f, 0f), 0.17f, Paint.Flat(fur.Top), 0.03f);
                m.Capsule((0.26f, 0.88f, 0.1f), (0.4f, 1.2f, 0.04f), 0.09f, wing, 0.02f);
            })
            .OnBoth(Bones.RightArm, m => m.Prism(f.Skeleton.Shoulder,
                [(0.15f, 0.05f), (0.32f, -0.45f), (0.05f, -1f), (-0.12f, -0.72f), (-0.4f, -0.68f), (-0.28f, -0.38f), (-0.45f, -0.18f),
                    (-0.15f, 0.05f)],
                0.05f, wing, (0f, -90f, 0f)))
            .OnBoth(Bones.RightLeg, m => m.Ball((0.15f, 0.05f, 0.05f), 0.08f, fur.Foot, 6));
        Scowl(f, 0xFFE45C, 0x241838, 1f);
    }) { Animation = Moves(name, Clips.Flutter, Clips.FlutterAlong, Clips.Swoop, 0.5f) };

    /// <summary>Shining eyes under lowered brows, and an underbite.</summary>
    private static void Scowl(FigureBuilder f, int eyes, int brows, float size)
    {
        // Size scales the thickness of the features but not their angles, so a larger value gives
        // a heavier face with everything in the same place.
        var head = f.Skeleton;
        f.OnBoth(Bones.Eyes, _ =>
            {
                f.Patch(27f, 8f, new Vector3(0.12f, 0.13f, 0.05f) * size, Paint.Flat(eyes).Glowing);
                // The pupil is smaller than the shining eye and pushed out to 1.07 of the head's
                // radius, or it would be buried in it. It sits 3 degrees nearer the nose, which
                // makes the stare cross.
                f.Patch(24f, 7f, new Vector3(0.055f, 0.08f, 0.04f) * size, Paint.Flat(Palette.Ink), 1.07f);
            })
            .OnBoth(Bones.RightBrow, m =>
                m.Capsule(head.OnHead(11f, 19f, 1.1f), head.OnHead(44f, 32f, 1.1f), 0.045f * size, Paint.Flat(brows), sides: 6))
            .OnBoth(Bones.Head, m => m.Cone(head.OnHead(14f, -24f, 1.04f), 0.045f * size, 0.15f * size, Tooth, 5, (18f, 0f, 0f)))
            .On(Bones.Mouth).Ball(head.OnHead(0f, Skeleton.MouthPitch), new Vector3(0.17f, 0.035f, 0.05f) * size, Paint.Flat(0x3A1024), 8);
    }

    /// <summary>
    /// Pairs each usual clip with the one to play in its place. The idle clip stands in for five of
    /// them, including turning and falling, so a monster needs only an idle, a gait and an attack;
    /// the death is the same for all. The second rate is always 0.8 of the first, so 0.55 gives
    /// 0.44.
    /// </summary>
    private static CharacterAnimationInfo Moves(string name, AnimationClip idle, AnimationClip gait, AnimationClip attack, float rate) =>
        CharacterAnimators.Look(name, rate, rate * 0.8f,
        [
            .. CharacterAnimators.MovingBy(gait), (Clips.Swing, attack), (Clips.Die, Clips.Perish),
            .. new[] { Clips.Idle, Clips.Standing, Clips.Turning, Clips.Fall, Clips.FallRecover }.Select(usual => (usual, idle)),
        ]);
}

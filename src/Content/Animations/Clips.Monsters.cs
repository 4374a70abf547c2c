/*
 * Animates the cave monsters: how they wait and move, five attacks, and the way they vanish when
 * beaten. Each attack is a one-second clip that winds up, strikes at Impact and then recovers. The
 * keys around Impact limit it: it must stay above 0.41, Slam's last raised pose, and below 0.66,
 * where Swoop pulls up, or the times would run out of order. Perish works differently, scaling,
 * lifting and turning the root bone instead of posing the body.
 */
using static Tidehaven.Content.PoseClips;

namespace Tidehaven.Content;

// The monsters of the caves. Every attack winds up in plain sight and lands at the usual impact.
internal static partial class Clips
{
    /// <summary>Swells, spins and is gone, in the time that a beaten monster lingers.</summary>
    public static AnimationClip Perish => field ??= new AnimationClip("Perish", 0.7f)
        .Scale(Bones.Root, (0f, 1f, 1f, 1f), (0.15f, 1.35f, 0.6f, 1.35f), (0.35f, 0.9f, 1.35f, 0.9f), (0.75f, 0.01f, 0.01f, 0.01f),
            (1f, 0.01f, 0.01f, 0.01f))
        .Move(Bones.Root, (0f, 0f, 0f, 0f), (0.15f, 0f, 0f, 0f), (0.75f, 0f, 1.1f, 0f), (1f, 0f, 1.1f, 0f))
        .Rotate(Bones.Root, (0f, 0f, 0f, 0f), (0.15f, 0f, 0f, 0f), (0.45f, 0f, 170f, 0f), (0.75f, 0f, 340f, 0f), (1f, 0f, 340f, 0f));

    /// <summary>
    /// The third value of HipsOffset carries the lunge: back by 0.2 in the squat, forward by 0.3 in
    /// the air and 0.6 on landing, then home by the end.
    /// </summary>
    public static AnimationClip BellyFlop => field ??= Once("BellyFlop", 1f,
        (0f, default), (0.22f, new() { Stretch = -0.42f, HipsOffset = new(0f, 0f, -0.2f), Face = Face.Strained }),
        (0.38f, new() { Hop = 1f, Stretch = 0.3f, HipsOffset = new(0f, 0f, 0.3f), Face = Roaring }),
        (Impact, new() { Stretch = -0.5f, HipsOffset = new(0f, 0f, 0.6f), Face = Roaring }),
        (0.7f, new() { Hop = 0.25f, Stretch = 0.15f, HipsOffset = new(0f, 0f, 0.25f) }), (1f, default));

    /// <summary>
    /// The wings are high when the body is low and come down as it rises, nearly three beats a
    /// second.
    /// </summary>
    public static AnimationClip Flutter => field ??= Loop("Flutter", 0.36f,
        new Pose { Hop = -0.08f, Arms = new(0, 135), Hips = new(8) }, new Pose { Hop = 0.1f, Arms = new(10, 45), Hips = new(12) });

    /// <summary>
    /// Two beats fill one cycle. The hips pitch by 24 to 28, against 8 to 12 in Flutter, which tips
    /// the body into its flight.
    /// </summary>
    public static AnimationClip FlutterAlong => field ??= Loop("FlutterAlong", 1f, Repeat(0f, 1f, 2,
        new Pose { Hop = -0.1f, Arms = new(0, 140), Hips = new(24) }, new Pose { Hop = 0.12f, Arms = new(10, 40), Hips = new(28) }));

    /// <summary>
    /// Two wingbeats while rearing back are over by 0.36, before the dive to 0.45 below and 1
    /// ahead. It ends with the arms at 135, where Flutter begins, so the join is smooth.
    /// </summary>
    public static AnimationClip Swoop => field ??= Once("Swoop", 1f,
    [
        .. Repeat(0f, 0.36f, 2, Rearing with { Arms = new(0, 60) }, Rearing with { Arms = new(0, 150) }),
        (Impact, new() { Hop = -0.45f, HipsOffset = new(0f, 0f, 1f), Hips = new(45), Arms = new(-40, 40), Face = Roaring }),
        (0.66f, new() { HipsOffset = new(0f, 0f, 0.5f), Arms = new(0, 140) }), (0.82f, new() { Arms = new(0, 45) }),
        (1f, new() { Arms = new(0, 135) }),
    ]);

    public static AnimationClip Hover => field ??= Loop("Hover", 1.6f,
        new Pose { Hop = -0.12f, Stretch = -0.05f, Hips = new(0, 0, 7), Arms = new(20, 50) },
        new Pose { Hop = 0.15f, Stretch = 0.08f, Hips = new(0, 0, -7), Arms = new(30, 85) });

    /// <summary>
    /// The claws sit at different heights, 75 and 100, so mirroring the pose makes them work in
    /// turn.
    /// </summary>
    public static AnimationClip Snip =>
        field ??= Loop("Snip", 1.4f, Repeat(0f, 1f, 2, Clawing, Clawing.Mirrored() with { Stretch = -0.07f }));

    public static AnimationClip Scuttle => field ??= Gait("Scuttle",
        Clawing with { LeftLeg = new(24, 12), RightLeg = new(-24), Hips = new(0, 10, 6) }, Clawing with { Hop = 0.09f, Legs = new(0, 10) });

    /// <summary>
    /// Starts and ends on Clawing, which Snip and Scuttle are built on. The wind-up sets Hop to 0
    /// because Rearing would otherwise lift the monster off the ground.
    /// </summary>
    public static AnimationClip Pinch => field ??= Once("Pinch", 1f,
        (0f, Clawing), (0.25f, Rearing with { Hop = 0f, Arms = new(120, 55) }), (0.4f, Rearing with { Hop = 0f, Arms = new(130, 70) }),
        (Impact, new() { HipsOffset = new(0f, 0f, 0.55f), Hips = new(10), Arms = new(90, 0, 28), Stretch = -0.1f, Face = Roaring }),
        (0.7f, new() { HipsOffset = new(0f, 0f, 0.3f), Arms = new(85, 10, 10) }), (1f, Clawing));

    /// <summary>
    /// Only the second wind-up pose keeps Rearing's Hop of 0.3, so the monster leaves the ground
    /// just before the blow. Afterwards the head rolls by 18 and then -14, a dazed shake that dies
    /// away.
    /// </summary>
    public static AnimationClip Headbutt => field ??= Once("Headbutt", 1f,
        (0f, default), (0.3f, Rearing with { Hop = 0f, Head = new(-25), Arms = new(-30, 60) }), (0.4f, Rearing with { Head = new(-30) }),
        (Impact, new() { HipsOffset = new(0f, 0f, 0.55f), Hips = new(40), Head = new(25), Arms = new(-60, 30), Stretch = 0.1f,
            Face = Face.Shut }),
        (0.68f, new() { Head = new(0, 0, 18), Stretch = -0.12f, Face = Face.Shut }), (0.84f, new() { Head = new(0, 0, -14) }),
        (1f, default));

    public static AnimationClip Loom =>
        field ??= Loop("Loom", 2f, Hulking, Hulking with { Stretch = 0.05f, Torso = new(4), Arms = new(8, 26, 0, 30) });

    public static AnimationClip Lumber => field ??= Gait("Lumber",
        Hulking with { Stretch = -0.07f, LeftLeg = new(28), RightLeg = new(-28), Left = new(-22, 20), Right = new(38, 20, 0, 25),
            Torso = new(14, -12) },
        Hulking with { Hop = 0.1f, Hips = new(0, 0, 9), RightLeg = new(10, 0, 0.12f) });

    /// <summary>
    /// The arms go up to 165 at 0.26 and creep on to 178 at 0.41, which keeps the threat in view
    /// before the drop to 88. The blow is then held until 0.7 while the squash eases from 0.2 to
    /// 0.08.
    /// </summary>
    public static AnimationClip Slam => field ??= Once("Slam", 1f,
        (0f, Hulking), (0.26f, new() { Stretch = 0.12f, Torso = new(-18), Head = new(-12), Arms = new(165, 18), Face = Roaring }),
        (0.41f, new() { Hop = 0.35f, Stretch = 0.16f, Torso = new(-26), Arms = new(178, 8), Face = Roaring }),
        (Impact, Slammed), (0.7f, Slammed with { Stretch = -0.08f }), (1f, Hulking));

    private static Face Roaring => new(Eyes: 0.2f, Mouth: 1.3f, Brows: -0.4f, Frown: 1f);
    /// <summary>
    /// Swoop, Pinch and Headbutt wind up from this, drawn back by 0.25 and tilted away from the
    /// target.
    /// </summary>
    private static Pose Rearing => new() { Hop = 0.3f, HipsOffset = new(0f, 0f, -0.25f), Hips = new(-20), Face = Face.Strained };
    private static Pose Clawing => new() { Left = new(75, 30, 0, 35), Right = new(100, 40, 0, 10) };
    /// <summary>
    /// Slam returns to this pose, and Loom and Lumber are variants of it, so the attack blends into
    /// either.
    /// </summary>
    private static Pose Hulking =>
        new() { Stretch = -0.02f, Torso = new(10), Head = new(-8), Arms = new(14, 18, 0, 20), Face = new(Frown: 0.6f) };
    private static Pose Slammed => new() { Stretch = -0.2f, Torso = new(46), Head = new(-25), Arms = new(88, 6, 12), Face = Face.Strained };
}

/*
 * Poses the penguins, slimes and birds, building each clip on first use and keeping it. The
 * private poses at the bottom are shared starting points that clips use as they are or vary by a
 * with expression, so changing one changes each clip built on it. CharacterAnimators swaps some of
 * these for the usual clips and gives the two bird clips a graph of their own.
 */
using static Tidehaven.Content.PoseClips;

namespace Tidehaven.Content;

internal static partial class Clips
{
    /// <summary>
    /// The head rolls by -9 against the hips' 15, so the waddle tilts the face by only about 6.
    /// </summary>
    public static AnimationClip PenguinWalk => field ??= Gait("PenguinWalk",
        new() { Stretch = -0.04f, Hips = new(4), LeftLeg = new(22), RightLeg = new(-22), Arms = new(-15, 38) },
        new() { Hop = 0.06f, Hips = new(4, -12, 15), Head = new(0, 8, -9), RightLeg = new(10, 0, 0.08f), Left = new(-15, 30),
            Right = new(-15, 62) });

    public static AnimationClip PenguinSit => field ??=
        Loop("PenguinSit", 2.6f, Plopped, Plopped with { Stretch = -0.05f, Head = new(8, 0, 8) });

    /// <summary>
    /// Begins on Plopped, as PenguinSit does, so that rising from a seat starts without a jump.
    /// </summary>
    public static AnimationClip PenguinStandUp => field ??= Once("PenguinStandUp", 0.7f,
        (0f, Plopped), (0.5f, new() { Hop = 0.25f, Stretch = 0.1f, Arms = new(0, 90) }), (0.8f, AtEase with { Stretch = -0.1f }),
        (1f, AtEase));

    public static AnimationClip PenguinSquint => field ??= Emote("PenguinSquint", 1.1f,
        Repeat(0.2f, 0.9f, 2, Squinting, Squinting with { Arms = new(0, 35), Head = new(-14, 0, -10) }));

    public static AnimationClip PenguinPanickedBounce => field ??= Loop("PenguinPanickedBounce", 0.8f,
        Flapping(0f, 25, 30), Flapping(0.3f, 135, 0), Flapping(0f, 25, -30), Flapping(0.3f, 135, 0));

    public static AnimationClip PenguinHappyBounce => field ??= Loop("PenguinHappyBounce", 1f,
        Squatting with { Face = Face.Glad }, Cheering with { Hips = new(0, 0, 12) }, Squatting with { Face = Face.Glad },
        Cheering with { Hips = new(0, 0, -12) });

    public static AnimationClip PenguinCry => field ??= Loop("PenguinCry", 1.2f,
        Repeat(0f, 1f, 2, Sobbing, Sobbing with { Stretch = 0.04f, Head = new(-18, 0, 5), Face = new(-0.85f, 1f, 0.5f, -1f) }));

    public static AnimationClip SlimeIdle => field ??= Loop("SlimeIdle", 1.2f, Wobbling, Wobbling.Mirrored() with { Stretch = 0.07f });

    /// <summary>
    /// The Step event is at 0, where the slime is squashed flat on the ground.
    /// </summary>
    public static AnimationClip SlimeHop => field ??= Loop("SlimeHop", 1f,
    [
        (0f, new() { Stretch = -0.28f }), (0.2f, new() { Hop = 0.3f, Stretch = 0.24f, Torso = new(12) }),
        (0.5f, new() { Hop = 0.6f, Arms = new(0, 60) }), (0.82f, new() { Hop = 0.15f, Stretch = 0.14f, Torso = new(-8) }),
    ]).Event(0f, "Step");

    public static AnimationClip SlimeRest => field ??= Loop("SlimeRest", 2.4f,
        new Pose { Stretch = -0.3f, Face = Face.Shut }, new Pose { Stretch = -0.22f, Face = Face.Shut });

    /// <summary>A bird on its nest: quick looks about, and a peck.</summary>
    public static AnimationClip BirdPerch => field ??= Loop("BirdPerch", 4f,
    [
        (0f, default), (0.16f, default), (0.2f, Peering(-6, 50)), (0.38f, Peering(-6, 50)), (0.42f, Peering(-6, -45)),
        (0.6f, Peering(-6, -45)),
        (0.66f, default), .. Repeat(0.72f, 0.88f, 2, Peering(45, 0) with { Torso = new(18), Stretch = -0.06f }, default(Pose)),
    ]);

    /// <summary>
    /// At 0.24 seconds a loop, the wings beat about four times a second. The head tips back by 20
    /// and 24 against a torso at 22 and 26, so it stays nearly level.
    /// </summary>
    public static AnimationClip BirdFly => field ??= Loop("BirdFly", 0.24f,
        new Pose { Torso = new(22), Head = new(-20), Arms = new(0, 150) },
        new Pose { Hop = 0.1f, Torso = new(26), Head = new(-24), Arms = new(0, 40) });

    private static Pose Plopped => new() { Rise = -0.08f, Hips = new(-16), Legs = new(62, 20), Head = new(12), Arms = new(-10, 34) };
    private static Pose Squinting => new() { Stretch = 0.05f, Head = new(-14, 0, 10), Arms = new(0, 85), Face = new(-0.8f, 0.5f) };
    private static Pose Sobbing =>
        new() { Stretch = -0.09f, Head = new(16, 0, -5), Arms = new(112, 8, 28), Face = new(-0.85f, 0.2f, 0.5f, -1f) };
    private static Pose Wobbling => new() { Stretch = -0.07f, Torso = new(0, 0, 3), Head = new(0, 0, 4) };

    /// <summary>
    /// Hop also picks the shape: above 0 the body stretches by 0.12, at 0 it squashes by 0.14.
    /// PenguinPanickedBounce alternates the two.
    /// </summary>
    private static Pose Flapping(float hop, float wings, float look) =>
        new() { Hop = hop, Stretch = hop > 0f ? 0.12f : -0.14f, Head = new(-8, look), Arms = new(0, wings), Face = Face.Afraid };

    /// <summary>
    /// The head rolls by a fifth of its turn: yaw 50 gives 10, and -45 gives -9. BirdPerch keys a
    /// pose twice to hold it, as from 0.2 to 0.38, which is 0.72 seconds of its 4.
    /// </summary>
    private static Pose Peering(float pitch, float yaw) => new() { Head = new(pitch, yaw, yaw / 5) };
}

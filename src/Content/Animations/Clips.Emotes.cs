/*
 * Fills the table of emotes and adds two clips for visitors. The whole table is made on first use
 * and kept. Its clips and VisitorWaiting go through Emote, which puts an AtEase key at 0 and
 * another at 1, so the keys passed in must lie between those times. VisitorRecruited calls Once
 * directly because its twirl ends with the hips at 360; a closing plain AtEase would bring them
 * back to 0 and unwind the turn. The poses below are raw material, varied by with expressions or
 * flipped by Mirrored.
 */
using static Tidehaven.Content.PoseClips;

namespace Tidehaven.Content;

internal static partial class Clips
{
    /// <summary>Each has a silhouette of its own, so that it reads with the words covered.</summary>
    public static CharacterEmotes Emotes => field ??= new()
    {
        Idle = Emote("Listen", 1.6f, Repeat(0.2f, 0.9f, 2, AtEase with { Head = new(14), Face = new(Eyes: -0.4f) }, BreathingIn)),
        Exclamation01 = Emote("Startle", 1.3f,
            (0.1f, Squatting), (0.26f, Startled with { Hop = 0.5f, Stretch = 0.16f }), (0.42f, Startled with { Stretch = -0.1f }),
            (0.75f, Startled)),
        Exclamation02 = Emote("Point", 1.6f,
            (0.14f, new() { Torso = new(-8, 22), Right = new(60, 25, Bend: 100), Left = OnHip }),
            (0.28f, Pointing with { Stretch = -0.06f }),
            (0.42f, Pointing with { Right = new(104, 10, -32, 30) }), (0.54f, Pointing), (0.8f, Pointing)),
        Exclamation03 = Emote("Fume", 1.7f,
            Repeat(0.14f, 0.9f, 3, Fuming with { Hop = 0.14f, Arms = new(20, 40, Bend: 110) }, Fuming with { Stretch = -0.13f })),
        Question01 = Emote("Shrug", 1.7f,
            (0.24f, Shrugging), (0.42f, Shrugging with { Stretch = 0.06f, Arms = new(25, 62, -30, 75) }),
            (0.75f, Shrugging with { Head = new(-4, 0, -16) })),
        Question02 = Emote("ScratchHead", 1.9f, Repeat(0.2f, 0.88f, 4, Scratching, Scratching with { Right = new(10, 132, Bend: 25) })),
        Talk01 = Emote("Chat", 1.8f,
            Repeat(0.14f, 0.92f, 3, Chatting, Chatting with { Right = new(38, 14, -5, 55), Head = new(6), Face = default })),
        Talk02 = Emote("Explain", 2.6f, Repeat(0.12f, 0.92f, 2, Explaining, Summing, Explaining.Mirrored(), Summing)),
        Talk03 = Emote("Lecture", 2.6f,
            Repeat(0.14f, 0.92f, 4, Lecturing, Lecturing with { Right = new(95, 52, Bend: 45), Head = new(2, 0, 5), Face = new(-0.6f) })),
        Cheer01 = Emote("Hooray", 2.2f,
            Repeat(0.1f, 0.96f, 3, Squatting with { Face = Face.Glad }, Cheering, Cheering with { Hop = 0.12f, Stretch = 0f })),
        Cheer02 = Emote("FistPump", 2.2f,
            Repeat(0.12f, 0.92f, 3, Pumping with { Stretch = -0.1f, Hop = 0f, Right = new(40, 30, Bend: 115) }, Pumping)),
        Clap01 = Emote("Clap", 1.8f, Repeat(0.14f, 0.9f, 5, Clapping(62, -14), Clapping(62, 36))),
        Clap02 = Emote("Applaud", 2f,
            Repeat(0.12f, 0.92f, 3, Clapping(92, -30) with { Hop = 0.18f }, Applauding, Clapping(92, -30) with { Hop = 0.18f },
                Applauding.Mirrored())),
        HandWave01 = Emote("Wave", 1.8f, Repeat(0.18f, 0.9f, 3, Waving with { Right = new(10, 98), Torso = new(0, 0, 3) }, Waving)),
        HandWave02 = Emote("Hail", 2.4f, Repeat(0.12f, 0.92f, 2, Hailing, Hailing with { Hop = 0f, Arms = new(0, 85) }, Hailing.Mirrored(),
            Hailing with { Hop = 0f, Arms = new(0, 85) })),
        Horror01 = Emote("Horror", 2f,
            [(0.1f, Startled with { Stretch = 0.14f }), .. Repeat(0.22f, 0.9f, 7, Cowering, Cowering.Mirrored())]),
        Thankful01 = Emote("Bow", 2.3f, (0.2f, Grateful), (0.42f, Bowing), (0.6f, Bowing), (0.8f, Grateful with { Head = new(-6, 0, 12) })),
        Thinking01 = Emote("Ponder", 2.4f, (0.2f, Pondering), (0.42f, Pondering with { Head = new(-16, 26, -10) }),
            (0.64f, Pondering with { Head = new(8, -18, 10) }), (0.84f, Pondering)),
    };

    /// <summary>A visitor waiting to be recruited: a look round, hands on hips, and a hopeful wave.</summary>
    public static AnimationClip VisitorWaiting => field ??= Emote("VisitorWaiting", 4.6f,
    [
        (0.12f, new() { Arms = OnHip, Head = new(-6, 34), Torso = new(-4, 10) }),
        (0.3f, new() { Arms = OnHip, Head = new(-6, -34), Torso = new(-4, -10) }),
        (0.46f, BreathingIn), .. Repeat(0.58f, 0.92f, 3, Waving, Waving with { Right = new(10, 98) }),
    ]);

    /// <summary>A new recruit's twirl of joy.</summary>
    public static AnimationClip VisitorRecruited => field ??= Once("VisitorRecruited", 1.8f,
        (0f, AtEase), (0.14f, Squatting with { Hips = new(0, -25) }), (0.32f, Cheering with { Hop = 0.8f, Hips = new(0, 180) }),
        (0.5f, Squatting with { Hips = new(0, 360), Face = Face.Glad }), (0.66f, Pumping with { Hips = new(0, 360) }),
        (0.85f, Pumping with { Hop = 0f, Hips = new(0, 360) }), (1f, AtEase with { Hips = new(0, 360) }));

    /// <summary>
    /// Serves a single arm in Pointing, Lecturing and Pumping, and both arms in VisitorWaiting.
    /// </summary>
    private static Arm OnHip => new(-22, 44, 30, 80);
    /// <summary>
    /// The dip before a leap: Startle, Hooray and VisitorRecruited gather themselves here before
    /// they go up.
    /// </summary>
    private static Pose Squatting => new() { Stretch = -0.16f, Torso = new(12), Arms = new(15, 20, Bend: 80) };
    /// <summary>
    /// Startle leaps to a Hop of 0.5 at 0.26, squashes by 0.1 at 0.42 as the feet come down, and
    /// settles into this pose by 0.75. In a clip of 1.3 seconds the top comes at about 0.34.
    /// </summary>
    private static Pose Startled => new() { Torso = new(-14), Head = new(-6), Arms = new(10, 88, Bend: 20), Face = Face.Amazed };
    /// <summary>
    /// Point recoils before it holds: the arm drops from 112 to 104 and bends at 0.42, is back here
    /// at 0.54, and stays until 0.8, about 0.42 seconds of the 1.6.
    /// </summary>
    private static Pose Pointing =>
        new() { Torso = new(12, -20), Head = new(-14, 16), Right = new(112, 10, -32), Left = OnHip, Face = Face.Amazed };
    /// <summary>
    /// Fume alternates two variants of this, a hop of 0.14 and a squash of 0.13, and the stamping
    /// comes from that difference.
    /// </summary>
    private static Pose Fuming => new() { Torso = new(14), Head = new(-10), Arms = new(-25, 26), Face = new(-0.2f, 0.9f, -0.6f, 1.2f) };
    private static Pose Shrugging => new() { Head = new(-4, 0, 18), Arms = new(15, 48, -30, 70), Face = new(Brows: 1f, Frown: -0.7f) };
    /// <summary>
    /// ScratchHead changes only the right arm, between 150 and 132, so the rest of the body keeps
    /// still under the hand.
    /// </summary>
    private static Pose Scratching => new()
    {
        Torso = new(0, 0, 6), Head = new(4, -10, 12), Right = new(10, 150, Bend: 30),
        Left = new(0, 12), Face = new(-0.3f, 0, 0.3f, -1f),
    };
    /// <summary>
    /// Chat's other pose resets Face to default, so the mouth opens and closes along with the hand.
    /// </summary>
    private static Pose Chatting =>
        new() { Torso = new(2, -6), Head = new(-8, 0, -5), Right = new(52, 32, -18, 50), Left = new(0, 14, Bend: 12), Face = Face.Talking };
    /// <summary>
    /// Explain goes from here to Summing, to the mirror of this pose and to Summing again, so each
    /// change of side passes through the middle.
    /// </summary>
    private static Pose Explaining =>
        new() { Stretch = 0.03f, Torso = new(-4, 16, -5), Head = new(-8, 10, -6), Arms = new(48, 42, -25, 35), Face = Face.Talking };
    private static Pose Summing => new() { Stretch = -0.03f, Torso = new(8), Head = new(6), Arms = new(42, 8, 12, 55) };
    private static Pose Lecturing =>
        new() { Torso = new(-8), Head = new(-10, 0, -5), Right = new(125, 42, Bend: 40), Left = OnHip, Face = Face.Talking };
    /// <summary>
    /// Airborne as it stands, with a Hop of 0.5. Hooray comes down through a copy at 0.12, and
    /// VisitorRecruited raises it to 0.8.
    /// </summary>
    private static Pose Cheering =>
        new() { Hop = 0.5f, Stretch = 0.12f, Torso = new(-8), Head = new(-14), Arms = new(0, 134), Face = Face.Glad };
    private static Pose Pumping => new()
    {
        Hop = 0.16f, Stretch = 0.08f, Torso = new(-6, 0, 12), Head = new(-10, 0, 8),
        Right = new(0, 140), Left = OnHip, Face = Face.Glad,
    };
    /// <summary>
    /// The tilt gives the clap a side, so Applaud can alternate it with its mirror.
    /// </summary>
    private static Pose Applauding => Clapping(92, 32) with { Torso = new(-6, 0, 10), Head = new(-12, 0, 8) };
    private static Pose Waving => new()
    {
        Torso = new(0, 0, 8), Head = new(-6, 0, 10), Right = new(10, 136), Left = new(0, 14, Bend: 12),
        Face = new(Mouth: 0.5f, Brows: 0.7f),
    };
    /// <summary>
    /// Between the two sides Hail sets Hop to 0 and lowers the arms to 85, so the feet touch down
    /// before the lean changes over.
    /// </summary>
    private static Pose Hailing =>
        new() { Hop = 0.2f, Torso = new(-4, 0, 16), Head = new(-10, 0, 6), Arms = new(0, 138), Face = Face.Amazed };
    /// <summary>
    /// Horror flips between this and its mirror seven times within 0.68 of its 2 seconds. The sides
    /// differ little, the head turning by 9 one way and then the other, so it looks like trembling.
    /// </summary>
    private static Pose Cowering =>
        new() { Stretch = -0.12f, Torso = new(-10, 5, 2), Head = new(-4, 9), Arms = new(100, 30, 5, 70), Face = Face.Afraid };
    private static Pose Grateful => new() { Stretch = 0.02f, Arms = new(42, 0, 42, 62), Face = Face.Glad };
    /// <summary>
    /// Bow keys this at 0.42 and again at 0.6, which holds it for about 0.41 seconds of the 2.3.
    /// </summary>
    private static Pose Bowing => Grateful with { Stretch = -0.03f, Torso = new(34), Head = new(0), Face = Face.Shut };
    /// <summary>
    /// Ponder moves only the head from here, so the hand stays at the chin throughout.
    /// </summary>
    private static Pose Pondering => new()
    {
        Torso = new(-3, 6), Head = new(6, 0, -10), Right = new(68, 0, 34, 88),
        Left = new(30, 0, 58, 58), Face = new(-0.35f, 0, -0.2f, 0.6f),
    };

    /// <summary>
    /// The sign of across parts or joins the hands: -14 and -30 hold them apart, 36 and 32 bring
    /// them together. Height lifts both arms, 62 for Clap and 92 for Applaud.
    /// </summary>
    private static Pose Clapping(float height, float across) =>
        new() { Head = new(-4), Arms = new(height, 0, across, 30), Face = Face.Glad };

    /// <summary>A gesture that starts and ends at ease.</summary>
    private static AnimationClip Emote(string name, float seconds, params (float Time, Pose Pose)[] keys) =>
        Once(name, seconds, [(0f, AtEase), .. keys, (1f, AtEase)]);
}

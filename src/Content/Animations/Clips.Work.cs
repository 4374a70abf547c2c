/*
 * Builds the clips for work, fighting, leaping and rest by setting poses against key times, which
 * are fractions of the clip and not seconds. Pose helpers make a fresh value at each read, while a
 * clip is built at its first read and then kept. Action turns the keys into a one-shot clip and
 * adds the event that reports its end. Cut and Leap feed it fixed timings, and the two hold clips
 * bypass it because they loop.
 */
using static Tidehaven.Content.PoseClips;

namespace Tidehaven.Content;

internal static partial class Clips
{
    /// <summary>The fraction of an action clip at which its blow lands.</summary>
    public const float Impact = 0.5f;

    /// <summary>A sword cut lands earlier, to leave time for its follow-through.</summary>
    public const float CutImpact = 0.4f;

    /// <summary>
    /// Legs that are not zero make PoseClips key hips and legs for the whole clip, so a single
    /// braced key is enough to stop a walk from showing through.
    /// </summary>
    private static Pose Braced => new() { LeftLeg = new(16, 8), RightLeg = new(-16, 8), Rise = -0.02f };
    private static Pose ToolReady => Braced with { Torso = new(4), Right = new(35, 14, 10, 45, 25), Left = new(30, 10, 25, 50) };

    /// <summary>
    /// A stretch of 0.08 scales height to 1.08 and width to 1 / sqrt(1.08), about 0.96. Swing,
    /// CutDown, JumpAttack and ToolHold share this pose, so an edit shows in all four.
    /// </summary>
    private static Pose WoundUp => Braced with
    {
        Stretch = 0.08f, Torso = new(-16, 32, -4), Head = new(2, -22), Right = new(150, 34, Bend: 35, Wrist: 15), Left = new(95, 0, 45, 55),
        Face = new(Brows: 0.5f),
    };

    private static Pose Struck => Braced with
    {
        Stretch = -0.1f, Torso = new(24, -20), Head = new(-12, 14), Right = new(70, 0, 6, 5, 42), Left = new(30, 18, 5, 30),
        Face = Face.Strained,
    };

    /// <summary>The overhead swing of the axe and the pickaxe.</summary>
    public static AnimationClip Swing => field ??= Action("Swing", 1f,
        (0f, ToolReady), (0.28f, WoundUp), (0.38f, WoundUp with { Torso = new(-20, 38, -4) }), (Impact, Struck),
        (0.58f, Struck with { Right = new(80, 0, 6, 8, 36), Stretch = -0.05f }), (0.78f, ToolReady), (1f, AtEase));

    /// <summary>
    /// Lifts for 0.41 s, then drops in 0.09 s: the arm falls from 145 to 62 degrees while the wrist
    /// snaps from 0 to 48. The key at 0.57 is the rebound.
    /// </summary>
    public static AnimationClip Hammer => field ??= Action("Hammer", 1f,
        (0f, Nailing(70, 50, 20)), (0.3f, Nailing(135, 55, 10) with { Stretch = 0.06f, Torso = new(-6, 16) }),
        (0.41f, Nailing(145, 55, 0) with { Stretch = 0.07f, Torso = new(-9, 20) }),
        (Impact, Nailing(62, 8, 48) with { Stretch = -0.12f, Torso = new(26, -14), Face = Face.Strained }),
        (0.57f, Nailing(85, 25, 35)), (0.68f, Nailing(70, 40, 30)), (1f, AtEase));

    /// <summary>
    /// The trunk turns to 30 before the blow and to -30 at 0.63, so the load is tossed to the side
    /// away from the wind-up.
    /// </summary>
    public static AnimationClip Dig => field ??= Action("Dig", 1f,
        (0f, ToolReady),
        (0.3f, Braced with { Stretch = 0.07f, Torso = new(-8, 26), Head = new(12, -18), Right = new(5, 24, Bend: 85, Wrist: 120),
            Left = new(60, 0, 45, 35) }),
        (0.4f, Braced with { Stretch = 0.08f, Torso = new(-10, 30), Head = new(12, -20), Right = new(-5, 26, Bend: 100, Wrist: 130),
            Left = new(65, 0, 45, 35) }),
        (Impact, Braced with { Stretch = -0.13f, Torso = new(28, -8), Right = new(58, 0, 8, 15, 78), Left = new(50, 0, 35, 15),
            Face = Face.Strained }),
        (0.63f, Braced with { Stretch = 0.08f, Torso = new(-14, -30), Head = new(-6, 12), Right = new(105, 5, 15, 20, 60),
            Left = new(85, 10, 10, 45) }),
        (1f, AtEase));

    /// <summary>
    /// Repeat yields six keys, at about 0.18, 0.29, 0.39, 0.5, 0.61 and 0.71, so the fourth falls
    /// on Impact. The new torso is applied after mirroring, so its roll of -9 is used as written.
    /// </summary>
    public static AnimationClip ShakeTree => field ??= Action("ShakeTree", 1f,
        [(0f, AtEase with { Arms = new(70, 20, Bend: 30) }),
            .. Repeat(0.18f, 0.82f, 3, Shaking, Shaking.Mirrored() with { Torso = new(-12, 0, -9) }), (1f, AtEase)]);

    public static AnimationClip Gather => field ??= Action("Gather", 1f,
        (0f, AtEase), (0.25f, new() { Torso = new(38, -16), Head = new(-12, 10), Right = new(92, 8, 5), Left = new(55, 10, 25, 50) }),
        (0.38f, new() { Torso = new(42, -18), Head = new(-14, 10), Right = new(80, 0, 8, 12), Left = new(55, 10, 25, 50),
            Face = Face.Strained }),
        (Impact, new() { Torso = new(-12, 18), Head = new(-4, -8), Right = new(70, 42, Bend: 85), Left = new(35, 10, 25, 60),
            Face = Face.Glad }),
        (0.75f, new() { Torso = new(6), Head = new(8), Right = new(40, 0, 30, 65), Left = new(35, 10, 25, 60) }), (1f, AtEase));

    /// <summary>
    /// In a clip of 2 s, Impact comes a full second in. The two heaves take the keys 0.22, 0.28,
    /// 0.34 and 0.4, before the hop as the thing gives way.
    /// </summary>
    public static AnimationClip Pry => field ??= Action("Pry", 2f,
    [
        (0f, ToolReady), (0.13f, Prying(24, 75, 60)), .. Repeat(0.22f, 0.46f, 2, Prying(-10, 62, 15), Prying(-16, 66, 5)),
        (Impact, Prying(-28, 120, 10) with { Hop = 0.18f, Face = Face.Amazed }), (0.62f, AtEase with { Stretch = -0.08f }), (1f, AtEase),
    ]);

    /// <summary>A long spell at a bench: sawing, a wipe of the brow, then tapping.</summary>
    public static AnimationClip Craft => field ??= Action("Craft", 6.3f,
    [
        .. Repeat(0f, 0.48f, 5, Sawing(24, 82, 8), Sawing(8, 20, 85)),
        (0.52f, new() { Torso = new(-6), Head = new(-8, 0, 8), Right = new(125, 5, 40, 60), Left = new(0, 30, Bend: 40),
            Face = Face.Shut }),
        (0.6f, new() { Torso = new(-4), Head = new(-8, 0, -6), Right = new(120, 45, Bend: 50), Left = new(0, 30, Bend: 40),
            Face = Face.Glad }),
        .. Repeat(0.66f, 1f, 4, Tapping, Tapping.Mirrored()), (1f, Sawing(8, 20, 85)),
    ]);

    /// <summary>
    /// The bite falls on Impact, 0.45 s in, as the head drops from -10 to 14; the next two keys
    /// chew by rolling it to either side.
    /// </summary>
    public static AnimationClip Eat => field ??= Action("Eat", 0.9f,
        (0f, new() { Arms = new(45, 5, 25, 40) }), (0.3f, Biting with { Head = new(-10), Face = Face.Amazed }),
        (Impact, Biting with { Head = new(14), Face = Face.Shut }), (0.66f, Biting with { Head = new(-3, 0, 7), Face = Face.Glad }),
        (0.8f, Biting with { Head = new(6, 0, -6), Face = Face.Shut }), (1f, AtEase));

    /// <summary>
    /// The trunk sweeps from 48 degrees right to 52 left. The arm's numbers rise meanwhile because
    /// they count toward the chest, so arm and trunk carry the blade the same way.
    /// </summary>
    public static AnimationClip CutLeft => field ??= Cut("CutLeft", Blade(48, -35), Blade(-12, 10), Blade(-52, 45));
    /// <summary>
    /// Starts at a twist of -55, close to the -52 on which CutLeft ends, so the two can follow each
    /// other with little jump.
    /// </summary>
    public static AnimationClip CutRight => field ??= Cut("CutRight", Blade(-55, 50), Blade(4, -5), Blade(46, -48));
    public static AnimationClip CutDown => field ??=
        Cut("CutDown", WoundUp with { Hop = 0.25f }, Struck, Struck with { Torso = new(32, -20) });

    /// <summary>Out cold on the sand, breathing slowly.</summary>
    public static AnimationClip LieDown => field ??= Action("LieDown", 20f,
        [.. Repeat(0f, 1f, 12, Lying, Lying with { Torso = new(5), Head = new(0, 20), Face = new(-0.85f, 0.4f) }), (1f, Lying)]);

    /// <summary>
    /// Starts on Lying, the pose that ends LieDown, so the two join smoothly. Setting Rise on
    /// Crouching replaces just the height of its hip offset and keeps the other axes.
    /// </summary>
    public static AnimationClip GetUp => field ??= Action("GetUp", 2f,
        (0f, Lying), (0.1f, Lying with { Head = new(14), Face = new(Eyes: 0.2f, Brows: 1f) }),
        (0.26f, Seated with { Torso = new(16), Head = new(12), Face = Face.Shut }),
        (0.35f, Seated with { Head = new(4, 30), Face = Face.Shut }), (0.43f, Seated with { Head = new(4, -30), Face = Face.Shut }),
        (0.52f, Seated with { Torso = new(-12), Legs = new(98, 12), Face = new(Brows: 1f) }),
        (0.66f, Crouching with { Rise = -0.08f, Arms = new(60, 20), Face = Face.Strained }),
        (0.8f, new() { Hop = 0.22f, Stretch = 0.1f, Arms = new(0, 80) }), (0.9f, AtEase with { Stretch = -0.08f }), (1f, AtEase));

    /// <summary>
    /// Passes through Gathered, the pose around which CastHold loops, so a held cast and its
    /// release match.
    /// </summary>
    public static AnimationClip Cast => field ??= Action("Cast", 1f,
        (0f, AtEase), (0.35f, Gathered), (Impact, Braced with { Torso = new(14), Arms = new(95, 18), Face = Face.Amazed }), (1f, AtEase));

    public static AnimationClip Jump => field ??=
        Leap("Jump", new() { Hop = 0.9f, Stretch = 0.14f, Arms = new(0, 140), Legs = new(-12, 8) });
    /// <summary>
    /// Hop lifts the root straight up and the hips lean back; the clip itself carries the character
    /// nowhere.
    /// </summary>
    public static AnimationClip JumpBack => field ??=
        Leap("JumpBack", new() { Hop = 0.6f, Hips = new(-18), Arms = new(80, 25), Legs = new(45, 8) });
    /// <summary>
    /// Begins 0.9 up, with no take-off, holds that for 0.12 s and comes down in 0.08 s. The landing
    /// squashes height to 0.78, then eases to 0.9.
    /// </summary>
    public static AnimationClip JumpAttack => field ??=
        Cut("JumpAttack", WoundUp with { Hop = 0.9f }, Struck with { Stretch = -0.22f }, Struck);

    public static AnimationClip Dash => field ??= Action("Dash", 0.6f,
        (0f, Crouching), (Impact, new() { Hips = new(30), Head = new(-25), Arms = new(-65, 25), LeftLeg = new(60), RightLeg = new(-25) }),
        (1f, AtEase));

    /// <summary>
    /// The poses sit at 0 and 0.5 and the first returns at 1, a tremble of half a second. No end
    /// event is raised, so whatever plays this has to stop it.
    /// </summary>
    public static AnimationClip ToolHold => field ??= Loop("ToolHold", 0.5f, WoundUp, WoundUp with { Torso = new(-19, 36, -4) });
    public static AnimationClip CastHold => field ??= Loop("CastHold", 0.5f, Gathered, Gathered with { Stretch = -0.08f });

    /// <summary>
    /// The arms differ, 100 and 88 degrees, so that the mirrored pose makes the hands trade places
    /// too.
    /// </summary>
    private static Pose Shaking =>
        new() { Torso = new(14, 8, 9), Head = new(-24), Left = new(100, 16, Bend: 8), Right = new(88, 16, Bend: 24), Face = Face.Strained };
    private static Pose Tapping =>
        new() { Stretch = -0.02f, Torso = new(16, 7), Head = new(10), Right = new(95, 8, 12, 45), Left = new(58, 4, 16, 15) };
    private static Pose Biting => new() { Torso = new(6), Arms = new(72, 0, 32, 72) };
    private static Pose Gathered => Braced with { Stretch = -0.04f, Torso = new(-8, 20), Arms = new(30, 10, 25, 85), Face = Face.Strained };

    /// <summary>
    /// The arm spreads by a fifth of its lift: 29 degrees at the top (145) and 12.4 at the strike
    /// (62).
    /// </summary>
    private static Pose Nailing(float arm, float bend, float wrist) =>
        Braced with { Torso = new(12), Head = new(6), Right = new(arm, arm / 5, 6, bend, wrist), Left = new(62, 6, 18, 20) };

    /// <summary>
    /// The head takes back a third of the lean, so a lean of 24 tips it by -8. Both arms share one
    /// lift, to keep the hands together.
    /// </summary>
    private static Pose Prying(float lean, float arms, float wrist) => Braced with
    {
        Stretch = -0.06f, Torso = new(lean), Head = new(-lean / 3), Right = new(arms, 0, 25, 10, wrist),
        Left = new(arms, 0, 35, 10), Face = Face.Strained,
    };

    /// <summary>
    /// Yaw follows the lean: 24 gives 20 - 33.6 = -13.6 and 8 gives 8.8, so each stroke twists the
    /// trunk by 22.4 degrees.
    /// </summary>
    private static Pose Sawing(float lean, float arm, float bend) =>
        Braced with { Torso = new(lean, 20 - lean * 1.4f), Head = new(10), Right = new(arm, 10, 8, bend), Left = new(62, 12, 10, 20) };

    /// <summary>
    /// The head undoes 70% of the twist, -33.6 for 48, so the face stays nearer the front.
    /// </summary>
    private static Pose Blade(float twist, float across) => Braced with
    {
        Stretch = -0.04f, Torso = new(10, twist), Head = new(-6, -twist * 0.7f), Right = new(88, 0, across, 8, 75),
        Left = new(-10, 40, Bend: 45),
        Face = new(Frown: 1f, Mouth: 0.4f),
    };

    /// <summary>
    /// In 0.5 s, the wind-up is held for 0.12 s, the blow lands at 0.2 s, and the follow-through is
    /// reached at 0.29 s and held to the end, with no return to ease.
    /// </summary>
    private static AnimationClip Cut(string name, Pose drawn, Pose landed, Pose spent) =>
        Action(name, 0.5f, (0f, drawn), (0.24f, drawn), (CutImpact, landed), (0.58f, spent), (1f, spent));

    /// <summary>
    /// One crouch serves for both take-off and landing, 0.2 s and 0.7 s in, so leaps differ just in
    /// their airborne pose, reached at 0.45 s.
    /// </summary>
    private static AnimationClip Leap(string name, Pose airborne) =>
        Action(name, 0.9f, (0f, AtEase), (0.22f, Crouching), (Impact, airborne), (0.78f, Crouching), (1f, AtEase));

    /// <summary>
    /// Keys are passed on in the order given, so list them by rising time. Using nameof lets the
    /// compiler catch a renamed handler.
    /// </summary>
    private static AnimationClip Action(string name, float seconds, params (float Time, Pose Pose)[] keys) =>
        Once(name, seconds, keys).Event(1f, nameof(CharacterAnimation.OnActionAnimationEnded));
}

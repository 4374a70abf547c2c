/*
 * Supplies the usual clips for standing, moving, falling, sitting, swimming and dying, which
 * CharacterAnimators places in its graph. Each is made on first use and then kept, and Look
 * depends on that, since it finds clips to exchange by comparing the objects. The private poses
 * are made anew at each use and varied by with expressions, while Walking, Sidestepping, Stroke
 * and Dazed turn a few numbers into related clips or poses. One-off clips that return to standing
 * end on AtEase, so that the next clip can take over smoothly.
 */
using static Tidehaven.Content.PoseClips;

namespace Tidehaven.Content;

/// <summary>The animation clips. The whole cast shares one skeleton, and so shares these.</summary>
internal static partial class Clips
{
    /// <summary>
    /// Emote opens and closes on this pose, and StandUp, FallRecover and Spawn end on it, so a
    /// change here moves all of those joins.
    /// </summary>
    private static Pose AtEase => new() { Arms = new(2, 14, Bend: 12) };
    private static Pose BreathingIn => new() { Stretch = 0.025f, Torso = new(-2), Head = new(-2), Arms = new(0, 19, Bend: 8) };
    private static Pose Crouching =>
        new() { Stretch = -0.2f, Torso = new(22), Head = new(8), Arms = new(25, 45, Bend: 25), Legs = new(0, 14) };

    /// <summary>
    /// Sit and StandUp both begin here, which keeps the change between them free of a jump. Dazed
    /// builds on it too, so a stunned character sits on the ground.
    /// </summary>
    private static Pose Seated => new()
    {
        Rise = -0.35f, Hips = new(-8), Legs = new(80, 17), Torso = new(6), Arms = new(-14, 30),
    };

    /// <summary>The short breath that frames every emote.</summary>
    public static AnimationClip Idle => field ??= Loop("Idle", 1.2f, AtEase, BreathingIn);

    /// <summary>Standing about: three breaths, a glance to each side and two blinks.</summary>
    public static AnimationClip Standing => field ??= Loop("Standing", 6f,
    [
        (0f, AtEase), (0.17f, BreathingIn), (0.3f, AtEase), (0.315f, AtEase with { Face = Face.Shut }), (0.335f, AtEase),
        (0.5f, BreathingIn with { Head = new(-4, 16, -3), Torso = new(-2, 4, 2) }), (0.66f, AtEase with { Head = new(0, 12) }),
        (0.675f, AtEase with { Head = new(0, 8), Face = Face.Shut }), (0.695f, AtEase with { Head = new(0, 3) }),
        (0.84f, BreathingIn with { Head = new(-3, -12, 3), Torso = new(-2, -3, -2) }),
    ]);

    public static AnimationClip Walk => field ??= Walking("Walk", lean: 4);
    public static AnimationClip Ascend => field ??= Walking("Ascend", lean: 22);
    public static AnimationClip Descend => field ??= Walking("Descend", lean: -12);

    /// <summary>
    /// Opposite limbs swing together: in the airborne pose the right leg is forward at 56 with the
    /// left arm at 55. Change a sign on one and its partner must follow.
    /// </summary>
    public static AnimationClip Run => field ??= Gait("Run",
        new()
        {
            Stretch = -0.06f, Torso = new(14), Head = new(-9), Hips = new(4, 0, -3),
            LeftLeg = new(8), RightLeg = new(-15, 0, 0.14f), Left = new(0, 22, Bend: 70), Right = new(5, 22, Bend: 70),
        },
        new()
        {
            Hop = 0.17f, Stretch = 0.04f, Torso = new(10, -14), Head = new(-10, 10), Hips = new(4, 6),
            LeftLeg = new(-58, 0, 0.02f), RightLeg = new(56, 0, 0.05f), Left = new(55, 18, 12, 70), Right = new(-58, 26, Bend: 55),
        });

    /// <summary>
    /// Walk opens with the left leg at 34 and the right at -32; here the signs are reversed, which
    /// turns the step backward.
    /// </summary>
    public static AnimationClip WalkBack => field ??= Gait("WalkBack",
        new() { Torso = new(-6), LeftLeg = new(-26), RightLeg = new(26), Left = new(24, 20, Bend: 30), Right = new(-8, 20, Bend: 30) },
        new() { Hop = 0.05f, Torso = new(-6), RightLeg = new(0, 0, 0.09f), Arms = new(8, 20, Bend: 30) });

    public static AnimationClip StrafeRight => field ??= Sidestepping("StrafeRight", pose => pose);
    /// <summary>
    /// Mirroring the same poses keeps the two directions matched, so an edit in Sidestepping
    /// changes both.
    /// </summary>
    public static AnimationClip StrafeLeft => field ??= Sidestepping("StrafeLeft", pose => pose.Mirrored());

    public static AnimationClip Turning => field ??= Loop("Turning", 0.4f,
        AtEase with { LeftLeg = new(8, 0, 0.08f), Hips = new(0, 0, -3) }, AtEase with { RightLeg = new(8, 0, 0.08f), Hips = new(0, 0, 3) });

    public static AnimationClip Fall => field ??= Loop("Fall", 0.45f, Flailing, Flailing.Mirrored());

    public static AnimationClip FallRecover => field ??= Once("FallRecover", 0.55f,
        (0f, Crouching), (0.2f, Crouching with { Stretch = -0.28f, Face = Face.Shut }), (0.65f, BreathingIn with { Stretch = 0.06f }),
        (1f, AtEase));

    public static AnimationClip Sit => field ??= Loop("Sit", 3.2f,
        Seated, Seated with { Torso = new(1), Head = new(-6, 10, -5), LeftLeg = new(88, 22) },
        Seated with { Head = new(3) }, Seated with { Torso = new(1), Head = new(-6, -10, 5), RightLeg = new(88, 22) });

    /// <summary>
    /// The body first rocks back with the legs lifted to 98, then pushes up through a crouch into a
    /// small hop at 0.66, about 0.86 seconds in.
    /// </summary>
    public static AnimationClip StandUp => field ??= Once("StandUp", 1.3f,
        (0f, Seated), (0.2f, Seated with { Torso = new(-14), Arms = new(-35, 25), Legs = new(98, 12) }),
        (0.42f, Crouching with { Rise = -0.08f, Arms = new(60, 20), Face = Face.Strained }),
        (0.66f, new() { Hop = 0.2f, Stretch = 0.1f, Arms = new(0, 75), Head = new(-8) }), (0.82f, AtEase with { Stretch = -0.08f }),
        (1f, AtEase));

    public static AnimationClip SwimIdle => field ??= Loop("SwimIdle", 1.3f,
        new() { Rise = 0.14f, Hips = new(8), Head = new(-12), Arms = new(75, 55, Bend: 10), LeftLeg = new(30), RightLeg = new(-20) },
        new() { Rise = 0.05f, Hips = new(12), Head = new(-16), Arms = new(80, 12, Bend: 30), LeftLeg = new(-20), RightLeg = new(30) });

    public static AnimationClip SwimMove => field ??= Loop("SwimMove", 1f,
        Stroke(0.42f, new(172, 22), new(-6, 4)), Stroke(0.47f, new(135, 72), new(10, 8)),
        Stroke(0.52f, new(35, 48, Bend: 35), new(42, 34, 0.1f)), Stroke(0.44f, new(85, 10, 10, 85), new(0, 30))).Event(0.3f, "Step");

    public static AnimationClip Paraglide => field ??= Loop("Paraglide", 1.5f, Hanging, Hanging.Mirrored());

    public static AnimationClip Stunned => field ??= Loop("Stunned", 1.3f, Dazed(16, 0), Dazed(2, 16), Dazed(-10, 0), Dazed(2, -16));

    /// <summary>
    /// Ends lying down, which suits the graph's Die state, since nothing leaves it. The body lands
    /// at 0.6, and the Hop of 0.1 at 0.75 is a small bounce.
    /// </summary>
    public static AnimationClip Die => field ??= Once("Die", 0.8f,
        (0f, AtEase), (0.25f, Flailing with { Hop = 0.3f, Hips = new(-30) }), (0.6f, Lying), (0.75f, Lying with { Hop = 0.1f }),
        (1f, Lying));

    /// <summary>
    /// Thrashes during the first half, then sinks from near the surface to a Rise of -1.3 by the
    /// end.
    /// </summary>
    public static AnimationClip Drown => field ??= Once("Drown", 1f,
        [.. Repeat(0f, 0.5f, 2, Flailing with { Rise = 0.2f }, Flailing.Mirrored()), (1f, Flailing with { Rise = -1.3f })]);

    /// <summary>
    /// Starts squashed by 0.7, so the figure seems to spring up out of the ground.
    /// </summary>
    public static AnimationClip Spawn => field ??= Once("Spawn", 0.7f,
        (0f, Crouching with { Stretch = -0.7f }), (0.4f, new() { Hop = 0.5f, Stretch = 0.2f, Arms = new(0, 130) }), (0.7f, Crouching),
        (1f, AtEase));

    /// <summary>Added on top of whatever else is playing.</summary>
    public static AnimationClip Hurt => field ??= Once("Hurt", 0.35f,
        (0f, default), (0.25f, new() { Stretch = -0.14f, Torso = new(-22), Head = new(-16), Arms = new(0, 35) }), (1f, default));

    /// <summary>
    /// The two sides have to differ: Fall gets its movement only from alternating this with its
    /// mirror, and a symmetrical pose would leave it still.
    /// </summary>
    private static Pose Flailing => new()
    {
        Stretch = 0.06f, Head = new(8), Face = Face.Afraid, Left = new(0, 140), Right = new(15, 100), LeftLeg = new(34, 10),
        RightLeg = new(-24, 10),
    };

    /// <summary>
    /// Paraglide likewise sways only because the legs, at -38 and -8, and the hips' roll change
    /// sides in the mirror.
    /// </summary>
    private static Pose Hanging => new()
    {
        Hips = new(4, 0, 2), Head = new(-6), Face = new(Mouth: 0.6f, Brows: 0.6f), Arms = new(0, 138), LeftLeg = new(-38, 6),
        RightLeg = new(-8, 6),
    };

    private static Pose Lying => new()
    {
        HipsOffset = new(0f, -0.2f, 0.3f), Hips = new(-80), Head = new(6, 24), Face = Face.Shut,
        Left = new(-12, 70), Right = new(-10, 48, Bend: 25), LeftLeg = new(-4, 20), RightLeg = new(6, 12),
    };

    /// <summary>
    /// The body lies forward with the hips at 66, and the torso and head bend back by 6 and 52.
    /// That leaves a pitch of about 8, so the swimmer looks ahead and not down.
    /// </summary>
    private static Pose Stroke(float rise, Arm arms, Leg legs) =>
        new() { HipsOffset = new(0f, rise + 0.02f, -0.35f), Hips = new(66), Torso = new(-6), Head = new(-52), Arms = arms, Legs = legs };

    /// <summary>
    /// The torso takes half of the head's motion on top of a slump of 8: a pitch of 16 gives 16,
    /// and -10 gives 3. Stunned's four calls carry the head round in a circle.
    /// </summary>
    private static Pose Dazed(float pitch, float roll) =>
        Seated with { Torso = new(8 + pitch / 2, 0, roll / 2), Head = new(pitch, 0, roll), Arms = new(5, 22),
            Face = new(-0.7f, 0.5f, 0, -1) };

    /// <summary>
    /// The head gives back half of the lean so that the face stays nearer level: 22 for Ascend puts
    /// it at -11, and -12 for Descend at 6.
    /// </summary>
    private static AnimationClip Walking(string name, float lean) => Gait(name,
        new()
        {
            Stretch = -0.025f, Torso = new(lean, -8), Head = new(-lean / 2, 6), Hips = new(0, 4),
            LeftLeg = new(34), RightLeg = new(-32), Left = new(-32, 16, Bend: 15), Right = new(34, 14, Bend: 30),
        },
        new()
        {
            Hop = 0.06f, Stretch = 0.02f, Torso = new(lean), Head = new(-lean / 2), Hips = new(0, 0, 3),
            RightLeg = new(4, 0, 0.1f), Arms = new(0, 17, Bend: 20),
        });

    private static AnimationClip Sidestepping(string name, Func<Pose, Pose> side)
    {
        var apart = side(new() { Hop = 0.12f, Hips = new(0, 0, -7), LeftLeg = new(0, 20), RightLeg = new(0, 32),
            Arms = new(15, 34, Bend: 40) });
        var together = side(new() { Stretch = -0.05f, Hips = new(0, 0, -3), Legs = new(0, -2), Arms = new(15, 18, Bend: 40) });
        // A loop holds two steps, and the Step events at 0 and 0.5 go with the two grounded poses,
        // between the hops.
        return Loop(name, 1f, together, apart, together, apart).Event(0f, "Step").Event(0.5f, "Step");
    }
}

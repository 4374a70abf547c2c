namespace Tidehaven.Content;

/// <summary>
/// An arm, in degrees and the same for either side: raised <paramref name="Forward"/>, spread <paramref name="Out"/>, swung
/// <paramref name="Across"/> the chest, with the elbow bent and the wrist tipping a held tool forward.
/// </summary>
internal readonly record struct Arm(float Forward, float Out = 0, float Across = 0, float Bend = 0, float Wrist = 0)
{
    // Short arms would vanish behind the big head, so a raised or reaching arm grows, and its shoulder moves after it.
    public Vector3 Size => new(1f + 0.3f * Height + 0.12f * Reach);

    private float Height => Maths.InverseLerp(-0.2f, 0.8f, -MathF.Cos(Forward * Maths.Deg2Rad) * MathF.Cos(Out * Maths.Deg2Rad));
    private float Reach => MathF.Max(0f, MathF.Sin(Forward * Maths.Deg2Rad));

    public Vector3 Shoulder(float side) => new(side * 0.08f * Height, 0.08f * Height, 0.08f * Reach + 0.04f * Height);

    public Vector3 Angles(float side) => new(-Forward, -side * Across, side * Out);
}

/// <summary>A leg, swung forward and out in degrees, and drawn up toward the hip in units.</summary>
internal readonly record struct Leg(float Forward, float Out = 0, float Lift = 0);

/// <summary>Angles of the trunk or the head: bent forward, turned to the right, tipped to the left.</summary>
internal readonly record struct Turn(float Pitch, float Yaw = 0, float Roll = 0)
{
    public Vector3 Angles => new(Pitch, Yaw, Roll);
}

/// <summary>An expression. Eyes run from -1 (shut) upward, the mouth opens from 0 to 1, and a negative frown is worry.</summary>
internal readonly record struct Face(float Eyes = 0, float Mouth = 0, float Brows = 0, float Frown = 0)
{
    public static Face Shut => new(Eyes: -0.85f);
    public static Face Glad => new(Eyes: -0.6f, Mouth: 0.9f, Brows: 0.6f);
    public static Face Amazed => new(Eyes: 0.35f, Mouth: 1f, Brows: 1f);
    public static Face Strained => new(Eyes: -0.55f, Brows: -0.5f, Frown: 1f);
    public static Face Afraid => new(Eyes: 0.4f, Mouth: 1.2f, Brows: 0.8f, Frown: -1f);
    public static Face Talking => new(Mouth: 0.7f, Brows: 0.4f);
}

/// <summary>A whole-body pose on the shared skeleton. The default one is standing at ease.</summary>
internal readonly record struct Pose
{
    /// <summary>Lifts the whole character off the ground.</summary>
    public float Hop { get; init; }

    /// <summary>Stretches the whole character (negative: squashes it), keeping its volume.</summary>
    public float Stretch { get; init; }

    public Vector3 HipsOffset { get; init; }
    public Turn Hips { get; init; }
    public Leg LeftLeg { get; init; }
    public Leg RightLeg { get; init; }
    public Turn Torso { get; init; }
    public Turn Head { get; init; }
    public Arm Left { get; init; }
    public Arm Right { get; init; }
    public Face Face { get; init; }

    public Arm Arms { init => Left = Right = value; }
    public Leg Legs { init => LeftLeg = RightLeg = value; }
    public float Rise { init => HipsOffset = HipsOffset.WithY(value); }

    public Pose Mirrored() => this with
    {
        HipsOffset = HipsOffset.WithX(-HipsOffset.X),
        Hips = Mirror(Hips), Torso = Mirror(Torso), Head = Mirror(Head),
        Left = Right, Right = Left, LeftLeg = RightLeg, RightLeg = LeftLeg,
    };

    private static Turn Mirror(Turn turn) => new(turn.Pitch, -turn.Yaw, -turn.Roll);
}

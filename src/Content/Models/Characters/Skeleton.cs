namespace Tidehaven.Content;

/// <summary>The names of the bones that every character has, which is what lets them all share clips.</summary>
internal static class Bones
{
    public const string Root = "Root", Hips = "Hips", LeftLeg = "LeftLeg", RightLeg = "RightLeg", Torso = "Torso", Head = "Head";
    public const string LeftArm = "LeftArm", LeftForearm = "LeftForearm", LeftHand = "LeftHand";
    public const string RightArm = "RightArm", RightForearm = "RightForearm", RightHand = "RightHand";
    public const string Eyes = "Eyes", Mouth = "Mouth", LeftBrow = "LeftBrow", RightBrow = "RightBrow";

    public static readonly string[] UpperBody =
        [Torso, Head, LeftArm, LeftForearm, LeftHand, RightArm, RightForearm, RightHand, Eyes, Mouth, LeftBrow, RightBrow];

    /// <summary>In the order by which meshes number them.</summary>
    public static readonly string[] All = [Root, Hips, LeftLeg, RightLeg, .. UpperBody];
}

/// <summary>Where a build's joints lie, standing with the arms straight down. Paired joints are given for the right side.</summary>
internal sealed record Skeleton(Vector3 Hip, float NeckY, Vector3 Shoulder, float ArmSegment, Vector3 HeadCentre, Vector3 HeadRadius)
{
    public const float EyeYaw = 24f, EyePitch = -2f, BrowPitch = 17f, MouthPitch = -22f;

    /// <summary>The trunk's width, as a share of an average person's.</summary>
    public float Girth { get; init; } = 1f;

    public Vector3 Elbow => Shoulder + Vector3.Down * ArmSegment;
    public Vector3 Hand => Elbow + Vector3.Down * ArmSegment;

    public static Skeleton Person(float girth) =>
        new(new(0.15f * girth, 0.5f, 0f), 1.08f, new(0.03f + 0.27f * girth, 0.97f, 0f), 0.2f, new(0f, 1.5f, 0f),
            new(0.5f, 0.46f, 0.46f)) { Girth = girth };

    /// <summary>The point of the head that lies so many degrees round to the right and up from the tip of the nose.</summary>
    public Vector3 OnHead(float yaw, float pitch, float reach = 1f) =>
        HeadCentre + Quaternion.Euler(-pitch, yaw, 0f) * Vector3.Forward * HeadRadius * reach;

    /// <summary>Adds the bones below a model's root, and returns them in the order of <see cref="Bones.All"/>.</summary>
    public Transform[] Build(SceneObject model)
    {
        Dictionary<string, (SceneObject Bone, Vector3 At)> joints = [];
        joints[Bones.Root] = (model.AddChild(Bones.Root), Vector3.Zero);
        Joint(Bones.Hips, Bones.Root, Hip.WithX(0f));
        Joint(Bones.Torso, Bones.Hips, Hip.WithX(0f) * 1.1f);
        Joint(Bones.Head, Bones.Torso, Vector3.Up * NeckY);
        Joint(Bones.Eyes, Bones.Head, OnHead(0f, EyePitch));
        Joint(Bones.Mouth, Bones.Head, OnHead(0f, MouthPitch + 2f));
        Side(-1f, Bones.LeftLeg, Bones.LeftArm, Bones.LeftForearm, Bones.LeftHand, Bones.LeftBrow);
        Side(1f, Bones.RightLeg, Bones.RightArm, Bones.RightForearm, Bones.RightHand, Bones.RightBrow);
        return Array.ConvertAll(Bones.All, name => joints[name].Bone.Transform);

        void Joint(string name, string parent, Vector3 at) =>
            joints[name] = (joints[parent].Bone.AddChild(name, at - joints[parent].At), at);

        void Side(float side, string leg, string arm, string forearm, string hand, string brow)
        {
            var flip = new Vector3(side, 1f, 1f);
            Joint(leg, Bones.Hips, Hip * flip);
            Joint(arm, Bones.Torso, Shoulder * flip);
            Joint(forearm, arm, Elbow * flip);
            Joint(hand, forearm, Hand * flip);
            Joint(brow, Bones.Head, OnHead(side * EyeYaw, BrowPitch));
        }
    }
}

using PoseKey = (float Time, Tidehaven.Content.Pose Pose);

namespace Tidehaven.Content;

/// <summary>
/// Turns keyed poses into clips for the shared skeleton. The upper body is always keyed; legs, hops and the face only when a pose
/// uses them, so that a seated character stays seated through an emote and a swing does not stop the legs from walking.
/// </summary>
internal static class PoseClips
{
    public static AnimationClip Once(string name, float seconds, params PoseKey[] keys) => Key(new AnimationClip(name, seconds), keys);

    /// <summary>A loop through evenly spaced poses and back to the first.</summary>
    public static AnimationClip Loop(string name, float seconds, params Pose[] poses) =>
        Loop(name, seconds, Repeat(0f, 1f, 1, poses));

    /// <summary>A loop whose last key leads back to the first.</summary>
    public static AnimationClip Loop(string name, float seconds, PoseKey[] keys) =>
        Key(new AnimationClip(name, seconds, loops: true), [.. keys, (1f, keys[0].Pose)]);

    /// <summary>A gait of one second: the poses of one step, then their mirror images, with a footfall at each start.</summary>
    public static AnimationClip Gait(string name, params Pose[] step) =>
        Loop(name, 1f, [.. step, .. step.Select(pose => pose.Mirrored())]).Event(0f, "Step").Event(0.5f, "Step");

    /// <summary>Keys that go round the poses several times, from one fraction of the clip up to (not including) another.</summary>
    public static PoseKey[] Repeat(float from, float to, int times, params Pose[] poses) =>
        [.. Enumerable.Range(0, times * poses.Length)
            .Select(i => (from + (to - from) * i / (times * poses.Length), poses[i % poses.Length]))];

    private static AnimationClip Key(AnimationClip clip, PoseKey[] keys)
    {
        clip.Rotate(Bones.Torso, Track(pose => pose.Torso.Angles)).Rotate(Bones.Head, Track(pose => pose.Head.Angles));
        KeyArm(Bones.LeftArm, Bones.LeftForearm, Bones.LeftHand, -1f, pose => pose.Left);
        KeyArm(Bones.RightArm, Bones.RightForearm, Bones.RightHand, 1f, pose => pose.Right);

        if (Uses(pose => (pose.Hop, pose.Stretch)))
        {
            clip.Move(Bones.Root, Track(pose => Vector3.Up * pose.Hop));
            clip.Scale(Bones.Root, Track(pose => new Vector3(1f / MathF.Sqrt(1f + pose.Stretch)).WithY(1f + pose.Stretch)));
        }

        if (Uses(pose => (pose.HipsOffset, pose.Hips, pose.LeftLeg, pose.RightLeg)))
        {
            clip.Move(Bones.Hips, Track(pose => pose.HipsOffset)).Rotate(Bones.Hips, Track(pose => pose.Hips.Angles));
            KeyLeg(Bones.LeftLeg, -1f, pose => pose.LeftLeg);
            KeyLeg(Bones.RightLeg, 1f, pose => pose.RightLeg);
        }

        if (Uses(pose => pose.Face))
        {
            clip.Scale(Bones.Eyes, Track(pose => new Vector3(1f, 1f + pose.Face.Eyes, 1f)));
            clip.Scale(Bones.Mouth, Track(pose => new Vector3(1f + 0.15f * pose.Face.Mouth, 1f + 2.6f * pose.Face.Mouth, 1f)));
            KeyBrow(Bones.LeftBrow, -1f);
            KeyBrow(Bones.RightBrow, 1f);
        }

        return clip;

        AnimationKey[] Track(Func<Pose, Vector3> value) => Array.ConvertAll(keys, key => new AnimationKey(key.Time, value(key.Pose)));

        bool Uses<T>(Func<Pose, T> part) where T : struct => keys.Any(key => !part(key.Pose).Equals(default(T)));

        void KeyArm(string upper, string fore, string hand, float side, Func<Pose, Arm> arm) => clip
            .Move(upper, Track(pose => arm(pose).Shoulder(side)))
            .Scale(upper, Track(pose => arm(pose).Size))
            .Rotate(upper, Track(pose => arm(pose).Angles(side)))
            .Rotate(fore, Track(pose => Vector3.Left * arm(pose).Bend))
            .Rotate(hand, Track(pose => Vector3.Right * arm(pose).Wrist));

        void KeyLeg(string bone, float side, Func<Pose, Leg> leg) => clip
            .Move(bone, Track(pose => Vector3.Up * leg(pose).Lift))
            .Rotate(bone, Track(pose => new Vector3(-leg(pose).Forward, 0f, side * leg(pose).Out)));

        void KeyBrow(string bone, float side) => clip
            .Move(bone, Track(pose => new Vector3(0f, 0.045f, -0.012f) * pose.Face.Brows))
            .Rotate(bone, Track(pose => Vector3.Forward * (side * 24f * pose.Face.Frown)));
    }
}

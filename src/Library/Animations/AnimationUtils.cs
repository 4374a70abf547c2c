/*
 * Runs flights as routines that move, turn and scale an object frame by frame until it lands on a
 * point given in another object's local space. The three public methods differ only in the path:
 * an arc, a straight line, or a curve bent by an impulse. All of them end up in Fly, which reads
 * the end object anew each frame.
 */
namespace Tidehaven.Library;

/// <summary>Short flights onto a place relative to another object, which may move meanwhile.</summary>
public static class AnimationUtils
{
    public const float DefaultDuration = 0.5f;
    public const float DefaultJumpHeight = 3f;

    /// <summary>Hops along a parabola. The routine belongs to <paramref name="routineOwner"/>, or else to the target.</summary>
    public static RoutineHandle JumpTo(
        Transform target, Transform endTarget, Vector3 endLocalOffset = default, Quaternion? endLocalRotation = null,
        Vector3? endLocalScale = null, float jumpHeight = DefaultJumpHeight, float duration = DefaultDuration,
        SceneObject? routineOwner = null) =>
        Routines.Run(
            Fly(target, endTarget, endLocalOffset, endLocalRotation, endLocalScale, duration, jumpHeight, impulse: null),
            routineOwner ?? target.Object);

    /// <summary>
    /// A jump of zero height is a straight line.
    /// </summary>
    public static RoutineHandle MoveTo(
        Transform target, Transform endTarget, Vector3 endLocalOffset = default, Quaternion? endLocalRotation = null,
        Vector3? endLocalScale = null, float duration = DefaultDuration) =>
        JumpTo(target, endTarget, endLocalOffset, endLocalRotation, endLocalScale, jumpHeight: 0f, duration);

    /// <summary>Moves along a curve that sets out toward the start plus <paramref name="impulse"/>.</summary>
    public static RoutineHandle MoveToWithImpulse(
        Transform target, Vector3 impulse, Transform endTarget, Vector3 endLocalOffset = default, Quaternion? endLocalRotation = null,
        Vector3? endLocalScale = null, float duration = DefaultDuration) =>
        Routines.Run(Fly(target, endTarget, endLocalOffset, endLocalRotation, endLocalScale, duration, 0f, impulse), target.Object);

    private static IEnumerator<Wait> Fly(
        Transform target, Transform endTarget, Vector3 offset, Quaternion? rotation, Vector3? scale, float duration, float height,
        Vector3? impulse)
    {
        var (start, startRotation, startScale) = (target.Position, target.Rotation, target.LocalScale);
        // The first step shows the starting pose, and the flight ends once a step has been made at
        // full progress. A duration of zero or less adds 1 at once, so the object lands on the
        // second step. If either object is gone, the flight stops where it is.
        for (var progress = 0f; target && endTarget; progress += duration > 0f ? Time.Delta / duration : 1f)
        {
            // Capped so that a long frame cannot overshoot: the last step lands exactly on the end
            // pose.
            var p = MathF.Min(progress, 1f);
            var end = endTarget.TransformPoint(offset);
            // With an impulse this is a quadratic Bezier curve whose middle point is the start
            // plus the push. Along one axis, from 0 to 10 with a push of 2, halfway gives Lerp(1,
            // 6, 0.5) = 3.5.
            var onCourse = impulse is { } push
                ? Vector3.Lerp(start + push * p, Vector3.Lerp(start + push, end, p), p)
                : Vector3.Lerp(start, end, p);
            // The added height is zero at both ends and peaks halfway: for a height of 3, 4 * 3 *
            // 0.5 * 0.5 = 3.
            target.Position = onCourse + Vector3.Up * (4f * height * p * (1f - p));
            target.Rotation = Quaternion.Lerp(startRotation, endTarget.Rotation * (rotation ?? Quaternion.Identity), p);
            // Scale is local to the object's own parent, while position and rotation are in world
            // space. Without a given scale it stays as it was.
            target.LocalScale = Vector3.Lerp(startScale, scale ?? startScale, p);
            if (p >= 1f)
                yield break;
            yield return Wait.Frame;
        }
    }
}

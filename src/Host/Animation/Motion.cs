namespace Tidehaven.Host;

/// <summary>What an animator state plays: a clip, or a blend of motions.</summary>
public abstract class Motion : Asset
{
    internal abstract float GetLength(Animator animator);

    /// <summary>The clip that shows most, whose events are the ones raised.</summary>
    internal abstract AnimationClip GetLeadingClip(Animator animator);

    /// <summary>Writes the motion at a normalised time over the rig's pose buffer of the given depth.</summary>
    internal abstract void Sample(Animator animator, float time, int depth);
}

/// <summary>Motions laid along a float parameter, in rising order, and played in step. Nest two for a blend over a plane.</summary>
public sealed class MotionBlend(string parameter, params (float At, Motion Motion)[] points) : Motion
{
    private readonly int _parameter = Animator.Hash(parameter);

    internal override float GetLength(Animator animator)
    {
        var (from, to, share) = Pick(animator);
        return share > 0f ? float.Lerp(from.GetLength(animator), to.GetLength(animator), share) : from.GetLength(animator);
    }

    internal override AnimationClip GetLeadingClip(Animator animator)
    {
        var (from, to, share) = Pick(animator);
        return (share < 0.5f ? from : to).GetLeadingClip(animator);
    }

    internal override void Sample(Animator animator, float time, int depth)
    {
        var (from, to, share) = Pick(animator);
        if (share <= 0f)
        {
            from.Sample(animator, time, depth);
            return;
        }

        animator.Rig.Copy(depth, depth + 1);
        to.Sample(animator, time, depth + 1);
        animator.Rig.Copy(depth, depth + 2);
        from.Sample(animator, time, depth + 2);
        animator.Rig.Copy(depth + 2, depth);
        animator.Rig.Blend(depth + 1, depth, share);
    }

    private (Motion From, Motion To, float Share) Pick(Animator animator)
    {
        var value = animator.GetFloat(_parameter);
        for (var i = 1; i < points.Length; i++)
        {
            var (from, to) = (points[i - 1], points[i]);
            if (value < to.At)
                return (from.Motion, to.Motion, MathF.Max(0f, (value - from.At) / (to.At - from.At)));
        }

        return (points[^1].Motion, points[^1].Motion, 0f);
    }
}

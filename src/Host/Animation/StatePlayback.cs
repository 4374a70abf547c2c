/*
 * Keeps a short stack of animator states, oldest at index 0 and newest last, and turns it into one
 * pose. Enter pushes a state, Advance moves each one on and drops those that a finished fade has
 * hidden, and Sample blends the rest, oldest first. Behaviours run inside Enter and Advance, so
 * they can act on the animator while the stack is changing.
 */
namespace Tidehaven.Host;

/// <summary>The states that show on one layer of one animator: the newest fading in over those that it replaces.</summary>
internal sealed class StatePlayback(Animator animator, int layer)
{
    private const int MaxOverlap = 4;

    private readonly Entry[] _entries = new Entry[MaxOverlap];
    private int _count;

    public AnimatorState? State => _count > 0 ? _entries[_count - 1].State : null;
    public float Time => _count > 0 ? _entries[_count - 1].Time : 0f;
    public bool IsFading => _count > 1;
    /// <summary>
    /// A fade towards a state without a motion is not empty yet, since older states still show.
    /// </summary>
    public bool IsEmpty => !IsFading && State?.Motion is null;
    /// <summary>
    /// While fading, this is the state just below the newest: index 1 of three.
    /// </summary>
    public AnimatorStateInfo Current => _count > 0 ? Describe(_entries[Math.Max(0, _count - 2)]) : default;
    public AnimatorStateInfo Next => IsFading ? Describe(_entries[_count - 1]) : default;

    /// <summary>
    /// Forgets the states without running OnStateExit.
    /// </summary>
    public void Clear() => _count = 0;

    public void Enter(AnimatorState state, float fade, float normalizedTime)
    {
        // A fade of zero or less is a cut, so all older states exit first; otherwise only a full
        // stack loses its oldest.
        while (_count == MaxOverlap || (_count > 0 && fade <= 0f))
            DropOldest();
        var entry = new Entry { State = state, Time = normalizedTime, FadeDuration = fade };
        _entries[_count++] = entry;
        foreach (var behaviour in state.Behaviours)
            behaviour.OnStateEnter(animator, Describe(entry), layer);
    }

    public void Advance(float seconds, bool raiseEvents)
    {
        if (_count == 0)
            return;
        var before = Time;
        var covered = 0;
        for (var i = 0; i < _count; i++)
        {
            ref var entry = ref _entries[i];
            // Time counts in motion lengths: 0.5 s at normal speed over a 2 s motion adds 0.25.
            entry.Time += seconds * entry.State.Speed * entry.State.GetMultiplier(animator) / entry.State.GetMotionLength(animator);
            entry.Age += seconds;
            if (entry.Age >= entry.FadeDuration)
                covered = i;
        }

        // Read before the drops, because an OnStateExit behaviour may change which state is
        // newest.
        var (motion, after) = (State!.Motion, Time);
        for (; covered > 0 && IsFading; covered--)
            DropOldest();
        if (raiseEvents && motion is not null)
            RaiseEvents(motion.GetLeadingClip(animator), before, after);
    }

    /// <summary>Draws the states over the pose at <paramref name="depth"/> and leaves the result one buffer deeper.</summary>
    public void Sample(int depth)
    {
        for (var i = 0; i < _count; i++)
        {
            ref var entry = ref _entries[i];
            var into = i == 0 ? depth + 1 : depth + 2;
            animator.Rig.Copy(depth, into);
            entry.State.Motion?.Sample(animator, entry.Time, into);
            if (i == 0)
                continue;
            // The duration is above zero here, since a state entered without a fade starts at
            // index 0.
            var progress = MathF.Min(1f, entry.Age / entry.FadeDuration);
            animator.Rig.Blend(into, depth + 1, progress * progress * (3f - 2f * progress));
        }
    }

    private void RaiseEvents(AnimationClip clip, float before, float after)
    {
        for (var i = 0; i < clip.Events.Count; i++)
        {
            var moment = clip.Events[i].Time;
            // Moves the event to its first occurrence at or after the step's start: before 2.3, an
            // event at 0.25 becomes 3.25.
            if (clip.IsLooping)
                moment += MathF.Ceiling(before - moment);
            // An event on the last key belongs to the step that reaches it, which may also be the step that leaves the state.
            var isLastKey = !clip.IsLooping && moment >= 1f;
            if (isLastKey ? before < 1f && after >= 1f : before <= moment && moment < after)
                animator.Raise(clip.Events[i]);
        }
    }

    private void DropOldest()
    {
        var dropped = _entries[0];
        // Removed before the behaviours run, so that they see the stack without it.
        Array.Copy(_entries, 1, _entries, 0, --_count);
        foreach (var behaviour in dropped.State.Behaviours)
            behaviour.OnStateExit(animator, Describe(dropped), layer);
    }

    private AnimatorStateInfo Describe(in Entry entry)
    {
        var (state, multiplier) = (entry.State, entry.State.GetMultiplier(animator));
        var length = state.GetMotionLength(animator) / MathF.Abs(state.Speed * multiplier);
        return new AnimatorStateInfo(state.NameHash, state.TagHash, entry.Time, length, state.Speed, multiplier);
    }

    private struct Entry
    {
        public AnimatorState State;
        public float Time;
        public float Age;
        public float FadeDuration;
    }
}

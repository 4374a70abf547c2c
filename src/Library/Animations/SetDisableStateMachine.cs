namespace Tidehaven.Library;

/// <summary>Switches the animator off on reaching a state: for good, or for a random time.</summary>
public sealed class SetDisableStateMachine : StateBehaviour
{
    internal MinMaxFloat _durationMinMax = new(-1f);

    public override void OnStateEnter(Animator animator, in AnimatorStateInfo state, int layer)
    {
        animator.KeepStateOnDisable = true;
        animator.Enabled = false;
        if (_durationMinMax.Min <= 0f)
            return;

        var segment = animator.UpdateMode switch
        {
            AnimatorUpdateMode.Physics => Segment.FixedUpdate,
            AnimatorUpdateMode.UnscaledTime => Segment.RealTime,
            _ => Segment.Update,
        };
        Routines.Run(EnableAfter(animator, _durationMinMax.GetRandom()), null, segment);
    }

    private static IEnumerator<Wait> EnableAfter(Animator animator, float seconds)
    {
        yield return Wait.Seconds(seconds);
        if (animator)
            animator.Enabled = true;
    }
}

/// <summary>Deactivates the animator's whole object on reaching a state.</summary>
public sealed class SetInactiveStateMachine : StateBehaviour
{
    public override void OnStateEnter(Animator animator, in AnimatorStateInfo state, int layer) => animator.SetActive(false);
}

/*
 * Receives state changes from the animator and keeps the action parameters in step with the
 * actions layer. Entering a state tagged Action or ActionHold sets its speed and flags; entering
 * another state there clears them and calls OnActionAnimationEnded. The additive and base layers
 * are watched only for Blank and Spawn.
 */
using Hash = Tidehaven.Library.CharacterAnimatorHash;

namespace Tidehaven.Library;

/// <summary>Reports a character's animator states back to its <see cref="CharacterAnimation"/>, and fits actions to their time.</summary>
public sealed class CharacterStateMachine : StateBehaviour
{
    /// <summary>
    /// These numbers are layer indices, so they must follow the order of the controller's layers.
    /// </summary>
    public const int BaseLayer = 0;
    public const int BaseStrafingLayer = 1;
    public const int BaseSwimmingLayer = 2;
    public const int BaseActionsLayer = 3;
    public const int UpperBodyActionsLayer = 4;
    public const int BaseAdditiveLayer = 5;

    public override void OnStateEnter(Animator animator, in AnimatorStateInfo state, int layer)
    {
        // A Hurt trigger still pending here would start another reaction.
        if (layer == BaseAdditiveLayer && state.ShortNameHash == Hash.Blank)
            animator.ResetTrigger(Hash.Hurt);
        if (layer != BaseActionsLayer || animator.GetComponent<CharacterAnimation>() is not { } animation)
            return;

        var isHold = state.TagHash == Hash.ActionHold;
        var isActing = isHold || state.TagHash == Hash.Action;
        animator.SetBool(Hash.IsActing, isActing);
        if (isActing)
        {
            // A length of 1.2, a multiplier of 0.5 and a time of 0.3 give a speed of 2.
            // ActionTimeNormalized must be above 0.
            animator.SetFloat(Hash.ActionSpeed, state.Length * state.SpeedMultiplier / animation.ActionTimeNormalized);
            if (isHold)
                animator.SetBool(Hash.IsHoldingAction, true);
            return;
        }

        // Triggers stay set until consumed, so leftovers could cut the next action short. They are
        // cleared before the callback runs.
        animator.ResetTrigger(Hash.ActionEnd);
        animator.ResetTrigger(Hash.ActionInterrupt);
        animator.SetBool(Hash.IsHoldingAction, false);
        animation.OnActionAnimationEnded();
    }

    public override void OnStateExit(Animator animator, in AnimatorStateInfo state, int layer)
    {
        if (layer == BaseLayer && state.ShortNameHash == Hash.Spawn)
            animator.GetComponent<CharacterAnimation>()?.IsPlayingSpawn = false;
    }
}

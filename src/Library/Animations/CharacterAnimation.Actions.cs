/*
 * Starts, holds and ends a character's actions on the animator. Play and PlayHold record the
 * action and its layer, cross-fade to the state that the character's animation info gives for it,
 * and then weight the layers to show it on the whole body or the upper body. Stop clears the hold
 * and triggers the end or interruption of an action under way. Procedural animations are paused by
 * either of two things: a flag set from the current action's item, or a count of open pauser
 * scopes.
 */
using Hash = Tidehaven.Library.CharacterAnimatorHash;

namespace Tidehaven.Library;

public sealed partial class CharacterAnimation
{
    /// <summary>Where an action shows. <see cref="Default"/> is the whole body at rest and the upper body on the move.</summary>
    public enum ActionLayer { Default, Base, UpperBody }

    private const float ShortestAction = 0.1f;
    private const float ActionFade = 0.2f;

    private int _proceduralAnimationsPauserValue;
    private bool _isProceduralAnimationsPausedInternal;

    public CharacterActionAnimation LatestActionAnimation { get; private set; }
    public ActionLayer LatestActionAnimationLayer { get; private set; }

    /// <summary>How long the whole clip of the current action should last, in seconds.</summary>
    public float ActionTimeNormalized { get; set; } = 1f;

    public bool IsHoldingAction => Animator.GetBool(Hash.IsHoldingAction);
    public bool IsProceduralAnimationsPaused => _isProceduralAnimationsPausedInternal || _proceduralAnimationsPauserValue > 0;

    /// <summary>Pauses procedural animations, such as head tracking, until the scope is disposed.</summary>
    public ProceduralAnimationPauser ProceduralAnimationsPauser
    {
        // Each read opens a scope, so read it only to dispose of the result, once. Scopes may
        // overlap: with two open the count is 2, and the pause lasts until both are disposed.
        get
        {
            _proceduralAnimationsPauserValue++;
            return new ProceduralAnimationPauser(this);
        }
    }

    /// <summary>Plays an action at the speed that shows its moment of effect after <paramref name="duration"/> seconds.</summary>
    public void Play(CharacterActionAnimation action, float duration, int comboIndex = 0, ActionLayer layer = ActionLayer.Default)
    {
        // From the third step of a combo on, these three actions leave the running animation
        // alone. The call returns before it changes anything, the latest action included.
        var keepsChannelling = comboIndex >= 2
            && action is CharacterActionAnimation.Spin or CharacterActionAnimation.ThrowMagic or CharacterActionAnimation.UseMagic;
        if (_characterAnimationInfo is not { } info || keepsChannelling)
            return;

        (LatestActionAnimation, LatestActionAnimationLayer) = (action, layer);
        // An interrupt still pending from an earlier Stop could otherwise cut the new action
        // short.
        Animator.ResetTrigger(Hash.ActionInterrupt);
        Animator.SetBool(Hash.IsHoldingAction, false);
        var state = info.GetIDAttack(action, comboIndex);
        var item = info.GetActionInfo(state);
        // The duration is the time to the moment of effect, and the ratio is that moment's place
        // in the clip. A duration of 0.05 is raised to 0.1, which at a ratio of 0.5 gives 0.2
        // seconds for the whole clip.
        ActionTimeNormalized = MathF.Max(duration, ShortestAction) / item.Ratio;
        Animator.CrossFade(state, ActionFade, CharacterStateMachine.BaseActionsLayer);
        UpdateActionLayerWeights();
        _isProceduralAnimationsPausedInternal = item.PauseProceduralAnimations;
    }

    public void PlayHold(CharacterActionAnimation action, ActionLayer layer = ActionLayer.Default)
    {
        if (_characterAnimationInfo is not { } info)
            return;

        (LatestActionAnimation, LatestActionAnimationLayer) = (action, layer);
        // Read before the flag is set, so that repeated calls do not restart the hold's fade.
        // While a hold is on, a call updates only the latest action, its layer and the weights.
        var wasHolding = IsHoldingAction;
        Animator.SetBool(Hash.IsHoldingAction, true);
        if (!wasHolding)
            Animator.CrossFade(info.GetIDHold(action), ActionFade, CharacterStateMachine.BaseActionsLayer);
        UpdateActionLayerWeights();
    }

    /// <summary>Stops any loose clip, and ends or interrupts the current action.</summary>
    public void Stop(bool isInterruption = false)
    {
        StopClips();
        if (_characterAnimationInfo is null)
            return;

        // The trigger is set only while an action is under way, so none is left pending for a
        // later one.
        Animator.SetBool(Hash.IsHoldingAction, false);
        if (Animator.GetBool(Hash.IsActing))
            Animator.SetTrigger(isInterruption ? Hash.ActionInterrupt : Hash.ActionEnd);
    }

    /// <summary>
    /// Ends only the pause that came from the action's item. Open pauser scopes still count.
    /// </summary>
    public void OnActionAnimationEnded() => _isProceduralAnimationsPausedInternal = false;

    private void UpdateActionLayerWeights()
    {
        // An explicit layer decides by itself. Default picks the upper body if the target is
        // moving or turning, and the whole body if it is still or there is no target.
        var isUpperBodyOnly = LatestActionAnimationLayer == ActionLayer.UpperBody
            || (LatestActionAnimationLayer == ActionLayer.Default && _target is { IsMoving: true } or { IsTurning: true });
        Animator.SetLayerWeight(CharacterStateMachine.BaseActionsLayer, isUpperBodyOnly ? 0f : 1f);
        Animator.SetLayerWeight(CharacterStateMachine.UpperBodyActionsLayer, isUpperBodyOnly ? 1f : 0f);
    }

    public readonly struct ProceduralAnimationPauser(CharacterAnimation animation) : IDisposable
    {
        public void Dispose() => animation._proceduralAnimationsPauserValue--;
    }
}

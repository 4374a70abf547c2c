/*
 * Supplies the data that CharacterAnimation plays from: its AnimationInfo setter takes the
 * controller, and UpdateBlend reads the rates and the walk-to-run range. GetIDAttack and GetIDHold
 * turn an action into an animator state hash. Light, heavy and accurate attacks pass their step
 * through Combo, which wraps it, while spin, throw-magic, use-item and use-magic move to a channel
 * state from step 1 and stay there. The methods only read fields, so they can be called in any
 * order.
 */
using static Tidehaven.Library.CharacterActionAnimation;
using Hash = Tidehaven.Library.CharacterAnimatorHash;

namespace Tidehaven.Library;

/// <summary>The clips, controller and playback rates of one character look.</summary>
public sealed class CharacterAnimationInfo : Asset
{
    internal float _walkAnimationSpeedMultiplier = 1f;
    internal float _runAnimationSpeedMultiplier = 1f;
    /// <summary>
    /// Weighted by the absolute slope, so climbing and descending at the same steepness use the
    /// same rate.
    /// </summary>
    internal float _slopeAnimationSpeedMultiplier = 1f;
    /// <summary>
    /// Takes over from the mixed walk, slope and run rates as the swim layer's weight goes from 0
    /// to 1.
    /// </summary>
    internal float _swimAnimationSpeedMultiplier = 1f;
    /// <summary>
    /// X is the speed where the blend leaves walking and Y the speed where it reaches running, both
    /// compared after the division by scale. The equal defaults switch at once: 3.9 walks and 4
    /// runs.
    /// </summary>
    internal Vector2 _walkToRunAnimationMovementSpeedTransition = new(4f, 4f);
    internal AnimationClip? _baseSpawn;
    internal AnimationClip? _baseIdle;
    internal AnimationClip? _baseWalk;
    internal AnimationClip? _baseRun;
    internal AnimationClip? _baseStrafeLeft;
    internal AnimationClip? _baseStrafeRight;
    internal AnimationClip? _baseAscendSlope;
    internal AnimationClip? _baseDescendSlope;
    internal AnimationClip? _baseHurt;
    internal AnimationClip? _baseDie;
    internal AnimationClip? _baseStunned;
    internal AnimationClip? _basePush;
    internal AnimationClip? _baseClimb;
    internal AnimationClip? _baseClimbEnd;
    internal AnimationClip? _baseFall;
    internal AnimationClip? _baseFallRecover;
    internal AnimationClip? _baseStandUp;
    internal AnimationClip? _baseSitIdle;
    internal AnimationClip? _baseSwimIdle;
    internal AnimationClip? _baseSwimMove;
    internal AnimationClip? _baseParaglide;
    internal CharacterActionAnimations _baseCharacterActions = new();
    internal AnimatorController? _animatorOverrideController;
    /// <summary>
    /// The number of steps before the combo starts over. Combo treats 0 like 1, so the first state
    /// is used for each step.
    /// </summary>
    internal int _baseAttackLightCount;
    internal int _baseAttackHeavyCount;
    internal int _baseAttackAccurateCount;

    public AnimatorController? AnimatorOverrideController => _animatorOverrideController;
    public float WalkAnimationSpeedMultiplier => _walkAnimationSpeedMultiplier;
    public float RunAnimationSpeedMultiplier => _runAnimationSpeedMultiplier;
    public float SlopeAnimationSpeedMultiplier => _slopeAnimationSpeedMultiplier;
    public float SwimAnimationSpeedMultiplier => _swimAnimationSpeedMultiplier;
    public Vector2 WalkToRunAnimationMovementSpeedTransition => _walkToRunAnimationMovementSpeedTransition;
    public AnimationClip? BaseIdle => _baseIdle;

    /// <summary>The animator state for one step of an action's combo; 0 for an unknown action.</summary>
    public int GetIDAttack(CharacterActionAnimation action, int comboStep) => action switch
    {
        CharacterActionAnimation.Light => Combo(comboStep, _baseAttackLightCount, Hash.Light1, Hash.Light2, Hash.Light3),
        Heavy => Combo(comboStep, _baseAttackHeavyCount, Hash.Heavy1, Hash.Heavy2, Hash.Heavy3),
        Accurate => Combo(comboStep, _baseAttackAccurateCount, Hash.Accurate1, Hash.Accurate2, Hash.Accurate3),
        Spin => comboStep < 1 ? Hash.Spin : Hash.SpinChannel,
        ThrowMagic => comboStep < 1 ? Hash.ThrowMagic : Hash.ThrowMagicChannel,
        UseItem => comboStep < 1 ? Hash.UseItem : Hash.UseItemChannel,
        UseMagic => comboStep < 1 ? Hash.UseMagic : Hash.UseMagicChannel,
        Ground => Hash.Ground,
        Aerial => Hash.Aerial,
        ThrowItem => Hash.ThrowItem,
        Charge => Hash.Charge,
        Jump => Hash.Jump,
        Roll => Hash.Roll,
        Dash => Hash.Dash,
        JumpAttack => Hash.JumpAttack,
        JumpBack => Hash.JumpBack,
        _ => 0,
    };

    /// <summary>
    /// Actions without a hold state of their own share CastHold, so unlike GetIDAttack this gives a
    /// state even for an unknown action.
    /// </summary>
    public int GetIDHold(CharacterActionAnimation action) => action switch
    {
        CharacterActionAnimation.Light => Hash.LightHold,
        Heavy => Hash.HeavyHold,
        Accurate => Hash.AccurateHold,
        Spin => Hash.SpinHold,
        Ground => Hash.GroundHold,
        Aerial => Hash.AerialHold,
        _ => Hash.CastHold,
    };

    /// <summary>
    /// Looked up by state hash and not by action, so the steps of one combo can have different
    /// entries.
    /// </summary>
    public CharacterActionAnimations.Item GetActionInfo(int stateId) => _baseCharacterActions.GetInfo(stateId);

    /// <summary>
    /// Wraps the step by the count, with negative steps taken as 0. With a count of 2, steps 0, 1,
    /// 2 give first, second, first. Only three states exist, so with a count of 5 the steps 2, 3
    /// and 4 all give the third.
    /// </summary>
    private static int Combo(int step, int count, int first, int second, int third) => (Math.Max(step, 0) % Math.Max(count, 1)) switch
    {
        0 => first,
        1 => second,
        _ => third,
    };
}

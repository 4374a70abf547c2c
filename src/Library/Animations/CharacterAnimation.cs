/*
 * Each LateUpdate copies motion from an ICharacterAnimationTarget, found through
 * GetComponentInParent, into animator parameters. Speed and slope pass through UpdateBlend, which
 * mixes the playback rates of the current CharacterAnimationInfo, while the moving, turning and
 * falling flags pass through WriteOnChange. Both an info and a target are needed, and OnEnable
 * switches the component off again without them. Sleep stops the animator and these updates
 * together. CharacterStateMachine reports back when the spawn state or an action ends.
 */
using Hash = Tidehaven.Library.CharacterAnimatorHash;

namespace Tidehaven.Library;

/// <summary>Drives a character's animator: locomotion from its movement, timed actions, and loose clips such as emotes.</summary>
public sealed partial class CharacterAnimation : Component, IVisibilityTriggerHandler
{
    /// <summary>
    /// Seconds during which the blend is still recomputed after the last speed change, so that the
    /// smoothed MoveLerp can settle before the writes stop.
    /// </summary>
    private const float BlendRefreshDuration = 0.4f;
    private const float SlopeTolerance = 0.05f;
    private const float MoveLerpSmoothTime = 0.1f;

    internal CharacterAnimationInfo? _characterAnimationInfo;
    internal float _referenceScale = 1f;

    private readonly object _swimLayerAnimationTweenTarget = new();
    private ICharacterAnimationTarget? _target;
    private float _smoothMoveLerpVelocity;
    private float _previousSpeed;
    private float _latestSpeedChangedTime = float.NegativeInfinity;
    private bool _previousIsMoving;
    private bool _previousIsTurning;
    /// <summary>
    /// Starts true, so a character first seen on the ground gets an IsFalling write of false, and
    /// one already falling gets none.
    /// </summary>
    private bool _previousIsFalling = true;
    /// <summary>
    /// Holds the last slope accepted, not the last one seen, so slow drifts add up until they pass
    /// the tolerance. From 0, a slope of 0.04 is ignored and 0.06 is taken.
    /// </summary>
    private float _previousGroundSlope;
    private bool _sleep;
    private bool _isSwimming;
    private Animator? _animator;

    public Animator Animator => _animator ??= GetComponent<Animator>()!;

    [Transient] public bool IsPlayingSpawn { get; internal set; }

    public float? MoveSpeedOverride { get; set; }

    public CharacterAnimationInfo? AnimationInfo
    {
        get => _characterAnimationInfo;
        set
        {
            _characterAnimationInfo = value;
            if (value is not null)
                Animator.Controller = value.AnimatorOverrideController;
            // Null stops the updates but leaves the last controller on the animator.
            Enabled = value is not null;
        }
    }

    public bool Sleep
    {
        get => _sleep;
        set
        {
            _sleep = value;
            if (Animator)
                Animator.Enabled = !value;
        }
    }

    public bool IsSwimming
    {
        get => _isSwimming;
        set
        {
            if (_isSwimming == value)
                return;
            _isSwimming = value;
            BlendSwimLayer(value ? 1f : 0f, value ? 0.5f : 0.1f);
            // Reopens the refresh window, because MoveSpeed depends on the swim layer's weight
            // even when the speed itself stays the same.
            _latestSpeedChangedTime = Time.Now;
        }
    }

    protected override void Awake()
    {
        // Runs the setter again so that the animator's enabled state matches the stored value.
        Sleep = _sleep;
        _target = GetComponentInParent<ICharacterAnimationTarget>();
    }

    protected override void OnEnable()
    {
        _previousGroundSlope = 0f;
        ActionTimeNormalized = 1f;
        // No real speed equals this, so the first LateUpdate counts as a speed change and
        // refreshes the blend.
        _previousSpeed = float.NegativeInfinity;
        if (_characterAnimationInfo is null || _target is null)
            Enabled = false;
    }

    protected override void LateUpdate()
    {
        if (_sleep || _characterAnimationInfo is not { } info || _target is not { } target)
            return;

        // Larger characters cover more ground per stride, so speed is divided by relative scale: 4
        // at twice the reference scale animates as 2.
        var speed = (MoveSpeedOverride ?? target.MoveSpeed) / (Transform.LocalScale.Z / _referenceScale);
        if (speed != _previousSpeed)
            (_previousSpeed, _latestSpeedChangedTime) = (speed, Time.Now);
        var slopeChanged = target.UsesGroundSlope && MathF.Abs(target.GroundSlope - _previousGroundSlope) > SlopeTolerance;
        if (slopeChanged)
            _previousGroundSlope = target.GroundSlope;
        if (slopeChanged || Time.Now - _latestSpeedChangedTime < BlendRefreshDuration)
            UpdateBlend(info, speed, target.UsesGroundSlope);

        var gaitChanged = WriteOnChange(Hash.IsMoving, target.IsMoving, ref _previousIsMoving);
        // The call must run even when IsMoving has already changed, which is why the results are
        // joined with |= and not a short-circuiting ||.
        gaitChanged |= WriteOnChange(Hash.IsTurning, target.IsTurning, ref _previousIsTurning);
        WriteOnChange(Hash.IsFalling, target.IsFalling, ref _previousIsFalling);
        if (gaitChanged)
            UpdateActionLayerWeights();
    }

    public void OnVisibilityChanged(bool visible) => Sleep = !visible;

    public void PlayHurt()
    {
        // Draws outside 0.7 to 1 land on the nearer limit: 0.55 gives 0.7 and 1.1 gives 1.
        Animator.SetLayerWeight(CharacterStateMachine.BaseStrafingLayer, Math.Clamp(Rng.Range(0.5f, 1.2f), 0.7f, 1f));
        Animator.SetTrigger(Hash.Hurt);
    }

    public void PlaySpawn()
    {
        Animator.Play(Hash.Spawn);
        // Stays true until CharacterStateMachine sees the base layer leave the Spawn state.
        IsPlayingSpawn = true;
    }

    public void PlayFallRecover() => Animator.SetTrigger(Hash.FallRecover);

    private void BlendSwimLayer(float weight, float seconds)
    {
        const int layer = CharacterStateMachine.BaseSwimmingLayer;
        // Stops the earlier blend first, or two tweens would write the same layer weight when
        // swimming toggles quickly.
        Tweens.Kill(_swimLayerAnimationTweenTarget, false);
        Tweens.To(() => Animator.GetLayerWeight(layer), value => Animator.SetLayerWeight(layer, value), weight, seconds)
            .Targeting(_swimLayerAnimationTweenTarget);
    }

    private void UpdateBlend(CharacterAnimationInfo info, float speed, bool usesSlope)
    {
        var transition = info.WalkToRunAnimationMovementSpeedTransition;
        // An empty or reversed range becomes a hard switch at X. With a range of 2 to 6, a speed
        // of 4 gives 0.5.
        var run = transition.X >= transition.Y ? (speed < transition.X ? 0f : 1f) : Maths.InverseLerp(transition.X, transition.Y, speed);
        // Smoothing only creeps toward its goal, so values within 0.01 of either end snap to it.
        // The parameter is read back as the next starting point.
        var moveLerp = Maths.SmoothDamp(Animator.GetFloat(Hash.MoveLerp), run, ref _smoothMoveLerpVelocity, MoveLerpSmoothTime) switch
        {
            > 0.99f => 1f,
            < 0.01f => 0f,
            var between => between,
        };
        Animator.SetFloat(Hash.MoveLerp, moveLerp);

        var multiplier = info.WalkAnimationSpeedMultiplier;
        if (usesSlope)
        {
            Animator.SetFloat(Hash.GroundSlope, _previousGroundSlope);
            multiplier = Maths.Lerp(multiplier, info.SlopeAnimationSpeedMultiplier, MathF.Abs(_previousGroundSlope));
        }

        // The order matters: slope alters only the walking rate, running then replaces it by
        // moveLerp, and swimming replaces both by its layer weight. Walk 1, slope rate 0.6 and
        // slope 0.5 give 0.8; run 1.2 at moveLerp 0.5 makes that 1.
        multiplier = Maths.Lerp(multiplier, info.RunAnimationSpeedMultiplier, moveLerp);
        var swimming = Animator.GetLayerWeight(CharacterStateMachine.BaseSwimmingLayer);
        Animator.SetFloat(Hash.MoveSpeed, speed * Maths.Lerp(multiplier, info.SwimAnimationSpeedMultiplier, swimming));
    }

    private bool WriteOnChange(int parameter, bool value, ref bool previous)
    {
        if (value == previous)
            return false;
        previous = value;
        Animator.SetBool(parameter, value);
        return true;
    }
}

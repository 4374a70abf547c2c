/*
 * Floats a character in the buoyancy area it touches. Each LateUpdate compares its height with the
 * level at which it floats: StayAbove hands it back to gravity, while Immerse has Rise push it up
 * and, in still water, Swim drain its stamina until it drowns. Entering and leaving an area switch
 * the sounds, gravity and stamina regeneration that go with it. _buoyantUpwardSpeed carries the
 * rise from frame to frame, and NaN in it means that the next immersion must work out a starting
 * speed.
 */
using BuoyancyType = Tidehaven.Scripts.BuoyancyArea.BuoyancyType;

namespace Tidehaven.Scripts;

/// <summary>A body in water or wind: it swims or drowns in still water, and is lifted by streams.</summary>
public sealed class BuoyantCharacter : BuoyantObject
{
    private const float SplashFallSpeed = 2f;
    private const float LevelTolerance = 0.01f;
    private const float ThrowOutSpeed = 3f;
    private const float TakeOffStamina = 0.5f;
    private const int WadingPriority = 10;
    private const int SwimmingPriority = 100;

    internal float _depth = 1f;

    private CrewmateCharacter _body = null!;
    private RoutineHandle _drowningRoutineHandle;

    // NaN until the body is immersed.
    private float _buoyantUpwardSpeed = float.NaN;

    public bool CanSwim { get; set; } = true;
    public bool IsTouchingArea { get; set; }
    public float SwimSpeedMultiplier { get; set; } = 1f;

    /// <summary>The drift of a current that carries the swimmer.</summary>
    public Vector3? SwimVelocity { get; set; }

    public bool IsSwimming => _body.CharacterAnimation.IsSwimming;

    private CharacterControllerNavigator Navigator => _body.Navigator;
    /// <summary>
    /// Turns the last move into units per second: -0.05 in a 0.02 second frame is -2.5, fast enough
    /// to splash. Gives 0 when time stands still, to avoid dividing by zero.
    /// </summary>
    private float VerticalSpeed => Time.Delta > 0f ? Navigator.ActualMotion.Y / Time.Delta : 0f;

    protected override void Awake() => _body = GetComponent<CrewmateCharacter>()!;

    protected override void LateUpdate()
    {
        if (!IsTouchingArea || CurrentBuoyancyArea is not { } area)
        {
            _buoyantUpwardSpeed = float.NaN;
            return;
        }

        // Drowning suspends all buoyancy until the respawn is over, and wind has no hold on a body
        // without an open glider.
        if (_drowningRoutineHandle.IsRunning || (area.Buoyancy == BuoyancyType.WindStream && !CatchWind()))
            return;
        if (area.Buoyancy == BuoyancyType.WaterStream)
            SetFalling(!Navigator.IsGrounded);

        // With the surface at 5 and a depth of 1, the body floats at 4. The tolerance still counts
        // 4.005 as immersed, so small errors don't flip it in and out of the water.
        var level = area.SurfaceY - _depth;
        if (Transform.Position.Y > level + LevelTolerance)
            StayAbove(area);
        else
            Immerse(area, level);
    }

    protected override void OnBuoyancyAreaEnter(BuoyancyArea area)
    {
        IsTouchingArea = true;
        if (VerticalSpeed < -SplashFallSpeed && !Navigator.IsGrounded)
            area.Splash(Transform.Position);
        Navigator.ResetImpulse();
        _body.FootstepSourceSFX.RegisterFootstepSFX(area.FootstepSFX, WadingPriority);
        if (area.Buoyancy == BuoyancyType.WaterStream)
            _body.StaminaCharacter.ForceRegen = true;
    }

    protected override void OnBuoyancyAreaExit(BuoyancyArea area)
    {
        IsTouchingArea = false;
        Navigator.UseGravity = true;
        _body.CharacterAnimation.IsSwimming = false;
        _body.MoveSpeedMultiplier = 1f;
        _body.FootstepSourceSFX.UnregisterFootstepSFX(area.FootstepSFX);
        if (area.Buoyancy == BuoyancyType.Swim)
        {
            // A swimmer who leaves the water in mid-air keeps the current's drift as an impulse;
            // on the ground it is dropped.
            if (!Navigator.IsGrounded && SwimVelocity is { } drift)
                Navigator.AddImpulse(drift);
            _body.FootstepSourceSFX.UnregisterFootstepSFX(area.SwimstepSFX);
        }
        else if (area.Buoyancy == BuoyancyType.WaterStream)
        {
            if (Navigator.IsGrounded)
                SetFalling(false);
            _body.StaminaCharacter.ForceRegen = false;
        }
    }

    /// <summary>Drowns the player. Any other body swims on.</summary>
    public void Drown()
    {
        if (_body.IsPlayer() && !_drowningRoutineHandle.IsRunning)
            _drowningRoutineHandle = Run(Drowning());
    }

    private IEnumerator<Wait> Drowning()
    {
        _body.CharacterAnimation.Animator.SetTrigger(CharacterAnimatorHash.Die);
        yield return Game.Instance.Player.Respawn(fadeScreen: true);
        _body.CharacterAnimation.IsSwimming = false;
    }

    /// <summary>Opens the player's glider if it can be, and tells whether there is an open glider for the wind to lift.</summary>
    private bool CatchWind()
    {
        var glider = _body.ParagliderCharacter;
        var isGrounded = Navigator.IsGrounded;
        // Taking off from the ground needs more than 0.5 stamina, while in the air anything above
        // 0 will do.
        if (glider is { Enabled: true, IsParagliding: false } && _body.IsPlayer() && Game.Instance.Player.MoveInputHeld
            && _body.StaminaCharacter.Stamina > (isGrounded ? TakeOffStamina : 0f))
        {
            glider.IsParagliding = true;
            _buoyantUpwardSpeed = isGrounded ? 1f : 0f;
            // Cancels the downward part of the last move, so that it doesn't eat up the take-off:
            // a Y of -0.03 adds 0.03, and an upward move adds nothing.
            if (isGrounded)
                Navigator.Motion += Vector3.Up * MathF.Max(-Navigator.ActualMotion.Y, 0f);
        }

        return glider.IsParagliding;
    }

    private void StayAbove(BuoyancyArea area)
    {
        // Must be tested before IsSwimming is cleared below, or the swimming speed would stay on
        // after surfacing.
        if (IsSwimming)
            _body.MoveSpeedMultiplier = 1f;
        if (area.Buoyancy != BuoyancyType.WindStream)
            Navigator.UseGravity = true;
        if (area.Buoyancy == BuoyancyType.Swim)
        {
            _body.CharacterAnimation.IsSwimming = false;
            _body.FootstepSourceSFX.UnregisterFootstepSFX(area.SwimstepSFX);
        }

        _buoyantUpwardSpeed = float.NaN;
    }

    private void Immerse(BuoyancyArea area, float level)
    {
        var isStillWater = area.Buoyancy == BuoyancyType.Swim;
        if (isStillWater && !CanSwim && _body.IsPlayer())
        {
            Drown();
            return;
        }

        // Swim sets IsSwimming later in this same pass, so in still water this runs once per
        // immersion, and a new SwimSpeedMultiplier takes effect at the next one.
        if (!IsSwimming)
            _body.MoveSpeedMultiplier = SwimSpeedMultiplier;
        // Part of the fall carries on under water: falling at -4 with a dimming of 0.75 starts at
        // -1, which Rise then turns upwards. IsNaN is needed because NaN never equals itself.
        if (float.IsNaN(_buoyantUpwardSpeed))
            _buoyantUpwardSpeed = Navigator.IsGrounded ? 0f : (1f - area.SpeedDimmingOnImmersion) * VerticalSpeed;
        if (area.Buoyancy != BuoyancyType.WindStream)
            Navigator.UseGravity = false;
        Rise(area, level);
        if (isStillWater)
            Swim(area);
    }

    private void Rise(BuoyancyArea area, float level)
    {
        _buoyantUpwardSpeed = MathF.Min(_buoyantUpwardSpeed + area.UpwardAcceleration * Time.Delta, area.UpwardMaxSpeed);
        var (step, room) = (_buoyantUpwardSpeed * Time.Delta, level - Transform.Position.Y);
        // The smaller value stops the body at the floating level: at speed 2 and 0.02 seconds the
        // step is 0.04, but with 0.03 of room it moves 0.03 and the speed drops to 0.
        Navigator.Motion += Vector3.Up * MathF.Min(step, room);
        if (step <= room)
            return;
        // Streams throw out a body that reaches the top faster than 3; still water just stops it
        // there.
        if (area.Buoyancy != BuoyancyType.Swim && _buoyantUpwardSpeed > ThrowOutSpeed)
            Navigator.AddImpulse(Vector3.Up * _buoyantUpwardSpeed);
        _buoyantUpwardSpeed = 0f;
    }

    private void Swim(BuoyancyArea area)
    {
        _body.CharacterAnimation.IsSwimming = true;
        Navigator.Velocity += SwimVelocity ?? Vector3.Zero;
        _body.FootstepSourceSFX.RegisterFootstepSFX(area.SwimstepSFX, SwimmingPriority);

        // A StaminaDecrease of 0.5 costs 1.5 per second when moving and 1 at rest. At -1 or below,
        // moving still costs 1 but resting is free.
        var drain = Navigator.IsMoving ? 1f + MathF.Max(area.StaminaDecrease, 0f) : area.StaminaDecrease > -1f ? 1f : 0f;
        _body.StaminaCharacter.Stamina -= drain * Time.Delta;
        if (_body.StaminaCharacter.Stamina <= 0f)
            Drown();
    }

    private void SetFalling(bool isFalling) => _body.CharacterAnimation.Animator.SetBool(CharacterAnimatorHash.IsFalling, isFalling);
}

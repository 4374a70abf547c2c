namespace Tidehaven.Library;

/// <summary>The motion that a <see cref="CharacterAnimation"/> shows.</summary>
public interface ICharacterAnimationTarget
{
    float MoveSpeed { get; }
    bool IsMoving { get; }
    bool IsTurning { get; }
    bool IsFalling { get; }
    bool UsesGroundSlope { get; }

    /// <summary>From -1 (straight down a steep slope) to 1 (straight up one).</summary>
    float GroundSlope { get; }
}

/// <summary>Reads a character's motion from the navigator and the ground detector on its object.</summary>
public sealed class NavigatorCharacterAnimationTarget : Component, ICharacterAnimationTarget
{
    /// <summary>The sine of 45 degrees, the slope that counts as full.</summary>
    public const float SlopeRatio = 0.70710677f;

    internal bool _usesGroundSlope = true;

    private Navigator _navigator = null!;
    private GroundBehaviourDetector? _groundBehaviourDetector;

    public float MoveSpeed => _navigator.ActualMoveSpeed;
    public bool IsMoving => _navigator.IsMoving;
    public bool IsTurning => _navigator.IsTurning;
    public bool IsFalling => !_navigator.IsGrounded && _navigator.UseGravity && Physics.Gravity.LengthSquared() > 0.01f;
    public bool UsesGroundSlope => _usesGroundSlope;

    public float GroundSlope => _usesGroundSlope && _groundBehaviourDetector?.CurrentGroundHit is { } ground
        ? -Math.Clamp(Vector3.Dot(ground.Normal, _navigator.Forward) / SlopeRatio, -1f, 1f)
        : 0f;

    protected override void Awake()
    {
        _navigator = GetComponent<Navigator>()!;
        _groundBehaviourDetector = GetComponent<GroundBehaviourDetector>();
    }
}

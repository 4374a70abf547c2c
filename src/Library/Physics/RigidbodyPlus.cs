namespace Tidehaven.Library;

/// <summary>Gives a rigid body a factor on gravity and a cap on the speed at which it is pushed out of overlaps.</summary>
public sealed class RigidbodyPlus : Component
{
    private const float RestingSqrSpeed = 0.1f;

    internal float _gravityMultiplier = 1f;

    /// <summary>A negative value leaves the body's own setting.</summary>
    internal float _maxDepenetrationVelocity = -1f;

    private RigidBody Body => field ??= GetComponent<RigidBody>()!;

    public float MaxDepenetrationVelocity
    {
        get => _maxDepenetrationVelocity;
        set
        {
            if (value >= 0) Body.MaxDepenetrationVelocity = _maxDepenetrationVelocity = value;
        }
    }

    protected override void Awake() => MaxDepenetrationVelocity = _maxDepenetrationVelocity;

    protected override void FixedUpdate()
    {
        var extra = _gravityMultiplier - 1;
        if (MathF.Abs(extra) < 0.001f) Enabled = false;
        else if (Body.UseGravity && Body.Velocity.LengthSquared() >= RestingSqrSpeed) Body.AddAcceleration(Physics.Gravity * extra);
    }
}

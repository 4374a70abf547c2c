namespace Tidehaven.Host;

/// <summary>Lets an object fall, bounce and spin on its solid colliders. Bodies pass through characters and each other.</summary>
public sealed class RigidBody : Component
{
    private List<RigidBody>? _listedIn;

    /// <summary>A kinematic body is moved by its transform alone. Switching this on stops it.</summary>
    public bool IsKinematic
    {
        get;
        set
        {
            field = value;
            if (value) Velocity = AngularVelocity = Vector3.Zero;
            SetSimulated(!value && IsActiveAndEnabled);
        }
    }

    /// <summary>While false, none of the body's colliders blocks, is found or reports.</summary>
    public bool DetectCollisions
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            for (var left = Colliders.Count; left > 0; left--) Colliders[0].Attach();
        }
    } = true;

    public bool UseGravity { get; set; } = true;
    public bool FreezeRotation { get; set; }

    /// <summary>The share of its speed with which the body comes back from a hard landing.</summary>
    public float Bounciness { get; set; } = 0.3f;

    public float Friction { get; set; } = 0.6f;

    /// <summary>The share of its velocity that the body loses per second.</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>The highest speed at which the body is pushed out of something it overlaps.</summary>
    public float MaxDepenetrationVelocity { get; set; } = 10f;

    public Vector3 Velocity { get; set; }

    /// <summary>In radians per second about each world axis.</summary>
    public Vector3 AngularVelocity { get; set; }

    [Transient]
    internal List<Collider> Colliders { get; } = [];

    [Transient]
    internal Vector3 Acceleration { get; set; }

    /// <summary>Changes the velocity at once, whatever the body weighs.</summary>
    public void AddVelocity(Vector3 change)
    {
        if (!IsKinematic) Velocity += change;
    }

    /// <summary>Changes the velocity at once by a push at a world point, which also sets the body spinning.</summary>
    public void AddVelocityAt(Vector3 change, Vector3 point)
    {
        if (IsKinematic) return;
        var (center, inverseInertia) = MassLayout();
        Velocity += change;
        AngularVelocity += Vector3.Cross(point - center, change) * inverseInertia;
    }

    /// <summary>Accelerates the body during the next physics step.</summary>
    public void AddAcceleration(Vector3 acceleration)
    {
        if (!IsKinematic) Acceleration += acceleration;
    }

    protected override void OnEnable()
    {
        // Colliders that came to life before this body have not met it yet.
        if (Colliders.Count == 0)
        {
            foreach (var collider in GetComponentsInChildren<Collider>()) collider.Attach();
        }

        SetSimulated(!IsKinematic);
    }

    protected override void OnDisable()
    {
        Velocity = AngularVelocity = Acceleration = Vector3.Zero;
        SetSimulated(false);
    }

    /// <summary>The centre of mass and how readily the body spins, taking it for a uniform ball around its solid colliders.</summary>
    internal (Vector3 Center, float InverseInertia) MassLayout()
    {
        const float BallInertia = 0.4f;
        var extent = Extent.Empty;
        foreach (var collider in Colliders)
        {
            if (!collider.IsTrigger) extent = extent.With(collider.Volume.Extent);
        }

        if (extent == Extent.Empty) return (Transform.Position, 0);
        var radiusSquared = MathF.Max(extent.Size.LengthSquared() / 12f, 0.01f);
        return (extent.Center, FreezeRotation ? 0 : 1 / (BallInertia * radiusSquared));
    }

    private void SetSimulated(bool simulated)
    {
        _listedIn?.Remove(this);
        _listedIn = simulated ? PhysicsSystem.Current.DynamicBodies : null;
        _listedIn?.Add(this);
    }
}

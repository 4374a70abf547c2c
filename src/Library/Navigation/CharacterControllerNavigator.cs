/*
 * Moves a character controller by what others ask of it. Each frame the walking code adds a step
 * to Motion, then UpdatePosition joins it with velocity, impulses and gravity in one Move call and
 * measures the speed really reached. That speed decides whether the body counts as still, and a
 * still body with Carve set cuts its obstacle out of the navigation mesh. Rotation holds the
 * wanted facing, which the transform copies or smoothly follows. If Awake finds no controller, the
 * component disables itself on enabling and ignores orders to move.
 */
namespace Tidehaven.Library;

/// <summary>The navigator of every character: it follows path corners itself and moves a character controller.</summary>
public sealed partial class CharacterControllerNavigator : Navigator
{
    public const float CarveSpeedThreshold = 0.001f;
    private const float BodyHeight = 2f;
    private const float SkinWidth = 0.05f;
    private const float SpeedSmoothTime = 0.01f;

    /// <summary>The share of an impulse that is left after one second.</summary>
    private const float ImpulseRetention = 0.1f;

    internal NavigatorSize _size;
    internal bool _isFlying;
    internal float _moveSpeed = 5f;
    internal float _turnSpeed = 3600f;
    internal bool _useGravity = true;
    internal float _gravityMultiplier = 2f;
    internal float _maxFallingSpeed = 20f;
    internal float _smoothRotationTime;
    internal bool _carve;

    private bool _hasNoCharacterController;
    private NavObstacle? _navMeshObstacle;
    private Quaternion _rotation = Quaternion.Identity;
    private Vector3 _actualMotion, _impulseVelocity;
    private float _actualSpeed, _smoothSpeedVelocity, _smoothRotationVelocity, _gravitySpeed;

    public CharacterController CharacterController { get; set; } = null!;

    /// <summary>While set, the body is moved only by velocity, impulses and gravity.</summary>
    public bool IgnoreMotion { get; set; }

    public bool FreezeRotation { get; set; }

    /// <summary>How much facing the wrong way slows the walk, from 0 to 1.</summary>
    public float SpeedAngularMalusWeight { get; set => field = Maths.Clamp01(value); } = 1f;

    public override Vector3 Motion { get; set; }
    public override Vector3 ActualMotion => _actualMotion;
    public override float ActualSpeed => _actualSpeed;
    public override bool IsGrounded => _hasNoCharacterController || CharacterController is null || CharacterController.IsGrounded;
    public override bool IsFlying { get => _isFlying; set => _isFlying = value; }
    public override float MoveSpeed { get => _moveSpeed; set => _moveSpeed = value; }
    public override float TurnSpeed { get => _turnSpeed; set => _turnSpeed = value; }
    public override float SmoothRotationTime { get => _smoothRotationTime; set => _smoothRotationTime = value; }
    public override float GravityMultiplier { get => _gravityMultiplier; set => _gravityMultiplier = value; }

    /// <summary>The facing, about the vertical axis only. The shown rotation follows it.</summary>
    public override Quaternion Rotation { get => _rotation; set => _rotation = Quaternion.Euler(0, value.EulerAngles.Y, 0); }

    public override bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (value) _gravitySpeed = 0;
        }
    }

    public override bool Carve
    {
        get => _carve;
        set
        {
            if (_carve == value) return;
            _carve = value;
            // Switching off works at once; switching on while moving waits until UpdatePosition
            // sees the body come to rest.
            if (!value || _actualSpeed <= CarveSpeedThreshold) SetCarving(value);
        }
    }

    public override NavigatorSize Size
    {
        get => _size;
        set
        {
            if (_size == value) return;
            _size = value;
            _navMeshObstacle?.Radius = Radius;
        }
    }

    protected override void Awake()
    {
        base.Awake();
        CharacterController = GetComponent<CharacterController>()!;
        _hasNoCharacterController = CharacterController is null;
        if (CharacterController is not { } controller) return;

        var agent = NavSettings.AgentTypes[(int)_size];
        controller.SkinWidth = SkinWidth;
        // The controller's skin adds to its height and radius, so both are reduced by it: 2 - 2 *
        // 0.05 = 1.9 here.
        controller.Height = BodyHeight - 2 * SkinWidth;
        controller.Center = Vector3.Up * (BodyHeight / 2);
        controller.SlopeLimit = agent.MaxSlope;
        controller.StepOffset = agent.StepHeight;
        controller.OverlapRecovery = true;
        controller.Radius = agent.Radius - SkinWidth;

        // The obstacle has an object of its own outside the character, so it doesn't follow the
        // body: SetCarving and Warp place it, and OnDestroy must remove it.
        var carver = SceneObject.Create(Name + "_Obstacle", Navigation.Instance.ObstaclesTransform);
        _navMeshObstacle = carver.AddComponent<NavObstacle>(obstacle =>
        {
            obstacle.Enabled = false;
            obstacle.Shape = NavObstacleShape.Capsule;
            obstacle.Radius = Radius;
            obstacle.Height = BodyHeight;
            obstacle.Center = controller.Center;
        });
        SetCarving(_carve);
    }

    protected override void OnEnable()
    {
        if (_hasNoCharacterController)
        {
            Enabled = false;
            return;
        }

        Rotation = Transform.Rotation;
        UsesPathfinding = false;
        // Drops motion and velocity gathered while disabled, which would otherwise be spent in the
        // first move.
        Velocity = Motion = Vector3.Zero;
        _smoothRotationVelocity = 0;
        CharacterController.SimpleMove(Vector3.Zero);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        SetCarving(false);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_navMeshObstacle) Destroy(_navMeshObstacle!.Object);
        _hasNoCharacterController = true;
    }

    protected override void Update()
    {
        // Must come before UpdatePosition, which spends the motion added here; UpdateSqueeze
        // likewise sets whether characters block each other before the move.
        UpdateMove();
        UpdateSqueeze();
        UpdatePosition();
        UpdatePathfinding();
        UpdateShownRotation();
    }

    public void AddImpulse(Vector3 velocity) => _impulseVelocity += velocity;
    public void ResetImpulse() => _impulseVelocity = Vector3.Zero;

    /// <summary>The body lands at the next physics step; until then it is still where it was.</summary>
    public override void WarpTo(Vector3 position, Quaternion rotation, bool samplePosition)
    {
        if (_hasNoCharacterController) return;
        Run(Warp(samplePosition ? Navigation.Instance.SamplePosition(position, this) : position, rotation), Segment.FixedUpdate);
    }

    public override void DepenetrateCharacter()
    {
        if (!Navigation.HasInstance) return;
        var goal = Navigation.Instance.SamplePosition(Position, this);
        if (!IsAt(goal)) Run(GlideTo(goal), Segment.FixedUpdate);
    }

    private IEnumerator<Wait> Warp(Vector3 position, Quaternion rotation)
    {
        yield return Wait.Frame;
        Transform.SetPositionAndRotation(position, rotation);
        Rotation = rotation;
        if (_carve && _navMeshObstacle) _navMeshObstacle!.Transform.Position = position;
    }

    private IEnumerator<Wait> GlideTo(Vector3 goal)
    {
        const float SmoothTime = 0.1f;
        Vector3 position = Position, velocity = default;
        yield return Wait.Frame;
        while (!IsAt(goal))
        {
            // Writes its own running position back each step, so whatever else moved the body in
            // between is overridden. The loop ends within the arrival distance, and the last line
            // closes the gap.
            Position = position = Vector3.SmoothDamp(position, goal, ref velocity, SmoothTime);
            yield return Wait.Frame;
        }

        Position = goal;
    }

    private void UpdatePosition()
    {
        var before = Position;
        // Motion is a distance for this frame, while velocity and impulse are per second and so
        // need the frame time.
        _actualMotion = (IgnoreMotion ? Vector3.Zero : Motion) + (Velocity + _impulseVelocity) * Time.Delta;
        // Velocity lasts one frame, so whatever pushes the body must add it again each frame.
        Velocity = Vector3.Zero;
        if (Physics.IsSimulating) _actualMotion.Y -= SinkingSpeed() * Time.Delta;

        if (CharacterController.Enabled && _actualMotion.LengthSquared() >= 1e-10f)
        {
            CharacterController.Move(_actualMotion);
            Motion = Vector3.Zero;
            // The power of the frame time makes the decay independent of the frame rate: two
            // halves of a second each leave about 0.316, together 0.1. Below a speed of 0.1 the
            // rest is dropped, as the decay alone would only creep towards zero.
            _impulseVelocity *= _impulseVelocity.LengthSquared() > 0.01f ? MathF.Pow(ImpulseRetention, Time.Delta) : 0f;
        }

        // While time is stopped there is no speed to measure.
        if (Time.Delta <= 0) return;
        var wasStill = _actualSpeed <= CarveSpeedThreshold;
        // Measured from the distance covered, not the one asked for, so a body held by a wall
        // slows towards zero here.
        _actualSpeed =
            Maths.SmoothDamp(_actualSpeed, Vector3.Distance(Position, before) / Time.Delta, ref _smoothSpeedVelocity, SpeedSmoothTime);
        // Switches the obstacle only on a change between still and moving: setting off removes it,
        // and coming to rest puts it back at the new place.
        if (_carve && wasStill != _actualSpeed <= CarveSpeedThreshold) SetCarving(!wasStill);
    }

    // On the ground the body is pressed down at its walking speed, which keeps it on slopes.
    private float SinkingSpeed()
    {
        var isFalling = _useGravity && !CharacterController.IsGrounded;
        // Downward speed counts as positive. With a gravity of -10 and a multiplier of 2, a frame
        // of 0.02 seconds adds 0.4, so the cap of 20 is reached after 50 frames; touching the
        // ground or switching gravity off resets it to zero.
        _gravitySpeed = isFalling ? MathF.Min(_gravitySpeed - _gravityMultiplier * Time.Delta * Physics.Gravity.Y, _maxFallingSpeed) : 0f;
        return _useGravity && !isFalling ? ActualMoveSpeed : _gravitySpeed;
    }

    private void UpdateShownRotation()
    {
        if (SmoothRotationTime <= 0)
        {
            Transform.Rotation = Rotation;
            return;
        }

        float shown = Transform.EulerAngles.Y, wanted = Rotation.EulerAngles.Y;
        // Shifts the start by a full turn when the way is 180 degrees or longer: from 350 to 10
        // the difference is -340, the integer division gives -1, and the start becomes -10, so the
        // body turns 20 degrees, not 340.
        var shortWayStart = shown + (int)(wanted - shown) / 180 * 360;
        var yaw = Maths.SmoothDamp(shortWayStart, wanted, ref _smoothRotationVelocity, SmoothRotationTime);
        // The velocity is fed back into the next call, so a single NaN would spoil the frames
        // after it; the facing jumps to the wanted one instead.
        if (float.IsNaN(_smoothRotationVelocity)) (_smoothRotationVelocity, yaw) = (0, wanted);
        Transform.Rotation = Quaternion.Euler(0, yaw, 0);
    }

    private void SetCarving(bool carving)
    {
        if (_navMeshObstacle.OrNull() is not { } obstacle) return;
        obstacle.Enabled = carving;
        if (carving) obstacle.Transform.Position = Position;
    }
}

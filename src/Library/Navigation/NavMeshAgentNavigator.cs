/*
 * Moves a character in one of two ways: a NavAgent follows a path over the mesh, or, with the
 * agent disabled, a routine steps straight at the target. MoveTo picks the way and stores the
 * target, which Update and the routines read afresh, so a target that moves is followed on the
 * way. MoveStraight and Turn both write the rotation, so starting one kills the other. Nothing
 * runs before Navigation is enabled: until then OnEnable switches the component off and waits.
 */
namespace Tidehaven.Library;

/// <summary>A navigator that leaves path following to a <see cref="NavAgent"/>, and goes straight or turns by itself.</summary>
public sealed class NavMeshAgentNavigator : Navigator
{
    private const float SpeedSmoothTime = 0.01f;

    internal NavigatorSize _size;

    private Transform? _target;
    private Vector3? _previousPosition;
    /// <summary>
    /// The last destination that Update sent to the agent, kept so that a new path is asked for
    /// only when the target has moved.
    /// </summary>
    private Vector3 _previousTargetPositionSet;
    private float _moveSpeed, _actualSpeed, _smoothSpeedVelocity;
    private RoutineHandle _straightMove, _turn;
    private int _latestMoveToFrameCalled = -1;

    public NavAgent NavMeshAgent { get; private set; } = null!;

    public override float SmoothRotationTime { get; set; }
    public override bool ForceHoldPosition { get; set; }
    public override Vector3 Motion { get; set; }
    public override Transform? Target => _target;
    public override Vector3 TargetPosition => _target ? _target!.Position : Position;
    /// <summary>
    /// The agent's enabled state is the mode itself, so there is no separate flag to keep in step.
    /// </summary>
    public override bool UsesPathfinding { get => NavMeshAgent.Enabled; set => NavMeshAgent.Enabled = value; }
    public override float PathLength => NavMeshAgent.IsOnMesh ? NavMeshAgent.RemainingDistance : 0f;
    public override NavPathStatus PathStatus => NavMeshAgent.PathStatus;
    /// <summary>
    /// The frame check covers the frame of a MoveTo call, in which the agent may not yet report a
    /// remaining distance. A halted agent keeps its path, so the length alone would not do.
    /// </summary>
    public override bool IsMoving =>
        _latestMoveToFrameCalled == Time.Frame || (PathLength > 0 && !NavMeshAgent.IsHalted) || _straightMove.IsRunning;
    public override bool IsTurning => _turn.IsRunning;
    public override float ActualSpeed => _actualSpeed;
    public override float TurnSpeed { get => NavMeshAgent.AngularSpeed; set => NavMeshAgent.AngularSpeed = value; }

    public override float MoveSpeed
    {
        get => _moveSpeed;
        set
        {
            _moveSpeed = value;
            // Read after the field is set, so that the agent gets the speed that follows from the
            // new value.
            NavMeshAgent.Speed = ActualMoveSpeed;
        }
    }

    public override float MoveSpeedMultiplier
    {
        get => base.MoveSpeedMultiplier;
        set
        {
            base.MoveSpeedMultiplier = value;
            NavMeshAgent.Speed = ActualMoveSpeed;
        }
    }

    public override NavigatorSize Size
    {
        get => _size;
        set
        {
            if (_size == value) return;
            _size = value;
            FitAgent();
        }
    }

    public override bool IsFlying
    {
        get => NavMeshAgent.AreaMask == Navigation.FlightMask;
        set => NavMeshAgent.AreaMask = value ? Navigation.FlightMask : Navigation.GroundMask;
    }

    protected override void Awake()
    {
        base.Awake();
        NavMeshAgent = GetOrAddComponent<NavAgent>();
        FitAgent();
        // Only a mask equal to FlightMask counts as flying, so an agent set up that way stays a
        // flyer and any other mask becomes GroundMask.
        if (!IsFlying) NavMeshAgent.AreaMask = Navigation.GroundMask;
        _moveSpeed = NavMeshAgent.Speed;
    }

    protected override void OnEnable()
    {
        _previousPosition = null;
        // Infinitely far from any target, so the first Update with a target sends its destination
        // again.
        _previousTargetPositionSet = new Vector3(float.PositiveInfinity);
        _actualSpeed = 0;
        Velocity = Motion = Vector3.Zero;
        if (Navigation.Instance.Enabled)
        {
            NavMeshAgent.Enabled = true;
            return;
        }

        // Switching off here and on again once the meshes are built makes OnEnable run a second
        // time, and that run enables the agent.
        Enabled = false;
        Routines.After(Wait.Until(() => Navigation.Instance.Enabled), () => Enabled = true, this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        NavMeshAgent.Enabled = false;
    }

    protected override void Update()
    {
        if (NavMeshAgent.IsOnMesh)
        {
            // The limit is squared: 0.0001 means that the target must have moved more than 0.01
            // since the last destination sent.
            if (_target && !NavMeshAgent.IsHalted && (TargetPosition - _previousTargetPositionSet).Flat.LengthSquared() > 0.0001f)
            {
                NavMeshAgent.SetDestination(_previousTargetPositionSet = TargetPosition);
            }

            // Motion is a distance for this frame and Velocity is per second, so only the latter
            // is scaled by time. Both are cleared below even when the agent is off the mesh, so a
            // lasting push must be set again each frame.
            var offset = Motion + Velocity * Time.Delta;
            if (offset.LengthSquared() >= 1e-10f) NavMeshAgent.Move(offset);
        }

        Velocity = Motion = Vector3.Zero;
        // Speed is measured from the real change of place: 0.1 units in 0.02 seconds gives 5
        // before smoothing. The first frame after enabling has no earlier place, and a zero delta
        // would divide by zero, so both are skipped.
        if (_previousPosition is { } previous && Time.Delta > 0)
        {
            var speed = Vector3.Distance(Position, previous) / Time.Delta;
            _actualSpeed = Maths.SmoothDamp(_actualSpeed, speed, ref _smoothSpeedVelocity, SpeedSmoothTime);
        }

        _previousPosition = Position;
    }

    public override void MoveTo(Transform target, bool usesPathfinding)
    {
        UsesPathfinding = usesPathfinding;
        if (!usesPathfinding)
        {
            _target = target;
            // A routine already under way reads the new target at its next step and needs no
            // restart.
            if (_straightMove.IsRunning) return;
            _turn.Kill();
            _straightMove = Run(MoveStraight());
        }
        else if (NavMeshAgent.IsOnMesh)
        {
            _target = target;
            // Undoes the halt that an earlier Stop or LookAt left on the agent. Off the mesh this
            // branch is not reached, and the old target stays.
            NavMeshAgent.IsHalted = false;
            KillRoutines();
            if (!target) return;
            NavMeshAgent.SetDestination(target.Position);
            _latestMoveToFrameCalled = Time.Frame;
        }
    }

    public override void LookAt(Transform target, bool autoStop)
    {
        _target = target;
        if (_turn.IsRunning) return;
        Halt();
        _straightMove.Kill();
        _turn = Run(Turn());
    }

    public override void WarpTo(Vector3 position, Quaternion rotation, bool samplePosition)
    {
        NavMeshAgent.Warp(position);
        Rotation = rotation;
        // Keeps the jump from being measured as a burst of speed in the next Update.
        _previousPosition = position;
    }

    public override void Stop()
    {
        Halt();
        _target = null;
        KillRoutines();
    }

    public override Vector3 GetPredictedPosition(float time) => Vector3.Zero;

    // An agent keeps itself on the mesh.
    public override void DepenetrateCharacter() { }

    private IEnumerator<Wait> MoveStraight()
    {
        while (Enabled)
        {
            TurnTowardTarget();
            Position = Vector3.MoveTowards(Position, TargetPosition, ActualMoveSpeed * Time.Delta);
            // The limit is squared, so the routine ends about 0.03 from the target. It does not
            // start again by itself if the target then moves on.
            if (Vector3.DistanceSquared(Position, TargetPosition) < 0.001f) yield break;
            yield return Wait.Frame;
        }
    }

    /// <summary>
    /// The condition does the turning: TurnTowardTarget runs first and Forward is read after it, so
    /// the test sees this frame's step. A dot product above 0.999 leaves less than about 2.6
    /// degrees.
    /// </summary>
    private IEnumerator<Wait> Turn()
    {
        while (Enabled && Vector3.Dot(TurnTowardTarget() * Vector3.Forward, Forward) <= 0.999f) yield return Wait.Frame;
    }

    /// <summary>Turns as far as a frame allows and returns the rotation that faces the target.</summary>
    private Quaternion TurnTowardTarget()
    {
        var facing = Quaternion.LookRotation(TargetPosition - Position);
        Rotation = Quaternion.RotateTowards(Rotation, facing, TurnSpeed * Time.Delta);
        return facing;
    }

    private void Halt()
    {
        if (NavMeshAgent.IsOnMesh) NavMeshAgent.IsHalted = true;
    }

    private void KillRoutines()
    {
        _straightMove.Kill();
        _turn.Kill();
    }

    /// <summary>
    /// The agent type decides which mesh is walked and must change together with the radius, so
    /// both are set here, at the start and on each change of size.
    /// </summary>
    private void FitAgent() => (NavMeshAgent.AgentType, NavMeshAgent.Radius) = (Navigation.Instance.GetAgentTypeID(_size), Radius);
}

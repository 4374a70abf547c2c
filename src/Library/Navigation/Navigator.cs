namespace Tidehaven.Library;

/// <summary>The value is also the index of the agent type that navigation uses for the size.</summary>
public enum NavigatorSize { Small, Medium, Large }

public enum NavigatorTargetType { Transform, Position }

/// <summary>Moves a character: walks, turns, warps and pushes it, and notices when it is getting nowhere.</summary>
public abstract class Navigator : Component
{
    private const float StuckAfter = 0.5f;
    private const float StuckFor = 1f;

    private Transform _targetInternal = null!;
    private bool _usesPathfinding;
    private bool _checkStuck;
    private Vector3 _stuckPosition, _stuckForward;
    private float _latestStuckCheckTime;

    public delegate void EventHandler(Navigator navigator);
    public delegate void PathChangedEventHandler(Navigator navigator);

    public event EventHandler? Stuck;
    public event PathChangedEventHandler? PathChanged;

    [Transient]
    public bool IsInitialized { get; set; }

    public bool IsStuck { get; private set; }

    /// <summary>An extra velocity for the next frame only, so whoever pushes adds to it every frame.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>The cost that this navigator's ground paths give to the area numbered 1.</summary>
    public float SlowCost { get; set; } = 1f;

    public abstract Transform? Target { get; }
    public abstract Vector3 TargetPosition { get; }
    public abstract bool IsMoving { get; }
    public abstract bool IsTurning { get; }
    public abstract bool ForceHoldPosition { get; set; }

    /// <summary>The displacement still to be applied at the next frame step.</summary>
    public abstract Vector3 Motion { get; set; }

    public abstract float ActualSpeed { get; }
    public abstract float MoveSpeed { get; set; }
    public abstract float TurnSpeed { get; set; }
    public abstract float SmoothRotationTime { get; set; }
    public abstract NavigatorSize Size { get; set; }
    public abstract bool IsFlying { get; set; }

    /// <summary>Whether the character cuts its outline out of the navigation mesh while it stands still.</summary>
    public virtual bool Carve { get => false; set { } }

    public virtual float PathLength => 0f;
    public virtual NavPathStatus PathStatus => NavPathStatus.Complete;
    public virtual bool IsGrounded => true;
    public virtual bool UseGravity { get => false; set => throw new NotSupportedException(); }
    public virtual float GravityMultiplier { get => 1f; set => throw new NotSupportedException(); }
    public virtual Vector3 ActualMotion => Motion;
    public virtual float MoveSpeedMultiplier { get; set; } = 1f;
    public virtual Quaternion Rotation { get => Transform.Rotation; set => Transform.Rotation = value; }

    public virtual bool UsesPathfinding
    {
        get => _usesPathfinding;
        set
        {
            if (value && !_usesPathfinding)
            {
                TakeStuckReference();
                IsStuck = false;
            }

            _usesPathfinding = value;
        }
    }

    public bool CheckStuck
    {
        get => _checkStuck;
        set
        {
            _checkStuck = value;
            if (!value) SetStuck(false);
        }
    }

    /// <summary>Writing moves the object directly, past any character controller.</summary>
    public Vector3 Position { get => Transform.Position; set => Transform.Position = value; }

    public Vector3 Forward
    {
        get => Rotation * Vector3.Forward;
        set
        {
            if (value.LengthSquared() >= 0.00001f) Rotation = Quaternion.LookRotation(value.Flat);
        }
    }

    public NavigatorTargetType CurrentTargetType =>
        ReferenceEquals(Target, _targetInternal) ? NavigatorTargetType.Position : NavigatorTargetType.Transform;

    public float ActualMoveSpeed => MoveSpeedMultiplier * MoveSpeed;
    public float Radius => Navigation.Instance.GetAgentRadius(Size);

    protected override void Awake()
    {
        _targetInternal = SceneObject.Create(Name + "_MoveTarget", Navigation.Instance.TargetsTransform).Transform;
        IsInitialized = true;
    }

    protected override void OnDisable() => _usesPathfinding = false;

    protected override void OnDestroy()
    {
        if (_targetInternal) Destroy(_targetInternal.Object);
    }

    protected override void LateUpdate()
    {
        if (!UsesPathfinding || !CheckStuck) return;
        var waited = Time.Now - _latestStuckCheckTime;
        if (IsStuck)
        {
            if (waited >= StuckFor) SetStuck(false);
        }
        else if (!IsMoving || IsGettingSomewhere())
        {
            TakeStuckReference();
        }
        else if (waited >= StuckAfter)
        {
            SetStuck(true);
        }
    }

    /// <summary>Walks to a target and keeps following it while it moves.</summary>
    public abstract void MoveTo(Transform target, bool usesPathfinding);

    /// <summary>Turns toward a target without walking. Without <paramref name="autoStop"/> the order never ends by itself.</summary>
    public abstract void LookAt(Transform target, bool autoStop);

    public abstract void WarpTo(Vector3 position, Quaternion rotation, bool samplePosition);
    public abstract void Stop();
    public abstract Vector3 GetPredictedPosition(float time);

    /// <summary>Brings a body that stands off the navigation mesh back onto it.</summary>
    public abstract void DepenetrateCharacter();

    public void MoveTo(Vector3 position, bool usesPathfinding) => MoveTo(PlaceOwnTarget(position), usesPathfinding);
    public void LookAt(Vector3 position, bool autoStop) => LookAt(PlaceOwnTarget(position), autoStop);
    public void WarpTo(Transform target, bool samplePosition) => WarpTo(target.Position, target.Rotation, samplePosition);
    public void RaisePathChanged() => PathChanged?.Invoke(this);
    public void RaiseStuck() => Stuck?.Invoke(this);

    // A body that is not awake yet, or already gone, has no target of its own; an order to its own transform is no order.
    private Transform PlaceOwnTarget(Vector3 position)
    {
        if (!_targetInternal) return IsDestroyed ? _targetInternal : Transform;
        _targetInternal.Position = position;
        return _targetInternal;
    }

    // On a path that cannot end at its goal, shuffling and turning about are no progress either.
    private bool IsGettingSomewhere()
    {
        var moved = (Position - _stuckPosition).Flat.LengthSquared();
        return PathStatus == NavPathStatus.Complete ? moved >= 0.005f || Vector3.Dot(_stuckForward, Forward) <= 0.999f : moved >= 0.15f;
    }

    private void TakeStuckReference() => (_stuckPosition, _stuckForward, _latestStuckCheckTime) = (Position, Forward, Time.Now);

    private void SetStuck(bool stuck)
    {
        if (IsStuck == stuck) return;
        IsStuck = stuck;
        _latestStuckCheckTime = Time.Now;
        if (stuck) RaiseStuck();
    }
}

/*
 * Walks a character to a target or turns it on the spot, one step a frame. MoveTo, LookAt and Stop
 * only record an order in the shared fields; UpdateMove then carries it out through Walk and
 * MoveOneStep, which turn the body and add to Motion, and the position update later spends that
 * motion. With pathfinding on, UpdatePathfinding asks the navigation service for a path at
 * intervals, and the service answers through EvaluatePathfinding, which refills the corner buffer
 * and starts again at corner 1. Without it, the walk heads straight for the target.
 */
namespace Tidehaven.Library;

public sealed partial class CharacterControllerNavigator
{
    private const int MaxCorners = 16;
    private const float PathInterval = 0.2f;
    private const float ArrivalDistance = 0.1f;
    private const float FacingTolerance = 1f;

    // The results of a step besides the share of it that is left at a corner.
    private const float StillOnTheWay = -1f;
    private const float DoneTurning = -2f;

    private readonly NavPath _navMeshPath = new();
    private readonly Vector3[] _navMeshPathCorner = new Vector3[MaxCorners];
    private int _navMeshPathCornerCount;
    private int _navMeshPathCornerIndex = 1;
    private float _pathfindingUpdateTimeLeft = float.NegativeInfinity;
    private Transform? _target;
    private bool _autoStop, _isUpdatingMove, _isTurningInternal, _holdPositionInternal;

    public override Transform? Target => _target;
    /// <summary>
    /// Falls back to the body's own position when the target is unset or gone, so a last leg then
    /// counts as arrived.
    /// </summary>
    public override Vector3 TargetPosition => _target ? _target!.Position : Position;
    public override NavPathStatus PathStatus => _navMeshPath.Status;
    public override bool ForceHoldPosition { get; set; }
    public override bool IsMoving => _isUpdatingMove && !HoldPosition;
    public override bool IsTurning => _isUpdatingMove && _isTurningInternal;
    public bool HoldPosition => _holdPositionInternal || ForceHoldPosition;

    /// <summary>The number of corners still ahead.</summary>
    public int PathCornerCount => _navMeshPathCornerCount < 1 ? 0 : _navMeshPathCornerCount - _navMeshPathCornerIndex;

    /// <summary>Where the walk heads now. The last leg always heads for the target itself.</summary>
    public Vector3 NextMoveCorner => IsOnLastLeg ? TargetPosition : _navMeshPathCorner[_navMeshPathCornerIndex];

    public override float PathLength
    {
        get
        {
            var (length, from) = (0f, Position);
            for (var i = _navMeshPathCornerIndex; i < _navMeshPathCornerCount; from = _navMeshPathCorner[i++])
            {
                length += (_navMeshPathCorner[i] - from).Flat.Length();
            }

            return length;
        }
    }

    public override bool UsesPathfinding
    {
        get => base.UsesPathfinding;
        set
        {
            if (value == base.UsesPathfinding) return;
            // Minus infinity makes the next update request a path at once instead of waiting out
            // the interval.
            if (value) _pathfindingUpdateTimeLeft = float.NegativeInfinity;
            else (_navMeshPathCornerCount, _navMeshPathCorner[1], _navMeshPathCornerIndex) = (2, TargetPosition, 1);
            base.UsesPathfinding = value;
        }
    }

    /// <summary>
    /// With 5 corners, index 3 still heads for a stored corner, while index 4 is the last leg and
    /// follows the live target instead of the path's end.
    /// </summary>
    private bool IsOnLastLeg => !UsesPathfinding || HoldPosition || _navMeshPathCornerIndex >= _navMeshPathCornerCount - 1;

    /// <summary>The corner a number of places after the current one.</summary>
    public Vector3 GetCornerAtIndex(int i) => _navMeshPathCorner[Math.Min(_navMeshPathCornerIndex + i, MaxCorners - 1)];

    public override void MoveTo(Transform target, bool usesPathfinding)
    {
        const float TooNear = 0.02f;
        if (_hasNoCharacterController) return;
        UsesPathfinding = usesPathfinding;
        if (!target || (target.Position - Position).Flat.LengthSquared() < TooNear * TooNear)
        {
            _target = null;
            return;
        }

        // The requested path comes only later, so a walker at rest gets one straight leg in place
        // of leftover corners; one already walking keeps its old path until the new one arrives.
        if (!IsMoving) (_navMeshPathCorner[1], _navMeshPathCornerCount) = (target.Position.WithY(Position.Y), 2);
        (_target, _holdPositionInternal, _autoStop, _isUpdatingMove) = (target, false, true, true);
        NoteApproach(float.PositiveInfinity);
    }

    public override void LookAt(Transform target, bool autoStop)
    {
        if (_hasNoCharacterController || !target) return;
        if (autoStop && Vector3.Angle((target.Position - Position).Flat, Forward) < FacingTolerance) return;
        (_target, _holdPositionInternal, _autoStop, _isUpdatingMove) = (target, true, autoStop, true);
    }

    public override void Stop()
    {
        if (_hasNoCharacterController) return;
        (_target, _holdPositionInternal, _autoStop, _isUpdatingMove) = (null, false, true, false);
        // Comes after the target is cleared, because the setter stores TargetPosition as the only
        // corner, and that must now be the body's own position.
        UsesPathfinding = false;
    }

    public override Vector3 GetPredictedPosition(float time)
    {
        if (_hasNoCharacterController || !IsMoving) return Position;
        var distance = ActualSpeed * time;
        return Navigation.Instance.SamplePosition(UsesPathfinding ? PointAlongPath(distance) : Position + Forward * distance, this);
    }

    /// <summary>Takes a fresh path; the navigation service calls this when it answers the navigator's request.</summary>
    public void EvaluatePathfinding()
    {
        if (!UsesPathfinding || !_target || IsDestroyed) return;
        var goal = _target!.Position;
        if (Navigation.Instance.SamplePosition(goal, out var hit, this)) goal = hit.Position.WithY(goal.Y);
        Navigation.Instance.CalculatePath(this, goal, _navMeshPath);
        _navMeshPathCornerCount = _navMeshPath.CopyCorners(_navMeshPathCorner);
        _navMeshPathCornerIndex = 1;
        RaisePathChanged();
    }

    private void UpdatePathfinding()
    {
        if (!UsesPathfinding || (_pathfindingUpdateTimeLeft -= Time.Delta) > 0) return;
        _pathfindingUpdateTimeLeft = PathInterval;
        Navigation.Instance.RequestCalculation(this);
    }

    private void UpdateMove()
    {
        if (!_isUpdatingMove) return;
        // With an incomplete path and no corner left ahead, the order is dropped at once, not
        // after the dead-end patience of HasGivenUp.
        if (UsesPathfinding && PathStatus == NavPathStatus.Partial && PathCornerCount == 0)
        {
            Stop();
            return;
        }

        // Only LookAt can turn auto-stop off; the body then goes on facing a moving target.
        // HasGivenUp doesn't end a turn on the spot, since holding position resets its timer.
        _isUpdatingMove = !(Walk() && _autoStop) && !HasGivenUp();
    }

    /// <summary>Adds this frame's step to the motion, and says whether the order has been carried out.</summary>
    private bool Walk()
    {
        for (var share = 1f; ;)
        {
            var wasLastLeg = IsOnLastLeg;
            share = MoveOneStep(NextMoveCorner, share);
            if (share < 0) return share == DoneTurning;
            // Position hasn't changed yet, as the motion is applied later in the frame. Arrival is
            // therefore judged from where the frame began, and a last step of 0.3 is reported as
            // arrival one frame later.
            if (IsAt(TargetPosition)) return true;

            // A long step that ends on the target has nowhere further to go; stepping again would overshoot for ever.
            if (wasLastLeg) return false;
            _navMeshPathCornerIndex++;
        }
    }

    private float MoveOneStep(Vector3 corner, float share)
    {
        const float TurningDistance = 0.05f;
        var offset = (corner - Position).Flat;
        var distance = offset.Length();
        var direction = offset.Normalized;
        var angle = distance > TurningDistance ? Vector3.Angle(direction, Forward) : 0f;
        var maxTurn = TurnSpeed * Time.Delta;
        _isTurningInternal = angle > FacingTolerance;
        if (distance > TurningDistance && !FreezeRotation)
        {
            var turn = Vector3.Cross(Forward, direction).Y >= 0 ? maxTurn : -maxTurn;
            // Turns by at most one frame's share, which is 60 degrees at 3600 a second and 60
            // frames a second, and takes the exact direction once that is within reach, so it
            // can't swing past.
            Rotation = angle > maxTurn ? Quaternion.Euler(0, turn, 0) * Rotation : Quaternion.LookRotation(offset);
        }

        if (HoldPosition) return angle > maxTurn ? StillOnTheWay : DoneTurning;

        var angleLeft = _isTurningInternal ? Vector3.Angle(direction, Forward) : 0f;
        // Slows by the angle still left after turning: with a weight of 1, 90 degrees leave half
        // the speed and 180 degrees none.
        var fullStep = Time.Delta * ActualMoveSpeed * (1 - angleLeft / 180f * SpeedAngularMalusWeight);
        if (distance < fullStep * share)
        {
            Motion += offset;
            return share >= 1 && UsesPathfinding ? 1 - distance / (fullStep * share) : 0f;
        }

        Motion += direction * fullStep;
        return StillOnTheWay;
    }

    private Vector3 PointAlongPath(float distance)
    {
        var from = Position;
        // With legs of 3 and 4 and a distance of 5, the first leg uses up 3, and the remaining 2
        // end halfway along the second.
        for (var i = _navMeshPathCornerIndex; i < _navMeshPathCornerCount; from = _navMeshPathCorner[i++])
        {
            var leg = (_navMeshPathCorner[i] - from).Flat.Length();
            if (distance < leg) return Vector3.Lerp(from, _navMeshPathCorner[i], distance / leg);
            distance -= leg;
        }

        return TargetPosition;
    }

    private bool IsAt(Vector3 point) => (point - Position).Flat.LengthSquared() < ArrivalDistance * ArrivalDistance;
}

/*
 * Each LateUpdate takes the head's animated rotation, asks GetDesiredDirection where to look,
 * smooths toward that from the last direction and writes the bone back. TurnAsFarAsAllowed
 * enforces the maximum angle, both on the wish and on the smoothed result. The target setter also
 * keeps the time that decides whether LateUpdate runs: throughout tracking, and for ReturnDuration
 * afterwards so the head can ease back.
 */
namespace Tidehaven.Library;

/// <summary>Turns the head bone toward a point of interest, on top of the animated pose and within a maximum angle.</summary>
public sealed class CharacterHeadAnimation : Component
{
    private const float ReturnDuration = 2f;
    private const float GiveUpFactor = 1.5f;

    internal Transform _headTransform = null!;
    internal Vector3 _headTransformEulerCorrection;
    internal float _headMaxAngle = 60f;

    private CharacterAnimation? _characterAnimation;
    private Transform? _headTrackingTarget;
    /// <summary>
    /// Positive infinity while a target is set keeps the elapsed time below ReturnDuration; the
    /// initial negative infinity puts it above, so an unused tracker does nothing.
    /// </summary>
    private float _latestHeadTrackingTargetUnsetTime = float.NegativeInfinity;
    private Vector3 _headTrackingCurrentDirection;
    private Vector3 _smoothHeadTrackingVelocity;
    private Quaternion _correction;

    public Transform HeadTransform => _headTransform;
    public Vector3 HeadTransformEulerCorrection => _headTransformEulerCorrection;
    public float HeadMaxAngle => _headMaxAngle;
    /// <summary>
    /// Added to the target's position in world axes, so it does not turn with the target.
    /// </summary>
    public Vector3 HeadTrackingTargetOffset { get; set; }

    public Transform? HeadTrackingTarget
    {
        get => _headTrackingTarget;
        set
        {
            var target = value.OrNull();
            if (ReferenceEquals(target, _headTrackingTarget))
                return;
            if (_headTrackingTarget is null)
                _headTrackingCurrentDirection = _headTransform.Forward;
            _headTrackingTarget = target;
            _latestHeadTrackingTargetUnsetTime = target is null ? Time.Now : float.PositiveInfinity;
        }
    }

    protected override void Awake()
    {
        _characterAnimation = GetComponent<CharacterAnimation>();
        // Computed once here, so later changes to the Euler angles do not reach the tracking.
        _correction = Quaternion.Euler(_headTransformEulerCorrection);
        if (_headTransform)
            _characterAnimation?.Animator?.Pin(_headTransform);
    }

    protected override void LateUpdate()
    {
        // A sleeping animator does not re-pose the head, so each frame's turn would add to the last.
        if (Time.Now - _latestHeadTrackingTargetUnsetTime > ReturnDuration || _characterAnimation is not { Sleep: false }
            || !_headTransform)
            return;

        // The correction maps the bone's axes to the face's. Its inverse is applied on writing, so
        // that the face and not the bone looks along the direction.
        var face = _headTransform.Rotation * _correction;
        var (facing, up) = (face * Vector3.Forward, face * Vector3.Up);
        var desired = GetDesiredDirection(facing);
        var smoothTime = _headTrackingTarget is null ? 0.1f : 0.2f;
        var direction = Vector3.SmoothDamp(_headTrackingCurrentDirection, desired, ref _smoothHeadTrackingVelocity, smoothTime);
        // The animated pose can turn away faster than the smoothing follows, so the limit is
        // checked again on the smoothed direction.
        if (Vector3.Angle(direction.Normalized, facing) > _headMaxAngle)
            direction = TurnAsFarAsAllowed(facing, direction.Normalized);
        _headTrackingCurrentDirection = direction;
        // A zero vector has no direction to look along, so the animated pose is kept.
        if (direction != Vector3.Zero)
            _headTransform.Rotation = Quaternion.LookRotation(direction, up) * Quaternion.Inverse(_correction);
    }

    /// <summary>
    /// Passing the same target again still updates the offset, and leaving the offset out resets it
    /// to zero.
    /// </summary>
    public void SetHeadTrackingTarget(Transform? target, Vector3 offset = default)
    {
        HeadTrackingTarget = target;
        HeadTrackingTargetOffset = offset;
    }

    private Vector3 GetDesiredDirection(Vector3 facing)
    {
        // Goes through the property and not the field, so that the return period starts.
        if (_headTrackingTarget is { IsDestroyed: true })
            HeadTrackingTarget = null;
        // While paused the head eases back to the pose, but the target is kept and tracking
        // resumes afterwards.
        if (_headTrackingTarget is null || _characterAnimation!.IsProceduralAnimationsPaused)
            return facing;

        var toTarget = _headTrackingTarget.Position + HeadTrackingTargetOffset - _headTransform.Position;
        var angle = Vector3.Angle(facing, toTarget);
        if (angle <= _headMaxAngle)
            return toTarget;

        // With a maximum of 60 degrees, a target at 50 is faced directly, one at 80 gets a
        // 60-degree turn, and one past 90 is given up. The outcome is then mixed with the facing,
        // by 80 / 180 or about 0.44 in the second case.
        var turned = angle > GiveUpFactor * _headMaxAngle ? facing : TurnAsFarAsAllowed(facing, toTarget);
        return Vector3.Lerp(turned.Flat, facing, angle / 180f);
    }

    /// <summary>The facing turned toward a direction by the maximum angle, at that direction's length.</summary>
    private Vector3 TurnAsFarAsAllowed(Vector3 facing, Vector3 toward) =>
        Quaternion.RotateTowards(Quaternion.Identity, Quaternion.FromToRotation(facing, toward), _headMaxAngle) * facing * toward.Length();
}

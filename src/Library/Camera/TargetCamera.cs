/*
 * Each LateUpdate smooths CurrentPosition toward TargetPosition, and UpdatePivot then places the
 * pivot there with the shake added. The target is either a tracked transform or an internal one
 * that holds a fixed point, so both cases are read the same way. Warping skips the smoothing but
 * shares the last step. The field of view is kept apart from the screen's shape by a coefficient
 * that FitScreen renews.
 */
namespace Tidehaven.Library;

/// <summary>The camera rig: follows a point smoothly, looks at it from a pitch, yaw and distance, and shakes.</summary>
/// <remarks>It follows after the characters have made their late moves.</remarks>
[ExecutionOrder(100)]
public sealed class TargetCamera : Singleton<TargetCamera>
{
    public const float ReferenceAspectRatio = 16f / 9f;
    public const float DefaultShakeMagnitude = 0.25f;
    public const float DefaultShakeInterval = 0.15f;

    private const float MinShakeMagnitude = 0.1f;
    /// <summary>
    /// Just below MinShakeMagnitude, so even the weakest requested shake shows, and the fade-out
    /// ends soon after passing it.
    /// </summary>
    private const float IdleShakeMagnitude = 0.099f;

    public static readonly Vector3 ShakeDirection = Vector3.Up;

    internal Camera _uiCamera = null!;
    internal Camera _mainCamera = null!;
    internal Transform _targetTransform = null!;
    internal Transform _positionTransform = null!;
    internal float _positionSmoothTime = 0.1f;
    internal Transform? _trackedTargetTransform;

    private Transform _trackedTargetTransformInternal = null!;
    private Vector3 _smoothPositionVelocity;
    private float _fovAspectCoefficient = 1f;
    private float _shakeTimeLeft = float.NegativeInfinity;
    private float _shakeMagnitude = DefaultShakeMagnitude;
    private float _shakeInterval = DefaultShakeInterval;

    public Camera UICamera => _uiCamera;
    public Camera MainCamera => _mainCamera;

    /// <summary>The pivot.</summary>
    public Transform TargetTransform => _targetTransform;

    /// <summary>The holder of the cameras.</summary>
    public Transform PositionTransform => _positionTransform;

    /// <summary>
    /// Null means no limit. The bounds are applied whenever the target is read, so a change takes
    /// effect on the next follow step.
    /// </summary>
    public Bounds? ScrollBounds { get; set; }

    /// <summary>The smoothed point, before the shake.</summary>
    public Vector3 CurrentPosition { get; set; }

    /// <summary>Divides the smooth time: infinity follows at once and 0 freezes.</summary>
    public float NormalizedSpeed { get; set; } = 1f;

    public float PositionSmoothTime { get => _positionSmoothTime; set => _positionSmoothTime = value; }

    public float Pitch
    {
        get => _targetTransform.LocalEulerAngles.X;
        set => _targetTransform.LocalEulerAngles = _targetTransform.LocalEulerAngles.WithX(value);
    }

    public float Yaw
    {
        get => _targetTransform.LocalEulerAngles.Y;
        set => _targetTransform.LocalEulerAngles = _targetTransform.LocalEulerAngles.WithY(value);
    }

    /// <summary>
    /// The cameras sit behind the pivot on its negative Z axis: a distance of 10 is a local Z of
    /// -10.
    /// </summary>
    public float Distance
    {
        get => -_positionTransform.LocalPosition.Z;
        set => _positionTransform.LocalPosition = _positionTransform.LocalPosition.WithZ(-value);
    }

    public float TargetHeight
    {
        get => _targetTransform.LocalPosition.Y;
        set => _targetTransform.LocalPosition = _targetTransform.LocalPosition.WithY(value);
    }

    /// <summary>The field of view as authored for 9:16; taller screens get a wider one.</summary>
    public float FOV
    {
        get => _mainCamera.FieldOfView / _fovAspectCoefficient;
        set => _mainCamera.FieldOfView = _uiCamera.FieldOfView = value * _fovAspectCoefficient;
    }

    public Vector3 TargetPosition
    {
        get
        {
            // With nothing left to track, reading also pins the internal target at the current
            // point, so the rig stays there.
            if (_trackedTargetTransform == null)
                return TargetPosition = CurrentPosition;
            return Clamp(_trackedTargetTransform.Position);
        }
        set
        {
            // Assigning a position ends the tracking of any other transform.
            _trackedTargetTransformInternal.Position = value;
            _trackedTargetTransform = _trackedTargetTransformInternal;
        }
    }

    /// <summary>What the rig follows. Setting none holds it where it was heading.</summary>
    public Transform? TrackedTargetTransform
    {
        get => _trackedTargetTransform;
        set
        {
            // Not a no-op: the getter reads the old target's clamped position and the setter
            // stores it in the internal transform.
            if (value == null)
                TargetPosition = TargetPosition;
            else
                _trackedTargetTransform = value;
        }
    }

    /// <summary>
    /// Height over width relative to 16:9, never below 1. A 9:18 screen gives 2 / 1.778 = 1.125,
    /// and landscape screens give 1.
    /// </summary>
    private static float ScreenCoefficient => MathF.Max((float)Screen.Height / Screen.Width / ReferenceAspectRatio, 1f);

    protected override void OnAwake()
    {
        _trackedTargetTransformInternal = Object.AddChild("CameraTrackedTarget_Internal").Transform;
        _trackedTargetTransform ??= _trackedTargetTransformInternal;
        FitScreen();
    }

    protected override void OnEnable()
    {
        _smoothPositionVelocity = Vector3.Zero;
        // Starts at the target, so the rig does not glide in from where it was when disabled.
        CurrentPosition = TargetPosition;
    }

    protected override void LateUpdate()
    {
        if (_fovAspectCoefficient != ScreenCoefficient)
            FitScreen();
        if (float.IsPositiveInfinity(NormalizedSpeed) || _positionSmoothTime <= 0f)
        {
            WarpToTargetPosition();
            return;
        }
        // A speed of 2 halves the smooth time. At 0 the point stays put, but UpdatePivot still
        // runs and a shake goes on.
        if (NormalizedSpeed > 0f)
            CurrentPosition =
                Vector3.SmoothDamp(CurrentPosition, TargetPosition, ref _smoothPositionVelocity, _positionSmoothTime / NormalizedSpeed);
        UpdatePivot();
    }

    /// <summary>Starts or retunes the vertical shake. It can shorten a running shake but never lengthens it.</summary>
    public void Shake(float duration, float magnitude = DefaultShakeMagnitude, float interval = DefaultShakeInterval)
    {
        // With 0.5 s left, a request for 2 s keeps 0.5 and one for 0.2 s cuts it to 0.2. Magnitude
        // and interval are replaced either way.
        _shakeTimeLeft = _shakeTimeLeft > 0f ? MathF.Min(duration, _shakeTimeLeft) : duration;
        _shakeMagnitude = MathF.Max(magnitude, MinShakeMagnitude);
        _shakeInterval = interval;
    }

    /// <summary>
    /// Also stops following the tracked transform; use WarpToTargetPosition to jump and keep
    /// following.
    /// </summary>
    public void WarpTo(Vector3 position)
    {
        TargetPosition = Clamp(position);
        WarpToTargetPosition();
    }

    public void WarpToTargetPosition()
    {
        // Leftover velocity would carry the rig past the target on the next smoothed frame.
        _smoothPositionVelocity = Vector3.Zero;
        CurrentPosition = TargetPosition;
        UpdatePivot();
    }

    private Vector3 Clamp(Vector3 position) => ScrollBounds?.ClosestPoint(position) ?? position;

    private void FitScreen()
    {
        // Must be read before the coefficient changes, since FOV divides by it. An authored 40
        // becomes 45 on the cameras at 1.125 and still reads as 40.
        var fov = FOV;
        _fovAspectCoefficient = ScreenCoefficient;
        FOV = fov;
    }

    /// <summary>
    /// Advances the shake by one frame's time per call, so an extra warp within a frame also uses
    /// up shake time.
    /// </summary>
    private void UpdatePivot()
    {
        if (_shakeTimeLeft > 0f)
            _shakeTimeLeft -= Time.Delta;
        else
            _shakeMagnitude -= Time.Delta;
        var offset = Vector3.Zero;
        if (_shakeMagnitude > IdleShakeMagnitude && _shakeInterval > 0f)
        {
            // Rises and falls once per interval: at 0.15 s the peak comes after 0.075 s. Taking
            // off 0.5 centres it, so a magnitude of 0.25 moves the pivot by up to 0.125 each way.
            var wave = Maths.SmoothStep(0f, 1f, Maths.PingPong(2f * Time.Now / _shakeInterval % 2f, 1f));
            offset = ShakeDirection * _shakeMagnitude * (wave - 0.5f);
        }
        // The offset is left out of CurrentPosition, so the shake does not feed back into the
        // smoothing.
        _targetTransform.LocalPosition = CurrentPosition + offset;
        _mainCamera.FocusDistance = Distance;
    }
}

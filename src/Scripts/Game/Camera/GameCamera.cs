namespace Tidehaven.Scripts;

/// <summary>Drives the camera rig: follows the player and takes its look from the top of a priority list of profiles.</summary>
public sealed partial class GameCamera : Component
{
    public const float DefaultCurvatureSize = 8.72f;

    private const int HighAnglePriority = 10;
    private const float HighAnglePitch = 55f;

    private static GameCamera? _instance;

    internal WorldBend _worldBendingController = null!;
    internal CameraBend _worldBendingMainCamera = null!;
    internal CameraBend _worldBendingUICamera = null!;
    internal Transform _overlayObjectsTransform = null!;
    internal Image _overlayObjectsFade = null!;

    private readonly object _toTweenTarget = new();
    private readonly object _setCurvatureTweenTarget = new();
    private readonly PriorityQueue<Profile> _profiles = new();
    private readonly Register _highAngleShot = new();
    private TargetCamera _targetCamera = null!;

    /// <summary>The game camera, set up on the spot if it has not been created yet.</summary>
    public static GameCamera Instance
    {
        get
        {
            if (_instance == null)
                TargetCamera.Instance.GetComponent<GameCamera>()!.SetUp();
            return _instance!;
        }
    }

    public static bool HasInstance => TargetCamera.HasInstance;

    public Profile DefaultProfile { get; private set; } = null!;
    public Profile HighAngleShotProfile { get; private set; } = null!;
    public Profile CurrentProfile => _profiles.Last();

    /// <summary>The parent of models that are shown in front of the camera.</summary>
    public Transform OverlayObjectsTransform => _overlayObjectsTransform;

    /// <summary>The image that dims the world behind those models.</summary>
    public Image OverlayObjectsFade => _overlayObjectsFade;

    public bool UsesWorldBending
    {
        get => _worldBendingMainCamera.Enabled;
        set
        {
            if (value != UsesWorldBending)
                _worldBendingMainCamera.Enabled = _worldBendingUICamera.Enabled = _worldBendingController.Enabled = value;
        }
    }

    private static Transform PlayerTrackingTransform => Game.Instance.Player.ControlledCharacter.CameraTrackingTransform;

    protected override void Awake() => SetUp();

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
            _instance = null;
    }

    public Tween RegisterProfile(Profile profile, float duration)
    {
        _profiles.Add(profile);
        return ApplyCurrentProfile(duration);
    }

    public Tween UnregisterProfile(Profile profile, float duration)
    {
        _profiles.Remove(profile);
        return ApplyCurrentProfile(duration);
    }

    /// <summary>Adds or removes one user of the high-angle shot, which lasts while it has any.</summary>
    public void SetHighAngleShot(bool active, float duration, int id = 0)
    {
        if (!_highAngleShot.Set(active, id))
            return;
        if (active)
            RegisterProfile(HighAngleShotProfile, duration);
        else
            UnregisterProfile(HighAngleShotProfile, duration);
    }

    /// <summary>Moves to a point and stays there. NaN keeps a view value.</summary>
    public Tween To(
        float duration, Vector3 position,
        float pitch = float.NaN, float yaw = float.NaN, float distance = float.NaN, float fov = float.NaN) =>
        Move(duration, () => position, new Vector4(pitch, yaw, distance, fov), then: null);

    /// <summary>Catches up with a transform and then follows it. NaN keeps a view value.</summary>
    public Tween To(
        float duration, Transform? target,
        float pitch = float.NaN, float yaw = float.NaN, float distance = float.NaN, float fov = float.NaN)
    {
        var view = new Vector4(pitch, yaw, distance, fov);
        if (target == null || target == _targetCamera.TrackedTargetTransform)
            return Move(duration, destination: null, view, then: null);

        // A target destroyed on the way leaves the camera heading for where it last stood.
        var lastSeen = target.Position;
        return Move(duration, () => target != null ? lastSeen = target.Position : lastSeen, view, then: target);
    }

    /// <summary>Blends to a profile's view without changing what is followed.</summary>
    public Tween To(float duration, Profile profile) =>
        To(duration, target: null, profile.Pitch, profile.Yaw, profile.Distance, profile.FOV);

    public Tween ResetPlayerTracking(float duration)
    {
        _targetCamera.PositionSmoothTime = CurrentProfile.PositionSmoothTime;
        _targetCamera.TrackedTargetTransform = PlayerTrackingTransform;
        return To(duration, CurrentProfile);
    }

    public Tween SetCurvature(bool active, float duration)
    {
        if (active)
            UsesWorldBending = true;
        Tweens.Kill(_setCurvatureTweenTarget);
        var bend = _worldBendingController;
        return Tweens.To(() => bend.Size, size => bend.Size = size, active ? DefaultCurvatureSize : 0f, duration)
            .Eased(Ease.OutQuart)
            .Targeting(_setCurvatureTweenTarget)
            .OnComplete(() => UsesWorldBending &= active);
    }

    public void SetCurvatureInstant(bool active)
    {
        UsesWorldBending = active;
        _worldBendingController.Size = active ? DefaultCurvatureSize : 0f;
    }

    private void SetUp()
    {
        if (ReferenceEquals(_instance, this))
            return;
        _instance = this;

        // Through the singleton, so that the rig is set up before its values are read.
        var rig = _targetCamera = TargetCamera.Instance;
        rig.TrackedTargetTransform = PlayerTrackingTransform;
        _worldBendingController.Pivot = rig.TargetTransform;
        DefaultProfile = new Profile(1, rig.Pitch, rig.Yaw, rig.Distance, rig.FOV, rig.PositionSmoothTime, UsesWorldBending);
        _profiles.Add(DefaultProfile);
        HighAngleShotProfile = DefaultProfile.CopyWith(HighAnglePriority, HighAnglePitch, bending: false);
        GameUI.Instance.SetScreenSpaceCamera(rig.UICamera);
    }

    private Tween ApplyCurrentProfile(float duration)
    {
        _targetCamera.PositionSmoothTime = CurrentProfile.PositionSmoothTime;
        SetCurvature(CurrentProfile.UsesWorldBending, duration);
        return To(duration, CurrentProfile);
    }

    /// <summary>
    /// Blends the followed point to a destination, if any, and (pitch, yaw, distance, field of view) to those that are numbers.
    /// </summary>
    private Tween Move(float duration, Func<Vector3>? destination, Vector4 endView, Transform? then)
    {
        var rig = _targetCamera;
        var (start, startView) = (rig.CurrentPosition, new Vector4(rig.Pitch, rig.Yaw, rig.Distance, rig.FOV));
        if (destination is not null)
        {
            rig.PositionSmoothTime = 0f;
            rig.TargetPosition = start;
        }
        Tweens.Kill(_toTweenTarget);
        return Tweens.Value(0f, 1f, duration, Show).Targeting(_toTweenTarget).OnComplete(() =>
        {
            if (then != null)
                rig.TrackedTargetTransform = then;
            rig.PositionSmoothTime = CurrentProfile.PositionSmoothTime;
        });

        void Show(float progress)
        {
            var t = Maths.Clamp01(progress);
            var view = startView + (endView - startView) * t;
            if (destination is not null)
                rig.TargetPosition = start + (destination() - start) * t;
            if (!float.IsNaN(view.X))
                rig.Pitch = view.X;
            if (!float.IsNaN(view.Y))
                rig.Yaw = view.Y;
            if (!float.IsNaN(view.Z))
                rig.Distance = view.Z;
            if (!float.IsNaN(view.W))
                rig.FOV = view.W;
        }
    }
}

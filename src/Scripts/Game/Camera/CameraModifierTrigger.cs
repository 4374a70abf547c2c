/*
 * Builds one camera profile in Awake from a base profile and four optional overrides. The base
 * class decides when the pivot is inside; entering registers the profile with GameCamera and
 * leaving unregisters that same instance.
 */
namespace Tidehaven.Scripts;

/// <summary>A volume that changes the camera's pitch, yaw, distance or field of view.</summary>
public sealed class CameraModifierTrigger : CameraTrigger
{
    private const float BlendDuration = 1f;

    internal OverrideProperty _pitch = float.NaN;
    internal OverrideProperty _yaw = float.NaN;
    internal OverrideProperty _distance = float.NaN;
    internal OverrideProperty _fov = float.NaN;
    internal bool _useHighAngleShot;

    private GameCamera.Profile _profile = null!;

    protected override void Awake()
    {
        base.Awake();
        var camera = GameCamera.Instance;
        _profile = (_useHighAngleShot ? camera.HighAngleShotProfile : camera.DefaultProfile).CopyWith(1, _pitch, _yaw, _distance, _fov);
    }

    protected override void OnCameraEnter() => GameCamera.Instance.RegisterProfile(_profile, BlendDuration);

    protected override void OnCameraExit()
    {
        // CameraTrigger also reports an exit when it is disabled, which can happen after the
        // camera is gone.
        if (GameCamera.HasInstance)
            GameCamera.Instance.UnregisterProfile(_profile, BlendDuration);
    }

    /// <summary>A view value that is NaN while it is not overridden.</summary>
    public record struct OverrideProperty(float Value)
    {
        /// <summary>
        /// Switching on writes 0, even over an existing value. The test needs IsNaN because NaN is
        /// not equal even to itself.
        /// </summary>
        public bool Enabled { readonly get => !float.IsNaN(Value); set => Value = value ? 0f : float.NaN; }

        public static implicit operator OverrideProperty(float value) => new(value);

        public static implicit operator float(OverrideProperty property) => property.Value;
    }
}

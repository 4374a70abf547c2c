/*
 * Passes its settings to the camera, with a positive duration serving as the on switch.
 */
namespace Tidehaven.Scripts;

/// <summary>The settings of a camera shake.</summary>
public sealed class CameraShakeFX
{
    public float Duration = -1f;
    public float Magnitude = 0.25f;
    public float Interval = 0.25f;

    /// <summary>
    /// Setting true replaces even a longer duration with 0.1.
    /// </summary>
    public bool UsesCameraShake { get => Duration > 0f; set => Duration = value ? 0.1f : -1f; }

    public void Play()
    {
        if (UsesCameraShake)
            TargetCamera.Instance.Shake(Duration, Magnitude, Interval);
    }
}

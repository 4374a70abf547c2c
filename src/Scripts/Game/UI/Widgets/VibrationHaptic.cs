namespace Tidehaven.Scripts;

/// <summary>Plays a haptic preset for the control that is bound to it.</summary>
public sealed class VibrationHaptic : Component
{
    // Toggles raise their events while a screen sets itself up, and nobody has touched them then.
    private const int SilentFrames = 3;

    internal HapticPreset _type;

    private int _startFrame = int.MaxValue;

    public bool Disable { get; set; }

    protected override void Awake() => _startFrame = Time.Frame;

    public void Haptic() => Haptic(true);

    public void Haptic(bool isOn)
    {
        if (isOn && !Disable && Time.Frame - _startFrame > SilentFrames)
            Haptics.Play(_type);
    }
}

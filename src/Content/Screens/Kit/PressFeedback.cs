namespace Tidehaven.Content;

/// <summary>The tick that every control gives under the thumb.</summary>
public sealed class PressFeedback : Component, IPointerDownHandler
{
    private const float Volume = 0.9f;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (GetComponent<Control>() is not { IsUsable: true }) return;
        Haptics.Play(HapticPreset.Selection);

        // The root's source, because one under a closing screen would be muted in mid-tick.
        if (GameUI.HasInstance) GameUI.Instance.AudioSource.PlayOneShot(Sounds.Tap, Volume);
    }
}

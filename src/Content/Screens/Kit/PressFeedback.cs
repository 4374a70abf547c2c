namespace Tidehaven.Content;

/// <summary>The tick that every control gives under the thumb.</summary>
public sealed class PressFeedback : Component, IPointerDownHandler
{
    public void OnPointerDown(PointerEvent pointer)
    {
        if (GetComponent<Control>() is not { IsUsable: true }) return;
        Haptics.Play(HapticPreset.Selection);
    }
}

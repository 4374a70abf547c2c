namespace Tidehaven.Scripts;

/// <summary>The floating joystick: a ring that appears under the thumb, and a knob that never leaves it.</summary>
public sealed class UIMoveCursor : Component
{
    internal RectTransform _joystickCursor = null!;

    private (Vector2 Min, Vector2 Max)? _defaultAnchors;

    public int IsHidden
    {
        get;
        set
        {
            field = value;
            RefreshAlpha();
        }
    }

    public int IsDisabled
    {
        get;
        set
        {
            field = value;
            RefreshAlpha();
        }
    }

    protected override void OnDisable() => Release();

    public void SpawnJoystick(PointerEvent pointer)
    {
        _defaultAnchors ??= (RectTransform.AnchorMin, RectTransform.AnchorMax);
        var area = (RectTransform)Transform.Parent!;
        var anchor = area.ScreenToLocal(pointer.Position) / area.Size + area.Pivot;
        RectTransform.AnchorMin = RectTransform.AnchorMax = Vector2.Clamp(anchor, Vector2.Zero, Vector2.One);
        SetActive(true);
        PlaceKnob(Vector2.Zero);
    }

    /// <summary>Moves the knob to the pointer and returns the direction, of length 1 at the ring's edge.</summary>
    public Vector2 UpdateCursorPosition(PointerEvent pointer)
    {
        var ring = (RectTransform)_joystickCursor.Parent!;
        var offset = 2f * ring.ScreenToLocal(pointer.Position) / ring.Size;
        var reach = 1f - _joystickCursor.Width / ring.Width;
        if (offset.Length() > reach)
            offset *= reach / offset.Length();
        PlaceKnob(offset);
        return offset / reach;
    }

    public void Release()
    {
        if (_defaultAnchors is var (min, max))
            (RectTransform.AnchorMin, RectTransform.AnchorMax) = (min, max);
        PlaceKnob(Vector2.Zero);
    }

    private void PlaceKnob(Vector2 offset) => _joystickCursor.AnchorMin = _joystickCursor.AnchorMax = (offset + Vector2.One) / 2f;

    private void RefreshAlpha() => GetComponent<CanvasGroup>()!.Alpha = IsHidden >= 1 ? 0f : IsDisabled >= 1 ? 0.5f : 1f;
}

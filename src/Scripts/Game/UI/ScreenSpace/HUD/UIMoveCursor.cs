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

    /// <summary>Where the ring's centre sits while no thumb has placed it, in window pixels.</summary>
    public Vector2 RestingPoint
    {
        get
        {
            var area = (RectTransform)Transform.Parent!;
            var (min, max) = RestingAnchors;
            var rect = area.Rect;
            return area.TransformPoint(new(rect.Min + (min + max) / 2f * rect.Size, 0f)).XY;
        }
    }

    // Until a thumb first places the ring, it lies where it was authored.
    private (Vector2 Min, Vector2 Max) RestingAnchors => _defaultAnchors ??= (RectTransform.AnchorMin, RectTransform.AnchorMax);

    private float Reach => 1f - _joystickCursor.Width / ((RectTransform)_joystickCursor.Parent!).Width;

    protected override void OnDisable() => Release();

    public void SpawnJoystick(PointerEvent pointer)
    {
        // Remember the resting place before the first placement moves the ring away from it.
        _ = RestingAnchors;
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
        var reach = Reach;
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

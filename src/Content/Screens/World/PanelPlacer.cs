namespace Tidehaven.Content;

/// <summary>
/// Keeps a panel over an island object wholly on the screen and clear of the HUD's side buttons. The board slides within the
/// panel's own plane, so it stays at its object's depth, and only as far as needed; its pointer keeps to the object while it can.
/// </summary>
[ExecutionOrder(1000)]
public sealed class PanelPlacer : Component
{
    private const float PointerInset = 60;
    private const float Gap = 12;

    internal CanvasGroup _group = null!;
    internal RectTransform _board = null!;
    internal RectTransform _pointer = null!;

    /// <summary>A title that may run wider than the board.</summary>
    internal Label? _title;

    private Vector2 _boardHome, _pointerHome, _shift;
    private bool _isHomeKnown;
    private HudSides? _sides;

    /// <summary>How far the board stands from where it was laid out, in canvas units.</summary>
    public Vector2 Shift => _shift;

    protected override void LateUpdate() => Place();

    internal void Place()
    {
        if (_group.Alpha <= 0 || Camera.Main is not { } camera) return;
        if (!_isHomeKnown) (_boardHome, _pointerHome, _isHomeKnown) = (_board.AnchoredPosition, _pointer.AnchoredPosition, true);

        Span<Vector3> corners = stackalloc Vector3[4];
        if (!TryMeasure(camera, _board, corners, 1, out var area)) return;
        // Pixels per canvas unit, from the board as it is drawn now.
        var perUnit = (area.Width > 0 ? area.Width : 1) / MathF.Max(_board.Width, 1);
        if (_title is { Text.Length: > 0 } title && TryMeasure(camera, title.RectTransform, corners,
            MathF.Min(1, title.Preferred(Axis.X) / MathF.Max(title.RectTransform.Width, 1)), out var words))
            area = Rect.FromMinMax(Vector2.Min(area.Min, words.Min), Vector2.Max(area.Max, words.Max));

        // Measured where it was laid out, as if the board had not been moved.
        area = area with { X = area.X - _shift.X * perUnit, Y = area.Y - _shift.Y * perUnit };

        var margin = Theme.Margin * Screen.Width / Theme.ReferenceSize.X;
        var safe = Screen.SafeArea;
        var down = Fit(area.Y, area.YMax, safe.Y + margin, safe.YMax - margin, keepHigh: true);
        var (left, right) = (safe.X + margin, safe.XMax - margin);
        foreach (var button in Sides()?._buttons ?? [])
        {
            if (!button.Object.ActiveInHierarchy) continue;
            button.GetWorldCorners(corners);
            var (low, high) = (corners[0], corners[2]);
            if (high.Y <= area.Y + down || low.Y >= area.YMax + down) continue;
            if (low.X + high.X > Screen.Width) right = MathF.Min(right, low.X - Gap);
            else left = MathF.Max(left, high.X + Gap);
        }
        var across = Fit(area.X, area.XMax, left, right, keepHigh: false);

        _shift = new Vector2(across, down) / perUnit;
        var reach = MathF.Max(_board.Width / 2 - PointerInset, 0);
        _board.AnchoredPosition = _boardHome + _shift;
        _pointer.AnchoredPosition = _pointerHome + new Vector2(Maths.Clamp(-_shift.X, -reach, reach), 0);
    }

    /// <summary>The move that brings [start, end] into [low, high]; one too long for the room keeps its chosen end inside.</summary>
    private static float Fit(float start, float end, float low, float high, bool keepHigh)
    {
        if (end - start > high - low) return keepHigh ? high - end : low - start;
        return start < low ? low - start : end > high ? high - end : 0;
    }

    /// <summary>A rectangle's extent on the screen in pixels, narrowed about its centre to a share of its width.</summary>
    private static bool TryMeasure(Camera camera, RectTransform rect, Span<Vector3> corners, float share, out Rect area)
    {
        rect.GetWorldCorners(corners);
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in corners)
        {
            var point = camera.WorldToScreenPoint(corner);
            if (point.Z <= 0)
            {
                area = default;
                return false;
            }
            (min, max) = (Vector2.Min(min, point.XY), Vector2.Max(max, point.XY));
        }
        var (center, half) = ((min.X + max.X) / 2, (max.X - min.X) * share / 2);
        area = Rect.FromMinMax(new(center - half, min.Y), new(center + half, max.Y));
        return true;
    }

    private HudSides? Sides()
    {
        if (_sides is { IsDestroyed: false }) return _sides;
        return _sides = GameUI.HasInstance ? GameUI.Instance._hud.GetComponent<HudSides>() : null;
    }
}

/*
 * Tracks the pointers that drag on the view and turns them into scrolling or zooming. The pointer
 * that began last drives the base class's drag; when a second one joins, the distance and zoom of
 * that moment are stored and the content's pivot moves to the middle of the pinch. LateUpdate then
 * scales the content from those stored values, or by the wheel, which takes precedence in a frame
 * that has both.
 */
namespace Tidehaven.Library;

/// <summary>A scroll view whose content zooms by the wheel, or by pinching around the middle of the pinch.</summary>
public class ZoomableScrollRect : ScrollView
{
    private const float ZoomPerNotch = 0.1f;
    /// <summary>
    /// Stands for no driving pointer, and in the two pinch fields for no pinch, which LateUpdate
    /// detects because a real start distance is above 0.
    /// </summary>
    private const int None = -1;

    internal float _zoomMin = 0.1f;
    internal float _zoomMax = 100;

    private readonly List<int> _pointerIds = new(5);
    private readonly Dictionary<int, Vector2> _pointerPositions = new(5);
    private int _driverPointerId = None;
    private float _pinchStartDistance = None;
    private float _pinchStartZoom = None;

    public float ZoomMin { get => _zoomMin; set => _zoomMin = value; }
    public float ZoomMax { get => _zoomMax; set => _zoomMax = value; }

    private float Zoom => Content.LocalScale.X;
    /// <summary>
    /// Measured between the two pointers that began last, so it needs at least two in the list.
    /// </summary>
    private float PinchDistance => Vector2.Distance(_pointerPositions[_pointerIds[^1]], _pointerPositions[_pointerIds[^2]]);

    public override void OnBeginDrag(PointerEvent pointer)
    {
        var position = View.ScreenToLocal(pointer.Position);
        _pointerIds.Add(pointer.Id);
        _pointerPositions[pointer.Id] = position;
        if (_pointerIds.Count == 2 && _pointerPositions.TryGetValue(_driverPointerId, out var driver))
        {
            (_pinchStartDistance, _pinchStartZoom) = (Vector2.Distance(driver, position), Zoom);
            MovePivotTo((driver + position) / 2);
        }
        _driverPointerId = pointer.Id;
        base.OnBeginDrag(pointer);
    }

    public override void OnDrag(PointerEvent pointer)
    {
        _pointerPositions[pointer.Id] = View.ScreenToLocal(pointer.Position);
        // Other pointers update their stored position for the pinch but do not scroll.
        if (pointer.Id == _driverPointerId) base.OnDrag(pointer);
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        // Taken before the removal, to tell whether the pointer was one of the last two. With
        // three pointers, releasing index 1 or 2 restarts the pinch from the remaining pair, while
        // releasing index 0 leaves it running.
        var index = _pointerIds.IndexOf(pointer.Id);
        _pointerIds.Remove(pointer.Id);
        _pointerPositions.Remove(pointer.Id);
        if (_pointerIds.Count < 2) (_pinchStartDistance, _pinchStartZoom) = (None, None);
        else if (index + 1 >= _pointerIds.Count) (_pinchStartDistance, _pinchStartZoom) = (PinchDistance, Zoom);

        if (pointer.Id != _driverPointerId) return;
        base.OnEndDrag(pointer);
        _driverPointerId = _pointerIds.Count > 0 ? _pointerIds[^1] : None;
    }

    protected override void LateUpdate()
    {
        if (Content == null) return;
        base.LateUpdate();
        var wheel = Input.Wheel.Y;
        // One notch at zoom 2 gives 2.2. A pinch that began 200 apart at zoom 1 and is now 300
        // apart gives 1.5.
        if (Math.Abs(wheel) > float.Epsilon) SetZoom((1 + wheel * ZoomPerNotch) * Zoom);
        else if (_pinchStartDistance > 0) SetZoom(PinchDistance / _pinchStartDistance * _pinchStartZoom);
    }

    /// <summary>
    /// The minimum is applied last, so it wins if the limits cross.
    /// </summary>
    private void SetZoom(float zoom) => Content.LocalScale = new(Math.Max(Math.Min(zoom, _zoomMax), _zoomMin));

    /// <summary>Puts the content's pivot under a point of the view without moving the content.</summary>
    private void MovePivotTo(Vector2 point)
    {
        // Relies on the start zoom having been stored just before the call.
        var size = Content.Size * _pinchStartZoom;
        // A point outside the content is clamped to its edge. With size 1000, pivot 0.5, position
        // 0 and point 250, the pivot becomes 0.75 and the position 250.
        var pivot = Vector2.Clamp((point + Content.Pivot * size - Content.AnchoredPosition) / size, Vector2.Zero, Vector2.One);
        var shift = (Content.Pivot - pivot) * size;
        Content.Pivot = pivot;
        Content.AnchoredPosition -= shift;
        // The drag's start moves by the same amount, which keeps it in step with the shifted
        // position.
        ContentStartPosition -= shift;
    }
}

namespace Tidehaven.Host;

/// <summary>Lets a drag or the wheel move <see cref="Content"/> behind a viewport, with momentum and a springy overshoot.</summary>
public class ScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IWheelHandler
{
    private const float SpringTime = 0.1f;
    private const float VelocityKeptPerSecond = 0.135f;
    private const float RestSpeed = 1f;
    private const float WheelStep = 140f;
    private const float OvershootGive = 0.55f;

    private Vector2 _dragStart;
    private Vector2 _lastPosition;
    private Vector2 _lastContentSize;
    private bool _isDragging;

    public RectTransform Content { get; set; } = null!;

    /// <summary>The window onto the content; the view's own rectangle when there is none.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;

    /// <summary>Raised with <see cref="NormalizedPosition"/> in each frame in which the content moved or changed size.</summary>
    public Signal<Vector2> ValueChanged { get; } = new();

    /// <summary>Canvas units a second.</summary>
    [Transient] public Vector2 Velocity { get; set; }

    public RectTransform View => Viewport ?? RectTransform;

    /// <summary>0 shows the content's left end and 1 its right.</summary>
    public float HorizontalPosition
    {
        get => GetPosition(0);
        set => SetPosition(0, value);
    }

    /// <summary>0 shows the content's bottom and 1 its top.</summary>
    public float VerticalPosition
    {
        get => GetPosition(1);
        set => SetPosition(1, value);
    }

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalPosition, VerticalPosition);
        set => (HorizontalPosition, VerticalPosition) = (value.X, value.Y);
    }

    /// <summary>Where the content was when the drag began.</summary>
    protected Vector2 ContentStartPosition { get; set; }

    private Vector2 Freedom => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);
    private Vector2 ContentSize => Content.Size * Content.LocalScale.XY;

    /// <summary>How far the content can move; it counts as being at least as large as the view.</summary>
    private Vector2 Travel => Vector2.Max(ContentSize - View.Size, Vector2.Zero);

    /// <summary>How far the view's bottom left lies inside the content's.</summary>
    private Vector2 Offset => View.Rect.Min - (Content.LocalPosition.XY - Vector2.Max(ContentSize, View.Size) * Content.Pivot);

    private Vector2 Overshoot => (Offset - Vector2.Clamp(Offset, Vector2.Zero, Travel)) * Freedom;

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        // A drag across a one-way view is meant for the pager or list around it, if there is one.
        var pull = Vector2.Abs(pointer.Position - pointer.PressPosition);
        if (pointer.Dragged == Object && !(pull.X > pull.Y ? Horizontal : Vertical) && pointer.ForwardDrag(this)) return;
        (_isDragging, Velocity) = (true, Vector2.Zero);
        _dragStart = View.ScreenToLocal(pointer.Position);
        ContentStartPosition = _lastPosition = Content.AnchoredPosition;
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (!_isDragging) return;
        Content.AnchoredPosition = ContentStartPosition + (View.ScreenToLocal(pointer.Position) - _dragStart) * Freedom;
        var overshoot = Overshoot;
        var given =
            overshoot * OvershootGive / (Vector2.Abs(overshoot) * OvershootGive / Vector2.Max(View.Size, Vector2.One) + Vector2.One);
        Content.AnchoredPosition += overshoot - given;
    }

    public virtual void OnEndDrag(PointerEvent pointer) => _isDragging = false;

    public virtual void OnWheel(Vector2 notches)
    {
        Content.AnchoredPosition += (Vertical ? new Vector2(notches.X, -notches.Y) : new(notches.X + notches.Y, 0)) * Freedom * WheelStep;
        Content.AnchoredPosition += Overshoot;
        Velocity = default;
    }

    protected override void OnDisable() => (_isDragging, Velocity) = (false, Vector2.Zero);

    protected override void LateUpdate()
    {
        if (Content == null) return;
        var isStill = Content.AnchoredPosition == _lastPosition && ContentSize == _lastContentSize;
        if (isStill && !_isDragging && Velocity == Vector2.Zero && Overshoot == Vector2.Zero) return;

        var delta = Time.UnscaledDelta;
        if (!_isDragging) Coast(delta);
        else if (delta > 0) Velocity = Vector2.Lerp(Velocity, (Content.AnchoredPosition - _lastPosition) / delta, Math.Min(delta * 10, 1));

        if (Content.AnchoredPosition != _lastPosition || ContentSize != _lastContentSize) ValueChanged.Invoke(NormalizedPosition);
        (_lastPosition, _lastContentSize) = (Content.AnchoredPosition, ContentSize);
    }

    private void Coast(float delta)
    {
        var (position, overshoot, velocity) = (Content.AnchoredPosition, Overshoot, Velocity * Freedom);
        for (var axis = 0; axis < 2; axis++)
        {
            var speed = velocity[axis];
            if (Math.Abs(overshoot[axis]) > 0.1f)
            {
                position[axis] = Maths.SmoothDamp(
                    position[axis], position[axis] + overshoot[axis], ref speed, SpringTime, deltaTime: delta);
            }
            else
            {
                speed = overshoot[axis] != 0 || Math.Abs(speed) < RestSpeed ? 0 : speed * MathF.Pow(VelocityKeptPerSecond, delta);
                position[axis] += speed * delta + overshoot[axis];
            }
            velocity[axis] = speed;
        }
        (Content.AnchoredPosition, Velocity) = (position, velocity);
    }

    private float GetPosition(int axis) => Travel[axis] > 0 ? Offset[axis] / Travel[axis] : axis;

    private void SetPosition(int axis, float value)
    {
        var (position, velocity) = (Content.AnchoredPosition, Velocity);
        position[axis] += Offset[axis] - value * Travel[axis];
        velocity[axis] = 0;
        (Content.AnchoredPosition, Velocity) = (position, velocity);
    }
}

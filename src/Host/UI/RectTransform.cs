namespace Tidehaven.Host;

/// <summary>
/// A transform that is also a rectangle, y up. Its anchors mark a box within the parent's rectangle; its size is that box's plus
/// <see cref="SizeDelta"/>, and its pivot lies <see cref="AnchoredPosition"/> away from the same point of that box.
/// </summary>
public sealed class RectTransform : Transform
{
    [Cloned] private Vector2 _anchorMin = new(0.5f);
    [Cloned] private Vector2 _anchorMax = new(0.5f);
    [Cloned] private Vector2 _anchoredPosition;
    [Cloned] private Vector2 _sizeDelta = new(100);
    [Cloned] private Vector2 _pivot = new(0.5f);
    [Cloned] private float _depth;
    private float? _screenScale;

    public Vector2 AnchorMin { get => _anchorMin; set => Place(value, _anchorMax, _anchoredPosition, _sizeDelta); }
    public Vector2 AnchorMax { get => _anchorMax; set => Place(_anchorMin, value, _anchoredPosition, _sizeDelta); }
    public Vector2 AnchoredPosition { get => _anchoredPosition; set => Place(_anchorMin, _anchorMax, value, _sizeDelta); }
    public Vector2 SizeDelta { get => _sizeDelta; set => Place(_anchorMin, _anchorMax, _anchoredPosition, value); }

    public Vector2 Pivot
    {
        get => _pivot;
        set
        {
            _pivot = value;
            Invalidate();
        }
    }

    /// <summary>From the lower left anchor to the lower left corner.</summary>
    public Vector2 OffsetMin { get => _anchoredPosition - _sizeDelta * _pivot; set => SetOffsets(value, OffsetMax); }

    /// <summary>From the upper right anchor to the upper right corner.</summary>
    public Vector2 OffsetMax { get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot); set => SetOffsets(OffsetMin, value); }

    public Vector2 Size
    {
        get => _screenScale is { } scale ? Screen.Size / scale : IsStretched ? ParentRect.Size * (_anchorMax - _anchorMin)
            + _sizeDelta : _sizeDelta;
        set => SizeDelta = value - ParentRect.Size * (_anchorMax - _anchorMin);
    }

    public float Width { get => Size.X; set => Resize(Axis.X, value); }
    public float Height { get => Size.Y; set => Resize(Axis.Y, value); }

    /// <summary>The rectangle around the pivot, in local units.</summary>
    public Rect Rect => Around(Size);

    public Vector3 WorldCenter => TransformPoint(new(Rect.Center, 0));

    public override Vector3 LocalPosition
    {
        get => _screenScale != null ? new(Screen.Size * _pivot, 0) : new(AnchorPoint + _anchoredPosition, _depth);
        set
        {
            _depth = value.Z;
            AnchoredPosition = value.XY - AnchorPoint;
            Invalidate();
        }
    }

    // The UI components on this object announce themselves here, which spares drawing and hit-testing any search.
    [Transient] internal Graphic? OwnGraphic { get; set; }
    [Transient] internal Control? OwnControl { get; set; }
    [Transient] internal Canvas? OwnCanvas { get; set; }
    [Transient] internal Raycaster? OwnRaycaster { get; set; }
    [Transient] internal CanvasGroup? Group { get; set; }
    [Transient] internal bool IsMasking { get; set; }
    [Transient] internal bool IsLayoutQueued { get; set; }

    /// <summary>Set on a root screen canvas, which covers the window wherever it hangs in the scene: window pixels per unit.</summary>
    internal float? ScreenScale
    {
        get => _screenScale;
        set
        {
            if (_screenScale == null && value == null) return;
            _screenScale = value;
            Invalidate();
            OnResized();
        }
    }

    private protected override float? OwnSpaceScale => _screenScale;

    private bool IsStretched => _anchorMin != _anchorMax;
    private Rect ParentRect => Parent is RectTransform parent ? parent.Rect : default;
    private Vector2 AnchorPoint => PointIn(ParentRect, Vector2.Lerp(_anchorMin, _anchorMax, _pivot));

    /// <summary>A new object with a rectangle, on its parent's layer; detached when it has no parent.</summary>
    public static RectTransform Create(string name, Transform? parent = null)
    {
        var rect = new RectTransform();
        _ = new SceneObject(name, rect) { Layer = parent?.Object.Layer ?? 0 };
        rect.SetParent(parent, keepWorldPose: false);
        return rect;
    }

    public void Place(Vector2 anchorMin, Vector2 anchorMax, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        if (IsDestroyed) throw new DestroyedException(this);
        var isResized = sizeDelta != _sizeDelta || anchorMax - anchorMin != _anchorMax - _anchorMin;
        if (!isResized && anchorMin == _anchorMin && anchoredPosition == _anchoredPosition) return;
        (_anchorMin, _anchorMax, _anchoredPosition, _sizeDelta) = (anchorMin, anchorMax, anchoredPosition, sizeDelta);
        Invalidate();
        if (isResized) OnResized();
    }

    public void Resize(Axis axis, float length)
    {
        var sizeDelta = _sizeDelta;
        sizeDelta[(int)axis] = length - (ParentRect.Size * (_anchorMax - _anchorMin))[(int)axis];
        SizeDelta = sizeDelta;
    }

    /// <summary>Bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var rect = Rect;
        for (var i = 0; i < 4; i++) corners[i] = TransformPoint(new(i < 2 ? rect.X : rect.XMax, i is 1 or 2 ? rect.YMax : rect.Y, 0));
    }

    /// <summary>The local point under a window pixel, for a rectangle on a screen canvas; zero when it is scaled to nothing.</summary>
    public Vector2 ScreenToLocal(Vector2 point) => TryScreenToLocal(point, out var local) ? local : default;

    public bool ContainsScreenPoint(Vector2 point) => TryScreenToLocal(point, out var local) && Rect.Contains(local);

    protected internal override void OnChildrenChanged()
    {
        if (Object.ActiveInHierarchy && GetComponent<LayoutGroup>() != null) UILayout.MarkDirty(this);
    }

    protected override void OnParentChanged()
    {
        if (!Object.ActiveInHierarchy) return;
        UISystem.Current.InvalidateOrder();
        OwnCanvas?.FitScreen();
        OnResized();
    }

    private static Vector2 PointIn(Rect rect, Vector2 share) => rect.Min + rect.Size * share;

    private Rect Around(Vector2 size) => new(-size * _pivot, size);

    private bool TryScreenToLocal(Vector2 point, out Vector2 local)
    {
        ref readonly var world = ref LocalToWorld;
        var hasArea = Matrix3x2.Invert(new(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42), out var inverse);
        local = Vector2.Transform(point, inverse);
        return hasArea;
    }

    private void SetOffsets(Vector2 min, Vector2 max) => Place(_anchorMin, _anchorMax, min + (max - min) * _pivot, max - min);

    private void OnResized()
    {
        if (!Object.ActiveInHierarchy) return;
        UILayout.MarkDirty(this);
        foreach (var child in ChildList)
            if (child is RectTransform { IsStretched: true } stretched) stretched.OnResized();
    }
}

public abstract partial class Component
{
    /// <summary>The rectangle of a component on a UI object.</summary>
    public RectTransform RectTransform =>
        Owner.Node as RectTransform ?? throw new InvalidOperationException($"{Owner.Path} is no UI object.");
}

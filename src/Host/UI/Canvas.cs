namespace Tidehaven.Host;

public enum CanvasMode
{
    /// <summary>Over everything, in window pixels.</summary>
    Screen,

    /// <summary>In window pixels too, but drawn with a camera's pass, behind that camera's 3D objects.</summary>
    Camera,

    /// <summary>On a plane in the world.</summary>
    World,
}

/// <summary>The root of a tree of graphics. A canvas inside another belongs to it, and may take a sorting order of its own.</summary>
public sealed class Canvas : Component
{
    public CanvasMode Mode { get; set => SetAffectingOrder(ref field, value); }
    public Camera? WorldCamera { get; set; }

    /// <summary>How far in front of its camera a camera canvas stands.</summary>
    public float PlaneDistance { get; set; } = 100;

    /// <summary>Lets a nested canvas sort by its own order, which also frees it from the masks above it.</summary>
    public bool OverrideSorting { get; set => SetAffectingOrder(ref field, value); }

    public int SortingLayer { get; set => SetAffectingOrder(ref field, value); }
    public int SortingOrder { get; set => SetAffectingOrder(ref field, value); }

    public bool IsRoot => Above == null;
    public Canvas Root => Above?.Root ?? this;

    internal bool SortsItself => OverrideSorting || IsRoot;
    internal (bool IsOnTop, int Layer, int Order) SortKey => (Root.Mode == CanvasMode.Screen, SortingLayer, SortingOrder);

    private Canvas? Above => Mode == CanvasMode.World ? null : Holding(Transform.Parent);

    /// <summary>The nearest canvas on <paramref name="node"/> or above it.</summary>
    public static Canvas? Holding(Transform? node)
    {
        for (; node != null; node = node.Parent)
            if (node.GetComponent<Canvas>() is { } canvas) return canvas;
        return null;
    }

    protected override void Awake() => RectTransform.OwnCanvas = this;

    protected override void OnEnable()
    {
        UISystem.Current.Register(this, isLive: true);
        FitScreen();
    }

    protected override void OnDisable() => UISystem.Current.Register(this, isLive: false);

    protected override void OnDestroy() => RectTransform.OwnCanvas = null;

    /// <summary>Makes a root screen canvas cover the window, so that world units under it are window pixels.</summary>
    internal void FitScreen()
    {
        if (!IsActiveAndEnabled) return;
        if (Mode == CanvasMode.World || !IsRoot) RectTransform.ScreenScale = null;
        else RectTransform.ScreenScale = GetComponent<CanvasScaler>() is { Enabled: true } scaler ? scaler.ScaleFactor : 1;
    }

    private void SetAffectingOrder<T>(ref T setting, T value)
    {
        setting = value;
        if (!IsActiveAndEnabled) return;
        UISystem.Current.InvalidateOrder();
        FitScreen();
    }
}

namespace Tidehaven.Host;

/// <summary>Something drawn in a rectangle. An object has at most one.</summary>
public abstract class Graphic : UIComponent
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplies every colour of the graphic; controls use it to show their state.</summary>
    public Color Tint { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Whether presses stop here. Graphics let them through unless they opt in.</summary>
    public bool RaycastTarget { get; set; }

    /// <summary>One of <see cref="UIMaterials"/>, or none for the plain look.</summary>
    public Material? Material { get; set; }

    public Canvas? Canvas => Canvas.Holding(Transform);

    [Transient] internal ShadowEffect? Shadow { get; set; }
    [Transient] internal OutlineEffect? OuterLine { get; set; }

    internal abstract void Paint(UIPainter painter);

    protected override void OnEnable()
    {
        RectTransform.OwnGraphic = this;
        if (this is ILayoutSource) base.OnEnable();
    }

    protected override void OnDisable() => RectTransform.OwnGraphic = null;
}

namespace Tidehaven.Host;

/// <summary>A drop shadow under the graphic on its object. On a shape with a lip, the lip is the shadow and takes its colour.</summary>
public sealed class ShadowEffect : Component
{
    public Color Color { get; set; } = new(0, 0, 0, 0.5f);
    public Vector2 Offset { get; set; } = new(0, -6);

    protected override void OnEnable() => GetComponent<Graphic>()?.Shadow = this;

    protected override void OnDisable() => GetComponent<Graphic>()?.Shadow = null;
}

/// <summary>A line around the image or shape on its object. Labels take their outline from their font material.</summary>
public sealed class OutlineEffect : Component
{
    public Color Color { get; set; } = Color.Black;
    public float Width { get; set; } = 6;

    protected override void OnEnable() => GetComponent<Graphic>()?.OuterLine = this;

    protected override void OnDisable() => GetComponent<Graphic>()?.OuterLine = null;
}

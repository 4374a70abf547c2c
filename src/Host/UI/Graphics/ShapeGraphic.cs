namespace Tidehaven.Host;

/// <summary>
/// A rounded rectangle drawn by the shader, so sharp at any size. <see cref="Graphic.Color"/> tints the fill and the lip but not the
/// outline; a linear fill keeps its rounded end.
/// </summary>
public sealed class ShapeGraphic : Image
{
    /// <summary>Anything from half the shorter side upwards makes a pill or a disc.</summary>
    public float Radius { get; set; }

    /// <summary>Runs from the bottom (0) to the top (1).</summary>
    public Gradient? Gradient { get; set; }

    public float OutlineWidth { get; set; }
    public Color OutlineColor { get; set; }

    /// <summary>Height of the darker band along the bottom that makes the shape look raised.</summary>
    public float Lip { get; set; }

    public Color LipColor { get; set; }

    /// <summary>Strength of the glint along the top edge, 0 to 1.</summary>
    public float Gloss { get; set; }

    /// <summary>Width over which the edge fades inwards, for glows and soft shadows.</summary>
    public float Softness { get; set; }

    /// <summary>Leaves out the fill, for rings and frames.</summary>
    public bool IsHollow { get; set; }

    internal override void Paint(UIPainter painter) => painter.Shape(this);
}

namespace Tidehaven.Host;

public enum FillMode
{
    /// <summary>From the left edge.</summary>
    Horizontal,

    /// <summary>From the bottom edge.</summary>
    Vertical,

    /// <summary>Clockwise from the top.</summary>
    Radial,
}

/// <summary>A sprite, nine-sliced when it has a border, or a plain rectangle when there is none.</summary>
public class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>Whether the sprite keeps its proportions, centred in the rectangle. Such an image is blank without a sprite.</summary>
    public bool PreservesAspect { get; set; }

    public FillMode FillMode { get; set; }
    public float FillAmount { get; set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1); } = 1;

    internal override void Paint(UIPainter painter) => painter.Picture(this);
}

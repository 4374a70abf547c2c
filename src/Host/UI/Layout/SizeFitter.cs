namespace Tidehaven.Host;

/// <summary>Sizes its rectangle to the label or layout group on it.</summary>
public sealed class SizeFitter : UIComponent
{
    public bool FitsWidth { get; set => SetAffectingLayout(ref field, value); }
    public bool FitsHeight { get; set => SetAffectingLayout(ref field, value); }
    public Vector2 Min { get; set => SetAffectingLayout(ref field, value); }
    public Vector2 Max { get; set => SetAffectingLayout(ref field, value); } = new(float.PositiveInfinity);

    internal bool Fits(Axis axis) => Enabled && (axis == Axis.X ? FitsWidth : FitsHeight);
}

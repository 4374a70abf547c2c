namespace Tidehaven.Host;

/// <summary>Overrides how the layout group above treats this rectangle.</summary>
public sealed class LayoutElement : UIComponent
{
    public bool IsIgnored { get; set => SetAffectingLayout(ref field, value); }
    public float? Width { get; set => SetAffectingLayout(ref field, value); }
    public float? Height { get; set => SetAffectingLayout(ref field, value); }

    /// <summary>This rectangle's share of the room left over along its row or column.</summary>
    public float Flex { get; set => SetAffectingLayout(ref field, value); }
}

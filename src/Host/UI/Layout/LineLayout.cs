namespace Tidehaven.Host;

/// <summary>A row or a column. Children keep their own size, unless they fit their content or flex.</summary>
public abstract class LineLayout(Axis direction) : LayoutGroup
{
    /// <summary>Whether the children are stretched across the line.</summary>
    public bool Stretches { get; set => SetAffectingLayout(ref field, value); }

    protected override float Extent(List<RectTransform> members, Axis axis)
    {
        var extent = axis == direction ? Spacing * Math.Max(members.Count - 1, 0) : 0;
        foreach (var member in members) extent = axis == direction ? extent + Length(member)
            : Math.Max(extent, UILayout.Measure(member, axis));
        return extent;
    }

    protected override void Arrange(List<RectTransform> members, Axis axis, float room)
    {
        if (axis != direction)
        {
            foreach (var member in members)
            {
                var size = Stretches ? room : UILayout.Measure(member, axis);
                Place(member, axis, Lead(axis, room - size), size);
            }
            return;
        }

        var (slack, shares) = (room - Extent(members, axis), 0f);
        foreach (var member in members) shares += Flex(member);
        var pen = Lead(axis, shares > 0 ? 0 : slack);
        foreach (var member in members)
        {
            var size = Length(member) + (shares > 0 ? Math.Max(slack, 0) * Flex(member) / shares : 0);
            Place(member, axis, pen, size);
            pen += size + Spacing;
        }
    }

    private float Length(RectTransform member) => Flex(member) > 0 ? 0 : UILayout.Measure(member, direction);

    private static float Flex(RectTransform member) => member.GetComponent<LayoutElement>() is { Enabled: true } element ? element.Flex : 0;
}

/// <summary>Lines its children up from left to right.</summary>
public sealed class HorizontalLayout() : LineLayout(Axis.X);

/// <summary>Stacks its children from top to bottom.</summary>
public sealed class VerticalLayout() : LineLayout(Axis.Y);

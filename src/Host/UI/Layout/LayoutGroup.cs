namespace Tidehaven.Host;

/// <summary>Places its active children in sibling order.</summary>
public abstract class LayoutGroup : UIComponent, ILayoutSource
{
    private readonly List<RectTransform> _members = [];

    public Insets Padding { get; set => SetAffectingLayout(ref field, value); }
    public float Spacing { get; set => SetAffectingLayout(ref field, value); }

    /// <summary>Where the children gather when there is room to spare, as a pivot: (0, 1) is the top left.</summary>
    public Vector2 Alignment { get; set => SetAffectingLayout(ref field, value); } = new(0.5f);

    public float Preferred(Axis axis) => Extent(Members(), axis) + Padding.Total(axis);

    internal void Arrange(Axis axis) => Arrange(Members(), axis, RectTransform.Size[(int)axis] - Padding.Total(axis));

    protected abstract float Extent(List<RectTransform> members, Axis axis);

    protected abstract void Arrange(List<RectTransform> members, Axis axis, float room);

    /// <summary>How far from the left or the top something starts when <paramref name="slack"/> is left over.</summary>
    protected float Lead(Axis axis, float slack) => Padding.Start(axis) + slack * (axis == Axis.X ? Alignment.X : 1 - Alignment.Y);

    protected static void Place(RectTransform member, Axis axis, float start, float size)
    {
        var (position, sizeDelta) = (member.AnchoredPosition, member.Size);
        position[(int)axis] = axis == Axis.X ? start + size * member.Pivot.X : -start - size * (1 - member.Pivot.Y);
        sizeDelta[(int)axis] = size;
        member.Place(Vector2.UnitY, Vector2.UnitY, position, sizeDelta);
    }

    private List<RectTransform> Members()
    {
        _members.Clear();
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i) is RectTransform { Object.ActiveSelf: true } child
                && child.GetComponent<LayoutElement>() is not { Enabled: true, IsIgnored: true }) _members.Add(child);
        }
        return _members;
    }
}

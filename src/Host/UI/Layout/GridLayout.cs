/*
 * Places children by index alone, column i % columns and row i / columns, ignoring their own
 * sizes. The column count follows the current width, so heights hold only once widths are settled,
 * the order UILayout keeps.
 */
namespace Tidehaven.Host;

/// <summary>Puts its children in equal cells, row by row from the top left.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set => SetAffectingLayout(ref field, value); } = new(100);

    /// <summary>0 means as many as fit.</summary>
    public int Columns { get; set => SetAffectingLayout(ref field, value); }

    /// <summary>
    /// Only n - 1 gaps lie between n cells, hence the added Spacing: width 320, cells of 100 and
    /// gaps of 10 give 330.01 / 110, so 3.
    /// </summary>
    private int ColumnCount =>
        Columns > 0
            ? Columns : Math.Max(1, (int)((RectTransform.Width - Padding.Total(Axis.X) + Spacing + 0.01f) / (CellSize.X + Spacing)));

    protected override float Extent(List<RectTransform> members, Axis axis)
    {
        var cells = axis == Axis.X ? ColumnCount : (members.Count + ColumnCount - 1) / ColumnCount;
        return cells == 0 ? 0 : cells * (CellSize[(int)axis] + Spacing) - Spacing;
    }

    protected override void Arrange(List<RectTransform> members, Axis axis, float room)
    {
        var (lead, size, columns) = (Lead(axis, room - Extent(members, axis)), CellSize[(int)axis], ColumnCount);
        for (var i = 0; i < members.Count; i++)
            Place(members[i], axis, lead + (axis == Axis.X ? i % columns : i / columns) * (size + Spacing), size);
    }
}

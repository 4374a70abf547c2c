namespace Tidehaven.Host;

/// <summary>Automatic layout: widths first, then heights, so that a wrapped text knows how tall it is.</summary>
public static class UILayout
{
    /// <summary>Asks for a layout late in this frame. It costs nothing on a rectangle that no layout concerns.</summary>
    public static void MarkDirty(RectTransform? rect)
    {
        if (rect is not { IsDestroyed: false, Object.ActiveInHierarchy: true }) return;
        while (rect.Parent is RectTransform parent && GroupOn(parent) != null) rect = parent;
        if (GroupOn(rect) != null || rect.GetComponent<SizeFitter>() is { Enabled: true }) UISystem.Current.QueueLayout(rect);
    }

    /// <summary>Lays out <paramref name="rect"/> and everything active under it, at once.</summary>
    public static void RebuildNow(RectTransform rect)
    {
        Rebuild(rect, Axis.X, isDeep: true);
        Rebuild(rect, Axis.Y, isDeep: true);
    }

    /// <summary>Lays out one chain of nested groups; groups further down ask for themselves when their size changes.</summary>
    internal static void RebuildChain(RectTransform root)
    {
        Rebuild(root, Axis.X, isDeep: false);
        Rebuild(root, Axis.Y, isDeep: false);
    }

    /// <summary>The size that a rectangle takes when nothing stretches it.</summary>
    internal static float Measure(RectTransform rect, Axis axis)
    {
        if (rect.GetComponent<LayoutElement>() is { Enabled: true } element
            && (axis == Axis.X ? element.Width : element.Height) is { } size)
            return size;
        if (rect.GetComponent<SizeFitter>() is not { } fitter || !fitter.Fits(axis)) return rect.Size[(int)axis];
        return Math.Clamp(rect.GetComponent<ILayoutSource>()?.Preferred(axis) ?? 0, fitter.Min[(int)axis], fitter.Max[(int)axis]);
    }

    private static LayoutGroup? GroupOn(RectTransform rect) => rect.GetComponent<LayoutGroup>() is { Enabled: true } group ? group : null;

    private static void Rebuild(RectTransform rect, Axis axis, bool isDeep, bool isPlaced = false)
    {
        if (!isPlaced && rect.GetComponent<SizeFitter>() is { } fitter && fitter.Fits(axis)) rect.Resize(axis, Measure(rect, axis));
        var group = GroupOn(rect);
        group?.Arrange(axis);
        if (group == null && !isDeep) return;

        for (var i = 0; i < rect.ChildCount; i++)
        {
            if (rect.GetChild(i) is not RectTransform { Object.ActiveSelf: true } child) continue;
            Rebuild(child, axis, isDeep, group != null && child.GetComponent<LayoutElement>() is not { Enabled: true, IsIgnored: true });
        }
    }
}

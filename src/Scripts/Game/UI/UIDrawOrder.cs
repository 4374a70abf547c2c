namespace Tidehaven.Scripts;

/// <summary>
/// Which of two pieces of UI is drawn over the other: the one whose canvas sorts higher, and under canvases that sort alike, the
/// one that comes later in the scene, as a later sibling and a child are drawn over what comes before them.
/// </summary>
public static class UIDrawOrder
{
    /// <summary>Above zero when <paramref name="a"/> is drawn over <paramref name="b"/>, below zero when under it.</summary>
    public static int Compare(Transform a, Transform b)
    {
        var byCanvas = SortKey(a).CompareTo(SortKey(b));
        return byCanvas != 0 ? byCanvas : CompareInScene(a, b);
    }

    private static (bool IsOnTop, int Layer, int Order) SortKey(Transform node)
    {
        var canvas = Canvas.Holding(node);
        while (canvas is { OverrideSorting: false, IsRoot: false })
            canvas = Canvas.Holding(canvas.Transform.Parent);
        return canvas is null
            ? (false, int.MinValue, int.MinValue)
            : (canvas.Root.Mode == CanvasMode.Screen, canvas.SortingLayer, canvas.SortingOrder);
    }

    private static int CompareInScene(Transform a, Transform b)
    {
        var (pathA, pathB) = (Path(a), Path(b));
        for (var i = 0; i < Math.Min(pathA.Count, pathB.Count); i++)
        {
            if (pathA[i] != pathB[i])
                return pathA[i].CompareTo(pathB[i]);
        }
        return pathA.Count.CompareTo(pathB.Count);
    }

    /// <summary>The place of each node from the root down: the root's among the world's roots, then each one's among siblings.</summary>
    private static List<int> Path(Transform node)
    {
        List<int> path = [];
        for (; node.Parent is { } parent; node = parent)
            path.Add(node.SiblingIndex);

        var roots = World.Current.Roots;
        var rootIndex = 0;
        while (rootIndex < roots.Count && roots[rootIndex] != node.Object)
            rootIndex++;
        path.Add(rootIndex);
        path.Reverse();
        return path;
    }
}

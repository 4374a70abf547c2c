namespace Tidehaven.Host;

/// <summary>Finds what a press at a window pixel lands on. Opacity plays no part: an invisible graphic still catches presses.</summary>
public static class UIHitTest
{
    /// <summary>The frontmost graphic that takes a press at <paramref name="point"/>.</summary>
    public static Graphic? At(Vector2 point)
    {
        if (!new Rect(Vector2.Zero, Screen.Size).Contains(point)) return null;
        var canvases = UISystem.Current.SortedCanvases;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (canvas.Root.Mode == CanvasMode.World || !IsOpenFromAbove(canvas.Transform.Parent)) continue;
            if (Search(canvas.RectTransform, point, isCasting: false) is { } hit) return hit;
        }
        return null;
    }

    /// <summary>The object to which a press at <paramref name="point"/> bubbles as a <typeparamref name="THandler"/> event.</summary>
    public static SceneObject? Receiver<THandler>(Vector2 point) where THandler : class =>
        PointerDispatch.Find<THandler>(At(point)?.Transform);

    /// <summary>Whether a tap on the middle of <paramref name="control"/> would work it right now.</summary>
    public static bool CanPress(Control control) =>
        control.IsUsable && Receiver<IPointerClickHandler>(control.RectTransform.WorldCenter.XY) == control.Object;

    private static bool IsOpenFromAbove(Transform? node)
    {
        for (; node != null; node = node.Parent)
            if (node is RectTransform { Group.BlocksRaycasts: false } or RectTransform { OwnCanvas.Enabled: false }) return false;
        return true;
    }

    private static Graphic? Search(RectTransform rect, Vector2 point, bool isCasting)
    {
        if (rect.Group is { BlocksRaycasts: false } || rect.OwnCanvas is { Enabled: false }) return null;
        if (rect.IsMasking && !rect.ContainsScreenPoint(point)) return null;
        if (rect.OwnCanvas is not null || rect.OwnRaycaster is not null) isCasting = rect.OwnRaycaster is { Enabled: true };

        for (var i = rect.ChildCount - 1; i >= 0; i--)
        {
            if (rect.GetChild(i) is not RectTransform { Object.ActiveSelf: true } child || child.OwnCanvas is { SortsItself: true })
                continue;
            if (Search(child, point, isCasting) is { } hit) return hit;
        }
        return isCasting && rect.OwnGraphic is { RaycastTarget: true } graphic && rect.ContainsScreenPoint(point) ? graphic : null;
    }
}

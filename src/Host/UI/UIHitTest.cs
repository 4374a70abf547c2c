namespace Tidehaven.Host;

/// <summary>Finds what a press at a window pixel lands on. Opacity plays no part: an invisible graphic still catches presses.</summary>
public static class UIHitTest
{
    // No finger of the window's or of a test's, so that a tap made here is never taken for one of theirs.
    private const int TapPointerId = -1;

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

    /// <summary>
    /// Taps the middle of <paramref name="control"/> at once, as a finger would, if <see cref="CanPress"/>: what lies there hears the
    /// press, the release and the click. False, with nothing heard, when such a tap would not reach the control.
    /// </summary>
    public static bool TryTap(Control control)
    {
        if (!CanPress(control)) return false;
        var point = control.RectTransform.WorldCenter.XY;
        var hit = At(point)!;
        var pointer = new PointerEvent
        {
            Id = TapPointerId, Position = point, PressPosition = point, PressCamera = hit.Canvas?.Root.WorldCamera,
        };
        pointer.Pressed = PointerDispatch.Find<IPointerDownHandler>(hit.Transform) ?? control.Object;
        PointerDispatch.Send<IPointerDownHandler, PointerEvent>(pointer.Pressed, pointer, static (h, p) => h.OnPointerDown(p));
        PointerDispatch.Send<IPointerUpHandler, PointerEvent>(pointer.Pressed, pointer, static (h, p) => h.OnPointerUp(p));
        pointer.Pressed = null;
        PointerDispatch.Send<IPointerClickHandler, PointerEvent>(control.Object, pointer, static (h, p) => h.OnPointerClick(p));
        return true;
    }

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

namespace Tidehaven.Host;

/// <summary>Finds the object that handles a kind of pointer event, and delivers events to it.</summary>
internal static class PointerDispatch
{
    /// <summary>Events bubble: the receiver is the nearest object, from <paramref name="start"/> upwards, with a live handler.</summary>
    public static SceneObject? Find<THandler>(Transform? start) where THandler : class
    {
        // Indexed, since a press that fell on nothing asks again every frame.
        for (var node = start; node != null; node = node.Parent)
        {
            var components = node.Object.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is THandler && components[i].IsActiveAndEnabled) return node.Object;
        }
        return null;
    }

    public static void Send<THandler, TArg>(SceneObject? target, TArg argument, Action<THandler, TArg> call) where THandler : class
    {
        if (target == null) return;
        for (var i = 0; i < target.Components.Count; i++)
        {
            if (target.Components[i] is not ({ IsActiveAndEnabled: true } and THandler handler)) continue;
            try
            {
                call(handler, argument);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    public static void BeginDrag(PointerEvent pointer) =>
        Send<IBeginDragHandler, PointerEvent>(pointer.Dragged, pointer, static (h, p) => h.OnBeginDrag(p));
}

namespace Tidehaven.Host;

/// <summary>One press, from down to up. The same record is handed to every event of the press, so a kept one stays current.</summary>
public sealed class PointerEvent
{
    public int Id { get; init; }

    /// <summary>Window pixels from the bottom left.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous event.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal init; }

    /// <summary>The camera of the pressed canvas; none for a plain screen canvas.</summary>
    public Camera? PressCamera { get; internal init; }

    public bool IsDragging { get; internal set; }

    /// <summary>The object that hears the release.</summary>
    public SceneObject? Pressed { get; internal set; }

    /// <summary>The object that hears the drag.</summary>
    public SceneObject? Dragged { get; internal set; }

    internal SceneObject? ClickCandidate { get; set; }

    /// <summary>Whether the press fell where no handler hears it.</summary>
    internal bool IsStray { get; set; }

    /// <summary>Hands the rest of this drag to the nearest drag handler above <paramref name="from"/>, which sees it begin.</summary>
    public bool ForwardDrag(Component from)
    {
        var heir = PointerDispatch.Find<IDragHandler>(from.Transform.Parent);
        if (heir == null) return false;
        Dragged = heir;
        PointerDispatch.BeginDrag(this);
        return true;
    }
}

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent pointer);
}

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent pointer);
}

public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}

public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEvent pointer);
}

public interface IDragHandler
{
    void OnDrag(PointerEvent pointer);
}

public interface IEndDragHandler
{
    void OnEndDrag(PointerEvent pointer);
}

public interface IWheelHandler
{
    void OnWheel(Vector2 notches);
}

/*
 * Turns handler calls into signals that other code can subscribe to. PointerDispatch finds the
 * component by its handler interfaces and calls the explicit implementations below, which pass the
 * same PointerEvent on. The interfaces are there whether or not anyone listens, so an enabled
 * listener ends the upward search for all six kinds of event; wheel events look past it.
 */
namespace Tidehaven.Host;

/// <summary>Relays the pointer events of its object as signals.</summary>
public sealed class PointerListener : Component,
    IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public Signal<PointerEvent> Down { get; } = new();
    public Signal<PointerEvent> Up { get; } = new();
    public Signal<PointerEvent> Clicked { get; } = new();
    public Signal<PointerEvent> DragBegan { get; } = new();
    public Signal<PointerEvent> Dragged { get; } = new();
    public Signal<PointerEvent> DragEnded { get; } = new();

    /// <summary>Removes every listener added at run time.</summary>
    public void RemoveAll()
    {
        // A signal added above must join this list too, or its listeners stay attached.
        foreach (var signal in (ReadOnlySpan<Signal<PointerEvent>>)[Down, Up, Clicked, DragBegan, Dragged, DragEnded]) signal.RemoveAll();
    }

    void IPointerDownHandler.OnPointerDown(PointerEvent pointer) => Down.Invoke(pointer);
    void IPointerUpHandler.OnPointerUp(PointerEvent pointer) => Up.Invoke(pointer);
    void IPointerClickHandler.OnPointerClick(PointerEvent pointer) => Clicked.Invoke(pointer);
    void IBeginDragHandler.OnBeginDrag(PointerEvent pointer) => DragBegan.Invoke(pointer);
    void IDragHandler.OnDrag(PointerEvent pointer) => Dragged.Invoke(pointer);
    void IEndDragHandler.OnEndDrag(PointerEvent pointer) => DragEnded.Invoke(pointer);
}

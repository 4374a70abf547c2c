/*
 * Queues pointer and key reports and applies them in BeginFrame, so that what arrives during a
 * frame waits for the next one. Keys are taken first, then the pointer reports in order, which
 * send UI handlers their down, drag, up, click and wheel calls. One PointerEvent per held id
 * carries its receivers from Press through Move to Release. A press that found no receiver stays
 * stray, and Land tries it again at the end of each BeginFrame.
 */
namespace Tidehaven.Host;

internal enum PointerAction { Press, Move, Release, Scroll }

internal readonly record struct PointerReport(PointerAction Action, int Id, Vector2 Value);

/// <summary>A key going down or up; with no key, every key is let go.</summary>
internal readonly record struct KeyReport(Key? Key, bool IsDown);

/// <summary>Turns raw pointer reports into presses, clicks and drags on the UI, and keeps the keys that are held.</summary>
internal sealed class InputSystem : WorldSystem
{
    private const float DragThreshold = 8f;

    private readonly Queue<PointerReport> _reports = new();
    private readonly List<PointerEvent> _pointers = [];
    private readonly Queue<KeyReport> _keyReports = new();
    /// <summary>
    /// Holds the press number of each held key and 0 for the others. Key values are the indices, so
    /// they must stay below the number of keys.
    /// </summary>
    private readonly long[] _keyPresses = new long[Enum.GetValues<Key>().Length];
    private readonly long[] _lastKeyPresses = new long[Enum.GetValues<Key>().Length];
    private readonly bool[] _keysPressedThisFrame = new bool[Enum.GetValues<Key>().Length];
    /// <summary>
    /// Keeps IsHeld true for a tap whose press and release came in the same BeginFrame, as its
    /// pointer is already gone from the list.
    /// </summary>
    private bool _pressedThisFrame;

    public bool IsHeld => _pointers.Count > 0 || _pressedThisFrame;
    public int PointerCount => _pointers.Count;
    public int SimulatedTouches { get; set; }
    public Vector2 Position { get; private set; }
    public Vector2 Wheel { get; private set; }

    /// <summary>The number of the latest key press of the run, counting from 1.</summary>
    public long KeyPressCount { get; private set; }

    public void Report(PointerReport report) => _reports.Enqueue(report);

    public void Report(KeyReport report) => _keyReports.Enqueue(report);

    public long KeyPress(Key key) => _keyPresses[(int)key];

    public bool WasPressed(Key key) => _keysPressedThisFrame[(int)key];

    public long LastPress(Key key) => _lastKeyPresses[(int)key];

    protected internal override void BeginFrame()
    {
        _pressedThisFrame = false;
        Wheel = default;
        TakeKeys();
        // The count is fixed first, so that a report made by a handler during this loop waits for
        // the next frame.
        for (var left = _reports.Count; left > 0; left--)
        {
            var (action, id, value) = _reports.Dequeue();
            switch (action)
            {
                case PointerAction.Press: Press(id, value); break;
                case PointerAction.Move: Move(id, value); break;
                case PointerAction.Release: Release(id); break;
                case PointerAction.Scroll: Scroll(value); break;
            }
        }

        // Runs after the reports, so that a stray lifted in this frame is gone and cannot land.
        for (var i = 0; i < _pointers.Count; i++)
            if (_pointers[i].IsStray) Land(i);
    }

    private void TakeKeys()
    {
        Array.Clear(_keysPressedThisFrame);
        while (_keyReports.TryDequeue(out var report))
        {
            // Clears only what is held: a key that went down earlier in the same frame still
            // counts as pressed.
            if (report.Key is not { } key)
                Array.Clear(_keyPresses);
            else if (!report.IsDown)
                _keyPresses[(int)key] = 0;
            else if (_keyPresses[(int)key] == 0)
            {
                // A repeated down report of a held key does not get here, so it takes no new
                // number. A down, B down, A up, A down leaves A at 3 and B at 2.
                _keyPresses[(int)key] = _lastKeyPresses[(int)key] = ++KeyPressCount;
                _keysPressedThisFrame[(int)key] = true;
            }
        }
    }

    private PointerEvent? Find(int id)
    {
        foreach (var pointer in _pointers)
            if (pointer.Id == id) return pointer;
        return null;
    }

    private void Press(int id, Vector2 position)
    {
        // An id that is still down is finished first, or Find would go on returning its old event.
        Release(id);
        Position = position;
        _pressedThisFrame = true;
        var hit = UIHitTest.At(position);
        var camera = hit?.Canvas?.Root.WorldCamera;
        var pointer = new PointerEvent { Id = id, Position = position, PressPosition = position, PressCamera = camera };
        _pointers.Add(pointer);
        if (hit != null)
        {
            pointer.ClickCandidate = PointerDispatch.Find<IPointerClickHandler>(hit.Transform);
            pointer.Dragged = PointerDispatch.Find<IDragHandler>(hit.Transform);
            // A receiver that only clicks stands in as the pressed one, which also keeps the press
            // from being stray.
            pointer.Pressed = PointerDispatch.Find<IPointerDownHandler>(hit.Transform) ?? pointer.ClickCandidate;
        }
        pointer.IsStray = pointer.Pressed == null && pointer.Dragged == null;
        PointerDispatch.Send<IPointerDownHandler, PointerEvent>(pointer.Pressed, pointer, static (h, p) => h.OnPointerDown(p));
    }

    /// <summary>
    /// A press that fell where nothing listens, such as a screen fading out or the gap between two scenes, is made again, at the
    /// moment the first drag handler comes under the point where it went down, and dragged on to where it is now: a thumb held
    /// through such a moment steers once it is let. It never clicks.
    /// </summary>
    private void Land(int index)
    {
        var stray = _pointers[index];
        if (UIHitTest.At(stray.PressPosition) is not { } hit || PointerDispatch.Find<IDragHandler>(hit.Transform) is not { } dragged) return;

        var pointer = new PointerEvent
        {
            Id = stray.Id, Position = stray.PressPosition, PressPosition = stray.PressPosition, PressCamera = hit.Canvas?.Root.WorldCamera,
            Dragged = dragged, Pressed = PointerDispatch.Find<IPointerDownHandler>(hit.Transform),
        };
        // Replaced before Move, which looks the event up by its id.
        _pointers[index] = pointer;
        PointerDispatch.Send<IPointerDownHandler, PointerEvent>(pointer.Pressed, pointer, static (h, p) => h.OnPointerDown(p));
        // Replays the travel since the press as one step: pressed at x 100 and now at 160, it
        // begins a drag with a Delta of 60.
        Move(pointer.Id, stray.Position);
    }

    private void Move(int id, Vector2 position)
    {
        // Set even when no pointer has this id, since Scroll uses it to find its receiver.
        Position = position;
        if (Find(id) is not { } pointer || pointer.Position == position) return;
        pointer.Delta = position - pointer.Position;
        pointer.Position = position;
        if (pointer.Dragged == null) return;

        if (!pointer.IsDragging)
        {
            // Delta is already updated, so the first drag carries only the last step: pressed at x
            // 100, moved to 105 and then 109, it begins with a Delta of 4.
            if (Vector2.Distance(position, pointer.PressPosition) < DragThreshold) return;
            pointer.IsDragging = true;
            PointerDispatch.BeginDrag(pointer);

            // A button inside a list lets go once the list starts to scroll.
            if (pointer.Pressed != pointer.Dragged) Lift(pointer);
            // Dragging cancels the click unless one receiver takes both.
            if (pointer.ClickCandidate != pointer.Dragged) pointer.ClickCandidate = null;
        }
        PointerDispatch.Send<IDragHandler, PointerEvent>(pointer.Dragged, pointer, static (h, p) => h.OnDrag(p));
    }

    private void Release(int id)
    {
        if (Find(id) is not { } pointer) return;
        _pointers.Remove(pointer);
        Lift(pointer);
        // Sliding off the candidate before lifting gives no click. The click goes out before the
        // end of the drag, while IsDragging still tells its handler of one.
        if (pointer.ClickCandidate != null && pointer.ClickCandidate == UIHitTest.Receiver<IPointerClickHandler>(pointer.Position))
            PointerDispatch.Send<IPointerClickHandler, PointerEvent>(pointer.ClickCandidate, pointer, static (h, p) => h.OnPointerClick(p));
        if (pointer.IsDragging)
            PointerDispatch.Send<IEndDragHandler, PointerEvent>(pointer.Dragged, pointer, static (h, p) => h.OnEndDrag(p));
        pointer.IsDragging = false;
    }

    private static void Lift(PointerEvent pointer)
    {
        PointerDispatch.Send<IPointerUpHandler, PointerEvent>(pointer.Pressed, pointer, static (h, p) => h.OnPointerUp(p));
        // Cleared so that a receiver let go when a drag began is not sent a second up on release.
        pointer.Pressed = null;
    }

    private void Scroll(Vector2 notches)
    {
        // Adds up, as several scroll reports may fall in one frame.
        Wheel += notches;
        PointerDispatch.Send<IWheelHandler, Vector2>(UIHitTest.Receiver<IWheelHandler>(Position), notches, static (h, n) => h.OnWheel(n));
    }
}

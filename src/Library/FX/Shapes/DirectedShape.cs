/*
 * Manages an optional line along the forward axis, whose span the subclass supplies.
 * UpdateDirectionLine creates, finds or removes the line to match the flag, and has to be called
 * again when the span changes.
 */
namespace Tidehaven.Library;

/// <summary>A shape that can show which way it points with a line.</summary>
public abstract class DirectedShape : Shape
{
    internal bool _drawDirection;
    internal LineRenderer? _directionLineRenderer;

    public bool DrawDirection
    {
        get => _drawDirection;
        set
        {
            _drawDirection = value;
            UpdateDirectionLine();
        }
    }

    /// <summary>The distances from the origin at which the line starts and ends.</summary>
    protected abstract (float From, float To) DirectionSpan { get; }

    protected LineRenderer? FindLine(string child) => Transform.Find(child)?.GetComponent<LineRenderer>();

    protected void UpdateDirectionLine()
    {
        if (!_drawDirection)
        {
            // Removes the line's whole child object, not just its renderer.
            if (_directionLineRenderer != null)
                DestroyNow(_directionLineRenderer.Object);
            _directionLineRenderer = null;
            return;
        }
        _directionLineRenderer = _directionLineRenderer.OrNull() ?? FindLine(DirectionLine) ?? CopyOutline();
        // The points are in the line's own space. With an upright shape Up is (0, 1, 0), which the
        // outline's quarter turn lays onto forward.
        _directionLineRenderer?.SetPoints(DirectionSpan.From * Transform.Up, DirectionSpan.To * Transform.Up);
    }

    private LineRenderer? CopyOutline()
    {
        if (FindLine("Outline") is not { } outline)
            return null;
        var copy = Instantiate(outline, Transform);
        // Under this name FindLine can find the copy later.
        copy.Object.Name = DirectionLine;
        copy.Loop = false;
        return copy;
    }
}

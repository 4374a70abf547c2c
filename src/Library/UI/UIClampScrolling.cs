/*
 * Subscribes to the scroll view beside it while enabled, and writes the edge position back when
 * the content has passed a chosen edge and is still moving outwards. An object with no enabled
 * scroll view makes the component disable itself before subscribing, so the handler can rely on
 * the field being set.
 */
namespace Tidehaven.Library;

/// <summary>Stops the scroll view on its object from overshooting chosen edges.</summary>
public class UIClampScrolling : Component
{
    [Flags]
    public enum Side { None = 0, Top = 2, Bottom = 4, Left = 8, Right = 16, All = 30 }

    internal Side _clamp;

    private ScrollView? _scrollRect;

    public Side Clamp { get => _clamp; set => _clamp = value; }

    protected override void OnEnable()
    {
        _scrollRect = GetComponent<ScrollView>();
        if (_scrollRect is { Enabled: true }) _scrollRect.ValueChanged.Add(OnValueChanged);
        else Enabled = false;
    }

    protected override void OnDisable() => _scrollRect?.ValueChanged.Remove(OnValueChanged);

    private void OnValueChanged(Vector2 position)
    {
        var (view, velocity) = (_scrollRect!, _scrollRect!.Velocity);
        if (view.Vertical)
        {
            // Vertical position is 1 at the top: 1.05 with a negative velocity is set back to 1,
            // while a return towards the range has the opposite sign and is left alone.
            if (velocity.Y < 0 && position.Y >= 1 && Clamps(Side.Top)) view.VerticalPosition = 1;
            else if (velocity.Y > 0 && position.Y <= 0 && Clamps(Side.Bottom)) view.VerticalPosition = 0;
        }
        if (view.Horizontal)
        {
            if (velocity.X > 0 && position.X <= 0 && Clamps(Side.Left)) view.HorizontalPosition = 0;
            else if (velocity.X < 0 && position.X >= 1 && Clamps(Side.Right)) view.HorizontalPosition = 1;
        }
    }

    private bool Clamps(Side side) => (_clamp & side) != 0;
}

namespace Tidehaven.Host;

/// <summary>
/// The pointers. The window, tests and the autopilot all report here, in window pixels from the bottom left; what they report reaches the
/// game at the start of the next frame.
/// </summary>
public static class Input
{
    private static InputSystem System => World.Current.System<InputSystem>();

    /// <summary>Whether any pointer is down, whatever it is over. A tap shorter than a frame still counts for one frame.</summary>
    public static bool IsPointerHeld => System.IsHeld;

    public static Vector2 PointerPosition => System.Position;

    /// <summary>Wheel notches turned this frame; y is positive away from the player.</summary>
    public static Vector2 Wheel => System.Wheel;

    public static int TouchCount => Math.Max(System.PointerCount, System.SimulatedTouches);

    /// <summary>Fingers that a mouse cannot put down: they count as touches but press nothing.</summary>
    public static int SimulatedTouches
    {
        get => System.SimulatedTouches;
        set => System.SimulatedTouches = value;
    }

    public static void Press(Vector2 position, int id = 0) => System.Report(new(PointerAction.Press, id, position));

    public static void Move(Vector2 position, int id = 0) => System.Report(new(PointerAction.Move, id, position));

    /// <summary>Lifts a pointer where it last was.</summary>
    public static void Release(int id = 0) => System.Report(new(PointerAction.Release, id, default));

    public static void Release(Vector2 position, int id = 0)
    {
        Move(position, id);
        Release(id);
    }

    public static void Tap(Vector2 position, int id = 0)
    {
        Press(position, id);
        Release(id);
    }

    /// <summary>Turns the wheel over the current pointer position.</summary>
    public static void Scroll(Vector2 notches) => System.Report(new(PointerAction.Scroll, 0, notches));
}

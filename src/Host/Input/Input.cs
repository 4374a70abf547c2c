namespace Tidehaven.Host;

/// <summary>
/// The pointers and keys. The window, tests and the autopilot all report here, pointers in window pixels from the bottom left; what
/// they report reaches the game at the start of the next frame. Keys are never pointers: nothing that reads a finger sees them.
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

    public static void Press(Vector2 position, int id = 0) => System.Report(new PointerReport(PointerAction.Press, id, position));

    public static void Move(Vector2 position, int id = 0) => System.Report(new PointerReport(PointerAction.Move, id, position));

    /// <summary>Lifts a pointer where it last was.</summary>
    public static void Release(int id = 0) => System.Report(new PointerReport(PointerAction.Release, id, default));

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
    public static void Scroll(Vector2 notches) => System.Report(new PointerReport(PointerAction.Scroll, 0, notches));

    /// <summary>Whether the key is down. A key pressed and let go within one frame is not held, but was pressed.</summary>
    public static bool IsKeyHeld(Key key) => System.KeyPress(key) != 0;

    /// <summary>Whether the key went down at the start of this frame.</summary>
    public static bool WasKeyPressed(Key key) => System.WasPressed(key);

    /// <summary>
    /// The number of the key's current press, counting every key press of the run from 1, so that of two held keys the one pressed
    /// later has the higher number; 0 while the key is up.
    /// </summary>
    public static long KeyPress(Key key) => System.KeyPress(key);

    /// <summary>The number of the key's latest press, as <see cref="KeyPress"/> counts, held or let go since; 0 before its first.</summary>
    public static long LastKeyPress(Key key) => System.LastPress(key);

    /// <summary>The number of the latest key press of the run, whether or not its key is still held; 0 before the first.</summary>
    public static long KeyPressCount => System.KeyPressCount;

    public static void PressKey(Key key) => System.Report(new KeyReport(key, IsDown: true));

    public static void ReleaseKey(Key key) => System.Report(new KeyReport(key, IsDown: false));

    /// <summary>Lets go of every key, as the window does when it loses the keyboard.</summary>
    public static void ReleaseKeys() => System.Report(new KeyReport(null, IsDown: false));
}

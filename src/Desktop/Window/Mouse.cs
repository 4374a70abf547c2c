using Raylib = Raylib_cs.Raylib;

namespace Tidehaven.Desktop;

/// <summary>Reports the mouse as the game's one finger, and F12 as the four fingers of the debug gesture.</summary>
internal sealed class Mouse
{
    private const int DebugGestureTouches = 4;

    private readonly X11Buttons? _buttons = X11Buttons.TryAttach();
    private Vector2 _position;
    private bool _isDown;

    /// <summary>Takes in the window system's events, and reports the pointer within the game's area of the window.</summary>
    public void Poll(Rect area)
    {
        var changes = _buttons is null ? [] : _buttons.Peek();
        NativeWindow.TakeInEvents();
        foreach (var (isDown, position) in changes)
            Report(isDown, position, area);
        Report(Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Left), Raylib.GetMousePosition(), area);

        if (Raylib.GetMouseWheelMoveV() is var notches && notches != Vector2.Zero)
            Input.Scroll(notches);
        Input.SimulatedTouches = Raylib.IsKeyDown(Raylib_cs.KeyboardKey.F12) ? DebugGestureTouches : 0;
    }

    private void Report(bool isDown, Vector2 inWindow, Rect area)
    {
        var pixels = inWindow * Raylib.GetRenderWidth() / Math.Max(Raylib.GetScreenWidth(), 1);
        var position = new Vector2(pixels.X, Raylib.GetRenderHeight() - pixels.Y) - area.Min;
        if (position != _position)
            Input.Move(position);
        if (isDown && !_isDown && new Rect(Vector2.Zero, area.Size).Contains(position))
            Input.Press(position);
        else if (!isDown && _isDown)
            Input.Release();
        (_position, _isDown) = (position, isDown);
    }
}

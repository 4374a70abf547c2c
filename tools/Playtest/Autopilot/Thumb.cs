namespace Tidehaven.Playtest;

/// <summary>The autopilot's only way to act: one pointer, which goes through the interface's own hit test.</summary>
internal sealed class Thumb(Sitting sitting)
{
    private static readonly Vector2[] JoystickPlaces = [new(0.3f, 0.2f), new(0.3f, 0.31f), new(0.5f, 0.08f)];

    private Vector2? _joystick;

    /// <summary>Pushes the joystick so that the player walks along a direction of the world. The caller runs the frame.</summary>
    public void Steer(Vector3 direction, float push = 1f)
    {
        if (_joystick is not { } centre || !Game.Instance.Player.MoveInputHeld)
        {
            Lift();
            var area = GameUI.Instance.PlayerInput._moveJoystickTrigger.Object;
            centre = JoystickPlaces.Select(place => place * Screen.Size)
                .FirstOrDefault(point => UIHitTest.Receiver<IPointerDownHandler>(point) == area, JoystickPlaces[0] * Screen.Size);
            Input.Press((_joystick = centre).Value);
        }

        var knob = GameUI.Instance.PlayerInput._moveCursor._joystickCursor;
        float reach = (((RectTransform)knob.Parent!).Width - knob.Width) / 2f * knob.LossyScale.X;
        var onScreen = Quaternion.Euler(0f, -TargetCamera.Instance.MainCamera.Transform.EulerAngles.Y, 0f) * direction.Flat.Normalized;
        Input.Move(centre + onScreen.XZ * reach * (push >= 1f ? 1.5f : push));
    }

    public void Lift()
    {
        if (_joystick is not null) Input.Release();
        _joystick = null;
    }

    public void Tap(Vector2 point, float held = 0.05f)
    {
        Lift();
        sitting.Frame();
        Input.Press(point);
        sitting.Wait(held);
        Input.Release();
        sitting.Wait(0.1f);
    }

    /// <summary>False when the control cannot be pressed where it is: hidden, covered, disabled or off the screen.</summary>
    public bool Press(Control? control)
    {
        if (!CanPress(control)) return false;
        Tap(control.RectTransform.WorldCenter.XY);
        return true;
    }

    public void Drag(Vector2 from, Vector2 to, float seconds = 0.4f)
    {
        Lift();
        sitting.Frame();
        Input.Press(from);
        for (float t = 0f; t < 1f; sitting.Frame()) Input.Move(Vector2.Lerp(from, to, t = MathF.Min(t + World.MaxFrameTime / seconds, 1f)));
        Input.Release();
        sitting.Wait(0.6f);
    }

    public static bool CanPress([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] Control? control) =>
        control && control.IsActiveAndEnabled && new Rect(default, Screen.Size).Contains(control.RectTransform.WorldCenter.XY) && UIHitTest.CanPress(control);
}

namespace Tidehaven.Scripts;

/// <summary>Turns the joystick's direction into the player's movement, relative to the camera.</summary>
public sealed class PlayerInput : Component
{
    public const float Deadzone = 0.15f;
    public const float SqrDeadzone = Deadzone * Deadzone;

    private Transform _mainCameraTransform = null!;
    private Vector3 _moveDirection;
    private GamePlayer? _player;

    /// <summary>The stick's offset. Set it to null when the finger lifts; zero is a finger that rests.</summary>
    public Vector2? MoveDirection
    {
        get => _moveDirection.XZ;
        set
        {
            var stick = value ?? Vector2.Zero;
            _moveDirection =
                stick.LengthSquared() < SqrDeadzone ? Vector3.Zero : Vector3.ClampLength(new Vector3(stick.X, 0f, stick.Y), 1f);
            Player.MoveInputHeld = value.HasValue;
        }
    }

    public Vector3 GlobalMoveDirection => Quaternion.Euler(0f, _mainCameraTransform.EulerAngles.Y, 0f) * _moveDirection;

    private GamePlayer Player => _player ??= GetComponent<GamePlayer>()!;

    protected override void Awake() => _mainCameraTransform = TargetCamera.Instance.MainCamera.Transform;

    protected override void Update()
    {
        if (GameUI.Instance.InCinematicMode)
            return;
        if (_moveDirection == Vector3.Zero)
            Player.InputStop();
        else
            Player.InputMove(GlobalMoveDirection);
    }
}

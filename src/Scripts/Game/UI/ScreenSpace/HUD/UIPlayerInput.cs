namespace Tidehaven.Scripts;

/// <summary>
/// The touch area that turns one thumb's drag, or the walking keys, into the player's direction, and the first island's hint for it.
/// The ring comes up under a thumb; keys walk without it, and leave the hint as it was. They walk only when a thumb on the ring's
/// resting place would reach the touch area, and are read as they stand, every frame, so a key held through whatever stopped them
/// walks again as soon as that ends.
/// </summary>
public sealed class UIPlayerInput : Component
{
    private const float TutorialAreaHeight = 0.35f;
    private const float PadWander = 150f;

    internal UIMoveCursor _moveCursor = null!;
    internal PointerListener _moveJoystickTrigger = null!;
    internal bool _alwaysVisible;
    internal RectTransform _moveJoystickArea = null!;
    internal ColorOverTime _colorOverTimeTutorial = null!;
    internal Image _tutorialHandImage = null!;
    internal Transform _joystickPad = null!;
    internal SceneObject _centerArea = null!;

    private CanvasGroup _canvasGroup = null!;
    private Raycaster _graphicRaycaster = null!;
    private PlayerInput? _playerInput;
    private int? _activeMovingPointerId;
    private bool _enableTutorial;

    // The direction that the keys are giving, or null while they give none.
    private Vector2? _keyDirection;

    public SceneObject CenterArea => _centerArea;

    public bool EnableTutorial
    {
        get => _enableTutorial;
        set
        {
            _enableTutorial = value;
            _moveJoystickArea.AnchorMax = _moveJoystickArea.AnchorMax with { Y = value ? TutorialAreaHeight : 1f };
            AlwaysVisible = value;
            if (!value)
                DisplayTutorial = false;
        }
    }

    public bool AlwaysVisible
    {
        get => _alwaysVisible;
        set
        {
            _alwaysVisible = value;
            ShowIdle();
        }
    }

    public bool DisplayTutorial
    {
        get => _colorOverTimeTutorial.Enabled;
        set
        {
            if (value == DisplayTutorial)
                return;

            _colorOverTimeTutorial.Enabled = value;
            _tutorialHandImage.TweenAlpha(value ? 1f : 0f, 0.5f);
            if (value)
            {
                _tutorialHandImage.Transform.TweenLocalPositionY(0f, 0.5f).From(-200f);
                Run(WanderPad());
            }
            else
                _joystickPad.LocalPosition = Vector3.Zero;
        }
    }

    protected override void Awake()
    {
        _canvasGroup = GetComponent<CanvasGroup>()!;
        _graphicRaycaster = GetComponent<Raycaster>()!;
    }

    protected override void OnEnable()
    {
        ShowIdle();
        _graphicRaycaster.Enabled = true;
        _moveJoystickTrigger.Enabled = true;
    }

    protected override void Start()
    {
        _moveJoystickTrigger.Down.Add(OnMoveDown);
        _moveJoystickTrigger.Dragged.Add(OnMoveDrag);
        _moveJoystickTrigger.Up.Add(OnMoveUp);
        Run(FindPlayer());
    }

    protected override void OnDisable()
    {
        _graphicRaycaster.Enabled = false;
        if (_playerInput == null)
            return;

        // A finger that stays down must be lifted and pressed again before it steers.
        StopMoving();
        _moveJoystickTrigger.Enabled = false;
    }

    protected override void OnDestroy() => _moveJoystickTrigger.RemoveAll();

    protected override void Update()
    {
        if (_playerInput == null)
            return;

        var direction = KeyDirection();
        if (direction is not null && !KeysReachJoystick())
            direction = null;

        // A thumb on the joystick has it to itself; held keys take over again once it lifts.
        if (_activeMovingPointerId is not null || direction == _keyDirection)
            return;

        _keyDirection = direction;
        _playerInput.MoveDirection = direction;
    }

    public void OnMoveDown(PointerEvent pointer)
    {
        if (_activeMovingPointerId is null)
        {
            _activeMovingPointerId = pointer.Id;
            _keyDirection = null;
            _moveCursor.SpawnJoystick(pointer);
            _playerInput?.MoveDirection = Vector2.Zero;
        }

        _canvasGroup.Alpha = 1f;
    }

    public void OnMoveDrag(PointerEvent pointer)
    {
        if (pointer.Id == _activeMovingPointerId)
            _playerInput?.MoveDirection = _moveCursor.UpdateCursorPosition(pointer);
        _canvasGroup.Alpha = 1f;
    }

    public void OnMoveUp(PointerEvent pointer)
    {
        if (pointer.Id == _activeMovingPointerId)
            StopMoving();
        ShowIdle();
    }

    private void StopMoving()
    {
        _activeMovingPointerId = null;
        _keyDirection = null;
        _playerInput?.MoveDirection = null;
        _moveCursor.Release();
    }

    /// <summary>Of two opposite keys the later press wins; two at right angles give the diagonal, at full length.</summary>
    private Vector2? KeyDirection()
    {
        var up = Math.Max(Input.KeyPress(Key.W), Input.KeyPress(Key.Up));
        var down = Math.Max(Input.KeyPress(Key.S), Input.KeyPress(Key.Down));
        var left = Math.Max(Input.KeyPress(Key.A), Input.KeyPress(Key.Left));
        var right = Math.Max(Input.KeyPress(Key.D), Input.KeyPress(Key.Right));
        var stick = new Vector2(Math.Sign(right - left), Math.Sign(up - down));
        return stick == Vector2.Zero ? null : Vector2.Normalize(stick);
    }

    /// <summary>Whether a thumb put down where the ring rests would land on the touch area, as nothing covers it.</summary>
    private bool KeysReachJoystick()
    {
        var ui = GameUI.Instance;
        return !ui.InCinematicMode && !ui.IsHUDHidden && !Game.Instance.Player.DisableMoveInput
            && _moveJoystickTrigger.IsActiveAndEnabled
            && UIHitTest.Receiver<IPointerDownHandler>(_moveCursor.RestingPoint) == _moveJoystickTrigger.Object;
    }

    private void ShowIdle() => _canvasGroup.Alpha = _alwaysVisible ? 1f : 0f;

    private IEnumerator<Wait> FindPlayer()
    {
        while (Game.Instance.Player == null)
            yield return Wait.Frame;
        _playerInput = Game.Instance.Player.GetComponent<PlayerInput>();
    }

    private IEnumerator<Wait> WanderPad()
    {
        yield return Wait.Seconds(0.75f);
        var start = Time.Now;
        while (DisplayTutorial)
        {
            var t = (float)(Time.Now - start);
            _joystickPad.LocalPosition = new Vector3(Maths.Noise(t, t / 2f) - 0.5f, Maths.Noise(t / 2f, t) - 0.5f, 0f) * (2f * PadWander);
            yield return Wait.Frame;
        }
    }
}

/*
 * Switches between two arrows according to the distance from the player to a target. Setting
 * CurrentTarget hands control to LateUpdate, which picks, shows and places one of them.
 * SetTargetTileArrow instead clears that target and places the bouncing arrow once, so LateUpdate
 * leaves it alone. Both paths show and hide through Switch, which ties a container to its tween. A
 * story scene turns the whole object off through OnCinematicModeChanged.
 */
namespace Tidehaven.Scripts;

/// <summary>The guiding arrow: it circles the player while its target is far, and bounces over the target once it is near.</summary>
public sealed class AidArrow : Component
{
    private const float NearDistance = 7f;

    internal SceneObject _playerArrow = null!;
    internal SceneObject _playerArrowContainer = null!;
    internal float _playerArrowPivot;
    internal SceneObject _tileArrow = null!;
    internal SceneObject _tileArrowContainer = null!;
    internal Label _tutorialText = null!;

    private Transform? _currentTarget;
    private float _basePositionY;
    private Tween? _playerArrowTween;
    private Tween? _tileArrowTween;

    /// <summary>Height of the bouncing arrow. Changing the target resets it, so set it second.</summary>
    public float YOffsetPosition { get; set; }

    public string TutorialText
    {
        get => _tutorialText.Text;
        set => _tutorialText.Text = value;
    }

    public Transform? CurrentTarget
    {
        get => _currentTarget.OrNull();
        set
        {
            // Compares references with the field, so setting null over a destroyed target still
            // gets through to the clean-up below.
            if (ReferenceEquals(value, _currentTarget))
                return;

            _currentTarget = value;
            YOffsetPosition = 0f;
            if (value is not null)
                return;
            SetActivePlayerArrow(false);
            SetActiveTileArrow(false);
            TutorialText = "";
        }
    }

    /// <summary>
    /// Subscribed until OnDestroy rather than OnDisable, because the handler has to reach a
    /// switched-off arrow to switch it on again.
    /// </summary>
    protected override void Awake() => GameUI.InCinematicModeChanged += OnCinematicModeChanged;

    protected override void Start()
    {
        _basePositionY = _tileArrowContainer.Transform.Position.Y;
        _playerArrowTween = Bounce(_playerArrow, _playerArrow.Transform.LocalPosition.WithZ(-0.5f));
        _tileArrowTween = Bounce(_tileArrow, _tileArrow.Transform.LocalPosition.WithY(0.5f));
        _playerArrowContainer.SetActive(false);
        _tileArrowContainer.SetActive(false);
    }

    protected override void LateUpdate()
    {
        if (_currentTarget is { IsDestroyed: true })
            CurrentTarget = null;
        if (_currentTarget is null || GameUI.Instance.InCinematicMode || Game.Instance.Player.ControlledCharacter is not { } character)
            return;

        var player = character.Transform.Position;
        var target = _currentTarget.Position;
        var way = (target - player).Flat;
        // Squared lengths save a root. Flat offsets of 3 and 6 give 45, which is near; 5 and 5
        // give 50, which is far; exactly 7 counts as near.
        var isFar = way.LengthSquared() > NearDistance * NearDistance;
        SetActivePlayerArrow(isFar);
        SetActiveTileArrow(!isFar);
        if (isFar)
        {
            // The shape points along its own -z.
            _playerArrowContainer.Transform.Rotation = Quaternion.LookRotation(-way);
            // A far target means that way is not zero, so it has a direction to normalise.
            _playerArrowContainer.Transform.Position = player + way.Normalized * _playerArrowPivot + Vector3.Up * 0.5f;
        }
        else
            _tileArrowContainer.Transform.Position = target.WithY(_basePositionY + YOffsetPosition);
    }

    protected override void OnDisable() => TutorialText = "";

    protected override void OnDestroy()
    {
        GameUI.InCinematicModeChanged -= OnCinematicModeChanged;
        _playerArrowTween?.Kill();
        _tileArrowTween?.Kill();
    }

    /// <summary>Shows the bouncing arrow over a fixed spot, also in a story scene. No target puts the whole arrow away.</summary>
    public void SetTargetTileArrow(Transform? target, float yOffset = 0f)
    {
        // Cleared first, as LateUpdate would otherwise move or hide the fixed arrow.
        CurrentTarget = null;
        SetActivePlayerArrow(false);
        SetActiveTileArrow(target != null);
        // A story scene may have switched the whole object off, so it is switched on here
        // explicitly.
        SetActive(target != null);
        if (target != null)
            _tileArrowContainer.Transform.Position = target.Position + Vector3.Up * (_basePositionY + yOffset);
    }

    public void SetActivePlayerArrow(bool on) => Switch(_playerArrowContainer, _playerArrowTween, on);

    public void SetActiveTileArrow(bool on) => Switch(_tileArrowContainer, _tileArrowTween, on);

    private void OnCinematicModeChanged(GameUI ui) => SetActive(!ui.InCinematicMode);

    private static void Switch(SceneObject container, Tween? motion, bool on)
    {
        // LateUpdate can ask for the same state frame after frame; without this test Restart would
        // hold the bounce at its beginning.
        if (container.ActiveSelf == on)
            return;
        container.SetActive(on);
        if (on)
            motion?.Restart();
        else
            motion?.Pause();
    }

    private static Tween Bounce(SceneObject shape, Vector3 end)
    {
        var bounce = shape.Transform.TweenLocalPosition(end, 0.5f).Looped(-1, LoopType.Yoyo);
        // Paused at first, since its container stays hidden until Switch restarts the tween. The
        // loop has no end, so OnDestroy must kill it.
        bounce.Pause();
        return bounce;
    }
}

/*
 * Measures how long the player stands without moving or working, and switches the hint on the
 * shared joystick UI accordingly. On an uncompleted level, Start launches a routine that waits for
 * the fade to lift and then sets EnableTutorial, without which Update does nothing. A press on the
 * centre area shows the hint without the wait. OnDestroy undoes both, since the UI belongs to
 * GameUI and not to this component.
 */
namespace Tidehaven.Scripts;

/// <summary>Shows the joystick's hand hint to a player who stands idle on an island that is not yet completed.</summary>
public sealed class TutorialJoystick : Component
{
    public const float IdleTimeCondition = 3f;

    private PointerEventTrigger? _centerAreaTrigger;
    private float _idleTime;
    private CrewmateCharacter.Action _lastAction;

    private static UIPlayerInput Joystick => GameUI.Instance.PlayerInput;

    protected override void Start()
    {
        if (!GameLevel.Current!.IsCompleted)
            Run(BeginAfterFadeIn());
    }

    protected override void Update()
    {
        if (!Joystick.EnableTutorial)
            return;

        var player = Game.Instance.Player;
        var action = player.ControlledCharacter.CurrentAction;
        // True only in the frame where work starts. While work goes on, neither branch below runs,
        // so the idle time stays at zero until the character is free again.
        var beganWork = action != CrewmateCharacter.Action.None && _lastAction == CrewmateCharacter.Action.None;
        if (GameUI.Instance.IsHUDHidden || player.MoveInputHeld || beganWork)
        {
            _idleTime = 0f;
            Hide();
        }
        else if (action == CrewmateCharacter.Action.None)
        {
            _idleTime += Time.Delta;
            if (_idleTime >= IdleTimeCondition)
                Show();
        }

        // Stored last, so that the comparison above sees the previous frame's action.
        _lastAction = action;
    }

    protected override void OnDestroy()
    {
        // The UI may already be gone when the game shuts down; UseCenterArea makes the same check
        // for itself.
        if (GameUI.HasInstance)
            Joystick.EnableTutorial = false;
        UseCenterArea(false);
    }

    public void Show() => Joystick.DisplayTutorial = true;

    public void Hide() => Joystick.DisplayTutorial = false;

    public void OnPointerDown() => Show();

    /// <summary>Makes a press on the middle of the screen, where there is no joystick yet, bring up the hint.</summary>
    public void UseCenterArea(bool use)
    {
        if (!GameUI.HasInstance)
            return;

        var area = Joystick._centerArea;
        // The press lands on the area's own object, so the handler has to sit there and report
        // back through Listener.
        if (use)
            _centerAreaTrigger = area.AddComponent<PointerEventTrigger>(trigger => trigger.Listener = this);
        else if (_centerAreaTrigger)
            Destroy(_centerAreaTrigger);
        area.SetActive(use);
    }

    private IEnumerator<Wait> BeginAfterFadeIn()
    {
        // Ends as soon as the cover drops to 0.99 opacity, that is when the fade begins to lift,
        // not when it is over.
        while (GameUI.Instance.FadeScreenColor.A > 0.99f)
            yield return Wait.Frame;
        Joystick.EnableTutorial = true;
        UseCenterArea(true);
    }

    public sealed class PointerEventTrigger : Component, IPointerDownHandler
    {
        public TutorialJoystick Listener = null!;

        public void OnPointerDown(PointerEvent pointer) => Listener.OnPointerDown();
    }
}

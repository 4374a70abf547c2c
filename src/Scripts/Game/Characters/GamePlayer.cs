/*
 * Turns joystick input into navigator orders for the controlled body, and looks after respawning,
 * the aerial camera and the player's saved record. Awake takes control of the starting body;
 * LoadProfile later supplies the record, and until then Update leaves the cave ticket timer alone.
 * InputMove and InputStop do nothing while DisableMoveInput is set or no body is controlled.
 * Respawn runs as a routine that switches the player's input off at its start and on again at its
 * end.
 */
namespace Tidehaven.Scripts;

/// <summary>The player: drives one crewmate body at a time and owns the inventory and the saved player record.</summary>
public sealed partial class GamePlayer : Component, IInventoryProvider
{
    private const float TurnOnlyMagnitude = 0.2f;
    private const float LookAhead = 2f;
    private const float FallLimitY = -60f;
    private const float RespawnFadeDuration = 0.5f;
    private const float AerialTransition = 1f;

    internal Curve _joystickMagnitudeToSpeedRamp = Curve.Linear(0f, 1f, 1f, 1f);
    /// <summary>
    /// Maps how far the stick is pushed to a share of the move speed; the default line makes half a
    /// push half the speed.
    /// </summary>
    internal CrewmateCharacter _playerCharacter = null!;

    private GameProfile? _profile;
    private RoutineHandle _respawnRoutineHandle;
    private bool _disableMoveInput;
    private PlayerInventory? _inventory;
    /// <summary>
    /// A copy of the default camera profile made in Awake, with its own priority so that it can be
    /// laid over the normal view and taken off again.
    /// </summary>
    private GameCamera.Profile _aerialModeCameraProfile = null!;

    public static event Library.EventHandler<GamePlayer>? PlayerRespawned;

    public PlayerInventory Inventory => _inventory ??= new PlayerInventory(this);
    public CrewmateData MainCharacterData { get; private set; } = null!;
    public bool AerialMode { get; private set; }

    /// <summary>A finger is on the joystick, with or without a direction.</summary>
    public bool MoveInputHeld { get; set; }

    IInventory IInventoryProvider.Inventory => Inventory;
    Transform IInventoryProvider.CollectTransform => ControlledCharacter.CollectTransform;

    public bool DisableMoveInput
    {
        get => _disableMoveInput;
        set
        {
            if (_disableMoveInput == value)
                return;
            // Stored before the body is stopped; clearing the flag only lets input through again
            // and gives no order.
            _disableMoveInput = value;
            if (!value || !HasControlledCharacter)
                return;
            ControlledCharacter.Navigator.Stop();
            // InputMove is what normally lifts the hold, and it is now ignored, so a hold left by
            // InputStop would stay on the body.
            ControlledCharacter.Navigator.ForceHoldPosition = false;
        }
    }

    /// <summary>
    /// Null until the game exists or while nothing is controlled, which makes the IsPlayer checks
    /// answer false instead of throwing.
    /// </summary>
    private static CrewmateCharacter? Body => Game.HasInstance ? Game.Instance.Player._controlledCharacter : null;

    public static bool IsPlayer(IInteractor? interactor) => interactor is not null && ReferenceEquals(interactor, Body);

    /// <summary>
    /// Matches the body's character controller alone; another collider on the same body does not
    /// count as the player.
    /// </summary>
    public static bool IsPlayer(Collider? collider) => Body is { } body && ReferenceEquals(collider, body.Navigator.CharacterController);

    public static bool IsPlayer(ActionRange? actionRange) => Body is { } body && ReferenceEquals(actionRange, body.ActionRange);

    protected override void Awake()
    {
        ControlledCharacter = _playerCharacter;
        _aerialModeCameraProfile = GameCamera.Instance.DefaultProfile.CopyWith(
            priority: 100, pitch: 55f, fov: 26f, positionSmoothTime: 0f, bending: false);
    }

    protected override void Update()
    {
        if (HasControlledCharacter)
        {
            // Stays true for each frame of the fall, which is harmless because Respawn hands back
            // the routine already running.
            if (ControlledCharacter.Transform.Position.Y < FallLimitY)
                Respawn(fadeScreen: true);
            GameUI.Instance.ShortcutsInteractable = ControlledCharacter.Navigator.IsGrounded;
        }

        if (_profile is not null)
            Inventory.RemoveCaveTicketRefillTime(Time.Delta);
    }

    public void LoadProfile(GameProfile record)
    {
        _profile = record;
        // Rows are dropped from the tables before the inventory reads the record.
        record.Tools.DropUnknownRows();
        record.ExpeditionBuildings.DropUnknownRows();
        record.Meals.DropUnknownRows();
        MainCharacterData = _playerCharacter.Data;
        Inventory.LoadPlayerProfile(record);
    }

    /// <summary>
    /// Takes elapsed time off the ticket timer in one step, through the same call that Update makes
    /// for each frame.
    /// </summary>
    public void FastForwardData(int elapsedSeconds) => Inventory.RemoveCaveTicketRefillTime(elapsedSeconds);

    /// <summary>Walks, or for a slight push only turns, along a world direction of length at most 1.</summary>
    public void InputMove(Vector3 direction)
    {
        if (_disableMoveInput || !HasControlledCharacter)
            return;

        var navigator = ControlledCharacter.Navigator;
        navigator.ForceHoldPosition = false;
        var magnitude = direction.Length();
        // The goal moves ahead with the body on each call, so a held stick keeps it walking; a
        // half push puts it 1 unit away.
        var goal = navigator.Position + direction * LookAhead;
        // A push under 0.2 turns the body on the spot and leaves the speed multiplier as it was.
        if (magnitude < TurnOnlyMagnitude)
        {
            navigator.LookAt(goal, autoStop: true);
            return;
        }

        // A normalised direction can come out just short of 1 through rounding, so nearly full
        // counts as full speed. This multiplier belongs to the navigator and is separate from the
        // character's own.
        navigator.MoveSpeedMultiplier = _joystickMagnitudeToSpeedRamp.Evaluate(magnitude > 0.999f ? 1f : magnitude);
        navigator.MoveTo(goal, usesPathfinding: false);
    }

    public void InputStop()
    {
        if (!_disableMoveInput && HasControlledCharacter)
            ControlledCharacter.Navigator.ForceHoldPosition = true;
    }

    /// <summary>Puts the body back on its last safe ground. While a respawn runs, this is that respawn.</summary>
    public RoutineHandle Respawn(bool fadeScreen = true) =>
        _respawnRoutineHandle.IsRunning ? _respawnRoutineHandle : _respawnRoutineHandle = Run(RespawnSteps(fadeScreen), Segment.LateUpdate);

    /// <summary>
    /// A repeated call with the same state is ignored, so the camera profile is registered and
    /// removed in pairs.
    /// </summary>
    public void SetAerialMode(bool active)
    {
        if (!GameCamera.HasInstance || active == AerialMode)
            return;

        if (active)
        {
            GameCamera.Instance.RegisterProfile(_aerialModeCameraProfile, AerialTransition);
        }
        else
        {
            GameCamera.Instance.UnregisterProfile(_aerialModeCameraProfile, AerialTransition);
            GameCamera.Instance.ResetPlayerTracking(0.5f);
        }

        GameUI.Instance.IsHUDHidden = active;
        AerialMode = active;
    }

    private IEnumerator<Wait> RespawnSteps(bool fadeScreen)
    {
        var (ui, rig) = (GameUI.Instance, TargetCamera.Instance);
        // Stays off through both fades, so nothing can steer the body while it is being moved.
        ui.PlayerInput.Enabled = false;
        if (fadeScreen)
        {
            // Writing the point back pins the camera, so that it does not follow the body down.
            rig.TargetPosition = rig.TargetPosition;
            yield return ui.FadeScreen(true, RespawnFadeDuration);
        }
        else
        {
            yield return ControlledCharacter.FX.FadeVisible(false);
        }

        // Read after the fade, so the body that is controlled at this point is the one moved.
        var body = ControlledCharacter;
        // Has to be taken before the warp: it points from the respawn point to where the body
        // ended up, so the player faces the place of the accident.
        var facing = (body.Transform.Position - body.RespawnPosition).Flat;
        body.Navigator.WarpTo(body.RespawnPosition, Quaternion.LookRotation(facing), samplePosition: true);
        PlayerRespawned?.Invoke(this);
        // Only a restart takes the animator out of its dying state.
        body.CharacterAnimation.SetActive(false);
        body.CharacterAnimation.SetActive(true);
        body.StaminaCharacter.ResetValues();

        if (fadeScreen)
        {
            // Undoes the pinning from before the fade; the camera then jumps to the body while the
            // screen is still dark instead of gliding there.
            rig.TrackedTargetTransform = body.CameraTrackingTransform;
            rig.WarpToTargetPosition();
            yield return ui.FadeScreen(false, RespawnFadeDuration);
        }
        else
        {
            yield return body.FX.FadeVisible(true);
        }

        ui.PlayerInput.Enabled = true;
    }

    /// <summary>Everything the player carries and owns.</summary>
    public sealed class GameProfile
    {
        public DataCountTable<ItemData> Items = new();
        public DataTable<ToolData, ToolData.GameProfile> Tools = new();
        public DataTable<ExpeditionBuildingData, ExpeditionBuildingData.GameProfile> ExpeditionBuildings = new();
        public DataTable<MealData, MealData.GameProfile> Meals = new();
        /// <summary>
        /// Starting values here are those of a new record: no gold or gems, but three cave tickets
        /// below.
        /// </summary>
        public int Gold;
        public int Gem;
        public bool AlreadyGainedGold;
        public bool AlreadyGainedGem;
        public int CaveTicket = 3;

        // A float this large cannot count single frames off.
        public double CaveTicketRefillTimeLeft = PlayerInventory.CaveTicketRefillTime;
    }
}

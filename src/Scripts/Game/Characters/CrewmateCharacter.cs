/*
 * Ties one crewmate's body to its data, inventory, companion components and navigator. Awake finds
 * the data by the object's name, registers the collider for contact lookups and takes the starting
 * speeds from the navigator; Start then computes the stats, and OnDestroy undoes the registration.
 * Move speed is held as a base and a multiplier: the setters lower the navigator's speed at once,
 * while Update eases it upwards.
 */
namespace Tidehaven.Scripts;

/// <summary>The body of one crewmate, driven by the player, by its AI or by a story scene.</summary>
public sealed partial class CrewmateCharacter : Character, IInventoryProvider
{
    private const float SpeedUpSmoothTime = 0.2f;

    /// <summary>
    /// Maps a controller's collider to its body, so that a contact can tell a crewmate from a wall.
    /// Awake adds the entry and OnDestroy must remove it, or the static table would keep destroyed
    /// bodies.
    /// </summary>
    private static readonly Dictionary<Collider, CrewmateCharacter> ColliderToCharacters = [];

    internal ActionRange _actionRange = null!;
    internal AudioSourcePlus _audioSourcePlus = null!;
    internal Transform _cameraTrackingTransform = null!;
    internal Transform _inventoryCollectTransform = null!;

    private CharacterHeadTracker? _headTracker;
    private StaminaCharacter? _staminaCharacter;
    private BuoyantCharacter? _swimCharacter;
    private ParagliderCharacter? _paragliderCharacter;
    private BattleCharacter? _battleCharacter;
    private FootstepSourceSFX? _footstepSourceSFX;
    private CrewmateAI? _ai;
    private Collider? _collider;
    private float _moveSpeed;
    private float _moveSpeedMultiplier = 1f;
    private float _turnSpeed;
    private float _turnSpeedMultiplier = 1f;
    /// <summary>
    /// Carried from frame to frame by SmoothDamp, and reset when the speed drops at once.
    /// </summary>
    private float _smoothVelocityMoveSpeed;

    public CrewmateData Data { get; private set; } = null!;
    public CrewmateInventory Inventory { get; private set; } = null!;
    public ActionRange ActionRange => _actionRange;
    public AudioSourcePlus AudioSourcePlus => _audioSourcePlus;
    public Transform CameraTrackingTransform => _cameraTrackingTransform;
    public Transform CollectTransform => _inventoryCollectTransform;

    public CharacterHeadTracker CharacterHeadTracker => Companion(ref _headTracker);
    public StaminaCharacter StaminaCharacter => Companion(ref _staminaCharacter);
    public BuoyantCharacter BuoyantCharacter => Companion(ref _swimCharacter);
    public ParagliderCharacter ParagliderCharacter => Companion(ref _paragliderCharacter);
    public BattleCharacter BattleCharacter => Companion(ref _battleCharacter);
    public FootstepSourceSFX FootstepSourceSFX => Companion(ref _footstepSourceSFX);
    public CrewmateAI AI => Companion(ref _ai);

    /// <summary>
    /// A body run by its AI collects into the AI's inventory; otherwise goods go to the player's.
    /// </summary>
    IInventory IInventoryProvider.Inventory => AI.Enabled ? AI.Inventory : Game.Instance.Player.Inventory;

    public float MoveSpeed
    {
        get => _moveSpeed;
        set => SetMoveSpeed(value, _moveSpeedMultiplier);
    }

    public float MoveSpeedMultiplier
    {
        get => _moveSpeedMultiplier;
        // A negative multiplier is clamped to 0, which stops the body instead of reversing it.
        set => SetMoveSpeed(_moveSpeed, MathF.Max(value, 0f));
    }

    public float TurnSpeed
    {
        get => _turnSpeed;
        // Turning is not eased: base times multiplier reaches the navigator at once, so base 360
        // with multiplier 0.5 turns at 180.
        set => Navigator.TurnSpeed = (_turnSpeed = value) * _turnSpeedMultiplier;
    }

    public float TurnSpeedMultiplier
    {
        get => _turnSpeedMultiplier;
        set => Navigator.TurnSpeed = _turnSpeed * (_turnSpeedMultiplier = MathF.Max(value, 0f));
    }

    protected override void Awake()
    {
        base.Awake();
        // The name is the key for the data lookup below, so the suffix given to instantiated
        // copies has to go first.
        Object.Name = Object.Name.Replace("(Clone)", "");
        Data = GameResources.Instance.GetData<CrewmateData>(CrewmateData.GetIdFromName(Object.Name))
            ?? throw new InvalidOperationException($"No crewmate is called '{Object.Name}'.");
        Inventory = new CrewmateInventory(this);
        // The first body to wake stays the registered one; a second with the same data does not
        // replace it.
        if (!Data.InstantiatedCharacter)
            Data.InstantiatedCharacter = this;
        _collider = GetComponent<CharacterController>();
        if (_collider is not null)
            ColliderToCharacters[_collider] = this;
        // Goes through the setters, so the base speeds match the navigator before Update starts
        // easing towards them.
        MoveSpeed = Navigator.MoveSpeed;
        TurnSpeed = Navigator.TurnSpeed;
        UIMessage.Character = this;
        UIMessage.Enabled = false;
    }

    protected override void Start()
    {
        base.Start();
        if (AI.Enabled || Data.IsControlled())
            UpdateStats();
    }

    protected override void Update()
    {
        base.Update();
        // A paused game has a zero time step, over which no smoothing can be computed.
        if (Time.Delta > 0f)
            Navigator.MoveSpeed = Maths.SmoothDamp(
                Navigator.MoveSpeed, _moveSpeed * _moveSpeedMultiplier, ref _smoothVelocityMoveSpeed, SpeedUpSmoothTime);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_collider is not null)
            ColliderToCharacters.Remove(_collider);
        // Data is still null if Awake threw before finding it.
        Data?.OnCharacterDestroy(this);
    }

    public RoutineHandle WarpToWithFade(Vector3 targetPosition, Quaternion targetRotation, bool samplePosition = false) =>
        Run(FadeAndWarp(targetPosition, targetRotation, samplePosition));

    private IEnumerator<Wait> FadeAndWarp(Vector3 position, Quaternion rotation, bool samplePosition)
    {
        yield return FX.FadeVisible(false);
        // The finally block also runs if the routine is disposed during the wait, so the animator
        // is not left at 100 times its speed.
        try
        {
            // Unseen, the body rushes through whatever it was doing.
            CharacterAnimation.Animator.Speed = 100f;
            yield return Wait.Seconds(0.25f);
        }
        finally
        {
            CharacterAnimation.Animator.Speed = 1f;
        }

        // Comes between the two fades, so the jump itself is not seen.
        Navigator.WarpTo(position, rotation, samplePosition);
        yield return FX.FadeVisible(true);
    }

    // Slowing down is immediate; speeding up is eased every frame.
    private void SetMoveSpeed(float speed, float multiplier)
    {
        (_moveSpeed, _moveSpeedMultiplier) = (speed, multiplier);
        // With the navigator at 4, a new target of 6 is left to Update; with it at 6, a target of
        // 4 is set below.
        if (speed * multiplier >= Navigator.MoveSpeed)
            return;
        // Speed left over from an earlier acceleration would otherwise carry into the next easing.
        _smoothVelocityMoveSpeed = 0f;
        Navigator.MoveSpeed = speed * multiplier;
    }
}

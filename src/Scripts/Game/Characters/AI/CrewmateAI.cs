namespace Tidehaven.Scripts;

/// <summary>Makes a body act on its own, through the mode that suits the loaded level.</summary>
public class CrewmateAI : Component
{
    private const float HeightWeight = 0.01f;

    private CrewmateAIController? _controller;
    private Vector3? _latestDestinationPosition;
    private bool _wait;

    [Transient]
    public CrewmateCharacter Character
    {
        get => field ??= GetComponent<CrewmateCharacter>()!;
        set;
    }

    public CrewmateAIController? Controller
    {
        get => _controller;
        set
        {
            if (_controller == value)
                return;
            if (IsRunning)
                _controller?.OnDisable();
            _controller?.OnDispose();
            _controller = value;
            if (IsRunning)
                _controller?.OnEnable();
        }
    }

    public IInventory Inventory => _controller?.Inventory ?? Game.Instance.Player.Inventory;

    /// <summary>Set while something else carries the body, such as an elevator.</summary>
    public bool IsPaused
    {
        get => _controller is { IsPaused: true };
        set => _controller?.IsPaused = value;
    }

    /// <summary>Where he was last sent; where he stands if he never was.</summary>
    public Vector3 LatestDestinationPosition
    {
        get => _latestDestinationPosition ??= Transform.Position;
        set => _latestDestinationPosition = value;
    }

    public Quaternion LatestDestinationRotation { get; set; } = Quaternion.Identity;

    /// <summary>Between the enable and the disable hook.</summary>
    private bool IsRunning { get; set; }

    protected override void Awake()
    {
        GameLevel.Loading += LoadController;
        Character.Navigator.Stuck += OnStuck;
        Character.Navigator.CheckStuck = true;
        LoadController(GameLevel.Current);
    }

    protected override void OnEnable()
    {
        IsRunning = true;
        _controller?.OnEnable();
    }

    protected override void Update() => _controller?.OnUpdate();

    protected override void OnDisable()
    {
        IsRunning = false;
        _controller?.OnDisable();
    }

    protected override void OnDestroy()
    {
        _controller?.OnDispose();
        GameLevel.Loading -= LoadController;
        Character.Navigator.Stuck -= OnStuck;
    }

    public void LoadController(GameLevel? level) => Controller = level switch
    {
        ExpeditionLevel => new CrewmateAIExpedition(this),
        HubLevel => new CrewmateAIHub(this),
        CaveLevel => new CrewmateAICave(this),
        _ => null,
    };

    public bool CanCollectItem(ItemData item) => _controller?.CanCollectItem(item) ?? false;

    /// <summary>Walks to the walkable point nearest the position, to end up facing the position.</summary>
    public void MoveToDestination(Vector3 position)
    {
        var here = Transform.Position;
        if (Vector3Utils.SqrDistanceXZ2(here, position, HeightWeight) < 0.001f)
            return;
        var goal = Navigation.Instance.SamplePosition(position, Character.Navigator);
        _latestDestinationPosition = goal;
        if (_wait || Vector3Utils.SqrDistanceXZ2(here, goal, HeightWeight) < 0.005f)
            return;

        var facing = (position - goal).Flat;
        LatestDestinationRotation = Quaternion.LookRotation(facing.LengthSquared() < 0.001f ? (position - here).Flat : facing);
        Character.Navigator.MoveTo(goal, true);
    }

    public void WarpToDestination(bool isInstant)
    {
        if (isInstant)
            Character.Navigator.WarpTo(LatestDestinationPosition, LatestDestinationRotation, true);
        else
            Character.WarpToWithFade(LatestDestinationPosition, LatestDestinationRotation, true);
    }

    private void OnStuck(Navigator navigator)
    {
        if (Enabled && _controller is not { IgnoreStuck: true })
            Run(PauseAndRetry());
    }

    // A random pause, so that two bodies in each other's way do not keep trying in step.
    private IEnumerator<Wait> PauseAndRetry()
    {
        _wait = true;
        try
        {
            Character.Navigator.Stop();
            yield return Wait.Seconds(Rng.Range(0.5f, 1.5f));
        }
        finally
        {
            _wait = false;
        }
        // A scene or the player may have taken the body over meanwhile.
        if (Enabled)
            MoveToDestination(LatestDestinationPosition);
    }
}

/*
 * Owns the level's navigation data and is the one place where walkers ask for nearest points and
 * paths. Its own enabled state tells whether meshes exist: it is off from OnAwake until Build
 * ends, and off again after Clear. Navigators wait on that state, and queued path requests are
 * served by Update only while it is on. Queries pick a filter by size and by ground or flight, and
 * lift flyers' positions to the height of the flight mesh.
 */
namespace Tidehaven.Library;

/// <summary>Builds a level's navigation meshes and answers the walkers' questions about them.</summary>
[SingletonOptions("NAVIGATION")]
public sealed class Navigation : Singleton<Navigation>
{
    public const float FlightAltitude = 15f;
    private const float SampleDistance = 20f;
    private const int SlowCostArea = 1;

    private static readonly int GroundArea = NavSettings.AreaFromName("Ground");
    private static readonly int SlowArea = NavSettings.AreaFromName("GroundSlow");

    /// <summary>
    /// One filter per agent type in the order of NavSettings.AgentTypes, so a NavigatorSize cast to
    /// int is the index.
    /// </summary>
    private readonly NavFilter[] _groundFilters = CreateFilters(GroundMask);
    private readonly NavFilter[] _flightFilters = CreateFilters(FlightMask);
    private readonly NavPath _navMeshPath = new();
    private readonly Queue<CharacterControllerNavigator> _requestedCalculations = new();

    /// <summary>
    /// One bit per area: areas numbered 3 and 4, for instance, would give 8 + 16 = 24.
    /// </summary>
    public static int GroundMask => 1 << GroundArea | 1 << SlowArea;
    public static int FlightMask => 1 << NavSettings.AreaFromName("Flight");

    /// <summary>The parent of every navigator's own move target.</summary>
    public Transform TargetsTransform { get; set; } = null!;

    /// <summary>The parent of every navigator's carving obstacle.</summary>
    public Transform ObstaclesTransform { get; set; } = null!;

    protected override void OnAwake()
    {
        // Holds back Update, and with it the navigators that wait for this flag, until Build has
        // made the meshes.
        Enabled = false;
        TargetsTransform = Object.AddChild("[Targets]").Transform;
        ObstaclesTransform = Object.AddChild("[Obstacles]").Transform;
    }

    /// <summary>
    /// Drains the whole queue, so a request made while another is being evaluated is still served
    /// in this frame. Requests queued while the service is disabled wait for Build.
    /// </summary>
    protected override void Update()
    {
        while (_requestedCalculations.TryDequeue(out var navigator)) navigator.EvaluatePathfinding();
    }

    /// <summary>Builds the meshes from the colliders under a root, down to a minimum altitude, and starts answering requests.</summary>
    public void Build(SceneEntity root, int includedLayerMask, IReadOnlyList<MeshRenderer>? slowGroundSources, float minAltitude)
    {
        // Obstacles and ignore marks count even on inactive objects, while a pit removes its
        // covering ground only when it is active.
        HashSet<Transform> ignored =
        [
            .. root.GetComponentsInChildren<NavObstacle>(includeInactive: true).Select(obstacle => obstacle.Transform),
            .. root.GetComponentsInChildren<NavigationNavMeshIgnore>(includeInactive: true).Select(mark => mark.Transform),
            .. root.GetComponentsInChildren<NavigationNavMeshPit>().Select(pit => pit.GroundTransform),
        ];
        List<NavSource> sources = [];
        NavMesh.CollectSources(root.Transform, includedLayerMask, GroundArea, ignored, sources);

        // The volume to build comes from the renderers under the collected colliders. This must
        // run before the slow sources are added, because those are made from a mesh and the loop
        // reads each source's collider.
        var bounds = default(Bounds);
        foreach (var renderer in sources.SelectMany(source => source.Collider!.GetComponentsInChildren<MeshRenderer>()))
        {
            bounds.Encapsulate(renderer.Bounds);
        }

        foreach (var slow in slowGroundSources ?? [])
        {
            // The same ground may already be in the list as a collider; this entry adds the
            // renderer's mesh, placed in the world, under the slow area.
            if (slow.Mesh is { } mesh) sources.Add(new NavSource(mesh, slow.Transform.LocalToWorld, SlowArea));
        }

        // Cuts off what lies too deep: with a lowest point of -30 and a minimum altitude of -5,
        // the build starts at -5.
        var min = bounds.Min.WithY(MathF.Max(bounds.Min.Y, minAltitude));
        // The top is raised by 15 so that the flight mesh above the highest ground fits in: a
        // highest point of 12 gives 27.
        NavMesh.Build(sources, Bounds.FromMinMax(min, bounds.Max + Vector3.Up * FlightAltitude));
        // Comes last, because it releases the navigators that wait for finished meshes.
        Enabled = true;
    }

    public void Clear()
    {
        NavMesh.Clear();
        // Requests still in the queue are kept and are served after the next Build.
        Enabled = false;
    }

    /// <summary>
    /// The enum value is used as an index, so the order of NavigatorSize must match the order of
    /// the agent types in the settings.
    /// </summary>
    public float GetAgentRadius(NavigatorSize size) => NavSettings.AgentTypes[(int)size].Radius;
    public int GetAgentTypeID(NavigatorSize size) => NavSettings.AgentTypes[(int)size].Id;

    /// <summary>A copy of the stored filter, with which it shares its cost table.</summary>
    public NavFilter GetQueryFilter(NavigatorSize agentRadiusType, bool isFlight) => agentRadiusType is >= 0 and <= NavigatorSize.Large
        ? (isFlight ? _flightFilters : _groundFilters)[(int)agentRadiusType]
        : throw new ArgumentOutOfRangeException(nameof(agentRadiusType), agentRadiusType, null);

    public Vector3 SamplePosition(Vector3 position, Navigator navigator, float maxDistance = SampleDistance) =>
        SamplePosition(position, navigator.Size, navigator.IsFlying, maxDistance);

    /// <summary>The nearest point of the mesh, or the position itself when there is none.</summary>
    public Vector3 SamplePosition(Vector3 position, NavigatorSize size, bool isFlying, float maxDistance)
    {
        // Without meshes the position comes back untouched, not even raised for a flyer.
        if (!Enabled) return position;
        // With nothing in reach a walker at height 2 keeps 2, but a flyer gets 17, the height at
        // which the search was made.
        return SamplePosition(position, out var hit, size, isFlying, maxDistance) ? hit.Position : Raised(position, isFlying);
    }

    public bool SamplePosition(Vector3 position, out NavHit hit, Navigator navigator) =>
        SamplePosition(position, out hit, navigator.Size, navigator.IsFlying, SampleDistance);

    public bool SamplePosition(Vector3 position, out NavHit hit, NavigatorSize size, bool isFlying, float maxDistance) =>
        NavMesh.SamplePosition(Raised(position, isFlying), out hit, maxDistance, GetQueryFilter(size, isFlying));

    public bool CalculatePath(Navigator navigator, Vector3 targetPosition, NavPath path)
    {
        // The returned filter shares its cost table with the stored one, so the search below,
        // which fetches a copy of its own, sees the cost written here.
        if (!navigator.IsFlying) GetQueryFilter(navigator.Size, isFlight: false).SetAreaCost(SlowCostArea, navigator.SlowCost);
        return CalculatePath(navigator.Position, targetPosition, path, navigator.Size, navigator.IsFlying);
    }

    /// <summary>Returns the service's own path object, which the next such call overwrites.</summary>
    public NavPath CalculatePath(Navigator navigator, Vector3 targetPosition)
    {
        CalculatePath(navigator, targetPosition, _navMeshPath);
        return _navMeshPath;
    }

    /// <summary>
    /// Both ends are lifted here, so callers pass a flyer's positions without the flight altitude.
    /// </summary>
    public bool CalculatePath(Vector3 sourcePosition, Vector3 targetPosition, NavPath path, NavigatorSize size, bool isFlying) =>
        NavMesh.CalculatePath(Raised(sourcePosition, isFlying), Raised(targetPosition, isFlying), GetQueryFilter(size, isFlying), path);

    /// <summary>Queues a navigator for a fresh path at the service's next update.</summary>
    public void RequestCalculation(CharacterControllerNavigator navigator) => _requestedCalculations.Enqueue(navigator);

    private static Vector3 Raised(Vector3 position, bool isFlying) => isFlying ? position + Vector3.Up * FlightAltitude : position;

    private static NavFilter[] CreateFilters(int areaMask) =>
    [
        .. NavSettings.AgentTypes.Select(agent =>
        {
            var filter = new NavFilter(agent.Id, areaMask);
            // Starts from the cost in the project's settings, which holds until a navigator's own
            // cost is written over it.
            filter.SetAreaCost(SlowArea, NavSettings.AreaCost(SlowArea));
            return filter;
        }),
    ];
}

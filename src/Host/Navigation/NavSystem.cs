namespace Tidehaven.Host;

/// <summary>The navigation of one run. Changes of obstacles and links are only noted, and worked in when a query comes.</summary>
internal sealed class NavSystem : WorldSystem
{
    private readonly NavSurface?[] _surfaces = new NavSurface?[NavSettings.AgentTypes.Count];
    private HeightField? _field;

    public static NavSystem Current => World.Current.System<NavSystem>();

    public List<NavObstacle> Obstacles { get; } = [];
    public List<NavLink> Links { get; } = [];
    public PathFinder PathFinder { get; } = new();

    public void Load(HeightField? field)
    {
        _field = field;
        Array.Clear(_surfaces);

        // Nearly every walker is small, so that mesh is made while the level loads; the others wait until somebody asks.
        Surface(0);
    }

    /// <summary>The up-to-date mesh of an agent type, if a level is built.</summary>
    public NavSurface? Surface(int agentType)
    {
        if (_field is null) return null;
        if (_surfaces[agentType] is not { } surface)
        {
            surface = _surfaces[agentType] = new NavSurface(new WalkGrid(_field, NavSettings.AgentTypes[agentType]));
            foreach (var obstacle in Obstacles) surface.NoteChange(obstacle);
        }

        surface.Refresh(Links);
        return surface;
    }

    public void NoteChange(NavObstacle obstacle)
    {
        foreach (var surface in _surfaces) surface?.NoteChange(obstacle);
    }

    public void NoteLinkChange()
    {
        foreach (var surface in _surfaces) surface?.NoteLinkChange();
    }
}

namespace Tidehaven.Playtest;

/// <summary>
/// The ways across a level that its navigation mesh does not know: swims, glides, drops and rapids. A class that derives from
/// this is found by its level's name. Elevators and geysers need no entry.
/// </summary>
internal abstract class Route(string level, params Crossing[] crossings)
{
    private static readonly Dictionary<string, Route> ByLevel = typeof(Route).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(Route)))
        .Select(type => (Route)Activator.CreateInstance(type)!)
        .ToDictionary(route => route.Level);

    private string Level => level;
    private Crossing[] Crossings => crossings;

    public static IEnumerable<Crossing> Of(GameLevel level) => ByLevel.GetValueOrDefault(level.Name)?.Crossings ?? [];

    protected static Crossing Drop(Xyz from) => new(from, null);
    protected static Crossing Swim(Xyz from) => new(from, Tools.SwimFins);
    protected static Crossing Glide(Xyz from) => new(from, Tools.Paraglider);
}

/// <summary>A one-way crossing from a point on land, through any others, to a point on land.</summary>
internal sealed class Crossing(Vector3 start, ToolData? tool)
{
    public enum Way { Steer, Drift, Rise }

    public Vector3 Start => start;
    public Vector3 End => Legs[^1].Point;
    public List<(Vector3 Point, Way Way)> Legs { get; } = [];
    public bool IsOpen => (tool is null || tool.UpgradeRank > 0) && Legs.TrueForAll(leg => leg.Way != Way.Rise || BlowsAt(leg.Point));

    public Crossing To(Xyz point) => With(point, Way.Steer);

    /// <summary>Lets go of the joystick until a current has carried the player there.</summary>
    public Crossing DriftTo(Xyz point) => With(point, Way.Drift);

    /// <summary>Circles in a rising wind until the point's height is reached.</summary>
    public Crossing RiseTo(Xyz point) => With(point, Way.Rise);

    /// <summary>A wind may have to be built first.</summary>
    private static bool BlowsAt(Vector3 point) => Entity.FindObjects<BuoyancyArea>().Any(area =>
        area is { IsActiveAndEnabled: true, _buoyancy: BuoyancyArea.BuoyancyType.WindStream }
        && Vector3.Distance(area.Transform.Position.Flat, point.Flat) < 4f);

    private Crossing With(Vector3 point, Way way)
    {
        Legs.Add((point, way));
        return this;
    }
}

namespace Tidehaven.Host;

/// <summary>The body that a navigation mesh is built for. The slope is in degrees.</summary>
public sealed record NavAgentType(int Id, float Radius, float Height, float MaxSlope, float StepHeight);

/// <summary>The kinds of agent and the kinds of ground that navigation knows.</summary>
public static class NavSettings
{
    public const int AreaCount = 32;
    public const int AllAreas = ~0;

    // Walkers overwrite the cost of area 1, so it must not be the slow ground.
    private static readonly (string Name, float Cost)[] Areas = [("Ground", 1f), ("Flight", 1f), ("GroundSlow", 3f)];

    /// <summary>Small, medium and large. A type's id is its index.</summary>
    public static IReadOnlyList<NavAgentType> AgentTypes { get; } =
        [new(0, 0.4f, 2f, 45f, 0.4f), new(1, 0.7f, 2f, 45f, 0.4f), new(2, 1.2f, 2f, 45f, 0.4f)];

    /// <summary>-1 for an unknown name.</summary>
    public static int AreaFromName(string name) => Array.FindIndex(Areas, area => area.Name == name);

    public static float AreaCost(int area) => (uint)area < Areas.Length ? Areas[area].Cost : 1f;
}

/// <summary>Which mesh a query uses, which areas it may enter and what they cost. Copies share one cost table.</summary>
public struct NavFilter(int agentType, int areaMask = NavSettings.AllAreas)
{
    private float[]? _costs;

    public int AgentType { get; set; } = agentType;
    public int AreaMask { get; set; } = areaMask;

    public readonly float GetAreaCost(int area) => _costs?[area] ?? 1f;
    public void SetAreaCost(int area, float cost) => (_costs ??= [.. Enumerable.Repeat(1f, NavSettings.AreaCount)])[area] = cost;

    internal readonly bool Allows(int area) => (AreaMask >> area & 1) != 0;
}

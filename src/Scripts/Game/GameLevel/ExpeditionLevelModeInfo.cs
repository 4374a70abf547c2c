namespace Tidehaven.Scripts;

/// <summary>The root of one play mode's objects on an island, with that mode's anchors.</summary>
public sealed class ExpeditionLevelModeInfo : Component
{
    internal Transform _questTransform = null!;
    internal Transform? _spawnTransform;
    internal List<RestingCamp> _restingCamps = [];

    public Transform QuestTransform => _questTransform;
    public Transform? SpawnTransform => _spawnTransform;
    public IReadOnlyList<RestingCamp> RestingCamps => _restingCamps;
}

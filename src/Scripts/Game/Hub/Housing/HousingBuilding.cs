namespace Tidehaven.Scripts;

/// <summary>A building that stands on the hub's grid.</summary>
public sealed class HousingBuilding : Component
{
    internal HubBuildingData _data = null!;

    public HubBuildingData Data => _data;

    /// <summary>Looked up anew each time, because a special building's model changes with its skin.</summary>
    public IReadOnlyList<MeshRenderer> Renderers => GetComponentsInChildren<MeshRenderer>();

    public Housing.HousingBuildingInfo Info { get; set; }
    public bool Placed { get; set; }
}

/// <summary>Marks a square of buildable cells around its position.</summary>
public sealed class HousingGround : Component
{
    internal int _size = 5;

    public int Size => _size;
}

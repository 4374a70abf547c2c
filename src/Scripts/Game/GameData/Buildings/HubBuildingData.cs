namespace Tidehaven.Scripts;

/// <summary>Anything that can stand on the hub's grid.</summary>
public abstract class HubBuildingData : BuildingData
{
    public enum BuildingCategory
    {
        Special,
        Decoration,
        CrewmateHouse,
    }

    public enum MovementRotation
    {
        Static,
        Move,
        MoveAndRotateTwoAxes,
        MoveAndRotateFourAxes,
    }

    public HousingBuilding HousingBuildingTemplate { get; internal set; } = null!;

    /// <summary>The footprint in cells, along x and z.</summary>
    public Vector2Int Size { get; internal set; }

    public virtual BuildingCategory Category => BuildingCategory.Special;
    public virtual MovementRotation MovementRotationType => MovementRotation.Static;
    public virtual bool CanBeDeleted => false;

    /// <summary>The gold price of one more.</summary>
    public abstract int Cost { get; }

    public HousingBuilding InstantiateBuilding(Vector3 position, Quaternion rotation, Transform? parent) =>
        Instantiate(HousingBuildingTemplate, position, rotation, parent);

    /// <summary>A kind of hub building the player has unlocked.</summary>
    public sealed class GameProfile : DataRow<HubBuildingData>;
}

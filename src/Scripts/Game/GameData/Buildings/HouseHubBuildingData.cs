/*
 * Prices a house by how many of its kind the player has already bought, read from the housing
 * records of the loaded hub.
 */
namespace Tidehaven.Scripts;

/// <summary>A house for resident crewmates; each one bought makes the next dearer.</summary>
public sealed class HouseHubBuildingData : HubBuildingData
{
    private const int FirstCost = 1000;
    private const int CostStep = 300;

    internal Sprite _icon = null!;
    internal int _crewmateCount;

    public override string Id => GetIdFromName(IdName);
    public override Sprite Icon => _icon;
    public override BuildingCategory Category => BuildingCategory.CrewmateHouse;
    public override MovementRotation MovementRotationType => MovementRotation.MoveAndRotateTwoAxes;
    /// <summary>
    /// The first house costs 1000; with two bought, the next costs 1000 + 300 * 2 = 1600.
    /// </summary>
    public override int Cost => FirstCost + CostStep * CountBought;
    public int CrewmateCount => _crewmateCount;

    /// <summary>
    /// Needs a loaded hub; a kind with no row yet counts as none bought.
    /// </summary>
    private int CountBought => HubLevel.Current!.Housing.BuildingsProfiles.TryGetRow(this, out var row) ? row.CountBought : 0;

    public static string GetIdFromName(string name) => "HOUSEBUILDING." + name;
}

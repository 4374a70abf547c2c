/*
 * Loads and saves the buildings of the hub and answers questions about stock and rooms.
 * LoadProfile surveys the grounds, decodes the rows, adopts the buildings already in the scene and
 * then raises the saved ones that still fit. Adopted, raised and newly set down buildings all pass
 * through Occupy, which records the placement on the building and blocks its cells. The rows of
 * the profile hold the same placements for saving, and the callers of Occupy keep them in step.
 */
namespace Tidehaven.Scripts;

/// <summary>The hub's building grid: which cells are free, what stands on them, and the editing of both.</summary>
public sealed partial class Housing : Component
{
    internal Transform _decorParent = null!;
    internal Transform _essentialBuildingsParent = null!;

    private GameProfile _profile = new();

    public IDataTable<HubBuildingData, HousingBuildingProfile> BuildingsProfiles => _profile.HousingBuildings;
    public int ResidentRoomCount => AvailableResidentRoomCount + Game.Instance.Hub.ResidentCount;

    /// <summary>
    /// Uses the first row of the CrewmateHouse category. With 5 houses and 3 residents, 2 rooms are
    /// available; without such a row the result is 0, and ResidentRoomCount then equals the number
    /// of residents.
    /// </summary>
    public int AvailableResidentRoomCount =>
        _profile.HousingBuildings.FirstOrDefault(row => row.Data.Category == HubBuildingData.BuildingCategory.CrewmateHouse) is { } houses
            ? houses.Count - Game.Instance.Hub.ResidentCount
            : 0;

    /// <summary>
    /// The survey comes first because it wipes the cells that buildings claim afterwards. The rows
    /// are decoded before the adoption, which looks for each building's placement in them.
    /// </summary>
    public void LoadProfile(GameProfile profile)
    {
        _profile = profile;
        SurveyGrounds();

        // Authored buildings claim their cells first, so they win over any saved placement.
        var authored = GetComponentsInChildren<HousingBuilding>();
        profile.HousingBuildings.DropUnknownRows();
        foreach (var row in profile.HousingBuildings)
            row.Load();
        foreach (var building in authored)
            AdoptAuthoredBuilding(building);
        // Special rows are left out: where an authored building has already claimed the cells, the
        // fit test would fail and the row would lose its placement.
        foreach (var row in profile.HousingBuildings.Where(row => row.Data.Category != HubBuildingData.BuildingCategory.Special))
            RaiseSavedBuildings(row);
    }

    public void SaveProfile()
    {
        // Only the lifted target's own row gets the extra placement. A new building that has not
        // been set down is not saved.
        foreach (var row in _profile.HousingBuildings)
            row.Save(lifted: _isLifted && _targetBuilding?.Data == row.Data ? _targetBuilding.Info : null);
    }

    public int CountInReserve(HubBuildingData kind) => _profile.HousingBuildings.TryGetRow(kind, out var row) ? row.CountInReserve : 0;

    public bool HasHousingItemInReserve(HubBuildingData kind) => CountInReserve(kind) > 0;

    public bool CanBuyHousingItem(HubBuildingData kind) => Game.Instance.Player.Inventory.Gold > kind.Cost;

    /// <summary>
    /// Adds an empty row when the kind has none, so use CountInReserve for a plain query that must
    /// not change the profile.
    /// </summary>
    public HousingBuildingProfile GetOrAddRow(HubBuildingData kind)
    {
        if (!_profile.HousingBuildings.TryGetRow(kind, out var row))
            _profile.HousingBuildings.Add(row = new HousingBuildingProfile { HubBuildingData = kind });
        return row;
    }

    public void LogHousingBuildings()
    {
        foreach (var row in _profile.HousingBuildings)
        {
            Log.Info("BuildingData: " + row.Data.Name);
            foreach (var (x, z, rotation) in row.HousingBuildingInfos)
                Log.Info($"Position: ({x}, {z}) ; RotationDegrees: {rotation}");
        }
    }

    private void AdoptAuthoredBuilding(HousingBuilding building)
    {
        var rotation = ToRotationDegrees(building.Transform.Rotation);
        var (width, depth) = Footprint(building.Data, rotation);
        var position = building.Transform.Position;
        // Inverts Pivot: a building 3 wide at x 10 has its corner at 9.
        var info = new HousingBuildingInfo(
            Maths.RoundToInt(position.X - (width - 1) / 2f), Maths.RoundToInt(position.Z - (depth - 1) / 2f), rotation);

        var row = GetOrAddRow(building.Data);
        row.GetHousingBuildingInfoFromPos(info.CoordX, info.CoordZ, out var isSaved);
        if (!isSaved)
        {
            // The authored position replaces the placements saved for this kind, and the bytes are
            // rewritten at once to match.
            row.ClearHousingBuildingInfos();
            row.RegisterBuildingInfo(building.Data, info);
            row.Save();
        }

        // Moves the building exactly onto the grid and to the height of its corner cell.
        building.Transform.Position = Pivot(building.Data, info);
        Occupy(building, info);
    }

    /// <summary>
    /// Goes backwards because removal shifts the later indexes. Each raised building blocks its
    /// cells, so of two overlapping placements the later one in the list stays. The one that is
    /// dropped counts as in reserve again.
    /// </summary>
    private void RaiseSavedBuildings(HousingBuildingProfile row)
    {
        var kind = row.Data;
        for (var i = row.Count - 1; i >= 0; i--)
        {
            var info = row.HousingBuildingInfos[i];
            if (CanPlaceBuilding(info.CoordX, info.CoordZ, info.RotatedDegrees, kind, false))
                Occupy(kind.InstantiateBuilding(Pivot(kind, info), ToQuaternion(info.RotatedDegrees), ParentFor(kind)), info);
            else
                row.RemoveBuildingInfoAt(i);
        }
    }

    /// <summary>
    /// Does not touch the row; the placement has to be registered there separately.
    /// </summary>
    private void Occupy(HousingBuilding building, HousingBuildingInfo info)
    {
        building.Info = info;
        building.Placed = true;
        SetAvailableValueCellsOfBuilding(info.CoordX, info.CoordZ, info.RotatedDegrees, building.Data, false);
    }

    private Transform ParentFor(HubBuildingData kind) => kind.CanBeDeleted ? _decorParent : _essentialBuildingsParent;

    private static Quaternion ToQuaternion(RotationDegrees rotation) => Quaternion.Euler(0f, 90f * (int)rotation, 0f);

    /// <summary>
    /// Accepts only a turn about the vertical axis that matches 90, 180 or 270 degrees almost
    /// exactly. Any other rotation, such as 45 degrees or a tilt, counts as no turn and is not
    /// rounded to the nearest one.
    /// </summary>
    private static RotationDegrees ToRotationDegrees(Quaternion rotation)
    {
        for (var turns = 1; turns < 4; turns++)
        {
            if (Vector3.Distance(rotation.EulerAngles, new Vector3(0f, 90f * turns, 0f)) <= 0.00001f)
                return (RotationDegrees)turns;
        }

        return RotationDegrees.ZeroDegree;
    }
}

/*
 * Shows the look of a model that matches the upgrade rank of its building. Start finds the
 * followed data through BuildingsData, shows the first entry's rank and then listens for upgrades;
 * BuildingUpgraded ignores data outside that list.
 */
namespace Tidehaven.Scripts;

/// <summary>A model of an island building that has one look per upgrade rank.</summary>
public class BuildingWIPUpgradable : Component
{
    internal List<SceneObject> _upgradeRanks = [];
    internal BuildingInteractableManual? _building;
    internal List<ExpeditionBuildingData> _wipBuildingsData = [];

    private int? _upgradeRank;

    /// <summary>The buildings whose rank is followed. Under no building there are none, and the model removes itself.</summary>
    public IReadOnlyList<ExpeditionBuildingData>? BuildingsData
    {
        // Reading this has effects: it looks up the parent, fills an empty list with the parent's
        // own data, or destroys the object.
        get
        {
            _building ??= GetComponentInParent<BuildingInteractableManual>(true);
            if (_building == null)
            {
                Destroy(Object);
                return null;
            }
            if (_wipBuildingsData.Count == 0 && _building.BuildingData is { } own)
                _wipBuildingsData.Add(own);
            return _wipBuildingsData;
        }
    }

    protected override void Start()
    {
        if (BuildingsData is not [var first, ..])
            return;
        BuildingUpgraded(first);
        PlayerInventory.BuildingUpgraded += BuildingUpgraded;
    }

    /// <summary>
    /// The event is static and would otherwise keep calling the destroyed model.
    /// </summary>
    protected override void OnDestroy() => PlayerInventory.BuildingUpgraded -= BuildingUpgraded;

    public void BuildingUpgraded(BuildingData sender)
    {
        if (sender is not ExpeditionBuildingData data || BuildingsData?.Contains(data) != true)
            return;
        // With 3 looks, rank 5 becomes 3 and shows index 2; ranks 0 and 1 both show index 0.
        var rank = Math.Min(data.UpgradeRank, _upgradeRanks.Count);
        if (rank == _upgradeRank)
            return;
        _upgradeRanks.ShowOnly(Math.Max(rank - 1, 0));
        _upgradeRank = rank;
    }
}

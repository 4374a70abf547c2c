namespace Tidehaven.Scripts;

// Picking something to do, and giving it up.
public partial class CrewmateAIExpedition
{
    private const int WellStocked = 100;
    private const float SkipWellStockedChance = 0.95f;

    private SupplyInteractable? _targetSupply;
    private Storage? _targetStorage;
    private BuildingInteractable? _targetBuilding;
    private TerraformableInteractable? _targetTile;
    private Factory? _targetFactory;
    private ItemData? _targetItemData;

    private bool FactoryIsFreeForMe => _targetFactory!.WorkingCrewmateAI is not { } worker || worker == AI;

    public bool CheckAndSetBuilding()
    {
        ForgetBuilding();
        _targetBuilding = Island.GetClosestBuildingInteractable(Position);
        _targetBuilding?.NavPositionGroup.Add(Navigator, out _);
        return _targetBuilding != null;
    }

    public bool CheckAndSetTile()
    {
        ForgetTile();
        _targetTile = Island.GetClosestTileToTerraform(Position);
        _targetTile?.NavPosGroup.Add(Navigator, out _);
        return _targetTile != null;
    }

    /// <summary>Looks for a factory where the player could use a hand.</summary>
    public bool CheckAndSetFactory()
    {
        _targetFactory = Island.GetClosestFactory(Position);
        _targetFactory?.WorkingCrewmateAI = AI;
        return _targetFactory != null;
    }

    /// <summary>Looks for a factory that can use what he carries.</summary>
    public bool CheckAndSetAutoCraftFactory()
    {
        _targetFactory = Island.GetFactoryToCraftTo(this);
        _targetFactory?.WorkingCrewmateAI = AI;
        _targetFactory?.CrewmateAutoWorks = true;
        return _targetFactory != null;
    }

    /// <summary>
    /// When <paramref name="randomized"/>, well-stocked stores of materials are mostly passed over, in favour of crafting.
    /// </summary>
    public bool CheckAndSetStorage(bool randomized)
    {
        _targetStorage = null;
        var skipsWellStocked = Rng.Value < SkipWellStockedChance && randomized;
        var best = float.MaxValue;
        var carried = Character.Inventory.Items;
        for (var i = 0; i < carried.Count; i++)
        {
            if (Island.GetStorage(carried[i].Data, null) is not { } storage
                || (skipsWellStocked && storage.AcceptedItems[0].Type != ItemType.MealIngredient && storage.TotalDataCount > WellStocked))
                continue;
            var distance = Vector3.DistanceSquared(Position, storage.Transform.Position);
            if (distance <= best)
                (_targetStorage, best) = (storage, distance);
        }
        return _targetStorage != null;
    }

    public bool CheckAndSetSupply()
    {
        _targetSupply = Island.GetSupplyToCollect(Position, Character);
        _targetItemData = _targetSupply?.ItemData;
        return _targetSupply != null;
    }

    /// <summary>Looks for another supply of the item he has been gathering.</summary>
    public bool CheckAndSetSupplyTargetedItem()
    {
        _targetSupply = _targetItemData is null ? null : Island.GetClosestSupplyInteractable(_targetItemData, Position);
        return _targetSupply != null;
    }

    /// <summary>What interrupts any job: being called to eat, or the player starting a factory.</summary>
    private StateType? FindUrgentWork() => RequestedToEat ? StateType.Eating : CheckAndSetFactory() ? StateType.Crafting : null;

    private StateType? FindSiteWork() => CheckAndSetBuilding() ? StateType.Building : CheckAndSetTile() ? StateType.Terraforming : null;

    // Picking a site reserves a spot there, long before he sets off for it.
    private void ForgetBuilding()
    {
        _targetBuilding?.NavPositionGroup.Remove(Navigator);
        _targetBuilding = null;
    }

    private void ForgetTile()
    {
        _targetTile?.NavPosGroup.Remove(Navigator);
        _targetTile = null;
    }

    private void LeaveFactory()
    {
        if (_targetFactory is { } factory && factory.WorkingCrewmateAI == AI)
            factory.WorkingCrewmateAI = null;
    }

    private void ForgetFactory()
    {
        if (_targetFactory is not null && FactoryIsFreeForMe)
            _targetFactory.CrewmateAutoWorks = false;
        LeaveFactory();
        _targetFactory = null;
    }

    private void ForgetTargets()
    {
        ForgetFactory();
        ForgetBuilding();
        ForgetTile();
        (_targetSupply, _targetStorage, _targetItemData) = (null, null, null);
    }
}

namespace Tidehaven.Scripts;

/// <summary>Ties the town hall's building site to its order board.</summary>
public sealed class TownHall : Component
{
    internal BuildingInteractableAutomatic _townHallBuilding = null!;
    internal OrderBoardInteractable _orderBoard = null!;

    public BuildingInteractableAutomatic Building => _townHallBuilding;
    public OrderBoardInteractable OrderBoard => _orderBoard;
}

/// <summary>Marks a forge.</summary>
public sealed class ForgeInteractable : Component;

/*
 * Supplies an ornament's price, icon, group and freedom of movement from values set on the asset,
 * in place of the fixed defaults of HubBuildingData. It also lifts the base rule that a hub
 * building cannot be deleted.
 */
namespace Tidehaven.Scripts;

/// <summary>An ornament the player buys, places and removes at will.</summary>
public sealed class DecorationHubBuildingData : HubBuildingData
{
    internal Sprite _icon = null!;
    internal MovementRotation _movementRotation = MovementRotation.MoveAndRotateFourAxes;
    internal DecorationGroup _group;
    internal int _cost;

    public enum DecorationGroup
    {
        Fence,
        Chair,
        Table,
        Lamp,
        Fountain,
        Ornament,
    }

    public override string Id => GetIdFromName(IdName);
    public override Sprite Icon => _icon;
    public override BuildingCategory Category => BuildingCategory.Decoration;
    public override MovementRotation MovementRotationType => _movementRotation;
    public override bool CanBeDeleted => true;
    public override int Cost => _cost;
    public DecorationGroup Group => _group;

    /// <summary>
    /// The prefix keeps this id apart from that of a house with the same name.
    /// </summary>
    public static string GetIdFromName(string name) => "DECORATIONBUILDING." + name;
}

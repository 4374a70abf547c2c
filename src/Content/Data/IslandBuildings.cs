/*
 * Defines the island buildings as data: texts, rarity, the items each upgrade costs, and an icon
 * and a skin for each mesh. Building fills the fields when the type is initialised, in the order
 * they are written, so Facade has to stand above them and All below. The costs are made from the
 * fields of Items, which are therefore initialised before they are used here.
 */
using System.Runtime.CompilerServices;

namespace Tidehaven.Content;

/// <summary>The island buildings that the laboratory upgrades. A rank holds on every island.</summary>
public static class IslandBuildings
{
    private const string MoreOutput = "Holds more finished goods.";

    private static readonly Shot Facade = new(256, 160f, 24f) { Outline = 0.018f };

    public static readonly ExpeditionBuildingData Storages = Building("Storage", BuildingModels.Storage, Rarity.Common,
        "The crew fills it while you're away, and hardly ever naps in it.", "Holds more of every item.",
        [Items.Wood * 20, Items.PineBoard * 30, Items.FrostBoard * 50]);

    public static readonly ExpeditionBuildingData Workshop = Building("Workshop", BuildingModels.Workshop, Rarity.Common,
        "Makes the tools that clear the land.", MoreOutput,
        [Items.Plank * 15, Items.CopperIngot * 3, Items.IronIngot * 5]);

    public static readonly ExpeditionBuildingData Sawmill = Building("Sawmill", BuildingModels.Sawmill, Rarity.Uncommon,
        "Logs go in round and come out flat.", MoreOutput,
        [Items.Wood * 60, Items.Beam * 5, Items.IronIngot * 5]);

    public static readonly ExpeditionBuildingData StoneCutter = Building("Stone Cutter", BuildingModels.StoneCutter, Rarity.Uncommon,
        "Gives rocks corners and a purpose.", MoreOutput,
        [Items.Rock * 60, Items.CopperIngot * 3, Items.SilverIngot * 3]);

    public static readonly ExpeditionBuildingData Loom = Building("Loom", BuildingModels.Loom, Rarity.Uncommon,
        "Twists and weaves anything with a stalk.", "A handsomer loom.",
        [Items.Leaves * 60, Items.Sail * 5, Items.Felt * 30]);

    public static readonly ExpeditionBuildingData CookingPot = Building("Cooking Pot", BuildingModels.Kitchen, Rarity.Rare,
        "A fed crew is a fast crew.", "The table holds more meals.",
        [Items.StoneBlock * 15, Items.Brick * 30, Items.SilverIngot * 3]);

    public static IReadOnlyList<ExpeditionBuildingData> All { get; } = [Storages, Workshop, Sawmill, StoneCutter, Loom, CookingPot];

    /// <summary>
    /// The name is that of the field being initialised, so StoneCutter is the name and Stone Cutter
    /// the title. Rank 1 has no cost, which is why three costs give a top rank of 4. Icons and
    /// skins follow look.Ranks instead, so adding a rank takes both a cost and a mesh.
    /// </summary>
    private static ExpeditionBuildingData Building(
        string title, BuildingLook look, Rarity rarity, string description, string upgrade, List<DataCount<ItemData>> upgradeCosts,
        [CallerMemberName] string name = "")
    {
        var building = new ExpeditionBuildingData
        {
            Name = name, _displayName = title, _description = description, _upgradeDescription = upgrade, _rarity = rarity,
            _itemsToUpgrade = upgradeCosts, _rankMax = upgradeCosts.Count + 1,
            _rankIcons = [.. look.Ranks.Select(model => model.Icon(Facade))],
        };
        // Set after construction, because each skin points back to the building and takes its icon
        // from _rankIcons. A skin's rarity is its index cast to Rarity, not the building's own:
        // the second mesh gets the value 1.
        building._rankSkins =
        [
            .. look.Ranks.Select((model, i) => new ExpeditionBuildingSkinData
            {
                Name = $"{name}Rank{i + 1}", _data = building, _displayName = $"{title}, rank {i + 1}", _description = description,
                _model = model.ToObject(), _icon = building._rankIcons[i], _rarity = (Rarity)i,
            }),
        ];
        return building;
    }
}

namespace Tidehaven.Content;

/// <summary>What story scenes and tutorials hand out.</summary>
public static class Bundles
{
    /// <summary>Pays for the two upgrades that the laboratory's tutorial walks through: the pickaxe and the storages.</summary>
    public static Rewards Laboratory =>
        new(ChestType.Chest, items: [Items.Gold * 350, Tools.Pickaxe.ItemsToUpgrade[0], IslandBuildings.Storages.ItemsToUpgrade[0]]);
}

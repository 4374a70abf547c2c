namespace Tidehaven.Content;

/// <summary>What the player starts with. The story gives the swim fins, the paraglider, the first crowbars and the first gems.</summary>
public static class NewGame
{
    public static GameProfile Profile()
    {
        var profile = new GameProfile { Version = Application.Version, CurrentLevel = Levels.Island(1, 1) };
        var player = profile.Player;
        foreach (var tool in (ToolData[])[Tools.Axe, Tools.Pickaxe, Tools.Hammer, Tools.Shovel, Tools.Sword, Tools.Rucksack])
            player.Tools.GetOrAddRow(tool).UpgradeRank = 1;
        foreach (var building in IslandBuildings.All)
            player.ExpeditionBuildings.GetOrAddRow(building).UpgradeRank = 1;
        foreach (var meal in (MealData[])[Meals.Pie, Meals.Toast, Meals.BerryPie, Meals.LayerCake])
            player.Meals.GetOrAddRow(meal);
        player.Items.Add(Items.CaveTicket, 1);
        profile.Hub.Housing = HubBuildings.StarterHousing();
        return profile;
    }
}

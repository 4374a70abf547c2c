/*
 * Compares the registry's cards and the main quests with what the running game holds, and yields
 * one line for each that is missing, so an empty sequence means a complete story. As an iterator
 * it reads nothing until it is enumerated, so the finished game must still be running then.
 */
namespace Tidehaven.Playtest;

/// <summary>What a whole story must have given by its end: every card but those met only at the recruitment post, and every main quest.</summary>
internal static class StoryEndChecks
{
    public static IEnumerable<string> Lacking()
    {
        var (registry, game) = (GameResources.Instance, Game.Instance);
        var inventory = game.Player.Inventory;
        foreach (var crewmate in registry.CrewmateDatas.Where(crewmate => crewmate.UnlockType != CrewmateData.Unlock.GachaOnly))
            if (!game.Crew.Crewmates.Contains(crewmate)) yield return $"the crewmate {crewmate.Name}";
        foreach (var tool in registry.ToolDatas.Where(tool => !inventory.Tools.ContainsData(tool)))
            yield return $"the tool {tool.Name}";
        foreach (var building in registry.ExpeditionBuildingDatas.Where(building => !inventory.ExpeditionBuildings.ContainsData(building)))
            yield return $"the building {building.Name}";
        foreach (var meal in registry.MealDatas.Where(meal => !inventory.Meals.ContainsData(meal)))
            yield return $"the meal {meal.Name}";
        var quests = game._profile.Hub.Quests.Quests;
        // A quest without a row was never recorded, and counts as not completed.
        foreach (var quest in MainQuests.All.Where(quest => !quests.TryGetRow(quest, out var row) || !row.IsCompleted))
            yield return $"the main quest {quest.Name}";
    }
}

using System.Text.RegularExpressions;

namespace Tidehaven.Playtest;

/// <summary>A made-up save at the start of any island from 1-4 on, for trying an island before a preset has been recorded for it.</summary>
internal static class Shortcut
{
    private const int SpareTickets = 6;

    /// <summary>Null unless the name is an island's, such as "02.03", or a cave's with an optional floor: "02.Cave", "02.Cave:16".</summary>
    public static string? Json(string name) => Levels.All.FirstOrDefault(level => level.Name == name.Split(':')[0]) switch
    {
        { Type: GameLevelType.Expedition } island => SaveJson.Serialize(To(island)),
        { Type: GameLevelType.Cave } cave => SaveJson.Serialize(Into(cave, name.Split(':') is [_, var floor] ? int.Parse(floor) : 1)),
        _ => null,
    };

    /// <summary>On a floor of a cave, with the ticket spent and no other in hand.</summary>
    public static GameProfile Into(GameLevelData cave, int floor)
    {
        var profile = To(Levels.Island(cave.ChapterNumber, 4));
        (profile.CurrentLevel, profile.CaveLevelInProgress.CurrentFloorLevelIndex) = (cave, floor - 1);
        profile.Player.Items.Remove(Items.CaveTicket, profile.Player.Items.GetDataCount(Items.CaveTicket));
        foreach (var crewmate in (CrewmateData[])[Cast.Hero, Cast.Lily, Cast.Mark]) profile.Crew.CavePartyCrewmates.Add(crewmate);
        return profile;
    }

    public static GameProfile To(GameLevelData island)
    {
        var (chapter, number) = (island.ChapterNumber, island.ChapterLevelNumber);
        var profile = NewGame.Profile();
        (profile.CurrentLevel, profile.SaveDate.Ticks) = (island, Sitting.FirstMorning.Ticks);
        profile.UnlockedExpeditionLevels = [.. Levels.IslandsPerChapter.Take(chapter - 1), number];
        profile.DeepestCaveFloorsReached = [.. Enumerable.Range(1, Math.Min(number > 4 ? chapter : chapter - 1, 3)).Select(cave => Levels.Cave(cave).FloorLevelCount + 1)];
        profile.Hub.IsUnlocked = profile.SurveyDone = true;
        profile.Player.Items.Add(Items.CaveTicket, SpareTickets);
        profile.Player.Items.Add(Items.Crowbar, 2);
        if ((chapter, number) == (3, 5)) profile.Player.Items.Add(Items.Moonstone, 10);

        foreach (var flag in typeof(TutorialProgression).GetFields()) flag.SetValue(profile.TutorialProgression, true);
        foreach (var flag in typeof(CutsceneProgression).GetFields()) flag.SetValue(profile.CutsceneProgression, IsPast(flag.Name, chapter * 100 + number));

        ToolData[] gifts = (chapter, number) == (1, 4) ? [Tools.SwimFins] : [Tools.SwimFins, Tools.Paraglider];
        foreach (var tool in gifts) profile.Player.Tools.GetOrAddRow(tool).UpgradeRank = 1;
        foreach (var tool in (ToolData[])[Tools.Axe, Tools.Pickaxe, Tools.Hammer, Tools.Shovel, Tools.Sword])
            profile.Player.Tools.GetOrAddRow(tool).UpgradeRank = Math.Max(chapter - 1, tool == Tools.Pickaxe ? 2 : 1);

        foreach (var crewmate in (CrewmateData[])[Cast.Hero, Cast.Lily, Cast.Mark])
        {
            profile.Crew.Crewmates.GetOrAddRow(crewmate).IsResident = true;
            profile.Crew.PartyCrewmates.Add(crewmate);
        }

        foreach (var crewmate in (CrewmateData[])[Cast.Troy, Cast.Nate, Cast.Billy, Cast.Andy, Cast.John, Cast.Professor]) profile.Crew.Crewmates.GetOrAddRow(crewmate);

        // Kaya is a guest from her rescue to the end of her chapter.
        if (chapter * 100 + number > 201) profile.Crew.Crewmates.GetOrAddRow(Cast.Kaya);
        if (chapter == 2 && number > 1) profile.Crew.PartyCrewmates.Add(Cast.Kaya);
        return profile;
    }

    /// <summary>A scene's name says where it plays; islands are numbered here as chapter * 100 + island.</summary>
    private static bool IsPast(string scene, int island) => Regex.Match(scene, @"\d\d(\d\d)?").Value switch
    {
        { Length: 4 } digits => int.Parse(digits) < island,
        { Length: 2 } digits when scene.Contains("Cave") => int.Parse(digits) * 100 + 4 < island,
        { Length: 2 } digits when scene.Contains("Stele") => int.Parse(digits) < island / 100,
        _ => !scene.Contains("Prestige"),
    };
}

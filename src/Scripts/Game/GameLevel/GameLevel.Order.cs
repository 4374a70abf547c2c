/*
 * Works out which level follows which, and whether a level may be downloaded. GetNextLevel handles
 * the hub, the caves and the story's stops, and leaves plain island order to
 * GetNextExpeditionLevel. Chapters and islands count from 1 while IslandCounts is indexed from 0,
 * hence the chapter - 1.
 */
namespace Tidehaven.Scripts;

public abstract partial class GameLevel
{
    private static IReadOnlyList<int> IslandCounts => GameResources.Instance.ExpeditionLevelCounts;

    public static GameLevelData? GetNextLevel() => GetNextLevel(Game.Instance.CurrentLevel, false);

    /// <summary>Where the story goes after a level. The first chapter calls at the hub after islands 2, 3 and 5.</summary>
    public static GameLevelData? GetNextLevel(GameLevelData? gameLevelData, bool prestigeMode)
    {
        var resources = GameResources.Instance;
        // The first matching arm wins. The last island must be caught before the final arm, which
        // would return that same island again. In prestige mode the hub stops are skipped, so
        // 01.02 leads to 01.03.
        return gameLevelData switch
        {
            null => Game.Instance.Hub.IsUnlocked ? resources.HubLevelData : ExpeditionLevel.GetLatestUnlockedLevel(false),
            { ChapterNumber: 1, ChapterLevelNumber: 2 or 3 or 5 } when !prestigeMode => resources.HubLevelData,
            { Type: not GameLevelType.Expedition } => resources.GetExpeditionLevel(1, 3),
            _ when IsLastExpeditionLevel(gameLevelData) => resources.HubLevelData,
            _ => GetNextExpeditionLevel(gameLevelData),
        };
    }

    /// <summary>The island after this one; the last island is followed by itself.</summary>
    public static GameLevelData? GetNextExpeditionLevel(GameLevelData island)
    {
        var (chapter, number) = (island.ChapterNumber, island.ChapterLevelNumber);
        // With island counts of 5 and 6, 01.04 leads to 01.05, 01.05 to 02.01, and 02.06 to
        // itself.
        if (number < IslandCounts[chapter - 1])
            return GameResources.Instance.GetExpeditionLevel(chapter, number + 1);
        return chapter == IslandCounts.Count ? island : GameResources.Instance.GetExpeditionLevel(chapter + 1, 1);
    }

    public static bool IsLastExpeditionLevel(GameLevelData? level) =>
        level is { Type: GameLevelType.Expedition } && level.ChapterNumber == IslandCounts.Count
            && level.ChapterLevelNumber == IslandCounts[^1];

    public static bool IsDownloadAllowed(GameLevelData data) => !IsRemote(data) || !Region.IsBlocked;
}

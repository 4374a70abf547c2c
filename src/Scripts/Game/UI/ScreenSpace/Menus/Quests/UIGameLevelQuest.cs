/*
 * Shows an island's quest; setting LevelData alone redraws nothing, while SetLevelData does both.
 */
namespace Tidehaven.Scripts;

/// <summary>The page of an island's quest.</summary>
public sealed class UIGameLevelQuest : UIQuestPage
{
    public GameLevelData? LevelData { get; set; }

    protected override IQuestInfos? Quest => LevelData?.GameLevelQuestInfos;

    public void SetLevelData(GameLevelData level)
    {
        LevelData = level;
        Refresh();
    }

    /// <summary>
    /// Without a level or a completion list the quest counts as incomplete.
    /// </summary>
    public bool IsCompleted() => Quest?.ObjectivesCompleted?.All(isDone => isDone) ?? false;
}

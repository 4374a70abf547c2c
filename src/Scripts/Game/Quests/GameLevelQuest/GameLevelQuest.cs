/*
 * Keeps one completion flag per objective of the loaded island and acts when the last one is set.
 * LoadProfile must come first: it fits the saved flags to the island, links the watching
 * components and sets the banner. Those components then report through SetCompleteObjective, which
 * shows progress, sets the flag, moves the banner and, with no flag left open, pays the rewards
 * and opens the next island.
 */
namespace Tidehaven.Scripts;

/// <summary>The quest of the loaded island; its last objective completes the island and opens the next.</summary>
public sealed class GameLevelQuest
{
    public sealed class GameProfile
    {
        public List<bool> ObjectivesIsCompleted = [];
    }

    private GameProfile _profile = null!;
    private List<GameLevelObjective> _gameLevelObjectives = [];

    public GameLevelQuestInfos Infos { get; private set; } = null!;

    private List<bool> Flags => _profile.ObjectivesIsCompleted;

    public void LoadProfile(GameProfile profile)
    {
        var island = ExpeditionLevel.Current!;
        _profile = profile;
        Infos = island.Data.GameLevelQuestInfos;

        var saved = profile.ObjectivesIsCompleted ?? [];
        // The flags are fitted to the current number of descriptions: with three descriptions a
        // saved [true] becomes [true, false, false], and surplus flags are dropped.
        profile.ObjectivesIsCompleted = [.. Infos.ObjectivesDescription.Select((_, i) => saved.ElementAtOrDefault(i))];

        var objectives = island.SelectedModeInfo.QuestTransform.GetComponentsInChildren<GameLevelObjective>();
        _gameLevelObjectives = [.. objectives.OrderBy(objective => objective.ObjectiveIndex)];
        // Linking comes before the refresh, because an unlinked objective reads as not completed
        // and the banner would stop at the first one.
        foreach (var objective in _gameLevelObjectives)
            objective.GameLevelQuest = this;
        RefreshCurrentObjective();
    }

    public bool ObjectiveIndexIsValid(int index) => index >= 0 && index < Flags.Count;

    public bool ObjectiveIsCompleted(int index) => ObjectiveIndexIsValid(index) && Flags[index];

    public bool QuestIsCompleted() => !Flags.Contains(false);

    /// <summary>
    /// Find returns null when everything is done, which leaves the banner without a target.
    /// </summary>
    public void RefreshCurrentObjective() =>
        GameUI.Instance.CurrentObjective.Target = _gameLevelObjectives.Find(objective => !objective.IsCompleted);

    public void SetCompleteObjective(int index, bool showProgression)
    {
        // A repeated report ends here, so it cannot pay the island's rewards a second time.
        if (!ObjectiveIndexIsValid(index) || Flags[index])
            return;

        var level = ExpeditionLevel.Current!.Data;
        if (showProgression)
            GameUI.Instance.QuestProgressionPopup.ShowProgression(Infos, index);
        // The flag must be set before the next two steps, which both read it.
        InstantCompleteObjective(index, level);
        RefreshCurrentObjective();
        if (QuestIsCompleted())
            CompleteIsland(level);
    }

    /// <summary>Ticks an objective off silently: no popup, no banner and no completion of the island.</summary>
    public void InstantCompleteObjective(int index, GameLevelData levelData)
    {
        if (!ObjectiveIndexIsValid(index))
            return;

        Flags[index] = true;
        // Objectives are reported counting from 1, so index 0 is sent as 1.
        Analytics.Instance.QuestCompleted(levelData.Name, "GameLevelQuest", index + 1);
    }

    private void CompleteIsland(GameLevelData level)
    {
        // The origin lasts until the method returns and so covers the rewards paid below.
        using var origin = Analytics.SetResourceOrigin(ResourceOrigin.GameLevelQuest);
        var game = Game.Instance;
        var (chapter, number) = (level.ChapterNumber, level.ChapterLevelNumber);

        var book = GameUI.Instance.Quests;
        var page = book.GetUIGameLevelQuest(level);
        book.GameLevelQuestCompleted(level);
        page?.Refresh();

        if (GameLevel.IsLastExpeditionLevel(level))
            game.TryShowGameCompletedPopup();

        Analytics.Instance.LevelCompleted(number, chapter);
        ExpeditionLevel.Current!.ExpeditionLevelGameStats.SendExpeditionLevelStats();
        Analytics.Instance.CheckpointReached("IslandCompleted", number, chapter, game.GameStats.GetDaysInChapter(chapter));
        game.Player.Inventory.PayQuestRewards(Infos.Rewards);

        // The first three islands end when their ship sails, and the stele opens each new chapter.
        if (chapter == 1 && number <= 3)
            return;

        var next = GameLevel.GetNextLevel(level, false)!;
        // Island 5 in chapters 1 and 2, and island 7 in later ones, unlocks nothing here:
        // finishing island 4 of chapter 2 opens its successor, finishing island 5 does not. The
        // island is still set complete below.
        if (next.Type != GameLevelType.Hub && number != (chapter <= 2 ? 5 : 7))
            game.SetExpeditionLevelUnlocked(next.ChapterNumber, next.ChapterLevelNumber, false);
        ExpeditionLevel.Current.SetComplete();
    }
}

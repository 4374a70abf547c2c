/*
 * Handles travel between levels and the record of what the player has unlocked, all of it stored
 * in the profile. Travel goes through LoadLevel, which settles the destination and mode, writes
 * them to the profile and then loads directly or runs SwitchLevel. Progress is kept in lists with
 * one entry per chapter, where chapter numbers start at 1 and indices at 0. An island before the
 * newest unlocked one counts as completed; only the newest is judged by its quest.
 */
namespace Tidehaven.Scripts;

public sealed partial class Game
{
    private const float LevelFadeDuration = 0.3f;

    private RoutineHandle _switchingLevel;

    public IDataTable<GameLevelData, ExpeditionLevel.GameProfile> Levels => _profile.ExpeditionLevels;

    /// <summary>Entry c - 1 is the highest unlocked island of chapter c.</summary>
    public IReadOnlyList<int> UnlockedExpeditionLevels => _profile.UnlockedExpeditionLevels;

    public IReadOnlyList<int> UnlockedPrestigeLevels => _profile.UnlockedPrestigeLevels;
    public IReadOnlyList<int> DeepestCaveFloorsReached => _profile.DeepestCaveFloorsReached;
    /// <summary>
    /// The list has one entry per opened chapter, so its length is the newest chapter's number.
    /// </summary>
    public int CurrentChapter => _profile.UnlockedExpeditionLevels.Count;
    public bool PrestigeMode => _profile.GameLevelMode == GameLevelMode.Prestige;

    /// <summary>The level loaded now and at the next start. Setting it travels there.</summary>
    public GameLevelData? CurrentLevel
    {
        get => _profile.CurrentLevel.Data;
        set => LoadLevel(value);
    }

    /// <summary>A switch of level is under way: from the start of its fade out of the old level until the new one exists.</summary>
    public bool IsTravelling => _switchingLevel.IsRunning;

    private static IReadOnlyList<int> IslandCounts => GameResources.Instance.ExpeditionLevelCounts;

    public void LoadLevel(GameLevelData? gameLevelData, GameLevelStartInfo startInfo = default)
    {
        if (gameLevelData is null)
            return;
        if (!GameLevel.IsDownloadAllowed(gameLevelData))
        {
            GameUI.Instance.ErrorPopup.Show("Sorry, the rest of the game is not yet available in your country", "Ok");
            (gameLevelData, startInfo) = (GameResources.Instance.HubLevelData, default);
        }

        // Prestige needs a request for it, an expedition island and one no later than the newest
        // unlocked prestige island. Otherwise the level loads in normal mode without a message.
        var isPrestige = startInfo.Mode == GameLevelMode.Prestige
            && gameLevelData.Type == GameLevelType.Expedition
            && gameLevelData.CompareTo(ExpeditionLevel.GetLatestUnlockedLevel(true)) <= 0;
        var hasLevel = GameLevel.Current != null;
        // Being there already is no reason to load again, but an expedition island asked for in
        // the other mode does load anew.
        if (hasLevel && _profile.CurrentLevel.Id == gameLevelData.Id && (ExpeditionLevel.Current == null || PrestigeMode == isPrestige))
            return;

        // Written before the fade, so CurrentLevel and PrestigeMode already describe the
        // destination while the old level is still on screen.
        _profile.CurrentLevel = gameLevelData;
        _profile.GameLevelMode = isPrestige ? GameLevelMode.Prestige : GameLevelMode.Normal;
        if (hasLevel)
        {
            _switchingLevel = Run(SwitchLevel(gameLevelData, startInfo));
            return;
        }
        // With no old level to clear away, loading does not wait for the fade.
        GameUI.Instance.FadeScreen(true, LevelFadeDuration);
        GameLevel.Load(gameLevelData, _profile, startInfo);
    }

    /// <summary>Starts a new run in the chapter's cave. Only start-up resumes a saved one.</summary>
    public void LoadCaveLevel(int chapterNumber, int stageIndex)
    {
        if (GameResources.Instance.GetCaveLevel(chapterNumber) is not { } cave)
            return;
        // With 5 floors per stage, stage index 2 starts at floor index 10.
        _profile.CaveLevelInProgress = new() { CurrentFloorLevelIndex = stageIndex * cave.FloorPerStage };
        LoadLevel(cave);
    }

    public void SetExpeditionLevelUnlocked(int chapterNumber, int chapterLevelNumber, bool prestigeMode)
    {
        // Both numbers are capped to what exists: with chapters of 7 and 5 islands, 2-9 becomes
        // 2-5. The chapter must be at least 1, as it is used as an index below.
        chapterNumber = Math.Min(chapterNumber, IslandCounts.Count);
        UnlockedLevels(prestigeMode).RaiseChapterEntry(chapterNumber, Math.Min(chapterLevelNumber, IslandCounts[chapterNumber - 1]));
    }

    /// <summary>Unlocks the prestige island after the current one, as far as the normal game has got. False when there is none.</summary>
    public bool TryUnlockNextPrestigeLevel()
    {
        // Chapters before the current one are open to prestige; the current one opens only when
        // its last normal island is completed.
        if (GameLevel.GetNextLevel() is not { Type: GameLevelType.Expedition } next
            || (next.ChapterNumber >= CurrentChapter && !ChapterIsCompleted(next.ChapterNumber, false)))
        {
            return false;
        }
        SetExpeditionLevelUnlocked(next.ChapterNumber, next.ChapterLevelNumber, true);
        return true;
    }

    public bool IsExpeditionLevelCompleted(int chapterNumber, int chapterLevelNumber, bool prestigeMode)
    {
        var unlocked = UnlockedLevels(prestigeMode);
        // With entries 7 and 3, all of chapter 1 and island 2-2 are completed, 2-3 depends on its
        // objectives, and 2-4 is not completed.
        if (chapterNumber < unlocked.Count || (chapterNumber == unlocked.Count && chapterLevelNumber < unlocked[^1]))
            return true;

        var latest = ExpeditionLevel.GetLatestUnlockedLevel(prestigeMode);
        if (latest is null || latest.ChapterNumber != chapterNumber || latest.ChapterLevelNumber != chapterLevelNumber)
            return false;
        // Prestige keeps one quest in the profile, while normal islands each have their own. A
        // missing quest counts as not completed, an empty list of objectives as completed.
        var objectives = prestigeMode ? _profile.PrestigeQuest.ObjectivesCompletion : GetGameLevelObjectivesCompleted(latest);
        return objectives is not null && !objectives.Contains(false);
    }

    /// <summary>
    /// The range check comes first because it guards the index into IslandCounts. A chapter is
    /// completed when its last island is.
    /// </summary>
    public bool ChapterIsCompleted(int chapterNumber, bool prestigeMode) =>
        chapterNumber >= 1 && chapterNumber <= IslandCounts.Count
        && IsExpeditionLevelCompleted(chapterNumber, IslandCounts[chapterNumber - 1], prestigeMode);

    /// <summary>
    /// Gives 0 for a chapter without an entry.
    /// </summary>
    public int GetDeepestCaveFloorReached(int chapterNumber) => DeepestCaveFloorsReached.ElementAtOrDefault(chapterNumber - 1);

    public void SetDeepestCaveFloorReached(int chapterNumber, int floorLevel)
    {
        var floors = _profile.DeepestCaveFloorsReached;
        // The entry is raised first and capped after, at one more than the cave's floors: 21 for a
        // cave of 20. The chapter must have a cave.
        floors.RaiseChapterEntry(chapterNumber, floorLevel);
        floors[chapterNumber - 1] =
            Math.Min(floors[chapterNumber - 1], GameResources.Instance.GetCaveLevel(chapterNumber)!.FloorLevelCount + 1);
    }

    public bool GameLevelHasAlreadyStarted(GameLevelData? levelData) => levelData is not null && Levels.ContainsData(levelData);

    /// <summary>One flag per objective of the island's quest, or null before the first visit.</summary>
    public IReadOnlyList<bool>? GetGameLevelObjectivesCompleted(GameLevelData gameLevelData) =>
        Levels.TryGetRow(gameLevelData, out var island) ? island.GameLevelQuest.ObjectivesIsCompleted : null;

    private List<int> UnlockedLevels(bool prestigeMode) =>
        prestigeMode ? _profile.UnlockedPrestigeLevels : _profile.UnlockedExpeditionLevels;

    /// <summary>
    /// Runs as a routine so that the fade can finish before the old level's pooled objects are
    /// withdrawn and the new level is loaded. In cinematic mode the fade is skipped.
    /// </summary>
    private IEnumerator<Wait> SwitchLevel(GameLevelData level, GameLevelStartInfo startInfo)
    {
        _audioSource.Play();
        if (!GameUI.Instance.InCinematicMode)
            yield return GameUI.Instance.FadeScreen(true, LevelFadeDuration);
        PoolableObject.UnspawnAll();
        yield return Wait.Frame;
        GameLevel.Load(level, _profile, startInfo);
        // IsTravelling follows this routine, so it has to last until the new level exists.
        yield return Wait.Until(() => GameLevel.Current != null);
    }
}

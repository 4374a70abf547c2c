/*
 * Tracks story quests and achievement levels in a saved profile and passes changes on to the quest
 * book and the notification badges. LoadProfile must come first, since the quest methods work on
 * the profile and the UI it stores. Story quests go from StartNewGenericQuest to
 * CompleteGenericQuestObjective, which pays the rewards when the last objective is done.
 * Achievements hold the level now being worked on, and claiming one moves it up. OnUpdate drives
 * the badges and the daily renewal about once a second.
 */
namespace Tidehaven.Scripts;

/// <summary>Keeps the main quests, the achievements and the daily quests.</summary>
public sealed partial class Quests
{
    public sealed class GameProfile
    {
        public DataTable<GenericQuestData, QuestProfile> Quests = new();
        public DataCountTable<AchievementQuestData> AchievementsDataLevel = new();
        public SaveDate LastDailyQuestReset = new();
        public bool MainDailyQuestClaimed;
        public DailyQuest.GameProfile?[] DailyQuestProfiles = new DailyQuest.GameProfile?[DailyQuestCount];
    }

    public sealed class QuestProfile : IDataTableRow<GenericQuestData>
    {
        public DataIdReference<GenericQuestData> Data;
        public List<bool> ObjectivesCompleted = [];

        /// <summary>
        /// True when no flag is false, so an empty list also counts as completed.
        /// </summary>
        public bool IsCompleted => !ObjectivesCompleted.Contains(false);
        GenericQuestData IDataTableRow<GenericQuestData>.Data => Data.Data!;
    }

    /// <summary>Leaves the flying coins time to reach the gold counter.</summary>
    internal const float GoldCounterDelay = 0.75f;

    private GameProfile _profile = null!;
    private UIQuests _uiQuests = null!;
    private float _refreshTimeLeft;

    public IDataCountTable<AchievementQuestData> AchievementsDataLevel => _profile.AchievementsDataLevel;

    public void LoadProfile(GameProfile profile)
    {
        _profile = profile;
        _uiQuests = GameUI.Instance.Quests;

        profile.Quests.DropUnknownRows();
        // ToList takes a snapshot, so the loop stays valid even if building a page alters the
        // table.
        foreach (var row in profile.Quests.Where(row => !row.IsCompleted).ToList())
            _uiQuests.InstantiateGenericQuest(row.Data.Data!);

        var levels = new DataCountTable<AchievementQuestData>();
        // The table is rebuilt from the current achievements: entries for others are dropped, and
        // new ones start at level 1, which IsAchievementClaimable needs for its index of level -
        // 1.
        foreach (var achievement in GameResources.Instance.AchievementQuestDatas)
            levels.Add(achievement, Math.Max(1, profile.AchievementsDataLevel.GetDataCount(achievement)));
        profile.AchievementsDataLevel = levels;

        LoadDailyQuests();
    }

    public void OnUpdate()
    {
        _refreshTimeLeft -= Time.Delta;
        if (_refreshTimeLeft > 0f)
            return;

        _refreshTimeLeft = 1f;
        RefreshNotificationBadges();
        RenewDailyQuestsWhenDue();
    }

    public bool GenericQuestAlreadyBegun(GenericQuestData quest) => _profile.Quests.ContainsData(quest);

    public bool GenericQuestIsCompleted(GenericQuestData quest) => _profile.Quests.TryGetRow(quest, out var row) && row.IsCompleted;

    public IReadOnlyList<bool>? GetQuestCompletedObjectives(GenericQuestData quest) =>
        _profile.Quests.TryGetRow(quest, out var row) ? row.ObjectivesCompleted : null;

    /// <summary>
    /// The flags are fetched first because CheckObjectiveIndex looks up the quest's row; a quest
    /// not yet begun gives false without an error in the log.
    /// </summary>
    public bool GenericQuestObjectiveAlreadyCompleted(GenericQuestData quest, int index) =>
        GetQuestCompletedObjectives(quest) is { } flags && CheckObjectiveIndex(quest, index) && flags[index];

    public void StartNewGenericQuest(GenericQuestData quest)
    {
        // Lets CompleteGenericQuestObjective call this method each time without resetting flags
        // already earned.
        if (GenericQuestAlreadyBegun(quest))
            return;

        _profile.Quests.Add(new QuestProfile { Data = quest, ObjectivesCompleted = [.. quest.ObjectivesDescription.Select(_ => false)] });
        if (_uiQuests.InstantiateGenericQuest(quest) is { } page)
            Routines.Run(OpenBook(() => _uiQuests.GoToBookmarkPage(page.Object)), page.Object);
    }

    public void CompleteGenericQuestObjective(GenericQuestData quest, int index)
    {
        StartNewGenericQuest(quest);
        var row = _profile.Quests[quest];
        // A repeated objective stops here, so the rewards below are paid once, on the change that
        // completes the quest.
        if (!CheckObjectiveIndex(quest, index) || row.ObjectivesCompleted[index])
            return;

        row.ObjectivesCompleted[index] = true;
        if (!row.IsCompleted)
        {
            _uiQuests.RefreshGenericQuest(quest);
            return;
        }

        using (Analytics.SetResourceOrigin(ResourceOrigin.MainQuest))
            Game.Instance.Player.Inventory.PayQuestRewards(quest.Rewards);
        _uiQuests.RemoveGenericQuestPage(quest);
    }

    public static (double Current, double Target) GetAchievementObjectiveValues(QuestObjective objective)
    {
        var stats = Game.Instance.GameStats;
        var items = objective.Profile.ItemsToCollectOrCraft;
        // Distance is the lifetime total, not ActualDistance, so no baseline is subtracted for an
        // achievement. Collecting and crafting look at the first item alone.
        return objective switch
        {
            QuestCollectObjective => (stats.ItemsCollected.GetDataCount(items[0].Data), items[0].Count),
            QuestCraftObjective => (stats.ItemsCrafted.GetDataCount(items[0].Data), items[0].Count),
            QuestDistanceObjective distance => (distance.GetGameStatsActualDistance(), distance.DistanceToReach),
            QuestFacebookObjective visits => (visits.CurrentCount, visits.ObjectiveCount),
            _ => (-1, -1),
        };
    }

    public static bool IsAchievementClaimable(IDataCount<AchievementQuestData> level)
    {
        var ladder = level.Data.QuestObjectives;
        // Levels count from 1 and the ladder from 0. With three steps, level 1 checks ladder[0],
        // level 3 checks ladder[2], and level 4 is past the end and not claimable.
        return level.Count <= ladder.Count && GetAchievementObjectiveValues(ladder[level.Count - 1]) is var (current, target)
            && current >= target;
    }

    public void CompleteAchievementQuest(AchievementQuestData achievement)
    {
        using var origin = Analytics.SetResourceOrigin(ResourceOrigin.AchievementQuest);
        // Read before the level is raised, so that the gold and the analytics both refer to the
        // step being claimed. The goal is not tested here; callers have to ask
        // IsAchievementClaimable first.
        var level = _profile.AchievementsDataLevel.GetDataCount(achievement);
        Game.Instance.Player.Inventory.AddGold(AchievementQuestData.GetGoldReward(level), false, GoldCounterDelay);
        _profile.AchievementsDataLevel.Add(achievement, 1);

        _uiQuests.UIAchievementQuest.Refresh();
        UINotificationBadge.Hide(UINotificationBadge.GetQuestAchievementKeyPath(achievement));
        Analytics.Instance.QuestCompleted(achievement.Id, "Achievement", level);
    }

    private bool CheckObjectiveIndex(GenericQuestData quest, int index)
    {
        var isValid = index >= 0 && index < _profile.Quests[quest].ObjectivesCompleted.Count;
        if (!isValid)
            Log.Error($"Objective '{index}' is not in Quest '{quest.Title}'");
        return isValid;
    }

    private IEnumerator<Wait> OpenBook(Action turnToPage)
    {
        // Holds back until a cutscene could start, then gives the shown book one frame before
        // turning to the page.
        yield return Wait.Frame;
        while (!Cutscene.CanStart())
            yield return Wait.Frame;

        _uiQuests.Show();
        yield return Wait.Frame;
        turnToPage();
    }

    private void RefreshNotificationBadges()
    {
        foreach (var daily in _dailyQuests)
        {
            if (daily is { IsCompleted: true, IsClaimed: false })
                UINotificationBadge.Show(DailyBadge(daily.Objective.ObjectiveType), NotificationBadgeType.Dot);
        }

        // The main reward waits until all daily quests are claimed, not merely completed.
        if (!MainDailyQuestClaimed && Array.TrueForAll(_dailyQuests, static daily => daily.IsClaimed))
            UINotificationBadge.Show(DailyBadge(QuestObjective.Type.None), NotificationBadgeType.Dot);

        foreach (var level in _profile.AchievementsDataLevel)
        {
            if (!IsAchievementClaimable(level))
                continue;

            var path = UINotificationBadge.GetQuestAchievementKeyPath(level.Data);
            // The loop comes round about every second, so a dot already showing is not added
            // again.
            if (!Game.Instance.ActiveNotificationBadges.Contains(path, NotificationBadgeType.Dot))
                UINotificationBadge.Show(path, NotificationBadgeType.Dot);
        }
    }
}

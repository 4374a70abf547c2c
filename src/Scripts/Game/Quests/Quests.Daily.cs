/*
 * Hands out a fixed number of daily quests and replaces them together once the refresh interval
 * has run out. LoadDailyQuests binds the quest objects to their saved profiles, so it has to run
 * before the quests are used. RenewDailyQuestsWhenDue compares the saved reset date with the clock
 * and leaves the exchange to ResetDailyQuests.
 */
namespace Tidehaven.Scripts;

public sealed partial class Quests
{
    public const int DailyQuestRefreshIntervalHours = 24;

    private const int DailyQuestCount = 5;

    private readonly DailyQuest[] _dailyQuests = [.. Enumerable.Range(0, DailyQuestCount).Select(_ => new DailyQuest())];

    public IReadOnlyList<DailyQuest> DailyQuests => _dailyQuests;
    public bool MainDailyQuestClaimed => _profile.MainDailyQuestClaimed;

    public void ClaimMainDailyQuest() => _profile.MainDailyQuestClaimed = true;

    /// <summary>
    /// With no reset recorded the result is zero, which counts as due. A reset 25 hours ago gives
    /// minus one hour, so the result can be negative.
    /// </summary>
    public TimeSpan GetTimeUntilDailyQuestReset() => _profile.LastDailyQuestReset.Ticks <= 0
        ? TimeSpan.Zero
        : new DateTime(_profile.LastDailyQuestReset.Ticks).AddHours(DailyQuestRefreshIntervalHours) - Clock.UtcNow;

    public void FastForwardData()
    {
        Game.Log("Fast forwarding Daily Quests...");
        RenewDailyQuestsWhenDue();
    }

    public void ResetDailyQuests()
    {
        _profile.LastDailyQuestReset.SaveNow();
        _profile.MainDailyQuestClaimed = false;

        var generator = new DailyObjectiveGenerator();
        foreach (var daily in _dailyQuests)
        {
            // The badge path is built from the objective's type, so the badge must be hidden
            // before ClearObjective.
            if (daily.HasObjective)
                UINotificationBadge.Hide(DailyBadge(daily.Objective.ObjectiveType));
            daily.ClearObjective();
            daily.Generate(generator.GenerateObjective(), Rng.Range(20, 50).RoundToNearest(5));
            daily.Start();
        }

        UINotificationBadge.Hide(DailyBadge(QuestObjective.Type.None));
        _uiQuests.UIDailyQuest.Refresh();
    }

    private static string DailyBadge(QuestObjective.Type type) => UINotificationBadge.GetQuestDailyQuestKeyPath(type);

    private void LoadDailyQuests()
    {
        // An absent or too short array is replaced whole, which drops its old entries; empty slots
        // are filled in the loop below.
        if (_profile.DailyQuestProfiles is not { Length: >= DailyQuestCount })
            _profile.DailyQuestProfiles = new DailyQuest.GameProfile?[DailyQuestCount];

        for (var i = 0; i < DailyQuestCount; i++)
            _dailyQuests[i].LoadProfile(_profile.DailyQuestProfiles[i] ??= new DailyQuest.GameProfile());

        // One quest without an objective is enough to replace the whole set.
        if (!_dailyQuests.All(daily => daily.HasObjective))
            ResetDailyQuests();
        else if (Game.Instance.Hub.TownHallIsBuilt)
            Array.ForEach(_dailyQuests, daily => daily.Start());
    }

    private void RenewDailyQuestsWhenDue()
    {
        if (Game.Instance.Hub.TownHallIsBuilt && GetTimeUntilDailyQuestReset() <= TimeSpan.Zero)
            ResetDailyQuests();
    }
}

/*
 * Ties one objective to its gold and to a saved record. LoadProfile restores both from a record,
 * while Generate fills the current record anew; Start then begins the counting, and Claim ends it
 * and pays.
 */
namespace Tidehaven.Scripts;

/// <summary>One of the day's five quests: an objective and its gold.</summary>
public sealed class DailyQuest
{
    public sealed class GameProfile
    {
        public QuestObjective.GameProfile ObjectiveProfile = new();
        public int GoldReward;
        public bool Claimed;
    }

    private GameProfile _profile = new();
    private QuestObjective? _objective;

    public QuestObjective Objective => _objective!;

    /// <summary>False only while a new or damaged record awaits its renewal.</summary>
    public bool HasObjective => _objective is not null;

    public bool DailyQuestStarted { get; private set; }
    public int GoldReward => _profile.GoldReward;
    public bool IsClaimed => _profile.Claimed;
    /// <summary>
    /// Without an objective the comparison is with null, which is false.
    /// </summary>
    public bool IsCompleted => _objective?.Completion >= 1f;

    public void LoadProfile(GameProfile profile)
    {
        _profile = profile;
        profile.ObjectiveProfile ??= new QuestObjective.GameProfile();
        _objective = QuestObjective.GetNewObjectiveByType(profile.ObjectiveProfile.ObjectiveType);
        // A record whose kind has no daily objective leaves this null, and HasObjective then
        // reports false.
        _objective?.LoadProfile(profile.ObjectiveProfile);
    }

    public void Generate(QuestObjective objective, int gold)
    {
        _objective = objective;
        // The quest's record takes over the objective's own record object, so later progress lands
        // in it without copying.
        objective.LinkProfile(out _profile.ObjectiveProfile);
        _profile.GoldReward = gold;
        _profile.Claimed = false;
    }

    public void Start()
    {
        DailyQuestStarted = true;
        Objective.Start();
    }

    public void ClearObjective()
    {
        // This stops the counting but keeps the reference, so HasObjective stays true.
        _objective?.Destroy();
        DailyQuestStarted = false;
    }

    public void Claim()
    {
        using var origin = Analytics.SetResourceOrigin(ResourceOrigin.DailyQuest);
        Objective.Complete();
        Game.Instance.Player.Inventory.AddGold(GoldReward, false, Quests.GoldCounterDelay);
        _profile.Claimed = true;
    }
}

namespace Tidehaven.Scripts;

/// <summary>A ladder of lifetime goals, climbed one claimed level at a time.</summary>
public sealed class AchievementQuestData : DataAsset
{
    internal string _description = "";
    internal List<QuestObjective> _questObjectives = [];

    public override string Id => field ??= "ACHIEVEMENTQUEST." + IdName;

    /// <summary>A sentence with {0} for the current target.</summary>
    public string Description => _description;

    public IReadOnlyList<QuestObjective> QuestObjectives => _questObjectives;

    public static int GetGoldReward(int level) => level switch
    {
        < 1 => 0,
        1 => 150,
        2 => 300,
        3 => 500,
        _ => 1000,
    };
}

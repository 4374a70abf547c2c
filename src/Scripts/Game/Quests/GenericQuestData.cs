/*
 * Describes a main quest and answers for its state by asking the hub's Quests on each read, so the
 * asset itself holds no progress.
 */
namespace Tidehaven.Scripts;

/// <summary>A main quest, started and ticked off by story scenes.</summary>
public sealed class GenericQuestData : DataAsset, IQuestInfos
{
    internal string _title = "";
    internal string _description = "";
    internal List<string> _objectives = [];
    internal Rewards _rewards = new();
    internal List<GenericQuestData> _questDependenciesForExpiration = [];

    /// <summary>
    /// Built on the first read and kept from then on.
    /// </summary>
    public override string Id => field ??= "QUEST." + IdName;
    public string Title => _title;
    public string Description => _description;
    public IReadOnlyList<string> ObjectivesDescription => _objectives;
    public Rewards Rewards => _rewards;
    public IReadOnlyList<bool>? ObjectivesCompleted => Quests.GetQuestCompletedObjectives(this);
    public bool IsCompleted => Quests.GenericQuestIsCompleted(this);
    public bool HasBegun => Quests.GenericQuestAlreadyBegun(this);
    public bool InProgress => HasBegun && !IsCompleted;
    /// <summary>
    /// One begun quest from the list is enough; with an empty list the quest never becomes
    /// obsolete.
    /// </summary>
    public bool Obsolete => _questDependenciesForExpiration.Exists(quest => quest.HasBegun);

    private static Quests Quests => Game.Instance.Hub.Quests;
}

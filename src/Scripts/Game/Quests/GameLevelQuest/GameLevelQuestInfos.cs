/*
 * Joins an island's fixed texts and rewards with progress that is looked up in the game on each
 * read, so no completion is stored here.
 */
namespace Tidehaven.Scripts;

/// <summary>An island's quest as its level data describes it.</summary>
public sealed class GameLevelQuestInfos : IQuestInfos
{
    internal GameLevelData _gameLevelData = null!;
    internal string _description = "";
    internal List<string> _objectivesDescriptions = [];
    internal Rewards _rewards = new();

    public GameLevelData GameLevelData => _gameLevelData;
    public string Id => _gameLevelData.Id;
    public string Title => _gameLevelData.DisplayedName;
    public string Description => _description;
    public IReadOnlyList<string> ObjectivesDescription => _objectivesDescriptions;
    public Rewards Rewards => _rewards;
    public IReadOnlyList<bool>? ObjectivesCompleted => Game.Instance.GetGameLevelObjectivesCompleted(_gameLevelData);
    /// <summary>
    /// A null list compares as null == false, which is false, so a quest not yet begun is not
    /// completed.
    /// </summary>
    public bool IsCompleted => ObjectivesCompleted?.Contains(false) == false;
}

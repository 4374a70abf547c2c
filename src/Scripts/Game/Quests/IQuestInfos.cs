namespace Tidehaven.Scripts;

/// <summary>What the quest book shows of a main quest or an island quest.</summary>
public interface IQuestInfos
{
    string Id { get; }
    string Title { get; }
    string Description { get; }
    IReadOnlyList<string> ObjectivesDescription { get; }

    /// <summary>One flag per objective; none while the quest has not begun.</summary>
    IReadOnlyList<bool>? ObjectivesCompleted { get; }

    Rewards Rewards { get; }
    bool IsCompleted { get; }
}

/*
 * Draws whichever quest the subclass supplies through Quest. The subclasses call Refresh when they
 * are given another quest, and the book calls it to show progress; without a quest both Refresh
 * and MarkAsRead do nothing.
 */
namespace Tidehaven.Scripts;

/// <summary>A quest's page in the book: its title, story, objectives and item rewards.</summary>
public abstract class UIQuestPage : Component
{
    internal Label _titleText = null!;
    internal Label _descriptionTxt = null!;
    internal UIQuestObjective[] _uiObjectives = [];
    internal UIRewardItem[] _uiRewardItems = [];

    protected abstract IQuestInfos? Quest { get; }

    /// <summary>Puts out the dot that announced this quest.</summary>
    public void MarkAsRead()
    {
        if (Quest is not null)
            UINotificationBadge.Hide(UINotificationBadge.GetQuestGameLevelKeyPath(Quest));
    }

    public void Refresh()
    {
        if (Quest is not { } quest)
            return;

        _titleText.Text = quest.Title;
        _descriptionTxt.Text = quest.Description;
        // With three lines and two descriptions, the third line is blanked and hidden. A missing
        // or short completion list leaves the marks off.
        foreach (var (i, line) in _uiObjectives.Index())
        {
            line.Sentence.Text = quest.ObjectivesDescription.ElementAtOrDefault(i) ?? "";
            line.CompleteCheckMark.SetActive(quest.ObjectivesCompleted?.ElementAtOrDefault(i) ?? false);
            line.SetActive(i < quest.ObjectivesDescription.Count);
        }

        UIRewardItem.ShowAll(_uiRewardItems, quest.Rewards);
    }
}

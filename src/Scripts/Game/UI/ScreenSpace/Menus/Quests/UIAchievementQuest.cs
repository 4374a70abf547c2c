/*
 * Gives each achievement row a slot, then moves the finished slots to the end of the page.
 */
namespace Tidehaven.Scripts;

/// <summary>The book's page of achievements, with the finished ones at the bottom.</summary>
public sealed class UIAchievementQuest : Component
{
    internal List<UIAchievementSlot> _uiAchievementSlots = [];

    private static IDataCountTable<AchievementQuestData> Rows => Game.Instance.Hub.Quests.AchievementsDataLevel;

    public void Initialize()
    {
        for (var i = 0; i < Rows.Count; i++)
            _uiAchievementSlots.TakeRow(i, _uiAchievementSlots[0]);
        _uiAchievementSlots.HideRowsFrom(Rows.Count);
        Refresh();
        // Only the sibling order changes, so slot i still belongs to row i.
        foreach (var slot in _uiAchievementSlots.Where(slot => slot.AllDone))
            slot.MoveToBottom();
    }

    public void Refresh()
    {
        // The smaller count keeps a refresh in range while there are fewer slots than rows.
        for (var i = 0; i < Math.Min(Rows.Count, _uiAchievementSlots.Count); i++)
            _uiAchievementSlots[i].Initialize(Rows[i]);
    }
}

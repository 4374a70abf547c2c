/*
 * Shows a main quest and redraws itself when a different one is assigned.
 */
namespace Tidehaven.Scripts;

/// <summary>The page of a main quest.</summary>
public sealed class UIGenericQuest : UIQuestPage
{
    public GenericQuestData? GenericQuestData
    {
        get;
        set
        {
            // Assigning the same quest again redraws nothing, so new progress needs a call to
            // Refresh.
            if (value == field)
                return;
            field = value;
            Refresh();
        }
    }

    protected override IQuestInfos? Quest => GenericQuestData;

    public bool IsCompleted() => GenericQuestData is { IsCompleted: true };
}

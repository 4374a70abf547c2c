/*
 * Remembers which quest a bookmark stands for and picks its icon from the quest's type.
 */
namespace Tidehaven.Scripts;

/// <summary>The bookmark of one quest's page.</summary>
public sealed class UIQuestBookmark : Component
{
    internal Image? _icon;
    internal Sprite? _islandIcon;
    internal Sprite? _mainQuestIcon;

    [Transient]
    public IQuestInfos? QuestInfos
    {
        get;
        set
        {
            field = value;
            // Anything but an island quest, null included, gets the main quest icon.
            _icon?.Sprite = value is GameLevelQuestInfos ? _islandIcon : _mainQuestIcon;
        }
    }
}

/*
 * Shows the town hall's name, rank and the items its next upgrade asks for, and starts that
 * upgrade on a click. SetPanel clears the previous state with Reset, fills the labels, then binds
 * the button and the item rows if a further step can be taken. The rows in _uiItemsNeeded are
 * reused: a hidden row counts as free, and SetItem claims it by showing it.
 */
namespace Tidehaven.Scripts;

/// <summary>The town hall's rank, and what its next upgrade needs.</summary>
public sealed class UITownHallUpgrader : UIMenu
{
    private const string Lacking = "#FF4C4CFF";
    private const string Enough = "#22AA00FF";

    internal Label _rankText = null!;
    internal Label _buildingName = null!;
    internal Label _buildingDescription = null!;
    internal SceneObject _townHallConditionText = null!;
    internal SceneObject _upgradePanel = null!;
    internal Label _upgradeDescription = null!;
    internal Transform _background = null!;
    internal ButtonPlus _upgradeButton = null!;
    internal List<UIItemCount> _uiItemsNeeded = [];

    public override bool UsePopupAnimation => true;

    public override void Hide()
    {
        Reset();
        GameUI.Instance.IsHUDHidden = false;
        base.Hide();
    }

    public void SetPanel(TownHallUpgrader townHallUpgrader)
    {
        Reset();
        var townHall = townHallUpgrader.Data;
        _buildingName.Text = townHall.DisplayedName;
        _buildingDescription.Text = townHall.Description;
        _upgradeDescription.Text = townHall.UpgradeDescription;
        _rankText.Text = townHallUpgrader.AtRankMax ? "Rank MAX" : $"Rank {townHall.UpgradeRank}";

        var hasNextStep = !townHallUpgrader.UpgradeInProgress && !townHallUpgrader.AtRankMax;
        _townHallConditionText.SetActive(false);
        _upgradePanel.SetActive(hasNextStep);
        _upgradeButton.SetActive(hasNextStep);
        // During an upgrade or at the top rank, Reset has already left the panel without rows or a
        // click handler, so nothing more is needed.
        if (!hasNextStep)
            return;

        var hub = HubLevel.Current!;
        // The limit is exclusive: with a maximum of 2, an upgrade can start while 1 construction
        // runs but not while 2 do.
        _upgradeButton.interactable = townHallUpgrader.CanUpgrade && hub.CurrentBuildingConstructionCount < hub.MaxBuildSameTimeHub;
        _upgradeButton.onClick.Add(() =>
        {
            townHallUpgrader.CollectItems();
            townHallUpgrader.RefreshInteraction();
            // Hide runs Reset, which removes this handler, so SetPanel must bind it again for the
            // next upgrade.
            Hide();
        });
        foreach (var item in townHallUpgrader.UpgradeStep.ItemsNeeded)
            SetItem(GetAvailableItemNeeded(), item);
    }

    /// <summary>
    /// The caller must show the returned row, as SetItem does, before asking again; otherwise the
    /// same row comes back. The list needs at least one row, as row 0 is the template for new ones.
    /// </summary>
    public UIItemCount GetAvailableItemNeeded()
    {
        if (_uiItemsNeeded.Find(row => !row.Object.ActiveSelf) is { } spare)
            return spare;

        var added = _uiItemsNeeded.TakeRow(_uiItemsNeeded.Count, _uiItemsNeeded[0]);
        // Takes the last place but one: with 6 children, index 4.
        added.Transform.SiblingIndex = _background.ChildCount - 2;
        return added;
    }

    public static void SetItem(UIItemCount itemCount, DataCount<ItemData> item)
    {
        var held = HubScreens.Held(item.Data);
        itemCount.SetActive(true);
        itemCount.ItemIcon.Sprite = item.Data.Icon;
        // Holding exactly the needed count is enough. The held count is not capped, so 12/5 can
        // appear.
        itemCount.CountText.Text = $"<color={(held < item.Count ? Lacking : Enough)}>{held}</color>/{item.Count}";
    }

    public void Reset()
    {
        _uiItemsNeeded.HideRowsFrom(0);
        _upgradeButton.onClick.RemoveAll();
    }
}

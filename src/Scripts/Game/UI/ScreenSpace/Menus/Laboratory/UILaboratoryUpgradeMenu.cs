/*
 * Shows the step from an item's current rank to the next, with its price in items and gold.
 * SetPanel fills the menu for one item, or hides the next rank and the price once the top rank is
 * reached. PlayUpgrade animates the change and then restores the colours and the position it
 * altered, so that the next SetPanel finds the layout as it was.
 */
namespace Tidehaven.Scripts;

/// <summary>What the next rank of a tool or building brings and costs.</summary>
public sealed class UILaboratoryUpgradeMenu : Component
{
    internal Image _currentRankIcon = null!;
    internal Image _arrowIcon = null!;
    internal Image _upgradeRankIcon = null!;
    internal Label _upgradeDescription = null!;
    internal Label _goldCount = null!;
    internal Image _itemIcon = null!;
    internal Label _itemCount = null!;

    public void SetPanel(ILaboratoryUpgradableData data)
    {
        var hasNextRank = data.UpgradeRank < data.RankMax;
        _currentRankIcon.Sprite = data.Icon;
        _upgradeDescription.Text = hasNextRank ? data.UpgradeDescription : "Rank max";
        _upgradeRankIcon.SetActive(hasNextRank);
        _itemIcon.SetParentActive(hasNextRank);
        _goldCount.SetParentActive(hasNextRank);
        if (!hasNextRank)
            return;

        // Entry 0 is the price of going from rank 1 to rank 2, so rank 3 reads entry 2. A rank
        // below 1 would index out of range.
        var (item, count) = data.ItemsToUpgrade[data.UpgradeRank - 1];
        _upgradeRankIcon.Sprite = data.NextRankIcon;
        _itemIcon.Sprite = item.Icon;
        _itemCount.Text = $"{count}";
        _goldCount.Text = $"{HubScreens.Inventory.GetLaboratoryItemUpgradeGoldCost(data)}";
    }

    public IEnumerator<Wait> PlayUpgrade()
    {
        var blocker = UIUtils.CreateBlocker(this);
        var nextRank = _upgradeRankIcon.Transform.Parent!.RectTransform;
        // Read before the slide starts, since the tween overwrites it.
        var restingPosition = nextRank.AnchoredPosition;
        Image[] outgoing = [_currentRankIcon, _currentRankIcon.Transform.Parent!.GetComponent<Image>()!, _arrowIcon];
        var colors = Array.ConvertAll(outgoing, image => image.Color);

        // The fades take 0.4 seconds and are not awaited; the slide of 0.5 seconds outlasts them.
        foreach (var image in outgoing)
            image.TweenAlpha(0f, 0.4f);
        yield return nextRank.TweenAnchoredPositionX(0f, 0.5f);

        _upgradeRankIcon.Transform.PunchScale(new Vector3(0.15f), 0.2f, 10, 1f);
        nextRank.PunchScale(new Vector3(0.15f), 0.2f, 10, 1f).Delayed(0.05f);
        yield return Wait.Seconds(1.5f);

        foreach (var (image, color) in outgoing.Zip(colors))
            image.Color = color;
        nextRank.AnchoredPosition = restingPosition;
        Destroy(blocker);
    }

    public void CloseUpgradeMenu() => SetActive(false);
}

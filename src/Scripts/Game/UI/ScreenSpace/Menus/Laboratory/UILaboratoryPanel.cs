/*
 * Shows one item's icon, name and rank, and runs its purchase. Set binds the panel to an item; a
 * click then starts a routine that plays the menu's animation, raises the rank in the inventory
 * and has the screen redraw its list and menu. Reset must come before the panel is used again,
 * since Set only adds listeners.
 */
namespace Tidehaven.Scripts;

/// <summary>One tool or building in the laboratory's list.</summary>
public sealed class UILaboratoryPanel : Component
{
    internal Image _iconImage = null!;
    internal Label _rankText = null!;
    internal Label _name = null!;
    internal Button _infoButton = null!;
    internal ButtonPlus _upgradeButton = null!;

    private RoutineHandle _upgrade;

    public new string Name => _name.Text;
    public Button InfoButton => _infoButton;
    public ButtonPlus UpgradeButton => _upgradeButton;

    public void Set(ILaboratoryUpgradableData data)
    {
        var isAtMax = data.UpgradeRank >= data.RankMax;
        _iconImage.Sprite = data.Icon;
        _name.Text = data.DisplayedName;
        _rankText.Text = isAtMax ? "MAX" : $"{data.UpgradeRank}";
        _upgradeButton.interactable = HubScreens.Inventory.CanUpgradeLaboratoryItem(data);
        if (!isAtMax)
            _upgradeButton.onClick.Add(() => BeginUpgrade(data));
    }

    public void Reset()
    {
        SetActive(false);
        // Without this a reused panel would still buy or open its previous item.
        _upgradeButton.onClick.RemoveAll();
        _infoButton.Clicked.RemoveAll();
    }

    private static IEnumerator<Wait> Upgrade(UILaboratory screen, ILaboratoryUpgradableData data)
    {
        // The rank changes after the animation, which plays over the old rank's icons.
        yield return Wait.For(screen.UiLaboratoryUpgradeMenu.PlayUpgrade());
        if (data is ToolData tool)
            HubScreens.Inventory.UpgradeTool(tool);
        else if (data is ExpeditionBuildingData building)
            HubScreens.Inventory.UpgradeExpeditionBuilding(building);

        screen.ResetUILaboratory(data is ToolData);
        screen.UiLaboratoryUpgradeMenu.SetPanel(data);
    }

    private void BeginUpgrade(ILaboratoryUpgradableData data)
    {
        // Bound to the screen, because rebuilding the list deactivates this panel.
        var screen = GameUI.Instance.Laboratory;
        // Further clicks on this panel are ignored while its routine runs.
        if (!_upgrade.IsRunning)
            _upgrade = Routines.Run(Upgrade(screen, data), screen.Object);
    }
}

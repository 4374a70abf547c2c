/*
 * Lists the tools or island buildings that have reached rank 1, in reusable panels, next to a menu
 * with the details of one item. A change of the tools toggle rebuilds the list through
 * ResetUILaboratory, which clears the panels and lets Set fill one per item and wire its buttons.
 * A finished upgrade in UILaboratoryPanel comes back to the same rebuild. The screen also drives a
 * tutorial whose steps find their panels by displayed name, so the right list must be showing
 * before a step is aimed.
 */
namespace Tidehaven.Scripts;

/// <summary>Upgrades the player's tools and island buildings, a rank at a time.</summary>
public sealed class UILaboratory : UIMenu
{
    internal UILaboratoryUpgradeMenu _uiLaboratoryUpgradeMenu = null!;
    internal List<UILaboratoryPanel> _uiLaboratoryPanels = [];
    internal TogglePlus _toolsToggle = null!;
    internal UITutorialInteractive _tutorialInteractive = null!;
    internal UITutorialInteractiveStep _stepTapPickaxe = null!;
    internal UITutorialInteractiveStep _stepTapPickaxeUpgrade = null!;
    internal UITutorialInteractiveStep _stepTabBuildings = null!;
    internal UITutorialInteractiveStep _stepTapStorages = null!;
    internal UITutorialInteractiveStep _stepTapStoragesUpgrade = null!;
    internal ToolData _pickaxeData = null!;
    internal ExpeditionBuildingData _storagesData = null!;

    public override bool UsePopupAnimation => true;
    public UILaboratoryUpgradeMenu UiLaboratoryUpgradeMenu => _uiLaboratoryUpgradeMenu;

    protected override void Awake()
    {
        base.Awake();
        _toolsToggle.onValueChanged.Add(ResetUILaboratory);
        // The storages get a panel only when the buildings list is built, so their steps are aimed
        // as the tab step ends, not here.
        _stepTabBuildings.OnHide.Add(() => AimTutorialAt(_storagesData, _stepTapStorages, _stepTapStoragesUpgrade));
        HoldUpgradeDuring(_stepTapPickaxe, _pickaxeData);
        HoldUpgradeDuring(_stepTapStorages, _storagesData);
    }

    protected override void OnEnable()
    {
        if (!Game.Instance.IsInitialized)
            return;

        base.OnEnable();
        // The rebuild hangs on a change of the toggle, so a toggle that is already on needs a
        // direct call; otherwise turning it on does the work.
        if (_toolsToggle.isOn)
            ResetUILaboratory(true);
        else
            _toolsToggle.isOn = true;

        // The tutorial needs a pickaxe at exactly rank 1 and storages no higher than rank 1; with
        // a pickaxe at rank 2 it is marked as done instead.
        if (_tutorialInteractive.IsDone || _pickaxeData.UpgradeRank != 1 || _storagesData.UpgradeRank > 1)
        {
            _tutorialInteractive.IsDone = true;
            return;
        }

        AimTutorialAt(_pickaxeData, _stepTapPickaxe, _stepTapPickaxeUpgrade);
        _tutorialInteractive.SetActive(true);
    }

    public void ResetUILaboratory(bool showTools)
    {
        if (!Game.Instance.IsInitialized)
            return;

        Reset();
        IEnumerable<ILaboratoryUpgradableData> rows =
            showTools ? HubScreens.Inventory.Tools.Keys : HubScreens.Inventory.ExpeditionBuildings.Keys;

        // A row below rank 1 only records a skin.
        var owned = rows.Where(data => data.UpgradeRank >= 1).ToList();
        owned.ForEach(Set);
        if (owned.Count > 0)
            _uiLaboratoryUpgradeMenu.SetPanel(owned[0]);
    }

    public void Reset() => _uiLaboratoryPanels.ForEach(panel => panel.Reset());

    public void Set(ILaboratoryUpgradableData data)
    {
        // A click on the upgrade button runs two listeners: the purchase added by panel.Set, and
        // the opening of the menu that plays its animation.
        var panel = GetAvailableLaboratoryPanel();
        panel.Set(data);
        panel.InfoButton.Clicked.Add(() => OpenUpgradeMenu(data));
        panel.UpgradeButton.onClick.Add(() => OpenUpgradeMenu(data));
        panel.SetActive(true);
    }

    /// <summary>
    /// A panel is free while inactive. When none is left, TakeRow gets the next index and the first
    /// panel as template, so the list must start with at least one.
    /// </summary>
    public UILaboratoryPanel GetAvailableLaboratoryPanel() =>
        _uiLaboratoryPanels.Find(panel => !panel.Object.ActiveSelf)
            ?? _uiLaboratoryPanels.TakeRow(_uiLaboratoryPanels.Count, _uiLaboratoryPanels[0]);

    public bool TryGetPanelByName(string panelName, out UILaboratoryPanel panel)
    {
        panel = _uiLaboratoryPanels.Find(candidate => candidate.Name == panelName)!;
        return panel is not null;
    }

    public void OpenUpgradeMenu(ILaboratoryUpgradableData data)
    {
        _uiLaboratoryUpgradeMenu.SetActive(true);
        _uiLaboratoryUpgradeMenu.SetPanel(data);
    }

    private void AimTutorialAt(IUpgradableData data, UITutorialInteractiveStep info, UITutorialInteractiveStep upgrade)
    {
        if (!TryGetPanelByName(data.DisplayedName, out var panel))
            return;

        info.Target = panel.InfoButton.RectTransform;
        upgrade.Target = panel.UpgradeButton.RectTransform;
    }

    // The tutorial shows an upgrade's details before it lets the player buy it.
    private void HoldUpgradeDuring(UITutorialInteractiveStep step, IUpgradableData data)
    {
        // Looks the panel up at each call, because a rebuild can give the item a different one.
        void Allow(bool allowed)
        {
            if (TryGetPanelByName(data.DisplayedName, out var panel))
                panel.UpgradeButton.interactable = allowed;
        }

        step.OnShow.Add(() => Allow(false));
        step.OnHide.Add(() => Allow(true));
    }
}

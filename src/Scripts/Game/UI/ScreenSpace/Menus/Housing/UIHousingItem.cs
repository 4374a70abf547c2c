/*
 * Shows the price and reserve of one kind of building and sells it. UIHousingCatalog assigns
 * HubBuildingData, which draws the row, and adds the click that places a building; Buy handles the
 * purchase here.
 */
namespace Tidehaven.Scripts;

/// <summary>One kind of building in the catalog, with its price and how many wait in reserve.</summary>
public sealed class UIHousingItem : Component
{
    internal Button _button = null!;
    internal Button _buyButton = null!;
    internal Label _costText = null!;
    internal Image _icon = null!;
    internal Label _numberText = null!;

    /// <summary>
    /// Must be assigned before Refresh or Buy runs, since both read it unchecked.
    /// </summary>
    private HubBuildingData _hubBuildingData = null!;

    public Image Icon => _icon;
    public Button Button => _button;
    public Button BuyButton => _buyButton;

    public HubBuildingData HubBuildingData
    {
        get => _hubBuildingData;
        set
        {
            _hubBuildingData = value;
            Refresh();
        }
    }

    private static Housing Housing => HubLevel.Current!.Housing;
    private bool CanAfford => HubScreens.Inventory.Gold >= _hubBuildingData.Cost;

    protected override void Awake() => _buyButton.Clicked.Add(Buy);

    public void Refresh()
    {
        var inReserve = Housing.CountInReserve(_hubBuildingData);
        _costText.Text = $"{_hubBuildingData.Cost}";
        _buyButton.Interactable = CanAfford;
        _numberText.Text = $"X{inReserve}";
        _button.Interactable = inReserve > 0;
    }

    public void Buy()
    {
        if (!CanAfford)
            return;

        using (Analytics.SetResourceOrigin(ResourceOrigin.Housing))
            HubScreens.Inventory.RemoveGold(_hubBuildingData.Cost, true);
        // The purchase is recorded in Housing and not in this row, so it outlasts the rows, which
        // are rebuilt with each tab.
        Housing.GetOrAddRow(_hubBuildingData).CountBought++;
        // Refreshes the other rows too, as the gold spent may put them out of reach: with 150 gold
        // and two kinds at 100, buying one disables both buy buttons.
        GameUI.Instance.UIHousingCatalog.RefreshItems();
    }
}

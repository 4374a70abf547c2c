/*
 * Fills the shop afresh at each showing and drops the pack rows when it closes. OnEnable reads the
 * player's gems and gold, clones one row per running offer pack, opens the gem section and
 * refreshes the gold offers. The two toggles then call SetSection through their handlers, which
 * swaps the lists and the currency counter.
 */
namespace Tidehaven.Scripts;

/// <summary>The currency shop: a gem section with the offer packs, and a section that sells gold for gems.</summary>
public sealed class UIShop : UIMenu
{
    internal UICurrency _gemCurrency = null!;
    internal UICurrency _coinCurrency = null!;
    internal TogglePlus _gemToggle = null!;
    internal TogglePlus _coinToggle = null!;
    internal SceneObject _gem = null!;
    internal ScrollView _gemScrollRect = null!;
    internal SceneObject _coin = null!;
    internal ScrollView _coinScrollRect = null!;
    internal UIShopPack _uiShopPack = null!;
    internal Transform _uiShopPackHide = null!;

    private readonly List<UIShopPack> _uiShopPacks = [];
    private readonly List<Transform> _uiShopPacksHide = [];

    public override bool UsePopupAnimation => true;
    public TogglePlus GemToggle => _gemToggle;
    public TogglePlus CoinToggle => _coinToggle;

    protected override void Awake()
    {
        base.Awake();
        _gemToggle.onValueChanged.Add(SetGemSection);
        _coinToggle.onValueChanged.Add(SetCoinSection);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        var inventory = Game.Instance.Player.Inventory;
        _gemCurrency.Refresh(inventory.Gem, instant: true);
        _coinCurrency.Refresh(inventory.Gold, instant: true);

        CreatePackRows();
        // Each showing starts on the gem section, so code that wants the gold section must turn on
        // CoinToggle after Show.
        _gemToggle.isOn = true;
        _gemScrollRect.VerticalPosition = _coinScrollRect.VerticalPosition = 1f;
        // Inactive children are included because the gold offers sit in a section that may be
        // hidden now.
        foreach (var offer in GetComponentsInChildren<UIShopProductCoin>(includeInactive: true))
            offer.Refresh();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _uiShopPacks.DestroyRows();
        _uiShopPacksHide.DestroyRows();
    }

    public void SetGemSection(bool on) => SetSection(_gem, _gemScrollRect, on, showsGems: on);

    public void SetCoinSection(bool on) => SetSection(_coin, _coinScrollRect, on, showsGems: !on);

    /// <summary>
    /// Turning one toggle on and the other off gives the same counter whichever handler runs last:
    /// for gold, SetGemSection(false) and SetCoinSection(true) both pass showsGems as false.
    /// </summary>
    private void SetSection(SceneObject section, ScrollView list, bool on, bool showsGems)
    {
        section.SetActive(on);
        list.VerticalPosition = 1f;
        _gemCurrency.SetActive(showsGems);
        _coinCurrency.SetActive(!showsGems);
    }

    private void CreatePackRows()
    {
        var offers = Game.Instance.IAPPacks;
        foreach (var pack in offers.RegisterPacks.Select(row => row.Data))
        {
            // Only a negative time drops a timed pack; at exactly 0 it still gets a row.
            if (pack.HasTimeout && offers.GetRemainingDisplayableTime(pack) < 0f)
                continue;
            _uiShopPacks.Add(_uiShopPack.CloneBeside());
            _uiShopPacks[^1].Refresh(pack);
        }

        if (_uiShopPacks.Count == 1)
            _uiShopPacksHide.Add(_uiShopPackHide.CloneBeside());
        // The parent is hidden when no pack is left. The templates are hidden after the cloning,
        // so that only their copies show.
        _uiShopPack.SetParentActive(_uiShopPacks.Count > 0);
        _uiShopPack.SetActive(false);
        _uiShopPackHide.SetActive(false);
    }
}

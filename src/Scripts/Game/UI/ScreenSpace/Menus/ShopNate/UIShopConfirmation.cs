/*
 * Copies an offer's texts and pictures from its shop item and passes the purchase back to that
 * item's Buy, so that payment and checks stay there.
 */
namespace Tidehaven.Scripts;

/// <summary>A panel that shows one offer of the hub's shop again and asks before buying it.</summary>
public sealed class UIShopConfirmation : Component
{
    internal CanvasGroup _canvasGroup = null!;
    internal Label _priceText = null!;
    internal Label _nameText = null!;
    internal Image _icon = null!;
    internal Image _currencyIcon = null!;
    internal Button _confirmButton = null!;

    private UIShopNateItem? _offer;

    protected override void Awake() => _confirmButton.Clicked.Add(Buy);

    public void SetVisuals(UIShopNateItem offer)
    {
        _offer = offer;
        _priceText.Text = offer.PriceText.Text;
        _nameText.Text = offer.CountText.Text;
        _icon.Sprite = offer.Icon.Sprite;
        _currencyIcon.Sprite = offer._currencyIcon.Sprite;
        _currencyIcon.SetActive(offer._currencyIcon.Object.ActiveSelf);
        // Only a claimed free chest greys the button; for other offers, the item's own Buy refuses
        // what can't be bought.
        _confirmButton.Interactable = !(offer.IsFreeChest && Game.Instance.Hub.Shop.FreeChestClaimed);
        _canvasGroup.Alpha = 1f;
        _canvasGroup.BlocksRaycasts = true;
    }

    public void Buy()
    {
        // Must come before Close, which forgets the offer.
        _offer?.Buy();
        Close();
    }

    public void Close()
    {
        _offer = null;
        _canvasGroup.Alpha = 0f;
        _canvasGroup.BlocksRaycasts = false;
    }
}

/*
 * Puts one question about one queued craft. The caller sets CraftInProgress and FactoryHub first
 * and then calls RefreshCancel, which shows the popup, copies the ingredient template once for
 * each recipe entry and wires the confirm button. ConfirmCancel hands the craft to the hub and
 * hides the popup. When the popup is disabled, OnDisable removes the rows, brings the hub's screen
 * back and destroys the object, so a closed copy can't be asked again.
 */
namespace Tidehaven.Scripts;

/// <summary>Confirms cancelling a queued craft and lists what comes back. Each question is put by a fresh copy.</summary>
public sealed class UIMenuPopupUIFactory : UIMenu
{
    internal Label _text = null!;
    internal Label _header = null!;
    internal UIItem _uiItem = null!;
    internal Button _confirmButton = null!;
    internal Button _closeButton = null!;

    private readonly List<UIItem> _uiItems = [];

    public override bool UsePopupAnimation => true;
    public FactoryHub.CraftInProgress? CraftInProgress { get; set; }
    public FactoryHub? FactoryHub { get; set; }

    protected override void OnEnable()
    {
        base.OnEnable();
        _uiItem.SetActive(false);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _uiItems.DestroyRows();
        // The hub comes back however the popup closes, confirmed or not, but only while the game
        // is playing.
        if (Game.IsPlaying && FactoryHub != null)
            FactoryHub.Open();
        Destroy(Object);
    }

    public void RefreshCancel()
    {
        if (CraftInProgress?.Data is not { } item)
            return;

        Show();
        _header.Text = "Are you sure?";
        _text.Text = $"You will cancel the crafting of <color={Color.Red.ToHex(true)}>{item.DisplayedName}</color>. \n\nYou will retrieve:";
        foreach (var ingredient in item.Recipe)
        {
            var widget = _uiItem.CloneBeside();
            widget.Data = ingredient.Data;
            widget.SetCountInstant(ingredient.Count);
            _uiItems.Add(widget);
        }

        // Emptied first, so that another refresh can't register ConfirmCancel twice.
        _confirmButton.Clicked.RemoveAll();
        _confirmButton.Clicked.Add(ConfirmCancel);
        _closeButton.SetActive(true);
    }

    public void ConfirmCancel()
    {
        // The queue keeps running behind the popup, and a craft that was delivered meanwhile is not refunded.
        if (CraftInProgress is not null && FactoryHub != null && FactoryHub.CraftsInProgress.Contains(CraftInProgress))
            FactoryHub.CancelCraftingItem(CraftInProgress);
        Hide();
    }
}

/*
 * Takes a contextual button from the HUD for its owner and gives it back through Withdraw, with
 * Button staying null while there is no GameUI.
 */
namespace Tidehaven.Scripts;

/// <summary>Holds at most one of the HUD's contextual buttons on behalf of an island object.</summary>
internal sealed class ButtonSlot
{
    public UIContextualButton? Button { get; private set; }

    public void ShowNeutral(Sprite icon, string label, Action onClick) => Show(buttons => buttons.SetNeutralButton(icon, label, onClick));

    public void ShowGems(Sprite icon, int price, Action onClick) => Show(buttons => buttons.SetGemButton(icon, price, onClick));

    public void ShowVideo(Sprite icon, string placementId, Action onRewarded) =>
        Show(buttons => buttons.SetAdButton(icon, "FREE", placementId, onRewarded, null));

    public void Withdraw()
    {
        // During teardown the HUD may be gone already; then only the reference is dropped.
        if (Button != null && GameUI.HasInstance)
            GameUI.Instance.ContextualButtons.ResetContextualButton(Button);
        Button = null;
    }

    private void Show(Func<UIContextualButtons, UIContextualButton> take)
    {
        // Returns the held button first, or it would stay in the HUD with nobody to withdraw it.
        Withdraw();
        if (GameUI.HasInstance)
            Button = take(GameUI.Instance.ContextualButtons);
    }
}

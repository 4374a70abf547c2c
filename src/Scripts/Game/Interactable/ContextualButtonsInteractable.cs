/*
 * Turns registered button descriptions into HUD buttons and takes them away again. Awake hands the
 * base class its three steps: the test for a player and at least one button to show, then
 * ShowButtons, then ReleaseButtons. RegisterButton fills _buttons, while _uiContextualButtons
 * holds what the HUD has made of them until it is released. After a change of state,
 * RefreshInteraction rebuilds that set.
 */
namespace Tidehaven.Scripts;

/// <summary>Shows a building's buttons on the HUD while the player stands in its circle.</summary>
public sealed class ContextualButtonsInteractable : DelegateInteractable
{
    private readonly List<UIContextualButton> _uiContextualButtons = [];
    private readonly List<Button> _buttons = [];

    public IReadOnlyList<Button> Buttons => _buttons;

    protected override void Awake()
    {
        base.Awake();
        Set((_, interactor) => interactor.IsPlayer() && _buttons.Exists(IsShown), (_, _) => ShowButtons(), (_, _) => ReleaseButtons());
    }

    public void RegisterButton(Button button) => _buttons.Add(button);

    public void RefreshInteraction()
    {
        // An empty list means that nothing is on the HUD, so a refresh cannot bring up buttons
        // while the player is elsewhere.
        if (!GameUI.HasInstance || _uiContextualButtons.Count == 0)
            return;
        // ShowButtons only adds, so without this release the old buttons would stay beside the new
        // ones.
        ReleaseButtons();
        ShowButtons();
    }

    private static bool IsShown(Button button) => button.IsDisplayed?.Invoke() ?? true;

    private void ShowButtons()
    {
        var hud = GameUI.Instance.ContextualButtons;
        foreach (var button in _buttons.Where(IsShown))
        {
            // A gem button without CountDisplayed shows a price of 0 and does not use its
            // Description.
            _uiContextualButtons.Add(button.Type switch
            {
                UIContextualButtons.Type.Gem => hud.SetGemButton(button.Icon, button.CountDisplayed?.Invoke() ?? 0, button.OnClick),
                UIContextualButtons.Type.Go => hud.SetGoButton(button.Icon, button.Description, button.OnClick),
                _ => hud.SetNeutralButton(button.Icon, button.Description, button.OnClick),
            });
        }
    }

    private void ReleaseButtons()
    {
        if (GameUI.HasInstance)
            GameUI.Instance.ContextualButtons.ResetContextualButtons([.. _uiContextualButtons]);
        // Cleared even when the HUD is gone, so no stale buttons are left for a later refresh.
        _uiContextualButtons.Clear();
    }

    /// <summary>One button that a building offers. Without <see cref="IsDisplayed"/> it is always shown.</summary>
    public sealed class Button
    {
        public required Sprite Icon { get; init; }
        public string Description { get; init; } = "";
        public Func<bool>? IsDisplayed { get; init; }
        public Func<bool>? IsDisabled { get; init; }

        /// <summary>The price on a gem button.</summary>
        public Func<int>? CountDisplayed { get; init; }

        public required Action OnClick { get; init; }
        public UIContextualButtons.Type Type { get; init; }
    }
}

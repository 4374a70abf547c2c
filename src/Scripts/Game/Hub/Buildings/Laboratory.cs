namespace Tidehaven.Scripts;

/// <summary>The building where tools and island buildings are upgraded.</summary>
public sealed class Laboratory : Component
{
    internal ContextualButtonsInteractable _contextualButtonsInteractable = null!;
    internal Sprite _upgradeToolIcon = null!;

    protected override void Awake() =>
        _contextualButtonsInteractable.RegisterPlainButton(_upgradeToolIcon, "Use", () => GameUI.Instance.Laboratory.Show());
}

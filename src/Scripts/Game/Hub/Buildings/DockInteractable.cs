/*
 * Gives the harbor its "Map" button once, in Awake; GameUI.Instance is looked up on each click, so
 * the UI needn't exist when the dock wakes.
 */
namespace Tidehaven.Scripts;

/// <summary>The hub's harbor, where the world map opens.</summary>
public sealed class DockInteractable : Component
{
    internal ContextualButtonsInteractable _contextualButtonsInteractable = null!;
    internal Sprite _worldMapIcon = null!;

    public ContextualButtonsInteractable ContextualButtonsInteractable => _contextualButtonsInteractable;

    protected override void Awake() =>
        _contextualButtonsInteractable.RegisterPlainButton(_worldMapIcon, "Map", () => GameUI.Instance.WorldMap.Show());
}

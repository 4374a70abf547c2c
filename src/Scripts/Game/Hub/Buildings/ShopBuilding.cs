namespace Tidehaven.Scripts;

/// <summary>The shop, with its keeper behind the counter once it has opened.</summary>
public sealed class ShopBuilding : Component
{
    internal Transform _natePositionTransform = null!;
    internal CrewmateData _nateData = null!;
    internal ContextualButtonsInteractable _contextualButtonsInteractable = null!;
    internal Sprite _shopIcon = null!;

    protected override void Awake() =>
        _contextualButtonsInteractable.RegisterPlainButton(_shopIcon, "Use", () => GameUI.Instance.ShopNate.Show());

    protected override void Start()
    {
        if (Game.Instance.CutsceneProgression.CutsceneHubShop && _nateData.InstantiatedCharacter.OrNull() is { } nate)
            Run(TakeTheCounter(nate));
    }

    private IEnumerator<Wait> TakeTheCounter(CrewmateCharacter nate)
    {
        nate.AI.Enabled = false;
        nate.CanBePushed = false;
        yield return Wait.Frames(2);
        nate.Navigator.WarpTo(_natePositionTransform, false);
    }
}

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
        if (Game.Instance.CutsceneProgression.CutsceneHubShop)
            Run(TakeTheCounter());
    }

    private IEnumerator<Wait> TakeTheCounter()
    {
        // The hub's crew is spawned a frame after the level has loaded.
        yield return Wait.Frames(2);
        if (_nateData.InstantiatedCharacter.OrNull() is not { } nate || nate.IsPlayer())
            yield break;

        nate.AI.Enabled = false;
        nate.CanBePushed = false;
        yield return Wait.Frames(2);
        nate.Navigator.WarpTo(_natePositionTransform, false);
    }
}

namespace Tidehaven.Scripts;

/// <summary>Tells the player that the game is completed, if need be once the chest nearby has been opened.</summary>
public sealed class GameCompletedPopupTrigger : PromptTrigger
{
    internal ChestInteractable? _nearbyChest;

    protected override bool IsSpent => Game.Instance.GameCompletedPopupShown || (_nearbyChest != null && _nearbyChest.AlreadyOpen);

    protected override IEnumerator<Wait> RightMoment()
    {
        while (_nearbyChest != null && (!_nearbyChest.AlreadyOpen || _nearbyChest.IsOpening))
            yield return Wait.Frame;
    }

    protected override void Show() => Game.Instance.TryShowGameCompletedPopup();
}

namespace Tidehaven.Scripts;

/// <summary>Invites the player to the community page, if need be once the tile nearby has been paid for.</summary>
public sealed class FacebookPopupTrigger : PromptTrigger
{
    private const float DelayAfterTile = 2f;

    internal TerraformableInteractable? _nearbyTerraformable;

    protected override bool IsSpent =>
        Game.Instance.FacebookPopupShown || (_nearbyTerraformable != null && _nearbyTerraformable.IsUnlocked);

    protected override IEnumerator<Wait> RightMoment()
    {
        if (_nearbyTerraformable == null)
            yield break;
        while (!_nearbyTerraformable.CanTerraform && !_nearbyTerraformable.IsUnlocked)
            yield return Wait.Frame;
        yield return Wait.Seconds(DelayAfterTile);
    }

    protected override void Show() => Game.Instance.TryShowFacebookPopup();
}

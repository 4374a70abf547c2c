namespace Tidehaven.Scripts;

/// <summary>Invites the player to the game's community page.</summary>
public sealed class UIFacebookPopup : UIMenu
{
    public override bool UsePopupAnimation => true;
}

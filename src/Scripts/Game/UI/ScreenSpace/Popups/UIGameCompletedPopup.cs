namespace Tidehaven.Scripts;

/// <summary>Tells the player that the last island is done.</summary>
public sealed class UIGameCompletedPopup : UIMenu
{
    public override bool UsePopupAnimation => true;
}

/*
 * Gives the hub's screens common access to the player's inventory, camera moves and a banner
 * entrance, and keeps no state of its own.
 */
namespace Tidehaven.Scripts;

/// <summary>Moves that the screens of the hub's buildings share.</summary>
internal static class HubScreens
{
    public static PlayerInventory Inventory => Game.Instance.Player.Inventory;

    public static int Held(ItemData item) => Inventory.Items.GetDataCount(item);

    public static void FocusOn(Vector3 point) => GameCamera.Instance.To(0.4f, point, float.NaN, float.NaN, 40f, float.NaN);

    public static void ReleaseFocus()
    {
        if (Game.IsPlaying && GameCamera.HasInstance)
            GameCamera.Instance.ResetPlayerTracking(0.5f);
    }

    /// <summary>Swings a banner in from above the screen.</summary>
    public static void DropIn(RectTransform banner, Vector2 restingPosition)
    {
        // Stops an earlier drop that is still running, or two tweens would pull at the same
        // banner.
        banner.KillTweens();
        // Starts 500 above the resting height: a banner that rests at -50 starts at 450.
        banner.AnchoredPosition = new Vector2(0f, restingPosition.Y + 500f);
        banner.TweenAnchoredPosition(restingPosition, 2.5f).Eased(Ease.OutElastic, 0.5f, 0.9f);
    }

    public static string ColorTag(Color color) => $"<color={color.ToHex(true)}>";
}

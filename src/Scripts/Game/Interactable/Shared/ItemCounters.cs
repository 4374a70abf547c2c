namespace Tidehaven.Scripts;

/// <summary>The complaints that island objects make through the HUD's item counters.</summary>
internal static class ItemCounters
{
    public static void ShowFull(ItemData item) => Get(item)?.SetFullFeedback();

    public static void Shake(ItemData item)
    {
        if (Get(item) is { } counter)
            Routines.Run(counter.NotEnoughItemsAnim(), counter.Object);
    }

    /// <summary>Turns the counter red and shakes it. False when the item has no counter.</summary>
    public static bool ShowLacking(ItemData item)
    {
        if (Get(item) is not { } counter)
            return false;
        counter.SetInsufficientColors(true);
        Shake(item);
        return true;
    }

    /// <summary>Keeps the counter on screen until <see cref="Release"/>, in red when the player has none of the item.</summary>
    public static void HoldAsCost(ItemData item)
    {
        var counter = GameUI.Instance.Items.RegisterShow(item);
        if (Game.Instance.Player.Inventory.Items.GetDataCount(item) == 0)
            counter?.SetInsufficientColors(true);
    }

    public static void Release(ItemData item)
    {
        if (GameUI.HasInstance)
            GameUI.Instance.Items.UnregisterShow(item);
    }

    private static UIItem? Get(ItemData item) => GameUI.Instance.Items.Get(item);
}

namespace Tidehaven.Scripts;

/// <summary>How both shops hand over their goods: the screen steps aside for the reward sequence, and the game is saved.</summary>
internal static class ShopDelivery
{
    public static IEnumerator<Wait> Open(UIMenu shop, Func<RoutineHandle> beginRewards, ResourceOrigin origin)
    {
        shop.Hide();
        using (Analytics.SetResourceOrigin(origin))
            yield return beginRewards();
        Game.Instance.SaveProfile();
    }
}

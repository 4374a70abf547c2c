namespace Tidehaven.Scripts;

/// <summary>The HUD's two offer slots, which show the first two packs that are still on offer.</summary>
public sealed class UICurrentPacks : Component
{
    internal UICurrentPack _currentPack1 = null!;
    internal UICurrentPack _currentPack2 = null!;

    public void Refresh()
    {
        var packs = Game.Instance.IAPPacks.RegisterPacks.Select(row => row.Data).Where(pack => !HasTimedOut(pack)).ToList();
        _currentPack1.Data = packs.ElementAtOrDefault(0);
        _currentPack2.Data = packs.ElementAtOrDefault(1);
    }

    internal static bool HasTimedOut(IAPPackData pack) => pack.HasTimeout && Game.Instance.IAPPacks.GetRemainingDisplayableTime(pack) <= 0f;
}

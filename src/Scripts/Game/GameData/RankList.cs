namespace Tidehaven.Scripts;

/// <summary>Reads the lists in which entry r - 1 belongs to rank r.</summary>
internal static class RankList
{
    public static T AtRank<T>(this IReadOnlyList<T> entries, int rank) => entries[Math.Clamp(rank - 1, 0, entries.Count - 1)];

    /// <summary>Offers the player the skins of every rank up to this one and leaves the new ones in <paramref name="unlocked"/>.</summary>
    public static IReadOnlyList<T> UnlockUpTo<T>(this IReadOnlyList<T> rankSkins, int rank, List<T> unlocked) where T : SkinData
    {
        unlocked.Clear();
        for (var i = 0; i < rank && i < rankSkins.Count; i++)
        {
            if (Game.Instance.Player.Inventory.TryAddSkin(rankSkins[i], false))
                unlocked.Add(rankSkins[i]);
        }
        return unlocked;
    }
}

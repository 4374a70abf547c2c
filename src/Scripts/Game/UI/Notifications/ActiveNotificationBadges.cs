/*
 * Keeps the lit badges in one saved list, which is the source of truth, and mirrors their paths in
 * two tries, one per type. Add, Remove and Clear change both sides together. The tries aren't
 * saved, so Initialize has to rebuild them after loading, before Contains is asked.
 */
namespace Tidehaven.Scripts;

/// <summary>The saved set of lit badges, with a trie per type to ask whether anything is lit under a path.</summary>
public sealed class ActiveNotificationBadges
{
    /// <summary>
    /// Holds at most one badge per path, as Add replaces an entry whose path it finds.
    /// </summary>
    [Saved] private List<NotificationBadge> _badges = [];

    private PathTrie _keyPathTrieDot = new();
    private PathTrie _keyPathTrieUpgrade = new();

    public static bool IsValid(string? keyPath)
    {
        if (string.IsNullOrEmpty(keyPath))
            Log.Error("Invalid null or empty keyPath");
        return !string.IsNullOrEmpty(keyPath);
    }

    /// <summary>Rebuilds the tries from the saved list, less any badge that lost its path.</summary>
    public void Initialize()
    {
        if (_badges.RemoveAll(badge => !badge.IsActive) > 0)
            Log.Warning("Dropped saved notification badges without a path");
        _keyPathTrieDot = new PathTrie();
        _keyPathTrieUpgrade = new PathTrie();
        foreach (var badge in _badges)
            GetKeyPathTrie(badge.Type).Insert(badge.KeyPath);
    }

    public void Add(string keyPath, NotificationBadgeType type)
    {
        if (!IsValid(keyPath))
            return;

        var index = _badges.FindIndex(badge => badge.KeyPath == keyPath);
        if (index < 0)
            _badges.Add(new NotificationBadge(keyPath, type));
        else
        {
            // The old type may differ from the new one; left in its trie, the path would still
            // count as lit for that type.
            GetKeyPathTrie(_badges[index].Type).Remove(keyPath);
            _badges[index] = new NotificationBadge(keyPath, type);
        }

        GetKeyPathTrie(type).Insert(keyPath);
    }

    public void Remove(string keyPath)
    {
        var index = _badges.FindIndex(badge => badge.KeyPath == keyPath);
        if (index < 0)
            return;
        GetKeyPathTrie(_badges[index].Type).Remove(keyPath);
        _badges.RemoveAt(index);
    }

    public void Clear()
    {
        _badges.Clear();
        _keyPathTrieDot.Clear();
        _keyPathTrieUpgrade.Clear();
    }

    /// <summary>The first entry of the highest type among those whose path starts with these characters, or -1.</summary>
    public int GetIndex(string keyPath)
    {
        // The strict comparison keeps the earliest of equals. With "Shop/Daily" as Dot at 0 and
        // "Shop/Gems" as Upgrade at 1, "Shop" gives 1, as Upgrade ranks above Dot.
        var best = -1;
        for (var i = 0; i < _badges.Count; i++)
        {
            if (_badges[i].KeyPath.StartsWith(keyPath, StringComparison.Ordinal) && (best < 0 || _badges[i].Type > _badges[best].Type))
                best = i;
        }

        return best;
    }

    /// <summary>
    /// Returns None, whose IsActive is false, when nothing matches.
    /// </summary>
    public NotificationBadge Get(string keyPath) => GetIndex(keyPath) is >= 0 and var index ? _badges[index] : NotificationBadge.None;

    public PathTrie GetKeyPathTrie(NotificationBadgeType type) =>
        type == NotificationBadgeType.Upgrade ? _keyPathTrieUpgrade : _keyPathTrieDot;

    public bool Contains(string keyPath, NotificationBadgeType type) => IsValid(keyPath) && GetKeyPathTrie(type).StartsWith(keyPath);

    public bool Contains(string keyPath) =>
        IsValid(keyPath) && (_keyPathTrieDot.StartsWith(keyPath) || _keyPathTrieUpgrade.StartsWith(keyPath));
}

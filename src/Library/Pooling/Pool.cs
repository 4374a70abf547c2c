/*
 * Keeps, for each original, a list of its copies and a stack of those that are parked. The Spawn
 * overloads pop a parked copy or instantiate and adopt a new one, then pass it through HandOut;
 * Unspawn pushes it back. A parked copy stays in the list of copies, so operations on all copies
 * reach it as well. CleanUp drops the entries of originals that have been destroyed.
 */
namespace Tidehaven.Library;

/// <summary>Hands out copies of short-lived objects and parks them, inactive under its own object, for reuse.</summary>
public sealed class Pool : Singleton<Pool>
{
    private readonly Dictionary<IPoolable, (List<IPoolable> Copies, Stack<IPoolable> Parked)> _table = [];
    /// <summary>
    /// Instances without a living original, which includes copies whose original was destroyed
    /// while they were out. They wait here for CleanUp.
    /// </summary>
    private readonly List<IPoolable> _unspawnedOriginals = [];

    public bool IsPreloading { get; private set; }

    protected override bool UseDontDestroyOnLoad => true;

    public T Spawn<T>(T original) where T : Component, IPoolable => HandOut(TakeParked(original) ?? Adopt(original, Instantiate(original)));

    public T Spawn<T>(T original, Transform? parent, bool worldPositionStays = true) where T : Component, IPoolable
    {
        var copy = TakeParked(original);
        copy?.Transform.SetParent(parent, worldPositionStays);
        return HandOut(copy ?? Adopt(original, Instantiate(original, parent)));
    }

    /// <summary>
    /// The parent and pose of a reused copy are set before HandOut, so OnSpawn already finds it in
    /// place. A new copy gets them from Instantiate.
    /// </summary>
    public T Spawn<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null, bool worldPositionStays = true)
        where T : Component, IPoolable
    {
        var copy = TakeParked(original);
        copy?.Transform.SetParent(parent, worldPositionStays);
        copy?.Transform.SetPositionAndRotation(position, rotation);
        return HandOut(copy ?? Adopt(original, Instantiate(original, position, rotation, parent)));
    }

    public void Unspawn(IPoolable instance)
    {
        // The pattern fails for a null original as well as a destroyed one; neither has a stack to
        // return to.
        if (instance.Original is not { IsDestroyed: false } original)
        {
            instance.OnUnspawn();
            _unspawnedOriginals.Add(instance);
        }
        else if (!instance.IsUnspawned)
        {
            // The flag makes a second Unspawn do nothing, which keeps one copy from being on the
            // stack twice.
            instance.IsUnspawned = true;
            instance.OnUnspawn();
            EntryOf(original).Parked.Push(instance);
        }
    }

    /// <summary>Parks new copies, but no more than bring the parked number to <paramref name="maxCumulation"/> when that is above 0.</summary>
    public void Preload<T>(T original, int count, bool forceActivate = false, int maxCumulation = -1) where T : Component, IPoolable
    {
        var parked = EntryOf(original).Parked;
        // With a limit of 10 and 4 parked, a count of 8 becomes 6. With 12 parked it becomes -2,
        // and the loop does not run.
        if (maxCumulation > 0) count = Math.Min(count, maxCumulation - parked.Count);

        IsPreloading = true;
        for (int i = 0; i < count; i++)
        {
            var copy = Adopt(original, Instantiate(original, Transform, keepWorldPose: true));
            copy.IsUnspawned = true;
            // Runs the spawn hook once ahead of use; the unspawn hook follows at once, so the copy
            // still ends up parked.
            if (forceActivate) copy.OnSpawn();
            copy.OnUnspawn();
            parked.Push(copy);
        }

        IsPreloading = false;
    }

    public void NotifyItemDestroyed(IPoolable poolItem)
    {
        // A parked copy is left alone here, as it is still on the stack; TakeParked drops it from
        // both collections when it comes up.
        if (poolItem is { Original: { } original, IsUnspawned: false } && _table.TryGetValue(original, out var entry)) entry.Copies.Remove(poolItem);
    }

    public void ApplyToAll<T>(T original, Action<T> action) where T : IPoolable
    {
        action(original);
        // Works on a snapshot, since the action may spawn or destroy copies and so change the
        // list.
        foreach (var copy in EntryOf(original).Copies.ToArray()) action((T)copy);
    }

    /// <summary>Destroys the originals that were given back, and the parked copies of destroyed originals.</summary>
    public void CleanUp()
    {
        foreach (var original in _unspawnedOriginals) Destroy(original.Object);
        _unspawnedOriginals.Clear();

        foreach (var (original, entry) in _table.Where(pair => pair.Key.IsDestroyed).ToArray())
        {
            // Copies still in use are spared. When they are given back, Unspawn finds their
            // original destroyed and queues them for the next CleanUp.
            foreach (var copy in entry.Parked) Destroy(copy.Object);
            _table.Remove(original);
        }
    }

    public void DestroyCopies(IPoolable original)
    {
        // The entry goes first, so a copy that reports its destruction finds no entry and cannot
        // change the list during the loop.
        if (_table.Remove(original, out var entry)) entry.Copies.ForEach(copy => Destroy(copy.Object));
    }

    public void DestroyAllCopies()
    {
        foreach (var original in _table.Keys.ToArray()) DestroyCopies(original);
    }

    /// <summary>
    /// Creates an empty entry on first use. The tuple is a copy, but its list and stack are the
    /// shared ones.
    /// </summary>
    private (List<IPoolable> Copies, Stack<IPoolable> Parked) EntryOf(IPoolable original) =>
        _table.TryGetValue(original, out var entry) ? entry : _table[original] = ([], []);

    private T? TakeParked<T>(T original) where T : class, IPoolable
    {
        var (copies, parked) = EntryOf(original);
        while (parked.TryPop(out var copy))
        {
            if (!copy.IsDestroyed) return (T)copy;
            copies.Remove(copy);
        }

        return null;
    }

    private T Adopt<T>(T original, T copy) where T : IPoolable
    {
        copy.Original = original;
        EntryOf(original).Copies.Add(copy);
        return copy;
    }

    private static T HandOut<T>(T copy) where T : IPoolable
    {
        copy.OnSpawn();
        copy.IsUnspawned = false;
        return copy;
    }
}

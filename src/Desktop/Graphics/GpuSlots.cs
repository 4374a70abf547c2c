using System.Runtime.CompilerServices;

namespace Tidehaven.Desktop;

/// <summary>What is on the card for one asset, and when it was uploaded, last drawn and last readied.</summary>
internal sealed class GpuSlot<T>
{
    public T? Gpu;
    public int Version = -1;
    public int LastUsed;
    public long Bytes;

    /// <summary>The readying that last uploaded it ahead, if any.</summary>
    public int ReadiedIn = -1;
    public bool IsDrawn;
}

/// <summary>
/// The slots of one kind of asset, held weakly, so that an asset that is gone takes its slot with it. A sweep frees what has not
/// been drawn for a while, what was uploaded ahead for a level before this one and never drawn, and what belongs to an asset
/// that is gone.
/// </summary>
internal sealed class GpuSlots<TAsset, T>
    where TAsset : class
{
    private const int FramesKept = 1200;

    private readonly ConditionalWeakTable<TAsset, GpuSlot<T>> _table = new();
    private readonly List<(WeakReference<TAsset> Owner, GpuSlot<T> Slot)> _slots = [];

    public int Count => _slots.Count;

    /// <summary>The bytes of what the slots hold.</summary>
    public long Bytes => _slots.Sum(static entry => entry.Slot.Bytes);

    public GpuSlot<T> Of(TAsset asset)
    {
        if (_table.TryGetValue(asset, out var slot))
            return slot;
        _table.Add(asset, slot = new GpuSlot<T>());
        _slots.Add((new WeakReference<TAsset>(asset), slot));
        return slot;
    }

    /// <summary>
    /// Frees, as of the <paramref name="frame"/>, what is no longer kept, but for what the <paramref name="readying"/> under way
    /// uploaded ahead. Returns the bytes freed.
    /// </summary>
    public long Sweep(int frame, int readying, Action<T?> free)
    {
        var freed = 0L;
        for (var i = _slots.Count - 1; i >= 0; i--)
        {
            var (owner, slot) = _slots[i];
            var alive = owner.TryGetTarget(out var asset);
            if (alive && (slot.ReadiedIn == readying || (slot.IsDrawn && frame - slot.LastUsed <= FramesKept))) continue;
            free(slot.Gpu);
            freed += slot.Bytes;
            if (alive) _table.Remove(asset!);
            _slots[i] = _slots[^1];
            _slots.RemoveAt(_slots.Count - 1);
        }
        return freed;
    }
}

/*
 * Counts data assets in a saved list of slots, with a dictionary beside it for lookup by asset.
 * Only the slots are saved, so Indexed rebuilds the dictionary and the total on first use and
 * repairs the list on the way. Add and Remove then keep list, dictionary and total in step.
 * Emptied slots go back to a pool, and walks share one enumerator that stops with an exception if
 * the table changes under it.
 */
using System.Collections;

namespace Tidehaven.Scripts;

/// <summary>A saved count per data asset: an inventory, a storage, a statistic.</summary>
public sealed class DataCountTable<T> : IDataCountTable<T> where T : class, IData
{
    private const int ReadySlots = 256;

    /// <summary>
    /// A static field of a generic type exists once per T, so all tables of the same T draw on one
    /// pool.
    /// </summary>
    private static SimplePool<DataCount>? _freeSlots;

    [Saved] private List<DataCount> _slots = [];
    private readonly Dictionary<T, DataCount> _dictionary = [];
    private readonly DataTableEnumerator<IDataCount<T>> _enumerator;
    /// <summary>
    /// Equals the sum of the slots' counts, so whatever changes a slot's count must change this
    /// too.
    /// </summary>
    private int _totalDataCount;
    private bool _isInitialized;

    public DataCountTable() => _enumerator = new(this);

    public int Count => Indexed()._slots.Count;
    public int TotalDataCount => Indexed()._totalDataCount;
    public IDataCount<T> this[int index] => Indexed()._slots[index];

    private static SimplePool<DataCount> FreeSlots => _freeSlots ??= new(ReadySlots);

    public int GetDataCount(T data) => Indexed()._dictionary.TryGetValue(data, out var slot) ? slot.Count : 0;

    /// <summary>Returns the amount added.</summary>
    public int Add(T data, int count)
    {
        // Saved slots must be in the dictionary before the lookup below, or an asset already held
        // would get a second slot.
        Indexed();
        if (count < 1)
            return 0;

        if (!_dictionary.TryGetValue(data, out var slot))
        {
            // A pooled slot may still carry the asset and count of its last use, so both are
            // overwritten.
            slot = FreeSlots.Get();
            (slot.Data, slot.Count) = (data, 0);
            _slots.Add(slot);
            _dictionary.Add(data, slot);
        }
        slot.Count += count;
        _totalDataCount += count;
        _enumerator.TableChanged = true;
        return count;
    }

    /// <summary>Removes at most what is held and returns the amount removed.</summary>
    public int Remove(T data, int count)
    {
        // Asking for 5 when 3 are held removes 3; a negative count or an asset without a slot
        // removes nothing and returns 0.
        var removed = Math.Min(count, GetDataCount(data));
        if (removed <= 0)
            return 0;

        var slot = _dictionary[data];
        slot.Count -= removed;
        // No slot stays at zero, so Count is the number of assets held. A released slot may be
        // reused for another asset, so it must not be kept.
        if (slot.Count < 1)
        {
            _dictionary.Remove(data);
            _slots.Remove(slot);
            FreeSlots.Release(slot);
        }
        _totalDataCount -= removed;
        _enumerator.TableChanged = true;
        return removed;
    }

    public void Clear()
    {
        foreach (var slot in _slots)
            FreeSlots.Release(slot);
        _slots.Clear();
        _dictionary.Clear();
        _totalDataCount = 0;
        _isInitialized = true;
        _enumerator.TableChanged = true;
    }

    /// <summary>
    /// Needs no Indexed call, because the enumerator's first MoveNext reads Count, which makes it.
    /// </summary>
    public IEnumerator<IDataCount<T>> GetEnumerator() => _enumerator.Start();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private DataCountTable<T> Indexed()
    {
        if (_isInitialized)
            return this;

        // Walking backwards keeps the positions still to visit unchanged when a slot at i or later
        // is removed.
        for (var i = _slots.Count - 1; i >= 0; i--)
        {
            var slot = _slots[i];
            if (slot?.Data is not { } data)
            {
                Log.Warning($"DataCountTable id '{slot?.DataId}' of type '{typeof(T).Name}' not found in GameResources.");
                _slots.RemoveAt(i);
                continue;
            }
            // Added before merging, so each saved count enters the total once. Saved as wood 5,
            // stone 2, wood 3, the table ends as wood 8, stone 2 with a total of 10.
            _totalDataCount += slot.Count;
            if (_dictionary.TryGetValue(data, out var laterSlot))
            {
                DataTableWarnings.Repeated(data);
                slot.Count += laterSlot.Count;
                _slots.Remove(laterSlot);
            }
            _dictionary[data] = slot;
        }
        _isInitialized = true;
        return this;
    }

    /// <summary>One slot of the table.</summary>
    public sealed class DataCount : IDataCount<T>
    {
        [Saved] private DataIdReference<T> _data;
        [Saved] private int _count;

        public string DataId => _data.Id;

        public T Data
        {
            get => _data.Data!;
            set => _data = value;
        }

        public int Count
        {
            get => _count;
            // A negative value is stored as 0.
            set => _count = Math.Max(value, 0);
        }
    }
}

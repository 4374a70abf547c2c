/*
 * Keeps a set of data assets as a saved list of references, for order, and a hash set, for
 * membership. Index fills the hash set on first use from the list and removes references that
 * resolve to nothing. Count, access by position and enumeration go straight to the list and do not
 * trigger it.
 */
using System.Collections;

namespace Tidehaven.Scripts;

/// <summary>A saved set of data assets in insertion order. Ids that no longer resolve are dropped on first use.</summary>
public sealed class DataTable<T> : IDataTable<T> where T : class, IData
{
    [Saved] private List<DataIdReference<T>> _list = [];
    private readonly HashSet<T> _set = [];
    private readonly DataTableEnumerator<T> _enumerator;
    private bool _isInitialized;

    public DataTable() => _enumerator = new(this);

    public int Count => _list.Count;
    public T this[int index] => _list[index].Data!;

    public bool Contains(T? data) => Index().Contains(data!);

    public bool Add(T data)
    {
        // The hash set decides: an asset already present returns false and leaves the list as it
        // was.
        if (!Index().Add(data))
            return false;
        _list.Add(data);
        return true;
    }

    public bool Remove(T? data)
    {
        Index();
        if (data is null)
            return false;
        _set.Remove(data);
        // The asset converts to a reference, and the list finds its entry by comparing ids.
        _list.Remove(data);
        return true;
    }

    public void RemoveAt(int index)
    {
        Index().Remove(this[index]);
        _list.RemoveAt(index);
    }

    public void Clear()
    {
        _set.Clear();
        _list.Clear();
        _isInitialized = true;
        _enumerator.TableChanged = true;
    }

    public IEnumerator<T> GetEnumerator() => _enumerator.Start();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private HashSet<T> Index()
    {
        if (_isInitialized)
            return _set;

        for (var i = _list.Count - 1; i >= 0; i--)
        {
            if (_list[i].Data is { } data)
            {
                _set.Add(data);
                // Data was resolved on a copy of the list element, so the resolved reference is
                // written back to spare later reads the lookup.
                _list[i] = data;
            }
            else
            {
                DataTableWarnings.InvalidRow(_list[i]);
                _list.RemoveAt(i);
            }
        }
        _isInitialized = true;
        return _set;
    }
}

internal static class DataTableWarnings
{
    /// <summary>
    /// A null row prints as an empty id, and a DataIdReference prints its id.
    /// </summary>
    public static void InvalidRow(object? row) => Log.Warning($"<color=orange>DataTable: Remove row invalid data id '{row}'</color>");
    public static void Repeated(IData data) => Log.Warning($"DataTable: data id '{data.Id}' is saved more than once.");
}

/*
 * Keeps one row per data asset in a saved list, for order, and in a dictionary, for lookup. Index
 * fills the dictionary on the first keyed access and cleans the list as it goes; after that,
 * additions and removals update both. Count, access by position and enumeration read the list
 * directly without triggering it. Keys presents the same rows as a set of their assets, without
 * copying them.
 */
using System.Collections;

namespace Tidehaven.Scripts;

/// <summary>A saved list of rows, one per data asset. Rows whose id no longer resolves are dropped on first use.</summary>
public sealed class DataTable<TKey, TRow> : IDataTable<TKey, TRow> where TKey : class, IData where TRow : class, IDataTableRow<TKey>
{
    [Saved] private List<TRow> _rows = [];
    private readonly Dictionary<TKey, TRow> _dictionary = [];
    private readonly DataTableEnumerator<TRow> _enumerator;
    private readonly KeyView _keys;
    private bool _isInitialized;

    public DataTable() => (_enumerator, _keys) = (new(this), new(this));

    public int Count => _rows.Count;
    public TRow this[int index] => _rows[index];
    /// <summary>
    /// Throws when the asset has no row; TryGetRow is the lookup that tolerates a missing one.
    /// </summary>
    public TRow this[TKey data] => Index()[data];

    public IDataTable<TKey> Keys
    {
        get
        {
            // The view reads rows by position, so unresolved ones must be gone first or they would
            // show up as null keys.
            Index();
            return _keys;
        }
    }

    public bool ContainsData(TKey data) => Index().ContainsKey(data);
    public bool TryGetRow(TKey data, out TRow row) => Index().TryGetValue(data, out row!);

    public void Add(TRow row)
    {
        // The dictionary throws on a repeated asset before the list is touched, so the two stay in
        // step. The key is read here once, so a row's asset must not change while it is in the
        // table.
        Index().Add(row.Data, row);
        _rows.Add(row);
    }

    public bool TryAdd(TRow row)
    {
        if (!Index().TryAdd(row.Data, row))
            return false;
        _rows.Add(row);
        return true;
    }

    public bool Remove(TKey? data)
    {
        Index();
        return data is not null && _dictionary.Remove(data, out var row) && _rows.Remove(row);
    }

    /// <summary>
    /// Removes the row stored for this row's asset, even if that is another instance.
    /// </summary>
    public bool Remove(TRow row) => Remove(row.Data);

    public void RemoveAt(int index)
    {
        // Index runs before the position is read, so the position counts the rows left after the
        // clean-up.
        Index().Remove(_rows[index].Data);
        _rows.RemoveAt(index);
    }

    public void Clear()
    {
        _dictionary.Clear();
        _rows.Clear();
        // With both collections empty there is nothing left to index.
        _isInitialized = true;
        _enumerator.TableChanged = true;
    }

    public IEnumerator<TRow> GetEnumerator() => _enumerator.Start();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Call before walking a freshly loaded table, since enumerating alone does not drop them.</summary>
    public void DropUnknownRows() => Index();

    private Dictionary<TKey, TRow> Index()
    {
        if (_isInitialized)
            return _dictionary;

        // Goes backwards so that removals do not shift the rows still to visit.
        for (var i = _rows.Count - 1; i >= 0; i--)
        {
            var row = _rows[i];
            if (row?.Data is not { } data)
            {
                DataTableWarnings.InvalidRow(row);
                _rows.RemoveAt(i);
                continue;
            }
            // The earliest saved row wins: with rows A1, B, A2, the walk registers A2 first, then
            // meets A1, removes A2 and puts A1 in its place. Nothing of A2 is merged.
            if (_dictionary.TryGetValue(data, out var laterRow))
            {
                DataTableWarnings.Repeated(data);
                _rows.Remove(laterRow);
            }
            _dictionary[data] = row;
        }
        _isInitialized = true;
        return _dictionary;
    }

    private sealed class KeyView : IDataTable<TKey>
    {
        private readonly DataTable<TKey, TRow> _table;
        private readonly DataTableEnumerator<TKey> _enumerator;

        public KeyView(DataTable<TKey, TRow> table) => (_table, _enumerator) = (table, new(this));

        public int Count => _table.Count;
        public TKey this[int index] => _table[index].Data;

        public bool Contains(TKey? data) => data is not null && _table.ContainsData(data);
        /// <summary>
        /// A walk begun inside another gets an enumerator of its own, where walking the table's
        /// rows that way would throw.
        /// </summary>
        public IEnumerator<TKey> GetEnumerator() => _enumerator.CanStart ? _enumerator : new DataTableEnumerator<TKey>(this);
        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}

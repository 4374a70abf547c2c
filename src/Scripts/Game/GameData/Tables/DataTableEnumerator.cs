/*
 * Walks a table by position and can be used again after each walk. Start refuses while a walk is
 * under way, MoveNext refuses once the table is flagged as changed, and Dispose, which foreach
 * calls even on an early exit, rewinds it.
 */
using System.Collections;

namespace Tidehaven.Scripts;

/// <summary>The one enumerator a table hands out again and again, so that walking it allocates nothing.</summary>
internal sealed class DataTableEnumerator<T>(IReadOnlyList<T> table) : IEnumerator<T>
{
    private int _position = -1;

    public bool TableChanged { get; set; }
    public bool CanStart => _position == -1;
    public T Current => table[_position];
    object? IEnumerator.Current => Current;

    public DataTableEnumerator<T> Start()
    {
        if (!CanStart)
            throw new InvalidOperationException("Enumerator is already running.");
        TableChanged = false;
        return this;
    }

    public bool MoveNext()
    {
        if (TableChanged)
            throw new InvalidOperationException("DataTable changed during enumeration.");
        // The position stays on the last row at the end, so a walk done by hand must call Dispose
        // before the next Start.
        if (_position + 1 >= table.Count)
            return false;
        _position++;
        return true;
    }

    public void Reset() => _position = -1;
    public void Dispose() => Reset();
}

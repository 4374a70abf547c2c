/*
 * Keeps a list sorted at insertion, so First is the smallest item and Last the largest, and both
 * need a non-empty list. The two item interfaces supply the comparison from Priority alone. An
 * item's order must not change while it is in the list, since nothing sorts it again.
 */
using System.Collections;

namespace Tidehaven.Library;

/// <summary>A list in ascending order, in which equal items keep their arrival order.</summary>
public sealed class PriorityQueue<T> : ICollection<T> where T : IComparable<T>
{
    private readonly List<T> _data = [];

    public int Count => _data.Count;
    public bool IsReadOnly => false;
    public T this[int index] => _data[index];

    public void Add(T item)
    {
        // Searches from the end and stops at the first item that is not greater. Adding 3 to 1, 3,
        // 5 gives index 2, behind the equal 3.
        int index = _data.Count;
        while (index > 0 && _data[index - 1].CompareTo(item) > 0) index--;
        _data.Insert(index, item);
    }

    public T First() => _data[0];
    public T Last() => _data[^1];
    public bool Remove(T item) => _data.Remove(item);
    public void RemoveAt(int index) => _data.RemoveAt(index);
    public void Clear() => _data.Clear();
    public void CopyTo(T[] array, int arrayIndex) => _data.CopyTo(array, arrayIndex);

    /// <summary>Whether an item of equal order is present.</summary>
    public bool Contains(T item) => _data.BinarySearch(item, Comparer<T>.Create(static (a, b) => a.CompareTo(b))) >= 0;

    public List<T>.Enumerator GetEnumerator() => _data.GetEnumerator();
    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

public interface IPriorityQueueItemClass<T> : IComparable<T> where T : class, IPriorityQueueItemClass<T>
{
    int Priority { get; }

    /// <summary>
    /// An item sorts after null.
    /// </summary>
    int IComparable<T>.CompareTo(T? other) => other is null ? 1 : Priority.CompareTo(other.Priority);
}

public interface IPriorityQueueItemStruct<T> : IComparable<T> where T : struct, IPriorityQueueItemStruct<T>
{
    int Priority { get; }

    int IComparable<T>.CompareTo(T other) => Priority.CompareTo(other.Priority);
}

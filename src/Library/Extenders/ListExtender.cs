/*
 * Adds random picks, shuffling and bulk edits to arrays and lists. Single picks make one draw,
 * while picks of several items and TryGetRandom go through Shuffle, which makes one draw fewer
 * than the list has items. That number does not depend on how many items are wanted, so a shortcut
 * would shift later draws.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tidehaven.Library;

public static class ArrayExtender
{
    public static T GetRandom<T>(this T[] array) => array[Rng.Range(0, array.Length)];
}

/// <summary>Picks of several items shuffle the caller's list in place. The order of the draws is fixed: seeded cave floors rely on it.</summary>
public static class ListExtender
{
    public static T GetRandom<T>(this IList<T> list) => list[Rng.Range(0, list.Count)];
    public static IEnumerable<T> GetRandom<T>(this IList<T> list, int n) => list.GetRandom(n, _ => true);
    public static void GetRandom<T>(this IList<T> list, List<T> listBuffer, int n) => listBuffer.AddRange(list.GetRandom(n));

    /// <summary>
    /// Runs lazily: the shuffle happens when enumeration begins, and again on each new enumeration.
    /// </summary>
    public static IEnumerable<T> GetRandom<T>(this IList<T> list, int n, Func<T, bool> predicate)
    {
        list.Shuffle();
        for (int i = 0; i < n && i < list.Count; i++)
        {
            // A rejected item raises n, so n counts accepted items: with n = 2 and one rejection,
            // three are examined. The guard keeps n from overflowing.
            if (predicate(list[i])) yield return list[i];
            else if (n < int.MaxValue) n++;
        }
    }

    public static bool TryGetRandom<T>(this IList<T> list, Func<T, bool> predicate, [MaybeNullWhen(false)] out T result)
    {
        using var matches = list.GetRandom(1, predicate).GetEnumerator();
        bool found = matches.MoveNext();
        result = found ? matches.Current : default;
        return found;
    }

    public static void Shuffle<T>(this IList<T> list)
    {
        for (int last = list.Count - 1; last > 0; last--)
        {
            // The upper bound is exclusive, so last + 1 lets an item stay where it is.
            int other = Rng.Range(0, last + 1);
            (list[other], list[last]) = (list[last], list[other]);
        }
    }

    public static void AddRange<T>(this IList<T> list, T item, int count)
    {
        for (int i = 0; i < count; i++) list.Add(item);
    }

    public static void Resize<T>(this List<T> list, int size, T defaultValue = default!)
    {
        while (list.Count > size) list.RemoveAt(list.Count - 1);
        // The count is zero after shrinking, and then nothing is added. When growing, the new
        // slots all receive the same defaultValue.
        list.AddRange(defaultValue, size - list.Count);
    }

    public static void ReplaceContentWith<T>(this IList<T> list, IEnumerable<T> other)
    {
        // Clearing comes first, so other must not be a lazy query over this same list.
        list.Clear();
        foreach (var item in other) list.Add(item);
    }

    public static bool ContainsRef<T>(this IReadOnlyList<T> list, T item) where T : class => list.Any(element => ReferenceEquals(element, item));
}

/*
 * Provides mutable classes in which each larger tuple derives from the one an item shorter, while
 * Create spares callers the type arguments. Equality is by reference, as nothing overrides it.
 */
namespace Tidehaven.Library;

/// <summary>Tuples that are shared by reference and changed in place.</summary>
public static class Tuple
{
    public static Tuple<T1, T2> Create<T1, T2>(T1 item1, T2 item2) => new(item1, item2);
    public static Tuple<T1, T2, T3> Create<T1, T2, T3>(T1 item1, T2 item2, T3 item3) => new(item1, item2, item3);
    public static Tuple<T1, T2, T3, T4> Create<T1, T2, T3, T4>(T1 item1, T2 item2, T3 item3, T4 item4) => new(item1, item2, item3, item4);

    public static Tuple<T1, T2, T3, T4, T5> Create<T1, T2, T3, T4, T5>(T1 item1, T2 item2, T3 item3, T4 item4, T5 item5) =>
        new(item1, item2, item3, item4, item5);
}

public class Tuple<T1, T2>(T1 item1, T2 item2)
{
    public T1 Item1 { get; set; } = item1;
    public T2 Item2 { get; set; } = item2;
}

/// <summary>
/// Can be passed wherever a Tuple&lt;T1, T2&gt; is expected; a change to Item1 or Item2 made there
/// shows here, because it is the same object.
/// </summary>
public class Tuple<T1, T2, T3>(T1 item1, T2 item2, T3 item3) : Tuple<T1, T2>(item1, item2)
{
    public T3 Item3 { get; set; } = item3;
}

public class Tuple<T1, T2, T3, T4>(T1 item1, T2 item2, T3 item3, T4 item4) : Tuple<T1, T2, T3>(item1, item2, item3)
{
    public T4 Item4 { get; set; } = item4;
}

public class Tuple<T1, T2, T3, T4, T5>(T1 item1, T2 item2, T3 item3, T4 item4, T5 item5) : Tuple<T1, T2, T3, T4>(item1, item2, item3, item4)
{
    public T5 Item5 { get; set; } = item5;
}

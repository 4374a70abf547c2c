namespace Tidehaven.Scripts;

/// <summary>A row or pair that belongs to one data asset.</summary>
public interface IDataTableRow<out T>
{
    T Data { get; }
}

/// <summary>A number of one data asset.</summary>
public interface IDataCount<out T> : IDataTableRow<T>
{
    int Count { get; }
}

/// <summary>An ordered set of data assets.</summary>
public interface IDataTable<T> : IReadOnlyList<T>
{
    bool Contains(T? data);
}

/// <summary>An ordered list of rows, one per data asset.</summary>
public interface IDataTable<TKey, TRow> : IReadOnlyList<TRow>
{
    IDataTable<TKey> Keys { get; }
    TRow this[TKey data] { get; }
    bool ContainsData(TKey data);
    bool TryGetRow(TKey data, out TRow row);
}

/// <summary>A count per data asset.</summary>
public interface IDataCountTable<T> : IReadOnlyList<IDataCount<T>>
{
    int TotalDataCount { get; }
    int GetDataCount(T data);
}

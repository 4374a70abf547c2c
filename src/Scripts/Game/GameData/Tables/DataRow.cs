namespace Tidehaven.Scripts;

/// <summary>A saved row that names its data asset in its first key.</summary>
public abstract class DataRow<T> : IDataTableRow<T> where T : class, IData
{
    public DataIdReference<T> DataIdReference;

    public T Data => DataIdReference.Data!;
}

public static class DataRowExtender
{
    /// <summary>The asset's row, appended with its defaults when the table has none.</summary>
    public static TRow GetOrAddRow<T, TRow>(this DataTable<T, TRow> table, T data) where T : class, IData where TRow : DataRow<T>, new()
    {
        if (!table.TryGetRow(data, out var row))
            table.Add(row = new TRow { DataIdReference = data });
        return row;
    }
}

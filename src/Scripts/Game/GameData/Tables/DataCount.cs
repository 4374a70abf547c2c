namespace Tidehaven.Scripts;

/// <summary>An authored pair of a data asset and a count: a line of a recipe, a cost or a reward.</summary>
public record struct DataCount<T>(T Data, int Count) : IDataCount<T> where T : class;

/// <summary>Operations on lists of <see cref="DataCount{T}"/> pairs.</summary>
public static class DataCount
{
    public static void AddTo<T>(IList<DataCount<T>> list, T data, int count) where T : class
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (!ReferenceEquals(list[i].Data, data))
                continue;
            list[i] = new(data, list[i].Count + count);
            return;
        }
        list.Add(new(data, count));
    }

    public static void AddTo<T>(IList<DataCount<T>> list, IEnumerable<DataCount<T>> source) where T : class
    {
        foreach (var (data, count) in source)
            AddTo(list, data, count);
    }

    public static int GetCountFrom<T>(IReadOnlyList<DataCount<T>> list, T data) where T : class
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i].Data, data))
                return list[i].Count;
        }
        return 0;
    }
}

namespace Tidehaven.Scripts;

/// <summary>A handle on one element of somebody else's list.</summary>
public readonly struct ListAccessor<T>(IList<T> list, int index)
{
    private readonly IList<T> _list = list;
    private readonly int _index = index;

    public bool IsValid => _list is not null;

    public T Get() => _list[_index];

    public void Set(T value) => _list[_index] = value;

    public static implicit operator T(ListAccessor<T> accessor) => accessor.Get();
}

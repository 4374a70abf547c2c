/*
 * Get pops the item released last, or makes one when the stack is empty; release an item once
 * only, after its last use.
 */
namespace Tidehaven.Library;

/// <summary>A stack of spare plain objects. It resets nothing.</summary>
public sealed class SimplePool<T> where T : class, new()
{
    private readonly Stack<T> _stack = [];

    public SimplePool(int preloadCount = 0) => Preload(preloadCount);

    public T Get() => _stack.TryPop(out var item) ? item : new T();
    public void Release(T item) => _stack.Push(item);

    public void Preload(int count)
    {
        for (int i = 0; i < count; i++) _stack.Push(new T());
    }
}

namespace Tidehaven.Host;

/// <summary>An event with authored bindings, which clones keep, and run-time listeners, which they don't. Bindings fire first.</summary>
public abstract class SignalBase
{
    private protected (object Target, Action<object, object?> Call)[] Bindings { get; set; } = [];

    public int BindingCount => Bindings.Length;

    internal SignalBase CopyBindings(Func<object?, object?> remap)
    {
        var copy = (SignalBase)Activator.CreateInstance(GetType())!;
        copy.Bindings = [.. Bindings.Select(binding => (remap(binding.Target)!, binding.Call))];
        return copy;
    }

    private protected void InvokeBindings(object? argument)
    {
        foreach (var (target, call) in Bindings)
        {
            if (target.OrNull() is not null) call(target, argument);
        }
    }
}

public sealed class Signal : SignalBase
{
    private Action? _listeners;

    /// <summary>The action must capture no scene object: in a clone only the target is remapped.</summary>
    public void Bind<TTarget>(TTarget target, Action<TTarget> action) where TTarget : Entity =>
        Bindings = [.. Bindings, (target, (bound, _) => action((TTarget)bound))];

    public void Add(Action listener) => _listeners += listener;
    public void Remove(Action listener) => _listeners -= listener;

    /// <summary>Spares the authored bindings.</summary>
    public void RemoveAll() => _listeners = null;

    public void Invoke()
    {
        var listeners = _listeners;
        InvokeBindings(null);
        listeners?.Invoke();
    }
}

public sealed class Signal<T> : SignalBase
{
    private Action<T>? _listeners;

    /// <summary>The action must capture no scene object: in a clone only the target is remapped.</summary>
    public void Bind<TTarget>(TTarget target, Action<TTarget, T> action) where TTarget : Entity =>
        Bindings = [.. Bindings, (target, (bound, value) => action((TTarget)bound, (T)value!))];

    public void Add(Action<T> listener) => _listeners += listener;
    public void Remove(Action<T> listener) => _listeners -= listener;

    /// <summary>Spares the authored bindings.</summary>
    public void RemoveAll() => _listeners = null;

    public void Invoke(T value)
    {
        var listeners = _listeners;
        if (BindingCount > 0) InvokeBindings(value);
        listeners?.Invoke(value);
    }
}

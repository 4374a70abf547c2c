namespace Tidehaven.Library;

public delegate void EventHandler<in TSender>(TSender sender);
public delegate void EventHandler<in TSender, in T1>(TSender sender, T1 arg1);
public delegate void EventHandler<in TSender, in T1, in T2>(TSender sender, T1 arg1, T2 arg2);

/// <summary>Looks a sibling component up once, adding a <typeparamref name="TAdd"/> when there is none.</summary>
public struct GetOrAdd<T, TAdd> where T : class where TAdd : Component, T, new()
{
    private T? _value;

    public readonly bool HasValue => _value is not null;

    public T Get(SceneEntity target) => _value ??= target.GetComponent<T>() ?? target.Object.AddComponent<TAdd>();
}

/// <summary>Looks a sibling component up once, adding it when it is missing.</summary>
public struct GetOrAdd<T> where T : Component, new()
{
    private GetOrAdd<T, T> _lookup;

    public readonly bool HasValue => _lookup.HasValue;

    public T Get(SceneEntity target) => _lookup.Get(target);
}

/// <summary>Searches the active children once, and keeps the answer even when it is none.</summary>
public struct GetInChildren<T> where T : class
{
    private T? _value;

    public bool HasValue { get; private set; }

    public T? Get(SceneEntity target)
    {
        if (!HasValue) (_value, HasValue) = (target.GetComponentInChildren<T>(), true);
        return _value;
    }
}

/// <summary>An optional object, tested once: it keeps its value when the object is destroyed later.</summary>
public readonly struct Nullable<T>(T? value) where T : Entity
{
    public T Value { get; } = value!;
    public bool HasValue { get; } = value != null;

    public static implicit operator Nullable<T>(T? value) => new(value);
    public static implicit operator T?(Nullable<T> wrapper) => wrapper.Value;
}

/// <summary>A template named by its resource path and looked up at each use.</summary>
public sealed class LazyResource<T>(string objectPath) where T : SceneEntity
{
    public string ObjectName => Path.GetFileName(objectPath);

    public static implicit operator T?(LazyResource<T> resource) => resource.Get();

    public T? Get() => ContentService.Templates.GetValueOrDefault(objectPath) is { } template ? template as T ?? template.GetComponent<T>() : null;

    public async Task<T?> GetAsync()
    {
        await Tasks.NextFrame();
        return Get();
    }
}

/// <summary>Counts requesters by id, so that a shared effect lasts from the first request to the last release.</summary>
public sealed class Register
{
    private readonly HashSet<int> _ids = [];

    public bool IsOccupied => _ids.Count > 0;

    public static implicit operator bool(Register register) => register.IsOccupied;

    public bool Add(int id) => _ids.Add(id);
    public bool Remove(int id) => _ids.Remove(id);

    /// <summary>True when <see cref="IsOccupied"/> changed.</summary>
    public bool Set(bool value, int id) => value ? Add(id) && _ids.Count == 1 : Remove(id) && _ids.Count == 0;
}

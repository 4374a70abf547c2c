using System.Reflection;

namespace Tidehaven.Library;

/// <summary>A manager of which there is one: found in the scene or made on demand. Later copies destroy themselves.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    private static T? _instance;

    public static T Instance => _instance ?? Resolve();

    /// <summary>Asking does not create the instance.</summary>
    public static bool HasInstance => _instance is not null;

    protected virtual bool UseDontDestroyOnLoad => false;

    /// <summary>When loaded from a template, the template's own component is the instance.</summary>
    protected virtual bool DontInstantiate => false;

    /// <summary>Runs once, when this becomes the instance.</summary>
    protected virtual void OnAwake() { }

    protected override void Awake() => TryRegister();

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    private static T Resolve()
    {
        if (FindObject<T>() is { } placed) return placed.TryRegister();

        var options = typeof(T).GetCustomAttribute<SingletonOptionsAttribute>();
        string name = $"({(string.IsNullOrEmpty(options?.Name) ? typeof(T).Name : options.Name).ToUpperInvariant()})";
        if (options is not { IsPrefab: true })
        {
            if (typeof(T).IsAbstract) throw new InvalidOperationException($"The scene holds no {typeof(T).Name}.");
            return _instance = (T)SceneObject.Create(name).AddComponent(typeof(T));
        }

        var template = ContentService.Templates.GetValueOrDefault($"Prefabs/{name}")?.GetComponent<T>()
            ?? throw new InvalidOperationException($"There is no template Prefabs/{name} with a {typeof(T).Name}.");
        return _instance = template.DontInstantiate ? template.TryRegister() : Instantiate(template);
    }

    private T TryRegister()
    {
        if (!_instance)
        {
            _instance = (T)this;
            if (UseDontDestroyOnLoad && !DontInstantiate) Object.KeepAcrossScenes();
            OnAwake();
        }
        else if (_instance != this)
        {
            DestroyNow(Object);
        }

        return _instance;
    }
}

/*
 * Lets one pooled shell carry any model. Spawn and Preload, called on a template, fetch or build
 * an original for that template and model and give it to the pool to copy. Copies enter
 * SpawnedObjects when spawned and leave it when unspawned or destroyed, which is how UnspawnAll
 * finds them. Both tables are static and so shared by all templates.
 */
namespace Tidehaven.Scripts;

/// <summary>A pooled shell around any model. Spawning is asked of the shell's template.</summary>
public class PoolableObject : PoolableBehaviour
{
    private static readonly Dictionary<(PoolableObject Template, SceneObject Model), PoolableObject> OriginalsTable = [];
    private static readonly HashSet<PoolableObject> SpawnedObjects = [];

    internal Transform _modelParent = null!;
    internal Transform _model = null!;

    public Transform Model => _model;
    public Transform ModelParent => _modelParent;
    public IReadOnlyList<Renderer> Renderers { get; private set; } = [];

    public static void UnspawnAll()
    {
        // Iterates over a copy because unspawning removes the object from the set, which must not
        // change during the loop.
        foreach (var spawned in SpawnedObjects.ToList())
            spawned.Unspawn();
    }

    /// <summary>
    /// Only forgets the entries; nothing is unspawned or destroyed. Call UnspawnAll first if the
    /// live copies should return to the pool.
    /// </summary>
    public static void Clear()
    {
        OriginalsTable.Clear();
        SpawnedObjects.Clear();
    }

    protected override void Awake()
    {
        base.Awake();
        // Gathered once, so the model must already sit under its parent when the shell wakes.
        Renderers = [.. _modelParent.GetComponentsInChildren<Renderer>()];
        foreach (var renderer in Renderers)
            renderer.ReceivesShadows = false;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        SpawnedObjects.Remove(this);
    }

    public override void OnSpawn()
    {
        base.OnSpawn();
        SpawnedObjects.Add(this);
    }

    public override void OnUnspawn()
    {
        base.OnUnspawn();
        SpawnedObjects.Remove(this);
    }

    public PoolableObject Spawn(SceneObject model, Transform? parent) => Pool.Instance.Spawn(GetOrCreateOriginal(model), parent, true);

    public PoolableObject Spawn(SceneObject model, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Pool.Instance.Spawn(GetOrCreateOriginal(model), position, rotation, parent, true);

    public void Preload(SceneObject model, int count) => Pool.Instance.Preload(GetOrCreateOriginal(model), count, true, -1);

    /// <summary>The inactive shell, with this model inside, that the pool makes its copies from.</summary>
    protected PoolableObject GetOrCreateOriginal(SceneObject model)
    {
        // An entry can outlive its object. The second test rejects a destroyed original, and the
        // new one then replaces the entry.
        if (OriginalsTable.TryGetValue((this, model), out var original) && original)
            return original;

        // The copy must not wake before its model is in place.
        var wasActive = Object.ActiveSelf;
        SetActive(false);
        original = Instantiate(this, Pool.Instance.Transform);
        SetActive(wasActive);
        original._model = Instantiate(model, original._modelParent).Transform;
        return OriginalsTable[(this, model)] = original;
    }
}

/*
 * Defines what the pool needs of an object and gives a base component that supplies it. Spawn and
 * Unspawn only forward to the pool, which calls back OnSpawn and OnUnspawn to switch the object on
 * and off. The pool sets Original and IsUnspawned on the copies. The preloader at the end parks
 * copies in advance through the same pool.
 */
namespace Tidehaven.Library;

public interface IPoolable
{
    Transform Transform { get; }
    SceneObject Object { get; }
    bool IsUnspawned { get; set; }
    bool IsOriginal { get; }
    bool IsDestroyed { get; }
    IPoolable? Original { get; set; }

    IPoolable Spawn();
    void Unspawn();
    bool IsOriginalOf(IPoolable poolItem);
    void OnSpawn();
    void OnUnspawn();
}

/// <summary>The base of objects that the <see cref="Pool"/> hands out and takes back.</summary>
public class PoolableBehaviour : Component, IPoolable
{
    [Transient] public bool IsUnspawned { get; set; }
    [Transient] public IPoolable? Original { get; set; }
    /// <summary>
    /// True for whatever the pool did not make, since the pool sets Original on each copy it
    /// adopts.
    /// </summary>
    public bool IsOriginal => Original is null;

    protected override void OnDestroy()
    {
        if (Pool.HasInstance) Pool.Instance.NotifyItemDestroyed(this);
    }

    /// <summary>
    /// An override that leaves out the base call must activate the object itself; the pool does
    /// not.
    /// </summary>
    public virtual void OnSpawn() => SetActive(true);

    public virtual void OnUnspawn()
    {
        SetActive(false);
        Transform.SetParent(Pool.Instance.Transform);
    }

    public IPoolable Spawn() => Pool.Instance.Spawn(this);
    public bool IsOriginalOf(IPoolable poolItem) => ReferenceEquals(poolItem.Original, this);

    public void Unspawn()
    {
        // Without a pool, or once destroyed, the object is not given back and the call does
        // nothing.
        if (Pool.HasInstance && !IsDestroyed) Pool.Instance.Unspawn(this);
    }
}

/// <summary>A pooled object with polymorphic authored fields, which the host's cloning already handles.</summary>
public class SerializedPoolableBehaviour : PoolableBehaviour;

/// <summary>Fills the pool ahead of play, then removes itself.</summary>
public sealed class PoolablePreloader : Component
{
    public sealed record Item<T>(T Original, int Count, bool ForceActivate = false, int MaxCumulation = -1) where T : PoolableBehaviour
    {
        internal void Preload() => Pool.Instance.Preload(Original, Count, ForceActivate, MaxCumulation);
    }

    internal List<Item<PoolableBehaviour>> _items = [];
    internal List<Item<SerializedPoolableBehaviour>> _serializedItems = [];

    protected override void Start()
    {
        if (Pool.HasInstance)
        {
            _items.ForEach(item => item.Preload());
            _serializedItems.ForEach(item => item.Preload());
        }

        // Removes this component only, not its object, and does so even when there was no pool to
        // fill.
        Destroy(this);
    }
}

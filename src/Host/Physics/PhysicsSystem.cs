using Jitter2.Collision;
using Jitter2.DataStructures;

namespace Tidehaven.Host;

/// <summary>The simulation of one run. Only colliders that changed are looked at, so whatever stands still costs nothing.</summary>
internal sealed class PhysicsSystem : WorldSystem
{
    private readonly List<ColliderProxy> _unfiled = [];
    private readonly List<ColliderProxy> _changed = [];
    private readonly List<Collider> _found = [];
    private readonly TriggerContacts _triggers = new();
    private int _lastId;

    public static PhysicsSystem Current => World.Current.System<PhysicsSystem>();

    public Vector3 Gravity { get; } = new(0, -9.81f, 0);
    public bool IsSimulating { get; set; } = true;

    // Pairs are found on demand, so the tree is told to keep none.
    public DynamicTree Tree { get; } = new(static (_, _) => false);

    public List<RigidBody> DynamicBodies { get; } = [];
    public BodySolver Solver { get; } = new();
    public RoundVolume QuerySphere { get; } = new();
    public BoxVolume QueryBox { get; } = new();

    public ColliderProxy NewProxy(Collider collider) => new(this, collider, ++_lastId);

    public void MarkChanged(ColliderProxy proxy)
    {
        if (!proxy.AwaitsFiling) _unfiled.Add(proxy);
        if (!proxy.AwaitsContacts) _changed.Add(proxy);
        proxy.AwaitsFiling = proxy.AwaitsContacts = true;
    }

    /// <summary>The colliders whose bounds touch a region, oldest first. The list is reused by the next search.</summary>
    public List<Collider> Find(in Extent region, int mask, bool includeTriggers)
    {
        var sink = BeginSearch(region, mask, includeTriggers);
        Tree.Query(ref sink, region.ToJitter());
        return _found;
    }

    /// <summary>The colliders that an endless ray may hit, oldest first. The list is reused by the next search.</summary>
    public List<Collider> FindAlong(Vector3 origin, Vector3 direction, int mask, bool includeTriggers)
    {
        var sink = BeginSearch(Extent.Around(origin, float.PositiveInfinity), mask, includeTriggers);
        Tree.Query(ref sink, origin, direction);
        return _found;
    }

    protected internal override void StepPhysics()
    {
        if (!IsSimulating) return;
        foreach (var body in DynamicBodies) Solver.Step(this, body, Time.Delta);

        foreach (var proxy in _changed)
        {
            proxy.AwaitsContacts = false;
            if (!proxy.IsListed) continue;
            var mask = Layers.CollisionMask(proxy.Collider.Object.Layer);
            _triggers.Refresh(proxy, Find(proxy.Collider.Volume.Extent, mask, includeTriggers: true));
        }

        _changed.Clear();
        _triggers.Report();
    }

    private Sink BeginSearch(in Extent region, int mask, bool includeTriggers)
    {
        foreach (var proxy in _unfiled)
        {
            proxy.AwaitsFiling = false;
            if (proxy.IsListed) proxy.File();
        }

        _unfiled.Clear();
        _found.Clear();
        return new Sink(_found, region, mask, includeTriggers);
    }

    // Sorting by age keeps the shape of the tree out of the game's results.
    private readonly struct Sink(List<Collider> found, Extent region, int mask, bool includeTriggers) : ISink<IDynamicTreeProxy>
    {
        public void Add(in IDynamicTreeProxy item)
        {
            var collider = ((ColliderProxy)item).Collider;
            if ((mask & 1 << collider.Object.Layer) == 0 || (collider.IsTrigger && !includeTriggers)) return;
            if (!collider.Volume.Extent.Touches(region)) return;
            var index = found.Count;
            while (index > 0 && found[index - 1].Id > collider.Id) index--;
            found.Insert(index, collider);
        }
    }
}

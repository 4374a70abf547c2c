namespace Tidehaven.Host;

/// <summary>A solid or a trigger volume. It takes part in the simulation while it is active and enabled.</summary>
public abstract class Collider : Component
{
    private ColliderProxy? _proxy;
    private Volume? _volume;
    private Action? _onMoved;
    private bool _isWatching;

    /// <summary>A trigger blocks nothing and reports what enters and leaves it.</summary>
    public bool IsTrigger { get; set => Change(ref field, value); }

    /// <summary>Non-zero, unique within the run and kept for life, from the first time the collider is enabled.</summary>
    public int Id => _proxy?.Id ?? 0;

    public Bounds Bounds => new(Volume.Extent.Center, Volume.Extent.Size);

    /// <summary>The body on this object or the nearest one above it, if any.</summary>
    public RigidBody? Body { get; private set; }

    /// <summary>The collider's entry in the broad phase, while it takes part.</summary>
    internal ColliderProxy? Proxy => _proxy is { IsListed: true } ? _proxy : null;

    // Without a watch on the transform nothing tells us that the volume is out of date.
    internal Volume Volume => _isWatching ? _volume ??= Place() : Place();

    /// <summary>The nearest point of the collider; a point inside is its own nearest.</summary>
    public Vector3 ClosestPoint(Vector3 point) =>
        Volume.Separation(point, float.MaxValue, out var normal) is > 0 and < float.PositiveInfinity and var gap
            ? point - normal * gap
            : point;

    protected override void OnEnable()
    {
        _proxy ??= PhysicsSystem.Current.NewProxy(this);
        _volume = null;
        _isWatching = true;
        Transform.Moved += _onMoved ??= Invalidate;
        Attach();
    }

    protected override void OnDisable()
    {
        _isWatching = false;
        Transform.Moved -= _onMoved;
        Body?.Colliders.Remove(this);
        _proxy?.Unlist();
    }

    protected internal override void OnLayerChanged() => Proxy?.MarkChanged();

    /// <summary>Joins the nearest body, which decides whether the collider takes part at all.</summary>
    internal void Attach()
    {
        if (!_isWatching) return;
        Body?.Colliders.Remove(this);
        Body = GetComponentInParent<RigidBody>();
        Body?.Colliders.Add(this);
        if (Body is { DetectCollisions: false }) _proxy!.Unlist();
        else _proxy!.List();
    }

    /// <summary>Brings the collider's own volume to where the transform and the settings put it.</summary>
    private protected abstract Volume Place();

    private protected void Change<T>(ref T setting, T value)
    {
        setting = value;
        Invalidate();
    }

    private void Invalidate()
    {
        _volume = null;
        Proxy?.MarkChanged();
    }
}

using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Tidehaven.Host;

/// <summary>What the simulation keeps about one collider: its place in the broad phase and its trigger contacts.</summary>
internal sealed class ColliderProxy(PhysicsSystem system, Collider collider, int id) : IDynamicTreeProxy
{
    /// <summary>Spare room in the tree's box, so that a walker is filed anew only every few frames.</summary>
    private const float Slack = 0.5f;

    /// <summary>Anything this far out has fallen out of the world, and the tree would refuse it.</summary>
    private static readonly Extent Universe = Extent.Around(Vector3.Zero, 1e5f);

    private Extent _room;
    private bool _isFiled;

    public Collider Collider => collider;
    public int Id => id;
    public bool IsListed { get; private set; }

    /// <summary>The colliders whose entry has been reported and whose exit has not.</summary>
    public List<ColliderProxy> Contacts { get; } = [];

    public bool AwaitsFiling { get; set; }
    public bool AwaitsContacts { get; set; }

    public int SetIndex { get; set; } = -1;
    public int NodePtr { get; set; }
    public JVector Velocity => JVector.Zero;
    public JBoundingBox WorldBoundingBox => _room.ToJitter();

    public void List()
    {
        IsListed = true;
        MarkChanged();
    }

    /// <summary>Leaves the simulation and forgets every contact, without any exit being reported.</summary>
    public void Unlist()
    {
        IsListed = false;
        Unfile();
        foreach (var other in Contacts) other.Contacts.Remove(this);
        Contacts.Clear();
    }

    public void MarkChanged() => system.MarkChanged(this);

    /// <summary>Brings the tree up to date with the collider.</summary>
    public void File()
    {
        var extent = collider.Volume.Extent;
        if (_isFiled && _room.Encloses(extent)) return;
        Unfile();
        if (!Universe.Encloses(extent)) return;
        _room = extent.Grown(Slack);
        system.Tree.AddProxy(this, active: false);
        _isFiled = true;
    }

    private void Unfile()
    {
        if (_isFiled) system.Tree.RemoveProxy(this);
        _isFiled = false;
    }
}

/*
 * Keeps an object's local position, rotation and scale and derives its world pose from them and
 * its parent's. Changes go through Write, which calls Invalidate to mark the subtree dirty; world
 * values are read through Fresh, which recomputes a dirty pose, parent first, and caches it. World
 * setters convert to local values before storing. SetParent keeps ChildList, the world's root list
 * and the object's activation in step with the hierarchy.
 */
namespace Tidehaven.Host;

/// <summary>An object's pose and its place in the hierarchy. World values are worked out when read.</summary>
public class Transform : Component
{
    [Cloned] private Vector3 _localPosition;
    [Cloned] private Quaternion _localRotation = Quaternion.Identity;
    [Cloned] private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld;
    private Quaternion _rotation;
    private Vector3 _lossyScale;
    private bool _dirty = true;
    /// <summary>
    /// Fresh counts _version up at each recomputation. The first makes it 1 against a _seenVersion
    /// of 0, so HasChanged starts out true.
    /// </summary>
    private int _version, _seenVersion;

    /// <summary>Raised when the world pose goes out of date, once until it is next read.</summary>
    public event Action? Moved;

    public Transform? Parent { get; private set; }
    public Transform Root => Parent?.Root ?? this;
    public IReadOnlyList<Transform> Children => ChildList;
    public int ChildCount => ChildList.Count;

    public virtual Vector3 LocalPosition { get => _localPosition; set => Write(ref _localPosition, value); }
    public Quaternion LocalRotation { get => _localRotation; set => Write(ref _localRotation, value); }
    public Vector3 LocalScale { get => _localScale; set => Write(ref _localScale, value); }
    public Vector3 LocalEulerAngles { get => LocalRotation.EulerAngles; set => LocalRotation = Quaternion.Euler(value); }

    public Vector3 Position { get => LocalToWorld.Translation; set => LocalPosition = PoseParent?.InverseTransformPoint(value) ?? value; }
    public Vector3 EulerAngles { get => Rotation.EulerAngles; set => Rotation = Quaternion.Euler(value); }
    public Vector3 LossyScale => Fresh()._lossyScale;
    public Vector3 Forward { get => Rotation * Vector3.Forward; set => Rotation = Quaternion.LookRotation(value); }
    public Vector3 Right => Rotation * Vector3.Right;
    public Vector3 Up => Rotation * Vector3.Up;
    /// <summary>
    /// The reference leads to the cache itself: one held across a move shows the old pose until
    /// some read refreshes it, then the new one.
    /// </summary>
    public ref readonly Matrix4x4 LocalToWorld => ref Fresh()._localToWorld;

    public Quaternion Rotation
    {
        get => Fresh()._rotation;
        set => LocalRotation = Quaternion.Normalize(Parent is null ? value : Parent.Rotation.Inverted * value);
    }

    /// <summary>Differs from its last reading whenever the world pose may have changed.</summary>
    public int Version => Fresh()._version;

    /// <summary>Turns true with any change of the world pose, until it is set to false.</summary>
    public bool HasChanged { get => Version != _seenVersion; set => _seenVersion = value ? Version - 1 : Version; }

    public int SiblingIndex
    {
        get => Parent?.ChildList.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null) return;
            Parent.ChildList.Remove(this);
            // The index counts without this child, which has just been removed: moving A to 2 in
            // A, B, C leaves B, C and gives B, C, A. Clamping to the shortened count lets
            // int.MaxValue mean last.
            Parent.ChildList.Insert(Maths.Clamp(value, 0, Parent.ChildCount), this);
            Parent.OnChildrenChanged();
        }
    }

    [Transient] internal List<Transform> ChildList { get; } = [];

    /// <summary>When set, this scale stands in for everything that the transform would inherit from its parent.</summary>
    private protected virtual float? OwnSpaceScale => null;

    private Transform? PoseParent => OwnSpaceScale is null ? Parent : null;
    private Vector3 PoseScale => _localScale * (OwnSpaceScale ?? 1f);

    public Transform GetChild(int index) => ChildList[index];
    public void SetAsFirstSibling() => SiblingIndex = 0;
    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>True also for the transform itself.</summary>
    public bool IsChildOf(Transform ancestor) => ReferenceEquals(this, ancestor) || (Parent?.IsChildOf(ancestor) ?? false);

    /// <summary>A child by name, or a descendant by a path of names joined with "/".</summary>
    public Transform? Find(ReadOnlySpan<char> path)
    {
        int slash = path.IndexOf('/');
        foreach (var child in ChildList)
        {
            // The whole path is tried first, so a name that itself contains "/" can match. If a
            // branch fails, a later sibling of the same name is still tried.
            if (path.SequenceEqual(child.Name)) return child;
            if (slash >= 0 && path[..slash].SequenceEqual(child.Name) && child.Find(path[(slash + 1)..]) is { } found) return found;
        }

        return null;
    }

    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (ReferenceEquals(parent, Parent)) return;
        // The checks come before any change, so a throw here leaves the hierarchy as it was.
        if (IsDestroyed || parent is { IsDestroyed: true }) throw new DestroyedException(IsDestroyed ? this : parent!);
        if (parent is not null && parent.IsChildOf(this)) throw new InvalidOperationException($"{Name} cannot become its own descendant.");
        if (Object.IsInWorld && parent is { Object.IsInWorld: false }) throw new InvalidOperationException($"{parent.Name} is a template.");

        // Read while the old parent still applies; SetWorldPose turns them into local values under
        // the new one.
        var (position, rotation, scale) = keepWorldPose ? (Position, Rotation, LossyScale) : default;
        if (Object.IsInWorld && Parent is null) World.Current.RootList.Remove(Object);
        Unlink();
        Parent = parent;
        parent?.ChildList.Add(this);
        if (Object.IsInWorld && parent is null) World.Current.RootList.Add(Object);
        // The local values have not changed, but the parent they build on has.
        Invalidate();
        OnParentChanged();
        if (keepWorldPose) SetWorldPose(position, rotation, scale);

        // Activation requires IsInWorld, so entering comes first. RefreshActivation is last
        // because it runs hooks, which then see the final parent and pose.
        if (!Object.IsInWorld && parent is { Object.IsInWorld: true }) Object.EnterWorld();
        parent?.OnChildrenChanged();
        Object.RefreshActivation();
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation) => (Position, Rotation) = (position, rotation);
    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);
    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, LocalToWorld);
    public Vector3 TransformDirection(Vector3 local) => Rotation * local;
    public Vector3 InverseTransformDirection(Vector3 world) => Rotation.Inverted * world;

    /// <summary>
    /// Undoes the parents from the top down, then this transform's position, rotation and scale.
    /// Without rotation, at position 10 and scale 2 on one axis, world 16 becomes (16 - 10) / 2 =
    /// 3.
    /// </summary>
    public Vector3 InverseTransformPoint(Vector3 world) =>
        Unscale(LocalRotation.Inverted * ((PoseParent?.InverseTransformPoint(world) ?? world) - LocalPosition), PoseScale);

    public void LookAt(Vector3 point, Vector3? up = null)
    {
        if ((point - Position).Normalized != default) Rotation = Quaternion.LookRotation(point - Position, up);
    }

    /// <summary>Turns by Euler angles about the object's own axes, or about the world's.</summary>
    public void Rotate(Vector3 angles, bool inWorldSpace = false)
    {
        if (inWorldSpace) Rotation = Quaternion.Euler(angles) * Rotation;
        else LocalRotation = Quaternion.Normalize(LocalRotation * Quaternion.Euler(angles));
    }

    /// <summary>A child was added, removed, reordered, activated or deactivated.</summary>
    protected internal virtual void OnChildrenChanged() { }
    protected virtual void OnParentChanged() { }

    /// <summary>Marks the world pose of this subtree as out of date.</summary>
    protected void Invalidate()
    {
        // A dirty transform needs no walk: Fresh refreshes a parent before its child, so whatever
        // inherits from a dirty pose is already dirty.
        if (_dirty) return;
        _dirty = true;
        foreach (var child in ChildList) child.Invalidate();
        Moved?.Invoke();
    }

    internal void CopyWorldPose(Transform source) => SetWorldPose(source.Position, source.Rotation, source.LossyScale);

    internal void Unlink()
    {
        // Both ends are unlinked before the old parent is told. The root list and the cached pose
        // are left to the caller.
        var parent = Parent;
        Parent = null;
        parent?.ChildList.Remove(this);
        parent?.OnChildrenChanged();
    }

    internal override void Dismantle() => throw new InvalidOperationException($"Destroy {Name} itself, not its transform.");

    private void SetWorldPose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        SetPositionAndRotation(position, rotation);
        var inherited = Parent?.LossyScale ?? Vector3.One;
        // The parent's share is divided out: world 6 under 2 gives 3. A zero on any inherited axis
        // cannot be divided out, so the local scale then stays as it is.
        if (inherited.X * inherited.Y * inherited.Z != 0f) LocalScale = scale / inherited;
    }

    /// <summary>
    /// An axis with zero scale yields 0 instead of an infinity or NaN.
    /// </summary>
    private static Vector3 Unscale(Vector3 v, Vector3 scale) =>
        new(scale.X == 0f ? 0f : v.X / scale.X, scale.Y == 0f ? 0f : v.Y / scale.Y, scale.Z == 0f ? 0f : v.Z / scale.Z);

    private void Write<T>(ref T slot, T value) where T : IEquatable<T>
    {
        if (IsDestroyed) throw new DestroyedException(this);
        // An equal value does not invalidate, so it neither raises Moved nor advances Version.
        if (slot.Equals(value)) return;
        slot = value;
        Invalidate();
    }

    private Transform Fresh()
    {
        if (IsDestroyed) throw new DestroyedException(this);
        if (!_dirty) return this;

        var matrix = Matrix4x4.CreateFromQuaternion(_localRotation);
        // Local scale 3 under a parent of 2 ends as a lossy scale of 6; with an OwnSpaceScale of
        // 0.5 it is 1.5 and the parent plays no part.
        var scale = PoseScale;
        (matrix.X, matrix.Y, matrix.Z) = (matrix.X * scale.X, matrix.Y * scale.Y, matrix.Z * scale.Z);
        // Read through the virtual property, so that an override's position enters the pose.
        matrix.Translation = LocalPosition;
        (_localToWorld, _rotation, _lossyScale) = PoseParent?.Fresh() is { } parent
            ? (matrix * parent._localToWorld, parent._rotation * _localRotation, parent._lossyScale * _localScale)
            : (matrix, _localRotation, scale);
        _dirty = false;
        _version++;
        return this;
    }
}

/*
 * Runs the life of a pooled item object from spawn to pickup. Two switches steer it: IsPickable,
 * which is simply the active state of the trigger's object, and UsePhysic; both setters end in
 * RefreshRigidbody so that the body matches them. When a carrier with room enters the trigger,
 * OnTouched turns both off, tells the container, and hands the object to the carrier's inventory,
 * which flies it in and unspawns it.
 */
namespace Tidehaven.Scripts;

/// <summary>Something that holds item objects and must hear when one leaves.</summary>
public interface IItemObjectContainer
{
    /// <summary>
    /// Called while the object's Container still refers to this holder; LeaveContainer sets it to
    /// null right after.
    /// </summary>
    void NotifyItemObjectRemoved(ItemObject itemObject);
}

/// <summary>One unit of an item lying, bouncing or flying in the world. While pickable, it hops to any carrier that touches it.</summary>
public sealed class ItemObject : PoolableObject
{
    public const float AutoDisablePhysicInertDuration = 0.1f;

    /// <summary>
    /// Compared with squared lengths, so it stands for a speed of about 0.32, for movement and for
    /// spin alike.
    /// </summary>
    private const float RestingSqrSpeed = 0.1f;

    internal Collider _pickableTrigger = null!;
    internal bool _usePhysic;
    internal bool _autoDisablePhysic = true;
    internal bool _isPickableOnSpawn;
    internal ItemData _data = null!;

    private float _firstTimeInert = float.PositiveInfinity;

    public ItemData Data => _data;
    public RigidBody Rigidbody { get; private set; } = null!;
    public bool HasRigidbody => Rigidbody is not null;

    [Transient] public IItemObjectContainer? Container { get; set; }

    public bool IsPickable
    {
        get => _pickableTrigger.Object.ActiveSelf;
        set
        {
            _pickableTrigger.SetActive(value);
            RefreshRigidbody();
        }
    }

    public bool UsePhysic
    {
        get => _usePhysic;
        set
        {
            // Leaving early on an equal value keeps the resting clock running. A real change
            // resets it, so that a new toss is not cut short by an earlier rest.
            if (_usePhysic == value)
                return;
            (_usePhysic, _firstTimeInert) = (value, float.PositiveInfinity);
            RefreshRigidbody();
        }
    }

    protected override void Awake()
    {
        base.Awake();
        Rigidbody = GetComponentInChildren<RigidBody>()!;
        _pickableTrigger.Object.AddComponent<BindableEventTriggerListener>().OnEnterEvent.Add(OnTouched);
        RefreshRigidbody();
    }

    protected override void OnEnable() => IsPickable = _isPickableOnSpawn;

    protected override void OnDisable() => LeaveContainer();

    protected override void Update()
    {
        if (!_usePhysic || !_autoDisablePhysic || !HasRigidbody)
            return;

        var isMoving =
            Rigidbody.Velocity.LengthSquared() >= RestingSqrSpeed || Rigidbody.AngularVelocity.LengthSquared() >= RestingSqrSpeed;
        // Min keeps the first resting moment: a body that stops at 12.00 still has 12.00 at 12.05,
        // and physics goes off at about 12.10. Movement puts it back to infinity, so the wait
        // starts over.
        _firstTimeInert = isMoving ? float.PositiveInfinity : MathF.Min(_firstTimeInert, Time.Now);
        if (Time.Now - _firstTimeInert >= AutoDisablePhysicInertDuration)
            UsePhysic = false;
    }

    public override void OnUnspawn()
    {
        base.OnUnspawn();
        IsPickable = false;
        UsePhysic = false;
        Transform.LocalScale = Vector3.One;
        Transform.LocalRotation = Quaternion.Identity;
    }

    public ItemObject Spawn(ItemData itemData, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Pool.Instance.Spawn(GetOrCreateOriginal(itemData), position, rotation, parent, true);

    public void Preload(ItemData itemData, int count, int maxCumulation) =>
        Pool.Instance.Preload(GetOrCreateOriginal(itemData), count, true, maxCumulation);

    // Originals are kept per model, which is why no two items may share one.
    private ItemObject GetOrCreateOriginal(ItemData itemData)
    {
        var original = (ItemObject)GetOrCreateOriginal(itemData.Model);
        original._data ??= itemData;
        return original;
    }

    private void RefreshRigidbody()
    {
        if (!HasRigidbody)
            return;
        Rigidbody.IsKinematic = !_usePhysic;
        // A kinematic body keeps detecting collisions while pickable; with both switches off it
        // detects nothing.
        Rigidbody.DetectCollisions = _usePhysic || IsPickable;
    }

    private void OnTouched(Collider other)
    {
        if (!IsPickable || other.GetComponent<IInventoryProvider>() is not { } carrier || !carrier.Inventory.CanCollect(_data, out _))
            return;
        // Switched off first, so that the check above refuses a second touch during the hop.
        // Leaving the container before the hop also ends a running ItemStack fall, which would
        // otherwise move the object at the same time.
        IsPickable = false;
        UsePhysic = false;
        LeaveContainer();
        carrier.Inventory.AddItemObject(this);
    }

    private void LeaveContainer()
    {
        Container?.NotifyItemObjectRemoved(this);
        Container = null;
    }
}

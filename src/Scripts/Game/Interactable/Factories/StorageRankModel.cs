/*
 * Exposes one storage look's container, piles and collider size through getters; the collider
 * field must be assigned before BoxColliderSize is read, as it starts as null.
 */
namespace Tidehaven.Scripts;

/// <summary>One look of a storage, with its piles.</summary>
public class StorageRankModel : Component
{
    internal Transform _container = null!;
    internal List<Storage.DynamicStorageItem> _dynamicStorageItems = [];
    internal BoxCollider _boxCollider = null!;

    public Transform Container => _container;
    public IReadOnlyList<Storage.DynamicStorageItem> DynamicStorageItems => _dynamicStorageItems;
    public Vector3 BoxColliderSize => _boxCollider.Size;
}

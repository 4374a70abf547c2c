/*
 * Builds two shells once each, on first use: a bare one with an empty child for the model, and the
 * item's, which adds a pickup trigger, a solid box and a rigid body to it.
 */
namespace Tidehaven.Content;

/// <summary>The pooled shells that items and other loose models are put into.</summary>
internal static class ItemShells
{
    private const float PickupRadius = 1.1f;

    private static readonly Vector3 BodySize = new(0.55f, 0.4f, 0.55f);

    public static PoolableObject Poolable => field ??= Shell<PoolableObject>("PoolableObject");

    public static ItemObject Item => field ??= BuildItem();

    private static ItemObject BuildItem()
    {
        var item = Shell<ItemObject>("ItemObject");
        var root = item.Object;
        var pickup = root.AddChild("Pickup");
        item._pickableTrigger = pickup.AddComponent<SphereCollider>(sphere => (sphere.Radius, sphere.IsTrigger) = (PickupRadius, true));

        // A box, because a ball would roll down every slope into the sea.
        root.Layer = Layers.NameToLayer("FXPhysic");
        // Raising the centre by half the height, 0.2, puts the bottom of the box at the root's
        // origin.
        root.AddComponent<BoxCollider>(box => (box.Size, box.Center) = (BodySize, Vector3.Up * BodySize.Y / 2f));
        // Kinematic from the start, so physics does not move the body until something clears the
        // flag.
        root.AddComponent<RigidBody>(body => (body.IsKinematic, body.Bounciness, body.AngularDrag) = (true, 0.35f, 1.5f));
        root.AddComponent<SwimItem>();
        return item;
    }

    private static T Shell<T>(string name) where T : PoolableObject, new()
    {
        var root = new SceneObject(name);
        return root.AddComponent<T>(shell => shell._modelParent = root.AddChild("Model").Transform);
    }
}

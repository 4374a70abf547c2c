/*
 * Reuses one BoxVolume, placed in world space from the center, the halved and scaled size and the
 * rotation whenever the base class asks.
 */
namespace Tidehaven.Host;

/// <summary>A box in the object's own space.</summary>
public sealed class BoxCollider : Collider
{
    private BoxVolume? _box;

    public Vector3 Center { get; set => Change(ref field, value); }
    public Vector3 Size { get; set => Change(ref field, value); } = Vector3.One;

    private protected override Volume Place() =>
        (_box ??= new BoxVolume()).Place(Transform.TransformPoint(Center), Size * Transform.LossyScale * 0.5f, Transform.Rotation);
}

namespace Tidehaven.Host;

/// <summary>A sphere, which grows with the largest of the object's three scales.</summary>
public sealed class SphereCollider : Collider
{
    private RoundVolume? _sphere;

    public Vector3 Center { get; set => Change(ref field, value); }
    public float Radius { get; set => Change(ref field, value); } = 0.5f;

    private protected override Volume Place()
    {
        var center = Transform.TransformPoint(Center);
        var scale = Vector3.Abs(Transform.LossyScale);
        return (_sphere ??= new RoundVolume()).Place(center, center, Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
    }
}

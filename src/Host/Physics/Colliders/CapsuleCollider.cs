/*
 * Places one reused RoundVolume as a world-space segment with a radius, worked out from the
 * object's transform whenever the base class asks.
 */
namespace Tidehaven.Host;

public enum CapsuleAxis { X, Y, Z }

/// <summary>A capsule along one of the object's axes. Its height includes both caps.</summary>
public sealed class CapsuleCollider : Collider
{
    private RoundVolume? _capsule;

    public Vector3 Center { get; set => Change(ref field, value); }
    public float Radius { get; set => Change(ref field, value); } = 0.5f;
    public float Height { get; set => Change(ref field, value); } = 2f;
    public CapsuleAxis Axis { get; set => Change(ref field, value); } = CapsuleAxis.Y;

    private protected override Volume Place()
    {
        var axis = (int)Axis;
        var center = Transform.TransformPoint(Center);
        var scale = Vector3.Abs(Transform.LossyScale);
        var radius = Radius * MathF.Max(scale[(axis + 1) % 3], scale[(axis + 2) % 3]);
        // The caps count in the height, so the radius comes off its half: height 2 with radius 0.5
        // leaves 0.5 each way. A capsule shorter than its width becomes a sphere.
        var half =
            Vector3.Transform(Vector3.Zero.WithElement(axis, MathF.Max(Height * scale[axis] * 0.5f - radius, 0)), Transform.Rotation);
        return (_capsule ??= new RoundVolume()).Place(center - half, center + half, radius);
    }
}

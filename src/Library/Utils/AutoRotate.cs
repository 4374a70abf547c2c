namespace Tidehaven.Library;

/// <summary>Spins its object about its own axes, in degrees per second.</summary>
public sealed class AutoRotate : Component
{
    public Vector3 RotationSpeed;

    protected override void Update() =>
        Transform.LocalRotation = Quaternion.Normalize(Transform.LocalRotation * Quaternion.Euler(RotationSpeed * Time.Delta));
}

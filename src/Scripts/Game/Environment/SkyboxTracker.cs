namespace Tidehaven.Scripts;

/// <summary>Keeps a sky object centred on the camera's target and turned with the camera.</summary>
[ExecutionOrder(101)]
public sealed class SkyboxTracker : Component
{
    protected override void LateUpdate()
    {
        Transform.Position = TargetCamera.Instance.CurrentPosition;
        Transform.LocalEulerAngles = Transform.LocalEulerAngles.WithY(TargetCamera.Instance.Yaw);
    }
}

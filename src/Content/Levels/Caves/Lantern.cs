namespace Tidehaven.Content;

/// <summary>Carries a cave's pool of light above whatever the camera looks at.</summary>
internal sealed class Lantern : Component
{
    private const float Height = 5f;

    protected override void LateUpdate() => Transform.Position = TargetCamera.Instance._targetTransform.Position.WithY(Height);
}

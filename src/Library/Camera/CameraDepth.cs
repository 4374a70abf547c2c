namespace Tidehaven.Library;

/// <summary>Tells the camera on its object which depth textures to keep.</summary>
public sealed class CameraDepth : Component
{
    internal DepthTextureMode _depthTextureMode;

    public DepthTextureMode Mode
    {
        get => GetComponent<Camera>()!.DepthTextureMode;
        set => GetComponent<Camera>()!.DepthTextureMode = _depthTextureMode = value;
    }

    protected override void Awake() => Mode = _depthTextureMode;
}

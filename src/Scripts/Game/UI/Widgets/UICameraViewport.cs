/*
 * Recomputes the camera's viewport from the rectangle's corners in each Update, so it follows
 * movement and resizing.
 */
namespace Tidehaven.Scripts;

/// <summary>Makes a camera draw only inside this rectangle.</summary>
public sealed class UICameraViewport : Component
{
    internal Camera _camera = null!;

    private readonly Vector3[] _fourCornerBuffer = new Vector3[4];

    public Camera Camera
    {
        get => _camera;
        set => _camera = value;
    }

    protected override void Update()
    {
        RectTransform.GetWorldCorners(_fourCornerBuffer);
        // Takes the corners as pixels: on a 1080 x 1920 screen, a corner at (270, 480) becomes
        // (0.25, 0.25).
        var corner = _fourCornerBuffer[0].XY / Screen.Size;
        var size = (_fourCornerBuffer[2] - _fourCornerBuffer[0]).XY / Screen.Size;
        _camera.Viewport = new Rect(corner.X, corner.Y, size.X, size.Y);
    }
}

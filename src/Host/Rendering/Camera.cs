namespace Tidehaven.Host;

/// <summary>The depth pictures that a camera keeps for its image effects.</summary>
[Flags]
public enum DepthTextureMode { None = 0, Depth = 1, DepthNormals = 2, MotionVectors = 4 }

/// <summary>A component beside a camera that passes the camera's picture through a material.</summary>
public interface IImageEffect
{
    /// <summary>Sets the material's values for this picture and returns it; none skips the pass.</summary>
    Material? ImagePassMaterial();
}

/// <summary>A view of the world. The main camera draws first; the others draw over it in order of <see cref="Depth"/>.</summary>
public sealed class Camera : Component
{
    /// <summary>The main camera, even while it is switched off.</summary>
    public static Camera? Main => RenderScene.Current.MainCamera;

    /// <summary>Marks the camera that draws the world. The others keep what is already drawn and ignore its depth.</summary>
    public bool IsMain { get; set; }

    public int Depth { get; set; }
    public int CullingMask { get; set; } = ~0;

    /// <summary>What shows behind everything, unless fog is on: then the fog's colour does.</summary>
    public Color Background { get; set; } = Color.Hex(0xA9DDF7);

    /// <summary>The vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 22f;

    public bool IsOrthographic { get; set; }

    /// <summary>Half the height of an orthographic view.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public float NearClip { get; set; } = 1f;
    public float FarClip { get; set; } = 300f;

    /// <summary>The part of the screen drawn to, from (0, 0) at the bottom left to (1, 1).</summary>
    public Rect Viewport { get; set; } = new(0f, 0f, 1f, 1f);

    public DepthTextureMode DepthTextureMode { get; set; }

    /// <summary>How far ahead the things of interest stand. Shadows and lamps are chosen around that point.</summary>
    public float FocusDistance { get; set; } = 78f;

    public Vector3 Focus => Transform.Position + Transform.Forward * FocusDistance;

    public Rect PixelRect =>
        new(Viewport.X * Screen.Width, Viewport.Y * Screen.Height, Viewport.Width * Screen.Width, Viewport.Height * Screen.Height);

    public float Aspect => PixelRect is { Width: > 0f, Height: > 0f } rect ? rect.Width / rect.Height : 1f;

    /// <summary>The matrices, frustum and bend of the camera as it stands now.</summary>
    public CameraView View => new(this);

    protected override void Awake()
    {
        if (IsMain)
            RenderScene.Current.MainCamera = this;
    }

    protected override void OnEnable() => RenderScene.Current.Add(this);

    protected override void OnDisable() => RenderScene.Current.Remove(this);

    public bool Draws(int layer) => (CullingMask & 1 << layer) != 0;

    /// <summary>Pixels from the bottom left, with the distance in front of the camera as Z. Like rays, it ignores bending.</summary>
    public Vector3 WorldToScreenPoint(Vector3 point)
    {
        var (viewport, rect) = (WorldToViewportPoint(point), PixelRect);
        return new Vector3(rect.X + viewport.X * rect.Width, rect.Y + viewport.Y * rect.Height, viewport.Z);
    }

    public Vector3 WorldToViewportPoint(Vector3 point)
    {
        var local = Vector3.Transform(point - Transform.Position, Quaternion.Conjugate(Transform.Rotation));
        return new Vector3(new Vector2(local.X, local.Y) / HalfSizeAt(local.Z) * 0.5f + new Vector2(0.5f), local.Z);
    }

    /// <summary>The point at a pixel (X, Y) and a distance Z in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 point)
    {
        var rect = PixelRect;
        var centered = new Vector2((point.X - rect.X) / rect.Width, (point.Y - rect.Y) / rect.Height) * 2f - Vector2.One;
        return Transform.Position + Vector3.Transform(new Vector3(centered * HalfSizeAt(point.Z), point.Z), Transform.Rotation);
    }

    public Ray ScreenPointToRay(Vector2 point)
    {
        var near = ScreenToWorldPoint(new Vector3(point, NearClip));
        return new Ray(near, (ScreenToWorldPoint(new Vector3(point, FarClip)) - near).Normalized);
    }

    /// <summary>Half the width and height of what is in view at a distance.</summary>
    public Vector2 HalfSizeAt(float distance) =>
        new Vector2(Aspect, 1f) * (IsOrthographic ? OrthographicSize : distance * MathF.Tan(FieldOfView * 0.5f * Maths.Deg2Rad));
}

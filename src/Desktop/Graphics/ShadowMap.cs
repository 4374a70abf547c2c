namespace Tidehaven.Desktop;

/// <summary>The sun's depth picture of the ground in view. It is unbent, as are the positions that look it up.</summary>
internal sealed unsafe class ShadowMap
{
    private const int Size = 1024;
    private const uint TextureUnit = 1;

    /// <summary>How far above and below the camera's focus things still receive shadows.</summary>
    private const float HeightReach = 4f;

    /// <summary>The farthest ground covered, in focus distances.</summary>
    private const float FarReach = 1.7f;

    private const float DepthReach = 70f;
    private const float DepthBias = 0.01f;

    /// <summary>The area's sides change in steps and it moves by whole texels, or every shadow's edge would crawl.</summary>
    private const float SideStep = 4f;

    /// <summary>The bytes of its depth texture, of four bytes a texel.</summary>
    public const long Bytes = Size * Size * sizeof(float);

    private readonly uint _texture = Gl.CreateTexture(Size, Size, isDepth: true);
    private readonly Destination _target = new(Gl.Create(Gl.GenFramebuffers), new Rect(0f, 0f, Size, Size));
    private readonly DrawQueue _casters = new();

    public ShadowMap()
    {
        var farthest = Vector4.One;
        Gl.TexParameteri(Gl.Texture2D, Gl.CompareMode, Gl.CompareToTexture);
        Gl.TexParameteri(Gl.Texture2D, Gl.WrapS, Gl.ClampToBorder);
        Gl.TexParameteri(Gl.Texture2D, Gl.WrapT, Gl.ClampToBorder);
        Gl.TexParameterfv(Gl.Texture2D, Gl.BorderColor, (float*)&farthest);
        _target.Bind();
        Gl.FramebufferTexture2D(Gl.Framebuffer, Gl.DepthAttachment, Gl.Texture2D, _texture, 0);
        Gl.DrawBuffer(Gl.None);
        Gl.ReadBuffer(Gl.None);
    }

    /// <summary>Draws the map, binds it for the world shader and returns the matrix from the world into it.</summary>
    public Matrix4x4 Draw(WorldPainter painter, Camera camera, Light sun)
    {
        var view = Fit(camera, sun.Transform.Forward);
        _casters.CollectCasters(camera, view);
        _target.Bind();
        Gl.ClearTo(Color.Clear);
        painter.DrawDepth(_casters, view);
        Gl.Bind(TextureUnit, _texture);
        return view.ViewProjection * Matrix4x4.CreateScale(0.5f)
            * Matrix4x4.CreateTranslation(0.5f, 0.5f, 0.5f - DepthBias / (2f * DepthReach));
    }

    /// <summary>
    /// Readies the depth pass's variants for <paramref name="casters"/>, and binds the map for the world shader. Says whether it
    /// readied them all before the <paramref name="deadline"/>.
    /// </summary>
    public bool Ready(WorldReadying readying, IEnumerable<Renderer> casters, Deadline deadline)
    {
        _target.Bind();
        var isDone = readying.ReadyDepth(casters, deadline);
        Gl.Bind(TextureUnit, _texture);
        return isDone;
    }

    private static CameraView Fit(Camera camera, Vector3 sunDirection)
    {
        var (eye, focus) = (camera.Transform, camera.Focus);
        var rotation = Quaternion.LookRotation(sunDirection, eye.Up.Flat);
        var halfSize = camera.HalfSizeAt(camera.FocusDistance);

        // Where the view's four edges cross the levels above and below the focus, as the sun sees it.
        Span<Vector3> corners = stackalloc Vector3[8];
        for (var i = 0; i < corners.Length; i++)
        {
            var through = focus + eye.Right * halfSize.X * Sign(i, 1) + eye.Up * halfSize.Y * Sign(i, 2);
            var edge = camera.IsOrthographic ? focus - eye.Position : through - eye.Position;
            var reach = edge.Y < 0f ? (focus.Y + HeightReach * Sign(i, 4) - through.Y) / edge.Y : FarReach;
            corners[i] = rotation.Inverted * (through + edge * Math.Clamp(reach, -1f, FarReach - 1f));
        }
        var area = Bounds.Around(corners);
        var sides = Vector2.Round(area.Size.XY / SideStep + Vector2.One) * SideStep;
        var center = Vector2.Round(area.Center.XY * Size / sides) * sides / Size;
        return new CameraView(
            rotation * new Vector3(center, area.Center.Z), rotation, CameraView.Orthographic(sides / 2f, -DepthReach, DepthReach));
    }

    private static float Sign(int corner, int bit) => (corner & bit) == 0 ? -1f : 1f;
}

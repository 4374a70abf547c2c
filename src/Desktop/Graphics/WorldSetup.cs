using static Tidehaven.Desktop.WorldVariants;

namespace Tidehaven.Desktop;

/// <summary>
/// Sets up the world shader's draws: a pass's uniforms and the state that its draws share, the places of a draw's instances, and
/// a draw's material ("uSurface") and its blending, culling, clipping, depth and stencil.
/// </summary>
internal sealed unsafe class WorldSetup(GpuCache cache)
{
    /// <summary>The most instances of a mesh drawn at once.</summary>
    public const int MostInstances = 64;

    /// <summary>How far flat translucent things are pulled toward the camera, so that a marker on the ground shows.</summary>
    private const float DecalLift = 0.2f;

    private static readonly Vector4 BlockedWash = new(0.95f, 0.2f, 0.2f, 0.55f);

    /// <summary>The inside of a cut model, its far faces, is washed darker, so that the cut reads as a solid face.</summary>
    private static readonly Vector4 InsideWash = new(0f, 0f, 0f, 0.4f);

    private readonly uint _passBuffer = Gl.Create(Gl.GenBuffers);
    private readonly Vector4[] _rows = new Vector4[3 * MostInstances];

    public void BeginPass(in PassUniforms pass, Features passFeatures, bool isWorld)
    {
        Gl.Upload(Gl.UniformBuffer, _passBuffer, new ReadOnlySpan<PassUniforms>(in pass), Gl.StreamDraw);
        Gl.BindBufferBase(Gl.UniformBuffer, 0, _passBuffer);
        Gl.Enable(Gl.DepthTest);
        Gl.DepthFunc(Gl.Less);
        Gl.CullFace(passFeatures == Features.Depth ? Gl.Front : Gl.Back);
        Gl.Switch(Gl.StencilTest, isWorld);
        Gl.StencilOp(Gl.Keep, Gl.Keep, Gl.Replace);
    }

    /// <summary>Leaves the state as the window's other drawing expects it, whose programs set no clip distance.</summary>
    public static void EndPass()
    {
        Gl.Disable(Gl.StencilTest);
        Gl.Disable(Gl.ClipDistance0);
    }

    public static Stencil SetStencil(bool isWorld, in DrawItem item)
    {
        if (isWorld)
        {
            Gl.StencilFunc(Gl.Always, item.Silhouette is null ? 0 : 1, 0xFF);
            Gl.StencilMask(item.Blends ? 0u : 0xFF);
        }
        return StencilOf(isWorld, item.Blends);
    }

    public static void SetState(in DrawItem item, bool isDepthPass, bool clips)
    {
        var isSheet = item.Shader.Kind == ShaderKind.Unlit && item.Blends;
        Gl.Switch(Gl.Blending, item.Blends && !isDepthPass);
        Gl.Switch(Gl.Culling, !isSheet);
        Gl.Switch(Gl.ClipDistance0, clips);
        Gl.FrontFace(item.IsMirrored ? Gl.CounterClockwise : Gl.Clockwise);
        Gl.DepthMask((byte)(WritesDepth(item) ? 1 : 0));
    }

    /// <summary>Sets "uSurface", whose slots world.glsl names, for the item or for the <paramref name="inside"/> of its cut.</summary>
    public static void SetSurface(GlProgram program, in DrawItem item, bool inside = false)
    {
        var (renderer, material, shader) = (item.Renderer, item.Renderer.SharedMaterial, item.Shader);
        var isBlocked = shader is { IsOnTop: true, Kind: ShaderKind.Toon }
            && item.Queue is > RenderQueues.Transparent and < RenderQueues.BlockedWash;
        var cutSide = !shader.IsCrossSection ? 0f : renderer.Resolve(ShaderProperty.Invert).X > 0.5f ? 1f : -1f;
        program.Set(
            "uSurface",
            renderer.Resolve(ShaderProperty.Color, Vector4.One) with { W = item.Alpha },
            isBlocked ? BlockedWash
                : inside ? InsideWash
                : Vector4.Clamp(renderer.Resolve(ShaderProperty.OverlayColor), Vector4.Zero, Vector4.One),
            new Vector4(
                renderer.Resolve(ShaderProperty.Sway).X,
                renderer.Resolve(ShaderProperty.Fog, Vector4.One).X,
                renderer.Resolve(ShaderProperty.SectionAltitude).X,
                cutSide),
            new Vector4(
                shader.IsOnTop ? 1f : 0f,
                shader.Blend == BlendMode.Opaque ? 1f : 0f,
                shader.Blend == BlendMode.Additive ? 0f : 1f,
                item.Blends ? DecalLift : 0f),
            shader.Kind == ShaderKind.Water
                ? renderer.Resolve(ShaderProperty.Flow)
                : new Vector4(material.TextureOffset, material.TextureScale.X, material.TextureScale.Y),
            renderer.Resolve(ShaderProperty.DeepColor),
            renderer.Resolve(ShaderProperty.MidColor),
            renderer.Resolve(ShaderProperty.ShoreColor),
            renderer.Resolve(ShaderProperty.FoamColor));
    }

    /// <summary>Places the next draw's single instance where its vertices stand.</summary>
    public void SetOneInstance() => SetInstances(SetMatrix(0, Matrix4x4.Identity));

    /// <summary>Places the next draw's instances, one for each item of the batch; a skinned mesh's pose is in the world already.</summary>
    public void SetInstances(ReadOnlySpan<DrawItem> batch)
    {
        if (batch[0].Renderer is SkinnedMeshRenderer { Bones.Length: > 0 })
        {
            SetOneInstance();
            return;
        }
        var count = 0;
        foreach (var item in batch)
            count = SetMatrix(count, item.Renderer.Transform.LocalToWorld);
        SetInstances(count);
    }

    /// <summary>Sends the places of the next draw's first instances, three rows of a matrix each, read as attributes by instance.</summary>
    private void SetInstances(int instances) =>
        Gl.Upload(Gl.ArrayBuffer, cache.InstanceBuffer, _rows.AsSpan(0, 3 * instances), Gl.StreamDraw);

    /// <summary>Fills an instance's slot and returns the next.</summary>
    private int SetMatrix(int slot, in Matrix4x4 matrix)
    {
        var rows = Matrix4x4.Transpose(matrix);
        (_rows[3 * slot], _rows[3 * slot + 1], _rows[3 * slot + 2]) = (rows.X, rows.Y, rows.Z);
        return slot + 1;
    }
}

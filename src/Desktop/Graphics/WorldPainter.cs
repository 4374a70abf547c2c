namespace Tidehaven.Desktop;

/// <summary>Draws a queue of renderers with the world shader, in as few calls as it can.</summary>
internal sealed unsafe class WorldPainter(GpuCache cache, FrameStatistics statistics)
{
    /// <summary>The switches of world.vert and world.frag; each is defined under its name in capitals.</summary>
    [Flags]
    private enum Features
    {
        None = 0, Depth = 1, Unlit = 2, Water = 4, Shadows = 8, Lamps = 16, Section = 32, Textured = 64, Palette = 128, Sways = 256,
    }

    private const int PaletteSize = SkinnedMeshRenderer.MaxBones;

    /// <summary>How far flat translucent things are pulled toward the camera, so that a marker on the ground shows.</summary>
    private const float DecalLift = 0.2f;

    private static readonly Vector4 BlockedWash = new(0.95f, 0.2f, 0.2f, 0.55f);

    /// <summary>How much of a silhouette is its own colour; the rest is the colours of what it is made of, which tell who it is.</summary>
    private const float SilhouetteShare = 0.9f;

    private readonly Dictionary<Features, GlProgram> _programs = [];
    private readonly uint _passBuffer = Gl.Create(Gl.GenBuffers);
    private readonly Vector4[] _rows = new Vector4[3 * PaletteSize];
    private readonly GeometryBatch _geometry = new();
    private readonly GpuMesh _generated = new();

    /// <summary>Draws depth alone, of the faces turned away from the light: lit ground then never shadows itself.</summary>
    public void DrawDepth(DrawQueue queue, in CameraView view) => Draw(queue, view, new PassUniforms(view), Features.Depth);

    public void Draw(DrawQueue queue, in CameraView view, in PassUniforms pass, bool hasShadows = false) =>
        Draw(queue, view, pass, (hasShadows ? Features.Shadows : 0) | (pass.HasLamps ? Features.Lamps : 0));

    private static Texture? TextureOf(Renderer renderer) =>
        renderer is GeneratedRenderer generated ? generated.Texture : renderer.SharedMaterial.MainTexture;

    private static Features FeaturesOf(Renderer renderer, Features pass)
    {
        var shader = renderer.SharedMaterial.Shader;
        var features =
            (shader.IsCrossSection ? Features.Section : 0) | (renderer.Resolve(ShaderProperty.Sway).X != 0f ? Features.Sways : 0);
        if (pass == Features.Depth)
            return features | pass;
        if (TextureOf(renderer) is not null)
            features |= Features.Textured;
        var lighting = renderer.ReceivesShadows && !shader.IsOnTop ? pass : pass & ~Features.Shadows;
        return features | shader.Kind switch
        {
            ShaderKind.Toon => lighting,
            ShaderKind.Water => lighting | Features.Water,
            _ => Features.Unlit,
        };
    }

    private static void SetState(in DrawItem item, bool isDepthPass)
    {
        var isSheet = item.Shader.Kind == ShaderKind.Unlit && item.Blends;
        Gl.Switch(Gl.Blending, item.Blends && !isDepthPass);
        Gl.Switch(Gl.Culling, !isSheet && (isDepthPass || !item.Shader.IsCrossSection));
        Gl.FrontFace(item.IsMirrored ? Gl.CounterClockwise : Gl.Clockwise);

        // A fading character still hides its own far side.
        Gl.DepthMask((byte)(!item.Blends || item.Renderer is SkinnedMeshRenderer ? 1 : 0));
    }

    /// <summary>Sets "uSurface", whose slots world.glsl names.</summary>
    private static void SetSurface(GlProgram program, in DrawItem item)
    {
        var (renderer, material, shader) = (item.Renderer, item.Renderer.SharedMaterial, item.Shader);
        var isBlocked = shader is { IsOnTop: true, Kind: ShaderKind.Toon }
            && item.Queue is > RenderQueues.Transparent and < RenderQueues.BlockedWash;
        var isCutBelow = renderer.Resolve(ShaderProperty.Invert).X > 0.5f;
        program.Set(
            "uSurface",
            renderer.Resolve(ShaderProperty.Color, Vector4.One) with { W = item.Alpha },
            isBlocked ? BlockedWash : Vector4.Clamp(renderer.Resolve(ShaderProperty.OverlayColor), Vector4.Zero, Vector4.One),
            new Vector4(
                renderer.Resolve(ShaderProperty.Sway).X,
                renderer.Resolve(ShaderProperty.Fog, Vector4.One).X,
                renderer.Resolve(ShaderProperty.SectionAltitude).X,
                isCutBelow ? 1f : -1f),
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

    private void Draw(DrawQueue queue, in CameraView view, in PassUniforms pass, Features passFeatures)
    {
        var items = queue.Items;
        if (items.IsEmpty)
            return;
        Gl.Upload(Gl.UniformBuffer, _passBuffer, new ReadOnlySpan<PassUniforms>(in pass), Gl.StreamDraw);
        Gl.BindBufferBase(Gl.UniformBuffer, 0, _passBuffer);
        Gl.Enable(Gl.DepthTest);
        Gl.CullFace(passFeatures == Features.Depth ? Gl.Front : Gl.Back);

        // The stencil holds 1 where a silhouette's own surface is the nearest, which keeps its shape off itself.
        var silhouettes = passFeatures != Features.Depth && queue.HasSilhouettes ? queue.Items : [];
        Gl.Switch(Gl.StencilTest, !silhouettes.IsEmpty);
        Gl.StencilOp(Gl.Keep, Gl.Keep, Gl.Replace);
        while (!items.IsEmpty)
        {
            // Before the sea, which then hides what of a swimmer is under water, and before anything translucent.
            if (!silhouettes.IsEmpty && (items[0].Queue >= RenderQueues.Transparent || items[0].Shader.Kind == ShaderKind.Water))
            {
                DrawSilhouettes(silhouettes);
                silhouettes = [];
            }
            Gl.StencilFunc(Gl.Always, items[0].Silhouette is null ? 0 : 1, 0xFF);
            Gl.StencilMask(items[0].Blends ? 0u : 0xFF);
            var mesh = items[0].Renderer is MeshRenderer { Mesh: { } shape } ? cache.Get(shape) : null;
            var (count, limit) = (1, mesh is null ? items.Length : mesh.HasPatches ? 1 : Math.Min(items.Length, PaletteSize));
            while (count < limit && items[0].IsBatchedWith(items[count]))
                count++;
            statistics.Count(DrawBatch(items[..count], mesh, view, passFeatures), isShadow: passFeatures == Features.Depth);
            items = items[count..];
        }
        if (!silhouettes.IsEmpty)
            DrawSilhouettes(silhouettes);
        Gl.Disable(Gl.StencilTest);
    }

    /// <summary>
    /// Draws the marked solids once more, flat and see-through, only where something nearer hides them, and never twice on a pixel.
    /// </summary>
    private void DrawSilhouettes(ReadOnlySpan<DrawItem> items)
    {
        Gl.StencilFunc(Gl.Greater, 1, 0xFF);
        Gl.StencilMask(0xFF);
        Gl.DepthFunc(Gl.Greater);
        foreach (var item in items)
        {
            if (item is not { Silhouette: { } silhouette, Renderer: MeshRenderer { Mesh: { } shape } renderer })
                continue;
            var matrices = SetMatrices([item]);
            var program = ProgramFor(Features.Unlit | (matrices > 1 ? Features.Palette : 0)
                | (renderer.Resolve(ShaderProperty.Sway).X != 0f ? Features.Sways : 0));
            program.Use();
            program.Set("uModel", _rows.AsSpan(0, 3 * matrices));
            program.Set(
                "uSurface",
                new Vector4(1f, 1f, 1f, silhouette.Color.A),
                silhouette.Color.Rgba with { W = SilhouetteShare },
                new Vector4(renderer.Resolve(ShaderProperty.Sway).X, 0f, 0f, -1f),
                new Vector4(0f, 1f, 1f, 0f),
                Vector4.Zero, Vector4.Zero, Vector4.Zero, Vector4.Zero, Vector4.Zero);
            Gl.Enable(Gl.Blending);
            Gl.Enable(Gl.Culling);
            Gl.FrontFace(item.IsMirrored ? Gl.CounterClockwise : Gl.Clockwise);
            Gl.DepthMask(0);
            statistics.Count(cache.Get(shape).Draw());
        }
        Gl.DepthFunc(Gl.Less);
        Gl.DepthMask(1);
    }

    private int DrawBatch(ReadOnlySpan<DrawItem> batch, GpuMesh? mesh, in CameraView view, Features passFeatures)
    {
        var (renderer, isDepthPass) = (batch[0].Renderer, passFeatures == Features.Depth);
        var matrices = mesh is null ? SetMatrix(0, Matrix4x4.Identity) : SetMatrices(batch);
        var program = ProgramFor(FeaturesOf(renderer, passFeatures) | (matrices > 1 ? Features.Palette : 0));
        program.Use();
        program.Set("uModel", _rows.AsSpan(0, 3 * matrices));
        SetSurface(program, batch[0]);
        SetState(batch[0], isDepthPass);
        if (TextureOf(renderer) is { } texture)
            Gl.Bind(0, cache.Get(texture));
        if (mesh is not null)
            return mesh.HasPatches
                ? mesh.DrawPatches(view, renderer.Transform.LocalToWorld, isDepthPass)
                : mesh.Draw(batch.Length, isDepthPass);

        _geometry.Clear();
        foreach (var item in batch)
            ((GeneratedRenderer)item.Renderer).Generate(_geometry, view);
        _generated.Upload(_geometry.Vertices, _geometry.Indices, Gl.StreamDraw);
        return _generated.Draw();
    }

    private int SetMatrices(ReadOnlySpan<DrawItem> batch)
    {
        var count = 0;
        if (batch[0].Renderer is SkinnedMeshRenderer { Bones.Length: > 0 } skinned)
        {
            while (count < Math.Min(skinned.Bones.Length, PaletteSize))
                count = SetMatrix(count, skinned.SkinMatrix(count));
            return count;
        }
        foreach (var item in batch)
            count = SetMatrix(count, item.Renderer.Transform.LocalToWorld);
        return count;
    }

    /// <summary>Fills a slot of the palette and returns the next.</summary>
    private int SetMatrix(int slot, in Matrix4x4 matrix)
    {
        var rows = Matrix4x4.Transpose(matrix);
        (_rows[3 * slot], _rows[3 * slot + 1], _rows[3 * slot + 2]) = (rows.X, rows.Y, rows.Z);
        return slot + 1;
    }

    private GlProgram ProgramFor(Features features)
    {
        if (_programs.TryGetValue(features, out var program))
            return program;
        var defines = features.ToString().ToUpperInvariant().Split(", ");
        return _programs[features] = new GlProgram("world.vert", "world.frag", defines, "uTexture", "uShadowMap");
    }
}

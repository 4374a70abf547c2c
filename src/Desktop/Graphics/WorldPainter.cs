namespace Tidehaven.Desktop;

/// <summary>The kinds of picture drawn into, which the driver builds programs for one by one.</summary>
internal enum Surface { Picture, Window, ShadowMap }

/// <summary>Draws a queue of renderers with the world shader, in as few calls as it can.</summary>
internal sealed unsafe class WorldPainter(GpuCache cache, FrameStatistics statistics)
{
    /// <summary>The switches of world.vert and world.frag; each is defined under its name in capitals.</summary>
    [Flags]
    private enum Features
    {
        None = 0, Depth = 1, Unlit = 2, Water = 4, Shadows = 8, Lamps = 16, Textured = 64, Sways = 256,
    }

    /// <summary>The most copies of a mesh drawn at once.</summary>
    private const int MostCopies = 64;

    /// <summary>How the stencil is used by a draw. The world's pass always tests it, so that a silhouette changes no other draw.</summary>
    private enum Stencil { Off, Writes, Keeps, Silhouette }

    /// <summary>
    /// What the driver builds a program's code for at its first draw: the program, the picture's formats, blending, depth and stencil
    /// state, the shape of the texture, whose sides the sampling code treats differently when they are powers of two, and whether
    /// the clip plane that cuts a model is on.
    /// </summary>
    private readonly record struct Variant(
        Features Features, Surface Surface, bool Blends, bool WritesDepth, Stencil Stencil, int TextureShape, bool Clips = false);

    /// <summary>The lighting that a world pass can have, each with or without shadows and lamps.</summary>
    private static readonly Features[] Lightings = [0, Features.Shadows, Features.Lamps, Features.Shadows | Features.Lamps];

    /// <summary>How far flat translucent things are pulled toward the camera, so that a marker on the ground shows.</summary>
    private const float DecalLift = 0.2f;

    private static readonly Vector4 BlockedWash = new(0.95f, 0.2f, 0.2f, 0.55f);

    /// <summary>The inside of a cut model, its far faces, is washed darker, so that the cut reads as a solid face.</summary>
    private static readonly Vector4 InsideWash = new(0f, 0f, 0f, 0.4f);

    /// <summary>How much of a silhouette is its own colour; the rest is the colours of what it is made of, which tell who it is.</summary>
    private const float SilhouetteShare = 0.9f;

    private readonly Dictionary<Features, GlProgram> _programs = [];
    private readonly uint _passBuffer = Gl.Create(Gl.GenBuffers);
    private readonly Vector4[] _rows = new Vector4[3 * MostCopies];
    private readonly GeometryBatch _geometry = new();
    private readonly GpuMesh _generated = new(cache.Copies);
    private readonly HashSet<Variant> _variants = [];

    /// <summary>One triangle of no size, which sets a variant up for the driver and covers no pixel.</summary>
    private readonly GpuMesh _point = Point(cache.Copies);

    /// <summary>Draws depth alone, of the faces turned away from the light: lit ground then never shadows itself.</summary>
    public void DrawDepth(DrawQueue queue, in CameraView view) =>
        Draw(queue, view, new PassUniforms(view), Features.Depth, Surface.ShadowMap, isWorld: false);

    /// <summary>Draws into <paramref name="surface"/>; the world's own pass, with its silhouettes, is <paramref name="isWorld"/>.</summary>
    public void Draw(DrawQueue queue, in CameraView view, in PassUniforms pass, Surface surface, bool isWorld = false, bool hasShadows = false) =>
        Draw(queue, view, pass, (hasShadows ? Features.Shadows : 0) | (pass.HasLamps ? Features.Lamps : 0), surface, isWorld);

    private static Texture? TextureOf(Renderer renderer) =>
        renderer is GeneratedRenderer generated ? generated.Texture : renderer.SharedMaterial.MainTexture;

    /// <summary>The features of a renderer's draw in a pass, with its own shader or the <paramref name="shader"/> given.</summary>
    private static Features FeaturesOf(Renderer renderer, Features pass, Shader? shader = null)
    {
        shader ??= renderer.SharedMaterial.Shader;
        var features = Sways(renderer) ? Features.Sways : 0;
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

    private static void SetState(in DrawItem item, bool isDepthPass, bool clips)
    {
        var isSheet = item.Shader.Kind == ShaderKind.Unlit && item.Blends;
        Gl.Switch(Gl.Blending, item.Blends && !isDepthPass);
        Gl.Switch(Gl.Culling, !isSheet);
        Gl.Switch(Gl.ClipDistance0, clips);
        Gl.FrontFace(item.IsMirrored ? Gl.CounterClockwise : Gl.Clockwise);
        Gl.DepthMask((byte)(WritesDepth(item) ? 1 : 0));
    }

    /// <summary>Sets "uSurface", whose slots world.glsl names, for the item or for the <paramref name="inside"/> of its cut.</summary>
    private static void SetSurface(GlProgram program, in DrawItem item, bool inside = false)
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

    private void Draw(DrawQueue queue, in CameraView view, in PassUniforms pass, Features passFeatures, Surface surface, bool isWorld)
    {
        var items = queue.Items;
        if (items.IsEmpty)
            return;
        BeginPass(pass, passFeatures, isWorld);

        // The stencil holds 1 where a silhouette's own surface is the nearest, which keeps its shape off itself.
        var silhouettes = isWorld && queue.HasSilhouettes ? queue.Items : [];
        while (!items.IsEmpty)
        {
            // Before the sea, which then hides what of a swimmer is under water, and before anything translucent.
            if (!silhouettes.IsEmpty && (items[0].Queue >= RenderQueues.Transparent || items[0].Shader.Kind == ShaderKind.Water))
            {
                DrawSilhouettes(silhouettes);
                silhouettes = [];
            }
            var stencil = SetStencil(isWorld, items[0]);
            var mesh = MeshOf(items[0].Renderer);
            var (count, limit) = (1, mesh is null ? items.Length : mesh.HasPatches ? 1 : Math.Min(items.Length, MostCopies));
            while (count < limit && items[0].IsBatchedWith(items[count]))
                count++;
            statistics.Count(DrawBatch(items[..count], mesh, view, passFeatures, surface, stencil), isShadow: passFeatures == Features.Depth);
            items = items[count..];
        }
        if (!silhouettes.IsEmpty)
            DrawSilhouettes(silhouettes);
        EndPass();
    }

    /// <summary>
    /// Draws nothing, in every variant that <paramref name="renderers"/> can be drawn in by such a pass, with or without shadows
    /// and lamps as the world can have them, so that the driver builds them now rather than at their first sight. Each variant is
    /// drawn once, and only if this window has not drawn it yet; each texture is uploaded once. Past the
    /// <paramref name="deadline"/> it stops before the next renderer and says so: called again, it goes on where it stopped.
    /// </summary>
    public bool Prepare(IEnumerable<Renderer> renderers, Surface surface, bool isWorld, bool canShadow, bool canLight, Deadline deadline)
    {
        BeginPass(default, 0, isWorld);
        foreach (var renderer in renderers)
        {
            if (deadline.IsPast)
                return Stopped();
            if (renderer.IsDestroyed)
                continue;
            var texture = TextureOf(renderer);
            if (texture is not null)
                cache.Upload(texture);
            foreach (var lighting in Lightings)
            {
                if ((!canShadow && lighting.HasFlag(Features.Shadows)) || (!canLight && lighting.HasFlag(Features.Lamps)))
                    continue;
                foreach (var (shader, blends) in LooksOf(renderer, isWorld))
                {
                    var features = FeaturesOf(renderer, lighting, shader);
                    var item = new DrawItem(renderer, 1f, blends, false, renderer.SharedMaterial.RenderQueue, 0f, 0);
                    var variant = new Variant(
                        features, surface, blends, WritesDepth(item), StencilOf(isWorld, blends), ShapeOf(texture), shader.IsCrossSection);
                    if (!_variants.Contains(variant))
                        Prepare(item, variant, isWorld);
                }
            }
        }
        var isDone = !isWorld || PrepareSilhouettes(renderers, deadline);
        EndPass();
        return isDone;
    }

    private static bool Stopped()
    {
        EndPass();
        return false;
    }

    /// <summary>As <see cref="Prepare(IEnumerable{Renderer}, Surface, bool, bool, bool)"/> for the sun's depth picture.</summary>
    public bool PrepareDepth(IEnumerable<Renderer> renderers, Deadline deadline)
    {
        BeginPass(default, Features.Depth, isWorld: false);
        foreach (var renderer in renderers)
        {
            if (deadline.IsPast)
                return Stopped();
            if (renderer.IsDestroyed)
                continue;

            // Cut away, a thing that casts no shadow may cast one, as a plain unlit thing cut with the lit cut does.
            var own = renderer.SharedMaterial.Shader;
            if (DrawQueue.Casts(renderer, own))
                PrepareDepth(renderer, clips: own.IsCrossSection);
            if (CutOf(renderer) is { } cut && DrawQueue.Casts(renderer, cut))
                PrepareDepth(renderer, clips: true);
        }
        EndPass();
        return true;
    }

    private void PrepareDepth(Renderer renderer, bool clips)
    {
        var item = new DrawItem(renderer, 1f, false, false, 0, 0f, 0);
        var features = FeaturesOf(renderer, Features.Depth);
        var variant = new Variant(features, Surface.ShadowMap, Blends: false, WritesDepth(item), Stencil.Off, TextureShape: 0, clips);
        if (!_variants.Contains(variant))
            Prepare(item, variant, isWorld: false);
    }

    /// <summary>Characters show as silhouettes where they are hidden, as can whatever has a silhouette already.</summary>
    private bool PrepareSilhouettes(IEnumerable<Renderer> renderers, Deadline deadline)
    {
        SetSilhouetteState();
        var isDone = true;
        foreach (var renderer in renderers)
        {
            if (deadline.IsPast)
            {
                isDone = false;
                break;
            }
            if (renderer.IsDestroyed)
                continue;
            var canShowThrough =
                renderer is SkinnedMeshRenderer || renderer.GetComponentInParent<Silhouette>(includeInactive: true) is not null;
            if (renderer is not MeshRenderer { Mesh: not null } || !canShowThrough)
                continue;

            // Whoever shows through can take a plain, still thing in hand in play, such as a tool, which shows through with it.
            PrepareSilhouette(SilhouetteVariant(Sways(renderer)));
            PrepareSilhouette(SilhouetteVariant(sways: false));
        }
        Gl.DepthFunc(Gl.Less);
        Gl.DepthMask(1);
        return isDone;
    }

    private void PrepareSilhouette(in Variant variant)
    {
        if (_variants.Contains(variant))
            return;
        var program = ProgramFor(variant.Features);
        program.Use();
        SetCopies(SetMatrix(0, Matrix4x4.Identity));
        PrepareDraw(variant);
    }

    /// <summary>
    /// Sets the variant's program and state up as a draw of the item in it would, and draws the point, which the driver builds the
    /// variant for. The item's own uniforms are set, which the variant does not depend on.
    /// </summary>
    private void Prepare(in DrawItem item, in Variant variant, bool isWorld)
    {
        SetStencil(isWorld, item);
        var program = ProgramFor(variant.Features);
        program.Use();
        SetCopies(SetMatrix(0, Matrix4x4.Identity));
        SetSurface(program, item);
        SetState(item, variant.Features.HasFlag(Features.Depth), variant.Clips);
        if (variant.Features.HasFlag(Features.Textured) && TextureOf(item.Renderer) is { } texture)
            Gl.Bind(0, cache.Upload(texture));
        PrepareDraw(variant);
    }

    private void BeginPass(in PassUniforms pass, Features passFeatures, bool isWorld)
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
    private static void EndPass()
    {
        Gl.Disable(Gl.StencilTest);
        Gl.Disable(Gl.ClipDistance0);
    }

    private static Stencil SetStencil(bool isWorld, in DrawItem item)
    {
        if (isWorld)
        {
            Gl.StencilFunc(Gl.Always, item.Silhouette is null ? 0 : 1, 0xFF);
            Gl.StencilMask(item.Blends ? 0u : 0xFF);
        }
        return StencilOf(isWorld, item.Blends);
    }

    private static Stencil StencilOf(bool isWorld, bool blends) => !isWorld ? Stencil.Off : blends ? Stencil.Keeps : Stencil.Writes;

    /// <summary>
    /// The shaders that a renderer can be drawn with in a pass, with whether each blends: its own, and, in the world, the one that
    /// cuts it away, as the game cuts a building going up or a cliff that the camera goes into.
    /// </summary>
    private static IEnumerable<(Shader Shader, bool Blends)> LooksOf(Renderer renderer, bool isWorld)
    {
        var shader = renderer.SharedMaterial.Shader;
        foreach (var blends in BlendingsOf(renderer))
            yield return (shader, blends);
        if (isWorld && CutOf(renderer) is { } cut)
            yield return (cut, cut.Blend != BlendMode.Opaque || DrawQueue.AlphaOf(renderer) < 1f);
    }

    /// <summary>
    /// The shader that cuts a renderer away, picked by its own shader's family as the game picks it, for anything not cut yet but
    /// characters, which are never cut.
    /// </summary>
    private static Shader? CutOf(Renderer renderer) => renderer.SharedMaterial.Shader switch
    {
        _ when renderer is SkinnedMeshRenderer => null,
        { IsCrossSection: true } => null,
        { Name: var name } when name.Contains(Shaders.TextFamily) => Shaders.TextCrossSection,
        { Name: var name } when name.Contains("Sprite") || name.Contains("Particles") => Shaders.SpriteCrossSection,
        _ => Shaders.ToonCrossSection,
    };

    /// <summary>Whether a renderer is drawn blending, as its shader has it or while it fades, as characters do.</summary>
    private static IEnumerable<bool> BlendingsOf(Renderer renderer)
    {
        var blends = renderer.SharedMaterial.Shader.Blend != BlendMode.Opaque || DrawQueue.AlphaOf(renderer) < 1f;
        yield return blends;
        if (!blends && renderer is SkinnedMeshRenderer)
            yield return true;
    }

    /// <summary>What a mesh renderer draws: its mesh, or a skinned mesh in its pose, placed in the world already.</summary>
    private GpuMesh? MeshOf(Renderer renderer) => renderer switch
    {
        SkinnedMeshRenderer { Mesh: not null, Bones.Length: > 0 } skinned => cache.Get(skinned),
        MeshRenderer { Mesh: { } shape } => cache.Get(shape),
        _ => null,
    };

    /// <summary>A fading character still hides its own far side.</summary>
    private static bool WritesDepth(in DrawItem item) => !item.Blends || item.Renderer is SkinnedMeshRenderer;

    /// <summary>Which sides of a texture are powers of two.</summary>
    private static int ShapeOf(Texture? texture) =>
        texture is null ? 0 : (int.IsPow2(texture.Width) ? 1 : 0) | (int.IsPow2(texture.Height) ? 2 : 0);

    /// <summary>Times the draw that follows as the driver's building of its variant, if it is the variant's first.</summary>
    private FrameCosts.Timing? FirstOf(in Variant variant)
    {
        if (!_variants.Add(variant))
            return null;
        statistics.CountVariant();
        return FrameCosts.Time(FrameCost.Compiling);
    }

    /// <summary>Draws the point, which builds the variant set up if the driver has not seen it yet.</summary>
    private void PrepareDraw(in Variant variant)
    {
        using (FirstOf(variant))
            _point.Draw();
    }

    private static GpuMesh Point(uint copies)
    {
        var point = new GpuMesh(copies);
        point.Upload([default(MeshVertex)], [0, 0, 0], Gl.StaticDraw);
        return point;
    }

    /// <summary>
    /// Draws the marked solids once more, flat and see-through, only where something nearer hides them, and never twice on a pixel.
    /// </summary>
    private void DrawSilhouettes(ReadOnlySpan<DrawItem> items)
    {
        SetSilhouetteState();
        foreach (var item in items)
        {
            if (item is not { Silhouette: { } silhouette, Renderer: MeshRenderer { Mesh: not null } renderer })
                continue;
            var mesh = MeshOf(renderer)!;
            SetCopies(SetMatrices([item]));
            var variant = SilhouetteVariant(Sways(renderer));
            var program = ProgramFor(variant.Features);
            program.Use();
            program.Set(
                "uSurface",
                new Vector4(1f, 1f, 1f, silhouette.Color.A),
                silhouette.Color.Rgba with { W = SilhouetteShare },
                new Vector4(renderer.Resolve(ShaderProperty.Sway).X, 0f, 0f, 0f),
                new Vector4(0f, 1f, 1f, 0f),
                Vector4.Zero, Vector4.Zero, Vector4.Zero, Vector4.Zero, Vector4.Zero);
            Gl.FrontFace(item.IsMirrored ? Gl.CounterClockwise : Gl.Clockwise);
            using (FirstOf(variant))
                statistics.Count(mesh.Draw());
        }
        Gl.DepthFunc(Gl.Less);
        Gl.DepthMask(1);
    }

    private static void SetSilhouetteState()
    {
        Gl.Disable(Gl.ClipDistance0);
        Gl.StencilFunc(Gl.Greater, 1, 0xFF);
        Gl.StencilMask(0xFF);
        Gl.DepthFunc(Gl.Greater);
        Gl.Enable(Gl.Blending);
        Gl.Enable(Gl.Culling);
        Gl.DepthMask(0);
    }

    private static Variant SilhouetteVariant(bool sways) => new(
        Features.Unlit | (sways ? Features.Sways : 0),
        Surface.Picture, Blends: true, WritesDepth: false, Stencil.Silhouette, TextureShape: 0);

    private static bool Sways(Renderer renderer) => renderer.Resolve(ShaderProperty.Sway).X != 0f;

    private int DrawBatch(ReadOnlySpan<DrawItem> batch, GpuMesh? mesh, in CameraView view, Features passFeatures, Surface surface, Stencil stencil)
    {
        var (renderer, isDepthPass) = (batch[0].Renderer, passFeatures == Features.Depth);
        SetCopies(mesh is null ? SetMatrix(0, Matrix4x4.Identity) : SetMatrices(batch));
        var features = FeaturesOf(renderer, passFeatures);
        var program = ProgramFor(features);
        program.Use();
        var clips = batch[0].Shader.IsCrossSection;
        SetSurface(program, batch[0]);
        SetState(batch[0], isDepthPass, clips);
        var texture = features.HasFlag(Features.Textured) ? TextureOf(renderer) : null;
        if (texture is not null)
            Gl.Bind(0, cache.Get(texture));
        var variant = new Variant(features, surface, batch[0].Blends && !isDepthPass, WritesDepth(batch[0]), stencil, ShapeOf(texture), clips);
        if (mesh is null)
        {
            _geometry.Clear();
            foreach (var item in batch)
                ((GeneratedRenderer)item.Renderer).Generate(_geometry, view);
            _generated.Upload(_geometry.Vertices, _geometry.Indices, Gl.StreamDraw);
        }
        int triangles;
        using (FirstOf(variant))
            triangles = DrawShape(mesh, batch.Length, view, renderer, isDepthPass);
        if (!clips || isDepthPass || batch[0].Blends || batch[0].Shader.Kind != ShaderKind.Toon)
            return triangles;

        // The inside that the cut opens, solid: the far faces, darker, in the same variant.
        SetSurface(program, batch[0], inside: true);
        Gl.CullFace(Gl.Front);
        triangles += DrawShape(mesh, batch.Length, view, renderer, isDepthPass);
        Gl.CullFace(Gl.Back);
        return triangles;
    }

    /// <summary>Draws a batch's mesh, or the geometry generated for it.</summary>
    private int DrawShape(GpuMesh? mesh, int copies, in CameraView view, Renderer renderer, bool isDepthPass) => mesh switch
    {
        null => _generated.Draw(),
        { HasPatches: true } => mesh.DrawPatches(view, renderer.Transform.LocalToWorld, isDepthPass),
        _ => mesh.Draw(copies, isDepthPass),
    };

    /// <summary>Sets the places of a batch's copies; a skinned mesh's pose is in the world already.</summary>
    private int SetMatrices(ReadOnlySpan<DrawItem> batch)
    {
        if (batch[0].Renderer is SkinnedMeshRenderer { Bones.Length: > 0 })
            return SetMatrix(0, Matrix4x4.Identity);
        var count = 0;
        foreach (var item in batch)
            count = SetMatrix(count, item.Renderer.Transform.LocalToWorld);
        return count;
    }

    /// <summary>
    /// Sends the places of the next draw's first <paramref name="copies"/>, which each vertex reads as an attribute of its copy:
    /// the driver reads those once a copy, where a matrix picked from uniforms by the copy would cost it a gather vertex by vertex.
    /// </summary>
    private void SetCopies(int copies) => Gl.Upload(Gl.ArrayBuffer, cache.Copies, _rows.AsSpan(0, 3 * copies), Gl.StreamDraw);

    /// <summary>Fills a copy's slot and returns the next.</summary>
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

using static Tidehaven.Desktop.WorldVariants;

namespace Tidehaven.Desktop;

/// <summary>Draws a queue of renderers with the world shader, in as few calls as it can.</summary>
internal sealed unsafe class WorldPainter(
    WorldVariants variants, WorldSetup setup, WorldSilhouettes silhouettes, GpuCache cache, FrameStatistics statistics)
{
    private readonly GeometryBatch _geometry = new();
    private readonly GpuMesh _generated = new(cache.InstanceBuffer);

    /// <summary>Draws depth alone, of the faces turned away from the light: lit ground then never shadows itself.</summary>
    public void DrawDepth(DrawQueue queue, in CameraView view) =>
        Draw(queue, view, new PassUniforms(view), Features.Depth, TargetKind.ShadowMap, isWorld: false);

    /// <summary>Draws into a <paramref name="target"/>; the world's pass, with its silhouettes, is <paramref name="isWorld"/>.</summary>
    public void Draw(
        DrawQueue queue, in CameraView view, in PassUniforms pass, TargetKind target, bool isWorld = false, bool hasShadows = false) =>
        Draw(queue, view, pass, (hasShadows ? Features.Shadows : 0) | (pass.HasLamps ? Features.Lamps : 0), target, isWorld);

    private void Draw(DrawQueue queue, in CameraView view, in PassUniforms pass, Features passFeatures, TargetKind target, bool isWorld)
    {
        var items = queue.Items;
        if (items.IsEmpty)
            return;
        setup.BeginPass(pass, passFeatures, isWorld);

        // The stencil holds 1 where a silhouette's own surface is the nearest, which keeps its shape off itself.
        var marked = isWorld && queue.HasSilhouettes ? queue.Items : [];
        while (!items.IsEmpty)
        {
            // Before the sea, which then hides what of a swimmer is under water, and before anything translucent.
            if (!marked.IsEmpty && (items[0].Queue >= RenderQueues.Transparent || items[0].Shader.Kind == ShaderKind.Water))
            {
                silhouettes.Draw(marked);
                marked = [];
            }
            var stencil = WorldSetup.SetStencil(isWorld, items[0]);
            var mesh = cache.MeshOf(items[0].Renderer);
            var (count, limit) = (1, mesh is null ? items.Length : mesh.HasPatches ? 1 : Math.Min(items.Length, WorldSetup.MostInstances));
            while (count < limit && items[0].IsBatchedWith(items[count]))
                count++;
            var triangles = DrawBatch(items[..count], mesh, view, passFeatures, target, stencil);
            statistics.Count(triangles, isShadow: passFeatures == Features.Depth);
            items = items[count..];
        }
        if (!marked.IsEmpty)
            silhouettes.Draw(marked);
        WorldSetup.EndPass();
    }

    private int DrawBatch(
        ReadOnlySpan<DrawItem> batch, GpuMesh? mesh, in CameraView view, Features passFeatures, TargetKind target, Stencil stencil)
    {
        var (renderer, isDepthPass) = (batch[0].Renderer, passFeatures == Features.Depth);
        if (mesh is null)
            setup.SetOneInstance();
        else
            setup.SetInstances(batch);
        var features = FeaturesOf(renderer, passFeatures);
        var program = variants.ProgramFor(features);
        program.Use();
        var clips = batch[0].Shader.IsCrossSection;
        WorldSetup.SetSurface(program, batch[0]);
        WorldSetup.SetState(batch[0], isDepthPass, clips);
        var texture = features.HasFlag(Features.Textured) ? TextureOf(renderer) : null;
        if (texture is not null)
            Gl.Bind(0, cache.Get(texture));
        var variant = new Variant(
            features, target, batch[0].Blends && !isDepthPass, WritesDepth(batch[0]), stencil, ShapeOf(texture), clips);
        if (mesh is null)
        {
            _geometry.Clear();
            foreach (var item in batch)
                ((GeneratedRenderer)item.Renderer).Generate(_geometry, view);
            _generated.Upload(_geometry.Vertices, _geometry.Indices, Gl.StreamDraw);
        }
        int triangles;
        using (variants.TimeFirstDraw(variant))
            triangles = DrawShape(mesh, batch.Length, view, renderer, isDepthPass);
        if (!clips || isDepthPass || batch[0].Blends || batch[0].Shader.Kind != ShaderKind.Toon)
            return triangles;

        // The inside that the cut opens, solid: the far faces, darker, in the same variant.
        WorldSetup.SetSurface(program, batch[0], inside: true);
        Gl.CullFace(Gl.Front);
        triangles += DrawShape(mesh, batch.Length, view, renderer, isDepthPass);
        Gl.CullFace(Gl.Back);
        return triangles;
    }

    /// <summary>Draws a batch's mesh, or the geometry generated for it.</summary>
    private int DrawShape(GpuMesh? mesh, int instances, in CameraView view, Renderer renderer, bool isDepthPass) => mesh switch
    {
        null => _generated.Draw(),
        { HasPatches: true } => mesh.DrawPatches(view, renderer.Transform.LocalToWorld, isDepthPass),
        _ => mesh.Draw(instances, isDepthPass),
    };
}

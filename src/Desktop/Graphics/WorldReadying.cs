using static Tidehaven.Desktop.WorldVariants;

namespace Tidehaven.Desktop;

/// <summary>
/// Readies the world shader's variants ahead of their first sight: each is drawn once, on no pixel, with the state of the real
/// draw, and only if this window has not drawn it yet; each texture is uploaded once. Past its deadline it stops before the next
/// renderer and says so: called again, it goes on where it stopped.
/// </summary>
internal sealed class WorldReadying(WorldVariants variants, WorldSetup setup, GpuCache cache)
{
    /// <summary>One triangle of no size, which sets a variant up for the driver and covers no pixel.</summary>
    private readonly GpuMesh _point = Point(cache.InstanceBuffer);

    /// <summary>
    /// Readies every variant that <paramref name="renderers"/> can be drawn in by such a pass into a <paramref name="target"/>,
    /// with or without shadows and lamps as the world can have them, and, in the world's pass, their silhouettes.
    /// </summary>
    public bool Ready(IEnumerable<Renderer> renderers, TargetKind target, bool isWorld, bool canShadow, bool canLight, Deadline deadline)
    {
        setup.BeginPass(default, 0, isWorld);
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
                foreach (var (shader, blends) in ShadingsOf(renderer, isWorld))
                {
                    var features = FeaturesOf(renderer, lighting, shader);
                    var item = new DrawItem(renderer, 1f, blends, false, renderer.SharedMaterial.RenderQueue, 0f, 0);
                    var variant = new Variant(
                        features, target, blends, WritesDepth(item), StencilOf(isWorld, blends), ShapeOf(texture), shader.IsCrossSection);
                    if (!variants.IsBuilt(variant))
                        Ready(item, variant, isWorld);
                }
            }
        }
        var isDone = !isWorld || ReadySilhouettes(renderers, deadline);
        WorldSetup.EndPass();
        return isDone;
    }

    /// <summary>
    /// As <see cref="Ready(IEnumerable{Renderer}, TargetKind, bool, bool, bool, Deadline)"/> for the sun's depth picture, with the
    /// shaders that cast a shadow.
    /// </summary>
    public bool ReadyDepth(IEnumerable<Renderer> renderers, Deadline deadline)
    {
        setup.BeginPass(default, Features.Depth, isWorld: false);
        foreach (var renderer in renderers)
        {
            if (deadline.IsPast)
                return Stopped();
            if (renderer.IsDestroyed)
                continue;

            // Cut away, a thing that casts no shadow may cast one, as a plain unlit thing cut with the lit cut does.
            var own = renderer.SharedMaterial.Shader;
            if (DrawQueue.Casts(renderer, own))
                ReadyDepth(renderer, clips: own.IsCrossSection);
            if (CutOf(renderer) is { } cut && DrawQueue.Casts(renderer, cut))
                ReadyDepth(renderer, clips: true);
        }
        WorldSetup.EndPass();
        return true;
    }

    private static bool Stopped()
    {
        WorldSetup.EndPass();
        return false;
    }

    private void ReadyDepth(Renderer renderer, bool clips)
    {
        var item = new DrawItem(renderer, 1f, false, false, 0, 0f, 0);
        var features = FeaturesOf(renderer, Features.Depth);
        var variant = new Variant(features, TargetKind.ShadowMap, Blends: false, WritesDepth(item), Stencil.Off, TextureShape: 0, clips);
        if (!variants.IsBuilt(variant))
            Ready(item, variant, isWorld: false);
    }

    /// <summary>
    /// Sets the variant's program and state up as a draw of the item in it would, and draws the point, which the driver builds the
    /// variant for. The item's own uniforms are set, which the variant does not depend on.
    /// </summary>
    private void Ready(in DrawItem item, in Variant variant, bool isWorld)
    {
        WorldSetup.SetStencil(isWorld, item);
        var program = Use(variant);
        WorldSetup.SetSurface(program, item);
        WorldSetup.SetState(item, variant.Features.HasFlag(Features.Depth), variant.Clips);
        if (variant.Features.HasFlag(Features.Textured) && TextureOf(item.Renderer) is { } texture)
            Gl.Bind(0, cache.Upload(texture));
        Build(variant);
    }

    /// <summary>
    /// Readies the silhouette variants of <paramref name="renderers"/> in the silhouettes' own state. Says whether it readied them
    /// all before the <paramref name="deadline"/>.
    /// </summary>
    private bool ReadySilhouettes(IEnumerable<Renderer> renderers, Deadline deadline)
    {
        WorldSilhouettes.SetState();
        var isDone = true;
        foreach (var renderer in renderers)
        {
            if (deadline.IsPast)
            {
                isDone = false;
                break;
            }
            if (renderer.IsDestroyed || !WorldSilhouettes.CanShowThrough(renderer))
                continue;

            // Whoever shows through can take a plain, still thing in hand in play, such as a tool, which shows through with it.
            ReadySilhouette(WorldSilhouettes.VariantOf(Sways(renderer)));
            ReadySilhouette(WorldSilhouettes.VariantOf(sways: false));
        }
        WorldSilhouettes.EndState();
        return isDone;
    }

    private void ReadySilhouette(in Variant variant)
    {
        if (variants.IsBuilt(variant))
            return;
        Use(variant);
        Build(variant);
    }

    /// <summary>Uses the variant's program for a draw of one instance.</summary>
    private GlProgram Use(in Variant variant)
    {
        var program = variants.ProgramFor(variant.Features);
        program.Use();
        setup.SetOneInstance();
        return program;
    }

    /// <summary>Draws the point, which builds the variant set up if the driver has not seen it yet.</summary>
    private void Build(in Variant variant)
    {
        using (variants.TimeFirstDraw(variant))
            _point.Draw();
    }

    private static GpuMesh Point(uint instances)
    {
        var point = new GpuMesh(instances);
        point.Upload([default(MeshVertex)], [0, 0, 0], Gl.StaticDraw);
        return point;
    }
}

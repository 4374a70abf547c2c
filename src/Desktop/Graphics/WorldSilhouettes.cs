using static Tidehaven.Desktop.WorldVariants;

namespace Tidehaven.Desktop;

/// <summary>
/// Draws characters, and whatever has a <see cref="Silhouette"/>, once more where something nearer hides them: flat, see-through
/// and never twice on a pixel. The world's pass has them drawn before the sea and anything translucent; <see cref="WorldReadying"/>
/// readies their variants.
/// </summary>
internal sealed unsafe class WorldSilhouettes(WorldVariants variants, WorldSetup setup, GpuCache cache, FrameStatistics statistics)
{
    /// <summary>How much of a silhouette is its own colour; the rest is the colours of what it is made of, which tell who it is.</summary>
    private const float SilhouetteShare = 0.9f;

    /// <summary>Draws the silhouettes of the marked solids among <paramref name="items"/>.</summary>
    public void Draw(ReadOnlySpan<DrawItem> items)
    {
        SetState();
        foreach (var item in items)
        {
            if (item is not { Silhouette: { } silhouette, Renderer: MeshRenderer { Mesh: not null } renderer })
                continue;
            var mesh = cache.MeshOf(renderer)!;
            setup.SetInstances([item]);
            var variant = VariantOf(Sways(renderer));
            var program = variants.ProgramFor(variant.Features);
            program.Use();
            program.Set(
                "uSurface",
                new Vector4(1f, 1f, 1f, silhouette.Color.A),
                silhouette.Color.Rgba with { W = SilhouetteShare },
                new Vector4(renderer.Resolve(ShaderProperty.Sway).X, 0f, 0f, 0f),
                new Vector4(0f, 1f, 1f, 0f),
                Vector4.Zero, Vector4.Zero, Vector4.Zero, Vector4.Zero, Vector4.Zero);
            Gl.FrontFace(item.IsMirrored ? Gl.CounterClockwise : Gl.Clockwise);
            using (variants.TimeFirstDraw(variant))
                statistics.Count(mesh.Draw());
        }
        EndState();
    }

    /// <summary>
    /// Whether a renderer can show as a silhouette where it is hidden: characters can, as can whatever has a silhouette already.
    /// </summary>
    public static bool CanShowThrough(Renderer renderer) =>
        renderer is MeshRenderer { Mesh: not null }
        && (renderer is SkinnedMeshRenderer || renderer.GetComponentInParent<Silhouette>(includeInactive: true) is not null);

    /// <summary>
    /// Draws only where something nearer hides the solid and the stencil is clear: its own surface and each silhouette drawn mark
    /// it, so that none shows over itself or twice on a pixel.
    /// </summary>
    public static void SetState()
    {
        Gl.Disable(Gl.ClipDistance0);
        Gl.StencilFunc(Gl.Greater, 1, 0xFF);
        Gl.StencilMask(0xFF);
        Gl.DepthFunc(Gl.Greater);
        Gl.Enable(Gl.Blending);
        Gl.Enable(Gl.Culling);
        Gl.DepthMask(0);
    }

    public static void EndState()
    {
        Gl.DepthFunc(Gl.Less);
        Gl.DepthMask(1);
    }

    /// <summary>The variant that a silhouette is drawn in, of a swaying thing or a still one.</summary>
    public static Variant VariantOf(bool sways) => new(
        Features.Unlit | (sways ? Features.Sways : 0),
        TargetKind.Picture, Blends: true, WritesDepth: false, Stencil.Silhouette, TextureShape: 0);
}

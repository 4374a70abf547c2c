using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tidehaven.Desktop;

/// <summary>A renderer that has passed culling, with what decides its turn, and the silhouette it shows as where it is hidden.</summary>
internal readonly record struct DrawItem(
    Renderer Renderer, float Alpha, bool Blends, bool IsMirrored, int Queue, float Rank, int Batch, Silhouette? Silhouette = null)
{
    public Shader Shader => Renderer.SharedMaterial.Shader;

    /// <summary>Whether the next item can go into the same draw call.</summary>
    public bool IsBatchedWith(in DrawItem next)
    {
        var (a, b) = (Renderer, next.Renderer);
        if (!ReferenceEquals(a.SharedMaterial, b.SharedMaterial) || a.HasOverrides || b.HasOverrides || Alpha != next.Alpha
            || Silhouette != next.Silhouette)
            return false;
        return a.ReceivesShadows == b.ReceivesShadows && IsMirrored == next.IsMirrored && (a, b) switch
        {
            (GeneratedRenderer first, GeneratedRenderer second) => ReferenceEquals(first.Texture, second.Texture),
            (SkinnedMeshRenderer, _) or (_, SkinnedMeshRenderer) => false,
            (MeshRenderer first, MeshRenderer second) => ReferenceEquals(first.Mesh, second.Mesh) && first.Mesh!.Bones is null,
            _ => false,
        };
    }
}

/// <summary>Culls the world's renderers for one pass and puts them in drawing order.</summary>
internal sealed class DrawQueue
{
    private const float MinShadowAlpha = 0.5f;

    /// <summary>Things smaller than this cast a shadow of a pixel or two.</summary>
    private const float MinShadowSize = 0.3f;

    private readonly List<DrawItem> _items = [];
    private readonly Dictionary<Renderer, Silhouette> _hidden = [];

    public ReadOnlySpan<DrawItem> Items => CollectionsMarshal.AsSpan(_items);

    /// <summary>Whether some solid item is to show as a silhouette where something covers it.</summary>
    public bool HasSilhouettes { get; private set; }

    /// <summary>Whether anything in the queue has hard edges.</summary>
    public bool HasSolids => _items.Exists(static item => !item.Blends);

    public void CollectVisible(Camera camera, in CameraView view) => Collect(camera, view, castersOnly: false);

    /// <summary>As <see cref="CollectVisible"/>, marking the renderers of every silhouette that something covers in this view.</summary>
    public void CollectWorld(Camera camera, in CameraView view)
    {
        _hidden.Clear();
        foreach (var silhouette in RenderScene.Current.Silhouettes)
        {
            if (silhouette.CoverIn(view, camera.CullingMask) is null)
                continue;
            foreach (var renderer in silhouette.Renderers)
                _hidden[renderer] = silhouette;
        }
        Collect(camera, view, castersOnly: false);
        _hidden.Clear();
    }

    public void CollectCasters(Camera camera, in CameraView sunView) => Collect(camera, sunView, castersOnly: true);

    /// <summary>Collects the particles that live in screens, which fade with the groups above them.</summary>
    public void CollectScreenParticles()
    {
        _items.Clear();
        foreach (var renderer in RenderScene.Current.Renderers)
        {
            if (renderer is not ParticleSystem { IsInScreen: true, ParticleCount: > 0 })
                continue;
            var alpha = AlphaOf(renderer);
            for (var node = renderer.Transform; node is not null; node = node.Parent)
                alpha *= node.GetComponent<CanvasGroup>()?.Alpha ?? 1f;
            if (alpha > 0f)
                _items.Add(new DrawItem(renderer, alpha, true, false, renderer.SharedMaterial.RenderQueue, 0f, 0));
        }
        Sort();
    }

    internal static float AlphaOf(Renderer renderer) =>
        Maths.Clamp01(renderer.Resolve(ShaderProperty.Color, Vector4.One).W * renderer.Resolve(ShaderProperty.Alpha, Vector4.One).X);

    internal static bool Casts(Renderer renderer) => Casts(renderer, renderer.SharedMaterial.Shader);

    /// <summary>Whether a renderer casts a shadow when drawn with <paramref name="shader"/>.</summary>
    internal static bool Casts(Renderer renderer, Shader shader) =>
        renderer is MeshRenderer { CastsShadows: true } && shader.Kind == ShaderKind.Toon
        && (shader.Blend == BlendMode.Opaque || renderer is SkinnedMeshRenderer);

    private void Collect(Camera camera, in CameraView view, bool castersOnly)
    {
        _items.Clear();
        HasSilhouettes = false;
        foreach (var renderer in RenderScene.Current.Renderers)
        {
            if (!camera.Draws(renderer.Object.Layer) || (castersOnly && !Casts(renderer)))
                continue;
            var drawn = renderer switch
            {
                MeshRenderer { Mesh: not null } => renderer.Bounds,
                GeneratedRenderer generated and not ParticleSystem { IsInScreen: true } => generated.DrawnBounds,
                _ => null,
            };
            if (drawn is not { } bounds || !view.Sees(bounds) || bounds.Size.Length() <= (castersOnly ? MinShadowSize : 0f))
                continue;
            var alpha = AlphaOf(renderer);
            if (alpha > (castersOnly ? MinShadowAlpha : 0f))
                Add(renderer, castersOnly ? 1f : alpha, Vector3.Dot(bounds.Center - view.Position, view.Forward));
        }
        Sort();
    }

    private void Add(Renderer renderer, float alpha, float depth)
    {
        var (material, mesh) = (renderer.SharedMaterial, (renderer as MeshRenderer)?.Mesh);
        var blends = material.Shader.Blend != BlendMode.Opaque || alpha < 1f;
        var queue = blends && material.RenderQueue == RenderQueues.Opaque ? RenderQueues.Transparent : material.RenderQueue;

        // Solids go from small to large and water last, so that ground and sea skip the pixels already covered.
        var rank = blends ? -depth : material.Shader.Kind == ShaderKind.Water ? float.MaxValue : mesh?.Bounds.Size.Length() ?? 0f;
        var isMirrored = mesh is not null && renderer.Transform.LocalToWorld.GetDeterminant() < 0f;
        var batch = RuntimeHelpers.GetHashCode(material) ^ RuntimeHelpers.GetHashCode(mesh);
        var silhouette = !blends && mesh is not null ? _hidden.GetValueOrDefault(renderer) : null;
        HasSilhouettes |= silhouette is not null;
        _items.Add(new DrawItem(renderer, alpha, blends, isMirrored, queue, rank, batch, silhouette));
    }

    private void Sort() => _items.Sort(static (a, b) =>
        (a.Queue, a.Renderer.SortingOrder, a.Rank, a.Batch).CompareTo((b.Queue, b.Renderer.SortingOrder, b.Rank, b.Batch)));
}

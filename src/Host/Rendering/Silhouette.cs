namespace Tidehaven.Host;

/// <summary>
/// While enabled, the renderers on its object and below it are drawn as a flat, see-through shape wherever solid scenery hides
/// them from the main camera, so that whoever must stay in sight never vanishes behind a tree or a cliff.
/// </summary>
public sealed class Silhouette : Component
{
    /// <summary>The points whose view is tested, as shares of <see cref="Height"/> above the object's place.</summary>
    private static readonly float[] Heights = [0.2f, 0.5f, 0.8f];

    private readonly List<Renderer> _renderers = [];

    /// <summary>A deep ink blue, not quite opaque: what covers the object still reads through it.</summary>
    public Color Color { get; set; } = new(0.18f, 0.17f, 0.38f, 0.8f);

    /// <summary>How tall the object stands above its place.</summary>
    public float Height { get; set; } = 2f;

    /// <summary>The renderers that the silhouette is made of, gathered afresh on each call.</summary>
    public ReadOnlySpan<Renderer> Renderers
    {
        get
        {
            _renderers.Clear();
            GetComponentsInChildren(_renderers);
            return System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_renderers);
        }
    }

    /// <summary>The solid renderer that hides some of this object in the view, if any: then its silhouette is to be drawn.</summary>
    public Renderer? CoverIn(in CameraView view, int cullingMask = Layers.Everything)
    {
        foreach (var share in Heights)
        {
            if (RenderScene.Current.Cover(view, Transform.Position + Vector3.UnitY * (Height * share), cullingMask, Transform) is { } cover)
                return cover;
        }
        return null;
    }

    protected override void OnEnable() => RenderScene.Current.Add(this);

    protected override void OnDisable() => RenderScene.Current.Remove(this);
}

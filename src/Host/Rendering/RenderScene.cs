using System.Runtime.InteropServices;

namespace Tidehaven.Host;

/// <summary>Everything there is to draw in the running world, and the frustum test behind the visibility hooks.</summary>
public sealed class RenderScene : WorldSystem
{
    private readonly List<Renderer> _renderers = [];
    private readonly List<Camera> _cameras = [];
    private readonly List<Light> _lights = [];
    private readonly List<Silhouette> _silhouettes = [];
    private readonly List<Watcher> _watchers = [];
    private readonly List<(CameraView View, int Mask)> _views = [];

    /// <summary>How far short of a point a cover must be.</summary>
    private const float CoverMargin = 0.3f;

    public static RenderScene Current => World.Current.System<RenderScene>();

    /// <summary>Set by a window. Work that only shows in the picture is skipped without it.</summary>
    public bool IsPresented { get; set; }

    /// <summary>
    /// Set by a window until its first picture is shown: painting ahead and readying wait for it, so as not to delay that picture.
    /// </summary>
    public bool AwaitsFirstPicture { get; set; }

    /// <summary>The enabled renderers, in no particular order.</summary>
    public ReadOnlySpan<Renderer> Renderers => CollectionsMarshal.AsSpan(_renderers);

    /// <summary>The enabled cameras, in the order in which they draw.</summary>
    public ReadOnlySpan<Camera> Cameras => CollectionsMarshal.AsSpan(_cameras);

    public ReadOnlySpan<Light> Lights => CollectionsMarshal.AsSpan(_lights);

    /// <summary>The enabled silhouettes, in no particular order.</summary>
    public ReadOnlySpan<Silhouette> Silhouettes => CollectionsMarshal.AsSpan(_silhouettes);

    public Light? Sun => _lights.FindLast(static light => light.Kind == LightKind.Sun);

    private Drawables? _asked;

    // Asked before the first picture: found once it has been shown, so that the search does not delay it.
    private bool _isAskedPending;

    internal Camera? MainCamera { get => field.OrNull(); set; }
    internal WorldBend? WorldBend { get; set; }

    protected internal override void AfterDraw()
    {
        _watchers.RemoveAll(static watcher => watcher.Component.IsDestroyed);
        _views.Clear();
        foreach (var camera in _cameras)
            _views.Add((camera.View, camera.CullingMask));

        // A hook may create more watchers; they are taken along.
        for (var i = 0; i < _watchers.Count; i++)
        {
            var watcher = _watchers[i];
            if (watcher.Component.IsDestroyed)
                continue;
            var renderer = watcher.Renderer = watcher.Renderer.OrNull() ?? watcher.Component.GetComponent<Renderer>();
            var isVisible = renderer is { IsActiveAndEnabled: true } && AnyViewSees(renderer);
            if (isVisible == watcher.IsVisible)
                continue;
            watcher.IsVisible = isVisible;
            watcher.Component.Call(isVisible ? Hook.OnBecameVisible : Hook.OnBecameInvisible);
        }
    }

    /// <summary>
    /// Asks the window to ready, at its next drawn frame, every way of drawing what the world holds or can make from what it holds,
    /// so that none is first built in play. That frame takes long: ask while the screen is covered, once the level is built, and
    /// before <see cref="Application.GiveBackMemory"/>, which then takes back what finding them throws away. Asked before the
    /// window's first picture, it waits for that, and is then spread over frames, since nothing covers the screen by then.
    /// </summary>
    public void AskReadying()
    {
        if (!IsPresented)
            return;
        _isAskedPending = AwaitsFirstPicture;
        _asked = AwaitsFirstPicture ? null : Drawables.Of(World.Current, isCovered: true);
    }

    /// <summary>What the window is to ready, if <see cref="AskReadying"/> has been called, and the request taken.</summary>
    public Drawables? TakeReadying()
    {
        if (AwaitsFirstPicture)
            return null;
        if (_isAskedPending)
            (_asked, _isAskedPending) = (Drawables.Of(World.Current, isCovered: false), false);
        var asked = _asked;
        _asked = null;
        return asked;
    }

    internal void Watch(Component component) => _watchers.Add(new Watcher(component));

    internal void Add(Renderer renderer)
    {
        renderer.SceneIndex = _renderers.Count;
        _renderers.Add(renderer);
    }

    internal void Remove(Renderer renderer)
    {
        if (renderer.SceneIndex < 0)
            return;
        var last = _renderers[renderer.SceneIndex] = _renderers[^1];
        last.SceneIndex = renderer.SceneIndex;
        renderer.SceneIndex = -1;
        _renderers.RemoveAt(_renderers.Count - 1);
    }

    internal void Add(Camera camera) =>
        _cameras.Insert(camera.IsMain ? 0 : _cameras.FindLastIndex(other => other.IsMain || other.Depth <= camera.Depth) + 1, camera);

    internal void Remove(Camera camera) => _cameras.Remove(camera);

    internal void Add(Light light) => _lights.Add(light);

    internal void Add(Silhouette silhouette) => _silhouettes.Add(silhouette);

    internal void Remove(Silhouette silhouette) => _silhouettes.Remove(silhouette);

    internal void Remove(Light light) => _lights.Remove(light);

    internal Bend BendFor(Camera camera) =>
        WorldBend is not null && camera.GetComponent<CameraBend>() is { Enabled: true } ? WorldBend.Bend : default;

    internal bool Sees(Renderer renderer)
    {
        foreach (var camera in _cameras)
        {
            if (camera.Draws(renderer.Object.Layer) && camera.View.Sees(renderer.Bounds))
                return true;
        }
        return false;
    }

    /// <summary>
    /// The solid renderer nearest to the eye that hides <paramref name="point"/> in <paramref name="view"/>, leaving out those on
    /// <paramref name="except"/> and below it. Only opaque toon meshes count, as drawn: bent, and not while they fade.
    /// </summary>
    public Renderer? Cover(in CameraView view, Vector3 point, int cullingMask = Layers.Everything, Transform? except = null)
    {
        var bend = view.Bend;
        var toPoint = bend.Apply(point) - view.Position;
        var direction = Vector3.Normalize(toPoint);

        // What lies at the point itself, such as the ground under a foot, is no cover.
        var nearest = toPoint.Length() - CoverMargin;
        Renderer? cover = null;
        foreach (var renderer in _renderers)
        {
            if (renderer is not MeshRenderer { Mesh: { Version: 0 } mesh } || renderer is SkinnedMeshRenderer
                || !renderer.SharedMaterial.Shader.IsSolid
                || (cullingMask & 1 << renderer.Object.Layer) == 0)
                continue;
            var box = bend.Apply(renderer.Bounds);
            if (!Extent.Of(box.Min, box.Max).Clip(view.Position, direction, out var enter, out var leave, out _) || leave < 0f
                || enter > nearest || (except is not null && renderer.Transform.IsChildOf(except))
                || renderer.Resolve(ShaderProperty.Color, Vector4.One).W * renderer.Resolve(ShaderProperty.Alpha, Vector4.One).X < 1f
                || !Matrix4x4.Invert(renderer.Transform.LocalToWorld, out var toLocal))
                continue;

            // As drawn, it sits lower by about the bend of its middle; raising the sight line as much meets it unbent.
            var lift = Vector3.UnitY * (bend.Curvature * Vector2.DistanceSquared(renderer.Bounds.Center.XZ, bend.Pivot));
            var localDirection = Vector3.TransformNormal(direction, toLocal);
            var scale = localDirection.Length();
            if (mesh.SightTree.Raycast(Vector3.Transform(view.Position + lift, toLocal), localDirection / scale, nearest * scale, out var along))
                (nearest, cover) = (along / scale, renderer);
        }
        return cover;
    }

    private bool AnyViewSees(Renderer renderer)
    {
        foreach (ref readonly var entry in CollectionsMarshal.AsSpan(_views))
        {
            if ((entry.Mask & 1 << renderer.Object.Layer) != 0 && entry.View.Sees(renderer.Bounds))
                return true;
        }
        return false;
    }

    /// <summary>A component with visibility hooks. Only the renderers beside these are tested each frame.</summary>
    private sealed class Watcher(Component component)
    {
        public Component Component => component;
        public Renderer? Renderer { get; set; }
        public bool IsVisible { get; set; }
    }
}

using System.Runtime.InteropServices;

namespace Tidehaven.Host;

/// <summary>Everything there is to draw in the running world, and the frustum test behind the visibility hooks.</summary>
public sealed class RenderScene : WorldSystem
{
    private readonly List<Renderer> _renderers = [];
    private readonly List<Camera> _cameras = [];
    private readonly List<Light> _lights = [];
    private readonly List<Watcher> _watchers = [];
    private readonly List<(CameraView View, int Mask)> _views = [];

    public static RenderScene Current => World.Current.System<RenderScene>();

    /// <summary>Set by a window. Work that only shows in the picture is skipped without it.</summary>
    public bool IsPresented { get; set; }

    /// <summary>The enabled renderers, in no particular order.</summary>
    public ReadOnlySpan<Renderer> Renderers => CollectionsMarshal.AsSpan(_renderers);

    /// <summary>The enabled cameras, in the order in which they draw.</summary>
    public ReadOnlySpan<Camera> Cameras => CollectionsMarshal.AsSpan(_cameras);

    public ReadOnlySpan<Light> Lights => CollectionsMarshal.AsSpan(_lights);

    public Light? Sun => _lights.FindLast(static light => light.Kind == LightKind.Sun);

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

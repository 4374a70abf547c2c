namespace Tidehaven.Desktop;

/// <summary>Draws the running world: the main camera, then the cameras over it, then the screens.</summary>
internal sealed unsafe class FramePainter
{
    /// <summary>The depth range of particles in screens, in pixels.</summary>
    private const float ScreenDepth = 10000f;

    private readonly GpuCache _cache;
    private readonly DrawQueue _queue = new();
    private readonly RenderTarget _scene = new();
    private readonly RenderTarget _spare = new();
    private readonly ShadowMap _shadows = new();
    private readonly WorldPainter _world;
    private readonly PicturePainter _pictures;
    private readonly CanvasPainter _canvases;
    // Made when a window first has bars, which a window of the game's own shape never has.
    private BarPainter? _bars;

    /// <summary>How long a frame spends on readying drawables that it may spread over frames.</summary>
    private static readonly TimeSpan PreparationPerFrame = TimeSpan.FromMilliseconds(6);

    /// <summary>Whether the programs that every level uses have been readied.</summary>
    private bool _hasPreparedCommon;

    /// <summary>What is still being readied, a little in each frame.</summary>
    private Drawables? _preparing;

    public FramePainter()
    {
        _cache = new GpuCache(Statistics);
        _world = new WorldPainter(_cache, Statistics);
        _pictures = new PicturePainter(_cache, Statistics);
        _canvases = new CanvasPainter(Statistics);
        Gl.BlendFunc(Gl.One, Gl.OneMinusSourceAlpha);
    }

    public FrameStatistics Statistics { get; } = new();

    /// <summary>What it holds in video memory, with a <paramref name="snapshot"/> drawn into besides its own pictures.</summary>
    public GpuMemory Memory(RenderTarget snapshot)
    {
        var (textures, meshes) = (_cache.Textures, _cache.Meshes);
        var (count, bytes) = (textures.Count + _canvases.Pages + 1,
            textures.Bytes + _canvases.PageBytes + ShadowMap.Bytes);
        foreach (var holding in new[] { _scene.Holding, _spare.Holding, snapshot.Holding, _bars?.Holding ?? default })
            (count, bytes) = (count + holding.Count, bytes + holding.Bytes);
        return new GpuMemory(count, bytes, meshes.Count, meshes.Bytes);
    }

    /// <summary>The UI's draw list, whose pictures are painted on workers.</summary>
    public UIDrawList Canvases => _canvases.List;

    /// <summary>
    /// Draws the frame into <paramref name="output"/>, a part of a framebuffer of the <paramref name="whole"/> size, and fills the
    /// bars beside it, if any, with the picture, blurred.
    /// </summary>
    public void Draw(Destination output, Vector2Int whole)
    {
        Statistics.Reset();
        _canvases.List.Clear();
        _canvases.List.BeginFrame();
        output.Bind();
        Gl.ClearTo(Color.Black);

        // The bars come first, from the last copies of the picture, and the picture is copied for the next once it is finished.
        var bars = output.Area.Size != (Vector2)whole ? _bars ??= new BarPainter(Statistics) : null;
        if (bars is null)
            _bars?.Forget();
        bars?.Fill(output.Area, whole);

        // Before any picture of the frame, which covers whatever preparing leaves in the window. Behind a cover it is done at
        // once; otherwise a little in each frame, so that no frame stops the clock for long.
        if (RenderScene.Current.TakePreparation() is { } drawables)
        {
            _preparing = drawables;
            _cache.BeginPreparation();
        }
        if (_preparing is { } preparing)
        {
            if (Prepare(preparing, output, preparing.IsCovered ? default : Deadline.In(PreparationPerFrame)))
                _preparing = null;
            output.Bind();
        }

        // Every canvas of the frame is added, and its pictures sent, before the first is drawn: see CanvasPainter.Upload.
        var cameras = RenderScene.Current.Cameras;
        foreach (var camera in cameras)
            _canvases.List.AddCanvases(camera);
        _canvases.List.AddScreenCanvases();
        _canvases.Upload();

        for (var i = 0; i < cameras.Length; i++)
        {
            var (camera, destination) = (cameras[i], output.Part(cameras[i].Viewport));
            if (camera.IsMain)
                DrawWorld(camera, destination);
            _canvases.Draw(i, destination, _scene);
            if (!camera.IsMain)
                DrawOverlay(camera, destination);
        }
        _canvases.Draw(cameras.Length, output, _scene);

        _queue.CollectScreenParticles();
        var half = Screen.Size / 2f;
        DrawOver(
            output, new CameraView(new Vector3(half, 0f), Quaternion.Identity, CameraView.Orthographic(half, -ScreenDepth, ScreenDepth)));
        bars?.Copy(output.Area, whole);
        _cache.EndFrame();
    }

    private void DrawWorld(Camera camera, Destination destination)
    {
        var view = camera.View;
        var pass = PassUniforms.OfWorld(view, camera.Focus);
        var shadowSun = Quality.Shadows && RenderScene.Current.Sun is { ShadowStrength: > 0f, Intensity: > 0f } sun ? sun : null;
        if (shadowSun is not null)
            pass.ToShadow = _shadows.Draw(_world, camera, shadowSun);

        _queue.CollectWorld(camera, view);
        _scene.Sized(Quality.RenderSize).Bind();
        Gl.ClearTo((RenderSettings.Fog ? RenderSettings.FogColor : camera.Background).WithAlpha(1f));
        _world.Draw(_queue, view, pass, Surface.Picture, isWorld: true, hasShadows: shadowSun is not null);

        var picture = _scene;
        if (camera.GetComponent<IImageEffect>() is Component { Enabled: true } and IImageEffect effect
            && effect.PrepareImagePass() is { } grading)
        {
            _pictures.Grade(_scene, _spare.Sized(_scene.Size), grading);
            picture = _spare;
        }
        _pictures.Smooth(picture, destination, blends: false);
    }

    private void DrawOverlay(Camera camera, Destination destination)
    {
        var view = camera.View;
        _queue.CollectVisible(camera, view);
        if (!_queue.HasSolids)
        {
            DrawOver(destination, view);
            return;
        }

        // Models go by way of a clear picture, to have their edges smoothed like the world's.
        _spare.Sized(Quality.RenderSize).Bind();
        Gl.ClearTo(Color.Clear);
        _world.Draw(_queue, view, new PassUniforms(view), Surface.Picture);
        _pictures.Smooth(_spare, destination, blends: true);
    }

    private void DrawOver(Destination destination, in CameraView view)
    {
        if (_queue.Items.IsEmpty)
            return;
        destination.Bind();
        Gl.DepthMask(1);
        Gl.Clear(Gl.DepthBit);
        _world.Draw(_queue, view, new PassUniforms(view), SurfaceOf(destination));
    }

    private static Surface SurfaceOf(Destination destination) => destination.Framebuffer == 0 ? Surface.Window : Surface.Picture;

    /// <summary>
    /// Has the driver build, now, every variant that the world can draw in play: each renderer in each pass of each camera that
    /// can show it, with shadows and without, as the settings can have them, with lamps if there are any; and, the first time,
    /// the variants of the passes over whole pictures and of the UI's blur. Each is drawn once on no pixel, with the state of the
    /// real draw: the driver builds a program's code again for each state that its code depends on. Past the
    /// <paramref name="deadline"/> it stops and says so; called again, it goes on where it stopped.
    /// </summary>
    private bool Prepare(Drawables drawables, Destination output, Deadline deadline)
    {
        var cameras = drawables.Cameras;
        bool Shows(Renderer renderer, bool isMain) =>
            cameras.Any(camera => camera.IsMain == isMain && camera.Draws(renderer.Object.Layer));
        var world = drawables.Renderers.Where(renderer => !IsInScreen(renderer) && Shows(renderer, isMain: true)).ToList();
        // A camera over the world can change what it shows, as the UI's does for a scene: what no camera shows now is for those.
        var over = drawables.Renderers
            .Where(renderer => !IsInScreen(renderer) && (Shows(renderer, isMain: false) || !Shows(renderer, isMain: true)))
            .ToList();
        var canShadow = drawables.Lights.Any(static light => light is { Kind: LightKind.Sun, ShadowStrength: > 0f });
        var canLight = drawables.Lights.Any(static light => light.Kind == LightKind.Point);

        // A level's ground and merged meshes take many milliseconds to send, which the first picture after the cover would spend.
        // Uncovered, each waits for its first draw: a single upload can outlast a frame's share of preparing.
        if (drawables.IsCovered)
            UploadShown(drawables.Renderers);

        if (canShadow && !_shadows.Prepare(_world, world, deadline))
            return false;
        // The spare picture is of the scene's kind, so the scene's readies its variants too, and it is made only once a level needs it.
        _scene.Sized(Quality.RenderSize).Bind();
        if (!_world.Prepare(world, Surface.Picture, isWorld: true, canShadow, canLight, deadline))
            return false;
        if (!_world.Prepare(over, Surface.Picture, isWorld: false, canShadow: false, canLight: false, deadline))
            return false;
        output.Bind();
        var inWindow = over.Concat(drawables.Renderers.Where(IsInScreen));
        if (!_world.Prepare(inWindow, Surface.Window, isWorld: false, canShadow: false, canLight: false, deadline))
            return false;
        if (_hasPreparedCommon)
            return true;
        if (deadline.IsPast)
            return false;
        _hasPreparedCommon = true;
        if (drawables.HasImageEffects)
            _pictures.PrepareGradings(_scene, _spare.Sized(_scene.Size));
        _scene.Sized(Quality.RenderSize).Bind();
        Gl.ClearTo(Color.Clear);
        _pictures.Smooth(_scene, output, blends: true);
        _canvases.PrepareBlur(output, _scene);
        return true;
    }

    /// <summary>
    /// Uploads the built meshes of the renderers that the world shows: not those of templates or of hidden renderers, such as the
    /// parts of merged meshes, which would only take up memory.
    /// </summary>
    private void UploadShown(IEnumerable<Renderer> renderers)
    {
        foreach (var renderer in renderers)
        {
            if (renderer is MeshRenderer { IsActiveAndEnabled: true, Mesh: { } mesh })
                _cache.Upload(mesh);
        }
    }

    /// <summary>Particles in a screen, or that will be once enabled there.</summary>
    private static bool IsInScreen(Renderer renderer) =>
        renderer is ParticleSystem particles
        && (particles.IsInScreen || Canvas.Holding(particles.Transform) is { Root.Mode: not CanvasMode.World });
}

namespace Tidehaven.Desktop;

/// <summary>
/// Draws the running world: readies what was asked for and fills the bars first, then draws the main camera, the cameras over it
/// and the screens, and last keeps a copy of the picture for the bars.
/// </summary>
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
    private readonly FrameReadying _readying;
    // Made when a window first has bars, which a window of the game's own shape never has.
    private BarPainter? _bars;

    public FramePainter()
    {
        _cache = new GpuCache(Statistics);
        var (variants, setup) = (new WorldVariants(Statistics), new WorldSetup(_cache));
        var silhouettes = new WorldSilhouettes(variants, setup, _cache, Statistics);
        _world = new WorldPainter(variants, setup, silhouettes, _cache, Statistics);
        _pictures = new PicturePainter(_cache, Statistics);
        _canvases = new CanvasPainter(Statistics);
        var readying = new WorldReadying(variants, setup, _cache);
        _readying = new FrameReadying(_cache, readying, _shadows, _scene, _spare, _pictures, _canvases);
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
    /// Draws the frame into <paramref name="output"/>, a part of a framebuffer of the <paramref name="whole"/> size, with the bars
    /// beside it, if any.
    /// </summary>
    public void Draw(Destination output, Vector2Int whole)
    {
        Statistics.Reset();
        _canvases.List.Clear();
        _canvases.List.BeginFrame();
        output.Bind();
        Gl.ClearTo(Color.Black);

        // The bars are filled first and copied from the finished picture last.
        var bars = output.Area.Size != (Vector2)whole ? _bars ??= new BarPainter(Statistics) : null;
        if (bars is null)
            _bars?.Forget();
        bars?.Fill(output.Area, whole);

        _readying.ReadyAsked(output);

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
        _world.Draw(_queue, view, pass, TargetKind.Picture, isWorld: true, hasShadows: shadowSun is not null);

        var picture = _scene;
        if (camera.GetComponent<IImageEffect>() is Component { Enabled: true } and IImageEffect effect
            && effect.ImagePassMaterial() is { } grading)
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
        _world.Draw(_queue, view, new PassUniforms(view), TargetKind.Picture);
        _pictures.Smooth(_spare, destination, blends: true);
    }

    private void DrawOver(Destination destination, in CameraView view)
    {
        if (_queue.Items.IsEmpty)
            return;
        destination.Bind();
        Gl.DepthMask(1);
        Gl.Clear(Gl.DepthBit);
        _world.Draw(_queue, view, new PassUniforms(view), TargetOf(destination));
    }

    private static TargetKind TargetOf(Destination destination) => destination.Framebuffer == 0 ? TargetKind.Window : TargetKind.Picture;
}

namespace Tidehaven.Desktop;

/// <summary>
/// Readies what the scene asks for, before any picture of the frame, which covers whatever readying leaves in the window: every
/// variant that the world can draw in play, and the meshes and textures that it shows. Behind a cover it is done at once;
/// otherwise a little in each frame, so that no frame stops the clock for long.
/// </summary>
internal sealed class FrameReadying(
    GpuCache cache, WorldReadying world, ShadowMap shadows, RenderTarget scene, RenderTarget spare, PicturePainter pictures,
    CanvasPainter canvases)
{
    /// <summary>How long a frame spends on readying drawables that it may spread over frames.</summary>
    public static TimeSpan ShareOfFrame { get; set; } = TimeSpan.FromMilliseconds(6);

    /// <summary>What that share is timed by: the machine's stopwatch unless a test hands in a clock of its own.</summary>
    public static TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>Whether the programs that every level uses have been readied.</summary>
    private bool _hasReadiedCommon;

    /// <summary>What is still being readied, a little in each frame.</summary>
    private Drawables? _readying;

    /// <summary>Takes what the scene asks readied, if anything, and readies what is left of it, or the frame's share of that.</summary>
    public void ReadyAsked(Destination output)
    {
        if (RenderScene.Current.TakeReadying() is { } drawables)
        {
            _readying = drawables;
            cache.BeginReadying();
        }
        if (_readying is { } readying)
        {
            if (Ready(readying, output, readying.IsCovered ? default : Deadline.In(ShareOfFrame, Clock)))
                _readying = null;
            output.Bind();
        }
    }

    /// <summary>
    /// Has the driver build, now, every variant that the world can draw in play: each renderer in each pass of each camera that
    /// can show it, with shadows and without, as the settings can have them, with lamps if there are any; and, the first time,
    /// the variants of the passes over whole pictures and of the UI's blur. Past the <paramref name="deadline"/> it stops and
    /// says so; called again, it goes on where it stopped.
    /// </summary>
    private bool Ready(Drawables drawables, Destination output, Deadline deadline)
    {
        var cameras = drawables.Cameras;
        bool Shows(Renderer renderer, bool isMain) =>
            cameras.Any(camera => camera.IsMain == isMain && camera.Draws(renderer.Object.Layer));
        var inWorld = drawables.Renderers.Where(renderer => !IsInScreen(renderer) && Shows(renderer, isMain: true)).ToList();
        // A camera over the world can change what it shows, as the UI's does for a scene: what no camera shows now is for those.
        var over = drawables.Renderers
            .Where(renderer => !IsInScreen(renderer) && (Shows(renderer, isMain: false) || !Shows(renderer, isMain: true)))
            .ToList();
        var canShadow = drawables.Lights.Any(static light => light is { Kind: LightKind.Sun, ShadowStrength: > 0f });
        var canLight = drawables.Lights.Any(static light => light.Kind == LightKind.Point);

        // A level's ground and merged meshes take long to upload, which the first picture after the cover would spend.
        // Uncovered, each waits for its first draw: a single upload can outlast a frame's share of readying.
        if (drawables.IsCovered)
            UploadShown(drawables.Renderers);

        if (canShadow && !shadows.Ready(world, inWorld, deadline))
            return false;
        // The spare picture is of the scene's kind, so the scene's readies its variants too, and it is made only once a level needs it.
        scene.Sized(Quality.RenderSize).Bind();
        if (!world.Ready(inWorld, TargetKind.Picture, isWorld: true, canShadow, canLight, deadline))
            return false;
        if (!world.Ready(over, TargetKind.Picture, isWorld: false, canShadow: false, canLight: false, deadline))
            return false;
        output.Bind();
        var inWindow = over.Concat(drawables.Renderers.Where(IsInScreen));
        if (!world.Ready(inWindow, TargetKind.Window, isWorld: false, canShadow: false, canLight: false, deadline))
            return false;
        if (_hasReadiedCommon)
            return true;
        if (deadline.IsPast)
            return false;
        _hasReadiedCommon = true;
        if (drawables.HasImageEffects)
            pictures.ReadyGradings(scene, spare.Sized(scene.Size));
        scene.Sized(Quality.RenderSize).Bind();
        Gl.ClearTo(Color.Clear);
        pictures.Smooth(scene, output, blends: true);
        canvases.ReadyBlur(output, scene);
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
                cache.Upload(mesh);
        }
    }

    /// <summary>Particles in a screen, or that will be once enabled there.</summary>
    private static bool IsInScreen(Renderer renderer) =>
        renderer is ParticleSystem particles
        && (particles.IsInScreen || Canvas.Holding(particles.Transform) is { Root.Mode: not CanvasMode.World });
}

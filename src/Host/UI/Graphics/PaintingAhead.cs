using System.Collections.Concurrent;

namespace Tidehaven.Host;

/// <summary>
/// Paints ahead, on the painting thread, one after another once the window has shown its first picture, the pictures of a freshly
/// loaded scene and those that the game names as a level's, so that no screen waits for them when it first shows. A picture
/// needed before its turn does not wait for the queue, and is painted once: a reader during its painting waits for that.
/// </summary>
/// <remarks>
/// A painting must read only what the game leaves as it is, and draw on no random stream of the run: those of models, templates
/// and drawings build with builders of their own, seeded by name. A world that ends waits for the icon in hand and leaves the
/// rest unpainted, so that no painting outlives the world, nor runs while its statics are reset. A failure is logged on the main
/// thread after drawing, as any failing system is, and again wherever the picture is shown.
/// </remarks>
public sealed class PaintingAhead : WorldSystem
{
    /// <summary>
    /// The most pixels of a scene's picture painted ahead. Larger ones, such as backdrops, are painted when first shown, and drawn
    /// without until then, so that memory holds only those that show.
    /// </summary>
    public const int MostPixels = 256 * 256;

    private readonly ConcurrentQueue<Exception> _failures = [];
    // A level's pictures are queued with the level's set, and left unpainted once another level has taken its place.
    private readonly List<(Texture Texture, HashSet<Texture>? Level)> _waiting = [];
    private volatile HashSet<Texture> _level = [];
    private Task _painting = Task.CompletedTask;
    private volatile bool _isEnding;

    public static PaintingAhead Current => World.Current.System<PaintingAhead>();

    /// <summary>
    /// Queues the scene's icons for painting ahead. Only a world on show paints ahead: without a window a picture is painted only if it
    /// is read.
    /// </summary>
    public void PaintSceneAhead(SceneObject tree)
    {
        if (!RenderScene.Current.IsPresented)
            return;
        _waiting.AddRange(tree.GetComponentsInChildren<Image>(includeInactive: true)
            .Where(image => image.GetComponentInParent<PaintedWithLevel>(includeInactive: true) is null)
            .Select(image => image.Sprite?.Texture).OfType<Texture>()
            .Where(texture => !texture.IsPainted && texture.Width * texture.Height <= MostPixels)
            .Select(texture => (texture, (HashSet<Texture>?)null)));
        StartOnceShown();
    }

    /// <summary>
    /// Queues the pictures that a level's screens can show beyond those that they are built with, such as the crew's portraits
    /// and the maps of its chapter, after those queued before, and lets go of those painted for the level before that this one
    /// cannot show, with those still queued for it. They must paint from what the game leaves as it is.
    /// </summary>
    public void PaintLevelAhead(IEnumerable<Sprite> sprites)
    {
        if (!RenderScene.Current.IsPresented)
            return;
        var level = sprites.Select(sprite => sprite.Texture).ToHashSet();
        foreach (var texture in _level.Except(level)) texture.LetGo();
        _level = level;
        _waiting.AddRange(level.Where(texture => !texture.IsPainted).Select(texture => (texture, (HashSet<Texture>?)level)));
        StartOnceShown();
    }

    /// <summary>Whether pictures are queued or being painted.</summary>
    public bool IsPainting => _waiting.Count > 0 || !_painting.IsCompleted;

    protected internal override void AfterDraw()
    {
        StartOnceShown();
        ReportFailures();
    }

    private void StartOnceShown()
    {
        if (_waiting.Count == 0 || RenderScene.Current.AwaitsFirstPicture)
            return;
        // One at a time, so that a picture being drawn waits for one painting at most.
        foreach (var (texture, level) in _waiting.DistinctBy(waiting => waiting.Texture))
            _painting = PaintingThread.Run(() => Paint(texture, level), isUrgent: false);
        _waiting.Clear();
    }

    protected internal override void Shutdown()
    {
        _isEnding = true;
        _painting.Wait();
        ReportFailures();
    }

    private void Paint(Texture texture, HashSet<Texture>? level)
    {
        if (_isEnding || texture.IsPainted || (level is not null && level != _level))
            return;
        try
        {
            texture.PaintAhead();
        }
        catch (Exception exception)
        {
            _failures.Enqueue(exception);
        }
    }

    private void ReportFailures()
    {
        while (_failures.TryDequeue(out var failure))
            Log.Exception(failure);
    }
}

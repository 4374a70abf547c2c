using System.Collections.Concurrent;

namespace Tidehaven.Host;

/// <summary>
/// Paints the pictures of a freshly loaded scene, and those that the game says a level can show, on a worker thread, one after
/// another, once the window has shown its first picture, so that neither the opening's frames nor a screen first shown minutes
/// later wait for them. A picture shown before its turn is painted by the UI on a worker too, and drawn once it is there; one
/// shown while it is being painted waits for it: either way it is painted once. A level's own tree is not painted ahead: its icons
/// are mostly the scene's own, and painting every level's would hold tens of megabytes of pictures that may never show.
/// </summary>
/// <remarks>
/// A painting must read only what the game leaves as it is, and draw on no random stream of the run: those of models, templates
/// and drawings build with builders of their own, seeded by name. A world that ends waits for the icon in hand and leaves the
/// rest unpainted, so that no painting outlives the world, nor runs while its statics are reset. A failure is logged on the main
/// thread after drawing, as any failing system is, and again wherever the picture is shown.
/// </remarks>
public sealed class SpritePreparation : WorldSystem
{
    /// <summary>
    /// The most pixels of a picture painted ahead, which takes in the maps and the cards: most take a few milliseconds, though
    /// the first of a kind of drawing can take a tenth of a second.
    /// </summary>
    public const int MostPixels = 512 * 512;

    private readonly ConcurrentQueue<Exception> _failures = [];
    private readonly List<Texture> _waiting = [];
    private Task _painting = Task.CompletedTask;
    private volatile bool _isEnding;

    public static SpritePreparation Current => World.Current.System<SpritePreparation>();

    /// <summary>
    /// Queues the scene's icons for painting. Only a world on show paints ahead: without a window a picture is painted only if it
    /// is read.
    /// </summary>
    public void Prepare(SceneObject tree) => Prepare(tree.GetComponentsInChildren<Image>(includeInactive: true).Select(image => image.Sprite));

    /// <summary>
    /// Queues pictures that can be shown where no scene holds them yet, such as the crew's portraits, after those queued before.
    /// They must paint from what the game leaves as it is.
    /// </summary>
    public void Prepare(IEnumerable<Sprite?> sprites)
    {
        if (!RenderScene.Current.IsPresented)
            return;
        _waiting.AddRange(sprites.Select(sprite => sprite?.Texture).OfType<Texture>()
            .Where(texture => !texture.IsPainted && texture.Width * texture.Height <= MostPixels));
        StartOnceShown();
    }

    protected internal override void AfterDraw()
    {
        StartOnceShown();
        ReportFailures();
    }

    private void StartOnceShown()
    {
        if (_waiting.Count == 0 || RenderScene.Current.AwaitsFirstPicture)
            return;
        Texture[] textures = [.. _waiting.Distinct()];
        _waiting.Clear();
        _painting = _painting.ContinueWith(_ => Paint(textures), TaskScheduler.Default);
    }

    protected internal override void Shutdown()
    {
        _isEnding = true;
        _painting.Wait();
        ReportFailures();
    }

    private void Paint(Texture[] textures)
    {
        foreach (var texture in textures.TakeWhile(_ => !_isEnding).Where(texture => !texture.IsPainted))
        {
            try
            {
                _ = texture.Pixels;
            }
            catch (Exception exception)
            {
                _failures.Enqueue(exception);
            }
        }
    }

    private void ReportFailures()
    {
        while (_failures.TryDequeue(out var failure))
            Log.Exception(failure);
    }
}

using System.Collections.Concurrent;

namespace Tidehaven.Host;

/// <summary>
/// Paints the icons of a freshly loaded scene on a worker thread, one after another, so that neither the opening's frames nor
/// a screen first shown minutes later wait for them. A picture shown before its turn is painted where it is shown, and one shown
/// while it is being painted waits for it: either way it is painted once. Larger pictures, such as maps, are left to be painted
/// when first shown. Levels are not painted ahead: their icons are mostly the scene's own, and painting every level's would hold
/// tens of megabytes of pictures that may never show.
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
    /// The most pixels of an icon painted ahead: most take a few milliseconds, though the first of a kind of drawing can take a
    /// tenth of a second.
    /// </summary>
    public const int MostPixels = 256 * 256;

    private readonly ConcurrentQueue<Exception> _failures = [];
    private Task _painting = Task.CompletedTask;
    private volatile bool _isEnding;

    public static SpritePreparation Current => World.Current.System<SpritePreparation>();

    /// <summary>
    /// Queues the scene's icons for painting. Only a world on show paints ahead: without a window a picture is painted only if it
    /// is read.
    /// </summary>
    public void Prepare(SceneObject tree)
    {
        if (!RenderScene.Current.IsPresented)
            return;
        Texture[] textures =
        [
            .. tree.GetComponentsInChildren<Image>(includeInactive: true).Select(image => image.Sprite?.Texture).OfType<Texture>()
                .Distinct().Where(texture => !texture.IsPainted && texture.Width * texture.Height <= MostPixels),
        ];
        if (textures.Length > 0)
            _painting = _painting.ContinueWith(_ => Paint(textures), TaskScheduler.Default);
    }

    protected internal override void AfterDraw() => ReportFailures();

    protected internal override void Shutdown()
    {
        _isEnding = true;
        _painting.Wait();
        ReportFailures();
    }

    private void Paint(Texture[] textures)
    {
        foreach (var texture in textures.TakeWhile(_ => !_isEnding))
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

namespace Tidehaven.Host;

/// <summary>
/// Paints the icons of a freshly loaded scene one a frame, after drawing, so that a screen first shown minutes later does not
/// hold up its frame, and the sound with it, to paint them. The first is painted at once, behind the load: it also readies the
/// drawing code, whose first use costs a few hundred milliseconds. Larger pictures, such as maps, would make a slow frame of
/// their own, and are left to be painted when first shown. Levels are not painted ahead: their icons are mostly the scene's
/// own, and painting every level's would hold tens of megabytes of pictures that may never show.
/// </summary>
public sealed class SpritePreparation : WorldSystem
{
    /// <summary>
    /// The most pixels of an icon painted ahead: most take a few milliseconds, though the first of a kind of drawing can take a
    /// tenth of a second, which falls while the first level loads.
    /// </summary>
    public const int MostPixels = 256 * 256;

    private readonly Queue<Texture> _pending = [];

    public static SpritePreparation Current => World.Current.System<SpritePreparation>();

    /// <summary>
    /// Queues the scene's icons. Only a world on show paints ahead: without a window a picture is painted only if it is read.
    /// </summary>
    public void Prepare(SceneObject tree)
    {
        if (!RenderScene.Current.IsPresented)
            return;
        var textures = tree.GetComponentsInChildren<Image>(includeInactive: true).Select(image => image.Sprite?.Texture).Distinct();
        foreach (var texture in textures)
            if (texture is { IsPainted: false, Width: var width, Height: var height } && width * height <= MostPixels)
                _pending.Enqueue(texture);
        PaintNext();
    }

    protected internal override void AfterDraw() => PaintNext();

    private void PaintNext()
    {
        while (_pending.TryDequeue(out var texture))
            if (!texture.IsPainted)
            {
                _ = texture.Pixels;
                return;
            }
    }
}

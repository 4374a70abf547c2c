/*
 * Turns a sprite into one world-space quad each time Generate is called. Size and centre are
 * worked out in local units from the sprite's pixels, pivot and flips, then carried into the world
 * by the object's matrix; Bounds uses the same two values, so box and quad agree.
 */
namespace Tidehaven.Host;

/// <summary>Draws a tinted sprite in its object's XY plane, upright as seen from -Z.</summary>
public sealed class SpriteRenderer() : GeneratedRenderer(Materials.Sprite)
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    public override Texture? Texture => Sprite?.Texture;
    public override Bounds Bounds => new Bounds(LocalCenter, Vector3.Abs(SignedSize)).Transformed(Transform.LocalToWorld);
    public override Bounds? DrawnBounds => Sprite is null || Color.A <= 0f ? null : Bounds;

    /// <summary>
    /// A flip is a negative side: 200 by 100 pixels at 100 per unit gives (2, 1), or (-2, 1) with
    /// FlipX. Bounds therefore takes the absolute value.
    /// </summary>
    private Vector3 SignedSize =>
        Sprite is null
            ? Vector3.Zero
            : new Vector3(Sprite.Size * new Vector2(FlipX ? -1f : 1f, FlipY ? -1f : 1f) / Sprite.PixelsPerUnit, 0f);

    /// <summary>
    /// The signed size mirrors the offset too, so a flip turns the sprite about its pivot: with
    /// pivot (0, 0), that centre moves from (1, 0.5) to (-1, 0.5).
    /// </summary>
    private Vector3 LocalCenter => Sprite is null ? Vector3.Zero : SignedSize * new Vector3(new Vector2(0.5f) - Sprite.Pivot, 0f);

    public Tween<Color> TweenColor(Color end, float seconds) =>
        Tweens.To(() => Color, value => Color = value, end, seconds).Targeting(this);

    /// <summary>
    /// Reads Color afresh at each step, so a change of hue made meanwhile is kept.
    /// </summary>
    public Tween<float> TweenAlpha(float end, float seconds) =>
        Tweens.To(() => Color.A, value => Color = Color.WithAlpha(value), end, seconds).Targeting(this);

    public override void Generate(GeometryBatch batch, in CameraView view)
    {
        if (Sprite is null)
            return;
        var (matrix, half) = (Transform.LocalToWorld, SignedSize * 0.5f);
        // TransformNormal leaves out the translation, which only the centre may take.
        var right = Vector3.TransformNormal(Vector3.UnitX * half.X, matrix);
        var up = Vector3.TransformNormal(Vector3.UnitY * half.Y, matrix);
        batch.AddQuad(Vector3.Transform(LocalCenter, matrix), right, up, Color, Sprite);
    }
}

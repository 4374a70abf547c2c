/*
 * Picks its target once in Awake, taking the first it finds of sprite, image and label, and
 * remembers the starting colour. The base class then does the timing and calls Show, which reads
 * the gradient and passes the colour to Apply. If none of the three is found, the component
 * destroys itself.
 */
namespace Tidehaven.Library;

/// <summary>Runs a gradient over the sprite, image or label on its object, in real time.</summary>
public sealed class ColorOverTime : PeriodicAnimation
{
    public Gradient Gradient = null!;
    public bool PingPong;
    public bool ResetColorOnDisable = true;

    private Component? _target;
    private Color _startColor;

    protected override float Now => Time.UnscaledNow;

    protected override void Awake()
    {
        if (TryGetComponent<SpriteRenderer>(out var sprite))
        {
            (_target, _startColor) = (sprite, sprite.Color);
        }
        else if (TryGetComponent<Image>(out var image))
        {
            (_target, _startColor) = (image, image.Color);
        }
        else if (TryGetComponent<Label>(out var label))
        {
            // A label is animated through its tint, which multiplies its own colour.
            (_target, _startColor) = (label, label.Color);
            // White leaves the tint unmixed; OnDisable later puts the start colour into the tint,
            // which gives the same look.
            label.Color = Color.White;
        }
        else
        {
            Destroy(this);
        }
    }

    protected override void OnDisable()
    {
        if (ResetColorOnDisable)
            Apply(_startColor);
    }

    /// <summary>
    /// Doubling makes one period run there and back: progress 0.25 and 0.75 both read the gradient
    /// at 0.5.
    /// </summary>
    protected override void Show(float progress) => Apply(Gradient.Evaluate(PingPong ? Maths.PingPong(2f * progress, 1f) : progress));

    private void Apply(Color color)
    {
        if (_target is SpriteRenderer sprite)
            sprite.Color = color;
        else if (_target is Image image)
            image.Color = color;
        else if (_target is Label label)
            label.Tint = color;
    }
}

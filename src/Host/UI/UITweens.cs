/*
 * Builds tweens for the common UI values by handing Tweens.To a getter, a setter, the end value
 * and the duration in seconds. The getter and setter close over the object itself, so each step
 * goes through its property and has the same effects as setting that by hand. Targeting then ties
 * the tween to the object that it changes.
 */
namespace Tidehaven.Host;

/// <summary>Tweens of UI values. Each has the thing that it changes as its target.</summary>
public static class UITweens
{
    public static Tween<float> TweenAlpha(this CanvasGroup group, float end, float seconds) =>
        Tweens.To(() => group.Alpha, alpha => group.Alpha = alpha, end, seconds).Targeting(group);

    public static Tween<float> TweenAlpha(this Graphic graphic, float end, float seconds) =>
        Tweens.To(() => graphic.Alpha, alpha => graphic.Alpha = alpha, end, seconds).Targeting(graphic);

    public static Tween<Color> TweenColor(this Graphic graphic, Color end, float seconds) =>
        Tweens.To(() => graphic.Color, color => graphic.Color = color, end, seconds).Targeting(graphic);

    public static Tween<Color> TweenColor(this OutlineEffect outline, Color end, float seconds) =>
        Tweens.To(() => outline.Color, color => outline.Color = color, end, seconds).Targeting(outline);

    public static Tween<float> TweenFill(this Image image, float end, float seconds) =>
        Tweens.To(() => image.FillAmount, fill => image.FillAmount = fill, end, seconds).Targeting(image);

    public static Tween<float> TweenVerticalPosition(this ScrollView view, float end, float seconds) =>
        Tweens.To(() => view.VerticalPosition, position => view.VerticalPosition = position, end, seconds).Targeting(view);

    extension(RectTransform rect)
    {
        // Writes both axes at each step, so it would contend with a tween of X or Y alone on the
        // same rectangle.
        public Tween<Vector2> TweenAnchoredPosition(Vector2 end, float seconds) =>
            Tweens.To(() => rect.AnchoredPosition, position => rect.AnchoredPosition = position, end, seconds).Targeting(rect);

        // The setter reads Y afresh at each step, so a tween of Y can run on the same rectangle at
        // the same time. If X has reached 50 while the other tween has brought Y to 20, this
        // writes (50, 20) and not the Y from the start.
        public Tween<float> TweenAnchoredPositionX(float end, float seconds) =>
            Tweens.To(() => rect.AnchoredPosition.X, x => rect.AnchoredPosition = new(x, rect.AnchoredPosition.Y), end, seconds)
                .Targeting(rect);

        public Tween<float> TweenAnchoredPositionY(float end, float seconds) =>
            Tweens.To(() => rect.AnchoredPosition.Y, y => rect.AnchoredPosition = new(rect.AnchoredPosition.X, y), end, seconds)
                .Targeting(rect);

        public Tween<Vector2> TweenSizeDelta(Vector2 end, float seconds) =>
            Tweens.To(() => rect.SizeDelta, size => rect.SizeDelta = size, end, seconds).Targeting(rect);

        public Tween<float> TweenWidth(float end, float seconds) =>
            Tweens.To(() => rect.Width, width => rect.Width = width, end, seconds).Targeting(rect);
    }
}

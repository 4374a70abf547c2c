/*
 * Measures the unsafe strips at the bottom and top of the screen once on waking, converts them to
 * canvas units and moves or shrinks the bar by them. The adjustment is added to the current
 * layout, so repeating it needs the starting offsets put back first, as EditorUpdateRect does.
 */
namespace Tidehaven.Library;

/// <summary>Keeps a top or bottom bar inside the screen's safe area.</summary>
public class UIScreenSafeLayout : Component
{
    public const float DefaultSafeMargin = 80;
    public const float ReferenceScreenRatio = 1.7877778f;

    private Vector2 _startOffsetMin;
    private Vector2 _startOffsetMax;
    private RectTransform _rootCanvasRectTransform = null!;

    protected override void Awake()
    {
        (_startOffsetMin, _startOffsetMax) = (RectTransform.OffsetMin, RectTransform.OffsetMax);
        _rootCanvasRectTransform = Canvas.Holding(Transform.Parent)!.Root.RectTransform;
        UpdateRect();
    }

    protected void EditorUpdateRect()
    {
        (RectTransform.OffsetMin, RectTransform.OffsetMax) = (_startOffsetMin, _startOffsetMax);
        UpdateRect();
    }

    private void UpdateRect()
    {
        var (bottom, top) = (Screen.SafeArea.Y, Screen.Height - Screen.SafeArea.YMax);
        // Tall screens that report no inset get the default margin: 1080 x 2400 has a ratio of
        // 2.22 and gets 80 pixels, 1080 x 1920 has 1.78 and keeps 0.
        if ((float)Screen.Height / Screen.Width > ReferenceScreenRatio)
            (bottom, top) = (bottom < 1 ? DefaultSafeMargin : bottom, top < 1 ? DefaultSafeMargin : top);
        // A canvas 1200 units high on 2400 pixels gives 0.5, so 80 pixels become 40 units.
        var scale = _rootCanvasRectTransform.Height / Screen.Height;
        if (Math.Abs(scale - 1) > 0.001f) (bottom, top) = (bottom * scale, top * scale);

        var rect = RectTransform;
        // Separate vertical anchors mean a stretched element, which is shrunk at both ends;
        // otherwise it is shifted away from its nearer edge.
        if (Math.Abs(rect.AnchorMin.Y - rect.AnchorMax.Y) > 0.001f)
        {
            rect.OffsetMin += new Vector2(0, bottom);
            rect.OffsetMax -= new Vector2(0, top);
        }
        else if (Math.Abs(rect.AnchorMax.Y - 0.5f) < 0.01f)
        {
            Log.Warning($"This element is centered, {nameof(UIScreenSafeLayout)} component is useless here and should be removed");
        }
        else
        {
            rect.AnchoredPosition += new Vector2(0, rect.AnchorMax.Y > 0.5f ? -top : bottom);
        }
    }
}

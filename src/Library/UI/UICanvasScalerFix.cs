namespace Tidehaven.Library;

/// <summary>Makes the canvas scaler on its object match the width on tall screens and the height on the others.</summary>
public class UICanvasScalerFix : Component
{
    public const float ScreenRatioThreshold = 1.7877778f;

    protected override void Awake()
    {
        var scaler = GetComponent<CanvasScaler>()!;
        if (scaler.MatchMode == ScreenMatchMode.WidthOrHeight)
            scaler.Match = (float)Screen.Height / Screen.Width > ScreenRatioThreshold ? 0 : 1;
        else Log.Warning($"The canvas scaler of {Name} does not need a {nameof(UICanvasScalerFix)}; please remove it");
    }
}

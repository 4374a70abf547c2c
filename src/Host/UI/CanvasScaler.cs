namespace Tidehaven.Host;

public enum ScreenMatchMode
{
    WidthOrHeight,

    /// <summary>The canvas is never smaller than the reference either way.</summary>
    Expand,
}

/// <summary>Scales a screen canvas so that it is laid out at about the same size in any window.</summary>
public sealed class CanvasScaler : Component
{
    public Vector2 ReferenceResolution { get; set => SetAndRefit(ref field, value); } = new(1080, 1920);
    public ScreenMatchMode MatchMode { get; set => SetAndRefit(ref field, value); }

    /// <summary>0 matches the reference's width, 1 its height.</summary>
    public float Match { get; set => SetAndRefit(ref field, value); }

    /// <summary>Window pixels per canvas unit.</summary>
    public float ScaleFactor
    {
        get
        {
            var ratio = Screen.Size / ReferenceResolution;
            return MatchMode == ScreenMatchMode.Expand
                ? Math.Min(ratio.X, ratio.Y)
                : MathF.Pow(ratio.X, 1 - Match) * MathF.Pow(ratio.Y, Match);
        }
    }

    protected override void OnEnable() => GetComponent<Canvas>()?.FitScreen();

    private void SetAndRefit<T>(ref T setting, T value)
    {
        setting = value;
        if (IsActiveAndEnabled) OnEnable();
    }
}

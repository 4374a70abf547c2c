namespace Tidehaven.Content;

/// <summary>Keeps a speech bubble facing the camera, as large as screen UI however near the camera is, and inside the screen.</summary>
[ExecutionOrder(1000)]
public sealed class BubblePlacer : Component
{
    private const float TailInset = 84;
    private const float NameTagHeight = 36;

    internal CanvasGroup _bubble = null!;
    internal RectTransform _body = null!;

    protected override void LateUpdate()
    {
        var inherited = _bubble.Alpha > 0 ? Transform.Parent?.LossyScale.Y ?? 1 : 0;
        if (inherited == 0 || Camera.Main is not { } camera) return;
        var spot = camera.WorldToViewportPoint(Transform.Position);
        if (spot.Z <= 0) return;

        Transform.Rotation = camera.Transform.Rotation;
        Transform.LocalScale = new(2 * camera.HalfSizeAt(spot.Z).X / Theme.ReferenceSize.X / inherited);

        // The body slides along its tail first; only a speaker out of view drags the tail along too.
        var screen = Screen.Size * (Theme.ReferenceSize.X / Screen.Width);
        var (tip, half) = (spot.XY * screen, _body.Width / 2);
        var shift = Maths.Clamp(tip.X, half + Theme.Margin, screen.X - half - Theme.Margin) - tip.X;
        var slide = Maths.Clamp(shift, TailInset - half, half - TailInset);
        var highest = screen.Y - _body.AnchoredPosition.Y - _body.Height - NameTagHeight - GameUITemplate.CinematicBarHeight;
        _body.AnchoredPosition = _body.AnchoredPosition with { X = slide };
        _bubble.RectTransform.AnchoredPosition = new(shift - slide, Maths.Clamp(tip.Y, GameUITemplate.CinematicBarHeight, highest) - tip.Y);
    }
}

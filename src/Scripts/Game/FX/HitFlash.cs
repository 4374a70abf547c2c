namespace Tidehaven.Scripts;

/// <summary>The colour that washes over a model when it is hit.</summary>
internal sealed class HitFlash(List<Renderer> renderers)
{
    private const float Duration = 0.2f;

    public void Play(Color color)
    {
        Stop();
        Tweens.Value(color.A, 0f, Duration, alpha => Show(color.WithAlpha(alpha))).Eased(Ease.InQuart).Targeting(this).OnKill(Clear);
    }

    public void Stop() => Tweens.Kill(this);

    private void Show(Color color)
    {
        foreach (var renderer in renderers)
            renderer.Overrides.SetColor(ShaderHash.OverlayColor, color);
    }

    // An override left behind would hide the tint that a fade writes to the material.
    private void Clear()
    {
        foreach (var renderer in renderers)
            renderer.Overrides.Remove(ShaderHash.OverlayColor);
    }
}

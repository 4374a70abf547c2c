/*
 * Runs a routine while enabled that rewrites the sprite's alpha and keeps its other channels.
 * Without a curve that has keys, the component switches itself off.
 */
namespace Tidehaven.Library;

/// <summary>Sets a sprite's alpha from a curve over game time, ten times a second.</summary>
public sealed class SpriteOpacityOverTime : Component
{
    private const float Interval = 0.1f;

    internal Curve? _opacityOverTime;
    internal float _startOffsetRatio;

    private RoutineHandle _routine;

    protected override void OnEnable()
    {
        if (_opacityOverTime is { Keys.Count: > 0 } curve)
            _routine = Run(Animate(curve));
        else
            Enabled = false;
    }

    protected override void OnDisable() => _routine.Kill();

    private IEnumerator<Wait> Animate(Curve curve)
    {
        var sprite = GetComponent<SpriteRenderer>()!;
        var color = sprite.Color;
        // Shifts the curve by a share of its length: ratio 0.5 on a 2 s curve starts 1 s in.
        var startOffset = curve.Keys[^1].Time * _startOffsetRatio;
        while (Enabled)
        {
            // Reads the curve at the running game time, not the time since enabling, so sprites
            // with the same curve and offset stay in step.
            sprite.Color = color.WithAlpha(curve.Evaluate(startOffset + Time.Now));
            yield return Wait.Seconds(Interval);
        }
    }
}

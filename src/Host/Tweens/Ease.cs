/*
 * Bends a tween's progress from 0 to 1 into the share of the change to show, with one stateless
 * formula per curve. Evaluate picks the formula, and the private helpers build the power and
 * elastic curves. Tween<T>.Render falls back on OutQuad here when it has no shape.
 */
namespace Tidehaven.Host;

public enum Ease
{
    Linear, InSine, OutSine, InOutSine, InQuad, OutQuad, InOutQuad, InCubic, OutCubic, InOutCubic,
    /// <summary>
    /// Not every curve ends at 1: ThereAndBack is back at 0, and so is InOutFlash when the strength
    /// rounds to an even number.
    /// </summary>
    InQuart, OutQuart, InQuint, OutQuint, InBack, OutBack, OutElastic, OutBounce, ThereAndBack, InOutFlash,
}

public static class Easing
{
    /// <summary>
    /// Makes a back ease overshoot by about 10%.
    /// </summary>
    public const float DefaultStrength = 1.70158f;

    /// <summary>The strength is the overshoot of a back ease, the amplitude of an elastic one or the number of flashes.</summary>
    public static float Evaluate(this Ease ease, float t, float strength = DefaultStrength, float period = 0f) => ease switch
    {
        Ease.Linear => t,
        Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
        Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
        Ease.InOutSine => 0.5f - 0.5f * MathF.Cos(t * MathF.PI),
        Ease.InQuad => t * t,
        Ease.OutQuad => Out(t, 2),
        Ease.InOutQuad => InOut(t, 2),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => Out(t, 3),
        Ease.InOutCubic => InOut(t, 3),
        Ease.InQuart => MathF.Pow(t, 4),
        Ease.OutQuart => Out(t, 4),
        Ease.InQuint => MathF.Pow(t, 5),
        Ease.OutQuint => Out(t, 5),
        Ease.InBack => t * t * ((strength + 1f) * t - strength),
        Ease.OutBack => 1f - Ease.InBack.Evaluate(1f - t, strength),
        Ease.OutElastic => Elastic(t, MathF.Max(strength, 1f), period > 0f ? period : 0.3f),
        Ease.OutBounce => 1f - MathF.Abs(MathF.Cos(t * t * 3.5f * MathF.PI)) * (1f - t) * (1f - t * t),
        Ease.ThereAndBack => 4f * t * (1f - t),
        Ease.InOutFlash => InOut(Maths.PingPong(t * MathF.Round(strength), 1f), 2),
        _ => throw new ArgumentOutOfRangeException(nameof(ease)),
    };

    private static float Out(float t, int power) => 1f - MathF.Pow(1f - t, power);
    /// <summary>
    /// The halves meet at 0.5: with power 2, 0.25 gives 0.125 and 0.75 gives 0.875.
    /// </summary>
    private static float InOut(float t, int power) => t < 0.5f ? MathF.Pow(2f * t, power) / 2f : 0.5f + Out(2f * t - 1f, power) / 2f;

    /// <summary>
    /// An amplitude below 1 would make Asin return NaN, so Evaluate raises it to 1. The phase shift
    /// makes the curve leave from 0.
    /// </summary>
    private static float Elastic(float t, float amplitude, float period) => t is <= 0f or >= 1f
        ? t
        : 1f + amplitude * MathF.Pow(2f, -10f * t) * MathF.Sin(t * MathF.Tau / period - MathF.Asin(1f / amplitude));
}

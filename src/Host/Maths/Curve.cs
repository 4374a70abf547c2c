/*
 * Evaluates functions of time from keys. Curve finds the segment around a time and blends its two
 * keys with a cubic; Gradient blends colours linearly and leaves its optional alpha to a Curve
 * built by Through. Both expect keys in ascending time and neither sorts nor copies them, so
 * changing a passed array changes the result.
 */
namespace Tidehaven.Host;

/// <summary>A point of a curve, with the slopes at which the curve arrives and leaves.</summary>
public readonly record struct CurveKey(float Time, float Value, float InSlope = 0f, float OutSlope = 0f);

/// <summary>A smooth function through keys in time order, constant outside them.</summary>
public sealed class Curve(params CurveKey[] keys) : Asset
{
    public IReadOnlyList<CurveKey> Keys => keys;

    public static Curve Constant(float value) => new(new CurveKey(0f, value));
    public static Curve Linear(float t0, float v0, float t1, float v1) => Through((t0, v0), (t1, v1));
    /// <summary>
    /// All slopes are zero, which leaves Evaluate with a plain SmoothStep.
    /// </summary>
    public static Curve EaseInOut(float t0, float v0, float t1, float v1) => new(new(t0, v0), new(t1, v1));

    /// <summary>Straight lines from point to point.</summary>
    public static Curve Through(params (float Time, float Value)[] points)
    {
        // Each key arrives with the slope of the segment before it and leaves with that of the
        // segment after, which makes the cubic a straight line.
        return new([.. points.Select((point, i) => new CurveKey(point.Time, point.Value, Slope(i - 1), Slope(i)))]);

        // Two points at one time give no finite slope, but Evaluate skips segments without length,
        // so they act as a step.
        float Slope(int from) => from < 0 || from + 1 >= points.Length
            ? 0f
            : (points[from + 1].Value - points[from].Value) / (points[from + 1].Time - points[from].Time);
    }

    public float Evaluate(float time)
    {
        if (keys.Length == 0) return 0f;
        if (time <= keys[0].Time) return keys[0].Value;

        for (int i = 1; i < keys.Length; i++)
        {
            if (time >= keys[i].Time) continue;

            CurveKey a = keys[i - 1], b = keys[i];
            float span = b.Time - a.Time, t = (time - a.Time) / span, rest = 1f - t;
            // SmoothStep is flat at both ends and the second term adds the slopes. From (0, 0) to
            // (1, 1) with slopes of 1, t = 0.25 gives 0.15625 + 0.09375 = 0.25.
            return Maths.SmoothStep(a.Value, b.Value, t) + span * t * rest * (a.OutSlope * rest - b.InSlope * t);
        }

        return keys[^1].Value;
    }
}

/// <summary>A colour ramp over 0..1. Without alpha keys the colours' own alpha is used.</summary>
public sealed class Gradient((float Time, Color Color)[] colorKeys, (float Time, float Alpha)[]? alphaKeys = null) : Asset
{
    private readonly Curve? _alpha = alphaKeys is { Length: > 0 } ? Curve.Through(alphaKeys) : null;

    public Gradient() : this(Color.White, Color.White) { }
    public Gradient(Color from, Color to) : this([(0f, from), (1f, to)]) { }

    public IReadOnlyList<(float Time, Color Color)> ColorKeys => colorKeys;
    public IReadOnlyList<(float Time, float Alpha)> AlphaKeys => alphaKeys ?? [];

    public Color Evaluate(float time)
    {
        int next = 0;
        while (next < colorKeys.Length - 1 && colorKeys[next].Time < time) next++;

        // Before the first key both ends are that key, and InverseLerp returns 0 for equal times.
        // At least one colour key is required.
        var (from, to) = (colorKeys[Math.Max(next - 1, 0)], colorKeys[next]);
        var color = Color.Lerp(from.Color, to.Color, Maths.InverseLerp(from.Time, to.Time, time));
        return _alpha is null ? color : color.WithAlpha(_alpha.Evaluate(time));
    }
}

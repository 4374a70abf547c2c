/*
 * Keeps a list of running pulses that Add fills, GetColor evaluates and Reset empties. GetColor
 * also drops the pulses that have ended, so they stay listed until it is next called. The state
 * objects come from a pool shared by all blenders.
 */
namespace Tidehaven.Library;

/// <summary>Blends timed colour pulses over a base colour.</summary>
public sealed class ColorBlender
{
    private const float MinTotalWeight = 0.001f;

    private static readonly SimplePool<ColorState> ColorStatePool = new();

    private readonly List<ColorState> _colorStates = [];

    /// <summary>Starts a pulse; without a positive duration it lasts as long as its curve.</summary>
    public void Add(Curve curve, Color color, float duration)
    {
        // A pooled state may still hold an earlier pulse, so every field is set again.
        var state = ColorStatePool.Get();
        state.Curve = curve;
        state.Color = color;
        // The curve needs at least one key; the last one's time is its length.
        state.ClipLength = curve.Keys[^1].Time;
        state.Duration = duration > 0f ? duration : state.ClipLength;
        state.StartTime = Time.Now;
        _colorStates.Add(state);
    }

    public Color GetColor(Color colorIn)
    {
        var (total, alpha, weighted) = (0f, colorIn.A, Vector3.Zero);
        // Runs backwards, so that RemoveAt does not shift entries still to be visited.
        for (var i = _colorStates.Count - 1; i >= 0; i--)
        {
            var state = _colorStates[i];
            var elapsed = Time.Now - state.StartTime;
            if (elapsed > state.Duration)
            {
                _colorStates.RemoveAt(i);
                ColorStatePool.Release(state);
                continue;
            }
            // Stretches the curve over the duration: 0.5 s into a 2 s pulse, a 1 s curve is read
            // at 0.25.
            var weight = state.Curve.Evaluate(Maths.InverseLerp(0f, state.Duration, elapsed) * state.ClipLength);
            total += weight;
            alpha = MathF.Max(alpha, weight);
            weighted += new Vector3(state.Color.R, state.Color.G, state.Color.B) * weight;
        }
        // A weighted average: a lone pulse adds its full colour even at weight 0.2. A total near
        // zero adds nothing, which avoids dividing by zero.
        var added = total >= MinTotalWeight ? weighted / total : Vector3.Zero;
        return new Color(colorIn.R + added.X, colorIn.G + added.Y, colorIn.B + added.Z, alpha);
    }

    public void Reset()
    {
        foreach (var state in _colorStates)
            ColorStatePool.Release(state);
        _colorStates.Clear();
    }

    /// <summary>One running pulse.</summary>
    public sealed class ColorState
    {
        public Curve Curve = null!;
        public Color Color;
        public float ClipLength;
        public float Duration;
        public float StartTime;
    }
}

namespace Tidehaven.Library;

/// <summary>A curve that can also be authored as a plain number.</summary>
public sealed class AnimationCurvePlus
{
    internal Curve _curve = Curve.Linear(0f, 0f, 1f, 0f);

    /// <summary>The first key's value. Setting it makes the curve constant.</summary>
    public float Value
    {
        get => _curve.Keys[0].Value;
        set => _curve = Curve.Linear(0f, value, 1f, value);
    }

    public static implicit operator AnimationCurvePlus(Curve curve) => new() { _curve = curve };

    public static implicit operator Curve(AnimationCurvePlus curve) => curve._curve;

    public float Evaluate(float time) => _curve.Evaluate(time);
}

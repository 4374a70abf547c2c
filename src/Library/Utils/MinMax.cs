namespace Tidehaven.Library;

public interface IMinMax<out T>
{
    T Min { get; }
    T Max { get; }

    T GetRandom();
}

/// <summary>An authored range, or a single value. Draws include both ends.</summary>
public sealed class MinMaxFloat(float min, float max = float.NegativeInfinity) : IMinMax<float>
{
    public float Min { get; set; } = min;
    public float Max { get => MathF.Max(Min, field); set; } = max;

    public static implicit operator MinMaxFloat(float value) => new(value);

    public float GetRandom() => Min < Max ? Rng.Range(Min, Max) : Min;
}

/// <summary>An authored range, or a single value. Draws include both ends.</summary>
public sealed class MinMaxInt(int min, int max = int.MinValue) : IMinMax<int>
{
    public int Min { get; set; } = min;
    public int Max { get => Math.Max(Min, field); set; } = max;

    public static implicit operator MinMaxInt(int value) => new(value);

    public int GetRandom() => Min < Max ? Rng.Range(Min, int.CreateSaturating(Max + 1L)) : Min;
}

namespace Tidehaven.Host;

/// <summary>Doubles as the index of a vector's coordinate.</summary>
public enum Axis { X, Y }

/// <summary>Distances inwards from the four edges of a rectangle.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float horizontal, float vertical) : this(horizontal, vertical, horizontal, vertical) { }

    public static implicit operator Insets(float all) => new(all, all);

    /// <summary>The inset at which reading starts: left, or top.</summary>
    public float Start(Axis axis) => axis == Axis.X ? Left : Top;

    public float Total(Axis axis) => axis == Axis.X ? Left + Right : Top + Bottom;
}

/// <summary>Something that knows how large it would like its rectangle to be.</summary>
public interface ILayoutSource
{
    float Preferred(Axis axis);
}

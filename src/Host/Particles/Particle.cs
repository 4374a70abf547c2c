namespace Tidehaven.Host;

/// <summary>A value drawn evenly between two ends. Write it as a number or as a pair.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) ends) => new(ends.Min, ends.Max);
}

/// <summary>Particles released all at once, some seconds into each cycle.</summary>
public readonly record struct Burst(int Count, float Time = 0f);

/// <summary>One particle's hit on a collider.</summary>
public readonly record struct ParticleCollision(Vector3 Point, Vector3 Velocity);

/// <summary>Where particles start and which way they leave, in the system's own space.</summary>
public enum EmitterShape
{
    /// <summary>From a disc, upward within the cone angle.</summary>
    Cone,

    /// <summary>From inside a ball, outward.</summary>
    Sphere,

    /// <summary>From inside the upper half of a ball, outward.</summary>
    Hemisphere,

    /// <summary>From the rim of a level circle, outward.</summary>
    Ring,

    /// <summary>From inside a box, upward within the cone angle.</summary>
    Box,
}

/// <summary>Which way a particle's sprite is turned.</summary>
public enum ParticleFacing { Camera, Ground, Velocity }

internal struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public Vector3 SpinAxis;
    public Color Color;
    public float Age;
    public float Lifetime;
    public float Size;
    public float Angle;
    public float Spin;
    public float Phase;
}

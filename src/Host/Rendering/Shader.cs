namespace Tidehaven.Host;

/// <summary>How a surface is coloured.</summary>
public enum ShaderKind { Toon, Unlit, Water, UI, Grading }

/// <summary>How a surface is combined with what lies behind it.</summary>
public enum BlendMode { Opaque, Alpha, Additive }

/// <summary>Describes a way of drawing; the window turns it into a program.</summary>
public sealed class Shader : Asset
{
    public Shader(string name, ShaderKind kind, BlendMode blend = BlendMode.Opaque)
    {
        Name = name;
        Kind = kind;
        Blend = blend;
    }

    public ShaderKind Kind { get; }
    public BlendMode Blend { get; }

    /// <summary>Cuts at the world height "_SectionAltitude": "_Invert" 1 draws above it and 0 below.</summary>
    public bool IsCrossSection { get; init; }

    /// <summary>Draws over the rest of the world, while still hiding its own far side.</summary>
    public bool IsOnTop { get; init; }

    /// <summary>Whether it hides what lies behind it, as sight lines take it: a solid toon surface, drawn in its place.</summary>
    public bool IsSolid => Kind == ShaderKind.Toon && Blend == BlendMode.Opaque && !IsOnTop;

    public int RenderQueue => Blend == BlendMode.Opaque && !IsOnTop ? RenderQueues.Opaque : RenderQueues.Transparent;

    /// <summary>The id of a property name, the same in every run.</summary>
    public static int PropertyId(string name) => StableHash.Of(name);

    /// <summary>The stock shader of that name, if there is one.</summary>
    public static Shader? Find(string name) => Array.Find(Shaders.All, shader => shader.Name == name);
}

/// <summary>Landmarks of the drawing order; lower queues draw first.</summary>
public static class RenderQueues
{
    public const int Opaque = 2000;
    public const int Transparent = 3000;

    /// <summary>An on-top toon surface queued between <see cref="Transparent"/> and this is washed red, as a blocked placement.</summary>
    public const int BlockedWash = 3010;
}

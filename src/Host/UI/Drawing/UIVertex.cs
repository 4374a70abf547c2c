using System.Runtime.InteropServices;

namespace Tidehaven.Host;

/// <summary>
/// A corner of a UI quad: five float vectors, then three colours of four normalised bytes, at attribute locations 0 to 7.
/// </summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
public struct UIVertex
{
    public const int VectorCount = 5;
    public const int ColorCount = 3;
    public const int Stride = VectorCount * 16 + ColorCount * 4;

    /// <summary>Clip space.</summary>
    public Vector4 Position;

    /// <summary>Atlas coordinates, then the position from the graphic's centre.</summary>
    public Vector4 Coordinates;

    /// <summary>Half width, half height, corner radius and outline width of a shape.</summary>
    public Vector4 Shape;

    /// <summary>What is drawn (a <see cref="UIPaint"/>), then three values that depend on it.</summary>
    public Vector4 Style;

    /// <summary>The position in the mask (-1 to 1 inside it), the share of a radial fill, and the <see cref="UIFilter"/>.</summary>
    public Vector4 Cut;

    public uint Fill;
    public uint Outline;
    public uint Lip;
}

public enum UIPaint { Picture, Letter, Shape, Blur }

public enum UIFilter { None, Greyscale, FlatTint }

/// <summary>A run of quads that sample one atlas page. Those that blur sample the picture of the 3D view instead.</summary>
public record struct UIBatch(UIAtlasPage Page, int FirstQuad, int QuadCount, bool Blurs);

namespace Tidehaven.Desktop;

/// <summary>What the last drawn frame cost.</summary>
public sealed class FrameStatistics
{
    /// <summary>Draw calls of all passes, the shadow map's included.</summary>
    public int Draws { get; private set; }

    /// <summary>Triangles in view, without those drawn into the shadow map.</summary>
    public int Triangles { get; private set; }

    public int ShadowTriangles { get; private set; }

    internal void Reset() => (Draws, Triangles, ShadowTriangles) = (0, 0, 0);

    internal void Count(int triangles, bool isShadow = false)
    {
        Draws++;
        if (isShadow)
            ShadowTriangles += triangles;
        else
            Triangles += triangles;
    }
}

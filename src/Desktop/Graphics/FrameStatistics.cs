namespace Tidehaven.Desktop;

/// <summary>What the last drawn frame drew, and what the window has built and uploaded since it opened.</summary>
public sealed class FrameStatistics
{
    /// <summary>Draw calls of all passes, the shadow map's included.</summary>
    public int Draws { get; private set; }

    /// <summary>Triangles in view, without those drawn into the shadow map.</summary>
    public int Triangles { get; private set; }

    public int ShadowTriangles { get; private set; }

    /// <summary>Shader programs compiled and linked since the window opened.</summary>
    public int ProgramsBuilt => GlProgram.Built;

    /// <summary>
    /// Draws since the window opened that were the first in their variant: a program with a new state of blending, depth, stencil,
    /// picture or texture, for which the driver builds code at that draw.
    /// </summary>
    public int VariantsBuilt { get; private set; }

    /// <summary>Textures handed to the graphics card since the window opened, each with its mipmaps.</summary>
    public int TexturesUploaded { get; private set; }

    /// <summary>Meshes handed to the graphics card since the window opened, again whenever one changed.</summary>
    public int MeshesUploaded { get; private set; }

    internal void Reset() => (Draws, Triangles, ShadowTriangles) = (0, 0, 0);

    internal void CountVariant() => VariantsBuilt++;

    internal void CountTexture() => TexturesUploaded++;

    internal void CountMesh() => MeshesUploaded++;

    internal void Count(int triangles, bool isShadow = false)
    {
        Draws++;
        if (isShadow)
            ShadowTriangles += triangles;
        else
            Triangles += triangles;
    }
}

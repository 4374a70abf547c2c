namespace Tidehaven.Desktop;

/// <summary>
/// What the renderer holds in video memory, which a software renderer keeps in the process's own. Textures are every one that it
/// made: the uploaded ones with their mipmaps, the UI's atlas pages, the off-screen pictures and the shadow map. Meshes are the
/// uploaded ones, with the buffers of their triangles for depth passes. The small buffers that stream each frame's generated
/// geometry and interface are left out.
/// </summary>
public readonly record struct GpuMemory(int Textures, long TextureBytes, int Meshes, long MeshBytes);

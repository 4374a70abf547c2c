using System.Runtime.InteropServices;

namespace Tidehaven.Desktop;

/// <summary>Uploads meshes and textures when they are first drawn or have changed, and frees those that are no longer drawn.</summary>
internal sealed unsafe class GpuCache
{
    private const int FramesKept = 1200;

    private readonly Dictionary<Mesh, (GpuMesh Buffers, int Version, int LastUsed)> _meshes = [];
    private readonly Dictionary<Texture, (uint Name, int Version, int LastUsed)> _textures = [];
    private int _frame;

    public GpuMesh Get(Mesh mesh)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(_meshes, mesh, out var exists);
        if (!exists || entry.Version != mesh.Version)
            (entry.Buffers ??= new GpuMesh()).Upload(mesh);
        (entry.Version, entry.LastUsed) = (mesh.Version, _frame);
        return entry.Buffers;
    }

    public uint Get(Texture texture)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(_textures, texture, out var exists);
        if (!exists || entry.Version != texture.Version)
        {
            Gl.Delete(Gl.DeleteTextures, entry.Name);
            entry.Name = Gl.CreateTexture(texture.Width, texture.Height, Premultiplied(texture.Pixels));
            Gl.GenerateMipmap(Gl.Texture2D);
            Gl.TexParameteri(Gl.Texture2D, Gl.MinFilter, Gl.LinearMipmapNearest);
        }
        (entry.Version, entry.LastUsed) = (texture.Version, _frame);
        return entry.Name;
    }

    public void EndFrame()
    {
        _frame++;
        foreach (var (mesh, entry) in _meshes)
        {
            if (_frame - entry.LastUsed > FramesKept && _meshes.Remove(mesh))
                entry.Buffers.Dispose();
        }
        foreach (var (texture, entry) in _textures)
        {
            if (_frame - entry.LastUsed > FramesKept && _textures.Remove(texture))
                Gl.Delete(Gl.DeleteTextures, entry.Name);
        }
    }

    private static byte[] Premultiplied(byte[] straight)
    {
        var pixels = new byte[straight.Length];
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = i % Texture.BytesPerPixel == 3 ? straight[i] : (byte)(straight[i] * straight[i | 3] / byte.MaxValue);
        return pixels;
    }
}

namespace Tidehaven.Desktop;

/// <summary>
/// Uploads meshes and textures when they are first drawn or have changed, and frees those that are no longer drawn or that
/// the game has let go of. It holds them weakly, so a level that is left takes its meshes' memory with it. Meshes and textures
/// uploaded ahead for a level are kept while it lasts, and those of them that it never drew go with it.
/// </summary>
internal sealed unsafe class GpuCache
{
    /// <summary>Freeing less than this leaves the C heap as it is.</summary>
    private const long MinBytesGivenBack = 1 << 20;

    private readonly FrameStatistics _statistics;
    private readonly GpuSlots<Mesh, GpuMesh> _meshes = new();
    private readonly GpuSlots<Texture, uint> _textures = new();
    private readonly SkinnedPoses _poses;
    private int _frame;
    private int _readying;

    public GpuCache(FrameStatistics statistics)
    {
        _statistics = statistics;
        _poses = new SkinnedPoses(InstanceBuffer);
    }

    /// <summary>The places of the instances that the next draw of a mesh makes, which every mesh reads them from.</summary>
    public uint InstanceBuffer { get; } = Gl.Create(Gl.GenBuffers);

    /// <summary>What a mesh renderer draws: its mesh, or a skinned mesh in its pose, placed in the world already.</summary>
    public GpuMesh? MeshOf(Renderer renderer) => renderer switch
    {
        SkinnedMeshRenderer { Mesh: { } mesh, Bones.Length: > 0 } skinned => _poses.Get(skinned, Get(mesh), _frame),
        MeshRenderer { Mesh: { } shape } => Get(shape),
        _ => null,
    };

    public GpuMesh Get(Mesh mesh) => Get(mesh, isDrawn: true).Gpu!;

    /// <summary>
    /// Uploads a mesh ahead of its first draw, and keeps it until the next readying. Only a mesh already built is: building it
    /// would keep it for good.
    /// </summary>
    public void Upload(Mesh mesh)
    {
        if (mesh.IsBuilt)
            Get(mesh, isDrawn: false).ReadiedIn = _readying;
    }

    private GpuSlot<GpuMesh> Get(Mesh mesh, bool isDrawn)
    {
        var slot = _meshes.Of(mesh);
        if (slot.Version != mesh.Version)
        {
            using var _ = FrameCosts.Time(FrameCost.Uploading);
            _statistics.CountMesh();
            (slot.Gpu ??= new GpuMesh(InstanceBuffer)).Upload(mesh);
            slot.Bytes = slot.Gpu.Bytes;
        }
        (slot.Version, slot.LastUsed) = (mesh.Version, _frame);
        slot.IsDrawn |= isDrawn;
        return slot;
    }

    public uint Get(Texture texture)
    {
        var slot = Get(texture, keepsPixels: true);
        slot.IsDrawn = true;
        return slot.Gpu;
    }

    /// <summary>
    /// Starts readying a level: what the last one uploaded ahead and never drew is freed at the end of the frame, unless this one
    /// uploads it too.
    /// </summary>
    public void BeginReadying() => _readying++;

    /// <summary>
    /// Uploads a texture ahead of its first draw, without keeping pixels that nothing had painted yet, and keeps it until the
    /// next readying.
    /// </summary>
    public uint Upload(Texture texture)
    {
        var slot = Get(texture, keepsPixels: false);
        slot.ReadiedIn = _readying;
        return slot.Gpu;
    }

    private GpuSlot<uint> Get(Texture texture, bool keepsPixels)
    {
        var slot = _textures.Of(texture);
        if (slot.Version != texture.Version)
        {
            slot.IsDrawn = false;
            using var _ = FrameCosts.Time(FrameCost.Uploading);
            _statistics.CountTexture();
            Gl.Delete(Gl.DeleteTextures, slot.Gpu);
            var pixels = keepsPixels ? texture.Pixels : texture.PixelsWithoutKeeping;
            slot.Gpu = Gl.CreateTexture(texture.Width, texture.Height, Premultiplied(pixels));
            Gl.GenerateMipmap(Gl.Texture2D);
            Gl.TexParameteri(Gl.Texture2D, Gl.MinFilter, Gl.LinearMipmapNearest);
            slot.Bytes = Gl.MipmappedBytes(texture.Width, texture.Height);
        }
        (slot.Version, slot.LastUsed) = (texture.Version, _frame);
        return slot;
    }

    /// <summary>The meshes uploaded, and their buffers' bytes with those of the skinned meshes' poses.</summary>
    public (int Count, long Bytes) Meshes => (_meshes.Count, _meshes.Bytes + _poses.Bytes);

    /// <summary>The textures uploaded, and their bytes with mipmaps.</summary>
    public (int Count, long Bytes) Textures => (_textures.Count, _textures.Bytes);

    public void EndFrame()
    {
        _frame++;
        var freed = _meshes.Sweep(_frame, _readying, static buffers => buffers?.Dispose())
            + _poses.Sweep(_frame, _readying)
            + _textures.Sweep(_frame, _readying, static name => Gl.Delete(Gl.DeleteTextures, name));
        if (freed >= MinBytesGivenBack)
            NativeHeap.GiveBack();
    }

    private static byte[] Premultiplied(byte[] straight)
    {
        var pixels = new byte[straight.Length];
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = i % Texture.BytesPerPixel == 3 ? straight[i] : (byte)(straight[i] * straight[i | 3] / byte.MaxValue);
        return pixels;
    }
}

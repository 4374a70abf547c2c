using System.Runtime.CompilerServices;

namespace Tidehaven.Desktop;

/// <summary>
/// Uploads meshes and textures when they are first drawn or have changed, and frees those that are no longer drawn or that
/// the game has let go of. It holds them weakly, so a level that is left takes its meshes' memory with it. Meshes and textures
/// uploaded ahead for a level are kept while it lasts, and those of them that it never drew go with it.
/// </summary>
internal sealed unsafe class GpuCache(FrameStatistics statistics)
{
    private const int FramesKept = 1200;

    /// <summary>Freeing less than this leaves the C heap as it is.</summary>
    private const long MinBytesGivenBack = 1 << 20;

    private sealed class Slot<T>
    {
        public T? Gpu;
        public int Version = -1;
        public int LastUsed;
        public long Bytes;

        /// <summary>The preparation that last uploaded it ahead, if any.</summary>
        public int Preparation = -1;
        public bool IsDrawn;
    }

    /// <summary>A skinned renderer's mesh placed in the world, and the bones' matrices that placed it.</summary>
    private sealed class Pose(uint copies)
    {
        public readonly GpuMesh Mesh = GpuMesh.Posed(copies);
        public readonly Matrix4x4[] Bones = new Matrix4x4[SkinnedMeshRenderer.MaxBones];
        public int BoneCount;
        public Matrix4x4 Rest;
        public GpuMesh? Shape;
    }

    private readonly ConditionalWeakTable<Mesh, Slot<GpuMesh>> _meshes = new();
    private readonly ConditionalWeakTable<SkinnedMeshRenderer, Slot<Pose>> _poses = new();
    private readonly List<(WeakReference<SkinnedMeshRenderer> Owner, Slot<Pose> Slot)> _poseSlots = [];
    private readonly Matrix4x4[] _bones = new Matrix4x4[SkinnedMeshRenderer.MaxBones];
    private readonly ConditionalWeakTable<Texture, Slot<uint>> _textures = new();
    private readonly List<(WeakReference<Mesh> Owner, Slot<GpuMesh> Slot)> _meshSlots = [];
    private readonly List<(WeakReference<Texture> Owner, Slot<uint> Slot)> _textureSlots = [];
    private int _frame;
    private int _preparation;

    /// <summary>The places of the copies that the next draw of a mesh makes, which every mesh reads its copies' places from.</summary>
    public uint Copies { get; } = Gl.Create(Gl.GenBuffers);

    public GpuMesh Get(Mesh mesh) => Get(mesh, isDrawn: true).Gpu!;

    /// <summary>
    /// Uploads a mesh ahead of its first draw, and keeps it until the next preparation. Only a mesh already built is: building it
    /// would keep it for good.
    /// </summary>
    public void Upload(Mesh mesh)
    {
        if (mesh.IsBuilt)
            Get(mesh, isDrawn: false).Preparation = _preparation;
    }

    private Slot<GpuMesh> Get(Mesh mesh, bool isDrawn)
    {
        var slot = SlotOf(_meshes, _meshSlots, mesh);
        if (slot.Version != mesh.Version)
        {
            using var _ = FrameCosts.Time(FrameCost.Uploading);
            statistics.CountMesh();
            (slot.Gpu ??= new GpuMesh(Copies)).Upload(mesh);
            slot.Bytes = slot.Gpu.Bytes;
        }
        (slot.Version, slot.LastUsed) = (mesh.Version, _frame);
        slot.IsDrawn |= isDrawn;
        return slot;
    }

    /// <summary>
    /// A skinned renderer's mesh in its pose as it stands, each vertex placed in the world by its bone here rather than picking
    /// its bone's matrix when drawn, which the driver would do vertex by vertex in every pass. It is placed again only when a bone
    /// or the renderer has moved or the mesh has changed.
    /// </summary>
    public GpuMesh Get(SkinnedMeshRenderer renderer)
    {
        var mesh = renderer.Mesh!;
        var shape = Get(mesh);
        var count = Math.Min(renderer.Bones.Length, _bones.Length);
        for (var bone = 0; bone < count; bone++)
            _bones[bone] = renderer.SkinMatrix(bone);
        var slot = SlotOf(_poses, _poseSlots, renderer);
        var pose = slot.Gpu ??= new Pose(Copies);
        var bones = _bones.AsSpan(0, count);
        var rest = renderer.Transform.LocalToWorld;
        if (slot.Version != mesh.Version || pose.Shape != shape || pose.Rest != rest || !bones.SequenceEqual(pose.Bones.AsSpan(0, pose.BoneCount)))
        {
            pose.Mesh.Pose(mesh.Data, bones, rest, shape);
            bones.CopyTo(pose.Bones);
            (pose.BoneCount, pose.Rest, pose.Shape, slot.Bytes) = (count, rest, shape, pose.Mesh.Bytes);
        }
        (slot.Version, slot.LastUsed, slot.IsDrawn) = (mesh.Version, _frame, true);
        return pose.Mesh;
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
    public void BeginPreparation() => _preparation++;

    /// <summary>
    /// Uploads a texture ahead of its first draw, without keeping pixels that nothing had painted yet, and keeps it until the
    /// next preparation.
    /// </summary>
    public uint Upload(Texture texture)
    {
        var slot = Get(texture, keepsPixels: false);
        slot.Preparation = _preparation;
        return slot.Gpu;
    }

    private Slot<uint> Get(Texture texture, bool keepsPixels)
    {
        var slot = SlotOf(_textures, _textureSlots, texture);
        if (slot.Version != texture.Version)
        {
            slot.IsDrawn = false;
            using var _ = FrameCosts.Time(FrameCost.Uploading);
            statistics.CountTexture();
            Gl.Delete(Gl.DeleteTextures, slot.Gpu);
            slot.Gpu = Gl.CreateTexture(texture.Width, texture.Height, Premultiplied(keepsPixels ? texture.Pixels : texture.PixelsWithoutKeeping));
            Gl.GenerateMipmap(Gl.Texture2D);
            Gl.TexParameteri(Gl.Texture2D, Gl.MinFilter, Gl.LinearMipmapNearest);
            slot.Bytes = Gl.MipmappedBytes(texture.Width, texture.Height);
        }
        (slot.Version, slot.LastUsed) = (texture.Version, _frame);
        return slot;
    }

    /// <summary>The meshes uploaded, and their buffers' bytes with those of the skinned meshes' poses.</summary>
    public (int Count, long Bytes) Meshes => (_meshSlots.Count, Holding(_meshSlots).Bytes + Holding(_poseSlots).Bytes);

    /// <summary>The textures uploaded, and their bytes with mipmaps.</summary>
    public (int Count, long Bytes) Textures => Holding(_textureSlots);

    public void EndFrame()
    {
        _frame++;
        var freed = Sweep(_meshes, _meshSlots, static buffers => buffers?.Dispose())
            + Sweep(_poses, _poseSlots, static pose => pose?.Mesh.Dispose())
            + Sweep(_textures, _textureSlots, static name => Gl.Delete(Gl.DeleteTextures, name));
        if (freed >= MinBytesGivenBack)
            NativeHeap.GiveBack();
    }

    private static Slot<T> SlotOf<TAsset, T>(ConditionalWeakTable<TAsset, Slot<T>> table, List<(WeakReference<TAsset>, Slot<T>)> slots, TAsset asset)
        where TAsset : class
    {
        if (table.TryGetValue(asset, out var slot)) return slot;
        table.Add(asset, slot = new Slot<T>());
        slots.Add((new WeakReference<TAsset>(asset), slot));
        return slot;
    }

    /// <summary>
    /// Frees what has not been drawn for a while, what was uploaded ahead for a level before this one and never drawn, and what
    /// belongs to an asset that is gone; returns the bytes freed.
    /// </summary>
    private long Sweep<TAsset, T>(ConditionalWeakTable<TAsset, Slot<T>> table, List<(WeakReference<TAsset> Owner, Slot<T> Slot)> slots, Action<T?> free)
        where TAsset : class
    {
        var freed = 0L;
        for (var i = slots.Count - 1; i >= 0; i--)
        {
            var (owner, slot) = slots[i];
            var alive = owner.TryGetTarget(out var asset);
            if (alive && (slot.Preparation == _preparation || (slot.IsDrawn && _frame - slot.LastUsed <= FramesKept))) continue;
            free(slot.Gpu);
            freed += slot.Bytes;
            if (alive) table.Remove(asset!);
            slots[i] = slots[^1];
            slots.RemoveAt(slots.Count - 1);
        }
        return freed;
    }

    private static (int Count, long Bytes) Holding<TAsset, T>(List<(WeakReference<TAsset> Owner, Slot<T> Slot)> slots)
        where TAsset : class => (slots.Count, slots.Sum(static entry => entry.Slot.Bytes));

    private static byte[] Premultiplied(byte[] straight)
    {
        var pixels = new byte[straight.Length];
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = i % Texture.BytesPerPixel == 3 ? straight[i] : (byte)(straight[i] * straight[i | 3] / byte.MaxValue);
        return pixels;
    }
}

namespace Tidehaven.Desktop;

/// <summary>
/// Skinned renderers' meshes in their poses as they stand, each vertex placed in the world by its bone here rather than picking
/// its bone's matrix when drawn, which the driver would do vertex by vertex in every pass. A pose is placed again only when a
/// bone or the renderer has moved or the mesh has changed.
/// </summary>
internal sealed class SkinnedPoses(uint instanceBuffer)
{
    /// <summary>A skinned renderer's mesh placed in the world, and the bones' matrices that placed it.</summary>
    private sealed class Pose(uint instances)
    {
        public readonly GpuMesh Mesh = GpuMesh.Posed(instances);
        public readonly Matrix4x4[] Bones = new Matrix4x4[SkinnedMeshRenderer.MaxBones];
        public int BoneCount;
        public Matrix4x4 Rest;
        public GpuMesh? Shape;
    }

    private readonly GpuSlots<SkinnedMeshRenderer, Pose> _poses = new();
    private readonly Matrix4x4[] _bones = new Matrix4x4[SkinnedMeshRenderer.MaxBones];

    /// <summary>The bytes of the poses' vertices.</summary>
    public long Bytes => _poses.Bytes;

    /// <summary>The renderer's pose in the <paramref name="frame"/>, over the triangles of its mesh's <paramref name="shape"/>.</summary>
    public GpuMesh Get(SkinnedMeshRenderer renderer, GpuMesh shape, int frame)
    {
        var mesh = renderer.Mesh!;
        var count = Math.Min(renderer.Bones.Length, _bones.Length);
        for (var bone = 0; bone < count; bone++)
            _bones[bone] = renderer.SkinMatrix(bone);
        var slot = _poses.Of(renderer);
        var pose = slot.Gpu ??= new Pose(instanceBuffer);
        var bones = _bones.AsSpan(0, count);
        var rest = renderer.Transform.LocalToWorld;
        var hasMoved = pose.Rest != rest || !bones.SequenceEqual(pose.Bones.AsSpan(0, pose.BoneCount));
        if (slot.Version != mesh.Version || pose.Shape != shape || hasMoved)
        {
            pose.Mesh.Pose(mesh.Data, bones, rest, shape);
            bones.CopyTo(pose.Bones);
            (pose.BoneCount, pose.Rest, pose.Shape, slot.Bytes) = (count, rest, shape, pose.Mesh.Bytes);
        }
        (slot.Version, slot.LastUsed, slot.IsDrawn) = (mesh.Version, frame, true);
        return pose.Mesh;
    }

    /// <summary>Frees the poses of renderers that are gone or have not been drawn for a while; returns the bytes freed.</summary>
    public long Sweep(int frame, int readying) => _poses.Sweep(frame, readying, static pose => pose?.Mesh.Dispose());
}

using System.Runtime.InteropServices;

namespace Tidehaven.Desktop;

/// <summary>Vertex and index buffers. A mesh that spans a lot of ground is cut into patches that are culled one by one.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private const float PatchSize = 6f;
    private const int PatchesPerRow = 4096;
    private const int MinTrianglesToPatch = 2000;

    /// <summary>The most vertices put together at a time: a larger mesh goes up in runs, and is never put together whole.</summary>
    private const int ScratchSize = 8192;

    private static readonly MeshVertex[] Scratch = new MeshVertex[ScratchSize];

    private readonly uint _array = Gl.Create(Gl.GenVertexArrays);
    private readonly uint _vertices = Gl.Create(Gl.GenBuffers);
    private readonly uint _indices;
    private readonly bool _ownsIndices;
    private (Bounds Bounds, int First, int Count)[] _patches = [];
    private int _indexCount;

    /// <summary>Where the indices for depth passes begin.</summary>
    private int _depthStart;

    /// <summary>A mesh whose instances take their places, three rows of a matrix each, from the <paramref name="instances"/> buffer.</summary>
    public GpuMesh(uint instances) : this(instances, Gl.Create(Gl.GenBuffers), ownsIndices: true)
    {
    }

    /// <summary>A skinned mesh's pose, with vertices of its own over the triangles that <see cref="Pose"/> borrows.</summary>
    public static GpuMesh Posed(uint instances) => new(instances, 0, ownsIndices: false);

    private GpuMesh(uint instances, uint indices, bool ownsIndices)
    {
        (_indices, _ownsIndices) = (indices, ownsIndices);
        Gl.BindVertexArray(_array);
        Gl.BindBuffer(Gl.ArrayBuffer, _vertices);
        Gl.Attribute(0, 3, Gl.Float, sizeof(MeshVertex), 0);
        Gl.Attribute(1, 3, Gl.Float, sizeof(MeshVertex), 12);
        Gl.Attribute(2, 4, Gl.UnsignedByte, sizeof(MeshVertex), 24);
        Gl.Attribute(3, 2, Gl.Float, sizeof(MeshVertex), 28);
        Gl.BindBuffer(Gl.ArrayBuffer, instances);
        for (var row = 0; row < 3; row++)
        {
            Gl.Attribute(5 + row, 4, Gl.Float, 3 * sizeof(Vector4), row * sizeof(Vector4));
            Gl.VertexAttribDivisor(5 + (uint)row, 1);
        }
    }

    public bool HasPatches => _patches.Length > 1;

    /// <summary>The bytes of the buffers as last uploaded.</summary>
    public long Bytes { get; private set; }

    public void Upload(Mesh mesh)
    {
        var data = mesh.Data;
        var isLarge = mesh.Version == 0 && data.IndexCount >= 3 * MinTrianglesToPatch && mesh.Bounds.Size.XZ.Length() > 3f * PatchSize;
        _patches = [];
        ReadOnlySpan<int> indices = isLarge ? CutIntoPatches(data) : data.Indices.AsSpan(0, data.IndexCount);

        // A mesh that is being rewritten is not worth welding.
        ReadOnlySpan<int> welded = mesh.Version == 0 ? Weld(data, indices) : [];
        if (data.VertexCount <= ScratchSize && welded.IsEmpty)
            Upload(Fill(data, 0, data.VertexCount), indices, Gl.StaticDraw);
        else
        {
            Gl.BindVertexArray(_array);
            Gl.BindBuffer(Gl.ArrayBuffer, _vertices);
            Gl.BufferData(Gl.ArrayBuffer, data.VertexCount * sizeof(MeshVertex), null, Gl.StaticDraw);
            for (var first = 0; first < data.VertexCount; first += ScratchSize)
                Gl.UploadPart(Gl.ArrayBuffer, first * sizeof(MeshVertex), Fill(data, first, Math.Min(ScratchSize, data.VertexCount - first)));
            Gl.BindBuffer(Gl.ElementBuffer, _indices);
            Gl.BufferData(Gl.ElementBuffer, (indices.Length + welded.Length) * sizeof(int), null, Gl.StaticDraw);
            Gl.UploadPart(Gl.ElementBuffer, 0, indices);
            Gl.UploadPart(Gl.ElementBuffer, indices.Length * sizeof(int), welded);
            Bytes = (long)data.VertexCount * sizeof(MeshVertex) + (long)(indices.Length + welded.Length) * sizeof(int);
        }
        (_indexCount, _depthStart) = (indices.Length, mesh.Version == 0 ? indices.Length : 0);
    }

    /// <summary>
    /// Places each vertex of <paramref name="data"/> in the world by its bone's matrix, a bone beyond <paramref name="bones"/> by
    /// the <paramref name="rest"/>, and draws them with the triangles that <paramref name="shape"/> uploaded for the same data.
    /// </summary>
    public void Pose(MeshData data, ReadOnlySpan<Matrix4x4> bones, in Matrix4x4 rest, GpuMesh shape)
    {
        (_patches, _indexCount, _depthStart) = ([], shape._indexCount, shape._depthStart);
        Gl.BindVertexArray(_array);
        Gl.BindBuffer(Gl.ElementBuffer, shape._indices);
        Gl.BindBuffer(Gl.ArrayBuffer, _vertices);
        Gl.BufferData(Gl.ArrayBuffer, data.VertexCount * sizeof(MeshVertex), null, Gl.StreamDraw);
        for (var first = 0; first < data.VertexCount; first += ScratchSize)
            Gl.UploadPart(Gl.ArrayBuffer, first * sizeof(MeshVertex), Fill(data, first, Math.Min(ScratchSize, data.VertexCount - first), bones, rest));
        Bytes = (long)data.VertexCount * sizeof(MeshVertex);
    }

    /// <summary>Puts a run of the mesh's vertices together in the scratch, each placed by its bone if there are any.</summary>
    private static ReadOnlySpan<MeshVertex> Fill(
        MeshData data, int first, int count, ReadOnlySpan<Matrix4x4> bones = default, in Matrix4x4 rest = default)
    {
        for (var i = 0; i < count; i++)
        {
            var vertex = first + i;
            var (position, normal, bone) = (data.Vertices[vertex], data.NormalAt(vertex), data.Bones?[vertex] ?? 0);
            if (!bones.IsEmpty)
            {
                ref readonly var matrix = ref bone < bones.Length ? ref bones[bone] : ref rest;
                (position, normal) = (Vector3.Transform(position, matrix), Vector3.TransformNormal(normal, matrix));
            }
            Scratch[i] = new MeshVertex(position, normal, MeshVertex.Pack(data.ColorAt(vertex)), data.UVAt(vertex), bone);
        }
        return Scratch.AsSpan(0, count);
    }

    public void Upload(ReadOnlySpan<MeshVertex> vertices, ReadOnlySpan<int> indices, uint usage)
    {
        Gl.BindVertexArray(_array);
        Gl.Upload(Gl.ArrayBuffer, _vertices, vertices, usage);
        Gl.Upload(Gl.ElementBuffer, _indices, indices, usage);
        _indexCount = indices.Length;
        Bytes = (long)vertices.Length * sizeof(MeshVertex) + (long)indices.Length * sizeof(int);
    }

    /// <summary>Returns the number of triangles drawn.</summary>
    public int Draw(int instances = 1, bool depthOnly = false)
    {
        Gl.BindVertexArray(_array);
        Gl.DrawElementsInstanced(Gl.Triangles, _indexCount, Gl.UnsignedInt, depthOnly ? _depthStart * sizeof(int) : 0, instances);
        return instances * _indexCount / 3;
    }

    /// <summary>Draws the patches in view with one call, and returns the number of their triangles.</summary>
    public int DrawPatches(in CameraView view, in Matrix4x4 toWorld, bool depthOnly)
    {
        var counts = stackalloc int[_patches.Length];
        var offsets = stackalloc nint[_patches.Length];
        var (runs, runEnd, total) = (0, -1, 0);
        foreach (var (bounds, first, count) in _patches)
        {
            if (!view.Sees(bounds.Transformed(toWorld)))
                continue;
            if (first != runEnd)
            {
                counts[runs] = 0;
                offsets[runs++] = (first + (depthOnly ? _depthStart : 0)) * sizeof(int);
            }
            counts[runs - 1] += count;
            (runEnd, total) = (first + count, total + count);
        }
        Gl.BindVertexArray(_array);
        Gl.MultiDrawElements(Gl.Triangles, counts, Gl.UnsignedInt, offsets, runs);
        return total / 3;
    }

    public void Dispose()
    {
        Gl.Delete(Gl.DeleteVertexArrays, _array);
        Gl.Delete(Gl.DeleteBuffers, _vertices);
        if (_ownsIndices)
            Gl.Delete(Gl.DeleteBuffers, _indices);
    }

    /// <summary>The same triangles over one vertex per corner. Facets repeat their corners, and depth passes need not.</summary>
    internal static int[] Weld(MeshData data, ReadOnlySpan<int> indices)
    {
        var firstAt = new Dictionary<(Vector3 Position, float Sway, byte Bone), int>(data.VertexCount);
        var welded = indices.ToArray();
        foreach (ref var index in welded.AsSpan())
        {
            ref var first = ref CollectionsMarshal.GetValueRefOrAddDefault(firstAt, (data.Vertices[index], data.UVAt(index).Y, data.Bones?[index] ?? 0), out var seen);
            index = seen ? first : first = index;
        }
        return welded;
    }

    /// <summary>Reorders the triangles by the square of ground that they start in, keeping their order within each square.</summary>
    private int[] CutIntoPatches(MeshData data)
    {
        var keys = new long[data.IndexCount / 3];
        for (var triangle = 0; triangle < keys.Length; triangle++)
        {
            var square = data.Vertices[data.Indices[3 * triangle]] / PatchSize;
            long place = Maths.FloorToInt(square.Z) * PatchesPerRow + Maths.FloorToInt(square.X);
            keys[triangle] = place << 32 | (uint)triangle;
        }
        Array.Sort(keys);

        var (indices, patches, points) = (new int[data.IndexCount], new List<(Bounds, int, int)>(), new List<Vector3>());
        for (var i = 0; i < keys.Length; i++)
        {
            for (var corner = 0; corner < 3; corner++)
                points.Add(data.Vertices[indices[3 * i + corner] = data.Indices[3 * (int)keys[i] + corner]]);
            if (i + 1 < keys.Length && keys[i + 1] >> 32 == keys[i] >> 32)
                continue;
            patches.Add((Bounds.Around(CollectionsMarshal.AsSpan(points)), 3 * (i + 1) - points.Count, points.Count));
            points.Clear();
        }
        _patches = [.. patches];
        return indices;
    }
}

using System.Runtime.InteropServices;

namespace Tidehaven.Host;

/// <summary>A vertex as the window uploads it.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct MeshVertex(Vector3 Position, Vector3 Normal, uint Color, Vector2 UV, float Bone = 0f)
{
    /// <summary>A colour as RGBA bytes in memory order.</summary>
    public static uint Pack(Color color)
    {
        var bytes = Vector4.Clamp(new Vector4(color.R, color.G, color.B, color.A), Vector4.Zero, Vector4.One) * 255f + new Vector4(0.5f);
        return (uint)bytes.X | (uint)bytes.Y << 8 | (uint)bytes.Z << 16 | (uint)bytes.W << 24;
    }
}

/// <summary>World-space triangles made afresh for each drawn frame: sprites, ribbons and particles.</summary>
public sealed class GeometryBatch
{
    private readonly List<MeshVertex> _vertices = [];
    private readonly List<int> _indices = [];

    public ReadOnlySpan<MeshVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);
    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(_indices);

    public void Clear()
    {
        _vertices.Clear();
        _indices.Clear();
    }

    /// <summary>Adds a sprite that reaches <paramref name="right"/> and <paramref name="up"/> from its centre.</summary>
    public void AddQuad(Vector3 center, Vector3 right, Vector3 up, Color color, Sprite sprite)
    {
        var (min, max, packed, first) = (sprite.UVMin, sprite.UVMax, MeshVertex.Pack(color), _vertices.Count);
        _vertices.Add(new MeshVertex(center - right - up, Vector3.UnitY, packed, new Vector2(min.X, max.Y)));
        _vertices.Add(new MeshVertex(center - right + up, Vector3.UnitY, packed, min));
        _vertices.Add(new MeshVertex(center + right - up, Vector3.UnitY, packed, max));
        _vertices.Add(new MeshVertex(center + right + up, Vector3.UnitY, packed, new Vector2(max.X, min.Y)));
        JoinRungs(first);
    }

    /// <summary>
    /// Adds one cross-piece of a ribbon, <paramref name="along"/> (0 to 1) its length, joined to the one before unless at 0.
    /// </summary>
    public void AddRung(Vector3 center, Vector3 side, Color color, float along)
    {
        var packed = MeshVertex.Pack(color);
        _vertices.Add(new MeshVertex(center - side, Vector3.UnitY, packed, new Vector2(along, 1f)));
        _vertices.Add(new MeshVertex(center + side, Vector3.UnitY, packed, new Vector2(along, 0f)));
        if (along > 0f)
            JoinRungs(_vertices.Count - 4);
    }

    public void AddMesh(MeshData mesh, Vector3 position, Quaternion rotation, float scale, Color tint)
    {
        var first = _vertices.Count;
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var point = position + Vector3.Transform(mesh.Vertices[i] * scale, rotation);
            var normal = Vector3.Transform(mesh.NormalAt(i), rotation);
            _vertices.Add(new MeshVertex(point, normal, MeshVertex.Pack(mesh.ColorAt(i) * tint), mesh.UVAt(i)));
        }
        for (var i = 0; i < mesh.IndexCount; i++)
            _indices.Add(first + mesh.Indices[i]);
    }

    private void JoinRungs(int first) => _indices.AddRange([first, first + 1, first + 2, first + 2, first + 1, first + 3]);
}

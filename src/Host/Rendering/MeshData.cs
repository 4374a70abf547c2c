namespace Tidehaven.Host;

/// <summary>The triangles of a mesh. A triangle (a, b, c) faces the way cross(b - a, c - a) points.</summary>
public sealed class MeshData
{
    public Vector3[] Vertices { get; set; } = [];
    public int[] Indices { get; set; } = [];

    /// <summary>One per vertex, or empty for "all up".</summary>
    public Vector3[] Normals { get; set; } = [];

    /// <summary>One per vertex, or empty for white. Opaque toon surfaces read alpha as the lit share: 0 glows at full colour.</summary>
    public Color[] Colors { get; set; } = [];

    /// <summary>Optional texture coordinates. Water reads X as the distance to the shore; foliage sways by Y.</summary>
    public Vector2[]? UVs { get; set; }

    /// <summary>Optional index of the one bone that carries each vertex.</summary>
    public byte[]? Bones { get; set; }

    /// <summary>How many vertices are in use. Set it only to refill arrays that are larger than needed.</summary>
    public int VertexCount { get => field < 0 ? Vertices.Length : field; set; } = -1;

    /// <summary>How many indices are in use.</summary>
    public int IndexCount { get => field < 0 ? Indices.Length : field; set; } = -1;

    public Vector3 NormalAt(int vertex) => vertex < Normals.Length ? Normals[vertex] : Vector3.UnitY;

    public Color ColorAt(int vertex) => vertex < Colors.Length ? Colors[vertex] : Color.White;

    /// <summary>Without coordinates of its own a vertex gives its height as Y, so that plants sway more toward their tips.</summary>
    public Vector2 UVAt(int vertex) => UVs is null ? new Vector2(0f, Vertices[vertex].Y) : UVs[vertex];

    /// <summary>Gives each vertex the area-weighted normal of the triangles that share it.</summary>
    public void RecalculateNormals()
    {
        if (Normals.Length != Vertices.Length)
            Normals = new Vector3[Vertices.Length];
        Array.Clear(Normals);
        for (var i = 0; i + 2 < IndexCount; i += 3)
        {
            var (a, b, c) = (Indices[i], Indices[i + 1], Indices[i + 2]);
            var normal = Vector3.Cross(Vertices[b] - Vertices[a], Vertices[c] - Vertices[a]);
            Normals[a] += normal;
            Normals[b] += normal;
            Normals[c] += normal;
        }
        for (var i = 0; i < VertexCount; i++)
            Normals[i] = Normals[i].Normalized;
    }
}

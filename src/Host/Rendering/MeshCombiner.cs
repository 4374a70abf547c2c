namespace Tidehaven.Host;

/// <summary>
/// Merges the still meshes under some roots into one renderer for each material, layer and way with shadows, under itself.
/// Colliders stay where they are.
/// </summary>
public sealed class MeshCombiner : Component
{
    public List<SceneObject> SearchRoots { get; set; } = [];

    public bool IsCombined { get; private set; }

    /// <summary>
    /// True only during <see cref="CombineAll"/>: the triangles themselves are merged on worker threads, or when they are first
    /// drawn if that comes sooner.
    /// </summary>
    public bool IsCombining { get; private set; }

    /// <summary>Hides the active mesh renderers under the search roots and draws them from here instead.</summary>
    public void CombineAll()
    {
        IsCombining = true;
        var groups = SearchRoots
            .SelectMany(root => root.GetComponentsInChildren<MeshRenderer>())
            .Where(source =>
                source is { Enabled: true, Mesh: not null } and not SkinnedMeshRenderer && source.Transform.Parent != Transform)
            .Distinct()
            .GroupBy(source => (source.SharedMaterial, source.Object.Layer, source.CastsShadows, source.ReceivesShadows))
            .ToList();
        foreach (var group in groups)
            Combine([.. group]);
        IsCombining = false;
        IsCombined = true;
    }

    private void Combine(MeshRenderer[] sources)
    {
        var model = sources[0];
        var output = Object.AddChild($"Combined {model.SharedMaterial.Name}");
        output.Layer = model.Object.Layer;
        Matrix4x4.Invert(output.Transform.LocalToWorld, out var toLocal);
        var parts = Array.ConvertAll(sources, source => (Mesh: source.Mesh!, Matrix: source.Transform.LocalToWorld * toLocal));
        var bounds = parts.Select(part => part.Mesh.Bounds.Transformed(part.Matrix)).Aggregate(Bounds.Union);
        output.AddComponent<MeshRenderer>(renderer =>
        {
            // A solid merged mesh spans the whole place, so the first sight line to whoever stands in it is sure to cross it.
            renderer.Mesh = new Mesh(output.Name, () => Merge(parts), bounds) { IsSightBuiltAhead = model.SharedMaterial.Shader.IsSolid };
            renderer.Mesh.BuildAhead();
            renderer.SharedMaterial = model.SharedMaterial;
            renderer.CastsShadows = model.CastsShadows;
            renderer.ReceivesShadows = model.ReceivesShadows;
        });
        foreach (var source in sources)
            source.Enabled = false;
    }

    private static MeshData Merge((Mesh Mesh, Matrix4x4 Matrix)[] parts)
    {
        var vertexCount = parts.Sum(part => part.Mesh.Data.VertexCount);
        var merged = new MeshData
        {
            Vertices = new Vector3[vertexCount],
            Normals = new Vector3[vertexCount],
            Colors = new Color[vertexCount],
            UVs = new Vector2[vertexCount],
            Indices = new int[parts.Sum(part => part.Mesh.Data.IndexCount)],
        };
        var (vertex, index) = (0, 0);
        foreach (var (mesh, matrix) in parts)
        {
            var data = mesh.Data;
            // A mirrored part is read backwards, so that its triangles still face outward.
            var isMirrored = matrix.GetDeterminant() < 0f;
            for (var i = 0; i < data.IndexCount; i++)
                merged.Indices[index++] = vertex + data.Indices[isMirrored ? data.IndexCount - 1 - i : i];
            var normalMatrix = Matrix4x4.Invert(matrix, out var inverse) ? Matrix4x4.Transpose(inverse) : matrix;
            for (var i = 0; i < data.VertexCount; i++, vertex++)
            {
                merged.Vertices[vertex] = Vector3.Transform(data.Vertices[i], matrix);
                merged.Normals[vertex] = Vector3.TransformNormal(data.NormalAt(i), normalMatrix).Normalized;
                merged.Colors[vertex] = data.ColorAt(i);
                merged.UVs[vertex] = data.UVAt(i);
            }
        }
        return merged;
    }
}

using CornerEdge = Tidehaven.Scripts.TileMeshData.CornerEdge;

namespace Tidehaven.Scripts;

public sealed partial class TileMeshRenderer
{
    /// <summary>A placed piece, with the identity of its template.</summary>
    public readonly record struct TileMesh(int Id, SceneObject Mesh, CornerEdge Value);

    /// <summary>The pieces of one cell, and the object that holds them.</summary>
    public sealed class TileMeshes
    {
        public SceneObject? MeshesParent { get; set; }
        public List<TileMesh> Meshes { get; } = [];

        public CornerEdge GetMeshesValue() => Meshes.Aggregate(CornerEdge.None, (all, piece) => all | piece.Value);

        public bool MeshesValueHasAnyCornerEdge(CornerEdge cornerEdge) => (GetMeshesValue() & cornerEdge) != 0;

        public bool MeshesValueHasAllCornerEdge(CornerEdge cornerEdge) => (GetMeshesValue() & cornerEdge) == cornerEdge;

        public void AddMesh(SceneObject mesh, int id, CornerEdge value) => Meshes.Add(new TileMesh(id, mesh, value));

        public void RemoveMesh(CornerEdge cornerEdge)
        {
            var index = Meshes.FindLastIndex(piece => piece.Value == cornerEdge);
            if (index < 0)
                return;
            if (Meshes.Count == 1)
            {
                DestroyAllTileMesh();
                return;
            }
            Discard(Meshes[index].Mesh);
            Meshes.RemoveAt(index);
        }

        public void DestroyAllTileMesh()
        {
            if (Meshes.Count == 0 || MeshesParent is null)
                return;
            Discard(MeshesParent);
            Clear();
        }

        public void Clear()
        {
            MeshesParent = null;
            Meshes.Clear();
        }

        // Taken out of the tree first, or reading the scene in the same frame would find it again.
        private static void Discard(SceneObject piece)
        {
            piece.Transform.SetParent(null);
            Destroy(piece);
        }
    }
}

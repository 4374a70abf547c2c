/*
 * Gives a mesh its world bounds, kept until the mesh, its version or the transform's version
 * differs from those last measured.
 */
namespace Tidehaven.Host;

/// <summary>Draws a mesh at its object's place, toon-shaded unless given another material.</summary>
public class MeshRenderer() : Renderer(Materials.Toon)
{
    private (Mesh? Mesh, int MeshVersion, long TransformVersion) _measured;
    private Bounds _bounds;

    public Mesh? Mesh { get; set; }

    public override Bounds Bounds
    {
        get
        {
            if (Mesh is null)
                return new Bounds(Transform.Position, Vector3.Zero);
            // Vertices rewritten in place leave the reference equal, so it takes MarkChanged to
            // have them measured again.
            if (_measured != (Mesh, Mesh.Version, Transform.Version))
            {
                _bounds = Mesh.Bounds.Transformed(Transform.LocalToWorld);
                _measured = (Mesh, Mesh.Version, Transform.Version);
            }
            return _bounds;
        }
    }
}

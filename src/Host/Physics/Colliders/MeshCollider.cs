namespace Tidehaven.Host;

/// <summary>The triangles of a mesh, solid from both sides.</summary>
public sealed class MeshCollider : Collider
{
    private MeshVolume? _surface;

    public Mesh? Mesh
    {
        get;
        set
        {
            _surface = null;
            Change(ref field, value);
        }
    }

    /// <summary>Says that the mesh is a closed convex body, which then has an inside, as a trigger needs.</summary>
    public bool Convex
    {
        get;
        set
        {
            _surface = null;
            Change(ref field, value);
        }
    }

    private protected override Volume Place() =>
        (_surface ??= new MeshVolume(Mesh?.Vertices ?? [], Mesh?.Indices ?? [], Convex)).Place(Transform.LocalToWorld);
}

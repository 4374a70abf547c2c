namespace Tidehaven.Host;

/// <summary>One piece of geometry that a navigation mesh is built from.</summary>
public readonly struct NavSource
{
    public NavSource(Collider collider, int area) => (Collider, Volume, Area) = (collider, collider.Volume, area);

    public NavSource(Mesh mesh, in Matrix4x4 localToWorld, int area) =>
        (Volume, Area) = (new MeshVolume(mesh.Vertices, mesh.Indices, isConvex: false).Place(localToWorld), area);

    public Collider? Collider { get; }
    public int Area { get; }
    internal Volume Volume { get; }
}

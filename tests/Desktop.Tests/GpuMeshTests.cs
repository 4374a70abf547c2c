namespace Tidehaven.Desktop.Tests;

public sealed class GpuMeshTests
{
    /// <summary>Depth passes share one vertex per corner: the first with the same place, sway and bone stands for the rest.</summary>
    [Fact]
    public void Welding_points_each_corner_at_the_first_vertex_of_its_kind()
    {
        Vector3 a = new(0f, 0f, 0f), b = new(1f, 0f, 0f), c = new(0f, 0f, 1f);
        var data = new MeshData
        {
            // Two facets over a, b and c, a third whose b sways, and a fourth whose c is carried by another bone.
            Vertices = [a, b, c, a, b, c, a, b, c, a, b, c],
            UVs = [default, default, default, default, default, default, default, new(0f, 0.5f), default, default, default, default],
            Bones = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 2],
            Indices = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 5, 4, 3],
        };

        Assert.Equal([0, 1, 2, 0, 1, 2, 0, 7, 2, 0, 1, 11, 2, 1, 0], GpuMesh.Weld(data, data.Indices));
    }
}

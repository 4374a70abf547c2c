/*
 * Checks the meshes and outlines that flat shapes generate, by comparing their point counts, area
 * and facing with plain geometry. Make adds a shape together with the renderers it draws to and
 * then applies the change under test. No frame is advanced in these tests, so a property setter
 * must have redrawn the shape by the time it returns.
 */
namespace Tidehaven.Library.Tests;

public sealed class ShapeTests : WorldTest
{
    // The last four ask for more points than the shared buffers hold.
    [Theory]
    [InlineData("circle", 1f, 32, 32)]
    [InlineData("slice", 4f, 33, 33)]
    [InlineData("band", 4f, 64, 64)]
    [InlineData("ring", 1f, 113, 37)]
    [InlineData("rectangle", 4f, 4, 4)]
    [InlineData("circle", 50f, 256, 256)]
    [InlineData("slice", 90f, 256, 256)]
    [InlineData("band", 90f, 256, 256)]
    [InlineData("ring", 16f, 386, 128)]
    public void Shapes_are_drawn_whole_and_face_up_with_their_outline_on_the_fill(string kind, float size, int vertices, int outlinePoints)
    {
        (Shape Shape, float Area) made = kind switch
        {
            "circle" => (Make<CircleShape>(circle => circle.Radius = size), MathF.PI * size * size),
            "slice" => (Make<ConeShape>(cone => cone.Radius = size), MathF.PI * size * size / 4f),
            "band" => (Make<ConeShape>(cone => cone.Set(size, 1f, float.NaN)), MathF.PI * (size * size - 1f) / 4f),
            "ring" => (Make<RingShape>(ring => ring.Radius = size), MathF.Tau * size * 0.3f),
            _ => (Make<RectangleShape>(rectangle => rectangle.Set(size, 2f, centerOnEdge: true)), 2f * size),
        };
        // The expected areas rest on defaults: a cone spans a quarter circle, which the NaN passed
        // for the band leaves as it is, and a ring is a band 0.3 wide centred on its radius.
        var (fill, outline) = (made.Shape._meshRenderer!.Mesh!.Data, made.Shape._lineRenderers[0]);

        // Half the Y of the cross product is a triangle's area seen from above, negative if it
        // faces down. A flipped or missing triangle therefore lowers the sum. Indices beyond
        // IndexCount are not part of the shape and are left out.
        var upwardArea = fill.Indices.Take(fill.IndexCount).Select(index => fill.Vertices[index]).Chunk(3)
            .Sum(corners => Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]).Y / 2f);
        Assert.Equal((vertices, outlinePoints), (fill.VertexCount, outline.Points.Count));
        // Straight edges cut the curve short: 32 sides cover about 99.4 percent of a circle, which
        // the tolerance of 0.02 admits.
        Assert.Equal(1f, upwardArea / made.Area, 0.02f);
        Assert.All(outline.Points, point =>
            Assert.Contains(fill.Vertices, vertex => Vector3.Distance(vertex, outline.Transform.TransformPoint(point)) < 0.011f));
    }

    [Fact]
    public void A_cones_direction_line_comes_and_goes_with_its_switch()
    {
        var cone = Make<ConeShape>(cone => cone.DrawDirection = true);
        cone.Radius = 6f;
        var line = cone.Transform.Find(Shape.DirectionLine)!.GetComponent<LineRenderer>()!;
        // The line runs from 0.5 behind the origin to 0.5 past the radius, so the change to 6 must
        // have moved its end.
        Assert.Equal([Vector3.Up * -0.5f, Vector3.Up * 6.5f], line.Points);

        cone.DrawDirection = false;
        Assert.Null(cone.Transform.Find(Shape.DirectionLine));
    }

    private static T Make<T>(Action<T> change) where T : Shape, new()
    {
        var holder = SceneObject.Create("Shape");
        var shape = holder.AddComponent<T>(shape =>
        {
            shape._meshRenderer = holder.AddComponent<MeshRenderer>();
            shape._lineRenderers =
                [holder.AddChild("Outline").AddComponent<LineRenderer>(), holder.AddChild("Outer").AddComponent<LineRenderer>()];
        });
        change(shape);
        return shape;
    }
}

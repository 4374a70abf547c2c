/*
 * Places points evenly around the rim and fills the disc with a fan of triangles from the first
 * point, so there is no centre vertex. The rim doubles as the outline.
 */
namespace Tidehaven.Library;

/// <summary>A disc.</summary>
public sealed class CircleShape : Shape
{
    internal float _radius = 1f;

    public float Radius { get => _radius; set => SetAndRedraw(ref _radius, value); }

    public override int VerticesLength => ArcPoints(MathF.Tau * _radius, 3, MaxBorderPoints);
    /// <summary>
    /// A fan has two triangles fewer than points: radius 1 gives 32 points, 30 triangles and 90
    /// indices.
    /// </summary>
    public override int IndicesLength => 3 * VerticesLength - 6;

    protected override void Draw(Vector3[] vertices, Vector3[][] borders, Vector2[] uvs, int[] indices)
    {
        var count = VerticesLength;
        for (var i = 0; i < count; i++)
        {
            var direction = OnCircle((float)i / count);
            (vertices[i], uvs[i]) = (direction * _radius, DiscUV(direction));
        }
        for (var k = 0; k < count - 2; k++)
            SetTriangle(indices, k, 0, k + 2, k + 1);
        OutlineVertices(vertices, borders[0]);
    }
}

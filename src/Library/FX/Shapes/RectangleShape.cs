/*
 * Builds four corners from their texture coordinates and fills them with two triangles. The
 * property setters and the short Set all lead to the three-argument Set, which stores the values
 * and redraws at most once, and only if something changed.
 */
namespace Tidehaven.Library;

/// <summary>A rectangle, centred on its object or reaching forward from it.</summary>
public sealed class RectangleShape : DirectedShape
{
    internal float _length = 4f;
    internal float _width = 1f;
    internal bool _centerOnEdge;

    public float Length { get => _length; set => Set(value, _width); }
    public float Width { get => _width; set => Set(_length, value); }
    public bool CenterOnEdge { get => _centerOnEdge; set => Set(_length, _width, value); }

    public override int VerticesLength => 4;
    public override int IndicesLength => 6;

    protected override (float From, float To) DirectionSpan => (0f, _length);

    public void Set(float length, float width) => Set(length, width, _centerOnEdge);

    public void Set(float length, float width, bool centerOnEdge)
    {
        var isChanged = Differs(_length, length) || Differs(_width, width) || _centerOnEdge != centerOnEdge;
        (_length, _width, _centerOnEdge) = (length, width, centerOnEdge);
        if (isChanged)
            Redraw();
    }

    protected override void Draw(Vector3[] vertices, Vector3[][] borders, Vector2[] uvs, int[] indices)
    {
        (uvs[0], uvs[1], uvs[2], uvs[3]) = (Vector2.UnitX, Vector2.Zero, Vector2.UnitY, Vector2.One);
        // The corners go around the edge, near right, near left, far left, far right, so the
        // outline does not cross itself.
        for (var i = 0; i < VerticesLength; i++)
        {
            // With length 4 and width 1, UV (1, 0) becomes (0.5, -2), or (0.5, 0) when centred on
            // the edge.
            var corner = (uvs[i] - new Vector2(0.5f, _centerOnEdge ? 0f : 0.5f)) * new Vector2(_width, _length);
            vertices[i] = new Vector3(corner.X, 0f, corner.Y);
            // Outlines are turned by 90 degrees around X, so forward is Y in their space.
            borders[0][i] = new Vector3(corner, 0f);
        }
        SetTriangle(indices, 0, 1, 2, 0);
        SetTriangle(indices, 1, 2, 3, 0);
    }
}

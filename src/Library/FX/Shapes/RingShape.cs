/*
 * Builds the band from segments of three vertices: outer start, inner start and outer middle. The
 * extra outer point makes the outer edge rounder than the inner one. Border 0 is the inner edge
 * with one point per segment, border 1 the outer edge with two.
 */
namespace Tidehaven.Library;

/// <summary>A band around a circle, outlined on both edges.</summary>
public sealed class RingShape : Shape
{
    private const float MinSize = 0.01f;
    private const float MaxRadius = 16f;

    internal float _radius = 1f;
    internal float _width = 0.3f;

    public float Radius { get => _radius; set => SetAndRedraw(ref _radius, Math.Clamp(value, MinSize, MaxRadius)); }
    public float Width { get => _width; set => SetAndRedraw(ref _width, MathF.Max(value, MinSize)); }
    public float OuterRadius => _radius + _width / 2f;
    public float InnerRadius => _radius - _width / 2f;

    /// <summary>
    /// Three per segment and a closing pair: the default size has 37 segments, so 113 vertices and
    /// 333 indices.
    /// </summary>
    public override int VerticesLength => 3 * Segments + 2;
    public override int IndicesLength => 9 * Segments;
    public override int BordersLengthCount => 2;

    /// <summary>
    /// Measured on the outer edge, the longer one. Half the border buffer is the limit, because
    /// border 1 takes two points per segment.
    /// </summary>
    private int Segments => ArcPoints(MathF.Tau * OuterRadius, 3, MaxBorderPoints / 2);

    public override int GetBordersLength(int index) => index == 0 ? Segments : 2 * Segments;

    public void Set(float radius, float width)
    {
        // Compares the values as passed in, before the radius is limited.
        if (!Differs(_radius, radius) && !Differs(_width, width))
            return;
        (_radius, _width) = (Math.Clamp(radius, 0f, MaxRadius), width);
        Redraw();
    }

    protected override void Draw(Vector3[] vertices, Vector3[][] borders, Vector2[] uvs, int[] indices)
    {
        var (count, rotation) = (Segments, OutlineInverseRotation);
        for (var e = 0; e < count; e++)
        {
            var (g, start, middle) = (3 * e, (float)e / count, (e + 0.5f) / count);
            (vertices[g], uvs[g]) = (OnCircle(start) * OuterRadius, new Vector2(start, 1f));
            (vertices[g + 1], uvs[g + 1]) = (OnCircle(start) * InnerRadius, new Vector2(start, 0f));
            (vertices[g + 2], uvs[g + 2]) = (OnCircle(middle) * OuterRadius, new Vector2(middle, 1f));
            // Three triangles fill a segment; g + 3 and g + 4 are the next segment's outer and
            // inner start. In the last segment they are the closing pair.
            SetTriangle(indices, g, g + 2, g, g + 1);
            SetTriangle(indices, g + 1, g + 2, g + 1, g + 4);
            SetTriangle(indices, g + 2, g + 2, g + 4, g + 3);
            borders[0][e] = rotation * vertices[g + 1];
            (borders[1][2 * e], borders[1][2 * e + 1]) = (rotation * vertices[g], rotation * vertices[g + 2]);
        }

        // The first pair again, to close the texture's seam.
        (vertices[3 * count], uvs[3 * count]) = (vertices[0], Vector2.One);
        (vertices[3 * count + 1], uvs[3 * count + 1]) = (vertices[1], Vector2.UnitX);
    }
}

/*
 * Draws the sector in one of two layouts. With a hole, the vertices run along the outer arc and
 * back along the inner one; without, vertex 0 is the tip and the arc follows. Either way their
 * order walks once around the edge, so they also serve as the outline. A change of either radius
 * updates the direction line too.
 */
namespace Tidehaven.Library;

/// <summary>A sector around the forward axis, with or without a hole at its tip.</summary>
public sealed class ConeShape : DirectedShape
{
    /// <summary>
    /// A smaller inner radius is drawn as no hole at all.
    /// </summary>
    private const float MinHoleRadius = 0.1f;
    private const float DirectionOverhang = 0.5f;

    internal float _radius = 4f;
    internal float _innerRadius;
    internal float _angle = 90f;

    public float Radius
    {
        get => _radius;
        set
        {
            SetAndRedraw(ref _radius, MathF.Max(value, 0.01f));
            UpdateDirectionLine();
        }
    }

    public float InnerRadius
    {
        get => _innerRadius;
        set
        {
            SetAndRedraw(ref _innerRadius, MathF.Max(value, 0f));
            UpdateDirectionLine();
        }
    }

    public float Angle { get => _angle; set => SetAndRedraw(ref _angle, Math.Clamp(value, 0f, 360f)); }

    public override int VerticesLength => HasHole ? 2 * ArcCount : ArcCount + 1;
    public override int IndicesLength => 3 * VerticesLength - 6;

    protected override (float From, float To) DirectionSpan => (_innerRadius - DirectionOverhang, _radius + DirectionOverhang);

    private bool HasHole => _innerRadius >= MinHoleRadius;
    /// <summary>
    /// Both arcs, or the arc and the tip, have to fit into one border buffer, hence the two maxima.
    /// The minimum of 2 keeps Draw from dividing by zero. The defaults give 32 points.
    /// </summary>
    private int ArcCount => ArcPoints(MathF.Tau * _radius * _angle / 360f, 2, HasHole ? MaxBorderPoints / 2 : MaxBorderPoints - 1);

    protected override void Awake()
    {
        base.Awake();
        // Takes over a line that already exists as a child, else keeps the assigned one.
        _directionLineRenderer = FindLine(DirectionLine) ?? _directionLineRenderer;
    }

    /// <summary>Sets all three without limits; NaN keeps a value.</summary>
    public void Set(float radius, float innerRadius, float angle)
    {
        // A comparison with NaN is false, so Differs reports no change and the old value stays.
        _radius = Differs(_radius, radius) ? radius : _radius;
        _innerRadius = Differs(_innerRadius, innerRadius) ? innerRadius : _innerRadius;
        _angle = Differs(_angle, angle) ? angle : _angle;
        Redraw();
        UpdateDirectionLine();
    }

    protected override void Draw(Vector3[] vertices, Vector3[][] borders, Vector2[] uvs, int[] indices)
    {
        var count = ArcCount;
        (vertices[0], uvs[0]) = (Vector3.Zero, Vector2.Zero);
        for (var i = 0; i < count; i++)
        {
            // Spreads the points evenly from -_angle / 2 to +_angle / 2, both included: 90 degrees
            // run from -45 to 45.
            var direction = Quaternion.AngleAxis(_angle / (count - 1) * i - _angle / 2f, Vector3.Up) * Vector3.Forward;
            // The inner index counts down: with 3 points per arc the outer ones are 0, 1, 2 and
            // the inner ones 5, 4, 3.
            var (outer, inner) = (HasHole ? i : i + 1, 2 * count - 1 - i);
            (vertices[outer], uvs[outer]) = (direction * _radius, DiscUV(direction));
            if (HasHole)
                (vertices[inner], uvs[inner]) = (direction * _innerRadius, DiscUV(direction));
        }
        for (var k = 0; k < count - 1; k++)
        {
            if (HasHole)
            {
                // Two triangles fill the piece between neighbouring points: for 3 points and k = 0
                // they are (0, 1, 5) and (1, 4, 5).
                SetTriangle(indices, 2 * k, k, k + 1, 2 * count - 1 - k);
                SetTriangle(indices, 2 * k + 1, k + 1, 2 * count - 2 - k, 2 * count - 1 - k);
            }
            else
            {
                SetTriangle(indices, k, k + 2, 0, k + 1);
            }
        }
        OutlineVertices(vertices, borders[0]);
    }
}

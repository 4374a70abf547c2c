/*
 * Turns a set of map cells into a smooth region whose edge can be measured and traced. ToCells
 * samples the signed distance to the cells' border, Blurred and Map derive new fields from it, and
 * the indexer, Outward, Squares and Trace read the result. A field is filled in its constructor
 * and not written afterwards, so derived fields never disturb their source. The second axis is the
 * map's z, held in the Y of a Vector2.
 */
namespace Tidehaven.Content;

/// <summary>A signed distance to a region of the map, negative inside it, sampled on a regular grid.</summary>
internal sealed class Field
{
    public const float Step = Terrain.CellSize / 4f;

    /// <summary>Distances are exact up to here.</summary>
    public const float Reach = 12.5f;

    private readonly float[,] _values;
    private readonly Vector2 _origin;

    private Field(Vector2 origin, int columns, int rows, Func<int, int, float> value)
    {
        (_origin, _values) = (origin, new float[columns, rows]);
        for (int x = 0; x < columns; x++)
        {
            for (int z = 0; z < rows; z++) _values[x, z] = value(x, z);
        }
    }

    private int Columns => _values.GetLength(0);
    private int Rows => _values.GetLength(1);

    public float this[Vector2 point]
    {
        get
        {
            // Blends the four samples around the point. Beyond the grid, At repeats the border
            // samples, so the value there stays that of the nearest edge.
            var at = (point - _origin) / Step;
            int x = Maths.FloorToInt(at.X), z = Maths.FloorToInt(at.Y);
            return Maths.Lerp(Maths.Lerp(At(x, z), At(x + 1, z), at.X - x), Maths.Lerp(At(x, z + 1), At(x + 1, z + 1), at.X - x), at.Y - z);
        }
    }

    public static Field ToCells(Rect area, Func<Vector2Int, bool> isMember)
    {
        const int Span = 2;
        var first = Terrain.CellOf(area.Min) - new Vector2Int(Span, Span);
        var cells = Terrain.CellOf(area.Max) - first;
        // Used only as a table of one entry per cell, -1 for members and 1 for the rest, so
        // isMember is asked once per cell and not for each sample. The margin of Span cells on
        // every side keeps the unclamped lookups below in range.
        var members = new Field(default, cells.X + Span + 1, cells.Y + Span + 1, (x, z) => isMember(first + new Vector2Int(x, z)) ? -1f : 1f);

        return new(area.Min, Maths.RoundToInt(area.Width / Step) + 1, Maths.RoundToInt(area.Height / Step) + 1, (x, z) =>
        {
            var point = area.Min + new Vector2(x, z) * Step;
            var home = Terrain.CellOf(point) - first;
            float side = members.At(home.X, home.Y), nearest = Reach;
            for (int cellX = home.X - Span; cellX <= home.X + Span; cellX++)
            {
                for (int cellZ = home.Y - Span; cellZ <= home.Y + Span; cellZ++)
                {
                    // Only cells of the other kind matter, since the border lies where the kind
                    // changes. The exact comparison works because the table holds nothing but -1
                    // and 1.
                    if (members._values[cellX, cellZ] == side) continue;
                    // Distance from the point to the cell's square, zero along an axis on which
                    // they overlap. With cells 5 wide, a point 4 across and 1 up from the centre
                    // gives (1.5, -1.5), and so 1.5.
                    var gap = Vector2.Abs(point - new Vector2(first.X + cellX, first.Y + cellZ) * Terrain.CellSize) - new Vector2(Terrain.CellSize / 2f);
                    nearest = MathF.Min(nearest, Vector2.Max(gap, Vector2.Zero).Length());
                }
            }

            return side * nearest;
        });
    }

    /// <summary>Rounds the region's corners, more with each pass.</summary>
    public Field Blurred(int passes) => passes == 0 ? this : Smeared(1, 0).Smeared(0, 1).Blurred(passes - 1);

    public Field Map(Func<Vector2, float, float> change) => new(_origin, Columns, Rows, (x, z) => change(PointOf(x, z), _values[x, z]));

    /// <summary>
    /// Compares the values one unit to either side along both axes, so the result points to where
    /// the distance grows, out of the region. It needs a place where the values differ.
    /// </summary>
    public Vector2 Outward(Vector2 point) =>
        new Vector2(this[point + Vector2.UnitX] - this[point - Vector2.UnitX], this[point + Vector2.UnitY] - this[point - Vector2.UnitY]).Normalized;

    /// <summary>Each grid square that reaches below the limit, as its corners, clockwise seen from above.</summary>
    public IEnumerable<Vector2[]> Squares(float limit)
    {
        for (int x = 0; x < Columns - 1; x++)
        {
            for (int z = 0; z < Rows - 1; z++)
            {
                if (MathF.Min(MathF.Min(At(x, z), At(x + 1, z)), MathF.Min(At(x, z + 1), At(x + 1, z + 1))) < limit)
                    yield return [PointOf(x, z), PointOf(x, z + 1), PointOf(x + 1, z + 1), PointOf(x + 1, z)];
            }
        }
    }

    /// <summary>The region as small convex polygons, and its outline as segments with the region on their right.</summary>
    public (List<Vector2[]> Pieces, List<(Vector2 From, Vector2 To)> Outline) Trace()
    {
        List<Vector2[]> pieces = [];
        List<(Vector2, Vector2)> outline = [];
        foreach (var square in Squares(0f))
        {
            List<(Vector2 Point, bool Leaves)> ring = [];
            for (int i = 0; i < 4; i++)
            {
                var (from, to) = (square[i], square[(i + 1) % 4]);
                float here = this[from], next = this[to];
                if (here < 0f) ring.Add((from, false));
                // The edge crosses zero at a share of here / (here - next): from -1 to 3 that is a
                // quarter of the way. The divisor cannot be zero, because just one end is
                // negative.
                if (here < 0f != next < 0f) ring.Add((Vector2.Lerp(from, to, here / (here - next)), here < 0f));
            }

            pieces.Add([.. ring.Select(corner => corner.Point)]);
            // After the ring leaves the region, its next point is always where it comes back in,
            // so those two make one outline segment. The remainder wraps the last point to the
            // first. With two opposite corners inside, the square gives one piece and two
            // segments.
            outline.AddRange(ring.Index().Where(at => at.Item.Leaves).Select(at => (at.Item.Point, ring[(at.Index + 1) % ring.Count].Point)));
        }

        return (pieces, outline);
    }

    private float At(int x, int z) => _values[Math.Clamp(x, 0, Columns - 1), Math.Clamp(z, 0, Rows - 1)];
    private Vector2 PointOf(int x, int z) => _origin + new Vector2(x, z) * Step;
    /// <summary>
    /// Weighs each sample 1-2-1 with its neighbours in the given direction, reading only the old
    /// field, so the order of filling does not matter.
    /// </summary>
    private Field Smeared(int dx, int dz) => new(_origin, Columns, Rows, (x, z) => (At(x - dx, z - dz) + 2f * _values[x, z] + At(x + dx, z + dz)) / 4f);
}

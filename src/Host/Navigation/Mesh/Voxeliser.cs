/*
 * Rasterises collider shapes into solid vertical stretches, column by column, and reads the floors
 * off them. The constructor sizes the grid to the geometry that touches the bounds. Build passes
 * each source to a Fill overload, which works out stretches for the columns it meets and hands
 * them to Add, and Add keeps each column's list sorted and merged. Build then flattens the lists
 * into the arrays of a HeightField. Grid positions are counted in columns from _origin, while
 * heights stay in world units.
 */
namespace Tidehaven.Host;

/// <summary>Turns colliders into a height field. Whatever touches a column fills it, so not even the thinnest wall is missed.</summary>
internal sealed class Voxeliser
{
    private const float Cell = HeightField.CellSize;

    /// <summary>Faces flatter than this have a height to stand at; steeper ones only fill columns.</summary>
    private const float LevelNormalY = 0.5f;

    /// <summary>In columns. Geometry that ends on a grid line does not spill into the next column.</summary>
    private const float Spill = 0.004f;

    /// <summary>
    /// A difference in height: stretches with no more than this between them become one.
    /// </summary>
    private const float MergeGap = 0.01f;

    // A solid stretch of a column, and the highest level surface within it. Each column is a linked list, lowest first.
    private record struct Solid(float Bottom, float Top, float FloorY, float NormalY, byte Area)
    {
        public int Next;
    }

    private readonly IReadOnlyList<NavSource> _sources;
    private readonly Extent _bounds;
    private readonly Vector2 _origin;
    private readonly int _width, _depth;
    private readonly int[] _lowest;
    private readonly List<Triangle> _undersides = [];
    private Solid[] _solids;
    /// <summary>
    /// Slot 0 stays unused, because an index of 0 marks the end of a column's list.
    /// </summary>
    private int _solidCount = 1;
    /// <summary>
    /// The area of the source being filled, which Build sets before each Fill.
    /// </summary>
    private byte _area;

    public Voxeliser(IReadOnlyList<NavSource> sources, Extent bounds)
    {
        (_sources, _bounds) = (sources, bounds);

        // The bounds usually hold a wide sea, which needs no columns.
        var land = Extent.Empty;
        foreach (var source in sources)
        {
            if (source.Volume is not FacetedVolume faceted) land = Including(land, source.Volume.Extent);
            else foreach (ref readonly var triangle in faceted.Triangles) land = Including(land, triangle.Extent);
        }

        // Without land the grid has no columns, and Build returns an empty field.
        if (land != Extent.Empty)
        {
            // The origin falls on a whole multiple of the cell size. Land from 1 to 3 starts at
            // column floor(4 + 0.004) = 4 and gets ceil(12 - 4 - 0.004) = 8 columns.
            var first =
                Vector2.Round(Vector3.Max(land.Min, bounds.Min).XZ / Cell + new Vector2(Spill), MidpointRounding.ToNegativeInfinity);
            var size = Vector3.Min(land.Max, bounds.Max).XZ / Cell - first - new Vector2(Spill);
            (_origin, _width, _depth) = (first * Cell, Math.Max(Maths.CeilToInt(size.X), 0), Math.Max(Maths.CeilToInt(size.Y), 0));
        }

        _lowest = new int[_width * _depth];
        _solids = new Solid[_lowest.Length * 5 / 4 + 16];
    }

    public HeightField Build()
    {
        foreach (var source in _sources)
        {
            _area = (byte)source.Area;
            if (!source.Volume.Extent.Touches(_bounds) || source.Volume.Extent.Size == Vector3.Zero) continue;
            if (source.Volume is FacetedVolume faceted) Fill(faceted);
            else Fill((RoundVolume)source.Volume);
        }

        var firstCells = new int[_lowest.Length + 1];
        // An upper bound, since a stretch yields at most one floor; the array is trimmed below.
        var floors = new Floor[_solidCount];
        var count = 0;
        for (var column = 0; column < _lowest.Length; column++)
        {
            for (var i = _lowest[column]; i != 0; i = _solids[i].Next)
            {
                ref readonly var solid = ref _solids[i];
                // A stretch without a floor carries negative infinity and drops out here, yet it
                // still serves as the ceiling of the one below.
                if (solid.FloorY < _bounds.Min.Y || solid.FloorY > _bounds.Max.Y) continue;
                var ceiling = solid.Next == 0 ? float.PositiveInfinity : _solids[solid.Next].Bottom;
                floors[count++] = new Floor(solid.FloorY, solid.Top, ceiling, solid.NormalY, solid.Area);
            }

            firstCells[column + 1] = count;
        }

        Array.Resize(ref floors, count);
        return new HeightField(_origin, _width, _depth, firstCells, floors);
    }

    private Extent Including(in Extent land, in Extent piece) => piece.Touches(_bounds) ? land.With(piece) : land;

    private void Fill(FacetedVolume volume)
    {
        // A convex body is solid from each of its upper faces down to its underside.
        _undersides.Clear();
        // For a body that is not convex the list stays empty, and each triangle fills only its own
        // surface, whichever way it faces. The limit of -0.01 keeps out near-vertical faces, since
        // HeightAt divides by Normal.Y.
        foreach (ref readonly var triangle in volume.IsConvex ? volume.Triangles : [])
        {
            if (triangle.Normal.Y < -0.01f) _undersides.Add(triangle);
        }

        foreach (ref readonly var triangle in volume.Triangles)
        {
            var isUnderside = volume.IsConvex && triangle.Normal.Y < -0.01f;
            if (triangle.HasArea && !isUnderside && triangle.Extent.Touches(_bounds)) Fill(triangle, volume.Extent.Min.Y);
        }
    }

    private void Fill(in Triangle triangle, float lowest)
    {
        ReadOnlySpan<Vector3> corners = [ToGrid(triangle.A), ToGrid(triangle.B), ToGrid(triangle.C)];
        // Each clip adds at most one corner to a convex polygon, so a triangle grows to 5 corners
        // in a row and 7 in a cell. The row must outlive the inner loop, so only scratch is
        // shared.
        Span<Vector3> scratch = stackalloc Vector3[8], rowBuffer = stackalloc Vector3[8], cellBuffer = stackalloc Vector3[8];
        var normalY = MathF.Abs(triangle.Normal.Y);
        var (firstRow, lastRow) = Columns(ToGrid(triangle.Extent.Min).Z, ToGrid(triangle.Extent.Max).Z, _depth);
        for (var z = firstRow; z <= lastRow; z++)
        {
            var row = Slice(corners, Vector3.UnitZ, z, scratch, rowBuffer);
            if (row.IsEmpty) continue;
            var strip = ExtentOf(row);
            var (first, last) = Columns(strip.Min.X, strip.Max.X, _width);
            for (var x = first; x <= last; x++)
            {
                var middle = MiddleOf(x, z);
                var solid = new Solid(0, 0, float.NegativeInfinity, normalY, _area);
                if (normalY >= LevelNormalY)
                {
                    // The middle of the column may lie outside the triangle, where its plane runs
                    // on too high or too low; the clamp holds it to heights found in this row.
                    solid.Bottom = solid.Top = solid.FloorY = Math.Clamp(HeightAt(triangle, middle), strip.Min.Y, strip.Max.Y);
                }
                else
                {
                    // A steep face fills the whole height range that it covers within the column.
                    var piece = ExtentOf(Slice(row, Vector3.UnitX, x, scratch, cellBuffer));
                    if (piece == Extent.Empty) continue;
                    (solid.Bottom, solid.Top) = (piece.Min.Y, piece.Max.Y);
                }

                // Min keeps the stretch from turning upside down where the underside's plane
                // passes above the face.
                if (_undersides.Count > 0) solid.Bottom = MathF.Min(solid.Bottom, UndersideAt(middle, lowest));
                Add(x, z, solid);
            }
        }
    }

    private void Fill(RoundVolume round)
    {
        // A leaning capsule is laid down as a row of short upright ones.
        var pieces = Math.Max(Maths.CeilToInt((round.Core.B - round.Core.A).Flat.Length() / Cell * 2), 1);
        // Each piece spans at most half a column horizontally: a flat length of 1 gives 8 pieces.
        // An upright capsule gives one.
        for (var i = 0; i < pieces; i++)
        {
            var piece = Extent.Of(Vector3.Lerp(round.Core.A, round.Core.B, (float)i / pieces),
                Vector3.Lerp(round.Core.A, round.Core.B, (i + 1f) / pieces));
            var center = ToGrid(piece.Center);
            var (firstRow, lastRow) = Columns(center.Z - round.Radius / Cell, center.Z + round.Radius / Cell, _depth);
            var (first, last) = Columns(center.X - round.Radius / Cell, center.X + round.Radius / Cell, _width);
            for (var z = firstRow; z <= lastRow; z++)
            for (var x = first; x <= last; x++)
            {
                // Measured to the nearest point of the column's square, so a column that is merely
                // grazed is filled too, as high as the shape gets within it.
                var apart = Vector2.Distance(center.XZ, Vector2.Clamp(center.XZ, new Vector2(x, z), new Vector2(x + 1, z + 1))) * Cell;
                if (apart >= round.Radius) continue;
                // With a radius of 0.5 and a distance of 0.3, the cap adds 0.4 above and below the
                // piece.
                var cap = MathF.Sqrt(round.Radius * round.Radius - apart * apart);

                // A dome offers no floor of its own: a low one is a bump in the ground, and a high one is walked round.
                Add(x, z, new Solid(piece.Min.Y - cap, piece.Max.Y + cap, float.NegativeInfinity, 0, _area));
            }
        }
    }

    /// <summary>Adds a stretch to a column, joining it with every stretch that it touches.</summary>
    private void Add(int x, int z, Solid solid)
    {
        // Must come before the ref is taken: link may point into _solids, and a later resize would
        // leave it writing to the old array.
        if (_solidCount == _solids.Length) Array.Resize(ref _solids, _solidCount * 2);
        ref var link = ref _lowest[z * _width + x];
        while (link != 0 && _solids[link].Top < solid.Bottom - MergeGap) link = ref _solids[link].Next;

        var slot = 0;
        // The top grows as stretches are absorbed, so one addition can close several gaps: 1 to 3
        // added between 0 to 1 and 3 to 4 leaves a single stretch from 0 to 4.
        for (solid.Next = link; solid.Next != 0 && _solids[solid.Next].Bottom <= solid.Top + MergeGap; solid.Next = _solids[slot].Next)
        {
            slot = solid.Next;
            var other = _solids[slot];
            (solid.Bottom, solid.Top) = (MathF.Min(solid.Bottom, other.Bottom), MathF.Max(solid.Top, other.Top));
            // The highest floor wins, but Top is kept apart: a wall from 0 to 3 on a floor at 0
            // gives FloorY 0 and Top 3.
            if (other.FloorY > solid.FloorY) (solid.FloorY, solid.NormalY, solid.Area) = (other.FloorY, other.NormalY, other.Area);
        }

        // The last absorbed slot is reused; any others absorbed simply drop out of the list.
        link = slot != 0 ? slot : _solidCount++;
        _solids[link] = solid;
    }

    /// <summary>
    /// The underside of a convex body is the highest of its downward planes at that point, and
    /// never below the body's lowest height.
    /// </summary>
    private float UndersideAt(Vector2 point, float lowest)
    {
        foreach (var face in _undersides) lowest = MathF.Max(lowest, HeightAt(face, point));
        return lowest;
    }

    private Vector3 ToGrid(Vector3 point) => new((point.X - _origin.X) / Cell, point.Y, (point.Z - _origin.Y) / Cell);
    private Vector2 MiddleOf(int x, int z) => _origin + new Vector2(x + 0.5f, z + 0.5f) * Cell;

    /// <summary>
    /// Solves the plane's equation for height, with point.Y as world Z. Normal.Y must not be zero,
    /// which the callers' limits ensure.
    /// </summary>
    private static float HeightAt(in Triangle plane, Vector2 point) =>
        plane.A.Y - (plane.Normal.X * (point.X - plane.A.X) + plane.Normal.Z * (point.Y - plane.A.Z)) / plane.Normal.Y;

    /// <summary>
    /// From 2 to 5 gives columns 2 to 4, and a flat wall exactly at 3 still gets column 3. A range
    /// outside the grid returns First above Last, so the caller's loop does not run.
    /// </summary>
    private static (int First, int Last) Columns(float from, float to, int count)
    {
        var first = Maths.FloorToInt(from + Spill);
        return (Math.Max(first, 0), Math.Min(Math.Max(first, Maths.FloorToInt(to - Spill)), count - 1));
    }

    private static Extent ExtentOf(ReadOnlySpan<Vector3> polygon)
    {
        var extent = Extent.Empty;
        foreach (var corner in polygon) extent = extent.With(new Extent(corner, corner));
        return extent;
    }

    /// <summary>The part of a convex polygon that lies in one row or column.</summary>
    private static Span<Vector3> Slice(scoped ReadOnlySpan<Vector3> polygon, Vector3 axis, int index, Span<Vector3> scratch,
        Span<Vector3> result) =>
        Clip(Clip(polygon, axis, index - Spill, scratch), -axis, Spill - index - 1, result);

    /// <summary>
    /// Keeps the part whose coordinate along the axis is at least the given one. Slice calls it
    /// twice, so index 3 keeps 2.996 to 3.996, matching the rounding in Columns. The result must
    /// not share memory with the polygon, which is still being read.
    /// </summary>
    private static Span<Vector3> Clip(scoped ReadOnlySpan<Vector3> polygon, Vector3 axis, float least, Span<Vector3> result)
    {
        var count = 0;
        for (int i = 0, previous = polygon.Length - 1; i < polygon.Length; previous = i++)
        {
            float from = Vector3.Dot(polygon[previous], axis) - least, to = Vector3.Dot(polygon[i], axis) - least;
            // The signs differ here, so the divisor can't be zero: from -1 to 3, the cut lies a
            // quarter of the way along the edge.
            if (from < 0 != to < 0) result[count++] = polygon[previous] + (polygon[i] - polygon[previous]) * (from / (from - to));
            if (to >= 0) result[count++] = polygon[i];
        }

        return result[..count];
    }
}

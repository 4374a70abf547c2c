/*
 * Builds a tree over the triangles once, in the mesh's own space, and then moves both into world
 * space with each Place, which has to run before any query. Queries walk the node array from the
 * front and jump over subtrees whose bounds miss. Ray casts test triangles during the walk, while
 * distance, overlap and sweep queries first collect those near a region into one shared list. Only
 * a convex mesh has an inside.
 */
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Tidehaven.Host;

/// <summary>A triangle mesh with its own bounding tree, so that a whole island is a single entry of the broad phase.</summary>
internal sealed class MeshVolume : FacetedVolume
{
    private const int LeafSize = 4;

    // Nodes lie in depth-first order: a hit goes on to the next node, a miss jumps to Skip. Only leaves count triangles.
    private record struct Node(Extent Extent, int First, int Count, int Skip);

    private readonly Vector3[] _vertices;
    private readonly int[] _indices;
    /// <summary>
    /// Triangle numbers, shuffled while the tree is built so that the triangles of each leaf lie
    /// side by side. Entry i tells which mesh triangle is kept in _triangles[i].
    /// </summary>
    private readonly int[] _order;
    private readonly Triangle[] _triangles;
    private readonly Node[] _nodes;
    /// <summary>
    /// Refilled by each call of Near. A second such query on this mesh inside a loop over the list
    /// would change it during enumeration, which throws.
    /// </summary>
    private readonly List<Triangle> _nearby = [];
    private readonly Vector3 _localCenter;
    private Vector3 _center;

    public MeshVolume(Vector3[] vertices, int[] indices, bool isConvex)
    {
        (_vertices, _indices, IsConvex) = (vertices, indices, isConvex);
        _order = [.. Enumerable.Range(0, indices.Length / 3)];
        _triangles = new Triangle[_order.Length];
        foreach (var vertex in vertices) _localCenter += vertex / vertices.Length;

        var nodes = new List<Node>();
        // Sums of the three corners, not averages, which is enough for comparing them. They are
        // taken before Split shuffles the order, so they are indexed by triangle number.
        var centers = Array.ConvertAll(_order, i => vertices[indices[i * 3]] + vertices[indices[i * 3 + 1]] + vertices[indices[i * 3 + 2]]);
        if (_order.Length > 0) Split(nodes, centers, 0, _order.Length);
        _nodes = [.. nodes];
    }

    public override bool IsConvex { get; }
    public override ReadOnlySpan<Triangle> Triangles => _triangles;

    /// <summary>Moves the triangles and refits the tree, whose branching stays as it was built.</summary>
    public MeshVolume Place(in Matrix4x4 toWorld)
    {
        _center = Vector3.Transform(_localCenter, toWorld);
        for (var i = 0; i < _order.Length; i++)
        {
            var first = _order[i] * 3;
            var triangle = new Triangle(Vector3.Transform(_vertices[_indices[first]], toWorld),
                Vector3.Transform(_vertices[_indices[first + 1]], toWorld), Vector3.Transform(_vertices[_indices[first + 2]], toWorld));
            // The mean of a convex body's vertices lies inside it, so facing away from it means
            // facing outward. Other meshes keep their own winding.
            _triangles[i] = IsConvex ? triangle.FacingAwayFrom(_center) : triangle;
        }

        // Children come after their parent, so going backward completes them first. The first
        // child is the next node, and the second is where the first one's Skip leads.
        for (var i = _nodes.Length - 1; i >= 0; i--)
        {
            ref var node = ref _nodes[i];
            node.Extent = node.Count > 0 ? Extent.Empty : _nodes[i + 1].Extent.With(_nodes[_nodes[i + 1].Skip].Extent);
            foreach (ref readonly var triangle in TrianglesOf(node)) node.Extent = node.Extent.With(triangle.Extent);
        }

        // A mesh without triangles shrinks to a point.
        Extent = _nodes.Length > 0 ? _nodes[0].Extent : Extent.Around(_center, 0);
        return this;
    }

    public override void Collect(in Extent region, List<Triangle> found)
    {
        for (var i = 0; i < _nodes.Length;)
        {
            ref readonly var node = ref _nodes[i];
            if (!node.Extent.Touches(region))
            {
                // Skip is the index just past the subtree; for the last branch that is the array's
                // length, which ends the walk.
                i = node.Skip;
                continue;
            }

            foreach (ref readonly var triangle in TrianglesOf(node))
            {
                if (triangle.Extent.Touches(region) && triangle.HasArea) found.Add(triangle);
            }

            i++;
        }
    }

    public override bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        (distance, normal) = (maxDistance, Vector3.Zero);
        if (Contains(origin)) return false;
        for (var i = 0; i < _nodes.Length;)
        {
            ref readonly var node = ref _nodes[i];
            // The margin keeps flat nodes, whose bounds have no thickness, from being lost to
            // rounding. Nodes behind the origin or beyond the best hit so far are skipped.
            if (!node.Extent.Grown(1e-4f).Clip(origin, direction, out var enter, out var leave, out _) || leave < 0 || enter > distance)
            {
                i = node.Skip;
                continue;
            }

            foreach (ref readonly var triangle in TrianglesOf(node))
            {
                if (!triangle.Raycast(origin, direction, out var along) || along > distance) continue;
                (distance, normal) = (along, Vector3.Dot(triangle.Normal, direction) > 0 ? -triangle.Normal : triangle.Normal);
            }

            i++;
        }

        // The normal stays zero until something is hit.
        return normal != Vector3.Zero;
    }

    public override float Separation(Vector3 point, float range, out Vector3 normal)
    {
        if (Contains(point)) return Clearance(new Segment3(point, point), out normal);
        (var best, normal) = (float.PositiveInfinity, Vector3.UnitY);
        // Infinity comes back when no triangle's bounds reach into the range.
        foreach (var triangle in Near(Extent.Around(point, range)))
        {
            var offset = point - triangle.Nearest(point);
            if (offset.Length() is var distance && distance < best)
            {
                (best, normal) = (distance, distance > 1e-6f ? offset / distance : Vector3.UnitY);
            }
        }

        return best;
    }

    public override bool Touches(RoundVolume round)
    {
        foreach (var triangle in Near(round.Extent))
        {
            var (onCore, onTriangle) = triangle.Nearest(round.Core);
            if (Vector3.Distance(onCore, onTriangle) <= round.Radius) return true;
        }

        // With no surface in reach, the core is wholly inside or wholly outside, so one of its
        // points decides.
        return Contains(round.Core.A);
    }

    /// <summary>
    /// Tests the surface alone: a volume that floats wholly inside a closed mesh does not count.
    /// Both shapes are already in world space, hence the identity placement.
    /// </summary>
    public bool SurfaceTouches(Volume convex)
    {
        foreach (var triangle in Near(convex.Extent))
        {
            if (NarrowPhase.Overlap(triangle, convex, JQuaternion.Identity, JVector.Zero)) return true;
        }

        return false;
    }

    public override bool Sweep(Volume mover, Vector3 direction, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        foreach (var triangle in Near(mover.Extent.Swept(direction * maxDistance)))
        {
            // Each hit shortens the sweep for the triangles that follow, so the last one accepted
            // is the nearest.
            if (Sweep(triangle, mover, direction, maxDistance, out var closer)) (hit, maxDistance) = (closer, closer.Distance);
        }

        return hit.Distance > 0;
    }

    public override void GetCenter(out JVector point) => point = _center;

    /// <summary>
    /// Scans every triangle, and gives the center for an empty mesh.
    /// </summary>
    protected override Vector3 Farthest(Vector3 direction)
    {
        var best = _center;
        foreach (ref readonly var triangle in Triangles)
        {
            triangle.SupportMap(direction, out var corner);
            if (Vector3.Dot((Vector3)corner - best, direction) > 0) best = corner;
        }

        return best;
    }

    private ReadOnlySpan<Triangle> TrianglesOf(in Node node) => _triangles.AsSpan(node.First, node.Count);

    private bool Contains(Vector3 point) =>
        IsConvex && Extent.Touches(Extent.Around(point, 0)) && Clearance(new Segment3(point, point), out _) < 0;

    private List<Triangle> Near(in Extent region)
    {
        _nearby.Clear();
        Collect(region, _nearby);
        return _nearby;
    }

    private void Split(List<Node> nodes, Vector3[] centers, int first, int count)
    {
        var index = nodes.Count;
        // The slot is reserved first so that the parent precedes its children, and filled last
        // because Skip is known only once the whole subtree has been added.
        nodes.Add(default);
        if (count > LeafSize)
        {
            var half = Partition(centers, _order.AsSpan(first, count));
            Split(nodes, centers, first, half);
            Split(nodes, centers, first + half, count - half);
        }

        nodes[index] = new Node(default, first, count > LeafSize ? 0 : count, nodes.Count);
    }

    /// <summary>Gathers the triangles below the middle of their longest axis at the front, and counts them.</summary>
    private static int Partition(Vector3[] centers, Span<int> triangles)
    {
        var spread = Extent.Empty;
        foreach (var triangle in triangles) spread = spread.With(new Extent(centers[triangle], centers[triangle]));
        var size = spread.Size;
        var axis = size.X >= size.Y && size.X >= size.Z ? 0 : size.Y >= size.Z ? 1 : 2;
        var middle = spread.Center[axis];
        var low = 0;
        for (var i = 0; i < triangles.Length; i++)
        {
            // Centers at 1, 9 and 2 have their middle at 5, so the 2 is swapped with the 9 and two
            // are counted.
            if (centers[triangles[i]][axis] >= middle) continue;
            (triangles[i], triangles[low]) = (triangles[low], triangles[i]);
            low++;
        }

        // When all centers coincide, none is below the middle. Halving the run then keeps both
        // parts non-empty, so that Split comes to an end.
        return low > 0 && low < triangles.Length ? low : triangles.Length / 2;
    }
}

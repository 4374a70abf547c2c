namespace Tidehaven.Host;

/// <summary>
/// The triangles of a mesh in a bounding tree, for sight lines. It keeps only indices into the mesh's own arrays, so that even the
/// ground of an island costs a few bytes a triangle.
/// </summary>
internal sealed class SightTree
{
    private const int LeafSize = 8;

    // Nodes lie in depth-first order: a hit goes on to the next node, a miss jumps to Skip. Only leaves count triangles.
    private record struct Node(Vector3 Min, Vector3 Max, int First, int Count, int Skip);

    private readonly Vector3[] _vertices;
    private readonly int[] _indices;
    private readonly int[] _order;
    private readonly Node[] _nodes;

    public SightTree(MeshData data)
    {
        (_vertices, _indices) = (data.Vertices, data.Indices);
        _order = [.. Enumerable.Range(0, data.IndexCount / 3)];
        _nodes = new Node[_order.Length > 0 ? NodeCount(_order.Length) : 0];
        if (_order.Length > 0)
            Split(Array.ConvertAll(_order, Center), new float[_order.Length], 0, 0, _order.Length);
    }

    /// <summary>The nearest crossing of the ray with a triangle, from either side, within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out float distance)
    {
        distance = maxDistance;
        var inverse = Vector3.One / direction;
        var hit = false;
        for (var i = 0; i < _nodes.Length;)
        {
            ref readonly var node = ref _nodes[i];
            var (near, far) = ((node.Min - origin) * inverse, (node.Max - origin) * inverse);
            var (enter, leave) = (Vector3.Min(near, far), Vector3.Max(near, far));
            if (MathF.Max(enter.X, MathF.Max(enter.Y, enter.Z)) > distance || MathF.Min(leave.X, MathF.Min(leave.Y, leave.Z)) < 0f)
            {
                i = node.Skip;
                continue;
            }
            for (var k = node.First; k < node.First + node.Count; k++)
            {
                if (Crossing(_order[k], origin, direction) is var along && along >= 0f && along < distance)
                    (distance, hit) = (along, true);
            }
            i++;
        }
        return hit;
    }

    private Vector3 Corner(int triangle, int corner) => _vertices[_indices[3 * triangle + corner]];

    private Vector3 Center(int triangle) => Corner(triangle, 0) + Corner(triangle, 1) + Corner(triangle, 2);

    /// <summary>How far along the ray it meets the triangle, or -1.</summary>
    private float Crossing(int triangle, Vector3 origin, Vector3 direction)
    {
        var (a, b, c) = (Corner(triangle, 0), Corner(triangle, 1), Corner(triangle, 2));
        var (ab, ac) = (b - a, c - a);
        var across = Vector3.Cross(direction, ac);
        var determinant = Vector3.Dot(ab, across);
        if (MathF.Abs(determinant) < 1e-9f)
            return -1f;
        var fromA = origin - a;
        var u = Vector3.Dot(fromA, across) / determinant;
        var up = Vector3.Cross(fromA, ab);
        var v = Vector3.Dot(direction, up) / determinant;
        return u < 0f || v < 0f || u + v > 1f ? -1f : Vector3.Dot(ac, up) / determinant;
    }

    /// <summary>How many nodes a run of triangles takes, known ahead so that the nodes are laid down once, with no copies.</summary>
    private static int NodeCount(int count) => count <= LeafSize ? 1 : 1 + NodeCount(count / 2) + NodeCount(count - count / 2);

    /// <summary>
    /// Lays down the node of a run of triangles at <paramref name="index"/>, and returns its box and the index after it and all
    /// below it. Past a leaf's size the run is halved across the longest side of its centres' box, the nearer half first; a
    /// parent's box is the union of its children's, so each triangle is measured once.
    /// </summary>
    private (Vector3 Min, Vector3 Max, int Next) Split(Vector3[] centers, float[] keys, int index, int first, int count)
    {
        var next = index + 1;
        var (min, max) = (new Vector3(float.PositiveInfinity), new Vector3(float.NegativeInfinity));
        if (count <= LeafSize)
        {
            for (var k = first; k < first + count; k++)
            {
                for (var corner = 0; corner < 3; corner++)
                    (min, max) = (Vector3.Min(min, Corner(_order[k], corner)), Vector3.Max(max, Corner(_order[k], corner)));
            }
        }
        else
        {
            var (low, high) = (min, max);
            for (var k = first; k < first + count; k++)
                (low, high) = (Vector3.Min(low, centers[_order[k]]), Vector3.Max(high, centers[_order[k]]));
            var size = high - low;
            var axis = size.X >= size.Y && size.X >= size.Z ? 0 : size.Y >= size.Z ? 1 : 2;
            for (var k = first; k < first + count; k++)
                keys[k] = centers[_order[k]][axis];
            Select(keys.AsSpan(first, count), _order.AsSpan(first, count), count / 2);
            (var nearMin, var nearMax, next) = Split(centers, keys, next, first, count / 2);
            (var farMin, var farMax, next) = Split(centers, keys, next, first + count / 2, count - count / 2);
            (min, max) = (Vector3.Min(nearMin, farMin), Vector3.Max(nearMax, farMax));
        }
        _nodes[index] = new Node(min, max, first, count <= LeafSize ? count : 0, next);
        return (min, max, next);
    }

    /// <summary>
    /// Reorders the keys, and the items beside them, so that no key before <paramref name="nth"/> is greater than the key there
    /// and none after it is smaller.
    /// </summary>
    internal static void Select(Span<float> keys, Span<int> items, int nth)
    {
        var (low, high) = (0, keys.Length - 1);
        while (low < high)
        {
            var pivot = keys[low + (high - low) / 2];
            var (i, j) = (low, high);
            while (i <= j)
            {
                while (keys[i] < pivot) i++;
                while (keys[j] > pivot) j--;
                if (i > j)
                    break;
                (keys[i], keys[j]) = (keys[j], keys[i]);
                (items[i], items[j]) = (items[j], items[i]);
                (i, j) = (i + 1, j - 1);
            }
            if (nth <= j)
                high = j;
            else if (nth >= i)
                low = i;
            else
                return;
        }
    }
}

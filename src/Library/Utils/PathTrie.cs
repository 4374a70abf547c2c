/*
 * Stores each path as a chain of nodes below _root, one level per segment, keyed by the segment's
 * hash. Insert and StartsWith share Walk, which either adds missing nodes or gives up at the first
 * gap. Remove and Clear hand dropped nodes to a static pool that all tries draw from, so a node
 * must be blank before it is released.
 */
namespace Tidehaven.Library;

/// <summary>A set of "/"-separated paths that answers whether any of them begins with given segments.</summary>
public sealed class PathTrie
{
    public sealed class Node
    {
        public bool IsEndOfWord { get; set; }
        public Dictionary<int, Node> Children { get; } = [];
    }

    private const int MaxFreeNodes = 10000;

    private static readonly Stack<Node> NodePool = new(10);

    private readonly Node _root = TakeNode();

    public static int GetSubstringHashCode(string input, int startIndex, int length) => GetSubstringHashCode(input.AsSpan(startIndex, length));

    /// <summary>
    /// Multiplies by 31 per letter, so order counts; an empty segment gives 0.
    /// </summary>
    public static int GetSubstringHashCode(ReadOnlySpan<char> input)
    {
        int hash = 0;
        foreach (char letter in input) hash = hash * 31 + (letter | letter << 16);
        return hash;
    }

    public void Insert(string path) => Walk(path, grow: true)!.IsEndOfWord = true;
    /// <summary>
    /// Matches whole segments: with "a/bc" stored, "a" is found but "a/b" is not.
    /// </summary>
    public bool StartsWith(string path) => Walk(path, grow: false) is not null;
    public void Remove(string path) => Remove(_root, path);
    public void Clear() => Clear(_root);

    private Node? Walk(ReadOnlySpan<char> path, bool grow)
    {
        var node = _root;
        foreach (var segment in path.Split('/'))
        {
            int hash = GetSubstringHashCode(path[segment]);
            if (node.Children.TryGetValue(hash, out var child)) node = child;
            else if (grow) node = node.Children[hash] = TakeNode();
            else return null;
        }

        return node;
    }

    private static void Remove(Node node, ReadOnlySpan<char> path)
    {
        int slash = path.IndexOf('/'), hash = GetSubstringHashCode(slash < 0 ? path : path[..slash]);
        if (!node.Children.TryGetValue(hash, out var child)) return;

        if (slash < 0) child.IsEndOfWord = false;
        else Remove(child, path[(slash + 1)..]);

        // Runs on the way back up, so emptied parents go too. Removing "a/b" while "a/c" is stored
        // frees b but keeps a.
        if (child.IsEndOfWord || child.Children.Count > 0) return;
        node.Children.Remove(hash);
        Release(child);
    }

    private static void Clear(Node node)
    {
        foreach (var child in node.Children.Values)
        {
            Clear(child);
            Release(child);
        }

        // Waits until the loop ends, because the dictionary is being enumerated there.
        node.Children.Clear();
        node.IsEndOfWord = false;
    }

    private static Node TakeNode() => NodePool.TryPop(out var node) ? node : new();

    private static void Release(Node node)
    {
        if (NodePool.Count < MaxFreeNodes) NodePool.Push(node);
    }
}

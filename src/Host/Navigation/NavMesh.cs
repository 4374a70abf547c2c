namespace Tidehaven.Host;

/// <summary>Builds the level's walkable ground and answers questions about it. Answers always include the latest carving.</summary>
public static class NavMesh
{
    /// <summary>Adds the active solid colliders under a root that are on the given layers, leaving out the ignored subtrees.</summary>
    public static void CollectSources(Transform root, int layerMask, int area, IReadOnlySet<Transform> ignored, List<NavSource> sources)
    {
        if (!root.Object.ActiveInHierarchy || ignored.Contains(root)) return;
        if ((layerMask >> root.Object.Layer & 1) != 0)
        {
            foreach (var collider in root.GetComponents<Collider>())
            {
                if (collider is { Enabled: true, IsTrigger: false } and not CharacterController) sources.Add(new NavSource(collider, area));
            }
        }

        foreach (var child in root.Children) CollectSources(child, layerMask, area, ignored, sources);
    }

    /// <summary>Replaces the meshes of all agent types with ones for the ground that the sources offer within the bounds.</summary>
    public static void Build(IReadOnlyList<NavSource> sources, Bounds bounds) =>
        NavSystem.Current.Load(new Voxeliser(sources, new Extent(bounds.Min, bounds.Max)).Build());

    /// <summary>Removes the meshes. Obstacles and links stay, and apply to the next build.</summary>
    public static void Clear() => NavSystem.Current.Load(null);

    /// <summary>Finds the nearest point of the mesh within a distance.</summary>
    public static bool SamplePosition(Vector3 position, out NavHit hit, float maxDistance, in NavFilter filter)
    {
        var found = NavSystem.Current.Surface(filter.AgentType)?.Nearest(position, maxDistance, maxDistance, filter);
        hit = found is { Point: var point } ? new NavHit(point, Vector3.Distance(position, point)) : NavHit.Miss;
        return found is not null;
    }

    /// <summary>Finds a complete or partial path; false when the start is nowhere near the mesh.</summary>
    public static bool CalculatePath(Vector3 from, Vector3 to, in NavFilter filter, NavPath path)
    {
        path.Clear();
        var system = NavSystem.Current;
        if (system.Surface(filter.AgentType) is { } surface) system.PathFinder.Find(surface, from, to, filter, path);
        return path.Status != NavPathStatus.Invalid;
    }
}

namespace Tidehaven.Host;

/// <summary>Where a ray or a cast box met a collider.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public int ColliderId => Collider?.Id ?? 0;
}

/// <summary>Gravity, the simulation switch and the spatial queries. Queries see every collider where it is at this moment.</summary>
public static class Physics
{
    /// <summary>Up to this length a ray is found faster by its bounds than by following it through the whole world.</summary>
    private const float ShortRay = 8f;

    private const float LongestCast = 10_000f;

    public static Vector3 Gravity => PhysicsSystem.Current.Gravity;

    /// <summary>While false no body moves and no trigger reports; queries and character controllers still work.</summary>
    public static bool IsSimulating
    {
        get => PhysicsSystem.Current.IsSimulating;
        set => PhysicsSystem.Current.IsSimulating = value;
    }

    /// <summary>Finds the first collider along a ray, leaving out any that the ray starts in.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int mask = Layers.Everything, bool includeTriggers = false)
    {
        hit = default;
        direction = direction.Normalized;
        if (direction == Vector3.Zero) return false;

        var system = PhysicsSystem.Current;
        var candidates = maxDistance <= ShortRay
            ? system.Find(Extent.Of(origin, origin + direction * maxDistance), mask, includeTriggers)
            : system.FindAlong(origin, direction, mask, includeTriggers);
        foreach (var collider in candidates)
        {
            if (!collider.Volume.Raycast(origin, direction, maxDistance, out var distance, out var normal)) continue;
            hit = new RaycastHit(collider, origin + direction * distance, normal, distance);
            maxDistance = distance;
        }

        return hit.Collider is not null;
    }

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int mask = Layers.Everything,
        bool includeTriggers = false) => Raycast(ray.Origin, ray.Direction, out hit, maxDistance, mask, includeTriggers);

    public static bool Linecast(Vector3 from, Vector3 to, out RaycastHit hit, int mask = Layers.Everything, bool includeTriggers = false) =>
        Raycast(from, to - from, out hit, Vector3.Distance(from, to), mask, includeTriggers);

    /// <summary>Finds the first collider that a moving box meets, leaving out any that the box starts in.</summary>
    public static bool BoxCast(Vector3 center, Vector3 halfExtents, Vector3 direction, out RaycastHit hit, Quaternion rotation,
        float maxDistance = float.PositiveInfinity, int mask = Layers.Everything, bool includeTriggers = false)
    {
        // A box that only brushes along the side of a collider has not run into it.
        const float Brush = 0.001f;
        hit = default;
        direction = direction.Normalized;
        maxDistance = MathF.Min(maxDistance, LongestCast);

        var system = PhysicsSystem.Current;
        var box = system.QueryBox.Place(center, halfExtents - new Vector3(Brush), rotation);
        foreach (var collider in system.Find(box.Extent.Swept(direction * maxDistance), mask, includeTriggers))
        {
            if (!collider.Volume.Sweep(box, direction, maxDistance, out var closer)) continue;
            hit = closer with { Collider = collider };
            maxDistance = hit.Distance;
        }

        return hit.Collider is not null;
    }

    /// <summary>Fills the buffer with the colliders, triggers included, that touch a sphere, and returns how many it wrote.</summary>
    public static int OverlapSphere(Vector3 center, float radius, Collider[] buffer, int mask = Layers.Everything)
    {
        var system = PhysicsSystem.Current;
        var sphere = system.QuerySphere.Place(center, center, radius);
        var count = 0;
        foreach (var collider in system.Find(sphere.Extent, mask, includeTriggers: true))
        {
            if (count < buffer.Length && collider.Volume.Touches(sphere)) buffer[count++] = collider;
        }

        return count;
    }
}

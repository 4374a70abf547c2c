namespace Tidehaven.Host;

/// <summary>Everything within a radius of a segment: a capsule, or a sphere when the segment is a point.</summary>
internal sealed class RoundVolume : Volume
{
    public Segment3 Core { get; private set; }
    public float Radius { get; private set; }

    public RoundVolume Place(Vector3 a, Vector3 b, float radius)
    {
        Core = new Segment3(a, b);
        Radius = radius;
        Extent = Core.Extent.Grown(radius);
        return this;
    }

    public override bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        const float Contact = 1e-4f;
        const int MaxAdvances = 24;
        distance = 0;
        if (Separation(origin, 0, out normal) <= 0) return false;

        // The distance to a convex body is convex along a line, so stepping to its tangent plane never overshoots.
        for (var i = 0; i < MaxAdvances && distance <= maxDistance; i++)
        {
            var gap = Separation(origin + direction * distance, 0, out normal);
            if (gap < Contact) return true;
            var approach = -Vector3.Dot(normal, direction);
            if (approach <= 0) break;
            distance += gap / approach;
        }

        return false;
    }

    public override float Separation(Vector3 point, float range, out Vector3 normal)
    {
        var offset = point - Core.Nearest(point);
        var distance = offset.Length();
        normal = distance > 1e-6f ? offset / distance : Vector3.UnitY;
        return distance - Radius;
    }

    public override bool Touches(RoundVolume round)
    {
        var (mine, theirs) = Core.Nearest(round.Core);
        return Vector3.Distance(mine, theirs) <= Radius + round.Radius;
    }

    protected override Vector3 Farthest(Vector3 direction) =>
        (Vector3.Dot(Core.B - Core.A, direction) > 0 ? Core.B : Core.A) + direction.Normalized * Radius;
}

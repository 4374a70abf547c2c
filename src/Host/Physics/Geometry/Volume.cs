using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Tidehaven.Host;

/// <summary>The form of a collider in world space, which answers the exact questions that follow the broad phase.</summary>
internal abstract class Volume : ISupportMappable
{
    public Extent Extent { get; protected set; }

    /// <summary>Convex volumes have an inside; the others are only a surface.</summary>
    public virtual bool IsConvex => true;

    /// <summary>Finds where a ray with a unit direction enters. A ray that starts inside misses.</summary>
    public abstract bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal);

    /// <summary>The distance from the surface to a point (negative inside) and the way out. May be infinite beyond the range.</summary>
    public abstract float Separation(Vector3 point, float range, out Vector3 normal);

    public abstract bool Touches(RoundVolume round);

    public bool Touches(Volume other) => Extent.Touches(other.Extent) && (this, other) switch
    {
        (_, RoundVolume round) => Touches(round),
        (RoundVolume round, _) => other.Touches(round),
        (MeshVolume { IsConvex: false } surface, _) => other.IsConvex && surface.SurfaceTouches(other),
        (_, MeshVolume { IsConvex: false } surface) => surface.SurfaceTouches(this),
        _ => NarrowPhase.Overlap(this, other, JQuaternion.Identity, JVector.Zero),
    };

    /// <summary>Finds where a convex volume, moved along a unit direction, first meets this one.</summary>
    public virtual bool Sweep(Volume mover, Vector3 direction, float maxDistance, out RaycastHit hit) =>
        Sweep(this, mover, direction, maxDistance, out hit);

    public void SupportMap(in JVector direction, out JVector result) => result = Farthest(direction);
    public virtual void GetCenter(out JVector point) => point = Extent.Center;

    protected abstract Vector3 Farthest(Vector3 direction);

    protected static bool Sweep<T>(in T target, Volume mover, Vector3 direction, float maxDistance, out RaycastHit hit)
        where T : ISupportMappable
    {
        var met = NarrowPhase.Sweep(target, mover, JQuaternion.Identity, JVector.Zero, direction, out var point, out _, out var normal,
            out var distance);
        hit = new RaycastHit(null!, point, normal, distance);
        return met && distance > 0 && distance <= maxDistance;
    }
}

/// <summary>A volume bounded by triangles.</summary>
internal abstract class FacetedVolume : Volume
{
    /// <summary>Every triangle. Those of a convex volume face outward.</summary>
    public abstract ReadOnlySpan<Triangle> Triangles { get; }

    /// <summary>Adds the triangles that may reach into a region.</summary>
    public virtual void Collect(in Extent region, List<Triangle> found)
    {
        foreach (ref readonly var triangle in Triangles)
        {
            if (triangle.HasArea && triangle.Extent.Touches(region)) found.Add(triangle);
        }
    }

    /// <summary>
    /// For a convex volume: how far a segment lies beyond the face that it is most clear of; negative when it reaches inside.
    /// </summary>
    public float Clearance(in Segment3 segment, out Vector3 normal, float minNormalY = -2f)
    {
        (var best, normal) = (float.NegativeInfinity, Vector3.UnitY);
        foreach (ref readonly var face in Triangles)
        {
            var height = MathF.Min(face.HeightOf(segment.A), face.HeightOf(segment.B));
            if (face.HasArea && face.Normal.Y >= minNormalY && height > best) (best, normal) = (height, face.Normal);
        }

        return best;
    }
}

using System.Runtime.InteropServices;

namespace Tidehaven.Host;

/// <summary>Where an upright capsule is closest to one piece of its surroundings. A negative gap is an overlap.</summary>
internal readonly record struct CapsuleContact(Collider Collider, Vector3 Point, Vector3 Normal, float Gap);

/// <summary>The solid surroundings of a character for the length of one move, and exact sweeps of its capsule through them.</summary>
internal sealed class CapsuleSweeper
{
    /// <summary>A gap below this is a touch, and the capsule does not move to close it, so a body at rest stays exactly still.</summary>
    private const float Touching = 2e-4f;

    /// <summary>How deep the capsule may graze. This is what carries it over the seams of a flat floor or wall.</summary>
    public const float GrazeDepth = 0.002f;

    private const float GrazingApproach = 0.15f;
    private const float ParallelApproach = 1e-3f;
    private const int MaxAdvances = 16;

    // One convex piece: a whole round collider, or one triangle of any other.
    private readonly record struct Piece(Collider Collider, Extent Extent, RoundVolume? Round, int Triangle);

    private readonly List<Piece> _pieces = [];
    private readonly List<Triangle> _triangles = [];
    private readonly List<Collider> _solids = [];
    private Segment3 _core;
    private float _radius;

    /// <summary>Collects what a capsule, given relative to the body's origin, can touch while that origin stays in a region.</summary>
    public void Gather(CharacterController self, Segment3 core, float radius, in Extent travel)
    {
        (_core, _radius) = (core, radius);
        _pieces.Clear();
        _triangles.Clear();
        _solids.Clear();
        var region = Reach(travel);
        foreach (var other in PhysicsSystem.Current.Find(region, Layers.CollisionMask(self.Object.Layer), includeTriggers: false))
        {
            if (other.Body is { IsKinematic: false } || (self.PassesCharacters && other is CharacterController)) continue;
            if (other.Volume.Extent.Size == Vector3.Zero || other.Transform.IsChildOf(self.Transform)) continue;
            if (other.Volume is RoundVolume round) _pieces.Add(new Piece(other, round.Extent, round, 0));
            if (other.Volume is not FacetedVolume faceted) continue;

            var first = _triangles.Count;
            faceted.Collect(region, _triangles);
            for (var i = first; i < _triangles.Count; i++) _pieces.Add(new Piece(other, _triangles[i].Extent, null, i));
            if (faceted.IsConvex) _solids.Add(other);
        }
    }

    /// <summary>Advances a position by a motion until the capsule touches something, and says whether it did.</summary>
    public bool Sweep(ref Vector3 position, Vector3 motion, out CapsuleContact contact)
    {
        contact = default;
        var length = motion.Length();
        if (length <= 0) return false;
        var direction = motion / length;
        var region = Reach(Extent.Of(position, position + motion));
        foreach (ref readonly var piece in CollectionsMarshal.AsSpan(_pieces))
        {
            if (!piece.Extent.Touches(region) || !Approach(piece, position, direction, length, out var distance, out var touch)) continue;

            // Of two things touched at once, the one met more squarely is what stops the capsule.
            var isTie = contact.Collider is not null && distance > length - Touching;
            if (isTie && Vector3.Dot(touch.Normal, direction) >= Vector3.Dot(contact.Normal, direction)) continue;
            (length, contact) = (distance, touch);
        }

        position += contact.Collider is null ? motion : direction * length;
        return contact.Collider is not null;
    }

    /// <summary>The deepest overlap with either the other characters or everything else; its gap is 0 when there is none.</summary>
    public CapsuleContact DeepestOverlap(Vector3 position, bool withCharacters)
    {
        CapsuleContact deepest = default;
        if (!withCharacters && IsInsideSolid(position, out deepest)) return deepest;
        var region = Reach(Extent.Around(position, 0));
        foreach (ref readonly var piece in CollectionsMarshal.AsSpan(_pieces))
        {
            if (piece.Collider is CharacterController != withCharacters || !piece.Extent.Touches(region)) continue;
            var contact = Measure(piece, position);
            if (contact.Gap < deepest.Gap) deepest = contact;
        }

        return deepest;
    }

    /// <summary>Whether a point lies on a triangle that is level enough, as the rim of a step or a plateau does.</summary>
    public bool IsOnLevelFace(Vector3 point, float minNormalY)
    {
        const float Tolerance = 0.005f;
        var region = Extent.Around(point, Tolerance);
        foreach (ref readonly var triangle in CollectionsMarshal.AsSpan(_triangles))
        {
            if (MathF.Abs(triangle.Normal.Y) < minNormalY || !triangle.Extent.Touches(region)) continue;
            if (Vector3.Distance(triangle.Nearest(point), point) < Tolerance) return true;
        }

        return false;
    }

    // The gap to a convex piece is convex along a line, so stepping to its tangent plane never overshoots.
    private bool Approach(in Piece piece, Vector3 start, Vector3 direction, float length, out float distance, out CapsuleContact contact)
    {
        distance = 0;
        for (var i = 0; ; i++)
        {
            contact = Measure(piece, start + direction * distance);
            var approach = -Vector3.Dot(contact.Normal, direction);
            if (approach < ParallelApproach) return false;
            var gap = contact.Gap + (approach < GrazingApproach ? GrazeDepth : 0);
            if (gap < Touching || i == MaxAdvances) return true;
            distance += gap / approach;
            if (distance > length) return false;
        }
    }

    private CapsuleContact Measure(in Piece piece, Vector3 position)
    {
        const float Piercing = 1e-4f;
        var core = CoreAt(position);
        if (piece.Round is { } round)
        {
            var (mine, theirs) = core.Nearest(round.Core);
            var apart = Vector3.Distance(mine, theirs);
            var away = apart > Piercing ? (mine - theirs) / apart : Vector3.UnitX;
            return new CapsuleContact(piece.Collider, theirs + away * round.Radius, away, apart - round.Radius - _radius);
        }

        ref readonly var triangle = ref CollectionsMarshal.AsSpan(_triangles)[piece.Triangle];
        var (onCore, point) = triangle.Nearest(core);
        var distance = Vector3.Distance(onCore, point);
        if (distance > Piercing) return new CapsuleContact(piece.Collider, point, (onCore - point) / distance, distance - _radius);

        // The core itself is through the triangle: leave on the side of the head, which for ground is upward.
        var normal = triangle.HeightOf(core.B) >= 0 ? triangle.Normal : -triangle.Normal;
        return new CapsuleContact(piece.Collider, point, normal, MathF.Min(Vector3.Dot(core.A - point, normal), 0) - _radius);
    }

    // Inside a solid its triangles would hold the capsule in. It leaves by the nearest face instead, though never downward.
    private bool IsInsideSolid(Vector3 position, out CapsuleContact contact)
    {
        const float Downward = -0.5f;
        var core = CoreAt(position);
        foreach (var solid in _solids)
        {
            var volume = (FacetedVolume)solid.Volume;
            if (!volume.Extent.Touches(core.Extent)) continue;
            if (volume.Separation(core.A, 0, out _) > 0 && volume.Separation((core.A + core.B) * 0.5f, 0, out _) > 0) continue;
            var clearance = volume.Clearance(core, out var normal, Downward);
            contact = new CapsuleContact(solid, core.A, normal, clearance - _radius);
            if (float.IsFinite(clearance)) return true;
        }

        contact = default;
        return false;
    }

    private Segment3 CoreAt(Vector3 position) => new(position + _core.A, position + _core.B);

    private Extent Reach(in Extent origins) => new Extent(origins.Min + _core.A, origins.Max + _core.B).Grown(_radius + GrazeDepth);
}

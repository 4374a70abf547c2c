namespace Tidehaven.Host;

/// <summary>Searches the patches of a mesh for the cheapest way between two points.</summary>
internal sealed class PathFinder
{
    // How far to the side an end may lie and still be on the mesh. A goal gets enough for the hole of somebody standing
    // on it, and no more, since otherwise a goal behind an obstacle would count as reached.
    private const float StartReach = 3f;
    private const float GoalReach = 1.5f;
    private const float SnapDistance = 25f;

    /// <summary>Breaks the many ties of open ground in favour of getting on.</summary>
    private const float Eagerness = 1.02f;

    private readonly PriorityQueue<Patch, float> _open = new(1024);
    private readonly List<Patch> _corridor = new(256);
    private readonly StringPuller _puller = new();
    private int _search;
    private NavFilter _filter;
    private Vector2 _goal;

    public void Find(NavSurface surface, Vector3 from, Vector3 to, in NavFilter filter, NavPath path)
    {
        if (surface.Nearest(from, SnapDistance, StartReach, filter) is not { } start) return;
        var goal = surface.Nearest(to, SnapDistance, GoalReach, filter);
        if (goal?.Patch.Island is { } island && island != start.Patch.Island) start = surface.WayOutOfOwnHole(from, island) ?? start;

        var isReachable = goal?.Patch.Island == start.Patch.Island;
        if (!isReachable) goal = surface.Nearest(to, float.MaxValue, float.MaxValue, filter, start.Patch.Island);
        if (goal is not { } end) return;

        // Islands know nothing of areas, so a filter can still bar the way.
        var last = Search(surface, start, end, filter);

        // What is left open would keep the surface, and the level that it was made for, after the level has been left.
        _open.Clear();
        if (last != end.Patch) (isReachable, end) = (false, new NavSpot(last, surface.PointIn(last, to.XZ)));

        _corridor.Clear();
        for (var patch = last; patch is not null; patch = patch.Visit.Previous) _corridor.Add(patch);
        _corridor.Reverse();
        _puller.Pull(surface, _corridor, start, end, filter, path.CornerList);
        _corridor.Clear();
        path.Status = isReachable ? NavPathStatus.Complete : NavPathStatus.Partial;
    }

    /// <summary>Returns the goal's patch, or the one that came nearest.</summary>
    private Patch Search(NavSurface surface, NavSpot start, NavSpot goal, in NavFilter filter)
    {
        (_filter, _goal) = (filter, goal.Point.XZ);
        _search++;
        _open.Clear();
        Offer(start.Patch, new Visit(_search, 0, start.Point.XZ, null, 0, null));

        var (nearest, nearestDistance) = (start.Patch, float.PositiveInfinity);
        while (_open.TryDequeue(out var patch, out _))
        {
            if (patch == goal.Patch) return patch;
            if (patch.Visit.IsClosed) continue;
            patch.Visit.IsClosed = true;

            var (cost, point, toll) = (patch.Visit.Cost, patch.Visit.Point, filter.GetAreaCost(patch.Area));
            var distance = Vector3.DistanceSquared(goal.Point, Vector3.ClampNative(goal.Point, patch.Extent.Min, patch.Extent.Max));
            if (distance < nearestDistance) (nearest, nearestDistance) = (patch, distance);

            var portals = patch.Portals;
            for (var i = 0; i < portals.Length; i++)
            {
                ref readonly var portal = ref portals[i];
                if (portal.To.Visit.Search == _search && portal.To.Visit.IsClosed) continue;
                var entry = BestEntry(portal, point);
                Offer(portal.To, new Visit(_search, cost + Vector2.Distance(point, entry) * toll, entry, patch, i, null));
            }

            foreach (var crossing in surface.Crossings)
            {
                if (crossing.From.Patch != patch) continue;
                var across = Vector2.Distance(point, crossing.Entry.XZ) * toll + Vector3.Distance(crossing.Entry, crossing.Exit);
                Offer(crossing.To.Patch, new Visit(_search, cost + across, crossing.To.Point.XZ, patch, 0, crossing));
            }
        }

        return nearest;
    }

    private void Offer(Patch patch, in Visit visit)
    {
        if (!_filter.Allows(patch.Area)) return;
        var estimate = Estimate(visit);
        if (patch.Visit.Search == _search && (patch.Visit.IsClosed || Estimate(patch.Visit) <= estimate)) return;
        patch.Visit = visit;
        _open.Enqueue(patch, estimate);
    }

    private float Estimate(in Visit visit) => visit.Cost + Vector2.Distance(visit.Point, _goal) * Eagerness;

    /// <summary>The point of a portal through which the way from a point to the goal is shortest.</summary>
    private Vector2 BestEntry(in Portal portal, Vector2 from)
    {
        var outward = portal.Outward;
        float before = MathF.Abs(Vector2.Dot(portal.Left - from, outward)), after = MathF.Abs(Vector2.Dot(_goal - portal.Left, outward));
        var crossing = before > 0 ? Vector2.Lerp(from, _goal, before / (before + after)) : from;
        return Vector2.ClampNative(crossing, Vector2.MinNative(portal.Left, portal.Right), Vector2.MaxNative(portal.Left, portal.Right));
    }
}

namespace Tidehaven.Host;

/// <summary>Turns a chain of patches into the few corners of the shortest line through them.</summary>
internal sealed class StringPuller
{
    /// <summary>Corners keep this far from the ends of their portals, so that no leg runs exactly along an edge of the mesh.</summary>
    private const float Clearance = 0.01f;

    /// <summary>A path shorter than this is a single corner: the walker is already there.</summary>
    private const float Arrived = 0.05f;

    private readonly List<Portal> _gates = new(256);
    private readonly List<NavSpot> _turns = new(64);
    private NavSurface _surface = null!;
    private NavFilter _filter;

    public void Pull(NavSurface surface, List<Patch> corridor, NavSpot start, NavSpot end, in NavFilter filter, List<Vector3> corners)
    {
        (_surface, _filter) = (surface, filter);
        corners.Add(start.Point);
        _gates.Clear();
        for (var i = 1; i < corridor.Count; i++)
        {
            if (corridor[i].Visit.Crossing is { } crossing)
            {
                AddTurns(start, crossing.From, corners);
                corners.Add(crossing.Entry);
                corners.Add(crossing.Exit);
                start = crossing.To;
                continue;
            }

            var portal = corridor[i - 1].Portals[corridor[i].Visit.Portal];
            var inset = Vector2.Normalize(portal.Right - portal.Left) * Clearance;
            _gates.Add(new Portal(portal.To, portal.Left + inset, portal.Right - inset));
        }

        AddTurns(start, end, corners);
        if (corners.Count > 1 || Vector3.Distance(corners[0], end.Point) > Arrived) corners.Add(end.Point);
        _turns.Clear();
        _surface = null!;
    }

    /// <summary>Adds the corners between two points, using up the gates gathered between them.</summary>
    private void AddTurns(NavSpot start, NavSpot end, List<Vector3> corners)
    {
        _gates.Add(new Portal(end.Patch, end.Point.XZ, end.Point.XZ));
        Funnel(start.Point.XZ);
        _gates.Clear();
        _turns.Add(end);

        // The chain of patches is only one of many, so some of its turns are round nothing but the corner of a patch.
        for (var next = 0; next < _turns.Count - 1; next++)
        {
            var farthest = _turns.Count - 1;
            while (farthest > next && !IsInSight(start, _turns[farthest])) farthest--;
            if (farthest == _turns.Count - 1) break;
            next = farthest;
            start = _turns[next];
            corners.Add(start.Point);
        }
    }

    /// <summary>Narrows the view through gate after gate; where one side of it crosses the other, the line must turn.</summary>
    private void Funnel(Vector2 apex)
    {
        _turns.Clear();
        Vector2 left = apex, right = apex;
        int leftGate = -1, rightGate = -1;
        for (var i = 0; i < _gates.Count; i++)
        {
            var gate = _gates[i];
            var turnsLeft = Leftness(apex, left, gate.Right) > 0;
            if (turnsLeft || Leftness(apex, right, gate.Left) < 0)
            {
                (apex, i) = turnsLeft ? (left, leftGate) : (right, rightGate);
                _turns.Add(new NavSpot(_gates[i].To, _surface.PointIn(_gates[i].To, apex)));
                left = right = apex;
                continue;
            }

            if (Leftness(apex, right, gate.Right) >= 0) (right, rightGate) = (gate.Right, i);
            if (Leftness(apex, left, gate.Left) <= 0) (left, leftGate) = (gate.Left, i);
        }
    }

    /// <summary>Follows a straight line from patch to patch, without entering ground that costs more than at its start.</summary>
    private bool IsInSight(NavSpot from, NavSpot to)
    {
        Vector2 origin = from.Point.XZ, target = to.Point.XZ;
        var toll = _filter.GetAreaCost(from.Patch.Area);
        for (var patch = from.Patch; patch != to.Patch;)
        {
            Patch? next = null;
            foreach (ref readonly var portal in patch.Portals)
            {
                if (Vector2.Dot(target - portal.Left, portal.Outward) <= 0) continue;
                if (Leftness(origin, target, portal.Left) < 0 || Leftness(origin, target, portal.Right) > 0) continue;
                if (Vector2.Dot(target - origin, portal.Outward) > 0) next = portal.To;
            }

            if (next is null || !_filter.Allows(next.Area) || _filter.GetAreaCost(next.Area) > toll) return false;
            patch = next;
        }

        return true;
    }

    /// <summary>Positive when a point lies to the left of the line from an origin through another point, seen from above.</summary>
    private static float Leftness(Vector2 origin, Vector2 through, Vector2 point) =>
        (through.X - origin.X) * (point.Y - origin.Y) - (through.Y - origin.Y) * (point.X - origin.X);
}

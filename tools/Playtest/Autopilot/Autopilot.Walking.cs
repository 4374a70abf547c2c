/*
 * Brings the player to a goal or into a trigger. GoTo asks RouteTo for the crossings on the way,
 * takes the first, plans again, and leaves the last stretch to WalkTo, which steers from corner to
 * corner and hands elevators and geysers to Ride. Visit does this for an interactable, at a spot
 * chosen by SpotIn. Frames run through Step, which throws Interrupted when the game takes control,
 * so a walk can end at any of them. IsWalkable refills the shared _path, so its corners must be
 * read before the next query.
 */
namespace Tidehaven.Playtest;

// Getting about: along the navigation mesh, over its links, and across the level's known crossings.
internal sealed partial class Autopilot
{
    private const float Arrived = 0.3f;

    private readonly NavPath _path = new();
    private readonly RandomStream _whim = new(0);

    /// <summary>Things that could not be reached or did not answer, and until when they are left alone.</summary>
    private readonly Dictionary<object, double> _shunned = [];

    private void Shun(object thing, float seconds) => _shunned[thing] = sitting.Seconds + seconds;
    /// <summary>
    /// A thing that was never shunned reads as 0, which is not later than the clock.
    /// </summary>
    private bool IsShunned(object thing) => _shunned.GetValueOrDefault(thing) > sitting.Seconds;

    private bool IsWalkable(Vector3 from, Vector3 to) =>
        Navigation.Instance.CalculatePath(from, to, _path, NavigatorSize.Small, false) && _path.Status == NavPathStatus.Complete;

    /// <summary>The crossings to take on the way, fewest first; null when there is no way.</summary>
    private List<Crossing>? RouteTo(Vector3 goal)
    {
        List<Crossing> unused = [.. Route.Of(sitting.Level!).Where(crossing => crossing.IsOpen)];
        Queue<(Vector3 From, List<Crossing> Taken)> open = new([(Here, [])]);
        // Searches breadth first, so the first leg that can walk to the goal has the fewest
        // crossings; with no crossing needed the list is empty, not null. A crossing leaves unused
        // when first reached, which also makes the search end.
        while (open.TryDequeue(out var leg))
        {
            if (IsWalkable(leg.From, goal)) return leg.Taken;
            // ToArray completes the query before the loop removes from unused, the list it reads.
            foreach (var next in unused.Where(crossing => IsWalkable(leg.From, crossing.Start)).ToArray())
            {
                unused.Remove(next);
                open.Enqueue((next.End, [.. leg.Taken, next]));
            }
        }

        return null;
    }

    /// <summary>
    /// Asking has an effect: when no spot is found in an active trigger, SpotIn shuns it for 2 s,
    /// and it counts as out of reach until then.
    /// </summary>
    public bool CanReach(Collider trigger) => SpotIn(trigger) is not null;

    /// <summary>The nearest place to stand well inside a trigger that the player can get to.</summary>
    private Vector3? SpotIn(Collider trigger)
    {
        if (!trigger || !trigger.IsActiveAndEnabled || IsShunned(trigger)) return null;

        var box = trigger.Bounds;
        // Keeps the grid to about 14 probes a side: a trigger 28 long is probed every 2 units, one
        // 3 long every 0.45.
        float step = MathF.Max(0.45f, MathF.Max(box.Size.X, box.Size.Z) / 14f);
        List<Vector3> spots = [];
        for (float x = box.Min.X + step / 2f; x < box.Max.X; x += step)
        {
            for (float z = box.Min.Z + step / 2f; z < box.Max.Z; z += step)
            {
                var probe = new Vector3(x, Maths.Clamp(trigger.Transform.Position.Y, box.Min.Y - 1f, box.Max.Y), z);
                if (Navigation.Instance.SamplePosition(probe, out var hit, NavigatorSize.Small, false, 1.6f) && Holds(trigger, hit.Position)) spots.Add(hit.Position);
            }
        }

        // A little chance in the choice keeps a spot that does not work from being picked for ever.
        var byCost = spots.OrderBy(spot => Vector3.Distance(spot, Here) + 0.6f * Vector3.Distance(spot.Flat, box.Center.Flat) + _whim.Value).ToList();
        // Dropping the neighbours of a failed spot, itself included, saves a route search for each
        // and makes the loop end.
        while (byCost is [var spot, ..])
        {
            if (RouteTo(spot) is not null) return spot;
            byCost.RemoveAll(other => Vector3.Distance(other, spot) < 1f);
        }

        Shun(trigger, 2f);
        return null;
    }

    /// <summary>
    /// ClosestPoint returns a point inside the collider unchanged, so the flat distance is 0 there,
    /// and a larger margin also accepts feet just outside. For a trigger from y = 1 to 3, feet from
    /// -0.7 to 2.9 pass.
    /// </summary>
    private static bool Holds(Collider trigger, Vector3 feet, float margin = 0.01f) =>
        Vector3.Distance(trigger.ClosestPoint(feet + Vector3.Up * 0.7f).Flat, feet.Flat) < margin
        && feet.Y.InRange(trigger.Bounds.Min.Y - 1.7f, trigger.Bounds.Max.Y - 0.1f);

    /// <summary>Walks into a target's trigger and stops there; true when it has become the player's target.</summary>
    private bool Visit(Interactable target)
    {
        // A target is chosen on entry, so standing inside it already is of no use.
        if (Holds(target.Trigger, Here, 0.45f)) StepOutOf(target.Trigger, 0.9f);
        // A target that is destroyed or disabled on the way also ends the visit with true.
        if (SpotIn(target.Trigger) is { } spot && GoTo(spot, () => !target || !target.Enabled)
            && StandUntil(() => !target || !target.Enabled || ReferenceEquals(Body.CurrentInteractable, target), 0.5f))
        {
            return true;
        }

        Shun(target.Trigger, 3f);
        return false;
    }

    private void StepOutOf(Collider trigger, float margin)
    {
        // Tries the nearest ring first, eight directions 45 degrees apart in random order, until
        // one is outside the trigger and walkable.
        var spots =
            from distance in (float[])[1.5f, 2.5f, 4f, 6f, 9f]
            from turn in Enumerable.Range(0, 8).OrderBy(_ => _whim.Value)
            select Here + Quaternion.Euler(0f, 45f * turn, 0f) * Vector3.Forward * distance;
        foreach (var spot in spots)
        {
            if (Holds(trigger, spot, margin) || !Navigation.Instance.SamplePosition(spot, out var hit, NavigatorSize.Small, false, 0.4f) || !IsWalkable(Here, hit.Position))
                continue;
            WalkTo(hit.Position, () => false);
            return;
        }
    }

    private bool GoTo(Vector3 goal, Func<bool>? isOver = null)
    {
        isOver ??= () => false;
        // An empty route and null both end the loop, so the final walk is tried in either case.
        // Only that walk asks isOver.
        while (RouteTo(goal) is [var crossing, ..])
        {
            if (!WalkTo(crossing.Start, () => false) || !Cross(crossing)) return false;
        }

        return WalkTo(goal, isOver);
    }

    private bool WalkTo(Vector3 goal, Func<bool> isOver)
    {
        var (anchor, anchoredAt, snags) = (Here, sitting.Seconds, 0);
        var corner = goal;
        for (int frame = 0; !isOver() && !IsAt(goal); frame++)
        {
            if (frame % 8 == 0 || IsAt(corner))
            {
                // Called for the corners it leaves in _path, not for its result. It is called
                // again below because a ride moves the player.
                IsWalkable(Here, goal);
                if (LinkAhead() is var (link, entry, exit)) Ride(link, entry, exit);
                IsWalkable(Here, goal);
                corner = _path.Corners.Skip(1).FirstOrDefault(next => !IsAt(next), goal);
            }

            // Ice needs the push to work against the slide.
            _thumb.Steer(corner - Here, corner == goal && Vector3.Distance(Here, goal) < 0.8f ? 0.6f : 1f);
            Step();

            if (Vector3.Distance(Here, anchor) > 1.2f) (anchor, anchoredAt) = (Here, sitting.Seconds);
            // Less than 1.2 units of headway in 1.2 s is a snag. Ending one within 1 unit of the
            // goal counts as arriving; otherwise the sixth snag gives up. From frame 7200 on each
            // pass counts as a snag, which bounds the walk.
            if (sitting.Seconds - anchoredAt < 1.2 && frame < 120 * 60) continue;
            if (Vector3.Distance(Here, goal) < 1f) return true;
            if (++snags > 5) return false;

            // Turning by 60 to 300 degrees keeps the push out of the blocked direction ahead.
            Push(Quaternion.Euler(0f, _whim.Range(60f, 300f), 0f) * (corner - Here), 0.3f);
            anchoredAt = sitting.Seconds;
        }

        return true;
    }

    private static bool IsAt(Vector3 point, float within = Arrived) => Vector3.Distance(Here.Flat, point.Flat) < within && MathF.Abs(Here.Y - point.Y) < 1.5f;

    private void Push(Vector3 direction, float seconds)
    {
        for (double end = sitting.Seconds + seconds; sitting.Seconds < end; Step()) _thumb.Steer(direction);
    }

    /// <summary>Goes straight at a point, on foot, in the water or in the air; false when the time ran out first.</summary>
    private bool HeadFor(Vector3 point, float seconds, Func<bool>? isThere = null)
    {
        for (double end = sitting.Seconds + seconds; !(isThere?.Invoke() ?? Vector3.Distance(Here.Flat, point.Flat) < 0.5f); Step())
        {
            if (sitting.Seconds > end) return false;
            _thumb.Steer(point - Here);
        }

        return true;
    }

    private bool Cross(Crossing crossing)
    {
        StandUntil(() => Body.StaminaCharacter.Stamina >= Body.StaminaCharacter.MaxStamina, 8f);
        foreach (var (point, way) in crossing.Legs)
        {
            // Drifting means standing still while being carried. Legs that time out are not fatal,
            // as only the landing place decides the result.
            if (way == Crossing.Way.Drift) StandUntil(() => Vector3.Distance(Here.Flat, point.Flat) < 3f, 40f);
            else HeadFor(point, 20f, way == Crossing.Way.Rise ? () => Here.Y >= point.Y : null);
        }

        StandUntil(() => Body.Navigator.IsGrounded, 4f);
        return Vector3.Distance(Here, crossing.End) < 4f;
    }

    /// <summary>The elevator or geyser that the path takes next, once the player has come to it.</summary>
    private (NavLink Link, Vector3 Entry, Vector3 Exit)? LinkAhead()
    {
        // A pair of corners matters only if the player is near its entry and it is a jump: 3 up
        // over 1 unit passes, 1 up over 2 does not.
        for (int i = 0; i < Math.Min(3, _path.Corners.Count - 1); i++)
        {
            var (entry, exit) = (_path.Corners[i], _path.Corners[i + 1]);
            if (!IsAt(entry, 1.5f) || MathF.Abs(entry.Y - exit.Y) < 2f && Vector3.Distance(entry, exit) < 4f) continue;

            var link = _level!.GetComponentsInChildren<NavLink>().FirstOrDefault(candidate => IsEnd(candidate, entry) && IsEnd(candidate, exit));
            if (link) return (link, entry, exit);
        }

        return null;

        static bool IsEnd(NavLink link, Vector3 point) =>
            MathF.Min(Vector3.Distance(link.StartPoint!.Position, point), Vector3.Distance(link.EndPoint!.Position, point)) < 1.1f;
    }

    private void Ride(NavLink link, Vector3 entry, Vector3 exit)
    {
        if (link.GetComponent<Elevator>() is { } elevator)
        {
            var platform = elevator.GetComponentInChildren<PlatformGround>()!.Transform;
            var (near, far) = (elevator._waypointA.Position, elevator._waypointB.Position);
            // The link may be taken from either end, so near becomes the waypoint on the entry
            // side.
            if (Vector3.Distance(far, entry) < Vector3.Distance(near, entry)) (near, far) = (far, near);

            if (!StandUntil(() => Vector3.Distance(platform.Position, near) < 0.05f, 30f)) return;
            HeadFor(near, 2f);
            // The height check tells whether the player rode along. If not, WalkTo plans again
            // from here.
            if (!StandUntil(() => Vector3.Distance(platform.Position, far) < 0.1f, 30f) || MathF.Abs(Here.Y - exit.Y) > 1.5f) return;
        }
        else if (exit.Y > entry.Y)
        {
            // Waits to be lifted above the exit before heading for it. A way down without an
            // elevator skips this and goes straight to the exit.
            HeadFor(link.Transform.Position, 3f);
            if (!StandUntil(() => Here.Y > exit.Y + 0.2f, 20f)) return;
        }

        HeadFor(exit, 6f);
        StandUntil(() => Body.Navigator.IsGrounded, 4f);
    }
}

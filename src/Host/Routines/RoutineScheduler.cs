/*
 * Keeps the started routines in one list per segment and resumes them when that segment is ticked.
 * Routines that wait for the end of the frame or were freed by an ended wait go through queues,
 * emptied by EndFrame and ResumeFreed.
 */
namespace Tidehaven.Host;

internal sealed class RoutineScheduler : WorldSystem
{
    private readonly List<Routine>[] _segments = [.. Enum.GetValues<Segment>().Select(_ => new List<Routine>())];
    private readonly Queue<Routine> _freed = [], _endOfFrame = [];
    private double _nextSlowTick;

    public World World { get; } = World.Current;
    public Routine? Stepping { get; set; }

    public RoutineHandle Start(IEnumerator<Wait> steps, SceneObject? owner, Segment segment)
    {
        var routine = new Routine(this, steps, owner, segment);
        // Bound before the first step, because a routine that ends in that step removes itself
        // from this list in CleanUp.
        if (owner is not null) (owner.Bound ??= []).Add(routine);
        _segments[(int)segment].Add(routine);
        routine.Resume();

        // Started on an inactive object, it gets its first step and no other.
        if (owner is { ActiveInHierarchy: false }) routine.End();
        return new(routine);
    }

    public void Free(Routine routine) => _freed.Enqueue(routine);

    public void WaitForEndOfFrame(Routine routine)
    {
        routine.WaitsForEndOfFrame = true;
        _endOfFrame.Enqueue(routine);
    }

    public void Tick(Segment segment)
    {
        if (segment == Segment.SlowUpdate)
        {
            if (World.UnscaledSeconds < _nextSlowTick) return;
            // Advancing from the due time, not from now, keeps the average rate; after a stall,
            // successive calls each tick until caught up.
            _nextSlowTick += Routines.SlowInterval;
        }

        var routines = _segments[(int)segment];
        // The count is taken first: routines started during the loop have already had their first
        // step.
        for (int i = 0, count = routines.Count; i < count; i++) routines[i].Resume();
        routines.RemoveAll(static routine => routine.IsOver);
        ResumeFreed();
    }

    public void EndFrame()
    {
        // A routine that yields EndOfFrame again is queued behind this count and waits for the
        // next call.
        for (int count = _endOfFrame.Count; count > 0; count--)
        {
            var routine = _endOfFrame.Dequeue();
            routine.WaitsForEndOfFrame = false;
            routine.Resume();
        }

        ResumeFreed();
    }

    /// <summary>Waiters go on in the frame in which their wait ended, but never inside the call that ended it.</summary>
    public void ResumeFreed()
    {
        while (_freed.TryDequeue(out var routine)) routine.Resume();
    }

    protected internal override void Shutdown()
    {
        // Copied first, since callbacks run by End may start routines and change the lists.
        foreach (var routine in _segments.SelectMany(routines => routines).ToArray()) routine.End();
    }
}

/*
 * Keeps navigators in a line whose places are distances from the first waypoint, measured along
 * the waypoints. AddNavigator gives the next free distance, and RemoveNavigator and RefreshPath
 * send the members to their places again through CloseUp. PoseAt turns a distance into a position
 * and a facing, and Update applies the facing when a member comes to rest. Members are accepted
 * only from the frame after Awake, once GetReady has measured the line again.
 */
namespace Tidehaven.Library;

/// <summary>Lines navigators up along a row of waypoints, head first, and closes the gaps they leave.</summary>
public sealed class NavigationQueue : Component
{
    /// <summary>
    /// After a change to the waypoints RefreshPath must be called, or Length and the members'
    /// places stay as they were.
    /// </summary>
    internal List<Transform> _waypoints = [];
    internal float _distanceBetweenNavigators = 1f;

    private readonly List<Item> _navigators = [];
    private bool _isInitialized;

    public IReadOnlyList<Item> Navigators => _navigators;
    public float Length { get; private set; }

    protected override void Awake()
    {
        RefreshPath();
        Run(GetReady());
    }

    protected override void Update()
    {
        foreach (var member in _navigators)
        {
            // Turns a member only in the frame in which it stops, so a rotation set later while it
            // stands is left alone.
            if (member.WasMoving && !member.Navigator.IsMoving) member.Navigator.Rotation = PoseAt(member.Progress).Facing;
            member.WasMoving = member.Navigator.IsMoving;
        }
    }

    /// <summary>Appends a member, unless it is one already or the line is full.</summary>
    public bool AddNavigator(Navigator navigator)
    {
        if (!_isInitialized || _waypoints.Count == 0 || IndexOf(navigator) >= 0) return false;
        var progress = _navigators.Count > 0 ? _navigators[^1].Progress + _distanceBetweenNavigators : 0f;
        // With a length of 2.5 and a spacing of 1, the places are 0, 1 and 2; a fourth member
        // would need 3 and is refused.
        if (progress > Length) return false;
        _navigators.Add(new Item(navigator));
        navigator.Stop();
        Send(_navigators[^1], progress);
        return true;
    }

    public bool RemoveNavigator(Navigator navigator)
    {
        var index = IndexOf(navigator);
        if (!_isInitialized || index < 0) return false;
        _navigators.RemoveAt(index);
        navigator.Stop();
        // The index is the place in line, so those behind the gap move up by one spacing; those
        // ahead are sent to the place they had.
        CloseUp();
        return true;
    }

    /// <summary>Measures the line again and sends every member to its place.</summary>
    public void RefreshPath()
    {
        Length = 0;
        for (var i = 1; i < _waypoints.Count; i++) Length += Vector3.Distance(_waypoints[i - 1].Position, _waypoints[i].Position);
        CloseUp();
    }

    private IEnumerator<Wait> GetReady()
    {
        yield return Wait.Frame;
        RefreshPath();
        _isInitialized = true;
    }

    private int IndexOf(Navigator navigator) => _navigators.FindIndex(member => ReferenceEquals(member.Navigator, navigator));

    private void CloseUp()
    {
        for (var i = 0; i < _navigators.Count; i++) Send(_navigators[i], i * _distanceBetweenNavigators);
    }

    private void Send(Item member, float progress)
    {
        member.Progress = progress;
        member.Navigator.MoveTo(PoseAt(progress).Position, usesPathfinding: true);
    }

    /// <summary>
    /// Walks the segments until one contains the distance. With segments of 3 and 2, a progress of
    /// 4 passes the first and lies halfway along the second. The facing points toward the head of
    /// the line. It needs at least one waypoint.
    /// </summary>
    private (Vector3 Position, Quaternion Facing) PoseAt(float progress)
    {
        var before = 0f;
        for (var i = 1; i < _waypoints.Count; i++)
        {
            Vector3 ahead = _waypoints[i - 1].Position, behind = _waypoints[i].Position;
            var after = before + Vector3.Distance(ahead, behind);
            if (after >= progress)
            {
                return (Vector3.Lerp(ahead, behind, Maths.InverseLerp(before, after, progress)), Quaternion.LookRotation(ahead - behind));
            }
            before = after;
        }

        // Reached with a single waypoint or a distance beyond the end, where no segment gives a
        // direction.
        return (_waypoints[^1].Position, Quaternion.Identity);
    }

    /// <summary>One member of the queue.</summary>
    public sealed class Item(Navigator navigator)
    {
        public Navigator Navigator => navigator;

        /// <summary>The distance along the line from its head.</summary>
        public float Progress { get; internal set; }

        /// <summary>
        /// Whether the member was moving at the last Update, which lets the next one notice that it
        /// has stopped.
        /// </summary>
        internal bool WasMoving { get; set; }
    }
}

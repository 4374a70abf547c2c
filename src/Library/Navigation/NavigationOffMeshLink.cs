/*
 * Replaces the plain path across a link with a traversal that a subclass writes. Awake puts a
 * listener on each end, and each listener watches the navigators in its trigger until one's path
 * leads over the link. Cross then stops that navigator, runs the subclass's routine and sends it
 * on to its former goal, unless the crossing was cancelled. _enteredNavigators lists the crossings
 * under way: the listeners read it to avoid a second start, and OnDisable to undo them.
 */
namespace Tidehaven.Library;

/// <summary>
/// Takes a walker whose path runs over the <see cref="NavLink"/> beside it, has the subclass carry it across, and sends it on.
/// </summary>
public abstract class NavigationOffMeshLink : Component
{
    private readonly Dictionary<CharacterControllerNavigator, (Transform Entry, Transform Exit)> _enteredNavigators = [];

    public NavLink OffMeshLink { get; private set; } = null!;

    protected override void Awake()
    {
        OffMeshLink = GetComponent<NavLink>()!;
        if (OffMeshLink?.StartPoint.OrNull() is not { } start || OffMeshLink.EndPoint.OrNull() is not { } end)
        {
            Log.Warning("OffMeshLink not connected. Destroying it...", this);
            Destroy(Object);
            return;
        }

        // Each end is the entry of its own listener and the exit of the other's, so the link can
        // be crossed both ways.
        start.Object.AddComponent<TriggerListenerInternal>(listener => listener.Connect(this, start, end));
        end.Object.AddComponent<TriggerListenerInternal>(listener => listener.Connect(this, end, start));
        Routines.After(Wait.Frames(2), OffMeshLink.UpdatePositions, this);
    }

    protected override void OnDisable()
    {
        // Undoes the crossings at once instead of leaving it to Cross. If Cross resumes afterwards
        // it finds the component disabled and calls OnLinkExited again, so overrides must bear the
        // second call.
        foreach (var (navigator, (entry, exit)) in _enteredNavigators) OnLinkExited(navigator, entry, exit);
        _enteredNavigators.Clear();
    }

    /// <summary>
    /// Carries a navigator across. Calling <paramref name="cancelCallback"/> leaves it where it is instead of sending it on.
    /// </summary>
    protected abstract IEnumerator<Wait> OnLinkEnteredCoroutine(
        CharacterControllerNavigator navigator, Transform entryTransform, Transform exitTransform, Action cancelCallback);

    /// <summary>Undoes what the traversal changed, however it ended. It may be called twice for one crossing.</summary>
    protected abstract void OnLinkExited(CharacterControllerNavigator navigator, Transform entryTransform, Transform exitTransform);

    private void OnLinkEntered(CharacterControllerNavigator navigator, Transform entryTransform, Transform exitTransform) =>
        Run(Cross(navigator, entryTransform, exitTransform));

    private IEnumerator<Wait> Cross(CharacterControllerNavigator navigator, Transform entry, Transform exit)
    {
        // Read before Stop, which may clear them, since they are needed to send the navigator on.
        var (targetType, target, targetPosition) = (navigator.CurrentTargetType, navigator.Target, navigator.TargetPosition);
        navigator.Stop();
        // Also serves as a signal: if pathfinding is on again during the traversal, somebody has
        // given a new order and the loop below cancels. A subclass must therefore move the
        // navigator without pathfinding.
        navigator.UsesPathfinding = false;
        _enteredNavigators[navigator] = (entry, exit);

        var isCancelled = false;
        var traversal = Run(OnLinkEnteredCoroutine(navigator, entry, exit, () => isCancelled = true), Segment.LateUpdate);
        while (traversal.IsRunning)
        {
            // Or-ing keeps a cancel that the callback has already set. After Kill the loop does
            // not yield but tests IsRunning again and leaves in the same frame.
            isCancelled |= navigator.UsesPathfinding || !Enabled;
            if (isCancelled) traversal.Kill();
            else yield return Wait.Frame;
        }

        // Removed before the navigator is sent on, so that the listeners can accept it for another
        // crossing.
        _enteredNavigators.Remove(navigator);
        OnLinkExited(navigator, entry, exit);
        // A cancelled navigator may already be following a new order, which the old goal must not
        // replace.
        if (isCancelled) yield break;
        if (targetType == NavigatorTargetType.Position) navigator.MoveTo(targetPosition, usesPathfinding: true);
        else navigator.MoveTo(target!, usesPathfinding: true);
    }

    /// <summary>Watches the walkers inside one end's trigger for one whose next two corners are the link.</summary>
    private sealed class TriggerListenerInternal : Component
    {
        private readonly HashSet<Collider> _enteredNavigatorColliders = [];
        private NavigationOffMeshLink _link = null!;
        private Transform _entryTransform = null!, _exitTransform = null!;

        public void Connect(NavigationOffMeshLink link, Transform entry, Transform exit) =>
            (_link, _entryTransform, _exitTransform) = (link, entry, exit);

        protected override void OnTriggerEnter(Collider other)
        {
            if (!other.TryGetComponent<CharacterControllerNavigator>(out var navigator)) return;
            _enteredNavigatorColliders.Add(other);
            Run(Watch(other, navigator));
        }

        /// <summary>
        /// The watch ends at its next frame, when it finds the collider gone from the set.
        /// </summary>
        protected override void OnTriggerExit(Collider other) => _enteredNavigatorColliders.Remove(other);

        /// <summary>
        /// Ends after handing over one crossing, so a navigator has to enter the trigger again
        /// before it is watched again.
        /// </summary>
        private IEnumerator<Wait> Watch(Collider body, CharacterControllerNavigator navigator)
        {
            do
            {
                yield return Wait.Frame;
                if (!_link || !navigator || !_enteredNavigatorColliders.Contains(body)) yield break;
            }
            while (!IsAboutToCross(navigator));

            _link.OnLinkEntered(navigator, _entryTransform, _exitTransform);
        }

        /// <summary>
        /// Being in the trigger is not enough: the next corner must be this end and the one after
        /// it the other end, so walkers passing by are left alone. A corner 0.05 to the side and
        /// 0.5 above still matches, as 0.0025 + 0.0025 is below 0.01.
        /// </summary>
        private bool IsAboutToCross(CharacterControllerNavigator navigator) =>
            navigator.UsesPathfinding && IsAt(navigator.NextMoveCorner, _entryTransform)
            && IsAt(navigator.GetCornerAtIndex(1), _exitTransform) && !_link._enteredNavigators.ContainsKey(navigator);

        // Within 0.1 to the side, or 1 above or below.
        private static bool IsAt(Vector3 corner, Transform end) =>
            ((corner - end.Position) * new Vector3(1, 0.1f, 1)).LengthSquared() < 0.01f;
    }
}

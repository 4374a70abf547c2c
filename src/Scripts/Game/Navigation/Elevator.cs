/*
 * Moves a platform between two stops, driven by Update and by crewmates in Carry. Update sends it
 * across when someone has stood on it long enough, and towards the player when it has stood empty.
 * Carry waits for the platform, takes a spot, rides and steps off; it may call an empty platform
 * but leaves the ride itself to Update. Both go through SendTo, and OnArrived ends each trip by
 * resetting the timers and freeing the spots. While _isMoving is set, no new trip may start.
 */
namespace Tidehaven.Scripts;

/// <summary>A platform that carries whoever stands on it to the other of two stops, and otherwise comes to the player's side.</summary>
public sealed class Elevator : CrewmateLink
{
    public const float MoveToPlayerInterval = 2f;
    public const float DelayToMoveWhenCharacterStepIn = 0.5f;
    public const float DelayToMoveAfterDestinationReached = 2f;
    private const float DelayBeforeCalling = 1f;
    private const float DelayBeforeSteppingOff = 0.5f;
    private const float StepOffTimeLimit = 3f;
    private const float SteppedOffSqr = 0.05f;

    internal Transform _waypointA = null!;
    internal Transform _waypointB = null!;
    internal List<ElevatorSpot> _crewmateSpots = [];
    internal float _averageSpeed = 5f;

    private PlatformGround _platformGround = null!;
    private Tween? _trip;
    private float _timeLeftToMove = DelayToMoveWhenCharacterStepIn;
    private float _timeLeftForMoveToPlayer = MoveToPlayerInterval;
    /// <summary>
    /// Minus infinity makes the time since the last trip endless, so a crewmate can call the
    /// platform before it has ever moved.
    /// </summary>
    private float _latestMoveTweenCompleteTime = float.NegativeInfinity;
    private float? _length;
    private bool _isMoving;

    /// <summary>The distance between the stops.</summary>
    public float Length => _length ??= Vector3.Distance(_waypointA.Position, _waypointB.Position);

    private Transform Platform => _platformGround.Transform;

    protected override void Awake()
    {
        base.Awake();
        _platformGround = GetComponentInChildren<PlatformGround>()!;
    }

    protected override void Update()
    {
        if (_isMoving) return;
        if (_platformGround.HasCharacter)
        {
            // Counts 0.5 seconds after somebody steps onto an empty platform, but 2 seconds for
            // those still aboard after a trip, since OnArrived sets the longer delay.
            if (_timeLeftToMove > 0) _timeLeftToMove -= Time.Delta;
            else SendTo(OtherStop(ClosestStop(Platform.Position)));
            return;
        }

        _timeLeftToMove = DelayToMoveWhenCharacterStepIn;
        if (_timeLeftForMoveToPlayer > 0)
        {
            _timeLeftForMoveToPlayer -= Time.Delta;
            return;
        }

        // SendTo does nothing if the platform is already there, so the timer is set again below
        // either way.
        SendTo(ClosestStop(Game.Instance.Player.ControlledCharacter.Transform.Position));
        _timeLeftForMoveToPlayer = MoveToPlayerInterval;
    }

    protected override void OnDestroy() => _trip?.Kill();

    protected override IEnumerator<Wait> Carry(CharacterControllerNavigator navigator, CrewmateAI ai, Transform entry, Transform exit)
    {
        // Fixed for the whole crossing: the ride ends at the other stop, wherever the navigator is
        // by then.
        var boardingStop = ClosestStop(navigator.Position);
        navigator.LookAt(boardingStop, autoStop: true);

        ElevatorSpot? spot;
        // Asking for a spot also takes it, so the platform must be found at rest at this stop
        // first. When all spots are taken the result is null and the wait goes on.
        while ((spot = !_isMoving && IsAt(Platform, boardingStop) ? ElevatorSpot.GetFirstSpotAvailable(_crewmateSpots) : null) is null)
        {
            // Calls only a platform that is empty and has rested for over a second, so that
            // nobody's ride is turned round.
            if (!_isMoving && !_platformGround.HasCharacter && Time.Now - _latestMoveTweenCompleteTime > DelayBeforeCalling)
            {
                SendTo(boardingStop);
            }
            yield return Wait.Frame;
        }

        navigator.MoveTo(spot.Spot, usesPathfinding: false);
        while (FlatSqrDistance(navigator, spot.Spot) > ArrivedSqr) yield return Wait.Frame;
        // Nothing here starts the trip; Update does so once the platform reports a character.
        navigator.LookAt(exit, autoStop: true);
        while (!IsAt(Platform, OtherStop(boardingStop))) yield return Wait.Frame;
        yield return Wait.Seconds(DelayBeforeSteppingOff);

        navigator.MoveTo(exit.Position, usesPathfinding: false);
        var timeLeft = StepOffTimeLimit;
        while (FlatSqrDistance(navigator, exit) > SteppedOffSqr && (timeLeft -= Time.Delta) >= 0) yield return Wait.Frame;
        // The time is only reduced while the exit is still too far, so it is negative just when
        // the 3 seconds ran out. The warp then ends a step-off that got stuck.
        if (timeLeft < 0) navigator.WarpTo(exit.Position, navigator.Rotation, samplePosition: true);
        _timeLeftToMove = DelayToMoveWhenCharacterStepIn;
    }

    /// <summary>
    /// At equal distances the first stop wins.
    /// </summary>
    private Transform ClosestStop(Vector3 position) =>
        Vector3.DistanceSquared(position, _waypointB.Position) < Vector3.DistanceSquared(position, _waypointA.Position)
            ? _waypointB
            : _waypointA;

    private Transform OtherStop(Transform stop) => stop == _waypointA ? _waypointB : _waypointA;

    private void SendTo(Transform stop)
    {
        // Without a trip there is no arrival either: the timers and the taken spots stay as they
        // are.
        if (IsAt(Platform, stop)) return;
        _isMoving = true;
        // Stops 20 units apart at the default speed of 5 give a trip of 4 seconds; the easing
        // makes that speed an average.
        _trip = Platform.TweenPosition(stop.Position, Length / _averageSpeed).Eased(Ease.InOutCubic).OnComplete(OnArrived);
    }

    private void OnArrived()
    {
        _timeLeftToMove = DelayToMoveAfterDestinationReached;
        _timeLeftForMoveToPlayer = MoveToPlayerInterval;
        _isMoving = false;
        _latestMoveTweenCompleteTime = Time.Now;
        // Carry never gives its spot back, even when it is cut short, so the spots become free
        // only here.
        foreach (var spot in _crewmateSpots) spot.IsAvailable = true;
    }

    /// <summary>A crewmate's standing place on the platform.</summary>
    public sealed class ElevatorSpot(Transform spot)
    {
        public Transform Spot { get; } = spot;
        public bool IsAvailable { get; set; } = true;

        /// <summary>Takes the first free spot; null when all are taken.</summary>
        public static ElevatorSpot? GetFirstSpotAvailable(List<ElevatorSpot> spots)
        {
            // Finding and taking happen in one call without a wait between, so two crewmates can't
            // get the same spot.
            var first = spots.Find(static spot => spot.IsAvailable);
            first?.IsAvailable = false;
            return first;
        }
    }
}

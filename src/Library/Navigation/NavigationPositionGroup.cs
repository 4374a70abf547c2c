using System.Diagnostics.CodeAnalysis;

namespace Tidehaven.Library;

/// <summary>Hands out a fixed set of places to stand, so that no two navigators are sent to the same one.</summary>
public sealed class NavigationPositionGroup : Component
{
    /// <summary>How far from the navigation mesh a spot may be and still count as on it.</summary>
    private const float SpotReach = 0.4f;

    internal DistributionType _distribution;
    internal List<AccessibleTransform> _navPositions = [];

    /// <summary>0 or less sets no limit beyond the number of spots.</summary>
    internal int _maxNavigator;

    internal bool _checkPositionsAccessibility = true;

    private readonly List<AccessibleTransform> _accessibleTransformsBuffer = [];
    private readonly Dictionary<Navigator, NavigatorInfo> _navigatorInfosTable = [];
    private readonly Stack<NavigatorInfo> _poolNavigatorInfos = [];
    private int _countPosAccessible;

    public enum DistributionType { Closest, Ordered, Random }

    /// <summary>What a navigator holds while it has a spot.</summary>
    public interface INavigatorInfo
    {
        AccessibleTransform Waypoint { get; }
        bool PositionReached { get; set; }

        /// <summary>Killed when the spot is given back.</summary>
        RoutineHandle MovementCoroutineHandle { get; set; }
    }

    public DistributionType Distribution { get => _distribution; set => _distribution = value; }
    public IReadOnlyList<AccessibleTransform> NavPositions => _navPositions;
    public bool IsAccessible => !_checkPositionsAccessibility || _countPosAccessible > 0;

    public bool IsFull => (_maxNavigator > 0 && _navigatorInfosTable.Count >= _maxNavigator)
        || _navigatorInfosTable.Count >= (_checkPositionsAccessibility ? _countPosAccessible : _navPositions.Count);

    /// <summary>Gives a navigator a spot, or the one that it already holds.</summary>
    public bool Add(Navigator navigator, [NotNullWhen(true)] out INavigatorInfo? navigatorInfo)
    {
        navigatorInfo = _navigatorInfosTable.GetValueOrDefault(navigator);
        if (navigatorInfo is not null) return true;
        if (IsFull) return false;
        if (ChooseSpot(navigator) is not { } spot)
        {
            Log.Warning("The given position is NULL !", this);
            return false;
        }

        var info = _poolNavigatorInfos.TryPop(out var spare) ? spare : new NavigatorInfo();
        info.Waypoint = spot;
        spot.IsAvailable = false;
        navigatorInfo = _navigatorInfosTable[navigator] = info;
        return true;
    }

    /// <summary>Frees a navigator's spot and stops it.</summary>
    public bool Remove(Navigator navigator)
    {
        if (!_navigatorInfosTable.Remove(navigator, out var info)) return false;
        info.Waypoint.IsAvailable = true;
        info.Reset();
        _poolNavigatorInfos.Push(info);
        navigator.Stop();
        return true;
    }

    public void RemoveAll()
    {
        foreach (var navigator in _navigatorInfosTable.Keys) Remove(navigator);
    }

    /// <summary>Marks the spots that have a complete path to an origin, for good, and returns how many are new.</summary>
    public int RefreshAccessiblePositions(Vector3 originPos, NavPath navMeshPath)
    {
        if (!_checkPositionsAccessibility) return 0;
        var before = _countPosAccessible;
        var navigation = Navigation.Instance;
        foreach (var spot in _navPositions)
        {
            if (spot.IsAccessible || !navigation.SamplePosition(spot.Pos, out var hit, NavigatorSize.Small, isFlying: false, SpotReach))
            {
                continue;
            }
            navigation.CalculatePath(hit.Position, originPos, navMeshPath, NavigatorSize.Small, isFlying: false);
            if (navMeshPath.Status != NavPathStatus.Complete) continue;
            spot.IsAccessible = true;
            _countPosAccessible++;
        }

        return _countPosAccessible - before;
    }

    private AccessibleTransform? ChooseSpot(Navigator navigator)
    {
        var eligible = _accessibleTransformsBuffer;
        eligible.Clear();
        foreach (var spot in _navPositions)
        {
            if (spot.IsAvailable && (spot.IsAccessible || !_checkPositionsAccessibility)) eligible.Add(spot);
        }

        if (eligible.Count == 0) return null;
        if (_distribution != DistributionType.Closest)
        {
            return eligible[_distribution == DistributionType.Random ? Rng.Range(0, eligible.Count) : 0];
        }

        var closest = eligible[0];
        foreach (var spot in eligible)
        {
            if (Vector3.Distance(spot.Pos, navigator.Position) < Vector3.Distance(closest.Pos, navigator.Position)) closest = spot;
        }

        return closest;
    }

    /// <summary>One place to stand.</summary>
    public sealed class AccessibleTransform(Transform transform)
    {
        public Transform Transform { get; } = transform;
        public Vector3 Pos => Transform.Position;
        public bool IsAccessible { get; internal set; }
        public bool IsAvailable { get; internal set; } = true;
    }

    private sealed class NavigatorInfo : INavigatorInfo
    {
        public AccessibleTransform Waypoint { get; set; } = null!;
        public bool PositionReached { get; set; }
        public RoutineHandle MovementCoroutineHandle { get; set; }

        public void Reset()
        {
            Waypoint = null!;
            PositionReached = false;
            MovementCoroutineHandle.Kill();
            MovementCoroutineHandle = default;
        }
    }
}

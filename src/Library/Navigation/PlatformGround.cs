namespace Tidehaven.Library;

/// <summary>A moving ground that carries the navigators standing on it. It is enabled only while there are any.</summary>
public sealed class PlatformGround : Component, IGroundBehaviour
{
    private readonly List<Navigator> _navigatorsInContact = [];
    private Vector3 _lastPosition;

    public bool HasCharacter => _navigatorsInContact.Count > 0;

    protected override void Awake() => Enabled = false;
    protected override void OnEnable() => _lastPosition = Transform.Position;

    protected override void LateUpdate()
    {
        var travel = Transform.Position - _lastPosition;
        if (travel.LengthSquared() < 1e-10f) return;
        for (var i = _navigatorsInContact.Count - 1; i >= 0; i--)
        {
            if (_navigatorsInContact[i]) _navigatorsInContact[i].Position += travel;
            else _navigatorsInContact.RemoveAt(i);
        }

        _lastPosition = Transform.Position;
    }

    protected override void OnDestroy()
    {
        foreach (var navigator in _navigatorsInContact) navigator.UseGravity = true;
    }

    public IGroundBehaviourHandler CreateHandler(SceneObject characterObject) => new Handler(characterObject.GetComponent<Navigator>());

    public void RegisterNavigator(Navigator navigator)
    {
        navigator.UseGravity = false;
        _navigatorsInContact.Add(navigator);
        Enabled = true;
    }

    public void UnregisterNavigator(Navigator navigator)
    {
        navigator.UseGravity = true;
        _navigatorsInContact.Remove(navigator);
        if (!HasCharacter) Enabled = false;
    }

    private sealed class Handler(Navigator? navigator) : IGroundBehaviourHandler<PlatformGround>
    {
        /// <summary>The ground ray can lose a moving platform for a frame or two.</summary>
        private const float UnregisterDelay = 0.1f;

        private PlatformGround? _groundRegistered;
        private RoutineHandle _waitToUnregister;

        public void OnEnter(PlatformGround platform)
        {
            if (navigator is null) return;
            if (_waitToUnregister.IsRunning && _groundRegistered)
            {
                _waitToUnregister.Kill();
                if (_groundRegistered == platform) return;
                Leave(_groundRegistered!);
            }

            platform.RegisterNavigator(navigator);
            _groundRegistered = platform;
        }

        public void OnExit(PlatformGround platform)
        {
            if (navigator is null) return;

            // A character that is being switched off can run no routine, and would stay aboard for good. The step names the
            // platform that was left: one destroyed under him leaves nothing to cancel it by, and he may land on another meanwhile.
            if (navigator.Object.ActiveInHierarchy) _waitToUnregister = Routines.After(UnregisterDelay, () => Leave(platform), navigator);
            else Leave(platform);
        }

        private void Leave(PlatformGround platform)
        {
            if (!platform) return;
            platform.UnregisterNavigator(navigator!);
            _groundRegistered = null;
        }
    }
}

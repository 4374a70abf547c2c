/*
 * Casts one short ray down from the character each frame and turns changes of the collider under
 * it into enter, update and exit calls. Update compares the hit with _currentColliderID, and on a
 * difference StepOff closes the old ground before StepOnto gathers the new collider's behaviours.
 * Disabling the component also steps off, so the same ground is entered afresh after it is enabled
 * again.
 */
namespace Tidehaven.Library;

/// <summary>Finds the ground under a character's feet each frame and tells the handlers of its behaviours.</summary>
public sealed class GroundBehaviourDetector : Component
{
    private const float RayLift = 0.1f;

    internal float _raycastMaxDistance = 0.2f;

    private readonly List<IGroundBehaviour> _groundBehaviours = [];
    /// <summary>
    /// Keyed by the behaviour's runtime type, so two grounds of one type share a handler and the
    /// state it holds.
    /// </summary>
    private readonly Dictionary<Type, IGroundBehaviourHandler> _handlers = [];
    /// <summary>
    /// 0 stands for no ground, which is what StepOff puts back.
    /// </summary>
    private int _currentColliderID;

    /// <summary>How far below the feet ground still counts.</summary>
    public float RaycastMaxDistance { get => _raycastMaxDistance; set => _raycastMaxDistance = value; }

    public RaycastHit? CurrentGroundHit { get; private set; }

    protected override void Update()
    {
        // Starting 0.1 above the feet and lengthening the ray by as much gives a ray of 0.3 by
        // default, which still ends 0.2 below them.
        var origin = Transform.Position + Vector3.Up * RayLift;
        var isOnGround = Physics.Raycast(origin, Vector3.Down, out var hit, RaycastMaxDistance + RayLift, IGroundBehaviour.Mask);
        CurrentGroundHit = isOnGround ? hit : null;
        if (hit.ColliderId != _currentColliderID)
        {
            StepOff();
            if (isOnGround) StepOnto(hit.Collider);
        }

        // Ground entered just above gets its first OnUpdate in the same frame as its OnEnter.
        for (var i = 0; i < _groundBehaviours.Count; i++) HandlerOf(_groundBehaviours[i]).OnUpdate(_groundBehaviours[i]);
    }

    protected override void OnDisable()
    {
        CurrentGroundHit = null;
        StepOff();
    }

    private void StepOnto(Collider ground)
    {
        _currentColliderID = ground.Id;
        var components = ground.Object.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not IGroundBehaviour behaviour) continue;
            _groundBehaviours.Add(behaviour);
            HandlerOf(behaviour).OnEnter(behaviour);
        }
    }

    private void StepOff()
    {
        _currentColliderID = 0;
        foreach (var behaviour in _groundBehaviours) HandlerOf(behaviour).OnExit(behaviour);
        _groundBehaviours.Clear();
    }

    private IGroundBehaviourHandler HandlerOf(IGroundBehaviour behaviour) =>
        _handlers.TryGetValue(behaviour.GetType(), out var handler)
            ? handler
            : _handlers[behaviour.GetType()] = behaviour.CreateHandler(Object);
}

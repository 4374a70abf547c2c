/*
 * Pushes characters by adding the belt's velocity to their navigators: a handler made for each
 * character starts a push routine when it enters the ground and kills it when it leaves.
 */
namespace Tidehaven.Library;

/// <summary>A ground that pushes the characters standing on it.</summary>
public sealed class ConveyorBeltGround : Component, IGroundBehaviour
{
    /// <summary>In the belt's own axes.</summary>
    internal Vector3 _velocity = Vector3.UnitZ;

    public IGroundBehaviourHandler CreateHandler(SceneObject characterObject) => new Handler(characterObject.GetComponent<Navigator>());

    private IEnumerator<Wait> Push(Navigator navigator)
    {
        while (Enabled)
        {
            // Added anew each frame, because the character's navigator clears its velocity with
            // every position update; a turned belt pushes along its own axes.
            navigator.Velocity += Transform.TransformDirection(_velocity);
            yield return Wait.Frame;
        }
    }

    private sealed class Handler(Navigator? navigator) : IGroundBehaviourHandler<ConveyorBeltGround>
    {
        private RoutineHandle _push;

        public void OnEnter(ConveyorBeltGround belt)
        {
            if (navigator is not null) _push = belt.Run(belt.Push(navigator));
        }

        public void OnExit(ConveyorBeltGround belt) => _push.Kill();
    }
}

/*
 * Makes the player's body slide by taking over its navigator's velocity while it stands on the
 * ice. Each character gets its own handler, which holds the slide's velocity between frames.
 * OnEnter takes over, OnUpdate eases the velocity towards where the navigator wants to go, and
 * OnExit hands control back.
 */
namespace Tidehaven.Scripts;

/// <summary>Ice, on which the player's body slides. Everybody else walks as usual.</summary>
public sealed class SlippyGround : Component, IGroundBehaviour
{
    /// <summary>The smoothing time of the slide.</summary>
    internal float _slipTime = 1f;

    /// <summary>
    /// The character may be null; such a body never counts as the player and so never slides.
    /// </summary>
    public IGroundBehaviourHandler CreateHandler(SceneObject characterObject) =>
        new Handler(characterObject.GetComponent<Character>(), characterObject.GetComponent<CharacterControllerNavigator>()!);

    private sealed class Handler(Character? character, CharacterControllerNavigator navigator) : IGroundBehaviourHandler<SlippyGround>
    {
        private const float DownwardSpeed = 5f;

        private Vector3 _inertiaVelocity, _inertiaAcceleration;
        private int _exitFrame;
        private bool _isSliding;

        private bool IsPlayer => character is CrewmateCharacter body && GamePlayer.IsPlayer(body);

        public void OnEnter(SlippyGround ground)
        {
            if (!IsPlayer) return;
            _isSliding = navigator.IgnoreMotion = true;
            // Ice entered on the frame of the last exit or the one after starts from rest: after
            // an exit on frame 100, frame 101 gives zero and frame 102 keeps the momentum. The
            // check on the delta avoids dividing by zero.
            var keepsMomentum = Time.Frame > _exitFrame + 1 && Time.Delta > 0;
            _inertiaVelocity = keepsMomentum ? navigator.ActualMotion / Time.Delta : Vector3.Zero;
        }

        public void OnExit(SlippyGround ground)
        {
            if (!_isSliding) return;
            _isSliding = navigator.IgnoreMotion = false;
            _inertiaAcceleration = Vector3.Zero;
            _exitFrame = Time.Frame;
        }

        public void OnUpdate(SlippyGround ground)
        {
            // The player can take or leave a body while it stands on the ice.
            if (!_isSliding) OnEnter(ground);
            else if (!IsPlayer) OnExit(ground);
            // Still false here when OnEnter has turned down a body that isn't the player's, or
            // OnExit has just let go.
            if (!_isSliding) return;

            var wanted =
                navigator.IsMoving ? (navigator.NextMoveCorner - navigator.Position).Normalized * navigator.ActualMoveSpeed : default;
            _inertiaVelocity = Vector3.SmoothDamp(_inertiaVelocity, wanted, ref _inertiaAcceleration, ground._slipTime);
            // Only the horizontal part slides; the constant downward speed replaces whatever
            // height component the smoothing gave.
            navigator.Velocity = _inertiaVelocity.WithY(-DownwardSpeed);
        }
    }
}

namespace Tidehaven.Scripts;

/// <summary>Begins for the player only once they have let go of the joystick for a moment; for anybody else, at once.</summary>
public class DelegatePlayerHoldInteractable : DelegateInteractable
{
    internal bool _needToStartHoldingInputFirst = true;

    private RoutineHandle _playerConfirmRoutineHandle;
    private bool _isPlayerHoldInteracting;
    private IInteractor? _playerInteractor;

    /// <summary>How long the player must stand still, in seconds.</summary>
    public float ConfirmDuration { get; set; } = -1f;

    public override void OnBeginInteract(IInteractor interactor)
    {
        if (!GamePlayer.IsPlayer(interactor))
        {
            base.OnBeginInteract(interactor);
            return;
        }

        _playerInteractor = interactor;
        _playerConfirmRoutineHandle.Kill();
        _playerConfirmRoutineHandle = Routines.Run(Confirm(interactor), interactor.Object);
    }

    public override void OnEndInteract(IInteractor interactor)
    {
        // The remembered body still counts as the player's if the player has changed bodies since it came in.
        if (!ReferenceEquals(interactor, _playerInteractor))
        {
            base.OnEndInteract(interactor);
            return;
        }

        _playerInteractor = null;
        _playerConfirmRoutineHandle.Kill();
        EndHold(interactor);
    }

    private IEnumerator<Wait> Confirm(IInteractor interactor)
    {
        var player = Game.Instance.Player;
        while (Enabled)
        {
            while (_needToStartHoldingInputFirst && !player.MoveInputHeld)
                yield return Wait.Frame;
            while (player.MoveInputHeld)
                yield return Wait.Frame;
            for (var still = 0f; still < ConfirmDuration; still = player.MoveInputHeld ? 0f : still + Time.Delta)
                yield return Wait.Frame;
            if (!CanInteract(interactor))
                yield break;

            _isPlayerHoldInteracting = true;
            base.OnBeginInteract(interactor);
            // Beginning may itself end the interaction, by opening a screen or leaving the level.
            while (_isPlayerHoldInteracting && !player.MoveInputHeld)
                yield return Wait.Frame;
            if (!_isPlayerHoldInteracting)
                yield break;
            EndHold(interactor);
        }
    }

    private void EndHold(IInteractor interactor)
    {
        if (!_isPlayerHoldInteracting)
            return;
        _isPlayerHoldInteracting = false;
        base.OnEndInteract(interactor);
    }
}

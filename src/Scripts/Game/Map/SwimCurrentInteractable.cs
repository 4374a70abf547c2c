/*
 * Gives the player's body a fixed swimming velocity when the interaction begins and sets it back
 * to null when it ends. Interactors other than the player are turned down by CanInteract.
 */
namespace Tidehaven.Scripts;

/// <summary>A current that makes the swimming player drift.</summary>
public sealed class SwimCurrentInteractable : Interactable
{
    /// <summary>In world space.</summary>
    internal Vector3 _velocity = Vector3.UnitZ;

    public override bool CanInteract(IInteractor interactor) => interactor.IsPlayer();
    public override void OnBeginInteract(IInteractor interactor) =>
        (interactor as CrewmateCharacter)?.BuoyantCharacter.SwimVelocity = _velocity;
    public override void OnEndInteract(IInteractor interactor) => (interactor as CrewmateCharacter)?.BuoyantCharacter.SwimVelocity = null;
}

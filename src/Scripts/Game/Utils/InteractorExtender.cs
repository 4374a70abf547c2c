namespace Tidehaven.Scripts;

/// <summary>The short test of whether an interactor is the body that the player drives.</summary>
public static class InteractorExtender
{
    public static bool IsPlayer(this IInteractor interactor) => ReferenceEquals(interactor, Game.Instance.Player.ControlledCharacter);
}

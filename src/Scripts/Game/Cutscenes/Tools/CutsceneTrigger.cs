/*
 * Keeps a flag that is true from the player's entry into the volume until that same collider
 * leaves.
 */
namespace Tidehaven.Scripts;

/// <summary>Tells a scene's requirement whether the player stands in this volume.</summary>
public sealed class CutsceneTrigger : Component
{
    private Collider? _playerBody;

    public bool IsInteracting { get; set; }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.TryGetComponent<IInteractor>(out var interactor) || !interactor.IsPlayer())
            return;

        _playerBody = other;
        IsInteracting = true;
    }

    /// <summary>
    /// Comparing with the remembered collider keeps other bodies that leave from clearing the flag.
    /// </summary>
    protected override void OnTriggerExit(Collider other)
    {
        if (other == _playerBody)
            IsInteracting = false;
    }
}

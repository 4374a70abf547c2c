/*
 * Ties targets and characters together through two interfaces: a target registers itself with an
 * interactor that enters its trigger, and the interactor chooses among its registered targets and
 * tells the chosen one when the interaction begins and ends.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tidehaven.Library;

/// <summary>Something that a character acts on by standing in its trigger.</summary>
public interface IInteractable
{
    Transform Transform { get; }
    int Priority { get; }
    float MaxAngle { get; }
    Collider Trigger { get; }
    Vector3 UITargetPosition { get; }
    Transform? HeadTrackingTarget { get; }

    bool CanInteract(IInteractor interactor);
    void OnBeginInteract(IInteractor interactor);
    void OnEndInteract(IInteractor interactor);
    void OnInteractorDisable(IInteractor interactor);
}

/// <summary>A character, as its targets see it.</summary>
public interface IInteractor
{
    SceneObject Object { get; }
    /// <summary>
    /// Targets check this before calling back; it stays false unless an implementer overrides it.
    /// </summary>
    bool IsDestroyed => false;

    void RegisterInteractable(IInteractable interactable);
    void UnregisterInteractable(IInteractable interactable);
    void OnCanInteractChanged(IInteractable interactable);
    bool TryGetComponent<T>([NotNullWhen(true)] out T? component) where T : class;
}

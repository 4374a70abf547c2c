namespace Tidehaven.Library;

/// <summary>Switches off an object, by default its own; meant to be bound to a signal.</summary>
public sealed class DeactivateObject : Component
{
    internal SceneObject? _target;

    public void Execute() => (_target.OrNull() ?? Object).SetActive(false);
}

namespace Tidehaven.Host;

public abstract partial class Component
{
    /// <summary>
    /// Runs after drawing, when the renderer on this object has come into any camera's view; also on a disabled component.
    /// </summary>
    protected virtual void OnBecameVisible() { }

    /// <summary>Runs after drawing, when no camera sees the renderer on this object any more.</summary>
    protected virtual void OnBecameInvisible() { }
}

namespace Tidehaven.Host;

/// <summary>The state of one area of the host for one run, with its share of each frame.</summary>
public abstract class WorldSystem
{
    /// <summary>Within a phase, systems of a lower order run first.</summary>
    protected internal virtual int Order => 0;

    /// <summary>After the start hooks.</summary>
    protected internal virtual void BeginFrame() { }

    /// <summary>After the fixed updates; not while time is stopped.</summary>
    protected internal virtual void StepPhysics() { }

    /// <summary>After updates, routines and tweens.</summary>
    protected internal virtual void Animate() { }
    protected internal virtual void AfterLateUpdate() { }
    protected internal virtual void AfterDraw() { }

    /// <summary>After the last object of the world has been destroyed.</summary>
    protected internal virtual void Shutdown() { }
}

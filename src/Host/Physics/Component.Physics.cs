namespace Tidehaven.Host;

public partial class Component
{
    /// <summary>A collider began to overlap one on this object, and one of the two is a trigger. Also called while disabled.</summary>
    protected virtual void OnTriggerEnter(Collider other) { }

    /// <summary>The overlap ended by movement. Switching either collider off ends it silently.</summary>
    protected virtual void OnTriggerExit(Collider other) { }

    /// <summary>The character controller on this object touched something during a move.</summary>
    protected virtual void OnControllerHit(in ControllerHit hit) { }

    internal void ReceiveTrigger(Collider other, bool entered)
    {
        if (IsDestroyed || !Object.ActiveInHierarchy) return;
        try
        {
            if (entered) OnTriggerEnter(other);
            else OnTriggerExit(other);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }

    internal void ReceiveControllerHit(in ControllerHit hit)
    {
        if (IsDestroyed) return;
        try
        {
            OnControllerHit(hit);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }
}

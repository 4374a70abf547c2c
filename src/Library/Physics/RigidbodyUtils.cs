namespace Tidehaven.Library;

/// <summary>Ballistics for thrown bodies.</summary>
public static class RigidbodyUtils
{
    private const float NegligibleDrag = 0.01f;

    /// <summary>The launch velocity that brings a body to a target in a given time, under gravity and linear drag.</summary>
    public static Vector3 GetVelocityToHitTargetAtTime(Vector3 origin, Vector3 target, float hitTime, float drag, float gravityMultiplier)
    {
        var gravity = Vector3.Up * (Physics.Gravity.Y * gravityMultiplier);
        var offset = target - origin;
        if (MathF.Abs(drag) <= NegligibleDrag) return (offset - gravity * (0.5f * hitTime * hitTime)) / hitTime;

        var terminalVelocity = gravity / drag;
        return terminalVelocity + (offset - terminalVelocity * hitTime) * drag / (1 - MathF.Exp(-drag * hitTime));
    }
}

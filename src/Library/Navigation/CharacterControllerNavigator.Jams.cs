namespace Tidehaven.Library;

// Scripts wait for a walk to end and have no time-out, so neither other bodies nor a dead end may hold one up for good.
public sealed partial class CharacterControllerNavigator
{
    private const float Approach = 0.05f;
    private const float CrowdRadius = 2f;
    private const float CrowdPatience = 0.4f;

    /// <summary>Long enough for the walker to be reported as stuck first.</summary>
    private const float DeadEndPatience = 2.5f;

    private const float JamRadius = 0.5f;
    private const float JamPatience = 1f;
    private const float SqueezeTime = 0.6f;

    private readonly Collider[] _atGoal = new Collider[16];
    private float _nearestApproach, _timeWithoutApproach;
    private float _lastBumpTime = float.NegativeInfinity;
    private Vector3 _jamPosition;
    private float _jamStartTime, _squeezeEndTime;

    private bool IsBumpingIntoBodies => Time.Now - _lastBumpTime < PathInterval;

    protected override void OnControllerHit(in ControllerHit hit)
    {
        if (hit.Collider is CharacterController) _lastBumpTime = Time.Now;
    }

    /// <summary>A walk that can get no nearer ends beside whoever stands on its goal, or where its path runs out.</summary>
    private bool HasGivenUp()
    {
        var distance = (TargetPosition - Position).Flat.Length();
        var isDeadEnd = UsesPathfinding && PathStatus != NavPathStatus.Complete && IsOnLastLeg;
        if (HoldPosition || (distance > CrowdRadius && !isDeadEnd)) NoteApproach(float.PositiveInfinity);
        else if (distance < _nearestApproach - Approach) NoteApproach(distance);
        else _timeWithoutApproach += Time.Delta;

        return (isDeadEnd && _timeWithoutApproach > DeadEndPatience)
            || (_timeWithoutApproach > CrowdPatience && IsBumpingIntoBodies && IsGoalTaken());
    }

    /// <summary>Walkers on paths who have wedged each other in, as in a gateway, slip through one another for a moment.</summary>
    private void UpdateSqueeze()
    {
        var isJammed = IsMoving && UsesPathfinding && Vector3.Distance(Position, _jamPosition) < JamRadius;
        if (!isJammed) (_jamPosition, _jamStartTime) = (Position, Time.Now);
        else if (IsBumpingIntoBodies && Time.Now - _jamStartTime > JamPatience) _squeezeEndTime = Time.Now + SqueezeTime;
        CharacterController.PassesCharacters = Time.Now < _squeezeEndTime;
    }

    private void NoteApproach(float distance) => (_nearestApproach, _timeWithoutApproach) = (distance, 0f);

    private bool IsGoalTaken()
    {
        var count = Physics.OverlapSphere(TargetPosition + CharacterController.Center, Radius + SkinWidth, _atGoal, 1 << Object.Layer);
        foreach (var collider in _atGoal.AsSpan(0, count))
        {
            if (collider is CharacterController && collider != CharacterController) return true;
        }

        return false;
    }
}

namespace Tidehaven.Host;

/// <summary>A playing state. Its <c>Length</c> is in seconds at the current speed multiplier.</summary>
public readonly record struct AnimatorStateInfo(
    int ShortNameHash, int TagHash, float NormalizedTime, float Length, float Speed, float SpeedMultiplier)
{
    public bool IsName(string name) => ShortNameHash == Animator.Hash(name);

    public bool IsTag(string tag) => TagHash == Animator.Hash(tag);
}

/// <summary>Code attached to animator states. One instance serves every animator of the controller, so it keeps no run state.</summary>
public abstract class StateBehaviour
{
    /// <summary>Runs as the fade into the state begins.</summary>
    public virtual void OnStateEnter(Animator animator, in AnimatorStateInfo state, int layer) { }

    /// <summary>Runs once the state has faded out.</summary>
    public virtual void OnStateExit(Animator animator, in AnimatorStateInfo state, int layer) { }
}

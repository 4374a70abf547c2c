/*
 * Hashes each name once, when the class is initialized, so that code driving an animator can pass
 * a ready number instead of a string. The fields are static readonly because a hash computed by a
 * call cannot be a constant.
 */
namespace Tidehaven.Scripts;

/// <summary>The ids of the parameters and states of the props' animators.</summary>
public static class AnimatorHash
{
    /// <summary>
    /// The field's own name is the text that gets hashed, so it must match the name in the animator
    /// letter for letter. Renaming a field here changes its id, and the compiler cannot tell that
    /// the animator no longer knows it.
    /// </summary>
    public static readonly int Activated = Animator.Hash(nameof(Activated));
    public static readonly int Blend = Animator.Hash(nameof(Blend));
    public static readonly int Charge = Animator.Hash(nameof(Charge));
    public static readonly int Checking = Animator.Hash(nameof(Checking));
    public static readonly int Die = Animator.Hash(nameof(Die));
    public static readonly int Display = Animator.Hash(nameof(Display));
    public static readonly int Empty = Animator.Hash(nameof(Empty));
    public static readonly int Ground = Animator.Hash(nameof(Ground));
    public static readonly int Hide = Animator.Hash(nameof(Hide));
    public static readonly int Hit = Animator.Hash(nameof(Hit));
    public static readonly int Idle = Animator.Hash(nameof(Idle));
    public static readonly int IsMining = Animator.Hash(nameof(IsMining));
    public static readonly int IsMoving = Animator.Hash(nameof(IsMoving));
    public static readonly int Move = Animator.Hash(nameof(Move));
    public static readonly int MoveSpeed = Animator.Hash(nameof(MoveSpeed));
    public static readonly int MiningSpeed = Animator.Hash(nameof(MiningSpeed));
    public static readonly int Press = Animator.Hash(nameof(Press));
    public static readonly int Roll = Animator.Hash(nameof(Roll));
    public static readonly int Show = Animator.Hash(nameof(Show));
    public static readonly int Speed = Animator.Hash(nameof(Speed));
    public static readonly int StrafingX = Animator.Hash(nameof(StrafingX));
    public static readonly int StrafingZ = Animator.Hash(nameof(StrafingZ));
    public static readonly int Twist = Animator.Hash(nameof(Twist));
    public static readonly int Unlock = Animator.Hash(nameof(Unlock));
}

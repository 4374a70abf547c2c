namespace Tidehaven.Scripts;

/// <summary>Keeps copies of one animated prop from moving in step.</summary>
public sealed class RandomizeAnimationTime : Component
{
    protected override void Start()
    {
        var animator = GetComponent<Animator>()!;
        animator.Play(animator.GetCurrentStateInfo(0).ShortNameHash, layer: 0, Rng.Range(0f, 1f));
        animator.Speed = Rng.Range(0.9f, 1.1f);
    }
}

namespace Tidehaven.Scripts;

/// <summary>One look of a factory.</summary>
public class FactoryRankModel : Component
{
    internal Animator? _animator;

    public Animator? Animator => _animator;
}

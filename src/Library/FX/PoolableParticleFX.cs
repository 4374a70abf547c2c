namespace Tidehaven.Library;

/// <summary>A pooled effect that goes back to the pool when its particles have stopped.</summary>
public sealed class PoolableParticleFX : PoolableBehaviour
{
    public ParticleSystem ParticleSystem { get; set; } = null!;

    protected override void Awake()
    {
        base.Awake();
        ParticleSystem = GetComponent<ParticleSystem>()!;
        ParticleSystem.Stopped += Unspawn;
    }
}

/*
 * Enabling the component turns on collision reports and starts a time window. Each reported batch
 * then plays at most one sound through AudioSourcePlus, whose cooldown can drop it. The first
 * batch after the window turns the reports off until the component is enabled again.
 */
namespace Tidehaven.Library;

/// <summary>Sounds the hits of a particle effect, louder for faster ones, for a while after it is enabled.</summary>
public sealed class AudioFromParticleCollision : Component
{
    /// <summary>
    /// Equals a speed of 10. Speed 5 gives 25 / 100 = 0.25, and faster hits go above 1.
    /// </summary>
    private const float FullVolumeSquaredSpeed = 100f;

    internal float _duration = 2f;

    private ParticleSystem _particleSystem = null!;
    private AudioSourcePlus _audioSourcePlus = null!;
    private float _startTime;

    protected override void Awake()
    {
        _audioSourcePlus = GetComponent<AudioSourcePlus>()!;
        _particleSystem = GetComponent<ParticleSystem>()!;
        _particleSystem.Collided += OnCollided;
    }

    protected override void OnEnable()
    {
        _startTime = Time.Now;
        _particleSystem.ReportsCollisions = true;
    }

    protected override void OnDisable() => _particleSystem.ReportsCollisions = false;

    private void OnCollided(List<ParticleCollision> collisions)
    {
        if (Time.Now - _startTime > _duration)
        {
            _particleSystem.ReportsCollisions = false;
            return;
        }
        var fastest = 0f;
        foreach (var collision in collisions)
            fastest = MathF.Max(fastest, collision.Velocity.LengthSquared());
        // Only the fastest hit of the batch counts, and speeds below 1 stay silent.
        if (fastest >= 1f)
            _audioSourcePlus.PlayRandomized(fastest / FullVolumeSquaredSpeed);
    }
}

/*
 * Moves a bullet along its forward axis each frame until its first valid contact. That contact
 * stops the movement, swaps the trail for the impact effect and damages a Damageable on the
 * collider, if there is one. When the effect's particles stop, HitFXStopAction unspawns the
 * projectile; OnUnspawn undoes the hit state and OnSpawn starts movement again.
 */
namespace Tidehaven.Scripts;

/// <summary>A pooled bullet that flies straight until it meets a character or a wall.</summary>
public sealed class Projectile : PoolableBehaviour
{
    /// <summary>Parks the projectile once its impact has played.</summary>
    public sealed class HitFXStopAction : Component
    {
        protected override void Awake() => GetComponent<ParticleSystem>()!.Stopped += OnStopped;

        private void OnStopped() => GetComponentInParent<Projectile>()?.Unspawn();
    }

    private const float ImpactSetback = 0.2f;

    internal float _speed = 5f;
    internal int _damage = 10;
    internal TrailRenderer _bulletTrailRenderer = null!;
    internal ParticleSystem _hitFX = null!;

    private bool _hasHit;

    public CrewmateCharacter? Source { get; set; }

    protected override void Awake()
    {
        base.Awake();
        _hitFX.Object.AddComponent<HitFXStopAction>();
    }

    protected override void Update() => Transform.Position += _speed * Time.Delta * Transform.Forward;

    protected override void OnTriggerEnter(Collider other)
    {
        var layer = other.Object.Layer;
        // One bullet counts one hit, even when it touches two colliders together, and it passes
        // through the shooter's own object.
        if (_hasHit || (layer != Layer.CharacterPhysicDefault && layer != Layer.ObstaclePhysicHigh) || other.Object == Source?.Object)
            return;

        _bulletTrailRenderer.SetActive(false);
        Enabled = false;
        _hasHit = true;
        _hitFX.SetActive(true);

        var bullet = _bulletTrailRenderer.Transform;
        // The reported point lies 0.2 behind the trail's position, back along the flight.
        other.GetComponent<Damageable>()?.ApplyDamage(_damage, bullet.Position - ImpactSetback * bullet.Forward);
    }

    public override void OnSpawn()
    {
        base.OnSpawn();
        _bulletTrailRenderer.Clear();
        Enabled = true;
    }

    public override void OnUnspawn()
    {
        base.OnUnspawn();
        _hasHit = false;
        _bulletTrailRenderer.SetActive(true);
        _hitFX.SetActive(false);
        Source = null;
    }
}

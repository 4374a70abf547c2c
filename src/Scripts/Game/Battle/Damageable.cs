/*
 * Keeps an integer HP that OnEnable refills and ApplyDamage lowers, raising _onHit for a blow and
 * _onDie as well when it leaves HP at 0.
 */
namespace Tidehaven.Scripts;

/// <summary>A health pool for projectiles to hit, with authored reactions.</summary>
public sealed class Damageable : Component
{
    internal int _maxHP = 50;
    internal Signal<(Damageable Victim, Vector3 Position)> _onHit = new();
    internal Signal<(Damageable Victim, Vector3 Position)> _onDie = new();

    public int MaxHP { get => _maxHP; set => _maxHP = value; }
    public int HP { get; private set; }

    protected override void OnEnable() => HP = MaxHP;

    public void ApplyDamage(int damage) => ApplyDamage(damage, Transform.Position);

    public void ApplyDamage(int damage, Vector3 position)
    {
        // Clamped at 0, so 10 damage at 4 HP leaves 0 rather than -6.
        HP = Math.Max(HP - damage, 0);
        _onHit.Invoke((this, position));
        if (HP == 0)
            _onDie.Invoke((this, position));
    }
}

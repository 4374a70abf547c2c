/*
 * Turns blows received in OnHit into lost HP, which Update restores over time. The player pays for
 * each blow from the crew's CaveEnergy, while any other crewmate is stunned at zero HP. IsStunned
 * applies and lifts the effects of a stun, and Update ends it once _stunRecoveryTime has passed.
 */
namespace Tidehaven.Scripts;

/// <summary>A crewmate as a fighter. Blows stun a follower, and cost the player cave energy.</summary>
public sealed class BattleCharacter : Component, IBattleActor
{
    public const float MaxHP = 3f;

    /// <summary>
    /// From 0 to MaxHP takes 15 seconds.
    /// </summary>
    private const float HealthPerSecond = 0.2f;
    private const float StunSeconds = 3f;
    private const float EnergyPerDamage = 0.01f;

    private static readonly int IsStunnedHash = Animator.Hash("IsStunned");
    private static readonly Color HitColor = new(0.77f, 0.07f, 0.03f, 1f);

    internal AudioSourcePlus? _audioSourcePlus;
    internal AudioClip[] _onHitClips = [];

    private bool _isStunned;
    private float _hp;
    /// <summary>
    /// Infinity means that no recovery is due, so the test in Update fails.
    /// </summary>
    private float _stunRecoveryTime = float.PositiveInfinity;

    public CrewmateCharacter Character { get; set; } = null!;
    public int WeaponTier { get; set; }
    public bool CanBeAttacked => Enabled && !_isStunned && Game.Instance.Crew.CaveEnergy > 0f;

    public bool IsStunned
    {
        get => _isStunned;
        set
        {
            if (_isStunned == value)
                return;

            _isStunned = value;
            Character.DisableInteractions = value;
            Character.CharacterAnimation.Animator.SetBool(IsStunnedHash, value);
            if (Character.IsPlayer())
                Game.Instance.Player.DisableMoveInput = value;

            // The player's AI stays off even after a stun.
            Character.AI.Enabled = !value && !Character.IsPlayer();
            if (value)
                Character.Navigator.Stop();
            else
                _stunRecoveryTime = float.PositiveInfinity;
        }
    }

    protected override void Awake() => Character = GetComponent<CrewmateCharacter>()!;

    protected override void Update()
    {
        _hp = MathF.Min(_hp + HealthPerSecond * Time.Delta, MaxHP);
        if (Time.Now > _stunRecoveryTime)
            IsStunned = false;
    }

    public void OnHit(BattleHitInfo hitInfo)
    {
        // Crewmates cannot hurt each other.
        if (hitInfo.Source is BattleCharacter)
            return;

        var damage = hitInfo.DamageAgainst(WeaponTier);
        Character.FX.Flash(HitColor.WithAlpha(BattleHitInfo.GetFlashIntensity(damage)));
        _hp = MathF.Max(_hp - damage, 0f);

        if (Character.IsPlayer())
        {
            GameUI.Instance.CaveEnergyBar.Shake();
            _audioSourcePlus?.AudioClips = _onHitClips;
            _audioSourcePlus?.PlayRandomized(1f);
            // Damage of 2 costs 0.02, or 0.04 when it leaves no HP.
            Game.Instance.Crew.CaveEnergy -= damage * EnergyPerDamage * (_hp <= 0f ? 2f : 1f);
            CaveLevel.Current?.CheckExhaustion();
        }
        else if (_hp <= 0f)
        {
            IsStunned = true;
            // Set even if already stunned, so another blow that leaves no HP restarts the three
            // seconds.
            _stunRecoveryTime = Time.Now + StunSeconds;
        }
    }
}

/*
 * Runs one enemy's health, melee attack and death. Attack starts a routine that walks to the
 * target, turns towards it and, once in range and facing it, opens a trigger collider for a
 * moment; AttackHitbox turns a contact with that collider into an OnHit on the victim. Incoming
 * blows pass through OnHit to the HP setter, which starts Die on the step from alive to dead.
 * Attack, Stop and Die share one routine handle and one hitbox collider, and EndAttackLoop resets
 * both together.
 */
namespace Tidehaven.Scripts;

/// <summary>A cave monster: something the crew fights by standing beside it, and a small melee fighter of its own.</summary>
public sealed partial class BattleEnemy : Interactable, IBattleActor
{
    /// <summary>Deals the enemy's blow to whatever is inside the hitbox when it opens.</summary>
    public sealed class AttackHitbox : Component
    {
        public BattleEnemy Source { get; set; } = null!;

        protected override void OnTriggerEnter(Collider other)
        {
            // A body has triggers of its own, which must not make one blow land twice.
            if (!other.IsTrigger && other.TryGetComponent<IBattleActor>(out var victim))
                victim.OnHit(new BattleHitInfo(Source, Source._attackPower, Source.Tier, Source.Transform.Position));
        }
    }

    private const float FacingTolerance = 10f;

    private static readonly int DieHash = Animator.Hash("Die");

    internal UIHealthBar _uiHealthBar = null!;
    internal CharacterAnimation _characterAnimation = null!;
    internal EnemyFX _enemyFX = null!;
    internal BoxCollider _attackHitboxCollider = null!;
    internal AudioSourcePlus _audioSourcePlus = null!;
    internal AudioClip[] _onHitClips = [];
    internal PoolableParticleFX _onHitFX = null!;
    internal PoolableParticleFX _deathFX = null!;
    internal int _tier = 1;
    internal int _healthPoint = 5;
    internal bool _isFlying;
    internal float _attackPower = 1f;
    internal float _attackRange = 1f;
    internal float _attackAnimationDuration = 0.75f;
    internal float _attackDelay = 0.75f;

    private CharacterControllerNavigator? _navigator;
    /// <summary>
    /// Infinity makes IsAlive true until OnEnable fills in MaxHP.
    /// </summary>
    private float _hp = float.PositiveInfinity;
    private RoutineHandle _attackRoutineHandle;

    public event Library.EventHandler<BattleEnemy, BattleHitInfo>? Hit;

    public UIHealthBar UIHealthBar => _uiHealthBar;
    public CharacterAnimation CharacterAnimation => _characterAnimation;
    public EnemyFX FX => _enemyFX;
    public int Tier { get => _tier; set => _tier = Math.Max(1, value); }
    public int MaxHP => _healthPoint;
    public bool IsFlying => _isFlying;
    public bool IsAlive => _hp > 0f;
    public bool CanBeAttacked { get; set; }
    public BattleCharacter? AttackTarget { get; set; }

    /// <summary>
    /// Found or added on first use and then cached, so BattleEnemyAI can read it whichever
    /// component wakes first.
    /// </summary>
    public CharacterControllerNavigator Navigator =>
        _navigator ??= GetComponent<CharacterControllerNavigator>() ?? Object.AddComponent<CharacterControllerNavigator>();

    /// <summary>
    /// Die runs only when the value crosses from above 0 to 0, so setting 0 on a dead enemy does
    /// not start it twice. There is no upper clamp.
    /// </summary>
    public float HP
    {
        get => _hp;
        set
        {
            var wasAlive = IsAlive;
            _hp = MathF.Max(value, 0f);
            _uiHealthBar.SetFillWithFade(_hp / MaxHP);
            if (wasAlive && !IsAlive)
                Run(Die());
        }
    }

    protected override void Awake()
    {
        base.Awake();
        _attackHitboxCollider.Enabled = false;
        _attackHitboxCollider.Object.AddComponent<AttackHitbox>(hitbox => hitbox.Source = this);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        CanBeAttacked = true;
        // Written to the field, so the setter's bar fade and death check are bypassed. Enabling
        // the enemy again restores full health.
        _hp = MaxHP;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        CanBeAttacked = false;
    }

    public void OnHit(BattleHitInfo hitInfo)
    {
        // The hitbox reports whatever body it touches, so blows from other enemies, or from this
        // one, are dropped here.
        if (!IsAlive || hitInfo.Source is BattleEnemy)
            return;

        var damage = hitInfo.DamageAgainst(Tier);
        // HP falls before the effects and the Hit event, because the check below and
        // BattleEnemyAI's handler both read IsAlive. A blow of 2 from tier 1 against tier 2 does 2
        // * 0.67 = 1.34, taking 5 HP to 3.66.
        HP -= damage;
        _enemyFX.Flash(BattleHitInfo.GetFlashIntensity(damage));
        _audioSourcePlus.AudioClips = _onHitClips;
        _audioSourcePlus.PlayRandomized(1f);
        if (IsAlive)
            Pool.Instance.Spawn(_onHitFX, Transform.Position, Quaternion.Identity, Game.Instance.Transform);
        Hit?.Invoke(this, hitInfo);
    }

    /// <summary>
    /// Can be called every frame, as BattleEnemyAI does: the same target with a running loop
    /// changes nothing, while a new target or a finished loop starts afresh.
    /// </summary>
    public void Attack(BattleCharacter target)
    {
        if (!IsAlive || (target == AttackTarget && _attackRoutineHandle.IsRunning))
            return;

        AttackTarget = target;
        EndAttackLoop();
        _attackRoutineHandle = Run(AttackLoop(target));
    }

    public void Stop()
    {
        AttackTarget = null;
        Navigator.Stop();
        _characterAnimation.Stop(true);
        EndAttackLoop();
    }

    /// <summary>
    /// The kill can land while Strike has the hitbox open, so the collider is closed here as well.
    /// </summary>
    private void EndAttackLoop()
    {
        _attackRoutineHandle.Kill();
        _attackHitboxCollider.Enabled = false;
    }

    private IEnumerator<Wait> AttackLoop(BattleCharacter target)
    {
        while (Enabled && target != null)
        {
            var targetPosition = target.Transform.Position;
            var toTarget = targetPosition - Navigator.Position;
            // Both sides are squared, which saves a root: at range 1, a target 1.5 away on the
            // level gives 2.25 and is chased.
            if (GroundMeasure.Squared(Transform.Position, targetPosition) >= _attackRange * _attackRange)
            {
                // A new path is requested only once the last one has ended. The goal lies 1% short
                // of the target, so 0.04 short at a distance of 4.
                if (!Navigator.IsMoving)
                    Navigator.MoveTo(Navigation.Instance.SamplePosition(targetPosition - 0.01f * toTarget, Navigator, _attackRange), true);
            }
            else if (!target.CanBeAttacked)
            {
                Stop();
                yield break;
            }
            else
            {
                Navigator.Stop();

                // Bodies only turn about the vertical, so a difference in height must not keep the enemy from striking.
                if (Vector3.Angle(toTarget.Flat, Navigator.Forward) <= FacingTolerance)
                    yield return Wait.For(Strike());
                else
                    Navigator.LookAt(target.Transform, true);
            }

            yield return Wait.Frame;
        }
    }

    /// <summary>
    /// The wind-up comes first, then the hitbox is open for two frames, then the pause. With the
    /// defaults a blow takes 0.75 + 0.75 = 1.5 seconds plus those frames.
    /// </summary>
    private IEnumerator<Wait> Strike()
    {
        _characterAnimation.Play(CharacterActionAnimation.Light, _attackAnimationDuration, 0, CharacterAnimation.ActionLayer.Default);
        yield return Wait.Seconds(_attackAnimationDuration);
        _attackHitboxCollider.Enabled = true;
        yield return Wait.Frames(2);
        _attackHitboxCollider.Enabled = false;
        yield return Wait.Seconds(_attackDelay);
    }

    private IEnumerator<Wait> Die()
    {
        // Ends the attack loop and closes the hitbox first, so a dying enemy lands no further
        // blow.
        Stop();
        CanBeAttacked = false;
        NotifyCanInteractChanged();
        _characterAnimation.Animator.SetTrigger(DieHash);
        yield return Wait.Seconds(0.2f);

        var game = Game.Instance;
        _uiHealthBar.Enabled = false;
        Pool.Instance.Spawn(_deathFX, Transform.Position, Quaternion.Identity, game.Transform);
        yield return Wait.Seconds(0.5f);

        Destroy(Object);
        if (Rng.Value < EnergyOrb.DropChance(game.Crew.CaveEnergy))
            Pool.Instance.Spawn(GameResources.Instance.EnergyOrb, Transform.Position + Vector3.Up, Transform.Rotation, game.Transform);
    }
}

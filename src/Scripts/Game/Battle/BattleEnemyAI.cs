/*
 * Drives a BattleEnemy through patrol, attack and return, with one routine for each state but
 * None. Assigning State is the whole transition: the setter kills the old routine and starts the
 * new one, whether the change comes from Update, a hit or a routine itself. Update's search and
 * distance checks wait for _nextUpdateTime, which other methods push forward to hold them off.
 * While attacking, the routine hands Target to BattleEnemy.Attack each frame, and BattleEnemy
 * reports blows back through its Hit event.
 */
namespace Tidehaven.Scripts;

/// <summary>An enemy's brain: it patrols around its home, attacks whom it sees or who hits it, and goes home when led too far.</summary>
public sealed class BattleEnemyAI : Component
{
    public enum StateType { None, Patrol, Attack, Deaggro }

    private const float SearchInterval = 0.1f;
    private const float PatrolSearchInterval = 0.5f;
    private const float GrudgeSeconds = 4f;
    private const float ShortestPatrol = 1.5f;
    private const float EyeHeight = 0.5f;

    internal float _patrolMoveSpeed = 2f;
    internal float _patrolMaxDistance = 5f;
    internal (float Min, float Max) _patrolRestingDuration = (2f, 6f);
    internal float _aggroDistance = 5f;
    internal float _deaggroDistance = 7f;
    internal float _deaggroMoveSpeed = 3f;

    private readonly Collider[] _detectionColliderBuffer = new Collider[6];
    private BattleEnemy _battleEnemy = null!;
    private StateType _state;
    private RoutineHandle _stateRoutineHandle;
    private float _nextUpdateTime = float.NegativeInfinity;
    private Vector3 _startPosition;
    private float _startMoveSpeed;

    public BattleCharacter? Target { get; set; }

    public StateType State
    {
        get => _state;
        internal set
        {
            if (_state == value)
                return;

            // Stored before the new routine runs, since that routine may set State again inside
            // Run. If Attack finds no target at once, the nested call stores Deaggro and its
            // handle, and the outer call must not overwrite them.
            _state = value;
            _stateRoutineHandle.Kill();
            var routine = value switch
            {
                StateType.Patrol => Run(Patrol()),
                StateType.Attack => Run(Attack()),
                StateType.Deaggro => Run(Deaggro()),
                _ => default,
            };

            // A routine may hand over to the next state in its very first step.
            if (_state == value)
                _stateRoutineHandle = routine;
        }
    }

    private CharacterControllerNavigator Navigator => _battleEnemy.Navigator;
    private bool CanAttackTarget => Target != null && Target.CanBeAttacked;

    protected override void Awake()
    {
        _battleEnemy = GetComponent<BattleEnemy>()!;
        // Paired with OnDestroy rather than OnDisable, so hits still arrive while disabled; in
        // state None a living enemy ignores them.
        _battleEnemy.Hit += OnHit;
    }

    protected override void OnEnable()
    {
        _nextUpdateTime = Time.Now + SearchInterval;
        // Home and normal speed are read before State is set, because Patrol overwrites MoveSpeed.
        _startPosition = Transform.Position;
        _startMoveSpeed = Navigator.MoveSpeed;
        State = StateType.Patrol;
    }

    protected override void Update()
    {
        if (Time.Now < _nextUpdateTime)
            return;

        if (State == StateType.Attack)
        {
            // Measured from home to the enemy, not to its target. With the default 7, an enemy 7.5
            // from home on the level gives 56.25 > 49 and turns back.
            var isTooFar = GroundMeasure.Squared(Transform.Position, _startPosition) > _deaggroDistance * _deaggroDistance;
            if (isTooFar || !(CanAttackTarget || TryDetectNewTarget()))
                State = StateType.Deaggro;
        }
        else if (State == StateType.Patrol)
        {
            if (TryDetectNewTarget())
                State = StateType.Attack;
            else
                _nextUpdateTime = Time.Now + PatrolSearchInterval;
        }
    }

    protected override void OnDisable() => State = StateType.None;

    protected override void OnDestroy() => _battleEnemy.Hit -= OnHit;

    /// <summary>
    /// Picks the nearest attackable character in clear view and stores it in Target, which is null
    /// after a failed search. It also schedules the next check, so callers wanting another delay
    /// must set it afterwards. The buffer holds six colliders, so at most six are weighed in one
    /// search.
    /// </summary>
    public bool TryDetectNewTarget()
    {
        var position = Transform.Position;
        var eye = EyeHeight * Vector3.Up;
        var count = Physics.OverlapSphere(position, _aggroDistance, _detectionColliderBuffer, Layer.MaskCharacterPhysic);
        var nearest = float.PositiveInfinity;
        Target = null;
        for (var i = 0; i < count; i++)
        {
            if (!_detectionColliderBuffer[i].TryGetComponent<BattleCharacter>(out var candidate) || !candidate.CanBeAttacked)
                continue;

            var there = candidate.Transform.Position;
            var distance = GroundMeasure.Squared(position, there);
            // The line of sight is tested only for a candidate nearer than the best so far. It
            // runs half a unit above both positions, so the ground itself is less likely to block
            // it.
            if (distance < nearest && !Physics.Linecast(position + eye, there + eye, out _, Layer.MaskObstaclePhysicLowHigh))
                (nearest, Target) = (distance, candidate);
        }

        _nextUpdateTime = Time.Now + SearchInterval;
        return Target != null;
    }

    private void OnHit(BattleEnemy enemy, BattleHitInfo hit)
    {
        if (hit.Source is not BattleCharacter attacker)
            return;

        // BattleEnemy lowers HP before raising Hit, so a killing blow is seen here and switches
        // the brain off.
        if (!enemy.IsAlive)
        {
            Enabled = false;
        }
        else if (State is StateType.Patrol or StateType.Deaggro)
        {
            Target = attacker;
            State = StateType.Attack;
        }
        else if (State == StateType.Attack)
        {
            // A hit during a fight keeps the current target but postpones the distance check, so
            // the enemy can be drawn further from home.
            _nextUpdateTime = Time.Now + GrudgeSeconds;
        }
    }

    private IEnumerator<Wait> Patrol()
    {
        _battleEnemy.Stop();
        Navigator.MoveSpeed = _patrolMoveSpeed;
        yield return Wait.Seconds(Rng.Range(1f, 3f));

        while (Enabled)
        {
            var offset = _patrolMaxDistance * Rng.InsideUnitCircle;
            var step = _startPosition + new Vector3(offset.X, 0f, offset.Y) - Transform.Position;
            // Stretches short walks: a step of 0.6 becomes 1.5 in the same direction, which may
            // end slightly outside the patrol radius.
            if (step.Length() < ShortestPatrol)
                step = ShortestPatrol * step.Normalized;

            Navigator.MoveTo(Navigation.Instance.SamplePosition(Transform.Position + step, Navigator), true);
            while (Navigator.IsMoving)
                yield return Wait.Frame;
            yield return Wait.Seconds(Rng.Range(_patrolRestingDuration.Min, _patrolRestingDuration.Max));
        }
    }

    private IEnumerator<Wait> Attack()
    {
        // Holds Update back for four seconds, so a freshly provoked enemy does not give up over
        // distance at once.
        _nextUpdateTime = Time.Now + GrudgeSeconds;
        Navigator.MoveSpeed = _startMoveSpeed;
        while (CanAttackTarget || TryDetectNewTarget())
        {
            _battleEnemy.Attack(Target!);
            yield return Wait.Frame;
        }

        // Must stay the last statement, because the setter kills the routine that is running here.
        State = StateType.Deaggro;
    }

    /// <summary>
    /// Update does nothing in this state, so on the way home only a hit from a character draws the
    /// enemy back into a fight.
    /// </summary>
    private IEnumerator<Wait> Deaggro()
    {
        _battleEnemy.Stop();
        yield return Wait.Seconds(1.5f);

        Navigator.MoveSpeed = _deaggroMoveSpeed;
        Navigator.MoveTo(_startPosition, true);
        while (Navigator.IsMoving)
            yield return Wait.Frame;
        State = StateType.Patrol;
    }
}

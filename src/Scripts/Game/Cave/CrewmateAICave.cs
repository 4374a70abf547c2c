/*
 * Switches a crewmate in a cave between trailing the player and swinging at a nearby supply.
 * CrewmateAI drives it: OnEnable starts Following, OnUpdate runs Follow or Mine, and OnDisable
 * drops to None. A hit reported by CaveLevel.MiningEnergySpent adds one to _hitCountLeft and
 * starts a search near the player; a counted swing takes one off, and when none is left he falls
 * in behind the player again. The constructor's two subscriptions last until OnDispose, so both
 * handlers check AI.Enabled themselves.
 */
namespace Tidehaven.Scripts;

/// <summary>In a cave, a crewmate keeps formation behind the player and matches each of his mining hits with a swing.</summary>
public sealed class CrewmateAICave : CrewmateAIController
{
    public enum StateType { None, Following, Mining }

    private const float StrollSpeed = 3f;
    private const float MiningSpeed = 4f;
    private const float SettledDistance = 2f;
    private const float CatchUpDistance = 3f;
    private const float MiningLeash = 6f;
    private const float WarpDistance = 8f;
    private const float WarpInterval = 3f;
    private const float SearchRadius = 3f;
    private const float SwingInterval = 0.2f;

    private readonly Collider[] _physicsOverlapBuffer = new Collider[32];
    private float _smoothMoveSpeedVelocity;
    private float _latestWarpTime = float.NegativeInfinity;
    private float _latestSupplyHitTime = float.NegativeInfinity;
    private int _hitCountLeft;
    private SupplyInteractable? _targetSupply;

    public CrewmateAICave(CrewmateAI host) : base(host)
    {
        CaveLevel.MiningEnergySpent += OnPlayerMined;
        Character.ActionAnimationHit += OnSwing;
    }

    public override IInventory Inventory => Game.Instance.Player.Inventory;

    /// <summary>The formation slot: 0 on the player's right, 1 on his left.</summary>
    public int Index => Game.Instance.Crew.CrewmateAIs is [var first, ..] && first == AI ? 0 : 1;

    public StateType State
    {
        get;
        internal set
        {
            // Without this early return, picking a new supply while already Mining would clear it
            // again just below, because TryFindSupply sets _targetSupply before it sets State.
            if (field == value)
                return;

            if (field == StateType.Mining)
                _targetSupply = null;
            field = value;
            Character.TryUpdateCurrentInteractable();
            if (value == StateType.Mining)
                Character.Navigator.MoveSpeed = MiningSpeed;
            else if (value == StateType.None)
                Character.Navigator.Stop();
        }
    }

    private static CrewmateCharacter Leader => Game.Instance.Player.ControlledCharacter;
    private float DistanceToLeader => Vector3.Distance(Leader.Transform.Position, Character.Transform.Position);
    private bool HasSupplyToMine => _targetSupply != null && !_targetSupply.IsDepleted;

    /// <summary>
    /// With no rotation and the leader at (10, 0, 5), slot 0 is (11, 0, 4) and slot 1 is (9, 0, 4),
    /// about 1.41 from him and so inside SettledDistance.
    /// </summary>
    public static (Vector3 Position, Quaternion Rotation) GetFormationPosition(Vector3 position, Quaternion rotation, int index) =>
        (position + rotation * new Vector3(index == 0 ? 1f : -1f, 0f, -1f), rotation);

    public static (Vector3 Position, Quaternion Rotation) GetFormationPosition(Transform leader, int index) =>
        GetFormationPosition(leader.Position, leader.Rotation, index);

    public override void OnEnable()
    {
        Character.StaminaCharacter.Enabled = false;
        // Buoyancy stays on, since Follow lets a crewmate off the ground keep going while he
        // touches a buoyant area.
        Character.BuoyantCharacter.Enabled = true;
        Character.ParagliderCharacter.Enabled = false;
        State = StateType.Following;
    }

    public override void OnUpdate()
    {
        if (State == StateType.Following)
            Follow();
        else if (State == StateType.Mining)
            Mine();
    }

    public override void OnDisable() => State = StateType.None;

    public override void OnDispose()
    {
        CaveLevel.MiningEnergySpent -= OnPlayerMined;
        Character.ActionAnimationHit -= OnSwing;
    }

    public override bool CanCollectItem(ItemData item) => State == StateType.Mining;

    private void Follow()
    {
        var navigator = Character.Navigator;
        if (!navigator.IsGrounded && !Character.BuoyantCharacter.IsTouchingArea)
        {
            navigator.Stop();
            return;
        }

        var wasMoving = navigator.IsMoving;
        if (!wasMoving
            && GroundMeasure.Squared(Leader.Transform.Position, AI.LatestDestinationPosition) < SettledDistance * SettledDistance)
            return;

        AI.MoveToDestination(GetFormationPosition(Leader.Transform, Index).Position);
        var distance = DistanceToLeader;
        // Speed jumps when he sets off or lags: 3.5 behind takes the leader's speed at once, while
        // 2.5 behind and already walking eases towards 3.
        if (distance > CatchUpDistance || !wasMoving)
        {
            Character.MoveSpeed = distance > CatchUpDistance ? Leader.MoveSpeed : StrollSpeed;
            _smoothMoveSpeedVelocity = 0f;
        }
        else
        {
            Character.MoveSpeed = Maths.SmoothDamp(Character.MoveSpeed, StrollSpeed, ref _smoothMoveSpeedVelocity, 0.2f);
        }

        // Relies on the destination ordered above, because WarpToDestination goes to the latest
        // one. The interval keeps warps more than 3 seconds apart.
        if (distance > WarpDistance && Time.Now - _latestWarpTime > WarpInterval)
        {
            AI.WarpToDestination(false);
            _latestWarpTime = Time.Now;
        }
    }

    private void Mine()
    {
        // A depleted supply is replaced only while swings are still owed. TryFindSupply then sets
        // the new target and returns true, which also keeps _targetSupply non-null for the LookAt
        // below.
        if (DistanceToLeader > MiningLeash || (!HasSupplyToMine && !(_hitCountLeft > 0 && TryFindSupply())))
        {
            State = StateType.Following;
            Character.Navigator.Stop();
        }
        else if (!Character.Navigator.IsMoving && Character.CurrentInteractable is SupplyInteractable)
        {
            Character.Navigator.LookAt(_targetSupply!.TriggerPosition, true);
        }
    }

    private bool TryFindSupply()
    {
        if (HasSupplyToMine)
            return false;

        // Shifts the centre by up to 1 from the player, so two searches from the same place can
        // settle on different supplies.
        var offset = Rng.InsideUnitCircle;
        var centre = Leader.Transform.Position + new Vector3(offset.X, 0f, offset.Y);
        var count = Physics.OverlapSphere(centre, SearchRadius, _physicsOverlapBuffer, Layer.MaskCharacterHitEffectTrigger);
        var nearest = float.PositiveInfinity;
        for (var i = 0; i < count; i++)
        {
            if (!_physicsOverlapBuffer[i].TryGetComponent<SupplyInteractable>(out var supply) || supply.IsDepleted)
                continue;

            var distance = Vector2.DistanceSquared(centre.XZ, supply.Transform.Position.XZ);
            if (distance < nearest)
                (nearest, _targetSupply) = (distance, supply);
        }

        // With no candidate found, the field may still hold the depleted supply from before, so a
        // null check alone would not do.
        if (!HasSupplyToMine)
            return false;

        State = StateType.Mining;
        AI.MoveToDestination(GetInteractPosition(_targetSupply!));
        return true;
    }

    private void OnPlayerMined(CaveLevel cave)
    {
        if (!AI.Enabled)
            return;

        _hitCountLeft++;
        TryFindSupply();
    }

    private void OnSwing(CrewmateCharacter body)
    {
        if (!AI.Enabled || Time.Now - _latestSupplyHitTime < SwingInterval)
            return;

        _latestSupplyHitTime = Time.Now;
        // With three hits owed, the third counted swing brings the count to 0. AI.Enabled is read
        // when the delay ends, so a body taken over in those 0.1 seconds goes to None instead.
        if (--_hitCountLeft < 1)
            Routines.After(0.1f, () => State = AI.Enabled ? StateType.Following : StateType.None, AI.Object);
    }
}

/*
 * Wears a supply down by hits, turns the lost health into thrown items and brings the supply back
 * after a rest. ApplyHit drives this: OnHit lowers the health and refreshes the look, the loss is
 * converted into drops, the Refill countdown starts afresh, and a hit that leaves no health also
 * starts Deplete, which disables the component. Refill has to outlive that disabling, since it is
 * what enables the component again. _canBeReset tells OnEnable that Refill is behind the enabling
 * and that the supply must regrow.
 */
namespace Tidehaven.Scripts;

/// <summary>A tree, rock or bush that drops items as it is hit, and grows back once it is left alone.</summary>
public partial class SupplyInteractable : Interactable, ICrewmateAccessible, IItemDataProvider
{
    private const float DropGrowthPerTier = 1.5f;
    private const float DepletionDelay = 0.1f;
    private const float RefillClearance = 2f;
    private const float RefillRetry = 2f;
    private const float PlayerPickupRange = 4f;

    internal ActionRangeTarget _actionRangeTarget = null!;
    internal List<Transform> _headTrackingTargets = [];
    internal HiddenByTerraformable _hiddenByTerraformable = null!;
    internal RawItemData _item = null!;
    internal CrewmateCharacter.Action _action;
    internal float _characterMoveSpeedMultiplier = 1f;
    internal bool _playerNeedHold;
    internal bool _forceLookAt;
    internal int _tier = 1;
    internal bool _tierImpactDrop = true;
    internal int _healthPoint;
    internal int _baseDrop;
    internal float _refillTime = 20f;
    /// <summary>
    /// The looks from intact to nearly spent, in that order. At least one is needed, because
    /// ShowStep indexes the list on a hit and on a regrow.
    /// </summary>
    internal List<SceneObject> _steps = [];
    internal SceneObject _endStep = null!;
    internal PoolableParticleFX _hitFX = null!;
    internal PoolableParticleFX? _stepFX;
    internal PoolableParticleFX? _endFX;
    internal float _particleYOffset = 0.5f;
    internal float _itemDropYOffset = 0.5f;
    internal float _itemDropPower = 4f;
    internal AudioClip[] _actionSFXClips = [];
    internal AudioClip[] _collectingItemsAudioClips = [];

    /// <summary>
    /// One slot is enough, as Refill only asks whether anybody is near.
    /// </summary>
    private readonly Collider[] _bystanders = new Collider[1];
    private Collider _actionRangeCollider = null!;
    private RoutineHandle _refill;
    private Animator? _currentAnimator;
    private float _currentHealthPoint;
    private float _dropCumul;
    private int _stepIndex;
    private bool _canBeReset;

    /// <summary>A hit landed; carries the number of items it dropped.</summary>
    public static event Library.EventHandler<SupplyInteractable, CrewmateCharacter, int>? Hit;
    public static event Library.EventHandler<SupplyInteractable, CrewmateCharacter, CrewmateCharacter.Action>? Depleted;
    public static event Library.EventHandler<SupplyInteractable>? Refilled;

    /// <summary>The player stopped working here, after that many seconds.</summary>
    public static event Library.EventHandler<SupplyInteractable, CrewmateCharacter.Action, float>? CollectEnded;

    public bool IsDepleted { get; private set; }
    public bool IsAccessible { get; private set; }

    /// <summary>Items dropped over a full depletion, fixed at creation.</summary>
    public float ActualDrop { get; private set; }

    public ItemData ItemData => _item;
    public bool IsHidden => _hiddenByTerraformable.IsHidden;
    public virtual float RefillTime => _refillTime;

    // The sliver keeps rounding from swallowing the last item.
    public float DropPerHP => ActualDrop / _healthPoint + 0.00001f;

    public int Tier
    {
        get => _tier;
        set => _tier = Math.Max(value, 1);
    }

    public override Transform? HeadTrackingTarget => _headTrackingTargets.Find(static target => target.Object.ActiveInHierarchy);

    protected override void Awake()
    {
        base.Awake();
        _actionRangeCollider = _actionRangeTarget.GetComponent<Collider>()!;
        // Each tier above the first multiplies the drop by 1.5: a base of 4 at tier 3 gives 4 *
        // 2.25 = 9. Halves round to the even number, so a base of 3 at tier 2 gives 4.5 and then
        // 4. Setting Tier later changes the tool bonus but not this number.
        ActualDrop = _tierImpactDrop ? MathF.Round(_baseDrop * MathF.Pow(DropGrowthPerTier, _tier - 1)) : _baseDrop;
        _currentHealthPoint = _healthPoint;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SetTargetable(true);
        if (_canBeReset)
            Regrow();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // A player still at work is let go here, or he would keep the action and speed of a supply
        // that is gone. Game is checked first because it may already have been torn down.
        if (Game.HasInstance && _playerIsRegistered && Game.Instance.Player.ControlledCharacter is { } body && body)
            UnregisterCharacter(body);
    }

    public void SetIsAccessible() => IsAccessible = true;

    public void ApplyHit(CrewmateCharacter character)
    {
        // The health check matters during DepletionDelay, when the supply is spent but still
        // enabled: another blow would deplete it twice.
        if (!Enabled || _currentHealthPoint <= 0f)
            return;

        var before = _currentHealthPoint;
        OnHit(character);
        // Health lost earns the items, not power spent, so overkill pays nothing extra. The
        // fraction is carried on: with 5 items over 10 health, three hits of 3 bring the sum to
        // 1.5, 2 and 1.5 and drop 1, 2 and 1, and the last point of health lifts the remaining 0.5
        // to 1 for the fifth item.
        _dropCumul += (before - _currentHealthPoint) * DropPerHP;
        var dropped = Maths.FloorToInt(_dropCumul);
        _dropCumul -= dropped;
        DropItem(dropped, character);
        Hit?.Invoke(this, character, dropped);

        // Restarted on each hit, so the wait runs from the last hit and not from the first.
        _refill.Kill();
        _refill = Run(Refill(Transform.Position));
        if (_currentHealthPoint <= 0f)
            Run(Deplete(character));
    }

    /// <summary>How much the character's tool helps or hinders against this tier.</summary>
    public float GetCollectMalusBonus(CrewmateCharacter character) =>
        _action is not (CrewmateCharacter.Action.Mining or CrewmateCharacter.Action.WoodCutting) ? 1f
        : (character.GetCurrentActionTierTool() - Tier) switch { <= -2 => 0.2f, -1 => 0.5f, 0 => 1f, 1 => 1.5f, _ => 3f };

    public void RefreshStep()
    {
        if (_currentHealthPoint <= 0f)
            return;
        // With 3 steps and 10 health, 7 left gives 3 - ceil(2.1) = 0, 6 left gives 3 - ceil(1.8) =
        // 1 and 3 left gives 3 - ceil(0.9) = 2. No health left would give 3, past the end of the
        // list, which is why that case returns above.
        var index = _steps.Count - Maths.CeilToInt(_currentHealthPoint / _healthPoint * _steps.Count);
        ShowStep(index);
        if (index != _stepIndex)
            PlayFX(_stepFX);
        _stepIndex = index;
    }

    public void PlayFX(PoolableParticleFX? effect)
    {
        if (effect != null)
            Pool.Instance.Spawn(effect, Transform.Position + Vector3.Up * _particleYOffset, Quaternion.Identity, Game.Instance.Transform);
    }

    public void DropItem(int count, CrewmateCharacter character)
    {
        for (var i = 0; i < count; i++)
            Run(Drop(character));
    }

    protected virtual void OnHit(CrewmateCharacter character)
    {
        _currentHealthPoint = MathF.Max(_currentHealthPoint - character.GetCurrentActionPower() * GetCollectMalusBonus(character), 0f);
        // Has to precede Animate, since it picks the animator of the step now showing. A killing
        // blow skips the refresh, so the trigger goes to the step shown before it, if there was
        // one.
        RefreshStep();
        PlayFX(_hitFX);
        Animate(AnimatorHash.Hit);
        AudioSourcePlus.PlayAny(_actionSFXClips);
        if (GamePlayer.IsPlayer(character))
            Haptics.Light();
    }

    protected virtual void OnDepleted(CrewmateCharacter character)
    {
        _steps.ShowOnly(-1);
        _endStep.SetActive(true);
        PlayFX(_endFX);
        // Set before the event is raised, so that listeners already find the supply depleted.
        IsDepleted = true;
        Depleted?.Invoke(this, character, _action);
        if (GamePlayer.IsPlayer(character))
            Haptics.Medium();
    }

    protected virtual void OnReset()
    {
        // Lets Refill see that OnEnable has already regrown the supply, so that it does not do so
        // a second time.
        _canBeReset = false;
        _currentHealthPoint = _healthPoint;
        ShowStep(0);
        _endStep.SetActive(false);
        IsDepleted = false;
        Refilled?.Invoke(this);
    }

    private IEnumerator<Wait> Drop(CrewmateCharacter hitter)
    {
        yield return Wait.Frame;
        var outward = Rng.InsideUnitCircle.Normalized * Rng.Range(0.8f, 1f);
        var velocity = new Vector3(outward.X, 1f, outward.Y) * _itemDropPower;
        var drop = ItemFlight.Throw(_item, Transform.Position + Vector3.Up * _itemDropYOffset, velocity);
        // The item tumbles for a second before anyone gets it, and the receiver is chosen only
        // then, by where the player stands at that moment.
        yield return Wait.Seconds(1f);
        if (!drop)
            yield break;

        drop.UsePhysic = false;
        if (ChooseReceiver(hitter) is not { } inventory)
            drop.Unspawn();
        else if (GamePlayer.IsPlayer(hitter))
            inventory.AddItemObject(drop, _collectingItemsAudioClips, false);
        else
            inventory.AddItemObject(drop, false);
    }

    /// <summary>
    /// The player has first claim if he has room and stands within 4 units, even on a crewmate's
    /// blow. Otherwise the item goes to the hitter without a check for room. Null means that the
    /// hitter is gone too, and Drop then unspawns the item.
    /// </summary>
    private IInventory? ChooseReceiver(CrewmateCharacter hitter)
    {
        var player = Game.Instance.Player;
        if (player.HasControlledCharacter && player.Inventory.CanCollect(_item, out _)
            && Vector3.DistanceSquared(player.ControlledCharacter.Transform.Position,
                Transform.Position) < PlayerPickupRange * PlayerPickupRange)
            return player.Inventory;
        return hitter ? ((IInventoryProvider)hitter).Inventory : null;
    }

    private IEnumerator<Wait> Deplete(CrewmateCharacter character)
    {
        yield return Wait.Seconds(DepletionDelay);
        OnDepleted(character);
        SetTargetable(false);
        Enabled = false;
    }

    private IEnumerator<Wait> Refill(Vector3 position)
    {
        // An infinite refill time marks a supply that does not come back.
        if (float.IsPositiveInfinity(RefillTime))
            yield break;
        yield return Wait.Seconds(RefillTime);
        // Keeps the supply from growing into a character: while one is within 2 units of it, the
        // check is repeated every 2 seconds.
        while (Physics.OverlapSphere(position, RefillClearance, _bystanders, Layer.MaskCharacterPhysic) > 0)
            yield return Wait.Seconds(RefillRetry);
        yield return Wait.Seconds(Rng.Range(0.5f, 1f));
        SetTargetable(true);
        yield return Wait.Frame;

        // Raised before enabling because OnEnable reads it: a depleted supply regrows there and
        // clears the flag, which skips the Regrow below.
        _canBeReset = true;
        Enabled = true;
        // One that was only damaged was enabled all along, so enabling did not reset it.
        if (_canBeReset)
            Regrow();
    }

    private void Regrow()
    {
        OnReset();
        Animate(AnimatorHash.Show);
    }

    private void ShowStep(int index)
    {
        _steps.ShowOnly(index);
        _currentAnimator = _steps[index].GetComponentInChildren<Animator>();
    }

    private void Animate(int trigger)
    {
        if (_currentAnimator == null)
            return;
        _currentAnimator.Enabled = true;
        _currentAnimator.SetTrigger(trigger);
    }

    private void SetTargetable(bool targetable)
    {
        _actionRangeTarget.Enabled = targetable;
        _actionRangeCollider.Enabled = targetable;
    }
}

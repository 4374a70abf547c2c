/*
 * Drives a crewmate through his island jobs, with Idle as the crossroads: it tries the possible
 * jobs in a fixed order, stores the target of the first that fits and moves on to that job's
 * state. Assigning State is what switches jobs, since the setter kills the running routine and
 * starts the one RoutineOf gives. The targets, the joined position group and the previous state
 * are fields that outlive a single routine. OnEnable enters Idle, pausing drops to None but keeps
 * the targets for a resume, and OnDisable forgets them.
 */
namespace Tidehaven.Scripts;

/// <summary>
/// A crewmate's day on an island, as a state machine with one routine per state. It only walks the body to the right
/// place and keeps it there; the island's objects do the work.
/// </summary>
public partial class CrewmateAIExpedition(CrewmateAI ai) : CrewmateAIController(ai)
{
    public enum StateType { None, Idle, Strolling, Resting, Crafting, Building, Terraforming, Collecting, Storing, Eating }

    public const float RequiredPercentOfStageToEat = 0.2f;
    public const float MinReactionTime = 0.5f;
    public const float MaxReactionTime = 1.5f;

    /// <summary>
    /// Compared with a squared distance, so he has arrived within about 0.32 units of the goal.
    /// </summary>
    private const float SqrArrivalDistance = 0.1f;
    private const float SecondsBetweenMessages = 3f;
    /// <summary>
    /// Also squared: about 10.5 units from the camera's target position.
    /// </summary>
    private const float SqrDistanceOffScreen = 110f;

    private StateType _state;
    private StateType _previousState;
    private RoutineHandle _stateCoroutine;
    private NavigationPositionGroup? _currentNavigationPositionGroup;
    private CrewmateCharacter.Action _actionBeforePaused;
    private bool _canEmote;
    private float _latestShowMessageTime;

    /// <summary>Set by the cooking pot; heeded at the next decision.</summary>
    public bool RequestedToEat { get; set; }

    /// <summary>
    /// False without a level or a pot. With a highest stage of 3, for example, food energy must be
    /// below 3 - 0.2 = 2.8.
    /// </summary>
    public static bool ShouldSendCrewmateToEat =>
        ExpeditionLevel.Current?.CookingPotInteractable is { } pot
        && Game.Instance.Crew.FoodEnergy < pot.MaxCookedItemStage - RequiredPercentOfStageToEat;

    public override IInventory Inventory => Character.Inventory;

    /// <summary>
    /// The pattern takes in all four states before the &amp;&amp; applies, so walking to a job is
    /// not work in any of them and spends no energy.
    /// </summary>
    public bool IsWorking =>
        _state is StateType.Building or StateType.Terraforming or StateType.Collecting or StateType.Crafting && !Navigator.IsMoving;

    public StateType State
    {
        get => _state;
        set
        {
            // None passes even when the AI is disabled, so that shutting down can still kill the
            // routine and halt the body.
            if (value != StateType.None && !AI.Enabled)
                return;
            // Entering the same state again restarts its routine but leaves _previousState alone,
            // so a repeated None can't overwrite the state to resume.
            if (value != _state)
                _previousState = _state;
            _stateCoroutine.Kill();
            _state = value;
            if (value == StateType.None)
                Halt();
            else if (RoutineOf(value) is { } routine)
                _stateCoroutine = Routines.Run(routine, AI.Object);
        }
    }

    public override bool IsPaused
    {
        get => base.IsPaused;
        set
        {
            base.IsPaused = value;
            if (value && _state != StateType.None)
            {
                // Read first and written last, because Halt, run by the State setter, stores the
                // current action too and this copy must win. LeaveFactory frees the factory for
                // others but keeps _targetFactory, so he can still find it after the pause.
                var action = Character.CurrentAction;
                LeaveFactory();
                State = StateType.None;
                _actionBeforePaused = action;
            }
            else if (!value && _state == StateType.None && AI.Enabled)
            {
                Character.CurrentAction = _actionBeforePaused;
                // Pausing made the interrupted state the previous one: paused while Building, he
                // starts the Building routine afresh from its beginning.
                State = _previousState == StateType.None ? StateType.Idle : _previousState;
                _canEmote = true;
            }
        }
    }

    private static ExpeditionLevel Island => ExpeditionLevel.Current!;
    private static Wait ReactionWait => Wait.Seconds(GetReactionTime());
    private Navigator Navigator => Character.Navigator;
    private Vector3 Position => Character.Transform.Position;
    private bool PathIsPartial => Navigator.PathStatus == NavPathStatus.Partial;

    public override void OnEnable()
    {
        DisablePlayerAbilities();
        Character.Object.Layer = Layer.CharacterPhysicDefault;
        if (IsPaused)
            return;
        State = StateType.Idle;
        _canEmote = true;
    }

    public override void OnUpdate()
    {
        if (IsWorking)
            Island.SpendWorkEnergy(Time.Delta);
        CheckUnstuckWarp();
    }

    public override void OnDisable()
    {
        if (IsPaused)
            return;
        ForgetTargets();
        LeaveGroup();
        // Before the state goes, so that a later resume has no old action to bring back.
        Character.CurrentAction = CrewmateCharacter.Action.None;
        SetSitting(false);
        Character.StrafingTarget = null;
        RequestedToEat = false;
        State = StateType.None;
    }

    public override bool CanCollectItem(ItemData item) => item == _targetItemData;

    public static float GetReactionTime() => Rng.Range(MinReactionTime, MaxReactionTime);

    /// <summary>
    /// Aims at a point 10 units ahead of the target, so he faces roughly the way the target faces
    /// instead of turning towards it.
    /// </summary>
    public void LookAtTransformDirection(Transform target) => Navigator.LookAt(target.Position + target.Forward * 10f, true);

    /// <summary>Maybe says a line: in a bubble when he is in view, else in the message feed.</summary>
    public void ShowMessage(CrewmateMessages.Type type, float probability)
    {
        // The draw must fall below the probability, so 0 never speaks. Halt clears _canEmote,
        // which keeps a paused crewmate silent.
        if (!_canEmote || Character.Data.UnlockType == CrewmateData.Unlock.MainCharacter
            || Time.Now - _latestShowMessageTime < SecondsBetweenMessages || !AI.Enabled || Rng.Value >= probability)
            return;
        if (Vector3.DistanceSquared(Position, TargetCamera.Instance.TargetPosition) > SqrDistanceOffScreen)
            GameUI.Instance.Emote.ShowScreenspace(type, Character);
        else
            GameUI.Instance.Emote.ShowWorldspace(type, Character);
        _latestShowMessageTime = Time.Now;
    }

    /// <summary>
    /// None and Strolling give null: the setter then records the state and runs no routine for it.
    /// </summary>
    private IEnumerator<Wait>? RoutineOf(StateType state) => state switch
    {
        StateType.Idle => Idle(),
        StateType.Resting => Rest(),
        StateType.Crafting => Craft(),
        StateType.Building => Build(),
        StateType.Terraforming => Terraform(),
        StateType.Collecting => Collect(),
        StateType.Storing => Store(),
        StateType.Eating => Eat(),
        _ => null,
    };

    private IEnumerator<Wait> Idle()
    {
        yield return Wait.Frame;
        StopWalking();
        LeaveGroup();

        StateType next;
        var hesitates = true;
        // The order is the priority. A check that succeeds also stores or reserves its target, so
        // no later check may run after it. The null test on _targetFactory must come before
        // FactoryIsFreeForMe, which dereferences it.
        if (RequestedToEat)
            (next, hesitates) = (StateType.Eating, false);
        else if (!Character.Inventory.IsEmpty && CheckAndSetStorage(randomized: true))
            next = StateType.Storing;
        else if ((_targetFactory != null && FactoryIsFreeForMe) || CheckAndSetFactory())
            (next, hesitates) = (StateType.Crafting, false);
        else if (CheckAndSetAutoCraftFactory())
            next = StateType.Crafting;
        else if (FindSiteWork() is { } work)
            (next, hesitates) = (work, false);
        else
            next = CheckAndSetSupply() ? StateType.Collecting : StateType.Resting;

        // Eating, a factory from the first crafting branch and site work start at once; the other
        // choices wait 0.5 to 1.5 seconds, with the target already set.
        if (hesitates)
            yield return ReactionWait;
        State = next;
    }

    private void Halt()
    {
        _actionBeforePaused = Character.CurrentAction;
        Character.CurrentAction = CrewmateCharacter.Action.None;
        _canEmote = false;
        Navigator.Stop();
    }

    private bool IsAt(Vector3 goal) => Vector3Utils.SqrDistanceXZ(Position, goal) <= SqrArrivalDistance;

    private void StopWalking()
    {
        if (Navigator.IsMoving)
            Navigator.Stop();
    }

    private void SetSitting(bool isSitting) => Character.CharacterAnimation.Animator.SetBool(CharacterAnimatorHash.IsSitting, isSitting);

    /// <summary>Takes a spot in the group, or the one he has reserved there.</summary>
    private Transform? JoinGroup(NavigationPositionGroup group)
    {
        // Staying in the same group keeps the reserved spot; changing groups gives up the old one
        // first, so he never holds on to a group that the field no longer remembers.
        if (_currentNavigationPositionGroup != group)
            LeaveGroup();
        _currentNavigationPositionGroup = group.Add(Navigator, out var info) ? group : null;
        return info?.Waypoint?.Transform;
    }

    private void LeaveGroup()
    {
        _currentNavigationPositionGroup?.Remove(Navigator);
        _currentNavigationPositionGroup = null;
    }
}

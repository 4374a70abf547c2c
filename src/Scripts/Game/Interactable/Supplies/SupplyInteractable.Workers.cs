namespace Tidehaven.Scripts;

// Who is working at the supply, and when they swing.
public partial class SupplyInteractable
{
    /// <summary>An interacting body and the supplies within its reach, which need not include this one.</summary>
    private sealed class Worker(CrewmateCharacter body)
    {
        public readonly CrewmateCharacter Body = body;
        public readonly bool IsPlayer = GamePlayer.IsPlayer(body);
        public readonly HashSet<ActionRangeTarget> Targets = [];
        public RoutineHandle Facing;
        public RoutineHandle Watcher;
    }

    private readonly List<Worker> _workers = [];
    /// <summary>
    /// Whether the player's own body is at work here. Only his registration sets it and only his unregistration clears it: were
    /// a crewmate's to count, a crewmate at the tree would keep the watcher from setting the player to work, and his leaving
    /// would report a stretch the player never worked.
    /// </summary>
    private bool _playerIsRegistered;
    private bool _playerIsFull;
    private float _timeRegistered;

    // In a cave he digs on with a full pack, since that is how the way down is found.
    private bool PlayerIsTooFull => _playerIsFull && GameLevel.Current is not CaveLevel;

    public override bool CanInteract(IInteractor interactor)
    {
        var level = GameLevel.Current;
        if (level is { IsCompleted: true } || !interactor.TryGetComponent<CrewmateCharacter>(out var body))
            return false;
        if (level is ExpeditionLevel && !GamePlayer.IsPlayer(body) && !body.IsAtJob(CrewmateAIExpedition.StateType.Collecting))
            return false;
        return body.Inventory.CanCollect(_item, out _);
    }

    public override void OnBeginInteract(IInteractor interactor)
    {
        if (!interactor.TryGetComponent<CrewmateCharacter>(out var body) || _workers.Exists(known => known.Body == body))
            return;

        var worker = new Worker(body);
        if (worker.IsPlayer)
        {
            _playerIsFull = !Game.Instance.Player.Inventory.CanCollect(_item, out _);
            GameUI.Instance.Items.RegisterShow(_item);
            if (_playerIsFull)
                ItemCounters.ShowFull(_item);
        }

        body.ActionAnimationHit += CharacterActionAnimationHit;
        if (body.ActionRange is { } range)
        {
            // Re-arm the range so that targets already inside report again.
            range.SetActive(false);
            range.SetActive(true);
            range.TargetEntered += ActionTargetEntered;
            range.TargetExited += ActionTargetExited;
        }

        _workers.Add(worker);
        if (_forceLookAt)
            worker.Facing = Run(KeepFacing(body), Segment.SlowUpdate);
        if (worker.IsPlayer && (_playerNeedHold || _playerIsFull))
            worker.Watcher = Run(WatchPlayer(worker), Segment.SlowUpdate);
    }

    public override void OnEndInteract(IInteractor interactor)
    {
        if (_workers.Find(known => ReferenceEquals(known.Body, interactor)) is not { } worker)
            return;

        var body = worker.Body;
        body.ActionAnimationHit -= CharacterActionAnimationHit;
        if (body.ActionRange is { } range)
        {
            // Switching the range off reports its targets as gone, which ends the body's work.
            range.SetActive(false);
            range.TargetEntered -= ActionTargetEntered;
            range.TargetExited -= ActionTargetExited;
            range.SetActive(true);
        }

        _workers.Remove(worker);
        worker.Facing.Kill();
        worker.Watcher.Kill();
        if (_forceLookAt)
            body.StrafingTarget = null;
        if (!worker.IsPlayer)
            return;
        ItemCounters.Release(_item);
        if (_playerNeedHold)
            UnregisterCharacter(body);
    }

    public void ActionTargetEntered(ActionRange range, ActionRangeTarget target)
    {
        if (SupplyOf(target) != null && WorkerOf(range) is { } worker && worker.Targets.Add(target) && worker.Targets.Count == 1
            && !(worker.IsPlayer && _playerNeedHold))
            RegisterCharacter(worker.Body);
    }

    public void ActionTargetExited(ActionRange range, ActionRangeTarget target)
    {
        if (WorkerOf(range) is { } worker && worker.Targets.Remove(target) && worker.Targets.Count == 0
            && !(worker.IsPlayer && _playerNeedHold))
            UnregisterCharacter(worker.Body);
    }

    /// <summary>One swing hits every supply in reach.</summary>
    public void CharacterActionAnimationHit(CrewmateCharacter character)
    {
        if (character.ActionRange is not { } range)
            return;
        for (var i = 0; i < range.Targets.Count; i++)
            SupplyOf(range.Targets[i])?.ApplyHit(character);
    }

    public void RegisterCharacter(CrewmateCharacter character)
    {
        if (GamePlayer.IsPlayer(character))
        {
            _timeRegistered = Time.Now;
            _playerIsRegistered = true;
            if (PlayerIsTooFull)
                return;
        }
        character.CurrentAction = _action;
        character.MoveSpeedMultiplier = _characterMoveSpeedMultiplier;
    }

    public void UnregisterCharacter(CrewmateCharacter character)
    {
        // Only a stretch of work that began is reported. Leaving the supply unregisters the player once more after the
        // watcher has let him go, or when he only walked past, and that would report work he never did, timed from nothing.
        if (_playerIsRegistered && GamePlayer.IsPlayer(character))
        {
            _playerIsRegistered = false;
            CollectEnded?.Invoke(this, character.CurrentAction, Time.Now - _timeRegistered);
        }
        character.CurrentAction = CrewmateCharacter.Action.None;
        character.MoveSpeedMultiplier = 1f;
    }

    private IEnumerator<Wait> WatchPlayer(Worker worker)
    {
        var body = worker.Body;
        while (Enabled)
        {
            var standsInReach = worker.Targets.Count > 0 && !body.Navigator.IsMoving;
            if (_playerIsRegistered && !standsInReach)
            {
                UnregisterCharacter(body);
            }
            else if (!_playerIsRegistered && standsInReach && !Game.Instance.Player.MoveInputHeld)
            {
                RegisterCharacter(body);
                if (PlayerIsTooFull)
                    ItemCounters.Shake(_item);
            }
            yield return Wait.Frame;
        }
    }

    private IEnumerator<Wait> KeepFacing(CrewmateCharacter body)
    {
        while (Enabled)
        {
            body.StrafingTarget = body.Navigator.IsMoving ? null : Transform;
            yield return Wait.Frame;
        }
    }

    private Worker? WorkerOf(ActionRange range) => _workers.Find(worker => worker.Body.ActionRange == range);

    private static SupplyInteractable? SupplyOf(ActionRangeTarget target) =>
        target ? target.GetComponentInParent<SupplyInteractable>() : null;
}

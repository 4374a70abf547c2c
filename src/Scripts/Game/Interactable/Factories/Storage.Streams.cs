/*
 * Runs the item streams of a store. Each crewmate who steps up gets an Unload routine of his own,
 * while the player gets CollectEveryKind, which starts one Collect per kind, slightly staggered
 * and running side by side. Counts move at once and the flights are only for show. OnEndInteract
 * kills the streams of whoever leaves and, for the player, reports the tally that the Collect
 * routines built up.
 */
namespace Tidehaven.Scripts;

// Items flying in from crewmates and out to the player.
public partial class Storage
{
    public const float ItemRemoveDelay = 0.075f;
    public const float ItemCollectSpeedAcceleration = 4f;

    private const float JumpHeight = 1.5f;
    private const float JumpSeconds = 0.5f;

    /// <summary>
    /// One unloading routine per crewmate, kept so that it can be killed when he leaves.
    /// </summary>
    private readonly Dictionary<CrewmateCharacter, RoutineHandle> _crewmatesStoreRoutine = [];
    private readonly List<RoutineHandle> _collectRoutines = [];
    private readonly Dictionary<ItemData, int> _playerCountItemsCollected = [];
    private IInteractor? _playerInteractor;
    private float _timeCollectStart;
    private float _timeCollectEnd;

    /// <summary>
    /// Drawn anew at each read, so two reads give different points.
    /// </summary>
    private Vector3 PointOnPile => Container.Position + Rng.InsideUnitSphere.Flat * _jumpToOffsetMultiplicator;

    public void OnBeginInteract(IInteractable sender, IInteractor interactor)
    {
        if (!GamePlayer.IsPlayer(interactor))
        {
            // Without the key check, a repeated begin would overwrite the handle of a running
            // routine, which could then no longer be stopped.
            if (interactor is CrewmateCharacter body && !_crewmatesStoreRoutine.ContainsKey(body))
                _crewmatesStoreRoutine[body] = Routines.Run(Unload(body), body.Object);
            return;
        }

        // Remembered even if the store is empty, so that OnEndInteract still recognises the
        // player.
        _playerInteractor = interactor;
        if (IsEmpty)
            return;
        _popup.SetScaleUp(true);
        _timeCollectStart = Time.Now;
        StartCollecting(CollectEveryKind());
    }

    public void OnEndInteract(IInteractable sender, IInteractor interactor)
    {
        if (!ReferenceEquals(interactor, _playerInteractor))
        {
            if (interactor is CrewmateCharacter body && _crewmatesStoreRoutine.Remove(body, out var unloading))
                unloading.Kill();
            return;
        }

        _playerInteractor = null;
        // Goes through a copy, because ending a routine takes it off the list through the callback
        // set in StartCollecting.
        foreach (var routine in _collectRoutines.ToArray())
        {
            // Set only if something was still running; otherwise the time noted by the last
            // finished Collect stands.
            _timeCollectEnd = Time.Now;
            routine.Kill();
        }
        _popup.SetScaleUp(false);

        if (_playerCountItemsCollected.Count > 0)
            PlayerCollectStopped?.Invoke(this, _timeCollectEnd - _timeCollectStart);
        foreach (var item in _acceptedItems)
        {
            // Reads the tally and removes it in one step.
            if (_playerCountItemsCollected.Remove(item, out var count))
                ItemsCollected?.Invoke(item, count);
        }
        _playerCountItemsCollected.Clear();
    }

    private IEnumerator<Wait> Unload(CrewmateCharacter body)
    {
        var carried = body.Inventory;
        // Keeps going after the first pass, so items he receives while standing here are unloaded
        // too.
        while (Enabled)
        {
            var pace = new ItemStream();
            foreach (var item in _acceptedItems)
            {
                for (; carried.Items.GetDataCount(item) > 0 && !IsFull(item); pace.Step())
                {
                    var room = CurrentCapacity - Items.GetDataCount(item);
                    // With a capacity of 100, 95 in store and 20 carried, at most 5 go over,
                    // however high the pace.
                    var count = Math.Min(pace.Batch(ItemCollectSpeedAcceleration), Math.Min(room, carried.Items.GetDataCount(item)));
                    // The count already fits and the kind is accepted, so exactly what is added
                    // here may be taken from him next.
                    AddItem(item, count);
                    carried.RemoveItems(item, count);

                    var flyer = ItemFlight.Spawn(item, body.CollectTransform.Position, Quaternion.Identity);
                    // The jump takes its end point relative to the target, hence the conversion
                    // from world space.
                    Run(ItemFlight.Jump(flyer, Transform, Transform.InverseTransformPoint(PointOnPile), JumpHeight, JumpSeconds,
                        Rng.Rotation));
                    yield return Wait.Seconds(ItemRemoveDelay);
                }
                ItemsStored?.Invoke(this, item);
            }
            // Gives up the frame even if nothing was moved; otherwise the outer loop would never
            // yield.
            yield return Wait.Frame;
        }
    }

    private void StartCollecting(IEnumerator<Wait> steps)
    {
        var routine = Run(steps);
        // A routine that is already over must not be listed, since the list is used to tell
        // whether any stream still runs.
        if (!routine.IsRunning)
            return;
        _collectRoutines.Add(routine);
        routine.OnEnd(() =>
        {
            _collectRoutines.Remove(routine);
            // The popup shrinks only after the last stream; it may have been destroyed by then.
            if (_collectRoutines.Count == 0 && _popup)
                _popup.SetScaleUp(false);
        });
    }

    private IEnumerator<Wait> CollectEveryKind()
    {
        // Rows vanish as they are emptied, so go by a copy.
        var kinds = Enumerable.Range(0, Items.Count).Select(i => Items[i].Data).Reverse().ToList();
        foreach (var item in kinds)
        {
            StartCollecting(Collect(item));
            yield return Wait.Seconds(ItemRemoveDelay);
        }
    }

    private IEnumerator<Wait> Collect(ItemData item)
    {
        var player = Game.Instance.Player;
        for (var pace = new ItemStream(); HasItemCount(item, 1) && player.Inventory.CanCollect(item, out var room); pace.Step())
        {
            var count = Math.Min(pace.Batch(ItemCollectSpeedAcceleration), Math.Min(room, Items.GetDataCount(item)));
            // Stock, tally and pack change without a wait in between, so killing the routine
            // cannot leave them at odds.
            Items.Remove(item, count);
            _playerCountItemsCollected[item] = _playerCountItemsCollected.GetValueOrDefault(item) + count;
            player.Inventory.AddItems(item, count, false);

            var flyer = ItemFlight.Spawn(item, PointOnPile, Rng.Rotation);
            Run(ItemFlight.Jump(flyer, player.ControlledCharacter.Transform, ItemFlight.PackOffset, JumpHeight, JumpSeconds));
            RefreshModels();
            yield return Wait.Seconds(ItemRemoveDelay);
        }

        // The loop ends on an empty stock or a full pack, so the pack is asked again to tell
        // which.
        if (!player.Inventory.CanCollect(item, out _))
            ItemCounters.ShowFull(item);
        // A killed routine never gets here, which is why OnEndInteract notes the time itself.
        _timeCollectEnd = Time.Now;
        Haptics.Medium();
    }
}

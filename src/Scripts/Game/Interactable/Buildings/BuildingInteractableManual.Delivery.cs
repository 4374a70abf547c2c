/*
 * Moves items from the player's pack into the building while he stands still. Update watches his
 * speed: standing starts the Deliver routine, walking kills it. Deliver books each batch and takes
 * it from the pack at once, while FlyIn, a routine of its own, shows the flight and lowers the
 * displayed count on landing. Totals for the visit gather in an array that EndDeliveries reports
 * and clears. ResetDeliveries has to run for each new step, since the arrays are indexed like its
 * ItemsNeeded.
 */
namespace Tidehaven.Scripts;

// The stream of items from the player's pack into the building.
public partial class BuildingInteractableManual
{
    public const float InitialItemRemoveDelay = 0.1125f;
    public const float MinItemRemoveDelay = 0.0625f;
    public const float ItemDelayReduction = 0.0125f;
    public const int MaxItemToInstantiate = 30;
    public const float ItemJumpToDuration = 1f;

    private const float SettleSeconds = 1.5f;
    private const float StandingSpeed = 0.01f;

    private RoutineHandle _collectCoroutine;
    private int[] _playerCountItemsCollected = [];
    /// <summary>
    /// True while the lacking hint for that item may still be shown; walking or coming back in sets
    /// it again.
    /// </summary>
    private bool[] _canShowUIItemsAnim = [];
    private float _timeEnabled;

    /// <summary>What the player delivered of one item during a visit, reported when he leaves.</summary>
    public static event Library.EventHandler<BuildingInteractable, ItemData, int>? ItemsSpended;

    /// <summary>The player ran out of an item with that many still missing.</summary>
    public static event Library.EventHandler<BuildingInteractable, ItemData, int>? ResourcesLacked;

    protected override void Update()
    {
        if (!PlayerIn || CanBuild)
            return;
        if (Player.ControlledCharacter.Navigator.ActualSpeed >= StandingSpeed)
        {
            UIBuilding.SetScaleUp(false);
            RearmHints();
            _collectCoroutine.Kill();
        }
        else if (!_collectCoroutine.IsRunning)
        {
            // The popup answers a still player at once, even in the moments after the building comes back; the items wait.
            UIBuilding.SetScaleUp(true);
            // While settling, Deliver is started even with nothing to give: it waits first and
            // then calls HintMissingItems, so the hints are held back too.
            if (IsSettling || CanDeliverAnything())
                _collectCoroutine = Run(Deliver());
            else
                HintMissingItems();
        }
    }

    private bool IsSettling => Time.Now - _timeEnabled < SettleSeconds;

    private static int Held(ItemData item) => Player.Inventory.Items.GetDataCount(item);

    private bool CanDeliverAnything()
    {
        for (var i = 0; i < CurrentBuildStep.ItemsNeeded.Count; i++)
        {
            if (CanDeliver(i))
                return true;
        }
        return false;
    }

    private bool CanDeliver(int index) => Missing(index) > 0 && Held(CurrentBuildStep.ItemsNeeded[index].Data) > 0;

    private void HintMissingItems()
    {
        for (var i = 0; i < _canShowUIItemsAnim.Length; i++)
        {
            var item = CurrentBuildStep.ItemsNeeded[i].Data;
            // ShowLacking comes last because it acts as well as answers. The flag drops only when
            // it returns true, so a hint that was not shown is tried again.
            if (_canShowUIItemsAnim[i] && Missing(i) > 0 && Held(item) == 0 && ItemCounters.ShowLacking(item))
                _canShowUIItemsAnim[i] = false;
        }
    }

    private IEnumerator<Wait> Deliver()
    {
        if (IsSettling)
            yield return Wait.Until(() => !IsSettling);
        HintMissingItems();
        var step = CurrentBuildStep;
        var delay = InitialItemRemoveDelay;
        for (var i = 0; i < step.ItemsNeeded.Count; i++)
        {
            if (!CanDeliver(i) || (i > 0 && CanDeliver(i - 1)))
                continue;
            var item = step.ItemsNeeded[i].Data;
            // Sized once from the amount missing at the start: 100 missing gives 100 / 30, rounded
            // to 3, so 33 batches of 3 and a last one of 1. Below 30 the items go singly.
            var batch = Missing(i) >= MaxItemToInstantiate ? Maths.RoundToInt(Missing(i) / (float)MaxItemToInstantiate) : 1;
            for (var deliveries = 1; CanDeliver(i); deliveries++)
            {
                var count = Math.Min(batch, Math.Min(Held(item), Missing(i)));
                // No yield separates booking from removal, so a Kill from Update cannot leave
                // items delivered but still in the pack.
                AddItems(i, count);
                _playerCountItemsCollected[i] += count;
                Player.Inventory.RemoveItems(item, count);
                Run(FlyIn(step, i, stillMissing: Missing(i)));
                // Every tenth delivery of an item shortens the pause: 0.1125, 0.1, 0.0875, 0.075,
                // then 0.0625 from the fortieth on. The shorter pause carries over to the next
                // item.
                if (deliveries % 10 == 0)
                    delay = MathF.Max(delay - ItemDelayReduction, MinItemRemoveDelay);
                yield return Wait.Seconds(delay);
            }

            if (Missing(i) == 0)
                continue;
            ResourcesLacked?.Invoke(this, item, Missing(i));
            ItemCounters.ShowLacking(item);
        }
    }

    private IEnumerator<Wait> FlyIn(BuildStep step, int index, int stillMissing)
    {
        var flyer = ItemFlight.Spawn(step.ItemsNeeded[index].Data, Player.ControlledCharacter.CollectTransform.Position, Rng.Rotation);
        yield return Wait.For(ItemFlight.Jump(flyer, Transform, Rng.InsideUnitSphere.Flat, 3f, ItemJumpToDuration, Rng.Rotation));
        _audioSourcePlusCollect.PlayAny(_spendingSounds);
        // A flyer may land after the step has changed, when the same index would belong to another
        // item.
        if (step == CurrentBuildStep)
            UIBuilding.SetItemCount(index, stillMissing);
    }

    private void EndDeliveries()
    {
        _collectCoroutine.Kill();
        for (var i = 0; i < _playerCountItemsCollected.Length; i++)
        {
            var count = _playerCountItemsCollected[i];
            // Cleared before the event is raised, so the same items are not reported twice.
            _playerCountItemsCollected[i] = 0;
            if (count > 0)
                ItemsSpended?.Invoke(this, CurrentBuildStep.ItemsNeeded[i].Data, count);
        }
    }

    private void ResetDeliveries()
    {
        _playerCountItemsCollected = new int[CurrentBuildStep.ItemsNeeded.Count];
        _canShowUIItemsAnim = new bool[CurrentBuildStep.ItemsNeeded.Count];
        RearmHints();
    }

    private void RearmHints() => Array.Fill(_canShowUIItemsAnim, true);
}

/*
 * Each pass of Guide goes through the current build step's item list in order and stops at the
 * first short item that has a source; the building gets the arrow once nothing is short. The
 * static events subscribed in Awake lead to SetStepTarget, which clears the cues and runs Guide
 * again, so Guide has to set each cue it still wants. Items in flight count like held ones, which
 * keeps the player from being sent back for what is already coming.
 */
namespace Tidehaven.Scripts;

/// <summary>Leads the player to the items that a building's current step needs, then to the building.</summary>
public sealed class TutorialBuildingStep : TutorialGatheringStep
{
    internal BuildingInteractable _building = null!;

    public override bool IsDone => _building.IsBuilt;

    protected override void Awake()
    {
        base.Awake();
        BuildingInteractable.StepDone += BuildingInteractableStepDone;
        Factory.ItemsSpended += FactoryItemsSpended;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        BuildingInteractable.StepDone -= BuildingInteractableStepDone;
        Factory.ItemsSpended -= FactoryItemsSpended;
    }

    protected override void Guide()
    {
        _building.Enabled = true;
        Cues |= TutorialCues.BuildStepDone;

        var lacksSource = false;
        foreach (var (i, needed) in _building.CurrentBuildStep.ItemsNeeded.Index())
        {
            // What is still to be delivered: 10 needed with 4 already in the building leaves 6.
            // With 2 held and 3 in flight, 5 is short of 6, so TryFetch is asked for 6 - 2 = 4.
            var missing = needed.Count - _building.CurrentCountItemsNeeded[i];
            if (HeldOrOnItsWay(needed.Data) >= missing)
                continue;
            if (TryFetch(needed.Data, missing - Held(needed.Data)) || TryGetAndSetFactory(needed.Data))
                return;
            lacksSource = true;
        }

        if (lacksSource)
            WaitForARefill();
        else
        {
            Cues |= TutorialCues.ItemsSpent;
            PointAt(_building, "BUILD", ArrowHeight);
        }
    }

    protected override void PlayerInventoryItemsCollected(ItemData item, int count)
    {
        if (item == TargetedItem)
        {
            ItemNeededCount -= count;
            ItemDroppedCount = Math.Max(ItemDroppedCount - count, 0);
        }

        SetStepTarget();
    }

    /// <summary>
    /// IsDone is tested first, so that a finished building is not asked for its current build step.
    /// </summary>
    protected override bool DependsOn(ItemData item) => !IsDone && _building.CurrentBuildStep.ItemsNeeded.Any(line => line.Data == item);

    private void FactoryItemsSpended(Factory factory, ItemData item, int count)
    {
        if (Hears(TutorialCues.ItemsSpent) && DependsOn(item))
            SetStepTarget();
    }

    private void BuildingInteractableStepDone(BuildingInteractable building, GameLevelType levelType)
    {
        if (Hears(TutorialCues.BuildStepDone) && building == _building)
            SetStepTarget();
    }
}

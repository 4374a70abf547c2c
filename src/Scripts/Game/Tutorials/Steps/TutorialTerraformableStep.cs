/*
 * Compares the tools held with those the tile still requires, and points at the tile once they
 * suffice. Otherwise it finds the factory that makes the tool, checks the recipe's ingredients
 * against the required tools, fetches the first short one that has a source, and turns to crafting
 * when none is short. Guide stores the factory in _targetedFactory, by which the inventory and
 * spending handlers judge whether an item matters; until it is set, they treat all items as
 * irrelevant.
 */
namespace Tidehaven.Scripts;

/// <summary>Leads the player to enough tools for a tile, then to the tile. It sits on the tile's own object.</summary>
public sealed class TutorialTerraformableStep : TutorialGatheringStep
{
    internal TerraformableInteractable _terraformable = null!;

    private Factory? _targetedFactory;

    public override bool IsDone => _terraformable.IsUnlocked;

    private static ItemData Tool => GameResources.Instance.ToolData;

    protected override void Awake()
    {
        base.Awake();
        TerraformableInteractable.ToolsSpent += TerraformableToolsSpent;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        TerraformableInteractable.ToolsSpent -= TerraformableToolsSpent;
    }

    protected override void Guide()
    {
        var required = _terraformable.RequiredToolLeft;
        if (Held(Tool) >= required)
        {
            Cues |= TutorialCues.ToolsSpent;
            _terraformable.Enabled = true;
            Tutorial.PointAt(_terraformable.Transform, "CLEAR", _terraformable.Trigger.Transform.Position.Y + ArrowHeight);
            return;
        }

        _targetedFactory = TryGetFactory(Tool);
        if (_targetedFactory == null)
            return;
        _targetedFactory.Enabled = true;

        var lacksSource = false;
        foreach (var ingredient in _targetedFactory.FactoryProduct.Recipe)
        {
            // Whole tools that this ingredient allows, plus the tools in hand. At 2 pieces per
            // tool, 5 pieces give 5 / 2 = 2, and 1 tool held makes 3, enough for 3 required.
            if (HeldOrOnItsWay(ingredient.Data) / ingredient.Count + Held(Tool) >= required)
                continue;
            if (TryFetch(ingredient.Data, required - Held(ingredient.Data)))
                return;
            lacksSource = true;
        }

        if (lacksSource)
            WaitForARefill();
        else
            TryGetAndSetFactory(Tool);
    }

    protected override void PlayerInventoryItemsCollected(ItemData item, int count)
    {
        if (_targetedFactory == null)
            return;

        if (item == TargetedItem)
            ItemDroppedCount = Math.Max(ItemDroppedCount - count, 0);
        // Arriving ingredients just lower the in-flight count; the arrow moves on to the tile when
        // the tools themselves suffice.
        if (item == Tool && Held(Tool) >= _terraformable.RequiredToolLeft)
            SetStepTarget();
    }

    protected override bool DependsOn(ItemData item) =>
        _targetedFactory != null && _targetedFactory.FactoryProduct.Recipe.Any(line => line.Data == item);

    private void TerraformableToolsSpent(TerraformableInteractable tile, int count)
    {
        // Spending on this step's own tile lowers the tools held and the tools required together.
        if (Hears(TutorialCues.ToolsSpent) && tile != _terraformable)
            SetStepTarget();
    }
}

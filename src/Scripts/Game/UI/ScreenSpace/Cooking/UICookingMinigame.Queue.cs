namespace Tidehaven.Scripts;

// The row of meals waiting to be cooked.
public sealed partial class UICookingMinigame
{
    public const float FXDuration = 0.3f;
    public const int MaxRecipeQueueCount = 5;
    public static readonly Vector3 CurrentRecipeScale = new(1.3f);

    private readonly List<CookingPotInteractable.RecipeCount> _recipeQueue = [];
    private readonly List<UICookingMinigameRecipe> _uiRecipes = [];

    /// <summary>Lays out the first five meals, or adds the one that has just moved up into fifth place.</summary>
    public void UpdateRecipeQueue(bool isInitializing)
    {
        if (isInitializing)
            _uiRecipes.DestroyRows();

        var meals = _recipeQueue.SelectMany(entry => Enumerable.Repeat(entry.Data, entry.Count)).Take(MaxRecipeQueueCount);
        foreach (var meal in meals.Skip(isInitializing ? 0 : MaxRecipeQueueCount - 1))
        {
            var widget = _recipeTemplate.CloneBeside();
            widget.MealData = meal;
            _uiRecipes.Add(widget);
        }
    }

    private void RemoveFrontRecipe(Color verdict)
    {
        var front = _uiRecipes[0];
        _uiRecipes.RemoveAt(0);
        _recipeQueue[0] = _recipeQueue[0] with { Count = _recipeQueue[0].Count - 1 };
        if (_recipeQueue[0].Count == 0)
            _recipeQueue.RemoveAt(0);

        UpdateRecipeQueue(isInitializing: false);
        if (_uiRecipes.Count > 0)
            BringForward(_uiRecipes[0]);

        // Shrinking to minus the spacing closes the gap as well, so the row slides left without a jump at the end.
        var row = _recipeTemplate.GetComponentInParent<HorizontalLayout>(includeInactive: true)!;
        var rect = front.RectTransform;
        rect.KillTweens();
        front.CanvasGroup.KillTweens();
        Tweens.Sequence()
            .Append(front.Background.TweenColor(verdict, 0.2f))
            .Join(rect.TweenScale(Vector3.One, FXDuration))
            .Join(rect.TweenSizeDelta(rect.SizeDelta with { X = -row.Spacing }, FXDuration))
            .Join(front.CanvasGroup.TweenAlpha(0f, FXDuration))
            .OnUpdate(() => UILayout.RebuildNow(row.RectTransform))
            .OnKill(() => Destroy(front.Object))
            .LinkedTo(Object);
    }

    private static void BringForward(UICookingMinigameRecipe widget)
    {
        widget.Transform.TweenScale(CurrentRecipeScale, FXDuration).Eased(Ease.OutBack, 10f).LinkedTo(widget.Object);
        widget.CanvasGroup.TweenAlpha(1f, FXDuration).LinkedTo(widget.Object);
    }
}

/*
 * Turns the player's ingredients into meals and shows the pot model that fits the building's rank.
 * Initialize has to run before recipes are asked for, as it fills _orderedRecipes; Start then
 * picks the first model, which also lays the table. A round begins with MinigameBeginAnimation and
 * ends in the success or the fail method, which takes the ingredients and begins the next round.
 * The recipe is not stored between these steps: GetCurrentRecipe works it out each time from the
 * inventory and the table.
 */
namespace Tidehaven.Scripts;

/// <summary>The island's kitchen: the player cooks here, the meals wait on a table, and the hungry crew is called to eat them.</summary>
public partial class CookingPotInteractable : Interactable
{
    /// <summary>A recipe and how many times the player's ingredients allow it.</summary>
    public readonly record struct RecipeCount(MealData Data, int Count);

    internal SceneObject _interactions = null!;
    internal NavigationPositionGroup _eatingNavPositionGroup = null!;
    internal List<CookingPotRankModel> _upgradeRankModels = [];
    internal ExpeditionBuildingData _cookingPotBuildingData = null!;
    internal AudioClip[] _eatingAudioClips = [];
    internal AudioClip[] _sucessfulMealAudioClips = [];

    private readonly Dictionary<ItemData, int> _ingredientsBuffer = [];
    private readonly FloatingNotice _noFoodNotice = new();
    private List<MealData> _orderedRecipes = [];
    private IReadOnlyList<UICookingPotPopup> _popups = [];
    private UICookingMinigame? _minigame;
    private CookingPotRankModel? _model;
    /// <summary>
    /// Below any clamped rank, so the first call from Start is not mistaken for an unchanged rank.
    /// </summary>
    private int _upgradeRank = -1;

    public static event Library.EventHandler<MealData, int>? MealsCooked;

    /// <summary>The minigame is running; nobody is called to eat meanwhile.</summary>
    public bool IsPlaying { get; set; }

    /// <summary>
    /// The parent is looked up once and kept; a null result is not kept, so the search is repeated
    /// on the next read.
    /// </summary>
    [Transient]
    public BuildingInteractable? LinkedBuildingInteractable => field ??= GetComponentInParent<BuildingInteractable>(true);

    public NavigationPositionGroup EatingNavPositionGroup => _eatingNavPositionGroup;
    /// <summary>
    /// Null until the first model is chosen.
    /// </summary>
    public Transform? PotTransform => _model?.PotTransform;

    private static GamePlayer Player => Game.Instance.Player;
    private static Crew Crew => Game.Instance.Crew;

    protected override void OnEnable()
    {
        base.OnEnable();
        _interactions.SetActive(true);
    }

    protected override void Start()
    {
        PlayerInventory.BuildingUpgraded += InventoryBuildingUpgraded;
        // Called by hand once, because upgrades made before the subscription raised no call here.
        InventoryBuildingUpgraded(_cookingPotBuildingData);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _interactions.SetActive(false);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The event is static and would go on calling a destroyed pot. Removing a handler that was
        // not added does no harm, so this also holds if Start never ran.
        PlayerInventory.BuildingUpgraded -= InventoryBuildingUpgraded;
    }

    // Cooking has a spot of its own, and eating is arranged by the pot itself.
    public override bool CanInteract(IInteractor interactor) => false;

    public override void OnBeginInteract(IInteractor interactor) { }

    public override void OnEndInteract(IInteractor interactor) { }

    /// <summary>Called by the island as it wakes, when the pot may still be unbuilt and inactive.</summary>
    public void Initialize()
    {
        _popups = GetComponentsInChildren<UICookingPotPopup>(true);
        foreach (var popup in _popups)
            popup.Initialize(this);
        _minigame = GetComponentInChildren<UICookingMinigame>(true);
        // Best first, by rank and then by energy. GetCurrentRecipe takes the first match and
        // GetRecipeQueue reserves in this order, so both depend on it.
        _orderedRecipes =
            [.. GameResources.Instance.MealDatas.OrderByDescending(meal => meal.Rank).ThenByDescending(meal => meal.EnergyValue)];
    }

    public int UpdateAccessiblePositions(NavPath path) =>
        _eatingNavPositionGroup.RefreshAccessiblePositions(ExpeditionLevel.Current!.SpawnTR.Position, path);

    public float GetMealEnergyMultiplier(MealData meal) => 1f;

    public void InventoryBuildingUpgraded(BuildingData sender)
    {
        var rank = Math.Clamp(_cookingPotBuildingData.UpgradeRank, 0, _upgradeRankModels.Count);
        if (sender != _cookingPotBuildingData || rank == _upgradeRank)
            return;
        _upgradeRank = rank;
        // Ranks 0 and 1 share the first model. With 3 models, rank 3 gives index 2, and a rank of
        // 5 has been clamped to 3 and gives the same.
        var index = Math.Max(rank - 1, 0);
        _upgradeRankModels.ShowOnly(index);
        LayTable(_upgradeRankModels[index]);
    }

    /// <summary>The best meal that the player knows and has the ingredients for; none while the table is full.</summary>
    public MealData? GetCurrentRecipe() =>
        IsFull ? null : _orderedRecipes.Find(meal => Knows(meal) && meal.Ingredients.All(need => Held(need.Data) >= need.Count));

    /// <summary>Lists what can be cooked next, reserving ingredients for the best meals first.</summary>
    public void GetRecipeQueue(List<RecipeCount> queue)
    {
        queue.Clear();
        _ingredientsBuffer.Clear();
        foreach (var meal in _orderedRecipes.Where(Knows))
        {
            // The scarcest ingredient sets the count. A meal must list at least one ingredient
            // with a need above zero, since Min throws on an empty list and the division on zero.
            var count = meal.Ingredients.Min(need => Unreserved(need.Data) / need.Count);
            if (count == 0)
                continue;
            // With 5 fish, a better meal that needs 2 is queued twice and leaves 1, so a lesser
            // meal that needs 1 is queued once.
            foreach (var need in meal.Ingredients)
                _ingredientsBuffer[need.Data] = Unreserved(need.Data) - count * need.Count;
            queue.Add(new RecipeCount(meal, count));
        }

        // An item in the buffer has its remainder there, even if that is 0; an item not yet
        // reserved counts in full.
        int Unreserved(ItemData item) => _ingredientsBuffer.GetValueOrDefault(item, Held(item));
    }

    /// <summary>Flies the next recipe's ingredients into the pot.</summary>
    public void MinigameBeginAnimation()
    {
        if (GetCurrentRecipe() is not { } recipe)
            return;
        if (_minigame is { Enabled: false })
            _minigame.Show();
        IsPlaying = true;
        // The tosses start 0.1 seconds apart, the third after 0.2. They are for show: the
        // inventory is charged when the round ends.
        foreach (var (index, need) in recipe.Ingredients.Index())
            Run(TossIn(need.Data, delay: index * 0.1f));
    }

    public void MinigameSuccessAnimation()
    {
        if (GetCurrentRecipe() is not { } recipe)
            return;
        // Cooking a meal of a higher rank than the crew's maximum stage raises that stage.
        if (Crew.FoodEnergyMaxStage < recipe.Rank)
            Crew.UpgradeFoodEnergyStage(recipe.Rank);
        // Taken before the next round begins, so that its recipe is chosen from what is left.
        TakeIngredients(recipe);
        AudioSourcePlus.PlayAnyNow(_sucessfulMealAudioClips);
        MinigameBeginAnimation();
        MealsCooked?.Invoke(recipe, 1);
        AddToTable(recipe, 1);
    }

    public void MinigameFailAnimation()
    {
        if (GetCurrentRecipe() is not { } recipe)
            return;
        // A failed round costs the same ingredients as a success but puts no meal on the table.
        TakeIngredients(recipe);
        MinigameBeginAnimation();
        _model!.FailFX.Play();
    }

    /// <summary>
    /// FireFX and FireEndFX take turns: one is stopped before the other plays. Without a model
    /// nothing happens.
    /// </summary>
    public void EnableFireFX(bool enable)
    {
        if (_model == null)
            return;
        (enable ? _model.FireEndFX : _model.FireFX).Stop();
        (enable ? _model.FireFX : _model.FireEndFX).Play();
    }

    public void DisplayNoFoodText()
    {
        // Only a full table is told apart; if the player knows no fitting meal, the text is still
        // "Not enough food".
        if (PotTransform is { } pot)
            _noFoodNotice.Show(IsFull ? "Full" : "Not enough food", pot.Position + Vector3.Up);
        else
            Log.Info("Pot transform null");
    }

    private static bool Knows(MealData meal) => Player.Inventory.Meals.ContainsData(meal);

    private static int Held(ItemData item) => Player.Inventory.Items.GetDataCount(item);

    private static void TakeIngredients(MealData recipe)
    {
        foreach (var need in recipe.Ingredients)
            Player.Inventory.RemoveItems(need.Data, need.Count);
    }

    private IEnumerator<Wait> TossIn(ItemData ingredient, float delay)
    {
        yield return Wait.Seconds(delay);
        var flyer = ItemFlight.SpawnModel(ingredient.Model, Player.ControlledCharacter.Transform.Position, Rng.Rotation);
        // The pot's position is converted into this object's local space, as the jump gets its
        // target as a transform and an offset from it.
        yield return Wait.For(ItemFlight.Jump(flyer, Transform, Transform.InverseTransformPoint(PotTransform!.Position), 1.5f, 0.5f));
    }
}

/*
 * Keeps the cooked meals in a grid of cells, with a count per meal in _mealsData and a dish object
 * for each filled cell. Place and Take change the cell and the count together, which keeps
 * MealsCount equal to the number of filled cells. LoadProfile just stores the record; LayTable
 * turns it into dishes once a model is known, and SaveProfile writes the table back. New meals go
 * to the first empty cell, while removal by meal starts from the last.
 */
namespace Tidehaven.Scripts;

// The table of cooked meals, and how it is saved.
public partial class CookingPotInteractable
{
    /// <summary>One cell of the table.</summary>
    public sealed class MealSpot(int length, int width)
    {
        public Vector2Int Cell { get; } = new(length, width);
        public MealData? MealData { get; internal set; }
        public PoolableObject? MealObject { get; internal set; }
        public bool HasMeal => MealData is not null;
    }

    public class MealDataPos
    {
        public DataIdReference<MealData> DataReference = new();
        public Vector2 MealStackPosition;
    }

    public class GameProfile
    {
        public List<MealDataPos> MealsDataPos = [];
    }

    private const float MealJumpHeight = 1.5f;
    private const float MealJumpSeconds = 1f;

    private readonly DataCountTable<MealData> _mealsData = new();
    private GameProfile _profile = new();

    // In filling order: along the length, then across the width.
    private List<MealSpot> _mealStack = [];

    /// <summary>The highest rank among the meals on the table.</summary>
    public int MaxCookedItemStage { get; private set; }

    public DataCountTable<MealData> MealsData => _mealsData;
    public int MealsCount => _mealsData.TotalDataCount;
    /// <summary>
    /// Without a table there are 0 meals and 0 cells, which would count as full, hence the test for
    /// a loaded table.
    /// </summary>
    public bool IsFull => MealStackLoaded && MealsCount >= _mealStack.Count;

    private bool MealStackLoaded => _model is not null;

    public void LoadProfile(GameProfile profile) => _profile = profile;

    public void SaveProfile()
    {
        // The record is all there is of the meals until the table is laid, so it must outlive a save that cannot read the table.
        if (!Game.HasInstance || !Game.IsPlaying || !MealStackLoaded)
            return;
        // In the hub or on a completed level the meals are not carried over: an empty list is
        // saved.
        _profile.MealsDataPos = GameLevel.Current is HubLevel or { IsCompleted: true } ? [] : DescribeTable();
    }

    public void Refresh()
    {
        // Recomputed from zero, because a removal may have taken the highest meal away.
        MaxCookedItemStage = 0;
        for (var i = 0; i < _mealsData.Count; i++)
            MaxCookedItemStage = Math.Max(MaxCookedItemStage, _mealsData[i].Data.Rank);
        foreach (var popup in _popups)
            popup.Refresh();
        NotifyCanInteractChanged();
    }

    public void AddToTable(MealData meal, int count)
    {
        // Once the table is full AddMealJumpTo places nothing, so a surplus is not added.
        for (var i = 0; i < count && PotTransform is { } pot; i++)
            AddMealJumpTo(pot.Position, meal);
        Refresh();
    }

    public RoutineHandle AddMealJumpTo(Vector3 source, MealData meal)
    {
        if (FirstEmptySpot() is not { } spot)
            return default;
        // The meal is in its cell and counted before the flight begins, so a save in mid-air
        // includes it.
        var dish = Place(meal, spot, source);
        return AnimationUtils.JumpTo(dish.Transform, _model!.MealStackTransform, GetMealObjectLocalPos(spot), null, null, MealJumpHeight,
            MealJumpSeconds);
    }

    /// <summary>The last cell that holds the meal.</summary>
    public MealSpot? GetMealSpot(MealData? meal) => meal is null ? null : _mealStack.FindLast(spot => spot.MealData == meal);

    public void RemoveMeal(MealSpot spot)
    {
        if (spot.HasMeal)
            Take(spot).OrNull()?.Unspawn();
    }

    public void RemoveMeals(MealData meal, int count)
    {
        for (var i = 0; i < count && GetMealSpot(meal) is { } spot; i++)
            RemoveMeal(spot);
    }

    public void RemoveAllMealObjects() => _mealStack.ForEach(RemoveMeal);

    public RoutineHandle RemoveMealJumpTo(Transform target, MealSpot spot)
    {
        if (!spot.HasMeal)
        {
            Log.Error("MealSpot don't have meal");
            return default;
        }
        // The cell is free and the count lowered from here on, before the dish reaches its target.
        var dish = Take(spot)!;
        // It may still be on its way from the pot to the table.
        Routines.Kill(dish.Object);
        return Routines.Run(ItemFlight.Jump(dish, target, ItemFlight.PackOffset, MealJumpHeight, MealJumpSeconds), target.Object);
    }

    public void AddAllMeals()
    {
        RemoveAllMealObjects();
        foreach (var meal in GameResources.Instance.MealDatas)
            AddToTable(meal, 4);
    }

    public Vector3 GetMealObjectLocalPos(MealSpot spot)
    {
        var size = _model!.MealObjectSize;
        // Cells along the length step along Z by size.X, those across the width along X by size.Z.
        // With a size of (2, 1, 3), cell (1, 2) lies at (7, 0.5, 3.5).
        return new Vector3(size.X / 2f + spot.Cell.Y * size.Z, size.Y / 2f, spot.Cell.X * size.X + size.Z / 2f);
    }

    /// <summary>Sets the meals out on the model's table, each in its own cell if there still is one, else wherever there is room.</summary>
    private void LayTable(CookingPotRankModel model)
    {
        // Read before the table is cleared and _model is replaced. The first time there is no
        // table yet, so the saved record is used; later the table itself is the source.
        var meals = MealStackLoaded ? DescribeTable() : _profile.MealsDataPos;
        RemoveAllMealObjects();
        _model = model;
        var length = model.MealStackLenght;
        // With a length of 3, index 4 becomes cell (1, 1).
        _mealStack = [.. Enumerable.Range(0, length * model.MealStackWidth).Select(i => new MealSpot(i % length, i / length))];

        MealSpot? OwnSpot(MealDataPos saved) =>
            _mealStack.Find(spot =>
                !spot.HasMeal && spot.Cell == new Vector2Int((int)saved.MealStackPosition.X, (int)saved.MealStackPosition.Y));

        // False sorts before true, so meals whose cell still exists come first and a displaced one
        // cannot take their place. If the length shrinks from 3 to 2, a meal from cell (2, 0)
        // waits until the others are set.
        foreach (var saved in meals.OrderBy(saved => OwnSpot(saved) is null))
        {
            // A record without a known meal, or one for which no cell is left, is dropped.
            if (saved.DataReference.Data is { } meal && (OwnSpot(saved) ?? FirstEmptySpot()) is { } spot)
                Place(meal, spot, model.MealStackTransform.TransformPoint(GetMealObjectLocalPos(spot)));
        }
        Refresh();
    }

    private List<MealDataPos> DescribeTable() =>
    [
        .. _mealStack.Where(spot => spot.HasMeal)
            .Select(spot => new MealDataPos { DataReference = new(spot.MealData!), MealStackPosition = new(spot.Cell.X, spot.Cell.Y) }),
    ];

    private MealSpot? FirstEmptySpot() => _mealStack.Find(spot => !spot.HasMeal);

    /// <summary>
    /// Needs an empty cell and a chosen model. It does not call Refresh; AddToTable and LayTable do
    /// so once after their last meal.
    /// </summary>
    private PoolableObject Place(MealData meal, MealSpot spot, Vector3 position)
    {
        var table = _model!.MealStackTransform;
        spot.MealData = meal;
        _mealsData.Add(meal, 1);
        return spot.MealObject = ItemFlight.SpawnModel(meal.Model, position, table.Rotation, table);
    }

    /// <summary>
    /// The cell must hold a meal, which both callers check. The dish passes to the caller, who
    /// unspawns it or flies it off.
    /// </summary>
    private PoolableObject? Take(MealSpot spot)
    {
        var dish = spot.MealObject;
        _mealsData.Remove(spot.MealData!, 1);
        (spot.MealData, spot.MealObject) = (null, null);
        Refresh();
        return dish;
    }
}

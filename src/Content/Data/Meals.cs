/*
 * Defines the meals as static fields, each made by Meal, which also adds it to the list behind
 * All. Initialisers run from top to bottom, so Card and Registered must stand above the meals that
 * use them. Ingredients refer to the item objects in Items, which are initialised before they are
 * used here.
 */
using System.Runtime.CompilerServices;

namespace Tidehaven.Content;

/// <summary>
/// Every meal. Its rank is the food stage it can feed the crew up to (2 is the normal pace, 4 half as fast again);
/// its energy is in stages of three minutes' work, shared by the crew.
/// </summary>
public static class Meals
{
    /// <summary>
    /// Used for the preview of every meal, so a change here redraws them all.
    /// </summary>
    private static readonly Shot Card = new(Size: 256, Pitch: 32f);
    private static readonly List<MealData> Registered = [];

    /// <summary>
    /// By the summary's measure, 0.5 of a stage is a minute and a half of work for the crew to
    /// share. This is the lowest energy and the only rank 1.
    /// </summary>
    public static readonly MealData Toast = Meal("Coconut Toast", MealModels.Toast, rank: 1, energy: 0.5f, Rarity.Common,
        [new(Items.Coconut, 2)], "Crunchy, sweet and nearly impossible to burn. Nearly.");

    public static readonly MealData BerryPie = Meal("Berry Pie", MealModels.BerryPie, rank: 2, energy: 0.6f, Rarity.Common,
        [new(Items.Berry, 3)], "Stains every shirt it meets. Worth it.");

    public static readonly MealData Pie = Meal("Apple Pie", MealModels.Pie, rank: 2, energy: 0.6f, Rarity.Common,
        [new(Items.Apple, 2)], "Tastes like home, wherever that has drifted to.");

    public static readonly MealData Omelette = Meal("Omelette", MealModels.Omelette, rank: 2, energy: 0.8f, Rarity.Uncommon,
        [new(Items.Egg, 1)], "The gulls would like a word.");

    public static readonly MealData MushroomSoup = Meal("Mushroom Soup", MealModels.MushroomSoup, rank: 2, energy: 0.9f, Rarity.Uncommon,
        [new(Items.Mushroom, 2)], "Made from the safe ones. We're fairly sure.");

    public static readonly MealData Sorbet = Meal("Cloudberry Sorbet", MealModels.Sorbet, rank: 2, energy: 1f, Rarity.Uncommon,
        [new(Items.Cloudberry, 2)], "Up here it counts as a warm dish.");

    public static readonly MealData BananaSplit = Meal("Banana Split", MealModels.BananaSplit, rank: 2, energy: 1.2f, Rarity.Rare,
        [new(Items.Banana, 2)], "Despite the name, nobody shares it.");

    /// <summary>
    /// Rank and energy are set apart from each other: this gives less energy than BananaSplit, 1
    /// against 1.2, but feeds the crew up to stage 3 instead of 2.
    /// </summary>
    public static readonly MealData LayerCake = Meal("Layer Cake", MealModels.LayerCake, rank: 3, energy: 1f, Rarity.Rare,
        [new(Items.Berry, 2), new(Items.Coconut, 1), new(Items.Egg, 1)], "One layer for every shipwreck survived.");

    public static readonly MealData CarrotStew = Meal("Carrot Stew", MealModels.CarrotStew, rank: 3, energy: 1.1f, Rarity.Rare,
        [new(Items.Carrot, 2), new(Items.Mushroom, 1)], "Thick enough to stand a shovel in.");

    public static readonly MealData GrilledFish = Meal("Grilled Fish", MealModels.GrilledFish, rank: 3, energy: 1.2f, Rarity.Rare,
        [new(Items.Fish, 2)], "Best eaten where no penguin can see you.");

    public static readonly MealData MelonPunch = Meal("Melon Punch", MealModels.MelonPunch, rank: 3, energy: 1.3f, Rarity.Epic,
        [new(Items.Watermelon, 1)], "Comes with its own bowl and a very small umbrella.");

    public static readonly MealData Chowder = Meal("Polar Chowder", MealModels.Chowder, rank: 4, energy: 1.4f, Rarity.Epic,
        [new(Items.Fish, 2), new(Items.Cloudberry, 1)], "One bowl thaws the toes. Two thaw an ice man.");

    public static readonly MealData SunriseTart = Meal("Sunrise Tart", MealModels.SunriseTart, rank: 4, energy: 1.6f, Rarity.Legendary,
        [new(Items.Pineapple, 1), new(Items.Banana, 1)], "The cook's masterpiece. The secret ingredient is shouting.");

    /// <summary>
    /// Follows the order of declaration, which also rises by rank from 1 to 4; a new meal placed
    /// out of turn would break that.
    /// </summary>
    public static IReadOnlyList<MealData> All => Registered;

    /// <summary>
    /// The name comes from the field being initialised, not from the title, so Toast is the name of
    /// Coconut Toast and Pie that of Apple Pie. Renaming a field changes the name, while rewording
    /// a title does not.
    /// </summary>
    private static MealData Meal(
        string title, Mesh model, int rank, float energy, Rarity rarity, List<MealData.Ingredient> ingredients, string description,
        [CallerMemberName] string name = "")
    {
        Registered.Add(new MealData
        {
            Name = name, _displayName = title, _description = description, _rank = rank, _energyValue = energy, _rarity = rarity,
            _ingredients = ingredients, _model = model.ToObject(), _preview = model.Icon(Card),
        });
        // The last entry is the meal just added, so the field and the list share one object.
        return Registered[^1];
    }
}

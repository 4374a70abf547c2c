namespace Tidehaven.Scripts;

/// <summary>A dish of the cooking pot. Its rank is the food stage up to which it feeds the crew.</summary>
public sealed class MealData : DataAsset, ICard
{
    internal float _energyValue;
    internal int _rank;
    internal List<Ingredient> _ingredients = [];
    internal SceneObject _model = null!;
    internal Sprite _preview = null!;
    internal string _displayName = "";
    internal string _description = "";
    internal Rarity _rarity;

    public override string Id => GetIdFromName(IdName);
    public float EnergyValue => _energyValue;
    public int Rank => _rank;
    public IReadOnlyList<Ingredient> Ingredients => _ingredients;
    public SceneObject Model => _model;
    public Sprite Icon => _preview;
    public CardCategory Category => CardCategory.Meal;
    public string DisplayedName => _displayName;
    public string Description => _description;
    public Rarity Rarity => _rarity;

    public static string GetIdFromName(string name) => "MEAL." + name;

    public readonly record struct Ingredient(RawItemData Data, int Count);

    /// <summary>A meal the player knows.</summary>
    public sealed class GameProfile : DataRow<MealData>;
}

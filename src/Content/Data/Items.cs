/*
 * Defines the items as static fields, each made by Raw or Made and passed through Register, which
 * adds the title, model and icon and puts the item on the list behind All. Initialisers run from
 * top to bottom, so Registered must stand above the items, and an item above every recipe that
 * uses it, or the recipe would meet a null. Recipes pair an item with a count by multiplying, so
 * Wood * 2 asks for two wood.
 */
using System.Runtime.CompilerServices;

namespace Tidehaven.Content;

/// <summary>
/// Every item. A raw item's number is its worth in gold; a made item is worth its ingredients and 2 gold per second of crafting,
/// and drops out of the orders above 150. The field names are the saved ids, so they must not change.
/// </summary>
public static class Items
{
    /// <summary>
    /// Constants are compiled in, so unlike Registered these do not depend on their place among the
    /// fields.
    /// </summary>
    private const ItemType Material = ItemType.RawMaterial, Ingredient = ItemType.MealIngredient;

    /// <summary>
    /// Grows as the fields below are initialised, so its order is their order of declaration.
    /// </summary>
    private static readonly List<ItemData> Registered = [];

    // Gold is worth nothing, or the daily shop would sell it. The gem's worth is the rate at which orders pay in gems.
    public static readonly RawItemData Gold = Raw("Gold", ItemModels.Gold, ItemType.GoldCoin, 0, cap: 0);
    public static readonly RawItemData Gem = Raw("Gem", ItemModels.Gem, ItemType.Gem, 100, cap: 0);
    public static readonly RawItemData Crowbar = Raw("Crowbar", ItemModels.Crowbar, ItemType.Crowbar, 50, cap: 0);
    /// <summary>
    /// One of the few items that replace Raw's default cap of 1000, here with 1.
    /// </summary>
    public static readonly RawItemData CaveTicket = Raw("Cave Ticket", ItemModels.CaveTicket, ItemType.CaveTicket, 100, cap: 1);

    // Found in every chapter. The crew's remarks go by the displayed names "Wood" and "Rock".
    public static readonly RawItemData Wood = Raw("Wood", ItemModels.Wood, Material, 1);
    public static readonly RawItemData Rock = Raw("Rock", ItemModels.Rock, Material, 1);
    public static readonly RawItemData Leaves = Raw("Leaves", ItemModels.Leaves, Material, 1);
    /// <summary>
    /// Has the same recipe and time as Plank below. By the summary's rule each is worth 2 * 1 for
    /// the wood and 2 for the second, 4 in all.
    /// </summary>
    public static readonly MadeItemData Tool = Made("Tool", ItemModels.Tool, seconds: 1, [Wood * 2]);

    // Chapter 1: wooded islets.
    public static readonly MadeItemData Plank = Made("Plank", ItemModels.Plank, seconds: 1, [Wood * 2]);
    public static readonly MadeItemData StoneBlock = Made("Stone Block", ItemModels.StoneBlock, seconds: 1, [Rock * 2]);
    public static readonly MadeItemData Rope = Made("Rope", ItemModels.Rope, seconds: 1, [Leaves * 2]);
    public static readonly RawItemData Berry = Raw("Berry", ItemModels.Berry, Ingredient, 1);
    public static readonly RawItemData Coconut = Raw("Coconut", ItemModels.Coconut, Ingredient, 1);
    public static readonly RawItemData Apple = Raw("Apple", ItemModels.Apple, Ingredient, 1);
    public static readonly RawItemData Egg = Raw("Egg", ItemModels.Egg, Ingredient, 2);
    /// <summary>
    /// Chapters 1 to 3 each bring a fuel and an ore that meet in one ingot further down: coal with
    /// copper, sulphur with iron, blue ember with silver. Chapter 4 brings neither.
    /// </summary>
    public static readonly RawItemData Coal = Raw("Coal", ItemModels.Coal, ItemType.Fuel, 2);
    public static readonly RawItemData CopperOre = Raw("Copper Ore", ItemModels.CopperOre, ItemType.Ore, 3);
    public static readonly RawItemData Amethyst = Raw("Amethyst", ItemModels.Amethyst, ItemType.Gemstone, 10);

    // Chapter 2: ochre crags.
    public static readonly RawItemData Pinewood = Raw("Pinewood", ItemModels.Pinewood, Material, 2);
    public static readonly RawItemData Sandstone = Raw("Sandstone", ItemModels.Sandstone, Material, 2);
    public static readonly RawItemData Flax = Raw("Flax", ItemModels.Flax, Material, 2);
    /// <summary>
    /// Dearer wood alone lifts this above Plank: 2 * 2 + 2 = 6 against 4.
    /// </summary>
    public static readonly MadeItemData PineBoard = Made("Pine Board", ItemModels.PineBoard, seconds: 1, [Pinewood * 2]);
    public static readonly MadeItemData Brick = Made("Brick", ItemModels.Brick, seconds: 1, [Sandstone * 2]);
    public static readonly MadeItemData Canvas = Made("Canvas", ItemModels.Canvas, seconds: 1, [Flax * 2]);
    public static readonly RawItemData Mushroom = Raw("Mushroom", ItemModels.Mushroom, Ingredient, 2);
    public static readonly RawItemData Carrot = Raw("Carrot", ItemModels.Carrot, Ingredient, 2);
    public static readonly RawItemData Sulphur = Raw("Sulphur", ItemModels.Sulphur, ItemType.Fuel, 3);
    public static readonly RawItemData IronOre = Raw("Iron Ore", ItemModels.IronOre, ItemType.Ore, 4);
    public static readonly RawItemData Ruby = Raw("Ruby", ItemModels.Ruby, ItemType.Gemstone, 14);

    // Chapter 3: snow.
    public static readonly RawItemData Frostwood = Raw("Frostwood", ItemModels.Frostwood, Material, 2);
    public static readonly RawItemData Ice = Raw("Ice", ItemModels.Ice, Material, 2);
    public static readonly RawItemData SnowCotton = Raw("Snow Cotton", ItemModels.SnowCotton, Material, 2);
    /// <summary>
    /// From this chapter on the basic goods take two seconds, so both parts of the worth count: 2 *
    /// 2 + 2 * 2 = 8.
    /// </summary>
    public static readonly MadeItemData FrostBoard = Made("Frost Board", ItemModels.FrostBoard, seconds: 2, [Frostwood * 2]);
    public static readonly MadeItemData IceBlock = Made("Ice Block", ItemModels.IceBlock, seconds: 2, [Ice * 2]);
    public static readonly MadeItemData Felt = Made("Felt", ItemModels.Felt, seconds: 2, [SnowCotton * 2]);
    public static readonly RawItemData Cloudberry = Raw("Cloudberry", ItemModels.Cloudberry, Ingredient, 2);
    public static readonly RawItemData Fish = Raw("Fish", ItemModels.Fish, Ingredient, 3);
    public static readonly RawItemData BlueEmber = Raw("Blue Ember", ItemModels.BlueEmber, ItemType.Fuel, 3);
    public static readonly RawItemData SilverOre = Raw("Silver Ore", ItemModels.SilverOre, ItemType.Ore, 5);
    public static readonly RawItemData Moonstone = Raw("Moonstone", ItemModels.Moonstone, ItemType.Gemstone, 18);

    // Chapter 4: jungle.
    public static readonly RawItemData Bamboo = Raw("Bamboo", ItemModels.Bamboo, Material, 3);
    public static readonly RawItemData Basalt = Raw("Basalt", ItemModels.Basalt, Material, 3);
    public static readonly RawItemData Vine = Raw("Vine", ItemModels.Vine, Material, 3);
    /// <summary>
    /// Worth 2 * 3 + 2 * 2 = 10, as are the tile and the net below.
    /// </summary>
    public static readonly MadeItemData BambooPanel = Made("Bamboo Panel", ItemModels.BambooPanel, seconds: 2, [Bamboo * 2]);
    public static readonly MadeItemData BasaltTile = Made("Basalt Tile", ItemModels.BasaltTile, seconds: 2, [Basalt * 2]);
    public static readonly MadeItemData Net = Made("Net", ItemModels.Net, seconds: 2, [Vine * 2]);
    public static readonly RawItemData Banana = Raw("Banana", ItemModels.Banana, Ingredient, 3);
    public static readonly RawItemData Watermelon = Raw("Watermelon", ItemModels.Watermelon, Ingredient, 3);
    public static readonly RawItemData Pineapple = Raw("Pineapple", ItemModels.Pineapple, Ingredient, 3);

    // Made only in the village.
    public static readonly MadeItemData Beam = Made("Beam", ItemModels.Beam, seconds: 15, [Plank * 3]);
    public static readonly MadeItemData Sail = Made("Sail", ItemModels.Sail, seconds: 15, [Rope * 3]);
    /// <summary>
    /// Here the time outweighs the ingredients: 2 * 3 + 2 = 8 for ore and coal, 40 for the 20
    /// seconds, 48 in all.
    /// </summary>
    public static readonly MadeItemData CopperIngot = Made("Copper Ingot", ItemModels.CopperIngot, seconds: 20, [CopperOre * 2, Coal * 1]);
    public static readonly MadeItemData IronIngot = Made("Iron Ingot", ItemModels.IronIngot, seconds: 30, [IronOre * 2, Sulphur * 1]);
    /// <summary>
    /// The dearest made item, at 2 * 5 + 3 + 40 * 2 = 93. With this recipe, 69 seconds would bring
    /// it to 151, past the limit of 150 for orders.
    /// </summary>
    public static readonly MadeItemData SilverIngot =
        Made("Silver Ingot", ItemModels.SilverIngot, seconds: 40, [SilverOre * 2, BlueEmber * 1]);

    /// <summary>
    /// Hands out the list itself under a read-only type, with Gold first and SilverIngot last.
    /// </summary>
    public static IReadOnlyList<ItemData> All => Registered;

    /// <summary>
    /// The compiler fills in name with the field being initialised, so CopperOre is the name and
    /// Copper Ore the title. Calls should leave that argument out, or the name would no longer
    /// follow the field.
    /// </summary>
    private static RawItemData Raw(
        string title, Mesh model, ItemType type, int worth, int cap = 1000, [CallerMemberName] string name = "") =>
        Register(new RawItemData { Name = name, _type = type, _coinValue = worth, _baseMaxCount = cap }, title, model);

    /// <summary>
    /// Sets no type, worth or cap, so for those a made item relies on what MadeItemData provides by
    /// itself.
    /// </summary>
    private static MadeItemData Made(
        string title, Mesh model, int seconds, List<DataCount<ItemData>> recipe, [CallerMemberName] string name = "") =>
        Register(new MadeItemData { Name = name, _duration = seconds, _recipe = recipe }, title, model);

    /// <summary>
    /// Generic so that a field keeps its exact type, RawItemData or MadeItemData, while the list
    /// holds both as ItemData. It adds without looking for duplicates, so each item must pass
    /// through once.
    /// </summary>
    private static T Register<T>(T item, string title, Mesh model) where T : ItemData
    {
        (item._displayedName, item._model, item._icon) = (title, model.ToObject(), model.Icon());
        Registered.Add(item);
        return item;
    }
}

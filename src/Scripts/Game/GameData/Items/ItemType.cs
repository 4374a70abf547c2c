/*
 * Numbers the kinds of item explicitly, so reordering the members changes no value.
 */
namespace Tidehaven.Scripts;

public enum ItemType
{
    RawMaterial = 10,
    MadeMaterial = 11,
    MealIngredient = 20,
    Fuel = 30,
    Ore = 31,
    Gemstone = 32,
    GoldCoin = 1000,
    Gem = 1001,
    Tool = 1002,
    Crowbar = 1003,
    CaveTicket = 1004,
    Booster = 3000,
}

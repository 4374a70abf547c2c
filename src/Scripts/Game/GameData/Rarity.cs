/*
 * Orders rarities from Common at 0 to Legendary at 4; StarCount adds one, giving one to five
 * stars.
 */
namespace Tidehaven.Scripts;

public enum Rarity
{
    Common,
    Uncommon,
    Rare,
    Epic,
    Legendary,
}

public static class RarityExtender
{
    public static int StarCount(this Rarity rarity) => (int)rarity + 1;
}

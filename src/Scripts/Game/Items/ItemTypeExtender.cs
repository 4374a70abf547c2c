/*
 * Groups fuel, ore and gemstones as cave items; other types give false.
 */
namespace Tidehaven.Scripts;

/// <summary>Groups of item types.</summary>
public static class ItemTypeExtender
{
    public static bool IsCaveItem(this ItemType itemType) => itemType is ItemType.Fuel or ItemType.Ore or ItemType.Gemstone;
}

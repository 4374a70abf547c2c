/*
 * Builds the story's chapters once, as a fixed list in playing order, each with a two-digit name
 * such as 01, a biome and a large chest of gold.
 */
namespace Tidehaven.Content;

/// <summary>The story's chapters, in order.</summary>
public static class Chapters
{
    public static IReadOnlyList<ChapterData> All { get; } =
    [
        Chapter(1, "Driftwood Isles", gold: 1000),
        Chapter(2, "Windswept Crags", gold: 2000),
        Chapter(3, "Frozen Reach", gold: 3000),
        Chapter(4, "Emerald Rapids", gold: 4000),
    ];

    private static ChapterData Chapter(int number, string biome, int gold) =>
        new() { Name = $"{number:D2}", _biomeName = biome, _prestigeRewards = new(ChestType.LargeChest, items: [Items.Gold * gold]) };
}

/*
 * Builds the level data on the first read of All: Blank makes a named entry for each island, cave
 * and the hub, then Describe lets the LevelDesign classes fill them in. The lookups go through
 * Named. All is kept only once Describe returns, so a design must not read it while describing, or
 * the work starts over.
 */
namespace Tidehaven.Content;

/// <summary>The data of the hub, the islands and the caves, each filled in by the level's own <see cref="LevelDesign"/>.</summary>
public static class Levels
{
    private const int Caves = 3;

    public static IReadOnlyList<int> IslandsPerChapter { get; } = [5, 5, 7, 3];

    /// <summary>
    /// Indexes start at 0 but names at 1, so the first chapter's 5 islands become 01.01 to 01.05.
    /// </summary>
    public static IReadOnlyList<GameLevelData> All => field ??= Describe(
    [
        .. IslandsPerChapter.SelectMany((islands, chapter) =>
            Enumerable.Range(1, islands).Select(number => Blank(IslandName(chapter + 1, number), GameLevelType.Expedition))),
        .. Enumerable.Range(1, Caves).Select(chapter => Blank(CaveName(chapter), GameLevelType.Cave)),
        Blank("Hub", GameLevelType.Hub),
    ]);

    public static GameLevelData Hub => Named("Hub");

    public static GameLevelData Island(int chapter, int number) => Named(IslandName(chapter, number));

    public static GameLevelData Cave(int chapter) => Named(CaveName(chapter));

    /// <summary>
    /// Throws unless exactly one level matches, so Cave(4) fails while Caves is 3.
    /// </summary>
    public static GameLevelData Named(string name) => All.Single(level => level.Name == name);

    internal static string IslandName(int chapter, int number) => $"{chapter:D2}.{number:D2}";

    internal static string CaveName(int chapter) => $"{chapter:D2}.Cave";

    private static GameLevelData Blank(string name, GameLevelType type)
    {
        var data = new GameLevelData { Name = name, _type = type };
        data._gameLevelQuestInfos._gameLevelData = data;
        data._gameLevelReference = new(() => throw new InvalidOperationException($"No {nameof(LevelDesign)} is named {name}."));
        return data;
    }

    /// <summary>
    /// Each design needs a public parameterless constructor and a Name that matches exactly one
    /// level; otherwise this throws.
    /// </summary>
    private static GameLevelData[] Describe(GameLevelData[] levels)
    {
        foreach (var type in typeof(Levels).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(LevelDesign)) && !type.IsAbstract))
        {
            var design = (LevelDesign)Activator.CreateInstance(type)!;
            design.Describe(levels.Single(level => level.Name == design.Name));
        }
        return levels;
    }
}

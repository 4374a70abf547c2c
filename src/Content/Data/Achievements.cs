/*
 * Defines the lifetime goals as data. Collect, Craft and Travel each turn a row of targets into
 * objectives of one kind, and Ladder packs those into a quest record. The sentences keep their {0}
 * mark, as nothing here fills it in.
 */
using static Tidehaven.Scripts.QuestDistanceObjective;

namespace Tidehaven.Content;

/// <summary>Lifetime goals, each a ladder of rising targets.</summary>
public static class Achievements
{
    /// <summary>
    /// Built once and then shared. Write the targets in rising order, since they are not sorted on
    /// the way.
    /// </summary>
    public static IReadOnlyList<AchievementQuestData> All { get; } =
    [
        Collect("Lumberjack", "Collect {0} wood", Items.Wood, [250, 1000, 5000, 20000]),
        Collect("RockStar", "Collect {0} rocks", Items.Rock, [200, 1000, 5000, 20000]),
        Collect("SweetTooth", "Collect {0} berries", Items.Berry, [100, 500, 2000]),
        Collect("Prospector", "Collect {0} amethysts", Items.Amethyst, [10, 40, 150]),
        Collect("IceBreaker", "Collect {0} ice", Items.Ice, [250, 1000, 5000]),
        // Tools are made only in the islands' workshops, which go with each finished island: the ladder ends within one story.
        Craft("Toolmaker", "Craft {0} tools", Items.Tool, [100, 250, 400]),
        Craft("Carpenter", "Craft {0} planks", Items.Plank, [100, 400, 1500]),
        Craft("Bricklayer", "Craft {0} bricks", Items.Brick, [100, 400, 1500]),
        Travel("Wanderer", "Walk {0} m", MoveType.Walk, [2000, 10000, 42195, 100000]),
        Travel("Swimmer", "Swim {0} m", MoveType.Swim, [200, 1000, 5000]),
        Travel("Aviator", "Glide {0} m", MoveType.Paraglide, [150, 800, 4000]),
    ];

    private static AchievementQuestData Collect(string name, string sentence, ItemData item, int[] targets) =>
        Ladder(name, sentence, targets.Select(target => new QuestCollectObjective(target, item)));

    private static AchievementQuestData Craft(string name, string sentence, ItemData item, int[] targets) =>
        Ladder(name, sentence, targets.Select(target => new QuestCraftObjective(target, item)));

    /// <summary>
    /// This objective takes the way of moving first and the target second, the reverse of the item
    /// objectives.
    /// </summary>
    private static AchievementQuestData Travel(string name, string sentence, MoveType way, int[] metres) =>
        Ladder(name, sentence, metres.Select(target => new QuestDistanceObjective(way, target)));

    /// <summary>
    /// The spread runs the lazy Select here, once, so the objectives keep the order of the targets:
    /// Toolmaker gets three, for 100, 250 and 400.
    /// </summary>
    private static AchievementQuestData Ladder(string name, string sentence, IEnumerable<QuestObjective> levels) =>
        new() { Name = name, _description = sentence, _questObjectives = [.. levels] };
}

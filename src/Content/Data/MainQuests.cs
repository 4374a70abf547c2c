/*
 * Defines the main quests as data, each with its texts, objectives and rewards. Quest builds them
 * when the type is initialised, in the order they are written, so All has to stay below the fields
 * it lists. Rewards multiply an item from Items by an amount, so those items are initialised
 * before they are used here.
 */
using System.Runtime.CompilerServices;

namespace Tidehaven.Content;

/// <summary>The story's quests, one per stretch. Story scenes start them and tick their objectives by index.</summary>
public static class MainQuests
{
    /// <summary>
    /// Indexes start at 0, so 2 is the laboratory here. Reordering or inserting objectives means
    /// changing the scenes that tick them.
    /// </summary>
    public static readonly GenericQuestData NewHome = Quest("A Place to Call Home",
        "The village is in ruins, but the view is lovely. Bring it back to life.",
        ["Help Nate start his shop", "Visit the finished shop", "Build the laboratory"],
        [Items.Gold * 200, Items.Gem * 5]);

    public static readonly GenericQuestData FirstBeacon = Quest("The Dark Beacon",
        "An old beacon once guided ships through these waters. Light it again.",
        ["Explore the cave", "Light the beacon", "Return to the village stele"],
        [Items.Gold * 400, Items.Gem * 10, Items.Crowbar * 2]);

    public static readonly GenericQuestData MissingShopkeeper = Quest("The Missing Shopkeeper",
        "Nate went looking for new customers and never came back.",
        ["Bring Nate home", "Light the second beacon", "Return to the village stele"],
        [Items.Gold * 700, Items.Gem * 15, Items.CaveTicket * 1]);

    public static readonly GenericQuestData TwinBeacons = Quest("Twins in the Snow",
        "Something calls from the frozen north, and it isn't only the penguins.",
        ["Wake the first twin", "Calm the storm", "Return to the village stele"],
        [Items.Gold * 1000, Items.Gem * 20, Items.Crowbar * 3]);

    public static readonly GenericQuestData GrandFeast = Quest("The Grand Feast",
        "The village is hungry, and the best cook alive is hiding in the jungle.",
        ["Bring the cook bananas", "Bring the cook watermelons", "Bring the cook pineapples"],
        [Items.Gold * 1500, Items.Gem * 30]);

    public static IReadOnlyList<GenericQuestData> All { get; } = [NewHome, FirstBeacon, MissingShopkeeper, TwinBeacons, GrandFeast];

    /// <summary>
    /// The name is that of the field being initialised: NewHome is the name, A Place to Call Home
    /// the title. Renaming a field therefore renames its quest.
    /// </summary>
    private static GenericQuestData Quest(
        string title, string description, List<string> objectives, DataCount<ItemData>[] rewards, [CallerMemberName] string name = "") =>
        new()
        {
            Name = name, _title = title, _description = description, _objectives = objectives,
            _rewards = new(ChestType.NoChest, items: rewards),
        };
}

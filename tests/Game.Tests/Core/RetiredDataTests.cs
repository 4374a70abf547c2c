/*
 * Checks that a save naming assets that no longer exist still loads and loses only those entries.
 * The test plays until many tables have content, saves, edits the JSON with Retire, and restarts
 * from the edited file. It then opens the screens and revisits the island, so that code reading
 * the damaged data gets to run. Retire walks the whole tree, and IsKey tells it which references
 * identify a row.
 */
using System.Text.Json.Nodes;

namespace Tidehaven.Tests;

/// <summary>Saves that name assets which a later version no longer has.</summary>
public class RetiredDataTests : HubTest
{
    /// <summary>
    /// The property name of a table tells the shape of its entries, so each name maps to an entry
    /// that fits that table.
    /// </summary>
    private static readonly Dictionary<string, string> RetiredEntries = new()
    {
        ["_list"] = """{"_dataId":"GONE"}""",
        ["_slots"] = """{"_data":{"_dataId":"GONE"},"_count":3}""",
        ["_rows"] = """{"DataIdReference":{"_dataId":"GONE"},"IsResident":true,"UpgradeRank":2}""",
    };

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_retired_id_in_every_table_or_every_reference_costs_nothing_else(bool inTables)
    {
        UseIsland("01.04", island =>
        {
            BuildCost cheap = new(1, [Items.Wood * 1]);
            island.Storage("storage", (-12, 12), [Items.Wood], cheap);
            island.Kitchen((12, -12), cheap);
            island.Loom(Items.Rope, (12, 12), cheap);
        });
        StartOnHub(profile => profile.Player.Gold = 77);
        TravelTo("01.04");
        Routines.Run(Island.UnlockAll(true));
        Advance(2f);
        Island.CookingPotInteractable!.AddToTable(Meals.BerryPie, 2);
        TravelTo("Hub");
        Game.SaveProfile();
        var save = JsonNode.Parse(DataFiles.ReadText(GameProfile.FileName))!;
        Retire(save, inTables);
        // The game must be gone before the edited file is written, and must not save on its way
        // out.
        Game.Quit(dontSave: true);
        DataFiles.WriteText(GameProfile.FileName, save.ToJsonString());

        // The hour away makes the game catch up on elapsed time with the damaged data as well.
        Restart(TimeSpan.FromHours(1));
        foreach (var screen in (UICanvas[])[UI.Inventory, UI.Quests, UI.Crew, UI.CardDeck, UI.Laboratory, UI.OrderBoard, UI.ShopNate,
            UI._uiHousingCatalog, UI.WorldMap, UI.Shop])
        {
            screen.Show();
            Advance(0.6f);
            screen.Hide();
            Advance(0.6f);
        }
        TravelTo("01.04");
        Advance(2f);

        Assert.Equal((77, 1), (Inventory.Gold, Tools.Axe.UpgradeRank));
        Assert.Equal([Cast.Hero, Cast.Lily], Crew.PartyCrewmates);
        Assert.All(Island.BuildingInteractables, building => Assert.True(building.IsBuilt));
    }

    /// <summary>Adds a retired entry to each table, or else retires each reference that is not the key of a row or a slot.</summary>
    private static void Retire(JsonNode? node, bool inTables)
    {
        if (node is JsonArray items)
        {
            foreach (var item in items)
                Retire(item, inTables);
        }
        if (node is not JsonObject record)
            return;
        foreach (var (key, value) in record)
        {
            // Children come first, so an entry inserted below is not itself visited. The changes
            // touch only the child value and not this record, which keeps the enumeration valid.
            Retire(value, inTables);
            if (inTables && RetiredEntries.TryGetValue(key, out var entry))
                value!.AsArray().Insert(0, JsonNode.Parse(entry));
            else if (!inTables && value is JsonObject reference && reference.ContainsKey("_dataId") && !IsKey(record, key))
                reference["_dataId"] = "GONE";
        }
    }

    /// <summary>
    /// A key is the first property of a record that sits in a known table: in a row of _rows,
    /// DataIdReference is kept while a later SelectedSkin may be retired. GetPropertyName needs the
    /// table to be a property of an object, and throws otherwise.
    /// </summary>
    private static bool IsKey(JsonObject record, string key) =>
        key == record.GetAt(0).Key && record.Parent is JsonArray table && RetiredEntries.ContainsKey(table.GetPropertyName());
}

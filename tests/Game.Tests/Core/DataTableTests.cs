/*
 * Pins down the rules of the saved data tables: what adding and removing return, how damaged or
 * repeated entries are loaded, and what happens when a table is changed or walked again during a
 * walk. The constructor registers all items and tools first, so that the ids in the saved text can
 * be resolved to the shared data objects the assertions compare with.
 */
namespace Tidehaven.Tests;

public class DataTableTests : WorldTest
{
    public DataTableTests() => SceneObject.Create("Registry").AddComponent<GameResources>(resources =>
        (resources._itemDatas, resources._toolDatas) = ([.. Items.All], [.. Tools.All]));

    [Fact]
    public void Counts_never_go_below_zero_and_an_emptied_slot_leaves()
    {
        var table = new DataCountTable<ItemData>();

        // Add returns the count held afterwards: adding 0 or -4 rock leaves 0 and creates no slot.
        Assert.Equal(
            [3, 0, 0, 2], [table.Add(Items.Wood, 3), table.Add(Items.Rock, 0), table.Add(Items.Rock, -4), table.Add(Items.Berry, 2)]);
        // Remove returns what was really taken: asking for 10 of 3 wood gives 3, while an absent
        // item or a negative amount gives 0.
        Assert.Equal([3, 0, 0], [table.Remove(Items.Wood, 10), table.Remove(Items.Rock, 1), table.Remove(Items.Berry, -1)]);
        table.Add(Items.Egg, 1);

        Assert.Equal([(Items.Berry, 2), (Items.Egg, 1)], table.Select(slot => (slot.Data, slot.Count)));
        Assert.Equal(3, table.TotalDataCount);
    }

    [Fact]
    public void An_asset_saved_twice_keeps_its_first_row_and_its_summed_count()
    {
        var counts = SaveJson.Deserialize<DataCountTable<ItemData>>("""
            {"_slots":[{"_data":{"_dataId":"ITEM.Wood"},"_count":1},{"_data":{"_dataId":"ITEM.Rock"},"_count":10},
                {"_data":{"_dataId":"ITEM.Wood"},"_count":2},{"_data":{"_dataId":"ITEM.Wood"},"_count":4}]}
            """);
        var rows = SaveJson.Deserialize<DataTable<ToolData, ToolData.GameProfile>>("""
            {"_rows":[{"DataIdReference":{"_dataId":"TOOL.Axe"},"UpgradeRank":2},null,
                {"DataIdReference":{"_dataId":"TOOL.Axe"},"UpgradeRank":3}]}
            """);

        // The total is 1 + 10 + 2 + 4 = 17, and the three wood entries merge into 7 at the place
        // of the first.
        Assert.Equal(17, counts.TotalDataCount);
        Assert.Equal([(Items.Wood, 7), (Items.Rock, 10)], counts.Select(slot => (slot.Data, slot.Count)));
        // Rows are not summed like counts: the first axe row wins with rank 2, the later rank 3 is
        // dropped, and so is the null row.
        Assert.Equal((2, 1), (rows[Tools.Axe].UpgradeRank, rows.Count));
        // One warning comes from each repeat: two for wood and one for the axe.
        Assert.Equal(3, Logged.Count(entry => entry.Level == LogLevel.Warning && entry.Message.Contains("more than once")));
    }

    [Fact]
    public void A_set_shows_an_unknown_id_until_it_is_first_used()
    {
        var set = SaveJson.Deserialize<DataTable<ItemData>>("""{"_list":[{"_dataId":"TOOL.Axe"},{"_dataId":"ITEM.Wood"}]}""");
        // The tool id is no item, yet it is still counted here. After the calls below it is gone
        // from the saved text, and only the rock added meanwhile remains.
        Assert.Equal(2, set.Count);

        Assert.False(set.Add(Items.Wood));
        Assert.True(set.Add(Items.Rock));
        Assert.True(set.Remove(Items.Wood));

        Assert.Equal("""{"_list":[{"_dataId":"ITEM.Rock"}]}""", SaveJson.Serialize(set));
    }

    [Fact]
    public void A_table_refuses_a_nested_walk_and_a_change_during_one()
    {
        var table = new DataCountTable<ItemData>();
        table.Add(Items.Wood, 1);

        Assert.Equal("Enumerator is already running.", Assert.Throws<InvalidOperationException>(() => table.Sum(_ => table.Sum(_ => 1)))
            .Message);
        Assert.Equal(
            "DataTable changed during enumeration.", Assert.Throws<InvalidOperationException>(() =>
                table.Sum(_ => table.Add(Items.Rock, 1))).Message);
        // Neither exception leaves the table locked. The rock was added before the walk noticed
        // the change, so the sum is 1 + 1 = 2.
        Assert.Equal(2, table.Sum(slot => slot.Count));
    }
}

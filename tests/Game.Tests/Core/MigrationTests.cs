/*
 * Feeds save files of older versions to the loader and checks what the migrations make of them.
 * The constructor starts a game first; most tests then pass JSON to Load, which writes it as the
 * profile file and reads it back without restarting. The last test goes the whole way instead,
 * through quitting, restarting and saving. The version in the JSON decides which migrations run,
 * so the cases place it on both sides of a boundary.
 */
using System.Text.Json.Nodes;

namespace Tidehaven.Tests;

public class MigrationTests : GameTest
{
    public MigrationTests()
    {
        UseIsland("01.01");
        StartGame();
    }

    [Fact]
    public void A_save_of_0_5_gets_its_cards_back_and_passes_through_every_migration()
    {
        // The card ids end up in different tables: Lily becomes a resident even with a count of 0,
        // Swim a tool of rank 2, Loom a building of rank 3 and Omelette a meal. The unknown
        // CARD.Gone must not stop the load.
        var profile = Load("""
            {"Version":"0.5","UnlockedExpeditionLevels":[5,2],
             "Player":{"CardRanks":{"_slots":[
                {"_data":{"_dataId":"CARD.Lily"},"_count":0},{"_data":{"_dataId":"CARD.Swim"},"_count":2},
                {"_data":{"_dataId":"CARD.Loom"},"_count":3},{"_data":{"_dataId":"Omelette"},"_count":1},
                {"_data":{"_dataId":"CARD.Wood"},"_count":1},{"_data":{"_dataId":"CARD.Gone"},"_count":1}]}},
             "CutsceneProgression":{"Cutscene01CaveStart":true,"Cutscene02CaveSaveNate":true},
             "Hub":{"OrderBoardProfile":{"TimeLeftToReset":900},"Shop":{"LastDailyShopReset":{"Ticks":5}}}}
            """);

        Assert.Equal("0.7.2", profile.Version);
        Assert.True(profile.Crew.Crewmates[Cast.Lily].IsResident);
        Assert.Equal([(Tools.SwimFins, 2), (Tools.Rucksack, 1)], profile.Player.Tools.Select(row => (row.Data, row.UpgradeRank)));
        Assert.Equal(3, profile.Player.ExpeditionBuildings[IslandBuildings.Loom].UpgradeRank);
        Assert.Equal([Meals.Omelette, Meals.Pie, Meals.Toast, Meals.BerryPie, Meals.LayerCake], profile.Player.Meals.Keys.ToArray());
        Assert.Equal([(Items.Crowbar, 2)], profile.Player.Items.Select(slot => (slot.Data, slot.Count)));
        // The cutscene flags move to renamed keys, and one that the old save lacks stays false.
        Assert.True(profile.CutsceneProgression is { CutsceneCave01Start: true, CutsceneCave02Start: false, CutsceneCave02SaveNate: true });
        // Both shop timers are cleared, from 900 and 5 to 0.
        Assert.Equal((0f, 0L), (profile.Hub.OrderBoardProfile.TimeLeftToReset, profile.Hub.Shop.LastDailyShopReset.Ticks));
        Assert.Equal(4, Logged.Count(entry => entry.Message.Contains("END Upgrading")));
    }

    /// <summary>
    /// Houses are raised to at least two and never lowered: 1 and 0 become 2, while 3 stays 3. The
    /// town hall takes the number of unlocked chapters as its rank for two or three chapters; -1
    /// stands for no town hall row, the result for one and for four.
    /// </summary>
    [Theory]
    [InlineData("[5]", 1, -1, 2)]
    [InlineData("[5,1]", 3, 2, 3)]
    [InlineData("[5,5,1]", 0, 3, 2)]
    [InlineData("[5,5,7,1]", 2, -1, 2)]
    public void A_save_of_0_6_gets_two_houses_and_a_town_hall_rank_per_chapter(
        string unlocked, int housesBefore, int townHallRank, int houses)
    {
        // With three dollar signs, three braces in a row delimit an inserted value, so the closing
        // braces of the JSON are kept apart by spaces.
        var profile = Load($$$"""
            {"Version":"0.6","UnlockedExpeditionLevels":{{{unlocked}}},
             "Player":{"Tools":{"_rows":[{"DataIdReference":{"_dataId":"TOOL.Rucksack"},"UpgradeRank":3}]}},
             "Hub":{"Housing":{"HousingBuildings":{"_rows":[{"HubBuildingData":{"_dataId":"HOUSEBUILDING.House"},
                "CountBought":{{{housesBefore}}} }]} } } }
            """);

        // A save from 0.6 keeps its own rucksack rank and gets no crowbars, unlike one from 0.5.
        Assert.Equal(3, profile.Player.Tools[Tools.Rucksack].UpgradeRank);
        Assert.Equal(0, profile.Player.Items.TotalDataCount);
        Assert.Equal(houses, profile.Hub.Housing.HousingBuildings[HubBuildings.House].CountBought);
        // The row must be a copy: if it were shared with the default start, buying a house here
        // would change that default too.
        Assert.NotSame(GameProfile.DefaultPlayerStart!.Hub.Housing.HousingBuildings[0], profile.Hub.Housing.HousingBuildings[0]);
        Assert.Equal(
            townHallRank, profile.Hub.UnlockedSpecialHubBuildingDatas.TryGetRow(HubBuildings.TownHall, out var row) ? row.UpgradeRank : -1);
    }

    /// <summary>
    /// Before 0.6.7 the old table is merged in: Loom keeps its 4 against the old rank of 1, Sawmill
    /// arrives with 3, the unknown id is dropped, and Storages appears at 2 although neither table
    /// lists it. From 0.6.7 on the old table is ignored.
    /// </summary>
    [Theory]
    [InlineData("0.6.5", "Loom 4, Sawmill 3, Storages 2")]
    [InlineData("0.6.7", "Loom 4")]
    public void Island_buildings_move_to_their_new_table_only_from_before_0_6_7(string version, string ranks)
    {
        var profile = Load($$$"""
            {"Version":"{{{version}}}","TutorialProgression":{"UILaboratory01":true},
             "Player":{"ExpeditionBuildings":{"_rows":[{"DataIdReference":{"_dataId":"EXPEDITIONBUILDING.Loom"},"UpgradeRank":4}]},
                "UnlockedExpeditionBuildingDatas":{"_rows":[{"DataIdReference":{"_dataId":"EXPEDITIONBUILDING.Loom"},"UpgradeRank":1},
                    {"DataIdReference":{"_dataId":"EXPEDITIONBUILDING.Gone"},"UpgradeRank":2},
                    {"DataIdReference":{"_dataId":"EXPEDITIONBUILDING.Sawmill"},"UpgradeRank":3}]} } }
            """);

        Assert.Equal(ranks, string.Join(", ", profile.Player.ExpeditionBuildings.Select(row => $"{row.Data.Name} {row.UpgradeRank}")));
    }

    /// <summary>
    /// Chapter 3 has seven islands, so only a count of 7 in a save older than 0.7.2 raises the rank
    /// from 3 to 4 and ends the running upgrade. With 6 islands, or from 0.7.2 on, rank and timer
    /// stay as saved.
    /// </summary>
    [Theory]
    [InlineData("0.6.7", 7, 4, false, 14400f)]
    [InlineData("0.6.7", 6, 3, true, 50f)]
    [InlineData("0.7.2", 7, 3, true, 50f)]
    public void The_end_of_chapter_3_tops_the_town_hall_before_0_7_2(string version, int island, int rank, bool isUpgrading, float timeLeft)
    {
        var hub = Load($$$"""
            {"Version":"{{{version}}}","UnlockedExpeditionLevels":[5,5,{{{island}}}],
             "Hub":{"TownHallUpgrader":{"UpgradeInProgress":true,"UpgradeTimeLeft":50},
                "UnlockedSpecialHubBuildingDatas":{"_rows":[
                    {"DataIdReference":{"_dataId":"SPECIALHUBBUILDING.Townhall"},"UpgradeRank":3}]} } }
            """).Hub;

        Assert.Equal(rank, Assert.Single(hub.UnlockedSpecialHubBuildingDatas).UpgradeRank);
        Assert.Equal((isUpgrading, timeLeft), (hub.TownHallUpgrader.UpgradeInProgress, hub.TownHallUpgrader.UpgradeTimeLeft));
    }

    [Fact]
    public void An_old_save_reaches_the_game_migrated_and_is_stamped_with_the_running_version()
    {
        // Quit without saving before writing the file, or the running game could replace the old
        // save with its own.
        Game.Quit(dontSave: true);
        DataFiles.WriteText(GameProfile.FileName, """
            {"Version":"0.5",
             "Player":{"Gold":31,"CardRanks":{"_slots":[{"_data":{"_dataId":"CARD.Lily"},"_count":0}]}}}
            """);

        Restart();
        Game.SaveProfile();

        Assert.Equal(("01.01", 31, 2), (Island.Name, Inventory.Gold, Inventory.Items.GetDataCount(Items.Crowbar)));
        Assert.True(Cast.Lily.IsResident);
        // Migration alone leaves the version at 0.7.2, as the first test shows; the running
        // version is written when the game saves.
        Assert.Equal("1.0.0", JsonNode.Parse(DataFiles.ReadText(GameProfile.FileName))!["Version"]!.GetValue<string>());
    }

    private static GameProfile Load(string json)
    {
        DataFiles.WriteText(GameProfile.FileName, json);
        Assert.True(GameProfile.TryLoadFile(out var profile));
        return profile;
    }
}

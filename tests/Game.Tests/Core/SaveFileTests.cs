/*
 * Covers the profile file: its format and key order, what a round trip keeps, how damaged or
 * partly unknown content is handled, and when the game writes it. Tests that need a bad file write
 * it before StartGame, which loads whatever is there. The others start a fresh game, save, and
 * look at the text or at whether the file exists. One test reads no file but walks the saved types
 * by reflection to find state that would be lost.
 */
using System.Reflection;
using System.Text;
using System.Text.Json.Nodes;

namespace Tidehaven.Tests;

public class SaveFileTests : GameTest
{
    public SaveFileTests() => UseIsland("01.01", island =>
    {
        island.Storage("storage", (10, 10), [Items.Wood], new BuildCost(5, [Items.Wood * 5]));
        island.Chest("chest", (-10, 10), [Items.Gold * 5]);
    });

    /// <summary>
    /// Reads and unpacks the file on each use, so a test that compares two saves must keep the
    /// first text in a variable.
    /// </summary>
    private static string SaveText => DataFiles.ReadText(GameProfile.FileName);

    [Fact]
    public void The_file_is_gzip_json_with_its_keys_in_a_fixed_order()
    {
        // Creates a town hall row in the profile, so that there is one whose keys can be checked
        // below.
        StartGame(profile => profile.Hub.UnlockedSpecialHubBuildingDatas.GetOrAddRow(HubBuildings.TownHall));
        Game.SaveProfile();

        // 1F 8B are the two bytes that open every gzip stream.
        Assert.Equal([0x1F, 0x8B], File.ReadAllBytes(DataFiles.PathOf("profile"))[..2]);
        var save = JsonNode.Parse(SaveText)!;
        Assert.Equal(
            "SaveDate Version CurrentLevel ExpeditionLevels UnlockedExpeditionLevels DeepestCaveFloorsReached CaveLevelInProgress "
            + "GameLevelMode PrestigeLevels UnlockedPrestigeLevels PrestigeQuest Player Crew Hub GameStats CutsceneProgression "
            + "TutorialProgression GameNotification CraftReport IAPPacks ActiveNotificationBadges SurveyDone SurveyLastShowTime "
            + "FacebookPopupShown GameCompletedPopupShown AppRatingRequestIteration AppRatingRequestTimeLeft", Keys(save));
        Assert.Equal(
            "GameLevelData SaveDate CoordinateMin CoordinateSize RequiredToolLefts ExpeditionLevelStats GameLevelQuest Buildings Storages "
            + "Chests Crates Factories Landmarks CookingPot", Keys(save["ExpeditionLevels"]!["_rows"]![0]!));
        Assert.Equal("\"1.0.0\"", save["Version"]!.ToJsonString());
        Assert.Equal("""{"_slots":[{"_data":{"_dataId":"ITEM.CaveTicket"},"_count":1}]}""", save["Player"]!["Items"]!.ToJsonString());
        Assert.Equal("DataIdReference UnlockedSkins SelectedSkin UpgradeRank", Keys(save["Player"]!["Tools"]!["_rows"]![0]!));
        // These rows put SelectedSkin before UnlockedSkins, the reverse of the tool rows above;
        // the order belongs to each row type.
        Assert.Equal(
            "DataIdReference SelectedSkin UnlockedSkins UpgradeRank", Keys(save["Hub"]!["UnlockedSpecialHubBuildingDatas"]!["_rows"]![0]!));
        Assert.Equal("DataIdReference IsResident SelectedSkin UnlockedSkins", Keys(save["Crew"]!["Crewmates"]!["_rows"]![0]!));
        Assert.Equal(
            "PlayTime ChaptersStartDate ItemsCollected ItemsCrafted MealsCooked FacebookPageVisited HubBuildingBuiltCount "
            + "ExpeditionBuildingBuiltCount TileUnlockedCount OrderCompleted TreesDepleted MineralsDepleted ChestsOpened GoldSpent "
            + "WalkingDistance SwimmingDistance ParaglidingDistance", Keys(save["GameStats"]!));
        Assert.Equal(
            "OnlineActiveTime OnlineAwayTime IdleTime CollectingWoodTime CollectingRockTime BuildingTime TerraformingTime "
            + "CollectingStorageTime WanderingTime CookingTime FpsAverage CookingCount NotEnoughResourcesToTerraformCount RespawnCount "
            + "FpsCriticCount FpsCalculatedCount NotEnoughResourcesToBuildDataCount LoadingTimes",
            Keys(save["ExpeditionLevels"]!["_rows"]![0]!["ExpeditionLevelStats"]!));
        Assert.Equal("Ticks", Keys(save["SaveDate"]!));

        // Joins the names in document order, so a key that is missing, added or moved fails the
        // comparison.
        static string Keys(JsonNode record) => string.Join(' ', record.AsObject().Select(entry => entry.Key));
    }

    [Fact]
    public void Saving_loading_and_saving_again_gives_the_same_text()
    {
        // Two values that are easily lost: JSON has no number for infinity, and long.MaxValue - 1
        // would be rounded if it passed through a double.
        StartGame(profile => (profile.AppRatingRequestTimeLeft, profile.GameStats.GoldSpent) = (float.PositiveInfinity, long.MaxValue - 1));
        Advance(3f);
        Game.SaveProfile();
        var first = SaveText;

        Assert.True(GameProfile.TryLoadFile(out var loaded));
        // Writes the loaded profile directly. Saving through the game would write the running
        // game's own profile and prove nothing about loading.
        GameProfile.SaveFile(loaded);

        Assert.Equal(first, SaveText);
    }

    /// <summary>
    /// An auto-property keeps its value in a private field whose name ends in k__BackingField. Such
    /// a field is saved only if it carries SavedAttribute, so the test lists those that do not.
    /// </summary>
    [Fact]
    public void No_record_keeps_its_state_in_a_property_that_the_file_would_miss()
    {
        HashSet<Type> records = [];
        Visit(typeof(GameProfile));

        Assert.Empty(records.SelectMany(FieldsOf).Where(field => field.Name.EndsWith("k__BackingField") && !IsSaved(field))
            .Select(field => $"{field.DeclaringType}.{field.Name}"));

        static FieldInfo[] FieldsOf(Type type) => type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        // The rule for what counts as saved: marked with SavedAttribute, or public and not marked
        // with TransientAttribute.
        static bool IsSaved(FieldInfo field) =>
            field.IsDefined(typeof(SavedAttribute)) || (field.IsPublic && !field.IsDefined(typeof(TransientAttribute)));

        void Visit(Type type)
        {
            // Arrays and lists are containers, so the walk goes on to their element type.
            // Type.Name ignores the type argument, which lets one comparison match a list of
            // anything.
            if (type.IsArray || type.Name == typeof(List<>).Name)
                Visit(type.GetElementType() ?? type.GenericTypeArguments[0]);
            else if (records.Add(type))
                Array.ForEach(Array.FindAll(FieldsOf(type), IsSaved), field => Visit(field.FieldType));
        }
    }

    /// <summary>
    /// The cases fail at different stages: the first three are not a complete gzip stream, while
    /// the rest unpack well but hold a value of the wrong type, a version that is no number, a
    /// version too old, or no object at all.
    /// </summary>
    [Theory]
    [InlineData("truncated")]
    [InlineData("empty")]
    [InlineData("plain text")]
    [InlineData("""{"Version":"1.0.0","Player":{"Gold":"lots"}}""")]
    [InlineData("""{"Version":"0.6b"}""")]
    [InlineData("""{"Version":"0.3.9"}""")]
    [InlineData("null")]
    public void A_damaged_save_starts_a_new_game_and_is_kept_beside_it(string damage)
    {
        var whole = DataFiles.Compress("""{"Version":"1.0.0","Player":{"Gold":77}}""");
        var bytes = damage switch
        {
            "truncated" => whole[..(whole.Length / 2)],
            "empty" => [],
            "plain text" => Encoding.UTF8.GetBytes("""{"Version":"1.0.0"}"""),
            _ => DataFiles.Compress(damage),
        };
        File.WriteAllBytes(DataFiles.PathOf("profile"), bytes);
        // The first backup name is already taken, so the damaged file must go to the next one and
        // leave this content alone.
        File.WriteAllText(DataFiles.PathOf("profile.unreadable"), "an earlier loss");

        StartGame(profile => profile.Player.Gold = 12);
        Game.SaveProfile();

        // Some kinds of damage log an error and others do not, so none or one is accepted.
        Assert.True(TakeErrors().Length <= 1);
        Assert.Contains(Logged, entry =>
            entry is { Level: LogLevel.Warning, Message: "GAME ► Save file could not be read. Restarting a new profile." });
        Assert.True(HasLogged("SaveCorrupted()"));
        Assert.Equal(12, Inventory.Gold);
        // The copy holds the damaged bytes exactly as they were, even after the new profile has
        // been saved.
        Assert.Equal(bytes, File.ReadAllBytes(DataFiles.PathOf("profile.unreadable2")));
        Assert.Equal("an earlier loss", File.ReadAllText(DataFiles.PathOf("profile.unreadable")));
    }

    [Fact]
    public void Unknown_ids_are_dropped_with_warnings_and_the_rest_survives()
    {
        // Unknown ids stand before and after the valid island row, and before the valid item, so a
        // loader that stopped at the first bad entry would lose good ones.
        DataFiles.WriteText("profile", """
            {"Version":"1.0.0","CurrentLevel":{"_dataId":"LEVEL.09.09"},"Retired":true,
             "ExpeditionLevels":{"_rows":[{"GameLevelData":{"_dataId":"LEVEL.08.08"}},
                {"GameLevelData":{"_dataId":"LEVEL.01.01"},"GameLevelQuest":{"ObjectivesIsCompleted":[false]}},
                {"GameLevelData":{"_dataId":"LEVEL.09.09"}}]},
             "Player":{"Gold":77,"Items":{"_slots":[{"_data":{"_dataId":"ITEM.Unobtainium"},"_count":9},
                {"_data":{"_dataId":"ITEM.Wood"},"_count":3}]}}}
            """);

        StartGame();
        Game.SaveProfile();

        // The current level is unknown, so play starts on 01.01; of the items only the 3 wood
        // remain, without the 9 of the unknown kind.
        Assert.Equal(("01.01", 77, 3), (Island.Name, Inventory.Gold, Inventory.Items.TotalDataCount));
        Assert.True(HasLogged("GameLevel id 'LEVEL.09.09' not found in GameResources."));
        Assert.True(HasLogged("DataTable: Remove row invalid data id '08.08'"));
        Assert.True(HasLogged("DataCountTable id 'ITEM.Unobtainium' of type 'ItemData' not found in GameResources."));
        // The dropped ids must also be absent from the next save, or the warnings would return at
        // each start.
        Assert.DoesNotMatch("Unobtainium|08\\.08|09\\.09", SaveText);
    }

    [Fact]
    public void Null_entries_and_badges_without_a_path_are_dropped_and_the_rest_survives()
    {
        // Puts a null into rows, slots, crafts and messages, and gives two badges no path: one
        // lacks the key, the other holds null.
        DataFiles.WriteText("profile", """
            {"Version":"1.0.0","CurrentLevel":{"_dataId":"LEVEL.01.01"},
             "ExpeditionLevels":{"_rows":[null,{"GameLevelData":{"_dataId":"LEVEL.01.01"},"GameLevelQuest":{"ObjectivesIsCompleted":[false]}}]},
             "Player":{"Gold":77,"Items":{"_slots":[null,{"_data":{"_dataId":"ITEM.Wood"},"_count":3}]}},
             "Hub":{"Factories":{"_rows":[{"DataIdReference":{"_dataId":"SPECIALHUBBUILDING.Joinery"},
                "CraftsInProgress":[null,{"CraftData":{"_dataId":"ITEM.Plank"},"TimeLeft":3600}]}]}},
             "GameNotification":{"Messages":[null]},
             "ActiveNotificationBadges":{"_badges":[{"Type":1},{"KeyPath":"Shop/Daily","Type":0},{"KeyPath":null,"Type":0}]}}
            """);

        StartGame();
        Advance(2f);

        Assert.Equal(("01.01", 77, 3), (Island.Name, Inventory.Gold, Inventory.Items.TotalDataCount));
        Assert.Single(Profile.ExpeditionLevels);
        Assert.Equal(["ITEM.Plank"], Profile.Hub.Factories.Select(factory => factory.CraftsInProgress).Single().Select(craft => craft.CraftData.Id));
        Assert.Empty(Profile.GameNotification.Messages);
        // Looking up the parent path Shop finds the badge saved under Shop/Daily, so the one valid
        // badge is still there.
        Assert.Equal("Shop/Daily", Game.ActiveNotificationBadges.Get("Shop").KeyPath);
        Assert.True(HasLogged("Dropped saved notification badges without a path"));
    }

    /// <summary>
    /// The saved value is clamped: int.MaxValue falls to 4, the rank of the best meal, -5 rises to
    /// 1, and 3 lies within the range and stays.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, 4)]
    [InlineData(3, 3)]
    [InlineData(-5, 1)]
    public void A_saved_food_stage_stays_between_one_and_the_rank_of_the_best_meal(int saved, int stage)
    {
        StartGame(profile => profile.Crew.FoodEnergyMaxStage = saved);

        Assert.Equal(stage, Crew.FoodEnergyMaxStage);
        Assert.Equal(stage, UI.FoodEnergyBar.Max);
    }

    [Fact]
    public void A_write_that_fails_leaves_the_old_save_whole()
    {
        StartGame();
        Game.SaveProfile();
        var before = SaveText;
        // A folder with the name of the temporary file makes the write fail, as a file cannot be
        // created in its place.
        var draft = Directory.CreateDirectory(DataFiles.PathOf("profile.tmp"));

        // The gold makes the new save differ from the old one, so a file that had been overwritten
        // would not compare equal.
        Inventory.AddGold(5);
        Assert.ThrowsAny<Exception>(() => Game.SaveProfile());

        Assert.Equal(before, SaveText);
        // Delete removes only an empty folder, so this also shows that the failed save left
        // nothing in it.
        draft.Delete();
    }

    [Fact]
    public void The_game_saves_each_minute_but_not_during_a_cinematic()
    {
        StartGame();
        AdvanceUntil(() => Time.Now > 59f, 60f);
        Assert.False(GameProfile.FileExists());
        // Passes the 60 second mark, when the first automatic save is due.
        Advance(2f);
        Assert.True(GameProfile.FileExists());

        // With the file removed, its existence shows whether the next call has saved.
        GameProfile.DeleteFile();
        UI.SetCinematicMode(true);
        Game.SaveProfile();
        Assert.False(GameProfile.FileExists());
        Game.SaveProfile(force: true);
        Assert.True(GameProfile.FileExists());
    }

    [Theory]
    [InlineData(false, 40)]
    [InlineData(true, 0)]
    public void Quitting_saves_unless_told_not_to(bool dontSave, int goldAfterwards)
    {
        StartGame();
        Inventory.AddGold(40);

        Game.Quit(dontSave);
        Assert.Equal(0, World.ExitCode);
        // Starts again from whatever Quit left on disk: the 40 gold if it saved, otherwise a new
        // game with 0.
        Restart();

        Assert.Equal(goldAfterwards, Inventory.Gold);
    }
}

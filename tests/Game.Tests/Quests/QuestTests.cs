/*
 * Checks how daily quests, achievements, main quests and the islands' own objectives count play,
 * pay out and are kept. A test first lays out its island and any change to the scene, then starts
 * the game, since the start builds on both, and then plays through the helpers at the end of the
 * class. All but the prestige test also restart on the way, so that what they assert afterwards
 * has come through a save. The two tables pair a goal with the deed that advances it, and the
 * helpers depend on the order in which the workshop lawn adds its buildings.
 */
namespace Tidehaven.Tests;

public sealed class QuestTests : GameTest
{
    private static readonly Vector3 Ahead = new(0f, 0f, 6f);

    /// <summary>
    /// Looked up at each use, so that after a restart a test reaches the quests of the game then
    /// running, not a reference held from before.
    /// </summary>
    private static Quests Quests => Game.Hub.Quests;
    private static DailyQuest Daily => Quests.DailyQuests[0];

    /// <summary>
    /// Progress is the share of the goal that the deed makes: 40 wood of 100 is 0.4, with the rock
    /// adding nothing, and 30 seconds of a play time of 1, which is a minute, is 0.5. Spending 150
    /// gold of 120 gives 1.25, as completion is not capped at 1. "mine" and "swim" replay the deeds
    /// of "fell" and "walk" and expect 0, to show that the wrong kind does not count. Goals are
    /// functions so that each test gets a fresh objective, and deeds take the test because a static
    /// table has no instance.
    /// </summary>
    private static readonly Dictionary<string, (Func<QuestObjective> Goal, Action<QuestTests> Play, float Progress)> Deeds = new()
    {
        ["collect"] = (() => new QuestCollectObjective(100, Items.Wood), _ => Collect(Items.Wood * 40, Items.Rock * 7), 0.4f),
        ["spend"] = (() => new QuestSpendGoldObjective(120), _ => Inventory.RemoveGold(150), 1.25f),
        ["build"] = (() => new QuestBuildObjective(4), _ => Island.BuildingInteractables[0].InstantBuild(), 0.25f),
        ["fell"] = (() => new QuestDepleteSupplyObjective(QuestDepleteSupplyObjective.SupplyType.Wood, 2), test => test.FellTheOak(), 0.5f),
        ["mine"] = (() => new QuestDepleteSupplyObjective(QuestDepleteSupplyObjective.SupplyType.Rock, 2), test => test.FellTheOak(), 0f),
        ["walk"] =
            (() => new QuestDistanceObjective(QuestDistanceObjective.MoveType.Walk, 30), test => test.WalkTo(new(-15f, 0f, 0f)), 0.5f),
        ["swim"] = (() => new QuestDistanceObjective(QuestDistanceObjective.MoveType.Swim, 30), test => test.WalkTo(new(-15f, 0f, 0f)), 0f),
        ["play"] = (() => new QuestPlayTimeObjective(1f), test => test.Advance(30f), 0.5f),
        ["deliver"] = (() => new QuestOrderObjective(2), _ => DeliverTheOrder(), 0.5f),
        ["free chest"] = (() => new QuestFreeChestObjective(), test => test.OpenTheFreeChest(), 1f),
        ["terraform"] = (() => new QuestTerraformObjective(4), _ => ClearOneTileOfTwoByHand(), 0.25f),
        ["cook"] = (() => new QuestCookObjective(4, Meals.Pie), test => test.CookAPie(), 0.25f),
        ["craft"] = (() => new QuestCraftObjective(4, Items.Tool), test => test.WorkAt(Island.Factories[0], Items.Wood * 4), 0.5f),
    };

    /// <summary>The kinds that an achievement measures by a lifetime statistic; none means that it has no statistic.</summary>
    private static readonly Dictionary<string, (Func<QuestObjective> Goal, Action<QuestTests>? Play)> Feats = new()
    {
        ["craft"] = (() => new QuestCraftObjective(2, Items.Tool), test => test.WorkAt(Island.Factories[0], Items.Wood * 4)),
        ["walk"] = (() => new QuestDistanceObjective(QuestDistanceObjective.MoveType.Walk, 12), test => test.WalkTo(new(-15f, 0f, 0f))),
        ["visit"] = (() => new QuestFacebookObjective(1), _ => UIFacebookLink.Open()),
        ["build"] = (() => new QuestBuildObjective(50), null),
    };

    public static TheoryData<string> DeedNames => [.. Deeds.Keys];

    public static TheoryData<string> FeatNames => [.. Feats.Keys];

    [Theory]
    [MemberData(nameof(DeedNames))]
    public void A_daily_quest_counts_play_and_keeps_it_over_a_restart(string deed)
    {
        UseWorkshopLawn();
        StartGame(WithTownHall);
        // The lifetime totals are large before the quest starts, so a daily that measured them
        // rather than the play since its start would be far past its goal: 500 walked against 30.
        Profile.GameStats.WalkingDistance = 500;
        Profile.GameStats.PlayTime = 5000;
        var (goal, play, progress) = Deeds[deed];
        Daily.ClearObjective();
        Daily.Generate(goal(), 25);
        Daily.Start();

        play(this);
        // The margin is for deeds that do not land exactly on the figure: 0.04 of a walk of 30 is
        // 1.2.
        Assert.Equal(progress, Daily.Objective.Completion, 0.04f);

        Restart();
        Assert.Equal(progress, Daily.Objective.Completion, 0.06f);
    }

    [Theory]
    [MemberData(nameof(FeatNames))]
    public void An_achievement_is_reached_by_its_lifetime_statistic_which_a_restart_keeps(string feat)
    {
        var (goal, play) = Feats[feat];
        var ladder = new AchievementQuestData { Name = "Feat", _description = "{0}", _questObjectives = [goal()] };
        // The ladder replaces the scene's achievements, which makes it the one at index 0 of
        // AchievementsDataLevel below.
        AdjustScene = scene => scene.GetComponentInChildren<GameResources>(true)!._achievementQuestDatas = [ladder];
        UseWorkshopLawn();

        // Tools that came some other way than from a factory were not crafted.
        StartGame(profile => profile.GameStats.ItemsCollected.Add(Items.Tool, 9));
        static bool IsClaimable() => Quests.IsAchievementClaimable(Quests.AchievementsDataLevel[0]);

        // Without a statistic nothing holds the achievement back, so it must be claimable at once;
        // with one, only after the deed.
        Assert.Equal(play is null, IsClaimable());
        play?.Invoke(this);
        Restart();

        Assert.True(IsClaimable());
        Quests.CompleteAchievementQuest(ladder);
        // The only level pays 150 gold, and with no level left there is nothing more to claim.
        Assert.Equal((150, false), (Inventory.Gold, IsClaimable()));
    }

    [Fact]
    public void Five_different_dailies_are_renewed_after_a_day_once_the_town_hall_stands()
    {
        UseIsland("01.01");
        StartGame();
        Daily.Claim();
        Assert.InRange(Inventory.Gold, 20, 50);

        // Thirty hours are more than a day, yet the claim stands, because there is no town hall so
        // far.
        Restart(TimeSpan.FromHours(30));
        Assert.True(Daily.IsClaimed);

        Game.Hub.AddSpecialHubBuilding(HubBuildings.TownHall, 1);
        // Renewal needs no restart: it comes during play, within 1.1 seconds of the town hall
        // being added.
        Advance(1.1f);
        Assert.False(Daily.IsClaimed);
        Assert.Equal(5, Quests.DailyQuests.DistinctBy(daily => daily.Objective.ObjectiveType).Count());

        Quests.ClaimMainDailyQuest();
        // 23.9 hours fall short of a day; the 0.2 hours spent minimised make it 24.1, so the main
        // claim lapses on the return to a game that was never restarted.
        Restart(TimeSpan.FromHours(23.9));
        Assert.True(Quests.MainDailyQuestClaimed);
        Minimise(TimeSpan.FromHours(0.2));
        Assert.False(Quests.MainDailyQuestClaimed);
    }

    [Fact]
    public void A_main_quest_pays_once_when_its_last_objective_is_ticked()
    {
        UseIsland("01.01");
        StartGame();
        var quest = MainQuests.NewHome;
        Quests.CompleteGenericQuestObjective(quest, 2);
        // The objectives run from 0 to 2, so 3 must only log an error and leave the progress as it
        // was, which the three flags confirm after the restart.
        Quests.CompleteGenericQuestObjective(quest, 3);
        Assert.Contains("Objective '3' is not in Quest", Assert.Single(TakeErrors()).Message);
        AdvanceUntil(() => UI.Quests.Enabled);

        Restart();
        Assert.Equal([false, false, true], quest.ObjectivesCompleted);
        // The first 1 completes the quest and pays; the second must not pay again, so the gold has
        // to equal a single reward.
        foreach (var index in (int[])[0, 1, 1])
            Quests.CompleteGenericQuestObjective(quest, index);

        Assert.True(quest.IsCompleted);
        Assert.Equal(DataCount.GetCountFrom(quest.Rewards.Items!, Items.Gold), Inventory.Gold);
    }

    [Fact]
    public void An_achievement_is_climbed_a_level_at_a_time_to_its_end()
    {
        var woodsman = new AchievementQuestData
        {
            Name = "Woodsman",
            _description = "Collect {0} wood",
            _questObjectives = [new QuestCollectObjective(10, Items.Wood), new QuestCollectObjective(20, Items.Wood)],
        };
        AdjustScene = scene => scene.GetComponentInChildren<GameResources>(true)!._achievementQuestDatas = [woodsman];
        UseIsland("01.01");
        StartGame();
        static bool IsClaimable() => Quests.IsAchievementClaimable(Quests.AchievementsDataLevel[0]);

        // 19 wood passes the first level's 10 but not the second's 20, so one claim is open, and
        // none after it.
        Collect(Items.Wood * 19);
        Assert.True(IsClaimable());
        Quests.CompleteAchievementQuest(woodsman);
        Restart();
        Assert.False(IsClaimable());

        // The total is now 119, counted on from the 19 before the restart, and the badge is given
        // a moment to appear.
        Collect(Items.Wood * 100);
        Advance(1.1f);
        Assert.True(Game.ActiveNotificationBadges.Contains("Quests/Achievements", NotificationBadgeType.Dot));
        Quests.CompleteAchievementQuest(woodsman);
        // 450 is the gold of both levels together. The wood is still far past the last goal, but
        // no level is left to claim.
        Assert.Equal((450, false), (Inventory.Gold, IsClaimable()));
    }

    /// <summary>
    /// The unlocked array has one entry per chapter. Island 4 of chapter 1 leads to 5, while island
    /// 5 of chapter 2 leaves the entry at 5 and adds none for chapter 3; chapter 3 goes on to 6.
    /// Island 2 of chapter 1 pays as well, but is not completed and its entry stays at 2.
    /// </summary>
    [Theory]
    [InlineData(1, 2, new[] { 2 }, false)]
    [InlineData(1, 4, new[] { 5 }, true)]
    [InlineData(2, 4, new[] { 5, 5 }, true)]
    [InlineData(2, 5, new[] { 5, 5 }, true)]
    [InlineData(3, 5, new[] { 5, 5, 6 }, true)]
    public void An_islands_last_objective_pays_and_opens_the_next_within_its_chapter(
        int chapter, int number, int[] unlocked, bool completes)
    {
        UseIsland(Levels.IslandName(chapter, number), island => island.Quest.Build(Hut(island, -8f)).Build(Hut(island, 8f)), objectives: 2);
        StartGame(profile => Reach(profile, chapter, number));
        Island.Data._gameLevelQuestInfos._rewards = new(ChestType.NoChest, items: [Items.Gold * 70]);

        // The second hut goes first, to show that objectives may be met out of order and that the
        // current objective then points back to the first hut.
        Island.BuildingInteractables[1].InstantBuild();
        Restart();
        Assert.Equal([false, true], Island.Data.GameLevelQuestInfos.ObjectivesCompleted);
        Assert.Same(Island.BuildingInteractables[0].Transform, UI.CurrentObjective.Target!.CameraTarget);

        Island.BuildingInteractables[0].InstantBuild();
        Assert.Equal((70, completes), (Inventory.Gold, Island.IsCompleted));
        Assert.Equal(unlocked, Game.UnlockedExpeditionLevels);
    }

    /// <summary>
    /// The island is the first of chapter 2, whose normal progress is the second entry. At 5 the
    /// chapter is finished and prestige moves from 1 to 2; at 2 it is not, and prestige stays at 1
    /// although the island is completed.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 5, 1 }, 2)]
    [InlineData(new[] { 5, 2 }, 1)]
    public void A_prestige_island_is_done_when_all_is_built_and_leads_on_only_in_a_finished_chapter(int[] normal, int prestigeReached)
    {
        UseIsland("02.01", island => _ = (Hut(island, -8f), Hut(island, 8f)));
        StartGame(profile =>
        {
            (profile.CurrentLevel, profile.GameLevelMode) = (Levels.Island(2, 1), GameLevelMode.Prestige);
            (profile.UnlockedExpeditionLevels, profile.UnlockedPrestigeLevels) = ([.. normal], [5, 1]);
        });

        Island.BuildingInteractables[0].InstantBuild();
        Assert.False(Island.IsCompleted);
        Island.BuildingInteractables[1].InstantBuild();

        Assert.True(Island.IsCompleted);
        Assert.Equal([5, prestigeReached], Profile.UnlockedPrestigeLevels);
    }

    private static BuildingInteractableManual Hut(IslandBuilder island, float x) =>
        island.Building($"hut {x}", "Hut", BuildingModels.Hut, (x, 8f), new BuildCost(1f, [Items.Wood * 1]));

    /// <summary>A lawn with an oak ahead, a workshop, a kitchen and two tiles at its east end.</summary>
    private void UseWorkshopLawn() =>
        UseIsland("01.01", island =>
        {
            island.Supply(Supplies.Oak, (Ahead.X, Ahead.Z));
            // The workshop must be added before the kitchen: WorkAt builds index 0 and CookAPie
            // index 1.
            island.Workshop((10f, 10f), new BuildCost(1f, [Items.Wood * 1]));
            island.Kitchen((-10f, 10f), new BuildCost(1f, [Items.Wood * 1]));
            // The letter matches the two A cells put into the lawn's row below. Replace changes
            // nothing unless that row is found exactly, so it must stay in step with Lawn.
            island.Tiles('A', 1, 1f);
        }, Lawn.Replace("~gggg@gggg~", "~gggg@ggAA~"));

    /// <summary>
    /// Writes the rank into the profile before the game starts, so that the town hall stands from
    /// the beginning.
    /// </summary>
    private static void WithTownHall(GameProfile profile) =>
        profile.Hub.UnlockedSpecialHubBuildingDatas.GetOrAddRow(HubBuildings.TownHall).UpgradeRank = 1;

    private static void Collect(params DataCount<ItemData>[] items) =>
        Array.ForEach(items, item => Inventory.AddItems(item.Data, item.Count, false));

    /// <summary>
    /// Stocks exactly what the order asks for, row by row, so that it can be claimed whatever it
    /// turned out to want.
    /// </summary>
    private static void DeliverTheOrder()
    {
        var order = Game.Hub.OrderBoard.Order;
        Collect([.. order.ItemsToCollect.Select(row => row.Data * row.Count)]);
        order.Claim();
    }

    /// <summary>
    /// Both tiles are unlocked, but only the first, neither instant nor without reward, counts as
    /// terraforming: 1 of 4 is the 0.25 in the table.
    /// </summary>
    private static void ClearOneTileOfTwoByHand()
    {
        Island.Tiles[0].PlayUnlock(instant: false, giveReward: true);
        Island.Tiles[1].PlayUnlock(instant: true, giveReward: false);
    }

    /// <summary>
    /// Standing near the oak is enough to fell it, with no key or tap; the walk stops 1.5 short of
    /// its centre.
    /// </summary>
    private void FellTheOak()
    {
        WalkTo(Ahead, within: 1.5f);
        AdvanceUntil(() => Island.SupplyInteractables[0].IsDepleted, 20f);
        Advance(0.5f);
    }

    /// <summary>
    /// The input has to be in the inventory and the workshop built before the player arrives, as
    /// standing there for ten seconds is what does the crafting.
    /// </summary>
    private void WorkAt(Factory factory, DataCount<ItemData> input)
    {
        Collect(input);
        Island.BuildingInteractables[0].InstantBuild();
        WalkTo(factory.Transform.Position);
        Advance(10f);
    }

    /// <summary>
    /// Two frames pass between building the kitchen and reading its pot. The minigame is not
    /// played: its success is called directly.
    /// </summary>
    private void CookAPie()
    {
        Collect(Items.Apple * 2);
        Island.BuildingInteractables[1].InstantBuild();
        Step(2);
        Island.CookingPotInteractable!.MinigameSuccessAnimation();
    }

    private void OpenTheFreeChest()
    {
        Collect(Items.Wood * 10);
        Game.Hub.Shop.TryReset();
        UI.ShopNate.Show();
        Tap(UI.ShopNate.GetComponentsInChildren<UIShopNateItem>().First().GetComponentInChildren<Button>()!);
        // Forty rounds of 0.3 seconds give the chest at least 12 seconds, with a tap in each to
        // move its reveal along.
        for (var i = 0; i < 40; i++)
        {
            Advance(0.3f);
            Input.Tap(Vector2.One);
        }
    }
}

/*
 * Carries out upgrades, deliveries, hires, shop visits and quest claims in the village, then looks
 * for the matching text among the events that PublisherLog has gathered. Badges are read from the
 * running game, and the starting profile's are cleared first, so that one found later was lit
 * during the test. Gold is reported as a sink when spent and as a source when earned, with the
 * amount and the reason in the same line.
 */
namespace Tidehaven.Tests;

/// <summary>What the player does in the village reaches analytics and the badges, from the screen where it is done.</summary>
public sealed class HubReportTests : HubTest
{
    private readonly PublisherLog _publisher;

    // Only once the world runs: a kit made before it would be kept, changes and all, for every later run.
    public HubReportTests() => _publisher = new();

    private IEnumerable<string> Reports => _publisher.Events;

    public override void Dispose()
    {
        // The log is released before the base class takes down the world it listened to.
        _publisher.Dispose();
        base.Dispose();
    }

    [Fact]
    public void An_upgrade_a_delivery_and_a_hire_are_reported_with_where_the_gold_went()
    {
        StartOnHub(profile =>
        {
            profile.Hub.Recruitment.CurrentVisitorData = Cast.Mark;
            var houses = profile.Hub.Housing.HousingBuildings[0];
            // An extra house gives the visitor a free room, without which the hire later in this
            // test could not happen. Save packs the placement into the bytes that are loaded.
            houses.RegisterBuildingInfo(HubBuildings.House, new(-26, 33, default));
            houses.Save();
            profile.ActiveNotificationBadges.Clear();
        });
        var order = Game.Hub.OrderBoard.Order;
        // The 300 gold is the price of the pickaxe upgrade, and the goods cover that upgrade and
        // the order together.
        Give([Items.Gold * 300, Tools.Pickaxe.ItemsToUpgrade[0], .. order.ItemsToCollect.Select(row => row.Data * row.Count)]);
        // Counted before the upgrade, yet still right after it: the pickaxe goes from rank 1 to 2,
        // so the number of tools at rank 1 or above does not change.
        var toolsAtRankOne = Inventory.Tools.Count(row => row.UpgradeRank >= 1);

        Use(Site(HubBuildings.Laboratory));
        UI.Laboratory.TryGetPanelByName(Tools.Pickaxe.DisplayedName, out var pickaxe);
        Tap(pickaxe.UpgradeButton.Button);
        Advance(3f);
        Assert.Contains("design ToolUpgraded:TOOL.Pickaxe:2", Reports);
        Assert.Contains($"design Checkpoint:ToolsUpgraded:Chapter_0:{toolsAtRankOne}:Day_-1", Reports);
        Assert.Contains("resource Sink 300 Coin Upgrade ToolUpgrade:Hub", Reports);
        Close(UI.Laboratory);

        StepOnto(Entity.FindObject<OrderBoardInteractable>()!.Trigger.Transform.Position);
        Tap("Deliver");
        Advance(2f);
        Assert.Contains("design TownHall:Completed", Reports);
        Assert.Contains($"resource Source {order.GoldReward} Coin Quest OrderQuest:Hub", Reports);
        Close(UI.OrderBoard);

        Give(Items.Gold * Cast.Mark.Cost);
        Flags.CutsceneHubShop = false;
        StepOnto(Village.RecruitmentInteractable.Transform.Position + 1.6f * Vector3.Back);
        AdvanceUntil(() => UI.UIRecruitment.Enabled);
        // No line here taps the buy button; playing along is what completes the hire.
        PlayAlongUntil(Cutscene.CanStart);
        Assert.Contains("design Crewmate:Unlocked:CREW.Mark", Reports);
        Assert.Contains($"resource Sink {Cast.Mark.Cost} Coin Crew Recruitment:Hub", Reports);
        Assert.True(Game.ActiveNotificationBadges.Contains(UINotificationBadge.GetCrewmateKeyPath(Cast.Mark), NotificationBadgeType.Dot));
    }

    [Fact]
    public void The_shops_dots_light_when_it_renews_and_clear_when_its_offers_are_seen_and_its_free_chest_taken()
    {
        StartOnHub(profile =>
        {
            profile.ActiveNotificationBadges.Clear();
            profile.GameStats.ItemsCollected.Add(Items.Wood, 10);
        });
        Advance(6f);
        Assert.True(Game.ActiveNotificationBadges.Contains(UINotificationBadge.GetShopDailyKeyPath(), NotificationBadgeType.Dot));
        Assert.True(Game.ActiveNotificationBadges.Contains(UINotificationBadge.GetShopFreeChestKeyPath(), NotificationBadgeType.Dot));

        Use(Village._shopBuilding);
        Advance(1.5f);
        // Seeing the offers is enough to clear their dot, but the chest's must stay lit until the
        // chest is taken.
        Assert.False(Game.ActiveNotificationBadges.Contains("Shop/Daily"));
        Assert.True(Game.ActiveNotificationBadges.Contains("Shop/SmallChest"));

        Tap(UI.ShopNate.FreeChestItem._buyButton);
        PlayAlongUntil(() => UI.ShopNate.IsShown);
        // With both reasons gone, the shop's own path must be clear as well.
        Assert.False(Game.ActiveNotificationBadges.Contains("Shop"));
        // The slot's index starts at zero and the reported chest number at one.
        Assert.Contains($"design Shop:ChestOpened:Chest_{UI.ShopNate.FreeChestItem.Index + 1}", Reports);
    }

    [Fact]
    public void A_done_daily_quest_lights_its_dot_until_it_is_claimed_and_the_claim_is_reported()
    {
        StartOnHub(profile => profile.ActiveNotificationBadges.Clear());
        var daily = Game.Hub.Quests.DailyQuests[0];
        // Swaps the quest's objective for a known one, spending 100 gold for a reward of 25, so
        // that the amounts below are certain. The old objective is cleared before the new one is
        // generated and started.
        daily.ClearObjective();
        daily.Generate(new QuestSpendGoldObjective(100), 25);
        daily.Start();
        var path = UINotificationBadge.GetQuestDailyQuestKeyPath(QuestObjective.Type.Spend);

        Give(Items.Gold * 100);
        // Holding the gold is not enough; removing exactly 100 is what fulfils the objective.
        Inventory.RemoveGold(100);
        // The badge follows the quest with a delay, hence a wait of just over a second here and
        // again after the claim.
        Advance(1.1f);
        Assert.True(Game.ActiveNotificationBadges.Contains(path, NotificationBadgeType.Dot));

        UI.Quests.Show();
        var page = UI.Quests.UIDailyQuest;
        page.ClaimNormal(page._uiDailyQuestSlots.Single(slot => slot.DailyQuest == daily));
        Advance(1.1f);
        Assert.False(Game.ActiveNotificationBadges.Contains(path));
        Assert.Contains("design QuestCompleted:DailyQuest:Spend", Reports);
        Assert.Contains("resource Source 25 Coin Quest DailyQuest:Hub", Reports);
    }
}

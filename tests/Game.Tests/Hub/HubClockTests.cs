/*
 * Starts timers on the hub and moves time to just before and just after they end. Restart passes
 * time with the game closed, Minimise passes it with the game in the background, and Advance plays
 * through it. The accessors for the shop, board, town hall and joinery look their object up on
 * each use, so they can be read again after a restart. Amounts handed out with Give are chosen so
 * that a second payment or a lost craft would show in what is left.
 */
namespace Tidehaven.Tests;

/// <summary>Everything on the hub that renews or finishes with time, the time that the game is closed included.</summary>
public sealed class HubClockTests : HubTest
{
    private static readonly ItemData[] SixGoods = [Items.Wood, Items.Rock, Items.Leaves, Items.Plank, Items.Rope, Items.StoneBlock];

    private static Shop Shop => Game.Hub.Shop;
    private static OrderBoard Board => Game.Hub.OrderBoard;
    private static TownHallUpgrader TownHall => Village.TownHallUpgrader;
    private static FactoryHub Joinery => Village.HubFactories.Single(factory => factory.Data == HubBuildings.Joinery);

    [Fact]
    public void Daily_offers_are_kept_for_eight_hours_and_a_video_does_not_earn_another()
    {
        StartOnHub();
        // Gems, the crowbar and leaves are handed over as well, but none of them may turn up among
        // the offers.
        Give([.. SixGoods.Select(item => item * 1), Items.Gem * 5, Items.Crowbar * 1, Items.Beam * 1]);
        Shop.ResetDailyShop();
        Shop.DailyShopRefreshAdAvailable = false;
        var offers = Offers();
        Assert.All(Profile.Hub.Shop.DailyShopItems!, offer =>
        {
            var item = offer!.ItemData.Data!;
            Assert.Contains(item, SixGoods.Append(Items.Beam).Except([Items.Leaves]));
            // Raw goods come in 500 to 1500 and made goods in 250 to 750, both in steps of 50. The
            // cost has no discount: 500 of an item worth 2 coins would cost 1000.
            Assert.InRange(offer.Count, item is RawItemData ? 500 : 250, item is RawItemData ? 1500 : 750);
            Assert.Equal((0, item.CoinValue * offer.Count), (offer.Count % 50, offer.Cost));
        });

        // The first jump stops at 7.9 hours, when the offers must be unchanged. The next 0.2 hours
        // bring the total to 8.1, past the limit.
        Restart(TimeSpan.FromHours(7.9));
        Assert.Equal(offers, Offers());
        Assert.False(Shop.DailyShopRefreshAdAvailable);

        Restart(TimeSpan.FromHours(0.2));
        Assert.NotEqual(offers, Offers());
        Assert.True(Shop.DailyShopRefreshAdAvailable);

        // The offers are compared as text because a restart loads them again, and the comparison
        // should rest on their contents.
        static string Offers() => SaveJson.Serialize(Profile.Hub.Shop.DailyShopItems!);
    }

    [Fact]
    public void Shop_chests_come_back_at_midnight()
    {
        StartOnHub();
        // Uses up today's reset first, so that it cannot overwrite the claimed state set on the
        // next line.
        Shop.TryReset();
        (Shop.FreeChestClaimed, Shop.RVChestCount) = (true, 0);

        // Lands one minute before midnight UTC. The two minutes after that pass in the background,
        // so the new day has to be noticed without a reload.
        Restart(Clock.UtcNow.Date.AddDays(1) - Clock.UtcNow - TimeSpan.FromMinutes(1));
        Assert.Equal((true, 0), (Shop.FreeChestClaimed, Shop.RVChestCount));

        Minimise(TimeSpan.FromMinutes(2));
        Assert.Equal((false, 2), (Shop.FreeChestClaimed, Shop.RVChestCount));
    }

    [Fact]
    public void An_order_is_paid_once_and_renewed_four_hours_after_its_delivery()
    {
        StartOnHub();
        Advance(5f);
        var order = Board.Order;
        // Nothing has been gathered yet, so this claim must have no effect.
        order.Claim();
        Assert.False(order.IsClaimed);

        // Twice the goods are given so that a second claim could be paid for. Half must be left
        // after two claims, along with a single reward.
        Give([.. order.ItemsToCollect.Select(row => row.Data * (2 * row.Count))]);
        order.Claim();
        order.Claim();
        Assert.Equal((order.GoldReward, order.GemReward), (Inventory.Gold, Inventory.Gem));
        Assert.All(order.ItemsToCollect.ToList(), row => Assert.Equal(row.Count, Held(row.Data)));
        Assert.Equal(14400f, Board.TimeLeftToReset);

        Board.RefreshAdAvailable = false;
        // Leaves 10 of the 14400 seconds, which the 11-second limit below covers with one to
        // spare.
        Restart(TimeSpan.FromSeconds(14390));
        Assert.True(Board.Order.IsClaimed);
        AdvanceUntil(() => !Board.Order.IsClaimed, 11f);
        Assert.True(Board.RefreshAdAvailable);
    }

    [Fact]
    public void An_order_asks_first_for_what_the_player_is_richest_in_even_when_it_has_no_cap()
    {
        var pearl =
            new RawItemData { Name = "Pearl", _coinValue = 10, _baseMaxCount = 0, _type = ItemType.RawMaterial, _icon = Items.Rock.Icon };
        // The item has to join the scene's list before the hub starts.
        AdjustScene = scene => scene.GetComponentInChildren<GameResources>(true)!._itemDatas.Add(pearl);
        StartOnHub();
        // The pearl must be asked for first although 900 leaves are held, so the order cannot rest
        // on the number held alone. The quantity asked stays near the 20 in hand.
        Give(Items.Wood * 30, Items.Leaves * 900, pearl * 20);

        Board.Reset();

        var rows = Board.Order.ItemsToCollect;
        Assert.Equal(3, rows.Count);
        Assert.Same(pearl, rows[0].Data);
        Assert.InRange(rows[0].Count, 15, 25);
    }

    [Fact]
    public void A_town_hall_upgrade_runs_on_while_away_and_raises_the_factories_that_stand()
    {
        StartOnHub(inRuins: HubBuildings.Foundry);
        BeginUpgrade();
        Assert.Equal(1, Village.CurrentBuildingConstructionCount);

        // The time closed and the time in the background add up to 110 seconds and leave about
        // ten. Seven more must not finish the upgrade, and the four after that must.
        Restart(TimeSpan.FromSeconds(100));
        Minimise(TimeSpan.FromSeconds(10));
        Assert.InRange(TownHall.UpgradeTimeLeft, 8f, 10.5f);
        Advance(7f);
        Assert.Equal(1, TownHall.Rank);
        Advance(4f);

        Assert.Equal(
            (2, 2, 1, -1), (TownHall.Rank, Joinery.Data.UpgradeRank, HubBuildings.Shop.UpgradeRank, HubBuildings.Foundry.UpgradeRank));
        // The foundry was in ruins during the upgrade and stayed at -1. Once built, it has to join
        // at the town hall's rank.
        Site(HubBuildings.Foundry).InstantBuild();
        Assert.Equal(2, HubBuildings.Foundry.UpgradeRank);
    }

    [Fact]
    public void An_upgrade_resumes_after_the_clock_was_set_back_and_gems_finish_it()
    {
        StartOnHub();
        BeginUpgrade();
        Give(Items.Gem * 5);

        // A clock set back must not lengthen the wait: one gem still finishes it, and the second
        // click must take nothing from the four left.
        Restart(TimeSpan.FromHours(-1));
        TownHall.OnClickGemButton();
        TownHall.OnClickGemButton();
        Step(2);

        Assert.Equal((2, 4), (TownHall.Rank, Inventory.Gem));
    }

    /// <summary>
    /// A started block counts in full: 300 seconds fill one, while 301 begin a second and cost two
    /// gems.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1)]
    [InlineData(300f, 1)]
    [InlineData(301f, 2)]
    [InlineData(3600f, 12)]
    public void Skipping_costs_a_gem_per_started_five_minutes(float secondsLeft, int gems) =>
        Assert.Equal(gems, HubPrices.GemsToSkip(secondsLeft));

    [Fact]
    public void A_craft_queue_carries_time_away_over_from_craft_to_craft_wherever_the_player_is()
    {
        UseIsland("01.04");
        StartOnHub();
        // Nine planks pay for three beams at three each.
        Give(Items.Plank * 9);
        for (var i = 0; i < 3; i++)
            Joinery.StartCraftingItem(Items.Beam);
        TravelTo("01.04");

        // Exactly two crafts' time passes away from the hub. The third must start when the second
        // ends, so one more duration completes it.
        Restart(TimeSpan.FromSeconds(2 * Items.Beam.Duration));
        Assert.Equal((2, 0), (Held(Items.Beam), Held(Items.Plank)));

        Advance(Items.Beam.Duration);
        Assert.Equal(3, Held(Items.Beam));
    }

    [Fact]
    public void A_craft_that_the_player_cannot_carry_is_not_reported()
    {
        StartOnHub();
        // One beam short of the limit, so the first craft fills the last place and the second has
        // nowhere to go. It must still leave the queue, but not enter the report.
        Give(Items.Plank * 6, Items.Beam * (Items.Beam.ActualMaxCount - 1));
        Joinery.StartCraftingItem(Items.Beam).TimeLeft = 0f;
        Step();
        var report = SaveJson.Serialize(Profile.CraftReport);

        Joinery.StartCraftingItem(Items.Beam).TimeLeft = 0f;
        Step();

        Assert.Empty(Joinery.CraftsInProgress);
        Assert.Contains(Items.Beam.Id, report);
        Assert.Equal(report, SaveJson.Serialize(Profile.CraftReport));
    }

    [Fact]
    public void A_visitor_waits_a_day_and_one_won_as_a_reward_is_free()
    {
        StartOnHub(profile => profile.Hub.Recruitment.TimeLeft = 3f);
        // The timer starts with 3 seconds, yet the visitor must be absent after 4 and present
        // after 6.
        Advance(4f);
        Assert.Null(Village.RecruitmentInteractable.CurrentVisitorData);
        Advance(2f);
        var visitor = Village.RecruitmentInteractable.CurrentVisitorData!;
        AdvanceUntil(Cutscene.CanStart, 20f);

        Restart(TimeSpan.FromHours(23));
        Advance(3f);
        Assert.Same(visitor, Village.RecruitmentInteractable.CurrentVisitorData);
        // A day is 86400 seconds; 23 hours away leave 3600, less the few seconds played.
        Assert.InRange(Profile.Hub.Recruitment.TimeLeft, 3570f, 3600f);

        Give(Items.Gold * 50);
        var opening = UI.Rewards.BeginOpen(new(ChestType.NoChest, crewmates: [visitor]));
        PlayAlongUntil(() => !opening.IsRunning);
        Assert.Equal((true, 50), (visitor.IsResident, Inventory.Gold));
    }

    /// <summary>
    /// Tries first with nothing in hand, which must not start the upgrade, then with exactly what
    /// the step needs. The plank count of zero confirms that the price was taken.
    /// </summary>
    private static void BeginUpgrade()
    {
        TownHall.CollectItems();
        Assert.False(TownHall.UpgradeInProgress);
        Give([.. TownHall.UpgradeStep.ItemsNeeded]);
        TownHall.CollectItems();
        Assert.Equal(0, Held(Items.Plank));
    }
}

/*
 * Buys from the gem shop, the timed packs and the counter with its daily offers and chests, and
 * checks that each purchase is charged and delivered exactly once. Tests set the balance first,
 * open the shop, tap the offer twice and advance past the payout before comparing gold, gems and
 * items. Offers that depend on the time of day are moved along by shifting the game's clock or by
 * minimising the game. OfferPack prepares the pack tests by registering a pack with a chosen time
 * left.
 */
namespace Tidehaven.Tests;

public sealed class ShopTests : ScreenTest
{
    private static UIShopNate Counter => UI.ShopNate;
    private static IAPPackData Pack => Packs.All[0];

    /// <summary>
    /// The offer trades 5 gems for 500 gold. 4 gems are one short, 5 are just enough, and 12 would
    /// pay for two, so only that case shows that the second tap does not buy again.
    /// </summary>
    [Theory]
    [InlineData(4, 4, 0, false)]
    [InlineData(5, 0, 500, true)]
    [InlineData(12, 7, 500, true)]
    public void Gold_offer_sells_once_to_a_double_tap_and_only_with_the_gems(int gems, int gemsLeft, int gold, bool endsOnGold)
    {
        StartOnLawn(profile => profile.Player.Gem = gems);
        UI.GoldCoin.Shop();
        Advance(0.5f);
        DoubleTap(UI.Shop.GetComponentInChildren<UIShopProductCoin>()!.BuyButton);
        Advance(4f);

        Assert.Equal((gemsLeft, gold), (Inventory.Gem, Inventory.Gold));
        // A refused purchase leaves the shop on its gem section, where the missing gems can be
        // bought, while a sale stays on gold.
        Assert.Equal((true, endsOnGold, !endsOnGold), (UI.Shop.Enabled, UI.Shop._coin.ActiveSelf, UI.Shop._gem.ActiveSelf));
        Close(UI.Shop);
        AssertPlayerHasControl();
    }

    [Fact]
    public void Pack_shows_its_whole_hours_everywhere_and_is_claimed_once()
    {
        OfferPack(TimeSpan.FromHours(26));
        var slot = UI.CurrentPacks._currentPack1;
        // Hours run past 24 instead of turning into days, and the shop row and the popup must show
        // the same text as the HUD slot.
        Assert.Equal("26h 0m", slot._timer.Text);

        Open(UI.Shop);
        var row = UI.Shop.GetComponentInChildren<UIShopPack>()!;
        Assert.Equal(("26h 0m", "20"), (row._timer.Text, row.RewardText.Text));
        Open(row.BuyButton);

        // The popup must be the only active menu, so the shop has to be gone by the time it is up.
        var popup = Assert.IsType<UIPackPopup>(Assert.Single(UI.ActiveMenus));
        Assert.Equal("26h 0m", popup._timer.Text);
        DoubleTap(Captioned(popup, "Claim"));
        Advance(8f);

        Assert.Equal((500, 20, false), (Inventory.Gold, Inventory.Gem, slot.Object.ActiveSelf));
        AssertPlayerHasControl();
    }

    [Fact]
    public void Pack_that_times_out_leaves_the_hud()
    {
        // Three seconds outlast opening and closing the popup, so the pack runs out on the HUD
        // during the long wait below.
        OfferPack(TimeSpan.FromSeconds(3));
        Open(UI.CurrentPacks._currentPack1._button);
        Tap(CloseButton(UI.ActiveMenus.Single()));
        Advance(10f);

        Assert.Null(UI.CurrentPacks._currentPack1.Data);
        AssertPlayerHasControl();
    }

    [Fact]
    public void Animated_pack_panel_frees_the_player_when_its_popup_is_closed_under_it()
    {
        StartOnLawn();
        // Works on a clone, so the panel added here does not end up in the pack's own popup.
        var template = Entity.Clone(Pack.UIPopup);
        var holder = template.AddNode("Panel");
        holder.Attach<UIPack>(panel => (panel._fade, panel._pack, panel._cross, panel._starsVFXGameobject) =
            (holder.Grouped(), holder.AddNode("Card"), holder.AddNode("Cross").Object, holder.AddNode("Stars").Object));
        var popup = Entity.Instantiate(template, UI.ScreenSpaceTransform).GetComponent<UIPackPopup>()!;
        Advance(1f);
        // The panel takes movement away while it plays. Closing the popup cuts that short, so the
        // lock has to be released without the animation reaching its end.
        Assert.True(Player.DisableMoveInput);

        Tap(popup._closeButton);
        AssertPlayerHasControl();
    }

    /// <summary>
    /// The number is the gold left over after the price: -1 is one coin short, 0 pays exactly and
    /// leaves nothing.
    /// </summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    public void Daily_offer_sells_once_and_only_for_its_whole_price(int spare, bool isSold)
    {
        StartOnLawn();
        Give(Items.Wood * 1);
        Open(Counter);
        var offer = Assert.Single(Counter._dailyShopItems, slot => slot.Object.ActiveSelf);
        Inventory.AddGold(offer._costCount + spare);
        // The gold arrives after the counter has opened, so the price needs a refresh before its
        // colour can tell whether it is affordable.
        Counter.Refresh();
        Assert.Equal(isSold ? Color.Black : Color.Red, offer.PriceText.Color);

        Tap(Middle(offer));
        Tap(Middle(offer));
        Advance(4f);
        // Sold: no gold left, and the reward on top of the one wood given at the start. Refused:
        // both amounts are unchanged.
        Assert.Equal(isSold ? (0, 1 + offer._rewardCount) : (offer._costCount - 1, 1), (Inventory.Gold, Held(Items.Wood)));
        Assert.Equal(isSold, offer._sold!.ActiveSelf);
        Close(Counter);
        AssertPlayerHasControl();
    }

    [Fact]
    public void Free_chest_opens_once_a_day_and_counts_down_in_whole_hours()
    {
        // One second past midnight UTC, so the waits in this test stay within the same day until
        // the clock is moved on purpose.
        RestartWorld(change: options => options with { StartTime = new DateTime(2030, 1, 8, 0, 0, 1, DateTimeKind.Utc) });
        StartOnLawn();
        Give(Items.Wood * 1);
        var opened = new List<bool>();
        UIShopNateItem.ChestOpened += opened.Add;
        Open(Counter);

        DoubleTap(Counter.FreeChestItem._buyButton);
        AdvanceUntil(() => Counter.Enabled, 15f);
        Advance(0.5f);
        // Another tap after the chest has been opened. The list must still hold a single entry, so
        // neither this nor the double tap opened a second one.
        Tap(Middle(Counter.FreeChestItem));
        Assert.Equal([true], opened);
        Assert.Equal("24h 0m", Counter.FreeChestItem._nextAvailableValueText!.Text);

        Minimise(TimeSpan.FromHours(24));
        Assert.True(Counter.FreeChestItem._buyButton.Interactable);
    }

    [Fact]
    public void Videos_buy_two_chests_a_day_and_one_renewal_of_the_offers()
    {
        StartOnLawn();
        Give(Items.Wood * 1);
        Open(Counter);
        var chest = Counter._chestItems.Single(offer => offer.CostCur == UIShopNateItem.CostCurrency.Other);
        // The number in front is how many videos are left today, and it falls by one for each
        // chest.
        foreach (var price in (string[])["2: Free", "1: Free"])
        {
            Assert.Equal(price, chest.PriceText.Text);
            DoubleTap(chest._buyButton);
            // Waits for the counter to go away first. Otherwise the next wait would be met at
            // once, before the chest had opened.
            AdvanceUntil(() => !Counter.Enabled);
            AdvanceUntil(() => Counter.Enabled, 20f);
        }

        Assert.Equal(("0: Free", false), (chest.PriceText.Text, chest._buyButton.Interactable));

        Clock.Offset += TimeSpan.FromHours(1);
        var renewal = Counter._dailyShopRefreshButton.GetComponent<Button>()!;
        // Scrolls the counter so that the renewal button can be reached by the tap.
        Drag(Screen.Size * new Vector2(0.5f, 0.3f), Screen.Size * new Vector2(0.5f, 0.8f));
        Advance(2f);
        Tap(renewal);
        Advance(2f);
        Assert.Equal(("Next: 8h 0min", false), (Counter._dailyShopResetText.Text, renewal.Interactable));
    }

    /// <summary>
    /// The same width with a short and a tall screen, as the highlighted controls must be reachable
    /// by a tap in both layouts.
    /// </summary>
    [Theory]
    [InlineData(960)]
    [InlineData(1260)]
    public void Both_shop_tutorials_can_be_followed_and_the_first_chest_holds_the_welcome_gift(int height)
    {
        World.ScreenSize = new(540, height);
        // Marks both tutorials as not yet seen, so that they start when the counter is shown.
        StartOnLawn(profile => profile.TutorialProgression.UIShop01 = profile.TutorialProgression.UIShop02 = false);
        Give(Items.Wood * 1, Items.Rock * 1, Items.Berry * 1, Items.Plank * 1);
        Counter.Show();

        Follow(Counter._tutorialInteractive);
        Follow(Counter._tutorialInteractive2);
        // One wood was given above, so the tutorials leave a gain of 30 wood and 100 gold.
        Assert.Equal((100, 31), (Inventory.Gold, Held(Items.Wood)));
        AssertPlayerHasControl();
    }

    /// <summary>
    /// The order matters: the game must be running before a pack can be registered, and the timer
    /// is set before the refresh so that the HUD slot shows the chosen time. Index 0 relies on no
    /// other pack having been registered.
    /// </summary>
    private void OfferPack(TimeSpan left)
    {
        StartOnLawn();
        Game.IAPPacks.Register(Pack);
        Game.IAPPacks.RegisterPacks[0].Timer = (float)left.TotalSeconds;
        UI.CurrentPacks.Refresh();
    }
}

/*
 * Opens the screens where a player would, by walking to a building, board or dock, and then works
 * their buttons. Checks cover what the player holds as well as what the screen displays. Several
 * tests repeat a tap, or call the method behind a disabled button, to see that nothing is paid or
 * given twice. Many end in AssertClosesCleanly, because a screen that closes badly would leave the
 * village unusable.
 */
namespace Tidehaven.Tests;

/// <summary>The screens of the hub's buildings, opened at their doors and worked by pointer.</summary>
public sealed class HubScreenTests : HubTest
{
    /// <summary>
    /// Searches the current rows on each call, so a test never holds on to a row from before the
    /// screen changed. It fails if the recipe is missing or listed twice.
    /// </summary>
    private static UIFactoryItem Recipe(MadeItemData item) => UI.Factory.Recipes.Single(row => row.Data == item);

    [Fact]
    public void A_factory_crafts_only_what_is_learnt_and_paid_for_and_refunds_a_cancelled_craft()
    {
        StartOnHub();
        // Pinewood is supplied so that the pine board is blocked by its rank and not by its
        // materials. The planks pay for two beams at three each and leave one.
        Give(Items.Plank * 7, Items.Pinewood * 10);
        Use(Site(HubBuildings.Joinery));
        var queue = UI.Factory.CurrentFactoryHub!.CraftsInProgress;
        Assert.Equal((2, false), (Recipe(Items.PineBoard).Rank, Recipe(Items.PineBoard).Button.Interactable));

        Tap(Recipe(Items.Beam).Button);
        Tap(Recipe(Items.Beam).Button);
        // Called directly because the button is disabled by now; with one plank left, the queue
        // must stay at two.
        UI.Factory.Craft(Items.Beam);
        Assert.Equal((2, 1, false), (queue.Count, Held(Items.Plank), Recipe(Items.Beam).Button.Interactable));

        Tap(UI.Factory.UISelectedFactoryItem._interactionButton);
        Tap(UI.GetComponentInChildren<UIMenuPopupUIFactory>()!._confirmButton);
        AdvanceUntil(() => UI.Factory.Enabled);
        // The cancelled craft gives back its three planks, 1 + 3 = 4, so a beam can be afforded
        // again.
        Assert.Equal((1, 4, true), (queue.Count, Held(Items.Plank), Recipe(Items.Beam).Button.Interactable));

        Give(Items.Gem * 3);
        Tap(UI.Factory.UISelectedFactoryItem._skipButton!);
        // The tap has already finished the last craft. This second skip finds nothing to hurry and
        // must not take another gem, leaving two of three.
        UI.Factory.UISelectedFactoryItem.SkipTime();
        Assert.Equal((1, 2), (Held(Items.Beam), Inventory.Gem));
        Assert.Null(UI.Factory.UISelectedFactoryItem.CraftInProgress);
        AssertClosesCleanly(UI.Factory);
    }

    [Fact]
    public void A_factory_queues_five_crafts_at_most()
    {
        StartOnHub();
        Give(Items.Plank * 30);
        Use(Site(HubBuildings.Joinery));

        // Thirty planks would pay for ten beams, so the sixth tap is stopped by the queue's limit
        // and not by the price: 30 - 5 * 3 = 15.
        for (var i = 0; i < 6; i++)
            Tap(Recipe(Items.Beam).Button);

        Assert.Equal(15, Held(Items.Plank));
    }

    /// <summary>
    /// Below an hour the text gives minutes and seconds, above it hours and minutes. Hours run on
    /// past a day: 90000 / 3600 = 25.
    /// </summary>
    [Theory]
    [InlineData(90, "1m 30s")]
    [InlineData(3900, "1h 5min")]
    [InlineData(90000, "25h 0min")]
    public void Craft_times_count_whole_days_as_hours(int seconds, string text) => Assert.Equal(text, UIFactory.FormatDuration(seconds));

    [Fact]
    public void The_shop_opens_at_its_door_and_sells_a_daily_offer_once_to_a_double_tap()
    {
        StartOnHub();
        Give(Items.Wood * 1);
        Use(Site(HubBuildings.Shop));
        var screen = UI.ShopNate;
        AdvanceUntil(() => screen.Enabled);
        var offer = screen._dailyShopItems.First(slot => slot.Object.ActiveSelf);
        // Item, price and count are read before the purchase, since the slot may show something
        // else afterwards.
        var (item, price, count) = (offer._rewardItemData!, offer._costCount, offer._rewardCount);
        Give(Items.Gold * price);
        // The gold arrived while the screen was open, so the screen is refreshed to take it into
        // account.
        screen.Refresh();
        var held = Held(item);

        Tap(offer._buyButton);
        // The second tap aims at the place on screen and not at the button, because the button may
        // no longer accept a press. Whatever is there now receives it.
        Tap(offer._buyButton.RectTransform.WorldCenter.XY);
        AdvanceUntil(() => screen.Enabled, 15f);

        Assert.Equal((0, held + count, true), (Inventory.Gold, Held(item), offer._sold!.ActiveSelf));
        Tap("Close");
        AdvanceUntil(() => !screen.IsShown);
        Assert.True(Cutscene.CanStart() && Camera.Main!.Enabled && Body.FX.IsVisible);
    }

    [Fact]
    public void The_laboratory_upgrades_once_per_tap_and_lists_only_what_is_owned()
    {
        StartOnHub();
        // Owning a skin must not count as owning the tool, so the paraglider has to stay off the
        // list.
        Inventory.TryAddSkin(Tools.Paraglider.RankSkins[0], false);
        // There is enough for two upgrades, so a double tap could buy both. The remaining 700 gold
        // shows that 300 was paid once.
        Give(Items.Gold * 1000, Tools.Pickaxe.ItemsToUpgrade[0], Tools.Pickaxe.ItemsToUpgrade[1]);
        Use(Site(HubBuildings.Laboratory));
        Assert.False(UI.Laboratory.TryGetPanelByName(Tools.Paraglider.DisplayedName, out _));
        Assert.True(UI.Laboratory.TryGetPanelByName(Tools.Pickaxe.DisplayedName, out var pickaxe));

        Tap(pickaxe.UpgradeButton.Button);
        Tap(pickaxe.UpgradeButton.RectTransform.WorldCenter.XY);
        Advance(5f);

        Assert.Equal((2, 700, "2"), (Tools.Pickaxe.UpgradeRank, Inventory.Gold, pickaxe._rankText.Text));
        // The upgrade's own menu lies over the laboratory and has to be dismissed before the
        // screen can be closed.
        Tap(UI.Laboratory.UiLaboratoryUpgradeMenu.GetComponentInChildren<Button>()!);
        AssertClosesCleanly(UI.Laboratory);
    }

    [Fact]
    public void The_laboratory_tutorial_is_finished_by_following_its_highlight_through_both_tabs()
    {
        StartOnHub(profile => profile.TutorialProgression.UILaboratory01 = false);
        // The second tab needs a building of the player's own to upgrade, or the tutorial could
        // not be completed.
        Inventory.AddExpeditionBuilding(IslandBuildings.Storages);
        Give(Items.Gold * 5000, Tools.Pickaxe.ItemsToUpgrade[0], IslandBuildings.Storages.ItemsToUpgrade[0]);
        Use(Site(HubBuildings.Laboratory));
        var tutorial = UI.Laboratory._tutorialInteractive;

        // Follows whichever step is active and taps its target, checking again every 0.3 seconds;
        // between steps there may be none. The deadline uses unscaled time, so it still arrives if
        // the game is paused, and it keeps a stuck tutorial from looping forever.
        for (var deadline = Time.UnscaledNow + 30f; !tutorial.IsDone; Advance(0.3f))
        {
            Assert.True(Time.UnscaledNow < deadline && tutorial.Object.ActiveSelf, "The laboratory tutorial did not come to its end.");
            if (tutorial.Steps.FirstOrDefault(step => step.Object.ActiveSelf) is { } step)
                Tap(step.Target!.WorldCenter.XY);
        }

        Advance(3f);
        Assert.Equal((2, 2), (Tools.Pickaxe.UpgradeRank, IslandBuildings.Storages.UpgradeRank));
        Tap(UI.Laboratory.UiLaboratoryUpgradeMenu.GetComponentInChildren<Button>()!);
        AssertClosesCleanly(UI.Laboratory);
    }

    [Fact]
    public void The_town_hall_shows_what_is_lacking_and_then_offers_its_new_look()
    {
        StartOnHub();
        var (hall, screen) = (Site(HubBuildings.TownHall), UI.TownHallUpgrader);
        Give(Items.Plank * 31);
        Use(hall, "Info");
        // Green marks a need that is met, 31 of 30, and red one that is not, 0 of 20. A single
        // shortfall is enough to disable the upgrade.
        Assert.Equal(
            ["<color=#22AA00FF>31</color>/30", "<color=#FF4C4CFF>0</color>/20"],
            screen._uiItemsNeeded.Take(2).Select(row => row.CountText.Text));
        Assert.False(screen._upgradeButton.interactable);
        AssertClosesCleanly(screen);

        // The full price is added to the 31 planks already held, so exactly 31 must remain once
        // the upgrade has been paid for.
        Give([.. Village.TownHallUpgrader.UpgradeStep.ItemsNeeded]);
        Tap("Info");
        Tap("Upgrade");
        Assert.Equal(31, Held(Items.Plank));
        // Five minutes are more than the upgrade takes. What it plays on the return is then waited
        // out before the hall's buttons are used.
        Minimise(TimeSpan.FromMinutes(5));
        Advance(1f);
        AdvanceUntil(Cutscene.CanStart, 60f);
        Advance(2f);

        Assert.NotNull(Pressable("Info"));
        Tap("Customize");
        var looks = UI.UIBuildingCustomization.GetComponentsInChildren<UIBuildingCustomizationItem>();
        Assert.Equal(2, looks.Count());
        Tap(looks.First().Button);
        AssertClosesCleanly(UI.UIBuildingCustomization);
        Restart();
        // The first look is that of the lower rank. The choice has to be saved, or the restart
        // would bring back another.
        Assert.Same(HubBuildings.TownHall.RankSkins[0], HubBuildings.TownHall.HubBuildingSkinInstantiator!.CurrentSkinData);
    }

    [Fact]
    public void The_order_board_takes_a_delivery_and_a_video_brings_one_new_order()
    {
        StartOnHub();
        var (screen, order) = (UI.OrderBoard, Game.Hub.OrderBoard.Order);
        Give([.. order.ItemsToCollect.Select(row => row.Data * row.Count)]);
        StepOnto(Entity.FindObject<OrderBoardInteractable>()!.Trigger.Transform.Position);

        Tap("Deliver");
        Assert.True(screen._noOrderView.ActiveInHierarchy);
        Assert.Equal(order.GoldReward, Inventory.Gold);

        Tap("New order");
        // The same order object is filled anew, so its claimed state turning false is the sign
        // that the new order has come.
        AdvanceUntil(() => !order.IsClaimed);
        Assert.True(screen._rewardCountTxt.Object.ActiveInHierarchy);
        // The video can be used once, and the goods went with the first delivery, so neither
        // button may work now. The timer starts again from four hours.
        Assert.False(screen._refreshButton.IsInteractable || screen._deliverButton.interactable);
        Assert.Equal("4h 0m", screen._timerOrderBoard.Text);
        AssertClosesCleanly(screen);
    }

    /// <summary>
    /// The cases are no room with enough gold, a room with one coin too few, and both conditions
    /// met.
    /// </summary>
    [Theory]
    [InlineData(false, 0, false)]
    [InlineData(true, -1, false)]
    [InlineData(true, 0, true)]
    public void Hiring_takes_a_free_room_and_the_price(bool hasRoom, int spareGold, bool isHired)
    {
        StartOnHub(profile =>
        {
            profile.Hub.Recruitment.CurrentVisitorData = Cast.Mark;
            var houses = profile.Hub.Housing.HousingBuildings[0];
            if (hasRoom)
                houses.RegisterBuildingInfo(HubBuildings.House, new(-26, 33, default));
            houses.Save();
        });
        Give(Items.Gold * (Cast.Mark.Cost + spareGold));
        Advance(2.5f);

        // As in the shop scene, where the screen has no close button for a player who can hire.
        Flags.CutsceneHubShop = false;
        StepOnto(Village.RecruitmentInteractable.Transform.Position + 1.6f * Vector3.Back);
        AdvanceUntil(() => UI.UIRecruitment.Enabled);
        // One of the two buttons has to be available: buying for a player who can hire, closing
        // for one who cannot.
        Assert.Equal((isHired, !isHired), (UI.UIRecruitment._buyButton.Interactable, UI.UIRecruitment._closeButton.Object.ActiveSelf));
        PlayAlongUntil(Cutscene.CanStart);

        // In the refused cases the gold stays at the full price or one below it, so it cannot be
        // zero and both values are false.
        Assert.Equal((isHired, isHired), (Cast.Mark.IsResident, Inventory.Gold == 0));
    }

    /// <summary>
    /// Island 2 can be revisited only when the player has the map button to return with. Island 4
    /// has no such condition and is reached without it.
    /// </summary>
    [Theory]
    [InlineData(true, 2, "01.02")]
    [InlineData(false, 2, "Hub")]
    [InlineData(false, 4, "01.04")]
    public void The_map_sails_to_a_completed_island_only_once_there_is_a_way_back(bool hasMapButton, int island, string arrival)
    {
        UseIsland("01.02");
        UseIsland("01.04");
        StartOnHub();
        Use(Entity.FindObject<DockInteractable>()!, "Map");
        (Flags.CutsceneHubDock, Flags.CutsceneHubLaboratory) = (hasMapButton, hasMapButton);
        Advance(0.5f);
        // Island 5 must stay locked in all three cases, whatever the flags say.
        Assert.False(UI.WorldMap.GetUIWorldMapIsland(1, 5)!.Button.Interactable);

        Tap(UI.WorldMap.GetUIWorldMapIsland(1, island)!.Button);
        Advance(2f);

        Assert.Equal(arrival, GameLevel.Current!.Name);
        Assert.True(Cutscene.CanStart());
    }

    [Fact]
    public void The_map_opens_on_the_newest_chapter_and_shows_only_discovered_caves()
    {
        StartOnHub(profile => (profile.UnlockedExpeditionLevels, profile.DeepestCaveFloorsReached) = ([5, 4], [7]));

        Tap(UI.WorldMapButton);
        Advance(1f);

        var map = UI.WorldMap;
        // The list of chapters counts from zero while island lookups count chapters from one, so
        // index 1 is the second chapter. It is open along with the first, and the last two are
        // locked.
        Assert.Equal(map._chapters[1].Name, map._currentChapterName.Text);
        Assert.Equal([false, false, true, true], map._chapters.Select(chapter => chapter.LockedUI.ActiveSelf));
        Assert.StartsWith("5/", map.GetUIWorldMapIsland(1, 4)!.Cave!._deepestFloorText!.Text);
        // The profile has a depth for one cave alone, so the cave in the second chapter must stay
        // hidden.
        Assert.False(map.GetUIWorldMapIsland(2, 4)!.Cave!.Object.ActiveSelf);
        AssertClosesCleanly(map);
    }

    [Fact]
    public void A_landmark_marks_what_is_lacking_and_leaves_nothing_behind_for_the_next()
    {
        StartOnHub();
        var (screen, previews, uses) = (UI.Landmark, 0, 0);
        Give(Items.Wood * 5, Items.Rock * 1);
        // With 5 wood for 3 and 1 rock for 3, one need is met and the other is not. The lacking
        // one is expected in white and the met one in another colour.
        screen.AddItem(Items.Wood * 3, () => { });
        screen.AddItem(Items.Rock * 3, () => previews++);
        screen.UseButton.onClick.Add(() => uses++);
        screen.Show();
        var rows = screen.GetComponentsInChildren<UILandmarkItem>().ToList();
        Assert.Equal(
            [("5/3", false), ("1/3", true)], rows.Select(row => (row._resourcesText.Text, row._resourcesText.Color == Color.White)));

        Tap(rows[1]._button);
        AssertClosesCleanly(screen);
        screen.Show();
        // Closing must have removed the rows and the handler added to this button. If the handler
        // had stayed, this tap would raise uses to 1.
        Tap(screen.UseButton.Button);

        Assert.Equal((1, 0), (previews, uses));
        Assert.Empty(screen.GetComponentsInChildren<UILandmarkItem>());
        Assert.False(screen._content.Object.ActiveSelf || screen._itemsHint.Object.ActiveSelf);
    }

    /// <summary>
    /// A screen can hold back cutscenes, switch off the main camera or hide the player while open.
    /// Closing has to give back all three, or the village could not be played on.
    /// </summary>
    private void AssertClosesCleanly(UICanvas screen)
    {
        Close(screen);
        Assert.True(Cutscene.CanStart() && Camera.Main!.Enabled && Body.FX.IsVisible);
    }
}

/*
 * Lists named stages by area of the interface and holds the methods that bring about the states
 * needing more than one call. A stage pairs a name with an action, and may add a level and a
 * change to the save profile. Building the lists opens nothing; the actions work on the shared UI
 * and the current level once they are invoked. Between steps whose order matters, they let time go
 * by with Pass or PassUntil. They put nothing back, so started quests, purchases and queued crafts
 * are still there when they return.
 */
namespace Tidehaven.Playtest;

// Every screen, in each state that looks different.
internal static partial class ScreenShots
{
    private const string FirstIsland = "01.01", KitchenIsland = "01.02";

    /// <summary>
    /// Put together anew at each read. The entries hold delegates, so reading the list is free of
    /// side effects on the game.
    /// </summary>
    private static IEnumerable<Stage> Stages => [.. HudStages, .. QuestStages, .. ShopStages, .. CrewStages, .. HubStages, .. PopupStages];

    /// <summary>
    /// Looked up at each use, and null outside the hub. The stages that reach it name no level;
    /// giving one of them an island would make it throw.
    /// </summary>
    private static HubLevel Village => HubLevel.Current!;

    /// <summary>
    /// "hud-hub" files the craft report without showing it, while "craft-report" among the popups
    /// shows the same report.
    /// </summary>
    private static Stage[] HudStages =>
    [
        new("hud-hub", () => FileCraftReport()),
        new("hud-island", OfferEveryButton, FirstIsland, ArriveOn(1)),
        new("inventory", () => UI.Inventory.Show()),
        new("observation", () => UI.ObservationMode.Show(), FirstIsland, ArriveOn(1)),
        new("cooking", Cook, KitchenIsland, ArriveOn(2)),
        new("tutorial-hunger", () => Explain(TutorialPopups.Hunger())),
        new("tutorial-cooking", () => Explain(TutorialPopups.CookingPot())),
        new("tutorial-long-build", () => Explain(TutorialPopups.LongBuild())),
        new("tutorial-cave", () => Explain(TutorialPopups.CaveEnergy())),
        new("landmark", () => ExpeditionLevel.Current!.ShipInteractable!.OpenLandmarkUI(), FirstIsland, ArriveOn(1)),
        new("landmark-needs", OpenTheBeacon, "01.05", ArriveOn(5)),
        new("debug", () => UI.GetComponentInChildren<UIGameDebug>()!.Show()) { IsDevelopmentBuild = true },
    ];

    private static Stage[] QuestStages =>
    [
        new("quest-main", () => OpenQuestBook(page: 0), FirstIsland, ArriveOn(1)),
        new("quest-island", () => OpenQuestBook(page: 1), FirstIsland, ArriveOn(1)),
        new("quest-achievements", () => OpenQuestBook(page: 2), FirstIsland, ArriveOn(1)),
        new("quest-daily", () => OpenQuestBook(page: 3), FirstIsland, ArriveOn(1)),
        new("quest-progress", FinishMainQuest),
    ];

    /// <summary>
    /// The tutorial stage sets its flag to false in the profile, so that the shopkeeper's
    /// introduction still counts as unseen. The two pack stages need at least two entries in
    /// Packs.All.
    /// </summary>
    private static Stage[] ShopStages =>
    [
        new("shop-gems", () => UI.Gem.Shop()),
        new("shop-gold", () => UI.GoldCoin.Shop()),
        new("pack", () => Entity.Instantiate(Packs.All[1].UIPopup, UI.ScreenSpaceTransform)),
        new("pack-duplicate", () =>
            Entity.Instantiate(UI.UIMenuPopupPackConfirmation, UI.ScreenSpaceTransform).Refresh(Cast.Juno, Packs.All[0])),
        new("shopkeeper", () => UI.ShopNate.Show()),
        new("shopkeeper-sold", ShowSoldOffers),
        new("shopkeeper-tutorial", () => OpenAndPass(UI.ShopNate, 2f), Prepare: profile => profile.TutorialProgression.UIShop01 = false),
        new("shopkeeper-confirmation", ConfirmAnOffer),
        new("rewards", OpenAChest),
    ];

    /// <summary>
    /// "cave-entrance" and "cave-checkpoint" show the same screen; the level and the prepared
    /// profile make the difference.
    /// </summary>
    private static Stage[] CrewStages =>
    [
        new("crew", () => UI.Crew.Show()),
        new("crew-tutorial", () => OpenAndPass(UI.Crew, 1f), Prepare: profile => profile.TutorialProgression.UICrew01 = false),
        new("crew-cave", () => UI.CaveCrew.Show()),
        new("crewmate-unlock", PresentACrewmate),
        new("cave-entrance", () => UI.CaveEntrance.Show(), FirstIsland, ArriveOn(1)),
        new("cave-checkpoint", () => UI.CaveEntrance.Show(), "01.Cave", ReachCheckpointWithoutTicket),
        new("album", () => UI.CardDeck.Show()),
        new("album-tools", () => OpenAlbum(UICardDeck.TabType.Tool)),
        new("album-buildings", () => OpenAlbum(UICardDeck.TabType.Building)),
        new("album-crewmate", () => OpenAlbum(UICardDeck.TabType.Crewmate, focus: Cast.Lily)),
        new("album-meal", () => OpenAlbum(UICardDeck.TabType.Meal, focus: Meals.LayerCake)),
        new("card-reveal", RevealACard),
    ];

    private static Stage[] HubStages =>
    [
        new("world-map", () => UI.WorldMap.Show()),
        new("laboratory", () => UI.Laboratory.Show()),
        new("laboratory-upgrade", OpenAnUpgrade),
        new("factory", () => QueueCrafts()),
        new("factory-cancel", () => UI.Factory.OpenPopupCancel(QueueCrafts())),
        new("order-board", () => UI.OrderBoard.Show()),
        new("town-hall", () => Village.TownHallUpgrader.OpenInfoUI()),
        new("recruitment", OfferARecruit),
        new("housing-catalog", () => OpenCatalog()),
        new("housing-edit", PlaceAHouse),
        new("building-skins", CustomizeTheTownHall),
    ];

    private static Stage[] PopupStages =>
    [
        new("settings", () => UI.GetComponentInChildren<UISettings>()!.Show()),
        new("craft-report", () => FileCraftReport().Show()),
        new("teleport", () => UI.TeleportConfirmationPopup.Teleport(Items.Beam), FirstIsland, ArriveOn(1)),
        new("rating", () => UI.AppRatingRequestPopup.Show()),
        new("survey", () => UI.SurveyPopup.Show()),
        new("community", () => UI.FacebookPopup.Show()),
        new("game-completed", () => UI.GameCompletedPopup.Show()),
        new("download", AnnounceADownload),
        new("error", () => UI.ErrorPopup.Show("Sorry, the rest of the game is not yet available in your country", "Ok")),
        new("confirmation", () => SmallPopups.Confirmation(UI.ScreenSpaceTransform).Show("The crew will wait here.", null, "Leave?")),
    ];

    /// <summary>
    /// The list has one entry per chapter, so a single number unlocks islands of chapter 1 only:
    /// ArriveOn(5) gives [5], which suits "01.05". The change is made when the returned action
    /// runs, not here.
    /// </summary>
    private static Action<GameProfile> ArriveOn(int island) => profile => profile.UnlockedExpeditionLevels = [island];

    private static void ReachCheckpointWithoutTicket(GameProfile profile)
    {
        // The index counts from zero, so 4 is the fifth floor.
        profile.CaveLevelInProgress.CurrentFloorLevelIndex = 4;
        profile.Player.Items.Remove(Items.CaveTicket, 1);
        profile.Player.CaveTicketRefillTimeLeft = 39900f;
    }

    /// <summary>The first landing on this island invites the player to a survey, which is let go first.</summary>
    private static void OpenTheBeacon()
    {
        // The invitation needs time to turn up: hiding it sooner could come before it appears, and
        // it would then cover the landmark.
        Pass(6f);
        UI.SurveyPopup.Hide();
        Pass(0.5f);
        ExpeditionLevel.Current!.BeaconInteractable!.OpenLandmarkUI();
    }

    private static void OpenAndPass(UIMenu screen, float seconds)
    {
        screen.Show();
        Pass(seconds);
    }

    /// <summary>
    /// Sets the go, gem and ad buttons together, then adds two item counters and an emote. The
    /// emote takes the first crewmate, so the party on the island must not be empty.
    /// </summary>
    private static void OfferEveryButton()
    {
        var buttons = UI.ContextualButtons;
        buttons.SetGoButton(Symbols.Hammer, "Build", null);
        buttons.SetGemButton(Symbols.Clock, 3, null);
        buttons.SetAdButton(Symbols.Crowbar, "Free", "", null, null);
        UI.Items.RegisterShow(Items.Wood);
        UI.Items.RegisterShow(Items.Rock).SetFullFeedback();
        UI.Emote.ShowScreenspace(CrewmateMessages.Type.Hungry, Game.Crew.CrewmateAIs[0].Character);
    }

    private static void Cook()
    {
        var pot = ExpeditionLevel.Current!.CookingPotInteractable!;
        // A pot with no linked building skips this step. Otherwise the building is finished first,
        // and three seconds pass before the minigame is looked up, inactive objects included.
        pot.LinkedBuildingInteractable?.InstantBuild();
        Pass(3f);
        pot.GetComponentInChildren<UICookingMinigame>(includeInactive: true)!.Show();
    }

    private static void Explain(UITutorialPopup popup) => World.Current.Add(popup).SetActive(true);

    /// <summary>
    /// Fills the book before opening it: one main quest with its first objective done, and the
    /// current level's own quest, so a level must be loaded. Pages count from zero, and the turn to
    /// the page waits until the book has had 1.5 seconds to open.
    /// </summary>
    private static void OpenQuestBook(int page)
    {
        var quests = Game.Hub.Quests;
        quests.StartNewGenericQuest(MainQuests.FirstBeacon);
        quests.CompleteGenericQuestObjective(MainQuests.FirstBeacon, 0);
        UI.Quests.InstantiateGameLevelQuest(GameLevel.Current!.Data);
        OpenAndPass(UI.Quests, 1.5f);
        UI.Quests._scrollSnap.GoTo(page);
    }

    private static void FinishMainQuest()
    {
        var quest = MainQuests.NewHome;
        Game.Hub.Quests.StartNewGenericQuest(quest);
        Pass(0.5f);
        // Puts the quest book away before the progress popup is shown, in case starting the quest
        // brought it up.
        UI.Quests.Hide();
        for (var i = 0; i < quest.ObjectivesDescription.Count; i++)
            Game.Hub.Quests.CompleteGenericQuestObjective(quest, i);
        // Objectives count from zero: with three of them, the loop completes 0, 1 and 2, and the
        // popup shows 2. A quest without objectives would pass -1.
        UI.QuestProgressionPopup.ShowProgression(quest, quest.ObjectivesDescription.Count - 1);
        Pass(2.5f);
    }

    private static void ShowSoldOffers()
    {
        UI.ShopNate.Show();
        UI.ShopNate._dailyShopItems[1].Buy();
        // Waits for the shop to be enabled again after a purchase, so that the next one, or the
        // scroll, does not start while it is not.
        PassUntil(() => UI.ShopNate.Enabled);
        UI.ShopNate.FreeChestItem.Buy();
        PassUntil(() => UI.ShopNate.Enabled);
        UI.ShopNate._scrollRect.TweenVerticalPosition(0f, 0.5f);
    }

    private static void ConfirmAnOffer()
    {
        UI.ShopNate.Show();
        // Fills the confirmation from the first daily offer without calling Buy, so this method
        // itself leaves the offer unsold.
        UI.ShopNate.GetComponentInChildren<UIShopConfirmation>()!.SetVisuals(UI.ShopNate._dailyShopItems[0]);
    }

    private static void OpenAChest()
    {
        // The contents are spelled out, not drawn by chance, so the rewards stay the same between
        // runs. The time passed afterwards decides which moment of the opening is reached.
        UI.Rewards.BeginOpen(new(ChestType.LargeChest, items: [Items.Gold * 350, Items.Plank * 20, Items.Gem * 5]));
        Pass(2.9f);
    }

    private static void PresentACrewmate()
    {
        UI.UnlockCrewmate.Show();
        UI.UnlockCrewmate.Set(Cast.Kaya._character.Object, Cast.Kaya, Cast.Kaya.Description);
        Pass(1f);
    }

    /// <summary>
    /// Switches the tab before looking for the card, which is matched by its displayed name among
    /// the album's cards. A missing tab or card throws; without a focus, the album stays as the tab
    /// opens it.
    /// </summary>
    private static void OpenAlbum(UICardDeck.TabType tab, ICard? focus = null)
    {
        var album = UI.CardDeck;
        album.Show();
        album._tabs.Find(candidate => candidate.Type == tab).Toggle.IsOn = true;
        if (focus is not null)
            album.FocusCard(album.GetComponentsInChildren<UICard>().First(card => card.Name == focus.DisplayedName), isFade: true);
    }

    private static void RevealACard()
    {
        UI.CardUnlock.DisplayCard(Cast.Kaya);
        Pass(3f);
    }

    private static void OpenAnUpgrade()
    {
        UI.Laboratory.Show();
        UI.Laboratory.OpenUpgradeMenu(Tools.Pickaxe);
    }

    /// <summary>
    /// Starts three beams before opening the joinery and returns the last one, which
    /// "factory-cancel" offers to cancel; "factory" ignores it.
    /// </summary>
    private static FactoryHub.CraftInProgress QueueCrafts()
    {
        var joinery = Village.HubFactories.First(factory => factory.Data == HubBuildings.Joinery);
        // ToList is what starts the crafts: Select alone is lazy and would start none before the
        // factory opens.
        var crafts = Enumerable.Range(0, 3).Select(_ => joinery.StartCraftingItem(Items.Beam)).ToList();
        joinery.Open();
        return crafts[^1];
    }

    private static void OfferARecruit()
    {
        // The visitor has to exist first, because Refresh is given the current visitor's data.
        Village.RecruitmentInteractable.SpawnNewVisitor();
        Pass(1f);
        UI.UIRecruitment.Show();
        UI.UIRecruitment.Refresh(Village.RecruitmentInteractable.CurrentVisitorData!);
    }

    private static UIHousingCatalog OpenCatalog()
    {
        OpenAndPass(UI.UIHousingCatalog, 0.5f);
        return UI.UIHousingCatalog;
    }

    /// <summary>Buys a house, so that there is one in reserve to bring up for placement.</summary>
    private static void PlaceAHouse()
    {
        var catalog = OpenCatalog();
        // Rows are read once the catalogue has been shown and half a second has passed. First
        // throws if no row offers the house.
        catalog.Items.First(row => row.HubBuildingData == HubBuildings.House).Buy();
        Pass(0.5f);
        catalog.ShowHousing(HubBuildings.House);
    }

    private static void CustomizeTheTownHall()
    {
        // The building is set before Show, so that the screen already has its subject when it
        // opens.
        UI.UIBuildingCustomization.HousingBuilding =
            Village.GetComponentsInChildren<HousingBuilding>().First(building => building._data == HubBuildings.TownHall);
        UI.UIBuildingCustomization.Show();
    }

    /// <summary>
    /// Registers three items from two factories and leaves the popup closed; the caller decides
    /// whether to show it. Each call registers them again.
    /// </summary>
    private static UICraftReportPopup FileCraftReport()
    {
        var report = UI.CraftReportPopup;
        report.Register(HubBuildings.Joinery, Items.Beam, 4);
        report.Register(HubBuildings.Joinery, Items.Plank, 12);
        report.Register(HubBuildings.Foundry, Items.CopperIngot, 3);
        return report;
    }

    private static void AnnounceADownload()
    {
        // The size is set before Show, so that it is there when the popup opens: 48 * 1024 * 1024
        // is 50,331,648.
        UI.AssetDownloadPopup.DownloadSize = 48 * 1024 * 1024;
        UI.AssetDownloadPopup.Show();
    }
}

/*
 * Builds Nate's shop as one long scrolling column and hands its changing parts to the UIShopNate
 * component. Build adds the greeting, chests, daily offers and gold in the order in which they
 * appear, and then the wallet and the confirmation, which lie over the list. The offer cards all
 * come from AddOffer, after which each section sets the fields that its own kind needs. AddChests
 * and AddDailyOffers also return what the tutorials point at, so they have to run before the
 * tutorial steps are added.
 */
using Offer = Tidehaven.Scripts.UIShopNateItem;

namespace Tidehaven.Content;

/// <summary>Nate's counter: his greeting, then chests, the daily offers and gold, down one list.</summary>
public static class ShopNateScreen
{
    /// <summary>
    /// The width that the sections share. Four chests of 245 with gaps of 14 take 1022 of it, and
    /// so do three cards of 330 with gaps of 16.
    /// </summary>
    private const float ListWidth = 1024;

    public static UIShopNate Build(Transform parent)
    {
        var frame = parent.AddFullScreen<UIShopNate>("Nate's Shop");
        var shop = frame.Screen;
        shop.AddIcon(Symbols.Shop, 124).Pinned(Edge.TopLeft, 100, -76);

        // The first tutorial scrolls half way down, and the greeting keeps the free chest in view there.
        shop._scrollRect = frame.Body.AddScroll().Fill(-Theme.Margin, 80, -Theme.Margin, -Theme.Margin);
        // The scroll area reaches past the body by Theme.Margin at the sides, and the column takes
        // the same amount back as insets. The cards thus stay in line with the rest of the screen,
        // while the scroll area runs on to both sides.
        var list = shop._scrollRect.Content.AsColumn(16, new Insets(Theme.Margin, 16, Theme.Margin, 48));
        AddGreeting(list);
        var freeChest = AddChests(shop, list);
        var daily = AddDailyOffers(shop, list);
        AddGold(list);
        AddWallet(shop, frame.Body);
        AddConfirmation(shop);

        shop._tutorialRewards = new(ChestType.SmallChest, items: [Items.Gold * 100, Items.Wood * 30, Items.Rock * 20]);
        // The key is the member's own name, so renaming the member in TutorialProgression also
        // changes the key used here.
        shop._tutorialInteractive = shop.AddTutorial(nameof(TutorialProgression.UIShop01));
        shop._tutorialInteractive.AddStep(freeChest, "One chest is on the house, every day. Go on, open it!");
        shop._tutorialInteractive2 = shop.AddTutorial(nameof(TutorialProgression.UIShop02));
        shop._tutorialInteractive2.AddStep(daily, "Short of materials? Fresh offers come in every 8 hours.", completeAfter: 3);
        shop._tutorialInteractive2.AddStep(frame.Close, "That's the tour. Come back soon!");
        return shop;
    }

    /// <summary>A shelf under the header, behind which the list scrolls away.</summary>
    private static void AddWallet(UIShopNate shop, RectTransform body)
    {
        // The shelf catches touches, or a tap on it could reach an offer that has scrolled behind
        // it.
        var shelf = body.AddPlate(Tone.Sand, 0, 8).Named("Wallet").Band(Edge.Top, 120, 30, -40).AsRow(72).Catching();
        shelf.AddPill(Symbols.Coin, out _, out shop._currentGoldText, 290);
        shelf.AddPill(Symbols.Gem, out _, out shop._currentGemText);
    }

    private static void AddGreeting(RectTransform list)
    {
        var greeting = list.AddNode("Greeting").Sized(ListWidth, 320);
        greeting.AddRays(400, Color.White.WithAlpha(0.5f)).Pinned(Edge.Left, 170);
        // The portrait shares its centre with the rays. It ends at 170 + 310 / 2 = 325, which
        // leaves 25 before the bubble starts at 350.
        greeting.AddIcon(Cast.Nate.Icon, 310).Pinned(Edge.Left, 170);
        var bubble = greeting.AddPlate(Tone.Cream).Fill(350, 50, 0, 50);
        bubble.AddParagraph("Welcome, friend!\nHardly any of it is still wet.", TextLook.Heading.Sized(42)).Fill(24, 10, 24, 22);
    }

    private static Offer AddChests(UIShopNate shop, RectTransform list)
    {
        list.AddHeading(Symbols.Chest, "Chests", TextLook.Outlined);
        var row = list.AddNode("Chests").Sized(ListWidth, 400).AsRow(14);
        // Makes one chest card and appends it to the shop's list, so the order of the calls is the
        // order on screen and in _chestItems. The name serves both as the object's name and as the
        // text on the card.
        Offer Chest(string name, Tone tone, ChestType chest, Offer.CostCurrency currency, int cost)
        {
            var offer = AddOffer(row, tone, new(245, 400), ShopGoods.Picture(chest), Offer.ShopSection.Chest, currency, cost).Named(name);
            (offer._itemType, offer._rewardLootbox, offer._countText.Text) = (Offer.ItemType.Lootbox, chest, name);
            offer._countText.FontSize = 38;
            shop._chestItems.Add(offer);
            return offer;
        }

        var free = Chest("Daily gift", Tone.Go, ChestType.SmallChest, Offer.CostCurrency.Gold, 0);
        // Lies over the price, which takes up 24 to 108 from the bottom, while this reaches from
        // 22 to 114. When it is shown, the countdown therefore hides the price completely.
        var wait = free.AddShape(Theme.Glass, 24).Named("Next").Band(Edge.Bottom, 92, 22, 14).Hidden();
        wait.AddText("Next in", TextLook.OutlinedSmall.Sized(28)).Band(Edge.Top, 40, -4);
        free._nextAvailable = wait.Object;
        free._nextAvailableValueText = wait.AddText("", TextLook.OutlinedSmall).Band(Edge.Bottom, 46, 6);
        free.AddBadge(UINotificationBadge.GetShopFreeChestKeyPath());

        // This chest is paid for by watching a video, so it has neither a real currency nor a
        // cost.
        var video = Chest("Sturdy", Tone.Video, ChestType.Chest, Offer.CostCurrency.Other, 0);
        video._buyButton.AsVideoButton("RV.SHOP_CHEST");
        // AddOffer has already put a currency icon and a text in the price row, so the video
        // symbol is moved to the front of them.
        video._price.AddIcon(Symbols.Video, 52).Transform.SiblingIndex = 0;

        Chest("Small", Tone.Teal, ChestType.SmallChest, Offer.CostCurrency.Gem, ShopGoods.SmallChestGems);
        Chest("Grand", Tone.Gem, ChestType.LargeChest, Offer.CostCurrency.Gem, ShopGoods.LargeChestGems);
        return free;
    }

    private static RectTransform AddDailyOffers(UIShopNate shop, RectTransform list)
    {
        var heading = list.AddHeading(Symbols.Calendar, "Daily offers", TextLook.Outlined);
        heading.AddTimer(out shop._dailyShopResetText, 370).AddBadge(UINotificationBadge.GetShopDailyKeyPath());

        var cell = new Vector2(330, 350);
        var grid = list.AddNode("Daily offers").AsGrid(3, cell, 16).Fitted(width: false);
        // Six cards fill two rows of three. They are made without a picture or a price and stay
        // hidden until an offer is filled in.
        for (var i = 0; i < 6; i++)
        {
            var offer = AddOffer(grid, Tone.Sand, cell, null, Offer.ShopSection.Daily, Offer.CostCurrency.Gold, 0).Hidden();
            var sold = offer.AddTag("Sold", Tone.Danger, out _).Pinned(Edge.Bottom, 0, 66).Turned(6).Scaled(1.3f).Hidden();
            (offer._sold, offer._baseBackgroundColor, offer._baseIconShadowColor) = (sold.Object, Color.White, offer._iconShadow.Color);
            shop._dailyShopItems.Add(offer);
        }

        var refresh = list.AddNode("Refresh").Sized(ListWidth, 124);
        shop._dailyShopRefreshButton = refresh.AddVideoButton("New offers", "RV.SHOP_REFRESH", 460, 116);
        // The tutorial points at the heading, since the cards under it are still hidden at this
        // stage.
        return heading;
    }

    private static void AddGold(RectTransform list)
    {
        list.AddHeading(Symbols.Coins, "Gold", TextLook.Outlined);
        var row = list.AddNode("Gold").Sized(ListWidth, 350).AsRow(16);
        // One card for each heap: the first costs 5 gems and gives 500 gold. Three cards fill the
        // row, so a fourth heap would need narrower cards or a second row.
        foreach (var (picture, gold, gems) in ShopGoods.Gold)
        {
            var offer = AddOffer(row, Tone.Gold, new(330, 350), picture, Offer.ShopSection.Gold, Offer.CostCurrency.Gem, gems);
            (offer._itemType, offer._rewardCount) = (Offer.ItemType.Gold, gold);
        }
    }

    /// <summary>The whole card is the button. It keeps its colours when locked, because its price turns red instead.</summary>
    private static Offer AddOffer(
        RectTransform parent, Tone tone, Vector2 size, Sprite? picture, Offer.ShopSection section, Offer.CostCurrency currency, int cost)
    {
        // Makes the part that the offers have in common, from back to front: glow, picture with
        // its shadow, text and price. The caller still has to set the text and, where they apply,
        // the type of item and the reward.
        var card = parent.AddCard(tone).Named("Offer").Sized(size.X, size.Y);
        var offer = card.Attach<Offer>();
        (offer._section, offer._costCurrency, offer._costCount) = (section, currency, cost);
        (offer._background, offer._buyButton) = (card, card.AsButton().KeepingColour());

        card.AddIcon(Symbols.Glow, size.X * 0.95f, Color.White.WithAlpha(0.7f)).Pinned(Edge.Center, 0, 20);
        // The picture's size follows the card's height: 188 on a chest card of 400, and 164.5 on a
        // card of 350.
        card.AddShadowedIcon(size.Y * 0.47f, out offer._icon, out offer._iconShadow).Pinned(Edge.Center, 0, 20);
        // The icon and its shadow need the same sprite, or the shadow would have another shape.
        // Null leaves both without a picture.
        offer._icon.Sprite = offer._iconShadow.Sprite = picture;
        offer._countText = card.AddText("", TextLook.Outlined).Band(Edge.Top, 64, -12, 12);

        var price = card.AddPlate(Tone.Paper, 24, 6, 4).Named("Price").Band(Edge.Bottom, 84, 24, 14).AsRow(6, new Insets(0, 0, 0, 6));
        (offer._price, offer._currencyIcon) = (price.Object, price.AddIcon(null, 56));
        offer._priceText = price.AddText("", TextLook.Heading.Sized(38));
        return offer;
    }

    private static void AddConfirmation(UIShopNate shop)
    {
        var sheet = shop.AddSheet(Theme.Backdrop.WithAlpha(0.78f)).Named("Confirmation").Catching();
        var confirmation = sheet.Attach<UIShopConfirmation>();
        confirmation._canvasGroup = sheet.Grouped(0);
        // The sheet covers the shop and catches touches, so while it is faded out it must not
        // block them, or nothing behind it could be tapped.
        confirmation._canvasGroup.BlocksRaycasts = false;

        var panel = sheet.AddPanel().Sized(720, 720);
        panel.AddRibbon("Buy this?", 460);
        // Closes the confirmation alone, and the shop stays open behind it.
        panel.AddCloseButton().OnClick(confirmation, static target => target.Close()).BacksOut(oneStep: true);
        panel.AddRays(420).Pinned(Edge.Center, 0, 90);
        confirmation._icon = panel.AddIcon(null, 270).Pinned(Edge.Center, 0, 90);
        confirmation._nameText = panel.AddText("", TextLook.Title).Band(Edge.Center, 84, -100, 40);
        confirmation._confirmButton = panel.AddButton("", icon: Symbols.Coin).At(Edge.Bottom, 0, 60);
        // The button's own picture and caption double as the currency and the price, so setting
        // those two fields changes the button itself.
        confirmation._currencyIcon = confirmation._confirmButton.Picture;
        confirmation._priceText = confirmation._confirmButton.Caption;
    }
}

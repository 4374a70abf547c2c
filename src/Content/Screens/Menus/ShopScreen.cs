/*
 * Builds the shop popup and hands its parts to UIShop. Build lays out two tabs and two currency
 * counters, then calls Section once per tab for a scrolling list and the root object that holds
 * it. The gem list takes the single pack card from AddPacks and the hints from AddGemSources; the
 * gold list takes one card per entry of ShopGoods.Gold. The starting state is set here too: gem
 * tab on, gold list and gold counter out of sight.
 */
namespace Tidehaven.Content;

/// <summary>The currency shop: offer packs and where gems come from on one tab, gold for gems on the other.</summary>
public static class ShopScreen
{
    public static UIShop Build(Transform parent)
    {
        var frame = parent.AddPopup<UIShop>("Shop", 960, 1420, Tone.Gem);
        var shop = frame.Screen;

        var tabs = frame.Body.AddNode("Tabs").Band(Edge.Top, 104).AsRow(14, align: Edge.Left);
        // The opening tab is chosen in three places that must agree: isOn here, Hidden on the gold
        // counter and SetActive(false) on the gold root. The two counters share one spot, so
        // showing both would draw one over the other.
        shop._gemToggle = tabs.AddTab("Gems", Symbols.Gem, isOn: true, width: 270).Attach<TogglePlus>();
        shop._coinToggle = tabs.AddTab("Gold", Symbols.Coin, width: 270).Attach<TogglePlus>();
        shop._gemCurrency = frame.Body.AddCurrency(UICurrency.CurrencyType.Gem, 270).At(Edge.TopRight, 0, -14);
        shop._coinCurrency = frame.Body.AddCurrency(UICurrency.CurrencyType.Gold, 270).At(Edge.TopRight, 0, -14).Hidden();

        shop._gemScrollRect = Section(frame.Body, "Gems", out shop._gem);
        AddPacks(shop, shop._gemScrollRect.Content);
        AddGemSources(shop._gemScrollRect.Content);

        shop._coinScrollRect = Section(frame.Body, "Gold", out shop._coin);
        shop._coin.SetActive(false);
        foreach (var (picture, gold, gems) in ShopGoods.Gold)
            AddGoldOffer(shop._coinScrollRect.Content, picture, gold, gems);
        return shop;
    }

    /// <summary>
    /// Makes one tab's page and returns its scroll view; the well's object goes out through root so
    /// that the whole page can be switched at once. The top inset of 124 clears the tab band, 104
    /// high, and leaves a gap of 20.
    /// </summary>
    private static ScrollView Section(RectTransform body, string name, out SceneObject root)
    {
        var well = body.AddWell().Named(name).Fill(0, 124, 0, 0);
        root = well.Object;
        var list = well.AddScroll().Fill(4);
        list.Content.AsColumn(18, 18);
        return list;
    }

    private static void AddGoldOffer(RectTransform list, Sprite picture, int gold, int gems)
    {
        var card = list.AddCard(Tone.Gold).Named("Gold offer").Sized(800, 348);
        // The tuple order matters: gold is the reward and gems the price, matching the coin beside
        // RewardText and the gem on the buy button.
        var offer = card.Attach<UIShopProductCoin>(product => (product._reward, product._price) = (gold, gems));
        card.AddRays(340, Color.White.WithAlpha(0.7f)).Pinned(Edge.Left, 190, 4);
        card.AddShadowedIcon(240, out offer.Icon, out offer.IconShadow).Pinned(Edge.Left, 190, 4);
        offer.Icon.Sprite = offer.IconShadow.Sprite = picture;
        card.AddAmount(Symbols.Coin, out _, out offer.RewardText, TextLook.Title.Sized(76)).Pinned(Edge.Right, -236, 76);
        offer.BuyButton = card.AddButton("", Tone.Gem, Symbols.Gem, 340).Pinned(Edge.Right, -236, -64);
        offer.PriceText = offer.BuyButton.Caption;
    }

    /// <summary>
    /// Builds one card, not one per offer. The card keeps all the chest pictures and the crew
    /// picture, and its labels start blank with their references stored on the pack.
    /// </summary>
    private static void AddPacks(UIShop shop, RectTransform list)
    {
        var rows = list.AddNode("Packs").AsColumn(18).Fitted(width: false);
        var card = rows.AddCard(Tone.Gem).Named("Pack").Sized(800, 430);
        var pack = shop._uiShopPack = card.Attach<UIShopPack>();
        (pack._smallChest, pack._chest) = (ShopGoods.Picture(ChestType.SmallChest), ShopGoods.Picture(ChestType.Chest));
        (pack._largeChest, pack._crewmateCard) = (ShopGoods.Picture(ChestType.LargeChest), Symbols.Crew);

        card.AddRays(280, Color.White.WithAlpha(0.6f)).Pinned(Edge.TopLeft, 140, -146);
        card.AddShadowedIcon(200, out pack.Icon, out pack.IconShadow).Pinned(Edge.TopLeft, 140, -146);
        pack._name = card.AddText("", TextLook.Title.Sized(50), TextAlign.Left).Fill(276, 20, 20, 340);
        card.AddTag("", Tone.Danger, out pack._gemBonus).Pinned(Edge.TopLeft, 84, -44).Turned(10);

        var contents = card.AddNode("Contents").Fill(276, 104, 20, 176).AsRow(10, align: Edge.Left);
        var gems = contents.AddSlot(126, out var gemIcon, out pack.RewardText);
        (pack._gem, gemIcon.Sprite) = (gems.Object, Symbols.Gem);
        pack._uiPackShopItem = contents.AddSlot(126, out var icon, out var text)
            .Attach<UIPackShopItem>(entry => (entry._icon, entry._text) = (icon, text));

        card.AddTimer(out pack._timer, 240).At(Edge.BottomLeft, 44, 62);
        pack.BuyButton = card.AddButton("Have a look", width: 380, height: 116).At(Edge.BottomRight, -26, 32);
        pack.PriceText = pack.BuyButton.Caption;
        // The note stands below the pack card in the same column, and the shop keeps its Transform
        // so that it can be handled apart from the pack.
        shop._uiShopPackHide = Note(rows, Symbols.Gift, "More offers to come", "New ones wash ashore as you explore.", Tone.Sand).Transform;
    }

    private static void AddGemSources(RectTransform list)
    {
        list.AddHeading(Symbols.Gem, "Where to find gems");
        Note(list, Symbols.Chest, "Chests and crates", "Look behind every thicket on the islands.");
        Note(list, Symbols.Clipboard, "The order board", "Deliver an order in the village.");
        Note(list, Symbols.Cave, "The caves", "A chest waits at the end of each stage.");
        Note(list, Symbols.Quests, "Quests", "Finish the big ones for a handful.");
    }

    /// <summary>
    /// The insets cut two text strips from the 180 high card: the title gets 180 - 26 - 94 = 60 and
    /// the text 180 - 88 - 44 = 48. A larger font or longer words need new insets.
    /// </summary>
    private static ShapeGraphic Note(RectTransform list, Sprite picture, string title, string text, Tone? tone = null)
    {
        var card = list.AddCard(tone).Named(title).Sized(800, 180);
        card.AddIcon(picture, 128).Pinned(Edge.Left, 96, 4);
        card.AddText(title, TextLook.Heading.Sized(42), TextAlign.Left).Fill(186, 26, 20, 94);
        card.AddText(text, TextLook.Small, TextAlign.Left).Fill(186, 88, 16, 44);
        return card;
    }
}

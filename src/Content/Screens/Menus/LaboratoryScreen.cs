/*
 * Builds the laboratory popup as a tree of objects and hands the parts that change later to the
 * UILaboratory component. Build stacks two tabs, a scrolling list and a details card in one
 * column, then sets up the tutorial steps. AddRow and AddDetails each attach a component of their
 * own to a card, fill in its fields and return it for Build to store. Both cards start hidden,
 * with their names, descriptions and upgrade pictures still blank.
 */
namespace Tidehaven.Content;

/// <summary>A list of tools or buildings, with the chosen upgrade's details sliding in under it.</summary>
internal static class LaboratoryScreen
{
    public static UILaboratory Build(Transform parent)
    {
        var (screen, panel, body, _, _) = parent.AddPopup<UILaboratory>("Laboratory", 980, 1560, Tone.Teal);
        panel.Pinned(Edge.Center, 0, -40);
        screen.AddWallet(UICurrency.CurrencyType.Gold);
        body.AsColumn(18);

        var tabs = body.AddNode("Tabs").Sized(900, 104).AsRow(20);
        screen._toolsToggle = tabs.AddTab("Tools", Symbols.Pickaxe, isOn: true, 430).Attach<TogglePlus>();
        var buildings = tabs.AddTab("Buildings", Symbols.House, width: 430);

        var list = body.AddWell().Sized(900, 0).Flex().AddScroll().Fill(4);
        // The array starts with a single hidden row, so the list looks empty until a row is filled
        // in and shown.
        screen._uiLaboratoryPanels = [AddRow(list.Content.AsColumn(14, new Insets(14, 14)))];
        screen._uiLaboratoryUpgradeMenu = AddDetails(body);

        (screen._pickaxeData, screen._storagesData) = (Tools.Pickaxe, IslandBuildings.Storages);
        var tutorial = screen._tutorialInteractive = screen.AddTutorial("UILaboratory01");
        // Of the five steps, just the one for the Buildings tab gets its target here. The other
        // four pass null, because the blank row and details card don't stand for the pickaxe or
        // the storages yet. The steps are kept in fields so that they can still be reached once
        // there is something to point at.
        screen._stepTapPickaxe = tutorial.AddStep(null, "Let's see what can be done\nfor that pickaxe.");
        screen._stepTapPickaxeUpgrade = tutorial.AddStep(null, "You have all it takes.\nUpgrade it!");
        screen._stepTabBuildings = tutorial.AddStep(buildings, "Buildings can be improved too.");
        screen._stepTapStorages = tutorial.AddStep(null, "Have a look at your storages.");
        screen._stepTapStoragesUpgrade = tutorial.AddStep(null, "Roomier on every island.\nUpgrade them!");

        // Waits for the pickaxe's upgrade to finish playing.
        screen._stepTabBuildings._showDelay = 1f;
        return screen;
    }

    private static UILaboratoryPanel AddRow(Transform list)
    {
        var card = list.AddCard().Named("Row").Sized(860, 156).Hidden();
        var row = card.Attach<UILaboratoryPanel>();
        row._iconImage = card.AddIcon(null, 128).At(Edge.Left, 16, 5);
        row._name = card.AddText("", TextLook.Heading.Sized(42), TextAlign.Left).Sized(300, 58).At(Edge.TopLeft, 160, -16);

        var rank = card.AddNode("Rank").Sized(300, 52).At(Edge.BottomLeft, 158, 26).AsRow(8, align: Edge.Left);
        rank.AddIcon(Symbols.Star, 44);
        rank.AddText("Rank", TextLook.Small.Sized(34));
        row._rankText = rank.AddText("1", TextLook.Heading.Sized(36));

        // Measured from the card's right edge, the Upgrade button takes up 18 to 272 and this one
        // 286 to 390. The name ends at 160 + 300 = 460 from the left of an 860 wide card, 10 short
        // of this button, so widening any of the three means moving the others.
        row._infoButton = card.AddIconButton(Symbols.Info, Tone.Sand, 104).At(Edge.Right, -286, 4);
        row._upgradeButton = card.AddButton("Upgrade", Tone.Go, width: 254, height: 104).At(Edge.Right, -18, 4).Plus();
        return row;
    }

    private static UILaboratoryUpgradeMenu AddDetails(Transform body)
    {
        var card = body.AddCard().Named("Details").Sized(900, 500).Hidden();
        var menu = card.Attach<UILaboratoryUpgradeMenu>();
        // Closes the details alone and leaves the popup around them open. The menu is passed in as
        // the target, so the lambda can be static and captures nothing.
        card.AddCloseButton(80).Pinned(Edge.TopRight, -54, -52).OnClick(menu, static target => target.CloseUpgradeMenu())
            .BacksOut(oneStep: true);

        menu._currentRankIcon = card.AddCard(Tone.Sand).Sized(220).At(Edge.Top, -200, -28).AddIcon(null, 180);
        // The arrow is level with the middle of the two cards beside it: 28 + (220 - 100) / 2 =
        // 88.
        menu._arrowIcon = card.AddIcon(Symbols.ArrowRight, 100, Tone.Go.Top).At(Edge.Top, 0, -88);
        var next = card.AddCard(Tone.Gold).Sized(220).At(Edge.Top, 200, -28);
        menu._upgradeRankIcon = next.AddIcon(null, 180);
        menu._upgradeDescription = card.AddParagraph("", TextLook.Body.Sized(36)).Band(Edge.Top, 110, -262, 30);

        var price = card.AddNode("Price").Band(Edge.Bottom, 90, 28).AsRow(70);
        // The first amount has no picture because the material depends on the upgrade, so its icon
        // is kept in a field. The second is in gold, so its icon can be discarded.
        price.AddAmount(null, out menu._itemIcon, out menu._itemCount, TextLook.Heading.Sized(54));
        price.AddAmount(Symbols.Coin, out _, out menu._goldCount, TextLook.Heading.Sized(54));
        return menu;
    }
}

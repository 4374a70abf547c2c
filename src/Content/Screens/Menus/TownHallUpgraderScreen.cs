/*
 * Builds the town hall upgrade popup as one column: portrait, description, a well with the bill, a
 * warning that starts hidden, and the upgrade button. Build makes the widgets with blank or sample
 * text and stores them on UITownHallUpgrader. TownHallPortrait looks after its own picture,
 * setting it whenever the enclosing menu raises Shown.
 */
namespace Tidehaven.Content;

/// <summary>The town hall's portrait over the bill for its next rank.</summary>
internal static class TownHallUpgraderScreen
{
    private const float Width = 840;

    public static UITownHallUpgrader Build(Transform parent)
    {
        var (screen, _, body, title, _) = parent.AddPopup<UITownHallUpgrader>("Town Hall").Stacked(24);
        screen._buildingName = title;

        var portrait = body.AddNode("Portrait").Sized(Width, 350);
        portrait.AddRays(420, Theme.Highlight.WithAlpha(0.55f));
        portrait.AddIcon(null, 330).Attach<TownHallPortrait>();
        portrait.AddTag("Rank 1", Tone.Gold, out screen._rankText).Pinned(Edge.Bottom, 0, 16);
        screen._buildingDescription = body.AddParagraph("").Sized(Width, 0).Fitted(width: false);

        var bill = body.AddWell().Sized(Width, 0).AsColumn(14, new Insets(28, 24)).Fitted(width: false);
        (screen._upgradePanel, screen._background) = (bill.Object, bill.Transform);
        screen._upgradeDescription = bill.AddParagraph("", TextLook.Heading.Sized(38));
        screen._uiItemsNeeded = [AddNeed(bill)];
        bill.AddText("The work goes on while you are away.", TextLook.Small);

        screen._townHallConditionText = body.AddText("Finish the other building first.", TextLook.Body.In(Theme.Bad)).Hidden().Object;
        screen._upgradeButton = body.AddButton("Upgrade", Tone.Go, Symbols.Hammer, 520, 140).Plus();
        return screen;
    }

    /// <summary>
    /// Makes a card that starts hidden, with no icon and a sample count. Build lists just this one
    /// in _uiItemsNeeded.
    /// </summary>
    private static UIItemCount AddNeed(Component bill)
    {
        var card = bill.AddCard().Sized(700, 116).AsRow(24, new Insets(0, 0, 0, 8)).Hidden();
        return card.Attach<UIItemCount>(need =>
            (need._itemIcon, need._countText) = (card.AddIcon(null, 92), card.AddText("0/0", TextLook.Heading.Sized(52))));
    }
}

/// <summary>Shows what the town hall will look like at its next rank.</summary>
public sealed class TownHallPortrait : Component
{
    /// <summary>
    /// The icon is read inside the handler, not in Awake, so a rank gained between two showings is
    /// picked up. There must be a UIMenu above and an Image on this same object, or the null access
    /// throws.
    /// </summary>
    protected override void Awake() =>
        GetComponentInParent<UIMenu>(true)!.Shown += () => GetComponent<Image>()!.Sprite = HubBuildings.TownHall.NextRankIcon;
}

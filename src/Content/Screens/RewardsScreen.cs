/*
 * Builds the reward overlay and hands its parts to UIRewards, which comes back hidden. The chests
 * come from the cached templates, while the sliding prize is a detached object built here to serve
 * as a prefab. Item fills the same component as that prize, but sets only the icon and count,
 * leaving the name and shadow unset.
 */
namespace Tidehaven.Content;

/// <summary>The overlay on which a reward's items slide past, above its chest.</summary>
public static class RewardsScreen
{
    public static UIRewards Build(Transform parent)
    {
        var rewards = parent.AddNode("Rewards").Fill().Hidden().Attach<UIRewards>();
        rewards.Attach<Raycaster>();
        rewards._chestPrefabs = [.. RewardChests.All.Select(chest => chest.Template)];
        rewards._prefabPopup = Prize();
        rewards._popupsTransform = rewards.AddNode("Strip").Sized(0).Pinned(Edge.Center, 0, 240);

        var grid = rewards.AddNode("Cards").Fill().AsGrid(3, new(300, 420));
        rewards._gridCanvasGroup = grid.Grouped(0);
        // The card template lives under a hidden node, so it is not drawn among the cards.
        rewards._cardTemplate = Cards.Build(rewards.AddNode("Templates").Hidden());
        // Button and text both start disabled; the overlay cannot be tapped away until the button
        // is enabled.
        rewards._continueButton = rewards.AddCatcher().Named("Continue").Attach<Button>(button => button.Enabled = false);
        rewards._continueText = rewards.AddText("Tap to continue", TextLook.Outlined).At(Edge.Bottom, 0, 160);
        rewards._continueText.Enabled = false;
        return rewards;
    }

    /// <summary>A small reward in a slot, for quest pages.</summary>
    public static UIRewardItem Item(Transform parent, float size = 150) =>
        parent.AddSlot(size, out var icon, out var count).Attach<UIRewardItem>(item => (item._icon, item._countText) = (icon, count));

    private static UIRewardItem Prize()
    {
        var prize = RectTransform.Create("Prize").Sized(420, 520).Attach<UIRewardItem>();
        prize.AddIcon(Symbols.Glow, 620, Theme.Highlight.WithAlpha(0.7f));
        prize.AddRays(700, Color.White.WithAlpha(0.7f));
        // Added before the icon at the same size but 14 lower, so only its lower edge shows from
        // behind.
        prize._iconShadow = prize.AddIcon(null, 290, Theme.Ink.WithAlpha(0.35f)).Named("Shadow").Pinned(Edge.Center, 0, -14);
        prize._iconShadow.Material = UIMaterials.FlatTint;
        prize._icon = prize.AddIcon(null, 290);
        prize._nameText = prize.AddText("", TextLook.Title).Sized(470, 80).At(Edge.Top);
        prize._countText = prize.AddText("", TextLook.Title.Sized(92).In(Theme.Highlight)).Sized(470, 116).At(Edge.Bottom);
        return prize;
    }
}

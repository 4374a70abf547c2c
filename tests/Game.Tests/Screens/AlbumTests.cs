/*
 * Opens the album as a player would, by taps on its button, cards and tabs, and checks which cards
 * it lists, which of them come into focus, and what it remembers when closed. Each test prepares
 * the profile or inventory first, then reads the album's own fields to see what is shown.
 */
namespace Tidehaven.Tests;

public sealed class AlbumTests : ScreenTest
{
    private static UICardDeck Album => UI.CardDeck;
    /// <summary>
    /// Gathered afresh at each use, so that it follows a change of tab; an index holds only for the
    /// list as it then stands.
    /// </summary>
    private static List<UICard> Shown => [.. Album._scrollRect.GetComponentsInChildren<UICard>()];

    [Fact]
    public void Owned_cards_come_first_in_the_order_they_were_found_and_only_they_open()
    {
        StartOnLawn(profile => Recruit(profile, Cast.Kaya, Cast.Lily));
        Open(UI.AlbumButton);
        Assert.Equal(["Hero", "Kaya", "Lily"], Shown.TakeWhile(card => card.NameText.Enabled).Select(card => card.DisplayedName));
        Assert.Equal(Cast.All.Count, Shown.Count);

        // The three owned cards take indexes 0 to 2, so 3 is the first unowned one, and a tap on
        // it must open nothing.
        Tap(Middle(Shown[3]));
        Assert.False(Album._focusedCardUI.ActiveSelf);

        Tap(Middle(Shown[1]));
        var card = Album._focusedCrewmateCard;
        Assert.Equal(("Kaya", "RANK 1", 4), (card.DisplayedName, card.RankText.Text, card._stars.Count(star => star.ActiveSelf)));
        Assert.Equal($"{Cast.Kaya.StatsPerRank[0].CraftingPower}", card.Stats.CraftingStat.RatingText.Text);
    }

    [Fact]
    public void Album_closed_over_a_focused_card_opens_again_with_that_card_in_focus()
    {
        StartOnLawn(profile => Recruit(profile, Cast.Kaya));
        Open(UI.AlbumButton);
        Tap(Middle(Shown[1]));
        // Kept from before the album closes, to compare with the text after it opens again.
        var description = Album._cardDescriptionText.Text;
        Album.Hide();
        Advance(0.5f);

        Open(UI.AlbumButton);
        Assert.Equal((true, 1f), (Album._focusedCardUI.ActiveSelf, Album._focusedCanvasGroup.Alpha));
        Assert.Equal(("Kaya", description), (Album._focusedCrewmateCard.DisplayedName, Album._cardDescriptionText.Text));
        // A tap this near the screen's edge falls outside the focused card and puts it away.
        Tap(Screen.Size * new Vector2(0.5f, 0.05f));
        Assert.False(Album._focusedCardUI.ActiveSelf);
    }

    [Fact]
    public void New_meal_shows_its_recipe_loses_its_dot_and_its_tab_is_remembered()
    {
        // Old dots are cleared so that none but the new meal's can be left at the end.
        StartOnLawn(profile => profile.ActiveNotificationBadges.Clear());
        Inventory.AddMeal(Meals.Chowder);
        Open(UI.AlbumButton);
        Open(Album._tabs.Single(tab => tab.Type == UICardDeck.TabType.Meal).Toggle);
        Open(Shown.Single(card => card.MealData == Meals.Chowder).GetComponentInChildren<Button>()!);

        // Slots that the recipe does not use are inactive and are left out, so exactly two
        // ingredients remain.
        var recipe = Album._ingredientSlots.Where(slot => slot.Object.ActiveInHierarchy).Select(slot => slot.ingredientImage.Sprite);
        Assert.Equal([Items.Fish.Icon, Items.Cloudberry.Icon], recipe);
        Assert.Equal((Meals.Chowder.DisplayedName, 0), (Album._focusedCard.DisplayedName, Album._focusedCard._stars.Count(star => star.ActiveSelf)));
        Assert.False(Game.ActiveNotificationBadges.Contains("CardDeck/Meal"));

        Tap(Screen.Size * new Vector2(0.5f, 0.05f));
        Close(Album);
        Open(UI.AlbumButton);
        Assert.Equal("Meals", Album._titleText.Text);
        Assert.All(Shown, card => Assert.Equal(CardCategory.Meal, card.Category));
    }
}

/*
 * Checks what the player receives from chests and card reveals, and what state the game is in
 * afterwards. Most tests start a reveal or a chest opening as a routine and hand it to TapThrough,
 * which taps until the routine ends and collects the card names on the way. The tests then compare
 * the inventory, the order of the cards and whether the player is free to move. One test restarts
 * the game halfway instead, and one builds a reward widget on its own without a running game.
 */
namespace Tidehaven.Tests;

public sealed class RewardTests : ScreenTest
{
    private static UICardUnlock Reveal => UI.CardUnlock;

    [Fact]
    public void Bundle_is_granted_whole_and_the_hud_stays_away_until_its_end()
    {
        StartOnLawn();
        var opening = UI.Rewards.BeginOpen(
            new(ChestType.LargeChest, crewmates: [Cast.Kaya], items: [Items.Gold * 70, Items.Wood * 1500], tools: [Tools.Paraglider]));

        // The callback runs at each poll while the opening lasts, so a HUD that flickers back
        // between two cards fails the test.
        var cards = TapThrough(opening, () => Assert.True(UI.IsHUDHidden && Player.DisableMoveInput));
        // Only the tool and the crewmate get a card. Gold and wood are granted without one.
        Assert.Equal([Tools.Paraglider.DisplayedName, Cast.Kaya.DisplayedName], cards);
        Assert.Equal((70, 1500, 1), (Inventory.Gold, Held(Items.Wood), Inventory.GetToolRank(Tools.Paraglider)));
        Assert.True(Cast.Kaya.IsResident);
        Assert.Equal(0f, GameCamera.Instance.OverlayObjectsFade.Color.A);
        AssertPlayerHasControl();
    }

    /// <summary>
    /// The two delays interrupt the sequence early and well into it. Either way the restarted game
    /// must hold the full amounts, neither lost nor granted twice.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(2.6f)]
    public void Quitting_in_the_middle_of_a_sequence_keeps_every_item_once(float after)
    {
        StartOnLawn();
        UI.Rewards.BeginOpen(new(ChestType.Chest, items: [Items.Gold * 70, Items.Wood * 1500]));
        Advance(after);
        Restart();

        Assert.Equal((70, 1500), (Inventory.Gold, Held(Items.Wood)));
    }

    [Fact]
    public void Reward_widget_without_a_shadow_still_shows_its_item()
    {
        var widget = RectTransform.Create("Holder").AddRewardSlot();
        widget.Initialize(Items.Rock, 1250);

        // 1250 is shortened to 1.2k, not rounded up to 1.3k.
        Assert.Equal((Items.Rock.Icon, "1.2k"), (widget._icon.Sprite, widget._countText.Text));
    }

    [Fact]
    public void Cards_come_last_first_each_with_only_its_own_glow()
    {
        StartOnLawn();
        // An empty list must be refused before time is stopped, as no reveal would follow to start
        // it again.
        Assert.False(Reveal.TryDisplayCards([], out _, stopTime: true));
        Assert.Equal(1f, Time.Scale);

        // Lily is listed twice but expected once. Shown twice, she would also come before Kaya,
        // because the list is played from its end.
        Reveal.TryDisplayCards([Cast.Troy, Cast.Lily, Cast.Kaya, Cast.Lily], out var reveal);
        var cards = TapThrough(reveal, () => Assert.InRange(Reveal._uiCard._cardGlows.Count(glow => glow.ActiveSelf), 0, 1));

        Assert.Equal(["Kaya", "Lily", "Troy"], cards);
        AssertPlayerHasControl();
    }

    [Fact]
    public void Card_that_stops_time_during_the_closing_fade_is_shown_and_time_runs_again()
    {
        StartOnLawn();
        var reveal = Reveal.DisplayCard(Cast.Troy, stopTime: false);
        Advance(4f);
        Tap(Screen.Size / 2f);
        // Waits until the closing fade is partly gone, so the next card arrives when the routine
        // is past its last card but has not ended.
        AdvanceUntil(() => GameCamera.Instance.OverlayObjectsFade.Color.A < 0.4f);

        Reveal.DisplayCard(Cast.Kaya, stopTime: true);
        // Follows the first handle: the running routine has to pick up the late card instead of
        // leaving it behind.
        Assert.Contains("Kaya", TapThrough(reveal));
        AssertPlayerHasControl();
    }

    [Fact]
    public void Reveal_inside_a_story_scene_leaves_the_scene_in_charge()
    {
        StartOnLawn();
        UI.SetCinematicMode(true);
        TapThrough(Reveal.DisplayCard(Cast.Troy));

        // The scene hid the HUD and stopped movement before the reveal, so the reveal's end must
        // not undo either.
        Assert.True(UI.IsHUDHidden && Player.DisableMoveInput);
    }

    /// <summary>Taps impatiently until the routine ends, and returns the names of the cards that were revealed.</summary>
    private List<string> TapThrough(RoutineHandle routine, Action? meanwhile = null)
    {
        var seen = new List<string>();
        AdvanceUntil(() =>
        {
            if (!routine.IsRunning)
                return true;
            meanwhile?.Invoke();
            // A name is added only when it differs from the last one, so a card that stays up for
            // many frames counts once.
            if (Reveal.Enabled && seen.LastOrDefault() != Reveal._uiCard.DisplayedName)
                seen.Add(Reveal._uiCard.DisplayedName);
            // A tap on each fourth frame lands in animations as well as in waits, which tests that
            // early taps skip or double nothing.
            if (Time.Frame % 4 == 0)
                Input.Tap(Screen.Size / 2f);
            return false;
        }, 30f);
        return seen;
    }
}

namespace Tidehaven.Tests;

/// <summary>Space and Enter read on wherever a tap anywhere does, once a press, and press nothing.</summary>
public sealed class ReadOnKeysTests : ScreenTest
{
    private static UICardUnlock Reveal => UI.CardUnlock;

    [Theory]
    [InlineData("waiting bubble", Key.Space)]
    [InlineData("waiting bubble", Key.Enter)]
    [InlineData("quest's tick", Key.Space)]
    [InlineData("quest's tick", Key.Enter)]
    [InlineData("card reveal", Key.Space)]
    [InlineData("card reveal", Key.Enter)]
    public void A_press_reads_on_once_however_long_it_is_held(string place, Key key)
    {
        var (once, twice, settle) = Open(place);
        Assert.False(once() || twice(), "Read on before any press");

        Input.PressKey(key);
        Advance(2f);
        Assert.True(once() && !twice(), "A press held for 2 s does not read on exactly once");

        Input.ReleaseKey(key);
        Advance(settle);
        Input.PressKey(key == Key.Space ? Key.Enter : Key.Space);
        Step();
        Input.ReleaseKeys();
        Advance(2f);
        Assert.True(twice(), "A second press does not read on");
    }

    [Theory]
    [InlineData("HUD")]
    [InlineData("shop with a buy button")]
    [InlineData("backpack, which no tap anywhere moves on")]
    [InlineData("bubble that closes by itself")]
    public void Space_and_Enter_do_nothing_where_a_tap_anywhere_would_not_read_on(string place)
    {
        StartOnLawn(profile => (profile.Player.Gem, profile.Player.Gold) = (50, 5000));
        RoutineHandle line = default;
        switch (place)
        {
            case "shop with a buy button":
                UI.GoldCoin.Shop();
                Advance(0.5f);
                Assert.True(UIHitTest.CanPress(UI.Shop.GetComponentInChildren<UIShopProductCoin>()!.BuyButton));
                break;
            case "backpack, which no tap anywhere moves on":
                Open(UI.Inventory);
                break;
            case "bubble that closes by itself":
                UI.SetCinematicMode(true);
                line = Body._uiMessage.ShowWorldspace(new string('a', 200), waitForInteraction: false);
                Advance(0.3f);
                break;
        }
        var before = State();

        foreach (var key in (Key[])[Key.Space, Key.Enter, Key.Space])
        {
            Input.PressKey(key);
            Advance(0.3f);
            Input.ReleaseKey(key);
            Step();
        }

        Assert.Equal(before, State());
        if (place == "bubble that closes by itself")
            Assert.True(line.IsRunning && !Body._uiMessage._messageText.IsComplete, "The bubble took a key");
        string State() => $"{string.Join(", ", UI.ActiveMenus.Select(menu => menu.Name))}; {Inventory.Gem} gems, {Inventory.Gold} gold; "
            + $"held {Player.MoveInputHeld}, cinematic {UI.InCinematicMode}";
    }

    /// <summary>A press under a cover is not for the place beneath, nor kept for it; once the cover has gone, a new press is.</summary>
    [Theory]
    [InlineData("quest's tick", "fade")]
    [InlineData("quest's tick", "error popup")]
    [InlineData("card reveal", "fade")]
    [InlineData("card reveal", "error popup")]
    public void A_press_reads_on_only_while_a_tap_would_reach_the_place(string place, string cover)
    {
        var (once, _, _) = Open(place);

        // The tick begins at once, but takes a second to fill, which is as long as the popup waits before it ticks by itself.
        var tick = UI.QuestProgressionPopup._uiQuestObjectives[0].CompleteCheckMarkImage;
        var (isReadOn, readingOn) = place == "card reveal" ? (once, 1.5f) : (() => tick.FillAmount > 0f, 2 * FrameTime);
        if (cover == "fade")
            UI.FadeScreen(true, 0f);
        else
            UI.ErrorPopup.Show("The tide took the line.", "OK");
        Advance(0.2f);

        Press(Key.Space);
        Assert.False(isReadOn(), "Read on under the cover");

        if (cover == "fade")
            UI.FadeScreen(false, 0f);
        else
            UI.ErrorPopup.Hide();
        Advance(0.25f);
        Assert.False(isReadOn(), "A press under the cover was kept");

        Press(Key.Enter);
        Assert.True(isReadOn(), "A press once the cover has gone does not read on");

        void Press(Key key)
        {
            Input.PressKey(key);
            Step();
            Input.ReleaseKey(key);
            Advance(readingOn);
        }
    }

    /// <summary>A finger and a key that come down together read on once, not once now and once at the next wait.</summary>
    [Fact]
    public void A_finger_and_a_key_down_together_read_a_bubble_on_once()
    {
        var (once, twice, _) = Open("waiting bubble");

        Input.PressKey(Key.Space);
        Input.Press(Screen.Size / 2f);
        Step();
        Input.ReleaseKey(Key.Space);
        Input.Release();
        Advance(1f);

        Assert.True(once() && !twice(), "A finger and a key together did not read on exactly once");
    }

    [Fact]
    public void A_press_made_before_a_bubble_opens_and_held_on_does_not_read_it_on()
    {
        StartOnLawn();
        UI.SetCinematicMode(true);
        Input.PressKey(Key.Space);
        Step();
        var line = Body._uiMessage.ShowWorldspace(new string('a', 200), waitForInteraction: true);
        Advance(0.5f);
        Assert.False(Body._uiMessage._messageText.IsComplete);
        Input.ReleaseKey(Key.Space);
        Step();
        Input.PressKey(Key.Space);
        Step();
        Assert.True(Body._uiMessage._messageText.IsComplete && line.IsRunning);
    }

    /// <summary>
    /// Brings up the place, waiting for a tap, and says whether it has been read on once and twice, and how long it takes after the
    /// first reading on to wait for the next.
    /// </summary>
    private (Func<bool> Once, Func<bool> Twice, float Settle) Open(string place)
    {
        StartOnLawn();
        switch (place)
        {
            case "waiting bubble":
                UI.SetCinematicMode(true);
                var bubble = Body._uiMessage;
                var line = bubble.ShowWorldspace(new string('a', 200), waitForInteraction: true);
                Advance(0.3f);
                return (() => bubble._messageText.IsComplete && line.IsRunning, () => !line.IsRunning, 0f);
            case "quest's tick":
                var quests = Game.Hub.Quests;
                quests.StartNewGenericQuest(MainQuests.NewHome);
                Advance(0.5f);
                Close(UI.Quests);
                var popup = UI.QuestProgressionPopup;
                quests.CompleteGenericQuestObjective(MainQuests.NewHome, 0);
                popup.ShowProgression(MainQuests.NewHome, 0);
                AdvanceUntil(() => popup.Enabled);
                Advance(0.3f);

                // Each reading on cuts one wait short: the one before the tick, then the one before the popup closes.
                var tick = popup._uiQuestObjectives[0].CompleteCheckMarkImage;
                return (() => tick.FillAmount == 1f && popup.Enabled, () => !popup.Enabled, 0f);
            default:
                Reveal.TryDisplayCards([Cast.Troy, Cast.Kaya], out var reveal);
                Advance(5f);
                Assert.Equal("Kaya", Reveal._uiCard.DisplayedName);
                return (() => Reveal._uiCard.DisplayedName == "Troy" && reveal.IsRunning, () => !reveal.IsRunning, 3f);
        }
    }
}

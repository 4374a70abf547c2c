/*
 * Covers the HUD in play: steering, contextual buttons, currency and item counters, bars, panels
 * and speech bubbles. Most tests start on a plain lawn, act through real presses or through the
 * widget's own methods, advance game time and read the widget's fields. Many of the waits are
 * chosen to fall just before or after a change, so altering a duration in a widget can call for
 * new times here. The two ad tests differ in their source of video: one uses the ads of the scene,
 * the other a HeldAds put in its place.
 */
namespace Tidehaven.Tests;

public sealed class HudTests : ScreenTest
{
    private static UIContextualButtons Stack => UI.ContextualButtons;

    /// <summary>
    /// The two fingers pull in opposite directions, so moving right by more than one unit shows
    /// that the second has no say. Hiding the HUD for an instant must drop the first finger
    /// although it is still down, so its later move leaves the player standing.
    /// </summary>
    [Fact]
    public void Only_the_first_finger_steers_and_a_hidden_hud_drops_it()
    {
        StartOnLawn();
        var thumb = Screen.Size * new Vector2(0.5f, 0.3f);
        Input.Press(thumb);
        Input.Press(thumb + new Vector2(60f, 200f), id: 1);
        Step();
        Input.Move(thumb + new Vector2(250f, 0f));
        Input.Move(thumb - new Vector2(250f, 0f), id: 1);
        Advance(0.5f);
        Assert.True(Vector3.Dot(Body.Transform.Position.Flat, Camera.Main!.Transform.Right) > 1f);

        UI.IsHUDHidden = true;
        UI.IsHUDHidden = false;
        Advance(0.5f);
        var stopped = Body.Transform.Position;
        Input.Move(thumb + new Vector2(0f, 200f));
        Advance(0.5f);
        Assert.True(Vector3.Distance(stopped, Body.Transform.Position) < 0.01f);
    }

    /// <summary>
    /// The button is given back inside its own click handler. The listener added after that handler
    /// must still run for the same click, while the second tap of the double tap must reach neither
    /// of them.
    /// </summary>
    [Fact]
    public void Given_back_button_finishes_its_press_and_takes_no_other()
    {
        StartOnLawn();
        var (presses, lateListeners) = (0, 0);
        UIContextualButton button = null!;
        button = Stack.SetGemButton(Symbols.Hammer, 1250, () =>
        {
            presses++;
            Stack.ResetContextualButton(button);
        });
        button.Button.Clicked.Add(() => lateListeners++);
        Advance(0.6f);
        Assert.Equal("1 250", button.LabelText.Text);

        DoubleTap(button.Button);
        // Right after the taps the button is still active; it is gone from the offers 0.3 seconds
        // later.
        Assert.Equal((1, 1, true), (presses, lateListeners, button.Object.ActiveSelf));
        Advance(0.3f);
        Assert.Empty(Offers);

        Open(Stack.SetGoButton(Symbols.Hammer, "Build", () => presses++).Button);
        // The new button raises the presses from 1 to 2. The late listener stays at 1, so it did
        // not carry over to the next user of the stack.
        Assert.Equal((2, 1), (presses, lateListeners));
    }

    [Fact]
    public void New_button_takes_the_first_free_slot_and_a_fifth_is_refused()
    {
        StartOnLawn();
        var buttons = Enumerable.Range(0, 4).Select(i => Stack.SetNeutralButton(Symbols.Axe, $"{i}", null)).ToList();
        Advance(0.6f);
        var firstSlot = Middle(buttons[0]);
        Assert.Throws<InvalidOperationException>(() => Stack.SetGoButton(Symbols.Axe, "Too many", null));

        // Giving the same button back twice must free one slot. Four minus one plus the newcomer
        // makes 4; a second deduction would leave 3.
        Stack.ResetContextualButton(buttons[0]);
        Stack.ResetContextualButton(buttons[0]);
        var newcomer = Stack.SetGoButton(Symbols.Axe, "New", null);
        Advance(0.6f);

        Assert.Equal((firstSlot, 4), (Middle(newcomer), Stack.DisplayedButtons));
        // All buttons on offer must also be reachable by a press, not covered by one another or by
        // something else.
        Assert.All(Offers, offer => Assert.True(UIHitTest.CanPress(offer.Button)));
    }

    [Fact]
    public void Video_button_rewards_once_for_a_double_tap()
    {
        StartOnLawn();
        var rewards = 0;
        var button = Stack.SetAdButton(Symbols.Hammer, "Free", "RV.TEST", () => rewards++, null);
        Advance(0.6f);

        DoubleTap(button.Button);
        // Long enough for the video to end and for a second reward, had the other tap started one,
        // to arrive.
        Advance(4f);
        Assert.Equal(1, rewards);
    }

    /// <summary>
    /// The button's ad component is disabled while the video runs. A result in that same frame
    /// still pays, while one that comes a step later does not.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Video_pays_when_it_ends_in_the_frame_its_button_is_disabled_but_not_after(bool endsLater, int rewards)
    {
        // Must be set before the game starts, because it changes the scene as it is set up. The
        // existing ads are destroyed at once so that HeldAds becomes the instance.
        AdjustScene = scene =>
        {
            Entity.DestroyNow(scene.GetComponentInChildren<Ads>(true));
            scene.AddChild("Held ads").AddComponent<HeldAds>();
        };
        StartOnLawn();
        var paid = 0;
        var button = Stack.SetAdButton(Symbols.Hammer, "Free", "RV.TEST", () => paid++, null).Button;
        Advance(0.6f);
        Tap(button);
        Step();

        button.GetComponent<UIAdButton>()!.Enabled = false;
        if (endsLater)
            Step();
        ((HeldAds)Ads.Instance).Video.SetResult(true);
        Advance(0.5f);

        Assert.Equal(rewards, paid);
    }

    /// <summary>Ads whose video lasts until the test ends it.</summary>
    private sealed class HeldAds : Ads
    {
        /// <summary>
        /// One task drives the whole fake: the video counts as showing until the test sets its
        /// result, and the button waits on the same task.
        /// </summary>
        public TaskCompletionSource<bool> Video { get; } = new();
        public override bool CanShowInterstitial => false;
        public override bool CanShowRewardedVideo => true;
        public override bool IsAdShowing => !Video.Task.IsCompleted;
        public override string DebugStatus => "";
        public override Task<bool> ShowInterstitial(string id) => Task.FromResult(false);
        public override Task<bool> ShowRewardedVideo(string id) => Video.Task;
    }

    /// <summary>
    /// While icons fly, the counter is moved out of its place to the screen-space root. It must
    /// return to the same parent and the same position among its siblings, gold at 0 and gems at 1,
    /// even though it is switched off on the way.
    /// </summary>
    [Theory]
    [InlineData(UICurrency.CurrencyType.Gold, false)]
    [InlineData(UICurrency.CurrencyType.Gem, false)]
    [InlineData(UICurrency.CurrencyType.Gold, true)]
    [InlineData(UICurrency.CurrencyType.Gem, true)]
    public void Currency_counter_goes_back_into_the_hud_even_if_it_is_switched_off_while_icons_fly(
        UICurrency.CurrencyType type, bool wasShown)
    {
        StartOnLawn();
        var (counter, index) = type == UICurrency.CurrencyType.Gold ? (UI.GoldCoin, 0) : (UI.Gem, 1);
        counter.SetActive(wasShown);
        Action<int, Vector3, float> fly = type == UICurrency.CurrencyType.Gold ? UI.GoldHudAnimation : UI.GemHudAnimation;

        fly(3, UI.QuestsButton.RectTransform.WorldCenter, 1f);
        Advance(0.2f);
        Assert.Equal(UI._screenSpaceTransform, counter.Transform.Parent);
        counter.SetActive(false);
        Advance(3f);

        Assert.Equal((UI._currency, index), (counter.Transform.Parent, counter.Transform.SiblingIndex));
    }

    [Fact]
    public void Item_counter_counts_up_and_stays_while_anything_asks_for_it()
    {
        StartOnLawn();
        Give(Items.Wood * 40);
        var counter = UI.Items.Get(Items.Wood)!;
        Advance(0.5f);
        // Half a second in, the number is still climbing, so neither 0 nor the full 40 is
        // accepted.
        Assert.InRange(counter.DisplayedCount, 1, 39);

        // Requests are counted: two are registered and one is withdrawn, so one remains and keeps
        // the counter up through the three seconds.
        UI.Items.RegisterShow(Items.Wood);
        UI.Items.RegisterShow(Items.Wood).SetFullFeedback();
        UI.Items.UnregisterShow(Items.Wood);
        Advance(3f);
        Assert.Equal((true, "FULL", 40), (counter.Object.ActiveSelf, counter._countText.Text, counter.DisplayedCount));

        UI.Items.UnregisterShow(Items.Wood);
        // With the last request gone the counter is on its way out. A new item must bring it back
        // to full opacity and replace the FULL text and its colour with the plain count, after
        // which it may hide.
        Advance(1.1f);
        Give(Items.Wood * 1);
        Advance(0.6f);
        Assert.Equal((1f, "41", Color.White), (counter.CanvasGroup.Alpha, counter._countText.Text, counter._countText.Color));
        AdvanceUntil(() => !counter.Object.ActiveSelf, 1.5f);
    }

    /// <summary>
    /// The grid holds 4 by 5, so 5 kinds still show 20 cells. Twenty kinds fill it exactly and get
    /// another row of four, making 24, which also has room for 21.
    /// </summary>
    [Theory]
    [InlineData(5, 20)]
    [InlineData(20, 24)]
    [InlineData(21, 24)]
    public void Inventory_pads_to_whole_rows_and_needs_no_hud_counters(int kinds, int cells)
    {
        StartOnLawn(profile => profile.Player.Items.Clear());
        UI.Inventory._gridLayout = new(4, 5);
        Give([.. Items.All.Where(item => item.BaseMaxCount > 1).Take(kinds).Select(item => item * 12345)]);
        // With the HUD counters cleared first, the inventory has to take its counts from the items
        // themselves.
        UI.Items.Clear();
        Open(UI.Inventory);

        var shown = UI.Inventory.GetComponentsInChildren<UIInventoryItem>();
        Assert.Equal(cells, shown.Count());
        Assert.Equal(Enumerable.Repeat("12.3k", kinds), shown.Where(cell => cell.IsActive).Select(cell => cell._labelText.Text));
    }

    /// <summary>
    /// The count towards 5,000 is still running when the instant value arrives. If it went on, it
    /// would overwrite the text within the following second. Two million is shown as 999 999, the
    /// highest number the label writes.
    /// </summary>
    [Fact]
    public void Instant_refresh_of_a_currency_ends_its_counting()
    {
        StartOnLawn();
        UI.GoldCoin.Refresh(5000);
        Advance(0.3f);
        UI.GoldCoin.Refresh(2_000_000, instant: true);
        Advance(1f);

        Assert.Equal("999 999", UI.GoldCoin._countText.Text);
    }

    [Fact]
    public void Energy_bar_grows_with_its_stages_and_changes_colour_just_past_each_limit()
    {
        StartOnLawn();
        var bar = UI.FoodEnergyBar;
        // Measured before the maximum is raised, because the bar grows with it; the separators are
        // expected at half and at the whole of this earlier width.
        var width = bar._bar.Width;
        bar.Max = 3f;
        // The template sits among the same children, so the copies are picked out by the ending of
        // their names.
        var separators = bar._separatorTemplate.Parent!.Children.Where(node => node.Name.EndsWith("(Clone)")).Cast<RectTransform>();
        Assert.Equal([0.5f, 1f], separators.Select(node => MathF.Round(node.AnchoredPosition.X / width, 2)));

        (float Value, Color Color)[] stages =
            [(0.25f, UIEnergyBar.LowColor), (1f, UIEnergyBar.Stage1Color), (2f, UIEnergyBar.Stage2Color), (2.1f, UIEnergyBar.Stage3Color)];
        // A limit belongs to the stage below it: exactly 1 and exactly 2 keep the colours of
        // stages 1 and 2, and 2.1 is the first to show stage 3. The fill is the value over the
        // maximum of 3.
        foreach (var (value, color) in stages)
        {
            bar.Value = value;
            Assert.Equal((color, value / 3f), (bar._glowCircleImage.Color, bar._fillImage.FillAmount));
        }
    }

    /// <summary>
    /// Plain values round up, so 12.2 reads 13. As a time span, 90,061 seconds are 25 hours, 1
    /// minute and 1 second. The arrival format writes anything under a minute as &lt; 1min and 60
    /// seconds as 2min, while 25 full hours gain no extra minute.
    /// </summary>
    [Theory]
    [InlineData(UIBuildTerraform.FormatType.Value, 12.2f, "13")]
    [InlineData(UIBuildTerraform.FormatType.TimeSpan, 59f, "59s")]
    [InlineData(UIBuildTerraform.FormatType.TimeSpan, 125f, "2min 05s")]
    [InlineData(UIBuildTerraform.FormatType.TimeSpan, 90061f, "25h 01min 01s")]
    [InlineData(UIBuildTerraform.FormatType.ETATimeSpan, 59f, "< 1min")]
    [InlineData(UIBuildTerraform.FormatType.ETATimeSpan, 60f, "2min")]
    [InlineData(UIBuildTerraform.FormatType.ETATimeSpan, 90000f, "25h 00min")]
    public void Build_panel_writes_what_is_left(UIBuildTerraform.FormatType format, float left, string text)
    {
        var panel = WorldPopups.BuildPanel(null, "Raft");
        panel.FormatProgress = format;
        panel.SetProgress(left);

        Assert.Equal(text, panel._progressBarValueText.Text);
    }

    [Fact]
    public void Factory_panel_holds_its_counters_up_and_reddens_what_is_lacking_while_the_player_is_there()
    {
        StartOnLawn(lay: island => island.Workshop(at: (0, 10), Cost(1, Items.Wood * 1)));
        BuildEverything();
        WalkTo(Island.Factories[0].Transform.Position);
        Advance(3f);
        var (wood, tools) = (UI.Items.Get(Items.Wood)!, UI.Items.Get(Items.Tool)!);
        Assert.True(wood.Object.ActiveSelf && tools.Object.ActiveSelf);
        // The colours need only differ; the test does not fix which shade marks the lacking item.
        Assert.NotEqual(tools._countText.Color, wood._countText.Color);

        WalkTo(0f, -8f);
        AdvanceUntil(() => !wood.Object.ActiveSelf && !tools.Object.ActiveSelf, 2f);
    }

    [Fact]
    public void Download_bar_writes_the_bytes_loaded_of_the_total()
    {
        StartOnLawn();
        (UI.LoadingBar.MaxValue, UI.LoadingBar.Percent) = (48 * 1024 * 1024, 0.25f);

        // A megabyte is 1024 times 1024 bytes here, and a quarter of 48 of them is 12.
        Assert.Equal("12.00 MB / 48.00 MB", UI.LoadingBar._text.Text);
    }

    /// <summary>
    /// The trail stays at 1 for a moment after the first hit. The second hit comes 0.15 seconds
    /// later and must not start that wait again, so at 0.3 seconds the trail is already moving, and
    /// it finally meets the fill at 0.4.
    /// </summary>
    [Fact]
    public void Health_trail_waits_after_the_first_hit_only_and_then_catches_up()
    {
        var bar = World.Add(WorldPopups.HealthBar());
        Assert.Equal(0f, bar._canvasGroup.Alpha);
        bar.SetFillWithFade(0.7f);
        Advance(0.15f);
        bar.SetFillWithFade(0.4f);
        Assert.Equal((1f, 0.4f, 1f), (bar._canvasGroup.Alpha, bar.Fill, bar._fadeRectTransform.AnchorMax.X));

        Advance(0.15f);
        Assert.InRange(bar._fadeRectTransform.AnchorMax.X, 0.5f, 0.99f);
        Advance(1f);
        Assert.Equal(0.4f, bar._fadeRectTransform.AnchorMax.X);
    }

    [Fact]
    public void Speech_bubble_needs_one_fresh_tap_to_finish_its_line_and_another_to_close()
    {
        StartOnLawn();
        UI.SetCinematicMode(true);
        var bubble = Body._uiMessage;
        // The finger goes down before the bubble appears. Neither holding nor releasing it may
        // count as a tap on the bubble, so the line must still be writing itself afterwards.
        Input.Press(Screen.Size / 2f);
        Step();
        // Ninety letters keep the line incomplete until the first tap; a short text might finish
        // unaided and prove nothing.
        var line = bubble.ShowWorldspace(new string('a', 90), waitForInteraction: true);
        Advance(0.3f);
        Input.Release();
        Step(2);
        Assert.False(bubble._messageText.IsComplete || bubble._nameBackground.Object.ActiveSelf);

        Tap(Screen.Size / 2f);
        Assert.True(bubble._messageText.IsComplete);
        // A completed line stays open without limit of its own in this span, since closing is left
        // to the second tap.
        Advance(3f);
        Assert.True(line.IsRunning);

        Tap(Screen.Size / 2f);
        Advance(0.6f);
        Assert.Equal((false, 0f), (line.IsRunning, bubble.CanvasGroup.Alpha));
    }

    /// <summary>
    /// Here the bubble does not wait for the player, so a finger already on the screen must neither
    /// hold it open nor delay its closing.
    /// </summary>
    [Fact]
    public void Self_closing_bubble_closes_on_time_under_a_finger_held_since_before_it()
    {
        StartOnLawn();
        UI.SetCinematicMode(true);
        var bubble = Body._uiMessage;
        Input.Press(Screen.Size / 2f);
        Step();
        var line = bubble.ShowWorldspace("Hey!", waitForInteraction: false);

        Advance(2.5f);

        Assert.Equal((false, 0f), (line.IsRunning, bubble.CanvasGroup.Alpha));
    }

    [Fact]
    public void Speech_bubble_tap_arrow_bobs_eight_units_below_its_place()
    {
        StartOnLawn();
        UI.SetCinematicMode(true);
        var bubble = Body._uiMessage;
        // The resting height is read before the bubble is shown, as the arrow moves once it is on
        // display.
        var rest = bubble._arrow!.RectTransform.AnchoredPosition.Y;
        bubble.ShowWorldspace("a", waitForInteraction: true);
        Advance(1f);
        var lowest = float.MaxValue;
        // Samples sixty steps for the lowest point. A step may fall just beside the turning point,
        // hence the tolerance of 0.3.
        for (var i = 0; i < 60; i++)
        {
            Step();
            lowest = MathF.Min(lowest, bubble._arrow.RectTransform.AnchoredPosition.Y);
        }

        Assert.True(bubble._arrow.Object.ActiveSelf);
        Assert.Equal(rest - 8f, lowest, 0.3f);
    }

    /// <summary>
    /// After a remark about building, one about eating is allowed from about 3 seconds and another
    /// about building from about 10. Each pair of rows stands 0.1 seconds to either side of its
    /// limit.
    /// </summary>
    [Theory]
    [InlineData(CrewmateMessages.Type.Eat, 2.9f, false)]
    [InlineData(CrewmateMessages.Type.Eat, 3.1f, true)]
    [InlineData(CrewmateMessages.Type.Build, 9.9f, false)]
    [InlineData(CrewmateMessages.Type.Build, 10.1f, true)]
    public void Remark_after_one_about_building_waits_for_both_cooldowns(CrewmateMessages.Type next, float later, bool isAllowed)
    {
        StartOnLawn();
        UI.Emote.ShowScreenspace(CrewmateMessages.Type.Build, Body);
        Advance(later);

        Assert.Equal(isAllowed, UI.Emote.CheckEmoteTimer(next));
        // The first remark is still visible at 2.9 and 3.1 seconds and gone by 9.9, so a new one
        // can be allowed while the old one shows.
        Assert.Equal(later < 6f ? 1f : 0f, UI.Emote._crewmateMessage.CanvasGroup.Alpha);
    }
}

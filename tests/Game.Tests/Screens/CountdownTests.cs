/*
 * Feeds 26 hours into each widget that shows a time and compares the text it writes. The test
 * registers a pack with that much time left, refreshes the pack slots, and asks Shown for the
 * label of the named widget. Shown brings the widget into a state where it has a time to write, by
 * opening its screen or by setting its value directly, and returns the label itself. The names in
 * the data rows must match the cases of its switch.
 */
namespace Tidehaven.Tests;

/// <summary>Every countdown and duration that can run past a day writes all its hours, so that 26 hours never read 2.</summary>
public sealed class CountdownTests : ScreenTest
{
    private static readonly TimeSpan TwentySixHours = TimeSpan.FromHours(26);

    [Theory]
    [InlineData("offer slot", "26h 0m")]
    [InlineData("shop pack row", "26h 0m")]
    [InlineData("pack popup", "26h 0m")]
    [InlineData("free chest", "26h 0m")]
    [InlineData("build time", "26h 00min 00s")]
    [InlineData("build arrival", "26h 00min")]
    [InlineData("cave timer", "26h 00m")]
    [InlineData("recipe duration", "26h 0min")]
    [InlineData("craft queue", "26h 0min")]
    public void Countdown_writes_whole_days_as_hours(string widget, string text)
    {
        StartOnLawn();
        Game.IAPPacks.Register(Packs.All[0]);
        // The timer is kept in seconds, so 26 hours go in as 93,600. The slots are refreshed
        // afterwards to take it up.
        Game.IAPPacks.RegisterPacks[0].Timer = (float)TwentySixHours.TotalSeconds;
        UI.CurrentPacks.Refresh();

        Assert.Equal(text, Shown(widget).Text);
    }

    /// <summary>
    /// The three pack cases rely on the pack registered by the caller; the others set their own
    /// time and need no pack.
    /// </summary>
    private Label Shown(string widget)
    {
        var seconds = (int)TwentySixHours.TotalSeconds;
        switch (widget)
        {
            case "offer slot":
                return UI.CurrentPacks._currentPack1._timer;
            case "shop pack row":
                Open(UI.Shop);
                return UI.Shop.GetComponentInChildren<UIShopPack>()!._timer;
            case "pack popup":
                Open(UI.Shop);
                Open(UI.Shop.GetComponentInChildren<UIShopPack>()!.BuyButton);
                return UI.GetComponentInChildren<UIPackPopup>()!._timer;
            case "free chest":
                var chest = UI.ShopNate.FreeChestItem;
                // Half a minute short of 26 hours, yet the expected text is still 26h 0m: what is
                // left is rounded up to the next minute.
                chest.RefreshCountdown(TwentySixHours - TimeSpan.FromSeconds(30));
                return chest._nextAvailableValueText!;
            case "build time" or "build arrival":
                var panel = WorldPopups.BuildPanel(null, "Raft");
                // One panel serves two rows: the time span writes seconds as well, while the
                // arrival format stops at minutes.
                panel.FormatProgress = widget == "build time" ? UIBuildTerraform.FormatType.TimeSpan : UIBuildTerraform.FormatType.ETATimeSpan;
                panel.SetProgress(seconds);
                return panel._progressBarValueText;
            case "cave timer":
                var timer = WorldPopups.Timer();
                timer.SetDuration(seconds);
                return timer._progressTxt;
            case "recipe duration":
                // The factory screen has not been opened here, so the search has to include
                // inactive objects.
                var recipe = UI.Factory.GetComponentInChildren<UIFactoryItem>(includeInactive: true)!;
                recipe.Refresh(new MadeItemData { _duration = seconds });
                return recipe._durationText;
            // Takes the craft queue row, and would also take any name that has no case above.
            default:
                var slot = UI.Factory.GetComponentInChildren<UIQueuedFactoryItem>(includeInactive: true)!;
                slot.CraftInProgress = new() { CraftData = new(Items.Beam), TimeLeft = seconds };
                return slot._timerText;
        }
    }
}

/*
 * Tests a debug panel that turns methods marked with an attribute into buttons. A small panel
 * subclass supplies commands that differ in label, order, validation and parameters, and the tests
 * press buttons or simulate touches and look at the result. Create restarts the world for the
 * wanted kind of build, so it has to run before anything else a test sets up.
 */
namespace Tidehaven.Library.Tests;

public class UIDebugPanelTests : WorldTest
{
    private sealed class Panel : UIDebugPanel
    {
        public int Gold { get; private set; }

        [Debug(Validate = nameof(IsPoor))]
        private void AddGold(int amount = 5) => Gold += amount;

        [Debug("+5min", Order = 1)]
        public void Skip() => Time.Scale = 2;

        [Debug(NameGetter = nameof(Purse))]
        public void Spend() => Gold = 0;

        /// <summary>
        /// The parameter has no default, so a button would have no value to pass. The panel leaves
        /// the method out and logs a message instead.
        /// </summary>
        [Debug]
        public void NeedsAnArgument(int amount) => Gold = amount;

        private bool IsPoor() => Gold == 0;

        private string Purse() => $"Spend {Gold}";
    }

    [Fact]
    public void Commands_become_sorted_buttons_that_refresh_after_each_press()
    {
        var panel = Create(isDevelopmentBuild: true);
        panel.Show();
        // The buttons are fetched before the press, so the new label and the disabled state must
        // appear on these same objects.
        var buttons = panel.GetComponentsInChildren<Button>();
        buttons[0].Click();

        // Skip is declared before Spend but sorts after it because of its Order of 1. The press
        // adds the default 5, which changes the text from Purse and makes IsPoor false.
        Assert.Equal(["Add Gold", "Spend 5", "+5min"], buttons.Select(button => button.GetComponent<Label>()!.Text));
        Assert.False(buttons[0].Interactable);
        Assert.Contains(Logged, entry => entry.Message.StartsWith("Debug method \"NeedsAnArgument\" has been skipped"));
    }

    [Fact]
    public void Exactly_four_fingers_toggle_the_panel_once_per_touch()
    {
        var panel = Create(isDevelopmentBuild: true);
        // A count is held for four frames and still toggles at most once. Five fingers change
        // nothing themselves but end the four-finger touch, so going back to four toggles again.
        foreach (var (fingers, isOpen) in (ReadOnlySpan<(int, bool)>)[(3, false), (4, true), (5, true), (4, false)])
        {
            Input.SimulatedTouches = fingers;
            Step(4);
            Assert.Equal(isOpen, panel._panel.ActiveSelf);
        }
    }

    [Fact]
    public void Players_never_get_the_panel()
    {
        var panel = Create(isDevelopmentBuild: false);
        Step();
        Assert.True(panel.IsDestroyed);
    }

    private Panel Create(bool isDevelopmentBuild)
    {
        RestartWorld(change: options => options with { IsDevelopmentBuild = isDevelopmentBuild });
        var panel = RectTransform.Create("Debug").Object.AddComponent<Panel>();
        panel._panel = RectTransform.Create("Page", panel.Transform).Object;
        panel._panel.SetActive(false);
        panel._debugButtonTemplate = RectTransform.Create("Button", panel._panel.Transform).Object.AddComponent<Button>();
        panel._debugButtonTemplate.Object.AddComponent<Label>();
        // The panel joins the world last, when its page and button template are already in place.
        return World.Add(panel);
    }
}

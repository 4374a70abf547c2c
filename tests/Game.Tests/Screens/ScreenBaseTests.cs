/*
 * Covers the behaviour that the screens share: opening from the HUD, closing, fading, pausing and
 * locking input. Tests open screens by tapping or by calling Show directly, often interrupt a
 * transition after a few frames, and then check which menus are active and which layers the UI
 * camera draws. Most end with AssertPlayerHasControl, which waits half a second, checks that no
 * menu, pause or camera change is left over, and walks the player. That walk makes a forgotten
 * input lock show up as a failure.
 */
namespace Tidehaven.Tests;

public sealed class ScreenBaseTests : ScreenTest
{
    [Fact]
    public void Each_hud_button_opens_its_screen_and_closing_it_gives_the_game_back()
    {
        StartOnLawn();
        var settings = UI.GetComponentInChildren<UISettings>()!;
        (Control Button, UIMenu Screen)[] doors =
        [
            (UI.QuestsButton, UI.Quests), (UI.AlbumButton, UI.CardDeck), (UI.CrewButton, UI.Crew),
            (UI.Items._inventoryButton, UI.Inventory), (UI.ObservationModeButton, UI.ObservationMode),
            (UI.Gem.GetComponentInChildren<Button>()!, UI.Shop),
            (UI._hud.GetComponentsInChildren<Button>().Single(button => button.Name == "Settings"), settings),
        ];

        foreach (var (button, screen) in doors)
        {
            Open(button);
            Assert.Equal([screen], UI.ActiveMenus);
            // The HUD hides for any of these screens, but the main camera goes off only for those
            // that ask for it through DisableMainCamera.
            Assert.Equal((true, !screen.DisableMainCamera), (UI.IsHUDHidden, TargetCamera.Instance.MainCamera.Enabled));
            Close(screen);
            // Checked inside the loop, so a lock left behind by one screen is reported there and
            // not blamed on the next.
            AssertPlayerHasControl();
        }
    }

    [Fact]
    public void Double_taps_on_a_hud_button_and_on_its_screens_close_open_one_screen_and_give_the_game_back()
    {
        StartOnLawn();
        (Control Button, UIMenu Screen)[] doors =
        [
            (UI.QuestsButton, UI.Quests), (UI.AlbumButton, UI.CardDeck), (UI.CrewButton, UI.Crew),
            (UI.Items._inventoryButton, UI.Inventory), (UI.Gem.GetComponentInChildren<Button>()!, UI.Shop),
        ];

        foreach (var (button, screen) in doors)
        {
            // The second tap hits the place where the button was, while the screen is opening. It
            // must neither open a second screen nor press something on the new one.
            DoubleTap(button);
            Advance(0.5f);
            Assert.Equal([screen], UI.ActiveMenus);

            DoubleTap(CloseButton(screen));
            AdvanceUntil(() => !screen.IsShown);
            AssertPlayerHasControl();
        }
    }

    [Fact]
    public void Screen_shown_again_while_it_closes_ends_up_visible_and_pressable()
    {
        StartOnLawn();
        Open(UI.Quests);
        UI.Quests.Hide();
        Step(3);
        // Three frames into closing the screen still counts as shown, so the Show that follows
        // interrupts a running hide.
        Assert.True(UI.Quests.IsShown);

        Open(UI.Quests);
        // An interrupted hide may leave the screen half faded or shrunk, so both values must be
        // back at exactly full.
        Assert.Equal((1f, Vector3.One), (UI.Quests.CanvasGroup.Alpha, UI.Quests.Transform.LocalScale));
        // While a menu is open the UI camera draws the cinematic mask. The full mask returns only
        // when the player has control.
        Assert.Equal(Layer.MaskUICinematic, WorldPanelMask);
        Close(UI.Quests);
        AssertPlayerHasControl();
    }

    /// <summary>
    /// Two frames are too short for the fade-in to finish. The hide must cancel what the opening
    /// would still do at its end, namely switch the main camera off.
    /// </summary>
    [Fact]
    public void Full_screen_closed_during_its_fade_in_leaves_the_camera_on()
    {
        StartOnLawn();
        UI.CardDeck.Show();
        Step(2);
        UI.CardDeck.Hide();

        AssertPlayerHasControl();
        Assert.Equal(0f, UI.CardDeck.CanvasGroup.Alpha);
    }

    /// <summary>
    /// In the first case a cinematic follows the closing popup, in the second another menu. The
    /// popup's closing ends after its successor has begun, and must not bring the world panels back
    /// over it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Closing_a_popup_keeps_the_world_panels_away_from_what_comes_next(bool isCinematic)
    {
        StartOnLawn();
        Open(UI.Inventory);
        if (!isCinematic)
            UI.Quests.Show();
        UI.Inventory.Hide();
        UI.SetCinematicMode(isCinematic);
        Advance(1f);

        Assert.Equal(Layer.MaskUICinematic, WorldPanelMask);
    }

    [Fact]
    public void Black_screen_swallows_taps_until_it_has_cleared()
    {
        StartOnLawn();
        // The second fade replaces the first before a frame has passed, so the last call decides
        // and the screen ends up black.
        UI.FadeScreen(false, 0.3f);
        UI.FadeScreen(true, 0.3f);
        Advance(0.5f);
        // Taps the pixel where the button lies, so the press goes to whatever is on top there,
        // which is the black cover.
        Tap(Middle(UI.QuestsButton));
        Assert.Equal((false, true), (UI.Quests.Enabled, UI._loadingSpinner.Enabled));

        UI.FadeScreen(false, 0.3f);
        AssertPlayerHasControl();
    }

    [Fact]
    public void Pausing_twice_remembers_the_first_speed()
    {
        StartOnLawn();
        Time.Scale = 2f;
        UI.IsTimePaused = true;
        // By now the scale has already been changed by the first pause. Storing it again would
        // lose the 2 that has to be restored.
        UI.IsTimePaused = true;
        UI.IsTimePaused = false;

        Assert.Equal(2f, Time.Scale);
    }

    [Fact]
    public void Shortcuts_appear_as_the_story_unlocks_them()
    {
        // With only the meeting with Lily seen, quests and album are unlocked. Skipping the story
        // adds crew and world map, while the shop and cave exit buttons stay hidden on this
        // island.
        StartOnLawn(profile => profile.CutsceneProgression = new() { Cutscene0101MeetLily = true });
        Button[] shortcuts = [UI.QuestsButton, UI.AlbumButton, UI.CrewButton, UI.WorldMapButton, UI.ShopButton, UI.ExitCaveButton];
        Assert.Equal([true, true, false, false, false, false], shortcuts.Select(button => button.Object.ActiveSelf));

        SkipStory(Profile);
        // The buttons are refreshed by hand, since the profile was changed directly and not by
        // playing a cutscene.
        UI.UpdateButtonsVisibility();
        Assert.Equal([true, true, true, true, false, false], shortcuts.Select(button => button.Object.ActiveSelf));
    }

    [Fact]
    public void Delay_button_shows_its_disabled_look_until_the_fill_has_drained()
    {
        var root = RectTransform.Create("Screen");
        var button = root.AddButton("Go");
        var (shine, unlocks) = (button.AddIcon(Symbols.Star), 0);
        button.Plus()._gameObjectsToDisable = [shine.Object];
        // A delay of 0.5 s: after 0.25 s half the fill is left, and after 0.55 s the button is
        // free.
        var delay = button.Attach<UIDelayButton>(wait => (wait._delay, wait._fillImage) = (0.5f, button.AddSheet(Color.White)));
        button.Attach<UIButton>()._onInteractable.Add(() => unlocks++);
        World.Add(root);

        Advance(0.25f);
        Assert.Equal(0.5f, delay._fillImage.FillAmount, 0.05f);
        Assert.False(button.Interactable || shine.Object.ActiveSelf || button.Caption.Color == Color.White);

        Advance(0.3f);
        // The count of 1 shows that the unlock callback fires once, when the wait ends, and not
        // again on later frames.
        Assert.Equal((true, true, Color.White, 1), (button.Interactable, shine.Object.ActiveSelf, button.Caption.Color, unlocks));
    }
}

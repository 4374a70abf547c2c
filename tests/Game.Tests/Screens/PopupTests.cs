/*
 * Puts the game's popups through their openings, answers and closings on a running screen. Most
 * tests start on the lawn, bring a popup up by its own call, tap its buttons and check both the
 * effect and that control returns to the player. Time matters in several of them: popups ignore
 * taps for their first second, so tests advance the clock between showing and tapping. Links go to
 * a recording list in place of a browser.
 */
namespace Tidehaven.Tests;

public sealed class PopupTests : ScreenTest
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so the list starts empty each time.
    /// </summary>
    private readonly List<Uri> _openedLinks = [];

    [Theory]
    [InlineData("https://survey.example/tidehaven", 1)]
    [InlineData("file:///bin/sh", 0)]
    [InlineData("calc.exe & echo", 0)]
    public void Survey_opens_web_addresses_only(string address, int opened)
    {
        StartOnLawn();
        Application.LinkOpener = _openedLinks.Add;
        UI.SurveyPopup.URL = address;
        Open(UI.SurveyPopup);
        Tap(UI.SurveyPopup._openSurveyButton);

        // The survey counts as done even when its address is refused and nothing opens.
        Assert.Equal((opened, true), (_openedLinks.Count, Game.SurveyDone));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task Rating_request_gives_every_asker_the_same_answer(bool rates)
    {
        StartOnLawn();
        var popup = UI.AppRatingRequestPopup;
        // The second request arrives while the first is still unanswered, and a single tap has to
        // complete both tasks.
        var answers = Task.WhenAll(popup.Show(), popup.Show());
        Advance(0.5f);
        Tap(rates ? popup._yesButton : CloseButton(popup));

        AssertPlayerHasControl();
        // Checked before the await, which would otherwise hang on a request that never got its
        // answer.
        Assert.True(answers.IsCompleted);
        Assert.Equal([rates, rates], await answers);
    }

    [Fact]
    public void Settings_show_what_was_chosen_before_a_restart()
    {
        StartOnLawn();
        var settings = UI.GetComponentInChildren<UISettings>()!;
        Open(settings);
        Tap(settings._audioToggle);
        Tap(settings._graphicsToggles[2]);
        Restart();

        // The restart builds the interface anew, so the settings found earlier belong to the old
        // one.
        settings = UI.GetComponentInChildren<UISettings>()!;
        Open(settings);
        // Haptics was not touched, so it must still be on. That shows the audio choice did not
        // spread to it.
        Assert.Equal((false, true), (settings._audioToggle.IsOn, settings._hapticsToggle.IsOn));
        Assert.Equal([false, false, true], settings._graphicsToggles.Select(toggle => toggle.IsOn));
        Assert.Equal(GraphicsQualityType.High, Game.Settings.GraphicsQuality);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Debug_page_answers_four_fingers_in_development_builds_only(bool isDevelopmentBuild)
    {
        // The build type is an option of the world, so the world has to be made again before the
        // game starts in it.
        RestartWorld(change: options => options with { IsDevelopmentBuild = isDevelopmentBuild });
        StartOnLawn();
        var debug = UI.GetComponentInChildren<UIGameDebug>(true);
        // In other builds the page must be absent, not just hidden, which is why the search
        // includes inactive objects.
        Assert.Equal(isDevelopmentBuild, debug != null);
        if (debug is null)
            return;

        Input.SimulatedTouches = 4;
        Step(3);
        Input.SimulatedTouches = 0;
        DoubleTap(Captioned(debug, "Add Gold"));
        Assert.Equal(12000, Inventory.Gold);
    }

    [Fact]
    public void Crewmate_can_be_presented_twice_and_leaves_no_stage_behind()
    {
        StartOnLawn();
        // Each presentation may add objects of its own to the world. Comparing the number of roots
        // after two of them shows any that were left behind.
        var objects = World.Roots.Count;
        foreach (var crewmate in (CrewmateData[])[Cast.Kaya, Cast.Troy])
        {
            UI.UnlockCrewmate.Show();
            UI.UnlockCrewmate.Set(crewmate._character.Object, crewmate, crewmate.Description);
            Advance(2f);
            Assert.Contains(crewmate.DisplayedName, Texts(UI.UnlockCrewmate));
            Tap(UI.UnlockCrewmate.GetComponentInChildren<Button>()!);
            AssertPlayerHasControl();
        }

        Assert.Equal(objects, World.Roots.Count);
    }

    [Theory]
    [InlineData("rating", "Rate it!")]
    [InlineData("survey", "Take the survey")]
    [InlineData("community", "Visit")]
    [InlineData("game completed", "Hooray!")]
    [InlineData("craft report", "Great!")]
    [InlineData("teleport", "Let's go!")]
    [InlineData("pack", "Claim")]
    [InlineData("pack confirmation", "Thanks!")]
    [InlineData("craft cancel", "Cancel craft")]
    [InlineData("error", "OK")]
    [InlineData("download", "Download")]
    public void Popup_that_comes_up_under_a_hasty_finger_ignores_it_for_its_first_second(string name, string caption)
    {
        StartOnLawn();
        Application.LinkOpener = _openedLinks.Add;
        UIMenu popup = name switch
        {
            "rating" => UI.AppRatingRequestPopup,
            "survey" => UI.SurveyPopup,
            "community" => UI.FacebookPopup,
            "game completed" => UI.GameCompletedPopup,
            "craft report" => UI.CraftReportPopup,
            "teleport" => UI.TeleportConfirmationPopup,
            "pack" => Entity.Instantiate(Packs.All[1].UIPopup, UI.ScreenSpaceTransform).GetComponent<UIPackPopup>()!,
            "pack confirmation" => Entity.Instantiate(UI.UIMenuPopupPackConfirmation, UI.ScreenSpaceTransform),
            "craft cancel" => Entity.Instantiate(UI.Factory._uiMenuPopupUIFactory, UI.ScreenSpaceTransform),
            "error" => UI.ErrorPopup,
            _ => UI.AssetDownloadPopup,
        };
        // These three need data before they make sense, so they open through their own methods.
        // The craft cancel popup must have its craft set before it is refreshed.
        if (popup is UITeleportConfirmationPopup teleport)
            teleport.Teleport(Items.Beam);
        else if (popup is UIMenuPopupPackConfirmation confirmation)
            confirmation.Refresh(Cast.Juno, Packs.All[0]);
        else if (popup is UIMenuPopupUIFactory cancel)
        {
            cancel.CraftInProgress = new() { CraftData = new(Items.Beam) };
            cancel.RefreshCancel();
        }
        else
            popup.Show();
        var button = Captioned(popup, caption);

        Advance(0.5f);
        // Tapped by position, because the button cannot be pressed yet and the finger would land
        // there all the same.
        Tap(Middle(button));
        Assert.True(popup.Enabled && !UIHitTest.CanPress(button));

        // This brings the time since opening to 1.05 seconds, just past the second in which taps
        // are ignored.
        Advance(0.55f);
        Tap(Middle(button));
        Assert.False(popup.Enabled);
    }

    [Fact]
    public void Teleport_can_be_declined_and_then_takes_the_player_to_the_factory()
    {
        StartOnLawn();
        var declined = 0;
        UI.TeleportConfirmationPopup.Canceled += () => declined++;
        UI.TeleportConfirmationPopup.Teleport(Items.Beam);
        Open(UI.TeleportConfirmationPopup._closeButton);
        AssertPlayerHasControl();
        // Declining must raise the event once and leave the popup fit to be used again.
        Assert.Equal(1, declined);

        UI.TeleportConfirmationPopup.Teleport(Items.Beam);
        Tap(UI.TeleportConfirmationPopup._confirmButton);
        // The hub has to be loaded before its factories can be looked up.
        AwaitLevel("Hub");
        var joinery = HubLevel.Current!.HubFactories.Single(factory => factory.Data == HubBuildings.Joinery).LinkedBuildingInteractable;
        // The player arrives beside the joinery, not on it: between 5.25 and 6.25 away, with
        // height left out.
        Assert.Equal(5.75f, Vector3.Distance(Body.Transform.Position.Flat, joinery.Transform.Position.Flat), 0.5f);
        AdvanceUntil(() => Game.AidArrow.TutorialText == "Build!", 30f);
    }
}

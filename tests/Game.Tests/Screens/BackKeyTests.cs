namespace Tidehaven.Tests;

/// <summary>Escape backs out of the topmost screen as a phone's back button does, and only where a tap on its button would.</summary>
public sealed class BackKeyTests : HubTest
{
    private static readonly Vector3 Meadow = new(-25f, 0f, 28f);

    [Theory]
    [InlineData("settings")]
    [InlineData("inventory")]
    [InlineData("community popup over the quests opened after it")]
    [InlineData("factory")]
    [InlineData("house being placed")]
    [InlineData("upgrade details in the laboratory")]
    [InlineData("laboratory after its upgrade details were opened and closed")]
    [InlineData("focused card in the album")]
    [InlineData("paged lesson on its last page")]
    [InlineData("Nate's shop, with its question put away")]
    [InlineData("catalog whose lesson points at its close")]
    [InlineData("debug page")]
    public void Back_key_backs_out_of_the_topmost_screen_as_a_tap_on_its_button_would(string place)
    {
        var isBackedOut = Open(place);
        Assert.False(isBackedOut());

        PressBack();
        Assert.True(isBackedOut());
        AssertStillPlaying();
    }

    [Theory]
    [InlineData("nothing open")]
    [InlineData("map whose lesson points at an island")]
    [InlineData("inventory under the fade")]
    [InlineData("crew opened in a scene")]
    [InlineData("error popup, which has no close")]
    [InlineData("paged lesson on an earlier page")]
    public void Back_key_does_nothing_where_a_tap_would_not_reach_a_close(string place)
    {
        Open(place);
        var before = Showing();

        PressBack();
        Assert.Equal(before, Showing());
        AssertStillPlaying();
    }

    /// <summary>The quests over the backpack, and a second press that many frames after the first, or none.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    public void Each_press_backs_out_of_one_screen_however_soon_the_next_comes(int frames)
    {
        StartOnLawn();
        Show(UI.Inventory);
        Show(UI.Quests);
        Tap(Key.Escape);
        if (frames > 0)
        {
            Step(frames - 1);
            Tap(Key.Escape);
        }

        Advance(1f);
        Assert.Equal((false, frames == 0), (UI.Quests.IsShown, UI.Inventory.IsShown));
        AssertStillPlaying();
    }

    /// <summary>A popup over the backpack whose close takes a moment to close it, and a second press that many frames later.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(8)]
    public void A_press_after_one_that_tapped_a_slow_close_waits_for_the_next_button_rather_than_tap_that_one_again(int frames)
    {
        var (slow, taps) = OpenSlowPopupOverTheBackpack();

        Tap(Key.Escape);
        Step(frames - 1);
        Tap(Key.Escape);
        Advance(1f);
        Assert.Equal((1, false, false), (taps(), slow.Screen.IsShown, UI.Inventory.IsShown));
    }

    /// <summary>The same popup, closed by a press and opened again soon after: the next press closes it again.</summary>
    [Fact]
    public void A_screen_opened_again_soon_after_a_press_closed_it_is_closed_by_the_next()
    {
        var (slow, taps) = OpenSlowPopupOverTheBackpack();

        Tap(Key.Escape);
        Advance(0.2f);
        slow.Screen.Show();
        Tap(Key.Escape);
        Advance(1f);
        Assert.Equal((2, false, true), (taps(), slow.Screen.IsShown, UI.Inventory.IsShown));
    }

    /// <summary>A popup over the backpack with a step back that stays, as a page back does, and a second press that many frames later.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(8)]
    public void A_press_soon_after_one_that_tapped_a_step_back_that_stays_taps_it_again(int frames)
    {
        StartOnLawn();
        Show(UI.Inventory);
        var (pages, steps) = (UI._screenSpaceTransform.AddPopup<UIMenu>("Pages"), 0);
        pages.Body.AddButton("Back").BacksOut(oneStep: true).Clicked.Add(() => steps++);
        Show(pages.Screen);

        Tap(Key.Escape);
        Step(frames - 1);
        Tap(Key.Escape);
        Advance(1f);
        Assert.Equal((2, true), (steps, pages.Screen.IsShown));
    }

    /// <summary>
    /// A screen with no close over the backpack, the press that many frames into its opening (30: once it has settled), and the
    /// screen going that long after the press: the press was for it alone, opening or not.
    /// </summary>
    [Theory]
    [InlineData(0, 0.05f)]
    [InlineData(2, 0.05f)]
    [InlineData(4, 0f)]
    [InlineData(6, 0.3f)]
    [InlineData(30, 0.05f)]
    [InlineData(30, 0.3f)]
    public void A_press_on_a_screen_with_no_close_is_not_kept_for_the_screen_below(int frames, float going)
    {
        StartOnLawn();
        Show(UI.Inventory);
        UI.ErrorPopup.Show("The tide took the line.", "OK");
        Step(frames);
        Tap(Key.Escape);
        Advance(going);

        UI.ErrorPopup.Hide();
        Advance(1f);
        Assert.Equal((false, true), (UI.ErrorPopup.IsShown, UI.Inventory.IsShown));
    }

    /// <summary>
    /// A popup whose close takes a moment to close it, over a settled error popup over the backpack; two quick presses, and the
    /// error popup going that many frames after the first popup (0: with it): the second press, kept while that went, is dropped
    /// on the error popup, and the backpack stays; also when the popup's close is locked at both presses, which wait for it together.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(4, false)]
    [InlineData(0, true)]
    [InlineData(1, true)]
    public void A_press_kept_for_a_closing_screen_does_not_fall_through_a_screen_with_no_close_that_it_uncovers(int frames, bool isLocked)
    {
        StartOnLawn();
        Show(UI.Inventory);
        UI.ErrorPopup.Show("The tide took the line.", "OK");
        Advance(0.5f);
        var slow = UI.ErrorPopup.Transform.Parent!.AddPopup<UIMenu>("Slow", bindClose: false);
        slow.Close.Clicked.Add(() => Routines.After(0.1f, () =>
        {
            slow.Screen.Hide();
            if (frames == 0)
                UI.ErrorPopup.Hide();
        }, slow.Screen.Object));
        Show(slow.Screen);
        slow.Close.Interactable = !isLocked;

        Tap(Key.Escape);
        Tap(Key.Escape);
        slow.Close.Interactable = true;
        AdvanceUntil(() => !slow.Screen.Enabled, 0.3f);
        Step(frames);
        UI.ErrorPopup.Hide();
        Advance(1f);
        Assert.Equal((false, false, true), (slow.Screen.IsShown, UI.ErrorPopup.IsShown, UI.Inventory.IsShown));
    }

    /// <summary>The quests opening over the backpack, and the press that many frames into their opening.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(6)]
    public void A_press_while_a_screen_opens_backs_out_of_it_alone_once_it_can(int frames)
    {
        StartOnLawn();
        Show(UI.Inventory);
        UI.Quests.Show();
        Step(frames);
        Tap(Key.Escape);

        Advance(1f);
        Assert.Equal((false, true), (UI.Quests.IsShown, UI.Inventory.IsShown));
    }

    /// <summary>A press waiting under a fade, and a scene that begins and ends before the fade clears: the scene takes the press.</summary>
    [Fact]
    public void A_scene_drops_a_press_that_waits()
    {
        StartOnLawn();
        Show(UI.Inventory);
        UI.FadeScreen(true, 0f);
        Step();
        Tap(Key.Escape);
        Step();

        UI.SetCinematicMode(true, isInstant: true);
        Step();
        UI.SetCinematicMode(false, isInstant: true);
        UI.FadeScreen(false, 0f);
        Advance(0.5f);
        Assert.True(UI.Inventory.IsShown, "A press made before the scene backed out after it");
    }

    /// <summary>The backpack under a fade that clears the given time after the press, in real time whether or not time is stopped.</summary>
    [Theory]
    [InlineData(0.3f, false, true)]
    [InlineData(0.45f, false, true)]
    [InlineData(0.6f, false, false)]
    [InlineData(1f, false, false)]
    [InlineData(0.3f, true, true)]
    [InlineData(0.6f, true, false)]
    public void A_press_waits_half_a_second_for_a_tap_to_reach_its_button_and_is_dropped_after(float clearing, bool isTimeStopped, bool closes)
    {
        StartOnLawn();
        Show(UI.Inventory);
        UI.FadeScreen(true, 0.05f);
        Advance(0.1f);
        UI.IsTimePaused = isTimeStopped;
        Tap(Key.Escape);
        Advance(clearing - FrameTime);

        UI.FadeScreen(false, 0f);
        Advance(0.5f);
        Assert.Equal(!closes, UI.Inventory.IsShown);
    }

    [Fact]
    public void Every_screen_has_a_button_for_the_back_key_but_those_that_are_only_ever_answered()
    {
        StartOnLawn();
        var unmarked = UI.GetComponentsInChildren<UICanvas>(includeInactive: true)
            .Where(screen => screen.GetComponentInChildren<UIBackButton>(includeInactive: true) is null)
            .Select(screen => screen.GetType().Name);

        // The reveals of a new card, crewmate or quest step, which a tap anywhere or their one button moves on.
        Assert.Equal(
            [nameof(UICardUnlock), nameof(UIPreview3D), nameof(UIQuestProgressionPopup), nameof(UIUnlockCrewmate)], unmarked.Order());
    }

    /// <summary>Opens the place, and says whether it has been backed out of as a tap on its back or close button would.</summary>
    private Func<bool> Open(string place)
    {
        switch (place)
        {
            case "settings":
                StartOnLawn();
                Tap(UI.GetComponentsInChildren<Button>().First(button => button.Name == "Settings"));
                Advance(0.5f);
                var settings = UI.GetComponentInChildren<UISettings>()!;
                Assert.True(settings.Enabled);
                return () => !settings.IsShown && UI.ActiveMenus.Count == 0;
            case "inventory":
                StartOnLawn();
                Show(UI.Inventory);
                return () => !UI.Inventory.IsShown;
            case "community popup over the quests opened after it":
                StartOnLawn();
                Show(UI.FacebookPopup);
                Show(UI.Quests);
                return () => !UI.FacebookPopup.IsShown && UI.Quests.Enabled;
            case "factory":
                StartOnHub();
                Use(Site(HubBuildings.Joinery));
                Assert.True(UI.Factory.Enabled);
                return () => !UI.Factory.IsShown;
            case "house being placed":
                OpenCatalog(gold: 1600);
                Tap(UI.UIHousingCatalog.Items[0].BuyButton);
                Tap(UI.UIHousingCatalog.Items[0].Button);
                Advance(0.5f);
                Assert.True(UI.UIHousing.Enabled && Housing.HasTarget);
                return () => !UI.UIHousing.IsShown && UI.UIHousingCatalog.Enabled && !Housing.HasTarget
                    && Housing.CountInReserve(HubBuildings.House) == 1;
            case "upgrade details in the laboratory":
                StartOnHub();
                Use(Site(HubBuildings.Laboratory));
                UI.Laboratory.TryGetPanelByName(Tools.Pickaxe.DisplayedName, out var pickaxe);
                Tap(pickaxe!.InfoButton);
                Advance(0.5f);
                var details = UI.Laboratory.UiLaboratoryUpgradeMenu;
                Assert.True(details.Object.ActiveSelf);
                return () => !details.Object.ActiveSelf && UI.Laboratory.Enabled;
            case "laboratory after its upgrade details were opened and closed":
                Open("upgrade details in the laboratory");
                PressBack();
                Assert.True(UI.Laboratory.Enabled);
                return () => !UI.Laboratory.IsShown;
            case "focused card in the album":
                StartOnLawn(profile => Recruit(profile, Cast.Kaya));
                Tap(UI.AlbumButton);
                Advance(0.5f);
                var album = UI.CardDeck;
                Tap(album._scrollRect.GetComponentsInChildren<UICard>()[1].RectTransform.WorldCenter.XY);
                Advance(0.5f);
                Assert.True(album._focusedCardUI.ActiveSelf);
                return () => !album._focusedCardUI.ActiveSelf && album.Enabled;
            case "paged lesson on its last page":
                var pages = OpenLesson();
                pages._scrollView.GoTo(pages._scrollView.PageCount - 1);
                Advance(0.6f);
                return () => !pages.Object.ActiveSelf && pages.IsDone && !Player.DisableMoveInput;
            case "paged lesson on an earlier page":
                OpenLesson();
                break;
            case "Nate's shop, with its question put away":
                StartOnHub();
                UI.ShopNate.SetActive(true);
                Show(UI.ShopNate);
                return () => !UI.ShopNate.IsShown;
            case "catalog whose lesson points at its close":
                OpenCatalog(profile => profile.TutorialProgression.UIHousingCatalog02 = false);
                var lesson = UI.UIHousingCatalog._tutorialInteractive2;
                AdvanceUntil(() => lesson.Steps[0].Object.ActiveSelf, 2f);
                return () => !UI.UIHousingCatalog.IsShown && lesson.IsDone;
            case "debug page":
                RestartWorld(change: options => options with { IsDevelopmentBuild = true });
                StartOnLawn();
                var debug = UI.GetComponentInChildren<UIGameDebug>()!;
                Input.SimulatedTouches = 4;
                Step(3);
                Input.SimulatedTouches = 0;
                Advance(0.5f);
                Assert.True(debug._panel.ActiveSelf);
                return () => !debug._panel.ActiveSelf;
            case "nothing open":
                StartOnLawn();
                break;
            case "map whose lesson points at an island":
                StartOnLawn(profile => profile.TutorialProgression.UIWorldMap01 = false);
                Tap(UI.WorldMapButton);
                AdvanceUntil(() => UI.WorldMap._tutorialInteractive.Steps[0].Object.ActiveSelf, 2f);
                break;
            case "inventory under the fade":
                StartOnLawn();
                Show(UI.Inventory);
                UI.FadeScreen(true, 1f);
                Advance(0.2f);
                break;
            case "crew opened in a scene":
                StartOnLawn();
                UI.SetCinematicMode(true);
                Show(UI.Crew);
                break;
            case "error popup, which has no close":
                StartOnLawn();
                UI.ErrorPopup.Show("The tide took the line.", "OK");
                Advance(0.5f);
                break;
            default:
                throw new ArgumentException(place);
        }
        return () => false;
    }

    /// <summary>Opens the backpack and a popup over it whose close closes it a tenth of a second after a tap, which it counts.</summary>
    private (Frame<UIMenu> Slow, Func<int> Taps) OpenSlowPopupOverTheBackpack()
    {
        StartOnLawn();
        Show(UI.Inventory);
        var (slow, taps) = (UI._screenSpaceTransform.AddPopup<UIMenu>("Slow", bindClose: false), 0);
        slow.Close.Clicked.Add(() =>
        {
            taps++;
            Routines.After(0.1f, slow.Screen.Hide, slow.Screen.Object);
        });
        Show(slow.Screen);
        return (slow, () => taps);
    }

    private UITutorialPopup OpenLesson()
    {
        StartOnLawn(profile => profile.TutorialProgression.HungerTutorialPopup = false);
        var lesson = World.Add(TutorialPopups.Hunger());
        lesson.SetActive(true);
        Advance(0.6f);
        return lesson;
    }

    private void StartOnLawn(Action<GameProfile>? edit = null)
    {
        UseIsland("01.01");
        StartGame(edit);
        AdvanceUntil(() => UI.ShortcutsInteractable && UI.FadeScreenColor.A == 0f);
    }

    private void OpenCatalog(Action<GameProfile>? edit = null, int gold = 0)
    {
        StartOnHub(edit);
        Inventory.AddGold(gold, true, 0f);
        Body.Navigator.WarpTo(Meadow, Quaternion.Identity, true);
        Advance(2f);
        Tap(UI.HousingButton);
        Advance(1.5f);
        Assert.True(UI.UIHousingCatalog.Enabled);
    }

    private void Show(UICanvas screen)
    {
        screen.Show();
        Advance(0.5f);
        Assert.True(screen.Enabled);
    }

    /// <summary>Presses and lets go of a key, a frame apart.</summary>
    private void Tap(Key key)
    {
        Input.PressKey(key);
        Step();
        Input.ReleaseKey(key);
    }

    private void PressBack()
    {
        Input.PressKey(Key.Escape);
        Step();
        Input.ReleaseKey(Key.Escape);
        Advance(0.5f);
    }

    /// <summary>Every screen and page that is up, and the step that each lesson on show has reached.</summary>
    private static string Showing() => string.Join(", ", [
        .. UI.ActiveMenus.Select(menu => menu.Name).Order(),
        .. Entity.FindObjects<UITutorialPopup>().Where(lesson => lesson.IsActiveAndEnabled)
            .Select(lesson => $"{lesson.Name} on page {lesson._scrollView.CurrentPage}"),
        .. Entity.FindObjects<UITutorialInteractive>().Where(lesson => lesson.IsActiveAndEnabled)
            .Select(lesson => $"{lesson.Name} on {lesson.Steps.FirstOrDefault(step => step.Object.ActiveSelf)?.Name}"),
    ]);

    private void AssertStillPlaying()
    {
        var (then, frames) = (World.GameSeconds, Time.Frame);
        Advance(0.5f);
        Assert.Equal((false, null), (World.IsQuitting, World.ExitCode));
        Assert.True(World.GameSeconds > then && Time.Frame > frames);
    }
}

/*
 * Plays the tutorials through the running game: the pointing arrow, the explanation popups and the
 * interactive lessons that take the screen over. A test lays out an island and starts the game, by
 * UseIsland and StartGame or by StartOnLawn, then acts as the player and lets time run. Arrow
 * tests compare the target and the text together through Pointing. Lesson tests first set the
 * matching flag in the profile's TutorialProgression to false, so that the lesson is still due,
 * and then check what shows, when it ends and whether the player has control again.
 */
namespace Tidehaven.Tests;

public sealed class TutorialTests : ScreenTest
{
    private static readonly Errand Sail = new("Raft", "", "Set sail");

    private static AidArrow Arrow => Game.AidArrow;
    /// <summary>
    /// Target and text are compared as one pair, so that a right target with a stale text still
    /// fails. An arrow with nothing to show reads as (null, "").
    /// </summary>
    private static (Transform?, string) Pointing => (Arrow.CurrentTarget, Arrow.TutorialText);

    [Fact]
    public void Arrow_leads_from_the_trees_to_the_site_and_on_through_the_workshop_to_the_tile()
    {
        UseIsland("01.01", island =>
        {
            island.Supply(Supplies.Oak, at: (-10, -10));
            island.Tutorial().Build(island.Workshop(at: (8, -6), Cost(1, Items.Wood * 4))).Clear(island.Tiles('A', tools: 2, seconds: 1));
        }, Nook);
        StartGame();
        Advance(0.5f);
        Assert.Equal((Island.SupplyInteractables[0].Transform, "COLLECT"), Pointing);
        // Away from the target the arrow in the player's container shows. Once the player has
        // walked to the workshop, the one in the tile container takes its place, and the two are
        // never expected together.
        Assert.Equal((true, false), (Arrow._playerArrowContainer.ActiveSelf, Arrow._tileArrowContainer.ActiveSelf));

        // Wood put straight into the player's hands ends the collecting step, so the tree need not
        // be felled. The workshop takes 4 of the 8.
        Give(Items.Wood * 8);
        Assert.Equal((Site.Transform, "BUILD"), Pointing);
        BuildEverything();
        Assert.Equal((Island.Factories[0].Transform, "CRAFT"), Pointing);

        WalkTo(Island.Factories[0].Transform.Position);
        Assert.Equal((false, true), (Arrow._playerArrowContainer.ActiveSelf, Arrow._tileArrowContainer.ActiveSelf));
        // No tools are handed over, so the clearing step has to come up by itself while time runs.
        AdvanceUntil(() => Pointing == (Tile.Transform, "CLEAR"));
    }

    [Fact]
    public void Step_that_begins_during_a_camera_pan_gets_its_arrow_afterwards()
    {
        StartOnLawn(lay: island => island.Tutorial()
            .Build(island.Workshop(at: (8, 6), Cost(1, Items.Wood * 4)))
            .Open(island.Chest("chest", at: (-8, 6), [Items.Wood * 1])));
        // Linger holds the pan for three seconds, which leaves room to finish the build step while
        // the cinematic is still on. The chest step therefore begins at a moment when the camera
        // is not the player's.
        GameCamera.Instance.AddPanStep(Site.Transform, Linger, true);
        AdvanceUntil(() => UI.InCinematicMode);
        BuildEverything();
        AdvanceUntil(() => !UI.InCinematicMode);

        Assert.Equal((Island.ChestInteractables[0].Transform, "OPEN"), Pointing);

        static IEnumerator<Wait> Linger()
        {
            yield return Wait.Seconds(3f);
        }
    }

    [Fact]
    public void Leave_step_points_at_the_ship_and_the_arrow_does_not_follow_to_the_next_level()
    {
        // This is the level that TravelTo goes to below. It gets no tutorial, so an arrow seen
        // there could only be left over from the first island.
        UseIsland("01.02");
        StartOnLawn(lay: island =>
        {
            var raft = island.Ship(BuildingModels.Raft, at: (0, -18), Facing.South, Sail, Cost(1, Items.Wood * 1));
            island.Tutorial().Build(raft).Leave(raft);
        });
        BuildEverything();
        Assert.Equal((Island.ShipInteractable!.Transform, "LEAVE ISLAND"), Pointing);

        TravelTo("01.02");
        Assert.Equal((null, ""), Pointing);
        Assert.False(Arrow._playerArrowContainer.ActiveSelf || Arrow._tileArrowContainer.ActiveSelf);
    }

    [Fact]
    public void Hunger_borrows_the_arrow_until_there_is_a_meal()
    {
        StartOnLawn(lay: island =>
        {
            island.Kitchen(at: (8, 6), Cost(1, Items.Wood * 1));
            island.Tutorial(hintsHunger: true).Open(island.Chest("chest", at: (-8, 6), [Items.Wood * 1]));
        });
        BuildEverything();
        Crew.FoodEnergy = 0f;
        // The arrow has 1.1 seconds to turn to the pot, so the switch need not come in the very
        // next frame. The text is empty, unlike that of the ordinary steps.
        AdvanceUntil(() => Pointing == (Island.CookingPotInteractable!.PotTransform, ""), 1.1f);

        // A meal on the table is enough. Nobody has eaten it, yet two frames later the arrow is
        // back at the chest step it was borrowed from.
        Island.CookingPotInteractable!.AddToTable(Meals.Toast, 1);
        Step(2);
        Assert.Equal((Island.ChestInteractables[0].Transform, "OPEN"), Pointing);
    }

    [Fact]
    public void Second_island_explains_hunger_only_once_the_food_is_all_gone_and_never_again()
    {
        StartOnLawn(profile => profile.TutorialProgression.HungerTutorialPopup = false);
        var popup = World.Add(TutorialPopups.Hunger());
        Island.Object.AddComponent<TutorialMap02>(lessons => lessons._hungerTutorialPopup = popup);
        // Nearly empty is not empty. The two seconds of silence count because they are longer than
        // the 1.1 seconds in which the popup must appear at zero.
        Crew.FoodEnergy = 0.01f;
        Advance(2f);
        Assert.False(popup.Object.ActiveSelf);

        Crew.FoodEnergy = 0f;
        AdvanceUntil(() => popup.Object.ActiveSelf, 1.1f);
        // Food energy is left at zero when the popup closes, so the cause is still there and only
        // the fact that it was already shown can keep the popup away.
        popup.SetActive(false);
        Advance(2f);
        Assert.False(popup.Object.ActiveSelf);
    }

    [Fact]
    public void Long_build_is_explained_once_four_seconds_after_the_third_step_is_paid()
    {
        StartOnLawn(profile => profile.TutorialProgression.LongBuildTutorialPopup = false, island =>
            island.Workshop(at: (8, 6), Cost(1, Items.Wood * 1), Cost(1, Items.Wood * 1), Cost(90, Items.Wood * 1)));
        var (popup, boat) = (World.Add(TutorialPopups.LongBuild()), Island.BuildingInteractables.OfType<BuildingInteractableManual>().Single());
        Island.Object.AddComponent<TutorialMap02>(lessons => (lessons._longBuildTutorialPopup, lessons._boat) = (popup, boat));
        // Each pass pays for a step, adds build time and waits for the index to move on. Indexes
        // start at zero, so after two passes the index is 2: the third step is current but not yet
        // paid.
        for (var step = 1; step <= 2; step++)
        {
            Pay(boat);
            boat.AddBuildTime(5f, false);
            AdvanceUntil(() => boat.CurrentBuildStepIndex == step, 5f);
        }

        // Six seconds would be enough if the count began on reaching the third step. Nothing may
        // show, because it begins with the payment: the popup is due between 3.9 and 5.1 seconds
        // after Pay.
        Advance(6f);
        Assert.False(popup.Object.ActiveSelf);
        Pay(boat);
        Advance(3.9f);
        Assert.False(popup.Object.ActiveSelf);
        AdvanceUntil(() => popup.Object.ActiveSelf, 1.2f);

        popup.SetActive(false);
        Advance(6f);
        Assert.False(popup.Object.ActiveSelf);
    }

    [Fact]
    public void Gem_tutorial_stops_time_and_lets_only_its_button_be_pressed()
    {
        StartOnLawn(profile => profile.TutorialProgression.BuildingSpendGemTutorial = false);
        var (tutorial, presses) = (UI.ContextualButtons.BuildingSpendGemTutorial, 0);
        // The lesson's first step points at a real gem button whose callback counts, so presses
        // tells whether a tap got through to it.
        tutorial.Steps[0].Target = UI.ContextualButtons.SetGemButton(Symbols.Clock, 1, () => presses++).RectTransform;
        Advance(0.6f);
        tutorial.SetActive(true);
        Advance(0.5f);
        // Half a second in, even a tap on the target itself is not taken. The later tap on the
        // quests button falls outside the target and must open nothing.
        Tap(Middle(tutorial.Steps[0].Target!));
        Advance(1.5f);
        Tap(Middle(UI.QuestsButton));
        Assert.Equal((0f, 0, false), (Time.Scale, presses, UI.Quests.Enabled));

        Follow(tutorial);
        // Exactly one press shows that the early tap was dropped and not kept for later.
        Assert.Equal(1, presses);
        AssertPlayerHasControl();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Map_tutorial_shows_on_an_island_and_over_the_cave_reveal_until_the_player_sets_sail(bool isCaveReveal)
    {
        if (isCaveReveal)
        {
            UseIsland("01.04", island => island.CaveEntrance(at: (0, 10)));
            StartGame(profile =>
            {
                Reach(profile, 1, 4);
                profile.TutorialProgression.UIWorldMap01 = false;
            });
            // After the cave reveal the map opens without a tap, while on the lawn the player's
            // button opens it.
            AdvanceUntil(() => UI.WorldMap.Enabled, 4f);
        }
        else
        {
            StartOnLawn(profile => profile.TutorialProgression.UIWorldMap01 = false);
            Tap(UI.WorldMapButton);
        }

        // The expected target is looked up from the progress of the game now running, so it fits
        // both cases without a fixed level number.
        var (map, latest) = (UI.WorldMap, ExpeditionLevel.GetLatestUnlockedLevel(false)!);
        var step = map._tutorialInteractive.Steps[0];
        AdvanceUntil(() => step.Object.ActiveSelf, 2f);
        Assert.Equal(map.GetUIWorldMapIsland(latest.ChapterNumber, latest.ChapterLevelNumber)!.Button.RectTransform, step.Target);

        // The reveal closes the map by itself and leaves the lesson for the next opening.
        if (isCaveReveal)
            AdvanceUntil(() => !map.Enabled, 10f);
        else
            Follow(map._tutorialInteractive);
        Assert.Equal(!isCaveReveal, map._tutorialInteractive.IsDone);
        AssertPlayerHasControl();
    }

    [Fact]
    public void Tutorial_without_a_target_closes_unfinished()
    {
        StartOnLawn(profile => profile.TutorialProgression.BuildingSpendGemTutorial = false);
        var tutorial = UI.ContextualButtons.BuildingSpendGemTutorial;
        tutorial.Steps[0].Target = null;
        tutorial.SetActive(true);
        Advance(1.2f);

        // With nothing to point at, the lesson must not hold the player captive. It closes and
        // gives control back, but does not count as done.
        Assert.False(tutorial.IsDone || tutorial.Object.ActiveSelf);
        AssertPlayerHasControl();
    }

    [Fact]
    public void Explanation_popup_turns_one_page_per_double_tap_and_holds_the_player_meanwhile()
    {
        StartOnLawn(profile => profile.TutorialProgression.HungerTutorialPopup = false);
        var popup = World.Add(TutorialPopups.Hunger());
        popup.SetActive(true);
        // Each pass checks the page before tapping, so a double tap that turned two pages would
        // fail on the next pass. With three pages the button would read Next, Next, Close, and the
        // last double tap finishes the popup.
        for (var page = 0; page < popup._scrollView.PageCount; page++)
        {
            Assert.Equal((page, true), (popup._scrollView.CurrentPage, Player.DisableMoveInput));
            Assert.Equal(page + 1 < popup._scrollView.PageCount ? "Next" : "Close", popup._buttonText.Text);
            Advance(0.6f);
            DoubleTap(popup._button);
        }

        Assert.True(popup.IsDone);
        AssertPlayerHasControl();
    }
}

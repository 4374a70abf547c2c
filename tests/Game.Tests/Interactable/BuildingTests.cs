/*
 * Covers how a building site on an island takes payment, runs its steps, offers shortcuts,
 * survives restarts and reports progress. Most tests lay out a hut with UseHut, start the game,
 * give items and walk to the doorstep, where payment and hammering go on by themselves while time
 * advances. The island must be laid out before the game starts. Events are subscribed to only
 * after the start, so they record just what happens in play.
 */
namespace Tidehaven.Tests;

public sealed class BuildingTests : IslandTest
{
    /// <summary>
    /// The hut stands at (0, 8), so this spot is 3 short of it and close enough to pay and build.
    /// </summary>
    private const float Doorstep = 5f;

    [Fact]
    public void Player_raises_a_building_step_by_step_and_keeps_every_instalment_across_restarts()
    {
        UseHut(Cost(3, Items.Wood * 20), Cost(4, Items.Wood * 5, Items.Rock * 5, Items.Leaves * 5));
        StartGame();
        // Enough wood for both steps, 20 + 5 with 5 to spare, but 3 leaves too few, which stalls
        // the second step.
        Give(Items.Wood * 30, Items.Rock * 5, Items.Leaves * 2);

        WalkTo(0f, Doorstep);
        AdvanceUntil(() => Site.CurrentCountItems >= 8);
        Restart();
        // Wood is either in the bag or in the site, so the sum stays 30 even when the restart
        // interrupts a payment.
        Assert.Equal(30, Held(Items.Wood) + Site.CurrentCountItems);

        var events = new List<string>();
        BuildingInteractable.StepDone += (_, _) => events.Add("step");
        BuildingInteractable.Built += (_, _) => events.Add("built");
        BuildingInteractableManual.ResourcesLacked += (_, item, missing) => events.Add($"{missing} {item.Name}");
        WalkTo(0f, Doorstep);
        AdvanceUntil(() => events.Count == 2, 20f);
        Give(Items.Leaves * 3);
        AdvanceUntil(() => Site.IsBuilt, 20f);

        // On the last step the building reports itself built before it reports the step done.
        Assert.Equal(["step", "3 Leaves", "built", "step"], events);
        Assert.Equal((5, 0, 0), (Held(Items.Wood), Held(Items.Rock), Held(Items.Leaves)));
        Restart();
        Assert.True(Site.IsBuilt && Site.Finished().ActiveSelf);
    }

    [Fact]
    public void Building_that_comes_back_beside_a_still_player_grows_its_popup_at_once_and_takes_his_items_after_a_moment()
    {
        UseHut(Cost(3, Items.Wood * 20));
        StartGame();
        Give(Items.Wood * 20);
        var popup = Site.UIBuilding.Transform;
        // Switched off before the walk, so the player is already standing there when the site
        // returns and makes no new approach.
        Site.Enabled = false;
        WalkTo(0f, Doorstep);
        Advance(1f);
        var small = popup.LocalScale.X;

        Site.Enabled = true;
        Advance(0.5f);
        Assert.True(popup.LocalScale.X > small * 1.05f, $"The popup's scale is {popup.LocalScale.X}, from {small}");
        Assert.Equal(0, Site.CurrentCountItems);

        Advance(1.1f);
        // Payment starts between 0.5 and 1.6 s after the return, so only the first item or two can
        // have arrived.
        Assert.InRange(Site.CurrentCountItems, 1, 2);
    }

    [Fact]
    public void Counters_shown_on_arrival_go_away_although_the_step_has_changed()
    {
        UseHut(Cost(1, Items.Wood * 1), Cost(5, Items.Rock * 5));
        StartGame();
        Give(Items.Wood * 1);

        WalkTo(0f, Doorstep);
        // The wood counter belongs to the first step, while the step current on leaving asks for
        // rock; hiding only the current step's counters would leave wood on screen.
        AdvanceUntil(() => Site.CurrentBuildStepIndex == 1);
        WalkTo(0f, -5f);
        Advance(4f);

        // Passes when the counter is missing, inactive or fully transparent.
        Assert.False(UI.Items.Get(Items.Wood) is { IsActiveAndEnabled: true, CanvasGroup.Alpha: > 0f });
    }

    [Fact]
    public void Step_that_ends_before_the_last_item_lands_does_not_let_the_player_build_the_next_unpaid()
    {
        UseHut(Cost(5, Items.Wood * 1), Cost(5, Items.Rock * 5));
        StartGame();
        Give(Items.Wood * 1);

        WalkTo(0f, Doorstep);
        AdvanceUntil(() => Site.CanBuild);
        // Ends the 5 s step as soon as it may be built, while the paid item may still be on its
        // way.
        Site.AddBuildTime(99f, false);
        Advance(5f);

        // No rock was paid, so the second step must keep its full 5 s.
        Assert.Equal(5f, Site.BuildTimeLeft);
    }

    [Fact]
    public void Crewmate_who_stays_by_the_building_takes_up_its_next_step()
    {
        UseHut(Cost(2, Items.Wood * 1), Cost(2, Items.Wood * 1));
        StartGame(profile => Recruit(profile, Cast.Lily));

        Pay(Site);
        AdvanceUntil(() => Site.CurrentBuildStepIndex == 1, 25f);
        // Leaves the crewmate idle beside the unpaid second step before it is paid for.
        Advance(3f);
        Pay(Site);

        AdvanceUntil(() => Site.IsBuilt, 15f);
    }

    /// <summary>
    /// Prices round up: 900 s is one quarter hour and costs 1, while 901 s costs 2. In chapter 3,
    /// 250 s costs 2, so the scaled time must exceed 900 s.
    /// </summary>
    [Theory]
    [InlineData(1, 900f, 1)]
    [InlineData(1, 901f, 2)]
    [InlineData(3, 250f, 2)]
    public void Gems_finish_a_step_at_one_per_quarter_hour_of_its_chapter_scaled_time(int chapter, float seconds, int price)
    {
        UseIsland(Levels.IslandName(chapter, 1), island =>
            island.Building("hut", "Hut", BuildingModels.Hut, (0, 8), Cost(seconds, Items.Wood * 1)));
        StartGame(profile => Reach(profile, chapter, 1));
        Give(Items.Wood * 1, Items.Gem * 5);

        WalkTo(0f, Doorstep);
        AdvanceUntil(() => Offers.Any());
        TapOffer($"{price}");

        Assert.True(Site.IsBuilt);
        Assert.Equal(5 - price, Inventory.Gem);
    }

    [Theory]
    [InlineData(119f, false)]
    [InlineData(240f, true)]
    [InlineData(300f, false)]
    public void Video_finishes_only_steps_of_middling_length(float seconds, bool isOffered)
    {
        UseHut(Cost(seconds, Items.Wood * 1));
        StartGame();
        Give(Items.Wood * 1);
        WalkTo(0f, Doorstep);
        // Waits for some offer to show, so that a missing FREE button means it was withheld and
        // not merely late.
        AdvanceUntil(() => Offers.Any());

        Assert.Equal(isOffered, Offers.Any(button => button.LabelText.Text == "FREE"));
        if (!isOffered)
            return;
        TapOffer("FREE");
        AdvanceUntil(() => Site.IsBuilt);
    }

    [Fact]
    public void Hammering_done_before_a_restart_is_kept_and_the_step_is_not_paid_again()
    {
        UseHut(Cost(8, Items.Wood * 5));
        StartGame();
        Give(Items.Wood * 12);
        WalkTo(0f, Doorstep);
        // The exact comparison relies on the time left passing through 5 precisely on its way down
        // from 8.
        AdvanceUntil(() => Site.BuildTimeLeft == 5f, 15f);

        Restart();
        Assert.Equal(5f, Site.BuildTimeLeft);
        WalkTo(0f, Doorstep);
        AdvanceUntil(() => Site.IsBuilt, 15f);

        // 12 less a single payment of 5; paying again after the restart would leave 2.
        Assert.Equal(7, Held(Items.Wood));
    }

    [Fact]
    public void Building_finished_at_once_during_play_is_credited_like_any_other()
    {
        UseHut(Cost(5, Items.Wood * 1), Cost(5, Items.Rock * 1, Items.Wood * 1));
        StartGame();
        var events = new List<string>();
        BuildingInteractable.Built += (_, _) => events.Add("built");
        BuildingInteractable.StepDone += (_, _) => events.Add("step");

        Site.InstantBuild();

        // Two steps are finished in one go, yet only one step is reported, after the building
        // itself.
        Assert.Equal(["built", "step"], events);
    }

    [Fact]
    public void Completed_island_loads_built_without_crediting_anything()
    {
        UseHut(Cost(5, Items.Wood * 1));
        UseIsland("01.02");
        // Having reached island 1-2 makes 01.01 a finished island when it is loaded.
        StartGame(profile => Reach(profile, 1, 2));
        var credits = 0;
        BuildingInteractable.Built += (_, _) => credits++;
        BuildingInteractable.StepDone += (_, _) => credits++;

        TravelTo("01.01");

        Assert.True(Site.IsBuilt);
        Assert.Equal(0, credits);
    }

    [Fact]
    public void Automatic_building_without_a_cover_takes_its_items_once_and_builds_by_itself()
    {
        UseIsland("01.01", island =>
        {
            var plan = island.Building("hut", "Hut", BuildingModels.Hut, (0, 8), Cost(3, Items.Wood * 10));
            // Puts an automatic site on the hut's object, borrowing the manual one's fields, as
            // the layout helper builds only the manual kind.
            plan.Object.AddComponent<BuildingInteractableAutomatic>(site =>
            {
                (site._eGuid, site._buildSteps, site._specialHubBuildingData) = (plan._eGuid, plan._buildSteps, HubBuildings.TownHall);
                (site._eventTriggerListener, site._hiddenByTerraformable) = (plan._eventTriggerListener, plan._hiddenByTerraformable);
                (site._navPositionGroup, site._buildIcon, site._gemIcon) = (plan._navPositionGroup, plan._gemIcon, plan._gemIcon);
            });
            // Removed at once, so that the object does not keep two building components when the
            // game starts.
            Entity.DestroyNow(plan);
        });
        StartGame();
        Give(Items.Wood * 10);

        // As when the step was paid while the hub was busy with something else.
        Site.CurrentCountItemsNeeded[0] = 10;
        WalkTo(0f, Doorstep);
        TapOffer("Build");
        // All 10 wood remain in the bag because the step was already counted as paid.
        Assert.Equal((10, 1), (Held(Items.Wood), BuildingInteractableAutomatic.BuildInProgressCount));

        AdvanceUntil(() => Site.IsBuilt, 4f);
        // The count of builds in progress is given one more frame to drop after the building is
        // done.
        Step();
        Assert.Equal(0, BuildingInteractableAutomatic.BuildInProgressCount);
    }

    [Fact]
    public void Upgradable_model_follows_its_buildings_rank_as_far_as_it_has_looks()
    {
        UseIsland("01.01", island =>
        {
            var sign = island.Workshop(at: (0, 8), Cost(1, Items.Wood * 1)).Building.Object.AddChild("Sign");
            sign.AddComponent<BuildingWIPUpgradable>(model => model._upgradeRanks = [sign.AddChild("Plain"), sign.AddChild("Painted")]);
        });
        StartGame();
        var model = Find<BuildingWIPUpgradable>();
        Assert.Equal([true, false], model._upgradeRanks.Select(look => look.ActiveSelf));

        Profile.Player.ExpeditionBuildings[IslandBuildings.Workshop].UpgradeRank = 4;
        // The rank was written straight into the profile, so the model has to be told of the
        // change.
        model.BuildingUpgraded(IslandBuildings.Workshop);

        // Rank 4 is beyond the two looks, so the last one is shown.
        Assert.Equal([false, true], model._upgradeRanks.Select(look => look.ActiveSelf));
    }

    /// <summary>
    /// Each cost is one build step, in order. The position has to stay in line with Doorstep.
    /// </summary>
    private void UseHut(params BuildCost[] steps) =>
        UseIsland("01.01", island => island.Building("hut", "Hut", BuildingModels.Hut, (0, 8), steps));
}

/*
 * Follows an island through its life: loading saved tiles, offering work to the crew, being
 * completed and packed up, gathering statistics and showing building stages. Tests describe the
 * island with UseIsland before StartGame, and some call Restart to see what survives in the
 * profile. The walled map serves those that need ground the crew cannot reach at first. The last
 * two tests cover the wipe between building stages and use plain scene objects beside the island.
 */
namespace Tidehaven.Tests;

public class IslandLevelTests : GameTest
{
    /// <summary>
    /// The row of A tiles cuts the northern grass off from the start at @. Tile coordinates count
    /// from @, so the row is y = 2 with x from -3 to 3.
    /// </summary>
    private const string Walled = """
        ~~~~~~~~~
        ~ggggggg~
        ~ggggggg~
        ~AAAAAAA~
        ~ggggggg~
        ~ggg@ggg~
        ~ggggggg~
        ~ggggggg~
        ~~~~~~~~~
        """;

    private static readonly BuildCost Cheap = new(1, [Items.Wood * 1]);

    [Fact]
    public void Saved_tiles_follow_their_coordinates_when_the_grid_changes_shape()
    {
        UseIsland("01.01", island => island.Tiles('A', tools: 5, seconds: 9), Walled);
        // The saved grid covers x 2 to 4 and y 1 to 2, row by row, which does not match the
        // island. Its second row therefore means 4 seconds left at (2, 2), open at (3, 2), and one
        // tool missing at (4, 2).
        StartGame(profile => profile.ExpeditionLevels.Add(new()
        {
            GameLevelData = Levels.Island(1, 1), CoordinateMin = new(2, 1), CoordinateSize = new(3, 2),
            GameLevelQuest = { ObjectivesIsCompleted = [false] },
            RequiredToolLefts = [1, 1, 1, TerraformableInteractable.Pack(0, 4f), 0, 1],
        }));

        Assert.Equal("Inconsistent map data save, fixing it.", Assert.Single(TakeErrors()).Message);
        // Tile (1, 2) lies outside the saved grid and keeps its full 9 seconds, while (2, 2) and
        // (3, 2) take their saved 4 and 0. The saved entry for (4, 2) falls on water, where no
        // tile exists.
        Assert.Equal([9f, 4f, 0f], ((int[])[1, 2, 3]).Select(x => Island.GetTile(x, 2)!.TerraformingTimeLeft));
        Assert.Same(Island.GetTile(2, 2), Island.GetTile(new Vector3(12.5f, 0f, 7.5f)));
        Assert.Null(Island.GetTile(4, 2));

        // Loading once more shows that the repaired grid was saved in its new shape.
        Restart();
        Assert.True(Island.GetTile(3, 2)!.IsUnlocked);
    }

    [Fact]
    public void The_crew_is_offered_only_what_it_can_walk_to()
    {
        UseIsland("01.01", island =>
        {
            island.Tiles('A', tools: 1, seconds: 9);
            island.Supply(Supplies.Oak, (0, 18));
            island.Supply(Supplies.Oak, (-12, -8));
            island.Supply(Supplies.Oak, (12, -8));
        }, Walled);
        StartGame();
        var oaks = Island.SupplyInteractables;

        // The oak behind the wall is only 3 units away but out of reach. The other two are equally
        // far, about 25.9 units, and the test fixes which of them is returned.
        Assert.Same(oaks[2], Island.GetClosestSupplyInteractable(Items.Wood, new(0f, 0f, 15f)));
        Assert.Null(Island.GetSupplyToCollect(Vector3.Zero, Body));

        Island.GetTile(0, 2)!.PlayUnlock(instant: false, giveReward: false);
        // Opening the tile does not make the oak accessible at once, so the test waits for it
        // before asking again.
        AdvanceUntil(() => oaks[0].IsAccessible);

        Assert.Same(oaks[0], Island.GetClosestSupplyInteractable(Items.Wood, new(0f, 0f, 15f)));
    }

    [Theory]
    [InlineData(false, "Rope")]
    [InlineData(true, null)]
    public void An_idle_workshop_comes_before_any_other_factory_but_need_not_exist(bool hasWorkshop, string? product)
    {
        UseIsland("01.01", island =>
        {
            island.Loom(Items.Rope, (12, 12), Cheap);
            if (hasWorkshop)
                island.Workshop((-12, 12), Cheap);
        });
        StartGame(profile => Recruit(profile, Cast.Lily));
        Routines.Run(Island.UnlockAll(true));
        Step(3);
        // Buildings become accessible some time after being unlocked, and asking for a factory
        // earlier would not test the choice between them.
        AdvanceUntil(() => Island.Factories.All(factory => factory.IsAccessible));
        var lily = Crew.CrewmateAIs[0];
        lily.Character.Inventory.AddItems(Items.Leaves, 2);

        Assert.Equal(product, Island.GetFactoryToCraftTo((CrewmateAIExpedition)lily.Controller!)?.FactoryProduct.Name);
    }

    [Fact]
    public void A_completed_island_is_packed_up_and_keeps_only_its_buildings_and_chests()
    {
        UseIsland("01.01", island =>
        {
            island.Tiles('A', tools: 1, seconds: 9);
            island.Storage("storage", (-11, -6), [Items.Wood], Cheap);
            island.Kitchen((11, -6), Cheap);
            island.Building("hut", "Hut", BuildingModels.Hut, (10, 18), Cheap);
            island.Chest("chest", (-10, 18), [Items.Gold * 5]);
            island.Crate("crate", (0, 18), Items.Gold * 5);
        }, Walled);
        StartGame(profile => Recruit(profile, Cast.Lily));
        Game.SetExpeditionLevelUnlocked(1, 2, false);
        Island.SetComplete();
        // Completion runs over time: the remaining tiles open and the crew leaves. Restarting
        // before both are done would test a half-packed island.
        AdvanceUntil(() => Island.Tiles.All(tile => tile.IsUnlocked) && Crew.CrewmateAIs.Count == 0);

        Restart();

        Assert.True(HasLogged("Levels:Returned:01.01"));
        // Of the storage, kitchen, hut, chest and crate, the hut is the one building left, and it
        // must come back already built.
        Assert.True(Assert.Single(Entity.FindObjects<BuildingInteractable>(true)).IsBuilt);
        Assert.All(Island.Tiles, tile => Assert.True(tile.IsUnlocked));
        // The profile drops its lists of buildings, storages and tiles, so the tiles found open
        // above do not depend on saved tile data. Only the chest keeps an entry.
        Assert.True(Game.Levels[0] is { Buildings: [], Storages: [], RequiredToolLefts: [], Chests.Count: 1 });
        Assert.Equal((0, 0), (Entity.FindObjects<CrateInteractable>(true).Length, Crew.CrewmateAIs.Count));
    }

    [Fact]
    public void Standing_about_counts_as_away_and_walking_without_work_as_wandering()
    {
        UseIsland("01.01");
        StartGame();
        // Standing still for four seconds first makes the body count as away before the starting
        // values are read.
        Advance(4f);
        var stats = Game.Levels[0].ExpeditionLevelStats;
        var (active, away) = (stats.OnlineActiveTime, stats.OnlineAwayTime);

        Steer(Vector3.Forward);
        Advance(2f);
        LetGo();
        Advance(10f);

        // Of the 12 seconds, the 2 of walking and the first 3 of standing count as active and the
        // other 7 as away. Only the walking counts as wandering.
        Assert.Equal(5f, stats.OnlineActiveTime - active, 0.3f);
        Assert.Equal(7f, stats.OnlineAwayTime - away, 0.3f);
        Assert.Equal(2f, stats.WanderingTime, 0.3f);
        Assert.Equal(60f, stats.FpsAverage, 0.1f);
    }

    [Fact]
    public void The_report_of_an_island_without_loading_times_averages_zero()
    {
        UseIsland("01.01");
        StartGame();
        Game.Levels[0].ExpeditionLevelStats.LoadingTimes.Clear();

        Island.ExpeditionLevelGameStats.SendExpeditionLevelStats();

        // The whitespace demanded after the 0 rules out a fraction, and a division by the empty
        // count would not print 0 at all.
        Assert.Matches("\"LoadingTimesAverage\": 0\\s[^$]*LevelStats:01.01$", Logged[^1].Message);
    }

    [Fact]
    public void A_wipe_cut_short_by_the_next_leaves_every_model_in_its_own_material()
    {
        UseIsland("01.01");
        StartGame();
        var site = SceneObject.Create("Site");
        SceneObject[] steps = [.. BuildingModels.Hut.Stages.Take(3).Select(stage => site.AddModel(stage).Hidden())];

        GameFX.PlayWipStepShow(site, steps[0], steps[1]);
        Advance(0.2f);
        Assert.True(steps[1].GetComponent<Renderer>()!.Material.Shader.IsCrossSection);
        // Begun while the first wipe is still running. The first must end at once, so its old
        // model is already hidden while the second pair is visible.
        GameFX.PlayWipStepShow(site, steps[1], steps[2]);
        Assert.Equal([false, true, true], steps.Select(step => step.ActiveSelf));
        Advance(0.6f);

        Assert.Equal([false, false, true], steps.Select(step => step.ActiveSelf));
        // Models borrow a cross-section shader while being wiped; each must have its usual one
        // back, including the middle one that took part in both wipes.
        Assert.All(steps, step => Assert.Same(Shaders.Toon, step.GetComponent<Renderer>()!.Material.Shader));
    }

    [Fact]
    public void A_wipe_plays_on_while_its_building_is_switched_off_and_gives_back_the_models_own_materials()
    {
        UseIsland("01.01");
        StartGame();
        var site = SceneObject.Create("Site");
        SceneObject[] steps = [.. BuildingModels.Hut.Stages.Take(2).Select(stage => site.AddModel(stage).Hidden())];
        var renderers = site.GetComponentsInChildren<Renderer>(includeInactive: true);
        // Recorded before the wipe so that the materials can be compared afterwards. The models
        // start hidden, which is why the search above includes inactive ones.
        var own = renderers.Select(renderer => renderer.SharedMaterial).ToList();

        GameFX.PlayWipStepShow(site, steps[0], steps[1]);
        Advance(0.2f);
        // The wipe has to finish while its site is inactive; otherwise both models would still be
        // visible, or in borrowed materials, when the site comes back.
        site.SetActive(false);
        Advance(0.6f);
        site.SetActive(true);

        Assert.Equal([false, true], steps.Select(step => step.ActiveSelf));
        Assert.Equal(own, renderers.Select(renderer => renderer.SharedMaterial));
    }
}

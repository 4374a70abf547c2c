/*
 * Covers the buildings that turn items into others or hold them: the workshop, the storage and the
 * kitchen with its cooking pot. Begin lays the island, starts the game with the wanted crew and
 * finishes all buildings; a test that needs an unbuilt kitchen does these steps itself. Most
 * checks are balances: wood, tools and meals are counted over the pack, the pallet or the table,
 * so that anything lost or doubled by a restart, a full pack or a change of worker shows. The
 * workshop makes one tool from two wood, which is why tools count double in the sums.
 */
namespace Tidehaven.Tests;

public sealed class ProductionTests : IslandTest
{
    private static Factory Workshop => Island.Factories[0];
    private static CookingPotInteractable Pot => Island.CookingPotInteractable!;

    [Fact]
    public void Player_crafts_until_he_runs_short_and_a_restart_midway_loses_nothing()
    {
        Begin(island => island.Workshop(at: (0, 8), Cost(1, Items.Wood * 1)));
        Give(Items.Wood * 21);

        WalkTo(Workshop.Transform.Position);
        // Stops with at least one tool made and another more than half done, so the restart falls
        // while wood is tied up in the work.
        AdvanceUntil(() => Held(Items.Tool) > 0 && Workshop.Progress > 0.5f);
        Restart();
        // Counted in wood, a tool is worth 2. The sum must still be 21, so the wood of the
        // unfinished tool has to be back in the pack.
        Assert.Equal(21, Held(Items.Wood) + 2 * Held(Items.Tool));

        WalkTo(Workshop.Transform.Position);
        Advance(8f);
        // 21 wood make 10 tools, and the odd piece is left over.
        Assert.Equal((10, 1), (Held(Items.Tool), Held(Items.Wood)));
    }

    [Fact]
    public void Products_that_do_not_fit_the_pack_wait_on_the_pallet()
    {
        Begin(island => island.Workshop(at: (0, 8), Cost(1, Items.Wood * 1)));
        // Leaves room for just 2 tools. Of the 10 made from 20 wood, 2 fit and the other 8 must
        // wait on the pallet, through the restart as well.
        Give(Items.Wood * 20, Items.Tool * (Items.Tool.ActualMaxCount - 2));

        WalkTo(Workshop.Transform.Position);
        Advance(8f);
        Restart();
        Assert.Equal(8, Workshop.ItemsOut.TotalDataCount);

        // Makes room again, so that standing at the pallet can move all 8 tools into the pack.
        Inventory.RemoveItems(Items.Tool, Held(Items.Tool));
        WalkTo(4f, 4f);
        WalkTo(Workshop._storageOut.Transform.Position + Vector3.Right * 0.4f);
        Advance(2f);
        Assert.Equal((8, 0), (Held(Items.Tool), Workshop.ItemsOut.TotalDataCount));
    }

    [Fact]
    public void Pallet_started_from_the_bench_empties_although_the_player_stops_at_it_and_walks_on()
    {
        Begin(island => island.Workshop(at: (0, 8), Cost(1, Items.Wood * 1)));
        Give(Items.Wood * 2);
        Workshop.ItemsOut.Add(Items.Tool, 100);
        var pallet = Workshop._storageOut.Transform.Position;

        WalkTo(Workshop.Transform.Position + Vector3.Right);
        WalkTo(pallet + Vector3.Right * 0.4f);
        WalkTo(pallet + new Vector3(2f, 0f, -3f));
        // Guards the setup: if the pallet were already empty here, the wait below would prove
        // nothing about emptying it after the player has left.
        Assert.True(Workshop.ItemsOut.TotalDataCount > 0, "The pallet was emptied before the player left it");

        AdvanceUntil(() => Workshop.ItemsOut.TotalDataCount == 0, 3f);
        // 2 wood and 100 tools are worth 2 + 2 * 100 = 202 wood, whether or not the 2 wood became
        // a tool on the way.
        Assert.Equal(202, Held(Items.Wood) + 2 * Held(Items.Tool));
    }

    [Fact]
    public void Crewmate_already_on_his_spot_crafts_what_he_carries()
    {
        Begin(island => island.Workshop(at: (0, 8), Cost(1, Items.Wood * 1)), Cast.Lily);
        var lily = Cast.Lily.InstantiatedCharacter!;
        // With her AI off she is put straight onto the working spot and handed the wood. When the
        // AI comes back she has no way left to walk, so the work must start without an arrival.
        lily.AI.Enabled = false;
        lily.Navigator.WarpTo(Workshop.CrewmatePosTarget.Position, Quaternion.Identity, false);
        lily.Inventory.AddItems(Items.Wood, 12, true);
        Step(3);

        lily.AI.Enabled = true;

        // 12 wood make 6 tools, which go to the pallet; afterwards the workshop must let go of its
        // worker.
        AdvanceUntil(() => Workshop.ItemsOut.TotalDataCount == 6, 15f);
        AdvanceUntil(() => Workshop.WorkingCrewmateAI is null, 3f);
    }

    [Fact]
    public void Crewmate_crafting_alone_carries_on_when_the_player_joins_him_and_runs_short()
    {
        Begin(island => island.Workshop(at: (0, 8), Cost(1, Items.Wood * 1)), Cast.Lily);
        var lily = Cast.Lily.InstantiatedCharacter!;
        lily.Inventory.AddItems(Items.Wood, 60, true);
        AdvanceUntil(() => lily.CurrentAction == CrewmateCharacter.Action.Factoring, 15f);
        // Far less than her 60, so the player runs out first while she still has wood to work on.
        Give(Items.Wood * 2);

        WalkTo(Workshop.Transform.Position);
        AdvanceUntil(() => Held(Items.Wood) == 0);

        AdvanceUntil(() => lily.Inventory.IsEmpty && Workshop.WorkingCrewmateAI is null, 40f);
        // 60 + 2 wood make 31 tools, shared in any proportion between the pack and the pallet.
        Assert.Equal(31, Held(Items.Tool) + Workshop.ItemsOut.TotalDataCount);
        Advance(1f);
        Assert.False(Workshop._workingFX!.ActiveSelf);
    }

    [Fact]
    public void Crewmate_lends_a_hand_only_while_the_player_crafts()
    {
        Begin(island => island.Workshop(at: (0, 8), Cost(1, Items.Wood * 1)), Cast.Lily);
        var lily = Cast.Lily.InstantiatedCharacter!;
        Give(Items.Wood * 100);
        WalkTo(Workshop.Transform.Position);
        AdvanceUntil(() => lily.CurrentAction == CrewmateCharacter.Action.Factoring, 15f);

        WalkTo(0f, 0f);
        Advance(1f);

        // She has no wood of her own here, so once the player leaves she must stop, the effect
        // must go out and the started tool must be dropped.
        Assert.Equal((CrewmateCharacter.Action.None, false, 0f), (lily.CurrentAction, Workshop._workingFX!.ActiveSelf, Workshop.Progress));
        // The wood of the dropped tool has to be returned for the sum to reach 100.
        Assert.Equal(100, Held(Items.Wood) + 2 * Held(Items.Tool));
    }

    [Fact]
    public void Storage_streams_to_the_player_and_keeps_the_rest_when_he_walks_off()
    {
        Begin(island => island.Storage("store", at: (0, 8), [Items.Wood, Items.Rock], Cost(1, Items.Wood * 1)));
        // Accepts the delivery although it exceeds the room: as the final sum shows, only 100 of
        // the 500 are kept. After that, one more wood is refused, and so is a berry, which is not
        // on the storage's list.
        Assert.True(Find<Storage>().AddItem(Items.Wood, 500));
        Assert.False(Find<Storage>().AddItem(Items.Wood, 1) || Find<Storage>().AddItem(Items.Berry, 1));
        var reported = 0;
        Storage.ItemsCollected += (_, count) => reported += count;

        WalkTo(0f, 5.5f);
        Advance(1f);
        WalkTo(0f, 0f);
        Restart();

        // The player must leave with a part only; at 100 there would be no rest to keep, and the
        // check below would say nothing about it.
        Assert.InRange(reported, 11, 99);
        Assert.Equal((reported, 100 - reported), (Held(Items.Wood), Find<Storage>().TotalDataCount));
    }

    [Fact]
    public void Player_cooks_the_best_meal_by_timing_his_tap_and_it_is_still_there_after_a_restart()
    {
        Begin(island => island.Kitchen(at: (1.5f, 8), Cost(1, Items.Wood * 1)));
        Give(Items.Berry * 3, Items.Coconut * 4);
        List<CookingPotInteractable.RecipeCount> queue = [];
        Pot.GetRecipeQueue(queue);
        // The queue puts the better meal first, which is the one the player goes on to cook.
        Assert.Equal([new(Meals.BerryPie, 1), new(Meals.Toast, 2)], queue);

        WalkTo(0f, 5.7f);
        AdvanceUntil(() => Pot.IsPlaying);
        Advance(1f);
        var game = Find<UICookingMinigame>();
        // Taps when the moving cursor is within 8 units of the middle of the success area, so the
        // result does not hang on a fixed delay.
        AdvanceUntil(() => MathF.Abs(game._cursor.RectTransform.WorldCenter.X - game._successArea.RectTransform.WorldCenter.X) < 8f);
        Tap(Screen.Size / 2f);
        Restart();

        Assert.Equal((1, 0, 2), (Pot.MealsData.GetDataCount(Meals.BerryPie), Held(Items.Berry), Crew.FoodEnergyMaxStage));
    }

    [Fact]
    public void Saved_meals_survive_a_save_made_before_the_table_is_laid()
    {
        UseIsland("01.01", island => island.Kitchen(at: (0, 8), Cost(1, Items.Wood * 1)));
        StartGame();
        var record = new CookingPotInteractable.GameProfile();
        record.MealsDataPos.Add(new() { DataReference = Meals.Toast, MealStackPosition = new(9, 9) });
        Pot.LoadProfile(record);

        // Saves while the kitchen is still unbuilt. The loaded meal must be written back rather
        // than replaced by an empty table, so that it can be laid out once the building stands.
        Pot.SaveProfile();
        BuildEverything();

        Assert.Equal(1, Pot.MealsCount);
    }

    [Fact]
    public void Saved_meals_outlive_a_save_while_paused_but_not_the_islands_completion()
    {
        Begin(island => island.Kitchen(at: (0, 8), Cost(1, Items.Wood * 1)));
        var record = new CookingPotInteractable.GameProfile();
        // The pot keeps hold of this record: the later SaveProfile calls write into it, and the
        // assertions read it directly.
        Pot.LoadProfile(record);
        Pot.AddToTable(Meals.Toast, 2);

        World.SetPaused(true);
        Pot.SaveProfile();
        World.SetPaused(false);
        Assert.Equal(2, record.MealsDataPos.Count);
        // Pins the saved form of the position, including the field name and the lower-case x,
        // which existing saves rely on to load.
        Assert.Contains("\"MealStackPosition\":{\"x\":1", SaveJson.Serialize(record));

        Island.SetComplete();
        Pot.SaveProfile();
        Assert.Empty(record.MealsDataPos);
    }

    [Fact]
    public void Hungry_crew_eats_the_plainest_meal_that_is_good_enough()
    {
        Begin(island => island.Kitchen(at: (0, 8), Cost(1, Items.Wood * 1)), Cast.Lily);
        Crew.FoodEnergyMaxStage = 4;
        Crew.FoodEnergy = 1.3f;
        foreach (var meal in new[] { Meals.Toast, Meals.Chowder, Meals.LayerCake })
            Pot.AddToTable(meal, 1);

        AdvanceUntil(() => Pot.MealsCount == 2, 20f);
        // One meal is gone, and a count of 0 shows that it was the layer cake; the other two stay
        // on the table.
        Assert.Equal(0, Pot.MealsData.GetDataCount(Meals.LayerCake));
        // Leaving the table and being eaten are separate moments, so the rise in energy needs a
        // wait of its own.
        AdvanceUntil(() => Crew.FoodEnergy > 1.3f);
        Assert.True(Crew.FoodEnergy <= 3.011f);
    }

    [Fact]
    public void Meal_that_has_left_the_table_is_not_lost_to_a_restart()
    {
        Begin(island => island.Kitchen(at: (0, 8), Cost(1, Items.Wood * 1)), Cast.Lily);
        Crew.FoodEnergy = 0.3f;
        Pot.AddToTable(Meals.Toast, 2);
        AdvanceUntil(() => Pot.MealsCount == 1, 20f);

        // Falls right after the meal has left the table. It is in neither the table's count nor
        // necessarily eaten yet, so the restart must credit its energy.
        Restart();

        Assert.Equal(1, Pot.MealsCount);
        Assert.True(Crew.FoodEnergy > 0.3f, $"The crew's food energy is {Crew.FoodEnergy}");
    }

    private void Begin(Action<IslandBuilder> lay, params CrewmateData[] crew)
    {
        UseIsland("01.01", lay);
        // The crew has to be in the profile before the game starts, and the buildings can be
        // finished only once the island exists.
        StartGame(profile => Recruit(profile, crew));
        BuildEverything();
    }
}

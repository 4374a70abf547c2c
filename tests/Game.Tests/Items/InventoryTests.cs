/*
 * Checks the player's inventory and the things that feed it or draw on it: item caps, gold,
 * pickups, cave tickets, upgrades, skins, chest rewards and stacks of items. The constructor
 * starts a game on one island and empties the item table, so each test counts from zero. Some
 * tests call the inventory directly and read the result at once, while others drop objects into
 * the world and advance time until they have flown, fallen or settled. Counts of items come from
 * the table through Held, but gold is read from its own property.
 */
namespace Tidehaven.Tests;

public sealed class InventoryTests : GameTest
{
    public InventoryTests()
    {
        UseIsland("01.01");
        StartGame();
        Inventory.ClearItems();
    }

    private static int Held(ItemData item) => Inventory.Items.GetDataCount(item);

    private static ItemObject Drop(ItemData item, Vector3 at) => GameResources.Instance.ItemObject.Spawn(item, at, Quaternion.Identity);

    /// <summary>
    /// AddItems returns how many it really added, and ItemsCollected reports the same number, but
    /// only when it is above zero. The rows build on one another, so their order matters: wood goes
    /// to cap - 2, then takes 2 of 5, then 0 of 5, and a forced 5 ends at cap + 5.
    /// </summary>
    [Fact]
    public void Caps_cut_an_add_short_unless_it_is_forced_and_gold_never_enters_the_table()
    {
        List<int> collected = [];
        PlayerInventory.ItemsCollected += (_, count) => collected.Add(count);
        var cap = Items.Wood.ActualMaxCount;
        (ItemData Item, int Count, bool Force, int Added)[] adds =
        [
            (Items.Wood, cap - 2, false, cap - 2), (Items.Wood, 5, false, 2), (Items.Wood, 5, false, 0), (Items.Wood, 5, true, 5),
            (Items.Rock, -1, true, 0), (Items.CaveTicket, 3, false, 1), (Items.CaveTicket, 3, false, 0), (Items.CaveTicket, 3, true, 3),
            (Items.Gold, 10, false, 10),
        ];

        // ToList runs the adds, once and in row order. The two asserts below depend on it having
        // happened.
        Assert.Equal(adds.Select(add => add.Added), adds.Select(add => Inventory.AddItems(add.Item, add.Count, add.Force)).ToList());
        Assert.Equal(adds.Select(add => add.Added).Where(added => added > 0), collected);
        // Tickets stop at 1 unless forced, so 1 + 0 + 3 makes 4. Gold is counted by the inventory
        // but absent from the table.
        Assert.Equal((cap + 5, 4, 0, 10), (Held(Items.Wood), Inventory.CaveTicketCount, Held(Items.Gold), Inventory.Gold));
    }

    [Fact]
    public void Overspending_leaves_nothing_but_reports_what_was_asked()
    {
        var spent = 0;
        PlayerInventory.GoldSpent += count => spent += count;
        Inventory.AddGold(100);
        Inventory.AddItems(Items.Rock, 3);
        Inventory.RemoveGold(300);

        // With 100 gold in hand, removing 300 stops at zero, yet the event carries the full 300.
        Assert.Equal((0, 300), (Inventory.Gold, spent));
        // The tuple is evaluated from left to right, so the count is read after the removal.
        // RemoveItems answers 5 although only 3 were there, and the emptied row is gone from the
        // table.
        Assert.Equal((5, 0), (Inventory.RemoveItems(Items.Rock, 5), Inventory.Items.Count));
    }

    [Fact]
    public void Two_objects_picked_up_with_room_for_one_both_fly_and_only_one_counts()
    {
        Inventory.AddItems(Items.Wood, Items.Wood.ActualMaxCount - 1);
        ItemObject[] logs = [Drop(Items.Wood, Body.Transform.Position), Drop(Items.Wood, Body.Transform.Position)];
        Array.ForEach(logs, log => log.IsPickable = true);
        // Both logs are on their way at this point, and an item counts only when it arrives, so
        // the total has not moved yet.
        Advance(0.4f);
        Assert.Equal(Items.Wood.ActualMaxCount - 1, Held(Items.Wood));

        Advance(0.3f);
        Assert.Equal(Items.Wood.ActualMaxCount, Held(Items.Wood));
        // The log that found no room is taken out of the world too, although it added nothing.
        Assert.DoesNotContain(logs, log => log.Object.ActiveSelf);

        var third = Drop(Items.Wood, Body.Transform.Position);
        third.IsPickable = true;
        Advance(1f);
        // Spawn hands back one of the two objects used before, so a pickup has to leave its object
        // in a state fit for reuse. With the pack full from the start, this one stays on the
        // ground and can still be picked up.
        Assert.Contains(third, logs);
        Assert.True(third.IsPickable && third.Object.ActiveSelf);
    }

    [Fact]
    public void A_thrown_item_freezes_where_it_comes_to_rest_on_land_or_touches_water()
    {
        // The first stone is thrown over land, the second over the sea. Physics switching itself
        // off is the sign that a stone has frozen.
        ItemObject[] stones = [Drop(Items.Rock, new Vector3(8f, 1f, 8f)), Drop(Items.Rock, new Vector3(34f, 1f, 0f))];
        foreach (var stone in stones)
        {
            stone.UsePhysic = true;
            stone.Rigidbody.AddVelocity(new Vector3(3f, 5f, 0f));
        }

        AdvanceUntil(() => !stones.Any(stone => stone.UsePhysic), 5f);
        Assert.Equal(0f, stones[0].Transform.Position.Y, 0.45f);
        Assert.Equal(Terrain.WaterLevel, stones[1].Transform.Position.Y, 0.45f);
    }

    [Fact]
    public void The_ticket_clock_counts_single_frames_exactly_and_never_gives_more_than_one()
    {
        Inventory.CaveTicketRefillTimeLeft = PlayerInventory.CaveTicketRefillTime;
        Advance(10f);
        Assert.Equal(43190f, Inventory.CaveTicketRefillTimeLeft, 0.01f);

        // 100000 seconds cover more than two refills of 43200, but only one ticket is granted. The
        // clock then stands at its full time and does not run while that ticket is held, even over
        // the next second.
        Player.FastForwardData(100000);
        Advance(1f);
        Assert.Equal((1, 43200f), (Inventory.CaveTicketCount, Inventory.CaveTicketRefillTimeLeft));
    }

    [Fact]
    public void An_upgrade_needs_all_its_gold_and_goods_and_changes_the_tool_in_hand()
    {
        var (goods, count) = Tools.Pickaxe.ItemsToUpgrade[0];
        // Mining puts the pickaxe in his hand, so that the skin he is holding can be checked after
        // the upgrade.
        Body.CurrentAction = CrewmateCharacter.Action.Mining;
        Step(2);
        Inventory.AddItems(goods, count);
        // One gold short of the price of 300. The refusal must take nothing, because the goods
        // added above are exactly enough for the attempt that follows.
        Inventory.SetGold(299);
        Assert.False(Inventory.UpgradeTool(Tools.Pickaxe));

        Inventory.AddGold(1);
        Assert.True(Inventory.UpgradeTool(Tools.Pickaxe));
        Assert.Equal((2, 0, 0, 400),
            (Tools.Pickaxe.UpgradeRank, Inventory.Gold, Held(goods), Inventory.GetToolUpgradeGoldCost(Tools.Pickaxe)));
        // RankSkins counts from zero, so rank 2 wears the skin at index 1.
        Assert.Same(Tools.Pickaxe.RankSkins[1], Body.CurrenToolSkinInstantiator!.CurrentSkinData);
        Assert.Equal(Inventory.Tools.Count, Preferences.GetInt("Checkpoint.ToolsUpgradeCount.Chapter_0"));
    }

    [Fact]
    public void A_skin_alone_does_not_own_its_tool_which_has_a_price_but_cannot_be_upgraded()
    {
        var skin = Tools.Paraglider.RankSkins[2];
        Inventory.SetGold(9999);
        // The second call returns false because the skin is already held. Even so, the skin ends
        // up as the selected one.
        Assert.Equal((true, false), (Inventory.TryAddSkin(skin), Inventory.TryAddSkin(skin, setToSelectedSkin: true)));
        Assert.Same(skin, Inventory.Tools[Tools.Paraglider].SelectedSkin.Data);
        Assert.Equal((300, false), (Inventory.GetToolUpgradeGoldCost(Tools.Paraglider), Inventory.CanUpgradeTool(Tools.Paraglider)));
        // Holding the skin does not switch the glider on. Only AddTool does that.
        Assert.False(Body.ParagliderCharacter.Enabled);

        Inventory.AddTool(Tools.Paraglider, 1);
        Assert.True(Body.ParagliderCharacter.Enabled);

        var building = IslandBuildings.Loom;
        // A building at rank -1 still quotes a price, 50, but the upgrade is refused.
        Profile.Player.ExpeditionBuildings[building].UpgradeRank = -1;
        Assert.Equal((-1, 50, false),
            (Inventory.GetExpeditionBuildingRank(building), Inventory.GetBuildingUpgradeGoldCost(building),
                Inventory.CanUpgradeExpeditionBuilding(building)));
    }

    /// <summary>
    /// Contents are listed in the order rolled. Leaves and berries never show up although they were
    /// collected, and planks appear only once their collected count is above zero.
    /// </summary>
    [Theory]
    [InlineData(ChestType.SmallChest, false, "Wood")]
    [InlineData(ChestType.Chest, false, "Wood Gold Gem")]
    [InlineData(ChestType.Chest, true, "Wood Plank Gold Gem")]
    [InlineData(ChestType.LargeChest, true, "Wood Plank Crowbar CaveTicket Gem")]
    [InlineData(ChestType.NoChest, true, "")]
    public void A_chest_holds_only_materials_already_met_and_never_leaves(ChestType chest, bool hasCrafted, string contents)
    {
        var collected = new DataCountTable<ItemData>();
        Array.ForEach<ItemData>([Items.Leaves, Items.Berry, Items.Wood], item => collected.Add(item, 1));
        collected.Add(Items.Plank, hasCrafted ? 1 : 0);
        var rows = Rewards.RollChest(chest, collected);

        Assert.Equal(contents, string.Join(' ', rows.Select(row => row.Data.Name)));
        // Wood leads every chest that holds anything, in steps of 50 for the large chest and 10
        // for the others. NoChest has no rows, so nothing is checked for it.
        Assert.All(rows.Take(1), wood => Assert.Equal(0, wood.Count % (chest == ChestType.LargeChest ? 50 : 10)));
    }

    [Fact]
    public void A_hub_building_that_gets_its_first_skin_late_is_still_shown_off()
    {
        var building =
            GameResources.Instance.SpecialHubBuilding.First(data => !Game.Hub.UnlockedSpecialHubBuildingDatas.ContainsData(data));
        var holder = Island.Object.AddChild("Site").AddComponent<HubBuildingSkinInstantiator>(skin => skin._specialBuildingData = building);
        Step(2);
        Assert.Null(holder.CurrentModel);

        // The model is created at once but stays hidden until the cinematic reveals it, so the
        // test waits first for the model and then for the cinematic to end.
        Game.Hub.AddSpecialHubBuilding(building, 1);
        holder.UpdateSkin();
        Assert.False(holder.CurrentModel!.ActiveSelf);
        AdvanceUntil(() => holder.CurrentModel.ActiveSelf, 6f);
        AdvanceUntil(() => !UI.InCinematicMode, 6f);
    }

    /// <summary>
    /// The pile is two by two and three high, so the fifth thing lies on the second layer above
    /// slot 0. Removing things 0 and 2 opens two holes on the ground, and the leaves drop into the
    /// one beneath them.
    /// </summary>
    [Fact]
    public void A_pile_fills_its_holes_settles_and_is_saved_slot_for_slot()
    {
        var pile = NewPile();
        var things = new[] { Items.Wood, Items.Wood, Items.Wood, Items.Rock, Items.Leaves }.Select(item => Drop(item, Vector3.Zero))
            .ToList();
        things.ForEach(thing => pile.AddJumpTo(thing));
        Advance(1.1f);
        things[0].Unspawn();
        things[2].Unspawn();
        Advance(1f);
        Assert.Equal(0f, things[4].Transform.LocalPosition.Y);

        ItemStack.GameProfile saved = new(), again = new();
        pile.SaveProfile(saved);
        Assert.Equal([Items.Leaves.Id, Items.Wood.Id, Items.Rock.Id], saved.ItemDataIDs);
        // Each value is a slot: 0 for empty, otherwise a place in the id list counted from 1. This
        // reads leaves, wood, a hole, rock, and the slot the leaves fell from.
        Assert.Equal([1, 2, 0, 3, 0], saved.Values);

        var copy = NewPile();
        copy.LoadProfile(saved);
        // The new wood goes into the hole at slot 2, not on top, so Remove takes the rock from
        // slot 3 and the slots left are 1, 2, 2.
        copy.AddJumpTo(Body.Transform, Items.Wood);
        Assert.Same(Items.Rock, copy.Remove()!.Data);
        copy.SaveProfile(again);
        Assert.Equal([1, 2, 2], again.Values);

        ItemStack NewPile() => Island.Object.AddChild("Pile", new Vector3(9f, 0f, 9f))
            .AddComponent<ItemStack>(stack => (stack._positionStack._count, stack._itemsCanFall) = (new(2, 3, 2), true));
    }

    [Fact]
    public void A_counting_pile_shows_one_object_for_each_tenth()
    {
        var pile = Island.Object.AddChild("Pile").AddComponent<PoolableObjectStack>(stack => stack._positionStack._count = new(1, 10, 1));
        for (var i = 0; i < 25; i++)
            pile.AddJumpTo(Body.Transform, Items.Wood.Model);
        Advance(0.6f);
        // Ten slots stand for a hundred things, ten to an object. Of 25, two full tens are shown,
        // Percent counts only those (2 of 10), and LeftSpace counts single things (100 - 25).
        Assert.Equal((2, 0.2f, 75), (pile.Transform.ChildCount, pile.Percent, pile.LeftSpace));

        pile.RemoveAll();
        Assert.Equal((0, false), (pile.Transform.ChildCount, pile.RemoveJumpTo(Body.Transform).IsRunning));
    }
}

/*
 * Checks the numbers and rules held in the game's data: carrying caps, item values, spawned heaps,
 * crew lines, the balance of the whole catalogue and the contents of a pack. Some tests build
 * small data objects of their own, others go through all registered items, meals, tools and
 * buildings. Those that depend on the player's profile start a game on an island first.
 */
namespace Tidehaven.Tests;

public class GameDataTests : GameTest
{
    /// <summary>
    /// Each rucksack rank above the first adds a fifth, so rank 4 gives 1000 * 1.6 = 1600, but rank
    /// 5 adds nothing. The remote factor counts in thousandths and the result is rounded down: 25 *
    /// 500 / 1000 = 12.5 becomes 12.
    /// </summary>
    [Theory]
    [InlineData(1000, 1, 1000, 1000)]
    [InlineData(1000, 2, 1000, 1200)]
    [InlineData(1000, 4, 1000, 1600)]
    [InlineData(1000, 5, 1000, 1000)]
    [InlineData(25, 1, 500, 12)]
    [InlineData(0, 3, 1000, 0)]
    public void The_carrying_cap_follows_the_rucksack_and_the_remote_factor(int baseCap, int rucksack, int perMille, int cap)
    {
        UseIsland("01.01");
        StartGame(profile => profile.Player.Tools[Tools.Rucksack].UpgradeRank = rucksack);
        ItemData.RemoteBaseMaxCount = perMille;

        Assert.Equal(cap, new RawItemData { _baseMaxCount = baseCap }.ActualMaxCount);
    }

    [Fact]
    public void A_made_item_is_worth_its_ingredients_and_its_time_even_when_its_recipe_loops()
    {
        var brick =
            new MadeItemData { _duration = 15, _recipe = [new RawItemData { _coinValue = 5 } * 2, new RawItemData { _coinValue = 8 } * 1] };
        var loop = new MadeItemData { _duration = 1 };
        // Set after construction because the recipe contains the item itself. Reading its value
        // must still end, with a finite number.
        loop._recipe = [brick * 1, loop * 1];

        // The brick's ingredients come to 5 * 2 + 8 = 18, and its 15 seconds add the other 30.
        Assert.Equal((48, 98), (brick.CoinValue, loop.CoinValue));
    }

    /// <summary>
    /// Only gold is thinned: 150 coins appear as 75, while 149 pieces of raw material all appear.
    /// </summary>
    [Theory]
    [InlineData(60, ItemType.GoldCoin, 43)]
    [InlineData(150, ItemType.GoldCoin, 75)]
    [InlineData(900, ItemType.GoldCoin, 150)]
    [InlineData(149, ItemType.RawMaterial, 149)]
    public void Heaps_of_gold_are_thinned_out(int count, ItemType type, int shown) =>
        Assert.Equal(shown, GameResources.GetSpawnedItemCount(count, type));

    [Fact]
    public void A_crewmate_never_repeats_a_line()
    {
        var crewmate = new CrewmateData { _restMessages = ["a", "b", "c"], _eatMessages = ["yum"] };
        string?[] Lines(CrewmateMessages.Type type, int count) =>
            [.. Enumerable.Range(0, count).Select(_ => crewmate.GetRandomNewMessage(type))];

        var rest = Lines(CrewmateMessages.Type.Rest, 50);

        // Pairs every line with the one after it, so a single immediate repeat among the 50 fails.
        Assert.All(rest.Zip(rest.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        Assert.Equal(3, rest.Distinct().Count());
        // With just one line to say, silence takes every other turn. A type without any lines
        // gives null as well.
        Assert.Equal(new[] { "yum", null, "yum" }, Lines(CrewmateMessages.Type.Eat, 3));
        Assert.Null(crewmate.GetRandomNewMessage(CrewmateMessages.Type.Hungry));
    }

    [Fact]
    public void The_economy_keeps_to_what_orders_the_pot_and_the_laboratory_can_handle()
    {
        var orderable =
            Items.All.Where(item => item.Type is ItemType.RawMaterial or ItemType.MadeMaterial or ItemType.Ore or ItemType.Gemstone);
        Assert.All(orderable, item => Assert.True(item is { CoinValue: >= 1 and <= 150, BaseMaxCount: > 0 }, item.Name));
        Assert.All(Meals.All, meal => Assert.True(
            meal.Rank is >= 1 and <= 4 && meal.Ingredients.All(ingredient => ingredient.Data.Type == ItemType.MealIngredient), meal.Name));
        // Each upgrade leads from one rank to the next, so the number of cost entries must be one
        // less than the highest rank.
        Assert.All(Tools.All.Concat<ILaboratoryUpgradableData>(IslandBuildings.All), data =>
            Assert.Equal(data.RankMax - 1, data.ItemsToUpgrade.Count));
    }

    [Fact]
    public void No_two_items_or_meals_share_a_picture()
    {
        Sprite[] icons = [.. Items.All.Select(item => item.Icon), .. Meals.All.Select(meal => meal.Icon)];

        // Compares the pixels and not the objects, so two separate textures with the same picture
        // count as a duplicate.
        Assert.Equal(icons.Length, icons.Select(icon => Convert.ToBase64String(icon.Texture.Pixels)).Distinct().Count());
    }

    [Fact]
    public void A_pack_pays_gold_for_a_crewmate_who_already_lives_in_the_village()
    {
        UseIsland("01.01");
        StartGame(profile => Recruit(profile, Cast.Lily));
        var pack = new IAPPackData { Name = "Test", _rewards = new(ChestType.NoChest, [Cast.Lily], [Items.Wood * 7]) };

        var opening = pack.Open();
        // Opening waits for taps on the screen. The limit of 60 taps, or 30 seconds, keeps a stuck
        // opening from looping forever and lets the assertions fail instead.
        for (var taps = 0; opening.IsRunning && taps < 60; taps++)
        {
            Advance(0.5f);
            Tap(Screen.Size / 2f);
        }

        // Lily was recruited at the start, so her share of the pack arrives as gold equal to her
        // cost.
        Assert.Equal((7, Cast.Lily.Cost), (Inventory.Items.GetDataCount(Items.Wood), Inventory.Gold));
        Assert.True(Game.IAPPacks.IsAlreadyClaimed(pack));
        Assert.True(HasLogged("Shop, PackShop:01.01"));
        Assert.True(GameProfile.FileExists());
    }
}

/*
 * Plays terraformable tiles through from payment to reward: tools are handed over, time is dug
 * away, the tile opens and items fly to the pack. Apart from the packing test, each test describes
 * a small island with UseIsland, calls StartGame, walks the player to the tile and reads the tile
 * and the pack. UseIsland has to come first, because StartGame loads what it set up. Where Restart
 * stands between two steps, the values asserted after it have come through the save.
 */
namespace Tidehaven.Tests;

public sealed class TileTests : IslandTest
{
    private const float Edge = 6.9f;

    /// <summary>
    /// The tool count takes the upper 32 bits and the raw bits of the float the lower 32, so 3
    /// tools and 90 seconds give 3 * 4294967296 + 1119092736 = 14003994624. Another layout would
    /// misread numbers already saved.
    /// </summary>
    [Theory]
    [InlineData(3, 90f, 14003994624)]
    [InlineData(0, 45.5f, 1110835200)]
    [InlineData(0, 0f, 0)]
    public void Tools_and_time_share_one_saved_number(int tools, float time, long packed)
    {
        Assert.Equal(packed, TerraformableInteractable.Pack(tools, time));
        Assert.Equal((tools, time), TerraformableInteractable.Unpack(packed));
    }

    [Fact]
    public void Paying_in_instalments_and_digging_frees_the_crewmate_behind_and_uncovers_what_grew_beneath()
    {
        UseIsland("01.01", island =>
        {
            island.Tiles('A', tools: 10, seconds: 3, reward: Items.Rock * 4);
            island.Supply(Supplies.LeafBush, at: (1.6f, 10));
            island.LostCrewmate(Cast.Lily, at: (0, 19));
        }, Nook);
        StartGame();
        Give(Items.Tool * 6);

        WalkTo(0f, Edge);
        Advance(1f);
        Restart();
        // Six of the ten tools went in before the restart, so four are still owed and the pack is
        // empty.
        Assert.Equal((4, 0), (Tile.RequiredToolLeft, Held(Items.Tool)));
        Assert.True(Find<RescuableCrewmate>().IsSitting && Island.SupplyInteractables[0].IsHidden);

        Give(Items.Tool * 6);
        WalkTo(0f, Edge);
        AdvanceUntil(() => Crew.IsGuest(Cast.Lily), 12f);
        AdvanceUntil(() => Cast.Lily.InstantiatedCharacter!.AI.Enabled);
        // Only the four tools still owed are taken from the second six.
        Assert.Equal((2, 4), (Held(Items.Tool), Held(Items.Rock)));
        Assert.True(Island.SupplyInteractables[0] is { IsHidden: false, IsAccessible: true });
    }

    [Theory]
    [InlineData("FREE", 3)]
    [InlineData("1", 2)]
    public void Digging_survives_a_restart_and_a_video_or_a_gem_skips_the_rest(string offer, int gemsLeft)
    {
        UseIsland("01.01", island => island.Tiles('A', tools: 2, seconds: 170, reward: Items.Rock * 4), Nook);
        StartGame();
        Give(Items.Tool * 5, Items.Gem * 3);
        WalkTo(0f, Edge);
        AdvanceUntil(() => Tile.TerraformingTimeLeft < 168f);
        var secondsLeft = Tile.TerraformingTimeLeft;

        Restart();
        Assert.Equal(secondsLeft, Tile.TerraformingTimeLeft);
        WalkTo(0f, Edge);
        TapOffer(offer);
        AdvanceUntil(() => Held(Items.Rock) == 4);
        Restart();
        Advance(3f);

        // Two of the five tools paid for the tile. The "FREE" offer leaves all three gems, the "1"
        // offer costs one.
        Assert.Equal((true, 3, 4, gemsLeft), (Tile.IsUnlocked, Held(Items.Tool), Held(Items.Rock), Inventory.Gem));
    }

    [Theory]
    [InlineData("nothing")]
    [InlineData("save")]
    [InlineData("quit")]
    [InlineData("leave")]
    public void Reward_still_in_the_air_is_granted_exactly_once(string interruption)
    {
        UseIsland("01.01", island => island.Tiles('A', tools: 1, seconds: 2, reward: Items.Rock * 4), Nook);
        UseIsland("01.02");
        StartGame();
        Give(Items.Tool * 1);
        WalkTo(0f, Edge);
        AdvanceUntil(() => Tile.IsUnlocked);
        Advance(1.1f);

        if (interruption == "save")
            Game.SaveProfile(force: true);
        else if (interruption == "quit")
            Restart();
        else if (interruption == "leave")
            TravelTo("01.02");
        Advance(3f);

        Assert.Equal(4, Held(Items.Rock));
    }

    [Fact]
    public void Tile_left_waiting_for_its_pan_still_gives_its_reward()
    {
        UseIsland("01.01", island => island.Tiles('A', tools: 1, seconds: 200, reward: Items.Rock * 4), Nook);
        StartGame();
        Give(Items.Tool * 1);
        WalkTo(0f, Edge);
        AdvanceUntil(() => Tile.CanTerraform);
        WalkTo(0f, -5f);

        Player.DisableMoveInput = true;
        // The time runs out while the player is away and cannot move, and the restart follows
        // without an Advance, so the tile comes back with its digging done but still locked.
        Tile.RemoveTime(999f, false);
        Restart();
        Assert.False(Tile.IsUnlocked);

        WalkTo(0f, Edge);
        AdvanceUntil(() => Held(Items.Rock) == 4);
    }

    [Fact]
    public void Tile_ignores_the_player_until_those_it_depends_on_are_open()
    {
        // B replaces the cell three to the left of the start '@', which is why GetTile(-3, 0)
        // finds it below.
        UseIsland("01.01", island => island.Tiles('A', 1, 1, after: island.Tiles('B', 1, 1)), Nook.Replace("~ggg@ggg~", "~Bgg@ggg~"));
        StartGame();
        Give(Items.Tool * 1);
        WalkTo(0f, Edge);
        Advance(1f);
        Assert.Equal(1, Held(Items.Tool));

        Island.GetTile(-3, 0)!.PlayUnlock(instant: true, giveReward: false);
        WalkTo(0f, 3f);
        WalkTo(0f, Edge);

        AdvanceUntil(() => Island.GetTile(0, 2)!.IsUnlocked);
    }
}

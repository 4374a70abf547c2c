/*
 * Plays chests and crates on a small island and checks what ends up in the inventory. A chest
 * opens when the player walks up to it, while a crate asks for a crowbar, a video or a gem through
 * an offer button. Tests lay their own island first and then call Begin, which adds a second
 * island and starts the game. Interrupt breaks into the opening and then lets time run on, so the
 * closing assertions see the settled result.
 */
namespace Tidehaven.Tests;

public sealed class ChestTests : IslandTest
{
    public enum Interruption { None, Quit, Leave, CompleteIsland }

    [Theory]
    [InlineData(Interruption.None, 0f)]
    [InlineData(Interruption.Quit, 0.5f)]
    [InlineData(Interruption.Quit, 3.6f)]
    [InlineData(Interruption.Leave, 2f)]
    public void Chest_grants_its_contents_exactly_once(Interruption interruption, float after)
    {
        UseIsland("01.01", island => island.Chest("chest", at: (0, 5), [Items.Wood * 12, Items.Gold * 300], [Meals.Omelette]));
        Begin();

        WalkTo(0f, 3.7f);
        // The flag is set before the interruption, so the counts below show that the contents are
        // neither lost nor granted a second time once the chest counts as open.
        Assert.True(Find<ChestInteractable>().AlreadyOpen);
        Interrupt(interruption, after);

        Assert.Equal((12, 300), (Held(Items.Wood), Inventory.Gold));
        Assert.True(Inventory.Meals.ContainsData(Meals.Omelette));
        Assert.True(Find<ChestInteractable>().AlreadyOpen);
    }

    [Theory]
    [InlineData(Interruption.None, 0f)]
    [InlineData(Interruption.Quit, 0.3f)]
    [InlineData(Interruption.Leave, 0.1f)]
    [InlineData(Interruption.Leave, 3.5f)]
    [InlineData(Interruption.CompleteIsland, 0f)]
    public void Crate_takes_one_crowbar_grants_once_and_gives_control_back(Interruption interruption, float after)
    {
        UseIsland("01.01", island => island.Crate("crate", at: (0, 5), Items.Rock * 25, Items.Gem * 2));
        Begin();
        Give(Items.Crowbar * 2);

        WalkTo(0f, 3.3f);
        TapOffer("Use x1");
        Interrupt(interruption, after);

        // Two crowbars were given so that a second charge would show: 2 - 1 must leave 1.
        Assert.Equal((25, 2, 1), (Held(Items.Rock), Inventory.Gem, Held(Items.Crowbar)));
        Assert.False(Player.DisableMoveInput);
    }

    [Fact]
    public void Crate_opens_although_the_way_to_its_lid_is_blocked()
    {
        UseIsland("01.01", island =>
        {
            island.Crate("crate", at: (0, 8), Items.Rock * 3);
            island.Wall(at: (0, 4), width: 60, depth: 1);
        });
        Begin();
        CrateInteractable.RemoteRewardMultiplier = 150;

        Find<CrateInteractable>().Open();

        // The multiplier works as a percentage: 3 rocks at 150 make 4.5, of which 4 must arrive.
        AdvanceUntil(() => Held(Items.Rock) == 4, 12f);
        Assert.False(Player.DisableMoveInput);
    }

    [Fact]
    public void Without_a_crowbar_a_crate_opens_for_a_video()
    {
        UseIsland("01.01", island => island.Crate("crate", at: (0, 5), Items.Rock * 5));
        Begin();

        WalkTo(0f, 3.3f);
        Assert.Equal(2, Offers.Count());
        TapOffer("FREE");

        AdvanceUntil(() => Held(Items.Rock) == 5);
        Assert.Empty(Offers);
    }

    [Fact]
    public void Gem_opens_a_crate_and_a_player_without_one_is_sent_to_the_shop()
    {
        UseIsland("01.01", island => island.Crate("crate", at: (0, 5), Items.Rock * 5));
        Begin();
        WalkTo(0f, 3.3f);

        TapOffer("1");
        // A tap without a gem must open the shop and leave the crate shut; the same offer then
        // takes one of the 3 gems, leaving 2.
        Assert.True(UI.Shop.Enabled && !Find<CrateInteractable>().AlreadyOpen);
        UI.Shop.Enabled = false;
        Give(Items.Gem * 3);
        TapOffer("1");

        AdvanceUntil(() => Held(Items.Rock) == 5);
        Assert.Equal(2, Inventory.Gem);
    }

    private void Begin()
    {
        // Gives the Leave case an island to travel to and come back from.
        UseIsland("01.02");
        StartGame();
    }

    private void Interrupt(Interruption interruption, float after)
    {
        Advance(after);
        if (interruption == Interruption.Quit)
            Restart();
        if (interruption == Interruption.Leave)
        {
            TravelTo("01.02");
            TravelTo("01.01");
        }
        if (interruption == Interruption.CompleteIsland)
            Island.SetComplete();
        // Runs in every case, None included, so that whatever remains of the opening can finish
        // before the counts are compared.
        Advance(10f);
    }
}

/*
 * Cuts the cave chest's opening short with a restart, 0.5 or 4.5 seconds after the HUD hides, then
 * checks that no gold or floor progress was kept and that opening it again pays 77 gold.
 */
namespace Tidehaven.Tests;

public sealed class CaveChestTests : CaveTest
{
    [Theory]
    [InlineData(0.5f)]
    [InlineData(4.5f)]
    public void Quitting_while_it_opens_leaves_the_chest_to_be_opened_again_for_the_same_reward(float after)
    {
        UseFloors("...\n.@.\n...");
        StartInCave(floor: 5);
        Game.SaveProfile(force: true);
        var deepest = Game.GetDeepestCaveFloorReached(1);
        WalkUntil(Chest.Transform.Position, () => UI.IsHUDHidden);
        Advance(after);

        Restart();
        AdvanceUntil(HasControl);
        Assert.Equal((0, deepest), (Inventory.Gold, Game.GetDeepestCaveFloorReached(1)));
        OpenChest();

        Assert.Equal(77, Inventory.Gold);
    }
}

/*
 * Cancels a craft in a hub factory through its confirmation popup. AskToCancel brings the hub up,
 * pays for one beam and leaves the popup open, and each test then decides what happens before the
 * popup goes away.
 */
namespace Tidehaven.Tests;

public sealed class CraftCancelTests : HubTest
{
    private static FactoryHub Joinery => Village.HubFactories.Single(factory => factory.Data == HubBuildings.Joinery);

    /// <summary>
    /// After one second the craft is still queued, so the three planks come back. After sixteen it
    /// has finished, so confirming refunds nothing and the beam is kept.
    /// </summary>
    [Theory]
    [InlineData(1f, 3, 0)]
    [InlineData(16f, 0, 1)]
    public void Cancelling_refunds_a_craft_only_while_it_is_still_queued(float hesitation, int planks, int beams)
    {
        AskToCancel();
        Advance(hesitation);
        Tap(Entity.FindObject<UIMenuPopupUIFactory>()!._confirmButton);
        Advance(0.5f);

        Assert.Equal((planks, beams), (Held(Items.Plank), Held(Items.Beam)));
        Assert.Equal([UI.Factory], UI.ActiveMenus);
    }

    [Fact]
    public void Popup_that_outlives_its_factory_or_the_game_reopens_nothing()
    {
        AskToCancel();
        Restart();

        Joinery.Open();
        // The restart discarded the first popup's screen, so a second one is opened on the saved
        // craft and outlives the journey.
        UI.Factory.OpenPopupCancel(Joinery.CraftsInProgress[0]);
        UseIsland("01.01");
        TravelTo("01.01");
        Entity.FindObject<UIMenuPopupUIFactory>()!.Hide();
        Assert.False(UI.Factory.Enabled);
    }

    private void AskToCancel()
    {
        UseIsland("01.01");
        StartOnHub();
        // Quests and quest progress are dismissed on each pass, as either could appear while
        // waiting and hold up the start.
        AdvanceUntil(() =>
        {
            UI.Quests.Hide();
            UI.QuestProgressionPopup.Continue = true;
            return Time.Now > 6f && Cutscene.CanStart();
        }, 30f);
        Give(Items.Plank * 3);
        var craft = Joinery.StartCraftingItem(Items.Beam);
        Joinery.Open();
        UI.Factory.OpenPopupCancel(craft);
    }
}

namespace Tidehaven.Tests;

/// <summary>An offer pack's bonus chest opens only after the pack's own sequence, so a save in between must hold it.</summary>
public sealed class PackChestTests : ScreenTest
{
    public enum Moment { Claim, Middle, LastFrame }

    public enum Save { Close, MinimisedThenClose, AutosaveThenKill }

    // Its chest holds gold and gems, and wood, the one material that the player has met.
    private static IAPPackData Pack => Packs.All[1];

    private static bool ShowsChest =>
        UI.Rewards.GetComponentsInChildren<UIRewardItem>().Any(popup => popup._icon.Sprite == Items.Wood.Icon);

    [Theory]
    [InlineData(Moment.Claim, Save.Close)]
    [InlineData(Moment.Middle, Save.Close)]
    [InlineData(Moment.LastFrame, Save.Close)]
    [InlineData(Moment.Claim, Save.MinimisedThenClose)]
    [InlineData(Moment.Middle, Save.MinimisedThenClose)]
    [InlineData(Moment.LastFrame, Save.MinimisedThenClose)]
    [InlineData(Moment.Claim, Save.AutosaveThenKill)]
    [InlineData(Moment.Middle, Save.AutosaveThenKill)]
    [InlineData(Moment.LastFrame, Save.AutosaveThenKill)]
    public void A_save_before_the_chest_opens_holds_the_claim_the_pack_and_its_chest_once(Moment moment, Save save)
    {
        Claim(moment);
        switch (save)
        {
            case Save.Close:
                Restart();
                break;
            case Save.MinimisedThenClose:
                World.SetPaused(true);
                Restart();
                break;
            case Save.AutosaveThenKill:
                // The process then dies, so the quit's own save never comes.
                Game.SaveProfile();
                Restart(kill: true);
                break;
        }

        AssertPaidOnce();
        Advance(10f);
        AssertPaidOnce();
    }

    [Theory]
    [InlineData(Moment.Claim, false)]
    [InlineData(Moment.Middle, false)]
    [InlineData(Moment.LastFrame, false)]
    [InlineData(Moment.Middle, true)]
    public void The_chest_still_opens_after_an_autosave_in_the_wait_and_pays_nothing_more(Moment moment, bool closesWhileShown)
    {
        Claim(moment);
        Game.SaveProfile();
        AdvanceUntil(() => ShowsChest, 10f);
        if (!closesWhileShown)
        {
            AdvanceUntil(() => !UI.Rewards.IsOpening, 10f);
            AssertPaidOnce();
        }

        Restart();
        AssertPaidOnce();
    }

    private void Claim(Moment moment)
    {
        StartOnLawn(profile =>
        {
            profile.Player.Items.Clear();
            (profile.Player.Gold, profile.Player.Gem) = (0, 0);
            profile.GameStats.ItemsCollected = new();
            profile.GameStats.ItemsCollected.Add(Items.Wood, 1);
        });
        Game.IAPPacks.Register(Pack);
        Pack.Open();

        switch (moment)
        {
            case Moment.Middle:
                Advance(3f);
                break;
            case Moment.LastFrame:
                // The pack's own sequence ends, and the chest waits three frames more.
                AdvanceUntil(() => !UI.Rewards.IsOpening, 10f);
                Step(2);
                break;
        }

        Assert.False(ShowsChest);
    }

    /// <summary>The pack's gems, tickets and ore, and a chest of 40 to 60 wood, 40 to 59 gold and 2 to 5 gems.</summary>
    private static void AssertPaidOnce()
    {
        Assert.True(Game.IAPPacks.IsAlreadyClaimed(Pack));
        Assert.Equal((20, 3), (Held(Items.IronOre), Held(Items.CaveTicket)));
        Assert.InRange(Held(Items.Wood), 40, 60);
        Assert.InRange(Inventory.Gold, 40, 59);
        Assert.InRange(Inventory.Gem, 42, 45);
    }
}

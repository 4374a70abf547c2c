namespace Tidehaven.Tests;

/// <summary>Saves that come while the way into a cave is still playing out.</summary>
public class CaveSaveTests : CaveTest
{
    public enum Save { Close, CloseWhileMinimised, AutosaveThenKill, AutosaveThenPlayOn }

    /// <summary>The seconds that the discovery waits, with the player held still, before it shows the cave on the map.</summary>
    private const float DiscoveryWait = 2f;

    private int WaitFrames => Maths.RoundToInt(DiscoveryWait / FrameTime);

    [Theory]
    [InlineData(Save.Close, 0f)]
    [InlineData(Save.Close, 0.5f)]
    [InlineData(Save.Close, 1f)]
    [InlineData(Save.CloseWhileMinimised, 0.5f)]
    [InlineData(Save.AutosaveThenKill, 0f)]
    [InlineData(Save.AutosaveThenKill, 1f)]
    [InlineData(Save.AutosaveThenPlayOn, 0.5f)]
    public void A_save_while_a_new_cave_waits_to_show_itself_leaves_its_reveal_and_party_to_come_once(Save save, float share)
    {
        UseIsland("01.04", island => island.CaveEntrance(at: (0, 10)));
        BeginStart(profile =>
        {
            Reach(profile, 1, 4);
            Recruit(profile, Cast.Lily, Cast.Mark);
        });

        // From the frame the player is held still to the last before the map.
        AdvanceUntil(() => GameLevel.Current != null && Player.DisableMoveInput);
        Step(Maths.RoundToInt(share * (WaitFrames - 1)));
        Assert.False(UI.WorldMap.Enabled);
        if (save == Save.CloseWhileMinimised)
            World.SetPaused(true);
        if (save is Save.AutosaveThenKill or Save.AutosaveThenPlayOn)
        {
            Game.SaveProfile();
            Assert.True(GameProfile.FileExists());
        }
        if (save != Save.AutosaveThenPlayOn)
            BeginRestart(kill: save == Save.AutosaveThenKill);

        Assert.Equal(1, Reveals());
        AssertDiscovered();
        BeginRestart();
        Assert.Equal(0, Reveals());
        AssertDiscovered();

        static void AssertDiscovered() => Assert.Equal((1, Cast.Hero, "Hero Lily Mark"),
            (Game.GetDeepestCaveFloorReached(1), Crew.CaveControlledCrewmate, string.Join(" ", Crew.CavePartyCrewmates.Select(member => member.Name))));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    [InlineData(18)]
    public void A_close_during_the_fade_into_the_cave_gives_the_village_and_the_ticket_the_time_away_once(int frames)
    {
        OpenTheCaveScreen(profile => profile.Hub.Factories.Add(new()
        {
            DataIdReference = new(HubBuildings.Joinery), CraftsInProgress = [new() { CraftData = new(Items.Beam), TimeLeft = 36000f }],
        }));
        Tap(UI.CaveEntrance._playButton);
        AdvanceUntil(() => Profile.CurrentLevel.Id == Levels.Cave(1).Id);
        Step(frames);
        Assert.IsType<ExpeditionLevel>(GameLevel.Current);
        var before = Clocks();

        Restart(TimeSpan.FromHours(1));
        Assert.NotNull(CaveLevel.Current);
        Assert.All(Clocks().Zip(before), pair => Assert.Equal(3600f, pair.Second - pair.First, 10f));

        Restart();
        Assert.All(Clocks().Zip(before), pair => Assert.Equal(3600f, pair.Second - pair.First, 20f));

        static float[] Clocks() => [Inventory.CaveTicketRefillTimeLeft, Profile.Hub.Factories.Single().CraftsInProgress.Single().TimeLeft];
    }

    [Fact]
    public void An_hour_minimised_in_a_cave_runs_the_ticket_down_by_the_hour_and_the_play_once()
    {
        OpenTheCaveScreen();
        Tap(UI.CaveEntrance._playButton);
        AdvanceUntil(() => CaveLevel.Current != null);
        Advance(1f);
        var (before, since) = (Inventory.CaveTicketRefillTimeLeft, Clock.UtcNow);

        // The cave refuses every save of its own, so the floor's last save lies before these 30 s.
        Advance(30f);
        Minimise(TimeSpan.FromHours(1));

        Assert.Equal((Clock.UtcNow - since).TotalSeconds, before - Inventory.CaveTicketRefillTimeLeft, 1.0);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void A_close_as_the_party_sets_off_leaves_the_ticket_held_or_spent_on_the_way_in(int frames, bool entered)
    {
        OpenTheCaveScreen();
        Input.Tap(UI.CaveEntrance._playButton.RectTransform.WorldCenter.XY);
        Step(frames);

        Restart();
        Assert.Equal((entered, entered ? 0 : 1), (CaveLevel.Current != null, Held(Items.CaveTicket)));
    }

    /// <summary>Stands on the island of the first cave, found already, with one ticket and the cave screen open.</summary>
    private void OpenTheCaveScreen(Action<GameProfile>? edit = null)
    {
        UseFloors(".O..\n.@..\n....");
        UseIsland("01.04", island => island.CaveEntrance(at: (0, 10)));
        StartGame(profile =>
        {
            Reach(profile, 1, 4);
            profile.DeepestCaveFloorsReached = [1];
            profile.Player.Items.Clear();
            edit?.Invoke(profile);
        });
        AdvanceUntil(HasControl);
        Inventory.AddItems(Items.CaveTicket, 1);
        UI.CaveEntrance.Show();
        AdvanceUntil(() => UIHitTest.CanPress(UI.CaveEntrance._playButton));
    }

    /// <summary>Plays on from a start and counts the times the world map opens, which only a cave's discovery does here.</summary>
    private int Reveals()
    {
        var (count, wasShown) = (0, false);
        for (var seconds = 0f; seconds < 15f; seconds += FrameTime)
        {
            Step();
            var isShown = GameUI.HasInstance && UI.WorldMap.Enabled;
            count += isShown && !wasShown ? 1 : 0;
            wasShown = isShown;
        }
        return count;
    }
}

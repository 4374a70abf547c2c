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
            BeginRestart(quits: save != Save.AutosaveThenKill);

        Assert.Equal(1, Reveals());
        AssertDiscovered();
        BeginRestart();
        Assert.Equal(0, Reveals());
        AssertDiscovered();

        static void AssertDiscovered() => Assert.Equal((1, Cast.Hero, "Hero Lily Mark"),
            (Game.GetDeepestCaveFloorReached(1), Crew.CaveControlledCrewmate, string.Join(" ", Crew.CavePartyCrewmates.Select(member => member.Name))));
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
